using System.Collections;
using System.Globalization;
using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Map;

/// <summary>
/// The world map of the hub with the ring of buttons at its edges: settings, quit, shop, wheel, daily tasks,
/// achievements, the map chest with its key count and the next-location button. It shows an area's level list on
/// arrival, and keeps the buttons' badges and pulses up to date each frame.
/// </summary>
public sealed partial class MapScreen : Node
{
    const float SpinSeconds = 2.5f;
    const float SpinDegreesPerSecond = 360;

    public MapScreen()
        : base(nameof(MapScreen))
    {
        for (var area = 0; area < BgImagesLoaded.Length; area++)
            BgImagesLoaded[area] = area < TavikConstant.ServerStartAreaIndex || Shell.LoadAssetBundle.Instance.IsAssetBundleAvailable(area - TavikConstant.ServerStartAreaIndex);
        Build();
    }

    /// <summary>The map screen of this run, while the hub shows it.</summary>
    public static MapScreen? instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Screen is { IsDestroyed: false } screen ? screen : null;

    /// <summary>Per area index: its pictures are in place. Built-in areas always are; downloadable ones load later.</summary>
    public bool[] BgImagesLoaded { get; } = new bool[11];

    public bool CheckAchievement;
    public bool CheckTaskButtonAnim;
    public bool CheckEventButtonAnim;
    public bool CheckPartyEventButtonAnim;
    public bool CheckWorldPlaneAnim;
    public bool CheckForHearthlyCrossPromotion;

    static GameData State => GameData.Instance;

    static MapSeams Seams => MapSeams.Current;

    static ChestDeseigner Chests => ChestDeseigner.Instance;

    protected override void Awake() => Run.Locals.Get<Slot>().Screen = this;

    protected override void OnDestroyed()
    {
        if (Run.Locals.TryGet<Slot>(out var slot) && slot!.Screen == this)
            slot.Screen = null;
    }

    protected override void Start()
    {
        if (Constant.currentState == Constant.LOGO_STATE)
            Constant.CurrentState = Constant.MAP_SCREEN;
        // The hub may have moved the state on before the map started; the checks answer once per run and mode anyway.
        if (TavikConstant.CheckForForceUpdate())
            GameManager.Instance?.OpenForceUpdatePanel(true);
        else if (TavikConstant.CheckForAppUpdate())
            GameManager.Instance?.OpenForceUpdatePanel(false);
    }

    // The landscape fills the window, so the scene's own backdrop under it would only be drawn over.
    protected override void OnHidden() => ShowSceneBackdrops(true);

    void ShowSceneBackdrops(bool show)
    {
        if (Scene is not { } scene)
            return;
        foreach (var child in scene.Children)
            if (child is Ui.Backdrop)
                child.SetActive(show);
    }

    protected override void OnShown()
    {
        ShowSceneBackdrops(false);
        CheckAchievement = true;
        CheckTaskButtonAnim = true;
        CheckEventButtonAnim = true;
        CheckPartyEventButtonAnim = true;
        CheckWorldPlaneAnim = true;
        untilChestRefresh = 0;
    }

    protected override void Update(float dt)
    {
        if (!GameData.loadedGameData || GameData.IsInGame)
            return;
        if (StringConstant.LangChanged)
            RewriteTexts();
        UpdateFeatureButtons();
        UpdateTaskButton();
        VideoButton.SetActive(IsRewardedVideoAdAvailable());
        // Asking for a countdown's text keeps its completion test running while nothing shows it.
        if (!TavikConstant.FREE_SPIN_AVAILABLE)
            _ = Live.TimerRewardsEngine.getCurrentTimeText(Live.TimerRewardsEngine.SPIN_WHEEL_TIME, false);
        setSpinWheel();
        untilChestRefresh -= dt;
        if (untilChestRefresh <= 0)
            UpdateChestButton();
        if (CheckAchievement)
        {
            CheckAchievement = false;
            AchievementCaution.SetActive(Seams.Achievement_IsAchievementAvailable());
        }
        if (CheckWorldPlaneAnim && NewWorldButton.ActiveInHierarchy && IsFirstWorldComplete())
        {
            CheckWorldPlaneAnim = false;
            StartRoutine(Pulse(NewWorldButton, 1f, 0.95f));
        }
        if (CheckTaskButtonAnim && TaskCaution.ActiveInHierarchy)
        {
            CheckTaskButtonAnim = false;
            // The mark breathes about its own size, so its "!" stays as big as the other badges'.
            StartRoutine(Pulse(TaskCaution, 1.1f, 0.95f));
        }
        if (!TavikConstant.FREE_BONUS_LEVEL_AVAILABLE)
            _ = Live.TimerRewardsEngine.getCurrentTimeText(Live.TimerRewardsEngine.BONUS_LEVEL_TIME, false);
        _ = Live.TimerRewardsEngine.getCurrentTimeText(Live.TimerRewardsEngine.DAILY_TASK, false);
        _ = Live.TimerRewardsEngine.getCurrentTimeText(Live.TimerRewardsEngine.NEXT_OFFER_WAIT_TIME, false);
    }

    /// <summary>Set when the player has picked another language; the settings panel rewrites its captions and clears it.</summary>
    public bool LanguageChanged;

    // Another language: the map's own captions are written again, and the level lists and the settings panel are told.
    void RewriteTexts()
    {
        StringConstant.LangChanged = false;
        LanguageChanged = true;
        if (Levels is { } lists)
            lists.LanguageChanged = true;
        (shownWon, shownMax) = (-1, -1);
        untilChestRefresh = 0;
        ChestText.Style = ChestText.Style with { Font = StringConstant.getEnglishFont() };
    }

    // The daily tasks' button: locked until they open; then its mark says when a task waits. The first time it
    // opens the tasks are set up, their timer started.
    void UpdateTaskButton()
    {
        var open = State.IsDailyTaskUnlocked && HubSeams.Current.TaskDesigner_DailyTaskEnable();
        if (open && TaskLock.ActiveSelf)
        {
            var state = StateSeams.Current;
            if (!state.TaskDesigner_SetTaskFirstTime())
            {
                Live.TimerRewardsEngine.Instance.initRewardTimer(Live.TimerRewardsEngine.DAILY_TASK);
                state.TaskDesigner_Init();
            }
        }
        Follow(TaskLock, !open);
        Follow(TaskCaution, open && Seams.TaskDesigner_IsTaskAvailable());
    }

    /// <summary>A free video may be offered: the day's quota allows one and a video is loaded.</summary>
    public static bool IsRewardedVideoAdAvailable() =>
        (TavikConstant.CountryWiseRewardedVideoCount == -1 || TavikConstant.CurrentRewardedVideoCount > 0)
        && Online.Ads.AdsManager.Instance.IsRewardedAdAvailable();

    // Finding the current chest walks the keys of every level played, so the button asks a few times a second
    // rather than at every step; it asks at once when the map shows again.
    const float ChestRefreshSeconds = 0.25f;
    float untilChestRefresh;

    // The chest button stands for the chest that waits; it goes once every chest is open.
    void UpdateChestButton()
    {
        untilChestRefresh = ChestRefreshSeconds;
        if (Chests.IsAllChestRewarded())
        {
            ChestButton.SetActive(false);
            return;
        }
        ChestButton.SetActive(State.GetUnlockedLevel(0) > 2);
        if (!ChestButton.ActiveSelf)
            return;
        var (area, level) = (Chests.getChestAreaIndex(), Chests.getChestCurrentLevelIndex());
        var won = Chests.GetWinKeyCount(area, level);
        var max = Chests.GetMaxKeyCount(area, level);
        if (won != shownWon || max != shownMax)
        {
            (shownWon, shownMax) = (won, max);
            ChestText.Text = won.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        }
    }

    int shownWon = -1;
    int shownMax = -1;

    static bool IsFirstWorldComplete()
    {
        for (var sub = 0; sub < 3; sub++)
            if (State.GetSubLevelStarCount(3, 39, sub) != 1)
                return false;
        return true;
    }

    /// <summary>Shows an area: its pictures, then its level list. An area whose pictures cannot show falls back to the first.</summary>
    public void ResetGame(int areaIndex)
    {
        var area = ShowableArea(areaIndex);
        GameManager.Instance?.OnMapPlayPressedWithOutSound(area);
    }

    /// <summary>The pictures of an area, without opening its list.</summary>
    public void setAreaImage(int areaIndex) => ShowableArea(areaIndex);

    int ShowableArea(int areaIndex)
    {
        var area = areaIndex;
        while (!ResetImages(area))
        {
            LevelDesigner.Instance.AreaIndex = 0;
            GameData.SelectionLevel = State.GetUnlockedLevel(0) - 1;
            area = 0;
        }
        return area;
    }

    /// <summary>Whether an area can show now. Every built-in area can; there are no downloadable areas yet.</summary>
    public bool ResetImages(int areaIndex)
    {
        if (areaIndex < TavikConstant.ServerStartAreaIndex || areaIndex >= TavikConstant.MaxAreaOpen)
            return true;
        return areaIndex < BgImagesLoaded.Length && BgImagesLoaded[areaIndex];
    }

    /// <summary>Spins the wheel icon once, 2.5 s at a turn a second.</summary>
    public void RotateWheel()
    {
        TavikConstant.ContinuesPlayedLevelCount = 0;
        StartRoutine(Spin());
    }

    IEnumerator Spin()
    {
        setSpinWheel();
        yield return Wait.ForSeconds(0.1f);
        var elapsed = 0f;
        while (elapsed < SpinSeconds)
        {
            var dt = Run.StepSeconds;
            elapsed += dt;
            WheelPicture.Rotation += SpinDegreesPerSecond * dt;
            yield return Wait.ForFrames(1);
        }
        yield return Wait.ForFrames(1);
    }

    /// <summary>The wheel shows its ready face while a free spin waits.</summary>
    public void setSpinWheel() => WheelPicture.Tint = TavikConstant.FREE_SPIN_AVAILABLE ? SkiaSharp.SKColors.White : new SkiaSharp.SKColor(0xd8, 0xd8, 0xd8);

    public void CheckPinkButton() => setSpinWheel();

    public void CheckSettingPanelOpened() { }

    public void DisableHearthlyAd() { }

    static IEnumerator Pulse(Node target, float high, float low) => MapPulse.Breathe(target, high, low, () => target.ActiveInHierarchy);

    static bool Refused(MAP_HELP_POSTION_ID position = MAP_HELP_POSTION_ID.HELP_POS_NONE) => GameManager.IsInvalidPress(position);

    public void OnQuit()
    {
        if (Refused())
            return;
        GameManager.ClickSound();
        GameManager.Instance?.OpenQuitPanel();
    }

    public void OnSettings()
    {
        if (Refused())
            return;
        GameManager.ClickSound();
        GameManager.Instance?.OpenSettingPanel();
    }

    public void OnShopClick()
    {
        if (Refused())
            return;
        GameManager.Instance?.OpenShopPanel(1);
    }

    public void OnSpinPressed()
    {
        if (Refused())
            return;
        GameManager.ClickSound();
        GameManager.Instance?.OpenSpinWheelPopUpPanel();
    }

    public void OnWatchVideo()
    {
        if (Refused())
            return;
        GameManager.ClickSound();
        GameManager.Instance?.OpenGemsWatchVideoPopUpPanel();
    }

    public void OnAchievementClick()
    {
        if (Refused())
            return;
        Seams.GameManager_OpenAchievemwntPopup();
    }

    /// <summary>The daily tasks, or, while they are locked, the level at which they open.</summary>
    public void OnTaskButtonPressed()
    {
        if (Refused())
            return;
        GameManager.ClickSound();
        if (State.IsDailyTaskUnlocked)
        {
            Seams.GameManager_OpenDailyTaskPanel();
            Online.Analytics.CustomAnalytics.Instance.DailyTaskOnceOpened();
            return;
        }
        // Daily tasks open with level 15 of the second area; that is the number the player is told.
        var level = StateSeams.Current.CustomAnalytics_getActualLevelIndex(2, 15);
        var message = StringConstant.Unlocks_At_Level.Replace("0", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        GameManager.Instance?.OpenAlertPanel(StringConstant.Daily_Task, message, StringConstant.getFont(), false);
    }

    /// <summary>The map's chest button: a chest press on the button of the chest that waits.</summary>
    public void OnChestClick()
    {
        if (Refused())
            return;
        GameManager.ClickSound();
        LevelManager.instance?.getSubLevelData(Chests.getChestAreaIndex(), Chests.getChestCurrentLevelIndex()).OnChestClick();
    }

    sealed class Slot
    {
        public MapScreen? Screen;
    }
}
