/*
 * Checks the season experience and the reward for signing in. AddXp carries points through the
 * tiers and stores them, and setChefHats reads them back for the season set in PartySeasonId. The
 * sign-in reward takes two steps: setGoogleReward marks it as owed and PayGoogleReward pays it,
 * with the mark surviving a restart in between. Tests that need a restart use Relaunch, which
 * keeps the store.
 */
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.State;

public class ProgressRewardTests
{
    /// <summary>
    /// The first tier needs 5 points and the second 10, so 4 + 12 = 16 ends at level 2 with 1 left.
    /// Tier 18 needs 50, so 40 + 100 leaves 90 on the last tier, where the points are neither
    /// carried on nor cut and the season is not yet marked as done.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 12, 2, 1)]
    [InlineData(0, 0, 5, 1, 0)]
    [InlineData(18, 49, 1, 19, 0)]
    [InlineData(18, 40, 100, 19, 90)]
    public void Experience_carries_from_tier_to_tier_and_stops_carrying_at_the_last(int level, int xp, int award, int endLevel, int endXp)
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        (state.GAME_XP_LEVEL, state.GAME_XP) = (level, xp);

        state.AddXp(award);

        Assert.Equal((endLevel, endXp), (state.XP_LEVEL, state.XP));
        Assert.False(state.IsSeasonMaxUpgraded);
    }

    /// <summary>
    /// The last tier needs 75. From 70, an award of 5 meets it exactly, and one of 10 would give 80
    /// and is cut back to 75.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    public void The_last_tier_caps_at_its_need_and_marks_the_season_done(int award)
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        (state.GAME_XP_LEVEL, state.GAME_XP) = (19, 70);

        state.AddXp(award);

        Assert.Equal(75, state.XP);
        Assert.True(state.IsSeasonMaxUpgraded);
        Assert.Equal("True", game.Store.GetString("GAME_XP_MAXUPGRADED_0"));
    }

    [Fact]
    public void Experience_is_stored_per_season_and_read_back_at_the_next_launch()
    {
        var game = StateRun.Start();
        game.NewGame().AddXp(7);

        using var next = game.Relaunch();
        var state = next.NewGame();
        // Reads the stored points into the new state. The 7 points awarded before the restart are
        // 5 for the first tier and 2 toward the second.
        state.setChefHats();
        Assert.Equal((1, 2), (state.XP_LEVEL, state.XP));

        // Nothing has been stored for this season, so the same call must reset level, points and
        // mark instead of keeping those of the season before.
        TavikConstant.PartySeasonId = 1;
        state.setChefHats();
        Assert.Equal((0, 0, false), (state.XP_LEVEL, state.XP, state.IsSeasonMaxUpgraded));
    }

    [Fact]
    public void The_sign_in_reward_waits_across_a_restart_and_is_paid_once()
    {
        var game = StateRun.Start();
        game.Seams.GoogleSignIn_IsSignIn = () => true;
        game.NewGame().setGoogleReward();
        Assert.True(GameData.GiveGoogleReward);
        Assert.False(TavikConstant.CheckGoogleReward);

        using var next = game.Relaunch();
        var state = next.NewGame();
        state.loadData();
        Assert.True(GameData.GiveGoogleReward);
        Assert.True(state.IsFacebookRewardGiven);

        state.PayGoogleReward();
        // The second call finds nothing owed. The total of 100 is the starting 50 plus a single
        // reward of 50.
        state.PayGoogleReward();

        Assert.Equal(100, state.GEM);
        Assert.False(GameData.GiveGoogleReward);
    }

    [Fact]
    public void A_restore_after_the_reward_was_given_only_tells_the_player_once_that_the_data_synced()
    {
        using var game = StateRun.Start();
        var toasts = new List<string>();
        game.Seams.GoogleSignIn_IsSignIn = () => true;
        game.Seams.Toaster_ShowToastMessage = toasts.Add;
        var state = game.NewGame();
        // With the reward already given, signing in must not make it owed again; the player only
        // gets the message, and only on the first of the two calls.
        state.IsFacebookRewardGiven = true;

        state.setGoogleReward();
        state.setGoogleReward();

        Assert.Equal(["Your data sync successful."], toasts);
        Assert.False(GameData.GiveGoogleReward);
    }

    [Fact]
    public void Signed_out_there_is_no_reward()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();

        state.setGoogleReward();

        Assert.False(state.IsFacebookRewardGiven);
        Assert.False(GameData.GiveGoogleReward);
    }
}
