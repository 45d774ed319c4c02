/*
 * Checks the chest table's key counts, the choice of the current chest and the search for the next
 * key against a small fixture. Run joins three things: a save made by Won, the key marks of Keys
 * and the chest rows of Table, which the tests then reach through the shared instances of
 * ChestDeseigner, LevelDesigner and GameData. A chest is won when the keys won in its span equal
 * the keys marked there, and it stays current until it is also rewarded. The last test changes the
 * save step by step and compares each answer with Recount, an independent count.
 */
using Grillora.Game.Chests;
using Grillora.Game.Level;
using Grillora.Game.State;
using Grillora.Game.Tests.Level;

namespace Grillora.Game.Tests.Chests;

public class ChestDeseignerTests
{
    /// <summary>An area from key marks, one string per level: "..K" holds a key on sub-level 2.</summary>
    static AREA_DATA Area(params string[] levels) => new()
    {
        levelData = [.. levels.Select(marks => new LEVEL_DATA { subLevelData = [.. marks.Select(mark => new SUB_LEVEL_DATA { IsKeyAvailable = mark == 'K' })] })],
    };

    // Two areas of six levels. Area 0: keys on levels 0, 1, 2, 3 and 4; area 1: keys on levels 0 and 1.
    static LevelDesigner Keys() => new(
        [Area("K..", "K..", "..K", ".K.", "..K", "..."), Area("K..", "..K", "...", "...", "...", "...")], new CustomerTuning());

    /// <summary>
    /// The span starts at the from level, which counts, and ends before the chest's own level,
    /// which doesn't: 0/0 to 0/5 covers levels 0 to 4. The reward differs by row, 15, 12 and 14 for
    /// the fixture's three chests.
    /// </summary>
    static CHEST_DATA Chest(int world, int fromArea, int fromLevel, int area, int level) => new()
    {
        WorldIndex = world,
        PrevousLevelAreaIndex = fromArea,
        PrevousLevelIndex = fromLevel,
        CurrentLevelAreaIndex = area,
        CurrentLevelIndex = level,
        rewardType = GAME_REWARD_TYPE.GEMS,
        rewardValue = 10 + level,
    };

    // A chest at 0/5 over five keys, one at 1/2 across the areas, one at 1/4 over a span without keys.
    static List<CHEST_DATA> Table() => [Chest(0, 0, 0, 0, 5), Chest(1, 0, 5, 1, 2), Chest(1, 1, 2, 1, 4)];

    static TableRun Run(PlayerSetup state)
    {
        // Table builds new rows on each call, so a test that replaces or empties Chestdata doesn't
        // disturb the next.
        var run = new TableRun(state, Keys());
        ChestDeseigner.Instance.Chestdata = Table();
        return run;
    }

    static PlayerSetup Won(params (int Area, int Level, int SubLevel)[] keys)
    {
        var state = new PlayerSetup { maxLevels = [6, 6] };
        // Each entry opens one sub-level as won; the tests name those that carry a key in Keys,
        // counted from 0.
        foreach (var (area, level, subLevel) in keys)
            state.Open(area, level, subLevel, won: true);
        // Both areas are unlocked to their full six levels, so only the wins decide the counts
        // unless a test lowers this again.
        state.UnlockedLevels[0] = 6;
        state.UnlockedLevels[1] = 6;
        return state;
    }

    [Fact]
    public void A_chest_counts_the_keys_of_its_span_and_is_won_with_the_last_one()
    {
        // Three of the first chest's five keys are won; those of levels 3 and 4 are still missing.
        using var run = Run(Won((0, 0, 0), (0, 1, 0), (0, 2, 2)));
        var chests = ChestDeseigner.Instance;

        Assert.Equal((3, 5), (chests.GetWinKeyCount(0, 5), chests.GetMaxKeyCount(0, 5)));
        Assert.False(chests.IsWon(0, 5));
        // The line takes its numbers from the current chest, here the first one.
        Assert.Equal("You have: 3/5", GlovesHelpPopUp.KeyLine());

        // The last two keys lie on sub-level 1 of level 3 and sub-level 2 of level 4, which makes
        // 5 of 5.
        run.State.Open(0, 3, 1, won: true).Open(0, 4, 2, won: true);
        Assert.True(chests.IsWon(0, 5));
        Assert.True(chests.IsChestRewardAvailable());
    }

    [Fact]
    public void A_span_across_areas_counts_the_tail_of_one_and_the_head_of_the_next()
    {
        // Nothing is won here, and the maximum still counts the keys, as it depends on the marks
        // alone.
        using var run = Run(Won());
        var chests = ChestDeseigner.Instance;

        // Area 0 levels 5 (none) then area 1 levels 0 and 1: two keys.
        Assert.Equal(2, chests.GetMaxKeyCount(1, 2));
        // No keys in area 1 levels 2 and 3: won at once.
        Assert.Equal(0, chests.GetMaxKeyCount(1, 4));
        // 0 of 0 keys counts as won, so a chest over a span without keys waits only for its turn.
        Assert.True(chests.IsWon(1, 4));
    }

    [Fact]
    public void The_current_chest_is_the_first_not_both_won_and_rewarded()
    {
        using var run = Run(Won((0, 0, 0), (0, 1, 0), (0, 2, 2), (0, 3, 1), (0, 4, 2)));
        var chests = ChestDeseigner.Instance;
        var data = GameData.Instance;

        // Won but not opened: still current.
        Assert.Equal((0, 5, 0, 0), (chests.getChestAreaIndex(), chests.getChestCurrentLevelIndex(), chests.getChestPrevousAreaIndex(), chests.getChestPrevousLevelIndex()));
        // Rewarding the first chest makes the next row current: the chest at 1/2, whose span
        // starts at 0/5.
        data.setChestRewarded(0, 5);
        Assert.Equal((1, 2, 0, 5), (chests.getChestAreaIndex(), chests.getChestCurrentLevelIndex(), chests.getChestPrevousAreaIndex(), chests.getChestPrevousLevelIndex()));
        // The second chest has 0 of 2 keys, so there is nothing to collect although the first was
        // won.
        Assert.False(chests.IsChestRewardAvailable());
        // World 1's current chest comes from one row, its area and its level.
        Assert.Equal((1, 2), (chests.getWorldChestAreaIndex(1), chests.getWorldChestCurrentLevelIndex(1)));
    }

    [Fact]
    public void With_every_chest_rewarded_the_answers_fall_back_to_the_first_and_last_rows()
    {
        using var run = Run(Won((0, 0, 0), (0, 1, 0), (0, 2, 2), (0, 3, 1), (0, 4, 2), (1, 0, 0), (1, 1, 2)));
        var chests = ChestDeseigner.Instance;
        foreach (var row in Table())
            GameData.Instance.setChestRewarded(row.CurrentLevelAreaIndex, row.CurrentLevelIndex);

        Assert.True(chests.IsAllChestRewarded());
        // With no current chest the answers mix two rows: the areas, 0 and 0, come from the first
        // row, and the levels, 4 and 2, from the last. They are no real chest together, so callers
        // should ask IsAllChestRewarded first.
        Assert.Equal((0, 4, 0, 2), (chests.getChestAreaIndex(), chests.getChestCurrentLevelIndex(), chests.getChestPrevousAreaIndex(), chests.getChestPrevousLevelIndex()));
        Assert.Equal((1, 4), (chests.GetLastChestAreaIndex(), chests.GetLastChestLevelIndex()));
        // World 1 has two rows, and the answer is the level of its last one.
        Assert.Equal(4, chests.getWorldChestCurrentLevelIndex(1));
    }

    [Fact]
    public void A_level_without_a_chest_answers_none_and_an_empty_table_fails()
    {
        using var run = Run(Won());
        var chests = ChestDeseigner.Instance;

        // Level 0/3 carries a key but has no chest row, so it counts 0 of 0 and is still not won,
        // unlike the keyless chest at 1/4.
        Assert.Equal((GAME_REWARD_TYPE.NONE, 0, 0, false), (chests.GetReawrdType(0, 3), chests.GetReawrdValue(0, 3), chests.GetMaxKeyCount(0, 3), chests.IsWon(0, 3)));
        chests.Chestdata = [];
        // The fallback to the first and last rows needs at least one row, so an empty table
        // throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => chests.getChestAreaIndex());
    }

    [Fact]
    public void Finding_the_next_key_sets_its_area_before_its_level()
    {
        // The first chest is open, so the current one spans area 0 level 5 to area 1 level 2; its next key is in area 1.
        using var run = Run(Won((0, 0, 0), (0, 1, 0), (0, 2, 2), (0, 3, 1), (0, 4, 2), (1, 0, 0)));
        GameData.Instance.setChestRewarded(0, 5);
        // The sub-level is opened but not won, so its key can be played for and is still missing.
        run.State.Open(1, 1, 2);
        var levels = LevelDesigner.Instance;
        // The selection starts in the other area, so that the order of the two assignments leaves
        // a trace.
        levels.AreaIndex = 0;
        levels.LevelIndex = 4;

        Assert.True(ChestDeseigner.Instance.SelectNextKeyLevel());

        Assert.Equal((1, 1), (levels.AreaIndex, levels.LevelIndex));
        // The level is stored for the area selected at that moment. Setting the level first would
        // write 1 into area 0, which must keep its 4.
        Assert.Equal(1, GameData.Instance.gameData.areas[1].userCurrentLevel);
        Assert.Equal(4, GameData.Instance.gameData.areas[0].userCurrentLevel);
    }

    // The keys of a span counted straight from the save's records and the fixture's key marks, the way the rule reads.
    static int Recount(int fromArea, int fromLevel, int toArea, int toLevel, bool won)
    {
        var (levels, data) = (LevelDesigner.Instance, GameData.Instance);
        var count = 0;
        // The from level applies only in the first area and the to level, which is left out, only
        // in the last. From 0/5 to 1/2 this visits level 5 of area 0 and then levels 0 and 1 of
        // area 1.
        for (var area = fromArea; area <= toArea; area++)
            for (var level = area == fromArea ? fromLevel : 0; level < (area == toArea ? toLevel : 6); level++)
                for (var sub = 0; sub < 3; sub++)
                {
                    var record = data.gameData.areas[area].levelInfo[level].subLevelInfo[sub];
                    // AllAreaUnlock stands in for the star only; a won key also needs its
                    // sub-level not to be locked. With won false neither matters and the marks
                    // alone are counted.
                    var starred = data.AllAreaUnlock || record.starValue > 0;
                    if (levels.IsKeyPresent(area, level, sub) && (!won || (record.subLevelStatus != LEVEL_STATUS.LOCKED && starred)))
                        count++;
                }
        return count;
    }

    // Changes of the save, applied in turn, each after the answers were asked (and kept) once.
    static readonly (string Change, Action<GameData> Apply)[] Changes =
    [
        ("a key won on a locked sub-level", d => d.gameData.areas[0].levelInfo[3].subLevelInfo[1].starValue = 1),
        ("that sub-level opened", d => d.gameData.areas[0].levelInfo[3].subLevelInfo[1].subLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED),
        ("the first chest's last key", d =>
        {
            // The status and the star are set in one change, since a key counts only with both;
            // this brings the first chest from 4 to 5 of 5.
            var sub = d.gameData.areas[0].levelInfo[4].subLevelInfo[2];
            sub.subLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
            sub.starValue = 1;
        }),
        ("the first chest opened", d => d.setChestRewarded(0, 5)),
        ("a star taken back", d => d.gameData.areas[0].levelInfo[0].subLevelInfo[0].starValue = 0),
        ("levels of the next area opened", d => d.gameData.areas[1].unlockedLevel = 3),
        ("every level starred", d => d.AllAreaUnlock = true),
        ("the switch off again", d => d.AllAreaUnlock = false),
    ];

    [Fact]
    public void Kept_key_counts_follow_each_change_of_the_save()
    {
        using var run = Run(Won((0, 0, 0), (0, 1, 0), (0, 2, 2)));
        // Area 1 starts with one level unlocked, so that a later change can widen the range its
        // win count covers.
        run.State.UnlockedLevels[1] = 1;
        var chests = ChestDeseigner.Instance;
        var levels = LevelDesigner.Instance;
        var data = GameData.Instance;
        foreach (var (change, apply) in Changes)
        {
            // Asking before the change is what makes the test work: counts kept from the old save
            // then exist, and one that isn't renewed shows up as a wrong answer.
            var before = (chests.getChestAreaIndex(), chests.IsChestRewardAvailable(), levels.GetAreaWinKeyCount(0), levels.GetAreaWinKeyCount(1));
            apply(data);
            var expected = new List<int>();
            var answered = new List<int>();
            foreach (var row in Table())
            {
                var (a, l) = (row.CurrentLevelAreaIndex, row.CurrentLevelIndex);
                // The won count is added before the total, so row i has them at 2 * i and 2 * i +
                // 1, which the search for the current chest relies on.
                expected.Add(Recount(row.PrevousLevelAreaIndex, row.PrevousLevelIndex, a, l, won: true));
                expected.Add(Recount(row.PrevousLevelAreaIndex, row.PrevousLevelIndex, a, l, won: false));
                answered.Add(chests.GetWinKeyCount(a, l));
                answered.Add(chests.GetMaxKeyCount(a, l));
            }
            // The area counts run from level 0 to the area's unlocked level: all six in area 0,
            // and as many as the save says in area 1. Added after the rows, they don't shift the
            // pairs.
            expected.AddRange([Recount(0, 0, 0, 6, won: true), Recount(1, 0, 1, data.GetAreaUnlockedLevel(1), won: true)]);
            answered.AddRange([levels.GetAreaWinKeyCount(0), levels.GetAreaWinKeyCount(1)]);
            // The current chest: the first row short of a key or not yet opened.
            var rows = Table();
            // First always finds a row, because the changes reward only the chest at 0/5. Once
            // that is opened the current chest is 1/2; when a star is taken back the first row
            // falls to 4 of 5 and is current again, rewarded or not.
            var current = rows[Enumerable.Range(0, rows.Count).First(i => expected[2 * i] < expected[2 * i + 1] || !data.IsChestRewarded(rows[i].CurrentLevelAreaIndex, rows[i].CurrentLevelIndex))];
            expected.AddRange([current.CurrentLevelAreaIndex, current.CurrentLevelIndex]);
            answered.AddRange([chests.getChestAreaIndex(), chests.getChestCurrentLevelIndex()]);
            Assert.True(expected.SequenceEqual(answered), $"after {change} (before it {before}): expected {string.Join(",", expected)}, answered {string.Join(",", answered)}");
        }
    }
}
