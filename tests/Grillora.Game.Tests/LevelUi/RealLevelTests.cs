/*
 * Plays a real sub-level on a headless host until it breaks off, then pays for a way on and checks
 * that play resumes. The private constructor sets up a run in its own temporary folder, enters its
 * scope, fills in the game state, routes the level's end events to the UI manager and finally
 * loads the scene, for which MakeScene installs the end screens. The tests step the host with
 * Until, tap the offers and read the state through statics such as Constant and GameData.Instance,
 * so the run's scope has to stay entered until Dispose.
 */
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Tests.Level;
using Grillora.Platform.Settings;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

/// <summary>A real level of area 0, with the level's screens and end screens over its kitchen, played by nobody.</summary>
public sealed class RealLevelTests : IDisposable
{
    readonly Run run;
    readonly Run.Scope scope;
    readonly HeadlessHost host;
    readonly string folder;
    LevelEndScreens? screens;

    public RealLevelTests()
        : this(null)
    {
    }

    /// <summary>
    /// The change, if there is one, rewrites the sub-level about to be played. It has to come in
    /// through the constructor, because the level table is set on the run before the scene loads.
    /// </summary>
    RealLevelTests(Func<SUB_LEVEL_DATA, SUB_LEVEL_DATA>? change)
    {
        folder = Path.Combine(Path.GetTempPath(), "grillora-end-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        run = new Run(new RunOptions { Seed = 3, DataDirectory = folder, ContentDirectory = TableRun.ContentRoot, SceneFactory = MakeScene });
        scope = run.Enter();
        run.Locals.Set(SettingsStore.Open(Path.Combine(folder, "settings.json")));
        run.Locals.Set(WithRule(change));
        var game = GameData.Instance;
        game.gameData.Init();
        game.BuildRecords();
        // Built by hand: the state manager's own start-up is not to run again on the first step.
        GameData.loadedGameData = true;
        // Indexes from zero: this is the same row, level 4 and sub-level 0 of area 0, that
        // WithRule changes. Move one and the other must follow, or the rule under test is not in
        // the level played.
        game.UserCurrentLevel = 4;
        game.UserCurrentSubLevel = 0;
        var state = new PlayerSetup();
        state.Attach(game);
        state.UnlockedLevels[0] = 5;
        var loop = LevelSeams.Current;
        // The lambdas look up UIManager.Instance when the event fires, so they can be wired here,
        // before the scene is loaded.
        loop.UIManager_OnSoCloseOpen = () => UIManager.Instance.OnSoCloseOpen();
        loop.UIManager_OnGameOver = won => UIManager.Instance.OnGameOver(won);
        loop.UIManager_OnSecondChance = rule => UIManager.Instance.OnSecondChance(rule);
        LevelUiSeams.Current.GameData_RoutesLevelInput = false;
        host = new HeadlessHost(run);
        run.Scenes.LoadNow(SceneIds.FirstRestaurant);
    }

    Scene MakeScene(int index)
    {
        var scene = new RestaurantScene(0);
        var canvas = new LevelCanvas();
        scene.Add(canvas);
        screens = LevelEndScreens.Install(canvas);
        return scene;
    }

    [Fact]
    public void An_idle_player_runs_out_gets_the_so_close_offer_and_plays_on_for_gems()
    {
        var data = GameData.Instance;
        // Both stocks are emptied and gems added, so that going on has to be paid in gems and can
        // be afforded.
        data.SubExtraTime(data.EXTRA_TIME);
        data.SubExtraCustomer(data.EXTRA_CUTOMERS);
        data.AddGems(1000);
        Until(() => Constant.currentState == ScreenState.SO_CLOSE_SCREEN, "the so-close offer", 600);
        host.Wait(0.5f);
        // A new player is first shown the upgrade hint; a touch goes on to the offer.
        host.Tap(((SoCloseupgradeHelpScreen)UIManager.Instance.SocloseUpgradeHelp!).Touch);
        host.Wait(0.5f);
        var offer = screens!.SoClose;
        Assert.True(offer.IsOpen);
        var gems = data.GEM;
        var spawner = CustomerManager.Instance!;
        var timed = spawner.IsTimeBaseLevel;
        var quota = spawner.MaxCustomer;

        // The second tap must not charge again: the gems spent are compared with a single price
        // below.
        host.Tap(offer.GemButton);
        host.Tap(offer.GemButton);
        host.Wait(0.5f);

        Assert.Equal(ScreenState.GAMEPLAY, Constant.currentState);
        Assert.Equal(timed ? data.TimePurchaseGemsValue : data.CutomerPurchaseGemsValue, gems - data.GEM);
        // A timed level is prolonged by seconds, any other by a larger customer quota, so the
        // proof of the purchase differs.
        if (timed)
            Assert.True(spawner.getCurrentTime() > 25);
        else
            Assert.Equal(quota + CustomerManager.ExtraCustomers, spawner.MaxCustomer);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_broken_rule_opens_the_second_chance_and_a_booster_from_stock_plays_on(int rule)
    {
        // This second instance enters its own run after the one the test class was built with, so
        // the statics below speak of this one. Exactly one rule is switched on: rule 1 gives
        // DontWaste alone.
        using var game = new RealLevelTests(sub => sub with { DontBurn = rule == 0, DontWaste = rule == 1, DontLeaveCustomer = rule == 2 });
        var data = GameData.Instance;
        data.AddSecondChance(1);
        var stock = data.SECOND_CHANCE;
        game.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 30);
        // A burnt or thrown-away dish is the stations' doing; an unhappy customer comes by itself to an idle player.
        if (rule == 0)
            Constant.DishBurned = true;
        if (rule == 1)
            Constant.DishWasted = true;
        game.Until(() => Constant.currentState == ScreenState.SECOND_CHANCE_SCREEN, "the second chance", 300);
        game.host.Wait(0.5f);
        var offer = game.screens!.SecondChance;
        Assert.True(offer.IsOpen);
        Assert.Equal(rule, offer.Index);

        game.host.Tap(offer.UseButton);
        game.host.Tap(offer.UseButton);
        game.host.Wait(0.5f);

        // Two taps take one booster, and the broken-rule flags must be down again, or the level
        // would still count as spoilt.
        Assert.Equal(stock - 1, data.SECOND_CHANCE);
        Assert.Equal(ScreenState.GAMEPLAY, Constant.currentState);
        Assert.False(Constant.DishBurned || Constant.DishWasted || Constant.CustomerLeavedUnHapply);
    }

    /// <summary>
    /// Copies the area list, the level rows and their sub-level lists before replacing the one
    /// entry, so the loaded table itself stays unchanged. Without a change the table is returned as
    /// loaded.
    /// </summary>
    static LevelDesigner WithRule(Func<SUB_LEVEL_DATA, SUB_LEVEL_DATA>? change)
    {
        var levels = LevelDesigner.Load(TableRun.ContentRoot);
        if (change is null)
            return levels;
        var areas = levels.areaData.ToList();
        var levelRows = areas[0].levelData.Select(l => l with { subLevelData = [.. l.subLevelData] }).ToList();
        levelRows[4].subLevelData[0] = change(levelRows[4].subLevelData[0]);
        areas[0] = areas[0] with { levelData = levelRows };
        return new LevelDesigner(areas, levels.Tuning);
    }

    /// <summary>
    /// Counts game time in fixed steps, not wall time, and looks at the condition before each step,
    /// so one that already holds costs no step.
    /// </summary>
    void Until(Func<bool> condition, string what, float seconds)
    {
        for (var i = 0; i < seconds / Run.StepSeconds; i++)
        {
            if (condition())
                return;
            host.Step();
        }
        throw new TimeoutException("Waited in vain for " + what);
    }

    /// <summary>
    /// The scope is left before its run is disposed, and the folder goes last, once the run has let
    /// go of it. A folder that cannot be deleted does not fail the test; its name is unique, so a
    /// later run does not meet it.
    /// </summary>
    public void Dispose()
    {
        scope.Dispose();
        run.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
