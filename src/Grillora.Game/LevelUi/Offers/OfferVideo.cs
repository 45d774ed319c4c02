using Grillora.Engine;
using Grillora.Game.Online.Ads;
using Grillora.Platform;
using Grillora.Platform.Settings;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The rewarded video behind the two offers, with their shared daily quota. A video either pays (its payout
/// runs) or is closed early (nothing runs); it is the ads manager's, our own ad card where no ad network is set. The revive switch is
/// a setting that the shipped settings turn on.
/// </summary>
public sealed class OfferVideo
{
    public const string QuotaKey = "SoCloseCurrentRewardedVideoCount";

    /// <summary>The day's number of offer videos; -1 switches the video offer off.</summary>
    public int SoCloseCountryWiseRewardedVideoCount = 3;

    /// <summary>Offer videos left today, spent when a video is asked for.</summary>
    public int SoCloseCurrentRewardedVideoCount = 3;

    public const string ReviveKey = "IsReviveVideoApplicable";

    static readonly Lazy<AppSettings> shipped = new(() => AppSettings.Load(AppContext.BaseDirectory, dataFolder: null));

    /// <summary>Whether the offers may sell their continuation for a video; off unless the settings turn it on.</summary>
    public bool IsReviveVideoApplicable = Settings().GetBool(ReviveKey, false);

    /// <summary>The ads manager has a rewarded video loaded and ready.</summary>
    public bool IsRewardedAdAvailable() => AdsManager.Instance.IsRewardedAdAvailable();

    /// <summary>
    /// Shows the ads manager's video for a placement with what it pays; the ads manager hands the payout to its
    /// screen only when the video was watched to the end.
    /// </summary>
    public void ShowRewardedAd(string placement, RewardType reward, int amount = 0, Node? from = null) =>
        AdsManager.Instance.ShowRewardedAd(placement, reward, amount, from);

    static AppSettings Settings() =>
        Run.Current.Locals.TryGet<AppSettings>(out var settings) && settings is not null ? settings : shipped.Value;

    public static OfferVideo Current => Run.Current.Locals.Get<OfferVideo>();

    public bool IsAvailable =>
        SoCloseCountryWiseRewardedVideoCount != -1 && IsReviveVideoApplicable && SoCloseCurrentRewardedVideoCount > 0
        && IsRewardedAdAvailable();

    /// <summary>Takes one video of the day's quota and stores what is left.</summary>
    public void SpendQuota()
    {
        if (SoCloseCountryWiseRewardedVideoCount == -1 || SoCloseCurrentRewardedVideoCount <= 0)
            return;
        SoCloseCurrentRewardedVideoCount--;
        if (Run.Current.Locals.TryGet<SettingsStore>(out var store) && store is not null)
        {
            store.SetString(QuotaKey, SoCloseCurrentRewardedVideoCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            store.Save();
        }
    }
}
