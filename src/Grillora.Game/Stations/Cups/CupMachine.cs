using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// A station that makes one drink or side dish into a row of one to three cups: it fills by itself or on a
/// body tap, one cup or all at once, and a full cup waits until it is tapped and a customer takes it. Nothing
/// burns and nothing is thrown away. The kinds differ only in their <see cref="CupKind"/> row.
/// </summary>
public partial class CupMachine : Machine
{
    public const int MaxCups = 3;

    /// <summary>Each cup's state: empty, being filled, or full.</summary>
    public readonly MACHINE_STATE[] teaPotState = [MACHINE_STATE.NONE, MACHINE_STATE.NONE, MACHINE_STATE.NONE];

    /// <summary>Cups in play, 1 to 3; -1 until set up, and when the upgrade row gives none.</summary>
    public int machineCount = -1;

    /// <summary>The cup the running run fills; -1 when none.</summary>
    public int CurrentMachineIndex = -1;

    protected bool inited;

    /// <summary>The served ingredient's upgrade level, for the look.</summary>
    protected int ingredientUpgradeLevel;

    public CupMachine(CupKind kind)
    {
        Kind = kind;
        Name = kind.Name;
        machineType = kind.Kind;
        Build();
    }

    public CupKind Kind { get; }

    bool SelfStarting => Kind.Behaviour != CupBehaviour.Batch;

    public override void Init(bool isLocked, int upgradeLevel)
    {
        base.Init(isLocked, upgradeLevel);
        progressBarObject.SetActive(false);
        if (isLocked)
        {
            inited = true;
            return;
        }
        var quantity = QuantityAt(upgradeLevel);
        if (quantity >= 1)
            machineCount = Math.Min(quantity, MaxCups);
        ShowCupsInPlay();
        if (quantity < 1 && Kind.StandsWithoutCups)
        {
            machineState = MACHINE_STATE.NONE;
            inited = true;
            return;
        }
        if (!Kind.IsEvent)
            ingredientUpgradeLevel = State.GameData.Instance.GetIngredientUpgradeLevel(Kind.IngredientLevel);
        if (Kind.ResetsInInit)
            ResetCups();
        else
            machineState = MACHINE_STATE.NONE;
        inited = true;
    }

    /// <summary>Cups in play by the kind's upgrade row at the level; the row must exist.</summary>
    int QuantityAt(int level)
    {
        if (Kind.IsEvent)
            return Seams.EventUpgradeDesigner_GetUpgradeRow(Kind.Kind, level)?.Quantity ?? 0;
        return UpgradeRow(Kind.Kind, level)?.Quantity
            ?? throw new InvalidOperationException($"{Kind.Kind} has no upgrade rows; the cups in play come from them.");
    }

    void ResetCups()
    {
        machineState = MACHINE_STATE.IDLE;
        setStationAnimator(0);
        for (var i = 0; i < machineCount; i++)
        {
            teaPotState[i] = MACHINE_STATE.IDLE;
            setCupAnimator(i);
        }
    }

    protected override void Update(float dt)
    {
        if (!inited)
            return;
        switch (machineState)
        {
            case MACHINE_STATE.NONE:
                ResetCups();
                break;
            case MACHINE_STATE.IDLE when SelfStarting:
                StartRun();
                break;
            case MACHINE_STATE.START_COOKING when InPlay:
                Step(dt);
                break;
            case MACHINE_STATE.READY:
                FillAll();
                break;
        }
    }

    /// <summary>The run starter: only when idle and a cup is empty (the gulab jamun fryer looks at no cup).</summary>
    public void StartRun()
    {
        if (machineState != MACHINE_STATE.IDLE)
            return;
        if (Kind.IgnoresCups)
        {
            InitRecipe();
            machineState = MACHINE_STATE.START_COOKING;
            setStationAnimator(0);
            return;
        }
        var cup = getIdleCupIndex();
        if (cup < 0 || CurrentMachineIndex != -1)
            return;
        CurrentMachineIndex = cup;
        InitRecipe();
        machineState = MACHINE_STATE.START_COOKING;
        teaPotState[cup] = MACHINE_STATE.START_COOKING;
        setStationAnimator(cup);
        setCupAnimator(cup);
    }

    void Step(float dt)
    {
        if (currentCookingTime > 0)
        {
            PlayLoop(Kind.LoopSound);
            if (InstantCookActs())
            {
                currentCookingTime = 0;
                return;
            }
            currentCookingTime -= dt * (IsHelpShowing(Kind.Help, Kind.Help) ? Kind.SpeedUp : 1);
            progressBar.setCurrentWidth(currentCookingTime, currentMaxCookingTime);
            return;
        }
        if (Kind.Behaviour != CupBehaviour.FillAll && IsHelpShowing(Kind.Help, Kind.Help))
            AdvanceCookingStep();
        progressBarObject.SetActive(false);
        StopLoop(Kind.LoopSound);
        if (Kind.Behaviour == CupBehaviour.OneCup)
        {
            var cup = CurrentMachineIndex;
            machineState = MACHINE_STATE.IDLE;
            PlaySound(StationSound.GLASS_CLICK_SOUND);
            teaPotState[cup] = MACHINE_STATE.READY;
            setStationAnimator(cup);
            setCupAnimator(cup);
            CurrentMachineIndex = -1;
            return;
        }
        machineState = MACHINE_STATE.READY;
        setStationAnimator(0);
    }

    bool InstantCookActs()
    {
        if (!PowerUp(POWERUP_ID.INSTANT_COOK))
            return false;
        return Kind.InstantCookDespiteHelps ? !IsHelpShowing(Kind.Help, Kind.Help) : !Seams.HelpGenerator_IsShowingHelp();
    }

    // The frame after a run of a fill-all or batch station: every empty cup is full at once.
    void FillAll()
    {
        machineState = MACHINE_STATE.IDLE;
        setStationAnimator(0);
        PlaySound(StationSound.COFFEE_PROCESSED_SOUND);
        PlaySound(StationSound.GLASS_CLICK_SOUND);
        for (var i = 0; i < machineCount; i++)
        {
            if (teaPotState[i] == MACHINE_STATE.READY)
                continue;
            teaPotState[i] = MACHINE_STATE.READY;
            setCupAnimator(i);
        }
        CurrentMachineIndex = -1;
    }

    /// <summary>Prepares a run: the served recipe, its time scaled by the upgrade row, the ring empty.</summary>
    public void InitRecipe()
    {
        progressBarObject.SetActive(true);
        currentRecipeId = Kind.Serves;
        var full = ReceipeDeseigner.Instance.GetReceipeCookingTime(Kind.Serves);
        if (Kind.IsEvent)
        {
            if (Seams.EventUpgradeDesigner_GetUpgradeRow(Kind.Kind, upgradeLevel) is { } row)
                full = full * row.CookingPer / 100f;
        }
        else if (UpgradeRow(Kind.Kind, upgradeLevel) is { } row)
        {
            full = full * row.CookingPer / 100f;
        }
        currentMaxCookingTime = full;
        currentCookingTime = full;
        SetProgressBarType(CircularProgressBar.GREEN, currentCookingTime, currentMaxCookingTime);
    }

    public void SetProgressBarType(int barType, float currentTime, float maxTime)
    {
        progressBar.Reset();
        progressBar.BarType = barType;
        progressBar.setCurrentWidth(currentTime, maxTime);
    }

    /// <summary>The lowest empty cup in play, or -1.</summary>
    public int getIdleCupIndex()
    {
        for (var i = 0; i < machineCount; i++)
        {
            if (teaPotState[i] == MACHINE_STATE.IDLE)
                return i;
        }
        return -1;
    }

    /// <summary>A tap on the body or a cup: the cup squashes and serves at once; the chef walks there after.</summary>
    public override void OnClicked(CLICKED_IDS clickId, int index = 0)
    {
        if (!IsTapAccepted(clickId))
            return;
        MachineClickSound();
        TavikConstant.ResetclickCounter(machineId, clickedId);
        if (clickId == Kind.BodyTapId && Kind.BodyTap == BodyTap.Start)
        {
            StartRun();
        }
        else if (clickId == Kind.BodyTapId && Kind.BodyTap == BodyTap.Serve)
        {
            Serve(0);
        }
        else if (Array.IndexOf(Kind.CupTaps, clickId) is var cup and >= 0)
        {
            ShowCupTapped(cup);
            Serve(cup);
        }
        QueueOnChef();
    }

    /// <summary>Offers the tapped cup, or (at most stations) the lowest full one when the tapped cup is not full.</summary>
    public void Serve(int index)
    {
        if (teaPotState[index] == MACHINE_STATE.READY)
        {
            if (PickUp(index))
                EmptyCup(index);
            return;
        }
        if (Kind.TappedCupOnly)
            return;
        for (var i = 0; i < machineCount; i++)
        {
            if (teaPotState[i] == MACHINE_STATE.READY && PickUp(i))
            {
                EmptyCup(i);
                return;
            }
        }
    }

    void EmptyCup(int index)
    {
        teaPotState[index] = MACHINE_STATE.IDLE;
        setCupAnimator(index);
    }

    /// <summary>Hands the drink of a cup to the chef's serving, from the cup's place; true when a customer took it.</summary>
    public virtual bool PickUp(int index) =>
        Seams.Chef_AutoServeToCustomer(Kind.Serves, FreshQuality, CupHandOff(index));
}

/// <summary>The coffee machine of the breakfast kitchen: it fills all its cups at once and serves only the tapped cup.</summary>
public sealed class CoffeeMachine() : CupMachine(CupKind.CoffeeMachine)
{
    protected override string MachineLook => "kitchens/area0/coffee_machine";

    protected override string EmptyCupLook => "food/area0/cup_empty";
}
