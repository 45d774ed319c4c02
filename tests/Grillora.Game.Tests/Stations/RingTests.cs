/*
 * Checks the arithmetic of the two progress bars and their handling of unknown colour types. The
 * ring grows as time runs out, while the patience bar shrinks, so their Reset calls lead to
 * opposite ends: an empty ring and a full bar.
 */
using System.Numerics;
using Grillora.Game.Stations;
using Grillora.Game.Tests.Level;

namespace Grillora.Game.Tests.Stations;

public class RingTests
{
    /// <summary>
    /// The fill is 1 - left / full, and it is not capped: -1 of 10 gives 1.1.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0)]
    [InlineData(5, 10, 0.5)]
    [InlineData(0, 10, 1)]
    [InlineData(-1, 10, 1.1)]
    public void The_ring_fills_as_the_time_left_runs_out(float left, float full, float fill)
    {
        using var run = new TableRun();
        var ring = new CircularProgressBar();

        ring.setCurrentWidth(left, full);

        Assert.Equal(fill, ring.Filled, 3);
        ring.Reset();
        Assert.Equal(0, ring.Filled);
    }

    /// <summary>
    /// The height is the bar's full 120 times left / full, so 4 of 10 gives 48.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 120)]
    [InlineData(4, 10, 48)]
    [InlineData(0, 10, 0)]
    public void The_patience_bar_shrinks_with_the_patience_left(float left, float full, float height)
    {
        using var run = new TableRun();
        var bar = new VerticalProgressBar(new Vector2(24, 120));

        bar.setCurrentWidth(left, full);

        Assert.Equal(height, bar.Height, 3);
        bar.Reset();
        Assert.Equal(120, bar.Height);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_bar_type_outside_the_three_colours_hides_every_bar(int type)
    {
        using var run = new TableRun();
        var ring = new CircularProgressBar { BarType = type };
        var bar = new VerticalProgressBar(new Vector2(24, 120)) { BarType = type };

        // The first child of each bar is skipped, as the type does not govern it; the others must
        // be hidden for a type just above or just below the valid range.
        Assert.All(ring.Children.Skip(1).Concat(bar.Children.Skip(1)), c => Assert.False(c.ActiveSelf));
    }
}
