namespace Grillora.Game.Shell;

/// <summary>
/// Every sound effect and piece of music, by the id the game plays it with; a sound's file is
/// content/sound/NAME.sound. SPLASH_MUSIC, INGAME_MUSIC and UPGRADE_MUSIC are music, all others effects.
/// </summary>
public enum SoundId
{
    NONE = -1,
    SPLASH_MUSIC = 0,
    INGAME_MUSIC = 1,
    BUTTON_PRESS_SOUND = 2,
    UNLOCK_SOUND = 3,
    UPGRADE_SOUND = 4,
    DISH_READY_SOUND = 5,
    TIMER_RED_SOUND = 6,
    LEVEL_UP_SOUND = 7,
    CONFLTY_BLAST_SOUND = 8,
    VICTORY_STAR_SOUND = 9,
    GARBAGE_SOUND = 10,
    POPUP_OPEN_CLOSE_SOUND = 11,
    FRYER_START_COOKING_SOUND = 12,
    FRYER_STOP_SOUND = 13,
    FRYER_COOKING_SOUND = 14,
    FRYER_BURNT_SOUND = 15,
    COFFEE_FEELING_SOUND = 16,
    COIN_COLLECT_SOUND = 17,
    COIN_ADD_SOUND = 18,
    COFFEE_PROCESSED_SOUND = 19,
    WIN_SOUND = 20,
    LOOSE_SOUND = 21,
    STAR_AT_HUD_SOUND = 22,
    OBJECTIVE_SOUND = 23,
    GIRL_1 = 24,
    GIRL_2 = 25,
    GIRL_3 = 26,
    MAN_1 = 27,
    MAN_2 = 28,
    WOMEN_1 = 29,
    WOMEN_2 = 30,
    WOMEN_3 = 31,
    SENIOR_MAN_1 = 32,
    SENIOR_MAN_2 = 33,
    CHEER_UP_SOUND = 34,
    LOADING_SOUND = 35,
    LOGO_SOUND = 36,
    KEY_UNLOCK_SOUND = 37,
    FOOD_SHOW_SOUND = 38,
    FOOD_DELIVERY_SOUND = 39,
    FOOD_CLICK_SOUND = 40,
    GLASS_CLICK_SOUND = 41,
    DISH_FEEL_SOUND = 42,
    COMBO3_SOUND = 43,
    COMBO4_SOUND = 44,
    COMBO5_SOUND = 45,
    UPGRADE_MUSIC = 46,
    WHEEL_COLLIDE_SOUND = 47,
    ReceipeAdd_SOUND = 48,
    Dustbin_SOUND = 49,
    ItemDelivery_SOUND = 50,
    StartPopup_SOUND = 51,
    Tap_SOUND = 52,
    BONUS_GAMEPLAY_SOUND = 53,
    BONUS_PREMIUM_PACK_SOUND = 54,
    ERROR_SOUND = 55,
}

/// <summary>What the sound ids mean to the switches.</summary>
public static class SoundIds
{
    /// <summary>The three ids the music switch governs; every other id is an effect, the bonus level's loop included.</summary>
    public static bool IsMusic(SoundId id) => id is SoundId.SPLASH_MUSIC or SoundId.INGAME_MUSIC or SoundId.UPGRADE_MUSIC;

    /// <summary>The file of a sound under the content folder.</summary>
    public static string FileOf(string content, SoundId id) => Path.Combine(content, "sound", id + Engine.Audio.SoundLibrary.Extension);

    /// <summary>Every id that names a sound (all but NONE).</summary>
    public static IEnumerable<SoundId> All => Enum.GetValues<SoundId>().Where(id => id != SoundId.NONE);
}
