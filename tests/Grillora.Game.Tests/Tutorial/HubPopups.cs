using Grillora.Game.Hub;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Ui;

namespace Grillora.Game.Tests.Tutorial;

/// <summary>The map's own popups, which come by themselves one after another, put away as a player would.</summary>
static class HubPopups
{
    const int QuietFrames = 60;

    /// <summary>Taps the close button of each popup the hub opens by itself until the map stays clear for a second; answers how many.</summary>
    public static int PutAway(ShellGame game, float seconds = 15)
    {
        var closed = 0;
        var quiet = 0;
        for (var i = 0; i < seconds * 60 && quiet < QuietFrames; i++)
        {
            game.Host.Step();
            var open = game.In(() => GameManager.Instance is { AnyPopUpOpen: true } ? game.Run.Scenes.Current?.Find<Popup>() : null);
            if (open is null)
            {
                quiet++;
                continue;
            }
            quiet = 0;
            if (game.In(() => open is { CloseButton.ActiveInHierarchy: true } ? open.CloseButton : null) is { } close)
            {
                // A popup takes its press once it has grown in.
                game.Host.Step(20);
                game.Host.Tap(close);
                closed++;
            }
        }
        Assert.True(quiet >= QuietFrames, "the hub's popups kept coming");
        return closed;
    }
}
