using Grillora.Engine;
using Grillora.Game.State;
using Grillora.Platform.Json;

namespace Grillora.Game.Online.Backend;

/// <summary>
/// The game-backend client: every exchange goes through <see cref="addHttpRequest"/>, which builds the address and
/// the body at once and hands them to a pooled <see cref="HttpRequest"/>. The first request of a run asks for the
/// country; its reply sends the welcome. Nothing is retried: a failed exchange is logged and dropped.
/// </summary>
public sealed partial class HttpRequestHandler : Singleton<HttpRequestHandler>
{
    /// <summary>Idle request objects at start; the pool grows by one whenever it is found empty.</summary>
    public const int poolSize = 5;

    /// <summary>How long the hub waits behind its loading for the welcome before it shows the map all the same.</summary>
    public const float MaxWelcomeWait = 5f;

    public static readonly Dictionary<TAVIK_HTTP_STATE, string> SERVICE_MAP = new()
    {
        [TAVIK_HTTP_STATE.WELCOME_API] = "com/tavik/api/client/profile/WelcomeAPI.php",
        [TAVIK_HTTP_STATE.GET_COUNTRY] = "util/GetCountry.php",
        [TAVIK_HTTP_STATE.STORE_DATA_API] = "com/tavik/api/client/storage/StoreData.php",
        [TAVIK_HTTP_STATE.FETCH_DATA_API] = "com/tavik/api/client/storage/FetchDataMultiple.php",
        [TAVIK_HTTP_STATE.UPDATE_PROFILE_GAMEDATA] = "com/tavik/api/client/profile/UpdateProfile.php",
        [TAVIK_HTTP_STATE.GET_PROFILE_API] = "com/tavik/api/client/profile/GetProfile.php",
        [TAVIK_HTTP_STATE.DELETE_PROFILE_API] = "com/tavik/api/client/profile/DeleteProfile.php",
        [TAVIK_HTTP_STATE.DELETE_USER_DATA] = "com/tavik/api/client/profile/DeleteProfile.php",
        [TAVIK_HTTP_STATE.GET_TAVIK_CURRENT_TIME] = "util/GetCountry.php",
        [TAVIK_HTTP_STATE.UPDATE_PROFILE_GOOGLE_ID] = "com/tavik/api/client/profile/UpdateProfile.php",
        [TAVIK_HTTP_STATE.UPDATE_GOOGLE_DATA] = "com/tavik/api/client/profile/UpdateProfile.php",
        [TAVIK_HTTP_STATE.SEND_GIFT_WITH_USER_ID] = "com/tavik/api/client/profile/SendGift.php",
        [TAVIK_HTTP_STATE.RECIEVE_GIFTS_WITH_USER_ID] = "com/tavik/api/client/profile/ReceiveGifts.php",
        [TAVIK_HTTP_STATE.RECIEVE_GIFTS_WITH_USER_ID_BACKROUND] = "com/tavik/api/client/profile/ReceiveGifts.php",
        [TAVIK_HTTP_STATE.CONSUME_APP_INVITE_GIFTS] = "com/tavik/api/client/profile/ConsumeGift.php",
        [TAVIK_HTTP_STATE.SEND_NOTIFICATION_FOR_FRIEND_GIFT] = "com/tavik/api/client/social/SendPushNotification.php",
        [TAVIK_HTTP_STATE.FEEDBACK_API] = "util/FeedBackAPI.php",
    };

    readonly List<HttpRequest> requestList = [];
    float sinceStart;

    // A save's cloud copy and its progress report each go one at a time. Exchanges run side by side and may land in
    // any order, so an older copy sent after a newer one could be the one the backend keeps; a save made while its
    // kind is on its way waits and goes, made from the state of that later moment, once the one on its way is back.
    static readonly TAVIK_HTTP_STATE[] Superseding = [TAVIK_HTTP_STATE.STORE_DATA_API, TAVIK_HTTP_STATE.UPDATE_PROFILE_GAMEDATA];
    readonly HashSet<TAVIK_HTTP_STATE> onTheirWay = [];
    readonly HashSet<TAVIK_HTTP_STATE> waiting = [];

    public HttpRequestHandler()
    {
        for (var i = 0; i < poolSize; i++)
            requestList.Add(new HttpRequest());
    }

    /// <summary>Request objects made so far, idle or in flight.</summary>
    public int PoolMade { get; private set; } = poolSize;

    /// <summary>Exchanges sent and not yet answered or failed.</summary>
    public int InFlight => PoolMade - requestList.Count;

    /// <summary>The welcome has been applied, its chain has ended without it, or the hub has waited long enough for it.</summary>
    public static bool WelcomeSettled => !Exists || Instance.welcomeSettled || Instance.sinceStart >= MaxWelcomeWait;

    /// <summary>The welcome has been applied or its chain has ended without it; the hub's time limit aside.</summary>
    public static bool WelcomeChainEnded => Exists && Instance.welcomeSettled;

    bool welcomeSettled;

    /// <summary>The welcome chain ended, well or not.</summary>
    internal void SettleWelcome() => welcomeSettled = true;

    protected override void Start() => addHttpRequest(TAVIK_HTTP_STATE.GET_COUNTRY);

    protected override void Update(float dt)
    {
        sinceStart += dt;
        // Once a run, on the map with the welcome in: the return gift of a pending invite, or the gift list.
        if (!GameData.InviteGiftSend && GameData.loadedGameData && TavikConstant.ServerDataLoaded && !GameData.IsInGame
            && Hub.GameManager.Instance is { IsMapShown: true })
        {
            GameData.InviteGiftSend = true;
            NativeSharing.getInstance().SendInviteGift();
        }
    }

    /// <summary>
    /// Sends a request of a kind: the address and the body are made now, from the state of this moment, and the
    /// reply is applied on a later step. The picture address serves only <see cref="TAVIK_HTTP_STATE.DOWNLOAD_FRIENDS_IMAGE"/>.
    /// </summary>
    public void addHttpRequest(TAVIK_HTTP_STATE state, HttpRequestCallback? callback = null, string? picUrl = null, ExtraData? extra = null)
    {
        if (!Enum.IsDefined(state))
            return;
        if (Superseding.Contains(state) && !onTheirWay.Add(state))
        {
            waiting.Add(state);
            return;
        }
        try
        {
            if (state == TAVIK_HTTP_STATE.DOWNLOAD_FRIENDS_IMAGE)
            {
                getHttpReuestFromPool().request(picUrl ?? "", state, null, callback, extra);
                return;
            }
            if (state == TAVIK_HTTP_STATE.SEND_NOTIFICATION_FOR_FRIEND_GIFT && extra?.Get(QuestrelConstants.ATTRIBUTE_additionalData) is null)
                return;
            var url = getAbsoluteUrl(getUrl(state));
            if (state is TAVIK_HTTP_STATE.WELCOME_API or TAVIK_HTTP_STATE.GET_COUNTRY or TAVIK_HTTP_STATE.GET_TAVIK_CURRENT_TIME)
                Log.Line("url " + url);
            var body = Body(state, extra);
            getHttpReuestFromPool().request(url, state, body, callback, extra);
        }
        catch (Exception e)
        {
            Log.Line("Exception " + e.Message);
            Returned(state);
        }
    }

    /// <summary>Exchanges made to wait behind one of their kind on its way.</summary>
    public int Waiting => waiting.Count;

    // An exchange of a superseding kind is back, well or not: the one waiting behind it goes now.
    void Returned(TAVIK_HTTP_STATE state)
    {
        if (!onTheirWay.Remove(state) || !waiting.Remove(state))
            return;
        addHttpRequest(state);
    }

    public static void Send(TAVIK_HTTP_STATE state, ExtraData? extra = null) => Instance.addHttpRequest(state, null, null, extra);

    public static string getUrl(TAVIK_HTTP_STATE state) => SERVICE_MAP[state];

    public static string getBaseURL() => BackendServices.Current.GameBaseUrl;

    public static string getAbsoluteUrl(string relative) =>
        getBaseURL().Replace("{0}", QuestrelConstants.AppId_TavikService.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal) + relative;

    internal HttpRequest getHttpReuestFromPool()
    {
        if (requestList.Count == 0)
        {
            requestList.Add(new HttpRequest());
            PoolMade++;
        }
        var request = requestList[0];
        requestList.RemoveAt(0);
        return request;
    }

    internal void addHttpRequestbackToPool(HttpRequest request, TAVIK_HTTP_STATE state)
    {
        request.ImageCallback = null;
        requestList.Add(request);
        Returned(state);
    }

    /// <summary>The body as the log shows it: the service key left out.</summary>
    internal static string Loggable(JsonObject? body)
    {
        if (body is null)
            return "";
        var copy = (JsonObject)JsonNode.Parse(body.ToJson());
        copy.Remove(QuestrelConstants.ATTRIBUTE_SECRET_KEY);
        return copy.ToJson();
    }
}
