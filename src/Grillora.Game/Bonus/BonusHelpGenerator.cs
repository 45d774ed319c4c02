using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.Bonus;

/// <summary>
/// The bonus level's tutorial: the intro walks the first customer's order onto the tray with two dish buttons,
/// the trash help shows how to empty a wrong tray. Each shows once per player (the marks are stored when the
/// help starts), one at a time, step by step, with a gate that dish and trash taps ask first.
/// </summary>
public sealed partial class BonusHelpGenerator : Singleton<BonusHelpGenerator>
{
    const float PromptDelay = 1f;
    const string StepCall = "IncrementStep";
    const string PromptCall = "AllowTouchToContinue";

    readonly List<BONUS_HELP_STEPS> currentHelpSteps = [];
    bool isShowingHelp;
    BONUS_HELP_ID helpId = BONUS_HELP_ID.NONE;
    int stepCount;

    public BonusHelpGenerator()
    {
        Name = nameof(BonusHelpGenerator);
    }

    static BonusHelpGenerator? Live => Exists ? Instance : null;

    /// <summary>A help is on screen; the clock, spawning, patience and the tray's hand-over wait meanwhile.</summary>
    public static bool IsShowingHelp => Live is { isShowingHelp: true };

    public static BONUS_HELP_ID HelpId => Live?.helpId ?? BONUS_HELP_ID.NONE;

    public static int StepCount => Live?.stepCount ?? 0;

    public int MaxCount { get; private set; }

    /// <summary>Presses are allowed at all; nothing in the bonus level turns it off.</summary>
    public bool CLICK_ENABLE { get; private set; } = true;

    public bool TouchToContinueAllowed { get; private set; }

    public BONUS_HELP_STEPS? GetStep() => currentHelpSteps.Count > 0 ? currentHelpSteps[0] : null;

    public BONUS_HELP_POSTION_ID GetStepID() => GetStep()?.Step_Id ?? BONUS_HELP_POSTION_ID.HELP_POS_NONE;

    public void ResetWalking() => CLICK_ENABLE = true;

    /// <summary>Starts a help: only while the first-time helps are on and none runs; its mark is stored at once.</summary>
    public void CreateHelp(BONUS_HELP_ID help)
    {
        if (!GameData.Instance.FTUE || isShowingHelp)
            return;
        var prefs = GameData.Prefs;
        if (help == BONUS_HELP_ID.HELP_TRASH)
        {
            BonusGameLoader.IsTrashIntroductionOver = true;
            prefs.SetString(BonusGameLoader.TrashKey, "True");
        }
        else if (help == BONUS_HELP_ID.HELP_INTRO)
        {
            BonusGameLoader.IsGamePlayIntroductionOver = true;
            prefs.SetString(BonusGameLoader.IntroKey, "True");
        }
        prefs.Save();
        helpId = help;
        stepCount = 0;
        var steps = BonusHelpTable.Current.GetHelpSteps(help);
        Log.Line("index ----" + (steps is null ? -1 : (int)help));
        if (steps is null)
            return;
        currentHelpSteps.Clear();
        currentHelpSteps.AddRange(steps);
        isShowingHelp = true;
        Log.Line("IsShowingHelp ----True");
        MaxCount = currentHelpSteps.Count;
        GenerateStep();
        Log.Line("GenerateStep Help Created----" + stepCount);
    }

    void GenerateStep()
    {
        if (!isShowingHelp || GetStep() is not { } step)
            return;
        TouchToContinueAllowed = false;
        CancelInvoke(PromptCall);
        DrawStep(step);
        if (helpId == BONUS_HELP_ID.HELP_INTRO && step.Step_Id == BONUS_HELP_POSTION_ID.HELP_POS_RECIPE && stepCount == 3)
            Invoke(PromptCall, AllowTouchToContinue, PromptDelay);
        if (step.waitTime != 0)
            Invoke(StepCall, IncrementStep, step.waitTime);
    }

    /// <summary>Passes the current step; after the last one the overlay goes.</summary>
    public void IncrementStep()
    {
        if (!isShowingHelp)
            return;
        CancelInvoke(StepCall);
        TouchToContinueAllowed = false;
        if (currentHelpSteps.Count > 0)
            currentHelpSteps.RemoveAt(0);
        stepCount++;
        if (currentHelpSteps.Count == 0)
        {
            isShowingHelp = false;
            helpId = BONUS_HELP_ID.NONE;
            HideOverlay();
            return;
        }
        GenerateStep();
    }

    public void AllowTouchToContinue()
    {
        TouchToContinueAllowed = true;
        ShowPrompt();
    }

    /// <summary>The prompt's touch passes the step once it is offered.</summary>
    public void TouchToContinue()
    {
        if (!TouchToContinueAllowed)
            return;
        BonusSound.Play(Shell.SoundId.BUTTON_PRESS_SOUND);
        IncrementStep();
    }

    /// <summary>The press gate: true refuses the press. A trash press during the trash help passes its step.</summary>
    public bool IsInValidPress(BONUS_HELP_POSTION_ID position)
    {
        if (!CLICK_ENABLE)
            return true;
        if (!isShowingHelp)
            return false;
        var step = GetStepID();
        switch (position)
        {
            case BONUS_HELP_POSTION_ID.HELP_POS_TRASH when helpId == BONUS_HELP_ID.HELP_TRASH && step == BONUS_HELP_POSTION_ID.HELP_POS_TRASH:
                IncrementStep();
                return false;
            case BONUS_HELP_POSTION_ID.HELP_POS_RECIPE when helpId == BONUS_HELP_ID.HELP_INTRO && step == BONUS_HELP_POSTION_ID.HELP_POS_RECIPE:
                return false;
            default:
                return true;
        }
    }

    // The drawing of a step; the overlay's part of this class.
    partial void DrawStep(BONUS_HELP_STEPS step);

    partial void HideOverlay();

    partial void ShowPrompt();
}
