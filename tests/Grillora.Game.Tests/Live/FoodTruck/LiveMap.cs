using Grillora.Game.Map;
using Grillora.Game.Tests.Tutorial;

namespace Grillora.Game.Tests.Live;

/// <summary>The live features' map: redrawn for progress set by a test, and left to settle so it takes taps.</summary>
static class LiveMap
{
    public static void Settle(LiveHub game)
    {
        game.Do(() =>
        {
            LevelManager.instance!.Reset();
            LevelManager.instance!.ShowChestLevel(true, -1);
            LevelManager.instance!.ShowCurrentLevel(true);
        });
        game.Host.Wait(0.5f);
        // The offers that greet a player on the map come one after another; a player puts them away first.
        HubPopups.PutAway(game.Host);
    }
}
