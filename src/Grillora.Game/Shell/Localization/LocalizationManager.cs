using Grillora.Engine;
using Grillora.Platform;

namespace Grillora.Game.Shell;

/// <summary>
/// The text tables of the run, merged into one map from language to key to text, the current language, and the
/// lookup of a text by key. The tables are read once per run, from the content folder "Localization", and only the
/// current language's texts are kept: a switch to another language reads that one's at once, in the same step.
/// </summary>
public static class LocalizationManager
{
    /// <summary>The folder of the text tables under the content folder.</summary>
    public const string Folder = "Localization";

    /// <summary>The setting that says the Hindi font is a legacy font that draws its glyphs on Latin code points.</summary>
    public const string HindiLegacyFontSetting = "Text:HindiLegacyFont";

    /// <summary>The texts held in this run, by language and key: the current language's, once the tables are read.</summary>
    public static Dictionary<string, Dictionary<string, string>> localised => Tables.Texts;

    /// <summary>The current language; written without any check. Once the tables are read, its texts replace the last one's.</summary>
    public static string Language
    {
        get => Tables.Language;
        set
        {
            var tables = Tables;
            tables.Language = value;
            if (tables.ReadFrom is { } folder && !tables.Texts.ContainsKey(value))
                Hold(tables, folder, value);
        }
    }

    /// <summary>Whether Hindi texts are converted for a legacy font; off unless the settings say so, since the game sets shaped Unicode.</summary>
    public static bool HindiFontIsLegacy =>
        Run.Current.Locals.TryGet<AppSettings>(out var settings) && settings!.GetBool(HindiLegacyFontSetting);

    static RunTables Tables => Run.Current.Locals.Get<RunTables>();

    /// <summary>Reads every table of the folder, in file-name order, keeping the current language's texts, unless this run has read them already.</summary>
    public static void Read(string folder)
    {
        var tables = Tables;
        if (tables.ReadFrom is not null)
            return;
        var pending = tables.Preread;
        tables.Preread = null;
        var completed = false;
        try
        {
            if (pending is null || pending.Folder != folder || pending.Language != tables.Language)
            {
                // As behind the logo: each key read is a plain line, kept only when the log keeps plain lines.
                ReadInto(Path.Combine(Run.Current.ContentDirectory, folder), tables.Texts, LogOutput.DebugLogOn ? Log.Line : null, tables.Language);
            }
            else
            {
                // Read behind the logo on another core: what it read stays even when a table stopped it.
                try
                {
                    pending.Done.GetAwaiter().GetResult();
                }
                finally
                {
                    foreach (var line in pending.Lines)
                        Log.Line(line);
                    if (pending.Texts.TryGetValue(tables.Language, out var texts))
                        tables.Texts[tables.Language] = texts;
                }
            }
            completed = true;
        }
        finally
        {
            // A folder that could not be read at all is tried again on the next lookup; a table that stopped
            // part-way keeps what came before it.
            if (completed || tables.Texts.Count > 0 || pending?.Texts.Count > 0)
                tables.ReadFrom = folder;
        }
    }

    // The texts of one language in place of those held: read from the folder's tables now, on the caller's thread.
    static void Hold(RunTables tables, string folder, string language)
    {
        tables.Texts.Clear();
        try
        {
            ReadInto(Path.Combine(Run.Current.ContentDirectory, folder), tables.Texts, log: null, language);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // The launch's read got past it, so the table changed since; the game goes on in what was read.
            LogOutput.Error("Localization table: ", e);
        }
    }

    /// <summary>The texts of a language, from those held or else read from the run's tables now; empty when it has no column.</summary>
    public static IReadOnlyDictionary<string, string> TextsOf(string language)
    {
        if (localised.TryGetValue(language, out var held))
            return held;
        var into = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        ReadInto(Path.Combine(Run.Current.ContentDirectory, Folder), into, log: null, language);
        return into.GetValueOrDefault(language) ?? [];
    }

    /// <summary>
    /// Starts reading one language's texts on another core, for the run's first <see cref="Read"/> to pick up when that
    /// is still the current language then.
    /// </summary>
    public static void ReadAhead(string folder, string language)
    {
        var path = Path.Combine(Run.Current.ContentDirectory, folder);
        var texts = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        // Its lines are kept for the log only when the log keeps plain lines.
        var lines = new List<string>();
        Action<string>? log = LogOutput.DebugLogOn ? lines.Add : null;
        Tables.Preread = new Preread(folder, language, texts, lines, Task.Run(() => ReadInto(path, texts, log, language)));
    }

    /// <summary>The tables of a folder on disk, for tools; throws on a table that breaks the rules.</summary>
    public static Dictionary<string, Dictionary<string, string>> ReadFolder(string path)
    {
        var texts = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        ReadInto(path, texts, log: null);
        return texts;
    }

    static void ReadInto(string path, Dictionary<string, Dictionary<string, string>> into, Action<string>? log, string? only = null)
    {
        if (!Directory.Exists(path))
            return;
        foreach (var file in Directory.EnumerateFiles(path, "*.csv").Order(StringComparer.Ordinal))
            TextTableReader.Read(File.ReadAllText(file), Path.GetFileName(file), into, log, only);
    }

    /// <summary>The text of a key in the current language, converted for a legacy Hindi font when asked and so set.</summary>
    /// <exception cref="KeyNotFoundException">The language has no column, or the key no row.</exception>
    public static string Localize(string key, bool changeGlyph)
    {
        if (Tables.ReadFrom is null)
            Read(Folder);
        var language = Language;
        if (!localised.TryGetValue(language, out var texts))
            throw new KeyNotFoundException("Language not found: " + language);
        if (!texts.TryGetValue(key, out var text))
            throw new KeyNotFoundException("Translation not found: " + key);
        return changeGlyph && language == Languages.Hindi && HindiFontIsLegacy ? UnicodeToKrutidev.changeHindiGlyph(text) : text;
    }

    /// <summary>The text of a key in the current language (the tables read on first use), or null when none can be read or the key has no row.</summary>
    public static string? TryLocalize(string key)
    {
        if (Tables.ReadFrom is null)
        {
            try
            {
                Read(Folder);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        if (!localised.TryGetValue(Language, out var texts))
            return null;
        return texts.TryGetValue(key, out var text)
            ? Language == Languages.Hindi && HindiFontIsLegacy ? UnicodeToKrutidev.changeHindiGlyph(text) : text
            : null;
    }

    sealed record Preread(string Folder, string Language, Dictionary<string, Dictionary<string, string>> Texts, List<string> Lines, Task Done);

    sealed class RunTables
    {
        public readonly Dictionary<string, Dictionary<string, string>> Texts = new(StringComparer.Ordinal);
        public string Language = Languages.English;
        public Preread? Preread;

        // The folder the tables were read from, once they are.
        public string? ReadFrom;
    }
}
