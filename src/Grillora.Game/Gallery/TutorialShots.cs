using Grillora.Engine.Hosting;
using Grillora.Game.Hub;
using Grillora.Game.State;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Gallery;

// The tutorials in mid-step: the diner's first lesson pointing at the eggs, the cooking wait, and the clock's
// lens a few levels on.
public static partial class GalleryShots
{
    static void RegisterTutorial()
    {
        Add(new Shot("help-first-eggs", "tutorial", h => PlayHelp(h, level: 0, steps: 0)) { Settle = 0.5f });
        Add(new Shot("help-omelette-cooking", "tutorial", h => PlayHelp(h, level: 0, steps: 1)) { Settle = 0.5f });
        Add(new Shot("help-pick-omelette", "tutorial", h => PlayHelp(h, level: 0, steps: 2)) { Settle = 0.5f });
        Add(new Shot("help-serve-coffee", "tutorial", h => PlayHelp(h, level: 0, steps: 5)) { Settle = 1.5f });
        Add(new Shot("help-clock", "tutorial", h => PlayHelp(h, level: 5, steps: 0)) { Settle = 0.5f });
        Add(new Shot("help-start", "tutorial", h => PlayMapHelp(h, level: 1, steps: 0)) { Settle = 0.5f });
        Add(new Shot("help-upgrade-button", "tutorial", h => PlayMapHelp(h, level: 4, steps: 0)) { Settle = 0.8f });
        Add(new Shot("help-upgrade-row", "tutorial", h => PlayMapHelp(h, level: 4, steps: 1)) { Settle = 0.8f });
        Add(new Shot("help-chest", "tutorial", h => OpenMap(h, FirstChestWon)) { Settle = 1f });
        Add(new Shot("help-replay", "tutorial", h => LaterMapHelp(h, 0, 11, MAP_HELP_ID.HELP_GAME_REPLAY)) { Settle = 1f });
        Add(new Shot("help-food-truck", "tutorial", h => LaterMapHelp(h, 1, 4, MAP_HELP_ID.HELP_GAME_PESTRY)) { Settle = 1f });
        Add(new Shot("help-event", "tutorial", h => LaterMapHelp(h, 2, 2, MAP_HELP_ID.HELP_GAME_PICNIC)) { Settle = 1f });
        Add(new Shot("help-no-burn", "tutorial", h => BoosterHelp(h, 0, 12)) { Settle = 0.8f });
        Add(new Shot("help-extra-tip", "tutorial", h => BoosterHelp(h, 1, 1)) { Settle = 0.8f });
        Add(new Shot("help-instant-cook", "tutorial", h => BoosterHelp(h, 1, 8)) { Settle = 0.8f });
    }

    // The first chest's two keys won on the first sub-levels: the map's chest help comes by itself.
    static void FirstChestWon()
    {
        Map.MapStates.ReachLevel(0, 2, openChests: false);
        foreach (var info in GameData.Instance.gameData.areas[0].levelInfo.Take(2))
        {
            for (var sub = 1; sub < LEVEL_INFO.SubLevelCount; sub++)
                info.subLevelInfo[sub].starValue = 0;
        }
    }

    // A help the map's follow-ups start after a win, on a player who has just won the level before it.
    static void LaterMapHelp(HeadlessHost host, int area, int level, MAP_HELP_ID help)
    {
        OpenMap(host, () =>
        {
            Map.MapStates.ReachLevel(area, level);
            // The replay help points at a level with a star still to win; the event's help at a running event.
            if (help == MAP_HELP_ID.HELP_GAME_REPLAY)
                GameData.Instance.gameData.areas[0].levelInfo[10].subLevelInfo[2].starValue = 0;
            if (help == MAP_HELP_ID.HELP_GAME_PICNIC)
            {
                var now = TavikConstant.getCurrentTimeInMillis();
                TavikConstant.SetEventStartEndTime(now - DayMillis, now + 7 * DayMillis, TavikConstant.ActiveEventIndex);
            }
        });
        host.Wait(0.5f);
        Do(host, () => MapHelpGenerator.Instance!.CreateHelp(help));
    }

    const long DayMillis = 86_400_000;

    // A level whose start popup teaches one of its boosters.
    static void BoosterHelp(HeadlessHost host, int area, int level)
    {
        OpenMap(host, () => Map.MapStates.ReachLevel(area, level));
        host.Wait(0.5f);
        Do(host, () => GameManager.Instance!.OpenTargetLevelPanel(area, level));
    }

    // A player who has won every level before this one, on its start popup with the map's help, then the given
    // number of steps passed as a player would.
    static void PlayMapHelp(HeadlessHost host, int level, int steps)
    {
        AtHub(host);
        Do(host, () =>
        {
            var game = GameData.Instance;
            game.gameData.areas[0].unlockedLevel = level + 1;
            for (var played = 0; played < level; played++)
                game.setLevelStatus(0, played, LEVEL_STATUS.UNLOCKED_PLAYED);
            game.setLevelStatus(0, level, LEVEL_STATUS.UNLOCKED_NOT_PLAYED);
            game.setGameStartHelpCompleted(level > 1);
            game.UserCurrentLevel = level;
            GameManager.Instance!.OpenTargetLevelPanel(0, level);
        });
        host.Wait(0.7f);
        for (var passed = 0; passed < steps;)
        {
            if (In(host, () => MapHelpGenerator.Instance) is not { IsShowingHelp: true } help)
                return;
            var before = In(host, () => help.StepCount);
            if (help.Overlay.PromptShown)
                host.TapDesign(host.Run.Viewport.Visible.Center);
            else if (help.Overlay.HandShown && help.Overlay.Target is { } target)
                host.Tap(target);
            host.Wait(0.7f);
            if (In(host, () => help.StepCount) != before)
                passed++;
        }
    }

    // A new player at the level, played into its help, then the given number of steps passed as a player would.
    static void PlayHelp(HeadlessHost host, int level, int steps)
    {
        OpenLevel(host, area: 0, level, subLevel: 0);
        for (var i = 0; i < 60 * 20 && In(host, () => Constant.currentState) != ScreenState.GAMEPLAY; i++)
            host.Step();
        host.Wait(0.5f);
        for (var passed = 0; passed < steps;)
        {
            if (In(host, () => host.Run.Scenes.FindFirst<HelpGenerator>()) is not { IsShowingHelp: true } help)
                return;
            var before = (help.HelpId, help.StepCount);
            if (help.Overlay.PromptShown)
                host.TapDesign(host.Run.Viewport.Visible.Center);
            else if (help.Overlay.HandShown && help.Overlay.Target is { } target)
                host.Tap(target);
            host.Wait(0.5f);
            if (In(host, () => (help.HelpId, help.StepCount)) != before)
                passed++;
        }
    }

    static T In<T>(HeadlessHost host, Func<T> read)
    {
        using (host.Run.Enter())
            return read();
    }
}
