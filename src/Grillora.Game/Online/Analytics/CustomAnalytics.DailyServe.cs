namespace Grillora.Game.Online.Analytics;

// The daily bonus level's events; each carries the player's totals.
public sealed partial class CustomAnalytics
{
    public void DailyServe_PopupShown() => DailyServe("ThanksGiving_PopupShown");

    public void DailyServe_Started() => DailyServe("ThanksGiving_Started");

    void DailyServe(string name)
    {
        addEventData("Total Gems", Data.GEM, true);
        addEventData("Total Coins", Data.COIN);
        addEventData("Supplies", Data.ENERGY);
        LogEvent(name);
    }
}
