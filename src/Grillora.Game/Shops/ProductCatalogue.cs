using System.Globalization;
using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Platform.Settings;

namespace Grillora.Game.Shops;

/// <summary>
/// The store's ordered catalogue, read from the product table. The remote configuration may replace each entry's
/// price text and gift value by position; a replaced value is stored under the product's key and applied again at
/// every start.
/// </summary>
public sealed class ProductCatalogue
{
    public const string File = "tables/products.jsonl";

    readonly List<PRODUCT> products;

    ProductCatalogue(IEnumerable<PRODUCT> products, SettingsStore? stored)
    {
        this.products = [.. products];
        if (stored is null)
            return;
        foreach (var product in this.products)
        {
            if (stored.HasKey(product.purchaseKey + "Price"))
                product.price = stored.GetString(product.purchaseKey + "Price");
            if (int.TryParse(stored.GetString(product.purchaseKey + "GiftValue"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var gift))
                product.giftValue = gift;
        }
    }

    /// <summary>The current run's catalogue.</summary>
    public static ProductCatalogue Current => Tables.OfCurrentRun(directory =>
        new ProductCatalogue(Read(directory).Select(row => row.ToProduct()), Run.Current.Locals.TryGet<SettingsStore>(out var store) ? store : null));

    public IReadOnlyList<PRODUCT> Products => products;

    /// <summary>The first entry with the id; a new empty entry when there is none, so a screen shows no price and grants 0.</summary>
    public PRODUCT getProduct(PURCHASE_ID id) => products.Find(p => p.purchaseID == id) ?? new PRODUCT { purchaseID = 0 };

    /// <summary>
    /// The remote configuration's replacement for the entry at <paramref name="position"/>: a price text (kept off
    /// an entry whose price the store has localised) and a gift value, each stored under the product's key.
    /// </summary>
    public void Replace(int position, string? price, int? gift, SettingsStore stored)
    {
        if (position < 0 || position >= products.Count)
            return;
        var product = products[position];
        if (price is not null && !product.PriceLocalised)
        {
            product.price = price;
            stored.SetString(product.purchaseKey + "Price", price);
        }
        if (gift is { } value)
        {
            product.giftValue = value;
            stored.SetString(product.purchaseKey + "GiftValue", value.ToString(CultureInfo.InvariantCulture));
        }
        stored.Save();
    }

    /// <summary>The product table's rows, in order; every id appears once.</summary>
    public static IReadOnlyList<ProductRow> Read(string contentDirectory) =>
        Tables.Parsed(contentDirectory, [File], () => Parse(contentDirectory));

    static List<ProductRow> Parse(string contentDirectory)
    {
        var rows = new List<ProductRow>();
        foreach (var line in ContentLines.Read(Path.Combine(contentDirectory, File), File))
        {
            var id = line.TakeEnum<PURCHASE_ID>("Id");
            var row = line.As<ProductRow>() with { Id = id };
            if (rows.Exists(r => r.Id == id))
                throw line.Error($"{id} is listed twice.");
            if (row.Key.Length == 0 || row.Price.Length == 0)
                throw line.Error("needs a \"Key\" and a \"Price\".");
            rows.Add(row);
        }
        return rows;
    }
}

/// <summary>One line of the product table.</summary>
public sealed record ProductRow
{
    public PURCHASE_ID Id { get; init; }
    public string Key { get; init; } = "";
    public string Title { get; init; } = "";
    public string Price { get; init; } = "";
    public int Money { get; init; }
    public int Gift { get; init; }
    public int Customers { get; init; }
    public float Time { get; init; }
    public int ExtraPer { get; init; }
    public int Gems { get; init; }
    public int Coins { get; init; }
    public int Lollipops { get; init; }
    public int Tips { get; init; }
    public int InstantCooks { get; init; }
    public int NoBurns { get; init; }

    public PRODUCT ToProduct() => new()
    {
        purchaseID = Id,
        purchaseKey = Key,
        title = Title,
        price = Price,
        giftValue = Gift,
        customerCount = Customers,
        time = Time,
        extraPer = ExtraPer,
        MultipleOfOne = Money,
        gemCount = Gems,
        coinCount = Coins,
        lollipopCount = Lollipops,
        tipCount = Tips,
        instantCookCount = InstantCooks,
        noBurnCount = NoBurns,
    };
}
