namespace Grillora.Game.Stations;

/// <summary>
/// The drive-in's fries machine: a tap on its hopper drops a batch of fries into the oil, and the batch fills
/// every empty carton at once. Its fryer has three looks, one for the first level, one for the next, one for the rest.
/// </summary>
public sealed class FrenchFryer() : CupMachine(CupKind.FrenchFryer)
{
    protected override string MachineLook => "kitchens/area1/fries_machine";

    protected override string EmptyCupLook => "food/area1/fries_carton_empty";

    protected override string MachineArt(int level) => KitchenArt.AtLevel(MachineLook, Math.Clamp(level, 0, 2), 3);
}
