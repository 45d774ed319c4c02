/*
 * Builds a cantina in which a test controls the tables, tutorial, power-ups and customers, while
 * the stations are the game's own. The constructor turns a CantinaSetup into level, recipe and
 * upgrade tables, redirects the station seams to this object, and then adds the chef and the
 * builder to an empty scene. A station that calls for the chef is queued in Visits, and
 * CantinaChef starts one queued station per update. A dish offered to the customers goes through
 * AutoServe, which moves it from Orders to Served. Tests fill Orders, tap, step time and read the
 * recorded lists.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Engine.Input;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Game.Tests.Level;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Kitchens.Area6;

/// <summary>What a test cantina is built from: the sub-level's stations, the player's upgrades, the dishes' times.</summary>
sealed record CantinaSetup
{
    /// <summary>
    /// These are the stations listed for the sub-level; a test passes a shorter list to get a
    /// cantina without some of them.
    /// </summary>
    public MACHINE_IDS[] Machines { get; init; } =
        [MACHINE_IDS.H_BEER_BOTTLE, MACHINE_IDS.H_NACHO_MAKER, MACHINE_IDS.H_TACO_MAKER, MACHINE_IDS.H_DONUT_WORKBOARD];

    /// <summary>0-based level; every dish is open from level 10 on.</summary>
    public int Level { get; init; } = 20;
    /// <summary>
    /// Only the kinds named here are overwritten; the others keep the level that PlayerSetup starts
    /// with.
    /// </summary>
    public Dictionary<MACHINE_IDS, int> MachineLevels { get; init; } = [];
    public Dictionary<INGREDIENTS_IDS, int> IngredientLevels { get; init; } = [];
    public float DonutFrying { get; init; } = 4;
    public float StoveCooking { get; init; } = 3;

    /// <summary>The donut fryer's cooking percentage at each of its upgrade levels.</summary>
    public int[] DonutCookingPer { get; init; } = [100, 75, 50, 50, 50, 50];

    /// <summary>Open slots of the chip fryers and griddles at each of their upgrade levels.</summary>
    public int[] StoveSlots { get; init; } = [1, 1, 2, 2, 3, 3];
}

/// <summary>
/// The cantina's kitchen on the headless host, built for a sub-level by the game's own set-up and the
/// cantina's builder, with a small chef, customers who want the dishes a test names, and a tutorial and
/// power-ups the test sets.
/// </summary>
sealed class CantinaKitchen : IDisposable
{
    public const int Cantina = 6;
    readonly Run.Scope scope;

    /// <summary>
    /// The order matters: tables and save come first, then the seams, then the scene with its
    /// builder, because the stations are built from the former and call the latter. A test that
    /// wants other upgrades must therefore pass them in the setup.
    /// </summary>
    public CantinaKitchen(CantinaSetup? setup = null)
    {
        Setup = setup ?? new CantinaSetup();
        // The factory gives a bare scene instead of the restaurant, so the chef and the builder
        // are added by hand below. The Guid gives each kitchen its own data folder.
        var run = new Run(new RunOptions
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "grillora-tests", Guid.NewGuid().ToString("N")),
            ContentDirectory = TableRun.ContentRoot,
            SceneFactory = index => new Scene(index, "cantina"),
        });
        Host = new HeadlessHost(run);
        scope = run.Enter();
        // The three tables are made in code from Setup, which is why Setup is assigned before
        // anything else.
        run.Locals.Set(Levels());
        run.Locals.Set(Recipes());
        run.Locals.Set(Upgrades());
        run.Locals.Set(Grillora.Platform.Settings.SettingsStore.Open(Path.Combine(run.DataDirectory, "settings.dat")));
        State = new PlayerSetup();
        State.Start();
        GameData.loadedGameData = true;
        LevelDesigner.Instance.AreaIndex = Cantina;
        GameData.Instance.UserCurrentLevel = Setup.Level;
        // The overrides follow State.Start so that they are written over the starting levels.
        foreach (var (kind, level) in Setup.MachineLevels)
            State.MachineLevels[kind] = level;
        foreach (var (food, level) in Setup.IngredientLevels)
            State.IngredientLevels[food] = level;
        Seams = StationSeams.Current;
        // Sounds are only recorded; the handler that was there before is not called.
        Seams.SoundManager_PlaySound = id => Sounds.Add(id);
        // The lambdas read the properties on each call, so a test can change HelpId, HelpStep or
        // PowerUps while the kitchen runs.
        Seams.HelpGenerator_IsShowingHelp = () => HelpId != HelpIds.NONE;
        Seams.HelpGenerator_helpId = () => HelpId;
        Seams.HelpGenerator_GetStep_Step_Id = () => HelpStep;
        // Advances are only counted. HelpStep stays where the test put it, so the test moves the
        // tutorial on itself.
        Seams.HelpGenerator_IncrementStep = () => HelpAdvances++;
        Seams.PowerUpManager_IsPowerUpEnabled = id => PowerUps.Contains(id);
        // The part of the station is ignored, and the station waits in the queue that the chef
        // below shares.
        Seams.Chef_AddTarget = (station, part) => Visits.Enqueue(station);
        Seams.Chef_AutoServeToCustomer = AutoServe;

        run.Scenes.LoadNow(SceneIds.FirstRestaurant + Cantina);
        Chef = new CantinaChef(Visits);
        run.Scenes.Current!.Add(Chef);
        Builder = new MachineDeseigner7();
        run.Scenes.Current.Add(Builder);
        Constant.CurrentState = ScreenState.GAMEPLAY;
        MachineDeseigner.Instance.StartLevel();
        // One step passes before the constructor returns, so a test starts with a kitchen that has
        // already been updated once.
        Host.Step();
    }

    public CantinaSetup Setup { get; }
    public HeadlessHost Host { get; }
    public PlayerSetup State { get; }
    internal StationSeams Seams { get; }
    public CantinaChef Chef { get; }
    public MachineDeseigner7 Builder { get; }
    public Queue<Machine> Visits { get; } = new();

    public List<StationSound> Sounds { get; } = [];
    /// <summary>
    /// The list may hold a dish twice for two customers; one serving removes one entry.
    /// </summary>
    public List<RECEIPE_ID> Orders { get; } = [];
    public List<RECEIPE_ID> Served { get; } = [];
    public int HelpId { get; set; } = HelpIds.NONE;
    public int HelpStep { get; set; } = HelpIds.HELP_POS_NONE;
    public int HelpAdvances { get; set; }
    public HashSet<POWERUP_ID> PowerUps { get; } = [];

    /// <summary>
    /// Inactive stations are searched too, so a test can look at one that is hidden. The result is
    /// null when the kitchen has none.
    /// </summary>
    public DonutWorkBoard? DonutBoard => Builder.Find<DonutWorkBoard>(includeInactive: true);
    /// <summary>
    /// Fryer and DonutPlate need a donut board and throw without one.
    /// </summary>
    public DonutMaker Fryer => DonutBoard!.DonutMaker;
    public Plate DonutPlate => DonutBoard!.dish;
    public NachoWorkBoard? NachoBoard => Builder.Find<NachoWorkBoard>(includeInactive: true);
    public TacoWorkBoard? TacoBoard => Builder.Find<TacoWorkBoard>(includeInactive: true);
    public BeerBottle? Cooler => Builder.Find<BeerBottle>(includeInactive: true);

    public Ingredient Tray(Board board, INGREDIENTS_IDS food) => board.sources.First(s => s.Source.Ingredient == food);

    public void Tap(Node node) => Host.Tap(node);

    /// <summary>Presses a node and lets one step pass, leaving the release for the next step.</summary>
    public void Press(Node node)
    {
        // Raw input is given in pixels, while the node's rectangle is in design coordinates.
        var p = Host.Run.Viewport.DesignToPixel(node.WorldRect.Center);
        Host.Run.Input.Push(new RawInput(RawInputKind.PointerMove, p));
        Host.Run.Input.Push(new RawInput(RawInputKind.PointerDown, p));
        Host.Step();
        // The release is queued after the step, so until the next one the test sees the node still
        // held down.
        Host.Run.Input.Push(new RawInput(RawInputKind.PointerUp, p));
    }

    public void Step(int steps = 1) => Host.Step(steps);

    /// <summary>Puts the screen in another state, as the pause panel or a popup does.</summary>
    public void SetScreen(int state) => Constant.CurrentState = state;

    public void Wait(float seconds) => Host.Wait(seconds);

    public void WaitFor(Func<bool> condition, float seconds)
    {
        // The condition is tested before each step, and the assertion tests it once more after the
        // last, so a condition met by the final step still passes.
        for (var i = 0; i < seconds / HeadlessHost.StepSeconds && !condition(); i++)
            Host.Step();
        Assert.True(condition(), "waited " + seconds + " s in vain");
    }

    // A customer who ordered the dish takes it.
    bool AutoServe(RECEIPE_ID dish, int quality, Vector2 from)
    {
        // Returning false tells the station that nobody took the dish. With two tacos in Orders,
        // the first two servings succeed and a third is refused.
        if (!Orders.Remove(dish))
            return false;
        TavikConstant.ForceFullResetclickCounter();
        Served.Add(dish);
        return true;
    }

    /// <summary>Fries a donut and waits for it on the plate.</summary>
    public void FryDonut()
    {
        Tap(Fryer);
        // The limit follows the setup: the default 4 seconds of frying allow 5 seconds of waiting.
        WaitFor(() => DonutPlate.RecObject.id == RECEIPE_ID.H_DONUT, Setup.DonutFrying + 1);
    }

    LevelDesigner Levels()
    {
        // One sub-level object serves all three sub-levels of all 40 levels, so a change to it
        // would show in each of them. Seven areas are made so that index 6 exists, and Setup.Level
        // can run from 0 to 39.
        var sub = new SUB_LEVEL_DATA { currentMachines = Setup.Machines, currentIngredients = [] };
        var level = new LEVEL_DATA { subLevelData = [sub, sub, sub] };
        var areas = Enumerable.Range(0, Cantina + 1).Select(_ => new AREA_DATA { levelData = [.. Enumerable.Repeat(level, 40)] }).ToList();
        return new LevelDesigner(areas, new CustomerTuning());
    }

    ReceipeDeseigner Recipes()
    {
        RECEIPE_DATA Row(RECEIPE_ID id, float cook, float burn, int unlock) =>
            new() { receipeId = id, receipeCookingTime = cook, receipeBurningTime = burn, UnlockedAtLevel = unlock };
        // Only the four base dishes get a cooking time. The topped dishes below have 0 because
        // they are put together on the plate.
        var rows = new List<RECEIPE_DATA>
        {
            Row(RECEIPE_ID.H_BEER, 2, 0, 1),
            Row(RECEIPE_ID.H_NACHO, Setup.StoveCooking, 6, 1),
            Row(RECEIPE_ID.H_TACO, Setup.StoveCooking, 6, 1),
            Row(RECEIPE_ID.H_DONUT, Setup.DonutFrying, 0, 1),
        };
        // The toppings' dishes open one level apart, so a test can find a level where one is still shut.
        foreach (var (dish, opens) in new[]
        {
            (RECEIPE_ID.H_NACHO_CHEESE, 2), (RECEIPE_ID.H_NACHO_SALSA, 3), (RECEIPE_ID.H_NACHO_CHEESE_SALSA, 4),
            (RECEIPE_ID.H_TACO_CHILLY, 2), (RECEIPE_ID.H_TACO_CUCUMBER, 3), (RECEIPE_ID.H_TACO_CHILLY_CUCUMBER, 4),
            (RECEIPE_ID.H_DONUT_STRAWBERRY, 2), (RECEIPE_ID.H_DONUT_CREAM, 1), (RECEIPE_ID.H_DONUT_STRAWBERRY_CREAM, 5),
            (RECEIPE_ID.H_DONUT_CHOCOLATE, 6), (RECEIPE_ID.H_DONUT_GEMS, 7), (RECEIPE_ID.H_DONUT_CHOCOLATE_GEMS, 8),
        })
            rows.Add(Row(dish, 0, 0, opens));
        return new ReceipeDeseigner(rows, []);
    }

    UpgradeDeseigner Upgrades()
    {
        // Each entry of StoveSlots becomes one upgrade row, so the default gives two open slots at
        // level 2 and three at level 4. The chip fryers and the griddles share these rows.
        STOVE_UPGRADE_DATA[] stoveRows = [.. Setup.StoveSlots.Select(n => new STOVE_UPGRADE_DATA { StoveQuantity = n, StoveCookingPer = 100, StoveBurnPer = 100 })];
        // The cooler's six rows hold 1, 2, 3, 3, 3 and 3 glasses, as Math.Min caps them at three.
        // The nacho and taco boards have three rows, for upgrade levels 0 to 2.
        var machines = new Dictionary<MACHINE_IDS, MachineUpgrades>
        {
            [MACHINE_IDS.H_BEER_BOTTLE] = new() { Rows = [.. Enumerable.Range(1, 6).Select(n => new UPGRADE_DATA { Quantity = Math.Min(3, n), CookingPer = 100 })] },
            [MACHINE_IDS.H_NACHO_MAKER] = new() { StoveRows = stoveRows },
            [MACHINE_IDS.H_TACO_MAKER] = new() { StoveRows = stoveRows },
            [MACHINE_IDS.H_NACHO_WORKBOARD] = new() { MaxUpgrade = 2, Rows = [new() { Quantity = 1 }, new() { Quantity = 2 }, new() { Quantity = 3 }] },
            [MACHINE_IDS.H_TACO_WORKBOARD] = new() { MaxUpgrade = 2, Rows = [new() { Quantity = 1 }, new() { Quantity = 2 }, new() { Quantity = 3 }] },
            [MACHINE_IDS.H_DONUT_MAKER] = new() { Rows = [.. Setup.DonutCookingPer.Select(p => new UPGRADE_DATA { Quantity = 1, CookingPer = p })] },
        };
        return new UpgradeDeseigner(machines, new Dictionary<INGREDIENTS_IDS, IngredientUpgrades>(), []);
    }

    public void Dispose()
    {
        // The run's scope is left before the host is disposed.
        scope.Dispose();
        Host.Dispose();
    }
}

/// <summary>The chef, cut down to what the stations meet: the tapped stations visited one per step in tap order.</summary>
sealed class CantinaChef(Queue<Machine> queue) : Node
{
    protected override void Update(float dt)
    {
        // At most one station starts per update, so two stations tapped in the same step begin one
        // after the other. An empty queue does nothing.
        if (queue.Count > 0)
            queue.Dequeue().StartWorking();
    }
}
