using Grillora.Engine;
using Grillora.Game.Gallery;
using Grillora.Game.State;

namespace Grillora.Game;

/// <summary>How a launch of the game begins.</summary>
public sealed record GameStart
{
    public required string DataDirectory { get; init; }
    public string? ContentDirectory { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public TimeProvider Wall { get; init; } = TimeProvider.System;

    /// <summary>The scene to open first; the logo unless a tool asks for another.</summary>
    public int FirstScene { get; init; } = SceneIds.Logo;
}

/// <summary>Makes runs of the game: the one place that knows which scene is which.</summary>
public static class GrilloraGame
{
    public const string Version = "1.0";

    /// <summary>A new run with its first scene loaded.</summary>
    public static Run Start(GameStart start)
    {
        Directory.CreateDirectory(start.DataDirectory);
        var run = new Run(new RunOptions
        {
            Seed = start.Seed,
            DataDirectory = start.DataDirectory,
            ContentDirectory = start.ContentDirectory ?? ContentLocator.Find(),
            Wall = start.Wall,
            SceneFactory = MakeScene,
        });
        GameData.Launch(run);
        using (run.Enter())
            run.Scenes.LoadNow(start.FirstScene);
        return run;
    }

    static Scene MakeScene(int index) => index switch
    {
        SceneIds.KitShowcase => new KitShowcaseScene(),
        SceneIds.Bench => new BenchScene(),
        >= SceneIds.FirstRestaurant and < SceneIds.FirstRestaurant + 7 => new Level.Loop.RestaurantScene(index - SceneIds.FirstRestaurant),
        SceneIds.LevelScreens => new LevelUi.LevelScreensScene(),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "No scene has this index."),
    };
}
