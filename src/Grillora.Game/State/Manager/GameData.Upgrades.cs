using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.State;

/// <summary>The upgrade level of every ingredient and station, per area, and whether an area is fully upgraded.</summary>
public sealed partial class GameData
{
    // The entries of the upgrade list, by number: each area's ingredients then stations (stations first in the second area).
    static readonly string[] upgradeItems =
    [
        "A_COFFEE", "A_EGG", "A_TOMATO", "A_BACCON", "A_BUTTER", "A_BREAD", "A_COFFEE_MACHINE", "A_OMLET_FRYER", "A_WORKBOARD",
        "B_COKE_MACHINE", "B_CHICKEN_FRYER", "B_CHICKEN_WORKBOARD", "B_PATTI_FRYER", "B_BURGER_WORKBOARD", "B_FRENCH_FRYER",
        "B_BURGER", "B_PATTI", "B_CHEESE", "B_LETTUCE", "B_CHICKEN", "B_CUCUMBER", "B_SAUCE", "B_COKE", "B_FRIES",
        "C_FISH", "C_LEMON", "C_GREEN_VEG", "C_CRAB", "C_LEAF", "C_CORN", "C_SOUP", "C_JUICE",
        "C_FISH_PAN", "C_FISH_WORKBOARD", "C_CRAB_PAN", "C_CRAB_WORKBOARD", "C_SOUP_PAN", "C_JUICER", "C_CUTTING_BOARD",
        "D_COCONUT", "D_FRUIT_SALAD", "D_ORANGE", "D_SUDAE", "D_HOT_CHOCAOLATE", "D_CHERRIES", "D_MOCTAIL", "D_UMBRELLA",
        "D_COCONUT_MACHINE", "D_FRUIT_SALAD_MACHINE", "D_ORANGE_JUICER", "D_SUDAE_ICE_CREAM_MACHINE", "D_SUDAE_ICE_CREAM_WORKBOARD",
        "D_MOCTAIL_MAKER", "D_MOCTAIL_WORKBOARD",
        "F_EXPRESSO_COFFEE", "F_CAKE_BATTER", "F_MACROONS", "F_CHERRIES", "F_MILK", "F_CHOCOLATE", "F_SYRUP",
        "F_EXPRESSO_COFFEE_MACHINE", "F_CAKEOVEN", "F_CAKEOVEN_WORKBOARD", "F_MILKSHAKE_MAKER", "F_MILKSHAKE_WORKBOARD",
        "G_TEA", "G_DOSA", "G_SAMBHAR", "G_CHUTNEY", "G_VADA", "G_PAV", "G_GREEN_CHUTNEY", "G_JAMUN",
        "G_TEA_MAKER", "G_DOSA_MAKER", "G_DOSA_WORKBOARD", "G_VADA_MAKER", "G_VADA_WORKBOARD", "G_JAMUN_MAKER",
        "H_BEER", "H_NACHOS", "H_CHEESE", "H_SALSA", "H_TACO", "H_CHILLY", "H_CUCUMBER", "H_GEMS", "H_STRAWBERRY",
        "H_CHOCOLATE", "H_CREAM", "H_BEER_BOTTLE", "H_NACHO_MAKER", "H_NACHO_WORKBOARD", "H_TACO_MAKER", "H_TACO_WORKBOARD",
        "H_DONUT_MAKER",
    ];

    const int LastIngredientItem = 90;
    const int FirstMachineItem = 6;

    // Per area: its upgrade-list entries (ingredients first, then stations) and how many of them are stations.
    static readonly (int[] Items, int Machines)[] areaUpgradeLists =
    [
        ([.. Enumerable.Range(0, 9)], 3),
        ([.. Enumerable.Range(15, 9), .. Enumerable.Range(9, 6)], 6),
        ([.. Enumerable.Range(24, 15)], 7),
        ([.. Enumerable.Range(39, 15)], 7),
        ([.. Enumerable.Range(54, 12)], 5),
        ([.. Enumerable.Range(66, 14)], 6),
        ([.. Enumerable.Range(80, 17)], 6),
    ];

    static int AreaNow => LevelDesigner.Instance.AreaIndex;

    public int GetIngredientUpgradeLevel(INGREDIENTS_IDS id) => GetIngredientUpgradeLevel(id, AreaNow);

    /// <summary>The level of an ingredient in an area; 0 for items without upgrades, or of another area.</summary>
    public int GetIngredientUpgradeLevel(INGREDIENTS_IDS id, int area) =>
        UpgradeFields.IsSaved(id) ? gameData.areas[area].GetUpgradeLevel(id) : 0;

    public int GetMachineUpgradeLevel(MACHINE_IDS id) => GetMachineUpgradeLevel(id, AreaNow);

    /// <summary>The level of a station in an area; 0 for stations without upgrades, or of another area.</summary>
    public int GetMachineUpgradeLevel(MACHINE_IDS id, int area) =>
        UpgradeFields.IsSaved(id) ? gameData.areas[area].GetUpgradeLevel(id) : 0;

    public bool IsIngredientMaxUpgraded(INGREDIENTS_IDS id) => IsIngredientMaxUpgraded(id, AreaNow);

    public bool IsIngredientMaxUpgraded(INGREDIENTS_IDS id, int area) =>
        GetIngredientUpgradeLevel(id, area) >= UpgradeDeseigner.Instance.GetIngredientMaxUpgradeLevel(id);

    public bool IsMachineMaxUpgraded(MACHINE_IDS id) => IsMachineMaxUpgraded(id, AreaNow);

    public bool IsMachineMaxUpgraded(MACHINE_IDS id, int area) =>
        GetMachineUpgradeLevel(id, area) >= UpgradeDeseigner.Instance.GetMachineMaxUpgradeLevel(id);

    /// <summary>Raises an ingredient one level in the current area, unless it is at its highest. The caller saves.</summary>
    public void upgradeIngredientUpgradeLevel(INGREDIENTS_IDS id)
    {
        var area = AreaNow;
        if (!IsIngredientMaxUpgraded(id, area))
            gameData.areas[area].RaiseUpgradeLevel(id);
    }

    /// <summary>Raises a station one level in the current area, unless it is at its highest. The caller saves.</summary>
    public void UpgradeMachineUpgradeLevel(MACHINE_IDS id)
    {
        var area = AreaNow;
        if (!IsMachineMaxUpgraded(id, area))
            gameData.areas[area].RaiseUpgradeLevel(id);
    }

    /// <summary>The ingredient an upgrade-list entry names, or none when it names a station.</summary>
    public INGREDIENTS_IDS getIngredientId(int upgradeItem) =>
        upgradeItem is >= 0 and <= LastIngredientItem && Enum.TryParse<INGREDIENTS_IDS>(upgradeItems[upgradeItem], out var id)
            ? id
            : INGREDIENTS_IDS.None;

    /// <summary>The station an upgrade-list entry names, or none when it names an ingredient.</summary>
    public MACHINE_IDS getMachineId(int upgradeItem) =>
        upgradeItem >= FirstMachineItem && upgradeItem < upgradeItems.Length && Enum.TryParse<MACHINE_IDS>(upgradeItems[upgradeItem], out var id)
            ? id
            : MACHINE_IDS.NONE;

    /// <summary>Whether every ingredient and station of an area is at its highest level; false for an area that isn't built in.</summary>
    public bool IsAllUpgradeItemMaxUpgraded(int area)
    {
        if (area < 0 || area >= areaUpgradeLists.Length)
            return false;
        var (items, machines) = areaUpgradeLists[area];
        var ingredients = items.Length - machines;
        for (var i = 0; i < items.Length; i++)
        {
            var maxed = i < ingredients
                ? IsIngredientMaxUpgraded(getIngredientId(items[i]), area)
                : IsMachineMaxUpgraded(getMachineId(items[i]), area);
            if (!maxed)
                return false;
        }
        return true;
    }
}
