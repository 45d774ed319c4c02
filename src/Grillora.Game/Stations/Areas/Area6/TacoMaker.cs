namespace Grillora.Game.Stations;

/// <summary>The cantina's taco griddle: a folded shell of spiced chicken sears, waits hot, then chars.</summary>
public sealed class TacoMaker() : Stove(StoveKind.TacoMaker)
{
    protected override string PanLook => "kitchens/area6/taco_griddle";

    protected override string FoodLook => "kitchens/area6/taco_shell";
}
