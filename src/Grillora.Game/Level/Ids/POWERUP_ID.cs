namespace Grillora.Game.Level.Ids;

/// <summary>The power-ups; <see cref="SPEED_UP_CHEF"/> has no stock and is never on.</summary>
public enum POWERUP_ID
{
    None = -1,
    NO_BURN = 0,
    TIP = 1,
    INSTANT_COOK = 2,
    SPEED_UP_CHEF = 3,
}
