using Grillora.Game.Shell;

namespace Grillora.Game.Shops;

/// <summary>One entry of the store's catalogue: its ids, the price text shown, and what it gives.</summary>
public sealed class PRODUCT
{
    public PURCHASE_ID purchaseID;

    /// <summary>The product's key in the store; the stored settings of the product are named after it.</summary>
    public string purchaseKey = "";

    /// <summary>The store's price text, or the catalogue's list price in dollars; buy buttons show <see cref="ShownPrice"/>.</summary>
    public string price = "";

    /// <summary>Gems or coins of a gem or coin product.</summary>
    public int giftValue;

    /// <summary>Extra-customer uses of a pack; each use is three customers.</summary>
    public int customerCount;

    /// <summary>Extra time of a pack, in seconds.</summary>
    public float time;

    /// <summary>The discount a sale pack shows, in percent.</summary>
    public int extraPer;

    /// <summary>The price in whole units of money, for the purchase totals.</summary>
    public int MultipleOfOne;

    public int gemCount;
    public int coinCount;
    public int lollipopCount;
    public int tipCount;
    public int instantCookCount;
    public int noBurnCount;

    /// <summary>The price text is the store's own, in the player's currency.</summary>
    public bool PriceLocalised;

    /// <summary>The name the store shows for the product.</summary>
    public string title = "";

    /// <summary>The price as buy buttons show it: the store's own text as it is, a list price written the language's way.</summary>
    public string ShownPrice => PriceLocalised ? price : ListPrices.Shown(price);

    public string Price
    {
        get => price;
        set => price = value;
    }

    public bool ISPriceLocalised
    {
        get => PriceLocalised;
        set => PriceLocalised = value;
    }

    public int GiftValue
    {
        get => giftValue;
        set => giftValue = value;
    }

    public int MultipleOfOneVale => MultipleOfOne;
    public int ExtraPer => extraPer;
    public float Time => time;
    public int CustomerCount => customerCount;
    public int Gems => gemCount;
    public int Coins => coinCount;
    public int Lollipop => lollipopCount;
    public int InstantCook => instantCookCount;
    public int NoBurn => noBurnCount;
    public int Tip => tipCount;
}
