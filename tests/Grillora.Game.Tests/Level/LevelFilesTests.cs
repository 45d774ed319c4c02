/*
 * Tests how LevelFiles turns an area's line-by-line JSON file into levels, sub-levels and
 * customers, and how it names a bad line. Each test writes its lines through Read to area-0.jsonl
 * in a temporary content folder and loads that file back. The constructor makes the folder and
 * Dispose deletes it. Error messages are compared with the path relative to the content folder, so
 * they do not depend on where the temporary folder lies.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Tests.Level;

public sealed class LevelFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives every case its own
    /// folder and cases cannot read each other's files.
    /// </summary>
    readonly string content = Path.Combine(Path.GetTempPath(), "grillora-tests", Guid.NewGuid().ToString("N"));

    public LevelFilesTests() => Directory.CreateDirectory(Path.Combine(content, "levels"));

    public void Dispose() => Directory.Delete(content, recursive: true);

    AREA_DATA Read(params string[] lines)
    {
        File.WriteAllLines(Path.Combine(content, "levels", "area-0.jsonl"), lines);
        return LevelFiles.LoadArea(content, 0);
    }

    const string Customer = """{"id":"GIRL1","locId":"LOCATION_2","fixRewardTime":0,"recipeList":["A_OMLET","A_COFFEE"]}""";

    /// <summary>
    /// The doubled braces are the filled-in places; single ones are literal JSON. Anything passed
    /// in more lands inside the object and must start with a comma.
    /// </summary>
    static string SubLevel(int level, int subLevel, string more = "") =>
        $$"""{"level":{{level}},"subLevel":{{subLevel}},"CustomerMaxSlotOpen":2,"LevelTargetType":"HEART"{{more}}}""";

    [Fact]
    public void Customers_belong_to_the_sub_level_above_them()
    {
        // The comment and the blank line must be skipped. Each customer joins the latest sub-level
        // above it, so the counts are 1, 0 and 2; the file ends on sub-level 2 because a level
        // needs all three.
        var area = Read("# a level", SubLevel(0, 0), Customer, "", SubLevel(0, 1), SubLevel(0, 2), Customer, Customer);

        var subLevels = Assert.Single(area.levelData).subLevelData;
        Assert.Equal([1, 0, 2], subLevels.Select(sub => sub.currentCustomers.Count));
        Assert.Equal(LEVEL_TARGET_TYPE.HEART, subLevels[1].LevelTargetType);
        var customer = subLevels[0].currentCustomers[0];
        Assert.Equal((CUSTOMER_IDS.GIRL1, CUSTOMER_LOCATION_IDS.LOCATION_2), (customer.id, customer.locId));
        Assert.Equal([RECEIPE_ID.A_OMLET, RECEIPE_ID.A_COFFEE], customer.recipeList);
    }

    [Theory]
    [InlineData("line 2: expected level 0 sub-level 1 here, found level 0 sub-level 2", 0, 2)]
    [InlineData("line 2: expected level 0 sub-level 1 here, found level 1 sub-level 0", 1, 0)]
    public void Sub_levels_come_in_order(string message, int level, int subLevel)
    {
        var error = Assert.Throws<InvalidDataException>(() => Read(SubLevel(0, 0), SubLevel(level, subLevel)));

        Assert.Equal("levels/area-0.jsonl " + message + ".", error.Message);
    }

    [Theory]
    [InlineData("line 1: a customer comes before any sub-level", Customer)]
    [InlineData("LevelTargetTipe", """{"level":0,"subLevel":0,"LevelTargetTipe":"COIN"}""")]
    [InlineData("line 1", """{"level":0,"subLevel":0,"LevelTargetType":1}""")]
    [InlineData("line 1", """{"level":0,"subLevel":0,"currentMachines":["A_TOASTER"]}""")]
    [InlineData("on lines of their own", """{"level":0,"subLevel":0,"currentCustomers":[]}""")]
    [InlineData("needs a whole number \"subLevel\"", """{"level":0}""")]
    [InlineData("line 1", """{"level":0,"subLevel":0""")]
    [InlineData("level 0 stops after 1 of its 3 sub-levels", """{"level":0,"subLevel":0}""")]
    public void A_bad_line_is_named(string message, string line)
    {
        // Each bad line is the whole file. The last case is valid by itself and fails only at the
        // end of the file, when level 0 turns out to be short.
        var error = Assert.Throws<InvalidDataException>(() => Read(line));

        Assert.StartsWith("levels/area-0.jsonl", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_missing_area_file_is_named()
    {
        // Nothing has written area-3.jsonl; the levels folder exists, so the file alone is
        // missing.
        var error = Assert.Throws<FileNotFoundException>(() => LevelFiles.LoadArea(content, 3));

        Assert.Contains("levels/area-3.jsonl", error.Message);
    }
}
