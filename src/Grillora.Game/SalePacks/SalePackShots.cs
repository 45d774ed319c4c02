/*
 * Registers gallery pictures of the hub: four of the counter strip under different balances and
 * sales, and five of sale packs. RegisterTimers hands each shot a delegate that drives a headless
 * host. They go through AtTheHub, which opens the hub, waits for it, adds the strip and the sale
 * button, and only then runs the shot's own preparation on the shared game state. Panels are
 * opened or closed in a second step, after AtTheHub has returned.
 */
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Hub;
using Grillora.Game.HubHud;
using Grillora.Game.Live;
using Grillora.Game.SalePacks;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Gallery;

// The hub's counter strip in its three looks, and each sale pack as it opens, its sale running.
public static partial class GalleryShots
{
    static void RegisterTimers()
    {
        Add(new Shot("hud", "hub", h => AtTheHub(h, () =>
        {
            // The amounts are added to the balance of the loaded save, so the strip reads 1240 and
            // 56 only over a start of zero.
            GameData.Instance.AddCoins(1240);
            GameData.Instance.AddGems(56);
            GameData.Instance.SubEnergy(1);
            TimerRewardsEngine.Instance.rewardClaimed(TimerRewardsEngine.ENERGY);
        })));
        // No energy is spent here, unlike in "hud", so the supplies stay as the save has them.
        Add(new Shot("hud-full-supplies", "hub", h => AtTheHub(h, () => GameData.Instance.AddCoins(1240))));
        Add(new Shot("hud-infinite", "hub", h => AtTheHub(h, () =>
        {
            GameData.Instance.AddCoins(1240);
            // The flag name and the timer index describe one window, so a change to either needs
            // the other changed too.
            SalePackPurchases.GrantWindow(nameof(RunState.IS_UNLIMITED_SUPPLY_3H_OPEN), TimerRewardsEngine.UNLIMITED_SUPPLY_3H);
        })));
        Add(new Shot("hud-sale-and-coin-info", "hub", h =>
        {
            AtTheHub(h, () =>
            {
                GameData.Instance.AddCoins(1240);
                TavikConstant.IS_SERVER_ACTIVE = true;
                GameData.Instance.UnlockedLevel = 4;
                // Comes last, so the scheduler runs with the server marked active and level 4
                // unlocked.
                SalePackScheduler.OpenWelcomePack();
            });
            Do(h, () =>
            {
                // Closed before the coin press, or the welcome pack would still be in the picture.
                GameManager.Instance!.CloseWelcomePackPanel();
                GameHud.instance!.OnCoinClick();
            });
            h.Wait(0.4f);
        }));
        AddPack("pack-welcome", nameof(RunState.IS_WelCOME_PACK_OPENED), TimerRewardsEngine.WELCOME_PACK, hub => hub.OpenWelcomePackPanel());
        AddPack("pack-starter", nameof(RunState.IS_STARTER_PACK_OPENED), TimerRewardsEngine.STARTER_PACK, hub => hub.OpenStarterPackPanel());
        AddPack("pack-mega", nameof(RunState.IS_MEGA_OFFER_PACK_OPENED), TimerRewardsEngine.MEGA_OFFER_TIME, hub => hub.OpenMegaPackPanel());
        AddPack("pack-grand", nameof(RunState.IS_LIMITED_OFFER_PACK_OPENED), TimerRewardsEngine.LIMITED_OFFER_TIME, hub => hub.OpenGrandPackPanel());
        AddPack("pack-avatar", nameof(RunState.IS_AVATAR_PACK_OPENED), TimerRewardsEngine.AVATAR_OFFER_TIME, hub => hub.OpenMinisPackPanel());
    }

    // A pack whose sale has run for an hour and a quarter, open over the hub.
    static void AddPack(string name, string flag, int timer, Action<GameManager> open) =>
        Add(new Shot(name, "hub", h =>
        {
            AtTheHub(h, () =>
            {
                // Single throws unless exactly one stored flag has this name, so a wrong name
                // stops the shot.
                SaleFlags.Stored.Single(f => f.Name == flag).Set(Constant, true);
                TimerRewardsEngine.Instance.initRewardTimer(timer);
                // 75 * 60,000 is 4,500,000 ms. The shift follows initRewardTimer so that it moves
                // the start of the sale just begun.
                TimerRewardsEngine.rewardStartTimer[timer] -= 75 * 60_000;
            });
            Do(h, () => open(GameManager.Instance!));
            h.Wait(0.5f);
        }));

    /// <summary>The hub with its counter strip and sale button, once the save has loaded; then the shot's own state.</summary>
    static void AtTheHub(HeadlessHost host, Action prepare)
    {
        // Stored before the hub opens, so the key is already there while the scene loads.
        Do(host, () => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        Open(host, SceneIds.Hub);
        // Ends as soon as the hub is ready, or after 600 steps; if another scene is current by
        // then, the cast below throws.
        for (var i = 0; i < 600 && host.Run.Scenes.Current is not HubScene { IsReady: true }; i++)
            host.Step();
        Do(host, () =>
        {
            var hub = (HubScene)Run.Current.Scenes.Current!;
            // The texts as the logo scene reads them.
            Localise.CustomAwake();
            // Both are in the scene before prepare runs, so a shot's state changes happen with the
            // strip in place.
            hub.Add(new GameHud());
            hub.Add(new SaleButton());
            prepare();
        });
        host.Wait(0.3f);
    }
}
