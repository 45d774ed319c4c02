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

namespace Grillora.Game.Tests.Stations;

/// <summary>What a test kitchen is built from: the sub-level's stations and rules, the player's upgrades, the dishes' times.</summary>
sealed record KitchenSetup
{
    public MACHINE_IDS[] Machines { get; init; } = [MACHINE_IDS.A_COFFEE_MACHINE, MACHINE_IDS.A_OMLET_FRYER];
    public INGREDIENTS_IDS[] Ingredients { get; init; } = [INGREDIENTS_IDS.A_EGG];

    /// <summary>0-based level; level 14 opens every topping.</summary>
    public int Level { get; init; } = 14;
    public bool DontBurn { get; init; }
    public bool DontWaste { get; init; }
    public Dictionary<MACHINE_IDS, int> MachineLevels { get; init; } = [];
    public Dictionary<INGREDIENTS_IDS, int> IngredientLevels { get; init; } = [];
    public float OmeletteCooking { get; init; } = 4;
    public float OmeletteBurning { get; init; } = 6;
    public float CoffeeCooking { get; init; } = 3;

    /// <summary>Omelette fryer rows by upgrade level: open slots, cooking and burning percentages.</summary>
    public (int Quantity, int CookingPer, int BurnPer)[] FryerRows { get; init; } =
        [(2, 100, 100), (2, 80, 120), (3, 100, 100), (3, 100, 100), (4, 100, 100), (4, 100, 100)];
    public int[] CoffeeCups { get; init; } = [1, 2, 2, 3, 3, 3];

    /// <summary>The content folder whose art the kitchen draws with; the repository's by default.</summary>
    public string? Content { get; init; }
}

/// <summary>
/// The breakfast kitchen on the headless host, built for a sub-level by the game's own set-up, with a small
/// chef, customers who want the dishes a test names, a tutorial and power-ups the test sets, and an ear on
/// every sound.
/// </summary>
sealed class Kitchen : IDisposable
{
    readonly Run.Scope scope;

    public Kitchen(KitchenSetup? setup = null)
    {
        Setup = setup ?? new KitchenSetup();
        var run = new Run(new RunOptions
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "grillora-tests", Guid.NewGuid().ToString("N")),
            ContentDirectory = Setup.Content ?? TableRun.ContentRoot,
            SceneFactory = index => new Scene(index, "kitchen"),
        });
        Host = new HeadlessHost(run);
        scope = run.Enter();
        State = new Level.PlayerSetup { UserCurrentLevel = Setup.Level };
        foreach (var (kind, level) in Setup.MachineLevels)
            State.MachineLevels[kind] = level;
        foreach (var (food, level) in Setup.IngredientLevels)
            State.IngredientLevels[food] = level;
        run.Locals.Set(Levels());
        run.Locals.Set(Recipes());
        run.Locals.Set(Upgrades());
        run.Locals.Set(Grillora.Platform.Settings.SettingsStore.Open(Path.Combine(run.DataDirectory, "settings.dat")));
        State.Start();
        // Built by hand: the state manager's own start-up is not to run again on the first step.
        GameData.loadedGameData = true;
        Seams = StationSeams.Current;
        Seams.SoundManager_PlaySound = id => Sounds.Add(id);
        Seams.SoundManager_IsPlaying = id => Playing.Contains(id);
        Seams.SoundManager_StopSound = id => Stopped.Add(id);
        Seams.SoundManager_PlaySound += id => Playing.Add(id);
        Seams.SoundManager_StopSound += id => Playing.Remove(id);
        // The bin's sound comes from the run state's discard rule, which plays through the state's own hook.
        Grillora.Game.State.StateSeams.Current.SoundManager_PlaySound = id => Sounds.Add((StationSound)id);
        Seams.HelpGenerator_IsShowingHelp = () => HelpId != HelpIds.NONE;
        Seams.HelpGenerator_helpId = () => HelpId;
        Seams.HelpGenerator_GetStep_Step_Id = () => HelpStep;
        Seams.HelpGenerator_StepCount = () => HelpStepsDone;
        Seams.HelpGenerator_IncrementStep = () => HelpAdvances++;
        Seams.HelpGenerator_IsInValidMachinePress = (kind, id, part) => Refuse?.Invoke(kind, id, part) ?? false;
        Seams.PowerUpManager_IsPowerUpEnabled = id => PowerUps.Contains(id);

        run.Scenes.LoadNow(SceneIds.FirstRestaurant);
        Chef = new TestChef(this);
        run.Scenes.Current!.Add(Chef);
        Builder = new MachineDeseigner1();
        run.Scenes.Current.Add(Builder);
        Constant.CurrentState = ScreenState.GAMEPLAY;
        try
        {
            MachineDeseigner.Instance.StartLevel();
        }
        catch
        {
            Dispose();
            throw;
        }
        // A few steps, so the coffee machine's first run has begun and its loop plays.
        Host.Step(3);
    }

    public KitchenSetup Setup { get; }
    public HeadlessHost Host { get; }
    public Level.PlayerSetup State { get; }
    internal StationSeams Seams { get; }
    public TestChef Chef { get; }
    public MachineDeseigner1 Builder { get; }

    public List<StationSound> Sounds { get; } = [];
    public HashSet<StationSound> Playing { get; } = [];
    public List<StationSound> Stopped { get; } = [];

    /// <summary>The dishes the waiting customers still want, and those they were served.</summary>
    public List<RECEIPE_ID> Orders { get; } = [];
    public List<RECEIPE_ID> Served { get; } = [];

    public int HelpId { get; set; } = HelpIds.NONE;
    public int HelpStep { get; set; } = HelpIds.HELP_POS_NONE;
    public int HelpStepsDone { get; set; }
    public int HelpAdvances { get; set; }
    public Func<MACHINE_IDS, ALL_MACHINE_IDS, CLICKED_IDS?, bool>? Refuse { get; set; }
    public HashSet<POWERUP_ID> PowerUps { get; } = [];

    public CoffeeMachine Coffee => Builder.Find<CoffeeMachine>(includeInactive: true)!;
    public WorkBoard Board => WorkBoard.Instance!;
    public OmletFryerIngrdientScript Eggs => Builder.Find<OmletFryerIngrdientScript>(includeInactive: true)!;
    public IReadOnlyList<Stove> Fryers => [.. Builder.OmletFryerMachines.Cast<Stove>()];
    public Plate Plate(int i) => Board.dishes[i];
    public Ingredient Tray(INGREDIENTS_IDS food) => Board.sources.First(s => s.Source.Ingredient == food);

    public int Counter => TavikConstant.clickCounter;

    /// <summary>Places a station of another restaurant's family in this kitchen, set up at level 0.</summary>
    public T Place<T>(T station, float x, float y) where T : Machine
    {
        station.Position = new Vector2(x, y);
        Builder.Add(station);
        station.Init(false, 0);
        return station;
    }

    public void Tap(Node node) => Host.Tap(node);

    /// <summary>Presses a node and lets one step pass, leaving the release for the next step.</summary>
    public void Press(Node node)
    {
        var p = Host.Run.Viewport.DesignToPixel(node.WorldRect.Center);
        Host.Run.Input.Push(new RawInput(RawInputKind.PointerMove, p));
        Host.Run.Input.Push(new RawInput(RawInputKind.PointerDown, p));
        Host.Step();
        Host.Run.Input.Push(new RawInput(RawInputKind.PointerUp, p));
    }

    /// <summary>Presses several nodes within one step, as quick taps between two frames land.</summary>
    public void PressTogether(params Node[] nodes)
    {
        foreach (var node in nodes)
        {
            var p = Host.Run.Viewport.DesignToPixel(node.WorldRect.Center);
            Host.Run.Input.Push(new RawInput(RawInputKind.PointerMove, p));
            Host.Run.Input.Push(new RawInput(RawInputKind.PointerDown, p));
            Host.Run.Input.Push(new RawInput(RawInputKind.PointerUp, p));
        }
        Host.Step();
    }

    public void Wait(float seconds) => Host.Wait(seconds);

    public void Step(int steps = 1) => Host.Step(steps);

    /// <summary>Taps the egg basket and waits for the first free fryer to start.</summary>
    public void StartOmelette() => Tap(Eggs);

    /// <summary>Cooks an omelette and lets the chef carry it to the board.</summary>
    public Stove CookOmelette()
    {
        var fryer = FirstFree();
        StartOmelette();
        WaitFor(() => fryer.MachineState == MACHINE_STATE.READY, Setup.OmeletteCooking + 1);
        Tap(fryer);
        return fryer;
    }

    Stove FirstFree() => Fryers.First(f => !f.IsLocked && f.MachineState == MACHINE_STATE.IDLE);

    public void WaitFor(Func<bool> condition, float seconds)
    {
        var steps = (int)(seconds / HeadlessHost.StepSeconds);
        for (var i = 0; i < steps && !condition(); i++)
            Host.Step();
        Assert.True(condition(), "waited " + seconds + " s in vain");
    }

    /// <summary>Puts the screen in another state, as the pause panel or a popup does.</summary>
    public void SetScreen(int state) => Constant.CurrentState = state;

    LevelDesigner Levels()
    {
        var sub = new SUB_LEVEL_DATA
        {
            currentMachines = Setup.Machines,
            currentIngredients = Setup.Ingredients,
            DontBurn = Setup.DontBurn,
            DontWaste = Setup.DontWaste,
        };
        var level = new LEVEL_DATA { subLevelData = [sub, sub, sub] };
        var area = new AREA_DATA { levelData = [.. Enumerable.Repeat(level, 15)] };
        return new LevelDesigner([area], new CustomerTuning());
    }

    ReceipeDeseigner Recipes()
    {
        RECEIPE_DATA Row(RECEIPE_ID id, float cook, float burn, int unlock) =>
            new() { receipeId = id, receipeCookingTime = cook, receipeBurningTime = burn, UnlockedAtLevel = unlock };
        return new ReceipeDeseigner(
        [
            Row(RECEIPE_ID.A_COFFEE, Setup.CoffeeCooking, 0, 1),
            Row(RECEIPE_ID.A_OMLET, Setup.OmeletteCooking, Setup.OmeletteBurning, 1),
            Row(RECEIPE_ID.A_OMLET_WITH_BREAD, 0, 0, 3),
            Row(RECEIPE_ID.A_OMLET_WITH_BUTTER, 0, 0, 5),
            Row(RECEIPE_ID.A_OMLET_WITH_BREAD_AND_BUTTER, 0, 0, 7),
            Row(RECEIPE_ID.A_OMLET_WITH_BACCON, 0, 0, 9),
            Row(RECEIPE_ID.A_OMLET_WITH_TOMATO, 0, 0, 11),
            Row(RECEIPE_ID.A_OMLET_WITH_BACCON_AND_TOMATO, 0, 0, 13),
            Row(RECEIPE_ID.G_TEA, 2, 0, 1),
            Row(RECEIPE_ID.C_SOUP, 2, 0, 1),
        ], []);
    }

    UpgradeDeseigner Upgrades()
    {
        var machines = new Dictionary<MACHINE_IDS, MachineUpgrades>
        {
            [MACHINE_IDS.A_OMLET_FRYER] = new()
            {
                StoveRows = [.. Setup.FryerRows.Select(r => new STOVE_UPGRADE_DATA { StoveQuantity = r.Quantity, StoveCookingPer = r.CookingPer, StoveBurnPer = r.BurnPer })],
            },
            [MACHINE_IDS.A_COFFEE_MACHINE] = new() { Rows = [.. Setup.CoffeeCups.Select(n => new UPGRADE_DATA { Quantity = n, CookingPer = 100 })] },
            [MACHINE_IDS.A_WORKBOARD] = new() { MaxUpgrade = 2, Rows = [new() { Quantity = 2 }, new() { Quantity = 3 }, new() { Quantity = 4 }] },
            [MACHINE_IDS.G_TEA_MAKER] = new() { Rows = [new() { Quantity = 3, CookingPer = 100 }] },
            [MACHINE_IDS.C_SOUP_PAN] = new() { Rows = [new() { Quantity = 3, CookingPer = 50 }] },
        };
        var foods = new Dictionary<INGREDIENTS_IDS, IngredientUpgrades>
        {
            [INGREDIENTS_IDS.A_BREAD] = new() { UnlockAtLevel = 3 },
            [INGREDIENTS_IDS.A_BUTTER] = new() { UnlockAtLevel = 5 },
            [INGREDIENTS_IDS.A_BACCON] = new() { UnlockAtLevel = 9 },
            [INGREDIENTS_IDS.A_TOMATO] = new() { UnlockAtLevel = 11 },
        };
        return new UpgradeDeseigner(machines, foods, []);
    }

    public void Dispose()
    {
        scope.Dispose();
        Host.Dispose();
    }
}

/// <summary>
/// The chef as the level loop builds it, cut down to what the stations meet: a queue of tapped stations
/// visited one per step in tap order, and a serving that gives a dish to a customer who ordered it.
/// </summary>
sealed class TestChef : Node
{
    readonly Kitchen kitchen;
    readonly Queue<Machine> queue = new();
    Machine? taken;

    public TestChef(Kitchen kitchen)
    {
        this.kitchen = kitchen;
        kitchen.Seams.Chef_AddTarget = AddTarget;
        kitchen.Seams.Chef_AutoServeToCustomer = AutoServe;
    }

    public List<Machine> Visits { get; } = [];

    void AddTarget(Machine station, CLICKED_IDS part)
    {
        if (Constant.currentState != ScreenState.GAMEPLAY)
            return;
        station.ClickedId = part;
        queue.Enqueue(station);
        station.ShowTick();
        taken ??= queue.Dequeue();
    }

    protected override void Update(float dt)
    {
        if (taken is null)
            return;
        Visits.Add(taken);
        if (taken.ClickedId == CLICKED_IDS.NONE)
            taken.StartWorking();
        else
            taken.StartWorkingWithClickID(taken.ClickedId);
        taken = queue.Count > 0 ? queue.Dequeue() : null;
    }

    bool AutoServe(RECEIPE_ID dish, int quality, Vector2 from)
    {
        if (quality <= 0 || !kitchen.Orders.Remove(dish))
            return false;
        TavikConstant.ForceFullResetclickCounter();
        kitchen.Served.Add(dish);
        return true;
    }
}
