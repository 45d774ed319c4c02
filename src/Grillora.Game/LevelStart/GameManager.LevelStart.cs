using System.Collections;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.Chests;
using Grillora.Game.Level;
using Grillora.Game.LevelStart;
using Grillora.Game.LevelUi;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Hub;

// The road from the map into a level: an area's level list, a level's start popup, its Start button (which spends
// a supply), and the direct start of the very first level.
public sealed partial class GameManager
{
    // Openers of the start popup, as the log names them.
    const int FromAutomaticPopups = 1;
    const int FromReplay = 2;
    const int FromObjective = 3;
    const int FromNextLevel = 4;
    const int FromLevelButton = 5;

    const float LevelListWait = 0.2f;
    const float ReplayWait = 0.1f;
    const int PlayedLevelCountCap = 10;

    StartScreen? targetPanel;
    StartScreen? targetPanelAhead;

    /// <summary>The level start popup; its content is the start screen.</summary>
    public StartScreen TargetPanel => Panel(ref targetPanel, TakeStartPopup);

    StartScreen TakeStartPopup()
    {
        var made = targetPanelAhead ?? new StartScreen();
        targetPanelAhead = null;
        return made;
    }

    /// <summary>
    /// The first map of a launch builds the start popup ahead, outside the tree until its first opening, and has its
    /// pictures made on other cores: otherwise the first press of a level button builds it and rasterises every one of
    /// them on the game thread. Later maps find the pictures made and build it on the press, as it costs little then.
    /// The dish table, which nothing on the map reads, is parsed on another core too: read by the stations' first
    /// step, it made that one frame of the first level 30 ms longer.
    /// </summary>
    void BuildStartPopupAhead()
    {
        var launch = Run.Locals.Get<StartPopupAhead>();
        if (launch.Built || targetPanel is not null)
            return;
        launch.Built = true;
        targetPanelAhead = new StartScreen();
        Run.Scenes.PrepareAside(targetPanelAhead);
        Tables.ReadAhead(ReceipeDeseigner.Load);
    }

    // Whether this launch's start popup has been built ahead; later maps of the launch find its pictures made.
    sealed class StartPopupAhead
    {
        public bool Built;
    }

    static StartSeams StartStandIns => StartSeams.Current;

    /// <summary>The Play button of an area card; also the download popup's and the next-location popup's way in.</summary>
    public void OnMapPlayPressed(int areaIndex)
    {
        StartStandIns.MapHelpGenerator_tempAreaIndex(areaIndex);
        if (IsInvalidPress())
            return;
        ClickSound();
        Map.MapScreen.instance?.CheckSettingPanelOpened();
        if (areaIndex == 0 || (State.IsAreaUnlocked(areaIndex) && areaIndex < TavikConstant.ServerStartAreaIndex))
        {
            LevelDesigner.Instance.loadArea(areaIndex);
            StartRoutine(OpenLevel(areaIndex));
            return;
        }
        if (State.IsAreaUnlocked(areaIndex) && areaIndex is >= 5 and <= 7)
        {
            OpenDownloadableArea(areaIndex);
            return;
        }
        if (areaIndex <= TavikConstant.MaxAreaOpen - 1)
        {
            OpenAvatarAlertPanel(StringConstant.Location, StringConstant.Please_earn_all_glowes_in_previous_location_to_unlock_this_location, "", Localise.getFont(), false);
            return;
        }
        if (State.GetUnlockedAreaCardCount() >= TavikConstant.MaxAreaOpen)
            OpenAlertPanel(StringConstant.Location, StringConstant.Coming_Soon, Localise.getFont(), false);
    }

    void OpenDownloadableArea(int areaIndex)
    {
        if (StartStandIns.LoadAssetBundle_DownLoadingAssetBundle())
            return;
        var bundle = areaIndex - TavikConstant.ServerStartAreaIndex;
        if (StartStandIns.LoadAssetBundle_IsAssetBundleAvailable(bundle))
            OpenAreaLevelMenu(areaIndex);
        else if (StartStandIns.Device_IsNetworkAvailable())
            OpenDownloadPanel(bundle);
        else
            OpenAlertPanel(StringConstant.Notice, StringConstant.Check_NetWork, Localise.getFont(), false);
    }

    /// <summary>Opens an area's level list with no checks and no click: the map's reset, the hub's follow-ups.</summary>
    public void OnMapPlayPressedWithOutSound(int areaIndex)
    {
        Map.MapScreen.instance?.CheckSettingPanelOpened();
        LevelDesigner.Instance.loadArea(areaIndex);
        StartRoutine(OpenLevel(areaIndex));
    }

    /// <summary>Makes the area current, selects its open level and resets the map for it.</summary>
    public void OpenAreaLevelMenu(int areaIndex)
    {
        LevelDesigner.Instance.loadArea(areaIndex);
        GameData.SelectionLevel = State.GetAreaUnlockedLevel(areaIndex) - 1;
        WorldMap.ResetGame(areaIndex);
    }

    public IEnumerator OpenLevel(int areaIndex)
    {
        Constant.CurrentState = ScreenState.LEVEL_SCREEN;
        CloseAllPanel();
        PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        yield return Wait.ForSeconds(LevelListWait);
        Map.LevelManager.instance?.OpenlevelPanel(areaIndex);
    }

    /// <summary>False while a reward popup is pending or open, or a key, reward or customer is still flying.</summary>
    public bool ISAllowClick() => !Map.SubLevelData.AnyRewardPopupPendingOrOpen() && GameRewardDesigner.IsAnyObjectNotTravelling();

    /// <summary>A level button: a fully starred level says so; an open one shows its start popup.</summary>
    public void OpenTargetLevelPanel(int areaIndex, int levelNumber)
    {
        if (!ISAllowClick())
            return;
        ClickSound();
        if (AllStarred(areaIndex, levelNumber))
        {
            OpenAlertPanel(StringConstant.Notice, StringConstant.Level_Alert, Localise.getFont(), false);
            return;
        }
        if (State.GetLevelStatus(areaIndex, levelNumber) == LEVEL_STATUS.LOCKED)
            return;
        TavikConstant.IsEvent = false;
        LevelDesigner.Instance.loadArea(areaIndex);
        StartRoutine(OpenTargetLevel(levelNumber));
    }

    bool AllStarred(int area, int level)
    {
        for (var subLevel = 0; subLevel < LEVEL_INFO.SubLevelCount; subLevel++)
        {
            if (State.GetSubLevelStarCount(area, level, subLevel) == 0)
                return false;
        }
        return true;
    }

    public IEnumerator OpenTargetLevel(int levelNumber)
    {
        TargetLog(FromLevelButton);
        Constant.CurrentState = ScreenState.START_SCREEN;
        TavikConstant.IsEvent = false;
        LevelDesigner.Instance.LevelIndex = levelNumber;
        // From a level button the sub-level's unlock animation is taken as seen.
        var area = LevelDesigner.Instance.AreaIndex;
        var firstOpen = FirstUnstarredSubLevel(area, levelNumber);
        if (firstOpen > 0 && !State.IsStarUnlockEffectPlayed(area, levelNumber, firstOpen))
            State.SetStarUnlockEffectPlayed(area, levelNumber, firstOpen, true);
        return GrowStartPopup(backdropFirst: true);
    }

    /// <summary>As a level button's opening, without marking the unlock animation seen; nothing calls it.</summary>
    public IEnumerator OpenNextLevel(int levelNumber)
    {
        TargetLog(FromNextLevel);
        Constant.CurrentState = ScreenState.START_SCREEN;
        TavikConstant.IsEvent = false;
        LevelDesigner.Instance.LevelIndex = levelNumber;
        return GrowStartPopup(backdropFirst: true);
    }

    int FirstUnstarredSubLevel(int area, int level)
    {
        for (var subLevel = 0; subLevel < LEVEL_INFO.SubLevelCount; subLevel++)
        {
            if (State.GetSubLevelStarCount(area, level, subLevel) == 0)
                return subLevel;
        }
        return -1;
    }

    /// <summary>The start popup of the selected level, for the daily tasks, the dinner dash, the hint and the map tutorial.</summary>
    public void OpenTargetPanel() => StartRoutine(OpenObjectiveScreen());

    public IEnumerator OpenObjectiveScreen()
    {
        if (ChestDeseigner.Instance.IsChestAvailableAndNotRewarded(LevelDesigner.Instance.AreaIndex, LevelDesigner.Instance.LevelIndex))
            yield break;
        TargetLog(FromObjective);
        TavikConstant.IsEvent = false;
        Constant.CurrentState = ScreenState.START_SCREEN;
        yield return GrowStartPopup(backdropFirst: false);
    }

    /// <summary>The replay route: the level list opens again, then the start popup over it.</summary>
    public IEnumerator OpenStartScreen()
    {
        TargetLog(FromReplay);
        Constant.CurrentState = ScreenState.LEVEL_SCREEN;
        CloseAllPanel();
        PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        yield return Wait.ForSeconds(ReplayWait);
        Map.LevelManager.instance?.OpenlevelPanel(LevelDesigner.Instance.AreaIndex);
        Constant.CurrentState = ScreenState.START_SCREEN;
        TavikConstant.IsEvent = false;
        yield return GrowStartPopup(backdropFirst: false);
    }

    /// <summary>The automatic popups' way in, logged as theirs.</summary>
    public IEnumerator OpenStartPopupFromChain()
    {
        TargetLog(FromAutomaticPopups);
        Constant.CurrentState = ScreenState.START_SCREEN;
        TavikConstant.IsEvent = false;
        yield return GrowStartPopup(backdropFirst: false);
    }

    IEnumerator GrowStartPopup(bool backdropFirst)
    {
        var panel = TargetPanel;
        Show(panel);
        panel.Backdrop.SetActive(backdropFirst);
        panel.Box.KillTweens();
        panel.Box.ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack);
        PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        yield return Wait.ForSeconds(GrowSeconds);
        panel.Backdrop.SetActive(true);
        HubSeams.Current.MapHelpGenerator_ResetWalking();
    }

    /// <summary>The start popup's close button and the back key.</summary>
    public void CloseTargetLevelPanel()
    {
        if (IsInvalidPress())
            return;
        ClickSound();
        StartRoutine(CloseTargetLevel());
        Map.MapScreen.instance?.RotateWheel();
    }

    public IEnumerator CloseTargetLevel()
    {
        GameRewardDesigner.OpenObjectiveScreen = false;
        var panel = TargetPanel;
        panel.Backdrop.SetActive(false);
        PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        panel.Box.KillTweens();
        panel.Box.ScaleTo(Shrunk, ShrinkSeconds).SetEase(Ease.InBack);
        if (GameData.RemoveScaleDown)
            yield return Wait.ForSeconds(ShrinkSeconds);
        panel.ResetSuppliesIcon(ShrinkSeconds);
        panel.SetActive(false);
        Constant.CurrentState = ScreenState.LEVEL_SCREEN;
        Map.LevelManager.instance?.checkRecommendation();
    }

    /// <summary>The start popup's Start: spends the level's supplies (unless an unlimited window runs) and leaves for the level.</summary>
    public void Button_TargetPanel_Start()
    {
        if (IsInvalidPress(MAP_HELP_POSTION_ID.HELP_POS_PLAY) || PlayingStarted)
            return;
        ClickSound();
        var state = State;
        if (state.IsUnlimitedSupplyAvailable)
        {
            PlaySound(SoundId.VICTORY_STAR_SOUND);
            PlayingStarted = true;
            // Nothing was spent, so a win has nothing to give back.
            GameData.IsEnergyDeductedForPlay = false;
            CountPlayedLevel();
        }
        else
        {
            if (state.ENERGY < state.EnergyToPlayLevel)
            {
                state.NotEnoughEnergy();
                return;
            }
            PlaySound(SoundId.VICTORY_STAR_SOUND);
            PlayingStarted = true;
            // The state's supply spending also restarts the countdown when supplies were full and re-registers the
            // supplies-full reminder, exactly as a retry from the result does.
            Constant.DeductSupply();
            if (!TavikConstant.IsEvent)
                CountPlayedLevel();
            TargetPanel.SpendSupplyEffect();
            supplyOnTheWay = GameData.IsEnergyDeductedForPlay;
        }
        StartRoutine(loadAreaScene());
    }

    // The supply Start spent while the curtain shuts, until the level scene takes over.
    bool supplyOnTheWay;

    // A game closed before its level began keeps the supply it paid for that level.
    protected override void OnApplicationQuit()
    {
        if (!supplyOnTheWay)
            return;
        supplyOnTheWay = false;
        GameData.IsEnergyDeductedForPlay = false;
        State.AddEnergy(State.EnergyToPlayLevel);
        State.saveData();
    }

    void CountPlayedLevel()
    {
        if (State.PlayedLevelCount <= PlayedLevelCountCap)
            State.PlayedLevelCount++;
    }

    /// <summary>Marks the sub-level played, remembers it for the easy-level rule, and loads the area's level scene.</summary>
    public void OpenGamePlay()
    {
        var designer = LevelDesigner.Instance;
        supplyOnTheWay = false;
        State.SubLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
        CheckLevelDifficulty();
        AnalyticsData.lastAreaIndex = designer.AreaIndex + 1;
        AnalyticsData.lastLevelIndex = designer.LevelIndex + 1;
        AnalyticsData.lastSubLevelIndex = designer.SubLevelIndex + 1;
        AnalyticsData.SaveAreaLevel();
        GameData.Prefs.Save();
        // Supplies still flying land before the hub goes.
        HudEffect.SettleAll();
        LoadAssetBundle.Instance.LoadGamePLay(designer.AreaIndex);
    }

    /// <summary>Easy mode comes after enough losses on the very same sub-level; any other level starts the count again.</summary>
    public void CheckLevelDifficulty()
    {
        var designer = LevelDesigner.Instance;
        AnalyticsData.CheckEasyLevel(designer.AreaIndex + 1, designer.LevelIndex + 1, designer.SubLevelIndex + 1, designer.MaxCountForLevelEasy);
    }

    /// <summary>The first screen's Play: a brand-new player goes straight into the first level.</summary>
    public void StartFirstLevel()
    {
        var state = State;
        if (!ForceUpdatePopOpen && state.FTUE && state.GetUnlockedAreaCardCount() == 1 && state.GetAreaUnlockedLevel(0) == 1)
        {
            LevelDesigner.Instance.loadArea(0);
            GameData.SelectionLevel = 0;
            GameData.IsEnergyDeductedForPlay = false;
            // Straight in, yet played like any other start: the save must not keep the first level unplayed.
            state.SubLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
            HudEffect.SettleAll();
            LoadAssetBundle.Instance.LoadGamePLay(LevelDesigner.Instance.AreaIndex);
            return;
        }
        StartRoutine(ShowAd());
    }

    public static void TargetLog(int index) => Log.Line("Target Screen called At " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
