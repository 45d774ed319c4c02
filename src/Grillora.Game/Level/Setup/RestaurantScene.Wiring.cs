using System.Numerics;
using Grillora.Game.LevelUi;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Stations;

namespace Grillora.Game.Level.Loop;

// The whole level: the room and its loop, the area's station builder, and the canvas with the HUD and the end
// screens. The level's parts talk to each other through their seams; a playable restaurant points every seam
// it owns at the real member as it wakes, before the loader starts the level.
public partial class RestaurantScene
{
    // The recipe book's dish pictures are drawn at this size and scaled where they sit.
    const float DishPictureSize = 72;

    bool wired;

    /// <summary>The HUD and the level's popups over the kitchen; none in a bare room.</summary>
    public LevelCanvas? Canvas { get; private set; }

    /// <summary>The result, level-complete and offer screens installed in the canvas.</summary>
    public LevelEndScreens? EndScreens { get; private set; }

    /// <summary>The restaurant of a built-in area as the player gets it.</summary>
    public static RestaurantScene Playable(int area)
    {
        var scene = new RestaurantScene(area) { wired = true };
        var builder = AreaBuilder.ForArea(area);
        scene.Stations.Add(builder);
        builder.DecorateRoom(scene);
        scene.BuildLater(scene.AddHud);
        scene.BuildLater(() =>
        {
            scene.AddScreens();
            scene.Add(Tutorial.TutorialWiring.ForLevel());
        });
        return scene;
    }

    // The HUD, then the level's screens, the costliest parts of the level's build, come in steps of their own, under
    // the loading cover that the room's part already shows: built with the room, the first level of a launch spent
    // one frame of 55 to 75 ms on them.
    void AddHud()
    {
        Canvas = new LevelCanvas(screensLater: true);
        Add(Canvas);
    }

    void AddScreens()
    {
        Canvas!.AddScreens();
        EndScreens = LevelEndScreens.Install(Canvas);
    }

    protected override void Awake()
    {
        if (!wired)
            return;
        // Opened straight from the launcher (a developer option or a tool), the logo's start-up has not run:
        // the texts and the sound table come up here instead.
        Localise.EnsureStarted();
        _ = SoundManager.Instance;
        WireLoop();
        WireStations();
        WireScreens();
        if (Area >= EventBuilder.PicnicKey)
            WireEvent();
    }

    static void WireLoop()
    {
        var loop = LevelSeams.Current;
        loop.SoundManager_PlaySound = sound => Play((SoundId)(int)sound);
        loop.MachineDeseigner_StartLevel = () => MachineDeseigner.Instance.StartLevel();
        loop.HudMenu_CoinTarget = () => HudMenu.Instance.CoinTarget;
        loop.HudMenu_PestryPopTarget = () => HudMenu.Instance.PestryPopTarget;
        loop.HudMenu_LollipopPopTarget = () => HudMenu.Instance.LollipopPopTarget;
        loop.HudMenu_ShowClosedBaner = isTimeBase => HudMenu.Instance.ShowClosedBaner(isTimeBase);
        loop.HudMenu_ResetClosedBaner = () => HudMenu.Instance.ResetClosedBaner();
        loop.HudMenu_ChangeColor = () => HudMenu.Instance.ChangeColor();
        loop.HudMenu_playCoinEffct = () => HudMenu.Instance.playCoinEffct();
        loop.HudMenu_ResetHud = () => HudMenu.Instance.ResetHud();
        loop.HudMenu_ShowObjective = () => HudMenu.Instance.ShowObjective();
        loop.UIManager_OnGameStart = () => UIManager.Instance.OnGameStart();
        loop.UIManager_OnSoCloseOpen = () => UIManager.Instance.OnSoCloseOpen();
        loop.UIManager_OnGameOver = isWin => UIManager.Instance.OnGameOver(isWin);
        loop.UIManager_OnSecondChance = index => UIManager.Instance.OnSecondChance(index);
        loop.TavikConstant_ForceFullResetclickCounter = () => RunStateAccess.TavikConstant.ForceFullResetclickCounter();
        loop.RecBookManager_Reset = () => RecBookManager.Instance.Reset();
        loop.RecBookManager_AddReceipeToList = recipe => RecBookManager.Instance.AddReceipeToList(recipe);
        loop.RecBookManager_setList = () => RecBookManager.Instance.setList();
    }

    static void WireStations()
    {
        var stations = StationSeams.Current;
        stations.Chef_AddTarget = (machine, part) => Chef.Instance.AddTarget(machine, part);
        stations.Chef_AutoServeToCustomer = (dish, quality, start) => Chef.Instance.AutoServeToCustomer(dish, quality, start);
        stations.SoundManager_PlaySound = sound => Play((SoundId)(int)sound);
        stations.SoundManager_IsPlaying = sound => SoundManager.Instance.IsPlaying((SoundId)(int)sound);
        stations.SoundManager_StopSound = sound => SoundManager.Instance.StopSound((SoundId)(int)sound);
        stations.PowerUpManager_IsPowerUpEnabled = id => PowerUpManager.Instance.IsPowerUpEnabled(id);
        stations.UIManager_CheckMachinesForBoosters = () => UIManager.Instance.CheckMachinesForBoosters();
        stations.UIManager_CheckEventMachinesForBoosters = () => UIManager.Instance.CheckEventMachinesForBoosters();
    }

    void WireScreens()
    {
        var screens = LevelUiSeams.Current;
        screens.SoundManager_PlaySound = sound => Play((SoundId)(int)sound);
        // The run's screens outlive scenes, and a bonus or event level played before left its own level in them.
        if (!screens.LevelGoalSet)
            screens.LevelDesigner_Current = () => LevelGoal.FromTables() ?? new LevelGoal();
        var view = new SpawnerView(Customers);
        screens.CustomerManager_instance = () => view;
        screens.Chef_SetWinAnim = () => Chef.Instance.SetWinAnim();
        screens.Chef_SetLooseAnim = () => Chef.Instance.SetLooseAnim();
        screens.GameLoader_ShowMap = () => GameLoader.instance?.ShowMap();
        screens.GameLoader_CheckPowerUps = () => GameLoader.instance?.CheckPowerUps();
        screens.GameLoader_PowerUsed = PowerUsed;
        screens.PowerUpManager_IsPowerUpEnabled = id => PowerUpManager.Instance.IsPowerUpEnabled(id);
        screens.PowerUpManager_IsPowerUpForInfiniteTimeEnable = id => PowerUpManager.Instance.IsPowerUpForInfiniteTimeEnable(id);
        screens.PowerUpManager_GetPowerUpInfiniteTime = id => PowerUpManager.Instance.GetPowerUpInfiniteTime(id);
        screens.PowerUpManager_IsBoosterUnlocked = booster => PowerUpManager.Instance.IsBoosterUnlocked((BOOSTER_PACK_ID)booster);
        screens.MachineDeseigner_ResetMachineBoosters = AreaBuilder.ResetMachineBoosters;
        screens.ReceipeDeseigner_GetReceipeTittle = ReceipeDeseigner.GetReceipeTittle;
        screens.GameData_IsFoodTruckUnlocked = () => GameData.Instance.IsFoodTruckUnlocked;
        screens.ReceipeDeseigner_GetIngredientTittle = ReceipeDeseigner.GetIngredientTittle;
        screens.RecipeHandler_Picture = dish =>
        {
            var picture = new RecipeHandler(new Vector2(DishPictureSize)) { Name = "Dish:" + dish };
            picture.SetRecObject(dish);
            return picture;
        };
        // The seams outlive the scene, so they hold its spawner, never the scene itself.
        var customers = Customers;
        ResultSeams.Current.CustomerManager_CreateComboEffect = (delay, position, combo, coins, landed) =>
            customers.CreateComboEffect(delay, position, combo, coins, landed);
    }

    // Whether a power-up has been paid for in this level, so the pause panel lets it be switched back on without stock.
    static bool PowerUsed(Ids.POWERUP_ID id) => id switch
    {
        Ids.POWERUP_ID.NO_BURN => GameLoader.PowerDontBurnUsed,
        Ids.POWERUP_ID.TIP => GameLoader.PowerDoubleMoneyUsed,
        Ids.POWERUP_ID.INSTANT_COOK => GameLoader.PowerInstantCookUsed,
        _ => false,
    };

    // Every seam's sound ids carry the sound manager's numbers.
    static void Play(SoundId id) => SoundManager.Instance.PlaySound(id);
}
