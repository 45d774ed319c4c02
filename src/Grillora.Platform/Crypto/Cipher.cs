using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Grillora.Platform.Crypto;

/// <summary>
/// The cipher of the stored amounts: Rijndael with a 256-bit block and key, CBC, PKCS#7 padding, under a key
/// derived from the pass phrase and a fresh salt (PBKDF2, HMAC-SHA1, 1000 rounds). A value is
/// Base64(salt 32 bytes | vector 32 bytes | ciphertext).
/// </summary>
public sealed class Cipher
{
    public const int KeyBits = 256;
    public const int BlockBytes = KeyBits / 8;
    public const int DerivationRounds = 1000;

    readonly byte[] passPhrase;

    public Cipher(string passPhrase)
    {
        ArgumentException.ThrowIfNullOrEmpty(passPhrase);
        this.passPhrase = Encoding.UTF8.GetBytes(passPhrase);
    }

    /// <summary>Enciphers a text with a fresh salt and vector.</summary>
    public string Encrypt(string plain)
    {
        ArgumentNullException.ThrowIfNull(plain);
        var salt = RandomBytes(BlockBytes);
        var vector = RandomBytes(BlockBytes);
        var cipher = Make(forEncryption: true, salt, vector);
        var ciphertext = cipher.DoFinal(Encoding.UTF8.GetBytes(plain));
        return Convert.ToBase64String([.. salt, .. vector, .. ciphertext]);
    }

    /// <summary>
    /// Deciphers a text. Throws <see cref="CryptographicException"/> when it is not Base64, is too short,
    /// or its padding does not check out (as happens under another pass phrase).
    /// </summary>
    public string Decrypt(string enciphered)
    {
        ArgumentNullException.ThrowIfNull(enciphered);
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(enciphered);
        }
        catch (FormatException e)
        {
            throw new CryptographicException("The enciphered value is not Base64.", e);
        }
        if (bytes.Length < 3 * BlockBytes || bytes.Length % BlockBytes != 0)
            throw new CryptographicException($"The enciphered value has {bytes.Length} bytes; it needs a salt, a vector and whole {BlockBytes}-byte blocks.");

        var cipher = Make(forEncryption: false, bytes[..BlockBytes], bytes[BlockBytes..(2 * BlockBytes)]);
        byte[] plain;
        try
        {
            plain = cipher.DoFinal(bytes, 2 * BlockBytes, bytes.Length - 2 * BlockBytes);
        }
        catch (InvalidCipherTextException e)
        {
            throw new CryptographicException("The enciphered value does not decipher: its padding is wrong (another pass phrase, or damage).", e);
        }
        try
        {
            return StrictUtf8.GetString(plain);
        }
        catch (DecoderFallbackException e)
        {
            throw new CryptographicException("The deciphered value is not UTF-8 text.", e);
        }
    }

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    PaddedBufferedBlockCipher Make(bool forEncryption, byte[] salt, byte[] vector)
    {
        var key = Rfc2898DeriveBytes.Pbkdf2(passPhrase, salt, DerivationRounds, HashAlgorithmName.SHA1, KeyBits / 8);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(KeyBits)), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), vector));
        return cipher;
    }

    /// <summary>Bytes from the cryptographic random source.</summary>
    public static byte[] RandomBytes(int count) => RandomNumberGenerator.GetBytes(count);
}
