using Grillora.Engine;

namespace Grillora.Game.State;

/// <summary>Writing the record to the settings store and reading it back, keeping a copy of a save that does not read.</summary>
public sealed partial class GameData
{
    /// <summary>The key prefix under which copies of damaged saves are kept, numbered from 1, never overwritten.</summary>
    public const string DamagedCopyKey = SaveEnvelope.StorageKey + "_Damaged";

    /// <summary>Writes the record under "GrilloraGameData" and saves the store.</summary>
    public void saveData()
    {
        Prefs.SetString(SaveEnvelope.StorageKey, gameData.ToStored());
        Prefs.Save();
    }

    /// <summary>
    /// Reads the stored save into the record; true when one was read. A save that does not read, or whose
    /// amounts do not decipher, is copied aside first; the record then keeps its start values where it could not read.
    /// </summary>
    public bool loadData()
    {
        if (!Prefs.HasKey(SaveEnvelope.StorageKey))
            return false;
        var stored = Prefs.GetString(SaveEnvelope.StorageKey);
        var restarted = new List<string>();
        var outcome = gameData.ReadStored(stored, restarted);
        if (outcome == SaveReadOutcome.Read)
            return true;

        var copy = KeepDamagedCopy(stored);
        if (outcome == SaveReadOutcome.Unreadable)
            Log.Line($"GameData: the stored save could not be read; it is kept under {copy} and the game starts afresh.");
        else
            Log.Line($"GameData: {string.Join(", ", restarted)} could not be deciphered and start from their start values; the save is kept under {copy}.");
        Prefs.Save();
        return outcome == SaveReadOutcome.AmountsRestarted;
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
