using Grillora.Engine;
using Grillora.Platform;
using Grillora.Platform.Settings;

namespace Grillora.Game.State;

/// <summary>What a launch gives the state before its first scene: the settings store, the configuration, the manager itself.</summary>
public sealed partial class GameData
{
    /// <summary>The file in the data folder that holds the settings store, the save among them.</summary>
    public const string SettingsFileName = "settings.dat";

    /// <summary>
    /// Opens the run's settings store and configuration and ties the store's writes to the run: once at the end
    /// of a step that asked for a save, and waited for on pause and quit.
    /// </summary>
    public static void OpenSettings(Run run)
    {
        var store = SettingsStore.Open(Path.Combine(run.DataDirectory, SettingsFileName));
        store.Attach(run);
        run.Locals.Set(store);
        run.Locals.Set(AppSettings.Load(AppContext.BaseDirectory, run.DataDirectory));
    }

    /// <summary>Readies a new run whose settings are open: the state manager, which loads the save when the first step starts it.</summary>
    public static void Launch(Run run)
    {
        using var scope = run.Enter();
        if (!run.Locals.TryGet<SettingsStore>(out _))
            OpenSettings(run);
        ReadActiveEvent(run);
        _ = Instance;
    }

    /// <summary>The setting that chooses which of the three events this installation plays.</summary>
    public const string ActiveEventKey = "ActiveEventIndex";

    /// <summary>The event the game plays is a local setting, read once at launch; the backend's event index is only compared with it.</summary>
    static void ReadActiveEvent(Run run)
    {
        if (run.Locals.TryGet<AppSettings>(out var settings) && settings is not null)
            TavikConstant.ActiveEventIndex = Math.Clamp(settings.GetInt(ActiveEventKey, TavikConstant.ActiveEventIndex), 0, Events.EventFiles.EventCount - 1);
    }
}
