/*
 * Checks the contact sheets that show a folder's pictures as one PNG: which folders get a sheet,
 * which sheets a name asks for, and what is drawn where. The drawing tests write small SVG files
 * to a temporary folder, render the sheet, and then ask ArtSheets.Place for the same layout to
 * know which pixels to read.
 */
using Grillora.DevKit.Shots;
using SkiaSharp;

namespace Grillora.DevKit.Tests;

public sealed class ArtSheetsTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("grillora-sheets-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// One rectangle fills the whole frame, so any pixel inside the picture has the fill colour.
    /// </summary>
    void Picture(string path, int w, int h, string fill) =>
        Write(path, $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\"><rect width=\"{w}\" height=\"{h}\" fill=\"{fill}\"/></svg>");

    void Write(string path, string text)
    {
        var file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    [Fact]
    public void Every_folder_with_pictures_has_a_sheet_named_by_its_path()
    {
        Picture("icons/coin.svg", 96, 96, "#ffcc00");
        Picture("food/area0/layers/egg.svg", 64, 64, "#ffffff");
        // A folder with only text gets no sheet, and neither does the empty one below.
        Write("food/area0/notes.txt", "no pictures here");
        Directory.CreateDirectory(Path.Combine(root, "empty"));

        var names = ArtSheets.Folders(root).Select(f => f.Name);

        // Path parts are joined with hyphens, and the names come sorted, although icons was
        // created first.
        Assert.Equal(["food-area0-layers", "icons"], names);
    }

    /// <summary>
    /// A name matches whole parts only, so "food" does not ask for "foodtruck", while "sheets" asks
    /// for the icons sheet without being part of its name.
    /// </summary>
    [Theory]
    [InlineData("food-area0", "food", true)]
    [InlineData("food-area0", "food-area0", true)]
    [InlineData("food-area0-layers", "food-area0", true)]
    [InlineData("food-area1", "food-area0", false)]
    [InlineData("foodtruck", "food", false)]
    [InlineData("icons", "sheets", true)]
    public void A_name_asks_for_its_folder_and_those_under_it(string sheet, string name, bool asked) =>
        Assert.Equal(asked, ArtSheets.Asked(sheet, name));

    [Fact]
    public void A_sheet_shows_each_picture_at_its_size_and_scales_down_only_the_large()
    {
        Picture("pics/a_red.svg", 64, 64, "#ff0000");
        Picture("pics/b_blue.svg", 1280, 720, "#0000ff");
        // The broken file still takes a place on the sheet, which the layout below counts as
        // 96x96.
        Write("pics/c_broken.svg", "not a picture");
        var file = Path.Combine(root, "out", "pics.png");

        ArtSheets.Write(Path.Combine(root, "pics"), file);

        using var sheet = SKBitmap.Decode(file);
        // The sizes must follow the order of the file names. 1280x720 is drawn at a quarter,
        // 320x180.
        var corners = ArtSheets.Place([new SKSize(64, 64), new SKSize(320, 180), new SKSize(96, 96)], out var height);
        Assert.Equal(height, sheet.Height);
        Assert.Equal(new SKColor(0xff, 0, 0), sheet.GetPixel((int)corners[0].X + 32, (int)corners[0].Y + 32));
        // This point lies just inside the far corner of 320x180; the next one, at 330, is past its
        // right edge.
        Assert.Equal(new SKColor(0, 0, 0xff), sheet.GetPixel((int)corners[1].X + 310, (int)corners[1].Y + 170));
        Assert.NotEqual(new SKColor(0, 0, 0xff), sheet.GetPixel((int)corners[1].X + 330, (int)corners[1].Y + 170));
    }

    [Fact]
    public void What_spills_past_a_picture_s_frame_is_cut_off_as_in_the_game()
    {
        // The rectangle is 200 wide in a frame of 64, so uncut it would run on to the right.
        Write("pics/spill.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 64 64\"><rect x=\"0\" y=\"0\" width=\"200\" height=\"64\" fill=\"#00ff00\"/></svg>");
        Picture("pics/z_next.svg", 64, 64, "#ffffff");
        var file = Path.Combine(root, "out", "pics.png");

        ArtSheets.Write(Path.Combine(root, "pics"), file);

        using var sheet = SKBitmap.Decode(file);
        var corners = ArtSheets.Place([new SKSize(64, 64), new SKSize(64, 64)], out _);
        Assert.Equal(new SKColor(0, 0xff, 0), sheet.GetPixel((int)corners[0].X + 60, (int)corners[0].Y + 32));
        // 80 is 16 pixels past the frame, where the uncut rectangle would still be green.
        Assert.NotEqual(new SKColor(0, 0xff, 0), sheet.GetPixel((int)corners[0].X + 80, (int)corners[0].Y + 32));
        Assert.Equal(new SKColor(0xff, 0xff, 0xff), sheet.GetPixel((int)corners[1].X + 32, (int)corners[1].Y + 32));
    }
}
