/*
 * Lays hand-made labels on the interface kit's scene and checks whether ShotProblems.Find reports
 * them. Showcase starts a run in that scene under a headless host and lets it settle; each test
 * then adds its nodes inside the run's scope, searches, and keeps only the problems that concern
 * it. One test covers text drawn too small, the other texts of one panel that overlap.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Engine.Text;
using Grillora.Game.Gallery;
using Grillora.Game.Ui;
using Microsoft.Extensions.Time.Testing;

namespace Grillora.Game.Tests.Gallery;

public class ShotProblemsTests
{
    // The interface kit's scene, settled, for a test to lay its own nodes on.
    static HeadlessHost Showcase()
    {
        // A fresh folder for each call keeps the saved data of tests apart; the fixed seed and
        // fake clock below make the scene come out the same each time.
        var dir = Path.Combine(Path.GetTempPath(), "grillora-tests", Guid.NewGuid().ToString("N"));
        var run = GrilloraGame.Start(new GameStart { DataDirectory = dir, Seed = 3, FirstScene = SceneIds.KitShowcase, Wall = new FakeTimeProvider() });
        var host = new HeadlessHost(run, 1280, 720);
        host.Wait(0.5f);
        return host;
    }

    /// <summary>
    /// The digit is flagged at 0.62 and passes at 0.9, which fits a badge size from 20 to about 29
    /// units: 29 x 0.62 is just under 18. At 0.01 nothing is reported, although the text is far
    /// below the limit.
    /// </summary>
    [Theory]
    [InlineData("Ready", 200f, 1f, false)]
    [InlineData("A caption far too long for its box", 90f, 1f, true)]
    [InlineData("3", 60f, 0.62f, true)]
    [InlineData("3", 60f, 0.9f, false)]
    [InlineData("3", 60f, 0.01f, false)]
    public void Text_drawn_under_18_units_on_screen_is_a_problem(string text, float width, float scale, bool flagged)
    {
        using var host = Showcase();
        var run = host.Run;
        using (run.Enter())
        {
            // A tile drawn smaller than its design, with a label in the badge style on it.
            var tile = new Node("Tile") { Position = new Vector2(640, 360), Scale = new Vector2(scale) };
            tile.Add(new Label(text, Theme.Badge, new Vector2(width, 40)));
            run.Scenes.Current!.Add(tile);

            // Filtering by the quoted text leaves out anything reported about the scene's own
            // labels.
            var problems = ShotProblems.Find(run).Where(p => p.Contains($"'{text}'", StringComparison.Ordinal)).ToList();

            Assert.Equal(flagged, problems.Count > 0);
        }
    }

    // Two captions of one panel, the second at an offset from the first; a cover is a panel picture drawn between
    // them, over the first.
    [Theory]
    [InlineData(0f, 0f, false, true)]
    [InlineData(150f, 0f, false, true)]
    [InlineData(340f, 0f, false, false)]
    [InlineData(0f, 60f, false, false)]
    [InlineData(0f, 0f, true, false)]
    public void Texts_of_one_panel_that_run_into_each_other_are_a_problem(float dx, float dy, bool covered, bool flagged)
    {
        using var host = Showcase();
        var run = host.Run;
        using (run.Enter())
        {
            var panel = new Popup(PopupSize.Medium, closeButton: false);
            panel.Add(new Label("Level Failed Again", Theme.Body with { Size = 30 }, new Vector2(400, 44)));
            if (covered)
                panel.Add(new Grillora.Engine.Widgets.Image("ui/panel_inner", new Vector2(500, 200)));
            // Both boxes are 400 wide, so at an offset of 340 they still overlap by 60, yet no
            // problem is expected: the drawn text counts, not its box. A drop of 60 clears the 44
            // high box altogether.
            panel.Add(new Label("Choose Boosters", Theme.Body with { Size = 30 }, new Vector2(400, 44)) { Position = new Vector2(dx, dy) });
            run.Scenes.Current!.Add(panel);
            panel.Open();
        }
        host.Wait(0.5f);

        using (run.Enter())
        {
            // This filter does not name the two captions, so the cases that expect no problem also
            // need the kit's own scene to have no overlapping texts.
            var problems = ShotProblems.Find(run).Where(p => p.Contains("runs into", StringComparison.Ordinal)).ToList();

            Assert.Equal(flagged, problems.Count > 0);
        }
    }
}
