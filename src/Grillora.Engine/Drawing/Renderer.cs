using System.Buffers;
using System.Numerics;
using SkiaSharp;

namespace Grillora.Engine.Drawing;

/// <summary>Draws scene trees in sorting-layer order; the order list is rebuilt only when the tree changes.</summary>
public sealed class Renderer
{
    readonly Dictionary<Node, (int Version, List<Node> Order, List<int> Covers)> orders = [];
    readonly List<(float Top, float Bottom)> solid = [];
    int frame;

    /// <summary>Lets go of a left scene's order, which holds every node it drew, at once rather than at the next
    /// drawing: the next scene is built in between.</summary>
    internal void Forget(Node root)
    {
        if (orders.Remove(root, out var entry))
            entry.Order.Clear();
    }

    /// <summary>Draws a tree with the canvas already set to design units.</summary>
    public void DrawTree(DrawContext dc, Node root, int version)
    {
        if (!orders.TryGetValue(root, out var entry) || entry.Version != version)
        {
            // A tree drawn for the first time is a new scene's: the one before is gone, and its order, which holds
            // every node it had, goes with it. Kept, each scene change held on to the whole of the last scene.
            if (entry.Order is null)
                Prune();
            var list = entry.Order ?? [];
            DrawOrder.Collect(root, list);
            var covers = entry.Covers ?? [];
            covers.Clear();
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is Sprite { CoversBehind: true })
                    covers.Add(i);
            }
            entry = (version, list, covers);
            orders[root] = entry;
        }
        var canvas = dc.Canvas;
        var baseMatrix = canvas.TotalMatrix;
        frame++;
        var order = entry.Order;
        var coverAt = CoverIndex(order);
        if (coverAt > 0)
        {
            // Under a cover of the whole screen only the cover and what lies over it are drawn.
            PrepareCovered(dc, order, coverAt, baseMatrix);
            for (var i = coverAt; i < order.Count; i++)
                DrawNode(dc, order[i], baseMatrix);
            canvas.SetMatrix(baseMatrix);
            return;
        }
        var start = 0;
        if (entry.Covers.Count > 0 && CoveredFrom(dc, order, entry.Covers, baseMatrix) is { } coveredFrom)
        {
            // What draws before the room's solid pieces is kept above the rows they paint over.
            var first = entry.Covers[0];
            var clip = canvas.DeviceClipBounds;
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(new SKRect(clip.Left, clip.Top, clip.Right, coveredFrom));
            for (; start < first; start++)
                DrawNode(dc, order[start], baseMatrix);
            canvas.Restore();
        }
        var cut = -1;
        if (entry.Covers.Count > 0)
        {
            cut = entry.Covers[0];
            FindHoles(dc, order, cut, baseMatrix);
        }
        for (var i = start; i < order.Count; i++)
        {
            if (i != cut)
            {
                DrawNode(dc, order[i], baseMatrix);
                continue;
            }
            // The first covering sprite, the floor, leaves out what the stations on it paint solid.
            DrawNode(dc, order[i], baseMatrix);
            dc.Holes.Clear();
        }
        canvas.SetMatrix(baseMatrix);
    }

    // The solid rectangles of the large pictures drawn after the covering sprite at the given place in the order.
    void FindHoles(DrawContext dc, List<Node> order, int after, SKMatrix baseMatrix)
    {
        dc.Holes.Clear();
        for (var i = after + 1; i < order.Count; i++)
        {
            if (order[i] is not Sprite { CoversBehind: false } s || !s.ActiveInHierarchy)
                continue;
            var (world, alpha) = s.ForFrame(frame);
            if (s.TrySolidRect(dc, baseMatrix.PreConcat(ToSk(world)), alpha, out var hole))
                dc.Holes.Add(hole);
        }
    }

    // The device row from which the covering sprites, together, paint every row down to the bottom of the screen
    // solid; null when they leave the bottom open.
    float? CoveredFrom(DrawContext dc, List<Node> order, List<int> covers, SKMatrix baseMatrix)
    {
        solid.Clear();
        foreach (var i in covers)
        {
            var n = (Sprite)order[i];
            if (!n.ActiveInHierarchy)
                continue;
            var (world, alpha) = n.ForFrame(frame);
            if (n.TrySolidRows(dc, baseMatrix.PreConcat(ToSk(world)), alpha, out var top, out var bottom))
                solid.Add((top, bottom));
        }
        float bottomOfScreen = dc.Canvas.DeviceClipBounds.Bottom, from = bottomOfScreen;
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var (top, bottom) in solid)
            {
                if (top < from && bottom >= from)
                {
                    from = top;
                    grown = true;
                }
            }
        }
        return from < bottomOfScreen ? from : null;
    }

    // The last node in the order that covers the screen now, or -1. What comes before it is hidden.
    int CoverIndex(List<Node> order)
    {
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var n = order[i];
            if (n.CoversScreen && n.ActiveInHierarchy && n.ForFrame(frame).Alpha >= 0.999f)
                return i;
        }
        return -1;
    }

    // What a cover hides is walked as if drawn, on a canvas that keeps nothing, so that its pictures are made on other
    // cores while the cover is up rather than on the game thread in the frame it lifts.
    void PrepareCovered(DrawContext dc, List<Node> order, int coverAt, SKMatrix baseMatrix)
    {
        var real = BeginHidden(dc);
        try
        {
            for (var i = 0; i < coverAt; i++)
                DrawNode(dc, order[i], baseMatrix);
        }
        finally
        {
            EndHidden(dc, real);
        }
    }

    SKNoDrawCanvas? hidden;
    (int W, int H) hiddenSize;

    // Swaps the frame's canvas for one of its size that keeps nothing, with the library making what is asked for on
    // other cores; answers the frame's own canvas, for EndHidden to put back.
    SKCanvas BeginHidden(DrawContext dc)
    {
        var real = dc.Canvas;
        var bounds = real.DeviceClipBounds;
        if (hidden is null || hiddenSize != (bounds.Right, bounds.Bottom))
        {
            hidden?.Dispose();
            hiddenSize = (bounds.Right, bounds.Bottom);
            hidden = new SKNoDrawCanvas(Math.Max(1, bounds.Right), Math.Max(1, bounds.Bottom));
        }
        dc.Canvas = hidden;
        dc.Run.Art.Deferring = true;
        return real;
    }

    void EndHidden(DrawContext dc, SKCanvas real)
    {
        dc.Run.Art.Deferring = false;
        hidden!.ResetMatrix();
        dc.Canvas = real;
    }

    /// <summary>
    /// Walks the pictures of a tree that is not on screen yet, shown or hidden, as if drawn on a canvas that keeps
    /// nothing, so that they are made on other cores ahead of its first showing, which then only draws them.
    /// </summary>
    public void PrepareAside(DrawContext dc, Node root)
    {
        var baseMatrix = dc.Canvas.TotalMatrix;
        // Its own frame stamp, so the places worked out here are not taken for the next drawing's.
        frame++;
        var real = BeginHidden(dc);
        try
        {
            PrepareSubtree(dc, root, baseMatrix);
        }
        finally
        {
            EndHidden(dc, real);
        }
    }

    void PrepareSubtree(DrawContext dc, Node n, SKMatrix baseMatrix)
    {
        if (n.IsDestroyed)
            return;
        if (n is Sprite)
        {
            dc.Alpha = 1;
            dc.Canvas.SetMatrix(baseMatrix.PreConcat(ToSk(n.ForFrame(frame).World)));
            n.CallDraw(dc);
        }
        var kids = n.Children;
        for (var i = 0; i < kids.Count; i++)
            PrepareSubtree(dc, kids[i], baseMatrix);
    }

    void DrawNode(DrawContext dc, Node n, SKMatrix baseMatrix)
    {
        if (!n.ActiveInHierarchy)
            return;
        var (world, alpha) = n.ForFrame(frame);
        if (alpha <= 0.001f)
            return;
        dc.Alpha = alpha;
        dc.Canvas.SetMatrix(baseMatrix.PreConcat(ToSk(world)));
        n.CallDraw(dc);
        if (n.ClipChildren && n.Children.Count > 0)
            DrawClipped(dc, n, baseMatrix);
    }

    void DrawClipped(DrawContext dc, Node clip, SKMatrix baseMatrix)
    {
        var canvas = dc.Canvas;
        canvas.Save();
        var r = clip.LocalRect;
        canvas.ClipRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom), antialias: true);
        DrawInline(dc, clip, baseMatrix);
        canvas.Restore();
    }

    // Everything under a clipping node draws here each frame, so children already in order are walked by index
    // without an enumerator; siblings out of order are sorted into a borrowed array.
    void DrawInline(DrawContext dc, Node parent, SKMatrix baseMatrix)
    {
        var kids = parent.Children;
        if (DrawOrder.InOrder(kids))
        {
            for (var i = 0; i < kids.Count; i++)
                DrawInlineChild(dc, kids[i], baseMatrix);
            return;
        }
        var count = kids.Count;
        var sorted = DrawOrder.RentSorted(kids);
        try
        {
            for (var i = 0; i < count; i++)
                DrawInlineChild(dc, sorted[i], baseMatrix);
        }
        finally
        {
            DrawOrder.Return(sorted, count);
        }
    }

    void DrawInlineChild(DrawContext dc, Node c, SKMatrix baseMatrix)
    {
        DrawNode(dc, c, baseMatrix);
        if (!c.ClipChildren && c.ActiveInHierarchy)
            DrawInline(dc, c, baseMatrix);
    }

    public static SKMatrix ToSk(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>Forgets cached orders for trees that are gone.</summary>
    public void Prune()
    {
        foreach (var root in orders.Keys)
        {
            // Removing while enumerating is allowed for a dictionary.
            if (root.IsDestroyed)
                orders.Remove(root);
        }
    }
}

/// <summary>The order in which nodes draw (and, reversed, take input): sorting layer, then tree order.</summary>
public static class DrawOrder
{
    /// <summary>Fills the list with the active nodes below root in draw order. Children of a clipping node stay with it.</summary>
    public static void Collect(Node root, List<Node> into)
    {
        into.Clear();
        Walk(root, into);
        StableSortByLayer(into);
    }

    static void Walk(Node n, List<Node> into)
    {
        if (!n.ActiveSelf || n.IsDestroyed)
            return;
        into.Add(n);
        if (n.ClipChildren)
            return;
        var kids = n.Children;
        if (InOrder(kids))
        {
            for (var i = 0; i < kids.Count; i++)
                Walk(kids[i], into);
            return;
        }
        var count = kids.Count;
        var sorted = RentSorted(kids);
        try
        {
            for (var i = 0; i < count; i++)
                Walk(sorted[i], into);
        }
        finally
        {
            Return(sorted, count);
        }
    }

    /// <summary>The children in draw order, ties kept in tree order, in a borrowed array to give back with <see cref="Return"/>.</summary>
    internal static Node[] RentSorted(ChildList kids)
    {
        var sorted = ArrayPool<Node>.Shared.Rent(kids.Count);
        for (var i = 0; i < kids.Count; i++)
        {
            // An insertion sort: stable, and siblings are few and nearly in order.
            var kid = kids[i];
            var j = i - 1;
            for (; j >= 0 && sorted[j].Order > kid.Order; j--)
                sorted[j + 1] = sorted[j];
            sorted[j + 1] = kid;
        }
        return sorted;
    }

    internal static void Return(Node[] sorted, int count)
    {
        Array.Clear(sorted, 0, count);
        ArrayPool<Node>.Shared.Return(sorted);
    }

    /// <summary>Whether the children already stand in draw order.</summary>
    internal static bool InOrder(ChildList kids)
    {
        for (var i = 1; i < kids.Count; i++)
        {
            if (kids[i].Order < kids[i - 1].Order)
                return false;
        }
        return true;
    }

    // The tree changes often in play (an icon shown, a coin gone), so the sort reuses its lists.
    [ThreadStatic]
    static List<Node>? byTree;
    [ThreadStatic]
    static List<int>? keys, layers;

    static void StableSortByLayer(List<Node> list)
    {
        var k = keys ??= [];
        k.Clear();
        var same = true;
        foreach (var n in list)
        {
            k.Add(n.EffectiveLayer);
            same &= k[^1] == k[0];
        }
        if (same)
            return;
        var distinct = layers ??= [];
        distinct.Clear();
        foreach (var layer in k)
        {
            if (!distinct.Contains(layer))
                distinct.Add(layer);
        }
        distinct.Sort();
        var copy = byTree ??= [];
        copy.Clear();
        copy.AddRange(list);
        list.Clear();
        foreach (var layer in distinct)
        {
            for (var i = 0; i < copy.Count; i++)
            {
                if (k[i] == layer)
                    list.Add(copy[i]);
            }
        }
        copy.Clear();
    }
}
