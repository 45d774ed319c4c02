/*
 * Checks how the texts in StringConstant are reloaded when a language is picked, and how some of
 * them are adapted or looked up. The reload tests create a ShellRun, give it a table from
 * GermanTable as Texts.csv, select German and then read the fields. The table has to be in place
 * before the language is selected.
 */
using System.Text;
using Grillora.Game.Shell;
using static Grillora.Game.Shell.ShellAccess;

namespace Grillora.Game.Tests.Shell;

public class TextTableTests
{
    /// <summary>A table with every key the game asks for, each German text made from its key; some keys left out. Keys may hold commas, so every cell is quoted.</summary>
    static string GermanTable(params string[] leaveOut)
    {
        // The prefix tells a loaded text from one left alone: RECIPES becomes "de RECIPES", while
        // a field the reload did not reach keeps its former text.
        var table = new StringBuilder("key,English,Germany,Hindi\n");
        foreach (var key in TextTable.AllKeys.Where(k => !leaveOut.Contains(k)))
            table.Append($"\"{key}\",\"{key}\",\"de {key}\",\"hi {key}\"\n");
        return table.ToString();
    }

    [Fact]
    public void The_reload_makes_688_lookups_of_676_keys_from_the_first_text_to_the_last()
    {
        var lookups = TextTable.Lookups;
        // The counts differ because a list lookup holds several keys and some fields share one.
        Assert.Equal(688, lookups.Sum(l => l.Keys.Count));
        Assert.Equal(676, TextTable.AllKeys.Count());
        Assert.Equal(677, lookups.Count(l => !l.IsList));
        Assert.Equal("Touch_To_Continue", lookups[0].Field.Name);
        Assert.Equal("V_CAKE_YGR", lookups[^1].Field.Name);
        // The order matters because a reload stops at the first missing key, so a field's position
        // decides whether it still changes.
        Assert.Equal(["Please_Wait", "TipsMsg"], lookups.SkipWhile(l => l.Field.Name != "Please_Wait").Take(2).Select(l => l.Field.Name));
    }

    [Fact]
    public void A_missing_key_stops_the_reload_there_and_leaves_the_later_texts_as_they_were()
    {
        using var run = new ShellRun();
        run.Table("Texts.csv", GermanTable(leaveOut: "Loading"));
        Localise.selectLanguage(Languages.German);
        // RECIPES is looked up before Loading and Locked after it, so only the first of these
        // three is in German.
        Assert.Equal("de RECIPES", StringConstant.RECIPES);
        Assert.Equal("Loading", StringConstant.Loading);
        Assert.Equal("Locked", StringConstant.Locked);
        Assert.False(StringConstant.LangChanged);
        // The failure ends up in the log and is not thrown at the caller of selectLanguage.
        Assert.Single(run.Lines, l => l.StartsWith("Language CaughtException : Translation not found: Loading", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_tip_keeps_the_whole_previous_list_of_tips()
    {
        using var run = new ShellRun();
        run.Table("Texts.csv", GermanTable(leaveOut: "Upgrading_recipes_will_help_you_earn_more_coins"));
        var before = StringConstant.TipsMsg;
        Localise.selectLanguage(Languages.German);
        // The very same list object must still be there, although the other tips are in the table:
        // the list is replaced whole or not at all.
        Assert.Same(before, StringConstant.TipsMsg);
        // Please_Wait is the lookup just before the tips, so it has already changed when they
        // fail.
        Assert.Equal("de Please_Wait", StringConstant.Please_Wait);
    }

    [Fact]
    public void A_complete_reload_fills_every_text_and_says_so()
    {
        using var run = new ShellRun();
        run.Table("Texts.csv", GermanTable());
        Localise.selectLanguage(Languages.German);
        Assert.True(StringConstant.LangChanged);
        Assert.Equal("de Tips", StringConstant.Extra_Tips);
        Assert.Equal("de Earns_keys_to_unlock_new_locations", StringConstant.TipsMsg[0]);
        Assert.Equal(9, StringConstant.TipsMsg.Count);
        // Fields that share a key show the same text.
        Assert.Equal(StringConstant.C_FISH_WORKBOARD, StringConstant.H_TACO_WORKBOARD);
        // Every key in the table has a prefixed German text, so a plain Guest shows that the
        // reload leaves this field alone.
        Assert.Equal("Guest", StringConstant.Guest_Non_Loclaised);
    }

    /// <summary>
    /// Only a value that is exactly one separator is swapped, so 12:30 keeps its colon. The
    /// language and the font must both fit: Hindi with a modern font, or English with a legacy one,
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(Languages.Hindi, true, ".", "+")]
    [InlineData(Languages.Hindi, true, "+", "$")]
    [InlineData(Languages.Hindi, true, ":", "%")]
    [InlineData(Languages.Hindi, true, "12:30", "12:30")]
    [InlineData(Languages.Hindi, false, ".", ".")]
    [InlineData(Languages.English, true, ".", ".")]
    [InlineData(Languages.English, true, "+", "+")]
    public void A_lone_separator_is_swapped_only_for_a_legacy_Hindi_font(string language, bool legacyFont, string value, string expected)
    {
        using var run = new ShellRun(legacyFont);
        Localise.SetLocalization(language);
        Assert.Equal(expected, StringConstant.ReplaceSymbol(value));
    }

    [Fact]
    public void Backing_the_font_up_twice_and_resetting_once_returns_to_the_language_before()
    {
        using var run = new ShellRun();
        run.Table("Texts.csv", GermanTable());
        Localise.selectLanguage(Languages.German);
        // The first call keeps German to return to and switches to English. The second must not
        // keep English in its place, or the single reset would end there.
        StringConstant.BackUpFont();
        StringConstant.BackUpFont();
        Assert.Equal(Languages.English, LocalizationManager.Language);
        StringConstant.ResetFont();
        Assert.Equal(Languages.German, LocalizationManager.Language);
        Assert.Equal(Languages.German, run.Store.GetString(Localise.LangKey));
        Assert.Equal("de Ok", StringConstant.Ok);
    }

    /// <summary>
    /// An index without a name, such as 3 or -1, gives an empty text and no exception.
    /// </summary>
    [Theory]
    [InlineData(0, "Picnic Event")]
    [InlineData(2, "Valentine Event")]
    [InlineData(3, "")]
    [InlineData(-1, "")]
    public void Event_names_by_index(int index, string expected)
    {
        using var run = new ShellRun();
        Assert.Equal(expected, StringConstant.GetEventName(index));
    }
}
