namespace Grillora.Game.Stations;

/// <summary>A pan on the shack's grill plate: the fish board's stove, one fillet at a time.</summary>
public sealed class FishFryerScript() : Stove(StoveKind.FishFryerScript)
{
    protected override string PanLook => "kitchens/area2/fish_pan";

    // The pans come in three looks, each serving two grill levels.
    protected override string PanArt(int level) => KitchenArt.AtLevel(PanLook, level / 2, 3);

    protected override string FoodLook => "kitchens/area2/pan_fish";
}
