namespace Grillora.Game.Level;

// Customers who may stand at the counter together wear different faces: with their avatars written in the level
// and let in in the written order, the same face twice in a row would stand side by side.
public static partial class LevelRules
{
    /// <summary>Every scripted customer who shares a face with one of those who may still stand at the counter.</summary>
    public static List<string> CheckFaces(IReadOnlyList<AREA_DATA> areas)
    {
        var problems = new List<string>();
        for (var area = 0; area < areas.Count; area++)
        {
            var levels = areas[area].levelData;
            for (var level = 0; level < levels.Count; level++)
            {
                var subLevels = levels[level].subLevelData;
                for (var s = 0; s < subLevels.Count; s++)
                {
                    var sub = subLevels[s];
                    if (sub.AllowRandomCustomerId || sub.ShuffleCustomerListPermission)
                        continue;
                    var customers = sub.currentCustomers;
                    for (var i = 1; i < customers.Count; i++)
                    {
                        for (var j = Math.Max(0, i - sub.CustomerMaxSlotOpen + 1); j < i; j++)
                        {
                            if (customers[j].id == customers[i].id)
                            {
                                problems.Add($"{LevelFiles.NameOf(area)} level {level} sub-level {s}: customer {i + 1} wears {customers[i].id} like customer {j + 1}, "
                                    + $"who may still stand beside them; give one of them another face.");
                                break;
                            }
                        }
                    }
                }
            }
        }
        return problems;
    }
}
