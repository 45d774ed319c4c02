using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Game.Online.Backend;

/// <summary>A friend's or the player's photo in a round frame; with none, it draws nothing and the default picture beneath shows.</summary>
public sealed class ProfilePhoto : Node
{
    SKImage? photo;

    public ProfilePhoto(Vector2 size) => Size = size;

    /// <summary>Shows encoded picture bytes; answers false (and shows none) when they are no picture.</summary>
    public bool Show(byte[]? encoded)
    {
        photo?.Dispose();
        photo = encoded is null ? null : SKImage.FromEncodedData(encoded);
        return photo is not null;
    }

    protected override void Draw(DrawContext dc)
    {
        if (photo is null)
            return;
        var rect = new SKRect(-Size.X / 2, -Size.Y / 2, Size.X / 2, Size.Y / 2);
        dc.Canvas.Save();
        dc.Canvas.ClipRoundRect(new SKRoundRect(rect, Size.X / 2), SKClipOperation.Intersect, antialias: true);
        dc.Canvas.DrawImage(photo, rect, new SKSamplingOptions(SKFilterMode.Linear), dc.ImagePaint());
        dc.Canvas.Restore();
        var ring = dc.Paint;
        ring.Reset();
        ring.IsAntialias = true;
        ring.Style = SKPaintStyle.Stroke;
        ring.StrokeWidth = 6;
        ring.Color = new SKColor(0x4a, 0x25, 0x11);
        dc.Canvas.DrawOval(rect, ring);
    }

    protected override void OnDestroyed()
    {
        photo?.Dispose();
        photo = null;
    }
}
