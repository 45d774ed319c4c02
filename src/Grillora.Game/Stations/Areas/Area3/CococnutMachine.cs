using System.Collections;
using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The coconut stand of the juice bar: each tap on the coconut pile starts the lowest empty slot, every slot
/// cracks and fills its coconut on its own timer and ring, and a full coconut waits until it is served. A served
/// slot stays empty until the pile is tapped again. Nothing burns and nothing is thrown away.
/// </summary>
public sealed partial class CococnutMachine : Machine
{
    public const int MaxSlots = 3;

    /// <summary>The coconut help: slots fill this much faster while it shows.</summary>
    public const int HelpSpeedUp = 2;

    const int Help = 34;

    /// <summary>Each slot's state: none until set up, empty, filling, full.</summary>
    public readonly MACHINE_STATE[] teaPotState = [MACHINE_STATE.NONE, MACHINE_STATE.NONE, MACHINE_STATE.NONE];

    /// <summary>Each slot's remaining and full fill time, in seconds.</summary>
    public readonly float[] coconutCurrentCookingTime = new float[MaxSlots];
    public readonly float[] coconutMaxCookingTime = new float[MaxSlots];

    /// <summary>Slots in play, 1 to 3; -1 until set up.</summary>
    public int machineCount = -1;

    public int CoconutMachineUpgradeLevel;

    /// <summary>The coconut's upgrade level, which the drink shows.</summary>
    public int CoconutUpgradeLevel;

    public CococnutMachine()
    {
        Name = nameof(CococnutMachine);
        machineType = MACHINE_IDS.D_COCONUT_MACHINE;
        Build();
    }

    public override void Init(bool isLocked, int upgradeLevel)
    {
        base.Init(isLocked, upgradeLevel);
        foreach (var ring in progressBarObject)
            ring.SetActive(false);
        if (isLocked)
            return;
        CoconutMachineUpgradeLevel = upgradeLevel;
        var quantity = UpgradeRow(machineType, upgradeLevel)?.Quantity ?? 0;
        if (quantity >= 1)
            machineCount = Math.Min(quantity, MaxSlots);
        ShowSlotsInPlay();
        coconutIngredient.SetActive(LevelDesigner.Instance.LevelIndex + 1 >= UpgradeDeseigner.Instance.GetIngredientUnlockLevel(INGREDIENTS_IDS.D_COCONUT));
        coconutIngredient.Init(INGREDIENTS_IDS.D_COCONUT);
        CoconutUpgradeLevel = State.GameData.Instance.GetIngredientUpgradeLevel(INGREDIENTS_IDS.D_COCONUT);
        for (var i = 0; i < machineCount; i++)
            UpdateMachine(i);
    }

    /// <summary>Starts a slot's timer routine: a step at the end of each frame for as long as the slot fills.</summary>
    public void setState(int machineIndex) => StartRoutine(SlotRoutine(machineIndex));

    IEnumerator SlotRoutine(int i)
    {
        do
        {
            yield return Wait.EndOfFrame;
            UpdateMachine(i);
        }
        while (teaPotState[i] == MACHINE_STATE.START_COOKING);
    }

    /// <summary>A coconut tap: the lowest empty slot in play starts filling; none is free, nothing starts.</summary>
    public void startCutting()
    {
        for (var i = 0; i < machineCount; i++)
        {
            if (!IsMachineIdle(i))
                continue;
            InitRecipe(i);
            teaPotState[i] = MACHINE_STATE.START_COOKING;
            setSlotAnimator(i);
            setState(i);
            return;
        }
    }

    /// <summary>One step of a slot: set up to empty, or count a filling slot down while the level is played.</summary>
    public void UpdateMachine(int index)
    {
        switch (teaPotState[index])
        {
            case MACHINE_STATE.NONE:
                teaPotState[index] = MACHINE_STATE.IDLE;
                setSlotAnimator(index);
                setState(index);
                break;
            case MACHINE_STATE.START_COOKING when InPlay:
                Fill(index);
                break;
        }
    }

    void Fill(int i)
    {
        if (coconutCurrentCookingTime[i] > 0)
        {
            PlayCookingSound();
            var seams = Seams;
            if (seams.HelpGenerator_IsShowingHelp() || !PowerUp(POWERUP_ID.INSTANT_COOK))
            {
                var dt = Run.Current.Clock.DeltaTime;
                coconutCurrentCookingTime[i] -= IsHelpShowing(Help, Help) ? dt * HelpSpeedUp : dt;
                progressBar[i].setCurrentWidth(coconutCurrentCookingTime[i], coconutMaxCookingTime[i]);
            }
            else
            {
                coconutCurrentCookingTime[i] = 0;
            }
            return;
        }
        if (IsHelpShowing(Help, Help))
            AdvanceCookingStep();
        progressBarObject[i].SetActive(false);
        teaPotState[i] = MACHINE_STATE.READY;
        StopCookingSound();
        setSlotAnimator(i);
    }

    /// <summary>Prepares a slot's fill: the drink's time scaled by the stand's upgrade row, the ring empty.</summary>
    public void InitRecipe(int machineIndex)
    {
        progressBarObject[machineIndex].SetActive(true);
        currentRecipeId = RECEIPE_ID.D_COCONUT_DRINK;
        var full = ReceipeDeseigner.Instance.GetReceipeCookingTime(currentRecipeId);
        if (UpgradeRow(machineType, upgradeLevel) is { } row)
            full = full * row.CookingPer / 100f;
        coconutMaxCookingTime[machineIndex] = full;
        coconutCurrentCookingTime[machineIndex] = full;
        SetProgressBarType(machineIndex, CircularProgressBar.GREEN, full, full);
    }

    public bool IsMachineIdle(int index) => teaPotState[index] == MACHINE_STATE.IDLE;

    public void SetProgressBarType(int index, int barType, float currentTime, float maxTime)
    {
        var ring = progressBar[index];
        ring.Reset();
        ring.BarType = barType;
        ring.setCurrentWidth(currentTime, maxTime);
    }

    /// <summary>A tap on the pile or a coconut: it answers at once; the chef walks there after. The tap count is left alone.</summary>
    public override void OnClicked(CLICKED_IDS clickId, int index = 0)
    {
        if (!IsTapAccepted(clickId))
            return;
        MachineClickSound();
        if (clickId == CLICKED_IDS.D_Coconut)
        {
            startCutting();
            coconutIngredient.setClicked();
        }
        else if (Array.IndexOf(SlotTaps, clickId) is var slot and >= 0)
        {
            ShowSlotTapped(slot);
            Serve(slot);
        }
        QueueOnChef();
    }

    /// <summary>Offers the tapped coconut, or the lowest full one a customer takes when the tapped one is not full.</summary>
    public void Serve(int index)
    {
        if (teaPotState[index] == MACHINE_STATE.READY)
        {
            if (PickUp(index))
                EmptySlot(index);
            return;
        }
        for (var i = 0; i < machineCount; i++)
        {
            if (teaPotState[i] == MACHINE_STATE.READY && PickUp(i))
            {
                EmptySlot(i);
                return;
            }
        }
    }

    // The emptied slot waits for the next coconut tap: its routine finds nothing to do.
    void EmptySlot(int index)
    {
        teaPotState[index] = MACHINE_STATE.IDLE;
        setSlotAnimator(index);
        setState(index);
    }

    /// <summary>Hands a slot's drink to the chef's serving, from the coconut's place; true when a customer took it.</summary>
    public bool PickUp(int index) =>
        Seams.Chef_AutoServeToCustomer(RECEIPE_ID.D_COCONUT_DRINK, FreshQuality, DishObjectList[index].WorldPosition);

    public void PlayCookingSound() => PlayLoop(StationSound.COFFEE_FEELING_SOUND);

    public void StopCookingSound() => StopLoop(StationSound.COFFEE_FEELING_SOUND);

    static readonly CLICKED_IDS[] SlotTaps = [CLICKED_IDS.D_Coconut_Dish1, CLICKED_IDS.D_Coconut_Dish2, CLICKED_IDS.D_Coconut_Dish3];
}
