using Grillora.Engine;
using Grillora.Platform.Json;

namespace Grillora.Game.Online.Analytics;

/// <summary>
/// Stand-ins for members of other subsystems that analytics calls and that have not landed yet. Each is named
/// after the member it stands for, does nothing (or answers the member's start value) meanwhile, and goes once
/// that member exists. Tests set them to watch the calls.
/// </summary>
internal sealed class AnalyticsSeams
{
    public static AnalyticsSeams Current => Run.Current.Locals.Get<AnalyticsSeams>();

    // The own analytics backend's transport: a request of one kind with its body, through its gate.
    public Action<int, JsonObject> AnalyticsRequest_Send = (kind, body) => Backend.Analytics.AnalyticsTransport.Instance.addHttpRequest((Backend.Analytics.ANALYTICS_STATE)kind, body);

    // The same transport's session close; with the quit flag the application quits once it is done.
    public Action<bool> AnalyticsRequest_CloseSession = quit => Backend.Analytics.AnalyticsTransport.Instance.CloseSession(quit);

    // The install-attribution service: ready to take events. Ours is a file in the data folder, ready at once.
    public Func<bool> AppsFlyer_IsReady = () => true;
}
