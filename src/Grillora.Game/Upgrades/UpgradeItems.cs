using System.Globalization;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Upgrades;

/// <summary>
/// The upgrade rules every upgrade screen applies, for one row of the upgrade list in the current area: its type,
/// level and top level, whether it is open yet, what its next level costs, and raising it by one.
/// </summary>
public static class UpgradeItems
{
    // The first row of each area, in area order, and one past the last row.
    static readonly int[] firstRow = [0, 9, 24, 39, 54, 66, 80, 97];

    static GameData State => GameData.Instance;

    /// <summary>The area whose list holds the row; -1 for none.</summary>
    public static int AreaOf(UPGRADE_ITEM item)
    {
        for (var area = 0; area < firstRow.Length - 1; area++)
            if ((int)item >= firstRow[area] && (int)item < firstRow[area + 1])
                return area;
        return -1;
    }

    /// <summary>An area's rows as its page shows them: the stations first, then the ingredients, each in list order.</summary>
    public static IReadOnlyList<UPGRADE_ITEM> RowsOf(int area)
    {
        var rows = Enumerable.Range(firstRow[area], firstRow[area + 1] - firstRow[area]).Select(i => (UPGRADE_ITEM)i).ToList();
        return [.. rows.Where(r => TypeOf(r) == UPGRADE_TYPE.MACHINE), .. rows.Where(r => TypeOf(r) == UPGRADE_TYPE.FOOD)];
    }

    public static UPGRADE_TYPE TypeOf(UPGRADE_ITEM item) =>
        MachineOf(item) != MACHINE_IDS.NONE ? UPGRADE_TYPE.MACHINE
        : IngredientOf(item) != INGREDIENTS_IDS.None ? UPGRADE_TYPE.FOOD
        : UPGRADE_TYPE.None;

    // Each row has the name of its station kind or ingredient; the state manager's fixed tables say the same.
    static readonly MACHINE_IDS[] machineOfRow = [.. Enum.GetValues<UPGRADE_ITEM>().Where(i => i >= 0)
        .Select(i => Enum.TryParse<MACHINE_IDS>(i.ToString(), out var machine) ? machine : MACHINE_IDS.NONE)];

    static readonly INGREDIENTS_IDS[] ingredientOfRow = [.. Enum.GetValues<UPGRADE_ITEM>().Where(i => i >= 0)
        .Select(i => machineOfRow[(int)i] == MACHINE_IDS.NONE && Enum.TryParse<INGREDIENTS_IDS>(i.ToString(), out var food) ? food : INGREDIENTS_IDS.None)];

    /// <summary>The station kind a row upgrades, or none for an ingredient's row.</summary>
    public static MACHINE_IDS MachineOf(UPGRADE_ITEM item) => (uint)item < (uint)machineOfRow.Length ? machineOfRow[(int)item] : MACHINE_IDS.NONE;

    /// <summary>The ingredient a row upgrades, or none for a station's row.</summary>
    public static INGREDIENTS_IDS IngredientOf(UPGRADE_ITEM item) => (uint)item < (uint)ingredientOfRow.Length ? ingredientOfRow[(int)item] : INGREDIENTS_IDS.None;

    /// <summary>The stations that cook and can burn keep their levels in the stove rows.</summary>
    public static bool IsSpecialMachine(MACHINE_IDS machine) => MachineUpgrades.IsStove(machine);

    /// <summary>The row's level in the current area.</summary>
    public static int LevelOf(UPGRADE_ITEM item) => TypeOf(item) switch
    {
        UPGRADE_TYPE.MACHINE => State.GetMachineUpgradeLevel(MachineOf(item)),
        UPGRADE_TYPE.FOOD => State.GetIngredientUpgradeLevel(IngredientOf(item)),
        _ => 0,
    };

    public static int MaxLevelOf(UPGRADE_ITEM item) => TypeOf(item) switch
    {
        UPGRADE_TYPE.MACHINE => UpgradeDeseigner.Instance.GetMachineMaxUpgradeLevel(MachineOf(item)),
        UPGRADE_TYPE.FOOD => UpgradeDeseigner.Instance.GetIngredientMaxUpgradeLevel(IngredientOf(item)),
        _ => 0,
    };

    /// <summary>At its top level; false for a row of no type.</summary>
    public static bool IsMaxUpgraded(UPGRADE_ITEM item) => TypeOf(item) switch
    {
        UPGRADE_TYPE.MACHINE => State.IsMachineMaxUpgraded(MachineOf(item)),
        UPGRADE_TYPE.FOOD => State.IsIngredientMaxUpgraded(IngredientOf(item)),
        _ => false,
    };

    /// <summary>Whether the current area has opened as many levels as the row needs.</summary>
    public static bool IsUnlocked(UPGRADE_ITEM item) => TypeOf(item) switch
    {
        UPGRADE_TYPE.MACHINE => UpgradeDeseigner.Instance.IsMachineUnlocked(MachineOf(item)),
        UPGRADE_TYPE.FOOD => UpgradeDeseigner.Instance.IsFoodUnlocked(IngredientOf(item)),
        _ => false,
    };

    /// <summary>The area level (from 1) from which the row can be upgraded.</summary>
    public static int UnlockLevelOf(UPGRADE_ITEM item) => TypeOf(item) switch
    {
        UPGRADE_TYPE.MACHINE => UpgradeDeseigner.Instance.GetMachineUnlockLevel(MachineOf(item)),
        UPGRADE_TYPE.FOOD => UpgradeDeseigner.Instance.GetIngredientUnlockLevel(IngredientOf(item)),
        _ => 0,
    };

    /// <summary>What the next level costs in coins; ask only below the top level, as the tables end there.</summary>
    public static int NextPrice(UPGRADE_ITEM item)
    {
        var next = LevelOf(item) + 1;
        if (TypeOf(item) == UPGRADE_TYPE.FOOD)
            return UpgradeDeseigner.Instance.GetFoodUpgradePice(IngredientOf(item), next);
        var machine = MachineOf(item);
        return IsSpecialMachine(machine)
            ? UpgradeDeseigner.Instance.GetSpecialUpgradeList(machine)![next].getStovePrice()
            : UpgradeDeseigner.Instance.GetUpgradeList(machine)![next].getPurchasePrice();
    }

    /// <summary>Raises the row one level in the current area; nothing at the top level. The caller saves.</summary>
    public static void Raise(UPGRADE_ITEM item)
    {
        if (TypeOf(item) == UPGRADE_TYPE.MACHINE)
            State.UpgradeMachineUpgradeLevel(MachineOf(item));
        else if (TypeOf(item) == UPGRADE_TYPE.FOOD)
            State.upgradeIngredientUpgradeLevel(IngredientOf(item));
    }

    /// <summary>A price as the labels show it: a blank, then the number.</summary>
    public static string PriceText(int price) => " " + price.ToString(CultureInfo.InvariantCulture);

    /// <summary>The row's name in the player's language.</summary>
    public static string TitleOf(UPGRADE_ITEM item)
    {
        var field = TypeOf(item) switch
        {
            UPGRADE_TYPE.MACHINE => ReceipeDeseigner.MachineTittleField(MachineOf(item)),
            UPGRADE_TYPE.FOOD => ReceipeDeseigner.IngredientTittleField(IngredientOf(item)),
            _ => "",
        };
        return StringConstant.Named(field);
    }
}
