using Grillora.Engine;

namespace Grillora.Game.Live;

/// <summary>Told by the clock when it is ready or has failed.</summary>
public interface GlobalTimerListener
{
    void timerAvailable();

    void timerError();
}

/// <summary>
/// The clock of the timed rewards: an anchor taken when it is prepared (the backend's corrected time when that is
/// already known, else the device's) plus the device time elapsed since. Stored countdown starts are written and
/// compared in its time. It keeps one listener, told when a preparation ends.
/// </summary>
public sealed class GlobalTimer
{
    public const int STATUS_NETWORK_ERROR = 0;
    public const int STATUS_LOADING = 1;
    public const int STATUS_READY = 2;

    /// <summary>After a failure, how long to wait before preparing again.</summary>
    public const long ReviveAfterMillis = 5_000;

    GlobalTimerListener? timerListener;
    long reviveTime;

    bool isInit;
    int loadStatus = STATUS_LOADING;
    long serverTime;
    long localTime;

    /// <summary>The run's clock, made on first use under the timed rewards' lock.</summary>
    public static GlobalTimer getGlobalTimerInst()
    {
        lock (TimerRewardsEngine.Instance.getLockObject())
            return Run.Current.Locals.Get<GlobalTimer>();
    }

    /// <summary>The first preparation has ended (and none is under way).</summary>
    public bool IsInit => isInit;

    public int getCurrentGlobalTimeStatus() => loadStatus;

    public bool IsReady => loadStatus == STATUS_READY;

    public void setTimerListener(GlobalTimerListener? listener) => timerListener = listener;

    /// <summary>The anchor plus the device time elapsed since it was taken.</summary>
    public long getCurrentGlobalTime() => serverTime + RewardEngine.getSystemCurrentMillis() - localTime;

    /// <summary>Takes a new anchor and tells the listener how it went. Runs at once, on the calling thread.</summary>
    public void prepareTimer()
    {
        lock (TimerRewardsEngine.Instance.getLockObject())
            ThreadStart();
    }

    /// <summary>After a failure, and more than five seconds after the last try, prepares again.</summary>
    public void tryToRevive()
    {
        if (isInit && loadStatus == STATUS_NETWORK_ERROR && RewardEngine.getSystemCurrentMillis() - reviveTime > ReviveAfterMillis)
            prepareTimer();
    }

    void ThreadStart()
    {
        isInit = false;
        try
        {
            var now = RewardEngine.getSystemCurrentMillis();
            reviveTime = now;
            loadStatus = STATUS_LOADING;
            serverTime = now;
            localTime = now;
            setServerTimeByQuestrel();
            loadStatus = STATUS_READY;
        }
        catch (Exception e)
        {
            Log.Error("GlobalTimer: ", e);
            loadStatus = STATUS_NETWORK_ERROR;
            timerListener?.timerError();
        }
        isInit = true;
        if (loadStatus == STATUS_READY)
            timerListener?.timerAvailable();
    }

    // The anchor: the backend's corrected time once its reply is in, else the device's.
    void setServerTimeByQuestrel()
    {
        try
        {
            serverTime = RewardManager.SERVER_TIME_READY ? RewardEngine.getServerCurrentMillis() : RewardEngine.getSystemCurrentMillis();
            localTime = RewardEngine.getSystemCurrentMillis();
            Log.Line("TimerRewardEngine Time = " + serverTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            Log.Line(e.Message);
            serverTime = RewardEngine.getSystemCurrentMillis();
            localTime = serverTime;
        }
    }
}
