namespace Grillora.Game.Online.Analytics;

// The events of a level's road: its result, a retry, the key, the first-time tutorial and the so-close offers.
public sealed partial class CustomAnalytics
{
    const int FtueLevels = 2;

    /// <summary>The result of a normal level (1-based area, level, sub-level): the sub-level's event, the level's on sub-level 1, and the special pair.</summary>
    public void logLevelLooseWon(int area, int level, int subLevel, bool won) =>
        LevelOutcome(area, level, subLevel, won ? "_Win" : "_Loose", won ? "Win" : "Loose");

    /// <summary>The player retries from the result screen.</summary>
    public void logLevelRetry(int area, int level, int subLevel) => LevelOutcome(area, level, subLevel, "_Retry", "Retry");

    void LevelOutcome(int area, int level, int subLevel, string suffix, string special)
    {
        var areaNumber = Number(area);
        addEventData("SubLevel Index", getAreaSubLevelIndex(level, subLevel), true);
        Totals(supplies: true);
        LogEvent("SUBLEVEL_Location_" + areaNumber + suffix);
        if (subLevel == 1)
        {
            addEventData("Level Index", level, true);
            Totals(supplies: true);
            LogEvent("LEVEL_Location_" + areaNumber + suffix);
        }
        if (!AnalyticsData.LogSpecialEvent)
            return;
        SpecialLevelEvent("Actual Level All " + special, "Actual Level Index", getActualLevelIndex(area, level), area);
        SpecialLevelEvent("Actual Sub Level All " + special, "Actual Sub Level Index", getActualSubLevelIndex(area, level, subLevel), area);
    }

    /// <summary>A won result earned the sub-level's key (1-based area and level).</summary>
    public void MittenCollected(int area, int level)
    {
        addEventData("Level Index", level, true);
        Totals(supplies: true);
        LogEvent("Key_Location_" + Number(area) + "_Win");
    }

    /// <summary>The level result for the attribution service alone, whatever the special flag says; a win also reports the level achieved.</summary>
    public void logAppsFlyerLevelLooseWonEvent(int area, int level, int subLevel, bool won)
    {
        var outcome = won ? "Win" : "Loose";
        AttributionLevelEvent("Actual Level All " + outcome, "Actual Level Index", getActualLevelIndex(area, level), area);
        var subLevelNumber = getActualSubLevelIndex(area, level, subLevel);
        AttributionLevelEvent("Actual Sub Level All " + outcome, "Actual Sub Level Index", subLevelNumber, area);
        if (!won)
            return;
        addAppsFlyerEventData("af_level", subLevelNumber, true);
        addAppsFlyerEventData("af_score", Data.COIN);
        logAppsFlyerEvent("af_level_achieved");
    }

    void AttributionLevelEvent(string name, string key, int number, int area)
    {
        addAppsFlyerEventData(key, number, true);
        addAppsFlyerEventData("Total Gems", Data.GEM);
        addAppsFlyerEventData("Total Coins", Data.COIN);
        addAppsFlyerEventData("Supplies", Data.ENERGY);
        addAppsFlyerEventData("Area Index", area);
        logAppsFlyerEvent(name);
    }

    /// <summary>
    /// The result screen has decided a normal level (0-based indexes): on a win the won-level count, the coins and
    /// gems paid (gems only when there were any) and the key; then in both cases the result itself, its attribution
    /// events and the install tracker's level event; the loss count on a loss, and the ads switch from the third
    /// level on.
    /// </summary>
    public void LevelResultDecided(int area, int level, int subLevel, bool won, bool keyWon, int coins, int gems, string place)
    {
        if (won)
        {
            AnalyticsData.IncrementWonMatchCount();
            logSourceEvent(Coins_Key, coins, place);
            if (gems > 0)
                logSourceEvent(Gems_Key, gems, place);
            if (keyWon)
                MittenCollected(area + 1, level + 1);
        }
        else
        {
            AnalyticsData.IncrementLooseCount();
        }
        logLevelLooseWon(area + 1, level + 1, subLevel + 1, won);
        logAppsFlyerLevelLooseWonEvent(area + 1, level + 1, subLevel + 1, won);
        ClickTrackingEvent.customEvent(ClickTrackingEvent.LevelCompleted);
        if (level >= Ads.AdsManager.FirstLevelWithAds && !Ads.AdsManager.Instance.IsAdEnable)
            Ads.AdsManager.Instance.IsAdEnable = true;
    }

    /// <summary>The first-time tutorial starts on level 1 or 2 (1-based); each name once per run.</summary>
    public void FTUE_Start(int area, int level, int subLevel) =>
        Ftue(area, level, subLevel, FtueStartEventFired, "FTUE-" + Number(level) + " Start(Level " + Number(level) + ")");

    /// <summary>The first-time tutorial of level 1 or 2 (1-based) ends; each name once per run.</summary>
    public void FTUE_Finish(int area, int level, int subLevel) =>
        Ftue(area, level, subLevel, FtueEndEventFired, "FTUE-" + Number(level) + " Finish(Level " + Number(level) + ")");

    readonly bool[] FtueStartEventFired = new bool[FtueLevels];
    readonly bool[] FtueEndEventFired = new bool[FtueLevels];

    void Ftue(int area, int level, int subLevel, bool[] fired, string name)
    {
        addEventData("Area Index", area, true);
        addEventData("Level Index", level);
        addEventData("SubLevel Index", subLevel);
        Totals();
        if (level is < 1 or > FtueLevels || fired[level - 1])
            return;
        fired[level - 1] = true;
        LogEvent(name);
    }

    public void logNeedMoreCustomerClickedEvent() => OfferEvent("Need More Customer clicked");

    public void logNeedMoreTimeClickedEvent() => OfferEvent("Need More Time clicked");

    public void logNeedSecondChanceClickedEvent() => OfferEvent("Need Second Chance clicked");

    // An event level's offers carry the event and its level; a normal level's the current area, level and sub-level.
    void OfferEvent(string name)
    {
        if (TavikConstant.IsEvent)
        {
            addEventData("Event Index", TavikConstant.ActiveEventIndex, true);
            addEventData("Event Level Index", Data.UserEventCurrentLevel);
            LogEvent("Picnic Event " + name);
            return;
        }
        CurrentLevel(reset: true);
        LogEvent(name);
    }

    /// <summary>The event result has been decided (1-based event and level).</summary>
    public void logEventLevelLooseWon(int eventNumber, int levelNumber, bool won)
    {
        addEventData("Event Index", eventNumber, true);
        addEventData("Event Level Index", levelNumber);
        Totals(supplies: true);
        LogEvent(won ? "Picnic_Event_Win" : "Picnic_Event_Loose");
    }
}
