using Grillora.Game.Online.SignIn;

namespace Grillora.Game.Gallery;

// The online side's own screens: the account picker of a sign-in, with a name typed in.
public static partial class GalleryShots
{
    static void RegisterOnline() =>
        HubShot("account", _ => AccountPopup.Ask("Mira Santos", _ => { }));
}
