using Grillora.Game.Level;
using Grillora.Game.Level.Loop;

namespace Grillora.Game.Shops;

/// <summary>One entry of the booster catalogue: its gem price and what a purchase adds (gift times multiplier).</summary>
public sealed class BoosterProduct
{
    public BOOSTER_PACK_ID purchaseID = BOOSTER_PACK_ID.NONE;
    public int price;
    public int giftValue;
    public int multiplyer;

    public int Price
    {
        get => price;
        set => price = value;
    }

    public int GiftValue
    {
        get => giftValue;
        set => giftValue = value;
    }

    public int Multiplyer => multiplyer;
}

/// <summary>The catalogue of boosters sold for gems, read from the booster table; read-only once loaded.</summary>
public sealed class BoosterDesigner
{
    public const string File = "tables/boosters.jsonl";

    BoosterDesigner(IEnumerable<BoosterProduct> products) => boosterProducts = [.. products];

    public static BoosterDesigner Instance => Tables.OfCurrentRun(directory => new BoosterDesigner(Read(directory).Select(row => new BoosterProduct
    {
        purchaseID = row.Id,
        price = row.Price,
        giftValue = row.Gift,
        multiplyer = row.Multiplyer,
    })));

    public readonly List<BoosterProduct> boosterProducts;

    /// <summary>The first entry of the id; an entry of zeros when there is none, so it costs and adds nothing.</summary>
    public BoosterProduct getProduct(BOOSTER_PACK_ID id) =>
        boosterProducts.Find(p => p.purchaseID == id) ?? new BoosterProduct { purchaseID = id };

    /// <summary>The booster's name in the current language; empty for ids that are not sold.</summary>
    public static string getProductTittle(BOOSTER_PACK_ID id) => id switch
    {
        BOOSTER_PACK_ID.CUSTOMER => StringConstant.Customers,
        BOOSTER_PACK_ID.TIME => StringConstant.Seconds,
        BOOSTER_PACK_ID.SUPPLY => StringConstant.Supply,
        BOOSTER_PACK_ID.LOLLIPOP => StringConstant.Lollipop,
        BOOSTER_PACK_ID.INSTANT_COOK => StringConstant.Instant_Cook,
        BOOSTER_PACK_ID.NOBURN => StringConstant.No_Burn,
        BOOSTER_PACK_ID.EXTRA_TIP => StringConstant.Tip,
        BOOSTER_PACK_ID.PESTRY => StringConstant.Pestry,
        BOOSTER_PACK_ID.SECOND_CHANCE => StringConstant.Second_Chance,
        _ => "",
    };

    static IReadOnlyList<BoosterRow> Read(string contentDirectory) =>
        Tables.Parsed(contentDirectory, [File], () => ContentLines.Read(Path.Combine(contentDirectory, File), File)
            .Select(line =>
            {
                var id = line.TakeEnum<BOOSTER_PACK_ID>("Id");
                return line.As<BoosterRow>() with { Id = id };
            })
            .ToList());
}

/// <summary>One line of the booster table.</summary>
public sealed record BoosterRow
{
    public BOOSTER_PACK_ID Id { get; init; }
    public int Price { get; init; }
    public int Gift { get; init; }
    public int Multiplyer { get; init; }
}
