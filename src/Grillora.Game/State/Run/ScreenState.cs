/*
 * Numbers the game's screens from 0 to 19 without gaps or repeats, as compile-time constants, so a
 * switch cannot hold two cases of equal value.
 */
namespace Grillora.Game.State;

/// <summary>The screen-state ids, for switch labels; the run state reads them as <c>Constant.GAMEPLAY</c> too.</summary>
public static class ScreenState
{
    /// <summary>
    /// An int field never assigned also holds 0, so it reads as this state.
    /// </summary>
    public const int LOGO_STATE = 0;
    public const int MAP_SCREEN = 1;
    public const int LEVEL_SCREEN = 2;
    public const int UPGRADE_SCREEN = 3;
    public const int START_SCREEN = 4;
    public const int GAMEPLAY = 5;
    public const int OBJECTIVE_SCREEN = 6;
    public const int PAUSE_SCREEN = 7;
    public const int RESULT_SCREEN = 8;
    public const int SO_CLOSE_SCREEN = 9;
    public const int SECOND_CHANCE_SCREEN = 10;
    public const int RATE_US_SCREEN = 11;
    public const int LEAVE_LEVEL_POPUP_SCREEN = 12;
    public const int DISCARD_MENU = 13;
    public const int RECBOOK_SCREEN = 14;
    public const int GAME_OVER_SCREEN = 15;
    public const int INGAME_UPGRADE_SCREEN = 16;
    public const int INGAME_ENERGY_SCREEN = 17;
    public const int LIVING_DECOR_ROOM = 18;
    /// <summary>
    /// Highest id in use; renumbering any leaves separately compiled callers on the old value until
    /// rebuilt.
    /// </summary>
    public const int BONUS_GAMEPLAY = 19;
}
