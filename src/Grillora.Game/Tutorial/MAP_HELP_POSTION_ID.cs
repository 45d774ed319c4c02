namespace Grillora.Game.Tutorial;

/// <summary>The hub buttons a map tutorial step can wait for; hub buttons name one when they ask the press gate.</summary>
public enum MAP_HELP_POSTION_ID
{
    HELP_POS_NONE = 0,
    HELP_POS_PLAY = 1,
    HELP_POS_LEVEL = 2,
    HELP_POS_UPGRADE = 3,
    HELP_POS_MACHINE_ITEM = 4,
    HELP_POS_MACHINE_ITEM_INFO = 5,
    HELP_POS_UPGRADE_BUTTON = 6,
    HELP_POS_NO_BURN = 7,
    HELP_POS_EXTRA_TIP = 8,
    HELP_POS_INSTANT_COOK = 9,
    HELP_POS_LEVEL_REPLAY = 10,
    HELP_POS_PESTRY = 11,
    HELP_POS_PESTRY_COLLECT = 12,
    HELP_POS_PICNIC_EVENT_BUTTON = 13,
}
