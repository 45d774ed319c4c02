using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>The egg basket of the breakfast kitchen: the chef's visit of a tap on it puts an egg on the first free omelette fryer.</summary>
public sealed class OmletFryerIngrdientScript : Machine
{
    public static readonly Vector2 BasketSize = new(170, 90);

    INGREDIENTS_IDS ingredientId = INGREDIENTS_IDS.None;
    readonly Sprite basket;

    public OmletFryerIngrdientScript()
    {
        Name = nameof(OmletFryerIngrdientScript);
        Size = BasketSize;
        Interactive = true;
        basket = new Sprite(KitchenArt.AtLevel(BasketLook, 0, FoodArt.LookCount), BasketSize) { Name = "Basket" };
        Add(basket);
        TickObject = new Sprite(KitchenArt.Tick, new Vector2(34)) { Name = "Tick", Position = new Vector2(BasketSize.X / 2 - 18, -BasketSize.Y / 2 + 6) };
        TickObject.SetActive(false);
        Add(TickObject);
    }

    const string BasketLook = "stations/area0/egg_basket";

    /// <summary>The ingredient handed out; setting it shows the basket at the station's upgrade level.</summary>
    public INGREDIENTS_IDS IngredientId
    {
        get => ingredientId;
        set
        {
            ingredientId = value;
            basket.Art = KitchenArt.AtLevel(BasketLook, upgradeLevel, FoodArt.LookCount);
        }
    }

    public override void Init(bool isLocked, int upgradeLevel)
    {
        base.Init(isLocked, upgradeLevel);
        SetActive(!isLocked);
    }

    public override void OnTapped()
    {
        if (!IsTapAccepted(null))
            return;
        TavikConstant.ResetclickCounter(machineId, CLICKED_IDS.NONE);
        MachineClickSound();
        LookBits.Squash(basket, 0.16f);
        QueueOnChef();
    }

    /// <summary>The chef's visit: the first unlocked, idle omelette fryer starts; with none free the tap is simply used up.</summary>
    public override void StartWorking()
    {
        base.StartWorking();
        if (machineId != ALL_MACHINE_IDS.A_EGG_INGREDIENT_MACHINE)
            return;
        MachineDeseigner.FirstFreeStove(MACHINE_IDS.A_OMLET_FRYER)?.StartCooking(MACHINE_STATE.START_COOKING);
    }
}
