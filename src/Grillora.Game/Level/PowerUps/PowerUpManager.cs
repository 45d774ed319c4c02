using System.Globalization;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// The three power-ups (no burning, double tip, instant cooking): whether each acts now, their stock, the
/// free ten minutes that the welcome-back gift gives all three, and when each kind of booster opens.
/// </summary>
public sealed class PowerUpManager : Singleton<PowerUpManager>
{
    /// <summary>The free window's length in milliseconds of server time: ten minutes.</summary>
    public const long BOOSTER_MAX_TIME = 600_000;

    const string DontBurnKey = "PowerDontBurnStartTime";
    const string DoubleMoneyKey = "PowerDoubleMoneyStartTime";
    const string InstantCookKey = "PowerInstantCookStartTime";

    public long PowerDontBurnStartTime = -1;
    public long PowerDoubleMoneyStartTime = -1;
    public long PowerInstantCookStartTime = -1;

    static GAME_DATA Record => GameData.Instance.gameData;

    protected override void OnShown() => LoadRms();

    /// <summary>Whether the power-up acts now: its free window runs or it is selected.</summary>
    public bool IsPowerUpEnabled(POWERUP_ID id) => id switch
    {
        POWERUP_ID.NO_BURN => IsPowerUpForInfiniteTimeEnable(id) || Record.PowerDontBurnIsActive,
        POWERUP_ID.TIP => IsPowerUpForInfiniteTimeEnable(id) || Record.PowerDoubleMoneyIsActive,
        POWERUP_ID.INSTANT_COOK => IsPowerUpForInfiniteTimeEnable(id) || Record.PowerInstantCookIsActive,
        _ => false,
    };

    /// <summary>The stock of a power-up, 0 for the others.</summary>
    public static int Count(POWERUP_ID id) => id switch
    {
        POWERUP_ID.NO_BURN => (int)Record.PowerDontBurn,
        POWERUP_ID.TIP => (int)Record.PowerDoubleMoney,
        POWERUP_ID.INSTANT_COOK => (int)Record.PowerInstantCook,
        _ => 0,
    };

    /// <summary>Spends one; nothing during the free window, and nothing more than the daily task with no stock.</summary>
    public void DecrementPowerUpCount(POWERUP_ID id)
    {
        if (IsPowerUpForInfiniteTimeEnable(id))
            return;
        LevelSeams.Current.TaskDesigner_IncrementObjectiveCount(DailyTask.N_BOOSTERS, RECEIPE_ID.NONE, id, 1);
        if (Count(id) <= 0)
            return;
        AddPowerUpCount(id, -1);
        var achievement = id switch
        {
            POWERUP_ID.NO_BURN => ACHIEVEMNT_ID.NO_BURN,
            POWERUP_ID.TIP => ACHIEVEMNT_ID.DOUBLE_PROFIT,
            _ => ACHIEVEMNT_ID.INSTANT_COOK,
        };
        LevelSeams.Current.AchievementData_setAchievementValue(1, achievement, RECEIPE_ID.NONE);
    }

    public void AddPowerUpCount(POWERUP_ID id, int count)
    {
        switch (id)
        {
            case POWERUP_ID.NO_BURN:
                Record.SetPowerDontBurnCount(count);
                break;
            case POWERUP_ID.TIP:
                Record.SetPowerDoubleMoneyCount(count);
                break;
            case POWERUP_ID.INSTANT_COOK:
                Record.SetPowerInstantCookCount(count);
                break;
            default:
                return;
        }
        GameData.UpdateHud();
    }

    long StartOf(POWERUP_ID id) => id switch
    {
        POWERUP_ID.NO_BURN => PowerDontBurnStartTime,
        POWERUP_ID.TIP => PowerDoubleMoneyStartTime,
        POWERUP_ID.INSTANT_COOK => PowerInstantCookStartTime,
        _ => -1,
    };

    /// <summary>Whether the free window runs: started, and at most ten minutes of server time ago (a clock behind the start counts as inside).</summary>
    public bool IsPowerUpForInfiniteTimeEnable(POWERUP_ID id)
    {
        var start = StartOf(id);
        return start != -1 && LevelSeams.Current.RewardEngine_getServerCurrentMillis() - start <= BOOSTER_MAX_TIME;
    }

    /// <summary>The time left in the free window as minutes and seconds; "00:00" without a window.</summary>
    public string GetPowerUpInfiniteTime(POWERUP_ID id)
    {
        var start = StartOf(id);
        if (start == -1)
            return "00:00";
        var left = Math.Max(0, start + BOOSTER_MAX_TIME - LevelSeams.Current.RewardEngine_getServerCurrentMillis()) / 1000;
        return (left / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (left % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    public void EnablePowerUpForInfiniteTime()
    {
        var now = LevelSeams.Current.RewardEngine_getServerCurrentMillis();
        PowerDontBurnStartTime = now;
        PowerDoubleMoneyStartTime = now;
        PowerInstantCookStartTime = now;
        saveRms();
    }

    public void ResetDontBurnPowerUps()
    {
        if (Record.PowerDontBurn <= 0)
            Record.PowerDontBurnIsActive = false;
    }

    public void ResetDoubleMoneyPowerUps()
    {
        if (Record.PowerDoubleMoney <= 0)
            Record.PowerDoubleMoneyIsActive = false;
    }

    public void ResetInstantCookPowerUps()
    {
        if (Record.PowerInstantCook <= 0)
            Record.PowerInstantCookIsActive = false;
    }

    public void DisablePowerUps()
    {
        Record.PowerDontBurnIsActive = false;
        Record.PowerDoubleMoneyIsActive = false;
        Record.PowerInstantCookIsActive = false;
    }

    public string getPowerUpTittle(POWERUP_ID id) => LevelSeams.Current.StringConstant_PowerUpTitle(id);

    /// <summary>Whether that kind of booster is open yet, by the levels opened in the first two areas.</summary>
    public bool IsBoosterUnlocked(BOOSTER_PACK_ID id)
    {
        var state = GameData.Instance;
        return id switch
        {
            BOOSTER_PACK_ID.LOLLIPOP => state.GetAreaUnlockedLevel(1) > 5,
            BOOSTER_PACK_ID.INSTANT_COOK => state.GetAreaUnlockedLevel(1) > 8,
            BOOSTER_PACK_ID.NOBURN => state.GetAreaUnlockedLevel(0) > 12,
            BOOSTER_PACK_ID.EXTRA_TIP => state.GetAreaUnlockedLevel(1) > 1,
            BOOSTER_PACK_ID.PESTRY => state.GetAreaUnlockedLevel(1) > 3,
            _ => true,
        };
    }

    public void LoadRms()
    {
        var prefs = GameData.Prefs;
        PowerDontBurnStartTime = Read(prefs, DontBurnKey, PowerDontBurnStartTime);
        PowerDoubleMoneyStartTime = Read(prefs, DoubleMoneyKey, PowerDoubleMoneyStartTime);
        PowerInstantCookStartTime = Read(prefs, InstantCookKey, PowerInstantCookStartTime);
    }

    public void saveRms()
    {
        var prefs = GameData.Prefs;
        prefs.SetString(DontBurnKey, PowerDontBurnStartTime.ToString(CultureInfo.InvariantCulture));
        prefs.SetString(DoubleMoneyKey, PowerDoubleMoneyStartTime.ToString(CultureInfo.InvariantCulture));
        prefs.SetString(InstantCookKey, PowerInstantCookStartTime.ToString(CultureInfo.InvariantCulture));
        prefs.Save();
    }

    static long Read(Platform.Settings.SettingsStore prefs, string key, long otherwise) =>
        prefs.HasKey(key) && long.TryParse(prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : otherwise;
}

/// <summary>The kinds of booster pack, as far as the power-ups ask about them.</summary>
public enum BOOSTER_PACK_ID
{
    NONE = -1,
    CUSTOMER = 0,
    TIME = 1,
    SUPPLY = 2,
    LOLLIPOP = 3,
    INSTANT_COOK = 4,
    NOBURN = 5,
    EXTRA_TIP = 6,
    COMBOPACK1 = 7,
    COMBOPACK2 = 8,
    PESTRY = 9,
    SECOND_CHANCE = 10,
}
