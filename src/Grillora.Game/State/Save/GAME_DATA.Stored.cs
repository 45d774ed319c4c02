
namespace Grillora.Game.State;

/// <summary>How reading a stored save went.</summary>
public enum SaveReadOutcome
{
    /// <summary>Every field was read.</summary>
    Read,

    /// <summary>Read, but some amounts could not be deciphered and start again from their start values.</summary>
    AmountsRestarted,

    /// <summary>Not a save at all (cut short, bit-flipped, empty): nothing in the record changed.</summary>
    Unreadable,
}

public sealed partial class GAME_DATA
{
    /// <summary>The record in its stored form.</summary>
    public string ToStored() => SaveEnvelope.Seal(getJsonObject());

    /// <summary>
    /// Reads a stored save into this record. A text that is no save changes nothing; an amount that
    /// does not decipher would fail every later read, so it restarts from its start value instead.
    /// </summary>
    public SaveReadOutcome ReadStored(string stored, List<string>? restartedAmounts = null)
    {
        try
        {
            setJsonObject(SaveEnvelope.Open(stored));
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            return SaveReadOutcome.Unreadable;
        }
        var outcome = SaveReadOutcome.Read;
        foreach (var amount in StoredAmount.All)
        {
            if (amount.Reads(Cipher, amount.Text(this)))
                continue;
            amount.Text(this) = Cipher.setDefault(amount.Start);
            restartedAmounts?.Add(amount.Key);
            outcome = SaveReadOutcome.AmountsRestarted;
        }
        return outcome;
    }
}
