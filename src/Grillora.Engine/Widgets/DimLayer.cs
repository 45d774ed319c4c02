using System.Numerics;
using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Engine.Widgets;

/// <summary>A dark veil over the whole screen that blocks what is under it, except through its cut-outs.</summary>
public class DimLayer : Node
{
    readonly List<CutOut> cutOuts = [];
    readonly SKRoundRect round = new();

    public DimLayer(float opacity = 0.6f)
    {
        Opacity = opacity;
        BlocksAllInput = true;
    }

    public float Opacity { get; set; }

    public IReadOnlyList<CutOut> CutOuts => cutOuts;

    /// <summary>Opens a hole around a live node; the hole follows the node.</summary>
    public CutOut Cut(Node target, float padding = 12, bool round = false)
    {
        var c = new CutOut(target, padding, round);
        cutOuts.Add(c);
        return c;
    }

    public void ClearCutOuts() => cutOuts.Clear();

    protected override bool BlocksAt(Vector2 world)
    {
        foreach (var c in cutOuts)
        {
            if (c.Target.ActiveInHierarchy && c.Bounds.Contains(world))
                return false;
        }
        return true;
    }

    protected override void Draw(DrawContext dc)
    {
        var canvas = dc.Canvas;
        var v = dc.Run.Viewport.Visible;
        canvas.Save();
        foreach (var c in cutOuts)
        {
            if (!c.Target.ActiveInHierarchy)
                continue;
            var b = ToLocal(c.Bounds);
            var rect = new SKRect(b.Left, b.Top, b.Right, b.Bottom);
            var radius = c.Round ? MathF.Min(rect.Width, rect.Height) / 2 : 18;
            round.SetRect(rect, radius, radius);
            canvas.ClipRoundRect(round, SKClipOperation.Difference, antialias: true);
        }
        var tl = ToLocal(new Vector2(v.Left, v.Top));
        var br = ToLocal(new Vector2(v.Right, v.Bottom));
        canvas.DrawRect(new SKRect(tl.X, tl.Y, br.X, br.Y), dc.FreshPaint(new SKColor(0x1a, 0x0d, 0x05, (byte)(255 * Opacity))));
        canvas.Restore();
    }

    Rect ToLocal(Rect world)
    {
        var a = ToLocal(new Vector2(world.Left, world.Top));
        var b = ToLocal(new Vector2(world.Right, world.Bottom));
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }
}

/// <summary>A hole in a <see cref="DimLayer"/>, anchored to the node it shows.</summary>
public sealed class CutOut(Node target, float padding, bool round)
{
    public Node Target { get; } = target;
    public float Padding { get; } = padding;
    public bool Round { get; } = round;

    /// <summary>The hole in scene space, following the target.</summary>
    public Rect Bounds => Target.WorldRect.Inflate(Padding);
}
