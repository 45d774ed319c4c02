using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Ids;
using A = Grillora.Game.Stations.ALL_MACHINE_IDS;

namespace Grillora.Game.Stations;

/// <summary>
/// The station builder of the breakfast kitchen (area 0): the coffee machine, the omelette board with its
/// four fryers on one cooktop, and the egg basket that the sub-level's egg brings.
/// </summary>
public sealed class MachineDeseigner1 : AreaBuilder
{
    // Where the diner's pictures stand (top-left corners in design units), and the burners on the stove's picture.
    static readonly Vector2 CoffeeMachineCorner = new(14, 430);
    static readonly Vector2 CoffeeMachineArt = new(260, 280);
    // The board stands a little higher than its picture's corner says, so the trays on its front rail stay on screen.
    static readonly Vector2 WorkBoardPosition = new(516, 500);
    static readonly Vector2 StoveCorner = new(848, 402);
    static readonly Vector2 EggBasketCorner = new(1112, 612);
    static readonly Vector2 EggBasketArt = new(150, 100);
    static readonly Vector2[] Burners = [new(112, 78), new(292, 78), new(112, 162), new(292, 162)];

    // A pan's bowl, not its middle, sits on the burner: the bowl is this far left of and above the pan's middle.
    static readonly Vector2 PanBowlOffset = new(-22, -5);

    /// <summary>Where the stove under the four fryers stands.</summary>
    public static readonly Vector2 CooktopSize = new(420, 260);
    public static readonly Vector2 CooktopPosition = StoveCorner + CooktopSize / 2;

    Sprite? cooktop;

    public MachineDeseigner1()
        : base(0)
    {
        machinedata.AddRange(
        [
            new(A.A_COFFEE_MACHINE, CoffeeMachineCorner + CoffeeMachineArt / 2, () => new CoffeeMachine()),
            new(A.A_WORKBOARD, WorkBoardPosition, () => new WorkBoard()),
            new(A.A_OMLET_FRYER_1, Slot(0), () => new OmletFryerScript()),
            new(A.A_OMLET_FRYER_2, Slot(1), () => new OmletFryerScript()),
            new(A.A_OMLET_FRYER_3, Slot(2), () => new OmletFryerScript()),
            new(A.A_OMLET_FRYER_4, Slot(3), () => new OmletFryerScript()),
            new(A.A_EGG_INGREDIENT_MACHINE, EggBasketCorner + EggBasketArt / 2, () => new OmletFryerIngrdientScript()),
        ]);
    }

    static Vector2 Slot(int burner) => StoveCorner + Burners[burner] - PanBowlOffset;

    /// <summary>The omelette fryers built for this level, in placement order.</summary>
    public List<Machine> OmletFryerMachines => StoveList(MACHINE_IDS.A_OMLET_FRYER);

    /// <summary>This run's breakfast kitchen builder, if its scene is loaded.</summary>
    public static MachineDeseigner1? Instance => Of(0) as MachineDeseigner1;

    public override void loadMachines(MACHINE_IDS kind)
    {
        switch (kind)
        {
            case MACHINE_IDS.A_COFFEE_MACHINE:
                LoadSingle(A.A_COFFEE_MACHINE, MACHINE_IDS.A_COFFEE_MACHINE);
                break;
            case MACHINE_IDS.A_OMLET_FRYER:
                LoadStoves(StoveKind.OmletFryerScript, A.A_WORKBOARD, MACHINE_IDS.A_WORKBOARD, Vector2.One);
                break;
        }
    }

    /// <summary>The egg brings its basket, at the egg's upgrade level; every other ingredient comes on its board.</summary>
    public override void loadIngredient(INGREDIENTS_IDS ingredient)
    {
        if (ingredient != INGREDIENTS_IDS.A_EGG)
            return;
        if (getMachineDataObject(A.A_EGG_INGREDIENT_MACHINE) is not OmletFryerIngrdientScript basket)
            return;
        basket.MachineType = MACHINE_IDS.A_EGG_INGREDIENT_MACHINE;
        basket.Init(false, State.GameData.Instance.GetIngredientUpgradeLevel(INGREDIENTS_IDS.A_EGG));
        basket.IngredientId = INGREDIENTS_IDS.A_EGG;
    }

    // The fryers stand on one cooktop, drawn under them at the fryers' upgrade level.
    protected override void OnStovesBuilt(StoveKind kind, int level)
    {
        if (cooktop is null)
        {
            cooktop = new Sprite("", CooktopSize) { Name = "Cooktop", Position = CooktopPosition, Order = -1 };
            Add(cooktop);
        }
        cooktop.Art = KitchenArt.AtLevel("kitchens/area0/stove", level, 6);
    }
}
