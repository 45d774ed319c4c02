using Grillora.Engine;

namespace Grillora.Game.Map;

// The signs and upgrade buttons at each area's start, the chests along the road and the signposts at the worlds'
// ends keep clear of the button columns at the window's sides. The road and the scroll stay where they are, and so
// does each mark, on its own spot by the road: where it would stand under a column or half off the window, it waits
// just past the window's edge until it can show whole there. Sliding it along instead would set it on its
// neighbours (a sign on the first level's chest, the bridge chest on the gate) and part a chest from its road. Each
// world's end meadow runs on far enough past its signpost, and the bridge chest stands far enough from the left
// column, that scrolled all the way the marks there show whole.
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

    // A chest is as wide as it draws at the top of its breath.
    void AddChestMark(SubLevelData button, int world, float along) =>
        AddRoadMark(button.Chest, world, along, SubLevelData.ChestReach);

    /// <summary>The stretch of a world's landscape, in its units, that shows with the side columns left out.</summary>
    public (float Left, float Right) ClearBand(int world)
    {
        var view = ScrollRectObject[world];
        return (view.Offset + Reach(world, MapScreen.LeftColumnReach), view.Offset + view.Size.X - ColumnReach(world));
    }

    // A reach in from the window's edge, in design units, as the world's landscape measures it.
    float Reach(int world, float design) => design / MathF.Max(ScrollRectObject[world].Scale.X, 0.01f);

    float ColumnReach(int world) => Reach(world, MapScreen.ColumnReach);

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
            if (x - half < left && x + half > start - Beyond)
                x = start - half - Beyond;
            else if (x + half > right && x - half < end + Beyond)
                x = end + half + Beyond;
            x -= mark.Along;
            if (mark.Node.Position.X != x)
                mark.Node.Position = mark.Node.Position with { X = x };
        }
    }
}
