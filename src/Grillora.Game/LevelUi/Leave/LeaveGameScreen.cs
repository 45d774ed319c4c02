using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The leave-level confirmation. In a normal level it asks whether to leave and lose the supply spent on it;
/// the pause panel answers its yes and no. In an event level it offers the event pause instead: retry for gems
/// or for a video, exit (the group of five goes back to its first level), or resume.
/// </summary>
public sealed partial class LeaveGameScreen : Popup
{
    /// <summary>The gem price of a retry by event group.</summary>
    public static readonly int[] RetryGemValue = [10, 20, 30, 40, 50, 60, 70, 80, 90, 100];

    // The actions reported with an event pause.
    const int RetryForVideo = 0;
    const int RetryForGems = 1;
    const int ExitEvent = 2;

    bool isVideoButtonPressed;

    // Set once a retry is paid: the level is being left, and no button or back key may charge again.
    bool retryPaid;

    static LevelUiSeams Seams => LevelUiSeams.Current;

    static void ButtonSound() => Seams.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);

    bool Asking => Constant.currentState == ScreenState.LEAVE_LEVEL_POPUP_SCREEN && !retryPaid;

    protected override void OnShown()
    {
        var isEvent = TavikConstant.IsEvent;
        NormalView.SetActive(!isEvent);
        EventView.SetActive(isEvent);
        if (isEvent)
            SetEventData();
        else
            SetNormalData();
    }

    void SetNormalData()
    {
        var level = Seams.LevelDesigner_Current();
        var number = Seams.CustomAnalytics_getActualLevelIndex(level.AreaIndex + 1, level.LevelIndex + 1);
        Title = string.Create(CultureInfo.InvariantCulture, $"{LevelTexts.Level} {number}-{level.SubLevelIndex + 1}");
        Message1.Text = LevelTexts.You_will_lose_a;
        // The line is as wide as its words, so the bolt stands right after them; a long language shrinks to fit.
        Message1.Size = new Vector2(MathF.Min(Message1.Measure().X + 6, LoseLineMax), Message1.Size.Y);
        Message2.Text = LevelTexts.Are_you_sure;
        Cancel.Text = LevelTexts.No;
        Ok.Text = LevelTexts.Yes;
        var dinnerDash = Constant.IS_DINNERDASH_EVENT_OPEN && Constant.CurrentLevelDinnerDashCustomerCount > 0;
        NormalObject.SetActive(!dinnerDash);
        DinnerDashCustomerObject.SetActive(dinnerDash);
        if (dinnerDash)
            DinnerDashCustomerText.Text = Constant.CurrentLevelDinnerDashCustomerCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fills the event view: the level, the group's first level to return to, the price and the five marks.</summary>
    public void SetEventData()
    {
        var events = Seams.GameData_Events;
        var group = events.UserEventCurrentGroupIndex;
        var first = group * UIManager.EventGroupSize;
        Title = string.Create(CultureInfo.InvariantCulture, $"{LevelTexts.Level} {events.UserEventCurrentLevel + 1}");
        EventMsg.Text = LevelTexts.WithNumber(LevelTexts.Are_you_sure_you_want_to_quit_you_will_return_to_level_XX, first + 1);
        RetryGemText.Text = RetryPrice(group).ToString(CultureInfo.InvariantCulture);
        RetryWithVideo.Text = LevelTexts.Retry;
        RetryWithGem.Text = LevelTexts.Retry;
        ExitButton.Text = LevelTexts.Exit;
        RetryWithVideo.SetActive(Seams.AdsManager_IsRewardedAdAvailable());
        var active = Seams.TavikConstant_ActiveEventIndex();
        for (var i = 0; i < leveldata.Length; i++)
            leveldata[i].setLevelData(events, active, group, i, true);
    }

    // Groups past the price list pay the last price.
    static int RetryPrice(int group) => RetryGemValue[Math.Clamp(group, 0, RetryGemValue.Length - 1)];

    public void OnRetryWithVideo()
    {
        if (isVideoButtonPressed || !Asking)
            return;
        ButtonSound();
        if (!Seams.AdsManager_IsRewardedAdAvailable())
            return;
        isVideoButtonPressed = true;
        Seams.AdsManager_ShowEventRetryVideo("EventPauseScreen");
        ReportPause(RetryForVideo);
    }

    public void OnRetryWithGem()
    {
        if (!Asking)
            return;
        ButtonSound();
        var price = RetryPrice(Seams.GameData_Events.UserEventCurrentGroupIndex);
        var game = GameData.Instance;
        if (game.GEM < price)
        {
            game.NotEnoughGems();
            return;
        }
        game.SubGems(price);
        CustomAnalytics.Instance.logSinkEvent("Gems", price, "EventPauseRetry");
        OnRetry();
        ReportPause(RetryForGems);
    }

    /// <summary>Leaves the level for a retry; the rewarded video calls it too once it has paid.</summary>
    public void OnRetry()
    {
        isVideoButtonPressed = false;
        if (!Asking)
            return;
        retryPaid = true;
        Run.Clock.TimeScale = 1;
        ButtonSound();
        var manager = UIManager.Instance;
        manager.StartRoutine(PlayAnimationManager.GotoMapScreen(manager));
    }

    /// <summary>The video closed without paying: the video button may be pressed again.</summary>
    public void OnVideoClosed() => isVideoButtonPressed = false;

    public void OnEventExit()
    {
        if (!Asking)
            return;
        var eventIndex = Seams.TavikConstant_ActiveEventIndex();
        var levelIndex = Seams.EventLevelDesigner_EventLevelIndex();
        Run.Clock.TimeScale = 1;
        ButtonSound();
        UIManager.ResetEventGroup(Seams.GameData_Events, eventIndex);
        UIManager.Instance.OncloseLeaveLevelScreen(true);
        Seams.CustomAnalytics_logEventPause(eventIndex + 1, levelIndex + 1, ExitEvent);
    }

    public void OnEventReume()
    {
        if (!Asking)
            return;
        Run.Clock.TimeScale = 1;
        ButtonSound();
        UIManager.Instance.OncloseLeaveLevelScreen(false);
        Constant.CurrentState = ScreenState.GAMEPLAY;
        if (TavikConstant.IsEvent)
            UIManager.Instance.CheckEventMachinesForBoosters();
        else
            UIManager.Instance.CheckMachinesForBoosters();
    }

    static void ReportPause(int action) =>
        Seams.CustomAnalytics_logEventPause(Seams.TavikConstant_ActiveEventIndex() + 1, Seams.EventLevelDesigner_EventLevelIndex() + 1, action);

    /// <summary>The back key over the event pause resumes, as the close button does; nothing once a retry is paid.</summary>
    public void OnBackPressed() => OnClosePressed();

    // The close button of the confirmation stays in the level, as its no does.
    protected override void OnClosePressed()
    {
        if (TavikConstant.IsEvent)
            OnEventReume();
        else
            UIManager.Instance.PauseMenu?.LeaveLevelNoPressed();
    }
}
