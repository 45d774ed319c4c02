namespace Grillora.Game.Stations;

/// <summary>The juice bar's fruit-cutting board: a tap on it cuts a batch that fills every empty bowl at once.</summary>
public sealed class FruitSaladMaker() : CupMachine(CupKind.FruitSaladMaker)
{
    protected override string MachineLook => "kitchens/area3/fruit_salad_maker";

    protected override string EmptyCupLook => "kitchens/area3/bowl_empty";
}
