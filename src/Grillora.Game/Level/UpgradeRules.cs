namespace Grillora.Game.Level;

/// <summary>The agreement the upgrade screens and the stations rely on between upgrade limits, station rows and ingredient prices.</summary>
/// <remarks>Items without any rows yet are not designed and are left out; a started item must be complete.</remarks>
public static class UpgradeRules
{
    public static List<string> Check(UpgradeDeseigner upgrades, ReceipeDeseigner recipes)
    {
        var problems = new List<string>();
        foreach (var (machine, limits) in upgrades.Machines)
        {
            var rows = limits.RowCount;
            if (rows != 0 && rows != limits.MaxUpgrade + 1)
                problems.Add($"{UpgradeFiles.UpgradeFile} {machine}: {rows} rows for upgrade levels 0 to {limits.MaxUpgrade}; give one row per level.");
        }
        foreach (var row in recipes.ingdata)
        {
            var max = upgrades.GetIngredientMaxUpgradeLevel(row.ingId);
            if (row.ingPrice.Count < max + 1 || row.UpgradePrice.Count < max + 1)
                problems.Add($"{ReceipeDeseigner.IngredientFile} {row.ingId}: ingPrice and UpgradePrice need entries for upgrade levels 0 to {max}.");
        }
        return problems;
    }
}
