namespace Grillora.Game.Stations;

/// <summary>One blender of the mocktail bar: it whizzes a mocktail, which goes flat and cloudy if it waits too long.</summary>
public sealed class MoctailMakerScript() : Stove(StoveKind.MoctailMakerScript)
{
    protected override string PanLook => "kitchens/area3/blender";

    protected override string FoodLook => "kitchens/area3/blender_jug";
}
