using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine.Text;
using Grillora.Game.HubHud;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.Online.Ads;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Shops;

/// <summary>
/// What the hub shop and the in-level shop share: the three tabs, the gem and coin packs sold through the store,
/// the boosters sold for gems, and the free video of the gem and coin tabs. The twins differ only in how they
/// gate presses, where their amounts fly and what they refresh.
/// </summary>
public abstract partial class ShopScreen : Popup
{
    public const int GemsTab = 0;
    public const int CoinsTab = 1;
    public const int BoostersTab = 2;

    /// <summary>The shop numbers the openers pass: 1 gems, 2 coins, 3 boosters; any other number selects no tab.</summary>
    public const int GemsShop = 1;
    public const int CoinsShop = 2;
    public const int BoostersShop = 3;

    /// <summary>A coin pack's store id is its row's pack number plus this.</summary>
    public const int CoinPackOffset = 7;

    public const string GemsKey = "Gems";
    public const string CoinsKey = "Coins";

    /// <summary>The tab shown: 0 gems, 1 coins, 2 boosters. It survives closing; the opener picks the tab.</summary>
    public int tabValue;

    int shownHud = -1;

    // The tab whose free video was started last.
    int videoTab = -1;

    /// <summary>The analytics name of this shop, and its placement for videos.</summary>
    protected abstract string Placement { get; }

    protected abstract string BoosterSink { get; }

    protected abstract RewardType GemVideo { get; }

    protected abstract RewardType CoinVideo { get; }

    /// <summary>The map tutorial's press gate (true refuses).</summary>
    protected abstract bool Refused();

    /// <summary>Whether buy and close presses are taken now.</summary>
    protected virtual bool TakesPresses => true;

    protected static void ClickSound() => SoundManager.Instance.PlaySound(SoundId.BUTTON_PRESS_SOUND);

    public void OpenDiamondPanel() => OpenTab(GemsTab);

    public void OpenCoinPanel() => OpenTab(CoinsTab);

    public void OpenBoosterPanel() => OpenTab(BoostersTab);

    void OpenTab(int tab)
    {
        if (Refused())
            return;
        ClickSound();
        StartRoutine(TabRoutine(tab));
    }

    public void OpenDiamondPanelWithoutSound() => StartRoutine(TabRoutine(GemsTab));

    public void OpenCoinPanelWithoutSound() => StartRoutine(TabRoutine(CoinsTab));

    public void OpenBoosterPanelWithoutSound() => StartRoutine(TabRoutine(BoostersTab));

    /// <summary>Opens the tab of a shop number (1 gems, 2 coins, 3 boosters); any other number opens none.</summary>
    public void OpenShopNumberWithoutSound(int shopNumber)
    {
        switch (shopNumber)
        {
            case GemsShop:
                OpenDiamondPanelWithoutSound();
                break;
            case CoinsShop:
                OpenCoinPanelWithoutSound();
                break;
            case BoostersShop:
                OpenBoosterPanelWithoutSound();
                break;
        }
    }

    /// <summary>Whether one of the three tab bodies shows.</summary>
    public bool AnyTabShowing => diamondPanel.ActiveSelf || CoinPanel.ActiveSelf || boosterPanel.ActiveSelf;

    /// <summary>Hides the three tab bodies, as closing the shop does.</summary>
    public void HideTabs()
    {
        diamondPanel.SetActive(false);
        CoinPanel.SetActive(false);
        boosterPanel.SetActive(false);
    }

    // One step: the work is done when started, and the routine ends at the next frame.
    IEnumerator TabRoutine(int tab)
    {
        ShowTab(tab);
        yield return null;
    }

    void ShowTab(int tab)
    {
        tabValue = tab;
        WatchVideoGemButton.SetActive(tab == GemsTab && WatchVideoGemButton.ActiveSelf);
        WatchVideoCoinButton.SetActive(tab == CoinsTab && WatchVideoCoinButton.ActiveSelf);
        var data = GameData.Instance;
        if (tab == GemsTab)
        {
            WatchVideoGemValue.Text = "+" + Text(data.WatchVideoGemValue);
            WatchVideoGemFreeText.Text = StringConstant.FREE;
        }
        else if (tab == CoinsTab)
        {
            WatchVideoCoinValue.Text = "+" + Text(data.WatchVideoCoinValue);
            WatchVideoCoinFreeText.Text = StringConstant.FREE;
        }
        else
        {
            setBoosterCount();
        }
        OnTabShown();
        diamondPanel.SetActive(tab == GemsTab);
        CoinPanel.SetActive(tab == CoinsTab);
        boosterPanel.SetActive(tab == BoostersTab);
        var coinShop = TavikConstant.COIN_SHOP_ENABELED();
        foreach (var button in coinButton)
            button.SetActive(coinShop);
        // Two tabs or three, spread evenly over the top.
        diamondTab.Position = new Vector2(coinShop ? -300 : -160, diamondTab.Position.Y);
        boosterTab.Position = new Vector2(coinShop ? 300 : 160, boosterTab.Position.Y);
        diamondSelTab.SetActive(tab == GemsTab);
        coinSelTab.SetActive(tab == CoinsTab);
        boosterSelTab.SetActive(tab == BoostersTab);
        var catalogue = StoreService.Current.Catalogue;
        if (tab == GemsTab)
            FillRows(catalogue, gemsPriceText, gemsValueText, firstId: 1);
        else if (tab == CoinsTab)
            FillRows(catalogue, coinPriceText, coinValueText, firstId: 1 + CoinPackOffset);
        else
            ShowBoosterSlots();
        Refresh();
    }

    static void FillRows(ProductCatalogue catalogue, Label[] prices, Label[] values, int firstId)
    {
        for (var row = 0; row < RowCount; row++)
        {
            var product = catalogue.getProduct((PURCHASE_ID)(firstId + row));
            prices[row].Text = product.price.Length > 0 ? product.ShownPrice : " ";
            values[row].Text = Text(product.giftValue);
        }
    }

    /// <summary>What a tab change does besides the tabs: the hub shop's counters.</summary>
    protected virtual void OnTabShown() { }

    protected override void OnShown()
    {
        MasterPacktext[0].Text = MasterPacktext[1].Text = StringConstant.Master_Pack;
        ValuePacktext[0].Text = ValuePacktext[1].Text = StringConstant.Value_Pack;
        for (var i = 0; i < DiamondsText.Length; i++)
        {
            DiamondsText[i].Text = StringConstant.Diamonds;
            CoinsText[i].Text = StringConstant.Coins;
            BoostersText[i].Text = StringConstant.Boosters;
        }
        foreach (var popular in MostPopularText)
            popular.Text = StringConstant.Most_Popular;
        shownHud = -1;
    }

    protected override void Update(float dt)
    {
        // The free video shows only while one is ready.
        var ready = AdsManager.Instance.IsRewardedAdAvailable();
        if (tabValue == GemsTab)
            WatchVideoGemButton.SetActive(ready);
        else if (tabValue == CoinsTab)
            WatchVideoCoinButton.SetActive(ready);
        if (shownHud != GameData.HudVersion)
        {
            shownHud = GameData.HudVersion;
            Refresh();
        }
    }

    /// <summary>Rewrites the shop's own counters; a currency changed.</summary>
    protected virtual void Refresh() { }

    // Buying a gem or coin pack.

    public void PurchaseGemPack(int PackId)
    {
        if (!TakesPresses)
            return;
        ClickSound();
        if (PackId is >= 1 and <= RowCount)
            StoreService.Current.Buy((PURCHASE_ID)PackId);
    }

    public void PurchaseCoinPack(int PackId)
    {
        if (!TakesPresses)
            return;
        ClickSound();
        if (PackId is >= 1 and <= RowCount)
            StoreService.Current.Buy((PURCHASE_ID)(PackId + CoinPackOffset));
    }

    /// <summary>The store reports a gem pack (1 to 6): its boosters at once, its gems flying to the counter.</summary>
    public void OnGemPackPurchase(int PackId) => GrantPack((PURCHASE_ID)PackId, RewardKind.GEMS);

    /// <summary>The store reports a coin pack (8 to 13): its boosters at once, its coins flying to the counter.</summary>
    public void OnCoinPackPurchase(int PackId) => GrantPack((PURCHASE_ID)PackId, RewardKind.COINS);

    void GrantPack(PURCHASE_ID id, RewardKind kind)
    {
        var product = StoreService.Current.getProduct(id);
        BeforeGrant();
        AddPackExtras(id, product);
        Fly(kind, product.giftValue, landingParticles: false);
        CustomAnalytics.Instance.logSourceEvent(kind == RewardKind.GEMS ? GemsKey : CoinsKey, product.giftValue, Placement);
    }

    /// <summary>The boosters a value or master pack adds besides its gems or coins, all at once.</summary>
    public static void AddPackExtras(PURCHASE_ID id, PRODUCT product)
    {
        var powerUps = PowerUpManager.Instance;
        var data = GameData.Instance;
        switch (id)
        {
            case PURCHASE_ID.VALUE_PACK or PURCHASE_ID.COIN_VALUE_PACK:
                powerUps.AddPowerUpCount(POWERUP_ID.INSTANT_COOK, 1);
                powerUps.AddPowerUpCount(POWERUP_ID.NO_BURN, 1);
                powerUps.AddPowerUpCount(POWERUP_ID.TIP, 1);
                data.AddLollipop(1);
                break;
            case PURCHASE_ID.MASTER_PACK or PURCHASE_ID.COIN_MASTER_PACK:
                powerUps.AddPowerUpCount(POWERUP_ID.INSTANT_COOK, 2);
                powerUps.AddPowerUpCount(POWERUP_ID.NO_BURN, 2);
                powerUps.AddPowerUpCount(POWERUP_ID.TIP, 2);
                data.AddEnergy(2);
                data.AddExtraCustomers(product.customerCount * 3);
                data.AddExtraTime(product.time);
                break;
        }
    }

    /// <summary>What a grant does before its amount flies: the in-level shop holds presses.</summary>
    protected virtual void BeforeGrant() { }

    /// <summary>Flies an amount from the shop to its counter, where it is credited and saved on landing.</summary>
    protected void Fly(RewardKind kind, int amount, bool landingParticles)
    {
        EnsureTarget(Flights, kind);
        Flights.AddEffect(Box.WorldPosition, new Landing(this, kind), kind, amount, landingParticles);
    }

    /// <summary>A counter for a currency to fly to; the shop's own stands in where the hub has none yet.</summary>
    internal static void EnsureTarget(WalletFlights flights, RewardKind kind)
    {
        if (flights.Targets.TryGetValue(kind, out var target) && target is { IsDestroyed: false })
            return;
        if (GameHud.instance?.Flights.Targets.GetValueOrDefault(kind) is { } counter)
            flights.Targets[kind] = counter;
        else if (ShopManager.instance?.Hud.CounterOf(kind) is { } own && flights is GameHudEffect)
            flights.Targets[kind] = own;
    }

    /// <summary>A bought or earned amount has landed on its counter.</summary>
    public virtual void EffectOver(RewardKind type) { }

    // The free video.

    public void WatchVideoPressed()
    {
        ClickSound();
        var ads = AdsManager.Instance;
        if (!ads.IsRewardedAdAvailable())
            return;
        // The video pays the currency of the tab it was started on, whatever tab is open when it is paid.
        videoTab = tabValue;
        var seams = ShopSeams.Current;
        var data = GameData.Instance;
        if (tabValue == CoinsTab)
        {
            ads.setReward(CoinVideo, data.WatchVideoCoinValue, Box);
            ads.ShowRewardedAd(Placement);
            seams.CustomAnalytics_WatchVideoCoin(Placement);
        }
        else if (tabValue == GemsTab)
        {
            ads.setReward(GemVideo, data.WatchVideoGemValue, Box);
            ads.ShowRewardedAd(Placement);
            seams.CustomAnalytics_WatchVideoGem(Placement);
        }
    }

    /// <summary>The video of this shop was watched to the end: its amount flies in (gems also step the day's ladder).</summary>
    public void OnWatchVideoComplete(int reward)
    {
        if (videoTab is not (GemsTab or CoinsTab))
            return;
        BeforeGrant();
        var gems = videoTab == GemsTab;
        if (gems)
        {
            TavikConstant.IncrementGemsRewardedVideoIndex();
            GameData.Instance.WatchedVideoCount++;
        }
        Fly(gems ? RewardKind.GEMS : RewardKind.COINS, reward, landingParticles: VideoLandingParticles);
        CustomAnalytics.Instance.logSourceEvent(gems ? GemsKey : CoinsKey, reward, Placement);
    }

    protected virtual bool VideoLandingParticles => false;

    /// <summary>
    /// Amounts still flying when the scene goes or the game quits land at once, so what the player bought or earned
    /// is credited and saved.
    /// </summary>
    protected override void OnDestroyed() => HudEffect.SettleAll();

    protected override void OnApplicationQuit() => HudEffect.SettleAll();

    protected static string Text(double amount) => amount.ToString("0", CultureInfo.InvariantCulture);

    /// <summary>Tells the shop which currency of its flights has landed.</summary>
    sealed class Landing(ShopScreen shop, RewardKind kind) : IEffectListner
    {
        public void EffectOver(EFFECT_TYPE type)
        {
            if (!shop.IsDestroyed)
                shop.EffectOver(kind);
        }
    }
}
