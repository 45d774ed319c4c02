namespace Grillora.Game.Stations;

/// <summary>The event restaurants' picture counts.</summary>
public static class EventArt
{
    /// <summary>Event machines are drawn at three steps, 0 to 2.</summary>
    public const int MachineLooks = 3;
}

/// <summary>A cup machine of an event restaurant: its own picture and empty cup, drawn at the event steps.</summary>
public abstract class EventCupMachine(CupKind kind, string look, string emptyCup) : CupMachine(kind)
{
    protected override string MachineLook => look;

    protected override string EmptyCupLook => emptyCup;

    protected override string MachineArt(int level) => KitchenArt.AtLevel(MachineLook, level, EventArt.MachineLooks);
}

/// <summary>A stove of an event restaurant: its own pan and food, drawn at the event steps.</summary>
public abstract class EventStove(StoveKind kind, string pan, string food) : Stove(kind)
{
    protected override string PanLook => pan;

    protected override string PanArt(int level) => KitchenArt.AtLevel(PanLook, level, EventArt.MachineLooks);

    protected override string FoodLook => food;
}
