using Grillora.Game.Online.SignIn;

namespace Grillora.Game.Gallery;

// The online side's own screens: the account picker of a sign-in, with a name typed in, and the first screen as a
// returning player who has not signed in meets it, choosing between signing in and play.
public static partial class GalleryShots
{
    static void RegisterOnline()
    {
        HubShot("account", _ => AccountPopup.Ask("Mira Santos", _ => { }));
        Add(new Shot("first-screen-sign-in", "hub", h =>
        {
            AtHub(h);
            Do(h, () =>
            {
                State.GameData.Instance.gameData.areas[0].unlockedLevel = 5;
                Grillora.Game.Hub.GameManager.Instance!.OpenFacebookPopUpPanel();
            });
            h.Wait(0.6f);
        })
        { Settle = 0.3f });
    }
}
