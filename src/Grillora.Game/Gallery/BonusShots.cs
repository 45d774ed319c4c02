/*
 * Registers the pictures of the bonus level and of two hub popups, each with a recipe that drives
 * a headless host into the state to show. Most recipes call OpenBonus, then PlayBonus, then act on
 * the game inside Do; BonusResult wraps the first two and ends the game. That order matters,
 * because PlayBonus closes the start popup of the scene that OpenBonus loads. The recipes reach
 * the running game through static instances, so those are read inside Do, after the scene is
 * loaded.
 */
using Grillora.Engine.Hosting;
using Grillora.Game.Bonus;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Gallery;

// The daily bonus level: its start popup, a busy play with a tray being filled, a wrong tray shaking, the leave
// popup, the result's two faces and the close confirmation, the golden serve, and the hub's two faces of its popup.
public static partial class GalleryShots
{
    static void RegisterBonus()
    {
        Add(new Shot("bonus-start", "bonus", h => OpenBonus(h, premium: false)) { Settle = 0.8f });
        Add(new Shot("bonus-play", "bonus", h =>
        {
            OpenBonus(h, premium: false);
            PlayBonus(h, 14);
            Do(h, () =>
            {
                var spawner = BonusCustomerManager.instance!;
                // The place may be empty at this moment; the picture is then taken without a dish
                // on the tray. Only the first dish of the order is added.
                if (spawner.Customers.Count > 0 && spawner.Customers[0] is BonusCustomer first)
                    ReciepeUiManager.Instance.tray.addtolist(first.PlacedOrder[0]);
            });
        })
        { Settle = 0.1f });
        Add(new Shot("bonus-hand-over", "bonus", h =>
        {
            OpenBonus(h, premium: false);
            PlayBonus(h, 40);
            Do(h, () =>
            {
                var spawner = BonusCustomerManager.instance!;
                // Picks the waiting customer with the largest order. First throws when nobody
                // waits, so the 40 seconds of play before it must leave at least one customer
                // waiting.
                var customer = spawner.Customers.OfType<BonusCustomer>().Where(c => c.IsWaitingForOrder).OrderByDescending(c => c.PlacedOrder.Count).First();
                // Loops over a copy, so a change to PlacedOrder while dishes are added cannot
                // break the loop.
                foreach (var dish in customer.PlacedOrder.ToList())
                    ReciepeUiManager.Instance.tray.addtolist(dish);
            });
            // Chooses the moment of the hand-over that is pictured, counted from the last dish;
            // the short Settle adds little to it.
            h.Wait(0.62f);
        })
        { Settle = 0.01f });
        Add(new Shot("bonus-wrong-tray", "bonus", h =>
        {
            OpenBonus(h, premium: false);
            PlayBonus(h, 6);
            Do(h, () => ReciepeUiManager.Instance.tray.addtolist(RECEIPE_ID.J_THANKS_GIVING_BASKET));
            h.Wait(0.9f);
        })
        { Settle = 0.1f });
        Add(new Shot("bonus-tutorial-intro", "bonus", h =>
        {
            OpenBonus(h, premium: false);
            // OpenBonus marks both tutorials done, so the flag is turned back after it and before
            // PlayBonus closes the start popup.
            Do(h, () => BonusGameLoader.IsGamePlayIntroductionOver = false);
            PlayBonus(h, 9);
        }));
        Add(new Shot("bonus-tutorial-trash", "bonus", h =>
        {
            OpenBonus(h, premium: false);
            // Only the trash tutorial is turned back; the dish added below, after 4 seconds of
            // play, gives the tray something to throw away.
            Do(h, () => BonusGameLoader.IsTrashIntroductionOver = false);
            PlayBonus(h, 4);
            Do(h, () => ReciepeUiManager.Instance.tray.addtolist(RECEIPE_ID.J_THANKS_GIVING_BASKET));
            h.Wait(1);
        }));
        Add(new Shot("bonus-leave", "bonus", h =>
        {
            OpenBonus(h, premium: false);
            PlayBonus(h, 3);
            Do(h, () => BonusUIManager.Instance.HomeButtonPressed());
        })
        { Settle = 0.6f });
        Add(new Shot("bonus-golden-serve", "bonus", h =>
        {
            // PlayBonus is not called for the golden serve: the scene is opened and simply left to
            // run for ten seconds.
            OpenBonus(h, premium: true);
            h.Wait(10);
        }));
        Add(new Shot("bonus-result", "bonus", h => BonusResult(h, 460)) { Settle = 0.8f });
        Add(new Shot("bonus-result-empty", "bonus", h => BonusResult(h, 0)) { Settle = 0.8f });
        Add(new Shot("bonus-premium-offer", "bonus", h =>
        {
            BonusResult(h, 240);
            Do(h, () => BonusUIManager.Instance.Result.OnCollectPressed());
            h.Wait(3);
        }));
        Add(new Shot("bonus-close-confirmation", "bonus", h =>
        {
            BonusResult(h, 240);
            Do(h, () => BonusUIManager.Instance.Result.OnCollectPressed());
            h.Wait(3);
            // Follows the same steps as the premium offer picture and then presses close, so a
            // change to the wait after collecting concerns both.
            Do(h, () => BonusUIManager.Instance.OnResultClosePressed());
        })
        { Settle = 0.6f });
        HubShot("dinner-dash-regular", m =>
        {
            Map.MapScreen.instance!.StartDinnerDashEvent();
            GameData.Instance.AddDinnerDashCustomer(410);
            TavikConstant.IncrementDinnerDashCount();
            // Closed and opened again after the numbers change, so the pictured panel is one
            // opened with them in place.
            m.CloseDinnerDashPanel();
            m.OpenDinnerDashPanel(false);
        });
        HubShot("bonus-level-free", m =>
        {
            // Set before the panel opens, so that it is already true when the popup is built.
            TavikConstant.FREE_BONUS_LEVEL_AVAILABLE = true;
            m.OpenBonusPanel();
        });
    }

    /// <summary>The bonus scene opened as the hub opens it, for a daily or a golden serve, with its tutorial done.</summary>
    public static void OpenBonus(HeadlessHost host, bool premium)
    {
        // The save, the tutorial keys and the flags are all set before LoadNow, so the scene
        // starts with them in place.
        Do(host, () =>
        {
            NewPlayer.Save();
            GameData.Prefs.SetString(BonusGameLoader.IntroKey, "True");
            GameData.Prefs.SetString(BonusGameLoader.TrashKey, "True");
            TavikConstant.IS_GOLDEN_SERVE = premium;
            TavikConstant.IsBonusLevel = true;
            Constant.CurrentState = ScreenState.BONUS_GAMEPLAY;
            host.Run.Scenes.LoadNow(SceneIds.Bonus);
        });
        host.Wait(1.2f);
    }

    /// <summary>Closes the start popup and lets the play run for a while.</summary>
    static void PlayBonus(HeadlessHost host, float seconds)
    {
        Do(host, () => BonusUIManager.Instance.closeStartScreen(false));
        host.Wait(seconds);
    }

    /// <summary>
    /// Plays for half a second, then adds the coins before ending the game, so they are counted
    /// when the result opens. A value of 0 gives the empty face.
    /// </summary>
    static void BonusResult(HeadlessHost host, int coins)
    {
        OpenBonus(host, premium: false);
        PlayBonus(host, 0.5f);
        Do(host, () =>
        {
            Constant.AddLevelTarget(coins);
            BonusUIManager.Instance.OnGameOver(false);
        });
    }
}
