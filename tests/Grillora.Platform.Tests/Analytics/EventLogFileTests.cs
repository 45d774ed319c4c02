using Grillora.Platform.Analytics;

namespace Grillora.Platform.Tests.Analytics;

public class EventLogFileTests
{
    // The system's always-full device: every write to it fails as on a full disk.
    const string FullDevice = "/dev/full";

    [Fact]
    public void On_a_full_disk_a_line_is_dropped_and_closing_the_log_still_succeeds()
    {
        if (!File.Exists(FullDevice))
            return;
        var log = new EventLogFile(Path.GetDirectoryName(FullDevice)!, Path.GetFileName(FullDevice));

        Assert.False(log.Append("level_end area=1 level=4"));
        Assert.False(log.Append("level_start area=1 level=5"));

        // Closing comes as the game quits; a log that cannot be flushed must not stop the save behind it.
        log.Dispose();
    }
}
