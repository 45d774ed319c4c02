namespace Grillora.Engine;

/// <summary>The game's log: plain lines, no levels. Each run writes to its own sink (a file in its data folder).</summary>
public static class Log
{
    /// <summary>Writes a line to the current run's log, or to standard error outside any run.</summary>
    public static void Line(string text)
    {
        var run = Run.CurrentOrNull;
        if (run?.LogSink is { } sink)
            sink(text);
        else
            Console.Error.WriteLine(text);
    }

    /// <summary>Logs an error with its message and stack, as the lifecycle handlers do.</summary>
    public static void Error(string label, Exception e) => Line($"{label}{e.Message}\n{e.StackTrace}");
}
