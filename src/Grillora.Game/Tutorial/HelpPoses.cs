/*
 * Holds the tutorial's shared values: HelpOverlay places and turns the hand and picks the girl's
 * picture from the first two enums, while HelpRules checks the hub's help table against the third.
 */
namespace Grillora.Game.Tutorial;

/// <summary>Which way the pointing hand points; none hides it.</summary>
public enum HAND_ID
{
    NONE = -1,
    DOWN = 0,
    UP = 1,
    /// <summary>
    /// Points up and left, so the hand stands at the target's bottom right corner.
    /// </summary>
    LEFT_TOP = 2,
    LEFT_BOTTOM = 3,
    RIGHT_TOP = 4,
    RIGHT_BOTOM = 5,
}

/// <summary>The tutorial girl's poses.</summary>
public enum GIRL_ANIM_ID
{
    IDLE = 0,
    THUMPS_UP_THREE_FINGER = 1,
    THREE_FINGER = 2,
    SAD = 3,
}

/// <summary>The hub's helps.</summary>
public enum MAP_HELP_ID
{
    NONE = -1,
    HELP_GAME_START = 0,
    HELP_GAME_CHEST_REWARD = 1,
    HELP_GAME_UPGRADE = 2,
    HELP_GAME_UPGRADE_FOOD = 3,
    HELP_GAME_NO_BURN = 4,
    HELP_GAME_EXTRA_TIP = 5,
    HELP_GAME_INSTANT_COOK = 6,
    HELP_GAME_REPLAY = 7,
    HELP_GAME_PESTRY = 8,
    HELP_GAME_PICNIC = 9,
    HELP_GAME_UPGRADE_PLATE = 10,
    HELP_GAME_DAILY_TASK_HELP = 11,
    HELP_GAME_DECOR_ROOM_HELP = 12,
    HELP_GAME_DECOR_GENERIC_HELP = 13,
    HELP_GAME_DECOR_SECOND_ROOM_HELP = 14,
}
