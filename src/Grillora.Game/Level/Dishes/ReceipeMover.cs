using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Level.Loop;

/// <summary>The dish that flies from a station to a customer: one picture per area, of which it shows the one that fits.</summary>
public sealed class ReceipeMover : Node
{
    /// <summary>A dish picture's frame at the size the order bubble shows it, so a dish lands without a jump.</summary>
    public static readonly Vector2 DishSize = new(150 * 0.58f, 120 * 0.58f);

    /// <summary>Child i shows the dishes of area i; in an event restaurant child 0 and 1 show the two restaurants' dishes.</summary>
    public readonly Node RecipeObject = new("RecipeObject");

    public ReceipeMover()
    {
        Size = DishSize;
        for (var area = 0; area < AREA_DATA.BuiltInAreaCount; area++)
            RecipeObject.Add(new RecipeHandler(DishSize) { Name = "Area" + area });
        Add(RecipeObject);
    }

    public RECEIPE_ID RecId { get; private set; } = RECEIPE_ID.NONE;

    public void setRecipeID(RECEIPE_ID dish)
    {
        RecId = dish;
        setRecipe();
    }

    public void setPostion(Vector2 world) => WorldPosition = world;

    /// <summary>The child that shows the dish now, or null when none does.</summary>
    public RecipeHandler? Shown { get; private set; }

    void setRecipe()
    {
        Shown = null;
        if (RecId == RECEIPE_ID.NONE)
        {
            SetActive(false);
            return;
        }
        SetActive(true);
        foreach (var child in RecipeObject)
            child.SetActive(false);
        var handler = (RecipeHandler)RecipeObject.Children[ChildFor(RecId)];
        handler.SetActive(true);
        handler.SetRecObject(RecId);
        Shown = handler;
    }

    static int ChildFor(RECEIPE_ID dish)
    {
        if (!TavikConstant.IsEvent)
            return ReceipeDeseigner.getAreaIndexOfRecipe(dish);
        return (int)dish is >= 94 and <= 117 ? 1 : 0;
    }
}

/// <summary>The level's flying dishes, made once and reused, so serving allocates nothing.</summary>
public sealed class DishPool : Node
{
    readonly Stack<ReceipeMover> free = new();

    public DishPool()
        : base("Dishes")
    {
        Layer = 40;
    }

    public ReceipeMover Take()
    {
        if (!free.TryPop(out var mover))
        {
            mover = new ReceipeMover();
            Add(mover);
        }
        mover.Scale = Vector2.One;
        mover.SetActive(true);
        return mover;
    }

    public void Return(ReceipeMover mover)
    {
        mover.KillTweens();
        mover.setRecipeID(RECEIPE_ID.NONE);
        free.Push(mover);
    }
}
