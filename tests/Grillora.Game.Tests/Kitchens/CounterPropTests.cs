using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Loop;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Tests.Kitchens;

public class CounterPropTests
{
    const float CounterTop = 344;
    const float FigureHalfWidth = 75;

    // With four spots open the end customers stand by the counter's ends, where the rooms keep a prop; the diner's
    // plant and the shack's ice bucket stood over the left customer's chin.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void What_stands_on_the_counter_by_an_end_spot_is_drawn_behind_the_customer_there(int area)
    {
        using var kitchen = new KitchenRun(area, seed: 5, "grillora-counter-props-" + area);
        kitchen.StartLevel(3, 0);
        kitchen.Host.Step(5);

        var spots = RestaurantScene.CounterSpots[^1];
        var over = new List<string>();
        foreach (var sprite in Sprites(kitchen.Scene))
        {
            var rect = sprite.WorldRect;
            var byAnEnd = spots[0] - FigureHalfWidth < rect.Right && rect.Left < spots[0] + FigureHalfWidth
                || spots[^1] - FigureHalfWidth < rect.Right && rect.Left < spots[^1] + FigureHalfWidth;
            if (byAnEnd && rect.Top < CounterTop && rect.Bottom > CounterTop - 120 && sprite.Layer >= Customer.FirstLayer)
                over.Add($"{sprite.Name} {rect} on layer {sprite.Layer}");
        }
        Assert.Empty(over);
    }

    // The room's pictures: not the customers, whose own bubbles draw over all, the HUD or the tutorial.
    static IEnumerable<Sprite> Sprites(Node node)
    {
        foreach (var child in node)
        {
            if (!child.ActiveInHierarchy || child is Customer or HelpOverlay || child.Name is "Customers" or "HudMenu")
                continue;
            if (child is Sprite sprite)
                yield return sprite;
            foreach (var inner in Sprites(child))
                yield return inner;
        }
    }
}
