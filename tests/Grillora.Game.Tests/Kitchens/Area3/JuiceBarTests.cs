/*
 * Runs the juice bar's real scene headless and checks a taught first level, the coconut stand's
 * filling order and its size per upgrade. The constructor enters a run over a temporary data
 * folder and loads the level tables. StartLevel then prepares a new save, loads the scene and
 * returns once play has begun, so a test calls it before touching any station. After that the
 * tests tap nodes through the host and step time with Until, and Dispose takes the run and its
 * folder down.
 */
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Game.Tests.Level;
using Grillora.Game.Tests.Tutorial;
using Grillora.Game.Tutorial;
using Grillora.Platform.Settings;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens.Area3;

/// <summary>The tropical juice bar as the player gets it, on the headless host over the shipped tables.</summary>
public sealed class JuiceBarTests : IDisposable
{
    readonly Run run;
    readonly Run.Scope scope;
    readonly HeadlessHost host;
    /// <summary>
    /// A new Guid per test object keeps saves and settings of tests running side by side apart.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "grillora-juice-bar-tests", Guid.NewGuid().ToString("N"));

    public JuiceBarTests()
    {
        Directory.CreateDirectory(folder);
        // The factory turns a scene index back into an area number: StartLevel loads
        // FirstRestaurant + 3, so Playable receives 3.
        run = new Run(new RunOptions
        {
            Seed = 7,
            DataDirectory = folder,
            ContentDirectory = TableRun.ContentRoot,
            SceneFactory = index => RestaurantScene.Playable(index - SceneIds.FirstRestaurant),
        });
        // The run is entered before its settings and level tables are set, and stays entered until
        // Dispose because the tests read static state such as Constant and GameData.Instance.
        scope = run.Enter();
        run.Locals.Set(SettingsStore.Open(Path.Combine(folder, "settings.json")));
        run.Locals.Set(LevelDesigner.Load(TableRun.ContentRoot));
        host = new HeadlessHost(run);
    }

    /// <summary>
    /// There is a restaurant to cast only after StartLevel has loaded one.
    /// </summary>
    RestaurantScene Scene => (RestaurantScene)run.Scenes.Current!;

    /// <summary>
    /// The records are built before anything is written to them, and arrange runs before the scene
    /// loads so that the stations are built from the raised levels. Levels count from 0, and
    /// unlockedLevel is set one above the level played: 35 gives 36.
    /// </summary>
    void StartLevel(int level, int subLevel, Action<ZELVANTA_DATA>? arrange = null)
    {
        var game = GameData.Instance;
        game.gameData.Init();
        game.BuildRecords();
        GameData.loadedGameData = true;
        LevelDesigner.Instance.AreaIndex = 3;
        game.gameData.areas[3].unlockedLevel = level + 1;
        game.UserCurrentLevel = level;
        game.UserCurrentSubLevel = subLevel;
        // arrange is passed over without a word if the area's record has another type, so the
        // tests' counts of coconuts are what shows that the upgrades arrived.
        if (arrange is not null && game.gameData.areas[3] is ZELVANTA_DATA record)
            arrange(record);
        run.Scenes.LoadNow(SceneIds.FirstRestaurant + 3);
        Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
    }

    [Fact]
    public void The_first_sundae_level_is_won_by_taps_on_the_tray_the_nozzle_and_the_glass()
    {
        StartLevel(0, 0);
        var kitchen = MachineDeseigner4.Instance!;
        var board = kitchen.Find<SudaeIceCreamWorkBoard>()!;
        var nozzle = kitchen.IceCreamMachines[0];
        var level = LevelDesigner.Instance.GetSubLevel(3, 0, 0);
        var tray = board.sources.First(s => s.Source.Ingredient == INGREDIENTS_IDS.D_SUDAE);
        // A new player is first shown the sundae, and makes it by following the hand to the end of the help.
        Assert.Equal(HELP_ID.D_SUDAE_ICE_CREAM, HelpGenerator.Instance!.HelpId);
        TutorialPlayer.FollowTheHand(host, what: "the sundae's help");
        Assert.Equal(HelpGenerator.Instance.MaxCount, HelpGenerator.Instance.StepCount);
        Until(() => Constant.ServedCustomerCount == 1, "the first customer to take the taught sundae", 5);
        // The taught sundae has already served one customer, so the count starts from there: with
        // five customers in the level, four rounds are left.
        for (var i = Constant.ServedCustomerCount; i < level.currentCustomers.Count; i++)
        {
            Until(() => Scene.Customers.getActiveCustomers().Any(c => c.isArrivedAtStandPostion && c.IsWaitingForOrder), "a waiting customer", 40);
            host.Tap(tray);
            host.Step();
            Until(() => nozzle.MachineState == MACHINE_STATE.READY, "the sundae", 20);
            // The finished sundae goes to the glass only after this second tap on the nozzle, and
            // the glass needs a tap of its own to be served.
            host.Tap(nozzle);
            Until(() => !board.dishes[0].IsEmpty, "the sundae in its glass", 2);
            Assert.Equal(RECEIPE_ID.D_SUDAE_ICE_CREAM, board.dishes[0].RecObject.id);
            host.Tap(board.dishes[0]);
            Assert.True(board.dishes[0].IsEmpty);
        }
        Until(() => Constant.currentState == ScreenState.RESULT_SCREEN, "the result", 40);
        var result = Scene.EndScreens!.Result;
        Until(() => result.IsOpen && result.ResultIsSet, "the result screen", 10);
        Assert.True(result.isWon);
    }

    [Fact]
    public void Each_coconut_tap_starts_the_lowest_empty_holder_and_a_full_stand_takes_no_more()
    {
        // Level 2 of the stand holds three coconuts.
        StartLevel(35, 0, record =>
        {
            record.RaiseUpgradeLevel(MACHINE_IDS.D_COCONUT_MACHINE);
            record.RaiseUpgradeLevel(MACHINE_IDS.D_COCONUT_MACHINE);
        });
        var stand = MachineDeseigner4.Instance!.Find<CococnutMachine>()!;
        Assert.Equal(3, stand.machineCount);
        var pile = stand.coconutIngredient;
        // The whole array is compared after each tap, so a tap that starts the wrong holder fails
        // as well. After the second tap it reads START_COOKING, START_COOKING, IDLE.
        MACHINE_STATE[] expected = [MACHINE_STATE.IDLE, MACHINE_STATE.IDLE, MACHINE_STATE.IDLE];
        Assert.Equal(expected, stand.teaPotState);
        for (var tap = 0; tap < 3; tap++)
        {
            host.Tap(pile);
            expected[tap] = MACHINE_STATE.START_COOKING;
            Assert.Equal(expected, stand.teaPotState);
            Assert.True(stand.ShowsRing(tap));
        }
        // With all three holders busy, a fourth tap must leave the states as they are.
        host.Tap(pile);
        Assert.Equal(expected, stand.teaPotState);
        // Each fills on its own timer; none is thrown away or burnt while it waits.
        Until(() => stand.teaPotState.All(s => s == MACHINE_STATE.READY), "three full coconuts", 20);
        // Thirty more seconds pass with nobody taking a coconut, which would expose any burning or
        // emptying of a ready one.
        host.Wait(30);
        Assert.All(stand.teaPotState, s => Assert.Equal(MACHINE_STATE.READY, s));
        Assert.False(stand.ShowsRing(0));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(5, 3)]
    public void The_stand_puts_out_as_many_coconuts_as_its_upgrade_row_holds(int upgrade, int coconuts)
    {
        StartLevel(35, 0, record =>
        {
            for (var i = 0; i < upgrade; i++)
                record.RaiseUpgradeLevel(MACHINE_IDS.D_COCONUT_MACHINE);
        });
        var stand = MachineDeseigner4.Instance!.Find<CococnutMachine>()!;
        // Upgrades 2 and 5 both give three. The second check counts active dish objects only, as
        // the list may also hold hidden ones.
        Assert.Equal(coconuts, stand.machineCount);
        Assert.Equal(coconuts, stand.DishObjectList.Count(d => d.ActiveSelf));
    }

    void Until(Func<bool> condition, string what, float seconds)
    {
        // Time moves only through Host.Step, so the limit is in game seconds. The condition is
        // tested before each step, and one that already holds costs no step.
        for (var i = 0; i < seconds / Run.StepSeconds; i++)
        {
            if (condition())
                return;
            host.Step();
        }
        throw new TimeoutException("Waited in vain for " + what);
    }

    public void Dispose()
    {
        // The scope is left before its run is disposed, and the folder goes last because the run
        // keeps its data there. A file still in use then leaves the folder behind instead of
        // failing the test.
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
