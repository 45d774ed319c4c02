namespace Grillora.Game.State;

/// <summary>Run flags other subsystems keep here; each starts false at a launch unless its key brings it back.</summary>
public sealed partial class TavikState
{
    /// <summary>The level being played is an event level.</summary>
    public bool IsEvent;
    public bool IsEventPaused;
    public bool IsBonusLevel;
    public bool IS_GOLDEN_SERVE;
    public bool DAILY_SERVE_OPENDED;

    /// <summary>A free bonus-level play is available; mirrored under "FREE_BONUS_LEVEL_AVAILABLE".</summary>
    public bool FREE_BONUS_LEVEL_AVAILABLE;
    public bool FREE_SPIN_AVAILABLE;
    public bool FREE_SPIN_OPENED;

    /// <summary>The wheel's spin pack is owned; stored by <see cref="saveSpinPack"/>.</summary>
    public bool SPIN_PACK_PURCHASED;
    public bool DAILY_TASK_READY_TO_SET;

    /// <summary>Levels finished since the hub's automatic popups last looked.</summary>
    public int ContinuesPlayedLevelCount;
    public bool TransitSeasonPartyHat;

    /// <summary>The sign-in data-sync toast may still be shown once.</summary>
    public bool CheckGoogleReward = true;

    // Each: that popup already opened by itself in this run.
    public bool IAP_POPUP_OPENED;
    public bool WELCOME_BACK_POPUP_OPENED;
    public bool SEASON_POPUP_OPENED;
    public bool SEASON_PURCHASE_POPUP_OPENED;
    public bool PINIC_POPUP_OPENED;
    public bool DINNER_DASH_POPUP_OPENED;
    public bool BLESSING_REWARD_OPENED;
    public bool BLESSING_SALE_OPENED;

    // The map's automatic popups wait while any of these is set.
    public bool IsOpeningWorld;
    public bool WaitForDataFetch;
    public bool NewWorldIsOpening;

    /// <summary>The logo scene's screen-shape bucket.</summary>
    public int isSplashChnage;

    /// <summary>Dinner-dash milestones already rewarded; stored under "DinnerDashRewardCount".</summary>
    public int DinnerDashRewardCount;

    /// <summary>The sign-in reward waits to be paid by the map's popups; kept in the settings store.</summary>
    public bool GiveGoogleReward
    {
        get => GameData.GiveGoogleReward;
        set => GameData.GiveGoogleReward = value;
    }
}
