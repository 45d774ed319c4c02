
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
    /// The record's values as they are now, to be put in their stored form later and on any thread: the JSON tree
    /// is the copy (its values are plain and never change), and the writing, packing and Base64 wait for the call.
    /// </summary>
    public Func<string> ToStoredLater()
    {
        var snapshot = getJsonObject();
        return () => SaveEnvelope.Seal(snapshot);
    }

    /// <summary>
    /// Reads a stored save into this record. A text that is no save changes nothing; an amount that
    /// does not decipher would fail every later read, so it restarts from its start value instead.
    /// </summary>
    public SaveReadOutcome ReadStored(string stored, List<string>? restartedAmounts = null)
    {
        string json;
        try
        {
            json = SaveEnvelope.Open(stored);
        }
        catch (InvalidDataException)
        {
            return SaveReadOutcome.Unreadable;
        }
        return ReadJson(json, restartedAmounts);
    }

    /// <summary>Reads a save's JSON text into this record, by the same rules as <see cref="ReadStored"/>.</summary>
    public SaveReadOutcome ReadJson(string json, List<string>? restartedAmounts = null)
    {
        try
        {
            setJsonObject(json);
        }
        catch (FormatException)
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

    /// <summary>How a stored save would read, found on a scratch record so that nothing in use changes.</summary>
    public static SaveReadOutcome CheckStored(string stored) => new GAME_DATA().ReadStored(stored);

    /// <summary>How a save's JSON text would read, found on a scratch record.</summary>
    public static SaveReadOutcome CheckJson(string json) => new GAME_DATA().ReadJson(json);
}
