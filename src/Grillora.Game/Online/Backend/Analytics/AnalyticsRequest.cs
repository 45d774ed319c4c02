/*
 * Carries one request from the send to the handling of its reply. AnalyticsTransport takes an
 * object from its pool and calls request; the HTTP layer later calls Finish, which passes a good
 * reply to responce and a failed one to Failure, then returns the object to the pool. Session id
 * and profile id live on the transport, shared by all requests, while the object itself holds only
 * the kind of its current exchange.
 */
using Grillora.Engine;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;
using Grillora.Platform.Json;
using Grillora.Platform.Net;

namespace Grillora.Game.Online.Backend.Analytics;

/// <summary>One exchange with the analytics backend, a pooled object; its reply is handled here, on the game thread.</summary>
public sealed class AnalyticsRequest
{
    const string SessionHeader = "PHPSESSID";

    ANALYTICS_STATE state;

    public void request(string url, ANALYTICS_STATE state, JsonObject body)
    {
        // Overwrites the kind left by the previous use of this pooled object; the reply handling
        // branches on it.
        this.state = state;
        var text = body.ToJson();
        var http = BackendServices.Current.Http;
        if (text.Length == 0)
            http.Get(url, Finish);
        else
            http.PostJson(url, text, Finish);
    }

    void Finish(HttpReply reply)
    {
        var transport = AnalyticsTransport.Instance;
        try
        {
            if (!reply.Ok)
            {
                Log.Line("Analytics not reported ");
                Failure();
                return;
            }
            // Only the first session id is adopted; later headers are ignored until a close
            // empties the field.
            if (transport.sessionID.Length == 0 && reply.Header(SessionHeader) is { Length: > 0 } session)
                transport.sessionID = session;
            responce(reply.Text);
        }
        catch (Exception e)
        {
            Log.Line("Exception " + e.Message);
        }
        finally
        {
            // Runs on the early return and after an exception too; otherwise the transport's
            // InFlight count would never come down.
            transport.addHttpRequestbackToPool(this);
        }
    }

    public void responce(string text)
    {
        Log.Line("--------- " + state + " " + (text.Length > 300 ? text[..300] + "..." : text));
        JsonNode reply;
        try
        {
            reply = JsonNode.Parse(text);
        }
        catch (JsonParseException)
        {
            reply = JsonNull.Instance;
        }
        if (reply["Result"] is not JsonString { Value: "OK" })
        {
            Log.Line("Analytics not reported " + (text.Length > 300 ? text[..300] : text));
            Failure();
            return;
        }
        var transport = AnalyticsTransport.Instance;
        switch (state)
        {
            case ANALYTICS_STATE.CREATE_ANALYTICS_PROFILE:
                // Without a real id the profile would be 0 for good; it is a failed create, tried again next run.
                if (reply["userId"] is not JsonNumber { IsInteger: true } id || id.AsLong() is <= 0 or > int.MaxValue)
                {
                    Log.Line("Analytics not reported: the new profile has no id.");
                    Failure();
                    return;
                }
                transport.questrelUserID = (int)id.AsLong();
                // AnalyticsTransport.InitTavikAnalytics reads this key on the next run and then
                // sends an update instead of a create.
                GameData.Prefs.SetInt(GameData.AnalyticsUserIdKey, transport.questrelUserID);
                GameData.Prefs.Save();
                CustomAnalytics.IsAnalyticsStarted = true;
                // The follow-up takes another pooled object, since this one goes back only once
                // responce has returned; its state is therefore not overwritten here.
                if (transport.gotRequiredInfo)
                    transport.addHttpRequest(ANALYTICS_STATE.UPDATE_OR_GET_ANALYTICS_PROFILE, new JsonObject());
                break;
            case ANALYTICS_STATE.UPDATE_OR_GET_ANALYTICS_PROFILE:
                CustomAnalytics.IsAnalyticsStarted = true;
                break;
            case ANALYTICS_STATE.CLOSE_SESSION:
                SessionClosed();
                break;
        }
    }

    /// <summary>
    /// A failed update leaves IsAnalyticsStarted as it was, and a failed event is simply lost. A
    /// failed close still ends the session, so a pending quit does not depend on the server's
    /// answer.
    /// </summary>
    void Failure()
    {
        if (state == ANALYTICS_STATE.CREATE_ANALYTICS_PROFILE)
            CustomAnalytics.IsAnalyticsStarted = false;
        else if (state == ANALYTICS_STATE.CLOSE_SESSION)
            SessionClosed();
    }

    static void SessionClosed()
    {
        AnalyticsTransport.Instance.sessionID = "";
        if (CustomAnalytics.Instance.IsQuitGameAllowed)
            TavikConstant.Quit();
        Log.Line("sessionId Closed: ");
    }
}
