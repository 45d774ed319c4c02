using System.Diagnostics;
using Grillora.Platform.Settings;

namespace Grillora.Platform.Tests.Settings;

public class KilledWriterTests
{
    [Fact]
    public void Killing_the_process_during_a_write_keeps_the_last_completed_save()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings");
        // A save takes the loop some tens of milliseconds on its slow disk; the kills are spread over that
        // span, so most land while a file is half written.
        for (var round = 0; round < 10; round++)
        {
            var lastCompleted = KillWhileSaving(path, saves: 2, extraMilliseconds: round * 7);

            var store = SettingsStore.Open(path);
            Assert.Equal(SettingsOrigin.File, store.Origin);
            var counter = store.GetInt(SaveLoop.CounterKey);
            // The save after the last reported one may have landed before the kill; none may be lost.
            Assert.InRange(counter, lastCompleted, lastCompleted + 1);
            Assert.Equal(SaveLoop.Body(counter), store.GetString(SaveLoop.BodyKey));
        }
    }

    // Starts the save loop, lets it report some completed saves, kills it mid-stride, and returns the last one it reported.
    static int KillWhileSaving(string path, int saves, int extraMilliseconds)
    {
        var assembly = typeof(Program).Assembly.Location;
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(assembly);
        start.ArgumentList.Add("save-loop");
        start.ArgumentList.Add(path);
        using var child = Process.Start(start)!;
        var last = 0;
        var reported = 0;
        try
        {
            while (reported < saves)
            {
                var line = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The save loop ended by itself.");
                last = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
                reported++;
            }
            Thread.Sleep(extraMilliseconds);
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
        // Saves reported between the last read line and the kill count too.
        while (child.StandardOutput.ReadLine() is { } more)
            last = int.Parse(more, System.Globalization.CultureInfo.InvariantCulture);
        return last;
    }
}
