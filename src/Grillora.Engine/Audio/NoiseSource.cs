namespace Grillora.Engine.Audio;

/// <summary>A small seeded random source, so every render of a sound is the same to the bit.</summary>
internal struct NoiseSource(ulong seed)
{
    ulong state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>Uniform in [0, 1).</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return (state >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public double Signed() => Next() * 2 - 1;

    /// <summary>A stable seed from a name, the same on every machine and run.</summary>
    public static ulong Seed(string text, int salt)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
            hash = (hash ^ c) * 1099511628211UL;
        return (hash ^ (ulong)salt * 0x9E3779B97F4A7C15UL) | 1;
    }
}
