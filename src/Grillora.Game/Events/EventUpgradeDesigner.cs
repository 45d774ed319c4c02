using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Events;

/// <summary>
/// How strong each event station is at each event level, and from which level each event ingredient is offered.
/// Event stations have no upgrade shop: the level fixes their step. The events share one table.
/// </summary>
public sealed class EventUpgradeDesigner
{
    readonly Dictionary<MACHINE_IDS, EventFiles.StationRow> stations = [];
    readonly Dictionary<INGREDIENTS_IDS, int> unlockAtLevel = [];

    public EventUpgradeDesigner(IEnumerable<EventFiles.StationRow> rows, IEnumerable<EventFiles.IngredientRow> ingredients)
    {
        foreach (var row in rows)
            stations[row.kind] = row;
        foreach (var row in ingredients)
            unlockAtLevel[row.ingredient] = row.unlockAtLevel;
    }

    public static EventUpgradeDesigner Instance => Tables.OfCurrentRun(Load);

    public static EventUpgradeDesigner Load(string contentDirectory) =>
        Tables.Parsed(contentDirectory, [EventFiles.StationsFile], () =>
        {
            var (rows, ingredients) = EventFiles.LoadStations(contentDirectory);
            return new EventUpgradeDesigner(rows, ingredients);
        });

    /// <summary>The kinds that have steps.</summary>
    public IEnumerable<MACHINE_IDS> Kinds => stations.Keys;

    /// <summary>The step of a kind at the current event level; 0 for kinds without steps.</summary>
    public int GetMachineUpgradeLevel(MACHINE_IDS kind) => GetMachineUpgradeLevel(kind, EventLevelDesigner.EventLevelIndex);

    /// <summary>The step of a kind at an event level; a level past the kind's list is a content fault and throws.</summary>
    public int GetMachineUpgradeLevel(MACHINE_IDS kind, int eventLevel) =>
        stations.TryGetValue(kind, out var row) ? row.stepAtLevel[eventLevel] : 0;

    /// <summary>How many event levels a kind's step-per-level list covers; 0 for kinds without steps.</summary>
    public int LevelsWithSteps(MACHINE_IDS kind) => stations.TryGetValue(kind, out var row) ? row.stepAtLevel.Count : 0;

    /// <summary>A kind's steps, or null for a kind without them.</summary>
    public IReadOnlyList<EVENT_UPGRADE_DATA>? GetUpgradeList(MACHINE_IDS kind) => stations.TryGetValue(kind, out var row) ? row.steps : null;

    /// <summary>A kind's step row, or null for a kind without steps.</summary>
    public EVENT_UPGRADE_DATA? GetUpgradeRow(MACHINE_IDS kind, int step) =>
        GetUpgradeList(kind) is { } steps ? steps[step] : null;

    /// <summary>The event level (from 1) from which an ingredient is offered: 1 unless the table says otherwise, 0 for ingredients of the built-in areas.</summary>
    public int GetIngredientUnlockLevel(INGREDIENTS_IDS ingredient) =>
        unlockAtLevel.TryGetValue(ingredient, out var level) ? level : IsEventIngredient(ingredient) ? 1 : 0;

    /// <summary>The ingredients of the two event restaurants.</summary>
    public static bool IsEventIngredient(INGREDIENTS_IDS ingredient) =>
        ingredient is >= INGREDIENTS_IDS.E_LEMON and <= INGREDIENTS_IDS.E_WATERMELLON or >= INGREDIENTS_IDS.I_WINE and <= INGREDIENTS_IDS.I_SAUCE;
}
