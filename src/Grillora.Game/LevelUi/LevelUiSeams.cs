using System.Globalization;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;

namespace Grillora.Game.LevelUi;

/// <summary>
/// Stand-ins for members of other subsystems that the level's screens call and that have not landed yet.
/// Each is named after the member it stands for and does nothing (or answers the member's start value), except
/// where noted: the offers' and result's close buttons end the level as lost, so a level can be played to its
/// end meanwhile. Each goes once its member exists. Tests set them to watch the calls.
/// </summary>
internal sealed class LevelUiSeams
{
    public static LevelUiSeams Current => Run.Current.Locals.Get<LevelUiSeams>();

    // Sound manager.
    public Action<LevelSound> SoundManager_PlaySound = _ => { };
    public Action SoundManager_StopAllMachineSounds = () => Shell.SoundManager.Instance.StopAllMachineSounds();
    public Action SoundManager_SwitchSound = () => Shell.SoundManager.Instance.SwitchSound();
    public Action SoundManager_SwitchMusic = () => Shell.SoundManager.Instance.SwitchMusic();
    public Func<bool> SoundManager_soundOn = () => Shell.SoundManager.Instance.soundOn;
    public Func<bool> SoundManager_musicOn = () => Shell.SoundManager.Instance.musicOn;

    // Text table: the text of a key in the current language, or null for the English default.
    public Func<string, string?> StringConstant_Text = Shell.LocalizationManager.TryLocalize;

    // Level loop: the spawner of the level being played, the loader, the chef, the power-ups and scene loading.
    public Func<ILevelCustomers?> CustomerManager_instance = () => null;

    // The level tables (or the event level's) for the level being played.
    public Func<LevelGoal> LevelDesigner_Current = () => LevelGoal.FromTables() ?? new LevelGoal();

    /// <summary>A test or a tool has chosen the level itself, so a preview keeps it.</summary>
    public bool LevelGoalSet;
    public Action GameLoader_ShowMap = () => { };
    public Action GameLoader_CheckPowerUps = () => { };
    public Func<POWERUP_ID, bool> GameLoader_PowerUsed = _ => false;
    public Action Chef_SetWinAnim = () => { };
    public Action Chef_SetLooseAnim = () => { };
    public Func<POWERUP_ID, bool> PowerUpManager_IsPowerUpEnabled = id => PowerSwitch(id);
    public Func<POWERUP_ID, bool> PowerUpManager_IsPowerUpForInfiniteTimeEnable = _ => false;
    public Func<POWERUP_ID, string> PowerUpManager_GetPowerUpInfiniteTime = _ => "00:00";
    public Func<int, bool> PowerUpManager_IsBoosterUnlocked = _ => true;
    public Action<int> LoadAssetBundle_LoadGamePLay = area => Run.Current.Scenes.Load(SceneIds.FirstRestaurant + area);
    public Action<int> SceneManager_LoadScene = index => Run.Current.Scenes.Load(index);
    public Func<RECEIPE_ID, string> ReceipeDeseigner_GetReceipeTittle = dish => Humanised(dish.ToString());
    public Func<INGREDIENTS_IDS, string> ReceipeDeseigner_GetIngredientTittle = ingredient => Humanised(ingredient.ToString());

    // The dish picture of a recipe at full quality (RecipeHandler.SetRecObject); the restaurant scene wires it.
    public Func<RECEIPE_ID, Node> RecipeHandler_Picture = _ => new Node("NoPicture") { Size = new System.Numerics.Vector2(72) };

    // Stations: re-apply the power-ups to the stations of a built-in area, or of an event restaurant.
    public Action<int> MachineDeseigner_ResetMachineBoosters = _ => { };
    public Action<int> EventMachineDeseigner_ResetMachineBoosters = _ => { };
    public Action<bool> DiscardMenu_Onclose = playSound =>
    {
        // The menu puts play back on as it closes; without it the level would stay in the discard state.
        if (UIManager.Instance.AllPanel[UIManager.DiscardSlot] is Stations.DiscardMenu menu)
            menu.Onclose(playSound);
        else
            UIManager.Instance.CloseDiscardPopup();
    };

    // Tutorials.
    public Func<bool> HelpGenerator_IsShowingHelp = () => false;
    public Func<bool> HelpGenerator_IsGoingToShowHelp = () => false;
    public Func<bool> HelpGenerator_IsInRecipeBookPress = () => false;
    public Func<bool> HelpGenerator_IsInValidPestryPress = () => false;
    public Func<bool> HelpGenerator_IsInValidLollipopPress = () => false;
    public Action HelpGenerator_EnablePleaseWait = () => { };
    public Action HelpGenerator_DisablePleaseWait = () => { };
    public Action HelpGenerator_CheckForReciepeHelp = () => { };
    public Func<bool> MapHelpGenerator_IsInValidPress = () => false;

    // Economy: the in-level shop's tabs, the upgrade list and its dialogs, the supplies popup.
    public Action<int> IngameShopManager_OpenTabWithoutSound = tab => Shops.IngameShopManager.instance?.OpenShopNumberWithoutSound(tab);
    public Action FoodUpgradeManager_Reset = () => Upgrades.FoodUpgradeManager.instance?.Reset();
    public Action<int, int> SingleUpgradePopup_SetUpgradeScreen = (type, item) => Upgrades.SingleUpgradePopup.instance?.SetUpgradeScreen((UPGRADE_TYPE)type, (UPGRADE_ITEM)item);
    public Action<int, int> CoinGemUpgradePopup_SetUpgradeScreen = (type, item) => Upgrades.CoinGemUpgradePopup.instance?.SetUpgradeScreen((UPGRADE_TYPE)type, (UPGRADE_ITEM)item);
    public Action EnergyScreen_Reset = () => LevelStart.EnergyScreen.Instance?.Reset();
    public Action LevelManager_checkRecommendation = () => Map.LevelManager.instance?.checkRecommendation();

    // The result, level-complete, so-close and second-chance screens and the reward effects.
    public Action SoCloseMenu_ResetHud = () => { };
    public Action SoCloseMenu_SetBarText = () => { };
    public Action SoCloseMenu_OnClosePressed = () => CloseAndLose(UIManager.Instance.OnSoCloseClose);
    public Action<int> SecondChance_ResetHud = _ => { };
    public Action SecondChance_SetBarText = () => { };
    public Action SecondChance_OnClosePressed = () => CloseAndLose(UIManager.Instance.OnSecondChanceClose);
    public Action LevelCompleteScreen_SetDontBurnAnim = () => { };
    public Action LevelCompleteScreen_SetDontWasteAnim = () => { };
    public Action LevelCompleteScreen_SetDontLeaveAnim = () => { };
    public Action ResultScreen_Reset = () => { };
    public Action ResultScreen_OnClosePressed = () =>
    {
        Constant.OnResultClosePressed = true;
        UIManager.Instance.OnResultClosePressed();
    };
    public Action ResultScreen_RateAnimOver = () => { };
    public Action ResultScreen_checkRecommendation = () => (UIManager.Instance.AllPanel[UIManager.ResultSlot] as ResultScreen)?.checkRecommendation();
    public Action PaperEffect_PlayEffect = () => { };

    // Reward effects: lands every reward still in flight at once and credits the doubled coins, so that
    // nothing the player was shown is lost when the level is left.
    public Action RewardEffects_SettleInFlight = () => { };

    // Online services.
    public Action<string> AdsManager_ShowInterstitialAd = placement => Online.Ads.AdsManager.Instance.ShowInterstitialAd(placement);
    public Func<bool> AdsManager_IsInterstialAdLoaded = () => Online.Ads.AdsManager.Instance.IsInterstialAdLoaded();
    public Func<bool> AdsManager_IsRewardedAdAvailable = () => Online.Ads.AdsManager.Instance.IsRewardedAdAvailable();
    public Action<string> AdsManager_ShowEventRetryVideo = placement => Online.Ads.AdsManager.Instance.ShowEventRetryVideo(placement);
    public Action RateUs_OnClosePressed = () => RateUs.instance?.ClosePressed();
    public Action GameOver_OnClosePressed = () => { };
    public Action TavikConstant_RateUsPressed = () => TavikConstant.RateUsPressed();
    public Action<int, int, int> CustomAnalytics_logEventPause = (eventNumber, level, type) => CustomAnalytics.Instance.logEventPause(eventNumber, level, type);
    public Func<int, int, int> CustomAnalytics_getActualLevelIndex = CustomAnalytics.getActualLevelIndex;

    // Events, the bonus level and the state manager's members that have not landed.
    public Action EventResultScreen_OnClosePressed = () =>
    {
        Constant.OnResultEventClosePressed = true;
        UIManager.Instance.OnEventResultClosePressed();
    };
    public Func<bool> TavikConstant_IsBonusLevel = () => false;
    public Func<bool> BonusLevelDeseigner_Ispremium = () => false;
    public Action BonusUIManager_openStartScreen = () => { };
    public Action BonusGameLoader_SetBonusGameplayStarted = () => { };
    public Func<int> TavikConstant_ActiveEventIndex = () => 0;
    public bool TavikConstant_IsEventPaused { get => TavikConstant.IsEventPaused; set => TavikConstant.IsEventPaused = value; }
    public Func<int> EventLevelDesigner_EventLevelIndex = () => 0;
    public Func<bool> GameData_IsFoodTruckUnlocked = () => false;
    public Func<bool> GameData_IsUnlimitedSupplyAvailable = () => GameData.Instance.IsUnlimitedSupplyAvailable;
    public Func<bool> GameData_socloseHelpShown = () => GameData.Instance.socloseHelpShown;
    public Func<bool> GameData_isRateUsAvailable = () => GameData.Instance.isRateUsAvailable();
    public Action GameData_NotEnoughBoosters = () => UIManager.Instance.OpenShopPanel(UIManager.BoostersTab);
    public Action<int> GameData_OnLockObjectPressed = booster => GameData.Instance.OnLockObjectPressed(booster);
    public Action GameData_saveData = SaveWhenStored;
    public EventProgress GameData_Events = new();

    /// <summary>Seconds the map-loading panel shows before a level scene is left.</summary>
    public float GameData_OpeningTime = 1.5f;

    /// <summary>The state manager polls the back key and forwards focus loss; until it does, the popup manager does.</summary>
    public bool GameData_RoutesLevelInput;

    static void CloseAndLose(Action close)
    {
        close();
        UIManager.Instance.OnGameOver(false);
    }

    static bool PowerSwitch(POWERUP_ID id)
    {
        var data = GameData.Instance.gameData;
        return id switch
        {
            POWERUP_ID.NO_BURN => data.PowerDontBurnIsActive,
            POWERUP_ID.TIP => data.PowerDoubleMoneyIsActive,
            POWERUP_ID.INSTANT_COOK => data.PowerInstantCookIsActive,
            _ => false,
        };
    }

    static void SaveWhenStored()
    {
        if (Run.Current.Locals.TryGet<Grillora.Platform.Settings.SettingsStore>(out var store) && store is not null)
            GameData.Instance.saveData();
    }

    // "B_CHICKEN_BURGER" reads "Chicken Burger" until the dish names come from the text table.
    static string Humanised(string name)
    {
        var words = name[(name.IndexOf('_', StringComparison.Ordinal) + 1)..].Split('_');
        return string.Join(' ', words.Select(w => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(w.ToLowerInvariant())));
    }
}

/// <summary>
/// The active event's progress as the state manager keeps it: groups of five levels with stars and statuses. This
/// one keeps it in memory for the screens' previews and tests; a level scene reads the saved record through
/// <see cref="Events.SavedEventProgress"/>.
/// </summary>
internal class EventProgress
{
    readonly Dictionary<(int Event, int Level), int> stars = [];
    readonly Dictionary<(int Event, int Level), LEVEL_STATUS> statuses = [];

    public virtual int UserEventCurrentGroupIndex { get; set; }
    public virtual int UserEventCurrentLevel { get; set; }
    public virtual int EventUnlockedLevel { get; set; }

    public virtual int GetEventLevelStarCount(int eventIndex, int level) => stars.GetValueOrDefault((eventIndex, level));

    public virtual void SetEventLevelStarCount(int eventIndex, int level, int stars) => this.stars[(eventIndex, level)] = stars;

    public virtual LEVEL_STATUS GetEventLevelStatus(int eventIndex, int level) => statuses.GetValueOrDefault((eventIndex, level));

    public virtual void setEventLevelStatus(int eventIndex, int level, LEVEL_STATUS status) => statuses[(eventIndex, level)] = status;

    /// <summary>Puts the current level back to the first of its group and opens the one after it.</summary>
    public void ResetEvent()
    {
        UserEventCurrentLevel = UserEventCurrentGroupIndex * 5;
        EventUnlockedLevel = UserEventCurrentLevel + 1;
    }
}
