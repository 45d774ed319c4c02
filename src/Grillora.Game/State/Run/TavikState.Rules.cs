using System.Globalization;
using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Platform;

namespace Grillora.Game.State;

/// <summary>Small rules several screens share: coins for gems, recommended levels, the repeated-tap counter, update checks, store and quitting.</summary>
public sealed partial class TavikState
{
    const int GARBAGE_SOUND = 10;

    // Where each area's sub-levels start in the global numbering (areas counted from 1).
    static readonly int[] subLevelNumberOffsets = [-3, 42, 117, 237, 357];

    // Levels of the first event count from 1; the two others follow its 30 levels.
    const int LaterEventsOffset = 30;

    public int clickCounter;

    /// <summary>The station of the last tap, or -1.</summary>
    public int clickedMachineId = None;

    /// <summary>The part of the station tapped last.</summary>
    public CLICKED_IDS clickedId = CLICKED_IDS.NONE;

    bool CheckForceUpdateLocal;
    bool CheckForceUpdateOnline;
    bool CheckAppUpdateLocal;
    bool CheckAppUpdateOnline;

    /// <summary>The bonus level opens past the seventh level of the first area.</summary>
    public bool IsBonusLevelUnlocked() => GameData.Instance.GetAreaUnlockedLevel(0) > 7;

    /// <summary>Whether the gems held cover the coins missing for a price; under one gem's worth still costs a whole gem.</summary>
    public bool IsCoinConversionPossible(double Price)
    {
        var game = GameData.Instance;
        var missing = Price - game.COIN;
        var gemsNeeded = missing >= SingleGemValue ? missing / SingleGemValue : 1;
        return game.GEM >= gemsNeeded;
    }

    /// <summary>The global number of a sub-level (all 1-based), areas 1 to 5 numbered on from each other; -1 beyond.</summary>
    public int getActualSubLevelIndex(int area, int level, int sublevel)
    {
        if (area < 1 || area > subLevelNumberOffsets.Length)
            return None;
        return 3 * level + sublevel + subLevelNumberOffsets[area - 1];
    }

    public bool IsLevelRecommended(int area, int level, int subLevel) =>
        getActualSubLevelIndex(area, level, subLevel) is var number && number != None && RecommendedLevelsList.Contains(number);

    /// <summary>The global number of an event level (1-based event and level); -1 for an event that is not one of the three.</summary>
    public int getActualEventLevelIndex(int area, int level) => area switch
    {
        1 => level,
        2 or 3 => level + LaterEventsOffset,
        _ => None,
    };

    public bool IsEventLevelRecommended(int area, int level) =>
        getActualEventLevelIndex(area, level) is var number && number != None && EventRecommendedLevelsList.Contains(number);

    /// <summary>Every tap on a station: a tap on another station or another part of it starts the count afresh.</summary>
    public void ResetclickCounter(int machineId, int clickedId)
    {
        if (machineId != clickedMachineId || (CLICKED_IDS)clickedId != this.clickedId)
            clickCounter = 0;
        clickedMachineId = machineId;
        this.clickedId = (CLICKED_IDS)clickedId;
    }

    /// <summary>The same, as the stations name their kinds and parts.</summary>
    public void ResetclickCounter(Stations.ALL_MACHINE_IDS machine, CLICKED_IDS part) => ResetclickCounter((int)machine, (int)part);

    public void ForceFullResetclickCounter() => clickCounter = 0;

    /// <summary>A dish was thrown away: it breaks a no-waste rule, and the bin sounds.</summary>
    public void DeletedRecipe()
    {
        var seams = StateSeams.Current;
        var noWaste = IsEvent ? seams.EventLevelDesigner_IsDontWaste() : LevelDesigner.Instance.IsDontWaste;
        if (noWaste)
            Constant.DishWasted = true;
        seams.SoundManager_PlaySound(GARBAGE_SOUND);
    }

    /// <summary>True, once per run and mode (before and after the welcome reply), when the server asks for a newer version than this one.</summary>
    public bool CheckForForceUpdate() => CheckOnce(ref CheckForceUpdateOnline, ref CheckForceUpdateLocal, ServerAppVersion);

    /// <summary>The same for the optional update.</summary>
    public bool CheckForAppUpdate() => CheckOnce(ref CheckAppUpdateOnline, ref CheckAppUpdateLocal, ServerAppVersionNonForceFull);

    bool CheckOnce(ref bool online, ref bool local, float serverVersion)
    {
        ref var ran = ref ServerDataLoaded ? ref online : ref local;
        if (ran)
            return false;
        ran = true;
        return serverVersion > float.Parse(GrilloraGame.Version, CultureInfo.InvariantCulture);
    }

    /// <summary>Opens the game's listing in the store, or its web listing when the store will not open.</summary>
    public void RateUsPressed() => Online.StorePage.OpenGame();

    public void LikeUsPressed() => RateUsPressed();

    /// <summary>Whether a game with that package id is installed, by exact match in the device's list.</summary>
    public bool CheckPackageGameIsPresent(string package) =>
        StateSeams.Current.Device_InstalledPackages().Contains(package, StringComparer.Ordinal);

    /// <summary>The package ids of the two sibling games the cross-promotion advertises.</summary>
    public string FirstSiblingGamePackage => Setting("CrossPromo:FirstGamePackage");

    public string SecondSiblingGamePackage => Setting("CrossPromo:SecondGamePackage");

    public void Quit() => Run.Current.RequestQuit();

    /// <summary>The quit menu's Yes: the own analytics closes its session first and quits when that is done.</summary>
    public void CloseGame()
    {
        var seams = StateSeams.Current;
        if (seams.CustomAnalytics_IsAnalyticsStarted())
            seams.CustomAnalytics_CloseSession(true);
        else
            Quit();
    }

    static string Setting(string key) =>
        Run.Current.Locals.TryGet<AppSettings>(out var settings) && settings is not null ? settings.GetString(key) : "";
}
