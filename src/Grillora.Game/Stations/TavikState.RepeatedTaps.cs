using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.Game.State;

/// <summary>The repeated-tap counter: consecutive taps on one station part throw its dish away.</summary>
/// <remarks>Kept beside the stations, which are its only writers besides the chef's serving, until the run state takes it in.</remarks>
public sealed partial class TavikState
{
    /// <summary>Consecutive accepted taps on the remembered station part that could throw a dish away.</summary>
    public int clickCounter;

    /// <summary>The station and part of the last accepted tap.</summary>
    public ALL_MACHINE_IDS clickedMachineId = ALL_MACHINE_IDS.NONE;
    public CLICKED_IDS clickedId = CLICKED_IDS.NONE;

    /// <summary>Restarts the count when a tap goes to another station or part than the last one, then remembers this one.</summary>
    public void ResetclickCounter(ALL_MACHINE_IDS machine, CLICKED_IDS part)
    {
        if (machine != clickedMachineId || part != clickedId)
            clickCounter = 0;
        clickedMachineId = machine;
        clickedId = part;
    }

    public void ForceFullResetclickCounter() => clickCounter = 0;

    /// <summary>A dish was thrown away: it breaks a no-waste level's rule, and the bin sounds.</summary>
    public void DeletedRecipe()
    {
        var seams = StationSeams.Current;
        var forbidsWaste = IsEvent ? seams.EventLevelDesigner_IsDontWaste() : LevelDesigner.Instance.IsDontWaste;
        if (forbidsWaste)
            Constant.DishWasted = true;
        seams.SoundManager_PlaySound(StationSound.GARBAGE_SOUND);
    }
}
