namespace Grillora.Game.Level;

/// <summary>One built-in area of the level table: its levels, level 0 first.</summary>
public sealed record AREA_DATA
{
    public const int BuiltInAreaCount = 7;

    public IReadOnlyList<LEVEL_DATA> levelData { get; init; } = [];
}
