using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.HubHud;
using Grillora.Game.Level;
using Grillora.Game.LevelUi;
using Grillora.Game.Map;
using Grillora.Game.SalePacks;
using Grillora.Game.State;

namespace Grillora.Game.Hub;

// The hub's arrival: wait for the saved state, draw the curtain back on the map the player came back to, and
// carry out what the level's result or pause screen asked for on the way out.
public sealed partial class GameManager
{
    // The daily login bonus's first day needs no menu: it is the day a new player starts on.
    const int FirstRewardDay = 1;
    const int NoRewardDay = -1;

    LoadingCurtain? loadingGamePanel;
    LoadingCurtain? loadingMapPanel;
    CoinAdder? hudEffects;

    /// <summary>The curtain that shuts before a restaurant opens (the loading-game panel).</summary>
    public LoadingCurtain loadingGame => FixedSlot(LoadingGameSlot, ref loadingGamePanel, () => new LoadingCurtain("LoadingGame", shuts: true));

    /// <summary>The curtain that draws back on the map after another scene (the loading-map panel).</summary>
    public LoadingCurtain loadingMap => FixedSlot(LoadingMapSlot, ref loadingMapPanel, () => new LoadingCurtain("LoadingMap", shuts: false));

    /// <summary>The hub's pool of reward icons that fly to its counters; the counters set its end points.</summary>
    public CoinAdder coinAdder => Panel(ref hudEffects, () =>
    {
        var adder = new CoinAdder();
        adder.Layer = HubLayers.Toast;
        return adder;
    });

    /// <summary>The map has been shown once since the hub opened.</summary>
    public bool IsMapShown { get; private set; }

    protected override void Start()
    {
        // The curtain is up before the first frame is drawn, so the map never shows unveiled after a level.
        if (Constant.FromIngame || Constant.FromIngameEvent || Constant.FromLivingRoom)
            PrepareLoadingMap();
        BuildStartPopupAhead();
        StartRoutine(WaitToload());
    }

    public void OpenMap() => StartRoutine(WaitToload());

    public void StartFtue() => StartRoutine(WaitToload());

    IEnumerator WaitToload()
    {
        while (!GameData.loadedGameData || !Online.Backend.HttpRequestHandler.WelcomeSettled)
            yield return null;
        StartRoutine(ShowMap());
    }

    IEnumerator ShowMap()
    {
        PlayingStarted = false;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (slot != LoadingMapSlot)
                HideSlot(slot);
        }
        var followUps = true;
        var seams = Seams;
        var map = WorldMap;
        int? chestArea = null;

        if (Constant.FromLivingRoom)
        {
            PrepareLoadingMap();
            yield return null;
            loadingMap.SetTrigger(LoadingCurtain.OpenGame);
            chestArea = -1;
            yield return Wait.ForSeconds(GameData.ClosingTime);
            Constant.FromLivingRoom = false;
        }
        else if (Constant.FromIngame)
        {
            // Nothing of a level is left to unload: a downloaded area's pictures are read afresh on each request
            // and never held, and its levels play in the built-in scenes.
            PrepareLoadingMap();
            yield return null;
            loadingMap.SetTrigger(LoadingCurtain.OpenGame);
            chestArea = Constant.FromBonusIngame ? -1 : LevelDesigner.Instance.PlayedAreaIndex;
            // The curtain draws back on the stretch of road just played, not on the first restaurant's.
            LevelManager.instance?.ShowChestLevel(true, chestArea.Value);
            yield return Wait.ForSeconds(GameData.ClosingTime);
        }
        else if (Constant.FromIngameEvent)
        {
            PrepareLoadingMap();
            followUps = CheckEventMapCondition();
            yield return null;
            loadingMap.SetTrigger(LoadingCurtain.OpenGame);
            chestArea = -1;
            yield return Wait.ForSeconds(GameData.ClosingTime);
        }

        HideSlot(LoadingMapSlot);
        var designer = LevelDesigner.Instance;
        if (Constant.FromLogo)
        {
            // A new sitting opens on the first screen, whose loading bar then starts play by itself.
            ShowFirstScreen();
            designer.AreaIndex = State.GetUnlockedAreaCardCount() - 1;
            GameData.SelectionLevel = State.GetAreaUnlockedLevel(designer.AreaIndex) - 1;
        }

        var keptPrevious = Constant.prevousState;
        map.ResetGame(designer.AreaIndex);
        // Back from another scene, the list scrolls to the chest of the world just played.
        if (chestArea is { } played)
            LevelManager.instance?.ShowChestLevel(true, played);
        if (Constant.FromIngameEvent)
            Constant.prevousState = keptPrevious;
        // The area's level list opens a moment after the map; the map counts as shown once it has.
        yield return Wait.ForSeconds(LevelListWait);
        IsMapShown = true;
        yield return null;

        GameHud.instance?.ResetImages();
        if (Constant.OnResultClosePressed && State.IsHintPopUpAvailable)
        {
            var tasksHint = seams.TaskDesigner_DailyTaskEnable() && State.IsDailyTaskUnlocked && !seams.TaskDesigner_IsTodayGiftReceived();
            OpenHintPanel(tasksHint ? HintMenu.DailyTaskHint : HintMenu.ReplayHint);
        }

        if (!followUps || !ResultFollowUps())
            ArrivalFollowUps();
        Constant.OnResultClosePressed = false;
        Constant.OnResultEventClosePressed = false;
    }

    // What the level's result or pause screen asked for; answers whether it took the arrival's turn.
    bool ResultFollowUps()
    {
        var seams = Seams;
        var area = LevelDesigner.Instance.AreaIndex;
        if (Constant.prevousState == ScreenState.RESULT_SCREEN)
        {
            if (Constant.OnResultNextPressed)
            {
                Constant.OnResultNextPressed = false;
                OnMapPlayPressedWithOutSound(area);
            }
            else if (Constant.OnResultRetryPressed)
            {
                Constant.OnResultRetryPressed = false;
                StartRoutine(OpenStartScreen());
            }
            else if (Constant.OnResultClosePressed)
            {
                Constant.OnResultClosePressed = false;
                if (area == 0 && LevelDesigner.Instance.LevelIndex == 1)
                    OnMapPlayPressedWithOutSound(area);
                else
                    ShowMapAd();
            }
            return true;
        }
        if (Constant.prevousState is ScreenState.PAUSE_SCREEN or ScreenState.LEAVE_LEVEL_POPUP_SCREEN || Constant.OnPauseReplayPressed)
        {
            if (Constant.OnHomePressed)
            {
                Constant.OnHomePressed = false;
                OnMapPlayPressedWithOutSound(area);
            }
            else
            {
                Constant.OnPauseReplayPressed = false;
                StartRoutine(OpenStartScreen());
            }
            return true;
        }
        return false;
    }

    // No follow-up: the start-of-day checks when the game has just started, or the living room's level.
    void ArrivalFollowUps()
    {
        var seams = Seams;
        if (Constant.FromLogo)
        {
            seams.RewardManager_CheckReward();
            Constant.FromLogo = false;
            var day = seams.RewardManager_rewardDay();
            if (day is not (NoRewardDay or FirstRewardDay))
                seams.RewardManager_showRewardMenu(day, seams.RewardManager_rewardDayChanged());
            GoogleSignIn();
            SalePackScheduler.CheckSaleOnGameStart();
        }
        else if (Constant.FromLivingRoomOpenLevel)
        {
            Constant.FromLivingRoomOpenLevel = false;
            StartRoutine(OpenStartScreen());
        }
    }

    /// <summary>The follow-ups of an event level; answers whether the normal follow-ups are still to run.</summary>
    public bool CheckEventMapCondition()
    {
        if (Constant.prevousState == ScreenState.RESULT_SCREEN && Constant.OnResultEventContinuePressed)
        {
            Constant.OnResultEventContinuePressed = false;
            StartRoutine(OpenEventMapPanel(TavikConstant.ActiveEventIndex, true));
            return false;
        }
        if (Constant.prevousState == ScreenState.RESULT_SCREEN && Constant.OnResultEventClosePressed)
        {
            Constant.OnResultEventClosePressed = false;
            StartRoutine(OpenEventMap());
            return false;
        }
        if (Constant.prevousState is ScreenState.PAUSE_SCREEN or ScreenState.LEAVE_LEVEL_POPUP_SCREEN
            || Constant.OnEventPauseReplayPressed || Constant.OnEventPauseExitPressed)
        {
            if (Constant.OnEventPauseExitPressed)
            {
                StartRoutine(OpenEventMap());
                Constant.OnEventPauseExitPressed = false;
                return false;
            }
            if (Constant.OnEventPauseReplayPressed)
            {
                Constant.OnEventPauseReplayPressed = false;
                StartRoutine(OpenEventMapPanel(TavikConstant.ActiveEventIndex, true));
                return false;
            }
        }
        return true;
    }

    // The loading-map view: the first screen out of the way, the curtain shut over the current area's map.
    void PrepareLoadingMap()
    {
        FaceBookPanel?.SetActive(false);
        loadingMap.Prepare();
        Show(loadingMap);
        WorldMap.setAreaImage(LevelDesigner.Instance.AreaIndex);
    }

    /// <summary>Makes an area the map's current one, at its last unlocked level, and redraws the map for it.</summary>
    public void SetAreaBackGroung(int areaIndex)
    {
        LevelDesigner.Instance.AreaIndex = areaIndex;
        GameData.SelectionLevel = State.GetAreaUnlockedLevel(areaIndex) - 1;
        WorldMap.ResetGame(areaIndex);
    }

    /// <summary>Reward icons fly from a point to the hub counter of their kind.</summary>
    public void AddHudEffect(EffectType type, Vector2 startPosition, int rewardValue, int rewardType) =>
        coinAdder.addCoin(startPosition, type, rewardType, rewardValue);

    /// <summary>Starts the sign-in when the player was signed in last time.</summary>
    public void GoogleSignIn()
    {
        if (Seams.AutoSignInEnable() && Seams.SignIn_Exists())
            Seams.SignIn();
    }

    /// <summary>The map has no interstitial of its own.</summary>
    public void ShowMapAd() { }
}
