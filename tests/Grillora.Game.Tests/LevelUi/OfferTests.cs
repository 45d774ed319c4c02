/*
 * Checks what the so-close and second-chance offers charge, grant and leave open, whichever way
 * the player answers. Each test sets the stock with SetGems, opens an offer, taps its buttons, and
 * then compares the balances, the screen state and the recorded grant calls. The waits matter:
 * some let an offer finish opening or closing, while a missing wait puts the next press inside the
 * closing animation. Prices show up as differences in gems, 300 for extra time and 50 for a second
 * chance.
 */
using Grillora.Engine.Input;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

public class OfferTests
{
    /// <summary>
    /// The way the offer is paid for, which picks the button to press.
    /// </summary>
    public enum Pay
    {
        Stock,
        Gems,
        Video,
    }

    // Gems before, extra time in stock before, and what the player holds after paying.
    [Theory]
    [InlineData(Pay.Stock, 500, 45, 500, 0)]
    [InlineData(Pay.Gems, 500, 0, 200, 0)]
    [InlineData(Pay.Video, 10, 0, 10, 0)]
    public void The_so_close_offer_sells_thirty_seconds_from_stock_for_gems_or_for_a_video(Pay pay, int gems, int stock, int gemsAfter, int stockAfter)
    {
        // SetGems empties the extra time too, so the stock has to be added after it and before the
        // offer opens.
        using var game = new EndScreens();
        SetGems(gems);
        EndScreens.Data.AddExtraTime(stock);
        var offer = game.RunOut();
        Assert.True(offer.IsOpen);
        Assert.Equal(ScreenState.SO_CLOSE_SCREEN, Constant.currentState);

        var button = pay switch { Pay.Stock => offer.UseButton, Pay.Gems => offer.GemButton, _ => offer.WatchVideoButton };
        Assert.True(button.ActiveInHierarchy);
        game.Tap(button);
        game.Wait(0.3f);
        if (pay == Pay.Video)
        {
            // The video shows on the ads manager's card and pays only once it has run to its end.
            Assert.NotNull(game.Ad);
            // Opening the video must grant nothing yet; the grant is looked for again only after
            // WatchToTheEnd.
            Assert.DoesNotContain("AddExtraTime", game.Calls);
            game.WatchToTheEnd();
            Assert.Null(game.Ad);
        }

        // Comparing the whole list of Add calls shows that there was one grant and no other kind
        // of grant beside it.
        Assert.Equal(["AddExtraTime"], game.Calls.Where(c => c.StartsWith("Add", StringComparison.Ordinal)));
        Assert.Equal(ScreenState.GAMEPLAY, Constant.currentState);
        // For gems, 500 - 300 leaves 200; the stock and video rows leave the gems as they were.
        Assert.Equal(gemsAfter, (int)EndScreens.Data.GEM);
        Assert.Equal(stockAfter, (int)EndScreens.Data.EXTRA_TIME);
        Assert.False(offer.IsOpen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_broken_rule_opens_the_second_chance_which_clears_it_for_gems(int rule)
    {
        using var game = new EndScreens();
        SetGems(80);
        // Only the flag that belongs to the index is raised, so the check below that all three are
        // down shows that this one was cleared.
        if (rule == 0)
            Constant.DishBurned = true;
        if (rule == 1)
            Constant.DishWasted = true;
        if (rule == 2)
            Constant.CustomerLeavedUnHapply = true;
        game.Manager.OnSecondChance(rule);
        game.Wait(0.4f);
        var offer = game.Screens.SecondChance;
        Assert.True(offer.IsOpen);
        Assert.Equal(rule, offer.Index);

        game.Tap(offer.GemButton);
        game.Wait(0.3f);

        // 80 gems less the price of 50.
        Assert.Equal(30, (int)EndScreens.Data.GEM);
        Assert.Contains("AddSecondChance", game.Calls);
        Assert.False(Constant.DishBurned || Constant.DishWasted || Constant.CustomerLeavedUnHapply);
        Assert.Equal(ScreenState.GAMEPLAY, Constant.currentState);
    }

    /// <summary>
    /// What follows the paying press while the offer is still on its way out.
    /// </summary>
    public enum Second
    {
        PayAgain,
        Close,
        Escape,
        VideoAgain,
        FocusLoss,
    }

    // A press that pays, followed by anything while the offer shrinks away, pays and grants exactly once.
    [Theory]
    [InlineData(Second.PayAgain)]
    [InlineData(Second.Close)]
    [InlineData(Second.Escape)]
    [InlineData(Second.VideoAgain)]
    [InlineData(Second.FocusLoss)]
    public void A_second_press_while_the_offer_closes_charges_nothing_more(Second second)
    {
        using var game = new EndScreens();
        SetGems(700);
        var offer = game.RunOut();
        Assert.True(offer.WatchVideoButton.ActiveInHierarchy);

        // No wait stands between this tap and the second act, so the act lands while the offer is
        // closing.
        game.Tap(offer.GemButton);
        switch (second)
        {
            case Second.PayAgain:
                game.Tap(offer.GemButton);
                break;
            case Second.Close:
                game.Tap(offer.CloseButton!);
                break;
            case Second.Escape:
                game.Level.Back();
                break;
            case Second.VideoAgain:
                game.Tap(offer.WatchVideoButton);
                break;
            case Second.FocusLoss:
                // The focus is lost for one frame and then regained, as when the player switches
                // away and back.
                game.Level.Host.Run.RaiseFocus(false);
                game.Level.Host.Step();
                game.Level.Host.Run.RaiseFocus(true);
                break;
        }
        game.Wait(0.5f);

        // 700 - 300 leaves 400; a second charge would leave 100.
        Assert.Equal(400, (int)EndScreens.Data.GEM);
        Assert.Single(game.Calls, c => c == "AddExtraTime");
        Assert.NotEqual(ScreenState.RESULT_SCREEN, Constant.currentState);
        // The quota stands at its starting 3, so the tap on the video button used none of it.
        Assert.Equal(3, EndScreens.Video.SoCloseCurrentRewardedVideoCount);
    }

    [Fact]
    public void Short_of_gems_the_shop_opens_spending_nothing_and_the_offer_still_answers_afterwards()
    {
        using var game = new EndScreens();
        // One gem short of the price of 300.
        SetGems(299);
        var offer = game.RunOut();

        game.Tap(offer.GemButton);
        game.Wait(0.3f);
        Assert.True(game.Manager.ShopPopOpen);
        Assert.Equal(299, (int)EndScreens.Data.GEM);

        // The missing gem is added while the shop is open, making exactly 300, so the second press
        // can pay and leaves 0.
        EndScreens.Data.AddGems(1);
        game.Manager.CloseShopPanel();
        game.Wait(0.5f);
        Assert.True(offer.IsOpen);
        game.Tap(offer.GemButton);
        game.Wait(0.3f);

        Assert.Equal(0, (int)EndScreens.Data.GEM);
        Assert.Single(game.Calls, c => c == "AddExtraTime");
    }

    [Fact]
    public void A_video_closed_early_spends_the_quota_but_leaves_the_offer_to_answer()
    {
        // The quota falls when a video is shown, not when it pays: 3 at the start, 2 after the
        // skipped one and 1 after the one watched to its end.
        using var game = new EndScreens();
        SetGems(0);
        var offer = game.RunOut();

        game.Tap(offer.WatchVideoButton);
        game.Wait(0.2f);
        Assert.NotNull(game.Ad);
        game.SkipTheVideo();
        Assert.Null(game.Ad);
        // Skipping must leave the offer open, or the second tap below would have nothing to press.
        Assert.True(offer.IsOpen);
        Assert.DoesNotContain("AddExtraTime", game.Calls);
        Assert.Equal(2, EndScreens.Video.SoCloseCurrentRewardedVideoCount);

        // That video was closed early; the next is watched to its end and pays once.
        game.Tap(offer.WatchVideoButton);
        game.WatchToTheEnd();
        game.Wait(1f);

        Assert.Single(game.Calls, c => c == "AddExtraTime");
        Assert.Equal(1, EndScreens.Video.SoCloseCurrentRewardedVideoCount);
    }

    [Fact]
    public void The_bar_keeps_its_full_width_over_many_showings()
    {
        using var game = new EndScreens();
        SetGems(0);
        var offer = game.RunOut();
        var first = offer.Strip.FillWidth;
        // The fill stands at 60 of the 140 coins, about 43 percent of the bar's width, compared to
        // two decimals.
        Assert.Equal(offer.Strip.BarWidth * 60 / 140, first, 2);

        for (var i = 0; i < 3; i++)
        {
            // Without gems this tap opens the shop in place of the offer, and closing the shop
            // shows the offer again, so the loop makes three more showings.
            game.Tap(offer.GemButton);
            game.Wait(0.3f);
            game.Manager.CloseShopPanel();
            game.Wait(0.5f);
        }

        Assert.True(offer.IsOpen);
        // If a showing took the current fill for the full width, the bar would shrink each time,
        // from 43 percent to about 18 on the second showing.
        Assert.Equal(first, offer.Strip.FillWidth, 2);
    }

    [Fact]
    public void A_new_players_first_so_close_shows_the_upgrade_hint_once_and_a_touch_goes_on_to_the_offer()
    {
        // The seam reads the saved flag at each call, so setting it to false on the next line
        // still counts.
        using var game = new EndScreens(s => s.GameData_socloseHelpShown = () => GameData.Instance.socloseHelpShown);
        GameData.Instance.socloseHelpShown = false;
        game.Manager.OnSoCloseOpen();
        // Long enough for the hint to open but too short for its prompt, so the tap below comes
        // too early on purpose.
        game.Wait(0.1f);
        var hint = (SoCloseupgradeHelpScreen)game.Manager.SocloseUpgradeHelp!;
        Assert.True(hint.IsOpen);
        Assert.False(game.Screens.SoClose.IsOpen);
        // A touch before the prompt shows does nothing.
        game.Tap(hint.Touch);
        Assert.True(hint.IsOpen);

        game.Wait(0.4f);
        Assert.True(hint.TouchToContinueObject.ActiveSelf);
        Assert.True(GameData.Instance.socloseHelpShown);
        // The key in the preferences shows that the flag was stored and not only set in memory.
        Assert.True(GameData.Prefs.HasKey(GameData.SocloseHelpShownKey));
        game.Tap(hint.Touch);
        game.Wait(0.5f);
        Assert.False(hint.IsOpen);
        Assert.True(game.Screens.SoClose.IsOpen);
        Assert.Equal(ScreenState.SO_CLOSE_SCREEN, Constant.currentState);
    }

    [Fact]
    public void Closing_the_offer_ends_the_level_as_lost()
    {
        using var game = new EndScreens();
        var offer = game.RunOut();

        game.Tap(offer.CloseButton!);
        // The second tap reaches an offer that is already closing and must not disturb the ending.
        game.Tap(offer.CloseButton!);
        // Leaves time for the level-complete panel to come and go before the result opens.
        game.Wait(6f);

        Assert.Equal(ScreenState.RESULT_SCREEN, Constant.currentState);
        Assert.True(game.Screens.Result.IsOpen);
        Assert.False(game.Screens.Result.isWon);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("{ \"IsReviveVideoApplicable\": false }", false)]
    public void The_video_offer_is_a_setting_that_the_shipped_settings_turn_on(string? local, bool shown)
    {
        using var game = new EndScreens();
        // The null row keeps the settings the run started with, which turn the video on.
        if (local is not null)
        {
            game.Level.Host.Run.Locals.Set(Grillora.Platform.AppSettings.FromJson("{}", local));
            // A fresh OfferVideo goes in after the settings, and both before the offer opens, so
            // that the offer works from the new values.
            game.Level.Host.Run.Locals.Set(new OfferVideo());
        }
        SetGems(0);

        var offer = game.RunOut();

        Assert.Equal(shown, EndScreens.Video.IsReviveVideoApplicable);
        Assert.Equal(shown, offer.WatchVideoButton.ActiveInHierarchy);
    }

    static void SetGems(int gems)
    {
        // A new player starts with some of everything; each test sets what it holds.
        var data = GameData.Instance;
        // Taking away the whole balance brings it to zero whatever the player started with, so the
        // amount added next is exact.
        data.SubGems(data.GEM);
        data.AddGems(gems);
        // With nothing in stock the offers have to be paid for with gems or a video.
        data.SubExtraTime(data.EXTRA_TIME);
        data.SubSecondChance(data.SECOND_CHANCE);
    }
}
