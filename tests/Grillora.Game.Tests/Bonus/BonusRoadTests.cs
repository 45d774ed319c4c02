/*
 * Drives the bonus level through a headless game, from the map's popup into the scene, through
 * serving and the result, and on to the hub, a replay or a relaunch. BonusGame does the tapping
 * and waiting; state is read through its In and changed through its Do. Since scenes and popups
 * take time to open, most steps wait for a condition with a time limit before the next tap. Tests
 * about the result skip the serving: they add to the level's target and end the game directly.
 */
using Grillora.Engine.Input;
using Grillora.Game.Bonus;
using Grillora.Game.Hub;
using Grillora.Game.Shell;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Bonus;

/// <summary>The bonus level reached from the map by taps: a free play once per period, its pay, the golden serve.</summary>
public class BonusRoadTests
{
    [Fact]
    public void A_free_play_from_the_map_serves_a_customer_by_taps_and_its_coins_and_gems_survive_a_restart()
    {
        using var game = BonusGame.OnTheMap();
        // The balances are read before the play begins, because the checks after the payout and
        // after the relaunch are differences from them.
        var (coins, gems) = game.In(() => (GameData.Instance.COIN, GameData.Instance.GEM));
        game.StartFreePlay();
        // Both places that hold the free play are checked: the flag in the running game and the
        // stored preference, which keeps it as text.
        Assert.False(game.In(() => TavikConstant.FREE_BONUS_LEVEL_AVAILABLE), "the free play is used when it starts");
        Assert.Equal("False", game.Game.Prefs.GetString(StartBonusLevel.FreeKey));
        game.TapPlay();

        var customer = game.WaitForCustomer();
        // The order's size is read before serving, since the expected pay, dishes times price, is
        // worked out after the customer has left with it.
        var dishes = game.In(() => customer.PlacedOrder.Count);
        game.Serve(customer);
        game.StepUntil(() => customer.moneyCollected, 3, "the customer paying");
        var price = game.In(() => BonusLevelDeseigner.Instance.RecipePrice);
        Assert.Equal(dishes * price, game.In(() => Constant.getCurrentLevelTarget()));

        // The rest of the play runs out; the result pays what it shows.
        game.StepUntil(() => game.State == ScreenState.RESULT_SCREEN, 120, "the end of the play");
        var result = game.In(() => game.Scene.Screens.Result);
        game.StepUntil(() => result.AnimOver && !game.Scene.Screens.AllPanel[0].IsAnimating, 1, "the result");
        var earned = game.In(() => (result.CoinEarnedValue, result.GemEarnedValue));
        // The one order served gives only a lower bound. The exact sum is taken from the result
        // itself and then compared with the balance, which ties what is shown to what is paid.
        Assert.True(earned.CoinEarnedValue >= dishes * price);
        game.Tap(game.In(() => result.CollectButton));
        game.StepUntil(() => result.CoinAnimOver, 4, "the card turning");
        Assert.Equal(coins + earned.CoinEarnedValue, game.In(() => GameData.Instance.COIN));

        using var again = BonusGame.Relaunched(game);
        Assert.Equal(coins + earned.CoinEarnedValue, again.In(() => GameData.Instance.COIN));
        Assert.Equal(gems + earned.GemEarnedValue, again.In(() => GameData.Instance.GEM));
        Assert.False(again.In(() => TavikConstant.FREE_BONUS_LEVEL_AVAILABLE), "the period's free play stays used");
    }

    [Fact]
    public void With_the_free_play_used_the_popup_offers_the_golden_serve_which_starts_at_once_without_its_start_popup()
    {
        using var game = BonusGame.OnTheMap(free: false);
        // The day's free play has been used, and the popup opens on that.
        game.Do(() =>
        {
            // Claiming the reward starts the timer's period anew, and the flag is cleared to agree
            // with it. The popup has to be opened last, as it chooses between its two offers from
            // that state.
            Grillora.Game.Live.TimerRewardsEngine.Instance.rewardClaimed(Grillora.Game.Live.TimerRewardsEngine.BONUS_LEVEL_TIME);
            TavikConstant.FREE_BONUS_LEVEL_AVAILABLE = false;
            GameManager.Instance!.OpenBonusPanel();
        });
        game.StepUntil(() => StartBonusLevel.Instance is { ActiveInHierarchy: true } shown && shown.Box.Scale.X >= 0.999f, 2, "the bonus popup");
        var popup = game.In(() => StartBonusLevel.Instance!);
        Assert.False(game.In(() => popup.Normal.ActiveSelf));
        Assert.True(game.In(() => popup.Premium.ActiveSelf));

        game.Tap(game.In(() => popup.PremiumButton));
        game.StepUntil(() => game.InBonusScene, 5, "the bonus scene");
        // No play button is tapped here, so the golden serve has to reach gameplay by itself.
        game.StepUntil(() => game.State == ScreenState.GAMEPLAY, 2, "play");
        Assert.False(game.In(() => game.Scene.Screens.startscreenOpened));
        Assert.True(game.In(() => BonusLevelDeseigner.Instance.Ispremium));

        var customer = game.WaitForCustomer();
        var dishes = game.In(() => customer.PlacedOrder.Count);
        game.Serve(customer);
        game.StepUntil(() => customer.moneyCollected, 3, "the customer paying");
        var price = game.In(() => BonusLevelDeseigner.Instance.RecipePrice);
        // The golden serve multiplies the normal pay: an order of 3 dishes brings 3 times the
        // price times PremiumFactor.
        Assert.Equal(dishes * price * BonusLevelDeseigner.PremiumFactor, game.In(() => Constant.getCurrentLevelTarget()));
    }

    [Fact]
    public void A_reported_golden_serve_purchase_grants_the_premium_play_as_the_offer_does()
    {
        using var game = BonusGame.OnTheMap(free: true);
        // The purchase is reported straight to the store service with no popup opened, so the
        // change of scene has to follow from the report alone.
        game.Do(() => Grillora.Game.Shops.StoreService.Current.Report(Grillora.Game.Shops.PURCHASE_ID.BONUS_GAMEPLAY_PACK));
        game.StepUntil(() => game.InBonusScene, 5, "the bonus scene");
        game.StepUntil(() => game.State == ScreenState.GAMEPLAY, 2, "play");
        Assert.True(game.In(() => BonusLevelDeseigner.Instance.Ispremium));
        Assert.True(game.In(() => TavikConstant.FREE_BONUS_LEVEL_AVAILABLE), "a golden serve leaves the free play alone");
    }

    [Fact]
    public void The_result_offers_the_golden_serve_and_takes_one_press_while_the_replay_starts()
    {
        using var game = BonusGame.OnTheMap();
        game.StartFreePlay();
        game.TapPlay();
        // A set target of 250 makes the payout known beforehand, whatever customers would have
        // ordered.
        game.Do(() => Constant.AddLevelTarget(250));
        game.Do(() => BonusUIManager.Instance.OnGameOver(false));
        var result = game.In(() => game.Scene.Screens.Result);
        game.StepUntil(() => result.AnimOver && !result.IsAnimating, 1, "the result");
        var coins = game.In(() => GameData.Instance.COIN);
        // Two presses in a row must pay once: the balance has to rise by 250, where paying on both
        // would make it 500.
        game.Tap(game.In(() => result.CollectButton));
        game.Tap(game.In(() => result.CollectButton));
        game.StepUntil(() => result.CoinAnimOver, 4, "the offer");
        Assert.Equal(coins + 250, game.In(() => GameData.Instance.COIN));

        var restarts = 0;
        // The curtain is hidden beforehand, so seeing it active later proves that the replay
        // itself brought it up.
        game.Do(() => game.Scene.Loader.ReloadingGamePanel.SetActive(false));
        game.Tap(game.In(() => result.PremiumButton));
        // Restarting is already set right after the first press, before the curtain has shut; the
        // second press and the back key come while it holds.
        Assert.True(game.In(() => result.Restarting));
        // A second press, and the back key, while the curtain shuts do nothing more.
        game.Tap(game.In(() => result.PremiumButton));
        game.Host.Key(Key.Escape);
        game.Wait(0.3f);
        Assert.False(game.In(() => game.Scene.Screens.ResultConfirmationOpened));
        game.StepUntil(() =>
        {
            // The curtain is looked at before the state, so a step that shows it and also reaches
            // gameplay is still noted.
            if (game.Scene.Loader.ReloadingGamePanel.ActiveSelf)
                restarts = 1;
            return game.State == ScreenState.GAMEPLAY;
        }, 5, "the golden replay");
        Assert.Equal(1, restarts);
        // The replay starts afresh: nothing earned and nothing left on the tray from the play
        // before.
        Assert.Equal(0, game.In(() => Constant.getCurrentLevelTarget()));
        Assert.True(game.In(() => BonusLevelDeseigner.Instance.Ispremium));
        Assert.Empty(game.In(() => game.Scene.Tray.RecipeList));
    }

    [Fact]
    public void Rewards_collected_just_before_the_window_closes_are_paid_and_kept()
    {
        using var game = BonusGame.OnTheMap();
        var coins = game.In(() => GameData.Instance.COIN);
        game.StartFreePlay();
        game.TapPlay();
        game.Do(() => Constant.AddLevelTarget(150));
        game.Do(() => BonusUIManager.Instance.OnGameOver(false));
        var result = game.In(() => game.Scene.Screens.Result);
        game.StepUntil(() => result.AnimOver && !result.IsAnimating, 1, "the result");
        // Unlike the tests above, nothing waits for CoinAnimOver here, so the 150 coins have to be
        // stored without the card having finished its turn.
        game.Tap(game.In(() => result.CollectButton));

        using var again = BonusGame.Relaunched(game);
        Assert.Equal(coins + 150, again.In(() => GameData.Instance.COIN));
    }

    [Fact]
    public void The_back_key_starts_play_from_the_start_popup_opens_the_leave_popup_and_closes_it_again()
    {
        using var game = BonusGame.OnTheMap();
        game.StartFreePlay();
        // The same key means something different in each state: it starts play from the start
        // popup, opens the leave popup during play, and closes that popup again.
        game.Host.Key(Key.Escape);
        game.StepUntil(() => game.State == ScreenState.GAMEPLAY, 1, "play");

        game.Host.Key(Key.Escape);
        // The half second covers the popup's delay before it stops time, so the time scale can be
        // checked at 0.
        game.Wait(0.5f);
        Assert.Equal(ScreenState.LEAVE_LEVEL_POPUP_SCREEN, game.State);
        Assert.Equal(0f, game.In(() => game.Game.Run.Clock.TimeScale));
        // The level's clock is read on both sides of a one second wait; equal values show that
        // customers lose no time while the popup is open.
        var clock = game.In(() => game.Scene.Customers.getCurrentTime());
        game.Wait(1);
        Assert.Equal(clock, game.In(() => game.Scene.Customers.getCurrentTime()));

        game.Host.Key(Key.Escape);
        game.Wait(0.5f);
        Assert.Equal(ScreenState.GAMEPLAY, game.State);
        Assert.Equal(1f, game.In(() => game.Game.Run.Clock.TimeScale));
    }

    [Fact]
    public void A_leave_popup_closed_before_its_delay_leaves_the_clock_running()
    {
        using var game = BonusGame.OnTheMap();
        game.StartFreePlay();
        game.TapPlay();
        game.Tap(game.In(() => game.Scene.Home));
        // Three steps are far shorter than the popup's delay, so Cancel is tapped while the
        // stopping of time is still pending.
        game.Host.Step(3);
        var leave = (BonusLeaveGameScreen)game.In(() => game.Scene.Screens.AllPanel[BonusUIManager.LeaveSlot]);
        game.Tap(game.In(() => leave.Cancel));
        // The wait outlasts that delay. A stop that outlived the cancel would show up here as a
        // time scale of 0 in the middle of play.
        game.Wait(0.6f);
        Assert.Equal(ScreenState.GAMEPLAY, game.State);
        Assert.Equal(1f, game.In(() => game.Game.Run.Clock.TimeScale));
    }

    [Fact]
    public void The_home_button_and_the_leave_popup_s_yes_go_back_to_the_map()
    {
        using var game = BonusGame.OnTheMap();
        game.StartFreePlay();
        game.TapPlay();
        game.Tap(game.In(() => game.Scene.Home));
        game.Wait(0.5f);
        var leave = (BonusLeaveGameScreen)game.In(() => game.Scene.Screens.AllPanel[BonusUIManager.LeaveSlot]);
        game.Tap(game.In(() => leave.Ok));
        game.StepUntil(() => game.In(() => game.Game.Run.Scenes.Current is HubScene), 5, "the hub");
        // The two flags go opposite ways on leaving: the bonus mark is cleared so the hub counts
        // as normal play, while FromBonusIngame is set.
        Assert.False(game.In(() => TavikConstant.IsBonusLevel));
        Assert.True(game.In(() => Constant.FromBonusIngame));
    }
}
