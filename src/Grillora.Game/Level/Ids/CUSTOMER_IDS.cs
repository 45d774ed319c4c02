namespace Grillora.Game.Level.Ids;

/// <summary>Customer avatars; 6 to 9 are the special customers the player can buy.</summary>
public enum CUSTOMER_IDS
{
    YOUNG_BOY = 0,
    GIRL1 = 1,
    MAN = 2,
    SENIOR_WOMEN = 3,
    SENIOR_MAN = 4,
    GIRL2 = 5,
    PARTY_GIRL = 6,
    INDIAN_GIRL = 7,
    MAN_2 = 8,
    MAN_3 = 9,
}
