using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>The look of a board: its wooden top at its upgrade level, the plates on it and the trays before it.</summary>
public partial class Board
{
    public static readonly Vector2 BoardSize = new(420, 230);

    /// <summary>How far below the board's middle its trays stand.</summary>
    public const float TrayRow = 176;

    Sprite top = null!;

    /// <summary>The board's picture stem; one picture per upgrade level.</summary>
    protected virtual string BoardLook => "stations/" + Kind.Name + "/board";

    void Build()
    {
        Size = BoardSize;
        top = new Sprite(KitchenArt.AtLevel(BoardLook, 0, 3), BoardSize) { Name = "Top" };
        Add(top);
        var plates = Kind.PlatesByLevel[^1];
        for (var i = 0; i < plates; i++)
        {
            var plate = MakePlate(Kind.PlateTaps[i]);
            plate.Position = PlatePosition(i, plates);
            dishes.Add(plate);
            Add(plate);
        }
        var trays = new List<Source>();
        if (Kind.BaseSource is { } start)
            trays.Add(start);
        trays.AddRange(Kind.Toppings);
        for (var i = 0; i < trays.Count; i++)
        {
            var tray = new Ingredient(trays[i], this) { Position = TrayPosition(i, trays.Count) };
            sources.Add(tray);
            Add(tray);
        }
        TickObject = new Sprite(KitchenArt.Tick, new Vector2(36)) { Name = "Tick", Position = new Vector2(BoardSize.X / 2 - 18, -BoardSize.Y / 2 + 8) };
        TickObject.SetActive(false);
        Add(TickObject);
    }

    protected virtual Plate MakePlate(CLICKED_IDS tap) => new(Kind.Plate, this, tap);

    /// <summary>Where plate i of n sits on the board: in a row.</summary>
    protected virtual Vector2 PlatePosition(int i, int count) => new((i - (count - 1) / 2f) * 130, 0);

    /// <summary>Where tray i of n stands: in a row before the board.</summary>
    protected virtual Vector2 TrayPosition(int i, int count) => new((i - (count - 1) / 2f) * 132, TrayRow);

    void ShowLevel() => top.Art = KitchenArt.AtLevel(BoardLook, upgradeLevel, 3);
}
