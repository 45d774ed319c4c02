using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Map;

namespace Grillora.Game.Gallery;

/// <summary>
/// The bench's map case: the hub's world map mid-game, flung back and forth along the first world at a brisk
/// finger's speed, so every frame draws new stretches of landscape, buttons and ambient life.
/// </summary>
public static class MapBench
{
    const float Speed = 1400;
    const float Span = 9000;

    /// <summary>Opens the hub on the map, a player in the seafood shack's stretch.</summary>
    public static void Prepare(Run run)
    {
        NewPlayer.Save();
        run.Scenes.LoadNow(SceneIds.Hub);
        run.Step();
        run.Step();
        MapStates.ReachLevel(2, 30, starredSubLevels: 1);
        GameManager.Instance!.WorldMap.ResetGame(2);
        run.Step();
        run.Step();
        LevelManager.instance!.ShowCurrentLevel(true);
        run.Step();
    }

    /// <summary>Moves the shown world to where the fling has got to after <paramref name="seconds"/>.</summary>
    public static void Scroll(float seconds)
    {
        var view = LevelManager.instance!.ShownView;
        var phase = (seconds * Speed / Span) % 2f;
        var along = phase < 1 ? phase : 2 - phase;
        view.ScrollTo(LevelManager.LeadIn + along * Span);
    }
}
