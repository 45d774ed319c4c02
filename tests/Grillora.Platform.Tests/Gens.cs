using CsCheck;

namespace Grillora.Platform.Tests;

/// <summary>Generators shared by the property tests.</summary>
static class Gens
{
    /// <summary>Well-formed text: any characters but lone surrogate halves, with an emoji now and then.</summary>
    public static readonly Gen<string> Text =
        Gen.Frequency(
                (20, Gen.Char.Where(c => !char.IsSurrogate(c)).Select(c => c.ToString())),
                (1, Gen.Const("🍳")))
            .Array[0, 40]
            .Select(string.Concat);
}
