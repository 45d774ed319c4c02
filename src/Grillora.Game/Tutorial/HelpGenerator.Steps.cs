using Grillora.Game.Level.Loop;
using P = Grillora.Game.Tutorial.HELP_POSTION_ID;

namespace Grillora.Game.Tutorial;

// Drawing the current step: what it dims, cuts out and points at, what the girl says, and how it is passed.
public sealed partial class HelpGenerator
{
    /// <summary>The HUD items a lens step rings, with the line the girl says there; the first three pass by touch.</summary>
    static string? LensLine(P step) => step switch
    {
        P.HELP_POS_TIMER => "TimerBookHelp",
        P.HELP_POS_HEART => "HeartMsg1",
        P.HELP_POS_TARGET => "TargetHelp_New",
        P.HELP_POS_PESTRY => "PestryMsg2",
        P.HELP_POS_LOLLIPOP => "LolliPopMsg2",
        P.HELP_POS_RECIPEBOOK => "RceipeBookHelp",
        _ => null,
    };

    static bool LensPassesByTouch(P step) => step is P.HELP_POS_TIMER or P.HELP_POS_HEART or P.HELP_POS_TARGET;

    static bool IsHiddenStep(P step) => step is P.HELP_POS_NONE or P.HELP_POS_COOKING;

    /// <summary>The seven steps that pass by themselves after their wait; every other step waits for the player.</summary>
    public static bool PassesByTime(HELP_ID help, int step) => (help, step) is
        (HELP_ID.A_COFFEE, 0) or (HELP_ID.A_COFFEE, 2) or (HELP_ID.B_COKE, 0) or (HELP_ID.B_COKE, 2)
        or (HELP_ID.A_OMLET_WITH_BREAD_AND_BUTTER, 6) or (HELP_ID.A_OMLET_WITH_TOMATO, 5) or (HELP_ID.C_FISH, 0);

    /// <summary>The line fixed for a help's step, before the table's own.</summary>
    static string? FixedLine(HELP_ID help, int step) => (help, step) switch
    {
        (HELP_ID.A_OMLET, 0) => "WellcomeHelp_New",
        (HELP_ID.A_OMLET, 2) => "PickHelp_New",
        (HELP_ID.A_OMLET, 3) => "Serve1Help_New",
        (HELP_ID.A_COFFEE, 1) => "Serve2Help_New",
        (HELP_ID.A_COFFEE, 3) => "TargetHelp_New",
        (HELP_ID.B_BURGER_PATTI, 0) => "BurgerHelp",
        _ => null,
    };

    /// <summary>The customers' helps say their line and wait for a touch anywhere.</summary>
    static string? CustomerMessageLine(HELP_ID help, int step) => (help, step) switch
    {
        (HELP_ID.HELP_HEART_ID, 1) => "HeartMsg2",
        (HELP_ID.HELP_PESTRY_ID, 0) => "PestryMsg1",
        (HELP_ID.HELP_LOLLIPOP_ID, 0) => "LolliPopMsg1",
        _ => null,
    };

    /// <summary>The dustbin lesson's lines, by step.</summary>
    static string? DustbinLine(int step) => step switch
    {
        2 => "DustbinMsg1",
        3 => "DustbinMsg2",
        7 => "DustbinMsg3",
        8 => "DustbinMsg4",
        _ => null,
    };

    const int DustbinLastStep = 8;

    /// <summary>The line the girl says at the current step, if any: the fixed lines first, then the table's.</summary>
    public string? LineOfStep()
    {
        var step = GetStep();
        if (LensLine(step.Step_Id) is { } lens)
            return lens;
        if (helpId == HELP_ID.HELP_DUSTBIN_ID)
            return DustbinLine(stepCount) ?? NullIfEmpty(step.Say);
        if (CustomerMessageLine(helpId, stepCount) is { } customer)
            return customer;
        if (helpId == HELP_ID.A_OMLET && stepCount == 1 && step.Step_Id == P.HELP_POS_COOKING)
            return "CookingHelp";
        return FixedLine(helpId, stepCount) ?? NullIfEmpty(step.Say);
    }

    static string? NullIfEmpty(string text) => text.Length == 0 ? null : text;

    /// <summary>Whether the current step waits for a touch anywhere.</summary>
    public bool StepPassesByTouch()
    {
        var step = GetStep().Step_Id;
        return LensPassesByTouch(step)
            || CustomerMessageLine(helpId, stepCount) is not null
            || (helpId == HELP_ID.HELP_DUSTBIN_ID && stepCount == DustbinLastStep);
    }

    /// <summary>
    /// The steps whose tap hands the dish to a customer. While a customer is still walking in, one is drawn only once
    /// they wait at the counter, so a dish cooked faster than its customer walks is never sent to nobody; until then
    /// the player is told to wait.
    /// </summary>
    static bool Serves(P step) => step is P.HELP_POS_A_WORK_BOARD or P.HELP_POS_A_COFFEE_MACHINE or P.HELP_POS_B_COKE_MACHINE
        or P.HELP_POS_B_BURGER_DISH or P.HELP_POS_B_CHICKEN_DISH or P.HELP_POS_B_FRENCH_FRIES or P.HELP_POS_C_FISH_DISH
        or P.HELP_POS_C_CRAB_DISH or P.HELP_POS_C_SOUP_BOWL or P.HELP_POS_C_JUICE or P.HELP_POS_D_SUDAE_DISH
        or P.HELP_POS_D_COCONUT_DISH or P.HELP_POS_D_MOCTAIL_DISH or P.HELP_POS_D_FRUIT_SALAD or P.HELP_POS_F_PANCAKE_DISH
        or P.HELP_POS_F_MILKSHAKE_DISH or P.HELP_POS_G_DOSA_DISH or P.HELP_POS_G_VADA_DISH or P.HELP_POS_G_GULAB_JAMUN
        or P.HELP_POS_H_NACHO_DISH or P.HELP_POS_H_TACO_DISH or P.HELP_POS_H_DONUT_DISH;

    /// <summary>The current step serves a dish, a customer is on the way, and nobody is at the counter to take it yet.</summary>
    bool WaitsForItsCustomer()
    {
        if (helpId == HELP_ID.HELP_DUSTBIN_ID || !Serves(GetStepID()) || CustomerManager.Instance is not { } spawner)
            return false;
        var customers = spawner.getActiveCustomers();
        return customers.Count > 0 && !customers.Any(c => c.isArrivedAtStandPostion && c.IsWaitingForOrder);
    }

    void GenerateStep()
    {
        if (!isShowingHelp)
            return;
        CancelStepCalls();
        TouchToContinuePressed = false;
        TouchToContinueAllowed = false;
        Overlay.HidePrompt();
        if (WaitsForItsCustomer())
        {
            // Drawn again each frame until the customer has ordered.
            Overlay.HidePointing();
            Overlay.Quiet();
            EnablePleaseWait();
            stepActive = false;
            return;
        }
        Overlay.HidePleaseWait();
        var step = GetStep();
        var anchor = step.Anchor.Length > 0 ? ResolveAnchor(step.Anchor) : null;
        var line = LineOfStep();
        if (LensLine(step.Step_Id) is not null)
        {
            Overlay.HideSkip();
            Overlay.Point(anchor, step.HandId, round: false);
        }
        else if (!IsHiddenStep(step.Step_Id))
        {
            Overlay.ShowSkip(HelpTexts.Get("Skip"));
            Overlay.Point(anchor, step.HandId, round: true);
        }
        else
            DrawHiddenStep(step, anchor, line);

        if (line is not null && (!IsHiddenStep(step.Step_Id) || helpId == HELP_ID.HELP_DUSTBIN_ID))
            Overlay.Say(HelpTexts.Get(line), step.GirlAnimId);
        else
            Overlay.Quiet();
        if (StepPassesByTouch())
            ScheduleTouch();
        if (step.waitTime > 0 && PassesByTime(helpId, stepCount))
            ScheduleTimedPass(step.waitTime);
        stepActive = true;
    }

    // A step that waits on the kitchen: nothing dims it, the player is told to wait, and the dustbin lesson
    // keeps the pan in view.
    void DrawHiddenStep(HELP_STEPS step, Engine.Node? anchor, string? line)
    {
        Overlay.HidePointing();
        if (helpId == HELP_ID.HELP_DUSTBIN_ID && step.Step_Id == P.HELP_POS_COOKING)
        {
            Overlay.Point(anchor, step.HandId, round: true);
            Overlay.ShowSkip(HelpTexts.Get("Skip"));
            return;
        }
        if (helpId == HELP_ID.HELP_DUSTBIN_ID && stepCount == DustbinLastStep)
        {
            Overlay.Point(null, HAND_ID.NONE, round: true);
            Overlay.ShowSkip(HelpTexts.Get("Skip"));
            return;
        }
        Overlay.ShowPleaseWait(HelpTexts.Get(line ?? "Please_Wait"));
        if (helpId == HELP_ID.A_OMLET && step.Step_Id == P.HELP_POS_COOKING)
            Overlay.ShowSkip(HelpTexts.Get("Skip"));
    }
}
