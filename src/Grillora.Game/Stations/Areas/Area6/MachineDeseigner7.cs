using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of area 6 (H). Its kitchen is still being fitted out: it places nothing yet.
/// </summary>
public sealed class MachineDeseigner7 : AreaBuilder
{
    public MachineDeseigner7()
        : base(6)
    {
    }

    /// <summary>The nacho maker slots built for this level, in placement order.</summary>
    public List<Machine> NachoMachines => StoveList(MACHINE_IDS.H_NACHO_MAKER);

    /// <summary>The taco maker slots built for this level, in placement order.</summary>
    public List<Machine> TacoMachines => StoveList(MACHINE_IDS.H_TACO_MAKER);

    /// <summary>This run's builder of area 6, if its scene is loaded.</summary>
    public static MachineDeseigner7? Instance => Of(6) as MachineDeseigner7;

    public override void loadMachines(MACHINE_IDS kind)
    {
    }
}
