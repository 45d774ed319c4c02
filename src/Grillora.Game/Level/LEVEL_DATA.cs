namespace Grillora.Game.Level;

/// <summary>One level of an area: its three sub-levels, 0 first.</summary>
public sealed record LEVEL_DATA
{
    public const int SubLevelCount = 3;

    public List<SUB_LEVEL_DATA> subLevelData { get; init; } = [];
}
