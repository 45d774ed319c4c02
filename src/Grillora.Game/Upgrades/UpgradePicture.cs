using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.Game.Upgrades;

/// <summary>How a row's picture follows its level: by look, by another item's look, by how many it holds, or not at all.</summary>
public enum PictureRule
{
    Level,
    IngredientLevel,
    CapacityPlain,
    CapacityStove,
    MilkshakeBoard,
    Fixed,
}

/// <summary>
/// The picture of an upgrade row, drawn by the picture rules: its children are the looks by level (0, 1, 2 and
/// above) or the pans, cups or plates it holds, and <see cref="Show"/> picks which of them show. The upgrade list
/// and the single-upgrade popup both use it.
/// </summary>
public sealed class UpgradePicture : Node
{
    public const int Looks = 3;
    const int MaxHeld = 4;

    public UpgradePicture(UPGRADE_ITEM item, Vector2 size)
    {
        Name = "Picture:" + item;
        Item = item;
        Size = size;
        Rule = RuleOf(item);
        switch (Rule)
        {
            case PictureRule.CapacityPlain or PictureRule.CapacityStove:
                for (var i = 0; i < MaxHeld; i++)
                    Add(new Sprite(HeldArt(item), size * 0.5f));
                break;
            case PictureRule.MilkshakeBoard:
                for (var look = 0; look < Looks; look++)
                {
                    var group = new Node("Milk" + look) { Size = size };
                    for (var i = 0; i < MaxHeld; i++)
                        group.Add(new Sprite(MilkshakeArt(look), size * 0.5f));
                    Add(group);
                }
                break;
            case PictureRule.Fixed:
                Add(new Sprite(StationArt(0), size));
                break;
            default:
                for (var look = 0; look < Looks; look++)
                    Add(new Sprite(LookArt(item, look), size));
                break;
        }
    }

    public UPGRADE_ITEM Item { get; }
    public PictureRule Rule { get; }

    /// <summary>The level or the number held that the picture shows now.</summary>
    public int Shown { get; private set; } = -1;

    /// <summary>Draws the picture for the item's level in the current area; <paramref name="quantity"/> is what the level's row holds.</summary>
    public void Show(int level, int quantity)
    {
        SetActive(true);
        switch (Rule)
        {
            case PictureRule.Fixed:
                Shown = 0;
                return;
            case PictureRule.CapacityPlain or PictureRule.CapacityStove:
                Shown = Math.Clamp(quantity, 1, MaxHeld);
                Arrange(this, Shown);
                return;
            case PictureRule.MilkshakeBoard:
                var milk = Math.Clamp(State.GameData.Instance.GetIngredientUpgradeLevel(INGREDIENTS_IDS.F_MILK), 0, Looks - 1);
                for (var i = 0; i < Children.Count; i++)
                    Children[i].SetActive(i == milk);
                Shown = Math.Clamp(quantity, 1, MaxHeld);
                Arrange(Children[milk], Shown);
                return;
            case PictureRule.IngredientLevel:
                level = State.GameData.Instance.GetIngredientUpgradeLevel(LookIngredientOf(Item));
                break;
        }
        Shown = Math.Clamp(level, 0, Looks - 1);
        for (var i = 0; i < Children.Count; i++)
            Children[i].SetActive(i == Shown);
    }

    /// <summary>Shows the first <paramref name="count"/> children, laid out as one, a pair, a triangle or a square.</summary>
    void Arrange(Node group, int count)
    {
        var half = Size / 4;
        Vector2[] spots = count switch
        {
            1 => [Vector2.Zero],
            2 => [new(-half.X, 0), new(half.X, 0)],
            3 => [new(-half.X, half.Y), new(half.X, half.Y), new(0, -half.Y)],
            _ => [new(-half.X, -half.Y), new(half.X, -half.Y), new(-half.X, half.Y), new(half.X, half.Y)],
        };
        var scale = count == 1 ? 1.5f : 1f;
        for (var i = 0; i < group.Children.Count; i++)
        {
            var child = group.Children[i];
            child.SetActive(i < count);
            if (i < count)
            {
                child.Position = spots[i];
                child.Scale = new Vector2(scale);
            }
        }
    }

    /// <summary>The rule of a row, as the upgrade list draws it.</summary>
    public static PictureRule RuleOf(UPGRADE_ITEM item) => item switch
    {
        UPGRADE_ITEM.C_CUTTING_BOARD or UPGRADE_ITEM.D_SUDAE_ICE_CREAM_MACHINE or UPGRADE_ITEM.D_MOCTAIL_MAKER => PictureRule.IngredientLevel,
        UPGRADE_ITEM.A_WORKBOARD or UPGRADE_ITEM.B_COKE_MACHINE or UPGRADE_ITEM.B_CHICKEN_WORKBOARD or UPGRADE_ITEM.B_BURGER_WORKBOARD
            or UPGRADE_ITEM.C_FISH_WORKBOARD or UPGRADE_ITEM.C_CRAB_WORKBOARD or UPGRADE_ITEM.D_SUDAE_ICE_CREAM_WORKBOARD
            or UPGRADE_ITEM.D_MOCTAIL_WORKBOARD or UPGRADE_ITEM.F_CAKEOVEN_WORKBOARD or UPGRADE_ITEM.G_DOSA_WORKBOARD
            or UPGRADE_ITEM.G_VADA_WORKBOARD or UPGRADE_ITEM.H_NACHO_WORKBOARD or UPGRADE_ITEM.H_TACO_WORKBOARD => PictureRule.CapacityPlain,
        UPGRADE_ITEM.A_OMLET_FRYER or UPGRADE_ITEM.B_CHICKEN_FRYER or UPGRADE_ITEM.B_PATTI_FRYER or UPGRADE_ITEM.C_FISH_PAN
            or UPGRADE_ITEM.C_CRAB_PAN or UPGRADE_ITEM.G_DOSA_MAKER or UPGRADE_ITEM.G_VADA_MAKER => PictureRule.CapacityStove,
        UPGRADE_ITEM.F_MILKSHAKE_WORKBOARD => PictureRule.MilkshakeBoard,
        UPGRADE_ITEM.D_FRUIT_SALAD_MACHINE => PictureRule.Fixed,
        _ => PictureRule.Level,
    };

    /// <summary>The ingredient whose look a station's picture follows.</summary>
    public static INGREDIENTS_IDS LookIngredientOf(UPGRADE_ITEM item) => item switch
    {
        UPGRADE_ITEM.C_CUTTING_BOARD => INGREDIENTS_IDS.C_GREEN_VEG,
        UPGRADE_ITEM.D_SUDAE_ICE_CREAM_MACHINE => INGREDIENTS_IDS.D_SUDAE,
        UPGRADE_ITEM.D_MOCTAIL_MAKER => INGREDIENTS_IDS.D_MOCTAIL,
        _ => INGREDIENTS_IDS.None,
    };

    /// <summary>What the picture holds at a level: the row's Quantity or StoveQuantity.</summary>
    public static int QuantityAt(UPGRADE_ITEM item, int level)
    {
        var machine = UpgradeItems.MachineOf(item);
        if (machine == MACHINE_IDS.NONE)
            return 0;
        if (UpgradeItems.IsSpecialMachine(machine))
            return UpgradeDeseigner.Instance.GetSpecialUpgradeList(machine) is { } stove && (uint)level < (uint)stove.Count ? stove[level].StoveQuantity : 0;
        return UpgradeDeseigner.Instance.GetUpgradeList(machine) is { } rows && (uint)level < (uint)rows.Count ? rows[level].Quantity : 0;
    }

    // Each restaurant's stations and foods show their own pictures; a row with none drawn shows the shared ones.
    static string LookArt(UPGRADE_ITEM item, int look)
    {
        if (item == UPGRADE_ITEM.A_COFFEE_MACHINE)
            return KitchenArt.AtLevel("kitchens/area0/coffee_machine", look, 6);
        if (item == UPGRADE_ITEM.B_FRENCH_FRYER)
            return KitchenArt.AtLevel("kitchens/area1/fries_machine", look, 3);
        if (ShackArt(item, look) is { } shack)
            return shack;
        if (StationLooks.TryGetValue(item, out var stem))
            return KitchenArt.AtLevel(stem, look, 6);
        var ingredient = UpgradeItems.IngredientOf(item);
        if (ingredient != INGREDIENTS_IDS.None)
            return DrawnAreas.Contains(UpgradeItems.AreaOf(item)) ? FoodArt.Ingredient(ingredient, look) : CrateArt(look);
        return StationArt(look);
    }

    // The seafood shack's stations by look: the first, a middle and the last of their upgrade pictures.
    static string? ShackArt(UPGRADE_ITEM item, int look) => item switch
    {
        UPGRADE_ITEM.C_JUICER => KitchenArt.AtLevel("kitchens/area2/juicer", ShackLevelOfLook[look], 6),
        UPGRADE_ITEM.C_SOUP_PAN => KitchenArt.AtLevel("kitchens/area2/soup_kettle", ShackLevelOfLook[look], 6),
        UPGRADE_ITEM.C_CUTTING_BOARD => KitchenArt.AtLevel("kitchens/area2/cutting_board_cut", look, Looks),
        _ => null,
    };

    static readonly int[] ShackLevelOfLook = [0, 3, 5];

    // The restaurants whose foods and stations are drawn, and their stations' pictures by upgrade level.
    static readonly HashSet<int> DrawnAreas = [0, 1, 2, 3, 4, 5, 6];

    static readonly Dictionary<UPGRADE_ITEM, string> StationLooks = new()
    {
        [UPGRADE_ITEM.D_COCONUT_MACHINE] = "kitchens/area3/coconut_stand",
        [UPGRADE_ITEM.D_FRUIT_SALAD_MACHINE] = "kitchens/area3/fruit_salad_maker",
        [UPGRADE_ITEM.D_ORANGE_JUICER] = "kitchens/area3/orange_juicer",
        [UPGRADE_ITEM.D_SUDAE_ICE_CREAM_MACHINE] = "kitchens/area3/sundae_nozzle",
        [UPGRADE_ITEM.D_SUDAE_ICE_CREAM_WORKBOARD] = "kitchens/area3/sundae_board",
        [UPGRADE_ITEM.D_MOCTAIL_MAKER] = "kitchens/area3/blender",
        [UPGRADE_ITEM.D_MOCTAIL_WORKBOARD] = "kitchens/area3/moctail_board",
        [UPGRADE_ITEM.F_EXPRESSO_COFFEE_MACHINE] = "kitchens/area4/espresso_machine",
        [UPGRADE_ITEM.F_CAKEOVEN] = "kitchens/area4/oven",
        [UPGRADE_ITEM.F_MILKSHAKE_MAKER] = "kitchens/area4/mixer",
        [UPGRADE_ITEM.G_TEA_MAKER] = "kitchens/area5/tea_maker",
        [UPGRADE_ITEM.G_JAMUN_MAKER] = "kitchens/area5/jamun_maker",
        [UPGRADE_ITEM.H_BEER_BOTTLE] = "kitchens/area6/beer_cooler",
        [UPGRADE_ITEM.H_NACHO_MAKER] = "kitchens/area6/nacho_fryer",
        [UPGRADE_ITEM.H_TACO_MAKER] = "kitchens/area6/taco_griddle",
        [UPGRADE_ITEM.H_DONUT_MAKER] = "kitchens/area6/donut_fryer",
    };

    static readonly Dictionary<UPGRADE_ITEM, string> HeldLooks = new()
    {
        [UPGRADE_ITEM.G_DOSA_MAKER] = "kitchens/area5/tava_0",
        [UPGRADE_ITEM.G_VADA_MAKER] = "kitchens/area5/kadai_0",
    };

    static string HeldArt(UPGRADE_ITEM item) => item switch
    {
        UPGRADE_ITEM.B_COKE_MACHINE => FoodArt.Dish(RECEIPE_ID.B_COKE, 0),
        UPGRADE_ITEM.B_CHICKEN_FRYER => "kitchens/area1/fry_basket_0",
        UPGRADE_ITEM.B_PATTI_FRYER => "kitchens/area1/griddle_ring_0",
        UPGRADE_ITEM.B_CHICKEN_WORKBOARD or UPGRADE_ITEM.B_BURGER_WORKBOARD => FoodArt.Plate(1),
        UPGRADE_ITEM.C_FISH_PAN => "kitchens/area2/fish_pan_0",
        UPGRADE_ITEM.C_CRAB_PAN => "kitchens/area2/crab_pot_0",
        UPGRADE_ITEM.C_FISH_WORKBOARD or UPGRADE_ITEM.C_CRAB_WORKBOARD => FoodArt.Plate(2),
        _ when HeldLooks.TryGetValue(item, out var held) => held,
        _ when UpgradeItems.IsSpecialMachine(UpgradeItems.MachineOf(item)) => "kitchens/area0/pan_0",
        _ => FoodArt.Plate(DrawnAreas.Contains(UpgradeItems.AreaOf(item)) ? UpgradeItems.AreaOf(item) : 0),
    };

    // The shake bar holds glasses of shake at the milk's look.
    static string MilkshakeArt(int look) => FoodArt.Layer(INGREDIENTS_IDS.F_MILK, look);

    static string StationArt(int look) => "upgrades/station_" + look.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static string CrateArt(int look) => "upgrades/crate_" + look.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
