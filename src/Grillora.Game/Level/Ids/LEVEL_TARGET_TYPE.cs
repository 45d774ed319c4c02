namespace Grillora.Game.Level.Ids;

/// <summary>What a level's target counts: coins paid, hearts won or dishes served.</summary>
public enum LEVEL_TARGET_TYPE
{
    NONE = -1,
    COIN = 0,
    HEART = 1,
    DISH = 2,
}
