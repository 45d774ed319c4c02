using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Game.Stations;

namespace Grillora.Game.Level.Loop;

/// <summary>
/// The picture of one dish, wherever the game shows one. It shows the recipe at once and, a frame later,
/// the upgrade levels of its ingredients, which it reads at that moment.
/// </summary>
public sealed class RecipeHandler : Node
{
    const int MaxParts = 6;
    const int ToppingCount = 5;

    readonly HandObject recObject = new();
    readonly Sprite picture;
    readonly Sprite[] toppings = new Sprite[ToppingCount];
    readonly string[] partNames = new string[MaxParts];
    readonly int[] partValues = new int[MaxParts];
    int partCount;

    public RecipeHandler(Vector2 size)
    {
        Size = size;
        picture = new Sprite("", size) { Name = "Dish" };
        Add(picture);
        for (var i = 0; i < ToppingCount; i++)
        {
            toppings[i] = new Sprite("", size) { Name = ((LevelArt.DishLayer)i).ToString() };
            Add(toppings[i]);
        }
    }

    /// <summary>The picture shown: the whole dish, or the plate under its layers.</summary>
    public string Picture => picture.Art;

    /// <summary>The recipe the picture's main animation shows; NONE for none.</summary>
    public RECEIPE_ID RecId { get; private set; } = RECEIPE_ID.NONE;

    /// <summary>The family whose parameters were set last, or null.</summary>
    public string? FamilyShown { get; private set; }

    /// <summary>The dish held: setting it copies id and quality and shows the dish.</summary>
    public HandObject RecObject
    {
        get => recObject;
        set
        {
            recObject.copy(value);
            Show();
        }
    }

    public void SetRecObject(RECEIPE_ID dish)
    {
        recObject.id = dish;
        recObject.objectQuality = HandObject.FreshQuality;
        Show();
    }

    /// <summary>The same; the area does not matter, the recipe says where its art is.</summary>
    public void SetRecObject(RECEIPE_ID dish, int area) => SetRecObject(dish);

    public void Reset()
    {
        recObject.reset();
        RecId = RECEIPE_ID.NONE;
        picture.Art = "";
        foreach (var topping in toppings)
            topping.Art = "";
    }

    /// <summary>A parameter of the family's picture as set last, or -1 when the family has none of that name.</summary>
    public int GetParameter(string name)
    {
        for (var i = 0; i < partCount; i++)
        {
            if (partNames[i] == name)
                return partValues[i];
        }
        return -1;
    }

    // Showing NONE empties the dish but leaves the picture as it was, with no routine.
    void Show()
    {
        if (recObject.IsEmpty)
            return;
        try
        {
            RecId = recObject.id;
            ShowPicture(recObject.id);
            if (ActiveInHierarchy)
                StartRoutine(SetFamily(recObject.id));
        }
        catch (Exception e)
        {
            Log.Line("RecipeHandler: " + e.Message);
        }
    }

    // An omelette is built from its layers, each at its own ingredient's upgrade level; coffee shows its own level.
    void ShowPicture(RECEIPE_ID dish)
    {
        if (Bonus.BonusArt.Dish(dish) is { } whole)
        {
            picture.Art = whole;
            foreach (var topping in toppings)
                topping.Art = "";
            return;
        }
        var area = ReceipeDeseigner.getAreaIndexOfRecipe(dish);
        if (area != 0 || IsEventDish(dish))
        {
            ShowAreaPicture(dish, area);
            return;
        }
        var game = GameData.Instance;
        var layered = LevelArt.IsLayeredOmelette(dish);
        picture.Art = layered ? LevelArt.Plate : LevelArt.Dish(dish, dish == RECEIPE_ID.A_COFFEE ? game.GetIngredientUpgradeLevel(INGREDIENTS_IDS.A_COFFEE, 0) : 0);
        for (var i = 0; i < ToppingCount; i++)
        {
            var layer = (LevelArt.DishLayer)i;
            toppings[i].Art = layered && LevelArt.Has(dish, layer)
                ? LevelArt.Layer(layer, game.GetIngredientUpgradeLevel(LevelArt.IngredientOf(layer), 0))
                : "";
        }
    }

    // The event restaurants' dishes are named by their restaurants' letters.
    static bool IsEventDish(RECEIPE_ID dish) => dish.ToString()[0] is 'E' or 'I';

    // The other restaurants: a drink or side made whole shows its own picture; a dish put together on a board
    // shows the area's plate under one layer per ingredient, stacked as the plates stack them.
    void ShowAreaPicture(RECEIPE_ID dish, int area)
    {
        var game = GameData.Instance;
        var parts = DishIngredients.Of(dish);
        foreach (var topping in toppings)
            topping.Art = "";
        if (parts.Count == 1 && !BoardKind.Makes(dish))
        {
            picture.Art = FoodArt.Dish(dish, game.GetIngredientUpgradeLevel(parts[0], area));
            return;
        }
        picture.Art = FoodArt.PlateOf(dish.ToString()[0]);
        for (var i = 0; i < parts.Count && i < ToppingCount; i++)
        {
            var rank = FoodArt.StackRank(parts[i], i);
            var below = 0;
            for (var j = 0; j < parts.Count; j++)
            {
                if (FoodArt.StackRank(parts[j], j) < rank)
                    below++;
            }
            toppings[below].Art = FoodArt.Layer(parts[i], game.GetIngredientUpgradeLevel(parts[i], area));
        }
    }

    System.Collections.IEnumerator SetFamily(RECEIPE_ID dish)
    {
        yield return Wait.EndOfFrame;
        partCount = 0;
        FamilyShown = null;
        if (DishFamilies.Of(dish) is not { } family)
            yield break;
        FamilyShown = family.Name;
        var game = GameData.Instance;
        foreach (var part in family.Parts)
        {
            partNames[partCount] = part.Name;
            partValues[partCount] = part.IsQuality ? recObject.objectQuality : game.GetIngredientUpgradeLevel(part.Ingredient, part.Area);
            partCount++;
        }
    }
}
