using Grillora.Engine;

namespace Grillora.Game.Map;

// The signs and upgrade buttons at each area's start, the chests along the road and the signposts at the worlds'
// ends keep clear of the button columns at the window's sides. The road and the scroll stay where they are; the
// mark moves a little instead. At the left it stops just inside the column while its spot passes under it, until
// its spot is a mark's width and a column beyond, and then it waits just past the window's edge. At the right, where
// it would stand half under the column or half off the window, it waits just past the edge until it can show whole:
// sliding it in there would set it on the last level's chest. Each world's end meadow runs on far enough past its
// signpost that, scrolled all the way, the marks there show whole.
public sealed partial class LevelManager
{
    /// <summary>
    /// A thing that stands by the road at its own spot, <see cref="Home"/> along its holder; the holder (a level
    /// button, for a chest) stands <see cref="Along"/> into the world's landscape. <see cref="Width"/> is what it
    /// draws, which for a chest is wider than what takes its taps.
    /// </summary>
    sealed record RoadMark(Node Node, int World, float Home, float Along, float Width);

    readonly List<RoadMark> roadMarks = [];

    void AddRoadMark(Node node, int world, float along = 0, float width = 0) =>
        roadMarks.Add(new RoadMark(node, world, node.Position.X, along, MathF.Max(width, node.Size.X)));

    /// <summary>The stretch of a world's landscape, in its units, that shows with the side columns left out.</summary>
    public (float Left, float Right) ClearBand(int world)
    {
        var view = ScrollRectObject[world];
        var reach = ColumnReach(world);
        return (view.Offset + reach, view.Offset + view.Size.X - reach);
    }

    float ColumnReach(int world) => MapScreen.ColumnReach / MathF.Max(ScrollRectObject[world].Scale.X, 0.01f);

    void KeepMarksClear()
    {
        foreach (var mark in roadMarks)
        {
            // A chest that isn't there has nothing to keep clear.
            if (!mark.Node.ActiveSelf)
                continue;
            var view = ScrollRectObject[mark.World];
            var (left, right) = ClearBand(mark.World);
            var (start, end) = (view.Offset, view.Offset + view.Size.X);
            var half = mark.Width / 2;
            // Waiting past an edge, a mark stands a unit beyond it, so rounding never leaves a sliver on screen.
            const float Beyond = 1;
            var x = mark.Along + mark.Home;
            if (x - half < left)
                x = left + half - x <= ColumnReach(mark.World) + 2 * half ? left + half : MathF.Min(x, start - half - Beyond);
            else if (x + half > right && x - half < end)
                x = end + half + Beyond;
            x -= mark.Along;
            if (mark.Node.Position.X != x)
                mark.Node.Position = mark.Node.Position with { X = x };
        }
    }
}
