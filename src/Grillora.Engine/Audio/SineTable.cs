namespace Grillora.Engine.Audio;

/// <summary>A sine read from a table: far cheaper than the library sine, and within 1e-6 of it.</summary>
internal static class SineTable
{
    const int Size = 4096;
    static readonly double[] Table = Build();

    static double[] Build()
    {
        var table = new double[Size + 1];
        for (var i = 0; i <= Size; i++)
            table[i] = Math.Sin(2 * Math.PI * i / Size);
        return table;
    }

    /// <summary>The sine of a phase in turns, from 0 up to (not including) 1.</summary>
    public static double Sin(double phase)
    {
        var x = phase * Size;
        var i = (int)x;
        if ((uint)i >= Size)
        {
            x -= Math.Floor(phase) * Size;
            i = Math.Clamp((int)x, 0, Size - 1);
        }
        var t = x - i;
        return Table[i] + (Table[i + 1] - Table[i]) * t;
    }
}
