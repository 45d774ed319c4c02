namespace Grillora.Game.Stations;

/// <summary>The dosa house's brass chai kettle: it pours one glass at a time, and a tap on the kettle serves as a tap on a glass would.</summary>
public sealed class TeaMaker() : CupMachine(CupKind.TeaMaker)
{
    protected override string MachineLook => "kitchens/area5/tea_maker";

    protected override string EmptyCupLook => "food/area5/tea_glass_empty";
}
