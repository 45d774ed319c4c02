/*
 * Checks what the result screen pays, offers and opens after a win or a loss. A typical test
 * builds EndScreens, adds the level's coins through Constant, calls OnGameOver, waits until the
 * result stands, then taps its buttons. The outcome is read from three places: the balances in
 * GameData, the current screen in Constant.currentState, and the log in game.Calls, which records
 * loads and saves. Where popups lie over the result, a hit test at a button's centre shows which
 * control a tap would really reach.
 */
using Grillora.Game.LevelUi;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

public class ResultTests
{
    /// <summary>
    /// Game seconds from OnGameOver until the result can be read and tapped. A shorter wait would
    /// look at a screen still being built up.
    /// </summary>
    const float ToResult = 6f;

    // The preview level asks 140 coins.
    [Theory]
    [InlineData(150, true, 150)]
    [InlineData(90, false, 0)]
    public void A_win_pays_its_coins_and_adds_them_once_to_the_richest_chef_total(int earned, bool won, int paid)
    {
        // The balances are read before the level ends and compared as differences, so the starting
        // purse does not matter. With 140 asked, 150 earned pays the full 150, not the 10 above
        // the target, while 90 pays nothing.
        using var game = new EndScreens();
        var data = GameData.Instance;
        var coins = data.COIN;
        var richest = data.GetRichestChefCoins();
        Constant.AddLevelTarget(earned);
        Constant.AddDisplayLevelTarget(earned);

        game.Manager.OnGameOver(won);
        game.Wait(ToResult);

        var result = game.Screens.Result;
        Assert.True(result.IsOpen);
        Assert.Equal(won, result.isWon);
        Assert.Equal(paid, (long)(data.COIN - coins));
        Assert.Equal(paid, data.GetRichestChefCoins() - richest);

        // Shown again, as after a popup over it, the result pays nothing more.
        result.HideNow();
        // Opening runs the result's set-up a second time, which is where a second payment would
        // show.
        result.Open();
        game.Wait(0.3f);
        Assert.Equal(paid, (long)(data.COIN - coins));
        Assert.Equal(paid, data.GetRichestChefCoins() - richest);
    }

    [Fact]
    public void Retry_costs_a_play_of_supplies_once_however_often_it_is_pressed()
    {
        using var game = new EndScreens();
        var data = GameData.Instance;
        var supplies = data.ENERGY;
        game.Manager.OnGameOver(false);
        game.Wait(ToResult);
        var result = game.Screens.Result;

        // Two taps and a back press all try to leave the same result: the supplies must drop by
        // one play and the area must load once.
        game.Tap(result.NextButton);
        game.Tap(result.NextButton);
        game.Level.Back();
        game.Wait(3f);

        Assert.Equal(data.EnergyToPlayLevel, (int)(supplies - data.ENERGY));
        Assert.Single(game.Calls, c => c.StartsWith("LoadArea", StringComparison.Ordinal));
        // The space at the end matters: it keeps this check from matching the LoadArea call that
        // is expected above.
        Assert.DoesNotContain(game.Calls, c => c.StartsWith("Load ", StringComparison.Ordinal));
    }

    [Fact]
    public void Retry_short_of_supplies_opens_the_supplies_popup_and_spends_nothing()
    {
        using var game = new EndScreens();
        var data = GameData.Instance;
        // Takes away whatever supplies there are, so a retry cannot be paid whatever the starting
        // stock.
        data.SubEnergy(data.ENERGY);
        game.Manager.OnGameOver(false);
        game.Wait(ToResult);

        game.Tap(game.Screens.Result.NextButton);
        game.Wait(0.5f);

        Assert.Equal(0, data.ENERGY);
        Assert.True(game.Manager.EnergyPopUp!.IsOpen);
        // Without a space at the end the prefix covers both kinds of load, so the refused retry
        // must not have left the level at all.
        Assert.DoesNotContain(game.Calls, c => c.StartsWith("Load", StringComparison.Ordinal));
    }

    [Fact]
    public void The_supplies_popup_of_a_retry_shows_over_the_result_and_its_close_returns_to_it()
    {
        using var game = new EndScreens();
        var data = GameData.Instance;
        data.SubEnergy(data.ENERGY);
        game.Manager.OnGameOver(false);
        game.Wait(ToResult);
        var result = game.Screens.Result;

        game.Tap(result.NextButton);
        game.Wait(0.5f);

        // Under the result's dim layer the popup could not be seen, and the result's buttons wait for it.
        var close = ((Grillora.Game.Ui.Popup)game.Manager.EnergyPopUp!).CloseButton!;
        // IsOpen would hold even for a popup hidden under another layer; the hit test returns the
        // control that gets the tap, so this proves the button is on top.
        Assert.Same(close, game.Level.Host.Run.Input.HitTest(close.WorldRect.Center));
        game.Tap(close);
        game.Wait(0.5f);
        Assert.Equal(ScreenState.RESULT_SCREEN, Constant.currentState);
        // The same test in reverse: once the popup is gone, nothing of it may still lie over the
        // result and catch its taps.
        Assert.Same(result.CloseButton, game.Level.Host.Run.Input.HitTest(result.CloseButton!.WorldRect.Center));
    }

    [Fact]
    public void A_loss_offers_the_upgrade_list_over_the_result_and_asks_the_map_for_the_replay_hint()
    {
        using var game = new EndScreens();
        var played = TavikConstant.ContinuesPlayedLevelCount;
        // Cleared first, so that finding it set below can be put down to the loss.
        GameData.Instance.CheckForHint = false;
        game.Manager.OnGameOver(false);
        game.Wait(ToResult);
        var result = game.Screens.Result;
        Assert.True(GameData.Instance.CheckForHint);
        Assert.Equal(played + 1, TavikConstant.ContinuesPlayedLevelCount);
        Assert.True(result.UpgradeButton.ActiveInHierarchy);

        game.Tap(result.UpgradeButton);
        game.Wait(0.5f);
        Assert.Equal(ScreenState.INGAME_UPGRADE_SCREEN, Constant.currentState);
        Assert.True(game.Manager.FoodUpgrade!.IsOpen);
        // Opening the upgrade list from here takes the hint request back.
        Assert.False(GameData.Instance.CheckForHint);

        // Back must close the list alone and leave the result standing and tappable beneath it.
        game.Level.Back();
        game.Wait(0.5f);
        Assert.Equal(ScreenState.RESULT_SCREEN, Constant.currentState);
        Assert.False(game.Manager.FoodUpgrade.IsOpen);
        Assert.Same(result.CloseButton, game.Level.Host.Run.Input.HitTest(result.CloseButton!.WorldRect.Center));
    }

    [Fact]
    public void A_win_has_no_upgrade_button()
    {
        using var game = new EndScreens();
        Constant.AddLevelTarget(150);
        Constant.AddDisplayLevelTarget(150);
        game.Manager.OnGameOver(true);
        game.Wait(ToResult);
        // Asks for the whole hierarchy, so the button also counts as absent when a parent group is
        // what hides it.
        Assert.False(game.Screens.Result.UpgradeButton.ActiveInHierarchy);
    }

    /// <summary>Wins level 10, past the seventh, so the rating request comes up over the result.</summary>
    static RateUs WinPastTheSeventhLevel(EndScreens game)
    {
        // The index counts from zero, so 9 is level 10. It is set before OnGameOver so that the
        // result is worked out for that level.
        Grillora.Game.Level.LevelDesigner.Instance.LevelIndex = 9;
        Constant.AddLevelTarget(150);
        Constant.AddDisplayLevelTarget(150);
        game.Manager.OnGameOver(true);
        // The rating request follows the result, so the wait is a second longer than usual.
        game.Wait(ToResult + 1f);
        return (RateUs)game.Manager.AllPanel[UIManager.RateUsSlot]!;
    }

    [Fact]
    public void A_win_past_the_seventh_level_asks_for_a_rating_over_the_result_and_closing_it_returns_there()
    {
        using var game = new EndScreens();
        var rate = WinPastTheSeventhLevel(game);
        Assert.Equal(ScreenState.RATE_US_SCREEN, Constant.currentState);
        Assert.True(rate.IsOpen);
        // It stands over the result, so its close can be tapped.
        Assert.Same(rate.CloseButton, game.Level.Host.Run.Input.HitTest(rate.CloseButton!.WorldRect.Center));

        game.Tap(rate.CloseButton);
        game.Wait(0.5f);
        Assert.Equal(ScreenState.RESULT_SCREEN, Constant.currentState);
        Assert.False(rate.IsOpen);
        Assert.True(game.Screens.Result.IsOpen);
    }

    [Fact]
    public void The_feedback_form_opened_over_a_won_result_closes_by_taps_back_to_the_result()
    {
        using var game = new EndScreens();
        var rate = WinPastTheSeventhLevel(game);
        Assert.True(rate.IsOpen);

        // The button for one to four stars leads to the feedback form instead of closing the
        // request.
        game.Tap(rate.Star1_4Button);
        game.Wait(0.5f);
        Assert.True(rate.IsFeedbackShown);
        var input = game.Level.Host.Run.Input;
        Assert.Same(rate.CloseButton, input.HitTest(rate.CloseButton!.WorldRect.Center));

        // The first close steps out of the form, the second closes the rating.
        game.Tap(rate.CloseButton);
        game.Wait(0.5f);
        Assert.False(rate.IsFeedbackShown);
        Assert.True(rate.IsOpen);
        game.Tap(rate.CloseButton);
        game.Wait(0.5f);
        Assert.False(rate.IsOpen);
        Assert.Equal(ScreenState.RESULT_SCREEN, Constant.currentState);
        Assert.Same(game.Screens.Result.NextButton, input.HitTest(game.Screens.Result.NextButton.WorldRect.Center));
    }

    [Fact]
    public void The_rating_look_after_a_wins_star_is_reported_to_the_result()
    {
        using var game = new EndScreens();
        Constant.AddLevelTarget(150);
        Constant.AddDisplayLevelTarget(150);
        game.Manager.OnGameOver(true);
        var result = game.Screens.Result;
        // Goes frame by frame, at most 360 of them, to stop as soon as the result is set. The
        // usual fixed wait could run past the moment when the rating look is still unfinished.
        for (var i = 0; i < ToResult * 60 && !result.ResultIsSet; i++)
            game.Wait(1f / 60);
        Assert.False(result.RateAnimOver);

        game.Wait(1f);
        Assert.True(result.RateAnimOver);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_trigger_ad_button_shows_while_an_ad_is_ready_and_a_tap_plays_it(bool won)
    {
        using var game = new EndScreens();
        // Against the 140 asked, 150 fits a win and 60 a loss, so the button is checked on both
        // kinds of result.
        Constant.AddLevelTarget(won ? 150 : 60);
        Constant.AddDisplayLevelTarget(won ? 150 : 60);
        game.Manager.OnGameOver(won);
        game.Wait(ToResult);
        var result = game.Screens.Result;
        Assert.True(result.TrigerAdIcon.ActiveInHierarchy);

        game.Tap(result.TrigerAdIcon);
        game.Wait(0.3f);

        Assert.NotNull(game.Ad);
        Assert.Equal(ResultScreen.TriggerAdPlacement, Grillora.Game.Online.Ads.AdsManager.SourceLoc);
        // The ad on screen is no longer ready, so the button is gone until the next one loads.
        Assert.False(result.TrigerAdIcon.ActiveSelf);
    }

    [Fact]
    public void Six_wins_in_a_row_are_cheered_by_six_different_customers_and_the_seventh_starts_them_over()
    {
        using var game = new EndScreens();
        // The portrait is drawn by a static call made directly from the test, so the run has to be
        // entered for it.
        using (game.Level.Host.Run.Enter())
        {
            // ToList draws the whole first round before the second begins. Sorted, each round must
            // give every index from 0 to Count - 1 once, so repeats within a round fail while the
            // order of the draws stays free.
            var first = Enumerable.Range(0, WinPortrait.Count).Select(_ => WinPortrait.getAvatarIndex()).ToList();
            var second = Enumerable.Range(0, WinPortrait.Count).Select(_ => WinPortrait.getAvatarIndex()).ToList();
            Assert.Equal(Enumerable.Range(0, WinPortrait.Count), first.Order());
            Assert.Equal(Enumerable.Range(0, WinPortrait.Count), second.Order());
        }
    }

    [Theory]
    [InlineData(150, true)]
    [InlineData(90, false)]
    public void Only_a_win_shows_a_cheering_customer(int earned, bool won)
    {
        using var game = new EndScreens();
        Constant.AddLevelTarget(earned);
        Constant.AddDisplayLevelTarget(earned);
        game.Manager.OnGameOver(won);
        game.Wait(ToResult);
        Assert.Equal(won, game.Screens.Result.Portrait.ActiveInHierarchy);
    }

    /// <summary>
    /// The two ways out of a won result while its doubled coins are in the air: the next button, or
    /// the game being quit.
    /// </summary>
    public enum Exit
    {
        Continue,
        Quit,
    }

    // The doubled coins are still flying when the player leaves or quits: they land, are credited and saved first.
    [Theory]
    [InlineData(Exit.Continue)]
    [InlineData(Exit.Quit)]
    public void Doubled_coins_in_flight_are_credited_and_saved_before_the_level_goes(Exit exit)
    {
        using var game = new EndScreens();
        var data = GameData.Instance;
        Constant.AddLevelTarget(150);
        Constant.AddDisplayLevelTarget(150);
        game.Manager.OnGameOver(true);
        game.Wait(ToResult);
        var result = game.Screens.Result;
        // Read after the win has paid its own 150, so the sum expected below adds just the doubled
        // part.
        var afterWin = (long)data.COIN;
        var reports = new Game.Online.Analytics.MemoryAnalyticsSink();
        // Added after the win, so the sink records what is reported from here on, and the single
        // coin event below belongs to the doubling.
        Game.Online.Analytics.CustomAnalytics.Sinks.Add(reports);

        game.Tap(result.VideoButton);
        Assert.False(result.DoubledCoinsPaid);
        Assert.NotNull(game.Ad);
        game.WatchToTheEnd();
        Assert.Null(game.Ad);
        // This turns true when the ad ends, though the coins may still be flying; the balance is
        // therefore checked after the exit.
        Assert.True(result.DoubledCoinsPaid);
        // Drops the saves logged so far, so the one looked for below must have come from leaving.
        game.Calls.Clear();
        if (exit == Exit.Continue)
        {
            game.Tap(result.NextButton);
            game.Wait(2f);
        }
        else
        {
            // No time passes after the quit, so crediting and saving must both be done within this
            // call.
            game.Level.Host.Run.RaiseQuit();
        }

        Assert.Equal(afterWin + 150, (long)data.COIN);
        // The log entry carries the balance that was saved. Coins credited after the save would
        // leave the old amount here, and the player would lose them.
        Assert.Contains("Save:" + (afterWin + 150), game.Calls);
        var paid = Assert.Single(reports.Events, e => e.Name == "Source_Coins");
        Assert.Equal(150.0, paid["Coins"]);
        Assert.Equal("ResultScreen", paid["SourceLoc"]);
        // Landing early pays nothing twice: a later landing of the same flight is a no-op.
        game.Wait(1f);
        Assert.Equal(afterWin + 150, (long)data.COIN);
    }

    [Fact]
    public void A_coin_flight_credits_only_when_it_lands_and_saves_then()
    {
        using var game = new EndScreens();
        var data = GameData.Instance;
        var coins = (long)data.COIN;
        var flights = game.Screens.Result.Flights;

        flights.AddEffect(new System.Numerics.Vector2(640, 400), null, RewardKind.COINS, 25);
        game.Wait(0.2f);
        Assert.Equal(coins, (long)data.COIN);

        // Together with the 0.2 seconds already waited this is longer than a whole flight, so the
        // coins have landed and the save has followed.
        game.Wait(RewardFlight.Seconds);
        Assert.Equal(coins + 25, (long)data.COIN);
        Assert.Contains("Save:" + (coins + 25), game.Calls);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_win_throws_confetti_and_a_loss_does_not(bool won, int bursts)
    {
        using var game = new EndScreens();
        // No coins are added, since the outcome is handed in directly. One second is well short of
        // the result, so the confetti must come with the end of the level.
        game.Manager.OnGameOver(won);
        game.Wait(1f);

        Assert.Equal(bursts, game.Screens.Paper.Bursts);
        Assert.Equal(won, game.Screens.Paper.Pieces > 0);
    }
}
