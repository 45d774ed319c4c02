using Grillora.Engine;

namespace Grillora.Game.Level;

/// <summary>Finds a table holder of the current run, reading it from the run's content on first use.</summary>
public static class Tables
{
    public static T OfCurrentRun<T>(Func<string, T> load) where T : class
    {
        var run = Run.Current;
        if (run.Locals.TryGet<T>(out var table) && table is not null)
            return table;
        table = load(run.ContentDirectory);
        run.Locals.Set(table);
        return table;
    }
}
