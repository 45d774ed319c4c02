using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tutorial;
using static Grillora.Game.Shell.ShellAccess;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// The level loop's calls into the other subsystems, one member each, named after the member it calls. Where
/// the member lives in the run the default calls it; the screens, the tutorial and the stations are pointed at
/// by the restaurant scene as it wakes, and until then do the least that keeps a bare room playable. Tests set
/// them to watch the calls or to play a tutorial.
/// </summary>
internal sealed class LevelSeams
{
    public static LevelSeams Current => Run.Current.Locals.Get<LevelSeams>();

    // Sound.
    public Action<LevelSound> SoundManager_PlaySound = _ => { };

    // In-level tutorial.
    public Func<bool> HelpGenerator_IsShowingHelp = () => false;
    public Func<HELP_ID> HelpGenerator_helpId = () => HELP_ID.NONE;
    public Func<int> HelpGenerator_stepCount = () => 0;
    public Func<bool> HelpGenerator_IsInValidCustomerPress = () => false;
    public Action<HELP_ID> HelpGenerator_CreateHelp = _ => { };

    // The level HUD: where its counters and booster buttons stand, its banner and clock.
    public Func<Vector2> HudMenu_CoinTarget = () => new Vector2(640, 40);
    public Func<Vector2> HudMenu_LollipopPopTarget = () => new Vector2(1180, 660);
    public Func<Vector2> HudMenu_PestryPopTarget = () => new Vector2(1060, 660);
    public Action<bool> HudMenu_ShowClosedBaner = _ => { };
    public Action HudMenu_ResetClosedBaner = () => { };
    public Action HudMenu_ChangeColor = () => { };
    public Action HudMenu_playCoinEffct = () => { };
    public Action HudMenu_ResetHud = () => Constant.Reset();

    // The objective presentation; its end puts the level into play and releases the spawner.
    public Action HudMenu_ShowObjective = () =>
    {
        Constant.CurrentState = ScreenState.GAMEPLAY;
        if (CustomerManager.Instance is { } spawner)
            spawner.StartSpwaning = true;
    };

    // The flying icons of the HUD; the stand-in flies the level's own pooled icons.
    public Action<Vector2, Vector2, IEffectListner, EFFECT_TYPE, string> HudEffect_AddEffect = FlyingIcons.Fly;

    // The in-level popups.
    public Action UIManager_OnGameStart = () => { };
    public Action UIManager_OnSoCloseOpen = () => Constant.CurrentState = ScreenState.SO_CLOSE_SCREEN;
    public Action<bool> UIManager_OnGameOver = _ => Constant.CurrentState = ScreenState.RESULT_SCREEN;
    public Action<int> UIManager_OnSecondChance = _ => Constant.CurrentState = ScreenState.SECOND_CHANCE_SCREEN;

    // Stations.
    public Action MachineDeseigner_StartLevel = () => { };
    public Action TavikConstant_ForceFullResetclickCounter = () => { };

    // The recipe book.
    public Action RecBookManager_Reset = () => { };
    public Action<RECEIPE_ID> RecBookManager_AddReceipeToList = _ => { };
    public Action RecBookManager_setList = () => { };

    // Player state: the current area's used recipes (true when newly added), and achievement progress.
    public Func<RECEIPE_ID, bool> GameData_AddReceipeToList = recipe =>
    {
        var game = GameData.Instance.gameData;
        var area = LevelDesigner.Instance.AreaIndex;
        if ((uint)area >= (uint)game.areas.Count || game.areas[area].usedRecipeIds.Contains(recipe))
            return false;
        game.areas[area].usedRecipeIds.Add(recipe);
        return true;
    };

    public Action<int, ACHIEVEMNT_ID, RECEIPE_ID> AchievementData_setAchievementValue = (amount, id, recipe) =>
        Live.Achievements.AchievementRules.setAchievementValue(GameData.Instance.gameData.achievementdata, amount, id, recipe);

    // Daily tasks: task, recipe (or NONE), power-up (or None), amount.
    public Action<DailyTask, RECEIPE_ID, POWERUP_ID, int> TaskDesigner_IncrementObjectiveCount = (task, recipe, powerUp, amount) =>
        Live.DailyTasks.TaskDesigner.Instance.IncrementObjectiveCount(Enum.Parse<Live.DailyTasks.TASK_ID>(task.ToString()), recipe, powerUp, amount);

    // Analytics, easy mode and the server clock.
    public Action CustomAnalytics_LollyPopupUsed = () => CustomAnalytics.Instance.LollyPopupUsed();
    public Action CustomAnalytics_PestryUsed = () => CustomAnalytics.Instance.PestryUsed();
    public Func<bool> AnalyticsData_IsEasyLevel = () => AnalyticsData.IsEasyLevel;
    public Func<long> RewardEngine_getServerCurrentMillis = Live.RewardEngine.getServerCurrentMillis;

    // Texts, in the player's language.
    public Func<string> StringConstant_Combo = () => StringConstant.Combo;
    public Func<string> StringConstant_Reward = () => StringConstant.Reward;
    public Func<string> LocalizationManager_Language = () => LocalizationManager.Language;
    public Func<POWERUP_ID, string> StringConstant_PowerUpTitle = id => id switch
    {
        POWERUP_ID.NO_BURN => StringConstant.No_Burn,
        POWERUP_ID.TIP => StringConstant.Tip,
        POWERUP_ID.INSTANT_COOK => StringConstant.Instant_Cook,
        _ => "",
    };
}

/// <summary>The sounds the level loop plays, numbered as the sound manager's ids.</summary>
public enum LevelSound
{
    TIMER_RED_SOUND = 6,
    FOOD_SHOW_SOUND = 38,
    BUTTON_PRESS_SOUND = 2,
    POPUP_OPEN_CLOSE_SOUND = 11,
    FOOD_DELIVERY_SOUND = 39,
    COIN_COLLECT_SOUND = 17,
    COMBO3_SOUND = 43,
    COMBO4_SOUND = 44,
    COMBO5_SOUND = 45,
    CHEER_UP_SOUND = 34,
    GIRL_1 = 24,
    GIRL_2 = 25,
    GIRL_3 = 26,
    MAN_1 = 27,
    MAN_2 = 28,
    WOMEN_1 = 29,
    WOMEN_2 = 30,
    WOMEN_3 = 31,
    SENIOR_MAN_1 = 32,
    SENIOR_MAN_2 = 33,
}

/// <summary>The daily tasks that the level loop counts toward.</summary>
public enum DailyTask
{
    N_COINS,
    N_EXTRA_TIPS,
    N_CUSTOMERS,
    N_DISHES,
    N_RECIPES,
    N_HEARTS,
    N_BOOSTERS,
    N_X3_COMBOS,
    N_X4_COMBOS,
    N_X5_COMBOS,
}
