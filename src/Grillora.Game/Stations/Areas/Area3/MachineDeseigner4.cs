using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of area 3 (D). Its kitchen is still being fitted out: it places nothing yet.
/// </summary>
public sealed class MachineDeseigner4 : AreaBuilder
{
    public MachineDeseigner4()
        : base(3)
    {
    }

    /// <summary>The moctail maker slots built for this level, in placement order.</summary>
    public List<Machine> MoctailMachines => StoveList(MACHINE_IDS.D_MOCTAIL_MAKER);

    /// <summary>The sudae ice cream machine slots built for this level, in placement order.</summary>
    public List<Machine> IceCreamMachines => StoveList(MACHINE_IDS.D_SUDAE_ICE_CREAM_MACHINE);

    /// <summary>This run's builder of area 3, if its scene is loaded.</summary>
    public static MachineDeseigner4? Instance => Of(3) as MachineDeseigner4;

    public override void loadMachines(MACHINE_IDS kind)
    {
    }
}
