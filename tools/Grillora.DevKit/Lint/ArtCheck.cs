/*
 * Walks the SVG files under the content's art folder, loads each through one shared ArtLibrary,
 * and compares the size it declares with the bounds it draws. Each file adds one result to the
 * report, a pass or a failure with its mend.
 */
using Grillora.Engine.Drawing;

namespace Grillora.DevKit.Lint;

/// <summary>Every picture reads as SVG and has a size, which its root element gives as the drawing has it.</summary>
public sealed class ArtCheck : LintCheck
{
    public override string Name => "art";

    public override void Run(string content, LintReport report)
    {
        var root = Path.Combine(content, "art");
        using var art = new ArtLibrary(root);
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // The library's id is the path below art without its four-character ".svg", with
            // forward slashes on every system: fruit\apple.svg on Windows becomes fruit/apple.
            var id = Path.GetRelativePath(root, file)[..^4].Replace(Path.DirectorySeparatorChar, '/');
            try
            {
                var pic = art.Picture(id);
                var drawn = pic.Vector.CullRect;
                // Zero or negative sizes are caught first; the comparison after it is exact, so
                // even a fraction of a unit's difference fails.
                if (pic.Size.X <= 0 || pic.Size.Y <= 0)
                    report.Fail($"art/{id}.svg", "size", "give the svg a viewBox with a width and height");
                else if (pic.Size.X != drawn.Width || pic.Size.Y != drawn.Height)
                    report.Fail($"art/{id}.svg", "size", $"the svg element says {pic.Size.X}x{pic.Size.Y} but draws {drawn.Width}x{drawn.Height}; give it plain width, height and viewBox numbers");
                else
                    report.Ok();
            }
            catch (Exception e)
            {
                report.Fail($"art/{id}.svg", "svg", $"it does not read ({e.Message}); fix the markup");
            }
        }
    }
}
