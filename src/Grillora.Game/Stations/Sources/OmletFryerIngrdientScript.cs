using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>The egg basket of the breakfast kitchen: the chef's visit of a tap on it puts an egg on the first free omelette fryer.</summary>
public sealed class OmletFryerIngrdientScript : Machine
{
    public static readonly Vector2 BasketSize = new(170, 90);

    INGREDIENTS_IDS ingredientId = INGREDIENTS_IDS.None;
    readonly Node basket;
    readonly Sprite[] eggs = new Sprite[3];

    public OmletFryerIngrdientScript()
    {
        Name = nameof(OmletFryerIngrdientScript);
        Size = BasketSize;
        Interactive = true;
        basket = new Node("Basket") { Size = BasketSize };
        // Eggs heaped in the basket, the middle one on top.
        for (var i = 0; i < eggs.Length; i++)
            eggs[i] = new Sprite(FoodArt.Ingredient(INGREDIENTS_IDS.A_EGG, 0), new Vector2(70)) { Position = new Vector2((i - 1) * 40, -26 - (i == 1 ? 8 : 0)), Order = i == 1 ? 1 : 0 };
        basket.Add(eggs[0]);
        basket.Add(eggs[2]);
        basket.Add(eggs[1]);
        basket.Add(new Sprite(BasketLook, BasketSize) { Name = "Front", Order = 2 });
        Add(basket);
        TickObject = new Sprite(KitchenArt.Tick, new Vector2(34)) { Name = "Tick", Position = new Vector2(BasketSize.X / 2 - 18, -BasketSize.Y / 2 + 6) };
        TickObject.SetActive(false);
        Add(TickObject);
    }

    const string BasketLook = "kitchens/area0/egg_basket_0";

    /// <summary>The ingredient handed out; setting it fills the basket with it at the station's upgrade level.</summary>
    public INGREDIENTS_IDS IngredientId
    {
        get => ingredientId;
        set
        {
            ingredientId = value;
            foreach (var egg in eggs)
                egg.Art = FoodArt.Ingredient(value, upgradeLevel);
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
