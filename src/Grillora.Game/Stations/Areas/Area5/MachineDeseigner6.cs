using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Ids;
using SkiaSharp;
using A = Grillora.Game.Stations.ALL_MACHINE_IDS;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of the dosa and chai house (area 5): the chai kettle on the left, the dosa counter
/// with its three tavas, the vada counter with its three kadais, and the gulab jamun kadai on the right.
/// Until a level brings the vadas, their counter stands covered and locked.
/// </summary>
public sealed class MachineDeseigner6 : AreaBuilder
{
    // The middles of the stations, in design units; the two kettles stand a little smaller than the café's machine.
    static readonly Vector2 TeaPosition = new(112, 556);
    static readonly Vector2 JamunPosition = new(1168, 556);
    static readonly Vector2 DosaCounter = new(430, 585);
    static readonly Vector2 VadaCounter = new(850, 585);
    static readonly Vector2 SideStationScale = new(0.86f);
    static readonly Vector2 VadaLockSize = new(430, 300);

    public MachineDeseigner6()
        : base(5)
    {
        var dosa = CounterLayout.DosaHouse;
        machinedata.AddRange(
        [
            new(A.G_TEA_MAKER, TeaPosition, () => new TeaMaker { Scale = SideStationScale }),
            new(A.G_DOSA_WORKBOARD, DosaCounter, () => new DosaWorkBoard()),
            new(A.G_DOSA_MAKER_1, DosaCounter + dosa.BackAt(0), () => new DosaMakerScript()),
            new(A.G_DOSA_MAKER_2, DosaCounter + dosa.BackAt(1), () => new DosaMakerScript()),
            new(A.G_DOSA_MAKER_3, DosaCounter + dosa.BackAt(2), () => new DosaMakerScript()),
            new(A.G_VADA_WORKBOARD, VadaCounter, () => new VadaWorkBoard()),
            new(A.G_VADA_MAKER_1, VadaCounter + dosa.BackAt(0), () => new VadaMakerScript()),
            new(A.G_VADA_MAKER_2, VadaCounter + dosa.BackAt(1), () => new VadaMakerScript()),
            new(A.G_VADA_MAKER_3, VadaCounter + dosa.BackAt(2), () => new VadaMakerScript()),
            new(A.G_JAMUN_MAKER, JamunPosition, () => new GulabJamunMaker { Scale = SideStationScale }),
        ]);
        VadaLock = new Sprite("kitchens/area5/vada_lock", VadaLockSize) { Name = "VadaLock", Position = VadaCounter + new Vector2(0, -18) };
        Add(VadaLock);
    }

    /// <summary>The dosa maker slots built for this level, in placement order.</summary>
    public List<Machine> DosaMachines => StoveList(MACHINE_IDS.G_DOSA_MAKER);

    /// <summary>The vada maker slots built for this level, in placement order.</summary>
    public List<Machine> VadaMachines => StoveList(MACHINE_IDS.G_VADA_MAKER);

    /// <summary>The vada counter's locked look: covered with a cloth, padlocked, until a level brings the vadas.</summary>
    public Node VadaLock { get; }

    /// <summary>This run's builder of area 5, if its scene is loaded.</summary>
    public static MachineDeseigner6? Instance => Of(5) as MachineDeseigner6;

    /// <summary>The house's marigold and turquoise awning.</summary>
    public override (SKColor Light, SKColor Dark) AwningStripes => (new(0xff, 0xc9, 0x4a), new(0x2b, 0xb3, 0xa8));

    public override void loadMachines(MACHINE_IDS kind)
    {
        switch (kind)
        {
            case MACHINE_IDS.G_TEA_MAKER:
                LoadSingle(A.G_TEA_MAKER, MACHINE_IDS.G_TEA_MAKER);
                break;
            case MACHINE_IDS.G_DOSA_MAKER:
                LoadStoves(StoveKind.DosaMakerScript, A.G_DOSA_WORKBOARD, MACHINE_IDS.G_DOSA_WORKBOARD);
                break;
            case MACHINE_IDS.G_VADA_MAKER:
                VadaLock.SetActive(false);
                LoadStoves(StoveKind.VadaMakerScript, A.G_VADA_WORKBOARD, MACHINE_IDS.G_VADA_WORKBOARD);
                break;
            case MACHINE_IDS.G_JAMUN_MAKER:
                LoadSingle(A.G_JAMUN_MAKER, MACHINE_IDS.G_JAMUN_MAKER);
                break;
        }
    }

    public override void DecorateRoom(Node room) => DosaHouseRoom.Decorate(room);
}
