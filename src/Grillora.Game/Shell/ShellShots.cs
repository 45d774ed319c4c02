using Grillora.Engine.Hosting;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Gallery;

// The start-up's screens in the gallery: the logo in full swing, the first-run language popup, the loading panel.
public static partial class GalleryShots
{
    static void RegisterShell()
    {
        Add(new Shot("logo", "start", h => PlayLogo(h, 1.2f)) { Settle = 0.8f });
        Add(new Shot("language", "start", h => PlayLogo(h, LogoStage.StoryAt + 0.1f)) { Settle = 0.6f });
        Add(new Shot("loading", "start", h =>
        {
            using (h.Run.Enter())
                GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True");
            PlayLogo(h, LogoStage.StoryAt + 0.1f);
        })
        { Settle = 0.7f });
    }

    /// <summary>Opens the logo screen and plays it for some seconds, with the loading behind it finished first.</summary>
    static void PlayLogo(HeadlessHost host, float seconds)
    {
        Open(host, SceneIds.Logo);
        using (host.Run.Enter())
            StartupWork.Of(host.Run).WaitUntilDone();
        host.Wait(seconds);
    }
}
