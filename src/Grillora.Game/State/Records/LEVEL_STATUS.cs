namespace Grillora.Game.State;

/// <summary>Where a level or sub-level stands; saved as its number.</summary>
public enum LEVEL_STATUS
{
    LOCKED = 0,
    UNLOCKED_NOT_PLAYED = 1,
    UNLOCKED_PLAYED = 2,
    GOING_TO_UNLOCK = 3,
}
