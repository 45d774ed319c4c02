namespace Grillora.Game.Stations;

/// <summary>The juice bar's orange press: it squeezes by itself, one glass at a time, and serves the lowest full glass.</summary>
public sealed class OrangeJuicer() : CupMachine(CupKind.OrangeJuicer)
{
    protected override string MachineLook => "kitchens/area3/orange_juicer";

    protected override string EmptyCupLook => "kitchens/area3/glass_empty";
}
