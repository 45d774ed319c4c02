using Grillora.Engine;
using Grillora.Platform;
using Grillora.Platform.Settings;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The rewarded video behind the two offers, with their shared daily quota. A video either pays (its payout
/// runs) or is closed early (nothing runs); the local one is our own card and always pays. The revive switch is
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

    /// <summary>A video is loaded and ready.</summary>
    public Func<bool> IsRewardedAdAvailable = () => true;

    /// <summary>Shows the video for a placement and runs the payout only when it was watched to the end.</summary>
    public Action<string, Action> ShowRewardedAd = (_, payout) => payout();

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
