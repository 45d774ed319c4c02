/*
 * Checks how TavikConstant takes the welcome reply into its settings, caches part of it in the
 * store and reads that back through loadData at the next launch. The later tests cover rules built
 * on such state: paying missing coins with gems, numbering levels, update checks, closing and
 * rating. TavikConstant and Constant are reached through RunStateAccess and belong to the current
 * run, so each test calls StateRun.Start before it touches them. Calls to sound, analytics and the
 * store page are replaced with recorders where a test needs to see them.
 */
using Grillora.Game.Level;
using Grillora.Game.State;
using Grillora.Platform.Json;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.State;

public class RemoteConfigTests
{
    static JsonObject Config(string json) => JsonNode.Parse(json).AsObject();

    /// <summary>
    /// Only positive values are taken. An absent, zero or negative value gives a period of
    /// 1,800,000, a reward of 1 and a limit of -1, so supplies can't end up with a zero period or
    /// capacity.
    /// </summary>
    [Theory]
    [InlineData("""{ "SUPPLY_TIME": 600000, "SUPPLY_VALUE": 2, "SUPPLY_MAX_LIMIT": 9 }""", 600_000L, 2, 9.0)]
    [InlineData("""{ }""", 1_800_000L, 1, -1.0)]
    [InlineData("""{ "SUPPLY_TIME": 0, "SUPPLY_VALUE": 0, "SUPPLY_MAX_LIMIT": 0 }""", 1_800_000L, 1, -1.0)]
    [InlineData("""{ "SUPPLY_TIME": -5, "SUPPLY_VALUE": -1, "SUPPLY_MAX_LIMIT": -3 }""", 1_800_000L, 1, -1.0)]
    public void Missing_or_empty_supply_values_never_leave_a_capacity_or_period_of_nothing(string reply, long period, int reward, double limit)
    {
        using var game = StateRun.Start();
        game.NewGame();

        TavikConstant.ApplyWelcomeConfig(Config(reply));

        Assert.Equal((period, reward, limit), (TavikConstant.SUPPLIES_TIME, TavikConstant.SUPPLIES_REWARD, TavikConstant.SUPPLIES_MAX_LIMIT));
        // The limit is cached as culture-independent text, and -1 is written too.
        Assert.Equal(limit.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Store.GetString("SUPPLIES_MAX_LIMIT"));
        // A limit of -1 means that no usable one was sent, and SetSuppliesMaxLimit then answers 5.
        // A limit of 9 is answered as 9.
        Assert.Equal(limit > 0 ? limit : 5, TavikConstant.SetSuppliesMaxLimit());
        Assert.True(TavikConstant.ServerDataLoaded);
    }

    [Fact]
    public void A_later_reply_without_supply_values_keeps_the_ones_before()
    {
        using var game = StateRun.Start();
        game.NewGame();
        TavikConstant.ApplyWelcomeConfig(Config("""{ "SUPPLY_TIME": 900000, "SUPPLY_VALUE": 3, "SUPPLY_MAX_LIMIT": 12 }"""));

        TavikConstant.ApplyWelcomeConfig(Config("""{ "APP_VERSION": 1.2 }"""));

        Assert.Equal((900_000L, 3), (TavikConstant.SUPPLIES_TIME, TavikConstant.SUPPLIES_REWARD));
        // The limit does not behave like the period and the reward: a reply without it puts it
        // back to -1, so the earlier 12 is gone.
        Assert.Equal(-1, TavikConstant.SUPPLIES_MAX_LIMIT);
        Assert.Equal(1.2f, TavikConstant.ServerAppVersion);
    }

    [Fact]
    public void The_first_country_quota_fills_todays_videos_and_a_later_one_only_the_quota()
    {
        using var game = StateRun.Start();
        game.NewGame();
        // The country must be known before the reply is applied, because its quota is picked by
        // comparing CN with this name.
        TavikConstant.CountryName = "IN";
        // The braces are doubled for string.Format, which fills {0} with the quota under test. The
        // second IN entry, with 99, shows that the first match wins.
        const string Countries = """{{ "CONTRY_IDS": [ {{ "CN": "US", "RVC": 1 }}, {{ "CN": "IN", "RVC": {0}, "SocloseRVC": 2 }}, {{ "CN": "IN", "RVC": 99 }} ] }}""";

        TavikConstant.ApplyWelcomeConfig(Config(string.Format(Countries, 5)));
        Assert.Equal((5, 5, 2, 2), (TavikConstant.CountryWiseRewardedVideoCount, TavikConstant.CurrentRewardedVideoCount,
            TavikConstant.SoCloseCountryWiseRewardedVideoCount, TavikConstant.SoCloseCurrentRewardedVideoCount));

        // Stands for two of the five videos having been watched. The new quota of 8 must not
        // refill the 3 that are left; only ResetVideoCount copies the quota into the remaining
        // count, and it stores the result.
        TavikConstant.CurrentRewardedVideoCount = 3;
        TavikConstant.ApplyWelcomeConfig(Config(string.Format(Countries, 8)));
        Assert.Equal((8, 3), (TavikConstant.CountryWiseRewardedVideoCount, TavikConstant.CurrentRewardedVideoCount));

        TavikConstant.ResetVideoCount();
        Assert.Equal(8, TavikConstant.CurrentRewardedVideoCount);
        Assert.Equal("8", game.Store.GetString("CurrentRewardedVideoCount"));
    }

    [Fact]
    public void No_quota_for_the_players_country_leaves_videos_unlimited_and_the_revive_videos_off()
    {
        using var game = StateRun.Start();
        game.NewGame();

        TavikConstant.ApplyWelcomeConfig(Config("""{ "CONTRY_IDS": [ { "CN": "US", "RVC": 1, "SocloseRVC": 1 } ] }"""));
        // The reset copies the quota into the remaining count, so a missing quota gives -1 there
        // and not 0.
        TavikConstant.ResetSocloseVideoCount();

        Assert.Equal((-1, -1, -1), (TavikConstant.CountryWiseRewardedVideoCount, TavikConstant.SoCloseCountryWiseRewardedVideoCount, TavikConstant.SoCloseCurrentRewardedVideoCount));
        // Nothing is cached for a country without a quota, so the next launch does not find one
        // either.
        Assert.False(game.Store.HasKey("CountryWiseRewardedVideoCount"));
    }

    /// <summary>
    /// The tables have four places. A short array overwrites only the first ones, so [40] turns 50,
    /// 10, 5, 2 into 40, 10, 5, 2, and a fifth value is ignored.
    /// </summary>
    [Theory]
    [InlineData("""{ "ASSET_BUNDLE_VERSION": [4] }""", new[] { 4, 0, 0, 0 }, new[] { 50, 10, 5, 2 })]
    [InlineData("""{ "ASSET_BUNDLE_VERSION": [], "WATCH_VIDEO_GEMS": [40] }""", new[] { 0, 0, 0, 0 }, new[] { 40, 10, 5, 2 })]
    [InlineData("""{ "WATCH_VIDEO_GEMS": [30, 20, 10, 5, 1] }""", new[] { 0, 0, 0, 0 }, new[] { 30, 20, 10, 5 })]
    public void Arrays_of_the_reply_fill_their_tables_by_position(string reply, int[] bundles, int[] gems)
    {
        using var game = StateRun.Start();
        game.NewGame();

        TavikConstant.ApplyWelcomeConfig(Config(reply));

        Assert.Equal(bundles, TavikConstant.CafeServerAssetBundleVersion);
        Assert.Equal(gems, TavikConstant.WATCH_VIDEO_GEM_VALUE);
    }

    [Fact]
    public void Values_taken_only_when_present_keep_their_defaults_otherwise()
    {
        using var game = StateRun.Start();
        game.NewGame();
        TavikConstant.ApplyWelcomeConfig(Config("""{ "INVITE_REWARD": 250, "RECOMMENDED_LEVELS": [46, 47], "COIN_SHOP_ENABELED_NEW": true }"""));

        Assert.Equal((250, 100, "Coming Soon..."), (TavikConstant.getInviteReward(), TavikConstant.getWatchVideoCoinValue(), TavikConstant.CommingSoonText));
        Assert.Equal([46, 47], TavikConstant.RecommendedLevelsList);
        Assert.True(TavikConstant.COIN_SHOP_ENABELED());

        // An empty list leaves the recommended levels alone, but the coin shop flag is taken from
        // every reply and turns false when the reply does not carry it.
        TavikConstant.ApplyWelcomeConfig(Config("""{ "RECOMMENDED_LEVELS": [] }"""));
        Assert.Equal([46, 47], TavikConstant.RecommendedLevelsList);
        Assert.False(TavikConstant.COIN_SHOP_ENABELED());
    }

    [Fact]
    public void The_cache_comes_back_at_the_next_launch_but_the_supplies_period_does_not()
    {
        var first = StateRun.Start();
        first.NewGame();
        TavikConstant.CountryName = "IN";
        TavikConstant.ApplyWelcomeConfig(Config("""
            { "APP_VERSION": 0.9, "SUPPLY_TIME": 60000, "SUPPLY_VALUE": 4, "SUPPLY_MAX_LIMIT": 7.5,
              "CONTRY_IDS": [ { "CN": "IN", "RVC": 6, "SocloseRVC": 1 } ], "ASSET_BUNDLE_VERSION": [3, 2],
              "RESULT_SCREEN_SERVER_VIDEO_ADS_COUNT": 2 }
            """));
        TavikConstant.IncrementGemsRewardedVideoIndex();
        TavikConstant.SPIN_PACK_PURCHASED = true;
        // The spin pack flag is set directly and then saved by this call. The two increments
        // around it come back after the relaunch with no save call of their own.
        TavikConstant.saveSpinPack();
        TavikConstant.IncrementDinnerDashCount();

        using var game = first.Relaunch();
        // The relaunched run gets the cached values from loadData, with no reply applied in
        // between.
        TavikConstant.loadData();

        // The reply set the period to 60000, yet it is back at 1,800,000 because loadData does not
        // restore it. The version, reward and limit do come back.
        Assert.Equal((0.9f, 1_800_000L, 4, 7.5), (TavikConstant.ServerAppVersion, TavikConstant.SUPPLIES_TIME, TavikConstant.SUPPLIES_REWARD, TavikConstant.SUPPLIES_MAX_LIMIT));
        Assert.Equal((6, 6, 1, 2, 2), (TavikConstant.CountryWiseRewardedVideoCount, TavikConstant.CurrentRewardedVideoCount,
            TavikConstant.SoCloseCountryWiseRewardedVideoCount, TavikConstant.ResultScreenServerRewardedVideoCount, TavikConstant.ResultScreenCurrentRewardedVideoCount));
        Assert.Equal([3, 2, 0, 0], TavikConstant.CafeServerAssetBundleVersion);
        Assert.Equal((1, true, 1), (TavikConstant.GemsRewardedVideoIndex, TavikConstant.SPIN_PACK_PURCHASED, TavikConstant.DinnerDashRewardCount));
    }

    [Fact]
    public void A_cached_value_that_does_not_read_keeps_its_default()
    {
        // The first two texts are not valid numbers, and "1,5" must not pass as 15 or 1.5. The
        // third is a number, but a limit of 0 is refused just as it is in a reply.
        using var game = StateRun.Start();
        game.Store.SetString("ServerAppVersion", "1,5");
        game.Store.SetString("SUPPLIES_REWARD", "lots");
        game.Store.SetString("SUPPLIES_MAX_LIMIT", "0");

        TavikConstant.loadData();

        Assert.Equal((0.2f, 1, -1.0), (TavikConstant.ServerAppVersion, TavikConstant.SUPPLIES_REWARD, TavikConstant.SUPPLIES_MAX_LIMIT));
    }

    /// <summary>
    /// At 500 coins and a price of 575, 75 coins are missing, which is 1.5 gems, so one gem is too
    /// few. At 550 exactly one gem is needed. The last case has enough coins but no gems and still
    /// gives false, so false does not mean the price is out of reach.
    /// </summary>
    [Theory]
    [InlineData(500, 1, 575, false)] // 1.5 gems needed
    [InlineData(500, 1, 550, true)]
    [InlineData(540, 1, 560, true)] // under one gem's worth still costs one
    [InlineData(540, 0, 560, false)]
    [InlineData(600, 0, 560, false)]
    public void Missing_coins_are_paid_in_gems_at_fifty_coins_each(double coins, double gems, double price, bool possible)
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        // Subtracting the difference brings the new game's starting balance to the amount of the
        // case.
        state.SubCoins(state.COIN - coins);
        state.SubGems(state.GEM - gems);

        Assert.Equal(possible, TavikConstant.IsCoinConversionPossible(price));
    }

    /// <summary>
    /// Area 2 starts at 46, so area 1 takes up 45 numbers. With three sub-levels to a level, level
    /// 40, sub-level 3 is number 120 within area 5, which puts 360 numbers before that area. Areas
    /// outside 1 to 5 give -1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(2, 1, 1, 46)]
    [InlineData(5, 40, 3, 480)]
    [InlineData(6, 1, 1, -1)]
    [InlineData(0, 1, 1, -1)]
    public void Sub_levels_are_numbered_through_the_first_five_areas(int area, int level, int subLevel, int number)
    {
        using var game = StateRun.Start();

        Assert.Equal(number, TavikConstant.getActualSubLevelIndex(area, level, subLevel));
    }

    [Fact]
    public void Recommended_levels_are_found_by_their_global_number()
    {
        using var game = StateRun.Start();
        // The -1 is here on purpose: area 6 is also numbered -1, and that must not count as a
        // match.
        TavikConstant.RecommendedLevelsList.AddRange([46, -1]);
        TavikConstant.EventRecommendedLevelsList.AddRange([3, 34]);

        Assert.True(TavikConstant.IsLevelRecommended(2, 1, 1));
        Assert.False(TavikConstant.IsLevelRecommended(6, 1, 1));
        // Event 2 is numbered from 31, so its level 4 is the listed 34. Level 3 of events 3 and 4
        // must not match the plain 3 in the list.
        Assert.Equal([true, false, true, false, false], new[] { (1, 3), (1, 33), (2, 4), (3, 3), (4, 3) }.Select(e => TavikConstant.IsEventLevelRecommended(e.Item1, e.Item2)));
    }

    [Fact]
    public void Repeated_taps_count_on_one_part_of_one_station_and_a_thrown_dish_breaks_the_no_waste_rule()
    {
        using var game = StateRun.Start();
        // The waste rule is switched on in the level table, since DeletedRecipe sets DishWasted
        // under the current sub-level's rules.
        var sub = new SUB_LEVEL_DATA { DontWaste = true };
        game.NewGame(new LevelDesigner([new AREA_DATA { levelData = [new LEVEL_DATA { subLevelData = [sub, sub, sub] }] }], new CustomerTuning()));
        var sounds = new List<int>();
        game.Seams.SoundManager_PlaySound = sounds.Add;

        TavikConstant.ResetclickCounter(4, 10);
        TavikConstant.clickCounter++;
        // The same pair of numbers keeps the count at 1. Changing just the second one, as below,
        // starts again from 0.
        TavikConstant.ResetclickCounter(4, 10);
        Assert.Equal(1, TavikConstant.clickCounter);
        TavikConstant.ResetclickCounter(4, 11);
        Assert.Equal(0, TavikConstant.clickCounter);

        TavikConstant.DeletedRecipe();
        Assert.True(Constant.DishWasted);
        Assert.Equal([10], sounds);
    }

    [Fact]
    public void Each_update_check_runs_once_before_and_once_after_the_welcome_reply()
    {
        using var game = StateRun.Start();
        TavikConstant.ServerAppVersion = 2.0f;

        Assert.True(TavikConstant.CheckForForceUpdate());
        Assert.False(TavikConstant.CheckForForceUpdate());
        // The arrival of server data allows one more check, so a version learned from the reply is
        // still acted on after the cached one was checked.
        TavikConstant.ServerDataLoaded = true;
        Assert.True(TavikConstant.CheckForForceUpdate());
        Assert.False(TavikConstant.CheckForForceUpdate());

        TavikConstant.ServerAppVersionNonForceFull = 1.0f;
        Assert.False(TavikConstant.CheckForAppUpdate());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_game_lets_the_analytics_close_first(bool analytics)
    {
        using var game = StateRun.Start();
        var calls = new List<string>();
        game.Seams.CustomAnalytics_IsAnalyticsStarted = () => analytics;
        game.Seams.CustomAnalytics_CloseSession = quit => calls.Add(quit ? "close session and quit" : "close session");

        TavikConstant.CloseGame();

        // With the analytics running, their session's close quits; without, the game asks to close at once.
        Assert.Equal(analytics ? ["close session and quit"] : [], calls);
        // The replaced analytics call only records its argument, so no quit request shows up in
        // that case.
        Assert.Equal(!analytics, Grillora.Engine.Run.Current.QuitRequested);
    }

    [Fact]
    public void Rating_opens_the_store_listing_and_falls_back_to_the_web_one()
    {
        using var game = StateRun.Start();
        // The links come from the run's settings, so these must be in place before the button is
        // pressed.
        game.Run.Locals.Set(Grillora.Platform.AppSettings.FromJson("""
            { "PassPhrase": "GrilloraKey@spoon", "Store": { "AppLink": "store://grillora", "WebLink": "https://grillora.example/listing" } }
            """));
        var opened = new List<string>();
        Grillora.Game.Online.StorePage.OpenUrl = link =>
        {
            // The link is recorded before the answer is given, so the refused store link is listed
            // as well. Returning false for it is what sends the code on to the web link.
            opened.Add(link);
            return !link.StartsWith("store:", StringComparison.Ordinal);
        };

        TavikConstant.RateUsPressed();

        Assert.Equal(["store://grillora", "https://grillora.example/listing"], opened);
    }
}
