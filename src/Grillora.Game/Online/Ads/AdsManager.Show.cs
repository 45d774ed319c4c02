using System.Globalization;
using Grillora.Engine;
using Grillora.Game.HubHud;
using Grillora.Game.LevelStart;
using Grillora.Game.LevelUi;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shops;
using Grillora.Game.State;

namespace Grillora.Game.Online.Ads;

// Showing the three units, and paying a watched video.
public sealed partial class AdsManager
{
    /// <summary>The interstitial's gate: switched on by the server, not premium, allowed for the player, and spaced out.</summary>
    bool InterstitialAllowed =>
        TavikConstant.IsAdEnableFromServer && !premiumVesion && adEnable && Now - lastAdShownTime >= MIDDLE_AD_TIME_DELAY;

    public bool IsInterstialAdLoaded() => initialised && InterstitialAllowed && Service.IsLoaded(AdUnit.Interstitial);

    /// <summary>
    /// Shows the interstitial for a placement when its gate allows and one is loaded. When nothing shows, the
    /// visible mark a caller set beforehand is cleared at once, so a caller waiting on it never waits for good.
    /// </summary>
    public void ShowInterstitialAd(string Source)
    {
        Log.Line("ShowInterstitialAd : IsAdEnableFromServer = " + Flag(TavikConstant.IsAdEnableFromServer)
            + " PremiumVesion = " + Flag(premiumVesion) + " IsAdEnable = " + Flag(adEnable));
        if (!initialised || !InterstitialAllowed || !Service.IsLoaded(AdUnit.Interstitial))
        {
            ISAdVisible = false;
            return;
        }
        Log.Line("ShowingInterstitialAd");
        lastAdShownTime = Now;
        SourceLoc = Source;
        Service.Show(AdUnit.Interstitial, () => ShopSeams.Current.CustomAnalytics_StaticAdsShown(SourceLoc), () => { }, HandleOnAdClosed);
    }

    void HandleOnAdClosed()
    {
        Log.Line("HandleAdClosed event received");
        ISAdVisible = false;
        InterstitialAdFailedCount = 0;
        lastAdShownTime = Now;
        RequestInterstitial();
    }

    public bool IsTrigerAdLoaded() => initialised && Service.IsLoaded(AdUnit.Trigger);

    public void ShowTrigerAd(string Source)
    {
        Log.Line("Showing Trigger Ad");
        if (!IsTrigerAdLoaded())
            return;
        SourceLoc = Source;
        Log.Line("Shown Trigger Ad");
        Service.Show(AdUnit.Trigger, () => ShopSeams.Current.CustomAnalytics_TrigerAdsShown(SourceLoc), () => { }, () =>
        {
            Log.Line("HandleTiggerAdClosed event received");
            TrigerAdFailedCount = 0;
            RequestTriggerAd();
        });
    }

    public bool IsShowingHouseAd() => false;

    public void HouseAdBackPress() { }

    /// <summary>Remembers what the next rewarded video pays, how much, and where its flight starts.</summary>
    public void setReward(RewardType type, int rewardAmount, Node? srcTramsform)
    {
        rewardType = type;
        this.rewardAmount = rewardAmount;
        this.srcTramsform = srcTramsform;
    }

    /// <summary>
    /// Shows the rewarded video for a placement with what it pays, when one is loaded and no payout is pending;
    /// the reward of a video still paying out is never overwritten.
    /// </summary>
    public void ShowRewardedAd(string src, RewardType type, int amount, Node? from)
    {
        if (!IsRewardedAdAvailable() || IsInvoking(GiveRewardCall))
            return;
        setReward(type, amount, from);
        ShowRewardedAd(src);
    }

    /// <summary>The event level's leave popup: a video that, watched to the end, leaves the level for a retry.</summary>
    public void ShowEventRetryVideo(string placement)
    {
        setReward(RewardType.EVENT_RETRY, 0, null);
        ShowRewardedAd(placement);
    }

    public bool IsRewardedAdAvailable() => initialised && Service.IsLoaded(AdUnit.Rewarded);

    /// <summary>Shows the rewarded video for a placement when one is loaded; nothing otherwise.</summary>
    public void ShowRewardedAd(string src)
    {
        if (!IsRewardedAdAvailable() || IsInvoking(GiveRewardCall))
            return;
        SourceLoc = src;
        StateSeams.Current.CustomAnalytics_SetIsShowingAd(true);
        getReward = false;
        Service.Show(AdUnit.Rewarded, () =>
        {
            ShopSeams.Current.CustomAnalytics_VideoAdsShown(SourceLoc);
            Log.Line("HandleRewardedAdOpening event received");
        }, () => getReward = true, HandleRewardedAdClosed);
    }

    void HandleRewardedAdClosed()
    {
        Log.Line("HandleRewardedAdClosed event received");
        StateSeams.Current.CustomAnalytics_SetIsShowingAd(false);
        RewardedAdFailedCount = 0;
        lastAdShownTime = Now;
        RequestRewardBasedVideo();
        Invoke(GiveRewardCall, GiveReward, RewardDelay);
    }

    /// <summary>Pays the pending reward of a video watched to the end; a video closed early pays nothing.</summary>
    public void GiveReward()
    {
        CancelInvoke(GiveRewardCall);
        if (!getReward)
        {
            // The event pause's video button waits for the video; closed early, it may be pressed again.
            if (rewardType == RewardType.EVENT_RETRY)
                Run.Scenes.FindFirst<LeaveGameScreen>()?.OnVideoClosed();
            return;
        }
        getReward = false;
        var amount = rewardAmount;
        var seams = ShopSeams.Current;
        switch (rewardType)
        {
            case RewardType.COINS:
                Fly(RewardKind.COINS, amount);
                Toast(StringConstant.XX_coins_rewarded.Replace("XX", Text(amount), StringComparison.Ordinal));
                CustomAnalytics.Instance.logSourceEvent(ShopScreen.CoinsKey, amount, SourceLoc);
                break;
            case RewardType.GEMS:
                TavikConstant.IncrementGemsRewardedVideoIndex();
                GameData.Instance.WatchedVideoCount++;
                Fly(RewardKind.GEMS, amount);
                Toast(Text(amount) + " Gems " + StringConstant.REWARDED);
                CustomAnalytics.Instance.logSourceEvent(ShopScreen.GemsKey, amount, SourceLoc);
                break;
            case RewardType.ENERGY:
                FlySupplies(amount);
                break;
            case RewardType.RESULT_COINS:
                Run.Scenes.FindFirst<LevelUi.ResultScreen>()?.PlayRewardEffect(amount);
                break;
            case RewardType.REWARD_SCREEN_COINS:
                Hub.GameManager.Instance?.OpenCongratiuationPanel(true);
                break;
            case RewardType.REWARD_CUSTOMER:
                Run.Scenes.FindFirst<LevelUi.SoCloseMenu>()?.OnCustomerVideoWatch();
                break;
            case RewardType.REWARD_SECOND_CHANCE:
                Run.Scenes.FindFirst<LevelUi.SecondChance>()?.OnSecondChanceVideoWatch();
                break;
            case RewardType.SHOP_GEMS or RewardType.SHOP_COINS:
                if (ShopManager.instance is { } hubShop)
                    hubShop.OnWatchVideoComplete(amount);
                else
                    CreditVideo(rewardType == RewardType.SHOP_GEMS, amount);
                break;
            case RewardType.INGAME_SHOP_GEMS or RewardType.INGAME_SHOP_COINS:
                if (IngameShopManager.instance is { } levelShop)
                    levelShop.OnWatchVideoComplete(amount);
                else
                    CreditVideo(rewardType == RewardType.INGAME_SHOP_GEMS, amount);
                break;
            case RewardType.EVENT_RETRY:
                Run.Scenes.FindFirst<LeaveGameScreen>()?.OnRetry();
                break;
        }
    }

    // Coins, gems or supplies fly from the screen that offered them; with no screen left to fly from (or no
    // counters to fly to) they are credited at once and saved.
    void Fly(RewardKind kind, int amount)
    {
        var from = srcTramsform is { IsDestroyed: false, ActiveInHierarchy: true } source ? source : null;
        WalletFlights? flights = GameData.IsInGame
            ? Run.Scenes.FindFirst<IngameGameHudEffect>()
            : GameHud.instance?.Flights;
        if (from is null || flights is null)
        {
            Credit(kind, amount);
            GameData.Instance.saveData();
            return;
        }
        ShopScreen.EnsureTarget(flights, kind);
        flights.AddEffect(from.WorldPosition, null, kind, amount);
    }

    // Supplies go through the supplies book, so the supplies popup counts them as held while they fly and a refill
    // never pays for them again; the popup, which stays open, shows what is left to buy.
    void FlySupplies(int amount)
    {
        if (srcTramsform is not { IsDestroyed: false, ActiveInHierarchy: true } source)
        {
            Credit(RewardKind.SUPPLY, amount);
            GameData.Instance.saveData();
        }
        else
        {
            SupplyBook.Fly(source.WorldPosition, amount);
        }
        if (EnergyScreen.Instance is { ActiveInHierarchy: true } popup)
            popup.Reset();
    }

    // A shop video whose shop has gone: the shop's payout, credited at once.
    static void CreditVideo(bool gems, int amount)
    {
        if (gems)
        {
            TavikConstant.IncrementGemsRewardedVideoIndex();
            GameData.Instance.WatchedVideoCount++;
        }
        Credit(gems ? RewardKind.GEMS : RewardKind.COINS, amount);
        GameData.Instance.saveData();
    }

    static void Credit(RewardKind kind, int amount)
    {
        var data = GameData.Instance;
        switch (kind)
        {
            case RewardKind.COINS:
                data.AddCoins(amount);
                break;
            case RewardKind.GEMS:
                data.AddGems(amount);
                break;
            default:
                data.AddEnergy(amount);
                break;
        }
    }

    /// <summary>A reward earned but not yet paid when the game quits is paid now, and lands with the rest.</summary>
    protected override void OnApplicationQuit()
    {
        if (!IsInvoking(GiveRewardCall))
            return;
        GiveReward();
        HudEffect.SettleAll();
    }

    static void Toast(string text) => StateSeams.Current.Toaster_ShowToastMessage(text);

    static string Text(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    static string Flag(bool value) => value ? "True" : "False";
}
