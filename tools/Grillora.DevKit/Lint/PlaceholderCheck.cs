/*
 * Compares each translation with its English text by counting placeholders, and fails a text that
 * holds fewer of one than the English does.
 */
using System.Text.RegularExpressions;
using Grillora.Game.Shell;

namespace Grillora.DevKit.Lint;

/// <summary>Every placeholder of an English text ("XX" for a number, "(RecipeName)" and the like) is kept in each translation.</summary>
public sealed partial class PlaceholderCheck : LintCheck
{
    [GeneratedRegex(@"XX|\([A-Z][A-Za-z]+\)")]
    private static partial Regex Placeholder();

    public override string Name => "placeholders";

    public override void Run(string content, LintReport report)
    {
        // A table that cannot be read has already put its problem in the report, so stopping here
        // hides nothing.
        if (TextTables.Read(content, report) is not { } texts || !texts.TryGetValue(Languages.English, out var english))
            return;
        foreach (var (key, source) in english)
        {
            // "XX of XX (RecipeName)" gives XX 2 and (RecipeName) 1; a text with no placeholder
            // adds nothing to the checked count.
            var wanted = Placeholder().Matches(source).GroupBy(m => m.Value).ToDictionary(g => g.Key, g => g.Count());
            if (wanted.Count == 0)
                continue;
            foreach (var language in Languages.All.Where(l => l != Languages.English))
            {
                if (!texts.TryGetValue(language, out var column) || !column.TryGetValue(key, out var text))
                    continue;
                // Order is free and extra placeholders pass; one XX where English has two is lost,
                // and is named once.
                var lost = wanted.Where(w => Placeholder().Matches(text).Count(m => m.Value == w.Key) < w.Value).Select(w => w.Key).ToList();
                if (lost.Count > 0)
                    report.Fail(TextTables.File, $"{key} [{language}]", $"keep {string.Join(" and ", lost.Select(p => "\"" + p + "\""))} as in the English text, so the screen can fill it in");
                else
                    report.Ok();
            }
        }
    }
}
