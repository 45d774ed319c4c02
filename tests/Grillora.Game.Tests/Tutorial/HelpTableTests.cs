using Grillora.Game.Shell;
using Grillora.Game.Tests.Level;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Tests.Tutorial;

/// <summary>The shipped help tables hold every help the game starts, and the check catches a table that would lock the game.</summary>
public class HelpTableTests
{
    static readonly Dictionary<string, string> English =
        LocalizationManager.ReadFolder(Path.Combine(TableRun.ContentRoot, "Localization"))["English"];

    [Fact]
    public void The_shipped_tables_hold_the_35_kitchen_helps_and_the_11_hub_helps_and_pass_the_check()
    {
        var tables = HelpTables.Load(TableRun.ContentRoot);

        Assert.Empty(HelpRules.Check(tables, English.ContainsKey));
        Assert.Equal(35, tables.AllHelpData.Sum(area => area.HelpData.Count));
        Assert.Equal(11, tables.MapHelpData.Count);
    }

    [Fact]
    public void Every_line_the_tutorial_says_has_a_row_in_every_language()
    {
        var texts = LocalizationManager.ReadFolder(Path.Combine(TableRun.ContentRoot, "Localization"));
        foreach (var language in Languages.All)
        {
            var missing = HelpTexts.Keys.Where(key => !texts[language].ContainsKey(key)).ToList();
            Assert.True(missing.Count == 0, $"{language} lacks {string.Join(", ", missing)}");
        }
    }

    public static TheoryData<string, string> BrokenTables => new()
    {
        // A step no tap passes: the toast step in the coffee lesson.
        { """{"area":0,"help":"A_COFFEE","step":"HELP_POS_A_BREAD","anchor":"tap:A_BREAD"}""", "nothing passes this step" },
        // A step that waits with no time and no tap.
        { """{"area":0,"help":"A_OMLET","step":"HELP_POS_NONE"}""", "nothing passes this step" },
        // A timed pass where the kitchen expects none.
        { """{"area":0,"help":"A_OMLET","step":"HELP_POS_A_EGG","anchor":"machine:A_EGG_INGREDIENT_MACHINE","wait":2}""", "only the kitchen's seven timed steps" },
        // A pointer at a part that does not exist.
        { """{"area":0,"help":"A_OMLET","step":"HELP_POS_A_EGG","anchor":"tap:EGGS"}""", "names no station kind" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_step_that_would_lock_the_game_is_named_with_its_mend(string line, string problem)
    {
        var folder = Path.Combine(Path.GetTempPath(), "grillora-help-table", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "help"));
        try
        {
            File.WriteAllText(Path.Combine(folder, HelpTables.LevelFile), line + "\n");
            File.WriteAllText(Path.Combine(folder, HelpTables.MapFile), "");
            var problems = HelpRules.Check(HelpTables.Load(folder), English.ContainsKey);
            Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
