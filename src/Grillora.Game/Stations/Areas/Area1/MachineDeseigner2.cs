using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of area 1 (B). Its kitchen is still being fitted out: it places nothing yet.
/// </summary>
public sealed class MachineDeseigner2 : AreaBuilder
{
    public MachineDeseigner2()
        : base(1)
    {
    }

    /// <summary>The chicken fryer slots built for this level, in placement order.</summary>
    public List<Machine> ChickenFryerMachines => StoveList(MACHINE_IDS.B_CHICKEN_FRYER);

    /// <summary>The patti fryer slots built for this level, in placement order.</summary>
    public List<Machine> PattiFryerMachines => StoveList(MACHINE_IDS.B_PATTI_FRYER);

    /// <summary>This run's builder of area 1, if its scene is loaded.</summary>
    public static MachineDeseigner2? Instance => Of(1) as MachineDeseigner2;

    public override void loadMachines(MACHINE_IDS kind)
    {
    }
}
