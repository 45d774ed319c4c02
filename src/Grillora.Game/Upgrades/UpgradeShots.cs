using Grillora.Engine.Hosting;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Upgrades;

namespace Grillora.Game.Gallery;

// The upgrade screens in the gallery, on the map: the breakfast diner's list part upgraded with locked rows and a
// recommendation, another restaurant's list, the single-upgrade popup for a stove, an ingredient and a station
// at its top, and the coins-and-gems popup.
public static partial class GalleryShots
{
    static void RegisterUpgrades()
    {
        Add(new Shot("upgrades-area0", "upgrades", h => UpgradeScreen(h, 0, 8)) { Settle = 0.6f });
        Add(new Shot("upgrades-area3", "upgrades", h => UpgradeScreen(h, 3, 14)) { Settle = 0.6f });
        Add(new Shot("upgrade-stove", "upgrades", h =>
        {
            UpgradeScreen(h, 0, 8);
            Do(h, () => GameManager.Instance!.OpenSingleUpgradePopupPanel(UPGRADE_TYPE.MACHINE, UPGRADE_ITEM.A_OMLET_FRYER));
        })
        { Settle = 0.6f });
        Add(new Shot("upgrade-food", "upgrades", h =>
        {
            UpgradeScreen(h, 0, 8);
            Do(h, () => GameManager.Instance!.OpenSingleUpgradePopupPanel(UPGRADE_TYPE.FOOD, UPGRADE_ITEM.A_EGG));
        })
        { Settle = 0.6f });
        Add(new Shot("upgrade-max", "upgrades", h =>
        {
            UpgradeScreen(h, 0, 8);
            Do(h, () => GameManager.Instance!.OpenSingleUpgradePopupPanel(UPGRADE_TYPE.MACHINE, UPGRADE_ITEM.A_COFFEE_MACHINE));
        })
        { Settle = 0.6f });
        Add(new Shot("upgrade-coins-and-gems", "upgrades", h =>
        {
            UpgradeScreen(h, 0, 8);
            Do(h, () =>
            {
                GameData.Instance.SubCoins(GameData.Instance.COIN - 250);
                GameManager.Instance!.OpenCoinConversionUpgradePanel(UPGRADE_TYPE.MACHINE, UPGRADE_ITEM.A_OMLET_FRYER);
            });
        })
        { Settle = 0.6f });
        Add(new Shot("upgrades-in-level", "upgrades", h =>
        {
            Ended(h, 150, () => UIManager.Instance.OnGameOver(true));
            h.Wait(6.2f);
            Do(h, () =>
            {
                UpgradeItems.Raise(UPGRADE_ITEM.A_OMLET_FRYER);
                UIManager.Instance.OpenFoodUpgradePanel();
            });
        })
        { Settle = 0.6f });
    }

    /// <summary>The hub with the upgrade screen open on an area that has opened some levels, part upgraded.</summary>
    static void UpgradeScreen(HeadlessHost host, int area, int openLevels)
    {
        Open(host, SceneIds.Hub);
        for (var i = 0; i < 600 && host.Run.Scenes.Current is not HubScene { IsReady: true }; i++)
            host.Step();
        Do(host, () =>
        {
            var state = GameData.Instance;
            LevelDesigner.Instance.AreaIndex = area;
            state.UnlockedLevel = openLevels;
            state.AddCoins(2480 - state.COIN);
            state.AddGems(36 - state.GEM);
            var rows = UpgradeItems.RowsOf(area);
            // A few stations and foods bought, the first station to the top.
            for (var i = 0; i < rows.Count; i++)
            {
                var times = i == 0 ? 5 : (i % 3);
                for (var t = 0; t < times; t++)
                    UpgradeItems.Raise(rows[i]);
            }
            GameManager.Instance!.OpenFoodUpgradePanel();
        });
        host.Wait(0.2f);
    }
}
