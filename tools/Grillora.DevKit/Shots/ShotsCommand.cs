/*
 * Turns the words after the shots verb into a ShotsRequest and hands it to the caller's run
 * function, whose number is the command's result. Validators first refuse a flag whose first word
 * doesn't read; the action then sorts the words with the same two readers,
 * ShotRunner.LanguageNamed and ReadSize. A list left empty is passed on empty, which
 * ShotRunner.Run takes as its default.
 */
using System.CommandLine;
using System.Globalization;

namespace Grillora.DevKit.Shots;

/// <summary>What a run of the gallery was asked for: where the pictures go, which shots, languages and window sizes.</summary>
public sealed record ShotsRequest(string Dir, string[] Names, string[] Languages, (int W, int H)[] Sizes);

/// <summary>The gallery's verb and its arguments.</summary>
public static class ShotsCommand
{
    public static Command Create(Func<ShotsRequest, int> run)
    {
        var dir = new Argument<string>("DIR") { Description = "Where the pictures go.", DefaultValueFactory = _ => "out/gallery" };
        var lang = new Option<string[]>("--lang") { Description = "Languages to shoot (default: English).", AllowMultipleArgumentsPerToken = true };
        lang.Validators.Add(result => LeadsWith(result, "a language such as French", w => ShotRunner.LanguageNamed(w) is not null));
        var size = new Option<string[]>("--size")
        {
            Description = "Window sizes such as 1280x720 (default: 4:3, 16:9 and 21:9).",
            HelpName = "WxH",
            AllowMultipleArgumentsPerToken = true,
        };
        size.Validators.Add(result => LeadsWith(result, "a window size such as 1280x720", w => ReadSize(w) is not null));
        var names = new Argument<string[]>("NAME") { Description = "Only these shots, or sheets of the art by their folder (\"sheets\" for all of them).", Arity = ArgumentArity.ZeroOrMore };
        var shots = new Command("shots", "Renders the gallery: a PNG of each screen, popup and kitchen, and contact sheets of the art.") { dir, names, lang, size };
        shots.SetAction(r =>
        {
            // Each flag gathers every word after it, so the words that are no language or size are shots named after them.
            var langWords = r.GetValue(lang) ?? [];
            var sizeWords = r.GetValue(size) ?? [];
            var languages = langWords.Where(w => ShotRunner.LanguageNamed(w) is not null).ToArray();
            // A word that is no size reads as null, and OfType drops the nulls as it unwraps the
            // rest.
            var sizes = sizeWords.Select(ReadSize).OfType<(int, int)>().ToArray();
            // With "--lang French pizza", French is a language and pizza a name; a mistyped second
            // language also lands here, and ShotRunner.Run answers 2 if no shot or art folder
            // matches it.
            var named = (r.GetValue(names) ?? [])
                .Concat(langWords.Where(w => ShotRunner.LanguageNamed(w) is null))
                .Concat(sizeWords.Where(w => ReadSize(w) is null))
                .ToArray();
            return run(new ShotsRequest(r.GetValue(dir)!, named, languages, sizes));
        });
        return shots;
    }

    static void LeadsWith(System.CommandLine.Parsing.OptionResult result, string wanted, Func<string, bool> reads)
    {
        // Only the first word must read, since later ones may be names.
        if (result.Tokens.Count == 0 || !reads(result.Tokens[0].Value))
            result.AddError($"{result.Option.Name} wants {wanted}, not {(result.Tokens.Count == 0 ? "nothing" : $"'{result.Tokens[0].Value}'")}.");
    }

    static (int, int)? ReadSize(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None takes digits alone, so "1280x720" gives (1280, 720), while
        // "-1280x720", "1280 x 720", "0x720" and "1280x720x2" give null.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w > 0 && h > 0
            ? (w, h)
            : null;
    }
}
