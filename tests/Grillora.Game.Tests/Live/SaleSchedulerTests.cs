/*
 * Runs the sale offers and pack purchases on the game state alone, with no hub and a clock the
 * tests move by hand. AtLevelFour sets up a player who may see sales, CheckSaleOnGameStart opens
 * or resumes an offer, and Tick lets time pass and has the scheduler act on it. Results are read
 * from the Constant flags, from the store, where flags are kept as text, and from a relaunched
 * run. Purchases are reported directly to SalePackPurchases, which with no hub to fly icons in
 * credits them at once.
 */
using Grillora.Game.Live;
using Grillora.Game.SalePacks;
using Grillora.Game.State;
using Grillora.Game.Tests.State;
using static Grillora.Game.Live.TimerRewardsEngine;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live;

public class SaleSchedulerTests
{
    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    // A player at the first area's fourth level, with the backend's time seen, so sales are on.
    static StateRun AtLevelFour()
    {
        // No offer is started here, so a test can still change the player first, for example by
        // counting an earlier purchase.
        var game = StateRun.Start();
        TavikConstant.IS_SERVER_ACTIVE = true;
        game.Launch().UnlockedLevel = 4;
        return game;
    }

    static void Tick(StateRun game, TimeSpan passed)
    {
        // Callers pass one second more than an offer's length, so the clock stands beyond the end
        // and not exactly on it.
        game.Clock.Advance(passed);
        // A countdown is found over when its text is asked for, and the next frame's tick acts on it.
        SalePackScheduler.CheckSaleUpdate();
        SalePackScheduler.CheckSaleUpdate();
    }

    [Fact]
    public void No_welcome_pack_before_the_fourth_level_and_none_while_sales_are_off()
    {
        using var game = StateRun.Start();
        var data = game.Launch();
        data.UnlockedLevel = 3;
        SalePackScheduler.CheckSaleOnGameStart();
        Assert.False(Constant.IS_WelCOME_PACK_OPENED);

        // Level four alone is not enough: the pack stays closed until the server flag is set as
        // well.
        data.UnlockedLevel = 4;
        SalePackScheduler.CheckSaleOnGameStart();
        Assert.False(Constant.IS_WelCOME_PACK_OPENED);

        TavikConstant.IS_SERVER_ACTIVE = true;
        // The same call that did nothing twice now opens the pack, so a refused check leaves
        // nothing behind that blocks a later one.
        SalePackScheduler.CheckSaleOnGameStart();
        Assert.True(Constant.IS_WelCOME_PACK_OPENED);
        Assert.True(SalePackScheduler.SaleButtonShown);
        // The flag is stored under its RunState member name, as the text "True" or "False".
        Assert.Equal("True", game.Store.GetString(nameof(RunState.IS_WelCOME_PACK_OPENED)));
        Assert.Equal("12:00:00", SalePackScheduler.SaleText());
    }

    [Fact]
    public void The_welcome_pack_running_out_is_logged_and_stored_as_closed_and_shown()
    {
        using var game = AtLevelFour();
        SalePackScheduler.CheckSaleOnGameStart();
        var log = new List<string>();
        // The sink is attached after the offer has started, so the log holds only what the expiry
        // writes.
        game.Run.LogSink = log.Add;

        Tick(game, 12 * Hour + TimeSpan.FromSeconds(1));

        // The comparison keeps the order: the countdown ends, the welcome pack is closed, and only
        // then does the starter pack open. Lines with other prefixes are filtered out.
        Assert.Equal(["GrilloraAbTestingActive WelcomePackTimeCompleted", "GrilloraAbTestingActive DisableWelComePack", "GrilloraAbTestingActive OpenNewStarterPack"],
            log.Where(l => l.StartsWith("GrilloraAbTestingActive", StringComparison.Ordinal)));
        Assert.Equal("False", game.Store.GetString(nameof(RunState.IS_WelCOME_PACK_OPENED)));
        Assert.Equal("True", game.Store.GetString(nameof(RunState.IS_SHOWN_WELCOME_PACK)));
    }

    [Fact]
    public void The_offers_go_welcome_starter_then_grand_and_mega_in_turn_with_a_wait_between()
    {
        using var game = AtLevelFour();
        SalePackScheduler.CheckSaleOnGameStart();
        var offered = new List<int>();

        Tick(game, 12 * Hour + TimeSpan.FromSeconds(1));
        Assert.True(Constant.IS_SHOWN_WELCOME_PACK);
        Assert.True(Constant.IS_STARTER_PACK_OPENED);
        offered.Add(Constant.SalePackID);

        // Each round ends the running offer and sits out the wait. Round one goes from starter to
        // limited, round two from limited to mega, round three from mega back to limited, which
        // with the starter noted above makes four entries.
        for (var offer = 0; offer < 3; offer++)
        {
            // A day and a second outlasts every offer met here, the twelve-hour starter pack
            // included.
            Tick(game, 24 * Hour + TimeSpan.FromSeconds(1));
            Assert.True(Constant.IS_WAIT_TIME_FOR_OFFER_PACK_START);
            Assert.False(SalePackScheduler.SaleButtonShown);
            // The wait lasts four hours; one second past it the next offer is open and the sale
            // button is back.
            Tick(game, 4 * Hour + TimeSpan.FromSeconds(1));
            Assert.False(Constant.IS_WAIT_TIME_FOR_OFFER_PACK_START);
            Assert.True(SalePackScheduler.SaleButtonShown);
            offered.Add(Constant.SalePackID);
        }

        Assert.Equal([SalePackScheduler.StarterPackId, SalePackScheduler.LimitedPackId, SalePackScheduler.MegaPackId, SalePackScheduler.LimitedPackId], offered);
    }

    [Fact]
    public void A_player_who_bought_before_skips_the_starter_pack_and_gets_the_grand_pack_at_once()
    {
        using var game = AtLevelFour();
        // Counted before the welcome pack ends, because that is when the scheduler chooses between
        // the starter pack and the grand pack.
        Grillora.Game.Online.Analytics.AnalyticsData.CountPurchase(Grillora.Game.Online.Analytics.AnalyticsData.PurchaseKind.GemPack, 2);
        SalePackScheduler.CheckSaleOnGameStart();

        Tick(game, 12 * Hour + TimeSpan.FromSeconds(1));

        // The starter pack is marked as shown without having been opened, and since no offer ended
        // there is no four-hour wait before the grand pack.
        Assert.True(Constant.IS_SHOWN_ALL_STARTER_PACK);
        Assert.False(Constant.IS_STARTER_PACK_OPENED);
        Assert.False(Constant.IS_WAIT_TIME_FOR_OFFER_PACK_START);
        Assert.True(Constant.IS_LIMITED_OFFER_PACK_OPENED);
        Assert.Equal(SalePackScheduler.LimitedPackId, Constant.SalePackID);
        // A full day reads as "1 Day", not as an hour clock like the twelve-hour offers.
        Assert.Equal("1 Day", SalePackScheduler.SaleText());
    }

    [Fact]
    public void The_offer_and_its_time_left_survive_a_restart()
    {
        using var first = AtLevelFour();
        SalePackScheduler.CheckSaleOnGameStart();
        Tick(first, 12 * Hour + TimeSpan.FromSeconds(1));
        // Only the clock moves and no update runs, so the new run has to work out the hour from
        // what is stored: 12 hours less 1 is 11:00:00.
        first.Clock.Advance(Hour);

        using var game = first.Relaunch();
        // The server flag is set again for the new run, ahead of the check that depends on it.
        TavikConstant.IS_SERVER_ACTIVE = true;
        game.Launch();
        SalePackScheduler.CheckSaleOnGameStart();

        Assert.True(Constant.IS_SHOWN_WELCOME_PACK);
        Assert.True(Constant.IS_STARTER_PACK_OPENED);
        Assert.Equal(0, Constant.SalePackID);
        Assert.True(SalePackScheduler.SaleButtonShown);
        Assert.Equal("11:00:00", SalePackScheduler.SaleText());
    }

    [Fact]
    public void A_stored_starter_offer_closes_the_welcome_pack_for_good_at_start()
    {
        using var first = StateRun.Start();
        first.Launch();
        // Stores both offers as open, a state that can't stand. The relaunch must settle it in
        // favour of the starter pack, and does so in Launch, as no sale check is called here.
        SaleFlags.Store(nameof(RunState.IS_WelCOME_PACK_OPENED), true);
        SaleFlags.Store(nameof(RunState.IS_STARTER_PACK_OPENED), true);
        first.Store.SetString(SaleFlags.SalePackIDKey, "0");

        using var game = first.Relaunch();
        game.Launch();

        Assert.True(Constant.IS_STARTER_PACK_OPENED);
        Assert.Equal(0, Constant.SalePackID);
        Assert.False(Constant.IS_WelCOME_PACK_OPENED);
        Assert.True(Constant.IS_SHOWN_WELCOME_PACK);
        // The correction is written back as well, so the welcome pack stays closed at later starts
        // too.
        Assert.Equal("True", game.Store.GetString(nameof(RunState.IS_SHOWN_WELCOME_PACK)));
    }

    [Fact]
    public void A_starter_pack_bought_with_no_hub_is_credited_at_once_and_ends_its_offer()
    {
        using var game = AtLevelFour();
        SalePackScheduler.CheckSaleOnGameStart();
        Tick(game, 12 * Hour + TimeSpan.FromSeconds(1));
        var data = GameData.Instance;
        // Copies of the values before the purchase; data itself goes on showing the current ones.
        var (gems, coins, customers, time) = (data.GEM, data.COIN, data.EXTRA_CUTOMERS, data.EXTRA_TIME);

        SalePackPurchases.OnPurchaseReported(SaleProduct.SALE_STARTER_PACK);

        var product = SaleProduct.Catalogue(SaleProduct.SALE_STARTER_PACK);
        Assert.Equal(gems + product.gemCount, data.GEM);
        Assert.Equal(coins + product.coinCount, data.COIN);
        // Extra customers are granted three times over, while extra time is added once: an entry
        // with a customerCount of 2 would add 6.
        Assert.Equal(customers + product.customerCount * 3, data.EXTRA_CUTOMERS);
        Assert.Equal(time + product.time, data.EXTRA_TIME);
        Assert.True(Constant.IS_UNLIMITED_SUPPLY_1H_OPEN);
        Assert.Equal(STATUS_PROGRESS, getStatus(UNLIMITED_SUPPLY_1H));
        Assert.True(data.IsUnlimitedSupplyAvailable);
        // The purchase also closes the offer, so the wait for the next one starts just as it does
        // when time runs out.
        Assert.True(Constant.IS_SHOWN_ALL_STARTER_PACK);
        Assert.True(Constant.IS_WAIT_TIME_FOR_OFFER_PACK_START);

        // Relaunching shows that the credit reached the store and not just memory.
        using var next = game.Relaunch();
        Assert.Equal(gems + product.gemCount, next.Launch().GEM);
    }

    /// <summary>
    /// The flag and timer names do not give the length of the window: the 3H one runs for five
    /// hours and the 6H one for three. Go by the countdown column.
    /// </summary>
    [Theory]
    [InlineData(SaleProduct.SALE_VALUE_PACK, nameof(RunState.IS_UNLIMITED_SUPPLY_2H_OPEN), UNLIMITED_SUPPLY_2H, "02:30:00")]
    [InlineData(SaleProduct.SALE_GRAND_PACK, nameof(RunState.IS_UNLIMITED_SUPPLY_3H_OPEN), UNLIMITED_SUPPLY_3H, "05:00:00")]
    [InlineData(SaleProduct.SALE_MEGA_PACK, nameof(RunState.IS_UNLIMITED_SUPPLY_4H_OPEN), UNLIMITED_SUPPLY_4H, "02:30:00")]
    [InlineData(SaleProduct.SALE_WELCOME_PACK, nameof(RunState.IS_UNLIMITED_SUPPLY_6H_OPEN), UNLIMITED_SUPPLY_6H, "03:00:00")]
    public void Each_pack_opens_its_own_unlimited_supplies_window(int product, string flag, int timer, string countdown)
    {
        using var game = AtLevelFour();

        // No offer has been started, so the grant depends on the reported product alone and not on
        // what is on sale.
        SalePackPurchases.OnPurchaseReported(product);

        Assert.Equal("True", game.Store.GetString(flag));
        Assert.Equal(STATUS_PROGRESS, getStatus(timer));
        // The clock has not moved since the purchase, so the text shows the window's full length.
        Assert.Equal(countdown, getCurrentTimeText(timer, false));
    }

    [Fact]
    public void The_mega_pack_gives_no_no_burn_boosters_and_no_customers_whatever_its_entry_holds()
    {
        using var game = AtLevelFour();
        var product = SaleProduct.Catalogue(SaleProduct.SALE_MEGA_PACK);
        // The entry must hold some of both, or the unchanged counts below would pass without
        // showing that they are left out.
        Assert.True(product.noBurnCount > 0 && product.customerCount > 0);
        // The record is held by reference and shows the purchase's effect, while the tuple below
        // keeps the earlier numbers.
        var record = GameData.Instance.gameData;
        var (noBurn, customers, tip, instant, lollipops) = (record.PowerDontBurn, GameData.Instance.EXTRA_CUTOMERS, record.PowerDoubleMoney, record.PowerInstantCook, GameData.Instance.LOLLIPOP);

        SalePackPurchases.OnPurchaseReported(SaleProduct.SALE_MEGA_PACK);

        Assert.Equal(noBurn, record.PowerDontBurn);
        Assert.Equal(customers, GameData.Instance.EXTRA_CUTOMERS);
        Assert.Equal(tip + product.tipCount, record.PowerDoubleMoney);
        Assert.Equal(instant + product.instantCookCount, record.PowerInstantCook);
        Assert.Equal(lollipops + product.lollipopCount, GameData.Instance.LOLLIPOP);
    }
}
