/*
 * Builds analytics events from the game's current state and hands them to the shared senders. An
 * event method fills one pending parameter set through addEventData, whose first call passes reset
 * as true, and then names and sends it with LogEvent, so the order of these calls matters.
 * LastLevel, CurrentLevel, Totals and AreaEvent only add parameters; the send is left to their
 * caller. Special and attribution events go through their own add and log calls. Once-only events
 * are guarded by flags or counts kept in AnalyticsData and GameData.
 */
using System.Globalization;
using Grillora.Game.Level;
using Grillora.Game.State;

namespace Grillora.Game.Online.Analytics;

// Start-up, currency, level starts, areas, boosters in levels and event levels. Every event method starts its
// parameter set afresh.
public sealed partial class CustomAnalytics
{
    static GameData Data => GameData.Instance;

    /// <summary>
    /// Resets by default, so it normally comes first; called later without reset: false it would
    /// drop what was already added.
    /// </summary>
    void LastLevel(bool reset = true)
    {
        addEventData("Area Index", AnalyticsData.lastAreaIndex, reset);
        addEventData("Level Index", AnalyticsData.lastLevelIndex);
        addEventData("SubLevel Index", AnalyticsData.lastSubLevelIndex);
    }

    /// <summary>
    /// Takes the indexes from LevelDesigner at the time of the call rather than the last ones
    /// stored in AnalyticsData. Unlike LastLevel it keeps earlier parameters by default.
    /// </summary>
    void CurrentLevel(bool reset = false)
    {
        var levels = LevelDesigner.Instance;
        addEventData("Area Index", levels.AreaIndex, reset);
        addEventData("Level Index", levels.LevelIndex);
        addEventData("SubLevel Index", levels.SubLevelIndex);
    }

    /// <summary>
    /// Never resets, so another call must have opened the set before it.
    /// </summary>
    void Totals(bool supplies = false)
    {
        addEventData("Total Gems", Data.GEM);
        addEventData("Total Coins", Data.COIN);
        if (supplies)
            addEventData("Supplies", Data.ENERGY);
    }

    /// <summary>"Game Launched", once per install.</summary>
    public void GameStarted()
    {
        if (AnalyticsData.GameLaunched)
            return;
        // The flag is set before the send, so a second call stops at the check above.
        AnalyticsData.SetGameLaunched();
        LastLevel();
        LogEvent("Game Launched");
    }

    public void GameLoadingStarted()
    {
        LastLevel();
        LogEvent("Game Loading Started");
    }

    public void logGameLanguageSelectedEvent(string language)
    {
        addEventData("Language", language, true);
        LogEvent("Language Selected");
    }

    /// <summary>Currency gained: "Source_" + key, the amount under the key itself.</summary>
    public void logSourceEvent(string key, double amount, string source) => CurrencyEvent("Source_", key, amount, source);

    /// <summary>Currency spent: "Sink_" + key.</summary>
    public void logSinkEvent(string key, double amount, string sink) => CurrencyEvent("Sink_", key, amount, sink);

    /// <summary>
    /// The key serves twice, as the parameter holding the amount and as the end of the event name.
    /// The amount opens the set, so CurrentLevel has to run without a reset or the amount would be
    /// lost.
    /// </summary>
    void CurrencyEvent(string prefix, string key, double amount, string place)
    {
        addEventData(key, amount, true);
        CurrentLevel();
        addEventData("Time", Util.getCurrentMillis());
        addEventData("SourceLoc", place);
        LogEvent(prefix + key);
    }

    /// <summary>A built-in area's level starts (0-based); only a sub-level's first start is reported.</summary>
    public void LevelStarted(int area, int level, int subLevel)
    {
        // Only a built-in area's levels are reported; the start of anything else loads nothing either.
        if (area < 0 || area >= Data.maxLevels.Count || Data.LevelStartCount(area, level, subLevel) > 0)
            return;
        // Getting here needs a start count of 0, so the start must be reported before that count
        // is raised. The indexes are 0-based while names and numbers go out 1-based: area 0, level
        // 1, sub-level 0 sends SUBLEVEL_Location_1_Start, then LEVEL_Location_1_Start with Level
        // Index 2.
        var areaNumber = Number(area + 1);
        addEventData("SubLevel Index", getAreaSubLevelIndex(level + 1, subLevel + 1), true);
        Totals(supplies: true);
        LogEvent("SUBLEVEL_Location_" + areaNumber + "_Start");
        // The first sub-level's start also stands for the start of its level, which needs a fresh
        // set because the one above belongs to the sub-level event.
        if (subLevel == 0)
        {
            addEventData("Level Index", level + 1, true);
            Totals(supplies: true);
            LogEvent("LEVEL_Location_" + areaNumber + "_Start");
        }
        if (!AnalyticsData.LogSpecialEvent)
            return;
        SpecialLevelEvent("Actual Level All Start", "Actual Level Index", getActualLevelIndex(area + 1, level + 1), area);
        SpecialLevelEvent("Actual Sub Level All Start", "Actual Sub Level Index", getActualSubLevelIndex(area + 1, level + 1, subLevel + 1), area);
    }

    /// <summary>
    /// Fills and sends the special set in one go. It does not check LogSpecialEvent, so callers
    /// test that first.
    /// </summary>
    void SpecialLevelEvent(string name, string key, int number, int area)
    {
        addSpecialEventData(key, number, true);
        addSpecialEventData("Total Gems", Data.GEM);
        addSpecialEventData("Total Coins", Data.COIN);
        addSpecialEventData("Supplies", Data.ENERGY);
        addSpecialEventData("Area Index", area);
        logSpecialEvent(name);
    }

    /// <summary>
    /// Opens the set for the area events but does not send it; the caller follows with LogEvent.
    /// </summary>
    void AreaEvent(int area)
    {
        addEventData("Area Name", getAreaTittle(area), true);
        addEventData("Area Index", area);
        addEventData("PhyscialDay", AnalyticsData.PhysicalDay);
        Totals();
    }

    /// <summary>"Location Started", once per area.</summary>
    public void LocationStarted(int area)
    {
        // The range test comes first and short-circuits, so the flag list is never read with an
        // index outside 0 to AreaFlagCount - 1.
        if (area is < 0 or >= AnalyticsData.AreaFlagCount || AnalyticsData.LocationStarted[area])
            return;
        AnalyticsData.StartedLocation(area);
        AreaEvent(area);
        LogEvent("Location Started");
    }

    /// <summary>"Location Completed", once per area, then the mobile service's own event.</summary>
    public void LocationCompleted(int area)
    {
        if (AnalyticsData.LocationCompleted[area])
            return;
        AnalyticsData.CompletedLocation(area);
        AreaEvent(area);
        LogEvent("Location Completed");
        logMobileOnlyEvent(getAreaTittle(area) + "_LocationCompleted");
    }

    /// <summary>
    /// Keeps no flag, so every call sends both events.
    /// </summary>
    public void NewAreaUnlocked(int area)
    {
        AreaEvent(area);
        LogEvent("New Area Unlocked");
        logMobileOnlyEvent(getAreaTittle(area) + "_NewAreaUnlocked");
    }

    /// <summary>"Location All Star Achieved", once per area.</summary>
    public void LocationStarsAchieved(int area)
    {
        if (AnalyticsData.LocationAllStarsCollected[area])
            return;
        AnalyticsData.LocationStarsCollected(area);
        AreaEvent(area);
        LogEvent("Location All Star Achieved");
    }

    public void LollyPopupUsed() => BoosterUsed("LolliPop Used");

    public void PestryUsed() => BoosterUsed("Pestry Used");

    void BoosterUsed(string name)
    {
        LastLevel();
        addEventData("PhyscialDay", AnalyticsData.PhysicalDay);
        Totals();
        LogEvent(name);
    }

    public void logAddDinnerDashCustomerEvent(int count)
    {
        addEventData("Customer Served", count, true);
        addEventData("Total Coins", Data.COIN);
        addEventData("Total Gems", Data.GEM);
        LogEvent("ServedDinnerDashCustomer");
    }

    /// <summary>An event level starts (0-based); nothing once the level has a star.</summary>
    public void EventLevelStarted(int eventIndex, int level)
    {
        // The guard is the star count, not a start count, so restarts before the first star are
        // reported again. Event 0, level 2 goes out as Event Index 1, Event Level Index 3.
        if (Data.GetEventLevelStarCount(eventIndex, level) > 0)
            return;
        addEventData("Event Index", eventIndex + 1, true);
        addEventData("Event Level Index", level + 1);
        Totals(supplies: true);
        LogEvent("Picnic_Event_Start");
    }

    /// <summary>The leave screen of an event level: 2 exit, 1 retry with gems, 0 retry with a video; other types send nothing.</summary>
    public void logEventPause(int eventNumber, int levelNumber, int type)
    {
        var name = type switch
        {
            2 => "Picnic_Event_Exit",
            1 => "Picnic_Event_Retry_With_Gem",
            0 => "Picnic_Event_Retry_With_Video",
            _ => null,
        };
        if (name is null)
            return;
        // Both numbers are sent as given, without the + 1 that EventLevelStarted applies.
        addEventData("Event Index", eventNumber, true);
        addEventData("Event Level Index", levelNumber);
        Totals(supplies: true);
        LogEvent(name);
    }

    /// <summary>
    /// Marks are matched exactly: a count of 5 sends MatchesWon and Matches_Won_5, a count of 6
    /// sends nothing. 3 is not among them, so no count triggers both this report and the
    /// three-match milestone.
    /// </summary>
    static readonly int[] MatchCountsReported = [2, 5, 10, 15, 20];
    const int ThreeMatches = 3;

    /// <summary>The won-level count reached a reported mark: "MatchesWon", then the mobile service's own event.</summary>
    public void MatchWonCountEvent(int count)
    {
        if (!MatchCountsReported.Contains(count))
            return;
        addEventData("WonMatchCount", count, true);
        addEventData("PhyscialDay", AnalyticsData.PhysicalDay);
        Totals();
        LogEvent("MatchesWon");
        logMobileOnlyEvent("Matches_Won_" + Number(count));
    }

    /// <summary>The third won level: the install tracker's milestone, then the attribution service's.</summary>
    public void logAppsFlyerMatchCountEvent(int count)
    {
        if (count != ThreeMatches)
            return;
        ClickTrackingEvent.customEvent(ClickTrackingEvent.ThreeMatchesWon);
        addAppsFlyerEventData("WonMatchCount", count, true);
        addAppsFlyerEventData("PhyscialDay", AnalyticsData.PhysicalDay);
        addAppsFlyerEventData("Total Gems", Data.GEM);
        addAppsFlyerEventData("Total Coins", Data.COIN);
        logAppsFlyerEvent("Three_Matches_Won");
    }

    /// <summary>
    /// The invariant culture keeps event names the same whatever the device's language settings.
    /// </summary>
    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
