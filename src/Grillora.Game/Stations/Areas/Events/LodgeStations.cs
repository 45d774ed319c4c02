namespace Grillora.Game.Stations;

// The stations of the lodge restaurant (events 1 and 2): the wine bottle, the beer jug, the skewer grills and
// their board, and the pastry and cake plates.

/// <summary>The lodge's wine bottle: it pours one glass at a time into the next empty glass.</summary>
public sealed class WineBottle() : EventCupMachine(CupKind.WineBottle, "kitchens/event_i/wine_bottle", "food/event_i/wine_glass_empty")
{
}

/// <summary>The lodge's beer jug: it fills one mug at a time.</summary>
public sealed class BeerJar() : EventCupMachine(CupKind.BeerJar, "kitchens/event_i/beer_jug", "food/event_i/mug_empty")
{
}

/// <summary>A skewer grill on the skewer board's back shelf; a locked grill wears the lodge's lock sign.</summary>
public sealed class StickFryerScript() : EventStove(StoveKind.StickFryerScript, "kitchens/event_i/skewer_grill", "kitchens/event_i/skewer")
{
}

/// <summary>The skewer board: the skewer, broccoli, fries and sauce trays and one to three plates; the grills stand on its back shelf.</summary>
public sealed class StickWorkBoard() : Board(BoardKind.StickWorkBoard)
{
    public static StickWorkBoard? Instance => InstanceOf(Level.Ids.MACHINE_IDS.I_STICK_WORKBOARD) as StickWorkBoard;

    protected override string BoardLook => "kitchens/event_i/skewer_board";

    // Four trays share the front, so they stand closer than on a board of three.
    protected override System.Numerics.Vector2 TrayPosition(int i, int count) => new((i - (count - 1) / 2f) * 104, TrayRow);
}
