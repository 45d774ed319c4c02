/*
 * Checks the cipher for stored values and the CRC-32 checksum beside it. An enciphered value is
 * base64 text over a 32-byte salt, a 32-byte vector and then whole 32-byte blocks, and Decrypt
 * throws CryptographicException for text that does not fit this or does not decipher properly.
 */
using System.Security.Cryptography;
using System.Text;
using Grillora.Platform.Crypto;

namespace Grillora.Platform.Tests.Crypto;

public class CipherTests
{
    /// <summary>
    /// A fixed value from storage. It pins the format and key derivation, which round trips alone
    /// would not, since those still pass if both directions change together.
    /// </summary>
    const string FiveHundred =
        "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8gISIjJCUmJygpKissLS4vMDEyMzQ1Njc4OTo7PD0+P57p0lJlJta0rkeSlZMxuSr/785P2Fohpld93m7G4fJR";

    static readonly Cipher Ours = new(AppSettings.Load(AppContext.BaseDirectory, null).PassPhrase);

    [Fact]
    public void A_stored_amount_deciphers_with_the_shipped_pass_phrase() =>
        Assert.Equal("500", Ours.Decrypt(FiveHundred));

    /// <summary>
    /// The lengths follow from the layout: 32 + 32 + 32 bytes make 96, or 128 base64 characters,
    /// and a second block makes 128 bytes, or 172 characters.
    /// </summary>
    [Theory]
    [InlineData("500", 128)]
    [InlineData("-2", 128)]
    [InlineData("0.5", 128)]
    [InlineData("1234567890123456789012345678901", 128)] // 31 bytes: still one block
    [InlineData("12345678901234567890123456789012", 172)] // 32 bytes gain a whole block of padding
    [InlineData("Crème brûlée", 128)]
    public void Enciphering_twice_gives_two_texts_that_both_read_back(string plain, int length)
    {
        var first = Ours.Encrypt(plain);
        var second = Ours.Encrypt(plain);

        Assert.NotEqual(first, second);
        Assert.Equal(length, first.Length);
        Assert.Equal(plain, Ours.Decrypt(first));
        Assert.Equal(plain, Ours.Decrypt(second));
    }

    [Fact]
    public void Salt_and_vector_are_drawn_apart()
    {
        // Bytes 0 to 31 are the salt and 32 to 63 the vector; equal halves would mean one draw was
        // used for both.
        var bytes = Convert.FromBase64String(Ours.Encrypt("5"));

        Assert.NotEqual(bytes[..32], bytes[32..64]);
    }

    [Theory]
    [InlineData("not base64")]
    [InlineData("AAAA")] // too short for salt, vector and a block
    [InlineData(FiveHundred + "AAAA")] // not whole blocks
    public void A_text_that_is_no_enciphered_value_is_refused(string text) =>
        Assert.Throws<CryptographicException>(() => Ours.Decrypt(text));

    [Fact]
    public void A_value_under_another_pass_phrase_is_refused() =>
        Assert.Throws<CryptographicException>(() => new Cipher("OtherKeyAbc@spoon").Decrypt(FiveHundred));

    [Fact]
    public void A_damaged_last_block_is_refused()
    {
        var bytes = Convert.FromBase64String(FiveHundred);
        // XOR with a non-zero value is certain to change the byte, whatever it held.
        bytes[^1] ^= 0x55;

        Assert.Throws<CryptographicException>(() => Ours.Decrypt(Convert.ToBase64String(bytes)));
    }

    [Fact]
    public void Crc32_is_the_standard_one()
    {
        // 0xCBF43926 is the well-known CRC-32 check value for these nine digits. Crc32Text gives
        // the same number as unsigned decimal text.
        Assert.Equal(0xCBF43926u, Checksum.Crc32(Encoding.ASCII.GetBytes("123456789")));
        Assert.Equal("3421780262", Checksum.Crc32Text("123456789"));
    }
}
