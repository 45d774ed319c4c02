using System.Globalization;
using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.Live;

/// <summary>Told when a countdown with a reward of its own comes due.</summary>
public interface TimerRewardListener
{
    void timerCompleted(int id, long timeDifference);
}

/// <summary>
/// Eighteen countdowns that run on while the game is closed: the supplies refill, the daily tasks, the sale packs
/// and the wait between them, the unlimited-supplies windows, the free wheel, the dinner dash, the food truck and
/// the free bonus level. Each start is stored on the server-anchored clock; the engine does nothing by itself and
/// moves a countdown on only when asked about it.
/// </summary>
public sealed partial class TimerRewardsEngine : Singleton<TimerRewardsEngine>, TimerRewardListener
{
    readonly object SyncObject = new();
    readonly int[] status = new int[TimerCount];
    readonly long[] startTimer = new long[TimerCount];
    readonly bool[] firstTimeClaimed = new bool[TimerCount];

    TimerRewardListener? timerRewardListener;

    /// <summary>The last stored start read while resuming a countdown; -1 before any.</summary>
    public long serverStoredDate = -1;

    /// <summary>The sale timers were started in this run.</summary>
    public bool SaleInited;

    public TimerRewardsEngine() => Name = nameof(TimerRewardsEngine);

    /// <summary>Each timer's status, by id.</summary>
    public static int[] CURRENCY_STATUS => Instance.status;

    /// <summary>Each running countdown's start on the device clock, by id; 0 until started in this run.</summary>
    public static long[] rewardStartTimer => Instance.startTimer;

    public bool isFirstTimeClaimed => firstTimeClaimed[ENERGY];
    public bool isSpinFirstTimeClaimed => firstTimeClaimed[SPIN_WHEEL_TIME];
    public bool isFoodTruckFirstTimeClaimed => firstTimeClaimed[FOOD_TRUCK_TIME];
    public bool isBonusLevelFirstTimeClaimed => firstTimeClaimed[BONUS_LEVEL_TIME];

    public object getLockObject() => SyncObject;

    public void setTimerRewardListener(TimerRewardListener? listener) => timerRewardListener = listener;

    public TimerRewardListener? getListener() => timerRewardListener;

    public static int getStatus(int id) => CURRENCY_STATUS[id];

    public bool isRewardAvaiable(int id) => status[id] == STATUS_AVAIABLE_TO_CLAIM;

    /// <summary>The duration in force: the first-use one until the timer's reward has been taken once.</summary>
    public static long getCurrecyTime(int id)
    {
        if (id == ENERGY)
            return TavikConstant.SUPPLIES_TIME;
        var engine = Instance;
        var firstUse = FirstTimeKey(id) is not null && !engine.firstTimeClaimed[id];
        return firstUse ? REWARD_CURRENCY_FIRST_TIMER[id] : REWARD_CURRENCY_TIMER[id];
    }

    /// <summary>Milliseconds left of a running countdown; below zero once it has ended unnoticed.</summary>
    public static long getRemainingTime(int id) => getCurrecyTime(id) + rewardStartTimer[id] - RewardEngine.getSystemCurrentMillis();

    /// <summary>Milliseconds until the supplies are full, one supplies period after another.</summary>
    public static long getSupplyFullRemainingTime()
    {
        var data = GameData.Instance;
        var missing = (int)(data.EnergyMaxValue - data.ENERGY);
        var reward = TavikConstant.SUPPLIES_REWARD;
        var next = getRemainingTime(ENERGY);
        return reward < missing ? next + getCurrecyTime(ENERGY) * (missing - reward) : next;
    }

    /// <summary>Start-up, once the save is loaded: the stored flags, then every countdown that runs, then the supplies notification.</summary>
    public void LoadTimerRewardEngine()
    {
        SaleInited = false;
        loadRms();
        setTimerRewardListener(this);
        initRewardTimer(ENERGY);
        initRewardTimer(FOOD_TRUCK_TIME);
        initRewardTimer(SPIN_WHEEL_TIME);
        initRewardTimer(BONUS_LEVEL_TIME);
        if (DailyTasks.TaskDesigner.DailyTaskEnable && DailyTasks.TaskDesigner.SetTaskFirstTime)
            initRewardTimer(DAILY_TASK);
        // A window bought or won runs on whether or not the sales are on; the sale start resumes it again harmlessly.
        foreach (var id in grantedWindows)
            initRewardTimer(id);
        if (TavikConstant.IS_SALE_ENABLE())
        {
            Log.Line("InitSale ----------- 1");
            InitSale();
        }
        initRewardTimer(UNLIMITED_SUPPLY_5H);
        if (!GameData.Instance.IsEnergyFull)
            ScheduleSuppliesFullNotification();
    }

    /// <summary>Starts or resumes the sale timers; each runs only while its flag is set.</summary>
    public void InitSale()
    {
        foreach (var id in saleTimers)
            initRewardTimer(id);
        SaleInited = true;
    }

    /// <summary>Starts timer id, or resumes it from its stored start; waits for the clock when it is not ready.</summary>
    public void initRewardTimer(int id)
    {
        ReadFirstTimeFlag(id);
        var clock = GlobalTimer.getGlobalTimerInst();
        if (clock.IsReady)
        {
            if (IsGateOpen(id))
                localInitRewardTimer(id);
            return;
        }
        if (status[id] != STATUS_AVAIABLE_TO_CLAIM)
            status[id] = STATUS_LOADING;
        clock.setTimerListener(new TimerListner(this, id));
        clock.prepareTimer();
    }

    /// <summary>
    /// Looks at a running countdown now and, when it is over, marks it so and fires its completion, as a look at its
    /// text does; for countdowns that nothing shows, such as the wait between offers. Answers whether it is over.
    /// </summary>
    public bool CheckDue(int id)
    {
        if (status[id] == STATUS_PROGRESS && timerRewardListener is { } listener && localCheck(id))
        {
            status[id] = STATUS_AVAIABLE_TO_CLAIM;
            listener.timerCompleted(id, getTimeDifference(id));
        }
        return status[id] == STATUS_AVAIABLE_TO_CLAIM;
    }

    /// <summary>The 30-minute unlimited-supplies window that the holiday pack, the pass and a new restaurant give.</summary>
    public void StartHalfHourUnlimitedSupplies() =>
        StartUnlimitedSupplies(nameof(RunState.IS_UNLIMITED_SUPPLY_5H_OPEN), UNLIMITED_SUPPLY_5H);

    /// <summary>
    /// Opens an unlimited-supplies window (its run flag by name and its timer) that counts from now: one still
    /// running starts over from full, and one that has run out but is not closed yet is closed first, so a granted
    /// window is never over the moment it opens.
    /// </summary>
    public void StartUnlimitedSupplies(string flag, int timer)
    {
        var window = SaleFlags.Stored.Single(f => f.Name == flag);
        if (window.Get(Constant) && status[timer] == STATUS_PROGRESS)
        {
            SkipTime(timer);
            window.Set(Constant, false);
            rewardClaimed(timer);
            SaleFlags.Store(flag, false);
        }
        else if (status[timer] == STATUS_AVAIABLE_TO_CLAIM)
        {
            rewardClaimed(timer);
        }
        window.Set(Constant, true);
        initRewardTimer(timer);
        SaleFlags.Store(flag, true);
    }

    /// <summary>The reward of timer id was taken, or the countdown is to start over: its stored start goes, and it starts anew.</summary>
    public void rewardClaimed(int id)
    {
        if (FirstTimeKey(id) is { } key && !firstTimeClaimed[id])
        {
            firstTimeClaimed[id] = true;
            SaleFlags.Store(key, true);
        }
        var stored = StoredKey(id);
        if (Prefs.HasKey(stored))
        {
            Prefs.DeleteKey(stored);
            Prefs.Save();
        }
        status[id] = STATUS_LOADING;
        initRewardTimer(id);
    }

    /// <summary>Ends timer id at once and fires its completion, unless it had already ended.</summary>
    public void SkipTime(int id)
    {
        if (timerRewardListener is { } listener && status[id] != STATUS_AVAIABLE_TO_CLAIM)
        {
            status[id] = STATUS_AVAIABLE_TO_CLAIM;
            listener.timerCompleted(id, getCurrecyTime(id));
            return;
        }
        status[id] = STATUS_AVAIABLE_TO_CLAIM;
    }

    /// <summary>A countdown with a reward came due; <paramref name="timeDifference"/> is the time since its start.</summary>
    public void timerCompleted(int id, long timeDifference)
    {
        switch (id)
        {
            case ENERGY:
                RefillSupplies(timeDifference);
                break;
            case DAILY_TASK:
                TavikConstant.DAILY_TASK_READY_TO_SET = true;
                if (DailyTasks.TaskDesigner.Exists)
                    DailyTasks.TaskDesigner.Instance.TaskDue();
                break;
            case SPIN_WHEEL_TIME:
                TavikConstant.FREE_SPIN_AVAILABLE = true;
                if (!GameData.IsInGame && (Hub.GameManager.Instance?.SpinWheelOpen ?? false))
                {
                    Log.Line("On Time Over : Aniamte Wheel");
                    Wheel.FortuneWheel.Instance?.StartAnimateSpinWheel(false);
                }
                break;
            case BONUS_LEVEL_TIME:
                if (!TavikConstant.FREE_BONUS_LEVEL_AVAILABLE)
                {
                    TavikConstant.FREE_BONUS_LEVEL_AVAILABLE = true;
                    SaleFlags.Store("FREE_BONUS_LEVEL_AVAILABLE", true);
                }
                break;
        }
    }

    // One supply reward per whole period gone by. While supplies are still missing the next period starts at once,
    // from the end of the last whole one, so time already waited toward the next supply is kept.
    void RefillSupplies(long timeDifference)
    {
        var period = getCurrecyTime(ENERGY);
        var refills = period <= 0 ? 0 : (int)(timeDifference / period);
        Log.Line("Time Difference: " + refills.ToString(CultureInfo.InvariantCulture));
        var data = GameData.Instance;
        if (refills > 0)
        {
            data.AddEnergy(refills * (double)TavikConstant.SUPPLIES_REWARD);
            data.saveData();
        }
        if (data.IsEnergyFull)
            return;
        var waited = period <= 0 ? 0 : Math.Clamp(timeDifference - refills * period, 0, period);
        rewardClaimed(ENERGY);
        if (waited > 0 && status[ENERGY] == STATUS_PROGRESS)
            MoveStart(ENERGY, -waited);
        ScheduleSuppliesFullNotification();
    }

    // Moves a running countdown's start, on both clocks.
    void MoveStart(int id, long by)
    {
        startTimer[id] += by;
        if (ReadStoredStart(id) is { } stored)
        {
            Prefs.SetString(StoredKey(id), (stored + by).ToString(CultureInfo.InvariantCulture));
            Prefs.Save();
        }
    }

    void ScheduleSuppliesFullNotification()
    {
        var seams = StateSeams.Current;
        seams.LocalNotificationManager_CancelNotification(RunState.SUPPLIES_FULL);
        seams.LocalNotificationManager_RegisterLocalNotification(
            getSupplyFullRemainingTime() / 1000,
            seams.LocalNotificationManager_getMessegeForNotification(RunState.SUPPLIES_FULL, ""),
            seams.LocalNotificationManager_getTitleForNotification(RunState.SUPPLIES_FULL),
            RunState.SUPPLIES_FULL);
    }

    // Resume or start, under the lock: a finished countdown waits for its claim; a stored start is resumed, or
    // found due; with none, the countdown starts now.
    void localInitRewardTimer(int id)
    {
        lock (SyncObject)
        {
            ReadFirstTimeFlag(id);
            if (status[id] == STATUS_AVAIABLE_TO_CLAIM)
                return;
            var clock = GlobalTimer.getGlobalTimerInst();
            if (ReadStoredStart(id) is not { } stored)
            {
                startTimer[id] = RewardEngine.getSystemCurrentMillis();
                Prefs.SetString(StoredKey(id), clock.getCurrentGlobalTime().ToString(CultureInfo.InvariantCulture));
                Prefs.Save();
                status[id] = STATUS_PROGRESS;
            }
            else if (localCheck(id))
            {
                status[id] = STATUS_AVAIABLE_TO_CLAIM;
                timerRewardListener?.timerCompleted(id, getTimeDifference(id));
            }
            else
            {
                serverStoredDate = stored;
                startTimer[id] = RewardEngine.getSystemCurrentMillis() + stored - clock.getCurrentGlobalTime();
                status[id] = STATUS_PROGRESS;
            }
        }
    }

    /// <summary>The countdown is over: the clock is ready, it has a stored start, and more than its duration has passed since.</summary>
    bool localCheck(int id)
    {
        var clock = GlobalTimer.getGlobalTimerInst();
        return clock.IsReady && ReadStoredStart(id) is { } stored && getCurrecyTime(id) < clock.getCurrentGlobalTime() - stored;
    }

    /// <summary>The time since the stored start of a finished countdown; otherwise its duration.</summary>
    long getTimeDifference(int id)
    {
        var clock = GlobalTimer.getGlobalTimerInst();
        if (clock.IsReady && status[id] == STATUS_AVAIABLE_TO_CLAIM && ReadStoredStart(id) is { } stored)
            return clock.getCurrentGlobalTime() - stored;
        return getCurrecyTime(id);
    }

    // A start that cannot be read counts as none, so the countdown starts afresh rather than never.
    static long? ReadStoredStart(int id)
    {
        var key = StoredKey(id);
        if (!Prefs.HasKey(key))
            return null;
        if (long.TryParse(Prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored))
            return stored;
        Prefs.DeleteKey(key);
        return null;
    }

    void ReadFirstTimeFlag(int id)
    {
        if (FirstTimeKey(id) is { } key && Prefs.HasKey(key))
            firstTimeClaimed[id] = Prefs.GetString(key) == "True";
    }

    /// <summary>Reads back the stored switches of the free bonus level, the daily tasks and the sale packs.</summary>
    void loadRms()
    {
        if (Prefs.HasKey("FREE_BONUS_LEVEL_AVAILABLE"))
            TavikConstant.FREE_BONUS_LEVEL_AVAILABLE = Prefs.GetString("FREE_BONUS_LEVEL_AVAILABLE") == "True";
        if (DailyTasks.TaskDesigner.DailyTaskEnable && Prefs.HasKey(DailyTasks.TaskDesigner.SetTaskFirstTimeKey))
            DailyTasks.TaskDesigner.SetTaskFirstTime = Prefs.GetString(DailyTasks.TaskDesigner.SetTaskFirstTimeKey) == "True";
        if (Prefs.HasKey(SaleFlags.SalePackIDKey)
            && int.TryParse(Prefs.GetString(SaleFlags.SalePackIDKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var pack))
            Constant.SalePackID = pack;
        var run = Constant;
        foreach (var (name, _, set) in SaleFlags.Stored)
        {
            if (Prefs.HasKey(name))
                set(run, Prefs.GetString(name) == "True");
        }
        if (run.IS_STARTER_PACK_OPENED || run.IS_SHOWN_ALL_STARTER_PACK)
            TavikConstant.DisableWelComePack();
    }

    static Grillora.Platform.Settings.SettingsStore Prefs => GameData.Prefs;

    /// <summary>Starts one timer on the engine once the clock reports ready; marks it failed when the clock fails.</summary>
    public sealed class TimerListner(TimerRewardsEngine engine, int id) : GlobalTimerListener
    {
        public int Id { get; } = id;

        public void timerAvailable()
        {
            if (IsGateOpen(Id))
                engine.localInitRewardTimer(Id);
        }

        public void timerError()
        {
            if (engine.status[Id] != STATUS_AVAIABLE_TO_CLAIM)
                engine.status[Id] = STATUS_ERROR;
        }
    }
}
