/*
 * Opens and closes the live features' popups over the map, each on a panel made when it is first
 * read. Most calls build a routine and hand it to OpenOperation or CloseOperation, which ask the
 * tutorial gate and play the click unless told not to, then start it. Popups with extra steps wrap
 * OpenRoutine or CloseRoutine in an iterator of their own, or ask the gate themselves. An open
 * flag goes up as the opening starts and comes down only after the panel is hidden. Closing the
 * holiday gift also schedules the grant, which ends in a save.
 */
using System.Collections;
using Grillora.Engine;
using Grillora.Game.Live.Achievements;
using Grillora.Game.Live.DailyTasks;
using Grillora.Game.Live.FoodTruck;
using Grillora.Game.Live.Gifts;
using Grillora.Game.Live.PartyPass;
using Grillora.Game.Live.Wheel;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Hub;

// The live features' popups over the map: food truck, wheel, achievements, daily tasks, the party pass and its
// season, welcome back and the holiday gift and sale.
public sealed partial class GameManager
{
    // The holiday gift is granted this long after its popup closes, once the popup has gone.
    const float BlessingClaimDelay = 2f;
    /// <summary>
    /// Invoke and CancelInvoke must be given this same name, or a second close would leave the
    /// first grant pending beside its own.
    /// </summary>
    const string BlessingClaimCall = "BlessingClaimEffectOver";

    /// <summary>
    /// These stay null until the matching property is first read. Use the properties, since a field
    /// can still hold a destroyed node, which Panel then replaces.
    /// </summary>
    FoodTruckScript? foodTruckPanel;
    FortuneWheel? spinWheelPanel;
    AchievementManager? achievementPanel;
    AchievementUnlockScript? achievementUnlockPanel;
    DailyTaskMenu? dailyTaskPanel;
    DanceParty? dancePartyPanel;
    SeasonIntroScreen? seasonIntroPanel;
    WelcomeBack? welcomeBackPanel;
    ChristmasReward? blessingRewardPanel;
    ChristmasSalePack? blessingSalePackPanel;

    public FoodTruckScript FoodTruckPanel => Panel(ref foodTruckPanel, () => new FoodTruckScript());
    public FortuneWheel SpinWheelPanel => Panel(ref spinWheelPanel, () => new FortuneWheel());
    public AchievementManager AchievementPanel => Panel(ref achievementPanel, () => new AchievementManager());
    public AchievementUnlockScript AchievementUnlockPanel => Panel(ref achievementUnlockPanel, () => new AchievementUnlockScript());
    public DailyTaskMenu DailyTaskPanel => Panel(ref dailyTaskPanel, () => new DailyTaskMenu());
    public DanceParty DancePartyPanel => Panel(ref dancePartyPanel, () => new DanceParty());
    public SeasonIntroScreen SeasonIntroPanel => Panel(ref seasonIntroPanel, () => new SeasonIntroScreen());
    public WelcomeBack WelcomeBackPanel => Panel(ref welcomeBackPanel, () => new WelcomeBack());
    public ChristmasReward BlessingRewardPanel => Panel(ref blessingRewardPanel, () => new ChristmasReward());
    public ChristmasSalePack BlessingSalePackPanel => Panel(ref blessingSalePackPanel, () => new ChristmasSalePack());

    /// <summary>
    /// The walk reset goes in as afterWait, so it runs when the 0.2 s growth is over. With the gate
    /// off, the map tutorial cannot refuse this opening.
    /// </summary>
    public void OpenFoodTruckPanel() =>
        OpenOperation(OpenRoutine(FoodTruckPanel, OpenForm.GrowAfterFrame, afterWait: Seams.MapHelpGenerator_ResetWalking), () => FoodTruckPopupOpen = true, gate: false, click: false);

    /// <summary>
    /// AlwaysShrink waits only when the shrink switch is set: then the panel hides after 0.1 s,
    /// otherwise in the same step that starts the shrink.
    /// </summary>
    public void CloseFoodTruckPanel() => CloseOperation(CloseRoutine(FoodTruckPanel, CloseForm.AlwaysShrink, () => FoodTruckPopupOpen = false));

    /// <summary>
    /// The arguments are evaluated before the gate is asked, so a refused first press still makes
    /// the panel, hidden, while its routine never starts. The body grows to 0.85 on a narrow screen
    /// and to 1 on others.
    /// </summary>
    public void OpenSpinWheelPopUpPanel() =>
        OpenOperation(OpenRoutine(SpinWheelPanel, OpenForm.GrowAtOnce, SpinWheelPanel.OpenSpinWheel, BodyScale(0.85f)), () => SpinWheelOpen = true);

    public void CloseSpinWheelPopUpPanel() =>
        CloseOperation(CloseSpinWheelMenu(), wheel: true);

    IEnumerator CloseSpinWheelMenu()
    {
        yield return CloseRoutine(SpinWheelPanel, CloseForm.ShrinkWhenSwitched, () => SpinWheelOpen = false);
        // The inner routine has run to its end here, so the HUD comes back with the panel hidden
        // and SpinWheelOpen already false.
        SpinWheelPanel.ActivateHud();
    }

    public void OpenAchievemwntPopup() =>
        OpenOperation(OpenAchievementMenu(), () => AchievementPopupOpen = true, gate: false, click: false);

    IEnumerator OpenAchievementMenu()
    {
        // SetInfo fills the panel before it grows; Reset has to wait for the 0.2 s growth and one
        // more frame.
        yield return OpenRoutine(AchievementPanel, OpenForm.GrowAtOnce, AchievementPanel.SetInfo, 0.9f, extraSound: SoundId.LEVEL_UP_SOUND);
        yield return null;
        AchievementPanel.Reset();
    }

    public void CloseAchievementPopup()
    {
        if (IsInvalidPress())
            return;
        // This sits behind the gate so that a refused press leaves the list intact. The children
        // go before the shrink begins.
        AchievementPanel.RemoveAllChildObject();
        StartRoutine(CloseRoutine(AchievementPanel, CloseForm.AlwaysShrink, () => AchievementPopupOpen = false, CheckAchievementOnTheMap));
    }

    /// <summary>The toast of the first achievement waiting in the run's queue; it slides away by itself.</summary>
    public void OpenAchievementUnlockPopup(int index) => StartRoutine(OpenAchievementUnlockMenu(index));

    IEnumerator OpenAchievementUnlockMenu(int index)
    {
        // The routine raises the flag itself, because this toast bypasses OpenOperation and so has
        // neither gate nor click.
        AchievementUnlockPopUpOpen = true;
        Show(AchievementUnlockPanel);
        AchievementUnlockPanel.ShowPopUp(index);
        // RemoveAt(0) throws on an empty list, and a caller may pass an index with nothing queued.
        // The entry dropped is the front one, whatever the index.
        if (GameData.AchievementIndexes.Count > 0)
            GameData.AchievementIndexes.RemoveAt(0);
        AchievementUnlockPanel.Backdrop.SetActive(true);
        yield return Wait.EndOfFrame;
    }

    public void CloseAchievementUnlockPopup() => StartRoutine(closeAchievementUnlockMenu());

    IEnumerator closeAchievementUnlockMenu()
    {
        // No shrink here: the backdrop, the panel and the flag all go in one step, before the
        // yield.
        AchievementUnlockPanel.Backdrop.SetActive(false);
        AchievementUnlockPanel.SetActive(false);
        AchievementUnlockPopUpOpen = false;
        yield return null;
    }

    public void OpenDailyTaskPanel() => OpenOperation(OpenRoutine(DailyTaskPanel, OpenForm.GrowAtOnce), () => DailyTaskOpen = true);

    public void CloseDailyTaskPanel() =>
        CloseOperation(CloseRoutine(DailyTaskPanel, CloseForm.ShrinkWhenSwitched, () => DailyTaskOpen = false), wheel: true);

    /// <summary>Opens the party pass; it does nothing while the pass is already open.</summary>
    public void OpenDancePartyPopup()
    {
        // OpenOperation sets this flag as soon as it has started the routine, so a repeated call
        // cannot grow and fill the panel a second time.
        if (DancePartyPopupOpen)
            return;
        OpenOperation(OpenDancePartyMenu(), () => DancePartyPopupOpen = true, gate: false, click: false);
    }

    IEnumerator OpenDancePartyMenu()
    {
        yield return OpenRoutine(DancePartyPanel, OpenForm.GrowAtOnce, DancePartyPanel.SetInfo);
        yield return null;
        DancePartyPanel.ResetItem();
    }

    // The map looks again for an achievement to claim once a popup over it has gone.
    static void CheckAchievementOnTheMap()
    {
        // CloseRoutine runs this as beforeHide, so the request is made just before the panel hides
        // and its flag clears. Without a map there is nothing to ask.
        if (Map.MapScreen.instance is { } map)
            map.CheckAchievement = true;
    }

    public void CloseDancePartyPopup() =>
        CloseOperation(CloseRoutine(DancePartyPanel, CloseForm.AlwaysShrink, () => DancePartyPopupOpen = false, CheckAchievementOnTheMap), click: false);

    public void OpenSeasonIntroPanel() =>
        OpenOperation(OpenRoutine(SeasonIntroPanel, OpenForm.GrowAtOnce, SeasonIntroPanel.setText), () => SeasonIntroPanelOpen = true);

    public void CloseSeasonIntroPanel() =>
        CloseOperation(CloseRoutine(SeasonIntroPanel, CloseForm.ShrinkWhenSwitched, () => SeasonIntroPanelOpen = false), wheel: true);

    public void OpenWelcomeBackPanel() =>
        OpenOperation(OpenRoutine(WelcomeBackPanel, OpenForm.GrowAtOnce, extraSound: SoundId.CHEER_UP_SOUND), () => WelcomeBackOpen = true);

    public void CloseWelcomeBackPanel() =>
        CloseOperation(CloseRoutine(WelcomeBackPanel, CloseForm.ShrinkWhenSwitched, () => WelcomeBackOpen = false), wheel: true);

    public void OpenBlessingReward() =>
        OpenOperation(OpenRoutine(BlessingRewardPanel, OpenForm.GrowAtOnce, extraSound: SoundId.CHEER_UP_SOUND), () => BlessingRewardPanelOpen = true);

    /// <summary>Closes the holiday gift; the gift itself is granted a moment later, once the popup has gone.</summary>
    public void CloseBlessingReward()
    {
        // The gate comes before the timer is touched, so a refused press neither schedules the
        // gift nor cancels one already pending.
        if (IsInvalidPress())
            return;
        ClickSound();
        // Cancelling first keeps a single grant pending: a second close restarts the 2 s wait and
        // does not add another gift.
        CancelInvoke(BlessingClaimCall);
        Invoke(BlessingClaimCall, BlessingClaimEffectOver, BlessingClaimDelay);
        // ShrinkAndWait hides the panel after 0.1 s whatever the shrink switch says, well ahead of
        // the grant at 2 s.
        StartRoutine(CloseRoutine(BlessingRewardPanel, CloseForm.ShrinkAndWait, () => BlessingRewardPanelOpen = false));
        Map.MapScreen.instance?.RotateWheel();
    }

    /// <summary>
    /// The effect, when asked for, is the setUp step: it starts once the panel shows and before the
    /// body grows. Null skips it.
    /// </summary>
    public void OpenBlessingSalePack(bool PlayEffect) =>
        OpenOperation(OpenRoutine(BlessingSalePackPanel, OpenForm.GrowAtOnce, PlayEffect ? BlessingSalePackPanel.PlayEffect : null), () => BlessingSalePackPanelOpen = true);

    public void CloseBlessingSalePack() =>
        CloseOperation(CloseRoutine(BlessingSalePackPanel, CloseForm.ShrinkAndWait, () => BlessingSalePackPanelOpen = false), wheel: true);

    /// <summary>The holiday gift: a pastry, one of each booster and 200 coins, then saved.</summary>
    public void BlessingClaimEffectOver()
    {
        const int Coins = 200;
        var state = GameData.Instance;
        // Each call grants the whole gift, so the caller must see that it runs once per claim.
        state.AddPestry(1);
        var powerUps = Level.Loop.PowerUpManager.Instance;
        powerUps.AddPowerUpCount(Level.Ids.POWERUP_ID.TIP, 1);
        powerUps.AddPowerUpCount(Level.Ids.POWERUP_ID.NO_BURN, 1);
        powerUps.AddPowerUpCount(Level.Ids.POWERUP_ID.INSTANT_COOK, 1);
        state.AddCoins(Coins);
        TavikConstant.SetBlessingRewardClaimed();
        // Saving follows the pastry and the coins, since both change this state and would
        // otherwise miss this save.
        state.saveData();
        Seams.CustomAnalytics_BlessingRewardClaimed();
    }
}
