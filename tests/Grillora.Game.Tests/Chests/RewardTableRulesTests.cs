/*
 * Checks the chest and level-reward tables against rules that report each problem as text. The
 * real tables must give no problems; the other tests break a freshly read copy and look for the
 * expected words in the report. Levels and MaxLevels are loaded once and shared, so a test that
 * changes level data loads its own copy. No game is launched here.
 */
using Grillora.Game.Chests;
using Grillora.Game.Level;
using Grillora.Game.Tests.Level;

namespace Grillora.Game.Tests.Chests;

public class RewardTableRulesTests
{
    /// <summary>
    /// Static initialisers run from top to bottom, so Content must stay above Levels, and Levels
    /// above MaxLevels.
    /// </summary>
    static readonly string Content = TableRun.ContentRoot;
    static readonly List<AREA_DATA> Levels = LevelFiles.Load(Content);
    static readonly List<int> MaxLevels = [.. Levels.Select(area => area.levelData.Count)];

    [Fact]
    public void The_real_chest_and_reward_tables_pass()
    {
        Assert.Empty(ChestRules.Check(RewardTables.ReadChests(Content), Levels, MaxLevels));
        Assert.Empty(LevelRewardRules.Check(RewardTables.ReadLevelRewards(Content), MaxLevels));
        // Counts the sub-level rows over all areas and levels, so adding or removing rows in the
        // table means changing this number too.
        Assert.Equal(720, RewardTables.ReadLevelRewards(Content).Sum(area => area.levelRewardData.Sum(level => level.subLevelRewardData.Count)));
    }

    /// <summary>
    /// Each row holds a label for the failure message, a function that builds the broken table, and
    /// words the report must contain. The functions return new lists and change rows through
    /// with-copies. For example, the skipping span sets PrevousLevelIndex to 0 on the second chest,
    /// while the chest before it stands at level 2.
    /// </summary>
    public static TheoryData<string, Func<List<CHEST_DATA>, List<CHEST_DATA>>, string> MisplacedChests => new()
    {
        { "on the level that must carry none", rows => [.. rows.Select(r => r.CurrentLevelIndex == 11 && r.CurrentLevelAreaIndex == 0 ? r with { CurrentLevelIndex = 10 } : r)], "carries a key and no chest" },
        { "paying coins", rows => [rows[0] with { rewardType = GAME_REWARD_TYPE.COINS }, .. rows.Skip(1)], "a chest pays gems" },
        { "out of map order", rows => [rows[1], rows[0], .. rows.Skip(2)], "map order" },
        { "with a span that skips the chest before", rows => [rows[0], rows[1] with { PrevousLevelIndex = 0 }, .. rows.Skip(2)], "where the chest before it stands" },
        { "without the bridge", rows => [.. rows.Where(r => (r.CurrentLevelAreaIndex, r.CurrentLevelIndex) != (4, 0))], "bridge" },
        { "in the wrong world", rows => [.. rows.Select(r => r.CurrentLevelAreaIndex == 5 ? r with { WorldIndex = 0 } : r)], "WorldIndex" },
        { "ending early", rows => [.. rows.SkipLast(1)], "end the table at 6/39" },
        { "starting late", rows => [.. rows.Skip(1)], "the first chest stands at 0/2" },
    };

    [Theory]
    [MemberData(nameof(MisplacedChests))]
    public void A_misplaced_chest_is_reported(string what, Func<List<CHEST_DATA>, List<CHEST_DATA>> change, string mend)
    {
        var problems = ChestRules.Check(change(RewardTables.ReadChests(Content)), Levels, MaxLevels);

        // One matching problem is enough, since a single change may break several rules; the full
        // report goes into the failure message.
        Assert.True(problems.Any(p => p.Contains(mend, StringComparison.Ordinal)), $"a chest {what}: {string.Join(" | ", problems)}");
    }

    [Fact]
    public void The_first_chest_needs_its_keys_on_the_first_two_levels()
    {
        // A separate copy, because the edit below would otherwise reach the shared Levels that
        // other tests read.
        var levels = LevelFiles.Load(Content);
        var subLevels = levels[0].levelData[1].subLevelData;
        subLevels[0] = subLevels[0] with { IsKeyAvailable = false };

        Assert.Contains(ChestRules.Check(RewardTables.ReadChests(Content), levels, MaxLevels), p => p.Contains("level 1: the first chest's key", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_reward_row_is_reported_and_asking_for_it_throws()
    {
        var rewards = RewardTables.ReadLevelRewards(Content);
        rewards[2].levelRewardData[7].subLevelRewardData.RemoveAt(2);

        var problems = LevelRewardRules.Check(rewards, MaxLevels);

        // The whole list is compared, so the missing row must give this one problem and no
        // follow-on ones. RewardOf then throws for the same indexes, so a missing row is not taken
        // for an empty reward.
        Assert.Equal(["tables/level-rewards.jsonl area 2 level 7 sub-level 2: no row; a first win here would fail. Add a row, with an empty LevelRewardType if it gives nothing."], problems);
        Assert.Throws<ArgumentOutOfRangeException>(() => new RewardTables([], rewards).RewardOf(2, 7, 2));
    }

    [Theory]
    [InlineData("COINS", "CoinRewardValue above 0")]
    [InlineData("BOOSTER", "BoosterId of NO_BURN, TIP or INSTANT_COOK")]
    [InlineData("TIME", "not paid on a first win")]
    public void A_reward_row_that_cannot_pay_is_reported(string kind, string mend)
    {
        var rewards = RewardTables.ReadLevelRewards(Content);
        // Only the kind is set. COINS therefore lacks an amount above 0 and BOOSTER lacks an
        // accepted id, while TIME is refused for its kind alone.
        rewards[0].levelRewardData[1].subLevelRewardData[0] = new REWARD_DATA { LevelRewardType = [Enum.Parse<GAME_REWARD_TYPE>(kind)] };

        Assert.Contains(LevelRewardRules.Check(rewards, MaxLevels), p => p.Contains(mend, StringComparison.Ordinal));
    }
}
