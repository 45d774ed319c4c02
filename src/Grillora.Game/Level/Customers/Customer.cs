using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Input;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// One guest of a level: walks in to its counter spot, orders, waits while its patience drains, takes the
/// dishes the chef hands out, pays toward the level target and walks out. The same rules serve the event
/// restaurants' customers; the first-time helps of the built-in areas are the one part they do without.
/// </summary>
public partial class Customer : Node, IEffectListner
{
    public const int None = -1;
    public const int WAIT_FOR_ORDER = 0;
    public const int WAIT_FOR_BILLING = 1;

    /// <summary>Design units per scene unit: walking speeds and arrival distances are given in scene units.</summary>
    public const float Unit = 100;

    /// <summary>Closer than this to its target, a walking customer has arrived.</summary>
    const float ArriveDistance = 0.2f * Unit;

    /// <summary>How far a customer steps down to the counter.</summary>
    const float StepDown = 0.01f * Unit;

    /// <summary>Bands of patience, in percent of full.</summary>
    const float GreenBand = 50;
    const float YellowBand = 40;
    const float HeartLostAt = 38;
    const float AngryBand = 10;

    /// <summary>Area 0's open levels before which nobody loses patience.</summary>
    const int PatienceFromUnlockedLevel = 5;

    /// <summary>How long a first-time help waits after the customer starts waiting.</summary>
    const float HelpDelay = 0.4f;

    protected CustomerSpawner spawner = null!;

    public CUSTOMER_IDS id;
    public int positionId = -1;
    public LEVEL_TARGET_TYPE targetIndex = LEVEL_TARGET_TYPE.NONE;
    public int CustomerState;
    public int CustomerMood;
    public int customerSubState = None;
    public int walkCount = 1;
    public bool move;
    public bool isArrivedAtStandPostion;
    public bool leavingCounter;
    public bool destroyed;
    public readonly List<RECEIPE_ID> recipeList = [];
    public readonly List<RECEIPE_ID> recipeCheckList = [];
    public readonly List<RECEIPE_ID> IconRecipeList = [];
    public readonly List<RECEIPE_TYPE> ServedRecipeType = [];
    public int maxRecipeCount;
    public int orderReceivedCount;
    public int moneyEarned;
    public float fixRewardTime;
    public float MaxWaitTime;
    public float CurrentWaitTime;
    public float MaxMoneyCollectionTime = 0.2f;
    public bool moneyCollected;
    public bool allowExit;
    public bool leaveCustomerEnable;
    public bool IsGreenModeActive = true;
    public bool HeartFail;
    public bool ShowHelp = true;
    public float movementSpeed = 2;
    public Vector2 OriginalStandPosition;
    public Vector2 CustomerStandPosition;
    public int TickCount;

    public Customer(CUSTOMER_IDS avatar)
    {
        id = avatar;
        Name = "Customer " + avatar;
        Build();
    }

    /// <summary>Which of the three sorting layers the figure is on: entering, at the counter, or leaving.</summary>
    public CustomerLayer SortingLayer { get; private set; }

    public bool IsLeavingCounter => leavingCounter;

    public bool IsWaitingForOrder => customerSubState == WAIT_FOR_ORDER && !leavingCounter;

    /// <summary>A refill can reach it: waiting at the counter and not yet giving up.</summary>
    public bool IsRefillCustomerAvailable =>
        isArrivedAtStandPostion && !leavingCounter && !destroyed && customerSubState == WAIT_FOR_ORDER && !leaveCustomerEnable;

    /// <summary>The spot; setting it also points the walk at the spot's stand point along the customer's own height.</summary>
    public int PositionId
    {
        get => positionId;
        set
        {
            positionId = value;
            CustomerStandPosition = new Vector2(spawner.GetCustomerStandPosition(value).X, Position.Y);
        }
    }

    /// <summary>Sets the customer up and sends it walking in from the spawn point.</summary>
    public void Init(CustomerSpawner owner, CUSTOMER_IDS avatar, int spot, float rewardTime, IReadOnlyList<RECEIPE_ID> order)
    {
        spawner = owner;
        var plan = owner.Plan;
        targetIndex = plan.TargetType;
        orderIcon.Target = targetIndex;
        allowExit = false;
        HeartFail = false;
        IsGreenModeActive = true;
        OriginalStandPosition = Position;
        Position = new Vector2(owner.SpawnPosition.X, Position.Y);
        id = avatar;
        PositionId = spot;
        // Every dish gives back a third of the level's base wait; the table's own reward time is not used.
        fixRewardTime = plan.CustomerWaitTime * 33 / 100;
        recipeList.Clear();
        recipeList.AddRange(order);
        recipeCheckList.Clear();
        recipeCheckList.AddRange(order);
        IconRecipeList.Clear();
        IconRecipeList.AddRange(order);
        maxRecipeCount = order.Count;
        ServedRecipeType.Clear();
        SetUpTargetIcons();
        MaxWaitTime = plan.CustomerWaitTime;
        Log.Line("MaxWaitTime  " + (int)avatar + " ---- " + MaxWaitTime);
        var record = GameData.Instance.gameData;
        if ((avatar == CUSTOMER_IDS.MAN_2 && record.IsIapCustomer3Purchased) || (avatar == CUSTOMER_IDS.PARTY_GIRL && record.IsDancePartyGirlPurchased))
            MaxWaitTime += plan.PurchasedExtraWaitTime;
        CurrentWaitTime = MaxWaitTime;
        SetState(CustomerSpawner.WALK, CustomerSpawner.HAPPY);
        move = true;
        SetSortingLayer(CustomerLayer.Entry);
        owner.ActiveCustomerCount++;
        owner.addCustomer(this);
    }

    void SetUpTargetIcons()
    {
        foreach (var icon in TargetIcons)
            icon.SetActive(false);
        if (targetIndex == LEVEL_TARGET_TYPE.DISH)
        {
            for (var i = FirstDishIcon; i < TargetIcons.Length; i++)
                TargetIcons[i].AnimOver = true;
        }
        else
            TargetIcons[(int)targetIndex].SetActive(true);
        for (var i = 0; i < maxRecipeCount; i++)
        {
            TargetIcons[i + FirstDishIcon].AnimOver = false;
            if (targetIndex == LEVEL_TARGET_TYPE.DISH)
                TargetIcons[i + FirstDishIcon].SetActive(true);
        }
    }

    public void SetState(int state, int mood)
    {
        CustomerState = state;
        CustomerMood = mood;
    }

    public void SetBillingState() => customerSubState = WAIT_FOR_BILLING;

    protected override void Update(float dt)
    {
        StepOrder(dt);
        // The figure is the customer's first child, so it would be stepped next anyway; stepping it from here spares
        // the step a visit of its own.
        if (figure.ActiveInHierarchy)
            figure.Step(dt);
    }

    void StepOrder(float dt)
    {
        if (destroyed)
            return;
        if (move)
            Walk(dt);
        else if (isArrivedAtStandPostion && Constant.currentState == ScreenState.GAMEPLAY && !TavikConstant.IsEventPaused)
            Stand(dt);
    }

    // Walking goes on in every screen state.
    void Walk(float dt)
    {
        KeepFlownIconsOnCounter();
        var plan = spawner.Plan;
        var factor = (int)id < plan.WalkSpeed.Count ? plan.WalkSpeed[(int)id] : 1;
        var step = movementSpeed * Unit * dt * factor;
        if (LevelSeams.Current.HelpGenerator_IsShowingHelp())
            step *= 1.5f;
        var before = Position;
        var toTarget = CustomerStandPosition - before;
        var distance = toTarget.Length();
        Position = distance <= step ? CustomerStandPosition : before + toTarget * (step / distance);
        if (distance >= ArriveDistance)
            return;
        if (!isArrivedAtStandPostion)
        {
            Position = CustomerStandPosition;
            if (walkCount == 1)
            {
                MoveDown();
                walkCount = 0;
            }
            else if (!HoldsBeforeOrdering)
                OrderFoodToChef();
        }
        else if (walkCount == 0)
        {
            LeaveCounter();
            walkCount = 1;
        }
        else if (PaymentIconLanded() || allowExit)
            OnExit();
    }

    void KeepFlownIconsOnCounter()
    {
        if (targetIndex == LEVEL_TARGET_TYPE.DISH)
        {
            for (var i = FirstDishIcon; i < TargetIcons.Length; i++)
            {
                if (TargetIcons[i].CoinMoved())
                    TargetIcons[i].SetCoinPosition();
            }
        }
        else if (TargetIcons[(int)targetIndex].CoinMoved())
            TargetIcons[(int)targetIndex].SetCoinPosition();
    }

    bool PaymentIconLanded()
    {
        if (targetIndex != LEVEL_TARGET_TYPE.DISH)
            return TargetIcons[(int)targetIndex].AnimOver;
        for (var i = FirstDishIcon; i < TargetIcons.Length; i++)
        {
            if (!TargetIcons[i].AnimOver)
                return false;
        }
        return true;
    }

    /// <summary>A customer at the counter waits with its order while this holds; the bonus level's trash help uses it.</summary>
    protected virtual bool HoldsBeforeOrdering => false;

    void MoveDown()
    {
        SetSortingLayer(CustomerLayer.Idol);
        SetState(CustomerSpawner.IDOL, CustomerSpawner.HAPPY);
        move = true;
        CustomerStandPosition += new Vector2(0, StepDown);
    }

    void OrderFoodToChef()
    {
        isArrivedAtStandPostion = true;
        move = false;
        customerSubState = WAIT_FOR_ORDER;
        progressBar.BarType = VerticalProgressBar.GREEN;
        progressBar.setCurrentWidth(CurrentWaitTime, MaxWaitTime);
        orderIcon.SetRecipeList(recipeList);
        LevelSeams.Current.SoundManager_PlaySound(LevelSound.FOOD_SHOW_SOUND);
    }

    void LeaveCounter()
    {
        CustomerStandPosition = new Vector2(spawner.ExitPosition.X, CustomerStandPosition.Y);
        SetSortingLayer(CustomerLayer.Exit);
        CustomerState = CustomerSpawner.WALK;
        move = true;
        leavingCounter = true;
        if (orderReceivedCount != maxRecipeCount && !(spawner.IsTimeBaseLevel && spawner.IsTimeOver))
            Constant.CustomerLeavedUnHapply = true;
    }

    void OnExit()
    {
        destroyed = true;
        spawner.ActiveCustomerCount--;
        spawner.removeCustomer(this);
        Destroy();
    }

    // Standing: patience, giving up and billing run only in play.
    void Stand(float dt)
    {
        if (customerSubState == WAIT_FOR_ORDER)
        {
            if (!(spawner.IsTimeBaseLevel && spawner.IsTimeOver) && CurrentWaitTime > 0)
            {
                FirstTimeHelps();
                DrainPatience();
                UpdateProgressBar(served: false);
            }
            else if (CustomerState == CustomerSpawner.IDOL)
                GiveUp();
        }
        else if (customerSubState == WAIT_FOR_BILLING)
        {
            if (!moneyCollected)
            {
                if (MaxMoneyCollectionTime > 0)
                    MaxMoneyCollectionTime -= dt;
                if (MaxMoneyCollectionTime <= 0)
                    CollectMoney();
            }
            else
                StartLeaving();
        }
    }

    // Patience gone or the clock out: a customer with some dishes pays for them, any other just leaves.
    protected virtual void GiveUp()
    {
        if (orderReceivedCount > 0 && targetIndex != LEVEL_TARGET_TYPE.DISH)
        {
            orderIcon.SetToIdol();
            customerSubState = WAIT_FOR_BILLING;
            return;
        }
        if (leaveCustomerEnable)
            return;
        if (targetIndex == LEVEL_TARGET_TYPE.DISH)
            Constant.AddLevelCoins(getReceipeBonus());
        allowExit = true;
        orderIcon.SetToIdol();
        StartLeaving();
    }

    protected virtual void DrainPatience()
    {
        // The first restaurant's early levels are for learning; the event restaurants have no such grace.
        if (!TavikConstant.IsEvent && GameData.Instance.GetAreaUnlockedLevel(0) < PatienceFromUnlockedLevel)
            return;
        var seams = LevelSeams.Current;
        if (seams.HelpGenerator_IsShowingHelp() && PatienceStandsStillDuring(seams.HelpGenerator_helpId()))
            return;
        CurrentWaitTime -= progressBar.GetProgressBarReducer(MaxWaitTime);
    }

    /// <summary>The helps during which a customer's patience stands still; in an event restaurant only its lemon tea lesson.</summary>
    protected virtual bool PatienceStandsStillDuring(HELP_ID help) => TavikConstant.IsEvent ? help == HELP_ID.E_LEMON_TEA : (int)help is >= 0 and <= 4 || help
        is HELP_ID.A_COFFEE or HELP_ID.A_OMLET or HELP_ID.A_OMLET_WITH_BREAD or HELP_ID.A_OMLET_WITH_BREAD_AND_BUTTER
        or HELP_ID.A_OMLET_WITH_TOMATO or HELP_ID.A_OMLET_WITH_BACCON_AND_TOMATO or HELP_ID.B_BURGER_PATTI
        or HELP_ID.B_BURGER_CHEESE or HELP_ID.B_BURGER_LETTUCE or HELP_ID.B_CHICKEN or HELP_ID.B_CHICKEN_CUCUMBER_SAUCE
        or HELP_ID.B_COKE or HELP_ID.B_FRIES or HELP_ID.C_FISH or HELP_ID.C_FISH_LEMON or HELP_ID.C_FISH_GREEN_VEG
        or HELP_ID.C_CRAB or HELP_ID.C_CRAB_LETTUCE or HELP_ID.C_CRAB_CORN or HELP_ID.C_SOUP or HELP_ID.D_COCONUT_DRINK
        or HELP_ID.D_FRUIT_SALAD or HELP_ID.D_SUDAE_ICE_CREAM or HELP_ID.D_SUDAE_ICE_CREAM_WITH_HOT_CHOCAOLATE_AND_CHERRIES
        or HELP_ID.D_MOCTAIL or HELP_ID.D_MOCTAIL_WITH_UMBRELLA;

    /// <summary>The first-time heart, pastry and lollipop helps of the built-in areas.</summary>
    protected virtual void FirstTimeHelps()
    {
        if (!ShowHelp)
            return;
        // Only three first sub-levels teach here; every other level is told by its plan alone, before the save is read.
        var plan = spawner.Plan;
        if (plan.SubLevel != 0 || !(plan is { Area: 0, Level: 6 } or { Area: 1, Level: 3 or 5 }))
            return;
        if (TavikConstant.IsEvent || CustomerManager.FirstAreaRecord is not { } flags)
            return;
        if (plan.Area == 0 && plan.Level == 6 && !flags.GameHeartHelpCompleted)
        {
            ShowHelp = false;
            Invoke("ShowHeartHelp", ShowHeartHelp, HelpDelay);
        }
        else if (plan.Area == 1 && plan.Level == 3 && !flags.GameIngamePestryHelpCompleted)
        {
            ShowHelp = false;
            flags.GameIngamePestryHelpCompleted = true;
            Invoke("ShowPestryHelp", ShowPestryHelp, HelpDelay);
        }
        else if (plan.Area == 1 && plan.Level == 5 && !flags.GameLollipopHelpCompleted)
        {
            ShowHelp = false;
            if (positionId == 1)
                Invoke("ShowLollipopHelp", ShowLollipopHelp, HelpDelay);
            else if (positionId == 0)
                CurrentWaitTime -= MaxWaitTime * 0.5f;
        }
    }

    void ShowHeartHelp()
    {
        LevelSeams.Current.HelpGenerator_CreateHelp(HELP_ID.HELP_HEART_ID);
        if (CustomerManager.FirstAreaRecord is { } flags)
            flags.GameHeartHelpCompleted = true;
    }

    void ShowPestryHelp()
    {
        CurrentWaitTime -= MaxWaitTime * (0.5f + 0.25f);
        var game = GameData.Instance;
        if (game.PESTRY == 0)
            game.AddPestry(2);
        LevelSeams.Current.HelpGenerator_CreateHelp(HELP_ID.HELP_PESTRY_ID);
    }

    void ShowLollipopHelp()
    {
        CurrentWaitTime -= MaxWaitTime * (0.5f + 0.25f);
        var game = GameData.Instance;
        if (game.LOLLIPOP == 0)
            game.AddLollipop(2);
        LevelSeams.Current.HelpGenerator_CreateHelp(HELP_ID.HELP_LOLLIPOP_ID);
        if (CustomerManager.FirstAreaRecord is { } flags)
            flags.GameLollipopHelpCompleted = true;
    }

    /// <summary>The patience bands: green and happy, yellow, red and sad (the heart lost at 38 %), red and angry.</summary>
    protected void UpdateProgressBar(bool served)
    {
        var p = CurrentWaitTime * 100 / MaxWaitTime;
        if (p >= GreenBand)
        {
            if (progressBar.BarType != VerticalProgressBar.GREEN)
            {
                if (!HeartFail)
                {
                    IsGreenModeActive = true;
                    ShowHeart(true);
                }
                progressBar.BarType = VerticalProgressBar.GREEN;
                CustomerMood = CustomerSpawner.HAPPY;
                if (served)
                    StartRoutine(ExpressHappyness());
            }
        }
        else if (p >= YellowBand)
        {
            if (progressBar.BarType != VerticalProgressBar.YELLOW)
            {
                IsGreenModeActive = false;
                ShowHeart(false);
                progressBar.BarType = VerticalProgressBar.YELLOW;
                CustomerMood = CustomerSpawner.NORMAL;
            }
        }
        else if (p >= AngryBand)
        {
            if (p <= HeartLostAt)
            {
                HeartFail = true;
                IsGreenModeActive = false;
                ShowHeart(false);
            }
            if (progressBar.BarType != VerticalProgressBar.RED || CustomerMood != CustomerSpawner.SAD)
            {
                IsGreenModeActive = false;
                ShowHeart(false);
                progressBar.BarType = VerticalProgressBar.RED;
                CustomerMood = CustomerSpawner.SAD;
            }
        }
        else if (progressBar.BarType != VerticalProgressBar.RED || CustomerMood != CustomerSpawner.ANGRY)
        {
            progressBar.BarType = VerticalProgressBar.RED;
            IsGreenModeActive = false;
            ShowHeart(false);
            CustomerMood = CustomerSpawner.ANGRY;
        }
        progressBar.setCurrentWidth(CurrentWaitTime, MaxWaitTime);
    }

    void ShowHeart(bool shown)
    {
        if (targetIndex == LEVEL_TARGET_TYPE.HEART)
            TargetIcons[(int)LEVEL_TARGET_TYPE.HEART].SetActive(shown);
    }

    IEnumerator ExpressHappyness()
    {
        yield return Wait.EndOfFrame;
        ExpressingHappyness = true;
    }

    /// <summary>Set when a served dish made the customer show its joy; the figure plays it and clears it.</summary>
    public bool ExpressingHappyness { get; set; }

    protected void StartLeaving()
    {
        if (!leaveCustomerEnable)
            StartRoutine(MoveUp());
    }

    IEnumerator MoveUp()
    {
        if (leaveCustomerEnable)
            yield break;
        leaveCustomerEnable = true;
        if (CustomerMood is CustomerSpawner.ANGRY or CustomerSpawner.SAD)
        {
            IsReactingAngrily = true;
            yield return Wait.ForSeconds(AngryReactionLength);
            IsReactingAngrily = false;
        }
        spawner.RemoveCutomerFromStandPosition(positionId);
        move = true;
        CustomerStandPosition = new Vector2(CustomerStandPosition.X, OriginalStandPosition.Y);
    }

    /// <summary>True during the angry reaction before an unhappy customer walks off.</summary>
    public bool IsReactingAngrily { get; private set; }

    // Taps act on press.
    protected override void OnPointerDown(PointerEvent e)
    {
        if (Constant.currentState != ScreenState.GAMEPLAY || destroyed || !isArrivedAtStandPostion
            || CustomerState == CustomerSpawner.WALK || LevelSeams.Current.HelpGenerator_IsInValidCustomerPress())
            return;
        LevelSeams.Current.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        if (customerSubState != WAIT_FOR_BILLING)
            Chef.Instance.AddTarget(this);
        Blink();
    }

    public void ShowTick()
    {
        TickCount++;
        tickMark.SetActive(true);
        tickMark.PunchScale(new Vector2(0.2f, 0.2f), 0.3f, 10);
    }

    /// <summary>The chef reaches a tap on this customer: a billing customer pays at once.</summary>
    public void StartWorking(Chef chef)
    {
        if (!isArrivedAtStandPostion || destroyed)
            return;
        if (customerSubState == WAIT_FOR_BILLING)
            CollectMoney();
        StartRoutine(DisableTick());
    }

    IEnumerator DisableTick()
    {
        yield return Wait.EndOfFrame;
        if (TickCount > 0)
        {
            TickCount--;
            if (TickCount == 0)
                tickMark.SetActive(false);
        }
    }

    // Refills: a lollipop or pastry flies from its HUD button to the tick mark.
    public bool RefillCustomerWithLollipop() => StartRefill(LevelSeams.Current.HudMenu_LollipopPopTarget(), EFFECT_TYPE.LOLLIPOP);

    public bool RefillCustomerWithPestry() => StartRefill(LevelSeams.Current.HudMenu_PestryPopTarget(), EFFECT_TYPE.PESTRY);

    // A customer that has begun to leave takes no refill: it would leave all the same.
    bool StartRefill(Vector2 from, EFFECT_TYPE type)
    {
        if (!isArrivedAtStandPostion || destroyed || customerSubState != WAIT_FOR_ORDER || leaveCustomerEnable)
            return false;
        LevelSeams.Current.HudEffect_AddEffect(from, tickMark.WorldPosition, this, type, "");
        return true;
    }

    /// <summary>A refill has landed: full patience, and the heart is back, shown at once.</summary>
    public void EffectOver(EFFECT_TYPE type)
    {
        HeartFail = false;
        CurrentWaitTime = MaxWaitTime;
        IsGreenModeActive = true;
        ShowHeart(true);
        PlayHeartEffect();
    }
}

/// <summary>The three sorting layers of a customer.</summary>
public enum CustomerLayer
{
    Entry,
    Idol,
    Exit,
}
