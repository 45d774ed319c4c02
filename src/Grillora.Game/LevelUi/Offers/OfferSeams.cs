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

    /// <summary>The season is unlocked and running and its bar is not full: closing an offer warns first.</summary>
    public Func<bool> SeasonRunning = () => false;

    public Action<bool> LogContinue = _ => { };
    public Action<string, int, string> LogSink = (_, _, _) => { };
}

/// <summary>The state manager's progress members that the result panel calls, until they land.</summary>
internal sealed class ResultSeams
{
    public static ResultSeams Current => Run.Current.Locals.Get<ResultSeams>();

    /// <summary>The sub-level's best score before this result.</summary>
    public Func<int> GameData_TargetEarned = () => 0;
    public Action<int> GameData_SetTargetEarned = _ => { };
    public Action<int> GameData_SetStarCount = _ => { };
    public Action GameData_MoveToNextLevel = () => { };
    public Func<bool> GameData_IsUnlimitedSupplyAvailable = () => false;

    /// <summary>The result video's daily count: -1 means no limit.</summary>
    public int ResultScreenServerRewardedVideoCount = -1;
    public int ResultScreenCurrentRewardedVideoCount;
}
