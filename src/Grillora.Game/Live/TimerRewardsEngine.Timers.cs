using Grillora.Game.State;

namespace Grillora.Game.Live;

// The eighteen countdowns: ids, stored names, durations, and the run flag without which each does not run.
public sealed partial class TimerRewardsEngine
{
    public const int ENERGY = 0;
    public const int DAILY_TASK = 1;
    public const int STARTER_PACK = 2;
    public const int AVATAR_OFFER_TIME = 3;
    public const int LIMITED_OFFER_TIME = 4;
    public const int MEGA_OFFER_TIME = 5;
    public const int NEXT_OFFER_WAIT_TIME = 6;
    public const int UNLIMITED_SUPPLY_1H = 7;
    public const int UNLIMITED_SUPPLY_2H = 8;
    public const int UNLIMITED_SUPPLY_3H = 9;
    public const int UNLIMITED_SUPPLY_4H = 10;
    public const int SPIN_WHEEL_TIME = 11;
    public const int DINNER_DASH_TIME = 12;
    public const int FOOD_TRUCK_TIME = 13;
    public const int UNLIMITED_SUPPLY_5H = 14;
    public const int WELCOME_PACK = 15;
    public const int UNLIMITED_SUPPLY_6H = 16;
    public const int BONUS_LEVEL_TIME = 17;
    public const int TimerCount = 18;

    public const int STATUS_LOADING = 0;
    public const int STATUS_ERROR = 1;
    public const int STATUS_AVAIABLE_TO_CLAIM = 2;
    public const int STATUS_PROGRESS = 3;

    /// <summary>The stored start of timer i is kept under this followed by the timer's name.</summary>
    public const string ENTRY_FOR_STORING_SERVER_TIME = "REWARD_TIME_SERVER_";

    const long Minute = 60_000;
    const long Hour = 60 * Minute;
    const long Day = 24 * Hour;

    // The free wheel, food truck and bonus level come due soon after the very first start.
    const long FirstUse = 2_000;

    // The supplies period is the remote configuration's; these entries only hold its place.
    const long SuppliesPeriod = -1;

    /// <summary>
    /// The timers' names; each also forms its stored start key. The 2.5-hour windows of the value and mega packs
    /// have names of their own, so that each window keeps its own start.
    /// </summary>
    public static readonly string[] REWARD_CURRENCY =
    [
        "supplies", "Daily Task", "Starter Pack", "Avatar Pack", "Limited Pack", "Mega Pack", "Wait Time",
        "2.5 Hour Unlimited Supplies", "2.5 Hour Unlimited Supplies Value Pack", "5 Hour Unlimited Supplies",
        "2.5 Hour Unlimited Supplies Mega Pack", "Spin Wheel", "Dinner Dash Event", "Food Truck",
        "30 Min Unlimited Supplies", "Welcome Pack", "3 Hour Unlimited Supplies", "Bonus Level",
    ];

    /// <summary>Each timer's duration once its reward has been taken once.</summary>
    public static readonly long[] REWARD_CURRENCY_TIMER =
    [
        SuppliesPeriod, Day, 12 * Hour, Day, Day, Day, 4 * Hour, 150 * Minute, 150 * Minute, 5 * Hour, 150 * Minute,
        Day, Day, 30 * Minute, 30 * Minute, 12 * Hour, 3 * Hour, Day,
    ];

    /// <summary>The durations of the very first countdown of the timers that have a first-time flag (0, 11, 13, 17).</summary>
    public static readonly long[] REWARD_CURRENCY_FIRST_TIMER =
    [
        SuppliesPeriod, Day, 12 * Hour, Day, Day, Day, 4 * Hour, 150 * Minute, 150 * Minute, 5 * Hour, 150 * Minute,
        FirstUse, Day, FirstUse, 30 * Minute, 12 * Hour, 3 * Hour, FirstUse,
    ];

    /// <summary>The run flag that must be set for a timer to start or resume; none for the timers that always run.</summary>
    static readonly Func<RunState, bool>?[] gates =
    [
        null, null, run => run.IS_STARTER_PACK_OPENED, run => run.IS_AVATAR_PACK_OPENED,
        run => run.IS_LIMITED_OFFER_PACK_OPENED, run => run.IS_MEGA_OFFER_PACK_OPENED,
        run => run.IS_WAIT_TIME_FOR_OFFER_PACK_START, run => run.IS_UNLIMITED_SUPPLY_1H_OPEN,
        run => run.IS_UNLIMITED_SUPPLY_2H_OPEN, run => run.IS_UNLIMITED_SUPPLY_3H_OPEN,
        run => run.IS_UNLIMITED_SUPPLY_4H_OPEN, null, run => run.IS_DINNERDASH_EVENT_OPEN, null,
        run => run.IS_UNLIMITED_SUPPLY_5H_OPEN, run => run.IS_WelCOME_PACK_OPENED,
        run => run.IS_UNLIMITED_SUPPLY_6H_OPEN, null,
    ];

    /// <summary>The timers started when sales are on: the packs, the wait between them, the windows and the dinner dash.</summary>
    static readonly int[] saleTimers =
    [
        STARTER_PACK, AVATAR_OFFER_TIME, LIMITED_OFFER_TIME, MEGA_OFFER_TIME, NEXT_OFFER_WAIT_TIME,
        UNLIMITED_SUPPLY_1H, UNLIMITED_SUPPLY_2H, UNLIMITED_SUPPLY_3H, UNLIMITED_SUPPLY_4H, DINNER_DASH_TIME,
        WELCOME_PACK, UNLIMITED_SUPPLY_6H,
    ];

    /// <summary>The windows a pack or reward grants and the dinner dash: they run on whether or not sales are on.</summary>
    static readonly int[] grantedWindows =
    [
        UNLIMITED_SUPPLY_1H, UNLIMITED_SUPPLY_2H, UNLIMITED_SUPPLY_3H, UNLIMITED_SUPPLY_4H, DINNER_DASH_TIME,
        UNLIMITED_SUPPLY_6H,
    ];

    /// <summary>The key of each first-time flag, for the timers that have one.</summary>
    static string? FirstTimeKey(int id) => id switch
    {
        ENERGY => "isFirstTimeClaimed",
        SPIN_WHEEL_TIME => "isSpinFirstTimeClaimed",
        FOOD_TRUCK_TIME => "isFoodTruckFirstTimeClaimed",
        BONUS_LEVEL_TIME => "isBonusLevelFirstTimeClaimed",
        _ => null,
    };

    static bool IsGateOpen(int id) => gates[id] is not { } gate || gate(Constant);

    static string StoredKey(int id) => StoredKeys[id];

    // Each timer's stored key, written once: the completion test reads it at every step.
    static readonly string[] StoredKeys = Array.ConvertAll(REWARD_CURRENCY, name => ENTRY_FOR_STORING_SERVER_TIME + name);
}
