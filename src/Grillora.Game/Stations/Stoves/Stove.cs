using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// A stove slot that cooks one base dish, then keeps it hot while its burning time runs down, then burns it.
/// A board's base tap or the egg source starts it; the chef's visit of a ready slot moves the dish to the
/// board, and a burnt dish goes after repeated taps. The kinds differ only in their <see cref="StoveKind"/> row.
/// </summary>
public partial class Stove : Machine
{
    /// <summary>The quality at or under which the flame warns that the dish is about to burn.</summary>
    public const int FlameQuality = 55;

    /// <summary>The no-burn mode: a ready dish waits without burning.</summary>
    protected bool isSuperChipFryer;

    /// <summary>The upgrade level of the stove's ingredient, for its look.</summary>
    protected int ingredientUpgradeLevel;

    public Stove(StoveKind kind)
    {
        Kind = kind;
        Name = kind.Name;
        machineType = kind.Kind;
        Build();
    }

    public StoveKind Kind { get; }

    public bool IsSuperStove { get => isSuperChipFryer; set => isSuperChipFryer = value; }

    bool ForbidsBurning => Kind.IsEvent ? Seams.EventLevelDesigner_IsDontBurn() : LevelDesigner.Instance.IsDontBurn;

    public override void Init(bool isLocked, int upgradeLevel)
    {
        base.Init(isLocked, upgradeLevel);
        // An event stove stands only in its own restaurant, so its lock shows in every event held there.
        if (Kind.IsEvent || LevelDesigner.Instance.AreaIndex == Kind.Home)
            ShowLock(isLocked);
        if (!isSuperChipFryer)
            isSuperChipFryer = PowerUp(POWERUP_ID.NO_BURN);
        if (Kind.IngredientLevel != INGREDIENTS_IDS.None)
            ingredientUpgradeLevel = State.GameData.Instance.GetIngredientUpgradeLevel(Kind.IngredientLevel);
        setAnimator();
    }

    public override void reset()
    {
        base.reset();
        setAnimator();
    }

    /// <summary>Starts a cycle; the caller picked an idle, unlocked slot and passes <see cref="MACHINE_STATE.START_COOKING"/>.</summary>
    public override void StartCooking(MACHINE_STATE state)
    {
        if (state != MACHINE_STATE.IDLE)
        {
            PlayCookingSound();
            progressBarObject.SetActive(true);
            if (Kind.IsEvent)
                InitEventReciepeData(Kind.Recipe);
            else
                InitReciepeData(Kind.Recipe);
            SetProgressBarType(CircularProgressBar.GREEN, currentCookingTime, currentMaxCookingTime);
            machineState = state;
            PlaySound(StationSound.FRYER_START_COOKING_SOUND);
        }
        else
        {
            BurnFlameObject.SetActive(false);
            progressBarObject.SetActive(false);
        }
        setAnimator();
    }

    protected override void Update(float dt)
    {
        if (!InPlay)
            return;
        if (machineState == MACHINE_STATE.START_COOKING)
            Cook(dt);
        else if (machineState == MACHINE_STATE.READY && !isSuperChipFryer)
            KeepHot(dt);
    }

    void Cook(float dt)
    {
        if (currentCookingTime > 0)
        {
            PlayCookingSound();
            if (!Seams.HelpGenerator_IsShowingHelp() && PowerUp(POWERUP_ID.INSTANT_COOK))
                currentCookingTime = 0;
            else
                currentCookingTime -= dt * CookingFactor();
            progressBar.setCurrentWidth(currentCookingTime, currentMaxCookingTime);
            return;
        }
        if (Kind.IsPan)
            ShowCooked();
        OnCookedHelp();
        DishReadySound();
        machineState = MACHINE_STATE.READY;
        if (Kind.HasBurningSound)
            PlayBurningSound();
        else
            StopCookingSound();
        setAnimator();
        if (isSuperChipFryer)
        {
            progressBar.Reset();
            BurnFlameObject.SetActive(false);
            progressBarObject.SetActive(false);
        }
        else
        {
            SetProgressBarType(CircularProgressBar.RED, currentBurningTime, currentMaxBurningTime);
        }
    }

    void KeepHot(float dt)
    {
        if (currentBurningTime > 0)
        {
            PlayCookingSound();
            if (Kind.HasBurningSound)
                PlayBurningSound();
            currentBurningTime -= dt * BurningFactor();
            progressBar.setCurrentWidth(currentBurningTime, currentMaxBurningTime);
            UpdateQuality();
            return;
        }
        Burn();
    }

    /// <summary>Quality falls from 100 to 0 with the burning time; under the warning line the flame shows.</summary>
    void UpdateQuality()
    {
        currentRecipeQuality = (int)(currentBurningTime * 100f / currentMaxBurningTime);
        if (currentRecipeQuality <= FlameQuality && progressBar.BarType == CircularProgressBar.RED && !BurnFlameObject.ActiveSelf)
            BurnFlameObject.SetActive(true);
    }

    // The sounds are not stopped here: they stop when the slot is emptied.
    void Burn()
    {
        currentRecipeQuality = 0;
        machineState = MACHINE_STATE.BURNED;
        setAnimator();
        progressBar.Reset();
        BurnFlameObject.SetActive(false);
        progressBarObject.SetActive(false);
        OnBurnedHelp();
        if (ForbidsBurning)
            Constant.DishBurned = true;
    }

    /// <summary>A tap on the slot: sound and squash at once; the chef carries it out later.</summary>
    public override void OnTapped()
    {
        if (!IsTapAccepted(null))
            return;
        MachineClickSound();
        TavikConstant.ResetclickCounter(machineId, CLICKED_IDS.NONE);
        if (Kind.IsPan)
            ShowTapped();
        QueueOnChef();
    }

    /// <summary>The chef's visit: a ready dish goes to the board, a burnt one counts towards the bin.</summary>
    public override void StartWorking()
    {
        base.StartWorking();
        switch (machineState)
        {
            case MACHINE_STATE.BURNED:
                var taps = TavikConstant;
                taps.clickCounter++;
                if (taps.clickCounter < MaxDeleteCount)
                    break;
                ShowThrownAway();
                taps.ForceFullResetclickCounter();
                ResetMachine();
                taps.DeletedRecipe();
                OnThrownAwayHelp();
                break;
            case MACHINE_STATE.READY:
                if (Board.InstanceOf(Kind.Board)?.AddRecipe() == true)
                    ResetMachine();
                break;
            case MACHINE_STATE.IDLE when Kind.StartsOnOwnTap:
                StartCooking(MACHINE_STATE.START_COOKING);
                break;
        }
    }

    /// <summary>Empties the slot: sounds off, idle, ring and flame away.</summary>
    public void ResetMachine()
    {
        StopCookingSound();
        if (Kind.HasBurningSound)
            StopBurningSound();
        machineState = MACHINE_STATE.IDLE;
        setAnimator();
        progressBar.Reset();
        BurnFlameObject.SetActive(false);
        progressBarObject.SetActive(false);
    }

    /// <summary>Re-applies the power-ups when play resumes: no burning holds a ready dish, and the ring follows.</summary>
    public override void ResetMachineBooster()
    {
        base.ResetMachineBooster();
        isSuperChipFryer = PowerUp(POWERUP_ID.NO_BURN);
        if (machineState == MACHINE_STATE.START_COOKING && currentCookingTime > 0)
        {
            if (PowerUp(POWERUP_ID.INSTANT_COOK))
                return;
            progressBarObject.SetActive(true);
            SetProgressBarType(CircularProgressBar.GREEN, currentCookingTime, currentMaxCookingTime);
            return;
        }
        if (machineState is not (MACHINE_STATE.START_COOKING or MACHINE_STATE.READY))
            return;
        if (isSuperChipFryer)
        {
            HideRing();
            return;
        }
        if (machineState == MACHINE_STATE.START_COOKING || currentBurningTime > 0)
        {
            progressBarObject.SetActive(true);
            SetProgressBarType(CircularProgressBar.RED, currentBurningTime, currentMaxBurningTime);
            if (machineState == MACHINE_STATE.READY)
                UpdateQuality();
            return;
        }
        Burn();
    }

    void HideRing()
    {
        progressBar.Reset();
        BurnFlameObject.SetActive(false);
        progressBarObject.SetActive(false);
    }

    /// <summary>Clears the ring, sets its colour and fills it from the time left; the flame goes unless the ring is red.</summary>
    public void SetProgressBarType(int barType, float currentTime, float maxTime)
    {
        progressBar.Reset();
        progressBar.BarType = barType;
        if (progressBar.BarType != CircularProgressBar.RED)
            BurnFlameObject.SetActive(false);
        progressBar.setCurrentWidth(currentTime, maxTime);
    }

    public void PlayCookingSound() => PlayLoop(StationSound.FRYER_COOKING_SOUND);

    public void StopCookingSound() => StopLoop(StationSound.FRYER_COOKING_SOUND);

    public void PlayBurningSound() => PlayLoop(StationSound.FRYER_BURNT_SOUND);

    public void StopBurningSound() => StopLoop(StationSound.FRYER_BURNT_SOUND);

    /// <summary>How much faster than the clock the dish cooks: the kind's factor during its own helps.</summary>
    protected virtual float CookingFactor() => IsHelpShowing(Kind.FirstHelp, Kind.LastHelp) ? Kind.Factor : 1;

    /// <summary>How fast the dish burns: not at all during the kind's helps.</summary>
    protected virtual float BurningFactor() => IsHelpShowing(Kind.FirstHelp, Kind.LastHelp) ? 0 : 1;

    /// <summary>The dish is cooked: a help of the kind that waits for it moves on.</summary>
    protected virtual void OnCookedHelp()
    {
        if (IsHelpShowing(Kind.FirstHelp, Kind.LastHelp))
            AdvanceCookingStep();
    }

    protected virtual void OnBurnedHelp()
    {
    }

    protected virtual void OnThrownAwayHelp()
    {
    }
}
