/*
 * Turns the two upgrade files into one UpgradeDeseigner, which Tables.Parsed keeps and hands out
 * until a file's write time changes. Parse walks the upgrade file from top to bottom and remembers
 * the last station line, because a level row does not name its station. LoadRecommended then
 * groups the recommendations by area. A line that breaks the expected order or names an unsuitable
 * item throws, so no partly read table is returned.
 */
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level;

/// <summary>Reads the upgrade tables: a line per station followed by a line per upgrade level, a line per
/// ingredient whose limits differ from the defaults, and the recommendations of every area in priority order.</summary>
public static class UpgradeFiles
{
    public const string UpgradeFile = "tables/upgrades.jsonl";
    public const string RecommendedFile = "tables/recommended.jsonl";

    /// <summary>The content's upgrade tables; they never change, so every run shares them.</summary>
    public static UpgradeDeseigner Load(string contentDirectory) =>
        Tables.Parsed(contentDirectory, [UpgradeFile, RecommendedFile], () => Parse(contentDirectory));

    static UpgradeDeseigner Parse(string contentDirectory)
    {
        var machines = new Dictionary<MACHINE_IDS, MachineUpgrades>();
        var rows = new Dictionary<MACHINE_IDS, List<UPGRADE_DATA>>();
        var stoveRows = new Dictionary<MACHINE_IDS, List<STOVE_UPGRADE_DATA>>();
        var ingredients = new Dictionary<INGREDIENTS_IDS, IngredientUpgrades>();
        // The station that the following level rows belong to; null until a station line is met
        // and again after an ingredient line.
        MACHINE_IDS? station = null;

        foreach (var line in ContentLines.Read(Path.Combine(contentDirectory, UpgradeFile), UpgradeFile))
        {
            if (line.Has("station"))
            {
                var machine = line.TakeEnum<MACHINE_IDS>("station");
                if (!MachineUpgrades.IsUpgradable(machine))
                    throw line.Error($"{machine} cannot be upgraded.");
                if (machines.ContainsKey(machine))
                    throw line.Error($"{machine} is listed twice.");
                var limits = line.As<MachineUpgrades>();
                // The same list object goes into the record and into the local dictionary, so rows
                // added later through the dictionary also show in the record and its RowCount.
                if (MachineUpgrades.IsStove(machine))
                    machines[machine] = limits with { Rows = null, StoveRows = stoveRows[machine] = [] };
                else
                    machines[machine] = limits with { Rows = rows[machine] = [], StoveRows = null };
                station = machine;
            }
            else if (line.Has("ingredient"))
            {
                var ingredient = line.TakeEnum<INGREDIENTS_IDS>("ingredient");
                if (!IngredientUpgrades.IsUpgradable(ingredient))
                    throw line.Error($"{ingredient} cannot be upgraded.");
                if (!ingredients.TryAdd(ingredient, line.As<IngredientUpgrades>()))
                    throw line.Error($"{ingredient} is listed twice.");
                station = null;
            }
            else if (line.Has("level"))
            {
                if (station is not { } machine)
                    throw line.Error("an upgrade row needs a station line above it.");
                var level = line.TakeInt("level");
                // The rows read so far give the next level: after levels 0 and 1 the count is 2,
                // so only level 2 is accepted, and a gap, repeat or swap throws.
                var expected = machines[machine].RowCount;
                if (level != expected)
                    throw line.Error($"expected the row of level {expected} of {machine}, found level {level}.");
                if (stoveRows.TryGetValue(machine, out var stove))
                    stove.Add(line.As<STOVE_UPGRADE_DATA>());
                else
                    rows[machine].Add(line.As<UPGRADE_DATA>());
            }
            else
            {
                throw line.Error("expected a \"station\", \"ingredient\" or upgrade \"level\" line.");
            }
        }

        return new UpgradeDeseigner(machines, ingredients, LoadRecommended(contentDirectory));
    }

    static List<RECOMMENDED_DATA> LoadRecommended(string contentDirectory)
    {
        // Every built-in area gets a list, even if no line names it, so looking up an area by
        // index works and an empty one yields no suggestion.
        var byArea = Enumerable.Range(0, AREA_DATA.BuiltInAreaCount).Select(_ => new List<RECOMMENDED_UPGRADE_DATA>()).ToList();
        foreach (var line in ContentLines.Read(Path.Combine(contentDirectory, RecommendedFile), RecommendedFile))
        {
            var area = line.TakeInt("area");
            // The cast turns a negative area into a huge number, -1 into 4294967295, so one
            // comparison rejects both ends.
            if ((uint)area >= (uint)byArea.Count)
                throw line.Error($"area {area} is not a built-in area.");
            // File order is kept within an area, and it matters: GetRecommendedUpgradeItem returns
            // the first entry that fits.
            byArea[area].Add(line.As<RECOMMENDED_UPGRADE_DATA>());
        }
        return [.. byArea.Select(list => new RECOMMENDED_DATA { UpgradePriorityList = list })];
    }
}
