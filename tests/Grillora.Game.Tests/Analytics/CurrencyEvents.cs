using System.Globalization;
using Grillora.Game.Online.Analytics;

namespace Grillora.Game.Tests.Analytics;

/// <summary>
/// An analytics sink that writes each currency event down as "Source Gems 450 Shop" or "Sink Coins 90 UpgradeScreen",
/// for tests that check what a screen reported.
/// </summary>
sealed class CurrencyEvents(Action<string, string, int, string> written) : AnalyticsSink
{
    public override void Send(AnalyticsEvent e)
    {
        var kind = e.Name.StartsWith("Source_", StringComparison.Ordinal) ? "Source"
            : e.Name.StartsWith("Sink_", StringComparison.Ordinal) ? "Sink" : null;
        if (kind is null)
            return;
        var key = e.Name[(kind.Length + 1)..];
        var amount = Convert.ToInt32(e[key], CultureInfo.InvariantCulture);
        written(kind, key, amount, Convert.ToString(e["SourceLoc"], CultureInfo.InvariantCulture) ?? "");
    }

    /// <summary>Adds a sink to the run's analytics that hands each currency event to <paramref name="written"/>.</summary>
    public static void Watch(Action<string, string, int, string> written) => CustomAnalytics.Sinks.Add(new CurrencyEvents(written));
}
