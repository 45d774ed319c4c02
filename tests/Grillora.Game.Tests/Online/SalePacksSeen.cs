using Grillora.Game.Live;
using Grillora.Game.SalePacks;
using Grillora.Game.State;

namespace Grillora.Game.Tests.Online;

/// <summary>
/// A save whose player has met the welcome and starter packs and waits for the next offer, stored as the game
/// stores it, for tests about something else. The wait starts at the first sale tick and, on a still clock, lasts.
/// </summary>
static class SalePacksSeen
{
    /// <summary>Writes the settings; call before the game's first step.</summary>
    public static void Store()
    {
        foreach (var name in new[] { nameof(RunState.IS_SHOWN_WELCOME_PACK), nameof(RunState.IS_SHOWN_ALL_STARTER_PACK), nameof(RunState.IS_WAIT_TIME_FOR_OFFER_PACK_START) })
            GameData.Prefs.SetString(name, "True");
        GameData.Prefs.SetString(SaleFlags.SalePackIDKey, SalePackScheduler.StarterPackId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GameData.Prefs.Save();
    }
}
