/*
 * Writes small upgrade and recommendation files into a temporary content folder and loads them
 * with UpgradeFiles.Load, to check how lines are read and how bad ones are reported. The test
 * framework makes a new instance for each test case, so each gets a folder of its own, created by
 * the constructor and deleted by Dispose.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Tests.Level;

public sealed class UpgradeFilesTests : IDisposable
{
    readonly string content = Path.Combine(Path.GetTempPath(), "grillora-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Writing a file does not create its folder, so the tables folder has to exist before Read is
    /// called.
    /// </summary>
    public UpgradeFilesTests() => Directory.CreateDirectory(Path.Combine(content, "tables"));

    public void Dispose() => Directory.Delete(content, recursive: true);

    /// <summary>
    /// Each string becomes one line of the upgrade file, so the line numbers in error messages are
    /// positions in this list, counted from one.
    /// </summary>
    UpgradeDeseigner Read(string recommended, params string[] lines)
    {
        File.WriteAllLines(Path.Combine(content, UpgradeFiles.UpgradeFile), lines);
        File.WriteAllText(Path.Combine(content, UpgradeFiles.RecommendedFile), recommended);
        return UpgradeFiles.Load(content);
    }

    /// <summary>
    /// A top level of 1 goes with two rows, for levels 0 and 1, which belong to the station line
    /// above them.
    /// </summary>
    const string Fryer = """{"station":"A_OMLET_FRYER","MaxUpgrade":1}""";
    const string StoveRow0 = """{"level":0,"StoveCookingPer":100,"StoveBurnPer":100,"StoveQuantity":2}""";
    const string StoveRow1 = """{"level":1,"StoveCookingPer":90,"StoveBurnPer":120,"StoveQuantity":3}""";

    [Fact]
    public void Rows_follow_their_station_and_limits_override_the_defaults()
    {
        var upgrades = Read("""{"area":2,"upgradeType":"FOOD","upgradeItem":"C_FISH","UpgradeLevel":1,"AtLevel":3,"AtSubLevel":2}""",
            Fryer, StoveRow0, StoveRow1, """{"ingredient":"A_BREAD","UnlockAtLevel":3}""");

        Assert.Equal([100, 90], upgrades.GetSpecialUpgradeList(MACHINE_IDS.A_OMLET_FRYER)!.Select(row => row.StoveCookingPer));
        Assert.Equal(1, upgrades.GetMachineMaxUpgradeLevel(MACHINE_IDS.A_OMLET_FRYER));
        // The bread line gives only UnlockAtLevel, so the top level stays at the default 2 while
        // the unlock level moves from 1 to 3.
        Assert.Equal((2, 3), (upgrades.GetIngredientMaxUpgradeLevel(INGREDIENTS_IDS.A_BREAD), upgrades.GetIngredientUnlockLevel(INGREDIENTS_IDS.A_BREAD)));
        // The area number in the file is the index into RecommendedList, and an area without lines
        // still has an empty list.
        Assert.Equal(UPGRADE_ITEM.C_FISH, Assert.Single(upgrades.RecommendedList[2].UpgradePriorityList).upgradeItem);
        Assert.Empty(upgrades.RecommendedList[0].UpgradePriorityList);
    }

    /// <summary>
    /// Ids count by name only: "3" is refused although .NET's enum parsing would take it as a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("line 1: an upgrade row needs a station line above it", StoveRow0)]
    [InlineData("line 2: expected the row of level 0 of A_OMLET_FRYER, found level 1", Fryer, StoveRow1)]
    [InlineData("line 2", Fryer, """{"level":0,"CookingPer":100}""")] // a plain row under a stove
    [InlineData("line 1: A_EGG_INGREDIENT_MACHINE cannot be upgraded", """{"station":"A_EGG_INGREDIENT_MACHINE"}""")]
    [InlineData("line 1: E_LEMON cannot be upgraded", """{"ingredient":"E_LEMON"}""")]
    [InlineData("line 2: A_OMLET_FRYER is listed twice", Fryer, Fryer)]
    [InlineData("line 1: \"A_TOASTER\" is not a MACHINE_IDS", """{"station":"A_TOASTER"}""")]
    [InlineData("line 1: \"3\" is not a MACHINE_IDS", """{"station":"3"}""")]
    public void A_bad_upgrade_line_is_named(string message, params string[] lines)
    {
        var error = Assert.Throws<InvalidDataException>(() => Read("", lines));

        // Only the start is compared, because one row gives no more than the line number.
        Assert.StartsWith(UpgradeFiles.UpgradeFile + " " + message, error.Message);
    }

    [Fact]
    public void A_recommendation_for_an_area_that_is_not_built_in_is_named()
    {
        // The upgrade file holds a well-formed line, so the error has to come from the
        // recommendation.
        var error = Assert.Throws<InvalidDataException>(() => Read("""{"area":7,"upgradeType":"FOOD","upgradeItem":1}""", Fryer));

        Assert.Equal(UpgradeFiles.RecommendedFile + " line 1: area 7 is not a built-in area.", error.Message);
    }
}
