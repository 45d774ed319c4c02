/*
 * Tests key counting, position lookups and row insertion on tables small enough to count by hand.
 * The key tests put a player state and the Keys table into a TableRun and then ask
 * LevelDesigner.Instance, so the run has to exist before the instance is read. The insertion tests
 * build a LevelDesigner or StarPositionSystem directly and read the result from the list they
 * passed in. Levels and sub-levels are counted from zero throughout.
 */
using Grillora.Game.Level;

namespace Grillora.Game.Tests.Level;

public class LevelDesignerTests
{
    /// <summary>
    /// The tag goes into MaxLevelTarget only to tell rows apart after a move.
    /// </summary>
    static SUB_LEVEL_DATA Sub(int tag = 0, bool key = false) => new() { MaxLevelTarget = tag, IsKeyAvailable = key };

    /// <summary>An area from key marks, one string per level: "..K" holds a key on sub-level 2.</summary>
    static AREA_DATA Area(params string[] levels) => new()
    {
        levelData = [.. levels.Select(marks => new LEVEL_DATA { subLevelData = [.. marks.Select(mark => Sub(key: mark == 'K'))] })],
    };

    // Three areas of three levels; 3, 4 and 3 keys.
    static LevelDesigner Keys() => new([Area("..K", "K..", ".K."), Area("K..", "..K", "KK."), Area(".K.", "K..", "..K")], new CustomerTuning());

    /// <summary>
    /// The level counts match the three levels per area in Keys; the missing-record test departs
    /// from this on purpose.
    /// </summary>
    static PlayerSetup ThreeAreas() => new() { maxLevels = [3, 3, 3] };

    [Theory]
    [InlineData(0, 0, 0, 3, 3)] // a whole area
    [InlineData(1, 1, 1, 3, 3)] // the tail of one area
    [InlineData(0, 2, 1, 2, 8)] // tail of area 0, all of area 1, head of area 2
    [InlineData(1, 1, 2, 2, 0)] // same area, previous level not before the current
    [InlineData(1, 1, 3, 1, 0)]
    [InlineData(2, 1, 0, 3, 0)] // current area before the previous one
    public void A_span_counts_the_keys_from_the_previous_level_up_to_the_current(int previousArea, int currentArea, int previousLevel, int currentLevel, int keys)
    {
        using var run = new TableRun(ThreeAreas(), Keys());

        // The current level itself is left out of the span. The row giving 8 adds 2 keys from
        // levels 1 and 2 of area 0, all 4 of area 1, and 2 from levels 0 and 1 of area 2.
        Assert.Equal(keys, LevelDesigner.Instance.GetMaxKeyCount(previousArea, currentArea, previousLevel, currentLevel));
    }

    [Fact]
    public void A_key_is_won_once_its_sub_level_is_open_and_starred_within_the_open_levels()
    {
        // The three keys of area 0 each get a different state, so a count of 1 can come only from
        // the key that is both open and starred.
        var state = ThreeAreas()
            .Open(0, 0, 2, won: true) // won
            .Open(0, 1, 0) // open, no star yet
            .StarLocked(0, 2, 1); // starred but locked
        // Opens all three levels, so that only the sub-level marks decide at first.
        state.UnlockedLevels[0] = 3;
        using var run = new TableRun(state, Keys());
        var levels = LevelDesigner.Instance;

        Assert.Equal(3, levels.GetAreaMaxKeyCount(0));
        Assert.Equal(1, levels.GetAreaWinKeyCount(0));
        Assert.Equal(1, levels.GetWinKeyCount(0, 1, 0, 3));

        // The open mark and the star stay, yet the key stops counting: a level beyond the unlocked
        // count is not looked at.
        state.UnlockedLevels[0] = 0;
        Assert.Equal(0, levels.GetAreaWinKeyCount(0));
    }

    [Fact]
    public void The_next_key_is_an_open_one_first_and_a_locked_one_only_when_no_open_key_is_left()
    {
        // Area 0 has its first key won and its other two locked; area 1 has one open key without a
        // star, on level 0. That gives the search one open and several locked candidates.
        var state = ThreeAreas().Open(0, 0, 2, won: true).Open(1, 0, 0);
        state.UnlockedLevels[0] = 3;
        state.UnlockedLevels[1] = 1;
        using var run = new TableRun(state, Keys());
        var levels = LevelDesigner.Instance;

        // Area 0 level 1 holds a key that is still locked; the open key of area 1 comes first.
        Assert.Equal((1, 0), (levels.GetNextKeyArea(0, 1, 0, 1), levels.GetNextKeyLevel(0, 1, 0, 1)));

        // With the star added no open key is left, so the search falls back to the first locked
        // one, on level 1 of area 0.
        state.Open(1, 0, 0, won: true);
        Assert.Equal((0, 1), (levels.GetNextKeyArea(0, 1, 0, 1), levels.GetNextKeyLevel(0, 1, 0, 1)));

        // The start area lies after the end area, so there is nothing to search and the answer is
        // -1.
        Assert.Equal(-1, levels.GetNextKeyLevel(1, 0, 0, 1));
        // With no area open the locked fallback goes too: the call that gave level 1 above now
        // gives -1.
        state.MaxAreaOpen = 0;
        Assert.Equal(-1, levels.GetNextKeyLevel(0, 1, 0, 1));
    }

    [Fact]
    public void Setting_the_area_stores_it_in_the_saved_state()
    {
        using var run = new TableRun(ThreeAreas(), Keys());
        var levels = LevelDesigner.Instance;

        // Both ways of changing the area, the property and loadArea, must write through to
        // CurrentArea in the player state.
        levels.AreaIndex = 2;
        Assert.Equal(2, run.State.CurrentArea);
        levels.loadArea(1);
        Assert.Equal((1, 1), (levels.AreaIndex, run.State.CurrentArea));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-5f, false)]
    [InlineData(90f, true)]
    public void Only_a_positive_clock_makes_a_timed_level(float seconds, bool timed)
    {
        // A single sub-level at (0, 0, 0) whose clock is the only value that matters.
        var designer = new LevelDesigner([new AREA_DATA { levelData = [new LEVEL_DATA { subLevelData = [new SUB_LEVEL_DATA { MaxLevelTime = seconds }] }] }], new CustomerTuning());
        using var run = new TableRun(null, designer);

        Assert.Equal(timed, designer.IsTimerLevel(0, 0, 0));
    }

    [Fact]
    public void A_position_without_a_record_throws_and_names_the_file()
    {
        // The saved state has a fourth level in the first area that the table lacks.
        var state = new PlayerSetup { maxLevels = [4, 3, 3] };
        // Index 3 is the fourth level, one past the three in the table, so reading a value of the
        // current position must throw.
        state.UserCurrentLevel = 3;
        using var run = new TableRun(state, Keys());
        var levels = LevelDesigner.Instance;

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => levels.MaxLevelTarget);
        Assert.Contains("levels/area-0.jsonl", error.Message);
        // One index out of range at a time: a sub-level past the third, an area past the last, and
        // a negative level.
        Assert.Throws<ArgumentOutOfRangeException>(() => levels.GetSubLevel(0, 0, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => levels.IsKeyPresent(7, 0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => levels.getMaxLevelTime(0, -1, 0));
    }

    [Theory]
    [InlineData(1, 3, true, "0 2 1 3 4")] // a later place: the source row goes, not its neighbour
    [InlineData(3, 1, true, "0 3 1 2 4")]
    [InlineData(0, 4, true, "1 2 3 0 4")]
    [InlineData(2, 2, true, "0 1 2 3 4")]
    [InlineData(1, 3, false, "0 1 2 3 4")]
    [InlineData(-1, 3, true, "0 1 2 3 4")]
    [InlineData(1, -3, true, "0 1 2 3 4")]
    public void Insertion_moves_a_sub_level_row(int copy, int insert, bool enabled, string expected)
    {
        // The test keeps this list and reads it after the move, so InsertLevel has to edit the
        // list it was given.
        var rows = new List<SUB_LEVEL_DATA> { Sub(0), Sub(1), Sub(2), Sub(3), Sub(4) };
        var designer = new LevelDesigner([new AREA_DATA { levelData = [new LEVEL_DATA { subLevelData = rows }] }], new CustomerTuning())
        {
            // The insert place is counted before the source row is taken out. Copying 1 to 3 gives
            // 0 1 2 1 3 4, then the old row goes: 0 2 1 3 4. Copying 3 to 1 shifts the source to
            // place 4, and that is the one removed.
            EnableInsertion = enabled,
            CopySubLevelId = copy,
            InsertSubLevelId = insert,
        };

        designer.InsertLevel();

        // A disabled tool or a negative index must leave the order as it was, without throwing.
        Assert.Equal(expected, string.Join(' ', rows.Select(row => row.MaxLevelTarget)));
    }

    [Theory]
    [InlineData(1, 3, true, "0 2 1 3 4")]
    [InlineData(3, 1, true, "0 3 1 2 4")]
    [InlineData(1, 3, false, "0 1 2 3 4")]
    [InlineData(0, -1, true, "0 1 2 3 4")]
    public void Insertion_moves_a_star_row(int copy, int insert, bool enabled, string expected)
    {
        // The percentage serves as the row's tag, equal to its starting place.
        var rows = Enumerable.Range(0, 5).Select(i => new STAR_POSITION_DATA { FirtStarPercentage = i }).ToList();
        // The rows sit in the second area, so the move works only if InsertAreaId is followed.
        var stars = new StarPositionSystem([new STAR_DATA(), new STAR_DATA { StarPositionList = rows }])
        {
            EnableInsertion = enabled,
            InsertAreaId = 1,
            CopyLevelId = copy,
            InsertLevelId = insert,
        };

        stars.InsertLevel();

        Assert.Equal(expected, string.Join(' ', rows.Select(row => row.FirtStarPercentage)));
    }
}
