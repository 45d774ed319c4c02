using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Events;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of an event restaurant. It places stations as the built-in kitchens' builders do, but
/// each station's strength is the step the event tables give it at the event level being played.
/// </summary>
public abstract class EventBuilder : AreaBuilder
{
    /// <summary>Builders of the event restaurants are kept apart from the built-in areas' under these keys.</summary>
    public const int PicnicKey = 10;
    public const int LodgeKey = 11;

    public const float BoardScale = 0.74f;
    public const float StoveScale = 0.6f;

    // The three places on a board's back shelf, from the board's middle in the board's units.
    static readonly float[] ShelfX = [-104, 0, 104];
    const float ShelfY = -58;

    protected EventBuilder(int key)
        : base(key)
    {
    }

    /// <summary>The builder of the restaurant of an event: the picnic's for event 0, the lodge's for 1 and 2.</summary>
    public static EventBuilder? ForEvent(int eventIndex) => eventIndex switch
    {
        0 => Of(PicnicKey) as EventBuilder,
        1 or 2 => Of(LodgeKey) as EventBuilder,
        _ => null,
    };

    // A kind a level may list: the record of its station (a maker family's board) and the scale it stands at.
    readonly record struct Listed(MACHINE_IDS Kind, ALL_MACHINE_IDS Record, float Scale, StoveKind? Makers, MACHINE_IDS BoardKind);

    readonly List<Listed> listed = [];

    static int StepOf(MACHINE_IDS kind) => EventUpgradeDesigner.Instance.GetMachineUpgradeLevel(kind);

    /// <summary>A station that is one object, listed by its kind, standing at a place and a scale.</summary>
    protected void Single(MACHINE_IDS kind, ALL_MACHINE_IDS record, Vector2 place, float scale, Func<Machine> make)
    {
        machinedata.Add(new(record, place, make));
        listed.Add(new(kind, record, scale, null, default));
    }

    /// <summary>A maker family, listed by its makers' kind: the board at a place, and a maker on each of its shelf's places.</summary>
    protected void Makers(StoveKind makers, ALL_MACHINE_IDS boardRecord, MACHINE_IDS boardKind, Vector2 place, Func<Machine> board, Func<Machine> maker)
    {
        machinedata.Add(new(boardRecord, place, board));
        for (var i = 0; i < makers.Slots.Length; i++)
            machinedata.Add(new(makers.Slots[i], place + new Vector2(ShelfX[i], ShelfY) * BoardScale, maker) { localScale = new Vector2(StoveScale) });
        listed.Add(new(makers.Kind, boardRecord, BoardScale, makers, boardKind));
    }

    /// <summary>Builds the stations of a kind the level lists; kinds the restaurant does not list build nothing.</summary>
    public override void loadMachines(MACHINE_IDS kind)
    {
        foreach (var station in listed)
        {
            if (station.Kind != kind)
                continue;
            if (station.Makers is { } makers)
                LoadEventStoves(makers, station.Record, station.BoardKind);
            else
                LoadEventSingle(station.Record, kind, station.Scale);
            return;
        }
    }

    // A single station at its kind's event step, at a scale.
    Machine? LoadEventSingle(ALL_MACHINE_IDS record, MACHINE_IDS kind, float scale)
    {
        var station = getMachineDataObject(record);
        if (station is null)
            return null;
        station.MachineType = kind;
        station.Scale = new Vector2(scale);
        station.Init(false, StepOf(kind));
        return station;
    }

    // A maker family: the board first, then the slots in record order. The first slot always works, the second
    // while the step opens two, the third while it opens three.
    void LoadEventStoves(StoveKind kind, ALL_MACHINE_IDS boardRecord, MACHINE_IDS boardKind)
    {
        LoadEventSingle(boardRecord, boardKind, BoardScale);
        var list = StoveList(kind.Kind);
        list.Clear();
        foreach (var record in machinedata)
        {
            if (Array.IndexOf(kind.Slots, record.machineId) < 0)
                continue;
            var slot = getMachineDataObject(record.machineId)!;
            slot.Scale = record.localScale;
            slot.MachineType = kind.Kind;
            list.Add(slot);
        }
        var step = StepOf(kind.Kind);
        var quantity = EventUpgradeDesigner.Instance.GetUpgradeList(kind.Kind) is { } steps
            ? steps[step].Quantity
            : throw new InvalidOperationException($"{kind.Kind} has no event upgrade steps.");
        for (var i = 0; i < list.Count && i < kind.Slots.Length; i++)
            list[i].Init(i > 0 && quantity < i + 1, step);
    }

    /// <summary>Lets the stations take up the power-ups again when play resumes: each built station, then its makers.</summary>
    public void ResetMachineBoosters()
    {
        foreach (var station in listed)
        {
            foreach (var child in Children)
            {
                if (child is Machine { IsDestroyed: false } machine && machine.MachineId == station.Record)
                {
                    machine.ResetMachineBooster();
                    break;
                }
            }
            if (station.Makers is { } makers)
            {
                foreach (var slot in StoveList(makers.Kind))
                {
                    if (!slot.IsLocked)
                        slot.ResetMachineBooster();
                }
            }
        }
    }
}
