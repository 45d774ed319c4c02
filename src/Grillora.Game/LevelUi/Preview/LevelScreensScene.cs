using System.Collections;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The level's screens over a stand-in kitchen: the preview of the HUD, the pause panel, the leave confirmation
/// and the recipe book, and the scene their tests play. It sets the level up as the level's loader does.
/// </summary>
public sealed class LevelScreensScene : Scene
{
    public static readonly RECEIPE_ID[] Orders =
    [
        RECEIPE_ID.A_OMLET, RECEIPE_ID.A_COFFEE, RECEIPE_ID.A_OMLET_WITH_BREAD, RECEIPE_ID.A_OMLET,
        RECEIPE_ID.A_OMLET_WITH_BACCON, RECEIPE_ID.A_COFFEE,
    ];

    public LevelScreensScene()
        : base(SceneIds.LevelScreens, "LevelScreens")
    {
        Add(new Backdrop("shell/loading_backdrop"));
        Customers = new PreviewCustomers();
        Add(Customers);
        Canvas = new LevelCanvas();
        Add(Canvas);
    }

    public PreviewCustomers Customers { get; }
    public LevelCanvas Canvas { get; }

    /// <summary>The level the preview plays: a coin target of 140 with no burning allowed.</summary>
    public static LevelGoal Goal { get; } = new() { MaxLevelTarget = 140, LevelTargetType = LEVEL_TARGET_TYPE.COIN, IsDontBurn = true, LevelIndex = 6, SubLevelIndex = 1 };

    protected override void Awake()
    {
        Shell.Localise.EnsureStarted();
        // As the state manager's start-up does, until it lands: a new player's amounts.
        var game = GameData.Instance.gameData;
        if (string.IsNullOrEmpty(game.GAME_COINS))
            game.Init();
        var seams = LevelUiSeams.Current;
        seams.CustomerManager_instance = () => Customers;
        if (!seams.LevelGoalSet)
            seams.LevelDesigner_Current = () => Goal;
        // No hub here: every way out comes back to this scene.
        seams.SceneManager_LoadScene = _ => Run.Scenes.Load(SceneIds.LevelScreens);
        seams.LoadAssetBundle_LoadGamePLay = _ => Run.Scenes.Load(SceneIds.LevelScreens);
    }

    protected override void Start() => StartRoutine(LoadGame());

    // As the level's loader: the HUD and the book are reset and filled, the slots hidden, then the intro.
    IEnumerator LoadGame()
    {
        Constant.CurrentState = ScreenState.OBJECTIVE_SCREEN;
        HudMenu.Instance.ResetHud();
        var book = RecBookManager.Instance;
        book.Reset();
        foreach (var recipe in Orders)
            book.AddReceipeToList(recipe);
        book.setList();
        UIManager.Instance.OnGameStart();
        yield return null;
        HudMenu.Instance.ShowObjective();
    }
}
