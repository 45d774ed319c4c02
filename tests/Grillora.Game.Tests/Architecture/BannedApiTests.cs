/*
 * Scans the source text of the game-rule folders for forbidden APIs and fails with a list of the
 * hits. The one test finds the repository's root by walking up from the test binaries, reads the
 * .cs files under each rule folder, and passes over layout files and comment lines. What remains
 * is matched against a table of regular expressions. It works on text and not on compiled symbols,
 * so a banned name in a string or a trailing comment counts as a hit too.
 */
using System.Text.RegularExpressions;

namespace Grillora.Game.Tests.Architecture;

/// <summary>
/// Game rules never touch drawing, files, sockets or the wall clock: they go through the engine and the
/// platform layer, so a run can be replayed, tested side by side and driven by a fake clock.
/// </summary>
public class BannedApiTests
{
    static readonly string[] RuleFolders = ["State", "Level", "Stations", "LevelUi", "Hub", "Economy", "Live", "Events", "Tutorial", "Online"];

    /// <summary>
    /// Each pattern is tried on one trimmed line at a time, and its advice is printed with the hit.
    /// The word boundaries spare longer names: SKPaint is a hit, SKPaintStyle is not.
    /// </summary>
    static readonly (string Pattern, string Why)[] Banned =
    [
        (@"\bSK(Canvas|Paint|Path|Surface|Bitmap|Image|Shader)\b", "drawing belongs in a .Layout.cs file or a widget"),
        (@"\bDateTime(Offset)?\.(Now|UtcNow|Today)\b", "read the run's wall clock (Run.Wall) through the game clock"),
        (@"\bEnvironment\.TickCount|\bStopwatch\b", "time comes from the run's clock"),
        (@"\b(HttpClient|Socket|TcpClient|WebRequest)\b", "the network goes through the platform's HTTP service"),
        (@"\bnew Random\(", "randomness comes from the run's seeded source"),
        (@"\b(File|Directory)\.", "files go through the settings store or the content loaders"),
    ];

    // The content loaders read the game's own tables; that is their one job.
    static readonly string[] ContentLoaders = ["ContentLines.cs", "LevelFiles.cs", "Tables.cs"];

    [Fact]
    public void Rule_files_use_no_banned_api()
    {
        var root = Path.Combine(RepoRoot(), "src", "Grillora.Game");
        var problems = new List<string>();
        foreach (var folder in RuleFolders)
        {
            var dir = Path.Combine(root, folder);
            if (!Directory.Exists(dir))
                continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
            {
                if (file.EndsWith(".Layout.cs", StringComparison.Ordinal))
                    continue;
                var name = Path.GetFileName(file);
                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    var line = lines[i].TrimStart();
                    if (line.StartsWith("//", StringComparison.Ordinal) || line.StartsWith("///", StringComparison.Ordinal))
                        continue;
                    foreach (var (pattern, why) in Banned)
                    {
                        // The file rule is recognised by a piece of its own pattern text, so
                        // rewording that pattern in the table means changing this check as well,
                        // or the content loaders get reported. The other rules still apply to
                        // them.
                        if (pattern.Contains("File|Directory", StringComparison.Ordinal) && ContentLoaders.Contains(name))
                            continue;
                        if (Regex.IsMatch(line, pattern))
                            problems.Add($"{Path.GetRelativePath(root, file)}:{i + 1}: {why}: {line}");
                    }
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    static string RepoRoot()
    {
        // GetDirectoryName gives null above a drive's root, which ends the walk and leads to the
        // exception.
        for (var dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(Path.Combine(dir, "Grillora.slnx")))
                return dir;
        }
        throw new DirectoryNotFoundException("The repository's root was not found.");
    }
}
