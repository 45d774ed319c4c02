using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Level;

/// <summary>What can be upgraded in the built-in areas: levels, rows and prices of stations and ingredients, and what to recommend next.</summary>
public sealed partial class UpgradeDeseigner
{
    readonly Dictionary<MACHINE_IDS, MachineUpgrades> machines = [];
    readonly Dictionary<INGREDIENTS_IDS, IngredientUpgrades> ingredients = [];

    /// <summary>Every upgradable item at its defaults, with no rows and no recommendations.</summary>
    public UpgradeDeseigner()
        : this(new Dictionary<MACHINE_IDS, MachineUpgrades>(), new Dictionary<INGREDIENTS_IDS, IngredientUpgrades>(), [])
    {
    }

    /// <summary>Upgradable items missing from the given tables keep their defaults.</summary>
    public UpgradeDeseigner(
        IReadOnlyDictionary<MACHINE_IDS, MachineUpgrades> machineUpgrades,
        IReadOnlyDictionary<INGREDIENTS_IDS, IngredientUpgrades> ingredientUpgrades,
        IReadOnlyList<RECOMMENDED_DATA> recommendedList)
    {
        foreach (var machine in Enum.GetValues<MACHINE_IDS>().Where(MachineUpgrades.IsUpgradable))
            machines[machine] = machineUpgrades.GetValueOrDefault(machine) ?? MachineUpgrades.DefaultFor(machine);
        foreach (var ingredient in Enum.GetValues<INGREDIENTS_IDS>().Where(IngredientUpgrades.IsUpgradable))
            ingredients[ingredient] = ingredientUpgrades.GetValueOrDefault(ingredient) ?? new IngredientUpgrades();
        RecommendedList = recommendedList;
    }

    /// <summary>The upgrade tables of the current run.</summary>
    public static UpgradeDeseigner Instance => Tables.OfCurrentRun(UpgradeFiles.Load);

    /// <summary>One entry per built-in area, in area order.</summary>
    public IReadOnlyList<RECOMMENDED_DATA> RecommendedList { get; }

    public IReadOnlyDictionary<MACHINE_IDS, MachineUpgrades> Machines => machines;
    public IReadOnlyDictionary<INGREDIENTS_IDS, IngredientUpgrades> Ingredients => ingredients;

    static GameData State => GameData.Instance;

    public int GetMachineMaxUpgradeLevel(MACHINE_IDS machine) => machines.GetValueOrDefault(machine)?.MaxUpgrade ?? 0;
    public int GetMachineUnlockLevel(MACHINE_IDS machine) => machines.GetValueOrDefault(machine)?.UnlockAtLevel ?? 0;
    public int GetIngredientMaxUpgradeLevel(INGREDIENTS_IDS ingredient) => ingredients.GetValueOrDefault(ingredient)?.MaxUpgrade ?? 0;
    public int GetIngredientUnlockLevel(INGREDIENTS_IDS ingredient) => ingredients.GetValueOrDefault(ingredient)?.UnlockAtLevel ?? 0;

    /// <summary>Whether the current area has opened as many levels as the station's upgrades need.</summary>
    public bool IsMachineUnlocked(MACHINE_IDS machine) => State.UnlockedLevel >= GetMachineUnlockLevel(machine);
    public bool IsFoodUnlocked(INGREDIENTS_IDS ingredient) => State.UnlockedLevel >= GetIngredientUnlockLevel(ingredient);

    /// <summary>A plain station's rows, row n for upgrade level n; null for stoves and kinds that cannot be upgraded.</summary>
    public IReadOnlyList<UPGRADE_DATA>? GetUpgradeList(MACHINE_IDS machine) => machines.GetValueOrDefault(machine)?.Rows;

    /// <summary>A stove's rows; null for every other kind.</summary>
    public IReadOnlyList<STOVE_UPGRADE_DATA>? GetSpecialUpgradeList(MACHINE_IDS machine) => machines.GetValueOrDefault(machine)?.StoveRows;

    /// <summary>What upgrade level n of an ingredient costs; 0 for the event ingredients.</summary>
    public int GetFoodUpgradePice(INGREDIENTS_IDS ingredient, int level) =>
        IngredientUpgrades.IsUpgradable(ingredient) || ingredient == INGREDIENTS_IDS.H_DONUT
            ? ReceipeDeseigner.Instance.GetIngredientUpgradePrice(ingredient, level)
            : 0;
}
