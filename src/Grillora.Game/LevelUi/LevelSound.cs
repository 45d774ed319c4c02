namespace Grillora.Game.LevelUi;

/// <summary>
/// The sounds the level's screens play, numbered as the sound manager's ids, so a call converts one to one
/// once the in-level screens play through the sound manager directly.
/// </summary>
public enum LevelSound
{
    BUTTON_PRESS_SOUND = 2,
    POPUP_OPEN_CLOSE_SOUND = 11,
    COIN_ADD_SOUND = 18,
    WIN_SOUND = 20,
    LOOSE_SOUND = 21,
    STAR_AT_HUD_SOUND = 22,
    OBJECTIVE_SOUND = 23,
    CHEER_UP_SOUND = 34,
}
