/*
 * Sets up the restaurant at area index 1 inside its own headless run and gives tests short verbs
 * to play it. The constructor enters the run's scope, registers the level tables and settings,
 * starts the player state, replaces the station seams, loads the scene and only then starts the
 * level, since each step uses what the earlier ones put in place. A tapped station goes through
 * Chef_AddTarget into the queue, and ChefVisits takes it out on a later update and starts it.
 * Dishes that find a customer move from Orders to Served.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Game.Tests.Level;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens.Area1;

/// <summary>
/// The drive-in's kitchen on the headless host, built for one sub-level by the game's own set-up over the shipped
/// dish and upgrade tables, with a chef that visits tapped stations in order, customers who want the dishes a test
/// names, and a tutorial and power-ups the test sets.
/// </summary>
sealed class DriveIn : IDisposable
{
    readonly Run.Scope scope;
    readonly Queue<Machine> queue = new();

    /// <summary>
    /// The default level 24 is the last index of the 25 equal levels built below. Machines and
    /// foods that the two dictionaries leave out get no level set here.
    /// </summary>
    public DriveIn(int level = 24, Dictionary<MACHINE_IDS, int>? machineLevels = null, Dictionary<INGREDIENTS_IDS, int>? foodLevels = null,
        MACHINE_IDS[]? machines = null)
    {
        // A fresh folder for each kitchen keeps one test from reading the settings another one
        // saved.
        var run = new Run(new RunOptions
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "grillora-tests", Guid.NewGuid().ToString("N")),
            ContentDirectory = TableRun.ContentRoot,
            SceneFactory = index => new Scene(index, "drive-in"),
        });
        Host = new HeadlessHost(run);
        scope = run.Enter();
        var sub = new SUB_LEVEL_DATA
        {
            currentMachines = machines ?? [MACHINE_IDS.B_COKE_MACHINE, MACHINE_IDS.B_CHICKEN_FRYER, MACHINE_IDS.B_PATTI_FRYER, MACHINE_IDS.B_FRENCH_FRYER],
        };
        var levelData = new LEVEL_DATA { subLevelData = [sub, sub, sub] };
        // One level object stands at all 25 places, so a change to it would show at each index.
        // The area before it is only there to put the drive-in at index 1.
        var area = new AREA_DATA { levelData = [.. Enumerable.Repeat(levelData, 25)] };
        var levels = new LevelDesigner([new AREA_DATA { levelData = [levelData] }, area], new CustomerTuning()) { AreaIndex = 1 };
        run.Locals.Set(levels);
        run.Locals.Set(Grillora.Platform.Settings.SettingsStore.Open(Path.Combine(run.DataDirectory, "settings.dat")));
        var state = new PlayerSetup { UserCurrentLevel = level };
        foreach (var (kind, at) in machineLevels ?? [])
            state.MachineLevels[kind] = at;
        foreach (var (food, at) in foodLevels ?? [])
            state.IngredientLevels[food] = at;
        state.Start();
        levels.AreaIndex = 1;
        GameData.loadedGameData = true;
        Seams = StationSeams.Current;
        // The tapped part is kept on the station, not in the queue, so two taps on one station
        // before the chef comes leave only the later part to be read.
        Seams.Chef_AddTarget = (station, part) =>
        {
            station.ClickedId = part;
            station.ShowTick();
            queue.Enqueue(station);
        };
        Seams.Chef_AutoServeToCustomer = (dish, quality, _) =>
        {
            // Quality is checked first, so a dish of zero quality leaves the order standing.
            // Remove takes out a single entry: two sodas wanted need two B_COKE entries and two
            // serves.
            if (quality <= 0 || !Orders.Remove(dish))
                return false;
            TavikConstant.ForceFullResetclickCounter();
            Served.Add(dish);
            return true;
        };
        // The seams read the properties at each call, so a test may change HelpId or PowerUps
        // after the kitchen is built.
        Seams.HelpGenerator_IsShowingHelp = () => HelpId != HelpIds.NONE;
        Seams.HelpGenerator_helpId = () => HelpId;
        Seams.PowerUpManager_IsPowerUpEnabled = id => PowerUps.Contains(id);

        run.Scenes.LoadNow(SceneIds.FirstRestaurant + 1);
        run.Scenes.Current!.Add(new ChefVisits(queue));
        Builder = new MachineDeseigner2();
        run.Scenes.Current.Add(Builder);
        Constant.CurrentState = ScreenState.GAMEPLAY;
        MachineDeseigner.Instance.StartLevel();
        Host.Step();
    }

    public HeadlessHost Host { get; }
    internal StationSeams Seams { get; }
    public MachineDeseigner2 Builder { get; }

    /// <summary>The dishes the waiting customers still want, and those they were served.</summary>
    public List<RECEIPE_ID> Orders { get; } = [];
    public List<RECEIPE_ID> Served { get; } = [];
    public int HelpId { get; set; } = HelpIds.NONE;
    public HashSet<POWERUP_ID> PowerUps { get; } = [];

    public CokeMachine Fountain => CokeMachine.Instance!;
    public FrenchFryer Fries => Builder.Find<FrenchFryer>(includeInactive: true)!;
    public BurgerWorkBoard Burgers => BurgerWorkBoard.Instance!;
    public ChickenWorkBoard Chicken => ChickenWorkBoard.Instance!;
    public IReadOnlyList<Stove> Griddle => [.. Builder.PattiFryerMachines.Cast<Stove>()];
    public IReadOnlyList<Stove> Fryer => [.. Builder.ChickenFryerMachines.Cast<Stove>()];

    public Ingredient Tray(Board board, INGREDIENTS_IDS food) => board.sources.First(s => s.Source.Ingredient == food);

    public void Tap(Node node) => Host.Tap(node);

    public void Wait(float seconds) => Host.Wait(seconds);

    public void Step(int steps = 1) => Host.Step(steps);

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no time. It is
    /// asked once more at the end, which lets the last step count, and so it must not change
    /// anything.
    /// </summary>
    public void WaitFor(Func<bool> condition, float seconds)
    {
        var steps = (int)(seconds / HeadlessHost.StepSeconds);
        for (var i = 0; i < steps && !condition(); i++)
            Host.Step();
        Assert.True(condition(), "waited " + seconds + " s in vain");
    }

    /// <summary>Cooks a patty on the first free place of the griddle and lets the chef carry it to the board.</summary>
    public Stove CookPatty()
    {
        // The place is picked before the tray is tapped, because the raw patty is expected on the
        // first idle, open place. With none idle, First throws.
        var place = Griddle.First(s => !s.IsLocked && s.MachineState == MACHINE_STATE.IDLE);
        Tap(Tray(Burgers, INGREDIENTS_IDS.B_PATTI));
        WaitFor(() => place.MachineState == MACHINE_STATE.READY, 12);
        Tap(place);
        // The tap only queues the stove; these steps give the chef time to visit it and carry the
        // patty off.
        Step(2);
        return place;
    }

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
    }

    /// <summary>The chef cut down to its queue: one tapped station visited per step, in tap order.</summary>
    sealed class ChefVisits(Queue<Machine> queue) : Node
    {
        protected override void Update(float dt)
        {
            if (queue.Count > 0)
                queue.Dequeue().StartWorking();
        }
    }
}
