using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>The look of the coconut stand: the cart at its upgrade level, the pile on top, a coconut on each slot's holder, a ring per filling slot.</summary>
public sealed partial class CococnutMachine
{
    public static readonly Vector2 StandSize = new(260, 230);
    public static readonly Vector2 DrinkSize = new(100, 80);
    const string Look = "kitchens/area3/";
    const float SlotSpacing = 80;
    const float SlotRow = 58;

    /// <summary>The coconut pile whose tap starts a slot.</summary>
    public Ingredient coconutIngredient = null!;

    /// <summary>The coconut on each slot: tap target and where the drink starts its flight.</summary>
    public readonly Node[] DishObjectList = new Node[MaxSlots];
    public readonly Node[] progressBarObject = new Node[MaxSlots];
    public readonly CircularProgressBar[] progressBar = new CircularProgressBar[MaxSlots];

    /// <summary>The slot bodies: a bamboo holder under each coconut in play.</summary>
    public Node Machine1 = null!, Machine2 = null!, Machine3 = null!;

    readonly Sprite[] drinks = new Sprite[MaxSlots];
    readonly Twinkle[] glints = new Twinkle[MaxSlots];
    readonly Particles[] splashes = new Particles[MaxSlots];
    Sprite stand = null!;
    string[] fullArt = [];

    void Build()
    {
        Size = StandSize;
        stand = new Sprite(KitchenArt.AtLevel(Look + "coconut_stand", 0, 6), StandSize) { Name = "Stand" };
        Add(stand);
        fullArt = [FoodArt.Dish(RECEIPE_ID.D_COCONUT_DRINK, 0), FoodArt.Dish(RECEIPE_ID.D_COCONUT_DRINK, 1), FoodArt.Dish(RECEIPE_ID.D_COCONUT_DRINK, 2)];
        coconutIngredient = new Ingredient(new Source(CLICKED_IDS.D_Coconut, INGREDIENTS_IDS.D_COCONUT), this) { Position = new Vector2(0, -44) };
        Add(coconutIngredient);
        var bodies = new Node[MaxSlots];
        for (var i = 0; i < MaxSlots; i++)
        {
            var place = new Vector2((i - 1) * SlotSpacing, SlotRow);
            bodies[i] = new Sprite(Look + "coconut_holder", new Vector2(76, 40)) { Name = "Holder" + i, Position = place + new Vector2(0, 26) };
            Add(bodies[i]);
            var dish = new Node("Coconut" + i) { Size = DrinkSize, Position = place };
            drinks[i] = new Sprite("", DrinkSize);
            drinks[i].SetActive(false);
            glints[i] = new Twinkle(KitchenArt.Glint, new Vector2(22), i * 1.1f) { Position = new Vector2(16, -22) };
            glints[i].SetActive(false);
            splashes[i] = new Particles(LookBits.Steam, 170 + i) { Position = new Vector2(0, -20), Emitting = false };
            dish.Add(drinks[i]);
            dish.Add(glints[i]);
            dish.Add(splashes[i]);
            dish.Add(new ClicKDetector(this, SlotTaps[i], new Vector2(76, DrinkSize.Y)));
            DishObjectList[i] = dish;
            Add(dish);
            progressBar[i] = new CircularProgressBar();
            progressBarObject[i] = new Node("Ring" + i) { Position = place + new Vector2(26, -42) };
            progressBarObject[i].Add(progressBar[i]);
            progressBarObject[i].SetActive(false);
            Add(progressBarObject[i]);
        }
        (Machine1, Machine2, Machine3) = (bodies[0], bodies[1], bodies[2]);
        TickObject = new Sprite(KitchenArt.Tick, new Vector2(34)) { Name = "Tick", Position = new Vector2(StandSize.X / 2 - 20, -StandSize.Y / 2 + 16) };
        TickObject.SetActive(false);
        Add(TickObject);
    }

    /// <summary>The stand at its level; the holders of the slots in play, centred under the canopy.</summary>
    void ShowSlotsInPlay()
    {
        stand.Art = KitchenArt.AtLevel(Look + "coconut_stand", CoconutMachineUpgradeLevel, 6);
        if (machineCount < 1)
            return;
        Node[] bodies = [Machine1, Machine2, Machine3];
        for (var i = 0; i < MaxSlots; i++)
        {
            var place = new Vector2((i - (machineCount - 1) / 2f) * SlotSpacing, SlotRow);
            bodies[i].SetActive(i < machineCount);
            bodies[i].Position = place + new Vector2(0, 26);
            DishObjectList[i].SetActive(i < machineCount);
            DishObjectList[i].Position = place;
            progressBarObject[i].Position = place + new Vector2(26, -42);
        }
    }

    /// <summary>Poses a slot: nothing on an empty holder, a coconut being opened while it fills, the drink at the coconut's look when full.</summary>
    void setSlotAnimator(int index)
    {
        var state = teaPotState[index];
        var drink = drinks[index];
        drink.SetActive(state is MACHINE_STATE.START_COOKING or MACHINE_STATE.READY);
        drink.Art = state == MACHINE_STATE.READY
            ? fullArt[Math.Clamp(CoconutUpgradeLevel, 0, fullArt.Length - 1)]
            : KitchenArt.AtLevel(Look + "coconut_opening", CoconutUpgradeLevel, 3);
        glints[index].SetActive(state == MACHINE_STATE.READY);
        splashes[index].Emitting = state == MACHINE_STATE.START_COOKING;
        if (state is MACHINE_STATE.START_COOKING or MACHINE_STATE.READY)
            LookBits.Pop(drink, 0.85f);
    }

    /// <summary>A tapped coconut squashes, unless its last squash still runs.</summary>
    void ShowSlotTapped(int index)
    {
        var dish = DishObjectList[index];
        if (dish.ActiveInHierarchy && dish.Scale == Vector2.One)
            dish.PunchScale(new Vector2(0.2f, 0.2f), 0.3f, 10);
    }

    /// <summary>Whether a slot's ring shows.</summary>
    public bool ShowsRing(int index) => progressBarObject[index].ActiveSelf;
}
