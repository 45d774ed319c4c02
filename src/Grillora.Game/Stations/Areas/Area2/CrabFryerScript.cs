namespace Grillora.Game.Stations;

/// <summary>A steamer pot on the shack's boiler: the crab board's stove, one crab at a time.</summary>
public sealed class CrabFryerScript() : Stove(StoveKind.CrabFryerScript)
{
    protected override string PanLook => "kitchens/area2/crab_pot";

    // The pots come in three looks, each serving two boiler levels.
    protected override string PanArt(int level) => KitchenArt.AtLevel(PanLook, level / 2, 3);

    protected override string FoodLook => "kitchens/area2/pot_crab";
}
