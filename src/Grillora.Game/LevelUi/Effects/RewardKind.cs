namespace Grillora.Game.LevelUi;

/// <summary>The currencies a reward flight credits when it lands.</summary>
public enum RewardKind
{
    COINS = 0,
    GEMS = 1,
    SUPPLY = 2,
}
