namespace Grillora.Game.Stations;

/// <summary>A basket in the drive-in's deep fryer: the chicken board's stove, a piece of chicken at a time.</summary>
public sealed class ChickenFryerScript() : Stove(StoveKind.ChickenFryerScript)
{
    protected override string PanLook => "kitchens/area1/fry_basket";

    // The baskets come in three looks, each serving two fryer levels.
    protected override string PanArt(int level) => KitchenArt.AtLevel(PanLook, level / 2, 3);

    protected override string FoodLook => "kitchens/area1/basket_chicken";
}
