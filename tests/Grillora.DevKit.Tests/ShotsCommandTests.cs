/*
 * Checks how the shots command reads its arguments. The command gets a handler that only records
 * the request, so no pictures are taken, and a request that stays null shows that the handler
 * never ran.
 */
using System.CommandLine;
using Grillora.DevKit.Shots;

namespace Grillora.DevKit.Tests;

public class ShotsCommandTests
{
    static (int Exit, ShotsRequest? Request) Parse(params string[] args)
    {
        ShotsRequest? asked = null;
        var root = new RootCommand { ShotsCommand.Create(r => { asked = r; return 0; }) };
        // The parser's messages are discarded; the tests go by the exit code and the request.
        var exit = root.Parse(["shots", .. args]).Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = TextWriter.Null });
        return (exit, asked);
    }

    /// <summary>
    /// An option takes words only as long as they are of its kind, so "960x720" joins the sizes and
    /// "kitchen-0" begins the names. Giving --size twice adds to the list instead of replacing it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "out", "--size", "1280x720", "kitchen-0", "map" }, new[] { "kitchen-0", "map" }, 1)]
    [InlineData(new[] { "out", "--size", "1280x720", "960x720", "kitchen-0" }, new[] { "kitchen-0" }, 2)]
    [InlineData(new[] { "out", "kitchen-0", "--size", "1680x720" }, new[] { "kitchen-0" }, 1)]
    [InlineData(new[] { "out", "--size", "1280x720", "--lang", "French", "kitchen-0" }, new[] { "kitchen-0" }, 1)]
    [InlineData(new[] { "out", "--size", "960x720", "--size", "1680x720" }, new string[0], 2)]
    [InlineData(new[] { "out", "--lang", "French", "German", "kitchen-0", "--size", "960x720" }, new[] { "kitchen-0" }, 1)]
    public void Shot_names_may_come_after_the_sizes(string[] args, string[] names, int sizes)
    {
        var (exit, request) = Parse(args);

        Assert.Equal(0, exit);
        Assert.Equal(names, request!.Names);
        Assert.Equal(sizes, request.Sizes.Length);
        Assert.Equal("out", request.Dir);
    }

    [Fact]
    public void Sizes_read_as_width_by_height()
    {
        var (_, request) = Parse("out", "--size", "1680x720", "960x720");

        Assert.Equal([(1680, 720), (960, 720)], request!.Sizes);
    }

    [Fact]
    public void Languages_read_by_any_of_their_names()
    {
        // English and native names both count, in any letter case, and the shot name after them is
        // not taken for a language.
        var (_, request) = Parse("out", "--lang", "french", "Deutsch", "kitchen-0");

        Assert.Equal(2, request!.Languages.Length);
        Assert.Equal(["kitchen-0"], request.Names);
    }

    /// <summary>
    /// The first word after a flag must fit it, so "kitchen-0" cannot pass as a shot name here.
    /// Zero and negative widths are refused too.
    /// </summary>
    [Theory]
    [InlineData("--size", "kitchen-0")]
    [InlineData("--size", "1280x")]
    [InlineData("--size", "0x720")]
    [InlineData("--size", "-5x720")]
    [InlineData("--lang", "Klingon")]
    public void A_flag_not_followed_by_its_kind_of_word_is_refused_without_running(string flag, string word)
    {
        var (exit, request) = Parse("out", flag, word);

        Assert.NotEqual(0, exit);
        Assert.Null(request);
    }
}
