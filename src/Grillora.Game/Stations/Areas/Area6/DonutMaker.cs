using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The donut fryer on the donut board. A tap starts a plain donut when the fryer is empty; it fries on a timer
/// (faster with the fryer's upgrades, at once with the instant-cook power-up), and a finished donut waits in the
/// fryer until the board's plate is free, then goes onto it. Nothing burns.
/// </summary>
public sealed partial class DonutMaker : Machine
{
    /// <summary>The first and last of the donut helps, during which a finished fry moves the lesson on.</summary>
    public const int FirstDonutHelp = 92;
    public const int LastDonutHelp = 98;

    /// <summary>During the plain donut's own help the donut fries this much faster.</summary>
    public const float PlainDonutHelpFactor = 2;

    readonly DonutWorkBoard board;
    bool inited;

    /// <summary>Frying time left and the full time of this donut, in seconds.</summary>
    public float donutCurrentCookingTime;
    public float donutMaxCookingTime;

    public DonutMaker(DonutWorkBoard board)
    {
        this.board = board;
        Name = nameof(DonutMaker);
        Build();
    }

    public override void Init(bool isLocked, int upgradeLevel)
    {
        base.Init(isLocked, upgradeLevel);
        progressBarObject.SetActive(false);
        if (!isLocked)
        {
            machineState = MACHINE_STATE.IDLE;
            setAnimator();
        }
        inited = true;
    }

    /// <summary>A tap on the fryer: it starts a donut when empty; the chef then walks over.</summary>
    public override void OnClicked(CLICKED_IDS clickId, int index = 0)
    {
        if (!IsTapAccepted(clickId))
            return;
        MachineClickSound();
        TavikConstant.ResetclickCounter(machineId, clickedId);
        if (clickId == CLICKED_IDS.H_DONUT_MAKER)
            StartCutting();
        ShowTapped();
        QueueOnChef();
    }

    /// <summary>Starts a donut, only when the fryer is empty.</summary>
    public void StartCutting()
    {
        if (machineState != MACHINE_STATE.IDLE)
            return;
        InitRecipe();
        machineState = MACHINE_STATE.START_COOKING;
        setAnimator();
    }

    /// <summary>The donut's frying time, shortened by the fryer's upgrade row.</summary>
    public void InitRecipe()
    {
        progressBarObject.SetActive(true);
        currentRecipeId = RECEIPE_ID.H_DONUT;
        donutMaxCookingTime = ReceipeDeseigner.Instance.GetReceipeCookingTime(RECEIPE_ID.H_DONUT);
        if (UpgradeDeseigner.Instance.GetUpgradeList(machineType) is { Count: > 0 } rows)
            donutMaxCookingTime = donutMaxCookingTime * rows[upgradeLevel].CookingPer / 100f;
        donutCurrentCookingTime = donutMaxCookingTime;
        SetProgressBarType(CircularProgressBar.GREEN, donutCurrentCookingTime, donutMaxCookingTime);
    }

    public void SetProgressBarType(int barType, float currentTime, float maxTime)
    {
        progressBar.Reset();
        progressBar.BarType = barType;
        progressBar.setCurrentWidth(currentTime, maxTime);
    }

    protected override void Update(float dt)
    {
        if (!inited)
            return;
        // A finished donut waits in the fryer until the plate is free; this runs in any screen state.
        if (machineState == MACHINE_STATE.READY && board.IsIdle)
        {
            machineState = MACHINE_STATE.IDLE;
            setAnimator();
            PlaySound(StationSound.COFFEE_PROCESSED_SOUND);
            PlaySound(StationSound.GLASS_CLICK_SOUND);
            board.AddRecipe();
        }
        else if (machineState == MACHINE_STATE.START_COOKING && InPlay)
        {
            Fry(dt);
        }
    }

    void Fry(float dt)
    {
        if (donutCurrentCookingTime > 0)
        {
            PlayLoop(StationSound.FRYER_COOKING_SOUND);
            if (!Seams.HelpGenerator_IsShowingHelp() && PowerUp(POWERUP_ID.INSTANT_COOK))
                donutCurrentCookingTime = 0;
            else
                donutCurrentCookingTime -= dt * (IsHelpShowing(FirstDonutHelp, FirstDonutHelp) ? PlainDonutHelpFactor : 1);
            progressBar.setCurrentWidth(donutCurrentCookingTime, donutMaxCookingTime);
            return;
        }
        if (IsHelpShowing(FirstDonutHelp, LastDonutHelp))
            AdvanceCookingStep();
        progressBarObject.SetActive(false);
        StopLoop(StationSound.FRYER_COOKING_SOUND);
        machineState = MACHINE_STATE.READY;
        setAnimator();
    }
}
