namespace Grillora.Engine.Audio;

/// <summary>The resonances that make a buzz sound like a vowel, for the customers' chirps.</summary>
internal static class Formants
{
    /// <summary>Three formant frequencies (Hz, an adult voice) and their levels (linear).</summary>
    public readonly record struct Vowel(double F1, double F2, double F3, double G1, double G2, double G3);

    static Vowel Of(double f1, double f2, double f3, double g2Db, double g3Db) =>
        new(f1, f2, f3, 1, Math.Pow(10, g2Db / 20), Math.Pow(10, g3Db / 20));

    public static readonly Vowel A = Of(760, 1200, 2700, -5, -18);
    public static readonly Vowel E = Of(520, 1850, 2550, -9, -14);
    public static readonly Vowel I = Of(300, 2250, 3000, -16, -13);
    public static readonly Vowel O = Of(480, 820, 2750, -6, -24);
    public static readonly Vowel U = Of(330, 720, 2450, -15, -28);
    public static readonly Vowel M = Of(260, 1300, 2500, -26, -32); // a hum with closed lips

    public static bool IsVowel(char c) => c is 'a' or 'e' or 'i' or 'o' or 'u' or 'm';

    public static Vowel Get(char c) => c switch
    {
        'a' => A,
        'e' => E,
        'i' => I,
        'o' => O,
        'u' => U,
        _ => M,
    };

    /// <summary>The vowel at a point (0 to 1) of a run of vowels, blended between neighbours.</summary>
    public static Vowel At(string vowels, double position)
    {
        if (vowels.Length == 1)
            return Get(vowels[0]);
        var x = Math.Clamp(position, 0, 1) * (vowels.Length - 1);
        var index = Math.Min((int)x, vowels.Length - 2);
        var t = x - index;
        t = t * t * (3 - 2 * t); // the mouth moves smoothly, not linearly
        var a = Get(vowels[index]);
        var b = Get(vowels[index + 1]);
        return new Vowel(
            Lerp(a.F1, b.F1, t), Lerp(a.F2, b.F2, t), Lerp(a.F3, b.F3, t),
            Lerp(a.G1, b.G1, t), Lerp(a.G2, b.G2, t), Lerp(a.G3, b.G3, t));
    }

    static double Lerp(double a, double b, double t) => a + (b - a) * t;
}
