using System.Numerics;

namespace Grillora.Game.Stations;

/// <summary>Where one station object or stove slot of an area's kitchen stands, and what it is made from.</summary>
public sealed record MACHINE_DATA(ALL_MACHINE_IDS machineId, Vector2 machinePosition, Func<Machine> machinePrefeb)
{
    /// <summary>The scale given to a stove slot.</summary>
    public Vector2 localScale { get; init; } = Vector2.One;
}
