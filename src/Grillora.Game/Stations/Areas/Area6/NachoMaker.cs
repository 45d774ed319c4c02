namespace Grillora.Game.Stations;

/// <summary>The cantina's chip fryer: a basket of tortilla chips fries, waits crisp in the oil, then scorches.</summary>
public sealed class NachoMaker() : Stove(StoveKind.NachoMaker)
{
    protected override string PanLook => "kitchens/area6/nacho_fryer";

    protected override string FoodLook => "kitchens/area6/nacho_chips";
}
