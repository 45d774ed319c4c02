using System.Globalization;
using Grillora.Engine;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;

namespace Grillora.Game.Online;

/// <summary>
/// The install tracker's bridge: made ready once at start (the install is reported again at every start, under a
/// fresh customer number), then named events. The tracker here is our own, writing each call it gets to the
/// tracker's file in the data folder.
/// </summary>
public sealed class ClickTrackingEvent : Singleton<ClickTrackingEvent>
{
    public const string AppName = "Grillora";
    public const string Install = "install";
    public const string LevelCompleted = "Level_Completed";
    public const string ThreeMatchesWon = "Three_Matches_Won";

    const int CustomerIdFrom = 1000;
    const int CustomerIdTo = 100_000;
    const int CustomerIdSalt = 77;

    /// <summary>The tracker once the start has made it; none before.</summary>
    public static LocalTracker? ClickzinTracker
    {
        get => Run.Current.Locals.Get<Slot>().Tracker;
        private set => Run.Current.Locals.Get<Slot>().Tracker = value;
    }

    public ClickTrackingEvent() => Name = nameof(ClickTrackingEvent);

    protected override void Start()
    {
        Log.Line("ClickTrackinEvent Start ------");
        var tracker = LocalTracker.getInstance();
        ClickzinTracker = tracker;
        tracker.init(AppName);
        tracker.setCustomerId(SideDraw.Next(CustomerIdSalt, CustomerIdFrom, CustomerIdTo).ToString(CultureInfo.InvariantCulture));
        tracker.startTracking(Install);
        Log.Line("ClickTrackingEvent: end ----------- ");
    }

    /// <summary>Passes one named event to the tracker; with no tracker made, the event is dropped and said so.</summary>
    public static void customEvent(string eventName)
    {
        Log.Line("ClickTrackinEvent Event:" + eventName);
        if (ClickzinTracker is not { } tracker)
        {
            Log.Line("ClickTrackinEvent Exception 77: the tracker was never started");
            return;
        }
        tracker.trackEvents(eventName);
    }

    sealed class Slot
    {
        public LocalTracker? Tracker;
    }
}

/// <summary>Our own install tracker: it keeps nothing, and writes each call it receives to the tracker's file.</summary>
public sealed class LocalTracker
{
    string customerId = "";

    public static LocalTracker getInstance() => new();

    public void init(string appName) => CustomAnalytics.logTrackerCall("init", "app", appName);

    public void setCustomerId(string id)
    {
        customerId = id;
        CustomAnalytics.logTrackerCall("setCustomerId", "customer", id);
    }

    public void startTracking(string what) => CustomAnalytics.logTrackerCall(what, "customer", customerId);

    public void trackEvents(string eventName) => CustomAnalytics.logTrackerCall(eventName, "customer", customerId);
}
