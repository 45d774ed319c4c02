using System.Globalization;
using System.Text;
using Grillora.Engine;
using Grillora.Platform.Analytics;

namespace Grillora.Game.Online.Analytics;

/// <summary>Which sinks an event is meant for: every sink, the special pair, the attribution service, or the mobile service alone.</summary>
public enum AnalyticsEventKind
{
    Ordinary,
    Special,
    Attribution,
    MobileOnly,
}

/// <summary>One event as the facade hands it to a sink: its name and its parameters in insertion order.</summary>
public sealed record AnalyticsEvent(string Name, AnalyticsEventKind Kind, IReadOnlyList<KeyValuePair<string, object>> Parameters)
{
    /// <summary>The value of a parameter, or null.</summary>
    public object? this[string key] => Parameters.FirstOrDefault(p => p.Key == key).Value;

    /// <summary>The name as the mobile service takes it: blanks become underscores.</summary>
    public string MobileName => Name.Replace(' ', '_');

    /// <summary>"Name {key: value, ...}", values in the invariant culture.</summary>
    public override string ToString()
    {
        var text = new StringBuilder(Name);
        if (Kind != AnalyticsEventKind.Ordinary)
            text.Append(" (").Append(Kind.ToString().ToLowerInvariant()).Append(')');
        text.Append(" {");
        for (var i = 0; i < Parameters.Count; i++)
        {
            if (i > 0)
                text.Append(", ");
            text.Append(Parameters[i].Key).Append(": ").Append(Convert.ToString(Parameters[i].Value, CultureInfo.InvariantCulture));
        }
        return text.Append('}').ToString();
    }
}

/// <summary>A local place analytics events go to.</summary>
public abstract class AnalyticsSink
{
    public abstract void Send(AnalyticsEvent e);
}

/// <summary>Keeps every event in memory, for tests and the devkit.</summary>
public sealed class MemoryAnalyticsSink : AnalyticsSink
{
    readonly List<AnalyticsEvent> events = [];

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public IEnumerable<string> Names => events.Select(e => e.Name);

    public override void Send(AnalyticsEvent e) => events.Add(e);

    public void Clear() => events.Clear();
}

/// <summary>Writes each event as a line of the analytics log in the data folder, stamped with the run's wall clock.</summary>
public sealed class LogFileAnalyticsSink(EventLogFile file) : AnalyticsSink
{
    public override void Send(AnalyticsEvent e)
    {
        var stamp = Run.Current.Wall.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        file.Append(stamp + " " + e);
    }
}
