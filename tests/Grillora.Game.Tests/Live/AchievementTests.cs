/*
 * Checks how achievements count, queue their toasts, get claimed and survive a restart. The first
 * tests work on the data alone, through a hand-made achievement or the list a launch builds from
 * the table; the last two go through the panel of a DayHub, where gems fly to the purse before
 * they are counted. In the hub, state is read with In and changed with Do, and Reopen restarts the
 * game to show what was really saved.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Live.Achievements;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tests.State;
using Achievement = Grillora.Game.State.GAME_DATA.Achievement;

namespace Grillora.Game.Tests.Live;

public class AchievementTests
{
    /// <summary>
    /// One achievement with three stars at 10, 50 and 100 uses, paying 5, 10 and 20 gems. Being
    /// built here, it keeps the numbers below independent of the game's table.
    /// </summary>
    static GAME_DATA.AchievementData OneAchievement()
    {
        var data = new GAME_DATA.AchievementData();
        data.AchievementList.Add(new Achievement { AchievementId = ACHIEVEMNT_ID.LOLLIPOP, MaxStarValues = [10, 50, 100], GemValues = [5, 10, 20] });
        return data;
    }

    [Theory]
    [InlineData(9, 0, false)]
    [InlineData(10, 1, true)]
    [InlineData(20, 1, true)]
    public void Reaching_a_star_queues_its_toast_once_and_waits_for_its_claim(int uses, int toasts, bool claimable)
    {
        using var game = StateRun.Start();
        game.NewGame();
        var data = OneAchievement();
        // Counts one use at a time, so the target is crossed on the tenth. Uses 11 to 20 lie past
        // the first star but short of 50, and must not queue its toast again.
        for (var i = 0; i < uses; i++)
            data.setAchievementValue(1, ACHIEVEMNT_ID.LOLLIPOP, RECEIPE_ID.NONE);

        Assert.Equal(toasts, GameData.AchievementIndexes.Count);
        Assert.Equal(claimable, data.AchievementList[0].IsAchievementAvailable());
        Assert.False(data.AchievementList[0].IsAchievementUnlocked());
    }

    [Fact]
    public void A_claim_takes_its_target_off_the_count_and_the_next_star_counts_from_there()
    {
        using var game = StateRun.Start();
        game.NewGame();
        var data = OneAchievement();
        var a = data.AchievementList[0];
        data.setAchievementValue(20, ACHIEVEMNT_ID.LOLLIPOP, RECEIPE_ID.NONE);

        // The claim takes the target of 10 off the 20 counted and leaves 10. Claiming the same
        // star again must change nothing, or the count would fall to 0.
        a.Claim(0);
        Assert.Equal(10, a.currentValue);
        Assert.True(a.Star1Rewarded);
        Assert.False(a.IsAchievementAvailable());
        a.Claim(0);
        Assert.Equal(10, a.currentValue);

        // The 10 left over and these 40 make exactly the 50 of the second star, which queues a
        // second toast.
        data.setAchievementValue(40, ACHIEVEMNT_ID.LOLLIPOP, RECEIPE_ID.NONE);
        Assert.True(a.IsAchievementAvailable());
        Assert.Equal(2, GameData.AchievementIndexes.Count);
        Assert.Equal("Use Lollipop for 50 times", a.getAchievementUnlockTarget());
    }

    [Fact]
    public void A_dish_counts_only_toward_its_own_recipe_achievement()
    {
        using var game = StateRun.Start();
        var state = game.Launch();
        var list = state.gameData.achievementdata;
        // Recipe achievements share one id, so the recipe number is needed to tell them apart.
        var coffee = list.getAchievementIndex(ACHIEVEMNT_ID.RECIPE, (int)RECEIPE_ID.A_COFFEE);
        var omelet = list.getAchievementIndex(ACHIEVEMNT_ID.RECIPE, (int)RECEIPE_ID.A_OMLET);

        list.setAchievementValue(1, ACHIEVEMNT_ID.RECIPE, RECEIPE_ID.A_COFFEE);
        // A dish of another recipe: the coffee count must stay at 1.
        list.setAchievementValue(1, ACHIEVEMNT_ID.RECIPE, RECEIPE_ID.B_COKE);

        Assert.Equal(1, list.AchievementList[coffee].currentValue);
        Assert.Equal(0, list.AchievementList[omelet].currentValue);
        Assert.Equal("Serve 30 Coffee", list.AchievementList[coffee].getAchievementTarget(0));
    }

    [Fact]
    public void The_list_comes_from_the_table_before_the_save_is_read_so_progress_survives_a_restart()
    {
        using var game = StateRun.Start();
        var state = game.Launch();
        var rows = AchievementTable.Current.Rows;
        Assert.Equal(rows.Count, state.gameData.getAchievementList().Count);
        // The 7 is saved and read back after a relaunch. The row is found by its id, not its
        // position; -1 stands where an achievement has no recipe.
        state.gameData.achievementdata.setAchievementValue(7, ACHIEVEMNT_ID.HEART, RECEIPE_ID.NONE);
        state.saveData();

        using var again = game.Relaunch();
        var restored = again.Launch().gameData.achievementdata;

        Assert.Equal(7, restored.AchievementList[restored.getAchievementIndex(ACHIEVEMNT_ID.HEART, -1)].currentValue);
        Assert.Equal(ACHIEVEMNT_ID.SERVE_CUSTOMER, restored.AchievementList[0].AchievementId);
    }

    [Fact]
    public void A_star_is_claimed_in_the_panel_by_taps_and_a_second_tap_pays_nothing_more()
    {
        // A fixed moment, so that nothing tied to the day depends on when the test is run.
        using var game = new DayHub(new DateTimeOffset(2026, 6, 15, 12, 0, 0, TimeSpan.Zero));
        game.Do(() =>
        {
            LiveProgress.PlayedBefore();
            Online.SalePacksSeen.Apply();
        });
        // The progress set above is in place before the restart, so the hub comes up with it.
        game.Reopen(TimeSpan.FromMinutes(1));
        game.CloseFirstScreen();
        game.Do(() => GameData.Instance.gameData.achievementdata.setAchievementValue(50, ACHIEVEMNT_ID.SERVE_CUSTOMER, RECEIPE_ID.NONE));
        var map = game.In(() => MapScreen.instance!);
        // Counting happens in a level; the map looks again when it shows after one.
        game.Do(() => map.CheckAchievement = true);
        game.Host.Step(2);
        Assert.True(game.In(() => map.AchievementCaution.ActiveInHierarchy));
        var gems = game.In(() => GameData.Instance.GEM);

        game.Tap(game.In(() => map.AchievementButton));
        // The panel grows as it opens. Tapping waits until the box is nearly full size and has had
        // some more frames, so that the claim button is where the tap goes.
        game.StepUntil(() => game.Manager.AchievementPopupOpen && game.Manager.AchievementPanel.Box.Scale.X > 0.89f, "the achievements panel");
        game.Host.Step(70);
        var row = game.In(() => game.Manager.AchievementPanel.Rows.First());
        Assert.True(game.In(() => row.ClaimButton.ActiveInHierarchy));
        game.Tap(game.In(() => row.ClaimButton));
        game.Tap(game.In(() => row.ClaimButton));
        // Both must be over before the purse is read: no reward still in flight, and the row done
        // adding its gems.
        game.StepUntil(() => !Grillora.Game.Live.LiveRewards.AnyInFlight && !row.AddingGem, "the gems landing");

        Assert.Equal(gems + 5, game.In(() => GameData.Instance.GEM));
        Assert.False(game.In(() => row.ClaimButton.ActiveSelf));
        // Read again after a restart, so the claim and the gems are proved saved. The count is 0
        // because the claim took the star's 50 off the 50 served.
        game.Reopen(TimeSpan.FromMinutes(5));
        var saved = game.In(() => GameData.Instance.gameData.getAchievementList()[0]);
        Assert.True(saved.Star1Rewarded);
        Assert.Equal(0, saved.currentValue);
        Assert.Equal(gems + 5, game.In(() => GameData.Instance.GEM));
    }

    /// <summary>
    /// The frames let pass between the claim and the quit: one right after the tap, one a little
    /// into the flight.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void A_quit_while_a_stars_gems_fly_pays_them_once_with_the_star_claimed(int frames)
    {
        using var game = new DayHub(new DateTimeOffset(2026, 6, 15, 12, 0, 0, TimeSpan.Zero));
        game.CloseFirstScreen();
        game.Do(() => GameData.Instance.gameData.achievementdata.setAchievementValue(50, ACHIEVEMNT_ID.SERVE_CUSTOMER, RECEIPE_ID.NONE));
        var gems = game.In(() => GameData.Instance.GEM);
        game.Do(() => game.Manager.OpenAchievemwntPopup());
        game.Host.Step(70);
        game.Tap(game.In(() => game.Manager.AchievementPanel.Rows.First().ClaimButton));
        game.Host.Step(frames);

        // Unlike the test above, nothing waits for the gems to land. The star and its 5 gems must
        // come through together: a claimed star without gems would cheat the player, and gems
        // without the claim could be had twice.
        game.Reopen(TimeSpan.FromMinutes(1));

        Assert.Equal(gems + 5, game.In(() => GameData.Instance.GEM));
        Assert.True(game.In(() => GameData.Instance.gameData.getAchievementList()[0].Star1Rewarded));
    }
}
