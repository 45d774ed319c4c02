/*
 * Checks that a level built over several steps ends up the same as one built at once. Tree turns a
 * scene into text, so two builds agree when their nodes, nesting, order and placing agree; the
 * last test compares rendered bytes instead. The runs use the same seed, 7, so that chance does
 * not make two builds differ.
 */
using System.Globalization;
using System.Text;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;

namespace Grillora.Game.Tests.Level.Setup;

/// <summary>A level asked for from the map is built over a few steps under its loading cover.</summary>
public class LevelInPartsTests
{
    // Every node in tree order, with what places and shows it.
    static string Tree(Node root)
    {
        var text = new StringBuilder();
        void Walk(Node n, int depth)
        {
            // The depth is written as leading spaces, so a node that ends up deeper or higher in
            // the tree changes the text even when its own values stay the same.
            text.Append(' ', depth).Append(n.GetType().Name).Append(' ').Append(n.Name)
                .Append(CultureInfo.InvariantCulture, $" {n.ActiveSelf} {n.Layer} {n.Order} {n.Position} {n.Scale} {n.Size} {n.Alpha}");
            if (n is Sprite s)
                text.Append(' ').Append(s.Art);
            text.AppendLine();
            foreach (var c in n.Children)
                Walk(c, depth + 1);
        }
        Walk(root, 0);
        return text.ToString();
    }

    [Fact]
    public void A_level_built_over_several_steps_wakes_as_the_same_tree_as_one_built_at_once()
    {
        string atOnce;
        using (var diner = new DinerRun(7, "grillora-parts-tests"))
        {
            // The tree is kept as text because this run is disposed at the end of the block,
            // before the second one starts.
            diner.StartLevel(3, 0);
            atOnce = Tree(diner.Scene);
        }

        using var parts = new DinerRun(7, "grillora-parts-tests");
        string? woken = null;
        // Subscribed before the level is asked for, and read inside the event, so no later step
        // can change the tree first.
        parts.Run.Scenes.SceneLoaded += scene => woken = Tree(scene);
        parts.AskForLevel(3, 0);
        parts.Host.Step();
        var first = Assert.IsType<RestaurantScene>(parts.Run.Scenes.Building);
        Assert.Null(parts.Run.Scenes.Current);
        Assert.Null(first.Canvas);
        Assert.True(first.LoadingPanel.ActiveInHierarchy, "the first part does not show the loading cover");
        // Allows five more steps at most; a build that needs longer fails on the check for
        // Building below.
        for (var i = 0; i < 5 && parts.Run.Scenes.Building is not null; i++)
            parts.Host.Step();

        Assert.Null(parts.Run.Scenes.Building);
        Assert.NotNull(woken);
        Assert.Equal(atOnce, woken);
    }

    [Fact]
    public void The_level_s_HUD_and_screens_built_in_two_steps_are_the_same_tree_as_built_at_once()
    {
        using var diner = new DinerRun(7, "grillora-parts-tests");
        var atOnce = Tree(new LevelCanvas());
        var inSteps = new LevelCanvas(screensLater: true);
        inSteps.AddScreens();

        Assert.Equal(atOnce, Tree(inSteps));
    }

    // Before the HUD and the screens are built, the level's frame is its loading cover, placed as it is once woken.
    [Fact]
    public void The_level_s_first_frames_show_its_loading_cover_as_a_woken_level_does()
    {
        using var diner = new DinerRun(7, "grillora-parts-tests");
        diner.AskForLevel(3, 0);
        diner.Host.Step();
        Assert.NotNull(diner.Run.Scenes.Building);
        using var building = diner.Host.Render();
        while (diner.Run.Scenes.Building is not null)
            diner.Host.Step();
        // The loop ends as soon as the build does, so this step gives the woken level a frame of
        // its own before it is drawn.
        diner.Host.Step();
        using var woken = diner.Host.Render();

        Assert.Equal(woken.Bytes, building.Bytes);
    }
}
