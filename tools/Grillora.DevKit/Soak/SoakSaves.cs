using Grillora.DevKit.AutoPlay;
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.DevKit.Soak;

/// <summary>Where in the game a soak starts.</summary>
public enum SoakSave
{
    /// <summary>A new player: the language chosen, nothing played, every lesson still to come.</summary>
    Early,

    /// <summary>The seafood shack half done, every lesson had, some coins and gems put by.</summary>
    Middle,

    /// <summary>Two levels short of the end of the seventh restaurant, with a well-filled purse.</summary>
    Late,
}

/// <summary>
/// Writes a soak's starting save as the game writes one: a launch on an empty folder that reaches the map, the
/// progress set through the save's own code, then a quit that lets the game write it.
/// </summary>
public static class SoakSaves
{
    const float HubSeconds = 60;

    public static void Write(SoakSave save, string folder, SoakClock clock, int seed)
    {
        using var launch = new SoakLaunch(folder, clock, seed);
        if (!launch.StepUntil(() => launch.Run.Scenes.Current is HubScene { IsReady: true } && GameManager.Instance is not null, HubSeconds))
            throw new InvalidOperationException("the map never came up while the starting save was written");
        launch.In(() =>
        {
            var game = GameData.Instance;
            switch (save)
            {
                case SoakSave.Middle:
                    MapStates.ReachLevel(2, 12, starredSubLevels: 1);
                    HelpsDone.Mark(game);
                    game.AddCoins(3_000);
                    game.AddGems(40);
                    break;
                case SoakSave.Late:
                    MapStates.ReachLevel(6, game.maxLevels[6] - 2);
                    HelpsDone.Mark(game);
                    game.AddCoins(25_000);
                    game.AddGems(300);
                    break;
            }
            game.saveData();
            return 0;
        });
        launch.Host.Step();
    }
}
