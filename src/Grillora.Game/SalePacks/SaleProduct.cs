using Grillora.Game.Shops;

namespace Grillora.Game.SalePacks;

/// <summary>
/// What a sale pack screen reads of a store product: the price text and the contents. An id the catalogue does
/// not hold reads as an empty product: no price, nothing inside.
/// </summary>
public sealed record SaleProduct
{
    public const int SALE_STARTER_PACK = (int)PURCHASE_ID.SALE_STARTER_PACK;
    public const int SALE_AVATAR_PACK = (int)PURCHASE_ID.SALE_AVATAR_PACK;
    public const int SALE_VALUE_PACK = (int)PURCHASE_ID.SALE_VALUE_PACK;
    public const int SALE_GRAND_PACK = (int)PURCHASE_ID.SALE_GRAND_PACK;
    public const int SALE_MEGA_PACK = (int)PURCHASE_ID.SALE_MEGA_PACK;
    public const int DICOUNT_SALE_STARTER_PACK = (int)PURCHASE_ID.DICOUNT_SALE_STARTER_PACK;
    public const int DICOUNT_SALE_VALUE_PACK = (int)PURCHASE_ID.DICOUNT_SALE_VALUE_PACK;
    public const int DICOUNT_SALE_GRAND_PACK = (int)PURCHASE_ID.DICOUNT_SALE_GRAND_PACK;
    public const int DICOUNT_SALE_MEGA_PACK = (int)PURCHASE_ID.DICOUNT_SALE_MEGA_PACK;
    public const int SALE_WELCOME_PACK = (int)PURCHASE_ID.SALE_WELCOME_PACK;
    public const int DICOUNT_SALE_WELCOME_PACK = (int)PURCHASE_ID.DICOUNT_SALE_WELCOME_PACK;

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

    /// <summary>The catalogue's entry for a product id, as the packs read it.</summary>
    public static SaleProduct Catalogue(int id) => From(StoreService.Current.getProduct((PURCHASE_ID)id));

    public static SaleProduct From(PRODUCT product) => new()
    {
        price = product.ShownPrice,
        extraPer = product.extraPer,
        gemCount = product.gemCount,
        coinCount = product.coinCount,
        customerCount = product.customerCount,
        time = product.time,
        lollipopCount = product.lollipopCount,
        tipCount = product.tipCount,
        instantCookCount = product.instantCookCount,
        noBurnCount = product.noBurnCount,
    };
}
