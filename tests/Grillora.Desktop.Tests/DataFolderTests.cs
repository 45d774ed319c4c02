/*
 * Checks where the game keeps its data on each system, with the environment passed in as a lookup
 * so that the machine's own variables play no part.
 */
namespace Grillora.Desktop.Tests;

public class DataFolderTests
{
    /// <summary>
    /// A relative XDG_DATA_HOME counts as unset, and a missing APPDATA falls back to the folder
    /// under the home directory.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Linux, null, null, "/home/ana/.local/share/grillora")]
    [InlineData(HostSystem.Linux, "/data/ana", null, "/data/ana/grillora")]
    [InlineData(HostSystem.Linux, "relative/ignored", null, "/home/ana/.local/share/grillora")]
    [InlineData(HostSystem.MacOS, null, null, "/home/ana/Library/Application Support/Grillora")]
    [InlineData(HostSystem.Windows, null, "/roaming", "/roaming/Grillora")]
    [InlineData(HostSystem.Windows, null, null, "/home/ana/AppData/Roaming/Grillora")]
    public void The_usual_per_user_folder(HostSystem system, string? xdgDataHome, string? appData, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["APPDATA"] = appData };

        var folder = DataFolder.Resolve(null, system, name => environment.GetValueOrDefault(name), "/home/ana");

        // Separators are evened out so the same expectations hold when the tests run on Windows.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    [Fact]
    public void A_chosen_folder_wins_and_is_made_absolute()
    {
        // The lookup answers "/data" for every variable, which would win if the chosen folder did
        // not come first.
        var folder = DataFolder.Resolve("saves", HostSystem.Linux, _ => "/data", "/home/ana");

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), folder);
    }
}
