namespace Grillora.Game.Stations;

/// <summary>The shack's chowder kettle: a tap on it boils a batch that fills every empty bowl at once.</summary>
public sealed class SoupBoiler() : CupMachine(CupKind.SoupBoiler)
{
    protected override string MachineLook => "kitchens/area2/soup_kettle";

    protected override string EmptyCupLook => "food/area2/bowl_empty";
}
