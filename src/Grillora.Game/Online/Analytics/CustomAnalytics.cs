using Grillora.Engine;
using Grillora.Game.State;
using Grillora.Platform.Json;

namespace Grillora.Game.Online.Analytics;

/// <summary>
/// The one place the game reports what the player does. An event method fills a parameter set and hands it to
/// <see cref="LogEvent"/>, which gives it to the own analytics backend (once it is switched on) and to the local
/// services: the engine's analytics, the mobile service, the attribution service and the install tracker, each a
/// size-capped file in the data folder. Nothing is queued or retried.
/// </summary>
public sealed partial class CustomAnalytics : Singleton<CustomAnalytics>
{
    public const string Coins_Key = "Coins";
    public const string Gems_Key = "Gems";

    // The own backend's request kinds used here.
    public const int UPDATE_OR_GET_ANALYTICS_PROFILE = 1;
    public const int FIRE_EVENT = 4;

    readonly List<KeyValuePair<string, object>> dictionaryToSend = [];
    readonly List<KeyValuePair<string, object>> specialdictionaryToSend = [];
    readonly List<KeyValuePair<string, object>> appFlyerdictionaryToSend = [];

    /// <summary>Set by a session close that quits; the application quits once the close request has finished.</summary>
    public bool IsQuitGameAllowed;

    static Flags F => Run.Current.Locals.Get<Flags>();

    /// <summary>The own backend has accepted the profile in this run.</summary>
    public static bool IsAnalyticsStarted { get => F.IsAnalyticsStarted; set => F.IsAnalyticsStarted = value; }

    /// <summary>A rewarded video is on screen; the pause it causes neither closes nor reopens the session.</summary>
    public static bool IsShowingAd { get => F.IsShowingAd; set => F.IsShowingAd = value; }

    /// <summary>The mobile analytics service is ready.</summary>
    public static bool isFirebaseInitialized { get => F.isFirebaseInitialized; set => F.isFirebaseInitialized = value; }

    /// <summary>The local services of this run, each writing its own file in the data folder; a test may replace or add to them.</summary>
    public static List<AnalyticsSink> Sinks => F.Sinks ??= LocalFiles().Sinks;

    static AnalyticsSeams Seams => AnalyticsSeams.Current;

    static LocalAnalyticsFiles LocalFiles()
    {
        var run = Run.Current;
        if (!run.Locals.TryGet<LocalAnalyticsFiles>(out var files) || files is null)
        {
            files = new LocalAnalyticsFiles(run.DataDirectory);
            run.Locals.Set(files);
        }
        return files;
    }

    // The counters load before any event can be sent.
    protected override void Awake() => AnalyticsData.loadEventValues();

    /// <summary>Adds a parameter to the ordinary event being built; <paramref name="reset"/> starts a new event.</summary>
    public void addEventData(string key, object value, bool reset = false)
    {
        if (reset)
            dictionaryToSend.Clear();
        Put(dictionaryToSend, key, value);
    }

    public void addSpecialEventData(string key, object value, bool reset = false)
    {
        if (reset)
            specialdictionaryToSend.Clear();
        Put(specialdictionaryToSend, key, value);
    }

    public void addAppsFlyerEventData(string key, object value, bool reset = false)
    {
        if (reset)
            appFlyerdictionaryToSend.Clear();
        Put(appFlyerdictionaryToSend, key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "");
    }

    static void Put(List<KeyValuePair<string, object>> set, string key, object value)
    {
        var at = set.FindIndex(pair => pair.Key == key);
        if (at >= 0)
            set[at] = new(key, value);
        else
            set.Add(new(key, value));
    }

    /// <summary>Sends the ordinary parameter set under a name to the own backend and every local sink; the set is kept.</summary>
    public void LogEvent(string name)
    {
        Guard(() => logTavikEvent(name, dictionaryToSend));
        Hand(new AnalyticsEvent(name, AnalyticsEventKind.Ordinary, [.. dictionaryToSend]));
    }

    /// <summary>A special event: the own backend and the local sinks, never the mobile service.</summary>
    public void logSpecialEvent(string name)
    {
        Guard(() => logTavikEvent(name, specialdictionaryToSend));
        Hand(new AnalyticsEvent(name, AnalyticsEventKind.Special, [.. specialdictionaryToSend]));
    }

    /// <summary>An attribution event, only while the attribution service is ready.</summary>
    public void logAppsFlyerEvent(string name)
    {
        if (Seams.AppsFlyer_IsReady())
            Hand(new AnalyticsEvent(name, AnalyticsEventKind.Attribution, [.. appFlyerdictionaryToSend]));
    }

    /// <summary>An event without parameters for the mobile service alone.</summary>
    public void logMobileOnlyEvent(string name) => Hand(new AnalyticsEvent(name, AnalyticsEventKind.MobileOnly, []));

    /// <summary>A call on the install tracker, with its arguments.</summary>
    internal static void logTrackerCall(string name, string key, string value) =>
        Hand(new AnalyticsEvent(name, AnalyticsEventKind.Tracker, [new(key, value)]));

    /// <summary>The own backend's body: the name, no snapshot, then each parameter by its type; other values are left out.</summary>
    public static JsonObject TavikBody(string name, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        var body = new JsonObject { ["eventName"] = name, ["snapShotParams"] = false };
        foreach (var (key, value) in parameters)
        {
            JsonNode? node = value switch
            {
                string text => text,
                bool flag => flag,
                int or long or short or byte => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture),
                float or double or decimal => Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture),
                _ => null,
            };
            if (node is not null)
                body[key] = node;
        }
        return body;
    }

    static void logTavikEvent(string name, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        if (!TavikConstant.TAVIK_ANALYTICS_ENABELED)
            return;
        Seams.AnalyticsRequest_Send(FIRE_EVENT, TavikBody(name, parameters));
    }

    static void Hand(AnalyticsEvent e)
    {
        foreach (var sink in Sinks.ToArray())
            Guard(() => sink.Send(e));
    }

    // A failing sink loses the event for itself alone.
    static void Guard(Action send)
    {
        try
        {
            send();
        }
        catch (Exception e)
        {
            Log.Line("Exception Get : " + e.Message);
        }
    }

    /// <summary>Closes the own backend's session; with <paramref name="quit"/> the application quits once that is done.</summary>
    public void CloseSession(bool quit)
    {
        IsQuitGameAllowed = quit;
        Seams.AnalyticsRequest_CloseSession(quit);
    }

    /// <summary>Hands a request of the own backend's protocol to its transport.</summary>
    public static void addHttpRequest(int state, JsonObject body) => Seams.AnalyticsRequest_Send(state, body);

    sealed class Flags
    {
        public bool IsAnalyticsStarted, IsShowingAd, isFirebaseInitialized;
        public List<AnalyticsSink>? Sinks;
    }
}
