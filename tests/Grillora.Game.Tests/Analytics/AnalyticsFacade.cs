using Grillora.Game.Online.Analytics;
using Grillora.Game.Tests.State;
using Grillora.Platform.Json;

namespace Grillora.Game.Tests.Analytics;

/// <summary>A new game whose analytics go only to a memory sink, and whose backend requests are kept in a list.</summary>
static class AnalyticsFacade
{
    public static (StateRun Run, MemoryAnalyticsSink Sink, List<(int, JsonObject)> Backend) Start()
    {
        var run = StateRun.Start();
        run.NewGame();
        var sink = new MemoryAnalyticsSink();
        var backend = new List<(int, JsonObject)>();
        CustomAnalytics.Sinks.Clear();
        CustomAnalytics.Sinks.Add(sink);
        AnalyticsSeams.Current.AnalyticsRequest_Send = (kind, body) => backend.Add((kind, body));
        return (run, sink, backend);
    }
}
