/*
 * Checks the run log: one file for the current launch, one for the launch before, and lines that
 * stay whole when many threads write.
 */
namespace Grillora.Desktop.Tests;

public sealed class RunLogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("grillora-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_launch_starts_a_fresh_log_and_keeps_the_one_before()
    {
        using (var first = new RunLog(folder))
            first.Line("first launch");
        using (var second = new RunLog(folder))
            second.Line("second launch");
        // The third launch pushes the second into the previous file, replacing the first launch's
        // log there.
        using (var third = new RunLog(folder))
            third.Line("third launch");

        // Compares only the end, because each line starts with the time.
        Assert.EndsWith(" third launch" + Environment.NewLine, File.ReadAllText(Path.Combine(folder, RunLog.FileName)));
        Assert.EndsWith(" second launch" + Environment.NewLine, File.ReadAllText(Path.Combine(folder, RunLog.PreviousFileName)));
    }

    [Fact]
    public void Lines_from_many_threads_stay_whole()
    {
        var echoed = 0;
        // The echo callback may run on several threads, hence the interlocked count. Long lines
        // make mixed writes likely to show in the pattern below.
        using (var log = new RunLog(folder, _ => Interlocked.Increment(ref echoed)))
            Parallel.For(0, 400, i => log.Line($"line {i} " + new string('x', 200)));

        var lines = File.ReadAllLines(Path.Combine(folder, RunLog.FileName));
        Assert.Equal(400, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^\d\d:\d\d:\d\d\.\d\d\d line \d+ x{200}$", line));
        Assert.Equal(400, echoed);
    }
}
