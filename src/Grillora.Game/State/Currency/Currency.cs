using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Grillora.Game.State;

/// <summary>Enciphers and deciphers the stored amounts, so the save never holds them as plain numbers.</summary>
public sealed class Currency(string passPhrase)
{
    /// <summary>Key size and cipher block size, in bits.</summary>
    public const int Keysize = 256;

    /// <summary>Rounds of the key derivation.</summary>
    public const int DerivationIterations = 1000;

    const int BlockBytes = Keysize / 8;

    /// <summary>Enciphers a text under a key derived from the pass phrase and a fresh salt; salt and vector lead the result.</summary>
    public static string Encrypt(string plainText, string passPhrase)
    {
        var salt = Generate256BitsOfRandomEntropy();
        var iv = Generate256BitsOfRandomEntropy();
        var cipherText = Run(forEncryption: true, DeriveKey(passPhrase, salt), iv, Encoding.UTF8.GetBytes(plainText));
        return Convert.ToBase64String([.. salt, .. iv, .. cipherText]);
    }

    /// <summary>Deciphers a text made by <see cref="Encrypt"/>; throws when it is not one, or not under this pass phrase.</summary>
    public static string Decrypt(string cipherText, string passPhrase)
    {
        var bytes = Convert.FromBase64String(cipherText);
        if (bytes.Length < 3 * BlockBytes || bytes.Length % BlockBytes != 0)
            throw new CryptographicException("An enciphered amount needs a salt, a vector and whole cipher blocks.");
        var salt = bytes.AsSpan(0, BlockBytes).ToArray();
        var iv = bytes.AsSpan(BlockBytes, BlockBytes).ToArray();
        var plain = Run(forEncryption: false, DeriveKey(passPhrase, salt), iv, bytes.AsSpan(2 * BlockBytes).ToArray());
        return Encoding.UTF8.GetString(plain);
    }

    /// <summary>32 bytes from the cryptographic random source.</summary>
    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(BlockBytes);

    /// <summary>The enciphered text of a fixed value; whole numbers come out as plain digits.</summary>
    public string setDefault(double value) => Encrypt(Format(value), passPhrase);

    public double getOriginalDouble(string text) => double.Parse(Decrypt(text, passPhrase), NumberStyles.Float, CultureInfo.InvariantCulture);

    public int getOriginalInt(string text) => int.Parse(Decrypt(text, passPhrase), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public float getOriginalFloat(string text) => float.Parse(Decrypt(text, passPhrase), NumberStyles.Float, CultureInfo.InvariantCulture);

    // No clamping here: a difference may go below zero and the caller decides.
    public string getGoldCoinsByAdd(string text, double amount) => Encrypt(Format(getOriginalDouble(text) + amount), passPhrase);

    public string getGoldCoinsByAdd(string text, int amount) => Encrypt(Format(getOriginalInt(text) + amount), passPhrase);

    public string getGoldCoinsByAdd(string text, float amount) => Encrypt(Format(getOriginalFloat(text) + amount), passPhrase);

    public string getGoldCoinsBySub(string text, double amount) => Encrypt(Format(getOriginalDouble(text) - amount), passPhrase);

    public string getGoldCoinsBySub(string text, int amount) => Encrypt(Format(getOriginalInt(text) - amount), passPhrase);

    public string getGoldCoinsBySub(string text, float amount) => Encrypt(Format(getOriginalFloat(text) - amount), passPhrase);

    static string Format(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Format(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    static byte[] DeriveKey(string passPhrase, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(passPhrase), salt, DerivationIterations, HashAlgorithmName.SHA1, BlockBytes);

    // Rijndael with a 256-bit block (not AES), CBC, PKCS#7 padding.
    static byte[] Run(bool forEncryption, byte[] key, byte[] iv, byte[] input)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        try
        {
            return cipher.DoFinal(input);
        }
        catch (InvalidCipherTextException e)
        {
            throw new CryptographicException("The amount was not enciphered under this pass phrase.", e);
        }
    }
}
