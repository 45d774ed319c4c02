/*
 * Tests the simulated new player that plays the game by tapping what the screen shows. One journey
 * runs through the first area and has its save opened again by a separate launch; another gets so
 * short a limit that it must give up. Two smaller checks cover what the player reads from the
 * screen: which buttons it can press, on a bare scene made by SceneOf, and how amounts are parsed.
 * Each run has its own data folder, so no save carries over.
 */
using System.Numerics;
using Grillora.DevKit.AutoPlay.Journey;
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Engine.Widgets;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Level;
using Grillora.Game.Tests.Shell;
using Xunit.Abstractions;
using NewGame = Grillora.DevKit.AutoPlay.Journey.Journey;

namespace Grillora.Game.Tests.AutoPlay;

/// <summary>The journey: a new player's game by taps on what the screen shows, on one save that relaunches keep.</summary>
public class JourneyTests(ITestOutputHelper output)
{
    /// <summary>
    /// 900 seconds in which nothing ends before the journey gives up.
    /// </summary>
    const float StuckSeconds = 15 * 60;

    /// <summary>
    /// Only builds a path, and a new one on each call, so a caller that wants to reopen a save has
    /// to keep the result.
    /// </summary>
    static string NewFolder() => Path.Combine(Path.GetTempPath(), "grillora-journey-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_new_player_wins_the_whole_breakfast_restaurant_by_taps_and_its_save_holds_every_star_after_a_relaunch()
    {
        var folder = NewFolder();
        using var journey = NewGame.NewPlayer(folder, lastArea: 0, seed: 1, StuckSeconds, output.WriteLine);

        var stuck = journey.Play();

        // Play gives null when the journey reaches its end, and otherwise a text that says where
        // it got stuck.
        Assert.Null(stuck);
        var breakfast = Assert.Single(journey.Tallies);
        output.WriteLine(breakfast.ToString());
        Assert.True(breakfast.Relaunches >= 1, "the journey relaunched the game on the way");
        Assert.True(breakfast.UpgradesBought > 0 && breakfast.CoinsSpent > 0, "upgrades bought with earned coins");
        Assert.True(breakfast.CoinsEarned > breakfast.CoinsSpent);
        // The first game is ended before a second one opens the same folder, so the stars read
        // below come from the save on disk.
        journey.Quit();

        // The next launch on the folder has the last level's every sub-level won.
        using var again = ShellGame.LaunchIn(folder, null, null, []);
        again.FinishStartupWork();
        again.StepUntil(() => again.Run.Scenes.Current is HubScene { IsReady: true }, 20, "the hub after the relaunch");
        var last = again.In(() => Grillora.Game.Level.LevelDesigner.Instance.areaData[0].levelData.Count - 1);
        // Capping each count at 1 asks only whether a sub-level was won: stars of 3, 1, 2 become
        // 1, 1, 1, while 3, 0, 2 would become 1, 0, 1 and fail.
        Assert.Equal([1, 1, 1], again.In(() => Enumerable.Range(0, 3).Select(sub => Math.Min(1, GameData.Instance.GetSubLevelStarCount(0, last, sub))).ToArray()));
    }

    [Fact]
    public void A_player_with_nothing_ended_for_too_long_stops_naming_the_screen_and_drawing_it()
    {
        var folder = NewFolder();
        // The picture goes in a folder beside the journey's own, so the delete at the end removes
        // the picture and leaves the save folder alone.
        var picture = Path.Combine(folder + "-shot", "stuck.png");
        // A level takes longer than this to play, so the first one counts as stuck.
        using var journey = NewGame.NewPlayer(folder, lastArea: 0, seed: 1, stuckSeconds: 20, output.WriteLine, stuckPicture: picture);

        var stuck = journey.Play();

        Assert.NotNull(stuck);
        Assert.Contains("RestaurantScene", stuck);
        Assert.True(File.Exists(picture), stuck);
        Directory.Delete(Path.GetDirectoryName(picture)!, recursive: true);
    }

    [Fact]
    public void Only_the_buttons_over_a_popup_veil_and_inside_the_window_are_ones_the_player_can_press()
    {
        // Order matters here: nodes added later lie over earlier ones. The veil fills the 1280 by
        // 720 window and so shuts off Covered but not Open, while Outside, at x 1400, lies past
        // the window's right edge.
        var covered = new Button(new Vector2(100, 60)) { Name = "Covered", Position = new Vector2(700, 400) };
        var veil = new Node("Veil") { Size = new Vector2(1280, 720), Position = new Vector2(640, 360), BlocksAllInput = true };
        var open = new Button(new Vector2(100, 60)) { Name = "Open", Position = new Vector2(200, 200) };
        var outside = new Button(new Vector2(100, 60)) { Name = "Outside", Position = new Vector2(1400, 360) };
        using var host = SceneOf(covered, veil, open, outside);
        var folder = host.Run.DataDirectory;

        using (host.Run.Enter())
        {
            var screen = new OnScreen(host.Run);
            Assert.Equal(["Open"], screen.Buttons.Select(b => b.Button.Name));
            Assert.Equal("Open", screen.Saying("Open")?.Button.Name);
            Assert.Null(screen.Saying("Covered"));
        }
        // The host is closed by hand so that its folder can be deleted afterwards; the using still
        // closes it when an assertion above fails.
        host.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Signs, thousands commas, spaces and leading words are passed over. A text without digits
    /// gives null and not 0, so a missing amount can't be mistaken for an empty purse.
    /// </summary>
    [Theory]
    [InlineData("+1,294", 1294L)]
    [InlineData(" 450", 450L)]
    [InlineData("Level 17", 17L)]
    [InlineData("Full", null)]
    [InlineData("", null)]
    public void Amounts_are_read_as_the_screen_writes_them(string text, long? amount) => Assert.Equal(amount, NewGame.Amount(text));

    static HeadlessHost SceneOf(params Node[] nodes)
    {
        var run = new Run(new RunOptions
        {
            DataDirectory = NewFolder(),
            ContentDirectory = TableRun.ContentRoot,
            SceneFactory = _ =>
            {
                var scene = new Scene(0, "Buttons");
                foreach (var node in nodes)
                    scene.Add(node);
                return scene;
            },
        });
        var host = new HeadlessHost(run);
        using (run.Enter())
            run.Scenes.LoadNow(0);
        host.Step();
        return host;
    }
}
