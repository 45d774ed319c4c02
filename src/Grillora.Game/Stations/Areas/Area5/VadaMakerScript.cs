namespace Grillora.Game.Stations;

/// <summary>One of the dosa house's vada kadais: the vadas fry golden in the oil, wait, then blacken. A locked kadai wears a lock.</summary>
public sealed class VadaMakerScript() : Stove(StoveKind.VadaMakerScript)
{
    protected override string PanLook => "kitchens/area5/kadai";

    protected override string FoodLook => "kitchens/area5/kadai_vada";
}
