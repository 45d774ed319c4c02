namespace Grillora.Game.Online.Analytics;

// The map's timed features: the daily bonus level's events carry the player's totals.
public sealed partial class CustomAnalytics
{
    public void DailyServe_PopupShown() => DailyServe("ThanksGiving_PopupShown");

    public void DailyServe_Started() => DailyServe("ThanksGiving_Started");

    public void DailyServe_Completed() => DailyServe("ThanksGiving_Completed");

    public void DailyServe_GoldenPackPurchase() => DailyServe("ThanksGiving_GoldenPackPurchase");

    /// <summary>The dinner-dash event's start or end, with the customers served so far.</summary>
    public void logDinnerDashEvent(string name, double served)
    {
        addEventData("Customer Served", served, true);
        addEventData("Total Coins", Data.COIN);
        addEventData("Total Gems", Data.GEM);
        LogEvent(name);
    }

    void DailyServe(string name)
    {
        addEventData("Total Gems", Data.GEM, true);
        addEventData("Total Coins", Data.COIN);
        addEventData("Supplies", Data.ENERGY);
        LogEvent(name);
    }
}
