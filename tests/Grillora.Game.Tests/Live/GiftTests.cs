/*
 * Checks the gifts and the pack tied to time away and to the holiday: the welcome-back boosters,
 * the holiday gift and the holiday pack with its half hour of unlimited supplies. Most tests open
 * the features with OpenTheGifts, set Config to what the backend should say, and then Reopen the
 * game after some days, so the settings must be in place before the reopening. Claims go through
 * the panels' own buttons, while some purchases are reported straight to the store service.
 * Amounts are read before and after, often across another restart, to show that goods are paid
 * once and kept.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Live;
using Grillora.Game.Online.Ads;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shops;
using Grillora.Game.State;
using Grillora.Platform.Json;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live;

public class GiftTests
{
    static readonly DateTimeOffset December20 = new(2026, 12, 20, 12, 0, 0, TimeSpan.Zero);
    const long Day = 86_400_000;

    /// <summary>The welcome reply's window keys, as the backend would send them.</summary>
    internal static void Config(int maxDayGap = -1, int blessingCounter = -1, int blessingIndex = 0)
    {
        // The holiday window is laid around the server's present time, from a day ago to five days
        // ahead, so it is open whenever this is applied.
        var now = RewardEngine.getServerCurrentMillis();
        var config = new JsonObject { ["MaxDayGap"] = maxDayGap };
        // A negative counter leaves the holiday keys out altogether, so a test of the welcome back
        // alone gets no holiday window.
        if (blessingCounter >= 0)
        {
            config["BLESSING_START_TIME"] = (double)(now - Day);
            config["BLESSING_END_TIME"] = (double)(now + 5 * Day);
            config["BLESSING_INDEX"] = blessingIndex;
            config["BLESSING_COUNTER"] = blessingCounter;
        }
        TavikConstant.ApplyWelcomeConfig(config);
    }

    /// <summary>
    /// Wins the whole of area 0 and the first 13 levels of area 1. It works on the current
    /// GameData, so it has to run inside the game's Do.
    /// </summary>
    static void OpenTheGifts() => LiveProgress.WinThrough(1, 13);

    /// <summary>
    /// The limit itself counts: with a gap of 3, two days away offer nothing and three days do.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    public void Welcome_back_is_offered_after_the_servers_number_of_days_away(int daysAway, int maxDayGap, bool offered)
    {
        using var game = new DayHub(December20);
        game.Do(OpenTheGifts);
        game.Config = () => Config(maxDayGap);
        game.Reopen(TimeSpan.FromDays(daysAway));

        Assert.Equal(offered, game.In(() => TavikConstant.IsWelcomeBackActive()));
    }

    [Fact]
    public void The_welcome_back_claim_makes_the_three_boosters_free_for_ten_minutes()
    {
        using var game = new DayHub(December20);
        game.Do(OpenTheGifts);
        game.Config = () => Config(maxDayGap: 3);
        game.Reopen(TimeSpan.FromDays(4));
        game.TakeDailyBonus();
        game.CloseFirstScreen();
        game.Do(() => game.Manager.OpenWelcomeBackPanel());
        game.Host.Step(30);
        // The sink is added only once the panel is up, so it records the events of the claim and
        // not those of the start.
        var sink = new MemoryAnalyticsSink();
        game.Do(() => CustomAnalytics.Sinks.Add(sink));

        game.Tap(game.In(() => game.Manager.WelcomeBackPanel.Collect));
        // A second tap straight after the first must not claim again; the single event expected
        // below shows that it did not.
        game.Tap(game.In(() => game.Manager.WelcomeBackPanel.Collect));
        game.Host.Step(30);

        Assert.False(game.Manager.WelcomeBackOpen);
        Assert.Equal(["WelcomeBackGiftClaimed"], sink.NamesOf(AnalyticsEventKind.Ordinary).Where(n => n.StartsWith("WelcomeBack", StringComparison.Ordinal)));
        Assert.True(game.In(() => PowerUpManager.Instance.IsPowerUpForInfiniteTimeEnable(POWERUP_ID.INSTANT_COOK)));
        // The free time includes its last millisecond: at exactly BOOSTER_MAX_TIME a booster is
        // still free, and one millisecond later it is not. A different booster is checked at each
        // point, so all three are covered.
        game.Clock.Advance(TimeSpan.FromMilliseconds(PowerUpManager.BOOSTER_MAX_TIME));
        Assert.True(game.In(() => PowerUpManager.Instance.IsPowerUpForInfiniteTimeEnable(POWERUP_ID.NO_BURN)));
        game.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.False(game.In(() => PowerUpManager.Instance.IsPowerUpForInfiniteTimeEnable(POWERUP_ID.TIP)));
    }

    [Fact]
    public void The_holiday_gift_pays_once_per_window_and_a_quit_before_its_grant_leaves_it_to_claim()
    {
        using var game = new DayHub(December20);
        game.Do(OpenTheGifts);
        game.Config = () => Config(blessingCounter: 1);
        game.Reopen(TimeSpan.FromMinutes(1));
        game.CloseFirstScreen();
        Assert.True(game.In(() => TavikConstant.IsBlessingRewardAvailable()));

        // Claimed, then the game quits before the hub's grant a moment later: nothing paid, still to claim.
        var coins = game.In(() => GameData.Instance.COIN);
        game.Do(() => game.Manager.OpenBlessingReward());
        game.Host.Step(30);
        game.Tap(game.In(() => game.Manager.BlessingRewardPanel.Collect));
        // Ten steps are few enough to quit between the tap and the grant. The second claim below
        // is given 180 steps so that its grant does arrive.
        game.Host.Step(10);
        game.Reopen(TimeSpan.FromMinutes(1));
        Assert.Equal(coins, game.In(() => GameData.Instance.COIN));
        Assert.True(game.In(() => TavikConstant.IsBlessingRewardAvailable()));

        game.CloseFirstScreen();
        var pastries = game.In(() => GameData.Instance.PESTRY);
        game.Do(() => game.Manager.OpenBlessingReward());
        game.Host.Step(30);
        game.Tap(game.In(() => game.Manager.BlessingRewardPanel.Collect));
        game.Host.Step(60 * 3);
        // The coins read before the quit still serve as the base, because the check after the
        // reopening found them unchanged.
        Assert.Equal(coins + 200, game.In(() => GameData.Instance.COIN));
        Assert.Equal(pastries + 1, game.In(() => GameData.Instance.PESTRY));

        game.Reopen(TimeSpan.FromDays(1));
        // A day later the window has not reached its five-day end, so it is the earlier claim that
        // makes the gift unavailable.
        Assert.False(game.In(() => TavikConstant.IsBlessingRewardAvailable()));
        // A new counter and index stand for the next holiday window, whose gift can be claimed
        // although the last one was.
        game.Config = () => Config(blessingCounter: 2, blessingIndex: 1);
        game.Reopen(TimeSpan.FromDays(6));
        Assert.True(game.In(() => TavikConstant.IsBlessingRewardAvailable()));
    }

    [Fact]
    public void The_holiday_pack_grants_its_goods_ends_forced_ads_and_a_second_purchase_restarts_its_half_hour()
    {
        using var game = new DayHub(December20);
        game.Do(OpenTheGifts);
        game.CloseFirstScreen();
        var (lollipops, chances) = game.In(() => (GameData.Instance.LOLLIPOP, GameData.Instance.SECOND_CHANCE));

        // Reports the purchase as the store would, without the popup or the store's card.
        game.Do(() => StoreService.Current.Report(PURCHASE_ID.BLESSING_PACK));

        Assert.True(game.In(() => AdsManager.Instance.IsPremium));
        Assert.Equal(lollipops + 2, game.In(() => GameData.Instance.LOLLIPOP));
        Assert.Equal(chances + 2, game.In(() => GameData.Instance.SECOND_CHANCE));
        Assert.True(game.In(() => GameData.Instance.IsUnlimitedSupplyAvailable));

        game.Clock.Advance(TimeSpan.FromMinutes(20));
        game.Do(() => StoreService.Current.Report(PURCHASE_ID.BLESSING_PACK));
        game.Clock.Advance(TimeSpan.FromMinutes(20));
        // Forty minutes after the first purchase its own half hour would be over, but only 20 have
        // passed since the second, which started the half hour afresh. The goods, in contrast, add
        // up: 2 + 2 lollipops.
        Assert.True(game.In(() => GameData.Instance.IsUnlimitedSupplyAvailable));
        Assert.Equal(lollipops + 4, game.In(() => GameData.Instance.LOLLIPOP));

        game.Reopen(TimeSpan.FromMinutes(1));
        Assert.True(game.In(() => AdsManager.Instance.IsPremium));
        // The restart must neither lose the goods nor grant them again.
        Assert.Equal(lollipops + 4, game.In(() => GameData.Instance.LOLLIPOP));
    }

    [Fact]
    public void A_holiday_pack_bought_when_its_last_window_has_run_out_but_not_closed_gives_a_full_half_hour()
    {
        using var game = new DayHub(December20);
        game.Do(OpenTheGifts);
        game.CloseFirstScreen();
        game.Do(() => StoreService.Current.Report(PURCHASE_ID.BLESSING_PACK));
        game.Clock.Advance(TimeSpan.FromMinutes(31));
        // Confirms the state this test needs: the clock has moved without a step, so the window is
        // past its end but still waiting to be closed.
        Assert.True(game.In(() => TimerRewardsEngine.Instance.CheckDue(TimerRewardsEngine.UNLIMITED_SUPPLY_5H)));

        game.Do(() => StoreService.Current.Report(PURCHASE_ID.BLESSING_PACK));
        // These steps give the hub its chance to close the old window, which must not take the new
        // one with it.
        game.Host.Step(10);
        // At 29 minutes a full half hour still has a minute left; time counted from the first
        // purchase would be long gone.
        game.Clock.Advance(TimeSpan.FromMinutes(29));

        Assert.True(game.In(() => GameData.Instance.IsUnlimitedSupplyAvailable));
    }

    [Fact]
    public void The_holiday_pack_bought_by_its_button_gives_what_its_popup_shows_and_ends_forced_ads()
    {
        using var game = new DayHub(December20);
        game.Do(OpenTheGifts);
        game.Config = () => Config(blessingCounter: 1);
        game.Reopen(TimeSpan.FromMinutes(1));
        game.CloseFirstScreen();
        game.Do(() => game.Manager.OpenBlessingSalePack(false));
        game.Host.Step(30);
        var pack = game.In(() => game.Manager.BlessingSalePackPanel);
        // Second chances, no burn, double tip, instant cook; extra customers, extra time, lollipops, unlimited supplies.
        var shown = game.In(() => new[] { "Contents", "Contents2" }
            .SelectMany(row => pack.FindNamed(row)!.Select(item => item.Find<Grillora.Engine.Text.Label>()!.Text))
            .ToArray());
        Assert.Equal(["x2", "x2", "x2", "x2", "x6", "+30s", "x2", "30m"], shown);
        Assert.Equal("50% Off", game.In(() => pack.FindNamed("Offer")!.Find<Grillora.Engine.Text.Label>()!.Text).Replace("\n", " ", StringComparison.Ordinal));
        // The order must match the popup's items, because gains and labels are compared by
        // position below. Unlimited supplies have no count and are checked separately.
        int[] Goods() => game.In(() => new[]
        {
            GameData.Instance.SECOND_CHANCE, PowerUpManager.Count(POWERUP_ID.NO_BURN), PowerUpManager.Count(POWERUP_ID.TIP),
            PowerUpManager.Count(POWERUP_ID.INSTANT_COOK), GameData.Instance.EXTRA_CUTOMERS, (int)GameData.Instance.EXTRA_TIME,
            GameData.Instance.LOLLIPOP,
        });
        var before = Goods();
        Assert.False(game.In(() => GameData.Instance.IsUnlimitedSupplyAvailable));

        game.Tap(pack.Buy);
        // The step lets the store's card appear, and the purchase is then confirmed on that card.
        game.Host.Step();
        game.Tap(game.In(() => Grillora.Engine.Run.Current.Scenes.Current!.Find<StoreCard>()!.BuyButton));
        game.StepUntil(() => !game.Manager.BlessingSalePackPanelOpen, "the pack closing on its grant");

        var gained = Goods().Zip(before, (after, was) => after - was);
        // Trimming leaves the bare number, so "x6" gives 6 and "+30s" gives 30. Take(7) drops the
        // "30m" of the supplies.
        Assert.Equal(shown.Take(7).Select(text => int.Parse(text.Trim('x', '+', 's'), System.Globalization.CultureInfo.InvariantCulture)), gained);
        Assert.True(game.In(() => GameData.Instance.IsUnlimitedSupplyAvailable));
        Assert.True(game.In(() => AdsManager.Instance.IsPremium));
        game.Reopen(TimeSpan.FromMinutes(1));
        Assert.True(game.In(() => AdsManager.Instance.IsPremium));
    }

    [Fact]
    public void After_days_away_the_map_brings_the_welcome_back_and_the_holiday_gift_by_itself()
    {
        using var game = new DayHub(December20);
        game.Do(OpenTheGifts);
        game.Config = () => Config(maxDayGap: 3, blessingCounter: 1);
        game.Reopen(TimeSpan.FromDays(4));
        game.TakeDailyBonus();
        game.CloseFirstScreen();
        // Read after the daily bonus is taken, so that the difference at the end is the holiday
        // gift's 200 alone.
        var coins = game.In(() => GameData.Instance.COIN);
        var (welcome, holiday) = (false, false);

        // The popups may come in any order. Each turn claims a gift whose box has fully grown, or
        // puts another popup away with Escape. A gift still growing matches no branch and just
        // gets 40 more steps.
        for (var i = 0; i < 40 && !(welcome && holiday); i++)
        {
            var manager = game.Manager;
            if (manager.WelcomeBackOpen && game.In(() => manager.WelcomeBackPanel.Box.Scale.X) > 0.99f)
            {
                game.Tap(game.In(() => manager.WelcomeBackPanel.Collect));
                welcome = true;
            }
            else if (manager.BlessingRewardPanelOpen && game.In(() => manager.BlessingRewardPanel.Box.Scale.X) > 0.99f)
            {
                game.Tap(game.In(() => manager.BlessingRewardPanel.Collect));
                holiday = true;
            }
            else if (!manager.WelcomeBackOpen && !manager.BlessingRewardPanelOpen && game.In(() => manager.AnyPopUpOpen))
            {
                game.Host.Key(Grillora.Engine.Input.Key.Escape);
            }
            game.Host.Step(40);
        }
        // Leaves time for the grant, which comes a while after the tap on the last gift.
        game.Host.Step(60 * 3);

        Assert.True(welcome, "the welcome back came by itself");
        Assert.True(holiday, "the holiday gift came by itself");
        Assert.True(game.In(() => PowerUpManager.Instance.IsPowerUpForInfiniteTimeEnable(POWERUP_ID.TIP)));
        Assert.Equal(coins + 200, game.In(() => GameData.Instance.COIN));
    }
}
