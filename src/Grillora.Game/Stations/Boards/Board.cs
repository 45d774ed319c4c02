using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// A work board: a row of plates and the trays of its toppings (and of its cooked base, whose tap starts a
/// stove). A stove hands its cooked dish over, which goes on a free plate as the base dish; a topping goes
/// on the first plate whose dish takes it, when the combined recipe is unlocked; a plate's tap serves its
/// dish. A board acts on the tap at once; the chef then walks to it like to every station.
/// </summary>
public partial class Board : Machine
{
    /// <summary>The plates, plate 1 first.</summary>
    public readonly List<Plate> dishes = [];

    /// <summary>The ingredient trays: the base tray first when there is one, then the toppings.</summary>
    public readonly List<Ingredient> sources = [];

    /// <summary>Plates in use in this level; -1 until an unlocked board is set up.</summary>
    public int dishCount = -1;

    /// <summary>Plates holding a dish that a stove delivered; the board takes a stove's dish only while this is below <see cref="dishCount"/>.</summary>
    public int storageCurrentCount;

    public Board(BoardKind kind)
    {
        Kind = kind;
        Name = kind.Name;
        machineType = kind.Kind;
        Build();
    }

    public BoardKind Kind { get; }

    /// <summary>The live board of a kind in this run, if any: the first one made that is still there.</summary>
    public static Board? InstanceOf(MACHINE_IDS kind) =>
        Run.Current.Locals.Get<Registry>().Boards.TryGetValue(kind, out var board) && !board.IsDestroyed ? board : null;

    protected override void Awake()
    {
        var boards = Run.Locals.Get<Registry>().Boards;
        if (!boards.TryGetValue(Kind.Kind, out var known) || known.IsDestroyed)
            boards[Kind.Kind] = this;
    }

    public override void Init(bool isLocked, int upgradeLevel)
    {
        base.Init(isLocked, upgradeLevel);
        if (isLocked)
            return;
        dishCount = Kind.PlateCount(upgradeLevel);
        foreach (var source in sources)
        {
            source.SetActive(IsIngredientOpen(source.Source.Ingredient));
            source.Init(source.Source.Ingredient);
        }
        InitOwnedStations();
        for (var i = 0; i < dishes.Count; i++)
        {
            dishes[i].SetActive(i < dishCount);
            if (i < dishCount)
                dishes[i].reset();
        }
        ShowLevel();
    }

    /// <summary>Whether an ingredient is offered at the level being played.</summary>
    protected bool IsIngredientOpen(INGREDIENTS_IDS ingredient) => Kind.IsEvent
        ? Seams.EventLevelDesigner_EventLevelIndex() + 1 >= Seams.EventUpgradeDesigner_GetIngredientUnlockLevel(ingredient)
        : LevelDesigner.Instance.LevelIndex + 1 >= UpgradeDeseigner.Instance.GetIngredientUnlockLevel(ingredient);

    /// <summary>The stations a board carries (the fish board's cutting board, the corn board's fryer) are set up with it.</summary>
    protected virtual void InitOwnedStations()
    {
    }

    /// <summary>A tap on a plate or a tray of the board.</summary>
    public override void OnClicked(CLICKED_IDS clickId, int index = 0)
    {
        if (!IsTapAccepted(clickId))
            return;
        TavikConstant.ResetclickCounter(machineId, clickId);
        MachineClickSound();
        Act(clickId, index);
        QueueOnChef();
    }

    /// <summary>What a tap does: a plate serves, the base tray starts a stove, a topping goes on a dish.</summary>
    protected virtual void Act(CLICKED_IDS clickId, int index)
    {
        var plate = Array.IndexOf(Kind.PlateTaps, clickId);
        if (plate >= 0)
        {
            dishes[plate].setClicked();
            return;
        }
        if (SourceOf(clickId) is not { } source)
            return;
        source.setClicked();
        if (Kind.BaseSource is { } start && start.Tap == clickId)
            prepairDish();
        else
            AddIngredient(source.Source.Ingredient);
    }

    Ingredient? SourceOf(CLICKED_IDS tap)
    {
        foreach (var source in sources)
        {
            if (source.Source.Tap == tap)
                return source;
        }
        return null;
    }

    /// <summary>A base tap: the next free stove of the board's kind starts cooking.</summary>
    public void prepairDish() => GetAvailableMAchine()?.StartCooking(MACHINE_STATE.START_COOKING);

    /// <summary>The first stove of the kind, in placement order, that is unlocked and idle.</summary>
    public Machine? GetAvailableMAchine() => MachineDeseigner.FirstFreeStove(Kind.Stoves);

    /// <summary>A topping tap: the first plate whose dish takes the ingredient gets the combined recipe.</summary>
    public virtual void AddIngredient(INGREDIENTS_IDS ing)
    {
        for (var i = 0; i < dishCount; i++)
        {
            var dish = dishes[i].RecObject.id;
            if (dish == RECEIPE_ID.NONE || !IsValidAndUnlockedReceipe(dish, ing))
                continue;
            dishes[i].SetRecObject(getReceipe(dish, ing));
            return;
        }
    }

    /// <summary>The pair combines and its result is unlocked at the level being played.</summary>
    public bool IsValidAndUnlockedReceipe(RECEIPE_ID dishRecId, INGREDIENTS_IDS ingredientId)
    {
        var result = getReceipe(dishRecId, ingredientId);
        return result != RECEIPE_ID.NONE && ReceipeDeseigner.Instance.IsRecipeUnlocked(result);
    }

    public RECEIPE_ID getReceipe(RECEIPE_ID dishRecId, INGREDIENTS_IDS ingredientId) => Kind.Recipes.ResultOf(dishRecId, ingredientId);

    /// <summary>A stove hands over its ready dish: the base dish goes on the first empty plate, while a place is free.</summary>
    public virtual bool AddRecipe()
    {
        if (storageCurrentCount >= dishCount)
            return false;
        for (var i = 0; i < dishCount; i++)
        {
            if (!dishes[i].IsEmpty)
                continue;
            dishes[i].SetRecObject(Kind.BaseDish);
            AddRecipeAnim();
            return true;
        }
        return false;
    }

    /// <summary>Counts the plate a stove filled.</summary>
    protected void AddRecipeAnim() => storageCurrentCount++;

    /// <summary>A plate was emptied by a serve or a discard: its place is free again.</summary>
    public void RemoveRecipe()
    {
        if (storageCurrentCount > 0)
            storageCurrentCount--;
    }

    /// <summary>Per-run list of the boards by kind, the first made of each.</summary>
    sealed class Registry
    {
        public readonly Dictionary<MACHINE_IDS, Board> Boards = [];
    }
}

/// <summary>The omelette board of the breakfast kitchen: two to four plates in a square and the bread, butter, bacon and tomato trays.</summary>
public sealed class WorkBoard() : Board(BoardKind.WorkBoard)
{
    /// <summary>The omelette board of this run's kitchen.</summary>
    public static WorkBoard? Instance => InstanceOf(MACHINE_IDS.A_WORKBOARD) as WorkBoard;

    protected override string BoardLook => "kitchens/area0/workboard";

    protected override Plate MakePlate(CLICKED_IDS tap) => new DishHandler(this, tap);

    // Plates fill the top row first, as the board's level adds them.
    protected override System.Numerics.Vector2 PlatePosition(int i, int count) => new(i % 2 == 0 ? -98 : 98, i < 2 ? -58 : 38);
}
