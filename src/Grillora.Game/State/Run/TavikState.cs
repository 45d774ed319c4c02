namespace Grillora.Game.State;

/// <summary>The remote configuration with its defaults and the run's feature flags; game code reaches it as <c>TavikConstant</c>.</summary>
/// <remarks>Holds so far the members the currency, experience and sign-in rules read.</remarks>
public sealed partial class TavikState
{
    /// <summary>The season this build's party pass belongs to; the stored party-pass keys carry it as a suffix.</summary>
    public int PartySeasonId;

    /// <summary>Experience needed to complete each of the 20 party-pass tiers.</summary>
    public readonly int[] XP_BAR_VALUES = [5, 10, 10, 10, 15, 15, 20, 20, 25, 25, 30, 30, 30, 35, 35, 40, 40, 45, 50, 75];

    /// <summary>Gems for the first, second, third and each further gem video of the day.</summary>
    public readonly int[] WATCH_VIDEO_GEM_VALUE = [50, 10, 5, 2];

    /// <summary>Gem videos already rewarded today.</summary>
    public int GemsRewardedVideoIndex;

    /// <summary>Coins for a rewarded coin video.</summary>
    public int WATCH_VIDEO_COIN_VALUE = 100;

    /// <summary>The level being played is an event level.</summary>
    public bool IsEvent;

    /// <summary>The sign-in data-sync toast may still be shown once.</summary>
    public bool CheckGoogleReward = true;

    public int getWATCH_VIDEO_GEM_VALUE(int index) => WATCH_VIDEO_GEM_VALUE[index];

    public int getWATCH_VIDEO_GEM_VALUE_Length() => WATCH_VIDEO_GEM_VALUE.Length;

    public int getWatchVideoCoinValue() => WATCH_VIDEO_COIN_VALUE;
}
