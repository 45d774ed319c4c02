/*
 * Checks how Currency turns an amount into enciphered text and back under a pass phrase. The
 * instance writes with setDefault, reads with the getOriginal methods and does sums directly on
 * enciphered text, while the static Decrypt shows the plain text inside. Damaged text and text
 * written under another phrase must throw instead of giving a number.
 */
using System.Security.Cryptography;
using Grillora.Game.State;

namespace Grillora.Game.Tests.State;

public class CurrencyTests
{
    const string Phrase = "GrilloraKey@spoon";
    static readonly Currency currency = new(Phrase);

    [Fact]
    public void A_value_enciphered_with_our_pass_phrase_reads_back_as_500()
    {
        // A fixed text from outside the test pins the stored format: a change that only kept
        // writing and reading in step with each other would still fail here.
        const string stored = "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8gISIjJCUmJygpKissLS4vMDEyMzQ1Njc4OTo7PD0+P57p0lJlJta0rkeSlZMxuSr/785P2Fohpld93m7G4fJR";

        Assert.Equal("500", Currency.Decrypt(stored, Phrase));
        Assert.Equal(500, currency.getOriginalInt(stored));
    }

    /// <summary>
    /// The rows mix short and very long numbers, so the fixed length shows that the text does not
    /// give away the size of the amount.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-2)]
    [InlineData(123456789012.5)]
    [InlineData(-1.2345678901234567E-300)]
    public void Every_value_is_128_characters_and_two_writes_differ(double value)
    {
        var first = currency.setDefault(value);
        var second = currency.setDefault(value);

        Assert.NotEqual(first, second);
        Assert.All(new[] { first, second }, t => Assert.Equal(128, t.Length));
        Assert.Equal(value, currency.getOriginalDouble(first));
        Assert.Equal(value, currency.getOriginalDouble(second));
    }

    [Fact]
    public void Whole_numbers_read_back_through_every_kind()
    {
        var five = currency.setDefault(5);

        Assert.Equal("5", Currency.Decrypt(five, Phrase));
        Assert.Equal(5, currency.getOriginalInt(five));
        Assert.Equal(5f, currency.getOriginalFloat(five));
    }

    [Fact]
    public void Arithmetic_keeps_the_kind_and_never_clamps()
    {
        var three = currency.setDefault(3);

        // 3 - 5 goes below zero and stays there, and the plain text is "-2" with no decimal part
        // because both operands are whole.
        Assert.Equal("-2", Currency.Decrypt(currency.getGoldCoinsBySub(three, 5), Phrase));
        Assert.Equal(4.5, currency.getOriginalDouble(currency.getGoldCoinsByAdd(three, 1.5)));
        Assert.Equal(2.75f, currency.getOriginalFloat(currency.getGoldCoinsBySub(three, 0.25f)));
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("")]
    [InlineData("AAAA")]
    public void Text_that_is_not_an_enciphered_amount_fails(string text) =>
        Assert.ThrowsAny<Exception>(() => currency.getOriginalDouble(text));

    [Fact]
    public void A_value_under_another_pass_phrase_does_not_read()
    {
        var foreign = new Currency("SomeOtherKey@phrase").setDefault(500);

        var error = Record.Exception(() => currency.getOriginalDouble(foreign));

        // A wrong key can fail in the deciphering itself or yield text that is no number, so
        // either exception type is accepted. With no exception at all, error is null and the
        // assertion fails.
        Assert.True(error is CryptographicException or FormatException, error?.GetType().Name);
    }
}
