namespace Grillora.Game.Stations;

/// <summary>One of the café's little cake ovens: the batter bakes behind its window, waits warm, then scorches.</summary>
public sealed class CakeOvenScript() : Stove(StoveKind.CakeOvenScript)
{
    protected override string PanLook => "kitchens/area4/oven";

    protected override string FoodLook => "kitchens/area4/oven_cake";
}
