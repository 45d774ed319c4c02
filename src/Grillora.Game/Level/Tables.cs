using System.Collections.Concurrent;
using Grillora.Engine;

namespace Grillora.Game.Level;

/// <summary>Finds the table holders of the current run, and keeps parsed table files for every run of the process.</summary>
public static class Tables
{
    // Each file set is parsed once, by whoever asks first; a second caller meanwhile waits for that parse.
    static readonly ConcurrentDictionary<(Type, string), (DateTime Stamp, Lazy<object> Value)> parsed = new();

    /// <summary>The run's holder of type T, made from the run's content on first use.</summary>
    public static T OfCurrentRun<T>(Func<string, T> load) where T : class
    {
        var run = Run.Current;
        if (run.Locals.TryGet<T>(out var table) && table is not null)
            return table;
        table = load(run.ContentDirectory);
        run.Locals.Set(table);
        return table;
    }

    /// <summary>Parses table files once per process; tables are read-only, so runs share them. An edited file is read again.</summary>
    public static T Parsed<T>(string contentDirectory, IEnumerable<string> files, Func<T> parse) where T : class
    {
        var stamp = files.Max(file => File.GetLastWriteTimeUtc(Path.Combine(contentDirectory, file)));
        var key = (typeof(T), Path.GetFullPath(contentDirectory));
        if (!parsed.TryGetValue(key, out var entry) || entry.Stamp != stamp)
        {
            var fresh = (stamp, new Lazy<object>(parse));
            entry = parsed.AddOrUpdate(key, fresh, (_, held) => held.Stamp == stamp ? held : fresh);
        }
        return (T)entry.Value.Value;
    }

    /// <summary>
    /// Parses the current run's tables of one kind on another core, ahead of the screen that first reads them; that
    /// screen then finds them parsed, or waits for the parse under way. A fault is left for that first reading to meet.
    /// </summary>
    public static void ReadAhead<T>(Func<string, T> load) where T : class
    {
        var content = Run.Current.ContentDirectory;
        Task.Run(() =>
        {
            try
            {
                load(content);
            }
            catch (Exception)
            {
                // Read again on the game thread, where the fault is reported.
            }
        });
    }
}
