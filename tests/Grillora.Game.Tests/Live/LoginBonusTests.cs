/*
 * Checks the daily login bonus: when a start counts as a new day, what each day pays, and that a
 * quit neither loses nor doubles the coins. The date rule is tested directly on RewardEngine with
 * times built by At. The other tests play through DayHub, where Reopen quits, moves the clock on
 * and starts again, and then compare the coins before and after.
 */
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.State;

namespace Grillora.Game.Tests.Live;

public class LoginBonusTests
{
    /// <summary>
    /// The game's clock counts from one second past midnight, not from midnight itself, so one
    /// minute past midnight on 1 January 1970 is 59,000 ms.
    /// </summary>
    static readonly DateTime Origin = new(1970, 1, 1, 0, 0, 1);

    static long At(int year, int month, int day, int hour = 12, int minute = 0) =>
        (long)(new DateTime(year, month, day, hour, minute, 0) - Origin).TotalMilliseconds;

    // The last start and this one, on the game's clock: whether this start is a new day of the ladder.
    public static TheoryData<string, long, long, bool> Starts => new()
    {
        { "the same day, later", At(2026, 6, 15, 9), At(2026, 6, 15, 22), false },
        { "the next day", At(2026, 6, 15), At(2026, 6, 16), true },
        { "just past midnight", At(2026, 6, 15, 23, 59), At(2026, 6, 16, 0, 1), true },
        { "the same day of the next month", At(2026, 6, 15), At(2026, 7, 15), true },
        { "the same day of the next year", At(2026, 6, 15), At(2027, 6, 15), true },
        { "across the year's end", At(2026, 12, 31, 23), At(2027, 1, 1, 1), true },
        { "the clock set back a day", At(2026, 6, 16), At(2026, 6, 15), false },
        { "the clock set back a month, same day of the month", At(2026, 7, 15), At(2026, 6, 15), false },
    };

    /// <summary>
    /// The calendar date decides, not the hours between: two minutes across midnight make a new
    /// day, while 13 hours within one date do not. The rows with the same day of another month or
    /// year would fail if only day numbers were compared, and a clock set back gives no new day.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_is_a_new_day_only_on_a_later_calendar_date(string when, long last, long now, bool newDay)
    {
        Assert.True(RewardEngine.IsLaterDay(last, now) == newDay, when);
    }

    static readonly DateTimeOffset June15 = new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void The_first_day_waits_then_the_next_day_offers_day_two_and_pays_it_once_by_taps()
    {
        using var game = new DayHub(June15);
        Assert.Equal(1, game.In(() => RewardManager.Instance.RewardDay));
        Assert.False(game.Manager.DailyBonusPopOpen);

        game.Reopen(TimeSpan.FromDays(1));
        var manager = game.Manager;
        Assert.True(manager.DailyBonusPopOpen);
        // The bonus opens by growing, so the test waits for nearly full size before it reads the
        // cards and taps.
        game.StepUntil(() => manager.DailyBonusPanel.Box.Scale.X > 0.99f, "the bonus grown");
        Assert.Equal(2, game.In(() => manager.DailyBonusPanel.Day));
        Assert.Equal(["past", "today", "to come", "to come", "to come", "to come"], game.In(() => manager.DailyBonusPanel.Cards.Select(c => c.State).ToArray()));

        Assert.Equal(75, game.TakeDailyBonus());
        // Once the gift is taken, no day is left on offer, which is shown as -1.
        Assert.Equal(-1, game.In(() => RewardManager.Instance.PresentDay));
        var coins = game.In(() => GameData.Instance.COIN);

        // Three hours on it is 15:00 on the same date, so nothing new is due.
        game.Reopen(TimeSpan.FromHours(3));
        Assert.False(game.Manager.DailyBonusPopOpen);
        Assert.Equal(coins, game.In(() => GameData.Instance.COIN));
    }

    [Fact]
    public void A_quit_with_the_gift_on_offer_pays_it_and_the_next_start_the_same_day_offers_nothing()
    {
        using var game = new DayHub(June15);
        game.Reopen(TimeSpan.FromDays(1));
        Assert.True(game.Manager.DailyBonusPopOpen);
        var coins = game.In(() => GameData.Instance.COIN);

        game.Reopen(TimeSpan.FromMinutes(1));

        // Day two's 75 coins arrive although nobody tapped the claim, and they arrive once.
        Assert.Equal(coins + 75, game.In(() => GameData.Instance.COIN));
        Assert.False(game.Manager.DailyBonusPopOpen);
    }

    /// <summary>
    /// The numbers are the steps run between the last tap and the quit, so the quit falls at
    /// different points of the payout.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(12)]
    public void A_quit_on_any_frame_after_the_collect_credits_the_coins_once(int frames)
    {
        using var game = new DayHub(June15);
        game.Reopen(TimeSpan.FromDays(1));
        var manager = game.Manager;
        var coins = game.In(() => GameData.Instance.COIN);
        game.StepUntil(() => manager.DailyBonusPanel.Box.Scale.X > 0.99f, "the bonus grown");
        game.Tap(game.In(() => manager.DailyBonusPanel.Claim));
        // Either popup may follow the claim. If the extra reward comes first, it is answered with
        // Take, and both ways must end at the same 75 coins.
        game.StepUntil(() => manager.ExtraRewardPopOpen || manager.CongratulationPopOpen, "the offer");
        game.Host.Step(30);
        if (manager.ExtraRewardPopOpen)
        {
            game.Tap(game.In(() => manager.ExtraRewardPanel.Take));
            game.StepUntil(() => manager.CongratulationPopOpen, "the congratulation");
            game.Host.Step(30);
        }
        game.Tap(game.In(() => manager.CongratulationPanel.Ok));
        game.Host.Step(frames);

        game.Reopen(TimeSpan.FromMinutes(1));

        Assert.Equal(coins + 75, game.In(() => GameData.Instance.COIN));
    }

    [Fact]
    public void Day_ones_gift_shows_after_the_first_upgrade_and_pays_the_first_value()
    {
        using var game = new DayHub(June15);
        game.CloseFirstScreen();
        Assert.False(game.Manager.DailyBonusPopOpen);

        // Calls the seam for the first reward directly, so the test needs no real upgrade.
        game.Do(() => Grillora.Game.Upgrades.UpgradeSeams.Current.RewardManager_ShowFirstReward());
        game.StepUntil(() => game.Manager.DailyBonusPopOpen, "day one's bonus");

        Assert.Equal(1, game.In(() => game.Manager.DailyBonusPanel.Day));
        // Day one pays 50, where day two pays 75.
        Assert.Equal(50, game.TakeDailyBonus());
    }
}
