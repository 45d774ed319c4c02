using System.Collections;
using Grillora.Engine;
using Grillora.Game.Live;
using Grillora.Game.Online.Ads;
using Grillora.Game.Shell;

namespace Grillora.Game.Hub;

// The daily bonus chain: the day's bonus, then the offer to double it with a video, then the congratulation
// that pays. Each step closes the one before it.
public sealed partial class GameManager
{
    const float CongratulationShrinkSeconds = 0.2f;

    RewardScreen? dailyBonusPanel;
    Congratulations? congratulationPanel;
    ExtraRewardScreen? extraRewardPanel;

    public RewardScreen DailyBonusPanel => FixedSlot(DailyBonusSlot, ref dailyBonusPanel, () => new RewardScreen());
    public Congratulations CongratulationPanel => FixedSlot(CongratulationSlot, ref congratulationPanel, () => new Congratulations());
    public ExtraRewardScreen ExtraRewardPanel => Panel(ref extraRewardPanel, () => new ExtraRewardScreen());

    /// <summary>The daily bonus, opened by the day's check; it sets its own flag.</summary>
    public void OpenDailyBounsPanel()
    {
        ClickSound();
        StartRoutine(OpenDailyBouns());
    }

    IEnumerator OpenDailyBouns()
    {
        DailyBonusPopOpen = true;
        var panel = DailyBonusPanel;
        Show(panel);
        PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        panel.Backdrop.SetActive(true);
        panel.SetCurrentDay(Seams.RewardManager_rewardDay());
        panel.Box.KillTweens();
        panel.Box.ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack);
        if (SoundManager.Instance.soundOn)
            SoundManager.Instance.StopAllMusic();
        PlaySound(SoundId.WIN_SOUND);
        yield return Wait.ForSeconds(GrowSeconds);
        Seams.RewardManager_setRewardDay(-1);
    }

    public void CloseDailyBounsPanel()
    {
        if (IsInvalidPress())
            return;
        ClickSound();
        StartRoutine(CloseDailyBouns());
        DailyBonusPopOpen = false;
    }

    IEnumerator CloseDailyBouns() => CloseRoutine(DailyBonusPanel, CloseForm.ShrinkAndWait, () => DailyBonusPopOpen = false);

    /// <summary>The bonus's claim: the doubling offer when a video is ready, else the single reward at once.</summary>
    public void OpenExtraRewardPanel()
    {
        ClickSound();
        if (AdsManager.Instance.IsRewardedAdAvailable())
            StartRoutine(OpenExtraReward());
        else
            OpenCongratiuationPanel(false);
    }

    IEnumerator OpenExtraReward()
    {
        ExtraRewardPopOpen = true;
        StartRoutine(CloseDailyBouns());
        CloseAllPanelExceptLevel();
        yield return OpenRoutine(ExtraRewardPanel, OpenForm.GrowAtOnce);
        DailyBonusPopOpen = false;
    }

    /// <summary>The offer's video; once it has paid, the congratulation opens doubled.</summary>
    public void WatchRewardedVideo()
    {
        ClickSound();
        AdsManager.Instance.setReward(RewardType.REWARD_SCREEN_COINS, 0, null);
        AdsManager.Instance.ShowRewardedAd("DailyRewardScreen");
    }

    public void CloseExtraRewardPanel()
    {
        StartRoutine(CloseExtraReward());
        ExtraRewardPopOpen = false;
    }

    // The back key starts this itself; it clears no flag.
    public IEnumerator CloseExtraReward() => CloseRoutine(ExtraRewardPanel, CloseForm.ShrinkAndWait, () => { });

    public void OpenCongratiuationPanel(bool doubleReward)
    {
        Seams.RewardManager_setREWARD_2X(doubleReward);
        StartRoutine(OpenCongratiuation(doubleReward));
    }

    IEnumerator OpenCongratiuation(bool doubleReward)
    {
        CongratulationPopOpen = true;
        if (DailyBonusPanel.ActiveSelf)
            StartRoutine(CloseDailyBouns());
        if (ExtraRewardPanel.ActiveSelf)
            CloseExtraRewardPanel();
        // The bonus and the offer are closing by their own routines; the rest of the slots go at once.
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (slot is not (LevelListSlot or DailyBonusSlot or CongratulationSlot))
                HideSlot(slot);
        }
        SoundManager.Instance.UpdateSound(Constant.currentState);
        HubHud.GameHud.instance?.ActivateHud();
        var panel = CongratulationPanel;
        panel.Show(doubleReward);
        yield return OpenRoutine(panel, OpenForm.GrowAtOnce);
        DailyBonusPopOpen = false;
        ExtraRewardPopOpen = false;
    }

    public void CloseCongratiuationPanel()
    {
        StartRoutine(CloseCongratiuation());
        CongratulationPopOpen = false;
    }

    IEnumerator CloseCongratiuation()
    {
        var panel = CongratulationPanel;
        panel.Backdrop.SetActive(false);
        PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        panel.Box.KillTweens();
        panel.Box.ScaleTo(Shrunk, CongratulationShrinkSeconds).SetEase(Ease.InBack);
        yield return Wait.ForSeconds(CongratulationShrinkSeconds);
        panel.SetActive(false);
        HubHud.GameHud.instance?.ActivateEnergyBar();
    }
}
