/*
 * Checks the counter strip at the top of the hub: the texts for coins, gems and supplies, the
 * supply countdown and the coin button. A test launches a headless game through LiveHub, changes
 * state inside the run with Do, moves the fake wall clock with Pass or Relaunch, steps the host
 * and reads the strip's labels. The strip catches up only when a frame runs, so a step has to come
 * between a change and the check of its text.
 */
using Grillora.Game.Live;
using Grillora.Game.SalePacks;
using Grillora.Game.State;
using static Grillora.Game.Shell.ShellAccess;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live;

public class GameHudTests
{
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    [Fact]
    public void Supplies_refill_on_time_across_a_restart_and_the_countdown_says_when_the_next_comes()
    {
        // Relaunch quits this game but keeps its folder. At the end the second hub is disposed
        // first and deletes the folder, so this one's Dispose finds nothing left to delete.
        using var first = LiveHub.Launch();
        var full = first.In(() => GameData.Instance.ENERGY);
        Assert.Equal(full.ToString(), first.Hud.CurrentEnergy.Text);
        Assert.Equal("Full", first.Hud.SupplyTime.Text);
        Assert.False(first.Hud.SupplyPlus.ActiveSelf);

        // Two level starts' worth, spent the way a retry spends them.
        first.Do(() =>
        {
            Constant.DeductSupply();
            Constant.DeductSupply();
            GameData.Instance.saveData();
        });
        first.Host.Step();
        Assert.Equal((full - 2).ToString(), first.Hud.CurrentEnergy.Text);
        // No wall time has passed since the spending, so the whole 30-minute wait for one supply
        // is still ahead.
        Assert.Equal("30:00", first.Hud.SupplyTime.Text);
        Assert.True(first.Hud.SupplyPlus.ActiveSelf);

        // Closed for 31 minutes: one supply came back, and the next is a minute nearer.
        using var game = first.Relaunch(31 * Minute);
        Assert.Equal(full - 1, game.In(() => GameData.Instance.ENERGY));
        Assert.Equal((full - 1).ToString(), game.Hud.CurrentEnergy.Text);
        // The refill at 30 minutes used up most of the 31, and the minute left over counts towards
        // the next: 30 - 1 = 29.
        Assert.Equal("29:00", game.Hud.SupplyTime.Text);

        // In all 60 minutes and 1 second have now passed since the spending, just beyond the
        // second refill. Pass steps once itself; the step after it leaves a frame for the label to
        // follow the new amount.
        game.Pass(29 * Minute + TimeSpan.FromSeconds(1));
        game.Host.Step();
        Assert.Equal(full.ToString(), game.Hud.CurrentEnergy.Text);
        Assert.Equal("Full", game.Hud.SupplyTime.Text);
        Assert.False(game.Hud.SupplyPlus.ActiveSelf);
    }

    /// <summary>
    /// Each row holds a name for the failure message, the change, the label to read and its text
    /// afterwards. Supplies are not emptied first, so 4 is the full 5 less one.
    /// </summary>
    public static TheoryData<string, Action<GameData>, Func<Grillora.Game.HubHud.GameHud, string>, string> Changes => new()
    {
        { "coins", data => data.AddCoins(250), hud => hud.CurrentCoins.Text, "250" },
        { "gems", data => data.AddGems(12), hud => hud.CurrentGems.Text, "12" },
        { "supplies", data => data.SubEnergy(1), hud => hud.CurrentEnergy.Text, "4" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_counter_is_rewritten_on_the_frame_after_its_amount_changes(string what, Action<GameData> change, Func<Grillora.Game.HubHud.GameHud, string> shown, string expected)
    {
        using var game = LiveHub.Launch();
        game.Do(() =>
        {
            // Coins and gems are brought to zero so that the rows can expect plain totals, 250 and
            // 12, whatever a new player starts with.
            GameData.Instance.SubCoins(GameData.Instance.COIN);
            GameData.Instance.SubGems(GameData.Instance.GEM);
        });
        game.Host.Step();
        var before = shown(game.Hud);

        game.Do(() => change(GameData.Instance));
        // With no step since the change, the label must still hold its old text.
        Assert.Equal(before, shown(game.Hud));
        game.Host.Step();

        Assert.True(expected == shown(game.Hud), what);
    }

    [Fact]
    public void A_window_shows_infinite_with_its_countdown_and_the_count_comes_back_the_moment_it_ends()
    {
        using var game = LiveHub.Launch();
        game.Do(() => SalePackPurchases.GrantWindow(nameof(RunState.IS_UNLIMITED_SUPPLY_5H_OPEN), TimerRewardsEngine.UNLIMITED_SUPPLY_5H));
        game.Host.Step();
        Assert.Equal("Infinite", game.Hud.CurrentEnergy.Text);
        // This window lasts half an hour, whatever the hours in its name, so the 31 minutes passed
        // below outlast it.
        Assert.Equal("30:00", game.Hud.SupplyTime.Text);

        // No amount changes when the window ends, yet the count shows again on that frame.
        game.Pass(31 * Minute);
        game.Host.Step();

        Assert.Equal("5", game.Hud.CurrentEnergy.Text);
        Assert.Equal("Full", game.Hud.SupplyTime.Text);
        Assert.False(game.In(() => Constant.IS_UNLIMITED_SUPPLY_5H_OPEN));
    }

    [Fact]
    public void With_two_windows_the_countdown_follows_the_one_that_ends_later()
    {
        using var game = LiveHub.Launch();
        game.Do(() => SalePackPurchases.GrantWindow(nameof(RunState.IS_UNLIMITED_SUPPLY_3H_OPEN), TimerRewardsEngine.UNLIMITED_SUPPLY_3H));
        game.Pass(4 * 60 * Minute);
        game.Do(() => SalePackPurchases.GrantWindow(nameof(RunState.IS_UNLIMITED_SUPPLY_6H_OPEN), TimerRewardsEngine.UNLIMITED_SUPPLY_6H));
        game.Host.Step();

        Assert.Equal("Infinite", game.Hud.CurrentEnergy.Text);
        Assert.Equal("03:00:00", game.Hud.SupplyTime.Text);
    }

    [Fact]
    public void The_coin_counter_opens_the_coin_shop_when_it_is_on_and_otherwise_a_bubble_that_goes_by_itself()
    {
        using var game = LiveHub.Launch();
        game.Do(() => TavikConstant.COIN_SHOP_ACTIVE = false);
        var bubble = game.Hud.CoinPlus;

        game.Host.Tap(game.Hud.CoinBar.Amount);
        game.Host.Wait(0.3f);
        Assert.True(game.Manager.CoinInfoPopUpOpen);
        Assert.Equal(1.5f, bubble.Scale.X, 2);
        Assert.Equal(StringConstant_Text("Get_coins_by_playing_levels"), game.Hud.CoinInfoText.Text);
        // With the 0.3 seconds above, the bubble has had 5.5 seconds since the tap, and no second
        // tap, to close.
        game.Host.Wait(5.2f);
        Assert.False(game.Manager.CoinInfoPopUpOpen);
        Assert.True(bubble.Scale.X < 0.1f);

        game.Host.Tap(game.Hud.CoinBar.Amount);
        game.Host.Wait(0.3f);
        // The second tap comes long before the bubble would go by itself, so here it is the tap
        // that closes it.
        game.Host.Tap(game.Hud.CoinBar.Amount);
        game.Host.Wait(0.3f);
        Assert.False(game.Manager.CoinInfoPopUpOpen);
        Assert.True(bubble.Scale.X < 0.1f);

        game.Do(() =>
        {
            TavikConstant.COIN_SHOP_ACTIVE = true;
            // The flag alone is not enough for the check below: the images are reset after it so
            // that the plus shows.
            game.Hud.ResetImages();
        });
        Assert.True(game.Hud.CoinBar.Plus.ActiveSelf);
        game.Host.Tap(game.Hud.CoinBar.Amount);
        Assert.True(game.Manager.ShopPopOpen);
    }

    /// <summary>
    /// Returns the expected English text whatever key it is given, so changing the key at the call
    /// does not change what is checked.
    /// </summary>
    static string StringConstant_Text(string _) => "Get coins by playing levels.";
}
