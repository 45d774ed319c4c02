/*
 * Runs the bonus level's content rules on the shipped settings, which must give no problem, and on
 * copies with one setting broken, each of which must give a problem at the entry named for it.
 * Faults pairs a label with that entry, and the test's switch turns the label into a changed copy
 * of the loaded data.
 */
using Grillora.Game.Bonus;
using Grillora.Game.Level.Ids;
using Grillora.Game.Tests.Shell;

namespace Grillora.Game.Tests.Bonus;

/// <summary>The lint's rules for the bonus level: the shipped content passes, and each fault is named.</summary>
public class BonusContentTests
{
    static string Content => ContentLocator.Find();

    static BonusLevelData Shipped => BonusLevelData.Load(Content);

    /// <summary>
    /// Columns times rows is the number of dish buttons, the limit that the menu's size is checked
    /// against.
    /// </summary>
    static List<(string File, string Entry, string Mend)> Check(BonusLevelData data) =>
        BonusLevelRules.Check(data, BonusHelpTable.Load(Content), BonusScene.ButtonColumns * BonusScene.ButtonRows);

    [Fact]
    public void The_shipped_bonus_level_and_its_helps_pass()
    {
        Assert.Empty(Check(Shipped));
    }

    /// <summary>
    /// Each label needs its own arm in the switch below; one without an arm throws.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "no clock", "MaxLevelTime" },
        { "two spots", "CustomerMaxSlotOpen" },
        { "more groups than the pool", "MaxRecipesGroupCount" },
        { "an event dish", "group 0" },
        { "a short menu", "GroupsOfBonusLevelRecipes" },
        { "a menu past the buttons", "MaxRecipes" },
        { "thresholds out of order", "Gem1Target" },
        { "a heart target", "LevelTargetType" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_the_settings_is_named_at_its_entry(string fault, string entry)
    {
        var data = Shipped;
        var groups = data.GroupsOfBonusLevelRecipes;
        // The event dish replaces only the first dish of group 0, so the group keeps its length.
        // Setting Gem2Target equal to Gem1Target shows that equal thresholds already count as out
        // of order.
        data = fault switch
        {
            "no clock" => data with { MaxLevelTime = 0 },
            "two spots" => data with { CustomerMaxSlotOpen = 2 },
            "more groups than the pool" => data with { MaxRecipesGroupCount = groups.Count + 1 },
            "an event dish" => data with { GroupsOfBonusLevelRecipes = [new BonusLevelRecipes { recipeList = [RECEIPE_ID.E_WAFFLE, .. groups[0].recipeList.Skip(1)] }, .. groups.Skip(1)] },
            "a short menu" => data with { MaxRecipes = 10 },
            "a menu past the buttons" => data with { MaxRecipes = 16, MaxRecipesGroupCount = 4 },
            "thresholds out of order" => data with { Gem2Target = data.Gem1Target },
            "a heart target" => data with { LevelTargetType = LEVEL_TARGET_TYPE.HEART },
            _ => throw new ArgumentOutOfRangeException(nameof(fault)),
        };
        // One broken setting may upset several rules, so further problems are allowed beside the
        // expected one.
        Assert.Contains(Check(data), p => p.Entry == entry);
    }
}
