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
        _ = Instance;
    }
}
