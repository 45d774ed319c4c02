namespace Grillora.Game.State;

/// <summary>The remote configuration with its defaults, the time windows, small shared rules and the run's feature flags; game code reaches it as <c>TavikConstant</c>.</summary>
/// <remarks>One per run: every field starts from its default at each launch, and the cache brings back what is stored.</remarks>
public sealed partial class TavikState
{
    public const long MILLIES_IN_DAY = 86_400_000;
    public const long MILLIES_IN_HOUR = 3_600_000;
    public const long MILLIES_IN_MIN = 60_000;
    public const long MILLIES_IN_SEC = 1_000;
    public const long HOURS_TO_MILLISECEOND = 3_600_000;
    public const string TIMER_DELIM = ":";

    /// <summary>Experience needed to complete each of the 20 party-pass tiers.</summary>
    public readonly int[] XP_BAR_VALUES = [5, 10, 10, 10, 15, 15, 20, 20, 25, 25, 30, 30, 30, 35, 35, 40, 40, 45, 50, 75];

    /// <summary>Dinner-dash customers served at which the first, second and third gift is given.</summary>
    public readonly int[] MaxDinnerDashBarValue = [125, 375, 750];

    public int THANKS_GIVING_SCENE_INDEX = 9;
    public int EVENT_1 = 10;
    public int EVENT_2 = 11;

    /// <summary>Areas that can be opened (0 to 6): the area limit of unlocks, keys, chests and the map.</summary>
    public int MaxAreaOpen = 7;

    /// <summary>Areas whose content is finished; counts the unlocked locations.</summary>
    public int MaxAreaDevelopmentFinished = 7;

    /// <summary>The first area whose content is downloaded; every playable area is built in.</summary>
    public int ServerStartAreaIndex = 7;

    /// <summary>The reminder lines of the local notifications one, two and seven days after the last start.</summary>
    public readonly string[] NON_REWARD_BASED_ALERTS_TEXT =
    [
        "Customers are waiting. Let's serve them delicious foods!",
        "Customers are longing for your food. Come and serve them.",
        "The customers are waiting for you to serve the dishes.",
        "Come back Chef! Your supplies are full.",
        "Customers have been waiting for a long time. Come and serve them.",
        "Don't keep your customers waiting. Come quickly to serve them delicious dishes.",
    ];

    public int getMaxDinnerDashBarValue(int index) => MaxDinnerDashBarValue[index];

    public int getMaxDinnerDashBarValueLength() => MaxDinnerDashBarValue.Length;
}
