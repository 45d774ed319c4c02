/*
 * Runs the start of a level up to the moment customers may come. ShowObjective fills the objective
 * panel from the level's goal and the customers, then starts DisaleObjectiveScreen, a routine that
 * slides the panel in and out, brings the buttons back and waits for PowerUpFlight. After that it
 * sets the GAMEPLAY state and startSpwaning. AvoidObjetiveScreen is the bonus level's way in,
 * without the routine. The nodes moved here are built by the constructor, so nothing is created at
 * level start.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.LevelUi;

// The level's intro: the objective panel, the power-ups flying to their slots, and the start of play.
public sealed partial class HudMenu
{
    const float SlideSeconds = 0.4f;
    const float ObjectiveSeconds = 3f;
    const float FlightSeconds = 1.4f;
    /// <summary>
    /// Counted from the take-off, so it has to be longer than FlightSeconds: 1.8 - 1.4 leaves an
    /// icon 0.4 s at rest in its slot.
    /// </summary>
    const float FlightHold = 1.8f;
    const float VanishSeconds = 0.2f;
    const float FlightJump = 100;

    /// <summary>Scales of the flying power-up icons with one, two or three power-ups.</summary>
    public float SingleScaleFactor { get; set; } = 1.5f;
    public float DoubleScaleFactor { get; set; } = 1.25f;
    public float TripleScaleFactor { get; set; } = 1f;

    /// <summary>Starts the intro of a normal or event level.</summary>
    public void ShowObjective()
    {
        // OpenPausePanel works only in GAMEPLAY, so this state also keeps a pause from opening
        // over the intro.
        Constant.CurrentState = ScreenState.OBJECTIVE_SCREEN;
        var level = Seams.LevelDesigner_Current();
        var customers = Customers;
        HudBar.SetActive(true);
        PauseButton.SetActive(false);
        HideButtons();
        ObjectivePanelBlackScreen.SetActive(true);
        ObjectivePanel.SetActive(true);
        LadyObject.SetActive(true);
        ObjectiveNormal.SetActive(true);

        // At most one rule row shows, in the order waste, burn, leave, as in SetRuleLine. A level
        // with both IsDontWaste and IsDontBurn shows just the waste row.
        ObjectiveDontWaste.SetActive(level.IsDontWaste);
        ObjectiveDontBurn.SetActive(!level.IsDontWaste && level.IsDontBurn);
        ObjectiveDontLeave.SetActive(!level.IsDontWaste && !level.IsDontBurn && level.IsDontLeaveCustomer);
        DontTrowText.Text = LevelTexts.Dont_Throw_Anything;
        DontBurnText.Text = LevelTexts.Dont_Burn_Anything;
        DontLeaveText.Text = LevelTexts.Dont_Make_Customer_UnHappy;

        // Without customers the level counts as timed and shows 0, so the else branch below can
        // rely on customers being there.
        var timed = customers?.isTimeBaseLevel ?? true;
        TimerGoalObject.SetActive(timed);
        CustomerGoalObject.SetActive(!timed);
        if (timed)
            TimerGoalText.Text = GetTime(customers?.getCurrentTime ?? 0);
        else
            customerGoalText.Text = customers!.MaxCustomer.ToString(CultureInfo.InvariantCulture);

        var goal = level.LevelTargetType switch
        {
            LEVEL_TARGET_TYPE.COIN => LevelTexts.Earn_XX_Coins,
            LEVEL_TARGET_TYPE.HEART => LevelTexts.Collect_XX_Hearts,
            LEVEL_TARGET_TYPE.DISH => LevelTexts.Serve_XX_Dishes,
            _ => null,
        };
        // A target type with no text here keeps the icons and the text the panel had before.
        if (goal is not null)
        {
            TargetGoalIcon.Art = TargetIcon(level.LevelTargetType);
            LadyIcon.Art = TargetGoalIcon.Art;
            TargetGoalText.Text = LevelTexts.WithNumber(goal, customers?.coinTarget ?? level.MaxLevelTarget);
        }
        StartRoutine(DisaleObjectiveScreen());
    }

    /// <summary>
    /// The panel takes 0.2 + 3 + 0.4 = 3.6 s and a frame. ObjectiveSeconds runs from the start of
    /// the slide in, so the panel rests for 3 - 0.4 = 2.6 s.
    /// </summary>
    IEnumerator DisaleObjectiveScreen()
    {
        // ShowObjective has just chosen the rows; the column is off to the end of that frame and
        // back on while the panel still waits at its away point.
        ObjectiveLayout.SetActive(false);
        yield return Wait.EndOfFrame;
        ObjectiveLayout.SetActive(true);
        yield return Wait.ForSeconds(0.2f);

        Seams.SoundManager_PlaySound(LevelSound.OBJECTIVE_SOUND);
        ObjectivePanelRect.MoveTo(ObjectiveRest, SlideSeconds).SetEase(Ease.OutBack);
        LadyRect.MoveTo(LadyRest, SlideSeconds).SetEase(Ease.OutBack);
        yield return Wait.ForSeconds(ObjectiveSeconds);

        ObjectivePanelRect.MoveTo(ObjectiveAway, SlideSeconds).SetEase(Ease.InBack);
        LadyRect.MoveTo(LadyAway, SlideSeconds).SetEase(Ease.InBack);
        yield return Wait.ForSeconds(SlideSeconds);

        ObjectivePanel.SetActive(false);
        LadyObject.SetActive(false);
        ObjectivePanelBlackScreen.SetActive(false);
        ShowPlayButtons();
        // The routine waits here for the whole flight, so play starts after the icons are gone.
        // With no power-up on, the flight ends at once.
        yield return PowerUpFlight(getBoosterCount());

        // From here the pause can open and customers are let in; doing either earlier would start
        // play under the intro.
        Constant.CurrentState = ScreenState.GAMEPLAY;
        if (Customers is { } customers)
            customers.startSpwaning = true;
        if (!TavikConstant.IsEvent)
            Seams.HelpGenerator_CheckForReciepeHelp();
        PauseButton.SetActive(true);
        PauseButton.Scale = new Vector2(0.2f);
        PauseButton.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>How many of no burning, double tip and instant cooking are on for this play.</summary>
    int getBoosterCount() =>
        (Seams.PowerUpManager_IsPowerUpEnabled(POWERUP_ID.INSTANT_COOK) ? 1 : 0)
        + (Seams.PowerUpManager_IsPowerUpEnabled(POWERUP_ID.NO_BURN) ? 1 : 0)
        + (Seams.PowerUpManager_IsPowerUpEnabled(POWERUP_ID.TIP) ? 1 : 0);

    // Each icon grows and hops to its slot, shows a moment, then vanishes into the HUD. The tutorial holds
    // presses back meanwhile.
    IEnumerator PowerUpFlight(int active)
    {
        // Leaving before EnablePleaseWait keeps that call paired with the DisablePleaseWait at the
        // end.
        if (active is < 1 or > 3)
            yield break;
        Seams.HelpGenerator_EnablePleaseWait();
        bool On(POWERUP_ID id) => Seams.PowerUpManager_IsPowerUpEnabled(id);
        if (active == 3)
            yield return FlyGroup(TripleScaleFactor, (PowerUpInstantCook, ThreePowerUpTargetPos[0]), (PowerUpDontBurn, ThreePowerUpTargetPos[1]), (PowerUpExtraTip, ThreePowerUpTargetPos[2]));
        else if (active == 2)
        {
            // Each pair is tested when its turn comes, as the one before may have changed the switches.
            if (On(POWERUP_ID.INSTANT_COOK) && On(POWERUP_ID.NO_BURN))
                yield return FlyGroup(DoubleScaleFactor, (PowerUpInstantCook, TwoPowerUpTargetPos[0]), (PowerUpDontBurn, TwoPowerUpTargetPos[1]));
            // With two on and no switch changed meanwhile, one of the three pairs matches: no burn
            // and tip fail the first two tests and fly in the last.
            if (On(POWERUP_ID.INSTANT_COOK) && On(POWERUP_ID.TIP))
                yield return FlyGroup(DoubleScaleFactor, (PowerUpInstantCook, TwoPowerUpTargetPos[0]), (PowerUpExtraTip, TwoPowerUpTargetPos[1]));
            if (On(POWERUP_ID.NO_BURN) && On(POWERUP_ID.TIP))
                yield return FlyGroup(DoubleScaleFactor, (PowerUpDontBurn, TwoPowerUpTargetPos[0]), (PowerUpExtraTip, TwoPowerUpTargetPos[1]));
        }
        else
        {
            if (On(POWERUP_ID.INSTANT_COOK))
                yield return FlyGroup(SingleScaleFactor, (PowerUpInstantCook, OnePowerUpTargetPos[0]));
            if (On(POWERUP_ID.NO_BURN))
                yield return FlyGroup(SingleScaleFactor, (PowerUpDontBurn, OnePowerUpTargetPos[0]));
            if (On(POWERUP_ID.TIP))
                yield return FlyGroup(SingleScaleFactor, (PowerUpExtraTip, OnePowerUpTargetPos[0]));
        }
        Seams.HelpGenerator_DisablePleaseWait();
    }

    /// <summary>
    /// Flies the icons of a group together and ends after FlightHold + VanishSeconds, 2 s. Position
    /// and scale are set anew on each call, since the last flight left the icon shrunk to 0 at the
    /// vanishing point.
    /// </summary>
    IEnumerator FlyGroup(float scale, params (Node Icon, Vector2 Slot)[] group)
    {
        foreach (var (icon, slot) in group)
        {
            icon.SetActive(true);
            icon.Position = FlightStart;
            icon.Scale = Vector2.Zero;
            icon.ScaleTo(scale, FlightSeconds).SetEase(Ease.OutBack);
            icon.JumpTo(slot, FlightJump, FlightSeconds);
        }
        yield return Wait.ForSeconds(FlightHold);
        foreach (var (icon, _) in group)
        {
            icon.MoveTo(OnePowerUpTargetPos[1], VanishSeconds).SetEase(Ease.InQuad);
            icon.ScaleTo(0, VanishSeconds).SetEase(Ease.InQuad);
        }
        yield return Wait.ForSeconds(VanishSeconds);
        foreach (var (icon, _) in group)
            icon.SetActive(false);
    }

    /// <summary>Starts the bonus level without the intro: a premium one at once, another through its start popup.</summary>
    public void AvoidObjetiveScreen(bool IspremiumLevel)
    {
        // This state holds until the premium path sets GAMEPLAY below; the other path returns with
        // it still set and with customers not yet let in.
        Constant.CurrentState = ScreenState.OBJECTIVE_SCREEN;
        HudBar.SetActive(true);
        PauseButton.SetActive(false);
        HideButtons();
        IsLolliPopUsed = false;
        if (!IspremiumLevel)
        {
            Seams.BonusUIManager_openStartScreen();
            return;
        }
        if (Customers is { } customers)
            customers.startSpwaning = true;
        Seams.BonusGameLoader_SetBonusGameplayStarted();
        Constant.CurrentState = ScreenState.GAMEPLAY;
    }

    /// <summary>Cleared when a bonus level starts; nothing else reads it.</summary>
    public bool IsLolliPopUsed { get; private set; }
}
