using System.Collections;
using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The drive-in's soda fountain: one to three cups, each with its own timer, that fill by themselves whenever
/// they are empty (from the start of the level and again right after each serve). A tap on a cup serves it,
/// or the lowest full cup when it is not full; a soda nobody wants stays in its cup.
/// </summary>
public sealed partial class CokeMachine : Machine
{
    public const int MaxCups = 3;

    /// <summary>During the fountain's lesson a cup fills this much faster.</summary>
    public const float LessonSpeedUp = 4;

    /// <summary>The fountain's lesson.</summary>
    public const int Help = 22;

    /// <summary>Each cup's state: empty, filling or full; none until set up.</summary>
    public readonly MACHINE_STATE[] teaPotState = [MACHINE_STATE.NONE, MACHINE_STATE.NONE, MACHINE_STATE.NONE];

    /// <summary>Each cup's remaining and full time, in seconds.</summary>
    public readonly float[] coconutCurrentCookingTime = new float[MaxCups];
    public readonly float[] coconutMaxCookingTime = new float[MaxCups];

    /// <summary>Cups in play, 1 to 3; -1 until set up, and when the upgrade row gives none.</summary>
    public int machineCount = -1;

    /// <summary>The soda's upgrade level, for the look of a full cup.</summary>
    public int CokeUpgradeLevel;

    static readonly CLICKED_IDS[] CupTaps = [CLICKED_IDS.B_COKE1, CLICKED_IDS.B_COKE2, CLICKED_IDS.B_COKE3];

    public CokeMachine()
    {
        Name = nameof(CokeMachine);
        machineType = MACHINE_IDS.B_COKE_MACHINE;
        Build();
    }

    /// <summary>The fountain of this run's kitchen, the first one made that is still there.</summary>
    public static CokeMachine? Instance => Run.Current.Locals.Get<Registry>().Fountain is { IsDestroyed: false } f ? f : null;

    protected override void Awake()
    {
        var registry = Run.Locals.Get<Registry>();
        if (registry.Fountain is null || registry.Fountain.IsDestroyed)
            registry.Fountain = this;
    }

    public override void Init(bool isLocked, int upgradeLevel)
    {
        base.Init(isLocked, upgradeLevel);
        if (isLocked)
            return;
        var quantity = UpgradeRow(machineType, upgradeLevel)?.Quantity
            ?? throw new InvalidOperationException($"{machineType} has no upgrade rows; the cups in play come from them.");
        if (quantity >= 1)
            machineCount = Math.Min(quantity, MaxCups);
        ShowCupsInPlay();
        CokeUpgradeLevel = State.GameData.Instance.GetIngredientUpgradeLevel(INGREDIENTS_IDS.B_COKE);
        for (var i = 0; i < machineCount; i++)
            UpdateMachine(i);
    }

    /// <summary>Starts a cup's routine: a step at the end of this frame, then one at each frame's end while it fills.</summary>
    public void setState(int machineIndex) => StartRoutine(CupRoutine(machineIndex));

    IEnumerator CupRoutine(int cup)
    {
        yield return Wait.EndOfFrame;
        UpdateMachine(cup);
        while (teaPotState[cup] == MACHINE_STATE.START_COOKING)
        {
            yield return Wait.EndOfFrame;
            UpdateMachine(cup);
        }
    }

    /// <summary>One step of a cup: set up, start filling, count down while in play, or wait full.</summary>
    public void UpdateMachine(int index)
    {
        switch (teaPotState[index])
        {
            case MACHINE_STATE.NONE:
                teaPotState[index] = MACHINE_STATE.IDLE;
                setCupAnimator(index);
                setState(index);
                break;
            case MACHINE_STATE.IDLE:
                // Refilling ignores the screen state: a cup served just before a pause still starts again.
                InitRecipe(index);
                teaPotState[index] = MACHINE_STATE.START_COOKING;
                setCupAnimator(index);
                break;
            case MACHINE_STATE.START_COOKING when InPlay:
                Fill(index);
                break;
        }
    }

    void Fill(int index)
    {
        if (coconutCurrentCookingTime[index] > 0)
        {
            PlayCookingSound();
            if (PowerUp(POWERUP_ID.INSTANT_COOK) && !Seams.HelpGenerator_IsShowingHelp())
                coconutCurrentCookingTime[index] = 0;
            else
                coconutCurrentCookingTime[index] -= Run.Clock.DeltaTime * (IsHelpShowing(Help, Help) ? LessonSpeedUp : 1);
            return;
        }
        teaPotState[index] = MACHINE_STATE.READY;
        StopCookingSound();
        setCupAnimator(index);
    }

    /// <summary>Prepares a cup's fill: the soda's time, scaled by the fountain's upgrade row.</summary>
    public void InitRecipe(int machineIndex)
    {
        currentRecipeId = RECEIPE_ID.B_COKE;
        var full = ReceipeDeseigner.Instance.GetReceipeCookingTime(RECEIPE_ID.B_COKE);
        if (UpgradeRow(machineType, upgradeLevel) is { } row)
            full = full * row.CookingPer / 100f;
        coconutMaxCookingTime[machineIndex] = full;
        coconutCurrentCookingTime[machineIndex] = full;
    }

    /// <summary>A tap on a cup: its spout squashes and the cup serves at once; the chef walks there after.</summary>
    public override void OnClicked(CLICKED_IDS clickId, int index = 0)
    {
        // The fountain asks the tutorial without a part, and keeps no count of repeated taps: a soda is never thrown away.
        if (!IsTapAccepted(null))
            return;
        MachineClickSound();
        var cup = Array.IndexOf(CupTaps, clickId);
        if (cup >= 0)
        {
            ShowSpoutTapped(cup);
            Serve(cup);
        }
        QueueOnChef();
    }

    /// <summary>Offers the tapped cup or, when it is not full, the lowest full cup that a customer takes; the emptied cup refills.</summary>
    public void Serve(int index)
    {
        if (teaPotState[index] == MACHINE_STATE.READY)
        {
            if (PickUp(index))
                Empty(index);
            return;
        }
        for (var i = 0; i < machineCount; i++)
        {
            if (teaPotState[i] == MACHINE_STATE.READY && PickUp(i))
            {
                Empty(i);
                return;
            }
        }
    }

    void Empty(int index)
    {
        teaPotState[index] = MACHINE_STATE.IDLE;
        setCupAnimator(index);
        setState(index);
    }

    /// <summary>Hands a cup's soda to the chef's serving, from the cup; true when a customer took it.</summary>
    public bool PickUp(int index) => Seams.Chef_AutoServeToCustomer(RECEIPE_ID.B_COKE, FreshQuality, cups[index].WorldPosition);

    public void PlayCookingSound() => PlayLoop(StationSound.COFFEE_FEELING_SOUND);

    public void StopCookingSound() => StopLoop(StationSound.COFFEE_FEELING_SOUND);

    /// <summary>Per-run place of the first fountain made.</summary>
    sealed class Registry
    {
        public CokeMachine? Fountain;
    }
}
