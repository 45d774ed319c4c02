using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;

namespace Grillora.Game.Tests.Shell;

/// <summary>Where a label's letters stand on screen, for tests of what covers what.</summary>
static class TextInk
{
    /// <summary>The label's ink, in scene space.</summary>
    public static Rect Of(Label label)
    {
        var layout = label.Layout;
        var ink = layout.InkBounds;
        var dx = -label.Pivot.X * layout.Area.Width;
        var dy = -label.Pivot.Y * layout.Area.Height;
        var a = label.ToWorld(new Vector2(ink.Left + dx, ink.Top + dy));
        var b = label.ToWorld(new Vector2(ink.Right + dx, ink.Bottom + dy));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    public static bool Overlap(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
}
