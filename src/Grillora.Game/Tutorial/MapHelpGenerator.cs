using Grillora.Engine;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.State;
using P = Grillora.Game.Tutorial.MAP_HELP_POSTION_ID;

namespace Grillora.Game.Tutorial;

/// <summary>
/// The hub's tutorial: one help at a time from the hub's help table, drawn step by step over the map and its
/// screens, and the press gate every hub button asks. A press that a step teaches sends the player on to the
/// next screen; the overlay waits there until that screen says it has opened.
/// </summary>
public sealed partial class MapHelpGenerator : Node
{
    /// <summary>Over the hub's popups, under the loading curtain.</summary>
    public const int OverlayLayer = HubLayers.Curtain - 20;

    const string IncrementStepCall = "IncrementStep";
    const string AllowTouchCall = "AllowTouchToContinue";

    /// <summary>The information step of an upgrade offers touch-to-continue after this long.</summary>
    const float InfoTouchDelay = 2f;

    bool isShowingHelp;
    MAP_HELP_ID helpId = MAP_HELP_ID.NONE;
    int stepCount;
    readonly List<MAP_HELP_STEPS> currentHelpSteps = [];

    public MapHelpGenerator()
    {
        Name = nameof(MapHelpGenerator);
        Layer = OverlayLayer;
        Overlay = new HelpOverlay(() => { }, TouchToContinue);
        Add(Overlay);
    }

    /// <summary>The hub's tutorial; none in a level scene, where the hub's gate lets every press through.</summary>
    public static MapHelpGenerator? Instance => Run.CurrentOrNull?.Locals.Get<Slot>().Live;

    public HelpOverlay Overlay { get; }

    /// <summary>Finds the live hub button a step's anchor names; the hub wiring sets it.</summary>
    public Func<string, Node?> ResolveAnchor { get; set; } = _ => null;

    public bool IsShowingHelp => isShowingHelp;
    public MAP_HELP_ID HelpId => helpId;
    public int StepCount => stepCount;
    public int MaxCount { get; private set; }
    public bool stepActive { get; private set; }

    /// <summary>The player was sent to another screen; the overlay stays hidden until it reports ready.</summary>
    public bool IsWalking { get; private set; }

    /// <summary>The engine has run its first frame; nothing automatic happens before.</summary>
    public bool LoadedMapHelp { get; private set; }

    /// <summary>The area of the last area-play press on the world map.</summary>
    public int TempAreaIndex { get; set; }

    public bool TouchToContinuePressed { get; private set; }
    public bool TouchToContinueAllowed { get; private set; }

    /// <summary>The reward screens never wait for a map help.</summary>
    public static bool IsGoingToShowHelp => false;

    protected override void Awake() => Run.Current.Locals.Get<Slot>().Live = this;

    protected override void OnDestroyed()
    {
        var slot = Run.Current.Locals.Get<Slot>();
        if (ReferenceEquals(slot.Live, this))
            slot.Live = null;
    }

    public void CreateHelp(MAP_HELP_ID id)
    {
        if (!GameData.Instance.FTUE || isShowingHelp)
            return;
        helpId = id;
        stepCount = 0;
        currentHelpSteps.Clear();
        var tables = HelpTables.Current;
        var index = tables.GetMapHelpStepsIndex(id);
        Log.Line("index ---- " + index);
        if (index < 0)
            return;
        currentHelpSteps.AddRange(tables.MapHelpData[index].MapHelpSteps);
        isShowingHelp = true;
        Log.Line("IsShowingHelp ---- True");
        MaxCount = currentHelpSteps.Count;
        GenerateStep();
        Log.Line("GenerateStep Help Created---- " + MaxCount);
    }

    public MAP_HELP_STEPS GetStep() => currentHelpSteps[0];

    public P GetStepID() => currentHelpSteps[0].Step_Id;

    /// <summary>The screen the player was sent to has opened: the step shows again.</summary>
    public void ResetWalking() => IsWalking = false;

    /// <summary>Passes the current step; after the last the help's mark is saved.</summary>
    public void IncrementStep()
    {
        if (!isShowingHelp)
            return;
        CancelStepCalls();
        currentHelpSteps.RemoveAt(0);
        stepCount++;
        if (stepCount < MaxCount)
        {
            GenerateStep();
            return;
        }
        var ended = helpId;
        isShowingHelp = false;
        stepActive = false;
        TouchToContinuePressed = false;
        TouchToContinueAllowed = false;
        Overlay.HideAll();
        Complete(ended);
    }

    // Each finished help is marked in the save, so it never shows again; a help cut off by a quit starts over.
    void Complete(MAP_HELP_ID ended)
    {
        var game = GameData.Instance;
        switch (ended)
        {
            case MAP_HELP_ID.HELP_GAME_START:
                game.setGameStartHelpCompleted(true);
                break;
            case MAP_HELP_ID.HELP_GAME_UPGRADE:
                game.setGameUpgrade1HelpCompleted(true);
                CreateHelp(MAP_HELP_ID.HELP_GAME_UPGRADE_PLATE);
                IncrementStep();
                break;
            case MAP_HELP_ID.HELP_GAME_UPGRADE_FOOD:
                game.setGameUpgrade2HelpCompleted(true);
                LevelManager.instance?.StartScroll();
                break;
            case MAP_HELP_ID.HELP_GAME_NO_BURN:
                game.setBoosterHelpCompleted(NoBurnBooster, true);
                break;
            case MAP_HELP_ID.HELP_GAME_EXTRA_TIP:
                game.setBoosterHelpCompleted(ExtraTipBooster, true);
                break;
            case MAP_HELP_ID.HELP_GAME_INSTANT_COOK:
                game.setBoosterHelpCompleted(InstantCookBooster, true);
                break;
            case MAP_HELP_ID.HELP_GAME_REPLAY:
                game.setReplayHelpCompleted(true);
                LevelManager.instance?.StartScroll();
                break;
            case MAP_HELP_ID.HELP_GAME_PESTRY:
                game.setGameMapPestryHelpCompleted(true);
                LevelManager.instance?.StartScroll();
                break;
            case MAP_HELP_ID.HELP_GAME_PICNIC:
                game.setGameMapPinicHelpHelpCompleted(true);
                LevelManager.instance?.StartScroll();
                break;
            case MAP_HELP_ID.HELP_GAME_UPGRADE_PLATE:
                game.setGameUpgradePlateHelpCompleted(true);
                LevelManager.instance?.StartScroll();
                break;
            case MAP_HELP_ID.HELP_GAME_DAILY_TASK_HELP:
                game.setDailyTaskHelpCompleted(true);
                break;
        }
        game.saveData();
    }

    // The booster packs the three booster helps mark.
    const int InstantCookBooster = 4;
    const int NoBurnBooster = 5;
    const int ExtraTipBooster = 6;

    public void AllowTouchToContinue()
    {
        if (!isShowingHelp || TouchToContinuePressed)
            return;
        TouchToContinueAllowed = true;
        Overlay.ShowPrompt(HelpTexts.Get("Touch_To_Continue"));
    }

    public void TouchToContinue()
    {
        if (!isShowingHelp || TouchToContinuePressed || !TouchToContinueAllowed)
            return;
        TouchToContinuePressed = true;
        TouchToContinueAllowed = false;
        Overlay.HidePrompt();
        IncrementStep();
    }

    /// <summary>An overlay button that passes the step.</summary>
    public void OkPressed()
    {
        SoundManagerPress();
        IncrementStep();
    }

    static void SoundManagerPress() => Shell.SoundManager.Instance.PlaySound(Shell.SoundId.BUTTON_PRESS_SOUND);

    void CancelStepCalls()
    {
        CancelInvoke(IncrementStepCall);
        CancelInvoke(AllowTouchCall);
    }

    void GenerateStep()
    {
        if (!isShowingHelp)
            return;
        try
        {
            DrawStep();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or KeyNotFoundException)
        {
            Log.Line("map help step: " + e.Message);
        }
    }

    void DrawStep()
    {
        CancelStepCalls();
        TouchToContinuePressed = false;
        TouchToContinueAllowed = false;
        Overlay.HidePrompt();
        var step = GetStep();
        if (step.Step_Id == P.HELP_POS_NONE)
        {
            Overlay.HideAll();
            stepActive = true;
            ScheduleTimedPass(step);
            return;
        }
        var anchor = step.Anchor.Length > 0 ? ResolveAnchor(step.Anchor) : null;
        BringOnScreen(anchor);
        Overlay.Point(anchor, step.HandId, round: IsRound(step.Step_Id), step.HandAlong);
        Overlay.HideSkip();
        if (LineOfStep() is { } line)
            Overlay.Say(HelpTexts.Get(line), GIRL_ANIM_ID.IDLE);
        else
            Overlay.Quiet();
        if (step.Step_Id == P.HELP_POS_MACHINE_ITEM_INFO)
            Invoke(AllowTouchCall, AllowTouchToContinue, InfoTouchDelay);
        stepActive = true;
        ScheduleTimedPass(step);
    }

    void ScheduleTimedPass(MAP_HELP_STEPS step)
    {
        if (step.waitTime > 0)
            Invoke(IncrementStepCall, IncrementStep, step.waitTime);
    }

    /// <summary>What the girl says at the current step: the fixed lines by help and step, then the table's own.</summary>
    public string? LineOfStep()
    {
        var step = GetStep();
        var fixedLine = (helpId, step.Step_Id) switch
        {
            (MAP_HELP_ID.HELP_GAME_UPGRADE_PLATE, P.HELP_POS_UPGRADE) => null,
            (MAP_HELP_ID.HELP_GAME_REPLAY, P.HELP_POS_LEVEL_REPLAY) => "Replay1Msg",
            (MAP_HELP_ID.HELP_GAME_REPLAY, P.HELP_POS_PLAY) => "Replay2Msg",
            (MAP_HELP_ID.HELP_GAME_PICNIC, _) => "EventMsg",
            (MAP_HELP_ID.HELP_GAME_PESTRY, P.HELP_POS_PESTRY) => "MapPestryMsg1",
            (MAP_HELP_ID.HELP_GAME_PESTRY, P.HELP_POS_PESTRY_COLLECT) => "MapPestryMsg2",
            (_, P.HELP_POS_UPGRADE) => "UpgradeMsg1",
            // The plate help points at the dishes, not the pans.
            (MAP_HELP_ID.HELP_GAME_UPGRADE_PLATE, P.HELP_POS_MACHINE_ITEM) when stepCount == 1 => "UpgradePlateMsg",
            (_, P.HELP_POS_MACHINE_ITEM) when stepCount == 1 => "UpgradeMsg2",
            (MAP_HELP_ID.HELP_GAME_UPGRADE, P.HELP_POS_MACHINE_ITEM_INFO) => "UpgradeMsg3",
            (MAP_HELP_ID.HELP_GAME_UPGRADE_FOOD, P.HELP_POS_MACHINE_ITEM_INFO) => "UpgradeMsg4",
            (_, P.HELP_POS_LEVEL) => "ChestRewardMsg",
            (_, P.HELP_POS_NO_BURN) => "NoBurnMsg",
            (_, P.HELP_POS_EXTRA_TIP) => "ExtraTipMsg",
            (_, P.HELP_POS_INSTANT_COOK) => "InstantCookMsg",
            _ => null,
        };
        return fixedLine ?? (step.Say.Length > 0 ? step.Say : null);
    }

    protected override void Update(float dt)
    {
        if (!LoadedMapHelp)
        {
            LoadedMapHelp = true;
            return;
        }
        if (!isShowingHelp)
            return;
        if (IsWalking)
        {
            if (stepActive)
            {
                Overlay.HidePointing();
                stepActive = false;
            }
        }
        else if (!stepActive)
            GenerateStep();
        else
            FindLateTarget();
        Overlay.Refresh();
    }

    // A step drawn as its screen opens may find its button only a moment later; it is pointed at as it appears.
    void FindLateTarget()
    {
        var step = GetStep();
        if (step.Step_Id == P.HELP_POS_NONE || step.Anchor.Length == 0 || Overlay.Target is { ActiveInHierarchy: true })
            return;
        if (ResolveAnchor(step.Anchor) is { } found)
        {
            BringOnScreen(found);
            Overlay.Point(found, step.HandId, round: IsRound(step.Step_Id), step.HandAlong);
        }
    }

    // The map's level buttons, its chests and its round feature buttons take a round cut-out.
    static bool IsRound(P step) => step is P.HELP_POS_LEVEL or P.HELP_POS_LEVEL_REPLAY or P.HELP_POS_PESTRY or P.HELP_POS_PICNIC_EVENT_BUTTON;

    // A target in a scrolled list may lie beyond the edge of a narrow window, where no finger reaches it: the list
    // is moved (by code, so also while a help holds it still) to put the target in the middle of the screen.
    static void BringOnScreen(Node? target)
    {
        if (target is null)
            return;
        var view = target.Parent;
        while (view is not null and not ScrollView)
            view = view.Parent;
        if (view is not ScrollView list || list.Size.X <= 0 || list.Size.Y <= 0)
            return;
        var screen = Run.Current.Viewport.Visible;
        var at = target.WorldRect;
        var scale = list.WorldRect.Width / list.Size.X;
        if (list.Vertical)
        {
            if (at.Top < screen.Top || at.Bottom > screen.Bottom)
                list.ScrollTo(list.Offset + (at.Center.Y - screen.Center.Y) / scale);
        }
        else if (at.Left < screen.Left || at.Right > screen.Right)
            list.ScrollTo(list.Offset + (at.Center.X - screen.Center.X) / scale);
    }

    sealed class Slot
    {
        public MapHelpGenerator? Live;
    }
}
