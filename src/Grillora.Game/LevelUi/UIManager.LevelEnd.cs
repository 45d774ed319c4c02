using System.Collections;
using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.LevelUi;

/// <summary>How a level scene is left, which the hub reads from the origin flags.</summary>
public enum LevelExit
{
    /// <summary>The result panel's next or close.</summary>
    Result,

    /// <summary>The event result popup's continue or close.</summary>
    EventResult,

    /// <summary>Home on the pause panel, or the leave confirmation's yes.</summary>
    Home,

    /// <summary>Replay on the pause panel: the hub starts the level again.</summary>
    Replay,
}

// The end of a level: the result sequence, the rate-us popup, the result closings and every way out.
public sealed partial class UIManager
{
    const float RuleAnimationSeconds = 2.4f;
    const float WinSoundSeconds = 1.3f;
    const float LossSoundSeconds = 2f;
    const float ResultScale = 1.1f;

    /// <summary>The level is over: the chef's reaction, the marks of broken rules, the level-complete panel and the result.</summary>
    public void OnGameOver(bool isWin)
    {
        if (isWin && RuleCheckWins())
            return;
        LevelWon = isWin;
        Seams.SoundManager_StopAllMachineSounds();
        Constant.CurrentState = ScreenState.RESULT_SCREEN;
        if (isWin)
            endOpenedFrame = Run.Clock.FrameCount;
        endSequence = StartRoutine(ResultSequence(isWin));
    }

    /// <summary>How the level ended: won, or lost (a missed target, or a declined offer).</summary>
    public bool LevelWon { get; private set; }

    /// <summary>The result panel has shown its star: the rate-us popup may follow.</summary>
    public void CheckRateUs(float waitTime) => StartRoutine(RateUsCheck(waitTime));

    public void CloseRateUs() => StartRoutine(RateUsClosing(openStore: false));

    /// <summary>The rate-us popup's rate button: it closes and the game's store page opens.</summary>
    public void GotoRateUsScreen() => StartRoutine(RateUsClosing(openStore: true));

    /// <summary>The result panel's next, retry or close, after the button has set its flag.</summary>
    public void OnResultClosePressed() => StartRoutine(ResultClosing());

    public void OnEventResultClosePressed() => StartRoutine(EventResultClosing());

    /// <summary>The leave confirmation closes; with <paramref name="gotoMapScene"/> the level is left for the map.</summary>
    public void OncloseLeaveLevelScreen(bool gotoMapScene) => StartRoutine(LeaveClosing(gotoMapScene));

    /// <summary>The leave confirmation closes and the level is left for the hub, which starts it again.</summary>
    public void OncloseLeaveLevelScreenAndRestart()
    {
        CloseLeaveConfirmation();
        StartRoutine(PlayAnimationManager.GotoMapScreen(this));
    }

    // Broken rules are checked before the end of the level: while a second chance is offered, or was asked for
    // in this same frame, the end check of the customers' spawner gives way.
    bool RuleCheckWins() =>
        Constant.currentState == ScreenState.SECOND_CHANCE_SCREEN || secondChanceFrame == Run.Clock.FrameCount;

    void StopEndSequence()
    {
        StopRoutine(endSequence);
        endSequence = null;
        endOpenedFrame = -1;
        SocloseUpgradeHelp?.HideNow();
    }

    IEnumerator ResultSequence(bool isWin)
    {
        if (isWin)
            Seams.Chef_SetWinAnim();
        else
            Seams.Chef_SetLooseAnim();
        yield return Wait.EndOfFrame;

        ClearSlots();
        var complete = AllPanel[LevelCompleteSlot];
        var level = Seams.LevelDesigner_Current();
        if (level.IsDontBurn && Constant.DishBurned)
        {
            Seams.LevelCompleteScreen_SetDontBurnAnim();
            yield return Wait.ForSeconds(RuleAnimationSeconds);
        }
        if (level.IsDontWaste && Constant.DishWasted)
        {
            Seams.LevelCompleteScreen_SetDontWasteAnim();
            yield return Wait.ForSeconds(RuleAnimationSeconds);
        }
        if (level.IsDontLeaveCustomer && Constant.CustomerLeavedUnHapply)
        {
            Seams.LevelCompleteScreen_SetDontLeaveAnim();
            yield return Wait.ForSeconds(RuleAnimationSeconds);
        }

        ShowBlackLayer();
        if (isWin)
            Seams.PaperEffect_PlayEffect();
        complete?.Open();
        yield return Wait.ForSeconds(OpenWait);

        Seams.SoundManager_PlaySound(isWin ? LevelSound.WIN_SOUND : LevelSound.LOOSE_SOUND);
        yield return Wait.ForSeconds(isWin ? WinSoundSeconds : LossSoundSeconds);

        PopupSound();
        yield return Wait.ForSeconds(ShrinkSeconds);

        Seams.AdsManager_ShowInterstitialAd("ResultScreen");
        complete?.HideNow();
        ShowBlackLayer();
        HudMenu?.HideDetails();
        yield return Wait.ForSeconds(ShrinkSeconds);

        var result = TavikConstant.IsEvent ? EventResultPopup : AllPanel[ResultSlot];
        if (result is not null)
        {
            result.Open();
            // The event level's marks wait for the popup's body to stand at exactly this scale.
            result.Box.ScaleTo(ResultScale, OpenWait).SetEase(Engine.Ease.OutBack).Unscaled();
        }
        yield return Wait.ForSeconds(OpenWait);
        endSequence = null;
    }

    IEnumerator RateUsCheck(float waitTime)
    {
        yield return Wait.ForSeconds(waitTime);
        if (Seams.GameData_isRateUsAvailable())
        {
            Constant.CurrentState = ScreenState.RATE_US_SCREEN;
            AllPanel[RateUsSlot]?.Open();
            yield return Wait.ForSeconds(OpenWait);
        }
        Seams.ResultScreen_RateAnimOver();
    }

    IEnumerator RateUsClosing(bool openStore)
    {
        Constant.CurrentState = ScreenState.RESULT_SCREEN;
        AllPanel[RateUsSlot]?.Close();
        yield return null;
        if (openStore)
            Seams.TavikConstant_RateUsPressed();
    }

    IEnumerator ResultClosing()
    {
        PopupSound();
        HideBlackLayer();
        AllPanel[ResultSlot]?.HideNow();
        if (Constant.OnResultRetryPressed)
        {
            yield return LeaveTheLevel(LevelExit.Result, retry: true);
            yield break;
        }
        yield return LeaveTheLevel(LevelExit.Result);
    }

    IEnumerator EventResultClosing()
    {
        PopupSound();
        HideBlackLayer();
        EventResultPopup?.HideNow();
        yield return LeaveTheLevel(LevelExit.EventResult);
    }

    void CloseLeaveConfirmation()
    {
        AllPanel[LeaveLevelSlot]?.Close();
        HideBlackLayer();
    }

    IEnumerator LeaveClosing(bool gotoMapScene)
    {
        CloseLeaveConfirmation();
        if (!gotoMapScene)
            yield break;
        yield return Wait.ForSeconds(ShrinkSeconds);
        if (TavikConstant.IsEvent)
            Constant.OnEventPauseExitPressed = true;
        else
            Constant.OnHomePressed = true;
        yield return LeaveTheLevel(LevelExit.Home);
    }

    /// <summary>
    /// Every way out of a level ends here: the level stops (<c>MAP_SCREEN</c>), the map-loading panel shows, and
    /// after its time the hub (or for a retry the level) is loaded. Rewards still flying are landed and the save
    /// written right before the scene goes, so nothing the player was credited is lost.
    /// </summary>
    internal IEnumerator LeaveTheLevel(LevelExit exit, bool retry = false)
    {
        Constant.CurrentState = ScreenState.MAP_SCREEN;
        Seams.SoundManager_StopAllMachineSounds();
        Seams.GameLoader_ShowMap();
        yield return Wait.ForSeconds(Seams.GameData_OpeningTime);

        Seams.RewardEffects_SettleInFlight();
        Seams.GameData_saveData();
        if (retry)
        {
            Seams.LoadAssetBundle_LoadGamePLay(Seams.LevelDesigner_Current().AreaIndex);
            yield break;
        }
        SetOriginFlags(exit);
        Seams.SceneManager_LoadScene(SceneIds.Hub);
    }

    /// <summary>Tells the hub where the player comes from and what was chosen.</summary>
    static void SetOriginFlags(LevelExit exit)
    {
        var fromEvent = exit == LevelExit.EventResult || (TavikConstant.IsEvent && exit != LevelExit.Result);
        Constant.FromIngameEvent = fromEvent;
        Constant.FromIngame = !fromEvent;
        if (exit != LevelExit.Replay)
        {
            Constant.FromBonusIngame = false;
            return;
        }
        if (fromEvent)
        {
            Constant.FromBonusIngame = false;
            Constant.OnEventPauseReplayPressed = true;
            return;
        }
        if (Seams.TavikConstant_IsBonusLevel())
            Constant.FromBonusIngame = true;
        Constant.OnPauseReplayPressed = true;
    }

    protected override void OnApplicationQuit()
    {
        if (Seams.GameData_RoutesLevelInput)
            return;
        // Closing the window in an event level is a pause that never resumes: the group is saved set back.
        if (TavikConstant.IsEvent && GameData.IsInGame)
            CheckEventStatus(true);
        Seams.RewardEffects_SettleInFlight();
        Seams.GameData_saveData();
    }
}
