namespace Grillora.Game.Stations;

/// <summary>A place on the drive-in's griddle: the burger board's stove, one patty at a time.</summary>
public sealed class PattiFryerScript() : Stove(StoveKind.PattiFryerScript)
{
    protected override string PanLook => "kitchens/area1/griddle_ring";

    // The patty rings come in three looks, each serving two griddle levels.
    protected override string PanArt(int level) => KitchenArt.AtLevel(PanLook, level / 2, 3);

    protected override string FoodLook => "kitchens/area1/griddle_patty";
}
