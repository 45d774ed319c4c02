/*
 * Checks the level content on disk against LevelRules, and LevelRules against small levels built
 * to break one rule at a time. The content tests load the table from TableRun.ContentRoot and
 * expect an empty problem list. The rule tests start from Sound, a sub-level that passes, change
 * it through a Faults entry and look for the matching words in the reported problem. Other tests
 * cover where keys lie and that loaded designers do not see each other's row edits.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Tests.Level;

public class LevelContentTests
{
    /// <summary>
    /// Levels per area, indexed by area. They add up to 240, and with three sub-levels each that
    /// makes the 720 counted below.
    /// </summary>
    static readonly int[] MaxLevels = [15, 25, 40, 40, 40, 40, 40];

    [Fact]
    public void The_stand_in_levels_cover_every_sub_level_and_keep_the_rules()
    {
        var levels = LevelDesigner.Load(TableRun.ContentRoot);

        Assert.Equal(720, levels.areaData.Sum(area => area.levelData.Sum(level => level.subLevelData.Count)));
        Assert.Empty(LevelRules.Check(levels.areaData, MaxLevels));
        Assert.Equal(10, levels.CustomerWalkSpeed.Count);
    }

    // With faces written in the level, two customers who may stand at the counter together never share one.
    [Fact]
    public void Customers_who_may_stand_side_by_side_wear_different_faces()
    {
        var levels = LevelDesigner.Load(TableRun.ContentRoot);

        Assert.Empty(LevelRules.CheckFaces(levels.areaData));
    }

    // A shuffled list can seat any two of its customers side by side, so a face it repeats is a fault; faces
    // drawn from the bag, one spot, or a shuffled list of different faces are not.
    [Theory]
    [InlineData(true, false, 3, "GIRL1 MAN GIRL1", true)]
    [InlineData(true, false, 3, "GIRL1 MAN SENIOR_MAN", false)]
    [InlineData(true, true, 3, "GIRL1 MAN GIRL1", false)]
    [InlineData(true, false, 1, "GIRL1 GIRL1", false)]
    [InlineData(false, false, 2, "GIRL1 MAN GIRL1", false)]
    [InlineData(false, false, 3, "GIRL1 MAN GIRL1", true)]
    public void A_face_that_two_customers_could_wear_side_by_side_is_a_fault(bool shuffled, bool drawn, int spots, string faces, bool fault)
    {
        // Only the fields that decide a clash vary. The faces string is split on spaces into
        // customers in list order, which matters for an unshuffled list: GIRL1 MAN GIRL1 clashes
        // with three spots but not with two, where the first and third never stand together.
        var level = new SUB_LEVEL_DATA
        {
            ShuffleCustomerListPermission = shuffled,
            AllowRandomCustomerId = drawn,
            CustomerMaxSlotOpen = spots,
            currentCustomers = [.. faces.Split(' ').Select(f => new CUSTOMER_DATA { id = Enum.Parse<CUSTOMER_IDS>(f), recipeList = [RECEIPE_ID.A_OMLET] })],
        };

        // Only whether a clash is found is compared, not its wording or how many there are.
        Assert.Equal(fault, LevelRules.FaceClashes(level).Any());
    }

    [Fact]
    public void Runs_share_the_parsed_table_but_not_the_insertion_tool_edits()
    {
        var first = LevelDesigner.Load(TableRun.ContentRoot);
        var second = LevelDesigner.Load(TableRun.ContentRoot);
        // Held by reference before the edit, so the Same checks below compare object identity and
        // not equal contents.
        var untouched = second.GetSubLevel(0, 2, 0);

        // The insertion reads these settings when InsertLevel runs, so they must all be set before
        // it. They move sub-level 2 of level 2 to place 0, which pushes the former first row to
        // place 1.
        first.EnableInsertion = true;
        first.InsertLevelId = 2;
        first.CopySubLevelId = 2;
        first.InsertSubLevelId = 0;
        first.InsertLevel();

        // The second designer still has its row at place 0, while the first finds the very same
        // object at place 1: the records are shared, but each designer has its own row list.
        Assert.Same(untouched, second.GetSubLevel(0, 2, 0));
        Assert.NotSame(untouched, first.GetSubLevel(0, 2, 0));
        Assert.Same(untouched, first.GetSubLevel(0, 2, 1));
    }

    [Fact]
    public void The_stand_in_keys_sit_where_the_map_expects_them()
    {
        // The run comes before LevelDesigner.Instance is read, and stays in scope while the
        // instance is used.
        using var run = new TableRun(new PlayerSetup { maxLevels = MaxLevels });
        var levels = LevelDesigner.Instance;

        Assert.All(Enumerable.Range(0, 7), area => Assert.True(levels.GetAreaMaxKeyCount(area) > 0));
        // The span stops before its last argument, so area 0 asks for 14 up to 15, which is level
        // 14 alone. Each of the first six areas must hold a key on its final level.
        Assert.All(Enumerable.Range(0, 6), area => Assert.True(levels.GetMaxKeyCount(area, area, MaxLevels[area] - 1, MaxLevels[area]) > 0));
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(sub => levels.IsKeyPresent(0, 10, sub)));
        // The last area is the exception: its final level, 39, holds no key.
        Assert.Equal(0, levels.GetMaxKeyCount(6, 6, 39, 40));
    }

    /// <summary>
    /// A sub-level that passes the rules, built anew at each call. All three customers ask for
    /// LOCATION_2, which fits two open spots; that is also why cutting the spots to one is a fault.
    /// </summary>
    static SUB_LEVEL_DATA Sound() => new()
    {
        CustomerMaxSlotOpen = 2,
        currentCustomers = [.. Enumerable.Range(0, 3).Select(_ => new CUSTOMER_DATA { locId = CUSTOMER_LOCATION_IDS.LOCATION_2, recipeList = [RECEIPE_ID.A_COFFEE] })],
        ComboValues = [10, 20, 30],
        IsKeyAvailable = true,
    };

    static CUSTOMER_DATA Orders(params RECEIPE_ID[] dishes) => new() { recipeList = dishes };

    /// <summary>
    /// Pairs a piece of the expected message with a change that causes it. The changes use with, so
    /// they return a new record and leave their input as it was.
    /// </summary>
    public static TheoryData<string, Func<SUB_LEVEL_DATA, SUB_LEVEL_DATA>> Faults => new()
    {
        { "open 1 to 4 spots", sub => sub with { CustomerMaxSlotOpen = 0 } },
        { "open 1 to 4 spots", sub => sub with { CustomerMaxSlotOpen = 5 } },
        { "only 1 spots are open", sub => sub with { CustomerMaxSlotOpen = 1 } },
        { "at least 3", sub => sub with { currentCustomers = sub.currentCustomers.Take(2).ToList() } },
        { "combos of 3, 4 and 5", sub => sub with { ComboValues = [10, 20] } },
        { "at most one", sub => sub with { DontBurn = true, DontLeaveCustomer = true } },
        { "an order has 1 to 3", sub => sub with { currentCustomers = [.. sub.currentCustomers, Orders()] } },
        { "an order has 1 to 3", sub => sub with { currentCustomers = [.. sub.currentCustomers, Orders(RECEIPE_ID.A_COFFEE, RECEIPE_ID.A_COFFEE, RECEIPE_ID.A_OMLET, RECEIPE_ID.A_OMLET)] } },
        { "the bare bun", sub => sub with { currentCustomers = [.. sub.currentCustomers, Orders(RECEIPE_ID.B_BURGER_PATTI, RECEIPE_ID.B_BURGER)] } },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_sub_level_is_named_with_its_mend(string mend, Func<SUB_LEVEL_DATA, SUB_LEVEL_DATA> breakIt)
    {
        // The broken sub-level stands between two sound ones, so a message that blames the wrong
        // place can be told apart.
        var level = new LEVEL_DATA { subLevelData = [Sound(), breakIt(Sound()), Sound()] };

        var problems = LevelRules.Check([new AREA_DATA { levelData = [level] }], [1]);

        Assert.NotEmpty(problems);
        // Holds for every problem, which also proves that the sound neighbours and the area as a
        // whole raise none.
        Assert.All(problems, problem => Assert.StartsWith("levels/area-0.jsonl level 0 sub-level 1", problem));
        Assert.Contains(problems, problem => problem.Contains(mend));
    }

    [Fact]
    public void An_area_without_keys_is_reported_since_it_would_open_the_next()
    {
        // The same keyless level serves both areas. As each area's only level it is also its last,
        // so area 0 breaks two key rules at once: no key anywhere, and none on the last level.
        var level = new LEVEL_DATA { subLevelData = [.. Enumerable.Range(0, 3).Select(_ => Sound() with { IsKeyAvailable = false })] };

        var problems = LevelRules.Check([new AREA_DATA { levelData = [level] }, new AREA_DATA { levelData = [level] }], [1, 1]);

        Assert.Contains(problems, problem => problem.StartsWith("levels/area-0.jsonl: no sub-level holds a key"));
        Assert.Contains(problems, problem => problem.StartsWith("levels/area-0.jsonl level 0: the last level"));
        Assert.Contains(problems, problem => problem.StartsWith("levels/area-1.jsonl: no sub-level holds a key"));
    }
}
