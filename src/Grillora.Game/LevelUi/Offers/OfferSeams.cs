using Grillora.Engine;
using Grillora.Game.Level.Loop;

namespace Grillora.Game.LevelUi;

/// <summary>
/// What the end screens call of their neighbours that has not landed, or that differs in event levels: the
/// spawner's grants, the season check, analytics. Tests set them to watch the calls.
/// </summary>
internal sealed class OfferSeams
{
    public static OfferSeams Current => Run.Current.Locals.Get<OfferSeams>();

    // The spawner's continuations (the event spawner's in event levels, once it lands).
    public Action AddExtraTime = () => CustomerManager.Instance?.AddExtraTime();
    public Action AddOneCustomers = () => CustomerManager.Instance?.AddOneCustomers();
    public Action AddSecondChance = () => CustomerManager.Instance?.AddSecondChance();

    public Action<string, int, string> LogSink = (key, amount, place) => Online.Analytics.CustomAnalytics.Instance.logSinkEvent(key, amount, place);
}

/// <summary>The double-coins video's daily quota of the result panel, as the remote configuration sets it.</summary>
public sealed class ResultVideoQuota
{
    public static ResultVideoQuota Current => Run.Current.Locals.Get<ResultVideoQuota>();

    /// <summary>The day's number of result videos: -1 means no limit.</summary>
    public int ResultScreenServerRewardedVideoCount = -1;
    public int ResultScreenCurrentRewardedVideoCount;
}
