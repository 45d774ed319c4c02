namespace Grillora.Game.Stations;

/// <summary>One nozzle of the soft-serve machine: it swirls a sundae into its glass, then the ice cream slowly melts.</summary>
public sealed class SudaeIceCreamMakerScript() : Stove(StoveKind.SudaeIceCreamMakerScript)
{
    protected override string PanLook => "kitchens/area3/sundae_nozzle";

    protected override string FoodLook => "kitchens/area3/sundae_glass";
}
