/*
 * Describes the amounts a save keeps as enciphered text, so that one loop can check and restart
 * them without naming each field. GAME_DATA.ReadJson walks All, asks Reads whether each text
 * deciphers, and on failure writes the enciphered Start back through Text.
 */
namespace Grillora.Game.State;

/// <summary>How a stored amount is parsed and counted.</summary>
public enum AmountKind
{
    /// <summary>
    /// The kind picks only the parser, here double; Start is a double for every kind.
    /// </summary>
    Real,
    Integer,
    Single,
}

/// <summary>One of the thirteen stored amounts of the saved record: its key, kind, start value and text field.</summary>
public sealed record StoredAmount(string Key, AmountKind Kind, double Start, StoredAmount.TextOf Text)
{
    /// <summary>
    /// Returns a reference to the field, not its value, so an assignment to Text(record) replaces
    /// the text inside the record.
    /// </summary>
    public delegate ref string TextOf(GAME_DATA record);

    /// <summary>The amounts in saved order.</summary>
    public static readonly IReadOnlyList<StoredAmount> All =
    [
        new("GAME_COINS", AmountKind.Real, 500, static d => ref d.GAME_COINS),
        new("GAME_GEMS", AmountKind.Real, 50, static d => ref d.GAME_GEMS),
        new("GAME_ENERGY", AmountKind.Real, 5, static d => ref d.GAME_ENERGY),
        new("GAME_DINNERDASH_CUSTOMER", AmountKind.Real, 0, static d => ref d.GAME_DINNERDASH_CUSTOMER),
        new("GAME_EXTRA_CUSTOMERS", AmountKind.Integer, 3, static d => ref d.GAME_EXTRA_CUSTOMERS),
        new("GAME_SECOND_CHANCE", AmountKind.Integer, 1, static d => ref d.GAME_SECOND_CHANCE),
        new("GAME_LOLLIPOP", AmountKind.Integer, 1, static d => ref d.GAME_LOLLIPOP),
        new("GAME_EXTRA_TIME", AmountKind.Single, 30, static d => ref d.GAME_EXTRA_TIME),
        new("GAME_PESTRY_COUNT", AmountKind.Integer, 1, static d => ref d.GAME_PESTRY_COUNT),
        new("GAME_PESTRY_LEVEL", AmountKind.Integer, 0, static d => ref d.GAME_PESTRY_LEVEL),
        new("PowerDontBurnCount", AmountKind.Real, 3, static d => ref d.PowerDontBurnCount),
        new("PowerDoubleMoneyCount", AmountKind.Real, 3, static d => ref d.PowerDoubleMoneyCount),
        new("PowerInstantCookCount", AmountKind.Real, 3, static d => ref d.PowerInstantCookCount),
    ];

    /// <summary>Whether a text deciphers to a number of this amount's kind.</summary>
    public bool Reads(Currency currency, string text)
    {
        try
        {
            // The number is thrown away; only whether parsing throws matters. A kind without its
            // own arm would be parsed as a float.
            _ = Kind switch
            {
                AmountKind.Real => currency.getOriginalDouble(text),
                AmountKind.Integer => currency.getOriginalInt(text),
                _ => currency.getOriginalFloat(text),
            };
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException or System.Security.Cryptography.CryptographicException or ArgumentException)
        {
            // Only the listed exceptions count as unreadable; any other passes through and ends
            // ReadJson midway.
            return false;
        }
    }
}
