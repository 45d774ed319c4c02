using Grillora.Game.Chests;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

/// <summary>What a result adds around its coins: combo coins counted up, the key, the dinner-dash customers and the tips.</summary>
public class ResultExtrasTests
{
    const float ToResult = 6f;

    [Fact]
    public void Combo_coins_are_held_back_then_counted_up_five_then_one_at_a_time_and_the_buttons_wait()
    {
        using var game = new EndScreens();
        var data = GameData.Instance;
        Constant.AddLevelTarget(138);
        Constant.AddDisplayLevelTarget(138);
        Constant.AddLevelComboCoins(12);
        game.Manager.OnGameOver(true);
        var result = game.Screens.Result;
        for (var i = 0; i < ToResult * 60 && !result.ResultIsSet; i++)
            game.Wait(1f / 60);
        Assert.True(result.isWon);
        Assert.Equal(150, result.CoinEarnedValue);

        // Shown at once the label holds back the combo coins, and the buttons do nothing until they are counted.
        Assert.Equal(138, result.DisplayCoinEarnedValue);
        game.Tap(result.NextButton);
        Assert.False(result.Leaving);
        var seen = new List<int>();
        for (var i = 0; i < 120 && !result.ComboAnimOver; i++)
        {
            seen.Add(result.DisplayCoinEarnedValue);
            game.Wait(1f / 60);
        }

        Assert.True(result.ComboAnimOver);
        Assert.Equal(138, seen[0]);
        Assert.Equal([138, 143, 144, 145, 146, 147, 148, 149], seen.Distinct());
        Assert.Equal("+150", result.CoinText);
        Assert.False(Constant.OnResultNextPressed);
        Assert.Equal(((long)data.COIN).ToString(System.Globalization.CultureInfo.InvariantCulture), result.CurrentCoinText.Text);
    }

    [Theory]
    [InlineData(0, false)] // no rating request: the label follows the star's rating look
    [InlineData(9, true)] // past the seventh level the rating request comes first, and the label waits for its close
    public void The_combo_label_starts_only_once_the_rating_look_is_over_and_the_result_has_the_screen(int level, bool asked)
    {
        using var game = new EndScreens();
        Grillora.Game.Level.LevelDesigner.Instance.LevelIndex = level;
        var result = game.Screens.Result;
        var started = new List<(bool RateAnimOver, int State)>();
        using (game.Level.Host.Run.Enter())
        {
            ResultSeams.Current.CustomerManager_CreateComboEffect = (_, _, _, coins, landed) =>
            {
                started.Add((result.RateAnimOver, Constant.currentState));
                landed(coins);
            };
        }
        Constant.AddLevelTarget(150);
        Constant.AddDisplayLevelTarget(150);
        Constant.AddLevelComboCoins(12);
        game.Manager.OnGameOver(true);
        game.Wait(ToResult + 1f);

        var rate = game.Manager.AllPanel[UIManager.RateUsSlot]!;
        Assert.True(result.isWon);
        Assert.Equal(asked, rate.IsOpen);
        Assert.True(result.RateAnimOver);
        if (asked)
        {
            // The request stands over the result: the combo coins are not counted under it.
            Assert.Empty(started);
            Assert.False(result.ComboAnimOver);
            game.Tap(rate.CloseButton!);
            game.Wait(1f);
        }

        Assert.Equal([(true, ScreenState.RESULT_SCREEN)], started);
        Assert.True(result.ComboAnimOver);
        Assert.Equal(result.CoinEarnedValue, result.DisplayCoinEarnedValue);
    }

    [Theory]
    [InlineData(10, 1, true, true)] // level 11's key lies on its second sub-level
    [InlineData(10, 0, true, false)]
    [InlineData(10, 1, false, false)] // a lost key sub-level wins nothing
    public void A_won_key_sub_level_shows_its_key(int level, int subLevel, bool win, bool key)
    {
        using var game = new EndScreens();
        game.Level.Seams.LevelDesigner_Current = () => new LevelGoal { LevelIndex = level, SubLevelIndex = subLevel, MaxLevelTarget = 100 };
        Constant.AddLevelTarget(win ? 120 : 50);
        game.Manager.OnGameOver(win);
        game.Wait(ToResult);

        var result = game.Screens.Result;
        Assert.Equal(key, result.KeyWon);
        Assert.Equal(key, result.KeyBadge.ActiveSelf);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void With_dinner_dash_open_the_result_shows_its_customers_and_sends_them_to_the_map(int customers, bool sent)
    {
        using var game = new EndScreens();
        Constant.IS_DINNERDASH_EVENT_OPEN = true;
        Constant.CurrentLevelDinnerDashCustomerCount = customers;
        Constant.AddLevelTarget(150);
        game.Manager.OnGameOver(true);
        game.Wait(ToResult);

        var result = game.Screens.Result;
        Assert.True(result.DinnerDashBadge.ActiveSelf);
        Assert.Equal(customers.ToString(System.Globalization.CultureInfo.InvariantCulture), result.DinnerDashText.Text);
        Assert.Equal(sent ? customers : 0, Constant.TransitDinnerDashCustomerCount);
        Assert.Equal(sent ? customers : 0, GameData.Prefs.GetInt(ResultScreen.TransitDinnerDashKey));
        // The map's reward popup arms the customers' flight from the level's button.
        Assert.Equal(sent, GameRewardDesigner.DinnerDashCustomerTransitKey);
        Assert.Equal(sent ? 0 : -1, GameRewardDesigner.DinnerDashCustomerAreaIndex);
    }

    [Fact]
    public void A_first_win_arms_the_maps_reward_popup_and_a_second_win_does_not()
    {
        using var game = new EndScreens();
        Constant.AddLevelTarget(150);
        game.Manager.OnGameOver(true);
        game.Wait(ToResult);
        // The scene's level is area 0, level 6, sub-level 1.
        Assert.Equal((0, 6, 1), (GameRewardDesigner.areaIndex, GameRewardDesigner.levelIndex, GameRewardDesigner.subLevelIndex));
        Assert.False(GameRewardDesigner.IsAnyObjectNotTravelling());

        GameRewardDesigner.ResetValues();
        game.Screens.Result.SetResult(150, new LevelGoal { LevelTargetType = LEVEL_TARGET_TYPE.COIN, MaxLevelTarget = 100 });
        Assert.Equal(-1, GameRewardDesigner.areaIndex);
    }

    [Fact]
    public void Every_other_loss_shows_a_tip_and_the_booster_tip_waits_for_an_open_booster()
    {
        using var game = new EndScreens();
        game.Manager.OnGameOver(false);
        game.Wait(ToResult);
        var result = game.Screens.Result;
        var level = new LevelGoal { LevelTargetType = LEVEL_TARGET_TYPE.COIN, MaxLevelTarget = 100 };
        var tips = Grillora.Game.Shell.ShellAccess.StringConstant.FailedTipsMsg;

        // The first loss of the run was the one shown; the next ones are worked out on the same panel.
        var shown = new List<string?> { result.ShowsTip ? result.TipText.Text : null };
        for (var i = 0; i < 3; i++)
        {
            result.SetResult(0, level);
            shown.Add(result.ShowsTip ? result.TipText.Text : null);
        }

        // No booster is open yet, so the tip about boosters is skipped and the first comes round again.
        Assert.Equal([tips[0], null, tips[0], null], shown);
    }

    public enum Stock
    {
        Some,
        None,
        Locked,
    }

    [Theory]
    [InlineData(Stock.Some, "switched")]
    [InlineData(Stock.None, "shop")]
    [InlineData(Stock.Locked, "lock")]
    public void After_a_loss_a_booster_tap_switches_it_for_the_retry_or_says_why_not(Stock stock, string outcome)
    {
        var calls = new List<string>();
        using var game = new EndScreens(seams =>
        {
            seams.GameData_NotEnoughBoosters = () => calls.Add("shop");
            seams.GameData_OnLockObjectPressed = _ => calls.Add("lock");
            seams.PowerUpManager_IsBoosterUnlocked = _ => stock != Stock.Locked;
        });
        var data = GameData.Instance.gameData;
        data.SetPowerDontBurnCount(stock == Stock.Some ? 1 - (int)data.PowerDontBurn : -(int)data.PowerDontBurn);
        data.PowerDontBurnIsActive = false;
        game.Manager.OnGameOver(false);
        game.Wait(ToResult);
        var result = game.Screens.Result;
        Assert.True(result.BoosterGroup.ActiveSelf);

        game.Tap(result.BoosterTiles[0]);

        Assert.Equal(outcome == "switched", data.PowerDontBurnIsActive);
        Assert.Equal(outcome == "switched", result.BoosterTiles[0].IsOn);
        Assert.Equal(outcome == "switched" ? [] : [outcome], calls);
    }

    public enum TipBooster { Off, On, Free }

    // On a coin level the double tip suits the retry: the mark urges it only while the player has still to switch it on.
    [Theory]
    [InlineData(TipBooster.Off, true)]
    [InlineData(TipBooster.On, false)]
    [InlineData(TipBooster.Free, false)]
    public void After_a_lost_coin_level_the_double_tip_is_marked_only_while_it_is_off(TipBooster tip, bool marked)
    {
        using var game = new EndScreens(seams => seams.PowerUpManager_IsPowerUpForInfiniteTimeEnable = _ => tip == TipBooster.Free);
        var data = GameData.Instance.gameData;
        data.SetPowerDoubleMoneyCount(1);
        data.PowerDoubleMoneyIsActive = tip == TipBooster.On;
        game.Manager.OnGameOver(false);
        game.Wait(ToResult);
        var result = game.Screens.Result;

        result.SetResult(0, new LevelGoal { LevelTargetType = LEVEL_TARGET_TYPE.COIN, MaxLevelTarget = 100 });

        Assert.Equal(1, result.RecommendedRow);
        Assert.Equal(marked, result.ShowsRecommended);
    }

    // The headline shrinks or wraps inside its box, so a box clear of the booster column keeps a long "level failed"
    // (German, Portuguese, Russian) from running into the column's heading.
    [Fact]
    public void After_a_loss_the_headline_keeps_clear_of_the_booster_column()
    {
        using var game = new EndScreens();
        game.Manager.OnGameOver(false);
        game.Wait(ToResult);
        var result = game.Screens.Result;
        var heading = result.BoosterGroup.FindNamed("ChooseBoosters")!;

        Assert.True(result.BoosterGroup.ActiveSelf);
        Assert.False(result.Headline.WorldRect.Intersects(heading.WorldRect), $"{result.Headline.WorldRect} meets {heading.WorldRect}");
        Assert.False(result.Headline.WorldRect.Intersects(result.Star.WorldRect.Inflate(-20)), "the headline reaches into the star");
    }

    // The free booster window starts for all three boosters at once: after a loss their three countdowns stand side by
    // side under the small tiles, each at a size a player reads and none over its neighbour.
    [Fact]
    public void After_a_loss_in_a_free_booster_window_each_tile_counts_down_readably_apart_from_the_next()
    {
        using var game = new EndScreens(seams =>
        {
            seams.PowerUpManager_IsPowerUpForInfiniteTimeEnable = _ => true;
            seams.PowerUpManager_GetPowerUpInfiniteTime = _ => "09:58";
        });
        game.Manager.OnGameOver(false);
        game.Wait(ToResult);
        var tiles = game.Screens.Result.BoosterTiles;
        Assert.All(tiles, t => Assert.Equal("09:58", t.UnlimitedTime));

        using (game.Level.Host.Run.Enter())
            Assert.DoesNotContain(Grillora.Game.Gallery.ShotProblems.Find(game.Level.Host.Run), p => p.Contains("'09:58'", StringComparison.Ordinal));
        for (var i = 1; i < tiles.Count; i++)
            Assert.True(tiles[i - 1].UnlimitedRect.Right <= tiles[i].UnlimitedRect.Left, $"countdown {i - 1} reaches over countdown {i}");
    }
}
