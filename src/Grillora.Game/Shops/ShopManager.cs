using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.HubHud;
using Grillora.Game.LevelUi;
using Grillora.Game.Online.Ads;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Shops;

/// <summary>
/// The hub's shop, a popup over the map: gems and coins for money through the store, boosters for gems, and a
/// free video on the gem and coin tabs. The hub controller opens and closes it; while a tab shows, the hub's
/// counters give way to the shop.
/// </summary>
public sealed class ShopManager : ShopScreen
{
    GameHudEffect? ownFlights;

    public ShopManager()
    {
        Hud = new ShopHud { Position = new Vector2(-290, -Box.Size.Y / 2 - 28) };
        Box.Add(Hud);
    }

    /// <summary>The hub shop of this run, once made; absent in the level scenes.</summary>
    public static ShopManager? instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Shop is { IsDestroyed: false } shop ? shop : null;

    public ShopHud Hud { get; }

    protected override string Placement => "Shop";
    protected override string BoosterSink => "BoosterShop";
    protected override RewardType GemVideo => RewardType.SHOP_GEMS;
    protected override RewardType CoinVideo => RewardType.SHOP_COINS;

    protected override WalletFlights Flights => (WalletFlights?)GameHud.instance?.Flights ?? Own();

    WalletFlights Own()
    {
        if (ownFlights is null)
        {
            ownFlights = new GameHudEffect();
            Add(ownFlights);
        }
        return ownFlights;
    }

    protected override void Awake() => Run.Locals.Get<Slot>().Shop = this;

    protected override bool Refused() => GameManager.IsInvalidPress();

    // While a tab shows, the coin bar stays only with the coin shop on, and the supplies bar and plus buttons go.
    protected override void OnTabShown()
    {
        if (Constant.currentState == ScreenState.LIVING_DECOR_ROOM)
            return;
        if (GameHud.instance is not { } hud)
            return;
        hud.GemBar.Plus.SetActive(false);
        hud.CoinBar.Plus.SetActive(false);
        hud.EnergyBar.SetActive(false);
        hud.CoinBar.SetActive(TavikConstant.COIN_SHOP_ENABELED());
    }

    /// <summary>The closing gives the counters back: the coin bar, the supplies bar (not over the upgrade screen) and the plus buttons.</summary>
    public void RestoreHudButtons()
    {
        if (GameHud.instance is not { } hud)
            return;
        hud.CoinBar.SetActive(true);
        hud.EnergyBar.SetActive(Upgrades.FoodUpgradeManager.instance is not { ActiveInHierarchy: true });
        hud.GemBar.Plus.SetActive(true);
        hud.CoinBar.Plus.SetActive(TavikConstant.COIN_SHOP_ENABELED());
    }

    protected override void Update(float dt)
    {
        base.Update(dt);
        Hud.SetActive(ShopHud.Wanted);
    }

    public override void EffectOver(RewardKind type)
    {
        if (GameManager.Instance is { CoinConversionPopupOpen: true })
            Upgrades.CoinGemUpgradePopup.instance?.Reset();
    }

    protected override void RefuseFullPastryStore(string message) =>
        GameManager.Instance?.OpenAlertPanel(StringConstant.Notice, message, Localise.getFont(), false);

    protected override void AfterPowerUpBought()
    {
        LevelStart.StartScreen.Instance?.reset();
        ShopSeams.Current.EventStartScreen_reset();
    }

    /// <summary>The routine of a slot's bought animation on the hub.</summary>
    public void PlayEffect(int slot) => PlayBoosterEffect(slot);

    // Inside a level or in the decor room the hub shop's lock covers say nothing.
    public override void OnLockObjectPressed(int PackId)
    {
        if (GameData.IsInGame || Constant.currentState == ScreenState.LIVING_DECOR_ROOM)
            return;
        base.OnLockObjectPressed(PackId);
    }

    protected override void OnClosePressed() => GameManager.Instance?.CloseShopPanel();

    sealed class Slot
    {
        public ShopManager? Shop;
    }
}
