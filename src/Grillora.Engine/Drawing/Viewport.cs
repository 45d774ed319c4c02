using System.Numerics;
using SkiaSharp;

namespace Grillora.Engine;

/// <summary>Fits the 1280×720 design area, centred, into the window; what lies beyond it is bleed.</summary>
public sealed class Viewport
{
    public const float DesignWidth = 1280;
    public const float DesignHeight = 720;

    /// <summary>The window's drawable size in device pixels.</summary>
    public Vector2 PixelSize { get; private set; } = new(DesignWidth, DesignHeight);

    /// <summary>Device pixels per design unit.</summary>
    public float PixelScale { get; private set; } = 1;

    /// <summary>The part of the design space that is on screen; it holds the whole design area.</summary>
    public Rect Visible { get; private set; } = new(0, 0, DesignWidth, DesignHeight);

    /// <summary>Bumped on every resize, so anchored things can follow.</summary>
    public int Version { get; private set; }

    public event Action? Resized;

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var size = new Vector2(width, height);
        if (size == PixelSize && Version > 0)
            return;
        PixelSize = size;
        PixelScale = MathF.Min(width / DesignWidth, height / DesignHeight);
        var visibleW = width / PixelScale;
        var visibleH = height / PixelScale;
        Visible = new Rect((DesignWidth - visibleW) / 2, (DesignHeight - visibleH) / 2, visibleW, visibleH);
        Version++;
        Resized?.Invoke();
    }

    /// <summary>The transform from design units to device pixels.</summary>
    public SKMatrix DesignToPixels => SKMatrix.CreateScale(PixelScale, PixelScale).PostConcat(
        SKMatrix.CreateTranslation(-Visible.X * PixelScale, -Visible.Y * PixelScale));

    public Vector2 PixelsToDesign(Vector2 pixels) => new(pixels.X / PixelScale + Visible.X, pixels.Y / PixelScale + Visible.Y);

    public Vector2 DesignToPixel(Vector2 design) => new((design.X - Visible.X) * PixelScale, (design.Y - Visible.Y) * PixelScale);

    /// <summary>A point of the visible area by anchor, plus an offset.</summary>
    public Vector2 PointAt(Anchor anchor, Vector2 offset = default)
    {
        var v = Visible;
        var (fx, fy) = anchor switch
        {
            Anchor.TopLeft => (0f, 0f),
            Anchor.Top => (0.5f, 0f),
            Anchor.TopRight => (1f, 0f),
            Anchor.Left => (0f, 0.5f),
            Anchor.Right => (1f, 0.5f),
            Anchor.BottomLeft => (0f, 1f),
            Anchor.Bottom => (0.5f, 1f),
            Anchor.BottomRight => (1f, 1f),
            _ => (0.5f, 0.5f),
        };
        return new Vector2(v.X + v.Width * fx, v.Y + v.Height * fy) + offset;
    }
}

/// <summary>Where a HUD item sits on the visible screen.</summary>
public enum Anchor
{
    Center,
    TopLeft,
    Top,
    TopRight,
    Left,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
