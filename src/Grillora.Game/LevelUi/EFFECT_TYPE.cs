namespace Grillora.Game.LevelUi;

/// <summary>The kinds of flying icon; a landing is reported for coins, dishes, hearts, lollipops and pastries.</summary>
public enum EFFECT_TYPE
{
    COINS = 0,
    DISH = 4,
    HEART = 5,
    LOLLIPOP = 6,
    PESTRY = 7,
}
