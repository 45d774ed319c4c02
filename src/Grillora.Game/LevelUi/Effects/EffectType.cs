namespace Grillora.Game.LevelUi;

/// <summary>The kinds of reward burst, by where the icons fly.</summary>
public enum EffectType
{
    TYPE_COIN_HUD_TO_OBJ = 0,
    TYPE_GEMS_HUD_TO_OBJ = 1,
    TYPE_HAT_ONJ_TO_HUD = 2,
    TYPE_STAR_ONJ_TO_HUD = 3,
    TYPE_HAT_ONJ_TO_INGAME_HUD = 4,
}
