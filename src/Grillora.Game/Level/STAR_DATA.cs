namespace Grillora.Game.Level;

/// <summary>The star percentages of every level of one area, indexed by level.</summary>
public sealed record STAR_DATA
{
    public List<STAR_POSITION_DATA> StarPositionList { get; init; } = [];
}

/// <summary>Where a level's three stars stand, as percentages.</summary>
public readonly record struct STAR_POSITION_DATA
{
    public int FirtStarPercentage { get; init; }
    public int SecondStarPercentage { get; init; }
    public int ThirdStarPercentage { get; init; }
}
