/*
 * Answers the IPlayerState questions from plain in-memory collections, so a level test can put the
 * player anywhere without a save. Tests fill the settable properties and dictionaries directly and
 * chain Open and StarLocked for single sub-levels. The query methods look these up afresh at each
 * call, so a change made halfway through a test shows in the next answer.
 */
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Tests.Level;

/// <summary>A player state the tests set by hand: open levels, statuses, stars and upgrade levels.</summary>
sealed class FakePlayerState : IPlayerState
{
    /// <summary>
    /// Open places and stars are kept apart, so a star does not imply an open sub-level. Both are
    /// keyed by (area, level, sub-level).
    /// </summary>
    readonly HashSet<(int, int, int)> open = [];
    readonly HashSet<(int, int, int)> starred = [];

    public int CurrentArea { get; set; }
    public int UserCurrentLevel { get; set; }
    public int UserCurrentSubLevel { get; set; }
    public int UnlockedLevel { get; set; }
    public int UserEventCurrentLevel { get; set; }
    public IReadOnlyList<int> maxLevels { get; set; } = [];
    public Dictionary<int, int> UnlockedLevels { get; } = [];
    public Dictionary<(int, int), int> CurrentSubLevels { get; } = [];
    public Dictionary<INGREDIENTS_IDS, int> IngredientLevels { get; } = [];
    public Dictionary<MACHINE_IDS, int> MachineLevels { get; } = [];
    public int MaxAreaOpen { get; set; } = AREA_DATA.BuiltInAreaCount;
    public bool IsEvent { get; set; }
    public bool IsBonusLevel { get; set; }

    /// <summary>Opens a sub-level, and stars it when <paramref name="won"/>.</summary>
    public FakePlayerState Open(int area, int level, int subLevel, bool won = false)
    {
        open.Add((area, level, subLevel));
        if (won)
            starred.Add((area, level, subLevel));
        return this;
    }

    /// <summary>A star on a sub-level that is still locked, as a restored or cheated save can have.</summary>
    public FakePlayerState StarLocked(int area, int level, int subLevel)
    {
        starred.Add((area, level, subLevel));
        return this;
    }

    /// <summary>
    /// An area the test never wrote has 0 unlocked levels instead of throwing.
    /// </summary>
    public int GetAreaUnlockedLevel(int area) => UnlockedLevels.GetValueOrDefault(area);
    /// <summary>
    /// Indexes the list directly: with the empty default every area throws, so a test that reaches
    /// this must set maxLevels first.
    /// </summary>
    public int getAreaMaxLevels(int area) => maxLevels[area];
    public int getUnlockedSubLevel(int area, int level) => CurrentSubLevels.GetValueOrDefault((area, level));
    public bool IsSubLevelLocked(int area, int level, int subLevel) => !open.Contains((area, level, subLevel));
    public int GetSubLevelStarCount(int area, int level, int subLevel) => starred.Contains((area, level, subLevel)) ? 1 : 0;

    public int GetIngredientUpgradeLevel(INGREDIENTS_IDS ingredient) => IngredientLevels.GetValueOrDefault(ingredient);
    public int GetMachineUpgradeLevel(MACHINE_IDS machine) => MachineLevels.GetValueOrDefault(machine);
    /// <summary>
    /// The maximum comes from the shared UpgradeDeseigner.Instance, so the answer depends on that
    /// table as well as on IngredientLevels.
    /// </summary>
    public bool IsIngredientMaxUpgraded(INGREDIENTS_IDS ingredient) =>
        GetIngredientUpgradeLevel(ingredient) >= UpgradeDeseigner.Instance.GetIngredientMaxUpgradeLevel(ingredient);
    public bool IsMachineMaxUpgraded(MACHINE_IDS machine) =>
        GetMachineUpgradeLevel(machine) >= UpgradeDeseigner.Instance.GetMachineMaxUpgradeLevel(machine);

    // The first area's part of the upgrade list: six ingredients, then three stations.
    public INGREDIENTS_IDS getIngredientId(int upgradeItem) =>
        upgradeItem is >= 0 and <= 5 ? (INGREDIENTS_IDS)upgradeItem : INGREDIENTS_IDS.None;
    /// <summary>
    /// Items 6 to 8 shift down by six, so item 7 becomes machine number 1; every other item,
    /// ingredients included, gives NONE.
    /// </summary>
    public MACHINE_IDS getMachineId(int upgradeItem) =>
        upgradeItem is >= 6 and <= 8 ? (MACHINE_IDS)(upgradeItem - 6) : MACHINE_IDS.NONE;
}
