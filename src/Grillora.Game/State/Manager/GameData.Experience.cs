using System.Globalization;

namespace Grillora.Game.State;

/// <summary>The party pass's experience: stored per season, carried from tier to tier along the experience bar.</summary>
public sealed partial class GameData
{
    public int GAME_XP;
    public int GAME_XP_LEVEL;
    public bool GAME_XP_MAXUPGRADED;

    public int XP => GAME_XP;

    public int XP_LEVEL => GAME_XP_LEVEL;

    public bool IsSeasonMaxUpgraded => GAME_XP_MAXUPGRADED;

    static string Season => TavikConstant.PartySeasonId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Starts the season's experience from nothing, then reads each of its stored keys that exists.</summary>
    public void setChefHats()
    {
        GAME_XP = 0;
        GAME_XP_LEVEL = 0;
        GAME_XP_MAXUPGRADED = false;
        if (Prefs.HasKey("GAME_XP_" + Season))
            GAME_XP = ReadNumber("GAME_XP_" + Season);
        if (Prefs.HasKey("GAME_XP_LEVEL_" + Season))
            GAME_XP_LEVEL = ReadNumber("GAME_XP_LEVEL_" + Season);
        if (Prefs.HasKey("GAME_XP_MAXUPGRADED_" + Season))
            GAME_XP_MAXUPGRADED = Prefs.GetString("GAME_XP_MAXUPGRADED_" + Season) == "True";
    }

    /// <summary>Awards experience; what overflows a tier carries into the next, and the last tier caps.</summary>
    public void AddXp(int xp)
    {
        var bar = TavikConstant.XP_BAR_VALUES;
        var last = bar.Length - 1;
        if (GAME_XP_LEVEL == last)
        {
            GAME_XP += xp;
            if (GAME_XP >= bar[last])
            {
                GAME_XP = bar[last];
                SetSeasonMaxUpgraded(true);
            }
        }
        else if (GAME_XP_LEVEL < last)
        {
            // Leftover on reaching the last tier stays as it is until the next award caps it.
            GAME_XP += xp;
            while (GAME_XP >= bar[GAME_XP_LEVEL])
            {
                GAME_XP -= bar[GAME_XP_LEVEL];
                GAME_XP_LEVEL++;
                if (GAME_XP_LEVEL >= last)
                    break;
            }
        }
        UpdateHud();
        StoreXp();
    }

    public void ResetXp()
    {
        GAME_XP = 0;
        GAME_XP_LEVEL = 0;
        GAME_XP_MAXUPGRADED = false;
        Prefs.SetString("GAME_XP_MAXUPGRADED_" + Season, "False");
        StoreXp();
    }

    public void SetSeasonMaxUpgraded(bool reached)
    {
        GAME_XP_MAXUPGRADED = reached;
        Prefs.SetString("GAME_XP_MAXUPGRADED_" + Season, reached ? "True" : "False");
        Prefs.Save();
    }

    void StoreXp()
    {
        Prefs.SetString("GAME_XP_" + Season, GAME_XP.ToString(CultureInfo.InvariantCulture));
        Prefs.SetString("GAME_XP_LEVEL_" + Season, GAME_XP_LEVEL.ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    static int ReadNumber(string key) =>
        int.TryParse(Prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
