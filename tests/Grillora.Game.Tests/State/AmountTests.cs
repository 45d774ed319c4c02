/*
 * Checks the player's amounts: their limits, their cached reads, the HUD counter they move and the
 * popups that open when one runs short. StateRun.Start sets up a run and NewGame gives a state
 * with the first stock, from which the expected numbers follow. An amount is stored as enciphered
 * text with a cached number beside it, and ResetValues drops the cache so that the next read comes
 * from the text. Calls into the user interface are caught by replacing the delegates in
 * game.Seams.
 */
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.State;

public class AmountTests
{
    /// <summary>
    /// Each row holds a rule, a change, a read and the expected amount, starting from the first
    /// stock. Customers start at 3, so adding 2 makes 5; taking 3 then leaves 0 and not 2, while 6
    /// less 3 leaves 3. Time behaves alike: 50 less 30 gives 0, and 60 less 30 gives 30. Pastries
    /// start at 1, so adding 7 makes the 8 named in the rules. Coins, gems and lollipops stop at 0,
    /// but the power-up count does not.
    /// </summary>
    public static TheoryData<string, Action<GameData>, Func<GameData, double>, double> Changes => new()
    {
        { "3 extra customers of 5 leave none", g => { g.AddExtraCustomers(2); g.SubExtraCustomer(3); }, g => g.EXTRA_CUTOMERS, 0 },
        { "3 extra customers of 6 leave 3", g => { g.AddExtraCustomers(3); g.SubExtraCustomer(3); }, g => g.EXTRA_CUTOMERS, 3 },
        { "30 s of 50 s leave none", g => { g.AddExtraTime(20); g.SubExtraTime(30); }, g => g.EXTRA_TIME, 0 },
        { "30 s of 60 s leave 30 s", g => { g.AddExtraTime(30); g.SubExtraTime(30); }, g => g.EXTRA_TIME, 30 },
        { "600 coins of 500 leave none", g => g.SubCoins(600), g => g.COIN, 0 },
        { "60 gems of 50 leave none", g => g.SubGems(60), g => g.GEM, 0 },
        { "2 lollipops of 1 leave none", g => g.SubLollipop(2), g => g.LOLLIPOP, 0 },
        { "energy 4 plus 3 stops at the cap", g => { g.SubEnergy(1); g.AddEnergy(3); }, g => g.ENERGY, 5 },
        { "energy over the cap is cut by any add", g => { g.setEnergyMaxVAlue(10); g.AddEnergy(2); g.setEnergyMaxVAlue(5); g.AddEnergy(0); }, g => g.ENERGY, 5 },
        { "10 pastries onto 8 fill level 0 to 10", g => { g.AddPestry(7); g.AddPestry(10); }, g => g.PESTRY, 10 },
        { "1 pastry onto 8 makes 9", g => { g.AddPestry(7); g.AddPestry(1); }, g => g.PESTRY, 9 },
        { "5 pastries onto 8 at level 1 make 13", g => { g.PESTRY_LEVEL = 1; g.AddPestry(7); g.AddPestry(5); }, g => g.PESTRY, 13 },
        { "a power-up count goes below 0", g => { g.gameData.SetPowerDontBurnCount(-3); g.gameData.SetPowerDontBurnCount(-1); }, g => g.gameData.PowerDontBurn, -1 },
        { "dinner-dash customers add up", g => { g.AddDinnerDashCustomer(4); g.SubDinnerDashCustomer(1); }, g => g.DINNERDASH_CUSTOMER, 3 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Amounts_change_with_their_own_clamps(string rule, Action<GameData> change, Func<GameData, double> read, double expected)
    {
        using var game = StateRun.Start();
        var state = game.NewGame();

        change(state);

        // The amount is read twice because the first read can come from the cache. The second
        // shows that the clamped value, and not the raw one, reached the stored text.
        Assert.True(expected == read(state), rule);
        state.ResetValues();
        Assert.True(expected == read(state), rule + ", read again from the enciphered text");
    }

    /// <summary>
    /// The rows of Changes and the sums in other tests build on these numbers, so a change to the
    /// first stock shifts them too.
    /// </summary>
    [Fact]
    public void A_new_game_starts_with_the_first_stock()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();

        Assert.Equal((500, 50, 5, 0), (state.COIN, state.GEM, state.ENERGY, state.DINNERDASH_CUSTOMER));
        Assert.Equal((3, 1, 1, 1, 0), (state.EXTRA_CUTOMERS, state.SECOND_CHANCE, state.LOLLIPOP, state.PESTRY, state.PESTRY_LEVEL));
        Assert.Equal(30f, state.EXTRA_TIME);
        Assert.Equal((3, 3, 3), (state.gameData.PowerDontBurn, state.gameData.PowerDoubleMoney, state.gameData.PowerInstantCook));
    }

    [Fact]
    public void Reads_use_the_cache_until_it_is_reset()
    {
        using var game = StateRun.Start();
        var record = game.NewGame().gameData;
        // This read fills the cache. The next step writes the stored field behind its back, which
        // is why 500 is still returned until the reset brings up 7.
        _ = record.Coin;

        record.GAME_COINS = Constant.currecy.setDefault(7);

        Assert.Equal(500, record.Coin);
        record.ResetValues();
        Assert.Equal(7, record.Coin);
    }

    /// <summary>
    /// HudVersion is static and carries on from earlier changes, so only the difference counts: two
    /// changes raise it by 2, and the pastry level by nothing.
    /// </summary>
    [Fact]
    public void Every_change_marks_the_hud_for_a_redraw_but_setting_the_pastry_level_does_not()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        var before = GameData.HudVersion;

        state.AddCoins(1);
        state.SubExtraTime(1);
        var afterChanges = GameData.HudVersion;
        state.PESTRY_LEVEL = 2;

        Assert.Equal(before + 2, afterChanges);
        Assert.Equal(afterChanges, GameData.HudVersion);
    }

    [Fact]
    public void Energy_is_full_at_the_cap_or_while_an_unlimited_window_runs()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        Assert.True(state.IsEnergyFull);

        // This takes the energy to 0, so the last check can be true only because of the unlimited
        // window and not because of the count.
        state.SubEnergy(5);
        Assert.False(state.IsEnergyFull);

        Constant.IS_UNLIMITED_SUPPLY_3H_OPEN = true;
        game.Seams.TimerRewardsEngine_CURRENCY_STATUS = timer => timer == 9 ? 3 : 0;
        Assert.True(state.IsEnergyFull);
    }

    /// <summary>
    /// The entries are 50, 10, 5 and 2. An index past the last entry is held there, so 4 and 40
    /// both pay 2.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 10)]
    [InlineData(2, 5)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(40, 2)]
    public void Each_gem_video_of_the_day_pays_the_next_entry_and_the_last_repeats(int watched, int gems)
    {
        using var game = StateRun.Start();
        TavikConstant.GemsRewardedVideoIndex = watched;

        Assert.Equal(gems, game.NewGame().WatchVideoGemValue);
    }

    /// <summary>
    /// The ids are kept as a list without a check for repeats, and the lookup tells capitals from
    /// small letters.
    /// </summary>
    [Fact]
    public void An_inviter_added_twice_is_kept_twice()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();

        state.AddDeviceId("phone-1");
        state.AddDeviceId("phone-1");

        Assert.True(state.CheckDeviceIdIsPresent("phone-1"));
        Assert.False(state.CheckDeviceIdIsPresent("PHONE-1"));
        Assert.Equal(2, state.gameData.GiftRecievedFromDeviceId.Count);
    }

    /// <summary>
    /// The screen decides which shop opens: the first call comes before the state is set to
    /// gameplay and goes to the hub, the second goes to the level. Both ask for tab 1.
    /// </summary>
    [Fact]
    public void Short_of_gems_the_player_goes_to_the_gem_tab_of_the_shop_at_hand()
    {
        using var game = StateRun.Start();
        var opened = new List<string>();
        game.Seams.UIManager_OpenShopPanel = tab => opened.Add("level " + tab);
        game.Seams.GameManager_OpenShopPanel = tab => opened.Add("hub " + tab);
        var state = game.NewGame();

        state.NotEnoughGems();
        Constant.CurrentState = Constant.GAMEPLAY;
        state.NotEnoughGems();

        Assert.Equal(["hub 1", "level 1"], opened);
    }

    /// <summary>
    /// A shortage of coins leads to shop page 2 only while the coin shop is on. Otherwise the
    /// player gets a message, an alert at the hub and a toast in a level. The pause screen counts
    /// as being in a level.
    /// </summary>
    [Theory]
    [InlineData("coins", true, false, "hub shop 2")]
    [InlineData("coins", true, true, "level shop 2")]
    [InlineData("coins", false, false, "alert Less Coins: Play levels to earn more coins")]
    [InlineData("coins", false, true, "toast Play levels to earn more coins")]
    [InlineData("boosters", false, false, "hub shop 3")]
    [InlineData("boosters", false, true, "level shop 3")]
    [InlineData("energy", false, false, "hub supplies")]
    [InlineData("energy", false, true, "level supplies")]
    public void A_shortage_opens_the_popup_at_hand(string shortage, bool coinShop, bool inLevel, string shown)
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        var said = new List<string>();
        game.Seams.UIManager_OpenShopPanel = tab => said.Add("level shop " + tab);
        game.Seams.GameManager_OpenShopPanel = tab => said.Add("hub shop " + tab);
        game.Seams.UIManager_OpenGetEnergyPanel = () => said.Add("level supplies");
        game.Seams.GameManager_OpenGetEnergyPanel = () => said.Add("hub supplies");
        game.Seams.Toaster_ShowToastMessage = text => said.Add("toast " + text);
        game.Seams.GameManager_OpenAlertPanel = (title, text, _) => said.Add($"alert {title}: {text}");
        TavikConstant.COIN_SHOP_ACTIVE = coinShop;
        Constant.CurrentState = inLevel ? ScreenState.PAUSE_SCREEN : ScreenState.MAP_SCREEN;

        switch (shortage)
        {
            case "coins": state.NotEnoughCoins(); break;
            case "boosters": state.NotEnoughBoosters(); break;
            default: state.NotEnoughEnergy(); break;
        }

        // Comparing the whole list also proves that nothing else opened beside the expected popup.
        Assert.Equal([shown], said);
    }
}
