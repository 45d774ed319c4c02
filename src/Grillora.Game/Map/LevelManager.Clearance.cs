using Grillora.Engine;

namespace Grillora.Game.Map;

// The signs and upgrade buttons at each area's start keep clear of the button columns at the window's sides. The
// road and the scroll stay where they are; the sign moves a little instead. At the left it stops just inside the
// column while its spot passes under it, until its spot is a sign's width and a column beyond, and then it waits
// just past the window's edge. At the right, where it would stand half under the column or half off the window, it
// waits just past the edge until it can show whole: sliding it in there would set it on the last level's chest.
public sealed partial class LevelManager
{
    /// <summary>A thing that stands at an area's start, at its own spot on the landscape.</summary>
    sealed record RoadMark(Node Node, int World, float Home);

    readonly List<RoadMark> roadMarks = [];

    void AddRoadMark(Node node, int world) => roadMarks.Add(new RoadMark(node, world, node.Position.X));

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
            var view = ScrollRectObject[mark.World];
            var (left, right) = ClearBand(mark.World);
            var (start, end) = (view.Offset, view.Offset + view.Size.X);
            var half = mark.Node.Size.X / 2;
            var x = mark.Home;
            if (x - half < left)
                x = left + half - x <= ColumnReach(mark.World) + 2 * half ? left + half : MathF.Min(x, start - half);
            else if (x + half > right && x - half < end)
                x = end + half;
            if (mark.Node.Position.X != x)
                mark.Node.Position = mark.Node.Position with { X = x };
        }
    }
}
