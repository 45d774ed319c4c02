using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of area 4 (F). Its kitchen is still being fitted out: it places nothing yet.
/// </summary>
public sealed class MachineDeseigner5 : AreaBuilder
{
    public MachineDeseigner5()
        : base(4)
    {
    }

    /// <summary>The cakeoven slots built for this level, in placement order.</summary>
    public List<Machine> CakeMachines => StoveList(MACHINE_IDS.F_CAKEOVEN);

    /// <summary>The milkshake maker slots built for this level, in placement order.</summary>
    public List<Machine> MilkShakeMachines => StoveList(MACHINE_IDS.F_MILKSHAKE_MAKER);

    /// <summary>This run's builder of area 4, if its scene is loaded.</summary>
    public static MachineDeseigner5? Instance => Of(4) as MachineDeseigner5;

    public override void loadMachines(MACHINE_IDS kind)
    {
    }
}
