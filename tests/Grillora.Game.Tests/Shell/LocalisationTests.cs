/*
 * Checks how the game settles on a language and finds its texts in it. Most tests open a ShellRun,
 * which is the current run until it is disposed, write Texts.csv into its content folder, and then
 * go through Localise or LocalizationManager. The table has to be there before the first lookup,
 * because a table rewritten after a read is not picked up while the language stays the same. The
 * choice itself is kept in the run's settings store under Localise.LangKey.
 */
using Grillora.Game.Shell;
using static Grillora.Game.Shell.ShellAccess;

namespace Grillora.Game.Tests.Shell;

public class LocalisationTests
{
    /// <summary>
    /// The header names the language columns and each row begins with its key. French and Japanese
    /// have no column here.
    /// </summary>
    const string Table = "key,English,Germany,Hindi\nYes,Yes,Ja,हिन्दी\nNo,No,Nein,धर्म\n";

    /// <summary>
    /// "German" is only part of the column name "Germany", so it falls back to English, as do an
    /// empty and a null choice.
    /// </summary>
    [Theory]
    [InlineData("Germany", "Germany")]
    [InlineData("German", "English")]
    [InlineData("english", "English")]
    [InlineData("", "English")]
    [InlineData(null, "English")]
    public void Choosing_a_language_takes_only_its_exact_name_and_stores_it(string? chosen, string expected)
    {
        using var run = new ShellRun();
        run.Table("Texts.csv", Table);
        Localise.selectLanguage(chosen);
        Assert.Equal(expected, LocalizationManager.Language);
        // The fallback is stored as well, so the store holds "English" and not the rejected input.
        Assert.Equal(expected, run.Store.GetString(Localise.LangKey));
        Assert.Contains("Selected  Language ------ " + expected, run.Lines);
    }

    /// <summary>
    /// French puts a no-break space before the colon, which keeps the two on one line; Japanese
    /// takes a full-width colon with no space after it. An empty value also drops the space after
    /// the colon.
    /// </summary>
    [Theory]
    [InlineData(Languages.English, "1/2", "Keys: 1/2")]
    [InlineData(Languages.German, "1/2", "Keys: 1/2")]
    [InlineData(Languages.French, "1/2", "Keys\u00A0: 1/2")]
    [InlineData(Languages.Japanese, "1/2", "Keys：1/2")]
    [InlineData(Languages.English, "", "Keys:")]
    public void A_caption_takes_its_colon_as_the_language_sets_it(string language, string value, string shown)
    {
        using var run = new ShellRun();
        LocalizationManager.Language = language;

        Assert.Equal(shown, StringConstant.Captioned("Keys", value));
    }

    [Fact]
    public void Starting_the_localisation_takes_the_stored_language_even_one_that_names_no_column()
    {
        using var run = new ShellRun();
        run.Table("Texts.csv", Table);
        // Written straight to the store, since selectLanguage would turn the name into English
        // before it got there.
        run.Store.SetString(Localise.LangKey, "Klingon");
        Localise.CustomAwake();
        Assert.Equal("Klingon", LocalizationManager.Language);
        var missing = Assert.Throws<KeyNotFoundException>(() => LocalizationManager.Localize("Yes", false));
        Assert.Equal("Language not found: Klingon", missing.Message);
        // So every text keeps its English default.
        Assert.Equal("Ok", StringConstant.Ok);
    }

    [Fact]
    public void A_key_missing_from_the_table_fails_the_lookup_by_name()
    {
        using var run = new ShellRun();
        run.Table("Texts.csv", Table);
        // An unknown language throws the same exception type, so only the message tells the two
        // failures apart.
        var missing = Assert.Throws<KeyNotFoundException>(() => LocalizationManager.Localize("Maybe", false));
        Assert.Equal("Translation not found: Maybe", missing.Message);
    }

    /// <summary>
    /// Either flag alone leaves the table's Unicode text as it is; the converted text comes only
    /// when both are true.
    /// </summary>
    [Theory]
    [InlineData(false, true, "हिन्दी")]
    [InlineData(true, false, "हिन्दी")]
    [InlineData(true, true, "fgUnh")]
    public void Hindi_is_converted_for_a_legacy_font_only_when_the_setting_marks_one_and_the_lookup_asks(bool legacyFont, bool changeGlyph, string expected)
    {
        using var run = new ShellRun(legacyFont);
        run.Table("Texts.csv", Table);
        Localise.SetLocalization(Languages.Hindi);
        Assert.Equal(expected, LocalizationManager.Localize("Yes", changeGlyph));
    }

    [Fact]
    public void Only_the_current_language_is_held_and_a_switch_reads_the_next_one_at_once()
    {
        using var run = new ShellRun();
        run.Table("Texts.csv", Table);
        foreach (var (language, yes) in new[] { (Languages.German, "Ja"), (Languages.Hindi, "हिन्दी"), (Languages.English, "Yes") })
        {
            Localise.selectLanguage(language);
            // One key after each switch means the texts of the language before it were let go.
            Assert.Equal([language], LocalizationManager.localised.Keys);
            Assert.Equal(yes, LocalizationManager.Localize("Yes", false));
        }
    }

    // The logo's read-ahead is of the stored language; one changed before the first lookup is read then instead.
    [Theory]
    [InlineData(Languages.German, Languages.German, "Ja")]
    [InlineData(Languages.German, Languages.Hindi, "हिन्दी")]
    [InlineData(Languages.English, Languages.German, "Ja")]
    public void The_first_read_takes_the_read_ahead_texts_only_when_they_are_of_the_current_language(string readAhead, string current, string yes)
    {
        using var run = new ShellRun();
        run.Table("Texts.csv", Table);
        // The read-ahead comes before the language is set. With German read ahead and Hindi
        // current, the German texts must be neither used nor kept.
        LocalizationManager.ReadAhead(LocalizationManager.Folder, readAhead);
        Localise.SetLocalization(current);
        Assert.Equal(yes, LocalizationManager.Localize("Yes", false));
        Assert.Equal([current], LocalizationManager.localised.Keys);
    }

    [Fact]
    public void The_tables_are_read_once_per_run()
    {
        using var run = new ShellRun();
        run.Table("Texts.csv", Table);
        LocalizationManager.Read(LocalizationManager.Folder);
        // The file now says "Changed", so a second real read would show in the lookup below.
        run.Table("Texts.csv", "key,English\nYes,Changed\n");
        LocalizationManager.Read(LocalizationManager.Folder);
        Assert.Equal("Yes", LocalizationManager.Localize("Yes", false));
    }
}
