using Grillora.Game.Events;
using Grillora.Game.State;

namespace Grillora.Game.Stations;

/// <summary>Builds an event level's kitchen: the level's station kinds go, in order, to the builder of the active event's restaurant.</summary>
public static class EventMachineDeseigner
{
    /// <summary>Called by the level start while the objective screen shows.</summary>
    public static void StartLevel() => initLevel(TavikConstant.ActiveEventIndex, EventLevelDesigner.EventLevelIndex);

    public static void initLevel(int eventIndex, int level)
    {
        var row = EventLevelDesigner.Instance.Row(eventIndex, level);
        var builder = EventBuilder.ForEvent(TavikConstant.ActiveEventIndex);
        if (builder is null)
            return;
        foreach (var kind in row.currentMachines)
            builder.loadMachines(kind);
        foreach (var ingredient in row.currentIngredients)
            builder.loadIngredient(ingredient);
    }

    /// <summary>
    /// Play resumes: the stations of the event's restaurant take the power-ups up again. Events 1 and 2 share
    /// the lodge, so both walk its list.
    /// </summary>
    public static void ResetMachineBoosters(int eventIndex) => EventBuilder.ForEvent(eventIndex)?.ResetMachineBoosters();
}
