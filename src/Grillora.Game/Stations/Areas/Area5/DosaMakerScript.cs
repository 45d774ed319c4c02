namespace Grillora.Game.Stations;

/// <summary>One of the dosa house's iron tavas: the batter spreads and crisps, waits, then scorches. A locked tava wears a lock.</summary>
public sealed class DosaMakerScript() : Stove(StoveKind.DosaMakerScript)
{
    protected override string PanLook => "kitchens/area5/tava";

    protected override string FoodLook => "kitchens/area5/tava_dosa";
}
