namespace Grillora.Game.Bonus;

/// <summary>The bonus level's helps.</summary>
public enum BONUS_HELP_ID
{
    NONE = -1,
    HELP_INTRO = 0,
    HELP_TRASH = 1,
}

/// <summary>What a bonus help step points at and waits for.</summary>
public enum BONUS_HELP_POSTION_ID
{
    HELP_POS_NONE = 0,
    HELP_POS_RECIPE = 1,
    HELP_POS_TRASH = 2,
}
