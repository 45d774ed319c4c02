using Grillora.Game.Shell;

namespace Grillora.DevKit.Lint;

/// <summary>The text tables read, name the ten languages, and give every key the game looks up a text in each.</summary>
public sealed class TextTableCheck : LintCheck
{
    public override string Name => "texts";

    public override void Run(string content, LintReport report)
    {
        if (TextTables.Read(content, report) is not { } texts)
            return;
        foreach (var language in Languages.All)
        {
            if (!texts.TryGetValue(language, out var column))
            {
                report.Fail(TextTables.File, language, $"add a column headed \"{language}\"");
                continue;
            }
            foreach (var key in TextTable.AllKeys)
            {
                if (!column.TryGetValue(key, out var text))
                    report.Fail(TextTables.File, $"{key} [{language}]", "add a row for this key (the game looks it up)");
                else if (text.Length == 0)
                    report.Fail(TextTables.File, $"{key} [{language}]", "write the text; the cell is empty");
                else
                    report.Ok();
            }
        }
    }
}

/// <summary>The text tables as lint reads them: a broken table is a problem, not a crash.</summary>
static class TextTables
{
    public const string File = "Localization";

    public static Dictionary<string, Dictionary<string, string>>? Read(string content, LintReport report)
    {
        try
        {
            return LocalizationManager.ReadFolder(Path.Combine(content, LocalizationManager.Folder));
        }
        catch (InvalidDataException e)
        {
            report.Fail(File, "table", e.Message + "; every line needs a text per language and each key once");
            return null;
        }
    }
}
