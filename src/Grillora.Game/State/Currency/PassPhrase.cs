using Grillora.Engine;
using Grillora.Platform;

namespace Grillora.Game.State;

/// <summary>The pass phrase of the stored amounts: the game's own setting, which the data folder cannot override.</summary>
static class PassPhrase
{
    // It never changes: every amount already stored can only be read with the phrase it was written with.
    static readonly Lazy<string> shipped = new(() => AppSettings.Load(AppContext.BaseDirectory, dataFolder: null).PassPhrase);

    /// <summary>The run's settings when the host gave it some, else the file shipped beside the program.</summary>
    public static string Load() =>
        Run.Current.Locals.TryGet<AppSettings>(out var settings) && settings is not null ? settings.PassPhrase : shipped.Value;
}
