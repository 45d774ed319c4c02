using System.Globalization;
using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>The windows the server announces (event, party-pass season, blessing gift, welcome-back gift) and whether each is on now.</summary>
/// <remarks>Times are milliseconds on the game clock; -1 is not announced. The windows are not cached: until a welcome reply arrives none is on.</remarks>
public sealed partial class TavikState
{
    public double EVENT_START_TIME = None;
    public double EVENT_END_TIME = None;
    public int EVENT_INDEX = None;

    /// <summary>The event restaurant this build plays; the event tables and records are indexed by it.</summary>
    public int ActiveEventIndex = 2;

    /// <summary>The event whose saved progress is cleared once per run; -1 clears nothing.</summary>
    public int PrevouslyActiveEventIndex;
    public bool IsPrevousEventReset;

    public double SEASON_START_TIME = None;
    public double SEASON_END_TIME = None;
    public int SEASON_INDEX = None;

    /// <summary>The season this build's party pass belongs to; the stored party-pass keys carry it as a suffix.</summary>
    public int PartySeasonId;

    public double BLESSING_START_TIME = None;
    public double BLESSING_END_TIME = None;

    /// <summary>Which blessing; only 0 and 1 exist.</summary>
    public int BLESSING_INDEX = None;

    /// <summary>The number of this blessing window; keys its stored reward flag.</summary>
    public int BLESSING_COUNTER = None;
    public bool BlessingRewardAvailable;

    /// <summary>Whole days since the game last started, as counted at this start.</summary>
    public int DAY_GAP;

    /// <summary>Days away that earn the welcome-back gift; -1 off.</summary>
    public int MAX_DAY_GAP = None;
    public bool IsWelcomeBackGiftActive;

    const string BlessingRewardKey = "BlessingRewardAvailable";

    // The window keys of the welcome reply; each is taken only when present.
    void ApplyWindows(JsonObject config)
    {
        TakeIfPresent(config, "EVENT_START_TIME", ref EVENT_START_TIME);
        TakeIfPresent(config, "EVENT_END_TIME", ref EVENT_END_TIME);
        TakeIfPresent(config, "EVENT_INDEX", ref EVENT_INDEX);
        SetEventStartEndTime(EVENT_START_TIME, EVENT_END_TIME, EVENT_INDEX);
        TakeIfPresent(config, "SEASON_START_TIME", ref SEASON_START_TIME);
        TakeIfPresent(config, "SEASON_END_TIME", ref SEASON_END_TIME);
        TakeIfPresent(config, "SEASON_INDEX", ref SEASON_INDEX);
        SetSeasonStartEndTime(SEASON_START_TIME, SEASON_END_TIME, SEASON_INDEX);
        TakeIfPresent(config, "MaxDayGap", ref MAX_DAY_GAP);
        SetWelcomeBackGift();
        TakeIfPresent(config, "BLESSING_START_TIME", ref BLESSING_START_TIME);
        TakeIfPresent(config, "BLESSING_END_TIME", ref BLESSING_END_TIME);
        TakeIfPresent(config, "BLESSING_INDEX", ref BLESSING_INDEX);
        TakeIfPresent(config, "BLESSING_COUNTER", ref BLESSING_COUNTER);
        SetBlessingStartEndTime(BLESSING_START_TIME, BLESSING_END_TIME, BLESSING_INDEX, BLESSING_COUNTER);
    }

    static void TakeIfPresent(JsonObject config, string key, ref double value)
    {
        if (config.ContainsKey(key))
            value = config[key].AsDouble();
    }

    static void TakeIfPresent(JsonObject config, string key, ref int value)
    {
        if (config.ContainsKey(key))
            value = config[key].AsInt();
    }

    public void SetEventStartEndTime(double startTime, double endTime, int eventIndex)
    {
        EVENT_START_TIME = startTime;
        EVENT_END_TIME = endTime;
        EVENT_INDEX = eventIndex;
    }

    public void SetSeasonStartEndTime(double startTime, double endTime, int eventIndex)
    {
        SEASON_START_TIME = startTime;
        SEASON_END_TIME = endTime;
        SEASON_INDEX = eventIndex;
    }

    /// <summary>Stores the blessing window; for a known blessing, its reward is claimable unless this window's stored flag says it was claimed.</summary>
    public void SetBlessingStartEndTime(double startTime, double endTime, int index, int Counter)
    {
        BLESSING_START_TIME = startTime;
        BLESSING_END_TIME = endTime;
        BLESSING_INDEX = index;
        BLESSING_COUNTER = Counter;
        if (!IsBlessingSeasonAvailable())
            return;
        var key = BlessingRewardKeyOf(BLESSING_COUNTER);
        BlessingRewardAvailable = !Prefs.HasKey(key) || Prefs.GetString(key) == "True";
    }

    /// <summary>The welcome-back gift is due when the days away reach the server's gap; it stays due for the run.</summary>
    public void SetWelcomeBackGift()
    {
        if (MAX_DAY_GAP != None && DAY_GAP >= MAX_DAY_GAP)
            IsWelcomeBackGiftActive = true;
    }

    public bool IsSameEvent() => ActiveEventIndex == EVENT_INDEX;

    /// <summary>This build's event window is on now (start inclusive, end exclusive).</summary>
    public bool IsEventActive()
    {
        if (EVENT_START_TIME == None || EVENT_END_TIME == None || EVENT_INDEX == None || !IsSameEvent())
            return false;
        ResetPrevousEvent();
        return Within(EVENT_START_TIME, EVENT_END_TIME);
    }

    /// <summary>
    /// Clears the previous event restaurant's saved progress, once per run and only once the save is loaded.
    /// When the previous event is the one this build plays, nothing is cleared: that is the player's live progress.
    /// </summary>
    public void ResetPrevousEvent()
    {
        if (!GameData.loadedGameData || IsPrevousEventReset || PrevouslyActiveEventIndex == None)
            return;
        if (PrevouslyActiveEventIndex == ActiveEventIndex)
            return;
        var game = GameData.Instance;
        var previous = PrevouslyActiveEventIndex;
        var record = game.gameData.events[previous];
        record.eventCurrentLevel = 0;
        record.eventCurrentGroupIndex = 0;
        record.eventUnlockedLevel = 1;
        var levels = Math.Max(1, game.getEventMaxLevels(previous));
        for (var level = 0; level < levels; level++)
        {
            game.SetEventLevelStarCount(previous, level, 0);
            game.setEventLevelStatus(previous, level, level == 0 ? LEVEL_STATUS.UNLOCKED_NOT_PLAYED : LEVEL_STATUS.LOCKED);
            game.SetEventGiftRewarded(previous, level, false);
        }
        IsPrevousEventReset = true;
    }

    public bool IsSeasonActive()
    {
        if (SEASON_START_TIME == None || SEASON_END_TIME == None || SEASON_INDEX == None || SEASON_INDEX != PartySeasonId)
            return false;
        return Within(SEASON_START_TIME, SEASON_END_TIME);
    }

    /// <summary>The blessing index is one of the two blessings that exist.</summary>
    public bool IsBlessingSeasonAvailable() => (uint)BLESSING_INDEX < 2;

    public bool IsBlessingActive()
    {
        if (BLESSING_START_TIME == None || BLESSING_END_TIME == None || BLESSING_INDEX == None || BLESSING_COUNTER == None
            || !IsBlessingSeasonAvailable())
            return false;
        return Within(BLESSING_START_TIME, BLESSING_END_TIME);
    }

    public bool IsBlessingRewardAvailable() => IsBlessingActive() && BlessingRewardAvailable;

    /// <summary>The blessing's reward was claimed: stored for this window at once.</summary>
    public void SetBlessingRewardClaimed()
    {
        BlessingRewardAvailable = false;
        Prefs.SetString(BlessingRewardKeyOf(BLESSING_COUNTER), "False");
        Prefs.Save();
    }

    public bool IsWelcomeBackActive() => IsWelcomeBackGiftActive && GameData.Instance.IsWelcomeBackUnlocked;

    static string BlessingRewardKeyOf(int counter) => BlessingRewardKey + counter.ToString(CultureInfo.InvariantCulture);

    bool Within(double start, double end)
    {
        var now = getCurrentTimeInMillis();
        return start <= now && now < end;
    }
}
