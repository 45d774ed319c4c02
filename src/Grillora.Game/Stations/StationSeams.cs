using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// Stand-ins for members of other subsystems that the stations call and that have not landed yet. Each is
/// named after the member it stands for, does nothing (or answers the member's start value) meanwhile, and
/// goes once that member exists. Tests set them to play the chef, the tutorial and the power-ups.
/// </summary>
internal sealed class StationSeams
{
    public static StationSeams Current => Run.Current.Locals.Get<StationSeams>();

    // The chef: queues a tapped station and visits it later (StartWorking); serves a dish to the waiting
    // customer with the least patience who ordered it, zeroing the repeated-tap counter, or answers false.
    public Action<Machine, CLICKED_IDS> Chef_AddTarget = (_, _) => { };
    public Func<RECEIPE_ID, int, Vector2, bool> Chef_AutoServeToCustomer = (_, _, _) => false;

    // Sound, by id; one voice per id, shared by every station.
    public Action<StationSound> SoundManager_PlaySound = _ => { };
    public Func<StationSound, bool> SoundManager_IsPlaying = _ => false;
    public Action<StationSound> SoundManager_StopSound = _ => { };

    // The in-level tutorial. The press gate answers true to refuse a tap; the part is null for the
    // stations that ask without one.
    public Func<bool> HelpGenerator_IsShowingHelp = () => false;
    public Func<int> HelpGenerator_helpId = () => HelpIds.NONE;
    public Func<int> HelpGenerator_GetStep_Step_Id = () => HelpIds.HELP_POS_NONE;
    public Func<int> HelpGenerator_StepCount = () => 0;
    public Action HelpGenerator_IncrementStep = () => { };
    public Func<MACHINE_IDS, ALL_MACHINE_IDS, CLICKED_IDS?, bool> HelpGenerator_IsInValidMachinePress = (_, _, _) => false;

    // Power-ups: on while the player's selection or an unlimited window holds.
    public Func<POWERUP_ID, bool> PowerUpManager_IsPowerUpEnabled = _ => false;

    // Event restaurants: the active one, its level's no-burn and no-waste rules, and a kind's event
    // upgrade row (cooking and burning percentages, cups in play), null for kinds without event rows.
    public Func<int> EventLevelDesigner_EventIndex = () => 0;
    public Func<int> EventLevelDesigner_EventLevelIndex = () => 0;
    public Func<bool> EventLevelDesigner_IsDontBurn = () => false;
    public Func<bool> EventLevelDesigner_IsDontWaste = () => false;
    public Func<MACHINE_IDS, int, (int CookingPer, int BurnPer, int Quantity)?> EventUpgradeDesigner_GetUpgradeRow = (_, _) => null;
    public Func<INGREDIENTS_IDS, int> EventUpgradeDesigner_GetIngredientUnlockLevel = _ => 0;

    // The in-level popup manager and the hub, for the discard menu; the level's takes its dim layer away too.
    public Action<DiscardMenu> UIManager_CloseDiscardPopup = menu =>
    {
        if (LevelUi.UIManager.Exists)
            LevelUi.UIManager.Instance.CloseDiscardPopup();
        else
            menu.Close();
    };
    public Action UIManager_CheckMachinesForBoosters = () => { };
    public Action UIManager_CheckEventMachinesForBoosters = () => { };
    public Action<DiscardMenu> GameManager_CloseDiscardPopup = menu => Hub.GameManager.Instance?.CloseDiscardPopup();
}

/// <summary>The sounds the stations play, with the shell's ids; it goes when the shell's <c>SoundId</c> lands.</summary>
public enum StationSound
{
    BUTTON_PRESS_SOUND = 2,
    DISH_READY_SOUND = 5,
    GARBAGE_SOUND = 10,
    FRYER_START_COOKING_SOUND = 12,
    FRYER_COOKING_SOUND = 14,
    FRYER_BURNT_SOUND = 15,
    COFFEE_FEELING_SOUND = 16,
    COFFEE_PROCESSED_SOUND = 19,
    FOOD_CLICK_SOUND = 40,
    GLASS_CLICK_SOUND = 41,
    DISH_FEEL_SOUND = 42,
}

/// <summary>The tutorial's help ids and step positions that the stations test, with the tutorial's values.</summary>
public static class HelpIds
{
    public const int NONE = -1;

    /// <summary>The lesson on throwing a burnt dish away.</summary>
    public const int HELP_DUSTBIN_ID = 1;
    public const int A_COFFEE = 6;
    public const int A_OMLET = 7;
    public const int A_OMLET_WITH_BACCON_AND_TOMATO = 13;

    public const int HELP_POS_NONE = -1;

    /// <summary>The step that waits for a station to finish cooking.</summary>
    public const int HELP_POS_COOKING = 1;
}
