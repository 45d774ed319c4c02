namespace Grillora.Game.Level;

/// <summary>The star percentages of every level of every built-in area, with the designers' tool to move a row.</summary>
public sealed class StarPositionSystem
{
    public const string StarFile = "tables/stars.jsonl";

    public StarPositionSystem()
        : this([])
    {
    }

    public StarPositionSystem(IReadOnlyList<STAR_DATA> starList) => StarList = starList;

    /// <summary>The star table of the current run.</summary>
    public static StarPositionSystem Instance => Tables.OfCurrentRun(Load);

    /// <summary>A star table over the content's rows, with lists of its own for the insertion tool.</summary>
    public static StarPositionSystem Load(string contentDirectory)
    {
        var areas = Tables.Parsed(contentDirectory, [StarFile], () => Parse(contentDirectory));
        return new([.. areas.Select(area => area with { StarPositionList = [.. area.StarPositionList] })]);
    }

    /// <summary>Reads one line per level, written with its area and level, in order.</summary>
    static List<STAR_DATA> Parse(string contentDirectory)
    {
        var areas = new List<STAR_DATA>();
        foreach (var line in ContentLines.Read(Path.Combine(contentDirectory, StarFile), StarFile))
        {
            var area = line.TakeInt("area");
            var level = line.TakeInt("level");
            if (area == areas.Count && level == 0)
                areas.Add(new STAR_DATA());
            else if (area != areas.Count - 1 || level != areas[^1].StarPositionList.Count)
                throw line.Error($"expected area {areas.Count - 1} level {(areas.Count == 0 ? 0 : areas[^1].StarPositionList.Count)} or the next area's level 0, found area {area} level {level}.");
            areas[^1].StarPositionList.Add(line.As<STAR_POSITION_DATA>());
        }
        return areas;
    }

    /// <summary>One entry per area, indexed by area.</summary>
    public IReadOnlyList<STAR_DATA> StarList { get; }

    public bool EnableInsertion { get; set; }
    public int InsertAreaId { get; set; }
    public int CopyLevelId { get; set; }
    public int InsertLevelId { get; set; }

    /// <summary>The stars of the level being played.</summary>
    public STAR_POSITION_DATA GetStarPositionData()
    {
        var levels = LevelDesigner.Instance;
        return StarList[levels.AreaIndex].StarPositionList[levels.LevelIndex];
    }

    /// <summary>Moves the row of level <see cref="CopyLevelId"/> to <see cref="InsertLevelId"/> in area <see cref="InsertAreaId"/>.</summary>
    public void InsertLevel()
    {
        if (!EnableInsertion || InsertAreaId < 0 || CopyLevelId < 0 || InsertLevelId < 0)
            return;
        Rows.Move(StarList[InsertAreaId].StarPositionList, CopyLevelId, InsertLevelId, copy: row => row);
    }
}
