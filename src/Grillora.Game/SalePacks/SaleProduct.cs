namespace Grillora.Game.SalePacks;

/// <summary>
/// What a sale pack screen reads of a store product: the price text and the contents. An id the catalogue does
/// not hold reads as an empty product: no price, nothing inside.
/// </summary>
public sealed record SaleProduct
{
    public const int SALE_STARTER_PACK = 16;
    public const int SALE_AVATAR_PACK = 17;
    public const int SALE_VALUE_PACK = 18;
    public const int SALE_GRAND_PACK = 19;
    public const int SALE_MEGA_PACK = 20;
    public const int DICOUNT_SALE_STARTER_PACK = 21;
    public const int DICOUNT_SALE_VALUE_PACK = 22;
    public const int DICOUNT_SALE_GRAND_PACK = 23;
    public const int DICOUNT_SALE_MEGA_PACK = 24;
    public const int SALE_WELCOME_PACK = 27;
    public const int DICOUNT_SALE_WELCOME_PACK = 28;

    public static readonly SaleProduct Empty = new();

    public string price { get; init; } = "";
    public int extraPer { get; init; }
    public int gemCount { get; init; }
    public int coinCount { get; init; }

    /// <summary>Extra-customer uses; each use is three customers.</summary>
    public int customerCount { get; init; }

    /// <summary>Extra level time, in seconds.</summary>
    public float time { get; init; }

    public int lollipopCount { get; init; }
    public int tipCount { get; init; }
    public int instantCookCount { get; init; }
    public int noBurnCount { get; init; }

    /// <summary>The sale packs as the game sells them, with the reference prices they are shown against.</summary>
    public static SaleProduct Catalogue(int id) => id switch
    {
        SALE_WELCOME_PACK => new() { price = "$1.99", extraPer = 70, gemCount = 60, coinCount = 1_500 },
        DICOUNT_SALE_WELCOME_PACK => new() { price = "$6.99" },
        SALE_STARTER_PACK => new() { price = "$2.99", extraPer = 75, gemCount = 100, coinCount = 2_500, customerCount = 2, time = 30 },
        DICOUNT_SALE_STARTER_PACK => new() { price = "$11.99" },
        SALE_MEGA_PACK => new() { price = "$9.99", extraPer = 80, gemCount = 400, coinCount = 10_000, lollipopCount = 5, tipCount = 5, instantCookCount = 5 },
        DICOUNT_SALE_MEGA_PACK => new() { price = "$49.99" },
        SALE_AVATAR_PACK => new() { price = "$3.99", extraPer = 33 },
        SALE_VALUE_PACK => new() { price = "$4.99", extraPer = 65, gemCount = 150, coinCount = 4_000, customerCount = 2, lollipopCount = 2, tipCount = 2, noBurnCount = 2, instantCookCount = 2 },
        DICOUNT_SALE_VALUE_PACK => new() { price = "$13.99" },
        SALE_GRAND_PACK => new() { price = "$14.99", extraPer = 75, gemCount = 600, coinCount = 15_000, customerCount = 5, lollipopCount = 5, tipCount = 5, noBurnCount = 5, instantCookCount = 5 },
        DICOUNT_SALE_GRAND_PACK => new() { price = "$59.99" },
        _ => Empty,
    };
}
