/*
 * Follows a reward from its request to its payment: the delay before the popup opens, the
 * conditions that hold it back, and the Ok tap that pays. Requests come from CreateLevelPopUp or
 * RewardHub.AskGift; the tests then advance the host and read PopUpOpened. Balances are read
 * before a request and compared afterwards, so the checks are on the amount paid. The quit cases
 * relaunch the game to show that a gift not yet paid is neither lost nor paid twice.
 */
using Grillora.Game.Chests;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Chests;

public class RewardPopupTests
{
    [Fact]
    public void A_first_win_shows_its_gift_half_a_second_on_and_ok_pays_the_coins_and_the_booster_once()
    {
        using var game = RewardHub.AtTheMap();
        var coins = game.Coins();
        var tips = game.In(() => PowerUpManager.Count(POWERUP_ID.TIP));

        // The first sub-level's row: 100 coins and a tip power-up.
        game.In(() =>
        {
            GameRewardDesigner.Instance.CreateLevelPopUp(0, 0, 0, transitKey: true);
            return 0;
        });
        // The checks at 0.4 and 0.8 seconds bracket the half-second delay, so the test does not
        // hang on the exact frame of the opening.
        game.Host.Wait(0.4f);
        Assert.False(game.PopupOpen());
        game.Host.Wait(0.4f);
        Assert.True(game.PopupOpen());
        var popup = game.Popup();
        Assert.Equal("100", popup.CoinValueText.Text);
        // Single throws unless exactly one icon is active, and that icon must sit at the index of
        // its POWERUP_ID value, so the order of BoosterIcons has to follow the enum.
        Assert.True(game.In(() => popup.BoosterReward.ActiveSelf && popup.BoosterIcons.Single(icon => icon.ActiveSelf) == popup.BoosterIcons[(int)POWERUP_ID.TIP]));
        Assert.False(game.In(() => GameRewardDesigner.IsAnyObjectNotTravelling()));

        game.Host.Wait(0.3f);
        game.Host.Tap(popup.Ok);
        // The second tap must add nothing: coins rise by 100, tips by 1, and only one Source_Coins
        // event is sent.
        game.Host.Tap(popup.Ok);
        game.Host.Step(5);

        Assert.Equal(coins + 100, game.Coins());
        Assert.Equal(tips + 1, game.In(() => PowerUpManager.Count(POWERUP_ID.TIP)));
        Assert.Equal(["Source_Coins"], game.Events());
        Assert.False(game.PopupOpen());
        Assert.False(game.In(() => popup.ActiveSelf));
    }

    [Fact]
    public void A_request_made_in_a_level_waits_for_the_map()
    {
        using var game = RewardHub.AtTheMap();
        game.In(() => Constant.CurrentState = Constant.GAMEPLAY);
        game.AskGift(0.1f, (GAME_REWARD_TYPE.GEMS, 5));
        // One second is ten times the requested delay, so only the GAMEPLAY state can be keeping
        // the popup closed.
        game.Host.Wait(1);
        Assert.False(game.PopupOpen());

        // Nothing is asked for again: returning to the map state is enough, because the request
        // stayed armed.
        game.In(() => Constant.CurrentState = Constant.MAP_SCREEN);
        game.Host.Wait(0.5f);
        Assert.True(game.PopupOpen());
        Assert.Equal("+5", game.Popup().GemValueText.Text);
        Assert.Equal("Reward", game.Popup().Item_Unlock_Text.Text);
    }

    [Fact]
    public void An_empty_gift_opens_nothing_and_packs_of_customers_and_time_pay_by_the_pack()
    {
        using var game = RewardHub.AtTheMap();
        game.AskGift(0.1f);
        game.Host.Wait(1);
        Assert.False(game.PopupOpen());

        var (customers, time) = game.In(() => (GameData.Instance.EXTRA_CUTOMERS, GameData.Instance.EXTRA_TIME));
        game.AskGift(0.1f, (GAME_REWARD_TYPE.CUSTOMER, 1), (GAME_REWARD_TYPE.TIME, 1));
        game.Host.Wait(0.6f);
        var popup = game.Popup();
        Assert.Equal(("+1", "+1"), (popup.CustomerValueText.Text, popup.TimeValueText.Text));
        game.Host.Tap(popup.Ok);
        game.Host.Step(2);

        // The labels count packs and the payment counts units: one pack, shown as +1, pays 3
        // customers or 30 of time.
        Assert.Equal((customers + 3, time + 30), game.In(() => (GameData.Instance.EXTRA_CUTOMERS, GameData.Instance.EXTRA_TIME)));
    }

    [Fact]
    public void While_another_reward_popup_is_open_the_request_stays_armed()
    {
        using var game = RewardHub.AtTheMap();
        var wheelOpen = true;
        // The lambda captures the local variable, so setting wheelOpen to false further down
        // changes the answer without replacing the seam.
        game.In(() => ChestSeams.Current.SpinRewardDesigner_PopUpOpened = () => wheelOpen);
        game.AskGift(0.1f, (GAME_REWARD_TYPE.GEMS, 5));
        game.Host.Wait(1);
        Assert.False(game.PopupOpen());
        // createPopUp still being true shows that the request is held and not dropped.
        Assert.True(game.In(() => GameRewardDesigner.createPopUp));

        wheelOpen = false;
        game.Host.Wait(0.5f);
        Assert.True(game.PopupOpen());
    }

    [Fact]
    public void A_request_made_while_the_popup_is_open_waits_and_each_pays_its_own()
    {
        using var game = RewardHub.AtTheMap();
        var (coins, gems) = (game.Coins(), game.Gems());
        game.AskGift(0.1f, (GAME_REWARD_TYPE.GEMS, 5));
        game.Host.Wait(0.5f);
        Assert.True(game.PopupOpen());

        // The next requester fills the shared fields while the first gift is on screen.
        game.AskGift(0.1f, (GAME_REWARD_TYPE.COINS, 40));
        // The second request has now outlived its 0.1 second delay, yet the popup must still show
        // +5: the open gift keeps its own amount although the shared fields were refilled.
        game.Host.Wait(0.3f);
        Assert.Equal("+5", game.Popup().GemValueText.Text);
        game.Host.Tap(game.Popup().Ok);
        // Closing the first popup is all the waiting request needs; it opens by itself with its
        // own 40 coins.
        game.Host.Wait(0.5f);
        Assert.True(game.PopupOpen());
        Assert.Equal("+40", game.Popup().CoinValueText.Text);
        game.Host.Tap(game.Popup().Ok);
        game.Host.Wait(1);

        Assert.Equal((coins + 40, gems + 5), (game.Coins(), game.Gems()));
        Assert.False(game.PopupOpen());
    }

    /// <summary>
    /// The moments at which the theory disturbs a gift of 7 gems asked for with a 0.2 second delay.
    /// Armed is the time before the popup opens, and open is the time between the opening and Ok.
    /// </summary>
    public enum Trouble
    {
        FocusLossWhileArmed,
        FocusLossWhileOpen,
        FocusLossAtEveryStep,
        DoubleTap,
        QuitWhileArmed,
        QuitWhileOpen,
        QuitAfterOk,
    }

    [Theory]
    [InlineData(Trouble.FocusLossWhileArmed)]
    [InlineData(Trouble.FocusLossWhileOpen)]
    [InlineData(Trouble.FocusLossAtEveryStep)]
    [InlineData(Trouble.DoubleTap)]
    [InlineData(Trouble.QuitWhileArmed)]
    [InlineData(Trouble.QuitWhileOpen)]
    [InlineData(Trouble.QuitAfterOk)]
    public void No_focus_loss_double_tap_or_quit_pays_a_gift_twice_or_loses_it(Trouble trouble)
    {
        var game = RewardHub.AtTheMap();
        try
        {
            var gems = game.Gems();
            game.AskGift(0.2f, (GAME_REWARD_TYPE.GEMS, 7));
            switch (trouble)
            {
                case Trouble.FocusLossWhileArmed:
                    game.Run.RaiseFocus(false);
                    game.Run.RaiseFocus(true);
                    break;
                case Trouble.FocusLossWhileOpen:
                    game.Host.Wait(0.5f);
                    game.Run.RaiseFocus(false);
                    game.Run.RaiseFocus(true);
                    break;
                case Trouble.FocusLossAtEveryStep:
                    // Focus goes and returns before each of 40 steps, so the losses meet the
                    // request at many stages instead of one chosen moment.
                    for (var i = 0; i < 40; i++)
                    {
                        game.Run.RaiseFocus(false);
                        game.Run.RaiseFocus(true);
                        game.Host.Step();
                    }
                    break;
                case Trouble.DoubleTap:
                    game.Host.Wait(0.6f);
                    game.Host.Tap(game.Popup().Ok);
                    game.Host.Tap(game.Popup().Ok);
                    break;
                case Trouble.QuitWhileArmed:
                    // Nothing to do here: the relaunch below is the quit, and it comes while the
                    // gift is still waiting.
                    break;
                case Trouble.QuitWhileOpen:
                    game.Host.Wait(0.6f);
                    break;
                case Trouble.QuitAfterOk:
                    game.Host.Wait(0.6f);
                    game.Host.Tap(game.Popup().Ok);
                    break;
            }
            var quits = trouble is Trouble.QuitWhileArmed or Trouble.QuitWhileOpen or Trouble.QuitAfterOk;
            // Cases without a quit must be paid by Ok before the relaunch. The popup may be closed
            // already, as after the double tap, so it is tapped only if open. Quit cases leave the
            // gift unpaid or just tapped on purpose.
            if (!quits)
            {
                game.Host.Wait(1);
                if (game.PopupOpen())
                    game.Host.Tap(game.Popup().Ok);
            }
            game.Host.Step(2);

            // Whatever happened, the gift is paid exactly once, and the save keeps it across a quit.
            game = RewardHub.AtTheMap(relaunchOf: game);
            Assert.Equal(gems + 7, game.Gems());
            Assert.False(game.PopupOpen());
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void A_reward_armed_when_the_game_quits_is_paid_and_saved()
    {
        var game = RewardHub.AtTheMap();
        try
        {
            var gems = game.Gems();
            game.AskGift(5f, (GAME_REWARD_TYPE.GEMS, 9));
            // Far less than the 5 second delay passes, so the popup has not opened when the game
            // is relaunched.
            game.Host.Step(2);
            game = RewardHub.AtTheMap(relaunchOf: game);

            Assert.Equal(gems + 9, game.Gems());
            // Waiting past the original 5 seconds shows that the request, already paid, does not
            // come back in the new run.
            game.Host.Wait(6);
            Assert.False(game.PopupOpen());
        }
        finally
        {
            game.Dispose();
        }
    }
}
