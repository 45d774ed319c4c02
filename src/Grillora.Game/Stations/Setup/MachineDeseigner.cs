using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Stations;

/// <summary>
/// Builds a level's kitchen: it reads which station kinds and ingredients the sub-level uses and hands each
/// to the builder of the current area, which creates, places and sets up the stations.
/// </summary>
public sealed class MachineDeseigner : Singleton<MachineDeseigner>
{
    /// <summary>Called by the level start while the objective screen shows.</summary>
    public void StartLevel()
    {
        var levels = LevelDesigner.Instance;
        initLevel(levels.AreaIndex, levels.LevelIndex, levels.SubLevelIndex);
    }

    public void initLevel(int area, int level, int subLevel)
    {
        var levels = LevelDesigner.Instance;
        var record = levels.GetSubLevel(area, level, subLevel);
        var current = levels.AreaIndex;
        if (current is < 0 or >= AREA_DATA.BuiltInAreaCount)
            return;
        var builder = AreaBuilder.Of(current)
            ?? throw new InvalidOperationException($"The kitchen of area {current} has no station builder; its scene must hold one.");
        foreach (var kind in record.currentMachines)
            builder.loadMachines(kind);
        foreach (var ingredient in record.currentIngredients)
            builder.loadIngredient(ingredient);
    }

    /// <summary>The first stove of a kind, in placement order, that is unlocked and idle; none when all are locked or busy.</summary>
    public static Machine? FirstFreeStove(MACHINE_IDS kind)
    {
        var stoves = AreaBuilder.StovesOf(kind);
        if (stoves is null)
            return null;
        foreach (var stove in stoves)
        {
            if (!stove.IsLocked && stove.MachineState == MACHINE_STATE.IDLE)
                return stove;
        }
        return null;
    }
}
