/*
 * Checks the command line from arguments to options. Parse returns options when the game should
 * start, and null when it should stop; the exit code then tells a request that was served, 0, from
 * a mistake, 2. Text goes to the two writers passed in, so the tests can read it without touching
 * the console.
 */
namespace Grillora.Desktop.Tests;

public class LaunchOptionsTests
{
    static (LaunchOptions? Options, int ExitCode, string Output, string Error) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var options = LaunchOptions.Parse(args, output, error, out var exitCode);
        return (options, exitCode, output.ToString(), error.ToString());
    }

    [Fact]
    public void No_arguments_give_the_default_window()
    {
        var (options, exitCode, _, _) = Parse();

        Assert.Equal(0, exitCode);
        // Compared with a fresh instance, so the options need equality by value.
        Assert.Equal(new LaunchOptions(), options);
    }

    /// <summary>
    /// The separator may be a capital X, and a folder may contain a space.
    /// </summary>
    [Theory]
    [InlineData("--size 1024x768", 1024, 768, false, null)]
    [InlineData("--size 2560X1080 --fullscreen", 2560, 1080, true, null)]
    [InlineData("--data-dir /tmp/save one", 1280, 720, false, "/tmp/save one")]
    public void Arguments_reach_the_options(string line, int width, int height, bool fullscreen, string? dataDir)
    {
        // The folder is cut out by hand, since splitting at spaces would break "/tmp/save one" in
        // two.
        var args = line.StartsWith("--data-dir", StringComparison.Ordinal) ? ["--data-dir", line["--data-dir ".Length..]] : line.Split(' ');

        var (options, exitCode, _, error) = Parse(args);

        Assert.Equal(0, exitCode);
        Assert.Equal("", error);
        // SizeChosen tells a size the player asked for from the default 1280x720, so it is set
        // only in the --size rows.
        Assert.Equal(new LaunchOptions { Width = width, Height = height, SizeChosen = line.StartsWith("--size", StringComparison.Ordinal), Fullscreen = fullscreen, DataDirectory = dataDir }, options);
    }

    [Fact]
    public void An_invite_link_reaches_the_options_whole()
    {
        // Holds a second address and the characters =, &, + and /, which would be lost if the link
        // were decoded or split.
        const string link = "https://grillora.example/?link=https://grillora.example/fbinvite/?InvitedBy=eJw+a/b==&DevId=AppInvite&amv=0";

        var (options, exitCode, _, error) = Parse("--link", link);

        Assert.Equal((0, ""), (exitCode, error));
        Assert.Equal(link, options!.Link);
    }

    /// <summary>
    /// Besides missing parts, a size is refused for being too small or too large, for a sign or a
    /// space, and for digits outside ASCII, which a looser number check could let through.
    /// </summary>
    [Theory]
    [InlineData("--size", "1280")]
    [InlineData("--size", "1280x")]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "-1280x720")]
    [InlineData("--size", "+1280x720")]
    [InlineData("--size", "1 280x720")]
    [InlineData("--size", "١٢٨٠x٧٢٠")]
    [InlineData("--size", "99999x720")]
    [InlineData("--colour", "red")]
    public void A_mistake_is_explained_and_stops_the_launch(string option, string value)
    {
        var (options, exitCode, _, error) = Parse(option, value);

        Assert.Null(options);
        Assert.Equal(2, exitCode);
        // An unknown option is named in the message; a bad size gets the expected form instead.
        Assert.Contains(option == "--size" ? "--size wants WIDTHxHEIGHT" : option, error);
    }

    [Fact]
    public void Help_lists_the_options_and_stops()
    {
        var (options, exitCode, output, _) = Parse("--help");

        Assert.Null(options);
        Assert.Equal(0, exitCode);
        Assert.Contains("--data-dir <DIR>", output);
        Assert.Contains("--size <WxH>", output);
    }

    [Fact]
    public void Version_prints_the_games_own_and_stops()
    {
        var (options, exitCode, output, _) = Parse("--version");

        Assert.Null(options);
        Assert.Equal(0, exitCode);
        Assert.Equal(Game.GrilloraGame.Version, output.Trim());
    }

    [Fact]
    public void The_test_log_stays_out_of_the_help()
    {
        // Looks only at the help text; it does not test whether the option is accepted.
        Assert.DoesNotContain("--test-log", Parse("--help").Output);
    }
}
