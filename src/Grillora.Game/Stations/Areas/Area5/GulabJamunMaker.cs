namespace Grillora.Game.Stations;

/// <summary>The dosa house's gulab jamun kadai: a tap on the kadai fries a batch that fills every empty bowl at once.</summary>
public sealed class GulabJamunMaker() : CupMachine(CupKind.GulabJamunMaker)
{
    protected override string MachineLook => "kitchens/area5/jamun_maker";

    protected override string EmptyCupLook => "food/area5/jamun_bowl_empty";
}
