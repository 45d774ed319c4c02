using Grillora.Engine;
using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Game.Shell;

/// <summary>A rectangle filled with a two-colour blend, up the rectangle or across it; the blend point can be shifted.</summary>
public class CustomGradient : Node
{
    public enum Type
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public Type GradientType = Type.Vertical;

    /// <summary>Shifts the blend along the gradient: with 0.5 the lower half is all end colour.</summary>
    public float Offset;

    /// <summary>The colour at the top (vertical) or at the left (horizontal).</summary>
    public SKColor StartColor = SKColors.White;

    /// <summary>The colour at the bottom (vertical) or at the right (horizontal).</summary>
    public SKColor EndColor = SKColors.Black;

    public void SetStartColorAlpha(float alpha) => StartColor = StartColor.WithAlpha(AlphaByte(alpha));

    public void SetEndColorAlpha(float alpha) => EndColor = EndColor.WithAlpha(AlphaByte(alpha));

    static byte AlphaByte(float alpha) => (byte)Math.Clamp((int)(alpha * 255), 0, 255);

    /// <summary>
    /// The colour at a point along the gradient's axis, 0..1 from the bottom (vertical) or the left (horizontal):
    /// the blend is linear per 8-bit channel, alpha included.
    /// </summary>
    public SKColor ColourAt(float along)
    {
        var t = Math.Clamp(along - Offset, 0, 1);
        return GradientType == Type.Vertical ? Blend(EndColor, StartColor, t) : Blend(StartColor, EndColor, t);
    }

    static SKColor Blend(SKColor from, SKColor to, float t)
    {
        static byte Channel(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
        return new SKColor(Channel(from.Red, to.Red, t), Channel(from.Green, to.Green, t), Channel(from.Blue, to.Blue, t), Channel(from.Alpha, to.Alpha, t));
    }

    protected override void Draw(DrawContext dc)
    {
        var r = LocalRect;
        if (r.Width <= 0 || r.Height <= 0)
            return;
        // The blend runs from "along = Offset" to "along = Offset + 1" and holds its end colours beyond them.
        SKPoint At(float along) => GradientType == Type.Vertical
            ? new SKPoint(0, r.Bottom - along * r.Height)
            : new SKPoint(r.Left + along * r.Width, 0);
        var key = (r, GradientType, Offset, StartColor, EndColor);
        if (shader is null || shaderKey != key)
        {
            shader?.Dispose();
            shader = SKShader.CreateLinearGradient(At(Offset), At(Offset + 1), [ColourAt(Offset), ColourAt(Offset + 1)], SKShaderTileMode.Clamp);
            shaderKey = key;
        }
        var paint = dc.FreshPaint(SKColors.White);
        paint.Shader = shader;
        dc.Canvas.DrawRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom), paint);
        paint.Shader = null;
    }

    // The shader is made again only when what it shows changes, so a still gradient allocates nothing.
    SKShader? shader;
    (Rect, Type, float, SKColor, SKColor) shaderKey;

    protected override void OnDestroyed()
    {
        shader?.Dispose();
        shader = null;
    }
}
