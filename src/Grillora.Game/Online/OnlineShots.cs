using Grillora.Game.Online.SignIn;

namespace Grillora.Game.Gallery;

// The online side's own screens: the account picker of a sign-in, with a name typed in; the first screen as a
// returning player who has not signed in meets it, with its sign-in and play buttons; and a finished download
// showing a picture from the location's content (here one of the game's own, as no location ships as a download).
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
        OnlineShot("download-done-picture", m =>
        {
            m.OpenDownloadPanel(0);
            m.StartRoutine(Later(() =>
            {
                var menu = m.DownloadPanel;
                menu.OnDownloadComplete();
                menu.LocationPicture.Picture = Engine.Run.Current.Art.Picture("food/area5/dish_gulab_jamun_2");
                menu.Picture.SetActive(false);
                menu.LocationPicture.SetActive(true);
            }));
        }, settle: 0.9f);
    }
}
