namespace Grillora.Game.Stations;

/// <summary>The café's espresso machine: it pulls a shot into every empty cup at once and serves only the tapped cup.</summary>
public sealed class ExpressoCoffeMaker() : CupMachine(CupKind.ExpressoCoffeMaker)
{
    protected override string MachineLook => "kitchens/area4/espresso_machine";

    protected override string EmptyCupLook => "food/area4/cup_empty";
}
