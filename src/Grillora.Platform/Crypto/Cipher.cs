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
        throw new NotImplementedException();
    }

    /// <summary>
    /// Deciphers a text. Throws <see cref="CryptographicException"/> when it is not Base64, is too short,
    /// or its padding does not check out (as happens under another pass phrase).
    /// </summary>
    public string Decrypt(string enciphered)
    {
        throw new NotImplementedException();
    }

    /// <summary>Bytes from the cryptographic random source.</summary>
    public static byte[] RandomBytes(int count) => RandomNumberGenerator.GetBytes(count);
}
