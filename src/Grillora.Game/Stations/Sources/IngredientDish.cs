using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>A picture of one ingredient in the look of its upgrade level, as the recipe book and the upgrade screens show it.</summary>
public sealed class IngredientDish : Sprite
{
    public const int LastIngredient = 80;

    public IngredientDish(INGREDIENTS_IDS ingId, Vector2 size)
        : base("", size)
    {
        IngId = ingId;
        Name = nameof(IngredientDish) + ":" + ingId;
    }

    public INGREDIENTS_IDS IngId { get; }

    /// <summary>The look shown, or -1 when nothing shows.</summary>
    public int ShownLook { get; private set; } = -1;

    protected override void OnShown() =>
        setIngImage(IngId, TavikConstant.IsEvent ? 0 : State.GameData.Instance.GetIngredientUpgradeLevel(IngId));

    public void setIngImage(INGREDIENTS_IDS id, int level)
    {
        ShownLook = LookOf(id, level);
        if (ShownLook >= 0)
            Art = FoodArt.Layer(id, ShownLook);
        Alpha = ShownLook >= 0 ? 1 : 0;
    }

    /// <summary>Which look a level shows: 1 for 1, 2 for 2 or more, 0 otherwise; the event ingredients have one look; -1 for an id outside the table.</summary>
    public static int LookOf(INGREDIENTS_IDS id, int level)
    {
        if (id < 0 || (int)id > LastIngredient)
            return -1;
        if (IsEventIngredient(id))
            return 0;
        return level >= 2 ? 2 : level == 1 ? 1 : 0;
    }

    static bool IsEventIngredient(INGREDIENTS_IDS id) =>
        id is (>= INGREDIENTS_IDS.E_LEMON and <= INGREDIENTS_IDS.E_WATERMELLON) or (>= INGREDIENTS_IDS.I_WINE and <= INGREDIENTS_IDS.I_SAUCE);
}

/// <summary>A small picture of a burger bun, a patty or a chicken that follows the ingredient's upgrade level.</summary>
public sealed class FoodIcon : Sprite
{
    public FoodIcon(INGREDIENTS_IDS ingId, Vector2 size)
        : base("", size)
    {
        IngId = ingId;
        Name = nameof(FoodIcon) + ":" + ingId;
    }

    public INGREDIENTS_IDS IngId { get; }

    protected override void OnShown() => setIngImage(IngId);

    /// <summary>Only the bun, the patty and the chicken have icons; other ids change nothing.</summary>
    public void setIngImage(INGREDIENTS_IDS id)
    {
        if (id is not (INGREDIENTS_IDS.B_BURGER or INGREDIENTS_IDS.B_PATTI or INGREDIENTS_IDS.B_CHICKEN))
            return;
        Art = FoodArt.Layer(id, IngredientDish.LookOf(id, State.GameData.Instance.GetIngredientUpgradeLevel(id)));
    }
}
