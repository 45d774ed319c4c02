using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The shack's fish board: one to three plates, the fish and lemon trays, and beside it the cutting board
/// with its stand of green-vegetable bowls. A tap on the cutting board cuts a batch while a bowl is empty;
/// a tap on a filled bowl puts its portion on the first fish that takes it.
/// </summary>
public sealed class FishWorkBoard : Board
{
    // Where the cutting board and the bowls stand, in the board's own units: left of it, the knife's place at the back.
    public static readonly Vector2 CuttingBoardPosition = new(-356, -196);
    public static readonly Vector2 GreenVegPosition = new(-356, 6);

    public FishWorkBoard()
        : base(BoardKind.FishWorkBoard)
    {
        CuttingBoard = new CuttingBoardScript { Position = CuttingBoardPosition };
        CuttingBoard.Add(new ClicKDetector(this, CLICKED_IDS.C_CUTTING_BOARD, CuttingBoardScript.BoardSize));
        greenVegIngredient = new GreenVegScript(this) { Position = GreenVegPosition };
        Add(CuttingBoard);
        Add(greenVegIngredient);
    }

    /// <summary>The fish board of this run's kitchen.</summary>
    public static FishWorkBoard? Instance => InstanceOf(MACHINE_IDS.C_FISH_WORKBOARD) as FishWorkBoard;

    /// <summary>The cutting board that cuts the green vegetables.</summary>
    public CuttingBoardScript CuttingBoard { get; }

    /// <summary>The stand of bowls that keeps the cut green vegetables.</summary>
    public readonly GreenVegScript greenVegIngredient;

    protected override string BoardLook => "kitchens/area2/fish_board";

    protected override Vector2 PlatePosition(int i, int count) => ShackBoards.PlatePosition(i);

    protected override Vector2 TrayPosition(int i, int count) => ShackBoards.TrayPosition(i, count);

    // The cutting board and its bowls come out once the green vegetables are on the menu.
    protected override void InitOwnedStations()
    {
        var open = IsIngredientOpen(INGREDIENTS_IDS.C_GREEN_VEG);
        greenVegIngredient.SetActive(open);
        CuttingBoard.SetActive(open);
        greenVegIngredient.Init(INGREDIENTS_IDS.C_GREEN_VEG);
        CuttingBoard.MachineType = MACHINE_IDS.C_CUTTING_BOARD;
        CuttingBoard.MachineId = ALL_MACHINE_IDS.C_CUTTING_BOARD;
        CuttingBoard.Init(!open, State.GameData.Instance.GetIngredientUpgradeLevel(INGREDIENTS_IDS.C_GREEN_VEG));
    }

    /// <summary>The cutting board cuts while a bowl is empty; a bowl gives its portion while one is filled.</summary>
    protected override void Act(CLICKED_IDS clickId, int index)
    {
        switch (clickId)
        {
            case CLICKED_IDS.C_CUTTING_BOARD:
                if (greenVegIngredient.IsEmpty())
                    CuttingBoard.StartCutting();
                break;
            case CLICKED_IDS.C_GREEN_VEG:
                if (greenVegIngredient.IsFilled())
                    greenVegIngredient.setClicked(index);
                break;
            default:
                base.Act(clickId, index);
                break;
        }
    }

    public override void AddIngredient(INGREDIENTS_IDS ing) => AddIngredient(ing, 0);

    /// <summary>A topping goes on the first plate that takes it; a portion of green vegetables that a plate took leaves its bowl.</summary>
    public void AddIngredient(INGREDIENTS_IDS ing, int index)
    {
        for (var i = 0; i < dishCount; i++)
        {
            var dish = dishes[i].RecObject.id;
            if (dish == RECEIPE_ID.NONE || !IsValidAndUnlockedReceipe(dish, ing))
                continue;
            dishes[i].SetRecObject(getReceipe(dish, ing));
            if (ing == INGREDIENTS_IDS.C_GREEN_VEG)
                greenVegIngredient.SetEmpty(true, index);
            return;
        }
    }

    /// <summary>A finished cut fills every empty bowl; false when none was empty, so the cutting board keeps it.</summary>
    public bool AddGreenVeg() => greenVegIngredient.AddGreenVeg();
}
