using System.Globalization;
using Grillora.Engine;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;
using Grillora.Platform.Json;

namespace Grillora.Game.Online.Backend.Analytics;

/// <summary>
/// The own analytics backend's side of the facade: the gate a request passes, the identity members each kind
/// carries, the pool of 50 request objects, and the start of the backend for a run. Nothing is queued or retried.
/// </summary>
public sealed class AnalyticsTransport
{
    public const int PoolSize = 50;
    const string Organic = "Organic";
    const string None = "None";

    public static readonly Dictionary<ANALYTICS_STATE, string> SERVICE_MAP = new()
    {
        [ANALYTICS_STATE.CREATE_ANALYTICS_PROFILE] = "com/tavik/analyticsnew/client/profile/CreateProfileAnalytics.php",
        [ANALYTICS_STATE.UPDATE_OR_GET_ANALYTICS_PROFILE] = "com/tavik/analyticsnew/client/profile/UpdateOrGetAnalytics.php",
        [ANALYTICS_STATE.CLOSE_SESSION] = "com/tavik/analyticsnew/client/profile/CloseSession.php",
        [ANALYTICS_STATE.UPDATE_GENERAL_PARAMETERS] = "com/tavik/analyticsnew/client/profile/UpdateGeneralParamaters.php",
        [ANALYTICS_STATE.FIRE_EVENT] = "com/tavik/analyticsnew/client/profile/FireEvent.php",
        [ANALYTICS_STATE.GET_SESSION_EVENT] = "com/tavik/analyticsnew/client/profile/ReadSession.php",
    };

    readonly List<AnalyticsRequest> requestList = [];

    public AnalyticsTransport()
    {
        for (var i = 0; i < PoolSize; i++)
            requestList.Add(new AnalyticsRequest());
        PoolMade = PoolSize;
    }

    public static AnalyticsTransport Instance => Run.Current.Locals.Get<AnalyticsTransport>();

    /// <summary>Request objects made so far.</summary>
    public int PoolMade { get; private set; }

    /// <summary>Exchanges sent and not yet answered or failed.</summary>
    public int InFlight => PoolMade - requestList.Count;

    /// <summary>The analytics profile id, -1 until one is known.</summary>
    public int questrelUserID = -1;

    public string deviceUniqueIdentifier = "";
    public string Model = "";
    public string appVersion = "";
    public string resolution = "";
    public string advertisingId = None;
    public bool gotRequiredInfo;

    /// <summary>The session id of the analytics backend's current session; empty when none is open.</summary>
    public string sessionID = "";

    /// <summary>Starts the own backend for this run, when the remote configuration switched it on.</summary>
    public void InitTavikAnalytics()
    {
        if (!TavikConstant.TAVIK_ANALYTICS_ENABELED)
            return;
        deviceUniqueIdentifier = DeviceIdentity.Id;
        Model = "Desktop " + System.Runtime.InteropServices.RuntimeInformation.OSDescription;
        appVersion = GrilloraGame.Version;
        var viewport = Run.Current.Viewport;
        resolution = ((int)viewport.PixelSize.X).ToString(CultureInfo.InvariantCulture) + "x" + ((int)viewport.PixelSize.Y).ToString(CultureInfo.InvariantCulture);
        // The desktop has no advertising id: its answer is "None", and it is in at once.
        advertisingId = None;
        gotRequiredInfo = true;
        questrelUserID = GameData.Prefs.GetInt(GameData.AnalyticsUserIdKey, -1);
        addHttpRequest(questrelUserID != -1 ? ANALYTICS_STATE.UPDATE_OR_GET_ANALYTICS_PROFILE : ANALYTICS_STATE.CREATE_ANALYTICS_PROFILE, new JsonObject());
    }

    /// <summary>
    /// The gate: a request goes out only while the own backend is switched on, and (but for the profile kinds) once
    /// the profile has been accepted this run. Answers whether it went out.
    /// </summary>
    public bool addHttpRequest(ANALYTICS_STATE state, JsonObject body)
    {
        if (!TavikConstant.TAVIK_ANALYTICS_ENABELED || !Enum.IsDefined(state))
            return false;
        if (state is not (ANALYTICS_STATE.CREATE_ANALYTICS_PROFILE or ANALYTICS_STATE.UPDATE_OR_GET_ANALYTICS_PROFILE) && !CustomAnalytics.IsAnalyticsStarted)
            return false;
        try
        {
            AddIdentity(state, body);
            getHttpReuestFromPool().request(Address(state), state, body);
            return true;
        }
        catch (Exception e)
        {
            Log.Line("Exception " + e.Message);
            return false;
        }
    }

    /// <summary>Closes the session; with <paramref name="quit"/> the game quits once the close has finished, answered or failed.</summary>
    public void CloseSession(bool quit)
    {
        CustomAnalytics.Instance.IsQuitGameAllowed = quit;
        if (!addHttpRequest(ANALYTICS_STATE.CLOSE_SESSION, new JsonObject()) && quit)
            TavikConstant.Quit();
    }

    void AddIdentity(ANALYTICS_STATE state, JsonObject body)
    {
        var services = BackendServices.Current;
        var key = services.AnalyticsKeys.ServiceKey;
        switch (state)
        {
            case ANALYTICS_STATE.CREATE_ANALYTICS_PROFILE or ANALYTICS_STATE.UPDATE_OR_GET_ANALYTICS_PROFILE:
                var create = state == ANALYTICS_STATE.CREATE_ANALYTICS_PROFILE;
                body["appId"] = QuestrelConstants.app_ID_analytics;
                body["secretKey"] = key;
                body["questrelUserId"] = GameUserId();
                if (create)
                    body["android_notificaion_id"] = FCMHandler.android_notificaion_id;
                else
                    body["userId"] = questrelUserID;
                body["deviceId"] = deviceUniqueIdentifier;
                body["advtId"] = advertisingId;
                foreach (var name in new[] { "utm_source", "utm_term", "utm_content", "utm_campaign" })
                    body[name] = Organic;
                body["resolution"] = resolution;
                body["deviceModel"] = Model;
                body["appVersion"] = appVersion;
                if (!create)
                    body["android_notificaion_id"] = FCMHandler.android_notificaion_id;
                break;
            case ANALYTICS_STATE.CLOSE_SESSION or ANALYTICS_STATE.FIRE_EVENT or ANALYTICS_STATE.GET_SESSION_EVENT:
                body["appId"] = QuestrelConstants.app_ID_analytics;
                body["secretKey"] = key;
                body["userId"] = questrelUserID;
                break;
        }
    }

    // The game backend's id as a number: -1 with no account, 0 when the stored text is no number.
    static long GameUserId()
    {
        var profile = PlayerProfile.Instance;
        if (!profile.isUserPresent())
            return -1;
        return long.TryParse(profile.userid, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
    }

    static string Address(ANALYTICS_STATE state) =>
        BackendServices.Current.AnalyticsBaseUrl.Replace("{0}", QuestrelConstants.app_ID_analytics.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        + SERVICE_MAP[state];

    internal AnalyticsRequest getHttpReuestFromPool()
    {
        if (requestList.Count == 0)
        {
            requestList.Add(new AnalyticsRequest());
            PoolMade++;
        }
        var request = requestList[0];
        requestList.RemoveAt(0);
        return request;
    }

    internal void addHttpRequestbackToPool(AnalyticsRequest request) => requestList.Add(request);
}
