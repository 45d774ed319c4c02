using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Map;
using static Grillora.Game.Tests.Map.MapFixture;

namespace Grillora.Game.Tests.Map;

public class MapButtonLayoutTests
{
    // Far enough along that the events, the season, the food truck and the special customers are all open.
    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void The_feature_buttons_clear_the_ring_the_signs_and_the_road_at_every_shape(int width, int height)
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(2, 5), width, height);
        game.Host.Step(10);
        var (features, others, roadTop, signTop) = game.In(() =>
        {
            var map = MapScreen.instance!;
            Node[] row = [map.EventButton, map.DancePartyButton, map.FoodTruckButton, map.IapCustomerButton, map.DailyServeButton, map.BlessingSaleButton];
            var shown = row.Where(b => b.ActiveInHierarchy).ToList();
            var ring = map.EventButton.Parent!.Children.Where(c => c.ActiveInHierarchy && !shown.Contains(c));
            var lists = LevelManager.instance!;
            var world = lists.ShownView;
            var buttons = lists.AllButtons.Where(b => b.ActiveInHierarchy && b.Body.ActiveInHierarchy).ToList();
            var signs = Below(world.Content).OfType<AreaSign>().Where(s => s.ActiveInHierarchy).ToList();
            return (shown.Select(b => (b.Name, Bounds(b))).ToList(), ring.Select(c => (c.Name, Bounds(c))).ToList(),
                buttons.Min(b => b.Body.WorldRect.Top), signs.Min(s => s.WorldRect.Top));
        });

        Assert.True(features.Count >= 4, $"only {features.Count} feature buttons show");
        foreach (var (name, spot) in features)
        {
            Assert.True(spot.Bottom < roadTop, $"{name} reaches {spot.Bottom}, the level buttons start at {roadTop}");
            Assert.True(spot.Bottom < signTop, $"{name} reaches {spot.Bottom}, the area signs start at {signTop}");
            foreach (var (other, at) in features.Concat(others).Where(o => o.Name != name))
                Assert.False(Overlap(spot, at), $"{name} {spot} overlaps {other} {at}");
        }
    }

    static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(c => Below(c).Prepend(c));

    // A button with everything it shows: captions and pills hang below it. A caption counts by the text it holds.
    static Rect Bounds(Node node)
    {
        var all = Below(node).Where(d => d.ActiveInHierarchy).Select(Drawn).Append(node.WorldRect).OfType<Rect>().ToList();
        var left = all.Min(r => r.Left);
        var top = all.Min(r => r.Top);
        return new Rect(left, top, all.Max(r => r.Right) - left, all.Max(r => r.Bottom) - top);
    }

    static Rect? Drawn(Node node)
    {
        if (node is not Label label)
            return node.WorldRect;
        if (label.Text.Length == 0)
            return null;
        var r = label.WorldRect;
        var scale = r.Width / label.Size.X;
        var text = label.Measure(label.Size.X) * scale;
        return Rect.FromCenter(r.Center, new System.Numerics.Vector2(text.X, MathF.Min(text.Y, r.Height)));
    }

    static bool Overlap(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
}
