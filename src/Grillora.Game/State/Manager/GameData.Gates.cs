namespace Grillora.Game.State;

/// <summary>Which features the player's progress has opened, and what a tap on a locked booster says.</summary>
public sealed partial class GameData
{
    // Booster pack ids that open with progress.
    const int LollipopPack = 3;
    const int InstantCookPack = 4;
    const int NoBurnPack = 5;
    const int ExtraTipPack = 6;
    const int PestryPack = 9;

    // A timer of the timed-reward engine that is counting down.
    const int TimerInProgress = 3;

    /// <summary>The six unlimited-supply offers: the run flag that opens each, and its timer.</summary>
    static readonly (Func<RunState, bool> Open, int Timer)[] unlimitedSupplies =
    [
        (run => run.IS_UNLIMITED_SUPPLY_1H_OPEN, 7),
        (run => run.IS_UNLIMITED_SUPPLY_2H_OPEN, 8),
        (run => run.IS_UNLIMITED_SUPPLY_3H_OPEN, 9),
        (run => run.IS_UNLIMITED_SUPPLY_4H_OPEN, 10),
        (run => run.IS_UNLIMITED_SUPPLY_5H_OPEN, 14),
        (run => run.IS_UNLIMITED_SUPPLY_6H_OPEN, 16),
    ];

    int OpenAreas => GetUnlockedAreaCardCount();

    public bool IsUpgradesEnabled => GetAreaUnlockedLevel(0) > 4;
    public bool IsUpgradesEnabledForMap => GetAreaUnlockedLevel(0) > 5;
    public bool IsIAPUnlocked => GetAreaUnlockedLevel(0) > 12;
    public bool IsFoodTruckUnlocked => OpenAreas > 1 && GetAreaUnlockedLevel(1) > 3;
    public bool IsSeasonUnlocked => OpenAreas > 1 && GetAreaUnlockedLevel(1) > 9;
    public bool IsWelcomeBackUnlocked => OpenAreas > 1 && GetAreaUnlockedLevel(1) > 9;
    public bool IsBlessingUnlocked => OpenAreas > 1 && GetAreaUnlockedLevel(1) > 11;
    public bool IsDailyTaskUnlocked => OpenAreas > 1 && GetAreaUnlockedLevel(1) > 14;
    public bool IsEventUnlocked => OpenAreas >= 3 && GetAreaUnlockedLevel(2) >= 2;

    /// <summary>An unlimited-supply offer is open and its timer runs: energy counts as full and a level costs none.</summary>
    public bool IsUnlimitedSupplyAvailable
    {
        get
        {
            var seams = StateSeams.Current;
            foreach (var (open, timer) in unlimitedSupplies)
            {
                if (open(Constant) && seams.TimerRewardsEngine_CURRENCY_STATUS(timer) == TimerInProgress)
                    return true;
            }
            return false;
        }
    }

    /// <summary>A tap on a locked booster names the level that opens it: a toast inside a level, an alert on the map.</summary>
    public void OnLockObjectPressed(int packId)
    {
        // Areas counted from 1, as the global level numbering takes them.
        (int Area, int Level)? opensAt = packId switch
        {
            LollipopPack => (2, 6),
            InstantCookPack => (2, 9),
            NoBurnPack => (1, 13),
            ExtraTipPack => (2, 2),
            PestryPack => (2, 4),
            _ => null,
        };
        if (opensAt is not { } at)
            return;
        var seams = StateSeams.Current;
        var level = seams.CustomAnalytics_getActualLevelIndex(at.Area, at.Level);
        var message = seams.StringConstant_Text("Unlocks_At_Level").Replace("0", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (IsInGame)
            seams.Toaster_ShowToastMessage(message);
        else
            seams.GameManager_OpenAlertPanel(seams.StringConstant_Text("Locked_Booster"), message, false);
    }
}
