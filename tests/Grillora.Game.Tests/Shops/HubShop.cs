using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.HubHud;
using Grillora.Game.Online.Ads;
using Grillora.Game.Shell;
using Grillora.Game.Shops;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;

namespace Grillora.Game.Tests.Shops;

/// <summary>The game at the hub, with a wallet set, the shop's neighbours' calls written down, and taps on its screens.</summary>
sealed class HubShop : IDisposable
{
    public HubShop(double? gems = 100, double coins = 500, ShellGame? game = null)
    {
        Game = game ?? ShellGame.Launch(Languages.English, run => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        Game.FinishStartupWork();
        Game.ArriveOnTheMap();
        In(() =>
        {
            var data = GameData.Instance;
            if (gems is { } wallet)
            {
                data.SubGems(data.GEM);
                data.AddGems(wallet);
                data.SubCoins(data.COIN);
                data.AddCoins(coins);
            }
            if (GameHud.instance is null)
                Game.Run.Scenes.Current!.Add(new GameHud());
            Analytics.CurrencyEvents.Watch((kind, key, amount, where) => Calls.Add($"{kind} {key} {amount} {where}"));
        });
        // The ads manager starts, and its units load, in the first steps.
        In(() => AdsManager.Instance);
        Game.Host.Step(3);
    }

    public ShellGame Game { get; }
    public List<string> Calls { get; } = [];
    public GameManager Manager => In(() => GameManager.Instance!);
    public ShopManager Shop => In(() => Manager.ShopPanel);
    public GameHud Hud => In(() => GameHud.instance!);
    public double Gems => In(() => GameData.Instance.GEM);
    public double Coins => In(() => GameData.Instance.COIN);

    public T In<T>(Func<T> read) => Game.In(read);

    public void In(Action act) => Game.In(() =>
    {
        act();
        return 0;
    });

    public ShopManager Open(int shopNumber)
    {
        In(() => Manager.OpenShopPanel(shopNumber));
        Wait(0.3f);
        return Shop;
    }

    public void Tap(Node node) => Game.Host.Tap(node);

    public void Wait(float seconds) => Game.Host.Wait(seconds);

    /// <summary>The local store's card on screen, if one is.</summary>
    public StoreCard? Card => In(() => Game.Run.Scenes.Current!.Find<StoreCard>());

    /// <summary>The ad card on screen, if one is.</summary>
    public AdCard? Ad => In(() => Game.Run.Scenes.Current!.Find<AdCard>());

    /// <summary>Lets a video run to its end and its reward land.</summary>
    public void WatchToTheEnd() => Wait(AdCard.RewardedSeconds + 2f);

    public void Dispose() => Game.Dispose();
}
