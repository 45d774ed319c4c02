using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of area 2 (C). Its kitchen is still being fitted out: it places nothing yet.
/// </summary>
public sealed class MachineDeseigner3 : AreaBuilder
{
    public MachineDeseigner3()
        : base(2)
    {
    }

    /// <summary>The fish pan slots built for this level, in placement order.</summary>
    public List<Machine> FishFryerMachines => StoveList(MACHINE_IDS.C_FISH_PAN);

    /// <summary>The crab pan slots built for this level, in placement order.</summary>
    public List<Machine> CrabFryerMachines => StoveList(MACHINE_IDS.C_CRAB_PAN);

    /// <summary>This run's builder of area 2, if its scene is loaded.</summary>
    public static MachineDeseigner3? Instance => Of(2) as MachineDeseigner3;

    public override void loadMachines(MACHINE_IDS kind)
    {
    }
}
