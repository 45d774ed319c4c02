namespace Grillora.Game.Level;

/// <summary>One playable sub-level of a restaurant: the level settings, and whether winning it gives a key.</summary>
public sealed record SUB_LEVEL_DATA : LevelSettings
{
    public bool IsKeyAvailable { get; init; }
}
