using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Grillora.Desktop;

/// <summary>What the player asked for on the command line.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string? DataDirectory { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>Whether the size was asked for; a default window is shrunk to fit a small screen.</summary>
    public bool SizeChosen { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>For the window tests: a file that gets one line per notable event, and an error fails the run.</summary>
    public string? TestLog { get; init; }

    /// <summary>For developers and the window tests: open this scene instead of the logo.</summary>
    public int? Scene { get; init; }

    /// <summary>An invite link to open the game with, as a shared one would.</summary>
    public string? Link { get; init; }

    /// <summary>
    /// Reads the arguments. Returns the options to start with, or null with <paramref name="exitCode"/> set when
    /// the run ends here: after <c>--help</c> or <c>--version</c> (0), or on a mistake, which is explained on
    /// <paramref name="error"/> (2).
    /// </summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Keep the save and settings in DIR instead of the usual per-user folder.",
            HelpName = "DIR",
        };
        var size = new Option<(int Width, int Height)?>("--size")
        {
            Description = $"Open the window at this size in screen points, such as {DefaultWidth}x{DefaultHeight}.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start full screen (F11 or Alt+Enter switches)." };
        var testLog = new Option<string>("--test-log") { Hidden = true };
        var scene = new Option<int?>("--scene") { Hidden = true };
        var link = new Option<string>("--link") { Description = "Open the game with an invite link a friend shared.", HelpName = "URL" };
        // The built-in version option reads the entry assembly, which is a test runner under test.
        var version = new Option<bool>("--version") { Description = "Show the game's version." };
        var root = new RootCommand("Grillora, a cooking game.");
        root.Options.Remove(root.Options.OfType<VersionOption>().Single());
        foreach (var option in new Option[] { dataDir, size, fullscreen, link, version, testLog, scene })
            root.Options.Add(option);

        LaunchOptions? chosen = null;
        root.SetAction(result =>
        {
            if (result.GetValue(version))
            {
                result.InvocationConfiguration.Output.WriteLine(Version);
                return;
            }
            var chosenSize = result.GetValue(size);
            var (width, height) = chosenSize ?? (DefaultWidth, DefaultHeight);
            chosen = new LaunchOptions
            {
                SizeChosen = chosenSize is not null,
                DataDirectory = result.GetValue(dataDir),
                Width = width,
                Height = height,
                Fullscreen = result.GetValue(fullscreen),
                TestLog = result.GetValue(testLog),
                Scene = result.GetValue(scene),
                Link = result.GetValue(link),
            };
        });
        var parsed = root.Parse(args);
        exitCode = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
        if (exitCode != 0)
            exitCode = 2;
        return chosen;
    }

    static (int, int)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (TryParseSize(text, out var width, out var height))
            return (width, height);
        result.AddError($"--size wants WIDTHxHEIGHT in points, at least {Sdl.Window.MinimumWidth}x{Sdl.Window.MinimumHeight}, such as {DefaultWidth}x{DefaultHeight}; not '{text}'.");
        return null;
    }

    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split(['x', 'X']);
        const NumberStyles digitsOnly = NumberStyles.None;
        return parts.Length == 2
            && int.TryParse(parts[0], digitsOnly, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], digitsOnly, CultureInfo.InvariantCulture, out height)
            && width is >= Sdl.Window.MinimumWidth and <= MaximumSide
            && height is >= Sdl.Window.MinimumHeight and <= MaximumSide;
    }

    const int MaximumSide = 16384;

    /// <summary>The game's version.</summary>
    public static string Version => Game.GrilloraGame.Version;
}
