using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level;

/// <summary>Reads the upgrade tables: a line per station followed by a line per upgrade level, a line per
/// ingredient whose limits differ from the defaults, and the recommendations of every area in priority order.</summary>
public static class UpgradeFiles
{
    public const string UpgradeFile = "tables/upgrades.jsonl";
    public const string RecommendedFile = "tables/recommended.jsonl";

    public static UpgradeDeseigner Load(string contentDirectory)
    {
        var machines = new Dictionary<MACHINE_IDS, MachineUpgrades>();
        var ingredients = new Dictionary<INGREDIENTS_IDS, IngredientUpgrades>();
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
                machines[machine] = MachineUpgrades.IsStove(machine) ? limits with { StoveRows = [] } : limits with { Rows = [] };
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
                var upgrades = machines[machine];
                var level = line.TakeInt("level");
                if (level != upgrades.RowCount)
                    throw line.Error($"expected the row of level {upgrades.RowCount} of {machine}, found level {level}.");
                if (upgrades.StoveRows is { } stoveRows)
                    stoveRows.Add(line.As<STOVE_UPGRADE_DATA>());
                else
                    upgrades.Rows!.Add(line.As<UPGRADE_DATA>());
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
        var byArea = Enumerable.Range(0, AREA_DATA.BuiltInAreaCount).Select(_ => new List<RECOMMENDED_UPGRADE_DATA>()).ToList();
        foreach (var line in ContentLines.Read(Path.Combine(contentDirectory, RecommendedFile), RecommendedFile))
        {
            var area = line.TakeInt("area");
            if ((uint)area >= (uint)byArea.Count)
                throw line.Error($"area {area} is not a built-in area.");
            byArea[area].Add(line.As<RECOMMENDED_UPGRADE_DATA>());
        }
        return [.. byArea.Select(list => new RECOMMENDED_DATA { UpgradePriorityList = list })];
    }
}
