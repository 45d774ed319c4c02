namespace Grillora.Game.Stations;

/// <summary>The shack's fruit press: whenever a glass is empty it presses a run that fills every empty glass.</summary>
public sealed class Juicer() : CupMachine(CupKind.Juicer)
{
    protected override string MachineLook => "kitchens/area2/juicer";

    protected override string EmptyCupLook => "food/area2/glass_empty";
}
