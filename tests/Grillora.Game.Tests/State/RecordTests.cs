/*
 * Checks how the saved-state records pass through JSON: a test builds a record, gives
 * setJsonObject a literal or another record's getJsonObject text, and looks at the fields
 * afterwards. Sub-levels and achievements are matched by position with entries the record already
 * holds, so a test adds those entries before reading. Recipe ids work the other way: a list with
 * content replaces the stored one whole. The tests need no running game, because the records hold
 * their own data.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Tests.State;

public class RecordTests
{
    [Fact]
    public void New_records_start_locked_with_one_open_level_counted()
    {
        var level = new LEVEL_INFO();

        Assert.Equal(3, level.subLevelInfo.Count);
        Assert.All(level.subLevelInfo, s => Assert.Equal((LEVEL_STATUS.LOCKED, 0, 0, 0), (s.subLevelStatus, s.starValue, s.coinsEarned, s.levelPlayedCount)));
        Assert.Equal(1, new ZELVANTA3_DATA().unlockedLevel);
        Assert.Equal(1, new EVENT2_DATA().eventUnlockedLevel);
    }

    /// <summary>
    /// The sub-levels begin with 9 stars, so one that was not read still shows 9. With two saved
    /// entries the result is 1, 2, 9. With four, the last entry is dropped, because the record
    /// keeps its three places.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 1, 2, 9 })]
    [InlineData(0, new[] { 9, 9, 9 })]
    public void Sub_levels_are_read_by_position_and_their_list_never_changes_length(int saved, int[] stars)
    {
        var level = new LEVEL_INFO();
        level.subLevelInfo.ForEach(s => s.starValue = 9);
        // The doubled dollar sign makes {{i}} the inserted value and leaves single braces as plain
        // JSON text.
        var entries = string.Join(",", Enumerable.Range(1, saved).Select(i => $$"""{"starValue":{{i}}}"""));

        level.setJsonObject($$"""{"subLevelInfo":[{{entries}}]}""");

        Assert.Equal(stars, level.subLevelInfo.Select(s => s.starValue));
    }

    [Fact]
    public void Recipes_met_are_replaced_only_by_a_list_that_has_some()
    {
        var area = new ZELVANTA1_DATA();
        area.usedRecipeIds.Add(RECEIPE_ID.A_COFFEE);

        area.setJsonObject("""{"AreaLevelData":{"usedRecipeIds":[]}}""");
        Assert.Equal([RECEIPE_ID.A_COFFEE], area.usedRecipeIds);

        // An id is accepted as a number or as digits in a string. The coffee id disappears, which
        // shows that the list is replaced and not appended to.
        area.setJsonObject("""{"AreaLevelData":{"usedRecipeIds":[27, "29"]}}""");
        Assert.Equal([RECEIPE_ID.C_JUICE, RECEIPE_ID.D_COCONUT_DRINK], area.usedRecipeIds);
    }

    [Fact]
    public void An_area_entry_without_its_level_object_zeroes_the_numbers_and_keeps_the_levels()
    {
        var area = new ZELVANTA2_DATA { unlockedLevel = 4, userCurrentLevel = 3 };
        area.levelInfo.Add(new LEVEL_INFO { levelStatus = LEVEL_STATUS.UNLOCKED_PLAYED });

        // The upgrade level sits beside AreaLevelData, not inside it, so it is still read here.
        // The absent object turns 4 and 3 into 0 but does not touch the level already in the list.
        area.setJsonObject("""{"CokeUpgradeLevel":2}""");

        Assert.Equal((0, 0), (area.unlockedLevel, area.userCurrentLevel));
        Assert.Equal(LEVEL_STATUS.UNLOCKED_PLAYED, area.levelInfo[0].levelStatus);
        Assert.Equal(2, area.GetUpgradeLevel(INGREDIENTS_IDS.B_COKE));
        Assert.Equal(0, area["FriesUpgradeLevel"]);
    }

    [Fact]
    public void The_two_event_record_kinds_read_each_other()
    {
        var first = new EVENT1_DATA { eventId = 0, eventCurrentGroupIndex = 2, eventCurrentLevel = 7, eventUnlockedLevel = 8 };
        first.levelInfo.Add(new EVENT_LEVEL_INFO { starValue = 1, IsGiftRewarded = true });
        var second = new EVENT2_DATA();
        second.levelInfo.Add(new EVENT_LEVEL_INFO());

        second.setJsonObject(first.getJsonObject().ToJson());
        var back = new EVENT1_DATA();
        // The level entry has to exist before the read, as it did for the second record, so that
        // the saved level has a place to land.
        back.levelInfo.Add(new EVENT_LEVEL_INFO());
        back.setJsonObject(second.getJsonObject().ToJson());

        // Comparing the written text covers whatever the records save, without naming each field.
        Assert.Equal(first.getJsonObject().ToJson(), second.getJsonObject().ToJson());
        Assert.Equal(first.getJsonObject().ToJson(), back.getJsonObject().ToJson());
        Assert.True(first.getJsonObject().ContainsKey("AreaLevelData"));
    }

    /// <summary>
    /// The number is cast without a range check, so 7 survives as it is and is not turned into a
    /// default status.
    /// </summary>
    [Theory]
    [InlineData(3, LEVEL_STATUS.GOING_TO_UNLOCK)]
    [InlineData(7, (LEVEL_STATUS)7)]
    public void A_status_is_kept_as_the_number_read(int saved, LEVEL_STATUS status)
    {
        var level = new LEVEL_INFO();

        level.setJsonObject($$"""{"levelStatus":{{saved}}}""");

        Assert.Equal(status, level.levelStatus);
    }

    [Fact]
    public void A_new_area_record_writes_zeros_and_falses_and_reads_them_back_the_same()
    {
        var written = new ZELVANTA1_DATA();
        written.levelInfo.Add(new LEVEL_INFO());

        // The record being read into starts with true flags and an upgrade level of 3. The texts
        // can only match if the read puts false and zero over them.
        var read = new ZELVANTA1_DATA { GameTimerHelpCompleted = true, IsNewAreaUnlockPopupShown = true };
        read.levelInfo.Add(new LEVEL_INFO { IsChestRewarded = true });
        read["TomatoUpgradeLevel"] = 3;
        read.setJsonObject(written.getJsonObject().ToJson());

        Assert.Equal(written.getJsonObject().ToJson(), read.getJsonObject().ToJson());
    }

    [Fact]
    public void Achievements_are_read_by_position_and_found_by_id_and_recipe()
    {
        var data = new GAME_DATA.AchievementData();
        data.AchievementList.AddRange(
        [
            new() { AchievementId = ACHIEVEMNT_ID.RECIPE, RecId = RECEIPE_ID.A_COFFEE },
            new() { AchievementId = ACHIEVEMNT_ID.RECIPE, RecId = RECEIPE_ID.B_COKE },
            new() { AchievementId = ACHIEVEMNT_ID.DAYS },
        ]);

        // The entries carry no ids, so their order alone decides who gets 4 and who gets 6. The
        // third achievement has no entry and stays at 0. Reordering the list would hand saved
        // progress to the wrong achievement.
        data.setJsonObject("""{"AchievementList":[{"currentValue":4},{"currentValue":6,"Star1Rewarded":true}]}""");

        Assert.Equal([4, 6, 0], data.AchievementList.Select(a => a.currentValue));
        Assert.True(data.AchievementList[1].Star1Rewarded);
        Assert.Equal(1, data.getAchievementIndex(ACHIEVEMNT_ID.RECIPE, (int)RECEIPE_ID.B_COKE));
        // The recipe argument does not decide the match for DAYS, so 99 still finds index 2. For
        // RECIPE it must agree with RecId, and an id without an entry gives -1.
        Assert.Equal(2, data.getAchievementIndex(ACHIEVEMNT_ID.DAYS, 99));
        Assert.Equal(-1, data.getAchievementIndex(ACHIEVEMNT_ID.HEART, -1));
    }
}
