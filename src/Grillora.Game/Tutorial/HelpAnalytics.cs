using Grillora.Engine;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;

namespace Grillora.Game.Tutorial;

/// <summary>
/// The first-time player's two lessons as analytics events: the start and the end of the first and second levels'
/// help, each name once per run. The numbers are 1-based.
/// </summary>
public static class HelpAnalytics
{
    public static void FTUE_Start(int area, int level, int subLevel) => Send(area, level, subLevel, $"FTUE-{level} Start(Level {level})");

    public static void FTUE_Finish(int area, int level, int subLevel) => Send(area, level, subLevel, $"FTUE-{level} Finish(Level {level})");

    static void Send(int area, int level, int subLevel, string name)
    {
        if (level is not (1 or 2) || !Run.Current.Locals.Get<Fired>().Names.Add(name))
            return;
        var analytics = CustomAnalytics.Instance;
        var game = GameData.Instance;
        analytics.addEventData("Area Index", area, true);
        analytics.addEventData("Level Index", level);
        analytics.addEventData("SubLevel Index", subLevel);
        analytics.addEventData("Total Gems", game.GEM);
        analytics.addEventData("Total Coins", game.COIN);
        analytics.LogEvent(name);
    }

    sealed class Fired
    {
        public readonly HashSet<string> Names = [];
    }
}
