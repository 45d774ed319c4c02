using System.Globalization;

namespace Grillora.Game.Live;

// A countdown ended early for gems must still be over after a restart, so its stored start moves back by a whole
// duration; ending it only in memory would give the bought delivery back to the clock.
public sealed partial class TimerRewardsEngine
{
    /// <summary>Ends timer id at once, as <see cref="SkipTime"/> does, and stores it as over, so a restart finds it ready.</summary>
    public void SkipTimeKept(int id)
    {
        SkipTime(id);
        var clock = GlobalTimer.getGlobalTimerInst();
        if (!clock.IsReady)
            return;
        var over = clock.getCurrentGlobalTime() - getCurrecyTime(id) - 1;
        Prefs.SetString(StoredKey(id), over.ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
    }
}
