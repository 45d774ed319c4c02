using System.Numerics;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// A topping tray that would top an omelette carried in the chef's hand. The chef carries nothing, so it
/// only answers taps; no kitchen places it.
/// </summary>
public sealed class OmletFryerToppingIngredientScript : Machine
{
    INGREDIENTS_IDS ingredientId = INGREDIENTS_IDS.None;
    Ingredient? ingredient;

    public OmletFryerToppingIngredientScript()
    {
        Name = nameof(OmletFryerToppingIngredientScript);
        Size = Ingredient.TraySize;
        Interactive = true;
    }

    /// <summary>The topping; setting it sets up the tray that shows it.</summary>
    public INGREDIENTS_IDS IngredientId
    {
        get => ingredientId;
        set
        {
            ingredientId = value;
            ingredient?.Destroy();
            ingredient = new Ingredient(new Source(CLICKED_IDS.NONE, value), this);
            Add(ingredient);
            ingredient.Init(value);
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
        MachineClickSound();
        ingredient?.setClicked();
        QueueOnChef();
    }
}
