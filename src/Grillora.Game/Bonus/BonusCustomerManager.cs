using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;

namespace Grillora.Game.Bonus;

/// <summary>
/// The bonus level's play: customers in bursts onto up to four spots, each ordering from the whole menu (more
/// dishes as the clock runs down), the clock with its red last seconds, and the end once the clock is out and
/// nobody waits any more. No combos, power-ups, rules or second offers here.
/// </summary>
public sealed class BonusCustomerManager : CustomerSpawner
{
    // Shares of the clock left at which orders grow from one dish to two, and to one to three.
    const float OneDishShare = 80;
    const float TwoDishShare = 50;
    const int MaxOrder = 3;

    /// <summary>The spot of the first-time customer, whom the tutorial serves.</summary>
    public const int TutorialSpot = (int)CUSTOMER_LOCATION_IDS.LOCATION_3;

    readonly List<RECEIPE_ID> recipeList = [];
    bool bannerShown;

    public BonusCustomerManager()
    {
        Name = nameof(BonusCustomerManager);
        Add(Dishes);
    }

    public static BonusCustomerManager? instance =>
        Run.Current.Locals.TryGet<Holder>(out var holder) && holder!.Spawner is { IsDestroyed: false } spawner ? spawner : null;

    /// <summary>Seconds of patience a delivered dish gives back.</summary>
    public float fixRewardTime { get; set; } = 1;

    /// <summary>The customer quota of a level without a clock; nothing sets it, so such a level ends at once.</summary>
    public int maxCustomer { get; set; }

    /// <summary>The flying dishes of the hand-overs.</summary>
    public DishPool Dishes { get; } = new();

    /// <summary>The customers present, in the order they came: the tray tries them in this order.</summary>
    public IReadOnlyList<Customer> Customers => ActiveCustomerList;

    public float MaxTime => maxTime;

    static BonusLevelDeseigner Levels => BonusLevelDeseigner.Instance;

    protected override void Awake() => Run.Locals.Get<Holder>().Spawner = this;

    /// <summary>Resets for a play: no one present, the first burst due, a full clock, waiting to start.</summary>
    public void loadCustomers()
    {
        // Figures of the play before still walking out go with the curtain, so they cannot count against this one.
        foreach (var leftover in ActiveCustomerList.ToList())
            leftover.Destroy();
        ActiveCustomerList.Clear();
        PrevuosCustomerId = -1;
        StartSpwaning = false;
        activeCustomerCount = 0;
        var data = Levels;
        Plan = new SpawnPlan
        {
            TargetType = data.LevelTargetType,
            MaxLevelTime = data.MaxLevelTime,
            MaxLevelTarget = data.MaxLevelTarget,
            MaxSlotOpen = data.CustomerMaxSlotOpen,
            CustomerWaitTime = data.CustomerWaitTime,
            PurchasedExtraWaitTime = Level.LevelDesigner.Instance.PurchasedCutomerExtraWaitTime,
            PurchasedExtraTipPercentage = Level.LevelDesigner.Instance.PurchasedCutomerExtraTipPercentage,
            WalkSpeed = Level.LevelDesigner.Instance.CustomerWalkSpeed,
        };
        maxSlotOpen = data.CustomerMaxSlotOpen;
        customersSpwanTaskCount = data.MaxCustomerToSPawnAtFirstTime;
        delay1 = Between(data.CustomerMinLongerDelay, data.CustomerMaxLongerDelay);
        backUpTime = -1;
        maxTime = currentTime = data.MaxLevelTime;
        isTimeBaseLevel = data.MaxLevelTime > 0;
        bannerShown = false;
        ClearSpots();
    }

    protected override void Update(float dt)
    {
        if (Constant.currentState != ScreenState.GAMEPLAY || !StartSpwaning)
            return;
        var help = BonusHelpGenerator.IsShowingHelp;
        var data = Levels;
        if (isTimeBaseLevel ? currentTime > 0 : spawnCount < maxCustomer)
        {
            if (delay2 <= 0 && customersSpwanTaskCount > 0 && !help)
            {
                var spot = getVacantRandomStandPositionId();
                if (spot >= 0)
                    SpawnCustomerAtPosition(spot);
            }
            else if (delay2 > 0)
                delay2 -= dt;
            StepBurstTimer(dt, data.CustomerMinLongerDelay, data.CustomerMaxLongerDelay);
        }
        StepClock(dt, help);
        if (isTimeBaseLevel)
        {
            SoundRedSeconds();
            if (currentTime <= 0)
                ShowBanner(timed: true);
            if (currentTime > 0)
                return;
        }
        else
        {
            if (spawnCount < maxCustomer)
                return;
            ShowBanner(timed: false);
        }
        if (activeCustomerCount == 0 || IsAllCustomerLeaving())
            BonusUIManager.Instance.OnGameOver(false);
    }

    void ShowBanner(bool timed)
    {
        if (bannerShown)
            return;
        bannerShown = true;
        LevelSeams.Current.HudMenu_ShowClosedBaner(timed);
    }

    void SpawnCustomerAtPosition(int spot)
    {
        var avatar = DrawAvatar();
        if (MakeCustomer(avatar) is not BonusCustomer customer)
            return;
        var menu = Levels.SelectedRecipes;
        recipeList.Clear();
        var tutorial = !BonusGameLoader.IsGamePlayIntroductionOver && !BonusHelpGenerator.IsShowingHelp
            && menu.Count > BonusLevelDeseigner.TutorialSecondDish;
        if (tutorial)
        {
            spot = TutorialSpot;
            recipeList.Add(menu[BonusLevelDeseigner.TutorialFirstDish]);
            recipeList.Add(menu[BonusLevelDeseigner.TutorialSecondDish]);
        }
        else
        {
            var share = maxTime > 0 ? currentTime / maxTime * 100 : 0;
            var dishes = share >= OneDishShare ? 1 : share >= TwoDishShare ? 2 : Run.Random.Next(1, MaxOrder + 1);
            for (var i = 0; i < dishes; i++)
                recipeList.Add(menu[Run.Random.Next(0, menu.Count)]);
        }
        SetCutomerToStandPosition(spot);
        customer.Position = SpawnPosition;
        CustomerLayer.Add(customer);
        customer.Init(this, avatar, spot, fixRewardTime, recipeList);
        spawnCount++;
        customersSpwanTaskCount--;
        delay2 = Levels.CustomerShorterDelay;
        if (tutorial)
            BonusHelpGenerator.Instance.CreateHelp(BONUS_HELP_ID.HELP_INTRO);
    }

    protected override Customer? MakeCustomer(CUSTOMER_IDS avatar) => new BonusCustomer(avatar);

    sealed class Holder
    {
        public BonusCustomerManager? Spawner;
    }
}
