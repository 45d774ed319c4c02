using System.Globalization;
using Grillora.Platform.Crypto;

namespace Grillora.Game.State;

/// <summary>Enciphers and deciphers the stored amounts, so the save never holds them as plain numbers.</summary>
public sealed class Currency(string passPhrase)
{
    /// <summary>Key size and cipher block size, in bits.</summary>
    public const int Keysize = Cipher.KeyBits;

    /// <summary>Rounds of the key derivation.</summary>
    public const int DerivationIterations = Cipher.DerivationRounds;

    readonly Cipher cipher = new(passPhrase);

    /// <summary>Enciphers a text under a key derived from the pass phrase and a fresh salt; salt and vector lead the result.</summary>
    public static string Encrypt(string plainText, string passPhrase) => new Cipher(passPhrase).Encrypt(plainText);

    /// <summary>Deciphers a text made by <see cref="Encrypt"/>; throws when it is not one, or not under this pass phrase.</summary>
    public static string Decrypt(string cipherText, string passPhrase) => new Cipher(passPhrase).Decrypt(cipherText);

    /// <summary>32 bytes from the cryptographic random source.</summary>
    public static byte[] Generate256BitsOfRandomEntropy() => Cipher.RandomBytes(Cipher.BlockBytes);

    /// <summary>The enciphered text of a fixed value; whole numbers come out as plain digits.</summary>
    public string setDefault(double value) => cipher.Encrypt(Format(value));

    public double getOriginalDouble(string text) => double.Parse(cipher.Decrypt(text), NumberStyles.Float, CultureInfo.InvariantCulture);

    public int getOriginalInt(string text) => int.Parse(cipher.Decrypt(text), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public float getOriginalFloat(string text) => float.Parse(cipher.Decrypt(text), NumberStyles.Float, CultureInfo.InvariantCulture);

    // No clamping here: a difference may go below zero and the caller decides.
    public string getGoldCoinsByAdd(string text, double amount) => cipher.Encrypt(Format(getOriginalDouble(text) + amount));

    public string getGoldCoinsByAdd(string text, int amount) => cipher.Encrypt(Format(getOriginalInt(text) + amount));

    public string getGoldCoinsByAdd(string text, float amount) => cipher.Encrypt(Format(getOriginalFloat(text) + amount));

    public string getGoldCoinsBySub(string text, double amount) => cipher.Encrypt(Format(getOriginalDouble(text) - amount));

    public string getGoldCoinsBySub(string text, int amount) => cipher.Encrypt(Format(getOriginalInt(text) - amount));

    public string getGoldCoinsBySub(string text, float amount) => cipher.Encrypt(Format(getOriginalFloat(text) - amount));

    static string Format(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Format(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
