namespace Grillora.Game.Level;

// Customers who may stand at the counter together wear different faces. With their avatars written in the level
// and let in in the written order, the same face twice in a row would stand side by side; a shuffled list can put
// any two of its customers side by side, so one that repeats a face draws its faces from the bag instead.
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
                    foreach (var clash in FaceClashes(subLevels[s]))
                        problems.Add($"{LevelFiles.NameOf(area)} level {level} sub-level {s}: {clash}");
                }
            }
        }
        return problems;
    }

    /// <summary>How a level's written faces could meet at the counter, each with its mend; none when they cannot.</summary>
    public static IEnumerable<string> FaceClashes(LevelSettings level)
    {
        if (level.AllowRandomCustomerId || level.CustomerMaxSlotOpen < 2)
            yield break;
        var customers = level.currentCustomers;
        if (level.ShuffleCustomerListPermission)
        {
            if (customers.GroupBy(c => c.id).FirstOrDefault(g => g.Count() > 1) is { } repeated)
                yield return $"shuffles its customers, so the {repeated.Count()} who wear {repeated.Key} may stand side by side; set AllowRandomCustomerId to draw their faces.";
            yield break;
        }
        for (var i = 1; i < customers.Count; i++)
        {
            for (var j = Math.Max(0, i - level.CustomerMaxSlotOpen + 1); j < i; j++)
            {
                if (customers[j].id == customers[i].id)
                {
                    yield return $"customer {i + 1} wears {customers[i].id} like customer {j + 1}, who may still stand beside them; give one of them another face.";
                    break;
                }
            }
        }
    }
}
