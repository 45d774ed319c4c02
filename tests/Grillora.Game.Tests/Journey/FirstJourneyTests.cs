using Grillora.DevKit.AutoPlay;
using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelStart;
using Grillora.Game.LevelUi;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tests.Tutorial;
using Grillora.Game.Tutorial;
using Grillora.Game.Upgrades;
using Xunit.Abstractions;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Journey;

/// <summary>
/// A new player's first sitting, by taps only: the logo, the first screen, straight into the first level,
/// played to a win, and back to the map with what it earned.
/// </summary>
public class FirstJourneyTests(ITestOutputHelper output)
{
    readonly Gaps gaps = new(output);

    [Fact]
    public void A_new_player_plays_from_the_logo_to_an_upgrade_at_level_five_by_taps_and_finds_it_all_after_a_relaunch()
    {
        using var game = ShellGame.Launch();
        game.FinishStartupWork();

        // The logo asks for the language on a first launch.
        game.StepUntil(() => game.Run.Scenes.Current is LogoScene { LanguagePopup.IsOpen: true, LanguagePopup.IsAnimating: false }, what: "the language popup");
        var languages = game.Logo.LanguagePopup;
        game.Host.Tap(languages.Rows[Languages.English]);
        game.Host.Tap(languages.UseButton);
        game.StepUntil(() => game.Run.Scenes.Current is HubScene { IsReady: true }, 20, "the hub");
        var manager = game.In(() => GameManager.Instance!);

        // The first screen is up over the map once the hub has arrived, and its loading bar starts play by itself.
        game.StepUntil(() => manager.FaceBookPopOpen && manager.FirstScreen.ActiveInHierarchy, 5, "the first screen");
        var energy = game.In(() => GameData.Instance.ENERGY);

        // Straight into the first level, with nothing spent.
        game.StepUntil(() => game.Run.Scenes.Current is RestaurantScene, 20, "the first restaurant");
        var scene = (RestaurantScene)game.Run.Scenes.Current!;
        Assert.Equal((0, 0, 0), game.In(() => (LevelDesigner.Instance.AreaIndex, LevelDesigner.Instance.LevelIndex, LevelDesigner.Instance.SubLevelIndex)));
        Assert.Equal(energy, game.In(() => GameData.Instance.ENERGY));
        Assert.Equal(LEVEL_STATUS.UNLOCKED_PLAYED, game.In(() => GameData.Instance.GetSubLevelStatus(0, 0, 0)));
        var outcome = PlayToTheEnd(game, scene);
        output.WriteLine($"level 1: {outcome.Taps} taps, {outcome.Seconds:0} s, {outcome.Coins} coins");
        Assert.Equal(ScreenState.RESULT_SCREEN, game.In(() => Constant.currentState));

        // The result counts up, then Continue goes back to the map.
        var result = scene.EndScreens!.Result;
        AwaitTheResult(game, result, "the result");
        var coins = game.In(() => GameData.Instance.COIN);
        output.WriteLine($"result: won {result.isWon}, {result.CoinEarnedValue} coins earned, {coins} held, {result.GemsEarned} gems");
        Assert.True(result.isWon);
        Continue(game, result);
        game.StepUntil(() => game.Run.Scenes.Current is HubScene { IsReady: true }, 20, "the hub again");
        Assert.Equal(1, game.In(() => GameData.Instance.GetSubLevelStarCount(0, 0, 0)));
        game.Host.Step(240);
        gaps.Expect(game.In(() => MapScreen.instance) is not null, "the map is on the hub");

        // On through the first levels until the first chest has all its keys.
        var chestGems = 0;
        while (chestGems == 0)
        {
            if (game.In(() => ChestReady()) is { } chest)
                chestGems = OpenChest(game, chest);
            else
                PlayNext(game);
        }
        output.WriteLine($"first chest: {chestGems} gems");
        Assert.Equal(10, chestGems);

        // On to level 5, whose start popup leads to the upgrade screen.
        while (game.In(() => GameData.Instance.GetUnlockedLevel(0)) < UpgradeLevel)
            PlayNext(game);
        manager = game.In(() => GameManager.Instance!);
        var start = OpenNextStartPopup(game, manager);
        var screen = game.In(() => manager.FoodUpgradePanel);
        // Its start popup walks a new player through the pan's and the plate's first upgrades, on the house.
        Assert.True(game.In(() => MapHelpGenerator.Instance is { IsShowingHelp: true, HelpId: MAP_HELP_ID.HELP_GAME_UPGRADE }), "the upgrade help on level 5's start popup");
        TutorialPlayer.FollowTheHand(game.Host, 60, "the upgrade helps");
        Assert.True(game.In(() => GameData.Instance.IsGameUpgrade1HelpCompleted && GameData.Instance.IsGameUpgradePlateHelpCompleted));
        Assert.Equal((1, 1), game.In(() => (UpgradeItems.LevelOf(UPGRADE_ITEM.A_OMLET_FRYER), UpgradeItems.LevelOf(UPGRADE_ITEM.A_WORKBOARD))));
        // The plate's popup puts itself away once its upgrade has played, leaving the upgrade screen.
        game.StepUntil(() => !manager.SingleUpgradePopUpOpen, 10, "the plate's popup closing");
        game.Host.Step(30);
        Assert.True(game.In(() => screen.ActiveInHierarchy && Constant.currentState == ScreenState.UPGRADE_SCREEN), "the help ends on the upgrade screen");
        var coinsBefore = game.In(() => GameData.Instance.COIN);
        var row = game.In(() => screen.CurrentRows.Single(r => r.UpgradeItem == UPGRADE_ITEM.A_COFFEE_MACHINE));
        var single = game.In(() => manager.SingleUpgradePopupPanel);
        Tap(game, row, () => manager.SingleUpgradePopUpOpen, "the coffee machine's row");
        game.Host.Step(20);
        Tap(game, single.UpgradeButton, () => game.In(() => UpgradeItems.LevelOf(UPGRADE_ITEM.A_COFFEE_MACHINE)) == 1, "Upgrade");
        game.Host.Wait(UpgradeEffect.OverSeconds + 0.3f);
        var price = coinsBefore - game.In(() => GameData.Instance.COIN);
        output.WriteLine($"upgrade: the coffee machine to level 1 for {price} of {coinsBefore} coins");
        Assert.True(price > 0);
        Tap(game, screen.CloseButton!, () => !screen.ActiveInHierarchy, "the upgrade screen's close");
        game.Host.Step(30);

        // Felt in play: the coffee machine pours two cups at once, and faster.
        var played = PlayFromStartPopup(game, manager, kitchen =>
        {
            var coffee = kitchen.Find<CupMachine>()!;
            Assert.Equal(1, coffee.UpgradeLevel);
            Assert.Equal(2, coffee.machineCount);
        });
        output.WriteLine($"level 5 after the upgrade: {played}");

        // Quit from the map: Escape, the quit popup, Yes. The fifth level in a row leaves the next one to the
        // player; had its start popup come, Escape would put it away first.
        manager = game.In(() => GameManager.Instance!);
        var next = game.In(() => manager.TargetPanel);
        SettleTheMap(game, manager, () => next.ActiveInHierarchy);
        if (game.In(() => next.ActiveInHierarchy))
        {
            game.Host.Key(Grillora.Engine.Input.Key.Escape);
            game.Host.Step(30);
            Assert.False(game.In(() => next.ActiveInHierarchy || manager.QuitPopOpen));
        }
        game.Host.Key(Grillora.Engine.Input.Key.Escape);
        game.Host.Step(30);
        gaps.Expect(manager.QuitPopOpen, "Escape on the map opens the quit popup");
        // A login gift still on offer is paid as the game quits, so the save holds its coins too.
        var saved = game.In(() => (GameData.Instance.COIN + Grillora.Game.Live.RewardManager.Instance.OfferedCoins, GameData.Instance.GEM, GameData.Instance.GetUnlockedLevel(0), Stars(), GameData.Instance.IsChestRewarded(0, 2)));
        if (manager.QuitPopOpen)
        {
            var quit = game.In(() => QuitMenu.instance!);
            var quitting = false;
            game.Run.Quitting += () => quitting = true;
            game.Host.Tap(quit.Yes);
            game.Host.Step(30);
            gaps.Expect(quitting, "Yes on the quit popup ends the game (StateSeams.Application_Quit reaches nothing)");
        }

        using var again = game.Relaunch();
        again.FinishStartupWork();
        again.StepUntil(() => again.Run.Scenes.Current is HubScene { IsReady: true }, 20, "the hub after the relaunch");
        var back = again.In(() => (GameData.Instance.COIN, GameData.Instance.GEM, GameData.Instance.GetUnlockedLevel(0), Stars(), GameData.Instance.IsChestRewarded(0, 2)));
        output.WriteLine($"saved: coins {saved.Item1}, gems {saved.Item2}, open levels {saved.Item3}, stars {saved.Item4}, first chest {saved.Item5}");
        Assert.Equal(saved, back);
        Assert.Equal(1, again.In(() => UpgradeItems.LevelOf(UPGRADE_ITEM.A_COFFEE_MACHINE)));
        // The map's lessons it finished stay finished.
        Assert.True(again.In(() => GameData.Instance.IsGameStartHelpCompleted && GameData.Instance.IsGameUpgrade1HelpCompleted && GameData.Instance.IsGameUpgradePlateHelpCompleted));
        Assert.False(again.In(() => GameManager.Instance!.AnyPopUpOpen && !GameManager.Instance!.FaceBookPopOpen), "a popup left stuck open");
        // With the backend answering, the sales run: the welcome pack is the first offer, once level 4 is open, and
        // on the journey's still clock it never runs out to make way for the next.
        Assert.Equal(["welcome"], packsMet);
        output.WriteLine($"breaks: {gaps.Breaks.Count}");
        // The breaks the journey walks around today: a mended link or a new break changes this list.
        Assert.Equal(KnownBreaks, gaps.Breaks);
    }

    static readonly string[] KnownBreaks = [];

    /// <summary>Level 5 is where the journey buys its first upgrade.</summary>
    const int UpgradeLevel = 5;

    static int Stars()
    {
        var stars = 0;
        for (var level = 0; level < 15; level++)
            for (var sub = 0; sub < 3; sub++)
                stars += GameData.Instance.GetSubLevelStarCount(0, level, sub);
        return stars;
    }

    /// <summary>The map's chest whose keys are all in and that waits to be opened.</summary>
    static SubLevelData? ChestReady()
    {
        var list = LevelManager.instance!;
        for (var level = 0; level < GameData.Instance.GetUnlockedLevel(0); level++)
        {
            var button = list.getSubLevelData(0, level);
            if (button.Chest.ActiveInHierarchy && ChestDeseigner.Instance.IsChestAvailableAndNotRewarded(0, level)
                && ChestDeseigner.Instance.GetWinKeyCount(0, level) >= ChestDeseigner.Instance.GetMaxKeyCount(0, level))
                return button;
        }
        return null;
    }

    bool chestJustOpened;

    /// <summary>Taps the chest, then Open on its popup, then Ok on the reward; answers the gems it credited.</summary>
    int OpenChest(ShellGame game, SubLevelData chest)
    {
        var manager = game.In(() => GameManager.Instance!);
        var gems = game.In(() => GameData.Instance.GEM);
        var help = game.In(() => manager.GlowsHelpPanel);
        Tap(game, chest.Chest, () => manager.GlowsHelpPanelOpen, "the chest");
        game.Host.Step(30);
        var reward = game.In(() => manager.GameRewardPanel);
        Tap(game, help.OpenButton, () => reward.ActiveInHierarchy, "the chest popup's Open");
        game.Host.Step(120);
        Tap(game, reward.Ok, () => reward.OkButtonPressed, "the reward's Ok");
        game.Host.Step(240);
        var credited = game.In(() => GameData.Instance.GEM) - gems;
        Assert.True(game.In(() => GameData.Instance.IsChestRewarded(0, chest.levelNumber)), "the chest counts as opened");
        chestJustOpened = true;
        return (int)credited;
    }

    /// <summary>From the map: the next level's start popup (by itself, or by its button on the map), Start, play, Continue.</summary>
    void PlayNext(ShellGame game)
    {
        var manager = game.In(() => GameManager.Instance!);
        OpenNextStartPopup(game, manager);
        output.WriteLine(PlayFromStartPopup(game, manager, null));
    }

    /// <summary>
    /// The start popup of the open level: by itself after Continue, else by the level's button on the map. Once a
    /// chest is opened the levels it hid appear one by one, and the player picks the next by its button.
    /// </summary>
    StartScreen OpenNextStartPopup(ShellGame game, GameManager manager)
    {
        var level = game.In(() => GameData.Instance.GetUnlockedLevel(0) - 1);
        var popup = game.In(() => manager.TargetPanel);
        SettleTheMap(game, manager, () => popup.ActiveInHierarchy);
        var afterChest = chestJustOpened;
        chestJustOpened = false;
        Assert.False(afterChest && game.In(() => popup.ActiveInHierarchy), "a start popup opened by itself after a chest");
        if (afterChest || !gaps.Expect(game.In(() => popup.ActiveInHierarchy), $"the start popup of level {level + 1} opens after Continue"))
        {
            var stuck = game.In(() => !GameRewardDesigner.IsAnyObjectNotTravelling()
                ? $"{GameRewardDesigner.areaIndex},{GameRewardDesigner.levelIndex},{GameRewardDesigner.subLevelIndex}: check {GameRewardDesigner.CheckNonKeyTransition}/{GameRewardDesigner.CheckingNonKeyTransition}, key {GameRewardDesigner.TransitKey}/{GameRewardDesigner.TransitingKey}"
                : null);
            gaps.Bridge(stuck is null, $"after level {level}'s win the map's reward flights stay armed ({stuck}), so the map refuses every level press",
                () => game.In(() => GameRewardDesigner.CheckNonKeyTransition = GameRewardDesigner.CheckingNonKeyTransition = GameRewardDesigner.TransitKey = GameRewardDesigner.TransitingKey = false));
            game.Host.Step(60);
            var button = game.In(() => LevelManager.instance!.getSubLevelData(0, level).Body);
            Tap(game, button, () => popup.ActiveInHierarchy, $"level {level + 1}'s button on the map");
        }
        game.Host.Step(40);
        return popup;
    }

    /// <summary>Lets the map's arrival play out, tapping Ok on each reward popup that comes up, until <paramref name="done"/> or quiet.</summary>
    void SettleTheMap(ShellGame game, GameManager manager, Func<bool> done)
    {
        for (var i = 0; i < 60 && !game.In(done); i++)
        {
            if (MeetTheSalePack(game, manager) is { } pack)
            {
                packsMet.Add(pack);
                output.WriteLine(pack + " pack: closed");
                continue;
            }
            if (game.In(() => manager.GameRewardPanelShowing))
            {
                var reward = game.In(() => manager.GameRewardPanel);
                game.Host.Step(60);
                output.WriteLine("reward popup: Ok");
                Tap(game, reward.Ok, () => reward.OkButtonPressed, "the reward's Ok");
            }
            game.Host.Step(10);
        }
    }

    readonly List<string> packsMet = [];

    /// <summary>The sale pack popup on the map, if one is up, put away by its close button as a player does; answers which.</summary>
    static string? MeetTheSalePack(ShellGame game, GameManager manager)
    {
        var open = game.In(() => manager.WelcomePackOpen ? ("welcome", manager.WelcomePackPanel.CloseButton)
            : manager.StarterPackOpen ? ("starter", manager.StarterPackPanel.CloseButton)
            : manager.GrandPackOpen ? ("grand", manager.GrandPackPanel.CloseButton)
            : manager.MegaPackOpen ? ("mega", manager.MegaPackPanel.CloseButton)
            : ((string, Grillora.Game.Ui.IconButton?)?)null);
        if (open is not ({ } name, { } close))
            return null;
        game.Host.Step(30);
        Tap(game, close, () => !(manager.WelcomePackOpen || manager.StarterPackOpen || manager.GrandPackOpen || manager.MegaPackOpen), "the " + name + " pack's close");
        game.Host.Step(30);
        return name;
    }

    /// <summary>Start, the level played to its end, the result and Continue; answers a line of figures.</summary>
    string PlayFromStartPopup(ShellGame game, GameManager manager, Action<RestaurantScene>? inPlay)
    {
        var popup = game.In(() => manager.TargetPanel);
        var (level, sub) = game.In(() => (LevelDesigner.Instance.LevelIndex, LevelDesigner.Instance.SubLevelIndex));
        Tap(game, popup.StartButton, () => game.Run.Scenes.Current is RestaurantScene, "Start");
        game.StepUntil(() => game.Run.Scenes.Current is RestaurantScene, 20, "the restaurant");
        var scene = (RestaurantScene)game.Run.Scenes.Current!;
        if (inPlay is not null)
        {
            game.StepUntil(() => Constant.currentState == ScreenState.GAMEPLAY, 30, "play to start");
            game.In(() =>
            {
                inPlay(scene);
                return 0;
            });
        }
        var played = PlayToTheEnd(game, scene);
        var result = scene.EndScreens!.Result;
        AwaitTheResult(game, result, "the result");
        var line = $"level {level + 1}.{sub + 1}: {played.Taps} taps, {played.Seconds:0} s, won {result.isWon}, {result.CoinEarnedValue} coins, {result.GemsEarned} gems";
        Assert.True(result.isWon, line);
        Continue(game, result);
        game.StepUntil(() => game.Run.Scenes.Current is HubScene { IsReady: true }, 20, "the hub again");
        game.Host.Step(240);
        return line;
    }

    static string Dump(Node n, int d)
    {
        if (d > 5 || !n.ActiveInHierarchy)
            return "";
        var s = new string(' ', d * 2) + n.GetType().Name + " " + n.Name + "\n";
        foreach (var c in n.Children)
            s += Dump(c, d + 1);
        return s;
    }

    /// <summary>Taps a button as a player would, again while the screen before it is still settling.</summary>
    /// <summary>
    /// Waits for the result's buttons to work. A won result's combo coins are counted only after the rating request
    /// that may come over it, so that request is closed as a player would.
    /// </summary>
    internal static void AwaitTheResult(ShellGame game, ResultScreen result, string what)
    {
        for (var i = 0; i < 20 * 60; i++)
        {
            if (game.In(() => result.IsOpen && result.ComboAnimOver))
                return;
            var rating = game.In(() => Constant.currentState == ScreenState.RATE_US_SCREEN ? UIManager.Instance.AllPanel[UIManager.RateUsSlot] : null);
            if (rating is { IsOpen: true, CloseButton: { } close } && i % 10 == 0)
                game.Host.Tap(close);
            game.Host.Step();
        }
        Assert.Fail($"Not reached in 20 s of game time: {what}.");
    }

    /// <summary>Continue on a won result; a rating request that comes over it is closed first, as a player would.</summary>
    internal static void Continue(ShellGame game, ResultScreen result)
    {
        for (var i = 0; i < 20 && !game.In(() => result.Leaving); i++)
        {
            if (game.In(() => Constant.currentState == ScreenState.RATE_US_SCREEN))
                game.Host.Tap(game.In(() => UIManager.Instance.AllPanel[UIManager.RateUsSlot]!.CloseButton!));
            else
                game.Host.Tap(result.NextButton);
            game.Host.Step(10);
        }
        Assert.True(game.In(() => result.Leaving), "Continue did not answer in " + game.In(() => Constant.currentState) + ", buttons on " + game.In(() => result.ComboAnimOver));
    }

    static void Tap(ShellGame game, Node button, Func<bool> answered, string what)
    {
        for (var i = 0; i < 20 && !game.In(answered); i++)
        {
            game.Host.Tap(button);
            game.Host.Step(10);
        }
        Assert.True(game.In(answered), what + " did not answer");
    }

    internal readonly record struct Played(int Taps, float Seconds, int Coins);

    /// <summary>Waits through the objective, then taps as the auto-player would until the level ends.</summary>
    internal static Played PlayToTheEnd(ShellGame game, RestaurantScene scene)
    {
        game.StepUntil(() => Constant.currentState == ScreenState.GAMEPLAY, 30, "play to start");
        using var scope = game.Run.Enter();
        var steps = 0;
        var player = new AutoPlayer(node => { game.Host.Tap(node); steps += 2; }, scene, mayThrowAway: !LevelDesigner.Instance.IsDontWaste);
        var taught = 0;
        for (var i = 0; i < 600 * 60 && Constant.currentState == ScreenState.GAMEPLAY; i++, steps++)
        {
            // A lesson comes first: the player follows the hand until it ends, then plays on.
            if (HelpGenerator.Instance is { IsShowingHelp: true })
            {
                taught += TutorialPlayer.FollowTheHand(game.Host, what: $"the help of level {LevelDesigner.Instance.LevelIndex + 1}");
                continue;
            }
            player.Step();
            game.Host.Step();
        }
        return new Played(player.Taps + taught, steps * Run.StepSeconds, Constant.getCurrentLevelCoins());
    }
}
