using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Stations;

/// <summary>
/// The fish board's cutting board: a tap (through the board) cuts a batch of green vegetables on a timer as
/// long as a fish cooks; the finished batch fills every empty bowl at once and the board is free again. It
/// never burns. Its taps reach the fish board, which queues itself on the chef.
/// </summary>
public sealed class CuttingBoardScript : Machine
{
    public static readonly Vector2 BoardSize = new(150, 110);

    /// <summary>While the green-vegetable lessons show, a cut runs this much faster.</summary>
    public const float LessonCuttingFactor = 3;

    /// <summary>The holder of the ring, shown while a cut runs.</summary>
    public readonly Node progressBarObject;

    /// <summary>The ring, always green.</summary>
    public readonly CircularProgressBar progressBar;

    bool isSuperChipFryer;

    readonly Node body;
    readonly Sprite look;
    readonly Particles chips;

    public CuttingBoardScript()
    {
        Name = nameof(CuttingBoardScript);
        Size = BoardSize;
        machineType = MACHINE_IDS.C_CUTTING_BOARD;
        body = new Node("Body") { Size = BoardSize };
        look = new Sprite("", BoardSize) { Name = "Look" };
        body.Add(look);
        Add(body);
        chips = new Particles(LookBits.Sparkle, 38) { Position = new Vector2(0, -6), Emitting = false };
        Add(chips);
        progressBar = new CircularProgressBar();
        progressBarObject = new Node("Ring") { Position = new Vector2(BoardSize.X / 2 - 14, -BoardSize.Y / 2 + 10) };
        progressBarObject.Add(progressBar);
        progressBarObject.SetActive(false);
        Add(progressBarObject);
        setAnimator();
    }

    /// <summary>The no-burn power-up: it only hides the ring of a finished cut.</summary>
    public bool IsSuperStove { get => isSuperChipFryer; set => isSuperChipFryer = value; }

    /// <summary>The green vegetables' upgrade level, for the look.</summary>
    public int GreenVegUpgradeLevel { get; private set; }

    public override void Init(bool isLocked, int upgradeLevel)
    {
        base.Init(isLocked, upgradeLevel);
        body.SetActive(!isLocked);
        if (!isSuperChipFryer)
            isSuperChipFryer = PowerUp(POWERUP_ID.NO_BURN);
        GreenVegUpgradeLevel = State.GameData.Instance.GetIngredientUpgradeLevel(INGREDIENTS_IDS.C_GREEN_VEG);
        setAnimator();
    }

    public override void reset()
    {
        base.reset();
        setAnimator();
    }

    /// <summary>Starts a cut as long as the fish's cooking time, shortened by the cutting board's upgrade; false unless idle.</summary>
    public bool StartCutting()
    {
        if (machineState != MACHINE_STATE.IDLE)
            return false;
        PlayCookingSound();
        currentRecipeId = RECEIPE_ID.C_FISH;
        currentMaxCookingTime = ReceipeDeseigner.Instance.GetReceipeCookingTime(RECEIPE_ID.C_FISH);
        var rows = UpgradeDeseigner.Instance.GetUpgradeList(MACHINE_IDS.C_CUTTING_BOARD);
        if (rows is { Count: > 0 })
        {
            var row = UpgradeRow(MACHINE_IDS.C_CUTTING_BOARD, State.GameData.Instance.GetMachineUpgradeLevel(MACHINE_IDS.C_CUTTING_BOARD))!;
            currentMaxCookingTime = currentMaxCookingTime * row.CookingPer / 100f;
        }
        currentCookingTime = currentMaxCookingTime;
        progressBarObject.SetActive(true);
        SetProgressBarType(CircularProgressBar.GREEN, currentCookingTime, currentMaxCookingTime);
        machineState = MACHINE_STATE.START_COOKING;
        PlaySound(StationSound.FRYER_START_COOKING_SOUND);
        setAnimator();
        return true;
    }

    protected override void Update(float dt)
    {
        // A finished batch goes into the bowls as soon as one is empty, whatever the screen shows.
        if (machineState == MACHINE_STATE.READY)
        {
            if (FishWorkBoard.Instance?.AddGreenVeg() == true)
                ResetMachine();
            return;
        }
        if (machineState != MACHINE_STATE.START_COOKING || !InPlay)
            return;
        if (currentCookingTime > 0)
        {
            PlayCookingSound();
            if (!Seams.HelpGenerator_IsShowingHelp() && PowerUp(POWERUP_ID.INSTANT_COOK))
                currentCookingTime = 0;
            else
                currentCookingTime -= dt * (InGreenVegLesson ? LessonCuttingFactor : 1);
            progressBar.setCurrentWidth(currentCookingTime, currentMaxCookingTime);
            return;
        }
        if (body.Scale == Vector2.One)
            body.PunchScale(new Vector2(0.2f, 0.2f), 0.3f, 10);
        if (InGreenVegLesson)
            AdvanceCookingStep();
        DishReadySound();
        machineState = MACHINE_STATE.READY;
        setAnimator();
        if (isSuperChipFryer)
        {
            progressBar.Reset();
            progressBarObject.SetActive(false);
        }
    }

    static bool InGreenVegLesson => IsHelpShowing((int)HELP_ID.C_FISH_GREEN_VEG, (int)HELP_ID.C_FISH_LEMON_GREEN_VEG);

    /// <summary>Free again: the sound stops and the ring goes.</summary>
    public void ResetMachine()
    {
        StopCookingSound();
        machineState = MACHINE_STATE.IDLE;
        setAnimator();
        progressBar.Reset();
        progressBarObject.SetActive(false);
    }

    /// <summary>Re-applies the power-ups to a running or finished cut.</summary>
    public override void ResetMachineBooster()
    {
        isSuperChipFryer = PowerUp(POWERUP_ID.NO_BURN);
        if (machineState == MACHINE_STATE.START_COOKING && currentCookingTime > 0)
        {
            if (PowerUp(POWERUP_ID.INSTANT_COOK))
                return;
            progressBarObject.SetActive(true);
            SetProgressBarType(CircularProgressBar.GREEN, currentCookingTime, currentMaxCookingTime);
            return;
        }
        if (machineState is MACHINE_STATE.READY or MACHINE_STATE.START_COOKING && isSuperChipFryer)
        {
            progressBar.Reset();
            progressBarObject.SetActive(false);
        }
    }

    public void SetProgressBarType(int barType, float currentTime, float maxTime)
    {
        progressBar.Reset();
        progressBar.BarType = barType;
        progressBar.setCurrentWidth(currentTime, maxTime);
    }

    public static void PlayCookingSound() => PlayLoop(StationSound.FRYER_COOKING_SOUND);

    public static void StopCookingSound() => StopLoop(StationSound.FRYER_COOKING_SOUND);

    /// <summary>The board's look: bare, vegetables being chopped, or a cut heap waiting for a bowl.</summary>
    public void setAnimator()
    {
        var art = machineState switch
        {
            MACHINE_STATE.START_COOKING => "kitchens/area2/cutting_board_chopping",
            MACHINE_STATE.READY => KitchenArt.AtLevel("kitchens/area2/cutting_board_cut", GreenVegUpgradeLevel, FoodArt.LookCount),
            _ => "kitchens/area2/cutting_board",
        };
        look.Art = art;
        chips.Emitting = machineState == MACHINE_STATE.START_COOKING;
    }

    /// <summary>Whether the ring shows.</summary>
    public bool ShowsRing => progressBarObject.ActiveSelf;
}
