/*
 * Checks how progress moves through sub-levels, levels, areas and event levels after a win, and
 * which areas count as open. Win plays the part of the result screen: it picks the place, writes
 * status and star, and calls MoveToNextLevel, which opens what comes next and moves the current
 * position. A K in a level pattern marks the sub-level that holds a key, and an area's keys open
 * the next area. Unlocked levels are counts while current levels are indexes from 0, so a count of
 * 2 goes with the newest index 1. Seams collect the screens, scrolls and analytics events that a
 * step sets off.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Tests.State;

public class ProgressTests
{
    const LEVEL_STATUS Locked = LEVEL_STATUS.LOCKED;
    const LEVEL_STATUS Opening = LEVEL_STATUS.GOING_TO_UNLOCK;

    /// <summary>Seven areas: the first as given, each other one level with its key on the last sub-level.</summary>
    static GameData Game(StateRun game, params string[] firstArea) =>
        game.NewGame(StateRun.Levels([firstArea, ["..K"], ["..K"], ["..K"], ["..K"], ["..K"], ["..K"]]));

    /// <summary>What the result screen does with a win: the star, then the move on.</summary>
    static void Win(GameData state, int area, int level, int subLevel)
    {
        // The setters below name no area, so the area, level and sub-level must be chosen before
        // the status and star are written. Both of these must be in place before the move, which
        // depends on them.
        LevelDesigner.Instance.AreaIndex = area;
        state.UserCurrentLevel = level;
        state.UserCurrentSubLevel = subLevel;
        state.SubLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
        state.StarCount = 1;
        state.MoveToNextLevel();
    }

    static LEVEL_STATUS Sub(GameData state, int area, int level, int subLevel) => state.GetSubLevelStatus(area, level, subLevel);

    [Fact]
    public void A_win_on_the_newest_level_opens_the_next_sub_level_and_the_next_level()
    {
        using var game = StateRun.Start();
        var state = Game(game, "...", "...", "..K");
        var objective = new List<bool>();
        game.Seams.GameRewardDesigner_OpenObjectiveScreen = objective.Add;

        Win(state, 0, 0, 0);

        Assert.Equal((2, 1), (state.GetAreaUnlockedLevel(0), state.UserCurrentLevel));
        // The win opens two things at once: the next sub-level of the same level, and the next
        // level with its first sub-level.
        Assert.Equal((Opening, Opening, Opening), (Sub(state, 0, 0, 1), state.GetLevelStatus(0, 1), Sub(state, 0, 1, 0)));
        Assert.Equal([true], objective);
        Assert.Equal(0, GameData.SelectionLevel);
    }

    [Fact]
    public void A_win_on_an_older_level_stays_there_while_it_opened_a_sub_level_without_a_key()
    {
        using var game = StateRun.Start();
        var state = Game(game, "...", "...", "..K");
        Win(state, 0, 0, 0);

        // Level 0 is no longer the newest, so no further level opens. The win still opens
        // sub-level 2 there, which is why the player stays on level 0.
        Win(state, 0, 0, 1);
        Assert.Equal((2, 0), (state.GetAreaUnlockedLevel(0), state.UserCurrentLevel));
        Assert.Equal(Opening, Sub(state, 0, 0, 2));

        // The last sub-level opens nothing more, so the map goes back to the newest level.
        Win(state, 0, 0, 2);
        Assert.Equal((2, 1), (state.GetAreaUnlockedLevel(0), state.UserCurrentLevel));
    }

    [Fact]
    public void A_key_won_on_an_older_level_sends_the_map_to_the_newest_level()
    {
        using var game = StateRun.Start();
        var state = Game(game, ".K.", "...", "..K");
        Win(state, 0, 0, 0);
        // Set up after the first win, so the list holds only what the second win causes.
        var objective = new List<bool>();
        game.Seams.GameRewardDesigner_OpenObjectiveScreen = objective.Add;

        Win(state, 0, 0, 1);

        // Sub-level 2 opens here as well, but the key takes the map to the newest level and no
        // objective screen appears.
        Assert.Equal(1, state.UserCurrentLevel);
        Assert.Equal(Opening, Sub(state, 0, 0, 2));
        Assert.Empty(objective);
    }

    [Fact]
    public void An_open_sub_level_again_opens_nothing()
    {
        using var game = StateRun.Start();
        var state = Game(game, "...", "...", "..K");
        // Sub-level 1 has already been played, so the win on sub-level 0 must not put it back to
        // the opening status.
        state.SetSubLevelStatus(0, LEVEL_STATUS.UNLOCKED_PLAYED, 1);
        var objective = 0;
        game.Seams.GameRewardDesigner_OpenObjectiveScreen = _ => objective++;

        Win(state, 0, 0, 0);

        Assert.Equal(LEVEL_STATUS.UNLOCKED_PLAYED, Sub(state, 0, 0, 1));
        Assert.Equal(0, objective);
    }

    [Fact]
    public void Completing_an_areas_keys_opens_the_next_area_once_and_the_star_event_names_the_played_area()
    {
        using var game = StateRun.Start();
        var state = Game(game, "..K");
        var completed = new List<int>();
        var allStars = new List<int>();
        game.Seams.CustomAnalytics_LocationCompleted = completed.Add;
        game.Seams.CustomAnalytics_LocationStarsAchieved = allStars.Add;
        // With the other two stars given by hand, the win on the last sub-level completes both the
        // keys and all stars of the area, so both events are due.
        state.gameData.areas[0].levelInfo[0].subLevelInfo[0].starValue = 1;
        state.gameData.areas[0].levelInfo[0].subLevelInfo[1].starValue = 1;
        state.SetSubLevelStatus(0, LEVEL_STATUS.UNLOCKED_PLAYED, 2);

        Win(state, 0, 0, 2);

        Assert.Equal(1, LevelDesigner.Instance.AreaIndex);
        Assert.Equal(1, state.CurrentArea);
        // Area 1 now has one open level and the player stands on its index 0.
        Assert.Equal((1, 0), (state.GetAreaUnlockedLevel(1), state.UserCurrentLevel));
        Assert.Equal((Opening, Opening), (state.GetLevelStatus(1, 0), Sub(state, 1, 0, 0)));
        Assert.Equal(1, state.GetAreaUnlockedLevel(0));
        Assert.Equal([0], completed);
        // The move has already changed the current area to 1, but the star event must still name
        // area 0, where the win took place.
        Assert.Equal([0], allStars);

        // The same win again: Win goes back to area 0, and the keys are complete already, so
        // neither a second completion event nor another level in area 1 may follow.
        Win(state, 0, 0, 2);
        Assert.Equal([0], completed);
        Assert.Equal(1, state.GetAreaUnlockedLevel(1));
    }

    /// <summary>
    /// A group has five levels. Index 4 with 5 unlocked is the newest, so the win leads to index 5,
    /// count 6 and group 1. Index 2 with 5 unlocked is an older level and nothing moves, and index
    /// 29 has no level after it.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 1, 5, 6)] // the last of a group moves the group on
    [InlineData(2, 3, 0, 3, 4)]
    [InlineData(2, 5, 0, 2, 5)] // an older level opens nothing
    [InlineData(29, 30, 5, 29, 30)] // the event's last level
    public void An_event_win_opens_the_next_level_only_from_the_newest(int current, int unlocked, int group, int endCurrent, int endUnlocked)
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        (state.UserEventCurrentLevel, state.EventUnlockedLevel) = (current, unlocked);
        state.UserEventCurrentGroupIndex = current / 5;

        state.MoveToEventNextLevel();

        Assert.Equal((group, endCurrent, endUnlocked), (state.UserEventCurrentGroupIndex, state.UserEventCurrentLevel, state.EventUnlockedLevel));
        // The selection stays on the level just played, even when the current level has moved on.
        Assert.Equal(current, GameData.EventSelectionLevel);
        // Where the position did not move, no level was opened and its status says nothing about
        // this win.
        if (endCurrent != current)
            Assert.Equal(Opening, state.EventLevelStatus);
    }

    [Fact]
    public void Restarting_an_event_group_goes_back_to_its_first_level()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        (state.UserEventCurrentGroupIndex, state.UserEventCurrentLevel, state.EventUnlockedLevel) = (2, 13, 14);

        state.ResetEvent();

        // Group 2 begins at index 2 * 5 = 10, and an unlocked count of 11 makes exactly that level
        // the newest.
        Assert.Equal((10, 11), (state.UserEventCurrentLevel, state.EventUnlockedLevel));
    }

    [Fact]
    public void Open_areas_follow_complete_keys()
    {
        using var game = StateRun.Start();
        var state = Game(game, "..K");
        // The first area is open without a key.
        Assert.Equal(1, state.GetUnlockedAreaCardCount());
        Assert.False(state.IsAreaUnlocked(1));

        // Two complete areas open a third: area 2 counts as open although nothing in it has been
        // won.
        foreach (var area in new[] { 0, 1 })
        {
            state.gameData.areas[area].unlockedLevel = 1;
            state.gameData.areas[area].levelInfo[0].subLevelInfo[2] = new SUB_LEVEL_INFO { subLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED, starValue = 1 };
        }

        Assert.Equal(3, state.GetUnlockedAreaCardCount());
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(state.IsAreaUnlocked));
        // An index past the last area, 6, gives false and does not throw.
        Assert.False(state.IsAreaUnlocked(7));
    }

    // The open-area count is kept between reads; every way the first area's key can be lost or won must show at once.
    [Theory]
    [InlineData("star taken back")]
    [InlineData("sub-level locked")]
    [InlineData("level closed")]
    [InlineData("all areas switched on")]
    public void A_change_of_progress_is_seen_on_the_next_read_of_the_open_areas(string change)
    {
        using var game = StateRun.Start();
        var state = Game(game, "..K");
        var area = state.gameData.areas[0];
        area.levelInfo[0].subLevelInfo[2].subLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
        area.levelInfo[0].subLevelInfo[2].starValue = 1;
        // This read fills the kept count with 2. Without it the change below could not show
        // whether an outdated count is returned.
        Assert.Equal(2, state.GetUnlockedAreaCardCount());

        var expected = 1;
        switch (change)
        {
            case "star taken back":
                area.levelInfo[0].subLevelInfo[2].starValue = 0;
                break;
            case "sub-level locked":
                area.levelInfo[0].subLevelInfo[2].subLevelStatus = Locked;
                break;
            case "level closed":
                area.unlockedLevel = 0;
                break;
            case "all areas switched on":
                // The switch stars the lost key again.
                area.levelInfo[0].subLevelInfo[2].starValue = 0;
                // Reads once more so that the kept count is 1 before the switch is turned on; the
                // switch itself must then make it 2.
                Assert.Equal(1, state.GetUnlockedAreaCardCount());
                state.AllAreaUnlock = true;
                expected = 2;
                break;
        }

        Assert.Equal(expected, state.GetUnlockedAreaCardCount());
        Assert.Equal(expected > 1, state.IsAreaUnlocked(1));
    }

    [Fact]
    public void The_all_areas_switch_stars_only_the_given_area_reads()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        state.AllAreaUnlock = true;

        // The form with three arguments names the area and gives 1 for a sub-level never played.
        // The form with two arguments and the area's total ignore the switch.
        Assert.Equal(1, state.GetSubLevelStarCount(2, 5, 1));
        Assert.Equal(0, state.GetSubLevelStarCount(5, 1));
        Assert.Equal(0, state.GetAreaStarCount(2));
    }

    [Fact]
    public void The_new_world_check_opens_once_and_leaves_the_open_count()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        // Stars on every sub-level of level 39 in area 3 meet the condition for the new world.
        foreach (var sub in state.gameData.areas[3].levelInfo[39].subLevelInfo)
            sub.starValue = 1;

        state.CheckNewWorldUnlock(3, 39);
        // Puts the opened level on another status, so that a second opening would show by setting
        // it back.
        state.setLevelStatus(4, 0, LEVEL_STATUS.UNLOCKED_PLAYED);
        state.CheckNewWorldUnlock(3, 39);

        Assert.Equal((LEVEL_STATUS.UNLOCKED_PLAYED, LEVEL_STATUS.UNLOCKED_NOT_PLAYED), (state.GetLevelStatus(4, 0), Sub(state, 4, 0, 0)));
        // The level is open by its status only; the unlocked count of area 4 is left at 0.
        Assert.Equal(0, state.GetAreaUnlockedLevel(4));
    }

    [Fact]
    public void Small_counters_and_lists_of_the_progress()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();

        Assert.True(state.AddReceipeToList(RECEIPE_ID.A_OMLET));
        Assert.False(state.AddReceipeToList(RECEIPE_ID.A_OMLET));
        Assert.Equal([RECEIPE_ID.A_OMLET], state.UsedReceipeList);

        Assert.False(state.IsPicnicLastLevelWon(1));
        // Winning the last level takes both: 30 unlocked levels and a star on index 29.
        state.gameData.events[1].eventUnlockedLevel = 30;
        state.SetEventLevelStarCount(1, 29, 1);
        Assert.True(state.IsPicnicLastLevelWon(1));

        game.Seams.TaskDesigner_AreaHardCodedLevel = area => area == 0 ? [3, 7] : [];
        // The list counts levels from 1 while the question takes an index from 0. Index 6 is level
        // 7 and matches; index 3 is level 4 and does not, though the number 3 is in the list.
        Assert.Equal([false, false, true], new[] { 1, 3, 6 }.Select(state.IsHardCodedLevel));
        // Areas 4 to 6 are world 1. Area 7 does not exist and falls back to world 0.
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 0], Enumerable.Range(0, 8).Select(state.getCurrentWorld));
        // Area 0 has 15 levels, so index 15 is the first one past the end and throws, unlike the
        // area questions, which return a plain answer.
        Assert.Throws<ArgumentOutOfRangeException>(() => state.GetLevelStatus(0, 15));
    }

    [Fact]
    public void A_chest_scrolls_the_map_on_unless_it_opens_the_new_world()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        var scrolled = new List<(bool, int)>();
        game.Seams.LevelManager_ShowChestLevel = (allow, area) => scrolled.Add((allow, area));
        // The chest at area 4, level 0 is the one for the new world. Both chests are recorded as
        // rewarded, but only the one at area 0, level 4 scrolls the map.
        game.Seams.ChestDeseigner_IsNewWorldChest = (area, level) => area == 4 && level == 0;

        state.setChestRewarded(0, 4);
        state.setChestRewarded(4, 0);

        Assert.True(state.IsChestRewarded(0, 4) && state.IsChestRewarded(4, 0));
        Assert.Equal([(true, -1)], scrolled);
    }
}
