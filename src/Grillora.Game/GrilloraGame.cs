using Grillora.Engine;
using Grillora.Game.Gallery;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Platform.Settings;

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

    /// <summary>A language to store as the chosen one before the first scene loads, as the gallery does.</summary>
    public string? Language { get; init; }

    /// <summary>Keeps the plain log lines, which the game otherwise drops once it starts; errors are always logged.</summary>
    public bool DebugLog { get; init; }

    /// <summary>Invite links the game was opened with; their invites are taken before the map first shows.</summary>
    public IReadOnlyList<string> Links { get; init; } = [];

    /// <summary>Where a shared invite link is copied; the desktop's clipboard.</summary>
    public Action<string>? CopyToClipboard { get; init; }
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
        using (run.Enter())
        {
            GameData.OpenSettings(run);
            run.Locals.TryGet<SettingsStore>(out var opened);
            var store = opened!;
            run.Locals.Set(new StoreCloser(store));
            if (start.Language is { } language)
            {
                store.SetString(Localise.LangKey, language);
                store.Save();
            }
            LogOutput.DebugLogOn = start.DebugLog;
            GameData.Launch(run);
            Online.LocalServices.Launch(run);
            Online.OnlineServices.Launch(run, start.Links, start.CopyToClipboard);
            run.Scenes.LoadNow(start.FirstScene);
        }
        return run;
    }

    /// <summary>The file the run's settings store keeps in the data folder.</summary>
    public const string SettingsFile = GameData.SettingsFileName;

    /// <summary>Writes what the run asked to save when the run ends, so the next launch on the folder finds it.</summary>
    sealed class StoreCloser(SettingsStore store) : IDisposable
    {
        public void Dispose() => store.Close();
    }

    static Scene MakeScene(int index) => index switch
    {
        SceneIds.Logo => new LogoScene(),
        SceneIds.Hub => new HubScene(),
        SceneIds.Bonus => new Bonus.BonusScene(),
        SceneIds.KitShowcase => new KitShowcaseScene(),
        SceneIds.Bench => new BenchScene(),
        >= SceneIds.FirstRestaurant and < SceneIds.FirstRestaurant + 7 => Level.Loop.RestaurantScene.Playable(index - SceneIds.FirstRestaurant),
        SceneIds.EventE or SceneIds.EventI => Level.Loop.RestaurantScene.PlayableEvent(index),
        SceneIds.LevelScreens => new LevelUi.LevelScreensScene(),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "No scene has this index."),
    };
}
