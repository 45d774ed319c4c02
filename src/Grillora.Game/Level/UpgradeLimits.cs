using Grillora.Game.Level.Ids;

namespace Grillora.Game.Level;

/// <summary>How far a station kind can be upgraded, from which level, and its row for each upgrade level.</summary>
/// <remarks>A stove kind has <see cref="StoveRows"/>, every other kind <see cref="Rows"/>.</remarks>
public sealed record MachineUpgrades
{
    public const int DefaultMaxUpgrade = 5;

    public int MaxUpgrade { get; init; } = DefaultMaxUpgrade;

    /// <summary>1-based level of the area from which the station can be upgraded.</summary>
    public int UnlockAtLevel { get; init; } = 1;
    public IReadOnlyList<UPGRADE_DATA>? Rows { get; init; }
    public IReadOnlyList<STOVE_UPGRADE_DATA>? StoveRows { get; init; }

    /// <summary>The station kinds of the built-in areas that can be upgraded; the egg tray, the event stations and the last donut stations cannot.</summary>
    public static bool IsUpgradable(MACHINE_IDS machine) => machine switch
    {
        MACHINE_IDS.A_EGG_INGREDIENT_MACHINE => false,
        >= MACHINE_IDS.A_COFFEE_MACHINE and <= MACHINE_IDS.D_MOCTAIL_WORKBOARD => true,
        >= MACHINE_IDS.F_EXPRESSO_COFFEE_MACHINE and <= MACHINE_IDS.H_DONUT_MAKER => true,
        _ => false,
    };

    /// <summary>Stations that cook and can burn: their rows carry burning percentages.</summary>
    public static bool IsStove(MACHINE_IDS machine) => machine is MACHINE_IDS.A_OMLET_FRYER
        or MACHINE_IDS.B_CHICKEN_FRYER or MACHINE_IDS.B_PATTI_FRYER
        or MACHINE_IDS.C_FISH_PAN or MACHINE_IDS.C_CRAB_PAN
        or MACHINE_IDS.D_SUDAE_ICE_CREAM_MACHINE or MACHINE_IDS.D_MOCTAIL_MAKER
        or MACHINE_IDS.F_CAKEOVEN or MACHINE_IDS.F_MILKSHAKE_MAKER
        or MACHINE_IDS.G_DOSA_MAKER or MACHINE_IDS.G_VADA_MAKER
        or MACHINE_IDS.H_NACHO_MAKER or MACHINE_IDS.H_TACO_MAKER;

    public int RowCount => Rows?.Count ?? StoveRows?.Count ?? 0;

    public static MachineUpgrades DefaultFor(MACHINE_IDS machine) =>
        IsStove(machine) ? new() { StoveRows = [] } : new() { Rows = [] };
}

/// <summary>How far an ingredient can be upgraded and from which level; its prices are in the ingredient table.</summary>
public sealed record IngredientUpgrades
{
    public const int DefaultMaxUpgrade = 2;

    public int MaxUpgrade { get; init; } = DefaultMaxUpgrade;

    /// <summary>1-based level of the area from which the ingredient can be upgraded and is offered on its work board.</summary>
    public int UnlockAtLevel { get; init; } = 1;

    /// <summary>The ingredients of the built-in areas; the event ingredients and the plain donut cannot be upgraded.</summary>
    public static bool IsUpgradable(INGREDIENTS_IDS ingredient) =>
        ingredient is (>= INGREDIENTS_IDS.A_COFFEE and <= INGREDIENTS_IDS.D_UMBRELLA)
            or (>= INGREDIENTS_IDS.F_EXPRESSO_COFFEE and <= INGREDIENTS_IDS.H_CREAM);
}
