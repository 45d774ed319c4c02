/*
 * Checks how TextTableReader turns comma-separated text into a dictionary of languages, each
 * holding its texts by key. The Read helper feeds its tables one after another into a single
 * dictionary, so later tables add to earlier ones. The last test calls the reader directly,
 * because it needs the dictionary after the reader has thrown.
 */
using Grillora.Game.Shell;

namespace Grillora.Game.Tests.Shell;

public class TextTableReaderTests
{
    static Dictionary<string, Dictionary<string, string>> Read(params string[] tables)
    {
        var into = new Dictionary<string, Dictionary<string, string>>();
        foreach (var table in tables)
            TextTableReader.Read(table, "test.csv", into);
        return into;
    }

    /// <summary>
    /// Quoted cells keep their commas and line breaks, the bracketed marks become the characters
    /// they name, and outer blanks and empty lines drop away.
    /// </summary>
    [Theory]
    [InlineData("key,English\nGreeting,\"Hello, chef\"\n", "Hello, chef")]
    [InlineData("key,English\nGreeting,\"Two\nlines\"\n", "Two\nlines")]
    [InlineData("key,English\nGreeting,Two[newline]lines\n", "Two\nlines")]
    [InlineData("key,English\nGreeting,\"Two[Newline]lines\"\n", "Two\nlines")]
    [InlineData("key,English\nGreeting,one[comma] two\n", "one, two")]
    [InlineData("key,English\r\nGreeting,  Hello  \r\n", "Hello")]
    [InlineData("key,English\n\n\nGreeting,Hello\n\n", "Hello")]
    public void A_cell_reads_as_its_text(string table, string expected) =>
        Assert.Equal(expected, Read(table)["English"]["Greeting"]);

    [Fact]
    public void A_language_heading_with_blanks_around_it_is_found_by_its_name()
    {
        var texts = Read("key ,  English , Germany \nYes, Yes , Ja \n");
        Assert.Equal("Ja", texts["Germany"]["Yes"]);
        Assert.Equal("Yes", texts["English"]["Yes"]);
    }

    [Fact]
    public void Two_tables_merge_so_a_language_in_both_has_the_keys_of_both()
    {
        var texts = Read("key,English,French\nYes,Yes,Oui\n", "key,French\nNo,Non\n");
        Assert.Equal(["Yes", "No"], texts["French"].Keys);
        // The second table has no English column, so its key No must not appear there.
        Assert.Single(texts["English"]);
    }

    [Theory]
    [InlineData("key,English,French\nYes,Yes,Oui\nNo,No\n", "line 3")]
    [InlineData("key,English\nYes,Yes\nYes,Again\n", "line 3")]
    public void A_broken_line_stops_the_reading_there_and_keeps_what_came_before(string table, string where)
    {
        var into = new Dictionary<string, Dictionary<string, string>>();
        var error = Assert.Throws<InvalidDataException>(() => TextTableReader.Read(table, "test.csv", into));
        Assert.Contains(where, error.Message);
        Assert.Equal("Yes", into["English"]["Yes"]);
    }
}
