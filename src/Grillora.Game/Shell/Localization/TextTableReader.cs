using System.Text.RegularExpressions;

namespace Grillora.Game.Shell;

/// <summary>
/// Reads one comma-separated text table: a heading of "key" and language names, then one line per key with
/// a text per language. A cell in double quotes may hold commas and line breaks; "[Newline]" anywhere, and
/// "[comma]" or "[newline]" inside a cell, stand for a line break and a comma.
/// </summary>
public static partial class TextTableReader
{
    const string CommaMark = "[comma]";
    const string NewlineMark = "[newline]";

    [GeneratedRegex("\"[\\s\\S]+?\"")]
    private static partial Regex QuotedCell();

    /// <summary>
    /// Adds the table's texts to <paramref name="into"/>, by language and key: every language's, or with
    /// <paramref name="only"/> given, that language's alone (the log still sees every cell).
    /// </summary>
    /// <exception cref="InvalidDataException">A line lacks a cell for a language, or repeats a key; what came before stays added.</exception>
    public static void Read(string text, string name, Dictionary<string, Dictionary<string, string>> into, Action<string>? log = null, string? only = null)
    {
        text = text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace("[Newline]", "\n", StringComparison.Ordinal);
        // Quotes protect their commas and line breaks until the table is split.
        text = QuotedCell().Replace(text, m => m.Value[1..^1].Replace(",", CommaMark, StringComparison.Ordinal).Replace("\n", NewlineMark, StringComparison.Ordinal));

        var lines = text.Split('\n');
        var first = Array.FindIndex(lines, l => l.Trim().Length > 0);
        if (first < 0)
            return;
        var languages = lines[first].Split(',').Skip(1).Select(c => c.Trim()).ToArray();
        // The languages' tables, by column; null for a column not kept.
        var tables = new Dictionary<string, string>?[languages.Length];
        for (var l = 0; l < languages.Length; l++)
        {
            if (only is not null && languages[l] != only)
                continue;
            if (!into.TryGetValue(languages[l], out tables[l]))
                into[languages[l]] = tables[l] = new Dictionary<string, string>(StringComparer.Ordinal);
        }

        for (var i = first + 1; i < lines.Length; i++)
        {
            if (lines[i].Trim().Length == 0)
                continue;
            var cells = lines[i].Split(',').Select(Unmark).ToArray();
            var key = cells[0];
            if (cells.Length < languages.Length + 1)
                throw new InvalidDataException($"{name} line {i + 1}: key \"{key}\" has {cells.Length - 1} texts for {languages.Length} languages.");
            for (var l = 0; l < languages.Length; l++)
            {
                var value = cells[l + 1];
                log?.Invoke("Adding Key = " + key + " Value = " + value);
                if (tables[l] is { } table && !table.TryAdd(key, value))
                    throw new InvalidDataException($"{name} line {i + 1}: key \"{key}\" is already in {languages[l]}.");
            }
        }
    }

    static string Unmark(string cell) =>
        cell.Trim().Replace(CommaMark, ",", StringComparison.Ordinal).Replace(NewlineMark, "\n", StringComparison.Ordinal);
}
