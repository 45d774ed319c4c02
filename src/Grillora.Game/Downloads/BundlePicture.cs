using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Downloads;

/// <summary>A picture that came with a location's downloaded content, drawn whole into its size; empty until one is given.</summary>
public sealed class BundlePicture : Node
{
    public BundlePicture(Vector2 size) => Size = size;

    /// <summary>The picture shown; null shows nothing.</summary>
    public ArtPicture? Picture { get; set; }

    protected override void Draw(DrawContext dc)
    {
        if (Picture is not { } picture || picture.Size.X <= 0 || picture.Size.Y <= 0)
            return;
        // Fitted inside the box, keeping its shape.
        var scale = MathF.Min(Size.X / picture.Size.X, Size.Y / picture.Size.Y);
        var cull = picture.Vector.CullRect;
        dc.Canvas.Save();
        dc.Canvas.Scale(scale);
        dc.Canvas.Translate(-cull.MidX, -cull.MidY);
        dc.Canvas.ClipRect(cull);
        dc.Canvas.DrawPicture(picture.Vector);
        dc.Canvas.Restore();
    }
}
