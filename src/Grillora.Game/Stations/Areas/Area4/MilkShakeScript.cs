namespace Grillora.Game.Stations;

/// <summary>
/// One of the café's spindle mixers: the milk whips in its steel cup, then waits; left too long it curdles
/// and spills. It whirs while it works but makes no burning sound.
/// </summary>
public sealed class MilkShakeScript() : Stove(StoveKind.MilkShakeScript)
{
    protected override string PanLook => "kitchens/area4/mixer";

    protected override string FoodLook => "kitchens/area4/mixer_shake";
}
