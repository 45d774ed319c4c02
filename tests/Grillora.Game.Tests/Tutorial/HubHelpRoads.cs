using Grillora.DevKit.AutoPlay;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Events;
using Grillora.Game.Tests.Journey;
using Grillora.Game.Tests.LevelStart;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tutorial;
using Grillora.Game.Upgrades;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Tutorial;

/// <summary>What brings each of the hub's helps.</summary>
public enum Road { Start, Upgrade, UpgradeFood, Chest, NoBurn, ExtraTip, InstantCook, Replay, Pastry, Picnic }

/// <summary>
/// The ways a player comes to each of the hub's helps: the save written just before it, launched again, and what
/// the player then does that brings the help (opens a level, wins one, opens a food's upgrade).
/// </summary>
static class HubHelpRoads
{
    public static MAP_HELP_ID HelpOf(Road road) => road switch
    {
        Road.Start => MAP_HELP_ID.HELP_GAME_START,
        Road.Upgrade => MAP_HELP_ID.HELP_GAME_UPGRADE,
        Road.UpgradeFood => MAP_HELP_ID.HELP_GAME_UPGRADE_FOOD,
        Road.Chest => MAP_HELP_ID.HELP_GAME_CHEST_REWARD,
        Road.NoBurn => MAP_HELP_ID.HELP_GAME_NO_BURN,
        Road.ExtraTip => MAP_HELP_ID.HELP_GAME_EXTRA_TIP,
        Road.InstantCook => MAP_HELP_ID.HELP_GAME_INSTANT_COOK,
        Road.Replay => MAP_HELP_ID.HELP_GAME_REPLAY,
        Road.Pastry => MAP_HELP_ID.HELP_GAME_PESTRY,
        _ => MAP_HELP_ID.HELP_GAME_PICNIC,
    };

    // Where the save stands just before each help: the level to open or win, in the area shown on the map.
    public static (int Area, int Level) PlaceOf(Road road) => road switch
    {
        Road.Start => (0, 1),
        Road.Upgrade or Road.UpgradeFood => (0, 4),
        Road.Chest => (0, 2),
        Road.NoBurn => (0, 12),
        Road.ExtraTip => (1, 1),
        Road.InstantCook => (1, 8),
        // The eleventh level's first win opens the twelfth, and the replay help sends the player back to it.
        Road.Replay => (0, 10),
        Road.Pastry => (1, 3),
        _ => (2, 1),
    };

    /// <summary>The save a player has who won every level before the help's, with the helps before it done.</summary>
    public static ShellGame JustBefore(Road road)
    {
        var game = StartRoadTests.AtTheHub();
        game.In(() =>
        {
            var state = GameData.Instance;
            var (area, level) = PlaceOf(road);
            HelpsDone.Mark(state);
            MapStates.ReachLevel(area, level, openChests: road != Road.Chest);
            Unlearn(state, road);
            // The upgrades a player affords on the way here, from the coins of the levels won before.
            var plan = UpgradePlan.ForArea(area, LevelDesigner.Instance, UpgradeDeseigner.Instance, ReceipeDeseigner.Instance)[level];
            foreach (var (machine, upgradeLevel) in plan)
            {
                while (state.GetMachineUpgradeLevel(machine) < upgradeLevel)
                    state.UpgradeMachineUpgradeLevel(machine);
            }
            if (road == Road.Chest)
            {
                // The first chest: its two keys won on the first sub-levels, no more.
                foreach (var info in state.gameData.areas[0].levelInfo.Take(2))
                {
                    for (var sub = 1; sub < LEVEL_INFO.SubLevelCount; sub++)
                        info.subLevelInfo[sub].starValue = 0;
                }
            }
            state.saveData();
            return 0;
        });
        return game;
    }

    static void Unlearn(GameData state, Road road)
    {
        switch (road)
        {
            case Road.Start:
                state.setGameStartHelpCompleted(false);
                break;
            case Road.Upgrade:
                state.setGameUpgrade1HelpCompleted(false);
                state.setGameUpgradePlateHelpCompleted(false);
                break;
            case Road.UpgradeFood:
                state.setGameUpgrade2HelpCompleted(false);
                break;
            case Road.NoBurn:
                state.setBoosterHelpCompleted((int)BOOSTER_PACK_ID.NOBURN, false);
                break;
            case Road.ExtraTip:
                state.setBoosterHelpCompleted((int)BOOSTER_PACK_ID.EXTRA_TIP, false);
                break;
            case Road.InstantCook:
                state.setBoosterHelpCompleted((int)BOOSTER_PACK_ID.INSTANT_COOK, false);
                break;
            case Road.Replay:
                state.setReplayHelpCompleted(false);
                break;
            case Road.Pastry:
                state.setGameMapPestryHelpCompleted(false);
                break;
            case Road.Picnic:
                state.setGameMapPinicHelpHelpCompleted(false);
                break;
        }
    }

    /// <summary>The help has ended where it leads; the chest help, which has no mark, on the chest's popup.</summary>
    public static bool Done(Road road) => road == Road.Chest
        ? MapHelpGenerator.Instance is { IsShowingHelp: false } && GameManager.Instance is { GlowsHelpPanelOpen: true }
        : Learnt(road);

    /// <summary>What keeps the help from coming again.</summary>
    public static bool Learnt(Road road)
    {
        var state = GameData.Instance;
        return road switch
        {
            Road.Start => state.IsGameStartHelpCompleted,
            Road.Upgrade => state.IsGameUpgradePlateHelpCompleted,
            Road.UpgradeFood => state.IsGameUpgrade2HelpCompleted,
            Road.Chest => state.IsChestRewarded(0, 2),
            Road.NoBurn => state.IsBoosterHelpCompleted((int)BOOSTER_PACK_ID.NOBURN),
            Road.ExtraTip => state.IsBoosterHelpCompleted((int)BOOSTER_PACK_ID.EXTRA_TIP),
            Road.InstantCook => state.IsBoosterHelpCompleted((int)BOOSTER_PACK_ID.INSTANT_COOK),
            Road.Replay => state.IsGameReplayHelpCompleted,
            Road.Pastry => state.IsGameMapPestryHelpCompleted,
            _ => state.IsGameMapPicnicEventHelpCompleted,
        };
    }

    /// <summary>The next launch on the save, on the map with its greeting popups put away, at a screen shape.</summary>
    public static ShellGame Relaunched(ShellGame game, Road road, int width = 1280, int height = 720)
    {
        var again = game.Relaunch();
        again.Host.Resize(width, height);
        again.FinishStartupWork();
        again.ArriveOnTheMap();
        // The event's window comes with the backend's welcome; this one opens it.
        if (road == Road.Picnic)
        {
            again.In(() =>
            {
                EventJourney.OpenEventWindow();
                return 0;
            });
        }
        again.Host.Step(30);
        if (road != Road.Chest)
            HubPopups.PutAway(again);
        return again;
    }

    /// <summary>What the player does that brings the help.</summary>
    public static void Bring(ShellGame game, Road road, bool expectHelp = true)
    {
        switch (road)
        {
            case Road.Chest:
                game.StepUntil(() => MapHelpGenerator.Instance!.IsShowingHelp == expectHelp, 5, "the chest help on the map");
                break;
            case Road.UpgradeFood:
                OpenByItsButton(game, PlaceOf(road));
                OpenAFoodUpgrade(game);
                if (expectHelp)
                    game.StepUntil(() => MapHelpGenerator.Instance!.IsShowingHelp, 5, "the food upgrade's help");
                else
                    game.Host.Step(60);
                break;
            case Road.Start or Road.Upgrade or Road.NoBurn or Road.ExtraTip or Road.InstantCook:
                OpenByItsButton(game, PlaceOf(road));
                if (expectHelp)
                    game.StepUntil(() => MapHelpGenerator.Instance!.IsShowingHelp, 5, $"the {road} help on the start popup");
                else
                    game.Host.Step(60);
                break;
            default:
                WinTheLevel(game, PlaceOf(road));
                if (expectHelp)
                    TakeRewardsUntil(game, () => MapHelpGenerator.Instance!.IsShowingHelp, $"the {road} help after the win");
                break;
        }
    }

    /// <summary>The helps that come after a won level, from the map's follow-ups.</summary>
    public static bool IsAfterAWin(Road road) => road is Road.Replay or Road.Pastry or Road.Picnic;

    // From the start popup: its Upgrades button, then a food's card on the upgrade screen.
    static void OpenAFoodUpgrade(ShellGame game)
    {
        var hub = game.In(() => GameManager.Instance!);
        var upgrades = game.In(() => hub.TargetPanel.FindNamed("Upgrades")!);
        var screen = game.In(() => hub.FoodUpgradePanel);
        for (var i = 0; i < 10 && !game.In(() => screen.ActiveInHierarchy); i++)
        {
            game.Host.Tap(upgrades);
            game.Host.Step(20);
        }
        game.Host.Step(30);
        var food = game.In(() => screen.CurrentRows.First(r => UpgradeItems.TypeOf(r.UpgradeItem) == UPGRADE_TYPE.FOOD && UpgradeItems.IsUnlocked(r.UpgradeItem)));
        for (var i = 0; i < 10 && !game.In(() => hub.SingleUpgradePopUpOpen); i++)
        {
            game.Host.Tap(food);
            game.Host.Step(20);
        }
        Assert.True(game.In(() => hub.SingleUpgradePopUpOpen), "a food's upgrade popup");
    }

    // The level's button on the map, tapped as a player would once the map has scrolled to it.
    public static void OpenByItsButton(ShellGame game, (int Area, int Level) at)
    {
        var popup = game.In(() => GameManager.Instance!.TargetPanel);
        var level = game.In(() => LevelManager.instance!.getSubLevelData(at.Area, at.Level));
        GoToTheWorldOf(game, level.World);
        var button = level.Body;
        for (var i = 0; i < 10 && !game.In(() => popup.ActiveInHierarchy); i++)
        {
            ScrollTo(game, button);
            game.Host.Tap(button);
            game.Host.Step(20);
        }
        Assert.True(game.In(() => popup.ActiveInHierarchy), $"the start popup of level {at.Level + 1}: " + game.In(() =>
            $"its button shown {button.ActiveInHierarchy} at {button.WorldRect}, state {Constant.currentState}, popups {GameManager.Instance!.AnyPopUpOpen}"));
        game.Host.Step(20);
    }

    // The second world's levels are on a landscape of their own: its signpost at the end of the first world leads there.
    static void GoToTheWorldOf(ShellGame game, int world)
    {
        for (var i = 0; i < 5 && game.In(() => LevelManager.instance!.ShownWorld) != world; i++)
        {
            var go = game.In(() => LevelManager.instance!.NewWorldScripts.Single(s => s.IsGoBack == (world == 0)).Go);
            ScrollTo(game, go);
            game.Host.Tap(go);
            game.Host.Wait(game.In(() => GameData.ClosingTime + GameData.OpeningTime) + 0.5f);
            HubPopups.PutAway(game);
        }
        Assert.Equal(world, game.In(() => LevelManager.instance!.ShownWorld));
    }

    // The map dragged as a finger would until the button stands well inside the screen.
    static void ScrollTo(ShellGame game, Grillora.Engine.Node button)
    {
        const float Reach = 400;
        for (var i = 0; i < 40; i++)
        {
            var (visible, centre) = game.In(() => (game.Run.Viewport.Visible, button.WorldRect.Center));
            var off = centre.X - visible.Center.X;
            if (game.In(() => button.ActiveInHierarchy) && MathF.Abs(off) < visible.Width / 10)
                return;
            var from = visible.Center;
            // A flick glides on after the finger leaves, about as far again: the finger moves a third of the way.
            game.Host.Drag(from, from - new System.Numerics.Vector2(Math.Clamp(off / 3, -Reach, Reach), 0));
            game.Host.Step(40);
        }
    }

    // Start, the level played to its end by the auto-player, the result and Continue, back to the map.
    static void WinTheLevel(ShellGame game, (int Area, int Level) at)
    {
        OpenByItsButton(game, at);
        var popup = game.In(() => GameManager.Instance!.TargetPanel);
        for (var i = 0; i < 10 && game.Run.Scenes.Current is not RestaurantScene; i++)
        {
            game.Host.Tap(popup.StartButton);
            game.Host.Step(10);
        }
        game.StepUntil(() => game.Run.Scenes.Current is RestaurantScene, 20, "the restaurant");
        var scene = (RestaurantScene)game.Run.Scenes.Current!;
        var played = FirstJourneyTests.PlayToTheEnd(game, scene);
        var result = scene.EndScreens!.Result;
        FirstJourneyTests.AwaitTheResult(game, result, $"the result after {played}: " + game.In(() => $"{Constant.currentState} target {Constant.getCurrentLevelTarget()}"));
        Assert.True(result.isWon, $"level {at.Level + 1} of area {at.Area} was lost");
        Journey.FirstJourneyTests.Continue(game, result);
        game.StepUntil(() => game.Run.Scenes.Current is HubScene { IsReady: true }, 20, "the hub again");
    }

    // The chest's popup, then its reward: Open, then Ok, as the chest help's player does next.
    public static void OpenTheChest(ShellGame game)
    {
        var hub = game.In(() => GameManager.Instance!);
        var reward = game.In(() => hub.GameRewardPanel);
        game.Host.Step(30);
        for (var i = 0; i < 20 && !game.In(() => reward.ActiveInHierarchy); i++)
        {
            game.Host.Tap(hub.GlowsHelpPanel.OpenButton);
            game.Host.Step(10);
        }
        game.Host.Step(120);
        for (var i = 0; i < 20 && !game.In(() => reward.OkButtonPressed); i++)
        {
            game.Host.Tap(reward.Ok);
            game.Host.Step(10);
        }
        game.Host.Step(240);
    }

    // Back on the map after a win: each reward popup that comes is read and taken by its Ok, as a player does.
    static void TakeRewardsUntil(ShellGame game, Func<bool> done, string what)
    {
        var hub = game.In(() => GameManager.Instance!);
        for (var i = 0; i < 60 * 20 && !game.In(done); i++)
        {
            if (game.In(() => hub.GameRewardPanelShowing && hub.GameRewardPanel.Ok.ActiveInHierarchy))
            {
                game.Host.Step(60);
                game.Host.Tap(hub.GameRewardPanel.Ok);
            }
            game.Host.Step();
        }
        Assert.True(game.In(done), what);
    }

    // A learnt help stays away after the next win, when the map's follow-ups run again.
    public static void AfterAWin(ShellGame game)
    {
        game.In(() =>
        {
            GameManager.Instance!.StartRoutine(GameManager.Instance.OpenRequiredPopUp());
            return 0;
        });
        game.Host.Step(60);
    }
}
