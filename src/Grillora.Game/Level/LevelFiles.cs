/*
 * Turns the content directory's level files into the records that LevelDesigner serves and
 * LevelRules checks. Load calls LoadArea once per built-in area, and LoadArea streams the file's
 * lines, holding one sub-level open while its customers gather until the next sub-level line or
 * the end closes it. Customer constants take a separate path through LoadTuning. Malformed tables
 * throw with the file's name, so no partly read table is returned.
 */
using System.Text.Json;

namespace Grillora.Game.Level;

/// <summary>Reads the level table: one file per built-in area, each sub-level a line followed by a line per customer.</summary>
public static class LevelFiles
{
    public const string CustomerTuningFile = "levels/customers.json";

    public static string NameOf(int area) => $"levels/area-{area}.jsonl";

    /// <summary>Every file of the level table.</summary>
    public static IEnumerable<string> All => Enumerable.Range(0, AREA_DATA.BuiltInAreaCount).Select(NameOf).Append(CustomerTuningFile);

    /// <summary>
    /// The list index is the area number, which LevelDesigner relies on when it looks up areaData.
    /// </summary>
    public static List<AREA_DATA> Load(string contentDirectory) =>
        [.. Enumerable.Range(0, AREA_DATA.BuiltInAreaCount).Select(area => LoadArea(contentDirectory, area))];

    /// <summary>Reads the customer constants, one JSON object.</summary>
    public static CustomerTuning LoadTuning(string contentDirectory)
    {
        var name = CustomerTuningFile;
        var path = Path.Combine(contentDirectory, name);
        if (!File.Exists(path))
            throw new FileNotFoundException($"The table file {name} is missing.", path);
        try
        {
            // Deserialize returns null only for the JSON literal null; blank text throws
            // JsonException and goes through the catch below.
            return JsonSerializer.Deserialize<CustomerTuning>(File.ReadAllText(path), ContentLines.Options)
                ?? throw new InvalidDataException($"{name} is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{name}: {e.Message}");
        }
    }

    /// <summary>Reads one area. Sub-levels must come in order, three to a level, each with its own position written out.</summary>
    public static AREA_DATA LoadArea(string contentDirectory, int area)
    {
        var name = NameOf(area);
        var levels = new List<LEVEL_DATA>();
        var subLevels = new List<SUB_LEVEL_DATA>();
        SUB_LEVEL_DATA? open = null;
        List<CUSTOMER_DATA> customers = [];

        // Files the open sub-level with its customers, and the level too once it has three. Does
        // nothing when none is open, as at the first sub-level line.
        void Close()
        {
            if (open is null)
                return;
            subLevels.Add(open with { currentCustomers = customers });
            if (subLevels.Count == LEVEL_DATA.SubLevelCount)
            {
                levels.Add(new LEVEL_DATA { subLevelData = subLevels });
                // A new list, not Clear, because the level just added keeps the old one.
                subLevels = [];
            }
            open = null;
        }

        foreach (var line in ContentLines.Read(Path.Combine(contentDirectory, name), name))
        {
            if (!line.Has("level"))
            {
                if (open is null)
                    throw line.Error("a customer comes before any sub-level.");
                customers.Add(line.As<CUSTOMER_DATA>());
                continue;
            }

            // Must run before the position check, which reads the counts it updates: after level
            // 0's third sub-level they become 1 and 0, so level 1 sub-level 0 is expected.
            Close();
            var level = line.TakeInt("level");
            var subLevel = line.TakeInt("subLevel");
            if (level != levels.Count || subLevel != subLevels.Count)
                throw line.Error($"expected level {levels.Count} sub-level {subLevels.Count} here, found level {level} sub-level {subLevel}.");
            if (line.Has(nameof(SUB_LEVEL_DATA.currentCustomers)))
                throw line.Error("customers go on lines of their own below their sub-level.");
            open = line.As<SUB_LEVEL_DATA>();
            customers = [];
        }
        // No further line closes the last sub-level, so it is filed here.
        Close();

        if (subLevels.Count != 0)
            throw new InvalidDataException($"{name}: level {levels.Count} stops after {subLevels.Count} of its {LEVEL_DATA.SubLevelCount} sub-levels.");
        return new AREA_DATA { levelData = levels };
    }
}
