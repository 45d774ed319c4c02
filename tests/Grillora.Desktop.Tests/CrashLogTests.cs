/*
 * Checks that crash log entries read the same under any of the tested cultures: UTC time, source,
 * then the exception with its stack. Each case writes to its own path inside a temporary folder,
 * which is deleted afterwards.
 */
using System.Globalization;

namespace Grillora.Desktop.Tests;

public sealed class CrashLogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("grillora-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Thai and Saudi cultures use other calendars by default, so a time formatted with the current
    /// culture would show another year.
    /// </summary>
    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("de-DE")]
    public void Entries_carry_an_invariant_time_and_the_whole_stack(string culture)
    {
        var log = new CrashLog(Path.Combine(folder, culture));
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // 05:06:07.089 at two hours ahead of UTC must come out as 03:06:07.089Z.
            log.Write(Thrown(), "game thread", new DateTimeOffset(2026, 3, 4, 5, 6, 7, 89, TimeSpan.FromHours(2)));
            log.Write(Thrown(), "audio", DateTimeOffset.UnixEpoch);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }

        var text = File.ReadAllText(log.Path);
        Assert.StartsWith("2026-03-04T03:06:07.089Z game thread" + Environment.NewLine + "System.InvalidOperationException: the pan is on fire", text);
        Assert.Contains(nameof(Thrown), text);
        Assert.Contains("1970-01-01T00:00:00.000Z audio", text);
        Assert.Equal(2, log.Count);
    }

    /// <summary>
    /// Really throws, because an exception that is only constructed has no stack trace to look for.
    /// </summary>
    static Exception Thrown()
    {
        try
        {
            throw new InvalidOperationException("the pan is on fire");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
