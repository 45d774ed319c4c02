namespace Grillora.Game.Online.Analytics;

// The global level numbering (areas counted from 1) and the analytics area titles. Screens that tell at which
// level a feature opens use the same numbers.
public sealed partial class CustomAnalytics
{
    static readonly int[] LevelOffsets = [0, 15, 40, 80, 120, 160, 200, 240, 280, 320];
    const int AreaTitleCount = 9;

    /// <summary>The global number of a level; 1-based area and level. Any area outside 1 to 10 gives 1.</summary>
    public static int getActualLevelIndex(int area, int level) =>
        area is >= 1 and <= 10 ? level + LevelOffsets[area - 1] : 1;

    /// <summary>The global number of a sub-level, 3 × (global level − 1) + sub-level; 1-based inputs.</summary>
    public static int getActualSubLevelIndex(int area, int level, int subLevel) =>
        area is >= 1 and <= 10 ? 3 * (getActualLevelIndex(area, level) - 1) + subLevel : 1;

    /// <summary>The sub-level number within one area; 1-based inputs.</summary>
    public static int getAreaSubLevelIndex(int level, int subLevel) => subLevel + 3 * level - 3;

    /// <summary>"Area1" to "Area9" for the 0-based indexes 0 to 8; empty otherwise.</summary>
    public static string getAreaTittle(int area) =>
        area is >= 0 and < AreaTitleCount ? "Area" + (area + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";

    public static string getFireBaseAreaTittle(int area) => getAreaTittle(area);
}
