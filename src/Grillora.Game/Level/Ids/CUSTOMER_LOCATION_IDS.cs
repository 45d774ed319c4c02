namespace Grillora.Game.Level.Ids;

/// <summary>The four counter spots where customers stand.</summary>
public enum CUSTOMER_LOCATION_IDS
{
    LOCATION_1 = 0,
    LOCATION_2 = 1,
    LOCATION_3 = 2,
    LOCATION_4 = 3,
}
