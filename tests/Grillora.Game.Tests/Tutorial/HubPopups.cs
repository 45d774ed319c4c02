using Grillora.Engine.Hosting;
using Grillora.Game.Hub;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Ui;

namespace Grillora.Game.Tests.Tutorial;

/// <summary>The map's own popups, which come by themselves one after another, put away as a player would.</summary>
static class HubPopups
{
    const int QuietFrames = 60;

    public static int PutAway(ShellGame game, float seconds = 15) => PutAway(game.Host, seconds);

    /// <summary>Taps the close button of each popup the hub opens by itself until the map stays clear for a second; answers how many.</summary>
    public static int PutAway(HeadlessHost host, float seconds = 15)
    {
        T In<T>(Func<T> read)
        {
            using (host.Run.Enter())
                return read();
        }
        var closed = 0;
        var quiet = 0;
        for (var i = 0; i < seconds * 60 && quiet < QuietFrames; i++)
        {
            host.Step();
            var close = In(() => GameManager.Instance is { AnyPopUpOpen: true } && host.Run.Scenes.Current?.Find<Popup>() is { CloseButton.ActiveInHierarchy: true } open
                ? open.CloseButton
                : null);
            if (close is null)
            {
                quiet++;
                continue;
            }
            quiet = 0;
            // A popup takes its press once it has grown in.
            host.Step(20);
            host.Tap(close);
            closed++;
        }
        Assert.True(quiet >= QuietFrames, "the hub's popups kept coming");
        return closed;
    }
}
