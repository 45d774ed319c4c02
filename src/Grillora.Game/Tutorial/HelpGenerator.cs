using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

namespace Grillora.Game.Tutorial;

/// <summary>
/// The kitchen's tutorial: runs one help at a time from the area's help table, draws its current step on the
/// overlay and moves on when the step's tap, a touch after a pause or its timer passes it. Every tap in the level
/// asks its press gates first.
/// </summary>
public sealed partial class HelpGenerator : Node
{
    /// <summary>The overlay sits over the HUD and under the level's popups, so a pause covers it.</summary>
    public const int OverlayLayer = LevelCanvas.BannerLayer + 20;

    const string IncrementStepCall = "IncrementStep";
    const string AllowTouchCall = "AllowTouchToContinue";

    bool isShowingHelp;
    HELP_ID helpId = HELP_ID.NONE;
    int stepCount;
    readonly List<HELP_STEPS> currentHelpSteps = [];
    HELP_ID waitingForPlay = HELP_ID.NONE;

    public HelpGenerator()
    {
        Name = nameof(HelpGenerator);
        Layer = OverlayLayer;
        Overlay = new HelpOverlay(SkipTutorial, TouchToContinue);
        Add(Overlay);
    }

    /// <summary>The level's tutorial, while a level scene is loaded.</summary>
    public static HelpGenerator? Instance => Run.CurrentOrNull?.Locals.Get<Slot>().Live;

    public HelpOverlay Overlay { get; }

    /// <summary>Finds the live thing a step's anchor names; the scene wiring sets it.</summary>
    public Func<string, Node?> ResolveAnchor { get; set; } = _ => null;

    public bool IsShowingHelp => isShowingHelp;

    public HELP_ID HelpId
    {
        get => helpId;
        set => helpId = value;
    }

    public int StepCount
    {
        get => stepCount;
        set => stepCount = value;
    }

    public int MaxCount { get; private set; }

    /// <summary>False from the start of the dustbin lesson until it ends or is skipped.</summary>
    public bool IsDustBinHelpOver { get; private set; } = true;

    /// <summary>The current step is drawn.</summary>
    public bool stepActive { get; private set; }

    public bool TouchToContinuePressed { get; private set; }
    public bool TouchToContinueAllowed { get; private set; }

    /// <summary>How long a step shows before a touch anywhere may pass it.</summary>
    public float TTC_Delay { get; set; } = 1f;

    protected override void Awake() => Run.Current.Locals.Get<Slot>().Live = this;

    protected override void OnDestroyed()
    {
        var slot = Run.Current.Locals.Get<Slot>();
        if (ReferenceEquals(slot.Live, this))
            slot.Live = null;
    }

    /// <summary>Starts a help of the current area's table, unless the player is past the tutorials or one runs.</summary>
    public void CreateHelp(HELP_ID id)
    {
        WakeUpdates();
        if (!GameData.Instance.FTUE || isShowingHelp)
            return;
        // The pastry lesson ends on the pastry button, which the HUD shows only once the food truck is open.
        if (id == HELP_ID.HELP_PESTRY_ID && !GameData.Instance.IsFoodTruckUnlocked)
            return;
        // A customer's help waits out a pause or a lost focus, so it never opens under the pause panel.
        if (IsCustomerHelp(id) && Constant.currentState != ScreenState.GAMEPLAY)
        {
            waitingForPlay = id;
            return;
        }
        helpId = id;
        stepCount = 0;
        currentHelpSteps.Clear();
        var tables = HelpTables.Current;
        var index = tables.GetHelpStepsIndex(LevelDesigner.Instance.AreaIndex, id);
        if (index < 0)
            return;
        currentHelpSteps.AddRange(tables.AllHelpData[LevelDesigner.Instance.AreaIndex].HelpData[index].HelpSteps);
        isShowingHelp = true;
        MaxCount = currentHelpSteps.Count;
        if (id == HELP_ID.HELP_DUSTBIN_ID)
            IsDustBinHelpOver = false;
        Overlay.ShowSkip(HelpTexts.Get("Skip"));
        GenerateStep();
    }

    static bool IsCustomerHelp(HELP_ID id) => id is HELP_ID.HELP_HEART_ID or HELP_ID.HELP_PESTRY_ID or HELP_ID.HELP_LOLLIPOP_ID;

    /// <summary>A copy of the current step; there is one while a help shows.</summary>
    public HELP_STEPS GetStep() => currentHelpSteps[0];

    public HELP_POSTION_ID GetStepID() => currentHelpSteps[0].Step_Id;

    /// <summary>Passes the current step: the next one is drawn, or the help ends.</summary>
    public void IncrementStep()
    {
        if (!isShowingHelp)
            return;
        CancelStepCalls();
        TouchToContinuePressed = false;
        currentHelpSteps.RemoveAt(0);
        stepCount++;
        if (stepCount < MaxCount)
            GenerateStep();
        else
            EndHelp();
    }

    void EndHelp()
    {
        var ended = helpId;
        isShowingHelp = false;
        stepActive = false;
        Overlay.HideAll();
        if (ChainedHelp(ended) is { } next)
            CreateHelp(next);
        // The first two levels' lessons count as over when the help now current is the coffee's or the bread's:
        // the first level's as its omelette help hands over to the coffee, the second's as the bread's help ends.
        // The name goes once a run, so the coffee's own end reports nothing more.
        if (helpId is HELP_ID.A_COFFEE or HELP_ID.A_OMLET_WITH_BREAD)
        {
            var designer = LevelDesigner.Instance;
            Online.Analytics.CustomAnalytics.Instance.FTUE_Finish(designer.AreaIndex + 1, designer.LevelIndex + 1, designer.SubLevelIndex + 1);
        }
        if (ended == HELP_ID.HELP_DUSTBIN_ID)
            IsDustBinHelpOver = true;
    }

    /// <summary>The skip button: the help stops at once and every part of the overlay goes.</summary>
    public void SkipTutorial()
    {
        if (!isShowingHelp)
            return;
        CancelStepCalls();
        isShowingHelp = false;
        stepActive = false;
        TouchToContinueAllowed = false;
        TouchToContinuePressed = false;
        IsDustBinHelpOver = true;
        Overlay.HideAll();
    }

    /// <summary>Offers touch-to-continue once the step has stood for its pause.</summary>
    public void AllowTouchToContinue()
    {
        if (!isShowingHelp || TouchToContinuePressed)
            return;
        TouchToContinueAllowed = true;
        Overlay.HidePleaseWait();
        Overlay.ShowPrompt(HelpTexts.Get("Touch_To_Continue"));
    }

    /// <summary>A touch anywhere while it is offered passes the step once.</summary>
    public void TouchToContinue()
    {
        if (!isShowingHelp || TouchToContinuePressed || !TouchToContinueAllowed)
            return;
        TouchToContinuePressed = true;
        TouchToContinueAllowed = false;
        Overlay.HidePrompt();
        IncrementStep();
    }

    /// <summary>The HUD shows the panel while the chosen boosters fly in.</summary>
    public void EnablePleaseWait()
    {
        if (!Overlay.PleaseWaitShown)
            Overlay.ShowPleaseWait(HelpTexts.Get("Please_Wait"));
    }

    public void DisablePleaseWait() => Overlay.HidePleaseWait();

    // A step's delayed calls belong to it: drawn again, passed or skipped, they go.
    void CancelStepCalls()
    {
        CancelInvoke(IncrementStepCall);
        CancelInvoke(AllowTouchCall);
    }

    void ScheduleTouch() => Invoke(AllowTouchCall, AllowTouchToContinue, TTC_Delay);

    void ScheduleTimedPass(float seconds) => Invoke(IncrementStepCall, IncrementStep, seconds);

    protected override void Update(float dt)
    {
        if (waitingForPlay != HELP_ID.NONE && Constant.currentState == ScreenState.GAMEPLAY && !isShowingHelp)
        {
            var id = waitingForPlay;
            waitingForPlay = HELP_ID.NONE;
            CreateHelp(id);
        }
        if (isShowingHelp)
        {
            if (ChefIsMoving())
            {
                if (stepActive)
                {
                    Overlay.HidePointing();
                    stepActive = false;
                }
            }
            else if (!stepActive && (GetStepID() != HELP_POSTION_ID.HELP_POS_NONE || helpId == HELP_ID.HELP_DUSTBIN_ID))
                GenerateStep();
            else if (stepActive)
                FindLateTarget();
        }
        else if (IsGoingToShowHelp)
            EnablePleaseWait();
        // With no help shown, none waiting and no customer help owed in this level, only CreateHelp brings work.
        else if (waitingForPlay == HELP_ID.NONE && PendingHelpLevel() == HELP_ID.NONE)
            SleepUpdates();
    }

    // A step whose target was not yet in the kitchen (a customer still walking in) points at it once it is there.
    void FindLateTarget()
    {
        var step = GetStep();
        if (!Overlay.VeilShown || step.Anchor.Length == 0 || Overlay.Target is { ActiveInHierarchy: true })
            return;
        if (ResolveAnchor(step.Anchor) is { } found)
            Overlay.Point(found, step.HandId, round: LensLine(step.Step_Id) is null);
    }

    static bool ChefIsMoving() => Run.Current.Scenes.FindFirst<Chef>() is { move: true };

    sealed class Slot
    {
        public HelpGenerator? Live;
    }
}
