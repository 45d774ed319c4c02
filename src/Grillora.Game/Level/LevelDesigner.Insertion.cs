namespace Grillora.Game.Level;

// The designers' tool for moving a sub-level record within its level while tuning.
public sealed partial class LevelDesigner
{
    public bool EnableInsertion { get; set; }
    public int InsertAreaId { get; set; }
    public int InsertLevelId { get; set; }
    public int CopySubLevelId { get; set; }
    public int InsertSubLevelId { get; set; }

    /// <summary>Moves sub-level <see cref="CopySubLevelId"/> of the chosen level to <see cref="InsertSubLevelId"/>.</summary>
    public void InsertLevel()
    {
        if (!EnableInsertion || InsertLevelId < 0 || CopySubLevelId < 0 || InsertSubLevelId < 0)
            return;
        var rows = areaData[InsertAreaId].levelData[InsertLevelId].subLevelData;
        Rows.Move(rows, CopySubLevelId, InsertSubLevelId, copy: row => row with { });
    }
}
