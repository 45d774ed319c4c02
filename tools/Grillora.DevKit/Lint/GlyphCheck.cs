/*
 * Looks up each text of each language in the default FontSet and reports the characters that no
 * face can draw, one result per text. It stops early when TextTables.Read returns null.
 */
using System.Globalization;
using Grillora.Engine.Text;

namespace Grillora.DevKit.Lint;

/// <summary>Every character of every text has a glyph in one of the game's faces.</summary>
public sealed class GlyphCheck : LintCheck
{
    public override string Name => "glyphs";

    public override void Run(string content, LintReport report)
    {
        if (TextTables.Read(content, report) is not { } texts)
            return;
        var fonts = FontSet.Default;
        foreach (var (language, column) in texts)
        {
            foreach (var (key, text) in column)
            {
                var missing = fonts.MissingGlyphs(text);
                if (missing.Count == 0)
                {
                    report.Ok();
                    continue;
                }
                // Code points are written in hex with at least four digits: 0x41 gives U+0041,
                // 0x1F600 gives U+1F600.
                var codes = string.Join(", ", missing.Select(cp => "U+" + cp.ToString("X4", CultureInfo.InvariantCulture)));
                report.Fail(TextTables.File, $"{key} [{language}]", $"no face draws {codes}; use another character or add a face that has it");
            }
        }
    }
}
