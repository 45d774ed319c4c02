using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// Runs a level from the moment the objective releases it until it closes: lets the level's customers in, in
/// bursts, onto the open counter spots, runs the clock or the customer quota, watches the three level rules,
/// and when the last customer has gone decides between the so-close offer and a won level. An event
/// restaurant's spawner is this one reading its own table.
/// </summary>
public partial class CustomerManager : CustomerSpawner
{
    readonly List<CUSTOMER_DATA> customerData = [];
    readonly List<CUSTOMER_DATA> extraCustomerData = [];
    readonly List<CUSTOMER_DATA> RefillCustomerData = [];
    readonly List<CUSTOMER_DATA> scratch = [];
    readonly List<RECEIPE_ID> HelpRecipeIds = [];

    int maxCustomer;
    int coinTarget;
    int dishesInFlight;

    /// <summary>The level's spawner, or null outside a level.</summary>
    public static CustomerManager? Instance =>
        Run.Current.Locals.TryGet<Holder>(out var holder) && holder!.Spawner is { IsDestroyed: false } spawner ? spawner : null;

    public int MaxCustomer { get => maxCustomer; set => maxCustomer = value; }

    public int CoinTarget { get => coinTarget; set => coinTarget = value; }

    /// <summary>The customers still to come, next first.</summary>
    public IReadOnlyList<CUSTOMER_DATA> WaitingQueue => customerData;

    /// <summary>Dishes claimed by a customer that have not landed yet; the level does not end while one flies.</summary>
    public int DishesInFlight => dishesInFlight;

    protected override void Awake() => Run.Locals.Get<Holder>().Spawner = this;

    /// <summary>Reads the level's side of the customers; an event restaurant reads its own table.</summary>
    protected virtual SpawnPlan ReadPlan() => SpawnPlan.FromLevelTable(LevelDesigner.Instance);

    /// <summary>Loads the level: the queue, the recipe book, the clock or quota and the target.</summary>
    public void loadCustomers()
    {
        Reset();
        Plan = ReadPlan();
        extraCustomerData.AddRange(Plan.Customers);
        RefillCustomerData.AddRange(Plan.Customers);
        AppendInPlayOrder(Plan.Customers);
        FillRecipeBook();
        maxCustomer = customerData.Count;
        maxSlotOpen = Plan.MaxSlotOpen;
        customersSpwanTaskCount = Plan.FirstBurst;
        delay1 = Between(Plan.MinLongerDelay, Plan.MaxLongerDelay);
        maxTime = Plan.MaxLevelTime;
        currentTime = maxTime;
        backUpTime = -1;
        isTimeBaseLevel = currentTime > 0;
        coinTarget = Plan.MaxLevelTarget;
    }

    public void Reset()
    {
        ActiveCustomerList.Clear();
        PrevuosCustomerId = -1;
        StartSpwaning = false;
        activeCustomerCount = 0;
        RefillCustomerData.Clear();
        customerData.Clear();
        extraCustomerData.Clear();
        HelpRecipeIds.Clear();
        comboResetTime = 0;
        currentComboCount = 0;
        dishesInFlight = 0;
        ClearSpots();
    }

    // In table order, or in a random order drawn by taking entries one at a time.
    void AppendInPlayOrder(IReadOnlyList<CUSTOMER_DATA> rows)
    {
        if (!Plan.Shuffle)
        {
            customerData.AddRange(rows);
            return;
        }
        scratch.Clear();
        scratch.AddRange(rows);
        for (var n = rows.Count; n > 0; n--)
        {
            var i = Run.Random.Next(0, scratch.Count);
            customerData.Add(scratch[i]);
            scratch.RemoveAt(i);
        }
    }

    protected virtual void FillRecipeBook()
    {
        var seams = LevelSeams.Current;
        seams.RecBookManager_Reset();
        foreach (var entry in customerData)
        {
            foreach (var recipe in entry.recipeList)
            {
                seams.RecBookManager_AddReceipeToList(recipe);
                if (seams.GameData_AddReceipeToList(recipe))
                    HelpRecipeIds.Add(recipe);
            }
        }
        seams.RecBookManager_setList();
    }

    public bool IsHelpReceipe(RECEIPE_ID recipe) => HelpRecipeIds.Contains(recipe);

    public void RemoveHelpReceipe(RECEIPE_ID recipe) => HelpRecipeIds.Remove(recipe);

    public override void DishClaimed() => dishesInFlight++;

    public override void DishLanded() => dishesInFlight--;

    protected override void Update(float dt)
    {
        // An event level that the application paused waits for its resume before anything moves on.
        if (Constant.currentState != ScreenState.GAMEPLAY || TavikConstant.IsEventPaused)
            return;
        if (StartSpwaning)
            StepLevel(dt);
        StepComboWindow(dt);
    }

    void StepLevel(float dt)
    {
        var help = LevelSeams.Current.HelpGenerator_IsShowingHelp();
        var gateOpen = isTimeBaseLevel ? currentTime > 0 : spawnCount < maxCustomer;
        if (gateOpen)
        {
            if (AllowSpawn(help))
                TrySpawn();
            else if (delay2 > 0)
                delay2 -= dt;
            StepBurstTimer(dt, Plan.MinLongerDelay, Plan.MaxLongerDelay);
        }
        StepClock(dt, help);
        var closed = Closing();
        // A broken rule opens its offer and the end check waits, so two screens never open in one frame.
        if (CheckRules())
            return;
        if (closed)
            EndCheck();
    }

    bool Closing()
    {
        var seams = LevelSeams.Current;
        if (isTimeBaseLevel)
        {
            SoundRedSeconds();
            if (currentTime > 0)
                return false;
            seams.HudMenu_ShowClosedBaner(true);
            return true;
        }
        if (spawnCount < maxCustomer)
            return false;
        seams.HudMenu_ShowClosedBaner(false);
        return true;
    }

    // The level ends once nobody waits at the counter and no claimed dish is still on its way to someone.
    void EndCheck()
    {
        if ((activeCustomerCount != 0 && !IsAllCustomerLeaving()) || dishesInFlight > 0)
            return;
        var seams = LevelSeams.Current;
        if (Constant.getCurrentLevelTarget() < Plan.MaxLevelTarget)
            seams.UIManager_OnSoCloseOpen();
        else
            seams.UIManager_OnGameOver(true);
    }

    bool CheckRules()
    {
        var index = -1;
        if (Plan.DontBurn && Constant.DishBurned)
            index = 0;
        else if (Plan.DontWaste && Constant.DishWasted)
            index = 1;
        else if (Plan.DontLeaveCustomer && Constant.CustomerLeavedUnHapply)
            index = 2;
        if (index < 0)
            return false;
        LevelSeams.Current.UIManager_OnSecondChance(index);
        return true;
    }

    bool AllowSpawn(bool helpShowing)
    {
        if (delay2 > 0 || customersSpwanTaskCount < 1)
            return false;
        if (!helpShowing)
            return true;
        var seams = LevelSeams.Current;
        var step = seams.HelpGenerator_stepCount();
        return seams.HelpGenerator_helpId() switch
        {
            HELP_ID.A_COFFEE or HELP_ID.A_OMLET or HELP_ID.B_BURGER_PATTI or HELP_ID.B_COKE or HELP_ID.C_FISH or HELP_ID.C_CRAB
                => spawnCount <= 1 && step == 0,
            HELP_ID.A_OMLET_WITH_BREAD or HELP_ID.A_OMLET_WITH_BREAD_AND_BUTTER or HELP_ID.A_OMLET_WITH_TOMATO
                or HELP_ID.A_OMLET_WITH_BACCON_AND_TOMATO or HELP_ID.B_BURGER_CHEESE or HELP_ID.B_BURGER_LETTUCE
                or HELP_ID.B_CHICKEN or HELP_ID.B_CHICKEN_CUCUMBER_SAUCE or HELP_ID.B_FRIES or HELP_ID.C_FISH_LEMON
                or HELP_ID.C_FISH_GREEN_VEG or HELP_ID.C_CRAB_LETTUCE or HELP_ID.C_CRAB_CORN or HELP_ID.C_SOUP
                or HELP_ID.D_COCONUT_DRINK or HELP_ID.D_FRUIT_SALAD or HELP_ID.D_SUDAE_ICE_CREAM
                or HELP_ID.D_SUDAE_ICE_CREAM_WITH_HOT_CHOCAOLATE_AND_CHERRIES or HELP_ID.D_MOCTAIL
                or HELP_ID.D_MOCTAIL_WITH_UMBRELLA or HELP_ID.F_PANCAKE or HELP_ID.F_MILKSHAKE or HELP_ID.G_GULAB_JAMUN
                or HELP_ID.H_DONUT_CREAM
                => spawnCount == 0 && step == 0,
            _ => false,
        };
    }

    // Nobody comes when no spot fits; the burst and the short delay then stay pending for the next frame.
    void TrySpawn()
    {
        if (Plan.RandomSpot)
        {
            var spot = TutorialSpot();
            if (spot < 0)
                spot = getVacantRandomStandPositionId();
            if (spot >= 0)
                SpawnCustomerAtPosition(spot, 0);
            return;
        }
        for (var i = 0; i < customerData.Count; i++)
        {
            var spot = (int)customerData[i].locId;
            if (IsVacant[spot])
            {
                SpawnCustomerAtPosition(spot, i);
                return;
            }
        }
    }

    /// <summary>The spot the first-time pastry and lollipop levels reserve for their first customers, or -1.</summary>
    protected virtual int TutorialSpot()
    {
        if (TavikConstant.IsEvent || Plan.SubLevel != 0)
            return -1;
        var firstArea = FirstAreaRecord;
        if (Plan.Area == 1 && Plan.Level == 3 && spawnCount == 0 && firstArea is { GameIngamePestryHelpCompleted: false })
            return 0;
        if (Plan.Area == 1 && Plan.Level == 15 && spawnCount == 0)
            return 0;
        if (Plan.Area == 1 && Plan.Level == 5 && spawnCount < 2 && firstArea is { GameLollipopHelpCompleted: false })
            return spawnCount;
        return -1;
    }

    internal static ZELVANTA1_DATA? FirstAreaRecord =>
        GameData.Instance.gameData.areas is [ZELVANTA1_DATA first, ..] ? first : null;

    void SpawnCustomerAtPosition(int spot, int index)
    {
        var entry = customerData[index];
        var avatar = Plan.RandomAvatar ? DrawAvatar() : entry.id;
        if (MakeCustomer(avatar) is not { } customer)
            return;
        SetCutomerToStandPosition(spot);
        // The figure starts on the walking line; it keeps that height on its way in.
        customer.Position = SpawnPosition;
        CustomerLayer.Add(customer);
        customer.Init(this, avatar, spot, entry.fixRewardTime, entry.recipeList);
        customerData.RemoveAt(index);
        spawnCount++;
        if (customerData.Count == 0 && isTimeBaseLevel)
            AppendInPlayOrder(RefillCustomerData);
        customersSpwanTaskCount--;
        delay2 = getDelay2();
    }

    // Easy mode slows a customer-count level's bursts; timed levels never slow down.
    float getDelay2() =>
        LevelSeams.Current.AnalyticsData_IsEasyLevel() && !isTimeBaseLevel
            ? Plan.ShorterDelay + Plan.ShorterDelayAddOn
            : Plan.ShorterDelay;

    sealed class Holder
    {
        public CustomerManager? Spawner;
    }
}
