using Grillora.Engine;
using Grillora.Platform.Json;
using Grillora.Platform.Net;

namespace Grillora.Game.Online.Backend;

/// <summary>
/// One exchange with the game backend, a pooled object: the POST (or GET) with the session cookie, then the reply
/// handed to <see cref="responce"/> on the game thread, or a failure logged and dropped. Never retried.
/// </summary>
public sealed partial class HttpRequest
{
    const string SessionCookie = "PHPSESSID";

    /// <summary>The caller's callback, cleared when the object goes back to the pool.</summary>
    public HttpRequestCallback? ImageCallback { get; set; }

    /// <summary>The backend's session cookie for this run ("PHPSESSID=..."), or null until a reply gives one.</summary>
    public static string? sessionID
    {
        get => Shared.SessionId;
        set => Shared.SessionId = value;
    }

    /// <summary>The account that already owns the Google id, as the backend reported it during a merge; -1 for none.</summary>
    public static long FoundUserid
    {
        get => Shared.FoundUserid;
        set => Shared.FoundUserid = value;
    }

    static RunShared Shared => Run.Current.Locals.Get<RunShared>();

    /// <summary>Starts the exchange: a picture download for kind 17, else the API call with the body's text.</summary>
    public void request(string url, TAVIK_HTTP_STATE state, JsonObject? body, HttpRequestCallback? callback, ExtraData? extra)
    {
        ImageCallback = callback;
        if (state == TAVIK_HTTP_STATE.DOWNLOAD_FRIENDS_IMAGE)
            downloadImage(url);
        else
            apiRequest(body?.ToJson() ?? "", url, state, extra, HttpRequestHandler.Loggable(body));
    }

    void apiRequest(string bodyText, string url, TAVIK_HTTP_STATE kind, ExtraData? extra, string loggable)
    {
        Log.Line(kind + " " + loggable + " " + url);
        var headers = new Dictionary<string, string>();
        if (sessionID is { } session)
            headers["Cookie"] = session;
        var http = BackendServices.Current.Http;
        var post = bodyText.Length > 0;
        void Done(HttpReply reply) => Finish(reply, post, kind, extra);
        if (post)
            http.PostJson(url, bodyText, Done, headers);
        else
            http.Get(url, Done, headers);
    }

    void Finish(HttpReply reply, bool post, TAVIK_HTTP_STATE kind, ExtraData? extra)
    {
        try
        {
            if (!reply.Ok)
            {
                if (post)
                    Log.Line("Intenet error  :  " + reply.Error);
                HttpRequest.Failed(kind);
                return;
            }
            if (sessionID is null)
                TakeSession(reply);
            responce(reply.Text, kind, ImageCallback, extra);
        }
        catch (Exception e)
        {
            // A reply that breaks its handler is that reply's failure; the game goes on.
            Log.Line("Exception " + e.Message);
            HttpRequest.Failed(kind);
        }
        finally
        {
            if (HttpRequestHandler.Exists)
                HttpRequestHandler.Instance.addHttpRequestbackToPool(this, kind);
        }
    }

    static void TakeSession(HttpReply reply)
    {
        var header = reply.Headers.TryGetValue("Set-Cookie", out var lines) ? string.Join(", ", lines) : "";
        if (header.Length == 0)
            return;
        var at = header.LastIndexOf(SessionCookie, StringComparison.Ordinal);
        if (at < 0)
        {
            Log.Line("sessionId : Exception the reply's cookie has no session.");
            return;
        }
        var end = header.IndexOf(';', at);
        sessionID = end < 0 ? header[at..] : header[at..end];
    }

    // A GET of a picture's encoded bytes: no cookie, nothing logged. What is not a picture the widget shows as the default.
    void downloadImage(string url)
    {
        var callback = ImageCallback;
        BackendServices.Current.Http.Get(url, reply =>
        {
            try
            {
                if (reply.Ok && reply.Body.Length is > 0 and <= MaxPictureBytes)
                    callback?.ImageDownloaded(reply.Body);
                else
                    callback?.ImageDownloadFailed();
            }
            finally
            {
                if (HttpRequestHandler.Exists)
                    HttpRequestHandler.Instance.addHttpRequestbackToPool(this, TAVIK_HTTP_STATE.DOWNLOAD_FRIENDS_IMAGE);
            }
        });
    }

    /// <summary>The most bytes a friend's or the player's picture may have.</summary>
    public const int MaxPictureBytes = 1 << 20;

    sealed class RunShared
    {
        public string? SessionId;
        public long FoundUserid = -1;
        public string? MergingUserId;
    }
}
