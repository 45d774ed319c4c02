using System.Collections;
using Grillora.Engine;
using Grillora.Engine.Input;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Stations;

/// <summary>
/// The base of every tappable kitchen station: its kind and place, lock and upgrade level, the dish being
/// worked with its timers and quality, its state, and the chef's order tick. The level set-up, the chef's
/// queue and the popup manager drive a station through its virtual operations.
/// </summary>
public abstract partial class Machine : Node
{
    /// <summary>The chef's order tick, shown while taps on the station wait in the chef's queue.</summary>
    public Node? TickObject;

    protected int tickCount;
    protected MACHINE_IDS machineType = MACHINE_IDS.NONE;
    protected RECEIPE_ID currentRecipeId = RECEIPE_ID.NONE;
    protected int currentRecipeQuality = FreshQuality;
    protected float currentCookingTime;
    protected float currentBurningTime;
    protected float currentMaxCookingTime;
    protected float currentMaxBurningTime;
    protected ALL_MACHINE_IDS machineId = ALL_MACHINE_IDS.NONE;
    protected MACHINE_STATE machineState = MACHINE_STATE.IDLE;
    protected bool isLocked = true;
    protected int upgradeLevel;
    protected CLICKED_IDS clickedId = CLICKED_IDS.NONE;

    /// <summary>The quality of a dish that leaves a station fresh; 0 or less is burnt.</summary>
    public const int FreshQuality = 100;

    public int UpgradeLevel { get => upgradeLevel; set => upgradeLevel = value; }
    public MACHINE_IDS MachineType { get => machineType; set => machineType = value; }
    public CLICKED_IDS ClickedId { get => clickedId; set => clickedId = value; }
    public ALL_MACHINE_IDS MachineId { get => machineId; set => machineId = value; }
    public MACHINE_STATE MachineState { get => machineState; set => machineState = value; }
    public float CurrentBurningTime { get => currentBurningTime; set => currentBurningTime = value; }
    public float CurrentMaxBurningTime { get => currentMaxBurningTime; set => currentMaxBurningTime = value; }
    public float CurrentCookingTime { get => currentCookingTime; set => currentCookingTime = value; }
    public float CurrentMaxCookingTime { get => currentMaxCookingTime; set => currentMaxCookingTime = value; }
    public RECEIPE_ID CurrentRecipeId { get => currentRecipeId; set => currentRecipeId = value; }
    public int CurrentRecipeQuality { get => currentRecipeQuality; set => currentRecipeQuality = value; }
    public int TickCount { get => tickCount; set => tickCount = value; }
    public bool IsLocked => isLocked;

    internal static StationSeams Seams => StationSeams.Current;

    /// <summary>Stations act on taps and count their timers only while the level is being played.</summary>
    protected static bool InPlay => Constant.currentState == ScreenState.GAMEPLAY;

    /// <summary>Consecutive taps on a dish after which it is thrown away: 2, or 3 when chosen in the discard menu.</summary>
    public static int MaxDeleteCount => GameData.Instance.gameData.MaxDeleteCount is > 0 and var n ? n : 2;

    /// <summary>Back to empty; the level flow never calls it, stations empty through their own steps.</summary>
    public virtual void reset()
    {
        currentCookingTime = 0;
        currentBurningTime = 0;
        currentMaxCookingTime = 0;
        currentMaxBurningTime = 0;
        machineId = ALL_MACHINE_IDS.NONE;
        machineState = MACHINE_STATE.IDLE;
    }

    /// <summary>Called once by the level set-up; every station sets up its looks and capacity after this.</summary>
    public virtual void Init(bool isLocked, int upgradeLevel)
    {
        this.isLocked = isLocked;
        this.upgradeLevel = upgradeLevel;
    }

    /// <summary>The chef's visit for one queued tap; the deferred part of the tap happens here.</summary>
    public virtual void StartWorking() => StartRoutine(DisableTick());

    /// <summary>The chef's visit for a tap queued with a part id; every station queues with none, so only the tick goes.</summary>
    public virtual void StartWorkingWithClickID(CLICKED_IDS clickId) => StartRoutine(DisableTick());

    /// <summary>Starts a cooking cycle on a stove; other stations ignore it.</summary>
    public virtual void StartCooking(MACHINE_STATE state)
    {
    }

    /// <summary>Re-applies the power-ups (no burning, instant cooking) to a running cycle when play resumes.</summary>
    public virtual void ResetMachineBooster()
    {
    }

    /// <summary>A tap on the station's own body.</summary>
    public virtual void OnTapped()
    {
    }

    /// <summary>A tap on one of the station's parts, forwarded with the part's id (and the bowl's place on the fish board).</summary>
    public virtual void OnClicked(CLICKED_IDS clickId, int index = 0)
    {
    }

    /// <summary>The chef queued a tap on this station: the order tick shows until every queued tap is carried out.</summary>
    public void ShowTick()
    {
        tickCount++;
        if (TickObject is not null && tickCount != 0)
            TickObject.SetActive(true);
    }

    IEnumerator DisableTick()
    {
        yield return Wait.EndOfFrame;
        if (tickCount <= 0)
            yield break;
        tickCount--;
        if (tickCount == 0)
            TickObject?.SetActive(false);
    }

    public bool IsBurned => currentRecipeQuality <= 0;

    /// <summary>Sets the recipe and its timers, scaled by the stove's upgrade row; both timers start full.</summary>
    protected void InitReciepeData(RECEIPE_ID recipe)
    {
        currentRecipeId = recipe;
        var recipes = ReceipeDeseigner.Instance;
        currentMaxCookingTime = recipes.GetReceipeCookingTime(recipe);
        currentMaxBurningTime = recipes.GetReceipeBurningTime(recipe);
        var row = StoveRow(machineType, upgradeLevel);
        currentMaxCookingTime = currentMaxCookingTime * row.StoveCookingPer / 100f;
        currentMaxBurningTime = currentMaxBurningTime * row.StoveBurnPer / 100f;
        currentCookingTime = currentMaxCookingTime;
        currentBurningTime = currentMaxBurningTime;
    }

    /// <summary>The event stoves' timing: the waffle maker scales both times, the corn fryer and the stick maker only cooking.</summary>
    protected void InitEventReciepeData(RECEIPE_ID recipe)
    {
        currentRecipeId = recipe;
        var recipes = ReceipeDeseigner.Instance;
        currentMaxCookingTime = recipes.GetReceipeCookingTime(recipe);
        currentMaxBurningTime = recipes.GetReceipeBurningTime(recipe);
        if (Seams.EventUpgradeDesigner_GetUpgradeRow(machineType, upgradeLevel) is { } row)
        {
            currentMaxCookingTime = currentMaxCookingTime * row.CookingPer / 100f;
            if (machineType == MACHINE_IDS.E_WAFLE_MAKER)
                currentMaxBurningTime = currentMaxBurningTime * row.BurnPer / 100f;
        }
        currentCookingTime = currentMaxCookingTime;
        currentBurningTime = currentMaxBurningTime;
    }

    /// <summary>A stove kind's upgrade row at a level; a level past the rows is a content error.</summary>
    protected static STOVE_UPGRADE_DATA StoveRow(MACHINE_IDS kind, int level)
    {
        var rows = UpgradeDeseigner.Instance.GetSpecialUpgradeList(kind);
        if (rows is null || (uint)level >= (uint)rows.Count)
            throw new ArgumentOutOfRangeException(nameof(level), level, $"{kind} has {rows?.Count ?? 0} stove upgrade rows; upgrade level {level} has none.");
        return rows[level];
    }

    /// <summary>A plain station kind's upgrade row at a level, or null for a kind without rows; a level past the rows is a content error.</summary>
    protected static UPGRADE_DATA? UpgradeRow(MACHINE_IDS kind, int level)
    {
        var rows = UpgradeDeseigner.Instance.GetUpgradeList(kind);
        if (rows is null || rows.Count == 0)
            return null;
        if ((uint)level >= (uint)rows.Count)
            throw new ArgumentOutOfRangeException(nameof(level), level, $"{kind} has {rows.Count} upgrade rows; upgrade level {level} has none.");
        return rows[level];
    }

    public void DishReadySound() => PlaySound(StationSound.DISH_READY_SOUND);

    public void MachineClickSound() => PlaySound(StationSound.FOOD_CLICK_SOUND);

    protected static void PlaySound(StationSound id) => Seams.SoundManager_PlaySound(id);

    /// <summary>Starts a looping sound unless it plays already; every station shares the one voice of an id.</summary>
    protected static void PlayLoop(StationSound id)
    {
        var seams = Seams;
        if (!seams.SoundManager_IsPlaying(id))
            seams.SoundManager_PlaySound(id);
    }

    /// <summary>Stops a looping sound if it plays, for every station that shares it.</summary>
    protected static void StopLoop(StationSound id)
    {
        var seams = Seams;
        if (seams.SoundManager_IsPlaying(id))
            seams.SoundManager_StopSound(id);
    }

    /// <summary>
    /// The guards of every tap, in order: the level is being played, the station is unlocked, and the tutorial
    /// lets the press through. A refused tap is silent. Stations reached through a part ask with its id.
    /// </summary>
    protected bool IsTapAccepted(CLICKED_IDS? part) =>
        InPlay && !isLocked && !Seams.HelpGenerator_IsInValidMachinePress(machineType, machineId, part);

    /// <summary>Sends the chef to this station; the tap's immediate effect has already happened.</summary>
    protected void QueueOnChef() => Seams.Chef_AddTarget(this, CLICKED_IDS.NONE);

    /// <summary>Whether a tutorial help shows whose id lies in a range (inclusive).</summary>
    protected static bool IsHelpShowing(int firstHelp, int lastHelp)
    {
        var seams = Seams;
        if (!seams.HelpGenerator_IsShowingHelp())
            return false;
        var help = seams.HelpGenerator_helpId();
        return help >= firstHelp && help <= lastHelp;
    }

    /// <summary>Advances the help when its current step waits for a station to finish cooking.</summary>
    protected static void AdvanceCookingStep()
    {
        var seams = Seams;
        if (seams.HelpGenerator_GetStep_Step_Id() == HelpIds.HELP_POS_COOKING)
            seams.HelpGenerator_IncrementStep();
    }

    protected static bool PowerUp(POWERUP_ID id) => Seams.PowerUpManager_IsPowerUpEnabled(id);

    protected override void OnPointerDown(PointerEvent e) => OnTapped();
}
