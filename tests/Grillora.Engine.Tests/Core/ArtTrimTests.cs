using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Engine.Tests.Core;

/// <summary>Rasterised art loses its empty margins and says when it is opaque, and still draws the same pixels.</summary>
public sealed class ArtTrimTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "grillora-art-trim", Guid.NewGuid().ToString("N"));
    readonly ArtLibrary art;

    public ArtTrimTests()
    {
        Directory.CreateDirectory(folder);
        Write("wall", """<rect width="100" height="60" fill="#f4d8a0"/><circle cx="50" cy="30" r="20" fill="#4a2511"/>""");
        Write("eye", """<ellipse cx="70" cy="20" rx="9" ry="6" fill="#4a2511"/><circle cx="72" cy="19" r="2" fill="#fff"/>""");
        Write("edge", """<rect x="0" y="0" width="100" height="8" fill="#d04040"/>""");
        Write("empty", "");
        Write("blob", """<ellipse cx="50" cy="30" rx="46" ry="26" fill="#e0a040"/>""");
        Write("disc", """<ellipse cx="50" cy="30" rx="50" ry="30" fill="#40a0e0"/>""");
        art = new ArtLibrary(folder);
    }

    void Write(string id, string body) =>
        File.WriteAllText(Path.Combine(folder, id + ".svg"), $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="60" viewBox="0 0 100 60">{body}</svg>""");

    public void Dispose()
    {
        art.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    // A small feature on a big canvas is cut down to it; a picture that fills its canvas, or shows nothing, is kept whole.
    [InlineData("eye", 100, 60, true)]
    [InlineData("eye", 163, 97, true)]
    [InlineData("edge", 100, 60, true)]
    [InlineData("wall", 100, 60, false)]
    [InlineData("empty", 100, 60, false)]
    public void A_trimmed_picture_draws_the_same_pixels_as_the_whole_one(string id, int width, int height, bool cut)
    {
        var trimmed = art.Trimmed(id, width, height);
        Assert.Equal(cut, trimmed.Image.Width < width || trimmed.Image.Height < height);

        // Drawn off the pixel grid and scaled, as sprites are, so the filtering at the cut edges shows.
        var dest = new SKRect(3.4f, 5.7f, 3.4f + width * 1.3f, 5.7f + height * 1.3f);
        using var whole = Draw(canvas => canvas.DrawImage(art.Image(id, width, height), dest, Sampling, Paint));
        using var part = Draw(canvas => canvas.DrawImage(trimmed.Image, trimmed.Within(dest), Sampling, Paint));
        Assert.True(MaxChannelDifference(whole, part) <= 1, $"the trimmed '{id}' draws other pixels");
    }

    [Theory]
    [InlineData("wall", SKAlphaType.Opaque)]
    [InlineData("eye", SKAlphaType.Premul)]
    public void A_picture_with_no_see_through_pixel_is_marked_opaque(string id, SKAlphaType expected)
    {
        Assert.Equal(expected, art.Image(id, 100, 60).AlphaType);
        Assert.Equal(expected, art.Trimmed(id, 100, 60).Image.AlphaType);
    }

    [Theory]
    // The solid rows are those opaque from side to side; a picture with ink on its edge is not clear of it.
    [InlineData("wall", 0, 60, false)]
    [InlineData("edge", 0, 8, false)]
    [InlineData("eye", 0, 0, true)]
    [InlineData("blob", 0, 0, true)]
    public void A_picture_knows_its_solid_rows_and_whether_its_edge_is_clear(string id, int top, int bottom, bool clearEdge)
    {
        var packed = art.Packed(id, 100, 60);
        var whole = art.Image(id, 100, 60);

        Assert.Equal((top, bottom), art.SolidRows(whole));
        Assert.Equal(clearEdge, packed.ClearEdge);
    }

    [Fact]
    public void Dropping_the_images_drops_the_trimmed_ones_too()
    {
        art.Trimmed("eye", 100, 60);
        art.Image("eye", 100, 60);
        Assert.Equal(2, art.CachedImages);
        art.ClearImages();
        Assert.Equal(0, art.CachedImages);
    }

    [Theory]
    // Small pictures share a page, those with ink on their edge too; an opaque one, or a large one with ink on its edge
    // (whose solid part the floor may be cut around), keeps its own image.
    [InlineData("eye", 100, 60, true)]
    [InlineData("eye", 163, 97, true)]
    [InlineData("edge", 100, 60, true)]
    [InlineData("edge", 163, 97, true)]
    [InlineData("disc", 100, 60, true)]
    [InlineData("disc", 200, 120, false)]
    [InlineData("wall", 100, 60, false)]
    public void A_packed_picture_draws_the_same_pixels_before_and_after_its_page_takes_it(string id, int width, int height, bool shared)
    {
        var dest = new SKRect(3.4f, 5.7f, 3.4f + width * 1.3f, 5.7f + height * 1.3f);
        using var whole = Draw(canvas => canvas.DrawImage(art.Image(id, width, height), dest, Sampling, Paint));
        // Neighbours on the page, one clear of its edge and one not, so a read past the edge would show.
        art.Packed("eye", 40, 24);
        art.Packed("disc", 30, 18);

        var packed = art.Packed(id, width, height);
        using var placed = Draw(canvas => canvas.DrawImage(packed.Image, packed.Source, packed.Within(dest), Sampling, Paint));
        art.NextFrame();
        packed = art.Packed(id, width, height);
        using var paged = Draw(canvas => canvas.DrawImage(packed.Image, packed.Source, packed.Within(dest), Sampling, Paint));

        Assert.Equal(shared, packed.Page is not null && packed.Image.Width == ArtPage.Size);
        Assert.True(MaxChannelDifference(whole, placed) <= 1, $"the packed '{id}' draws other pixels in its first frame");
        Assert.True(MaxChannelDifference(whole, paged) <= 1, $"the packed '{id}' draws other pixels from its page");
    }

    [Fact]
    public void A_page_image_holds_the_rows_in_use_and_every_picture_placed_on_it()
    {
        var first = art.Packed("blob", 200, 120);
        art.NextFrame();
        first = art.Packed("blob", 200, 120);
        var shortPage = first.Image.Height;
        // Enough pictures to open new shelves further down the page.
        for (var width = 180; width < 188; width++)
            art.Packed("blob", width, width * 6 / 10);
        art.NextFrame();

        Assert.InRange(shortPage, first.PageSource.Bottom, ArtPage.Size / 4);
        var last = art.Packed("blob", 187, 187 * 6 / 10);
        Assert.Same(first.Page, last.Page);
        Assert.InRange(last.Image.Height, Math.Max(shortPage + 1, (int)last.PageSource.Bottom), ArtPage.Size);
        Assert.Equal(ArtPage.Size, last.Image.Width);
    }

    [Fact]
    public void Pictures_that_outgrow_a_page_go_on_to_another()
    {
        // Each takes about a quarter of a page's width and a seventh of its height: two dozen at most fit.
        for (var width = 220; width < 250; width++)
            Assert.NotNull(art.Packed("blob", width, width * 6 / 10).Page);
        art.NextFrame();

        Assert.True(art.Pages >= 2, $"{art.Pages} page(s)");
        art.ClearImages();
        Assert.Equal(0, art.Pages);
    }

    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    static readonly SKPaint Paint = new() { IsAntialias = true };

    static SKBitmap Draw(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(240, 160, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x20, 0x60, 0x30));
        draw(canvas);
        return bitmap;
    }

    static int MaxChannelDifference(SKBitmap a, SKBitmap b)
    {
        var max = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                max = Math.Max(max, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha))));
            }
        }
        return max;
    }
}
