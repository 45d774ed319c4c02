using Grillora.Platform.Settings;

namespace Grillora.Game.State;

/// <summary>The state manager: owns the player's saved record and answers the game's questions about it.</summary>
public sealed partial class GameData : Singleton<GameData>
{
    /// <summary>The saved record; the rest of the game reaches the player's state through it.</summary>
    public readonly GAME_DATA gameData = new();

    /// <summary>The art shown for a player who has no profile picture.</summary>
    public string DefaultProfileImage = "profile/default";

    /// <summary>When set, every sub-level reads as starred for the map, the keys and the daily tasks.</summary>
    public bool AllAreaUnlock
    {
        get;
        set
        {
            field = value;
            ProgressChanged();
        }
    }

    /// <summary>Tutorials run only while set.</summary>
    public bool FTUE = true;

    // Level counts of the content: per built-in area, and per event restaurant.
    public readonly List<int> eventMaxLevels = [30, 30, 30];
    public readonly List<int> eventMaxUnlockedLevels = [1, 1, 1];
    public readonly List<int> maxLevels = [15, 25, 40, 40, 40, 40, 40];
    public readonly List<int> maxUnlockedLevels = [1, 0, 0, 0, 0, 0, 0];
    public readonly List<int> maxUnlockedSubLevels = [1, 0, 0, 0, 0, 0, 0];

    /// <summary>The run's settings store, which the launch opens for the run.</summary>
    public static SettingsStore Prefs =>
        Run.Locals.TryGet<SettingsStore>(out var store) && store is not null
            ? store
            : throw new InvalidOperationException("This run has no settings store.");

    /// <summary>True while one of the twelve in-level screen states is up; chooses in-level or hub popups.</summary>
    public static bool IsInGame => Constant.currentState switch
    {
        ScreenState.GAMEPLAY or ScreenState.OBJECTIVE_SCREEN or ScreenState.PAUSE_SCREEN or ScreenState.DISCARD_MENU
            or ScreenState.RESULT_SCREEN or ScreenState.SO_CLOSE_SCREEN or ScreenState.SECOND_CHANCE_SCREEN
            or ScreenState.INGAME_UPGRADE_SCREEN or ScreenState.RATE_US_SCREEN or ScreenState.LEAVE_LEVEL_POPUP_SCREEN
            or ScreenState.INGAME_ENERGY_SCREEN or ScreenState.RECBOOK_SCREEN => true,
        _ => false,
    };

    /// <summary>Counts up on every change of an amount; a screen showing amounts redraws when it moved since its last look.</summary>
    public static int HudVersion => Run.Locals.Get<HudRefresh>().Version;

    /// <summary>Marks every screen that shows amounts for a redraw.</summary>
    public static void UpdateHud() => Run.Locals.Get<HudRefresh>().Version++;

    /// <summary>A uniform draw from <paramref name="min"/> up to, not including, <paramref name="max"/>, from the run's random source.</summary>
    public static int getRandom(int min, int max) => Run.Random.Next(min, max);

    sealed class HudRefresh
    {
        public int Version;
    }
}
