namespace Grillora.Game.Level;

/// <summary>One upgrade level of a plain station: its cooking percentage, cups or dishes, and price.</summary>
public sealed record UPGRADE_DATA
{
    /// <summary>Cooking time as a percentage of the dish's base time.</summary>
    public int CookingPer { get; init; }
    public float CookingTimeToDisplay { get; init; }

    /// <summary>Cups, glasses or dishes the station works with.</summary>
    public int Quantity { get; init; }
    public int PurchasePrice { get; init; }

    public int getPurchasePrice() => PurchasePrice;
}

/// <summary>One upgrade level of a station that cooks and can burn: its cooking and burning percentages, pans and price.</summary>
public sealed record STOVE_UPGRADE_DATA
{
    public int StoveCookingPer { get; init; }
    public float StoveCookingTimeToDisplay { get; init; }

    /// <summary>Burning time as a percentage of the dish's base burning time.</summary>
    public int StoveBurnPer { get; init; }
    public float StoveBurnTimeToDisplay { get; init; }
    public int StoveQuantity { get; init; }
    public int StovePrice { get; init; }

    public int getStovePrice() => StovePrice;
}
