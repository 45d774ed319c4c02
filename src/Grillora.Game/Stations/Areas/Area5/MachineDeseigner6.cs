using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of area 5 (G). Its kitchen is still being fitted out: it places nothing yet.
/// </summary>
public sealed class MachineDeseigner6 : AreaBuilder
{
    public MachineDeseigner6()
        : base(5)
    {
    }

    /// <summary>The dosa maker slots built for this level, in placement order.</summary>
    public List<Machine> DosaMachines => StoveList(MACHINE_IDS.G_DOSA_MAKER);

    /// <summary>The vada maker slots built for this level, in placement order.</summary>
    public List<Machine> VadaMachines => StoveList(MACHINE_IDS.G_VADA_MAKER);

    /// <summary>This run's builder of area 5, if its scene is loaded.</summary>
    public static MachineDeseigner6? Instance => Of(5) as MachineDeseigner6;

    public override void loadMachines(MACHINE_IDS kind)
    {
    }
}
