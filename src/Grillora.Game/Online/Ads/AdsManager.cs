using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.Online.Ads;

/// <summary>
/// The game's one owner of advertising: the interstitial of the level flow with its gates, the rewarded video and
/// the reward it pays, and the trigger ad. It lives for the whole run; a reward earned and not yet paid when the
/// game quits is paid then.
/// </summary>
public sealed partial class AdsManager : Singleton<AdsManager>
{
    public const string PremiumKey = "premiumVesion";
    public const string AdEnableKey = "AdEnable";

    /// <summary>Failed loads of one unit at which it stops asking again until one of its ads closes.</summary>
    public const int MaxFailedLoads = 20;

    /// <summary>Seconds after a video closes before its reward is paid, so a late earned-reward report still counts.</summary>
    public const float RewardDelay = 0.1f;

    // Seconds between the retries of a failed load.
    const float RetryDelay = 2f;

    const string GiveRewardCall = "GiveReward";

    /// <summary>The level index (within its area) from whose result on the player sees interstitials.</summary>
    public const int FirstLevelWithAds = 2;

    bool premiumVesion;
    bool adEnable;
    bool initialised;

    public int InterstitialAdFailedCount;
    public int RewardedAdFailedCount;
    public int TrigerAdFailedCount;

    /// <summary>Server-clock milliseconds when the last interstitial showed or the last interstitial or video closed.</summary>
    public long lastAdShownTime;

    /// <summary>Milliseconds an interstitial keeps away from the last one; the remote "AdsDelay" replaces it.</summary>
    public long MIDDLE_AD_TIME_DELAY = 20_000;

    /// <summary>The remote configuration's ad count; nothing decides by it.</summary>
    public int serverAdCount = 3;

    public RewardType rewardType = RewardType.None;
    public int rewardAmount;
    public Node? srcTramsform;

    /// <summary>The video on screen has been watched to the end.</summary>
    public bool getReward;

    public AdsManager() => Name = nameof(AdsManager);

    /// <summary>The run's ads service: our own card unless an outside one is set before the manager starts.</summary>
    public static IAdService Service
    {
        get => Run.Current.Locals.Get<ServiceSlot>().Service;
        set => Run.Current.Locals.Get<ServiceSlot>().Service = value;
    }

    public static AdsManager instance => Instance;

    /// <summary>The placement name of the ad most recently asked to show.</summary>
    public static string SourceLoc
    {
        get => Run.Current.Locals.Get<ServiceSlot>().SourceLoc;
        set => Run.Current.Locals.Get<ServiceSlot>().SourceLoc = value;
    }

    /// <summary>An interstitial is on screen: a caller sets it before asking for one, and waits until it clears.</summary>
    public static bool ISAdVisible
    {
        get => Run.Current.Locals.Get<ServiceSlot>().AdVisible;
        set => Run.Current.Locals.Get<ServiceSlot>().AdVisible = value;
    }

    /// <summary>A premium player sees no interstitials; stored as "True"/"False".</summary>
    public bool IsPremium
    {
        get => premiumVesion;
        set
        {
            premiumVesion = value;
            Store(PremiumKey, value);
        }
    }

    /// <summary>Interstitials are allowed for this player (from the third level on); stored as "True"/"False".</summary>
    public bool IsAdEnable
    {
        get => adEnable;
        set
        {
            adEnable = value;
            Store(AdEnableKey, value);
        }
    }

    protected override void Awake()
    {
        try
        {
            if (Run.Locals.TryGet<Platform.Settings.SettingsStore>(out var prefs) && prefs is not null)
            {
                premiumVesion = ReadFlag(prefs, PremiumKey);
                adEnable = ReadFlag(prefs, AdEnableKey);
            }
            Service.Initialise(() =>
            {
                Log.Line("Mobile Ads Initialization complete");
                initialised = true;
                RequestAds();
            });
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            Log.Line("AdsManager: " + e.Message);
        }
    }

    public void RequestAds()
    {
        RequestInterstitial();
        RequestRewardBasedVideo();
        RequestTriggerAd();
    }

    public void RequestInterstitial() => Request(AdUnit.Interstitial);

    public void RequestRewardBasedVideo() => Request(AdUnit.Rewarded);

    public void RequestTriggerAd() => Request(AdUnit.Trigger);

    void Request(AdUnit unit)
    {
        if (!initialised)
            return;
        Service.Load(unit, (ok, message) =>
        {
            if (!ok)
                HandleFailedToLoad(unit, message);
        });
    }

    // A failed load counts and is asked again a little later, at most twenty times in a row.
    void HandleFailedToLoad(AdUnit unit, string message)
    {
        ref var failed = ref FailedCount(unit);
        Log.Line(unit switch
        {
            AdUnit.Interstitial => "HandleFailedToReceiveAd event received with message: ",
            AdUnit.Rewarded => "HandleRewardedAdFailedToLoad event received with message: ",
            _ => "HandleFailedToReceiveTiggerAd event received with message: ",
        } + message);
        if (failed >= MaxFailedLoads)
            return;
        failed++;
        Invoke("Retry" + unit, () => Request(unit), RetryDelay);
    }

    ref int FailedCount(AdUnit unit)
    {
        if (unit == AdUnit.Interstitial)
            return ref InterstitialAdFailedCount;
        if (unit == AdUnit.Rewarded)
            return ref RewardedAdFailedCount;
        return ref TrigerAdFailedCount;
    }

    static bool ReadFlag(Platform.Settings.SettingsStore prefs, string key) =>
        prefs.HasKey(key) && bool.Parse(prefs.GetString(key));

    static void Store(string key, bool value)
    {
        if (!Run.Current.Locals.TryGet<Platform.Settings.SettingsStore>(out var prefs) || prefs is null)
            return;
        prefs.SetString(key, value ? "True" : "False");
        prefs.Save();
    }

    static long Now => (long)TavikConstant.getCurrentTimeInMillis();

    sealed class ServiceSlot
    {
        public IAdService Service = new LocalAds();
        public string SourceLoc = "START";
        public bool AdVisible;
    }
}
