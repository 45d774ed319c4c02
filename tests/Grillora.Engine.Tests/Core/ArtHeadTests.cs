using System.Numerics;
using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Engine.Tests.Core;

/// <summary>A picture is laid out from the head of its file, before and without reading its drawing.</summary>
public sealed class ArtHeadTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "grillora-art-head", Guid.NewGuid().ToString("N"));

    public ArtHeadTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, float, float> Heads => new()
    {
        { """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 300" width="400" height="300">""", 400, 300 },
        // Width and height win over the view box, which only maps the drawing into them.
        { """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 150" width="400" height="300">""", 400, 300 },
        { """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0,0,64.5,32">""", 64.5f, 32 },
        { """<svg width='120px' height='80px' xmlns="http://www.w3.org/2000/svg">""", 120, 80 },
        { "<!-- a badge: <b>not</b> the root -->\n<svg\n  xmlns=\"http://www.w3.org/2000/svg\"\n  width=\"90\"\n  height=\"45\">", 90, 45 },
        // A stroke width on the root is not its width.
        { """<svg xmlns="http://www.w3.org/2000/svg" stroke-width="3" viewBox="0 0 50 60">""", 50, 60 },
    };

    [Theory]
    [MemberData(nameof(Heads))]
    public void The_size_is_read_from_the_root_element(string root, float width, float height) =>
        Assert.Equal(new Vector2(width, height), ArtHead.Of(root + "</svg>").Size);

    [Theory]
    // Units, per cents or a lone width are left to the drawing's reader.
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" width="50%" height="50%">""")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" width="2cm" height="1cm">""")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" width="20">""")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg">""")]
    [InlineData("no picture at all")]
    public void A_size_the_root_does_not_say_plainly_is_not_guessed(string root) =>
        Assert.Null(ArtHead.Of(root).Size);

    [Fact]
    public void A_picture_whose_head_says_its_size_is_laid_out_without_its_drawing()
    {
        // Its drawing is cut short; reading it would fail, and laying it out must not need it.
        File.WriteAllText(Path.Combine(folder, "cut.svg"), "<!-- slice: 4 5 6 7 -->\n<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"30\" height=\"20\"><rect width=\"30\" height=");
        using var art = new ArtLibrary(folder);

        var picture = art.Picture("cut");

        Assert.Equal(new Vector2(30, 20), picture.Size);
        Assert.Equal(new SKRect(7, 4, 5, 6), picture.Slice);
        Assert.ThrowsAny<Exception>(() => picture.Vector);
    }

    [Fact]
    public void A_picture_whose_head_does_not_say_its_size_is_measured_by_its_drawing()
    {
        File.WriteAllText(Path.Combine(folder, "pct.svg"), """<svg xmlns="http://www.w3.org/2000/svg" width="100%" height="100%" viewBox="0 0 48 36"><rect width="48" height="36" fill="#4a2511"/></svg>""");
        using var art = new ArtLibrary(folder);

        var picture = art.Picture("pct");

        Assert.True(picture.IsRead);
        Assert.Equal(new Vector2(picture.Vector.CullRect.Width, picture.Vector.CullRect.Height), picture.Size);
    }
}
