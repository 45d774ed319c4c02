using Grillora.Game.Live;
using Grillora.Game.SalePacks;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;

namespace Grillora.Game.Tests.Online;

/// <summary>
/// The sale packs in tests about something else: a save whose player has met the welcome and starter packs and
/// waits for the next offer, stored as the game stores it. The wait starts at the first sale tick and, on the
/// tests' still clock, lasts.
/// </summary>
static class SalePacksSeen
{
    static readonly string[] Met = [nameof(RunState.IS_SHOWN_WELCOME_PACK), nameof(RunState.IS_SHOWN_ALL_STARTER_PACK), nameof(RunState.IS_WAIT_TIME_FOR_OFFER_PACK_START)];

    /// <summary>Writes the settings; before the game's first step, so the launch reads them back.</summary>
    public static void Store()
    {
        foreach (var name in Met)
            GameData.Prefs.SetString(name, "True");
        GameData.Prefs.SetString(SaleFlags.SalePackIDKey, SalePackScheduler.StarterPackId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GameData.Prefs.Save();
    }

    /// <summary>Writes the settings and the run's flags read back from them, for a save set once the game is up.</summary>
    public static void Apply()
    {
        Store();
        var run = RunStateAccess.Constant;
        run.IS_SHOWN_WELCOME_PACK = run.IS_SHOWN_ALL_STARTER_PACK = run.IS_WAIT_TIME_FOR_OFFER_PACK_START = true;
        run.SalePackID = SalePackScheduler.StarterPackId;
    }

    /// <summary>Steps on the map until the backend's time reply is in and the sales have had their first tick.</summary>
    public static void AwaitTheSales(ShellGame game)
    {
        static bool Started() => RewardManager.SERVER_TIME_READY && TimerRewardsEngine.Instance.SaleInited;
        for (var step = 0; step < StepsToStart && !game.In(Started); step++)
            game.Host.Step();
        Assert.True(game.In(Started), "the sales did not start");
    }

    // The reply lands on the step after its request; the map's first tick follows within a second.
    const int StepsToStart = 60;
}
