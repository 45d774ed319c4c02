using Grillora.Desktop;
using Grillora.Engine;

namespace Grillora.DevKit.Bench;

/// <summary>
/// The C allocator set in a bench child as the game sets it in its window: large blocks in mappings of their own from
/// the start, and the free pages handed back a moment after each scene change. GRILLORA_BENCH_ALLOCATOR=default leaves
/// the C library's own settings, to compare.
/// </summary>
static class GameHeap
{
    static readonly bool AsTheGame = Environment.GetEnvironmentVariable("GRILLORA_BENCH_ALLOCATOR") != "default";

    /// <summary>Call first in the child, before the window opens, as the game's own start does.</summary>
    public static void SetUp()
    {
        if (AsTheGame)
            NativeHeap.KeepLargeBlocksApart();
    }

    /// <summary>Call once the run is made, as the game does before its first frame.</summary>
    public static void TrimAfterSceneChanges(Run run)
    {
        if (AsTheGame)
            NativeHeap.TrimAfterSceneChanges(run);
    }
}
