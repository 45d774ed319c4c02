using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Events;

/// <summary>
/// Reads the event tables: one file of levels per event (each level a line followed by a line per customer), and
/// one file of the event stations' upgrade steps and the event ingredients' opening levels, which the events share.
/// </summary>
public static class EventFiles
{
    /// <summary>The three events: 0 in the picnic restaurant, 1 and 2 in the winter restaurant.</summary>
    public const int EventCount = 3;

    public const string StationsFile = "levels/event-stations.jsonl";

    public static string NameOf(int eventIndex) => $"levels/event-{eventIndex}.jsonl";

    /// <summary>Every file of the event tables.</summary>
    public static IEnumerable<string> All => Enumerable.Range(0, EventCount).Select(NameOf).Append(StationsFile);

    public static List<IReadOnlyList<EventLevelData>> LoadLevels(string contentDirectory) =>
        [.. Enumerable.Range(0, EventCount).Select(index => LoadEvent(contentDirectory, index))];

    /// <summary>Reads one event's levels; they must come in order, each with its index written out.</summary>
    public static IReadOnlyList<EventLevelData> LoadEvent(string contentDirectory, int eventIndex)
    {
        var name = NameOf(eventIndex);
        var levels = new List<EventLevelData>();
        EventLevelData? open = null;
        List<CUSTOMER_DATA> customers = [];

        void Close()
        {
            if (open is not null)
                levels.Add(open with { currentCustomers = customers });
            open = null;
        }

        foreach (var line in ContentLines.Read(Path.Combine(contentDirectory, name), name))
        {
            if (!line.Has("eventLevel"))
            {
                if (open is null)
                    throw line.Error("a customer comes before any level.");
                customers.Add(line.As<CUSTOMER_DATA>());
                continue;
            }
            Close();
            var level = line.TakeInt("eventLevel");
            if (level != levels.Count)
                throw line.Error($"expected event level {levels.Count} here, found {level}.");
            if (line.Has(nameof(EventLevelData.currentCustomers)))
                throw line.Error("customers go on lines of their own below their level.");
            open = line.As<EventLevelData>();
            customers = [];
        }
        Close();
        return levels;
    }

    /// <summary>One station kind's upgrade steps and the step it has at each event level.</summary>
    public sealed record StationRow
    {
        public MACHINE_IDS kind { get; init; }
        public IReadOnlyList<EVENT_UPGRADE_DATA> steps { get; init; } = [];
        public IReadOnlyList<int> stepAtLevel { get; init; } = [];
    }

    /// <summary>An event ingredient and the event level, counted from 1, from which its station offers it.</summary>
    public sealed record IngredientRow
    {
        public INGREDIENTS_IDS ingredient { get; init; }
        public int unlockAtLevel { get; init; } = 1;
    }

    public static (List<StationRow> Stations, List<IngredientRow> Ingredients) LoadStations(string contentDirectory)
    {
        var stations = new List<StationRow>();
        var ingredients = new List<IngredientRow>();
        foreach (var line in ContentLines.Read(Path.Combine(contentDirectory, StationsFile), StationsFile))
        {
            if (line.Has("ingredient"))
                ingredients.Add(line.As<IngredientRow>());
            else
                stations.Add(line.As<StationRow>());
        }
        return (stations, ingredients);
    }
}
