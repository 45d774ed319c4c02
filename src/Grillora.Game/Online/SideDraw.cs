using Grillora.Engine;

namespace Grillora.Game.Online;

/// <summary>
/// Numbers the services draw for themselves (a tracker's customer number, a reminder's line) that no game rule
/// reads. They mix the run's seed with the wall clock's start and a salt, so they leave the run's own random
/// source untouched (a replay of the same seed and taps plays the same) and still differ from launch to launch.
/// </summary>
public static class SideDraw
{
    /// <summary>A whole number from <paramref name="min"/> inclusive to <paramref name="max"/> exclusive.</summary>
    public static int Next(int salt, int min, int max)
    {
        var run = Run.Current;
        var x = (ulong)run.Options.Seed * 0x9E3779B97F4A7C15UL
            ^ (ulong)run.Wall.GetUtcNow().ToUnixTimeMilliseconds()
            ^ ((ulong)(uint)salt << 32);
        // One round of a well-mixed 64-bit hash.
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        x ^= x >> 31;
        return min + (int)(x % (ulong)(max - min));
    }
}
