using Grillora.DevKit.AutoPlay;
using Grillora.Game.Hub;
using Grillora.Game.HubHud;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tests.Tutorial;
using Grillora.Game.Upgrades;

namespace Grillora.Game.Tests.Upgrades;

/// <summary>The game at the hub with the upgrade screen open on area 0, for a player who has opened some levels.</summary>
sealed class UpgradeHub : IDisposable
{
    public UpgradeHub(int openLevels = 5, double coins = 1000, double gems = 0)
    {
        Game = ShellGame.Launch(Languages.English, run => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        Game.FinishStartupWork();
        Game.ArriveOnTheMap();
        Do(() =>
        {
            var state = GameData.Instance;
            LevelDesigner.Instance.AreaIndex = 0;
            state.UnlockedLevel = openLevels;
            // A player past the upgrade lessons, so each press here is the purchase it tests; day one's login gift,
            // which the first upgrade after them would bring, was taken in an earlier run.
            HelpsDone.Mark(state);
            Grillora.Game.Live.RewardManager.Instance.RewardDay = -1;
            state.SubCoins(state.COIN);
            state.AddCoins(coins);
            state.SubGems(state.GEM);
            state.AddGems(gems);
            StateSeams.Current.GameManager_OpenShopPanel = ShopPages.Add;
            Analytics.CurrencyEvents.Watch((kind, key, amount, location) =>
            {
                if (kind == "Sink")
                    Sinks.Add((key, amount, location));
            });
            Seams.CustomAnalytics_logUpgradeEvent = (item, _, level, price) => UpgradeEvents.Add((item, level, price));
            if (GameHud.instance is null)
                Game.Run.Scenes.Current!.Add(new GameHud());
            Manager.OpenFoodUpgradePanel();
        });
        Game.Host.Step(5);
    }

    public ShellGame Game { get; }
    public GameManager Manager => Game.In(() => GameManager.Instance!);
    public UpgradeSeams Seams => Game.In(() => UpgradeSeams.Current);
    public FoodUpgradeManager Screen => Game.In(() => Manager.FoodUpgradePanel);
    public SingleUpgradePopup Single => Game.In(() => Manager.SingleUpgradePopupPanel);
    public CoinGemUpgradePopup CoinsAndGems => Game.In(() => Manager.CoinConversionPopupPanel);

    /// <summary>The shop pages asked for: 1 gems, 2 coins.</summary>
    public List<int> ShopPages { get; } = [];

    public List<(string Key, int Amount, string Location)> Sinks { get; } = [];
    public List<(string Item, int Level, int Price)> UpgradeEvents { get; } = [];

    public double Coins => Game.In(() => GameData.Instance.COIN);
    public double Gems => Game.In(() => GameData.Instance.GEM);
    public int LevelOf(UPGRADE_ITEM item) => Game.In(() => UpgradeItems.LevelOf(item));

    public UpgradeListItemInfo Row(UPGRADE_ITEM item) => Game.In(() => Screen.CurrentRows.Single(r => r.UpgradeItem == item));

    /// <summary>Taps the item's row and waits for its popup to grow in.</summary>
    public void OpenRow(UPGRADE_ITEM item)
    {
        Game.Host.Tap(Row(item));
        Game.Host.Step(20);
    }

    /// <summary>Lets an upgrade effect run to its end.</summary>
    public void AfterEffect() => Game.Host.Wait(UpgradeEffect.OverSeconds + 0.3f);

    public void Do(Action action) => Game.In(() =>
    {
        action();
        return 0;
    });

    public void Dispose() => Game.Dispose();
}
