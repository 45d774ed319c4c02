/*
 * Draws a fixed moving picture with plain Skia calls, as the yardstick for the engine's frames.
 * The constructor does the costly work once, turning SVG art into images and text into shaped
 * blobs, so that Draw only replays them. Draw moves a time field on by a fixed step per call, so
 * the nth frame is the same however fast the machine runs. The images, blobs and paints belong to
 * this object and are released by Dispose, after which Draw must not be called.
 */
using SkiaSharp;
using Svg.Skia;

namespace Grillora.DevKit.Bench;

/// <summary>
/// What the floor draws, with bare Skia and nothing of the engine: a backdrop, 150 sprites drifting on
/// the same paths as the bench scene's, and four lines of outlined text, shaped once.
/// </summary>
internal sealed class FloorPicture : IDisposable
{
    /// <summary>
    /// Fills the grid in Draw, 15 columns by 10 rows; a higher count adds rows further down.
    /// </summary>
    public const int SpriteCount = 150;
    const int SpriteSize = 64;
    const float TextSize = 32;

    static readonly string[] SpriteArt = ["icons/coin", "icons/gem", "icons/star", "icons/heart", "icons/energy", "icons/key"];
    const string BackdropArt = "shell/loading_backdrop";

    static readonly string[] Lines =
    [
        "Grillora bench: 150 sprites",
        "Coins 1,240  Gems 56  Supplies 4 / 5",
        "Customers order; the chef cooks and serves.",
        "Level 7 - Goal 140",
    ];

    readonly SKImage[] sprites;
    readonly SKImage backdrop;
    readonly SKTextBlob[] lines;
    readonly SKPaint imagePaint = new();
    /// <summary>
    /// A stroke is centred on the glyph's edge, so 6 units show as 3 outside it; the fill drawn
    /// afterwards covers the inner half.
    /// </summary>
    readonly SKPaint outline = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(0x4a, 0x25, 0x11) };
    readonly SKPaint fill = new() { IsAntialias = true, Color = SKColors.White };
    readonly SKSamplingOptions sampling = new(SKFilterMode.Linear);
    float time;

    public FloorPicture(string artFolder, int width, int height)
    {
        // Each missing sprite gets a placeholder of its own, so Dispose releases no image twice.
        sprites = [.. SpriteArt.Select(id => Rasterise(artFolder, id, SpriteSize, SpriteSize) ?? Placeholder(SpriteSize, SpriteSize))];
        // The backdrop is made at the window's pixel size, so Draw can copy it without scaling.
        backdrop = Rasterise(artFolder, BackdropArt, width, height) ?? Placeholder(width, height);
        var typeface = SKTypeface.FromFamilyName("M PLUS 1", SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, TextSize);
        lines = [.. Lines.Select(text => SKTextBlob.Create(text, font) ?? throw new InvalidOperationException("no text blob"))];
    }

    /// <summary>
    /// Returns null when the file is missing or yields no picture, and the constructor then uses a
    /// placeholder.
    /// </summary>
    static SKImage? Rasterise(string artFolder, string id, int width, int height)
    {
        var path = Path.Combine(artFolder, id + ".svg");
        if (!File.Exists(path))
            return null;
        using var svg = new SKSvg();
        svg.Load(path);
        if (svg.Picture is not { } picture)
            return null;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var cull = picture.CullRect;
        // Skia applies the later call to the points first, so the art is moved to the origin and
        // then scaled. Art spanning 10 to 138 at width 64 has a scale of 0.5: its right edge goes
        // to 128, then to 64.
        surface.Canvas.Scale(width / cull.Width, height / cull.Height);
        surface.Canvas.Translate(-cull.Left, -cull.Top);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    // Missing art still costs a full image draw, so the floor measures the same work.
    static SKImage Placeholder(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
            [new SKColor(0xf6, 0xd8, 0xa8), new SKColor(0xe0, 0x9a, 0x5c)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        surface.Canvas.DrawRect(0, 0, width, height, paint);
        return surface.Snapshot();
    }

    /// <summary>Moves the sprites on by one 60 Hz step and draws the frame, the canvas set to 1280×720 units.</summary>
    public void Draw(SKCanvas canvas, float pixelScale)
    {
        time += 1f / 60;
        canvas.Clear(SKColors.Black);
        canvas.ResetMatrix();
        // Drawn before the scale is set, since the backdrop is already in pixels.
        canvas.DrawImage(backdrop, SKRect.Create(backdrop.Width, backdrop.Height), sampling, imagePaint);
        canvas.Scale(pixelScale);
        for (int i = 0; i < SpriteCount; i++)
        {
            float t = time + i * 0.37f;
            // Sprite 37 falls in column 7, row 2, and drifts around (641, 236).
            int col = i % 15, row = i / 15;
            float x = 60 + col * 83 + 20 * MathF.Sin(t * 1.3f + row);
            float y = 120 + row * 58 + 14 * MathF.Cos(t * 1.7f + col);
            // Without Save and Restore each sprite's shift and turn would carry over to the next.
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(10 * MathF.Sin(t + i));
            canvas.DrawImage(sprites[i % sprites.Length], SKRect.Create(-SpriteSize / 2f, -SpriteSize / 2f, SpriteSize, SpriteSize), sampling, imagePaint);
            canvas.Restore();
        }
        for (int i = 0; i < lines.Length; i++)
        {
            // Centres the line on 640, half the width of 1280, and sets its baseline a third of
            // the text size below the row's middle: about 90.7 for the first line.
            float x = 640 - lines[i].Bounds.MidX, y = 80 + i * 56 + TextSize / 3;
            canvas.DrawText(lines[i], x, y, outline);
            canvas.DrawText(lines[i], x, y, fill);
        }
    }

    public void Dispose()
    {
        foreach (var image in sprites)
            image.Dispose();
        backdrop.Dispose();
        foreach (var line in lines)
            line.Dispose();
        imagePaint.Dispose();
        outline.Dispose();
        fill.Dispose();
    }
}
