using Grillora.Engine;

namespace Grillora.Game.Shell;

/// <summary>
/// The log's output switch. The sound manager turns plain lines off when it starts unless the debug log is on;
/// errors are written whatever the switch says.
/// </summary>
public static class LogOutput
{
    [ThreadStatic]
    static bool writingError;

    /// <summary>Whether this run keeps its plain log lines; tools and tests turn it on.</summary>
    public static bool DebugLogOn
    {
        get => Run.Current.Locals.Get<Switch>().DebugLogOn;
        set => Run.Current.Locals.Get<Switch>().DebugLogOn = value;
    }

    /// <summary>Whether plain lines are being dropped.</summary>
    public static bool IsOff => Run.Current.Locals.Get<Switch>().Off;

    /// <summary>Drops the run's plain lines from now on; errors still pass.</summary>
    public static void SwitchOff()
    {
        var run = Run.Current;
        var state = run.Locals.Get<Switch>();
        if (state.Off)
            return;
        state.Off = true;
        var sink = run.LogSink ?? Console.Error.WriteLine;
        run.LogSink = line =>
        {
            if (writingError)
                sink(line);
        };
    }

    /// <summary>Logs an error with its message and stack; never dropped.</summary>
    public static void Error(string label, Exception e)
    {
        writingError = true;
        try
        {
            Log.Error(label, e);
        }
        finally
        {
            writingError = false;
        }
    }

    /// <summary>Logs a line that reports an error; never dropped.</summary>
    public static void Error(string line)
    {
        writingError = true;
        try
        {
            Log.Line(line);
        }
        finally
        {
            writingError = false;
        }
    }

    sealed class Switch
    {
        public bool DebugLogOn;
        public bool Off;
    }
}
