using System.Globalization;
using System.Text;
using Grillora.Engine;
using Grillora.Platform.Analytics;

namespace Grillora.Game.Online.Analytics;

/// <summary>Which service an event is meant for: ordinary ones go to all three analytics services, the rest to fewer.</summary>
public enum AnalyticsEventKind
{
    /// <summary>The own backend, the engine's analytics and the mobile service.</summary>
    Ordinary,

    /// <summary>The own backend and the engine's analytics.</summary>
    Special,

    /// <summary>The install-attribution service alone, with text values.</summary>
    Attribution,

    /// <summary>The mobile service alone, without parameters.</summary>
    MobileOnly,

    /// <summary>A call on the install tracker.</summary>
    Tracker,
}

/// <summary>One event as the facade hands it to a sink: its name and its parameters in insertion order.</summary>
public sealed record AnalyticsEvent(string Name, AnalyticsEventKind Kind, IReadOnlyList<KeyValuePair<string, object>> Parameters)
{
    /// <summary>The value of a parameter, or null.</summary>
    public object? this[string key] => Parameters.FirstOrDefault(p => p.Key == key).Value;

    /// <summary>The name as the mobile service takes it: blanks become underscores.</summary>
    public string MobileName => Name.Replace(' ', '_');

    /// <summary>"Name {key: value, ...}", values in the invariant culture.</summary>
    public override string ToString() => Line(Name, Parameters);

    /// <summary>The mobile service's form: blanks in the name become underscores and every value is text.</summary>
    public string MobileLine() => Line(MobileName, Parameters);

    static string Line(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        var text = new StringBuilder(name).Append(" {");
        for (var i = 0; i < parameters.Count; i++)
        {
            if (i > 0)
                text.Append(", ");
            text.Append(parameters[i].Key).Append(": ").Append(Text(parameters[i].Value));
        }
        return text.Append('}').ToString();
    }

    /// <summary>A value's text form as the mobile service gets it: 250.0 is "250", a boolean "True" or "False".</summary>
    public static string Text(object? value) => value switch
    {
        null => "",
        bool flag => flag ? "True" : "False",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}

/// <summary>A place analytics events go to; each sink takes the kinds it serves and ignores the others.</summary>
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

    /// <summary>The names of the events of one kind, in order.</summary>
    public IEnumerable<string> NamesOf(AnalyticsEventKind kind) => events.Where(e => e.Kind == kind).Select(e => e.Name);

    public override void Send(AnalyticsEvent e) => events.Add(e);

    public void Clear() => events.Clear();
}

/// <summary>
/// One of the local services, writing what it receives as lines of its own size-capped file in the data folder,
/// stamped with the run's wall clock. The mobile service's file takes an event only once that service is ready.
/// </summary>
public sealed class LogFileAnalyticsSink(EventLogFile file, AnalyticsService service) : AnalyticsSink
{
    public const string EngineFile = EventLogFile.FileName;
    public const string MobileFile = "mobile-analytics.log";
    public const string AttributionFile = "attribution.log";
    public const string TrackerFile = "tracker.log";

    public override void Send(AnalyticsEvent e)
    {
        var line = service switch
        {
            AnalyticsService.Engine when e.Kind is AnalyticsEventKind.Ordinary or AnalyticsEventKind.Special => e.ToString(),
            AnalyticsService.Mobile when e.Kind is AnalyticsEventKind.Ordinary or AnalyticsEventKind.MobileOnly && CustomAnalytics.isFirebaseInitialized => e.MobileLine(),
            AnalyticsService.Attribution when e.Kind == AnalyticsEventKind.Attribution => e.ToString(),
            AnalyticsService.Tracker when e.Kind == AnalyticsEventKind.Tracker => e.ToString(),
            _ => null,
        };
        if (line is null)
            return;
        var stamp = Run.Current.Wall.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        file.Append(stamp + " " + line);
    }

}

/// <summary>The four local services of a run, each on its own file of the data folder; the files close with the run.</summary>
public sealed class LocalAnalyticsFiles : IDisposable
{
    readonly List<EventLogFile> files = [];

    public LocalAnalyticsFiles(string folder)
    {
        Sinks =
        [
            Open(folder, LogFileAnalyticsSink.EngineFile, AnalyticsService.Engine),
            Open(folder, LogFileAnalyticsSink.MobileFile, AnalyticsService.Mobile),
            Open(folder, LogFileAnalyticsSink.AttributionFile, AnalyticsService.Attribution),
            Open(folder, LogFileAnalyticsSink.TrackerFile, AnalyticsService.Tracker),
        ];
    }

    public List<AnalyticsSink> Sinks { get; }

    AnalyticsSink Open(string folder, string name, AnalyticsService service)
    {
        var file = new EventLogFile(folder, name);
        files.Add(file);
        return new LogFileAnalyticsSink(file, service);
    }

    public void Dispose()
    {
        foreach (var file in files)
            file.Dispose();
    }
}

/// <summary>The local services a file sink stands for.</summary>
public enum AnalyticsService
{
    Engine,
    Mobile,
    Attribution,
    Tracker,
}
