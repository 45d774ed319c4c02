using Grillora.Engine;

namespace Grillora.Game.State;

/// <summary>What the player is told about the save when the map first shows.</summary>
public enum SaveNotice
{
    None,

    /// <summary>The save did not read; the game goes on from the last save that read cleanly.</summary>
    RestoredLastGood,

    /// <summary>The save did not read and there was no good one to fall back on: a new game.</summary>
    StartedAfresh,

    /// <summary>The save read, but some amounts did not and start again from their start values.</summary>
    AmountsRestarted,

    /// <summary>The settings file was damaged and its backup was used.</summary>
    SettingsFromBackup,

    /// <summary>The settings file and its backup were both damaged: everything starts afresh.</summary>
    SettingsLost,
}

/// <summary>Writing the record to the settings store and reading it back, keeping copies of saves that do not read.</summary>
public sealed partial class GameData
{
    /// <summary>The key prefix under which copies of damaged saves are kept, numbered from 1, never overwritten.</summary>
    public const string DamagedCopyKey = SaveEnvelope.StorageKey + "_Damaged";

    /// <summary>The key of the last save that read cleanly at a launch; a damaged save falls back on it.</summary>
    public const string LastGoodKey = SaveEnvelope.StorageKey + "_LastGood";

    // The kinds of backend request a save sends while the player is signed in.
    const int STORE_DATA_API = 2;
    const int UPDATE_PROFILE_GAMEDATA = 4;

    /// <summary>What went wrong with the save at this launch, until the player has been told.</summary>
    public SaveNotice PendingSaveNotice { get; private set; }

    /// <summary>Writes the record under "GrilloraGameData" and saves the store; while signed in, also sends the cloud copy and the progress.</summary>
    public void saveData()
    {
        // Only the copy of the values is taken here; the store's writer packs it off the game thread.
        Prefs.SetStringLater(SaveEnvelope.StorageKey, gameData.ToStoredLater());
        Prefs.Save();
        var seams = StateSeams.Current;
        if (!GoogleEnable || !seams.GoogleSignIn_IsSignIn())
            return;
        seams.HttpRequestHandler_addHttpRequest(STORE_DATA_API);
        seams.HttpRequestHandler_addHttpRequest(UPDATE_PROFILE_GAMEDATA);
    }

    /// <summary>
    /// Reads the stored save into the record; true when one was read. A save that does not read cleanly is
    /// copied aside, and the last save that did is used instead when there is one; the player is told.
    /// </summary>
    public bool loadData()
    {
        NoteSettingsRecovery();
        if (!Prefs.HasKey(SaveEnvelope.StorageKey))
            return false;
        var stored = Prefs.GetString(SaveEnvelope.StorageKey);
        if (GAME_DATA.CheckStored(stored) == SaveReadOutcome.Read)
        {
            gameData.ReadStored(stored);
            if (Prefs.GetString(LastGoodKey) != stored)
                Prefs.SetString(LastGoodKey, stored);
            return true;
        }

        var copy = KeepDamagedCopy(stored);
        Prefs.Save();
        var lastGood = Prefs.GetString(LastGoodKey);
        if (lastGood.Length > 0 && GAME_DATA.CheckStored(lastGood) == SaveReadOutcome.Read)
        {
            gameData.ReadStored(lastGood);
            Log.Line($"GameData: the stored save did not read; it is kept under {copy} and the game goes on from the last good save.");
            Notify(SaveNotice.RestoredLastGood);
            return true;
        }

        var restarted = new List<string>();
        var outcome = gameData.ReadStored(stored, restarted);
        if (outcome == SaveReadOutcome.Unreadable)
        {
            Log.Line($"GameData: the stored save could not be read; it is kept under {copy} and the game starts afresh.");
            Notify(SaveNotice.StartedAfresh);
            return false;
        }
        Log.Line($"GameData: {string.Join(", ", restarted)} could not be deciphered and start from their start values; the save is kept under {copy}.");
        Notify(SaveNotice.AmountsRestarted);
        return true;
    }

    /// <summary>The player has been told; the notice is not shown again.</summary>
    public void ClearSaveNotice() => PendingSaveNotice = SaveNotice.None;

    // The store's own recovery is the bigger news, so a save problem found after it does not replace it.
    void Notify(SaveNotice notice)
    {
        if (PendingSaveNotice is SaveNotice.None)
            PendingSaveNotice = notice;
        WakeUpdates();
    }

    void NoteSettingsRecovery()
    {
        var store = Prefs;
        if (store.Origin == Platform.Settings.SettingsOrigin.Backup)
            Notify(SaveNotice.SettingsFromBackup);
        else if (store.Origin == Platform.Settings.SettingsOrigin.Lost)
            Notify(SaveNotice.SettingsLost);
    }

    string KeepDamagedCopy(string stored)
    {
        var n = 1;
        while (Prefs.HasKey(DamagedCopyKey + n))
            n++;
        var key = DamagedCopyKey + n;
        Prefs.SetString(key, stored);
        return key;
    }
}
