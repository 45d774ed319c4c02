using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelStart;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Gallery;

// The road into a level in the gallery: the first screen, the start popup with its boosters locked and open,
// the supplies popup full, empty and counting down, the gift notice, the special customers and the settings.
public static partial class GalleryShots
{
    const int MaxHubSteps = 1200;

    static void RegisterLevelStart()
    {
        Add(new Shot("first-screen", "hub", h =>
        {
            AtHub(h);
            Do(h, () => GameManager.Instance!.OpenFacebookPopUpPanel());
            h.Wait(0.4f);
        })
        { Settle = 0.3f });
        Add(new Shot("start-popup-locked", "hub", h =>
        {
            AtHub(h);
            Do(h, () => GameManager.Instance!.OpenTargetLevelPanel(0, 0));
        }));
        Add(new Shot("start-popup-boosters", "hub", h =>
        {
            AtHub(h);
            Do(h, () =>
            {
                var data = GameData.Instance;
                data.gameData.areas[0].unlockedLevel = 15;
                data.gameData.areas[1].unlockedLevel = 10;
                for (var sub = 0; sub < 2; sub++)
                {
                    data.SetSubLevelStatus(11, LEVEL_STATUS.UNLOCKED_PLAYED, sub);
                    data.setLevelStatus(0, 11, LEVEL_STATUS.UNLOCKED_PLAYED);
                }
                LevelDesigner.Instance.loadArea(0);
                data.UserCurrentLevel = 11;
                data.UserCurrentSubLevel = 0;
                data.StarCount = 2;
                var powers = PowerUpManager.Instance;
                powers.AddPowerUpCount(POWERUP_ID.NO_BURN, 3);
                powers.AddPowerUpCount(POWERUP_ID.TIP, 2);
                data.gameData.PowerDontBurnIsActive = true;
                GameManager.Instance!.OpenTargetLevelPanel(0, 11);
            });
        }));
        Add(new Shot("supplies-counting", "hub", h => Supplies(h, 2)));
        Add(new Shot("supplies-empty", "hub", h => Supplies(h, 0)));
        Add(new Shot("supplies-full", "hub", h =>
        {
            AtHub(h);
            // Full supplies never open the popup from a button; the gallery shows its full state all the same.
            Do(h, () =>
            {
                var manager = GameManager.Instance!;
                var panel = manager.GetEnergyScreen();
                manager.StartRoutine(manager.OpenRoutine(panel, OpenForm.BackdropLast, panel.Reset));
            });
        }));
        Add(new Shot("supply-gift", "hub", h =>
        {
            AtHub(h);
            Do(h, () => GameManager.Instance!.OpenSupplyGiftPanel());
        }));
        Add(new Shot("special-customers", "hub", h =>
        {
            AtHub(h);
            Do(h, () =>
            {
                GameData.Instance.SetIapCustomerPurchased(2, true);
                GameManager.Instance!.OpenSpecialCustomerPanel();
            });
        }));
        Add(new Shot("services", "hub", Services));
        Add(new Shot("settings", "hub", h =>
        {
            AtHub(h);
            Do(h, () => GameManager.Instance!.OpenSettingPanel());
        }));
    }

    static void Services(HeadlessHost host)
    {
        AtHub(host);
        // The hub's services popup shows this screen; here it is put up on its own.
        Do(host, () =>
        {
            var manager = GameManager.Instance!;
            var panel = new GooglePlayServiceScreen { Layer = HubLayers.Popup };
            manager.Add(panel);
            manager.StartRoutine(manager.OpenRoutine(panel, OpenForm.BackdropLast));
        });
    }

    static void Supplies(HeadlessHost host, double supplies)
    {
        AtHub(host);
        Do(host, () =>
        {
            var data = GameData.Instance;
            data.SubEnergy(data.ENERGY - supplies);
            GameData.UpdateHud();
            Live.TimerRewardsEngine.Instance.rewardClaimed(EnergyScreen.SuppliesTimer);
            GameManager.Instance!.OpenGetEnergyPanel();
        });
    }

    /// <summary>From the logo to the hub, the language taken as chosen.</summary>
    static void AtHub(HeadlessHost host)
    {
        using (host.Run.Enter())
            GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True");
        Open(host, SceneIds.Logo);
        using (host.Run.Enter())
            StartupWork.Of(host.Run).WaitUntilDone();
        for (var i = 0; i < MaxHubSteps && !(host.Run.Scenes.Current is HubScene { IsReady: true }); i++)
            host.Step();
        // The first screen goes by its close button, so the shot shows the map under its popup.
        host.Step(2);
        Do(host, () => GameManager.Instance!.CloseFacebookPopUpPanel());
        host.Wait(1.5f);
    }
}
