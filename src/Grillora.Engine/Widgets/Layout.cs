/*
 * Sizes a container to its active children and places them around its local origin. Arranging runs
 * when the node is shown and again in each update, so changed sizes, gaps or active states are
 * picked up without a call. A pass measures first, because the starting edge comes from the total.
 * Row reads each child's own size, with Vertical swapping the axes for Column, while Grid uses one
 * fixed cell size.
 */
using System.Numerics;

namespace Grillora.Engine.Widgets;

/// <summary>Lays its active children out in a line, centred, with a gap; its size follows them.</summary>
public class Row : Node
{
    public Row(float gap = 16) => Gap = gap;

    public float Gap { get; set; }

    /// <summary>Lays out across (false) or down (true).</summary>
    protected virtual bool Vertical => false;

    protected override void OnShown() => Arrange();

    protected override void Update(float dt) => Arrange();

    /// <summary>Places the children now; also done every step.</summary>
    public void Arrange()
    {
        float along = 0, across = 0;
        var count = 0;
        foreach (var c in Children)
        {
            if (!c.ActiveSelf)
                continue;
            var s = c.Size;
            along += Vertical ? s.Y : s.X;
            across = MathF.Max(across, Vertical ? s.X : s.Y);
            count++;
        }
        // Gaps go only between children; the floor of zero keeps an empty row from getting a
        // negative length.
        along += Gap * Math.Max(0, count - 1);
        Size = Vertical ? new Vector2(across, along) : new Vector2(along, across);
        var cursor = -along / 2;
        foreach (var c in Children)
        {
            if (!c.ActiveSelf)
                continue;
            var s = c.Size;
            var len = Vertical ? s.Y : s.X;
            var pivot = Vertical ? c.Pivot.Y : c.Pivot.X;
            // Position places the pivot, not the edge: widths 100 and 50 with gap 16 start at -83,
            // so centred pivots land at -33 and 58.
            var at = cursor + len * pivot;
            // The cross-axis coordinate stays as the child had it.
            c.Position = Vertical ? new Vector2(c.Position.X, at) : new Vector2(at, c.Position.Y);
            cursor += len + Gap;
        }
    }
}

/// <summary>A <see cref="Row"/> that goes down.</summary>
public class Column : Row
{
    public Column(float gap = 16)
        : base(gap) { }

    protected override bool Vertical => true;
}

/// <summary>Lays children in cells of a fixed size, row by row, centred.</summary>
public class Grid : Node
{
    public Grid(int columns, Vector2 cell, Vector2 gap)
    {
        Columns = Math.Max(1, columns);
        Cell = cell;
        Gap = gap;
    }

    public int Columns { get; set; }
    public Vector2 Cell { get; set; }
    public Vector2 Gap { get; set; }

    protected override void OnShown() => Arrange();

    protected override void Update(float dt) => Arrange();

    public void Arrange()
    {
        var count = 0;
        foreach (var c in Children)
        {
            if (c.ActiveSelf)
                count++;
        }
        var cols = Math.Min(Columns, Math.Max(1, count));
        // Rounds up, so 7 children in 3 columns take 3 rows; no children give 0.
        var rows = (count + Columns - 1) / Columns;
        Size = new Vector2(cols * Cell.X + (cols - 1) * Gap.X, rows * Cell.Y + Math.Max(0, rows - 1) * Gap.Y);
        var i = 0;
        foreach (var c in Children)
        {
            if (!c.ActiveSelf)
                continue;
            int col = i % Columns, row = i / Columns;
            // Targets the cell's centre, without reading the child's size or pivot.
            c.Position = new Vector2(
                -Size.X / 2 + col * (Cell.X + Gap.X) + Cell.X / 2,
                -Size.Y / 2 + row * (Cell.Y + Gap.Y) + Cell.Y / 2);
            i++;
        }
    }
}
