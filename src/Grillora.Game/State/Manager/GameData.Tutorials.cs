/*
 * Keeps the flags that say which help screens and popups a player has been through. The map and
 * gameplay flags sit on the first area's record, the energy, daily-task and booster flags on the
 * saved record itself, and the popup flag on the area it announces. Properties read the record
 * directly, so a change is visible at once. Some setters go through SaveWhenDone; the rest change
 * memory only and need a later save to last. The so-close hint stands apart, with a field and a
 * key in the settings store.
 */
namespace Grillora.Game.State;

/// <summary>Which tutorials and one-time popups the player has seen. Setters marked so save when the flag comes on.</summary>
public sealed partial class GameData
{
    // Booster ids whose first use has a help of its own.
    const int InstantCookBooster = 4;
    /// <summary>
    /// Both booster methods switch on these ids, so a booster given its own help needs a case in
    /// each.
    /// </summary>
    const int NoBurnBooster = 5;
    const int ExtraTipBooster = 6;

    /// <summary>
    /// These flags belong to the whole game, yet they live on area 0 whichever area is being
    /// played. The cast throws if the first entry is of another type, so the order of the areas
    /// matters.
    /// </summary>
    ZELVANTA1_DATA FirstArea => (ZELVANTA1_DATA)gameData.areas[0];

    public bool IsGameStartHelpCompleted => FirstArea.GameStartHelpCompleted;
    /// <summary>
    /// Changes memory only; the flag lasts once something else calls saveData.
    /// </summary>
    public void setGameStartHelpCompleted(bool done) => FirstArea.GameStartHelpCompleted = done;

    public bool IsGameUpgrade1HelpCompleted => FirstArea.GameUpgrade1HelpCompleted;
    public void setGameUpgrade1HelpCompleted(bool done)
    {
        FirstArea.GameUpgrade1HelpCompleted = done;
        // Runs after the assignment, so the save already contains the new value.
        SaveWhenDone(done);
    }

    public bool IsGameUpgradePlateHelpCompleted => FirstArea.GameUpgradePlateHelpCompleted;
    public void setGameUpgradePlateHelpCompleted(bool done)
    {
        FirstArea.GameUpgradePlateHelpCompleted = done;
        SaveWhenDone(done);
    }

    public bool IsGameUpgrade2HelpCompleted => FirstArea.GameUpgrade2HelpCompleted;
    public void setGameUpgrade2HelpCompleted(bool done)
    {
        FirstArea.GameUpgrade2HelpCompleted = done;
        SaveWhenDone(done);
    }

    public bool IsGameReplayHelpCompleted => FirstArea.GameReplayHelpCompleted;
    public void setReplayHelpCompleted(bool done)
    {
        FirstArea.GameReplayHelpCompleted = done;
        SaveWhenDone(done);
    }

    public bool IsGameTimerHelpCompleted => FirstArea.GameTimerHelpCompleted;
    public void setGameTimerHelpCompleted(bool done) => FirstArea.GameTimerHelpCompleted = done;

    public bool IsGameHeartHelpCompleted => FirstArea.GameHeartHelpCompleted;
    public void setGameHeartHelpCompleted(bool done) => FirstArea.GameHeartHelpCompleted = done;

    public bool IsGameMapPestryHelpCompleted => FirstArea.GameMapPestryHelpCompleted;
    public void setGameMapPestryHelpCompleted(bool done) => FirstArea.GameMapPestryHelpCompleted = done;

    public bool IsGameIngamePestryHelpCompleted => FirstArea.GameIngamePestryHelpCompleted;
    public void setGameIngamePestryHelpCompleted(bool done) => FirstArea.GameIngamePestryHelpCompleted = done;

    public bool IsGameLollipopHelpCompleted => FirstArea.GameLollipopHelpCompleted;
    public void setGameLollipopHelpCompleted(bool done) => FirstArea.GameLollipopHelpCompleted = done;

    public bool IsGameDustbinHelpCompleted => FirstArea.GameDustbinHelpCompleted;
    public void setGameDustbinHelpCompleted(bool done) => FirstArea.GameDustbinHelpCompleted = done;

    public bool IsGameMapPicnicEventHelpCompleted => FirstArea.GameMapPinicEventHelpCompleted;
    public void setGameMapPinicHelpHelpCompleted(bool done) => FirstArea.GameMapPinicEventHelpCompleted = done;

    /// <summary>
    /// Held on the saved record, not on the first area, and not saved here.
    /// </summary>
    public bool IsEnergyRefillCompleted => gameData.EnergyRefillCompleted;
    public void setEnergyRefillCompleted(bool done) => gameData.EnergyRefillCompleted = done;

    public bool IsDailyTaskHelpCompleted => gameData.DailyTaskHelpCompleted;
    public void setDailyTaskHelpCompleted(bool done)
    {
        gameData.DailyTaskHelpCompleted = done;
        SaveWhenDone(done);
    }

    void SaveWhenDone(bool done)
    {
        // Clearing a flag writes nothing at this point: setDailyTaskHelpCompleted(false) stays in
        // memory until another save.
        if (done)
            saveData();
    }

    /// <summary>Marks the help of the instant-cook, no-burn or extra-tip booster; other boosters have none.</summary>
    public void setBoosterHelpCompleted(int booster, bool done)
    {
        // An id outside 4 to 6 changes nothing, and IsBoosterHelpCompleted still answers true for
        // it. No case saves.
        switch (booster)
        {
            case InstantCookBooster: gameData.InstantCookBoosterHelpCompleted = done; break;
            case NoBurnBooster: gameData.NoBurnBoosterHelpCompleted = done; break;
            case ExtraTipBooster: gameData.ExtraTipBoosterHelpCompleted = done; break;
        }
    }

    /// <summary>Whether a booster's help was seen; true for boosters that have none.</summary>
    public bool IsBoosterHelpCompleted(int booster) => booster switch
    {
        InstantCookBooster => gameData.InstantCookBoosterHelpCompleted,
        NoBurnBooster => gameData.NoBurnBoosterHelpCompleted,
        ExtraTipBooster => gameData.ExtraTipBoosterHelpCompleted,
        _ => true,
    };

    /// <summary>
    /// The range test comes first so that an index such as -1 never reaches the list. Such an area
    /// reads as not shown, even after the setter was called for it.
    /// </summary>
    public bool IsNewAreaUnlockPopUpShown(int area) =>
        area is >= 0 and < GAME_DATA.SavedAreaCount && gameData.areas[area].IsNewAreaUnlockPopupShown;

    /// <summary>Marks an area's unlock popup seen (built-in areas only) and reports the new area in any case. Does not save.</summary>
    public void setNewAreaUnlockPopupShown(int area)
    {
        if (area is >= 0 and < GAME_DATA.SavedAreaCount)
            gameData.areas[area].IsNewAreaUnlockPopupShown = true;
        // Outside the range check and not tied to the flag, so a second call for the same area
        // reports it again.
        StateSeams.Current.CustomAnalytics_NewAreaUnlocked(area);
    }

    /// <summary>The so-close hint was shown; stored under its own key.</summary>
    public bool SocloseHelpShown
    {
        // Answers from the field, without going to the store.
        get => socloseHelpShown;
        set
        {
            socloseHelpShown = value;
            WriteFlag(SocloseHelpShownKey, value);
            // Saves for false as well as true, unlike SaveWhenDone.
            Prefs.Save();
        }
    }
}
