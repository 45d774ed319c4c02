using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using SkiaSharp;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of one built-in area: it knows the area's placement records and what each station
/// kind brings. A cup or batch machine is one station; a stove kind brings its board and its slots, of which
/// those beyond the stove upgrade's count are locked. It keeps each stove kind's slots in placement order.
/// </summary>
public abstract class AreaBuilder : Node
{
    readonly Dictionary<MACHINE_IDS, List<Machine>> stoves = [];

    protected AreaBuilder(int area)
    {
        Area = area;
        Name = GetType().Name;
    }

    /// <summary>The area index the builder serves, 0 to 6.</summary>
    public int Area { get; }

    /// <summary>The area's placement records, in the order slots are listed and locked.</summary>
    public readonly List<MACHINE_DATA> machinedata = [];

    /// <summary>A new builder for the kitchen of a built-in area, 0 to 6.</summary>
    public static AreaBuilder ForArea(int area) => area switch
    {
        0 => new MachineDeseigner1(),
        1 => new MachineDeseigner2(),
        2 => new MachineDeseigner3(),
        3 => new MachineDeseigner4(),
        4 => new MachineDeseigner5(),
        5 => new MachineDeseigner6(),
        6 => new MachineDeseigner7(),
        _ => throw new ArgumentOutOfRangeException(nameof(area), area, "Only areas 0 to 6 have a kitchen."),
    };

    /// <summary>
    /// Adds what gives the area's room its character over the shared backdrop, floor and counter: wall and
    /// counter props and their ambient motion. The breakfast room draws its own, so its builder adds nothing.
    /// </summary>
    public virtual void DecorateRoom(Node room)
    {
    }

    /// <summary>The breakfast diner's cream and cherry awning.</summary>
    public static readonly (SKColor Light, SKColor Dark) DinerAwning = (new(0xff, 0xf4, 0xdf), new(0xf4, 0x7a, 0x68));

    /// <summary>The two colours of the awning's stripes that a tall window sees above the backdrop.</summary>
    public virtual (SKColor Light, SKColor Dark) AwningStripes => DinerAwning;

    /// <summary>The live builder of an area in this run's kitchen, if any.</summary>
    public static AreaBuilder? Of(int area) =>
        Run.Current.Locals.Get<Registry>().Builders.TryGetValue(area, out var builder) && !builder.IsDestroyed ? builder : null;

    /// <summary>The slots of a stove kind built for this level, in placement order; none when the kind was not built.</summary>
    public static IReadOnlyList<Machine>? StovesOf(MACHINE_IDS kind)
    {
        foreach (var builder in Run.Current.Locals.Get<Registry>().Builders.Values)
        {
            if (!builder.IsDestroyed && builder.stoves.TryGetValue(kind, out var list))
                return list;
        }
        return null;
    }

    /// <summary>The slots of one of this builder's stove kinds.</summary>
    protected List<Machine> StoveList(MACHINE_IDS kind)
    {
        if (!stoves.TryGetValue(kind, out var list))
            stoves[kind] = list = [];
        return list;
    }

    protected override void Awake()
    {
        var builders = Run.Locals.Get<Registry>().Builders;
        if (!builders.TryGetValue(Area, out var known) || known.IsDestroyed)
            builders[Area] = this;
    }

    /// <summary>Builds what a station kind brings; kinds the area does not know build nothing.</summary>
    public abstract void loadMachines(MACHINE_IDS kind);

    /// <summary>Builds an ingredient's source; only the breakfast kitchen has one.</summary>
    public virtual void loadIngredient(INGREDIENTS_IDS ingredient)
    {
    }

    /// <summary>Creates the station of a placement record and places it; none when the area has no such record.</summary>
    public Machine? getMachineDataObject(ALL_MACHINE_IDS id)
    {
        foreach (var record in machinedata)
        {
            if (record.machineId == id)
                return Create(record);
        }
        return null;
    }

    Machine Create(MACHINE_DATA record)
    {
        var station = record.machinePrefeb();
        station.Position = record.machinePosition;
        station.MachineId = record.machineId;
        Add(station);
        return station;
    }

    /// <summary>A station that is one object: made from its record, unlocked, at its kind's upgrade level.</summary>
    protected Machine? LoadSingle(ALL_MACHINE_IDS record, MACHINE_IDS kind)
    {
        var station = getMachineDataObject(record);
        if (station is null)
            return null;
        station.MachineType = kind;
        station.Init(false, UpgradeLevelOf(kind));
        return station;
    }

    /// <summary>A stove kind: its board, then its slots in record order, locked past what the stove upgrade opens.</summary>
    protected void LoadStoves(StoveKind kind, ALL_MACHINE_IDS boardRecord, MACHINE_IDS boardKind, Vector2? slotScale = null)
    {
        LoadSingle(boardRecord, boardKind);
        var list = StoveList(kind.Kind);
        list.Clear();
        foreach (var record in machinedata)
        {
            if (Array.IndexOf(kind.Slots, record.machineId) < 0)
                continue;
            var slot = Create(record);
            slot.Scale = slotScale ?? record.localScale;
            slot.MachineType = kind.Kind;
            list.Add(slot);
        }
        var level = UpgradeLevelOf(kind.Kind);
        var quantity = UpgradeDeseigner.Instance.GetSpecialUpgradeList(kind.Kind) is { } rows && (uint)level < (uint)rows.Count
            ? rows[level].StoveQuantity
            : throw new InvalidOperationException($"{kind.Kind} has no stove upgrade row for level {level}.");
        // Records past the kind's slots are made and listed but never set up: they stay locked.
        for (var i = 0; i < list.Count && i < kind.Slots.Length; i++)
            list[i].Init(kind.IsSlotLocked(i, quantity), level);
        OnStovesBuilt(kind, level);
    }

    /// <summary>After a stove kind's slots are built: the place for the area's stove body and such.</summary>
    protected virtual void OnStovesBuilt(StoveKind kind, int level)
    {
    }

    protected static int UpgradeLevelOf(MACHINE_IDS kind) => State.GameData.Instance.GetMachineUpgradeLevel(kind);

    /// <summary>
    /// Lets the stations of an area's level take up the power-ups again when play resumes, in the area's order:
    /// its single stations by class, then its stove lists, each unlocked slot in turn. Stations the level does
    /// not have are skipped.
    /// </summary>
    public static void ResetMachineBoosters(int area)
    {
        if ((uint)area >= (uint)BoosterOrder.Length || Of(area) is not { } builder)
            return;
        foreach (var (station, stoves) in BoosterOrder[area])
        {
            if (station is not null)
            {
                foreach (var child in builder.Children)
                {
                    if (child is Machine machine && !machine.IsDestroyed && machine.GetType().Name == station)
                    {
                        machine.ResetMachineBooster();
                        break;
                    }
                }
                continue;
            }
            if (builder.stoves.TryGetValue(stoves, out var slots))
            {
                foreach (var slot in slots)
                {
                    if (!slot.IsLocked)
                        slot.ResetMachineBooster();
                }
            }
        }
    }

    // Each area's stations in the order they take up the power-ups: a single station by class name, or a stove kind's slots.
    static readonly (string? Station, MACHINE_IDS Stoves)[][] BoosterOrder =
    [
        [("CoffeeMachine", MACHINE_IDS.NONE), (null, MACHINE_IDS.A_OMLET_FRYER)],
        [("CokeMachine", MACHINE_IDS.NONE), ("FrenchFryer", MACHINE_IDS.NONE), (null, MACHINE_IDS.B_PATTI_FRYER), (null, MACHINE_IDS.B_CHICKEN_FRYER)],
        [("Juicer", MACHINE_IDS.NONE), ("SoupBoiler", MACHINE_IDS.NONE), (null, MACHINE_IDS.C_FISH_PAN), (null, MACHINE_IDS.C_CRAB_PAN)],
        [("OrangeJuicer", MACHINE_IDS.NONE), ("FruitSaladMaker", MACHINE_IDS.NONE), ("CococnutMachine", MACHINE_IDS.NONE), (null, MACHINE_IDS.D_SUDAE_ICE_CREAM_MACHINE), (null, MACHINE_IDS.D_MOCTAIL_MAKER)],
        [("ExpressoCoffeMaker", MACHINE_IDS.NONE), (null, MACHINE_IDS.F_CAKEOVEN), (null, MACHINE_IDS.F_MILKSHAKE_MAKER)],
        [("TeaMaker", MACHINE_IDS.NONE), (null, MACHINE_IDS.G_DOSA_MAKER), (null, MACHINE_IDS.G_VADA_MAKER), ("GulabJamunMaker", MACHINE_IDS.NONE)],
        [("BeerBottle", MACHINE_IDS.NONE), (null, MACHINE_IDS.H_TACO_MAKER), (null, MACHINE_IDS.H_NACHO_MAKER), ("DonutWorkBoard", MACHINE_IDS.NONE)],
    ];

    /// <summary>Per-run list of the builders by area, the first made of each.</summary>
    sealed class Registry
    {
        public readonly Dictionary<int, AreaBuilder> Builders = [];
    }
}
