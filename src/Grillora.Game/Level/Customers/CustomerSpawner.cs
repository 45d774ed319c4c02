using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// What every spawner of customers shares (the regular, event and bonus levels): the counter spots, the bag
/// of avatars, bursts of customers, the level clock with its red last seconds, and the customers present.
/// </summary>
public abstract class CustomerSpawner : Node
{
    // Customers' animation parameters.
    public const int IDOL = 0;
    public const int WALK = 1;
    public const int NORMAL = 0;
    public const int HAPPY = 1;
    public const int ANGRY = 2;
    public const int SAD = 3;
    public const int EXPRESS_HAPPYNESS = 4;

    /// <summary>The last seconds of a timed level, each of which sounds a warning.</summary>
    public const int WarningSeconds = 10;

    static readonly CUSTOMER_IDS[] BasicAvatars =
    [
        CUSTOMER_IDS.YOUNG_BOY, CUSTOMER_IDS.GIRL1, CUSTOMER_IDS.MAN,
        CUSTOMER_IDS.SENIOR_WOMEN, CUSTOMER_IDS.SENIOR_MAN, CUSTOMER_IDS.GIRL2,
    ];

    static readonly IComparer<Customer> ByPatience = Comparer<Customer>.Create((a, b) => a.CurrentWaitTime.CompareTo(b.CurrentWaitTime));

    protected readonly bool[] IsVacant = [true, true, true, true];
    protected readonly List<Customer> ActiveCustomerList = [];
    readonly List<CUSTOMER_IDS> customerAvatarIdList = [];

    protected int maxSlotOpen = 1;
    protected bool isTimeBaseLevel;
    protected float maxTime;
    protected float currentTime;
    protected float backUpTime = -1;
    protected float delay1;
    protected float delay2;
    protected int customersSpwanTaskCount;
    protected int spawnCount;
    protected int activeCustomerCount;

    /// <summary>Avatar of the customer let in last; -1 when none since loading.</summary>
    protected int PrevuosCustomerId = -1;

    /// <summary>Where a customer comes in and where a leaving one walks to; only their horizontal parts count.</summary>
    public Vector2 SpawnPosition { get; set; }
    public Vector2 ExitPosition { get; set; }

    /// <summary>For 1 to 4 open spots, each spot's stand point, indexed by spot id.</summary>
    public Vector2[][] StandPositions { get; set; } = [[], [], [], []];

    /// <summary>Where the customers' figures are added.</summary>
    public Node CustomerLayer { get; set; } = new("Customers");

    /// <summary>The spawner runs only while it is set; the objective presentation sets it.</summary>
    public bool StartSpwaning { get; set; }

    /// <summary>The level table's side of the customers, taken when the level loads.</summary>
    public SpawnPlan Plan { get; protected set; } = new();

    public LEVEL_TARGET_TYPE TargetType => Plan.TargetType;

    // Counter spots.
    public void SetCutomerToStandPosition(int spot) => IsVacant[spot] = false;

    public void RemoveCutomerFromStandPosition(int spot)
    {
        if ((uint)spot < (uint)IsVacant.Length)
            IsVacant[spot] = true;
    }

    public bool IsVacantStandPositionId(int spot) => IsVacant[spot];

    /// <summary>A free spot among the open ones, drawn evenly, or -1.</summary>
    public int getVacantRandomStandPositionId()
    {
        Span<int> free = stackalloc int[4];
        var count = 0;
        for (var spot = 0; spot < maxSlotOpen && spot < IsVacant.Length; spot++)
        {
            if (IsVacant[spot])
                free[count++] = spot;
        }
        return count == 0 ? -1 : free[Run.Random.Next(0, count)];
    }

    public Vector2 GetSpawnPosition() => SpawnPosition;

    public Vector2 GetExitPosition() => ExitPosition;

    /// <summary>The stand point of a spot for the number of open spots; one spot, or a count outside 2 to 4, uses the one-spot list.</summary>
    public Vector2 GetCustomerStandPosition(int spot)
    {
        var list = maxSlotOpen is >= 2 and <= 4 ? StandPositions[maxSlotOpen - 1] : StandPositions[0];
        return list[spot];
    }

    // The clock and the quota.
    public bool IsTimeBaseLevel => isTimeBaseLevel;

    public float getCurrentTime() => currentTime;

    public bool IsTimeOver => currentTime <= 0;

    public int SpawnCount { get => spawnCount; set => spawnCount = value; }

    public int ActiveCustomerCount { get => activeCustomerCount; set => activeCustomerCount = value; }

    // The customers present.
    public IReadOnlyList<Customer> getActiveCustomers() => ActiveCustomerList;

    /// <summary>Least patience first; other users of the list see that order until the next customer joins.</summary>
    public void sortActiveCustomers() => ActiveCustomerList.Sort(ByPatience);

    public void addCustomer(Customer customer) => ActiveCustomerList.Add(customer);

    public void removeCustomer(Customer customer) => ActiveCustomerList.Remove(customer);

    /// <summary>True when someone is present and everyone present is on the way out.</summary>
    public bool IsAllCustomerLeaving()
    {
        if (ActiveCustomerList.Count == 0)
            return false;
        foreach (var c in ActiveCustomerList)
        {
            if (!c.IsLeavingCounter)
                return false;
        }
        return true;
    }

    /// <summary>Counts one dish received; only the regular and event levels pay combos.</summary>
    public virtual void CheckCombo(Vector2 anchor) { }

    /// <summary>A dish was claimed by a customer and is on its way.</summary>
    public virtual void DishClaimed() { }

    /// <summary>A claimed dish has landed.</summary>
    public virtual void DishLanded() { }

    // The avatar bag: every avatar once in a round before any repeats.
    protected void ResetCustomerAvtarList()
    {
        customerAvatarIdList.Clear();
        customerAvatarIdList.AddRange(BasicAvatars);
        var record = GameData.Instance.gameData;
        if (record.IsDancePartyGirlPurchased)
            customerAvatarIdList.Add(CUSTOMER_IDS.PARTY_GIRL);
        if (record.IsIapCustomer1Purchased)
            customerAvatarIdList.Add(CUSTOMER_IDS.MAN_3);
        if (record.IsIapCustomer2Purchased)
            customerAvatarIdList.Add(CUSTOMER_IDS.INDIAN_GIRL);
        if (record.IsIapCustomer3Purchased)
            customerAvatarIdList.Add(CUSTOMER_IDS.MAN_2);
    }

    /// <summary>
    /// A face from the bag that differs from the previous one and, where the bag holds one, from every customer at
    /// the counter and then from those still walking out too. The round is never cut short: a bag left holding only
    /// faces at the counter hands one of them out, so every face, a bought special customer's too, comes once a round.
    /// </summary>
    protected CUSTOMER_IDS DrawAvatar()
    {
        if (PrevuosCustomerId == -1 || customerAvatarIdList.Count == 0)
            ResetCustomerAvtarList();
        // Only a bag holding nothing but the previous face has none to give; it starts its next round.
        if (Strictest() is not { } avoid)
        {
            ResetCustomerAvtarList();
            avoid = Strictest() ?? FaceToAvoid.Previous;
        }
        int drawn;
        do
            drawn = Run.Random.Next(0, customerAvatarIdList.Count);
        while (!MayCome(customerAvatarIdList[drawn], avoid));
        var avatar = customerAvatarIdList[drawn];
        PrevuosCustomerId = (int)avatar;
        customerAvatarIdList.RemoveAt(drawn);
        return avatar;
    }

    // What a drawn face must differ from, each level adding to the one before.
    enum FaceToAvoid
    {
        Previous,
        AtCounter,
        Present,
    }

    FaceToAvoid? Strictest()
    {
        for (var avoid = FaceToAvoid.Present; avoid >= FaceToAvoid.Previous; avoid--)
        {
            foreach (var avatar in customerAvatarIdList)
            {
                if (MayCome(avatar, avoid))
                    return avoid;
            }
        }
        return null;
    }

    bool MayCome(CUSTOMER_IDS avatar, FaceToAvoid avoid)
    {
        if ((int)avatar == PrevuosCustomerId)
            return false;
        if (avoid == FaceToAvoid.Previous)
            return true;
        foreach (var customer in ActiveCustomerList)
        {
            if (customer.id == avatar && (avoid == FaceToAvoid.Present || !customer.IsLeavingCounter))
                return false;
        }
        return true;
    }

    protected void ClearSpots()
    {
        for (var i = 0; i < IsVacant.Length; i++)
            IsVacant[i] = true;
    }

    /// <summary>A float drawn evenly between two bounds.</summary>
    protected static float Between(float min, float max) => min + (float)Run.Random.NextDouble() * (max - min);

    /// <summary>Bursts: a new one replaces what was left of the old when the long pause runs out.</summary>
    protected void StepBurstTimer(float dt, float minLonger, float maxLonger)
    {
        if (delay1 <= 0)
        {
            customersSpwanTaskCount = Run.Random.Next(1, maxSlotOpen + 1);
            delay1 = Between(minLonger, maxLonger);
        }
        else
            delay1 -= dt;
    }

    /// <summary>The clock runs while no help shows; it passes 0 once, to just below, and stays there.</summary>
    protected void StepClock(float dt, bool helpShowing)
    {
        if (currentTime >= 0 && !helpShowing)
            currentTime -= dt;
    }

    /// <summary>The red warning of a timed level, once for each shown second from 10 down to 0.</summary>
    protected void SoundRedSeconds()
    {
        var minutes = MathF.Floor(currentTime / 60);
        var seconds = MathF.Round(currentTime % 60, MidpointRounding.ToEven);
        if (minutes == 0 && seconds <= WarningSeconds && seconds != backUpTime)
        {
            var seams = LevelSeams.Current;
            seams.SoundManager_PlaySound(LevelSound.TIMER_RED_SOUND);
            seams.HudMenu_ChangeColor();
            backUpTime = seconds;
        }
    }

    /// <summary>Makes the figure of a customer with that avatar, or null when there is none.</summary>
    protected virtual Customer? MakeCustomer(CUSTOMER_IDS avatar) => new Customer(avatar);
}
