using Grillora.Engine;
using Grillora.Game.State;
using Grillora.Platform.Json;

namespace Grillora.Game.Online.Backend;

/// <summary>
/// The service start-up beside the backend client: the device's push token, push messages that announce a friend's
/// gift, and invite links that opened the game. On the desktop the token is the device's own and links come from
/// the command line (<c>--link</c>), handed over before the map first shows.
/// </summary>
public sealed class FCMHandler : Singleton<FCMHandler>
{
    /// <summary>The "type" of a push that announces a friend's gift.</summary>
    public const int FriendGiftPush = 100;

    const string NoToken = "None";

    public bool isFirebaseInitialized;

    /// <summary>The push token the backends learn in requests 4, 9 and 10; "None" until the push service gives one.</summary>
    public static string android_notificaion_id
    {
        get => Run.Current.Locals.Get<Token>().Value;
        set => Run.Current.Locals.Get<Token>().Value = value;
    }

    /// <summary>Links handed to the game before it started, delivered once the services are up.</summary>
    public static List<string> PendingLinks => Run.Current.Locals.Get<Links>().Pending;

    protected override void Start()
    {
        Log.Line("FCMHandler: starting the services");
        isFirebaseInitialized = true;
        OnTokenReceived("local-" + DeviceIdentity.Id);
        foreach (var link in PendingLinks)
            OnDynamicLink(link);
        PendingLinks.Clear();
    }

    public void OnTokenReceived(string token)
    {
        android_notificaion_id = token;
        if (GameData.Prefs.GetInt(GameData.AnalyticsUserIdKey, -1) != -1)
            Analytics.AnalyticsTransport.Instance.addHttpRequest(Analytics.ANALYTICS_STATE.UPDATE_OR_GET_ANALYTICS_PROFILE, new JsonObject());
    }

    /// <summary>A push message: its data entries, whether it has a notification part.</summary>
    public void OnMessageReceived(IReadOnlyDictionary<string, string> data, bool hasNotification)
    {
        try
        {
            foreach (var (key, value) in data)
                Log.Line("Data_Key = " + key + "  Data_Value = " + value);
            if (!hasNotification || data.Count == 0)
                return;
            if (!data.TryGetValue(QuestrelConstants.ATTRIBUTE_additionalData, out var text) || text.Length == 0)
                return;
            var payload = JsonNode.Parse(text);
            Log.Line("Invite Received");
            if (GameData.IsInGame && payload[QuestrelConstants.ATTRIBUTE_type].AsInt() == FriendGiftPush
                && payload[QuestrelConstants.ATTRIBUTE_giftId].AsInt() == NativeSharing.Gift_Return_Gems)
                HttpRequestHandler.Send(TAVIK_HTTP_STATE.RECIEVE_GIFTS_WITH_USER_ID_BACKROUND);
        }
        catch (Exception e)
        {
            Log.Line("Notification " + e.Message);
        }
    }

    /// <summary>An invite link that opened the game: its invite waits for the map's first look this run.</summary>
    public void OnDynamicLink(string link)
    {
        Log.Line("Received dynamic link " + (link.Length > 200 ? link[..200] + "..." : link));
        if (InviteLink.Read(link) is { } invite)
            NativeSharing.getInstance().addInvite(invite);
        else
            Log.Line("The link carries no invite; it is ignored.");
    }

    sealed class Token
    {
        public string Value = NoToken;
    }

    sealed class Links
    {
        public readonly List<string> Pending = [];
    }
}
