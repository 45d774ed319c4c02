using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Platform.Settings;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Level.Loop;

/// <summary>
/// Plays a level of area 0 on the headless host: the real level table, with the customers (and any field)
/// of the chosen sub-level replaced when a test needs a particular order. Dishes come from a plate that the
/// test fills and taps, as a player taps a finished dish.
/// </summary>
sealed class LevelPlay : IDisposable
{
    readonly Run.Scope scope;
    readonly string folder;

    LevelPlay(int level, int subLevel, Func<SUB_LEVEL_DATA, SUB_LEVEL_DATA>? change, Action<LevelPlay>? before, int seed)
    {
        folder = Path.Combine(Path.GetTempPath(), "grillora-loop-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Run = new Run(new RunOptions
        {
            Seed = seed,
            DataDirectory = folder,
            ContentDirectory = TableRun.ContentRoot,
            SceneFactory = MakeScene,
        });
        scope = Run.Enter();
        Run.Locals.Set(SettingsStore.Open(Path.Combine(folder, "settings.json")));
        Run.Locals.Set(WithChangedSubLevel(level, subLevel, change));
        Game = GameData.Instance;
        Game.gameData.Init();
        Game.BuildRecords();
        // Built by hand: the state manager's own start-up is not to run again on the first step.
        GameData.loadedGameData = true;
        Game.UserCurrentLevel = level;
        Game.UserCurrentSubLevel = subLevel;
        State = new PlayerSetup();
        State.Attach(Game);
        State.UnlockedLevels[0] = 5;
        Seams = LevelSeams.Current;
        Seams.SoundManager_PlaySound = Sounds.Add;
        Seams.UIManager_OnSoCloseOpen = () => Open(ScreenState.SO_CLOSE_SCREEN, "so-close");
        Seams.UIManager_OnGameOver = won => Open(ScreenState.RESULT_SCREEN, won ? "won" : "lost");
        Seams.UIManager_OnSecondChance = rule => Open(ScreenState.SECOND_CHANCE_SCREEN, "second chance " + rule);
        before?.Invoke(this);
        Host = new HeadlessHost(Run);
        Run.Scenes.LoadNow(SceneIds.FirstRestaurant);
    }

    public static LevelPlay Level(int level, int subLevel = 0, Func<SUB_LEVEL_DATA, SUB_LEVEL_DATA>? change = null, Action<LevelPlay>? before = null, int seed = 7) =>
        new(level, subLevel, change, before, seed);

    /// <summary>A sub-level change that replaces its customers by orders placed at spot 0, one row each.</summary>
    public static Func<SUB_LEVEL_DATA, SUB_LEVEL_DATA> Orders(params RECEIPE_ID[][] orders) => sub => sub with
    {
        currentCustomers = [.. orders.Select(order => new CUSTOMER_DATA { id = CUSTOMER_IDS.MAN, locId = CUSTOMER_LOCATION_IDS.LOCATION_1, recipeList = order })],
    };

    public Run Run { get; }
    public HeadlessHost Host { get; }
    public PlayerSetup State { get; }
    public GameData Game { get; }
    internal LevelSeams Seams { get; }
    public List<LevelSound> Sounds { get; } = [];

    /// <summary>The screens opened by the level, in order.</summary>
    public List<string> Screens { get; } = [];

    public RestaurantScene Scene => (RestaurantScene)Run.Scenes.Current!;
    public CustomerManager Spawner => Scene.Customers;
    public TestPlate Plate => Scene.Stations.Find<TestPlate>()!;
    public int Screen => Constant.currentState;
    public IReadOnlyList<Customer> Customers => Spawner.getActiveCustomers();

    void Open(int screen, string name)
    {
        Constant.CurrentState = screen;
        Screens.Add(name);
    }

    Scene MakeScene(int index)
    {
        var scene = new RestaurantScene(0);
        scene.Stations.Add(new TestPlate { Name = "Plate", Position = new Vector2(640, 560), Size = new Vector2(140, 100) });
        return scene;
    }

    static LevelDesigner WithChangedSubLevel(int level, int subLevel, Func<SUB_LEVEL_DATA, SUB_LEVEL_DATA>? change)
    {
        var levels = LevelDesigner.Load(TableRun.ContentRoot);
        if (change is null)
            return levels;
        var areas = levels.areaData.ToList();
        var levelRows = areas[0].levelData.Select(l => l with { subLevelData = [.. l.subLevelData] }).ToList();
        levelRows[level].subLevelData[subLevel] = change(levelRows[level].subLevelData[subLevel]);
        areas[0] = areas[0] with { levelData = levelRows };
        return new LevelDesigner(areas, levels.Tuning);
    }

    public void Wait(float seconds) => Host.Wait(seconds);

    public void Step(int steps = 1) => Host.Step(steps);

    /// <summary>Steps until the condition holds; fails after a minute of game time.</summary>
    public void Until(Func<bool> condition, string what, float seconds = 60)
    {
        for (var i = 0; i < seconds / Run.StepSeconds; i++)
        {
            if (condition())
                return;
            Host.Step();
        }
        throw new TimeoutException("Waited in vain for " + what);
    }

    /// <summary>Waits until n customers stand at the counter waiting for their orders, and returns them by arrival.</summary>
    public Customer[] WaitForWaiting(int n)
    {
        Until(() => Customers.Count(c => c.isArrivedAtStandPostion && c.IsWaitingForOrder) >= n, n + " waiting customers");
        return [.. Customers.Where(c => c.isArrivedAtStandPostion && c.IsWaitingForOrder)];
    }

    /// <summary>Puts a dish on the plate and taps it, then lets the dish land.</summary>
    public bool Serve(RECEIPE_ID dish, int quality = HandObject.FreshQuality)
    {
        Plate.Hold(dish, quality);
        Host.Tap(Plate);
        var served = Plate.Dish.IsEmpty;
        Until(() => Spawner.DishesInFlight == 0, "the dish to land");
        return served;
    }

    /// <summary>Taps a dish on the plate and stops the moment it is claimed, while it flies.</summary>
    public void ServeWithoutLanding(RECEIPE_ID dish)
    {
        Plate.Hold(dish, HandObject.FreshQuality);
        Host.Tap(Plate);
    }

    public void Dispose()
    {
        scope.Dispose();
        Run.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>A plate that holds whatever dish a test puts on it and offers it to the customers when tapped.</summary>
sealed class TestPlate : Machine
{
    public HandObject Dish { get; } = new();

    public TestPlate() => Interactive = true;

    public void Hold(RECEIPE_ID dish, int quality)
    {
        Dish.setReceipeId(dish);
        Dish.setReceipeQuality(quality);
    }

    protected override void OnPointerDown(Grillora.Engine.Input.PointerEvent e)
    {
        if (Constant.currentState == ScreenState.GAMEPLAY)
            Chef.Instance.AddTarget(this, CLICKED_IDS.NONE);
    }

    public override void StartWorking()
    {
        base.StartWorking();
        if (!Dish.IsEmpty && Chef.Instance.AutoServeToCustomer(Dish.id, Dish.objectQuality, WorldPosition))
            Dish.reset();
    }
}
