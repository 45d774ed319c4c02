using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Stations;

namespace Grillora.DevKit.AutoPlay;

/// <summary>
/// The kitchen's dishes as the recipe book shows them: which dish on a plate can still become which order by
/// the boards' tables (and the area's own steps), counting only the recipes unlocked at this level.
/// </summary>
public sealed class Menu
{
    readonly Dictionary<RECEIPE_ID, List<RECEIPE_ID>> next = [];
    readonly Dictionary<MACHINE_IDS, HashSet<RECEIPE_ID>> byBoard = [];
    readonly Dictionary<(RECEIPE_ID, RECEIPE_ID), bool> reaches = [];
    readonly Func<RECEIPE_ID, bool> unlocked;

    public Menu(IEnumerable<BoardKind> boards, IEnumerable<(RECEIPE_ID Dish, RECEIPE_ID Result)> extraSteps, Func<RECEIPE_ID, bool>? unlocked = null)
    {
        this.unlocked = unlocked ?? ReceipeDeseigner.Instance.IsRecipeUnlocked;
        var extras = extraSteps.ToList();
        foreach (var board in boards)
        {
            foreach (var row in board.Recipes)
                Step(row.Dish, row.Result);
            var made = new HashSet<RECEIPE_ID> { board.BaseDish };
            foreach (var row in board.Recipes)
            {
                made.Add(row.Dish);
                made.Add(row.Result);
            }
            foreach (var (dish, result) in extras)
            {
                if (made.Contains(dish) || made.Contains(result))
                {
                    made.Add(dish);
                    made.Add(result);
                }
            }
            byBoard[board.Kind] = made;
        }
        foreach (var (dish, result) in extras)
            Step(dish, result);
    }

    void Step(RECEIPE_ID dish, RECEIPE_ID result)
    {
        if (!next.TryGetValue(dish, out var list))
            next[dish] = list = [];
        if (!list.Contains(result))
            list.Add(result);
    }

    /// <summary>The dishes a board kind makes, its base dish and every combination; empty for a kind not in the kitchen.</summary>
    public IReadOnlySet<RECEIPE_ID> DishesOf(MACHINE_IDS board) => byBoard.TryGetValue(board, out var set) ? set : [];

    /// <summary>Whether a dish on a plate can still become the order, through unlocked recipes only.</summary>
    public bool Reaches(RECEIPE_ID dish, RECEIPE_ID order)
    {
        if (dish == order)
            return true;
        if (reaches.TryGetValue((dish, order), out var known))
            return known;
        var found = false;
        if (next.TryGetValue(dish, out var results))
        {
            foreach (var result in results)
            {
                if (unlocked(result) && Reaches(result, order))
                {
                    found = true;
                    break;
                }
            }
        }
        reaches[(dish, order)] = found;
        return found;
    }

    /// <summary>How well a plate's dish fits an order: the exact dish most, a dish on its way by its parts, else nothing.</summary>
    public int Value(RECEIPE_ID dish, RECEIPE_ID order)
    {
        if (dish == RECEIPE_ID.NONE)
            return 0;
        if (dish == order)
            return Exact;
        return Reaches(dish, order) ? Math.Max(1, DishIngredients.Of(dish).Count) : 0;
    }

    /// <summary>The fit of a plate that holds exactly the dish ordered.</summary>
    public const int Exact = 10;

    /// <summary>Whether a dish is an order or can still become one.</summary>
    public bool Useful(RECEIPE_ID dish, IEnumerable<Want> wants) => wants.Any(w => Value(dish, w.Dish) > 0);

    /// <summary>The best sum of fits, each plate matched to a different order.</summary>
    public int Match(RECEIPE_ID[] dishes, IReadOnlyList<Want> wants)
    {
        var used = new bool[wants.Count];
        return Best(0);

        int Best(int plate)
        {
            if (plate == dishes.Length)
                return 0;
            var best = Best(plate + 1);
            if (dishes[plate] == RECEIPE_ID.NONE)
                return best;
            for (var i = 0; i < wants.Count; i++)
            {
                if (used[i])
                    continue;
                var value = Value(dishes[plate], wants[i].Dish);
                if (value == 0)
                    continue;
                used[i] = true;
                best = Math.Max(best, value + Best(plate + 1));
                used[i] = false;
            }
            return best;
        }
    }
}
