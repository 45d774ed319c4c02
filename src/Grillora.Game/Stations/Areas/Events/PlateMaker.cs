using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// A combination plate maker of the event restaurants: no cooking, one plate and three piece trays. Each
/// piece tapped joins the dish on the plate once, in any order; the plate's tap serves it. The chef only
/// walks over: the piece or the serve has already happened.
/// </summary>
public class PlateMaker : Machine
{
    public static readonly Vector2 MakerSize = new(300, 200);
    static readonly Vector2 PlatePlace = new(0, -22);
    const float TraySpacing = 96;
    const float TrayRow = 150;
    const float TrayScale = 0.8f;

    /// <summary>The three trays, in the kind's order.</summary>
    public readonly Ingredient[] sources = new Ingredient[3];

    readonly Sprite top;

    public PlateMaker(PlateMakerKind kind, string look)
    {
        Kind = kind;
        Name = kind.Name;
        machineType = kind.Kind;
        Look = look;
        Size = MakerSize;
        top = new Sprite(KitchenArt.AtLevel(look, 0, 1), MakerSize) { Name = "Top" };
        Add(top);
        dish = new Plate(kind.Plate, this, kind.PlateTap) { Position = PlatePlace };
        Add(dish);
        for (var i = 0; i < sources.Length; i++)
        {
            sources[i] = new Ingredient(kind.Pieces[i], this) { Position = new Vector2((i - 1) * TraySpacing, TrayRow), Scale = new Vector2(TrayScale) };
            Add(sources[i]);
        }
        TickObject = new Sprite(KitchenArt.Tick, new Vector2(36)) { Name = "Tick", Position = new Vector2(MakerSize.X / 2 - 18, -MakerSize.Y / 2 + 8) };
        TickObject.SetActive(false);
        Add(TickObject);
    }

    public PlateMakerKind Kind { get; }

    /// <summary>The picture stem of the maker's stand.</summary>
    public string Look { get; }

    /// <summary>The maker's one plate; its dish is the dish being built.</summary>
    public readonly Plate dish;

    /// <summary>The live maker of a kind in this run, if any: the first made that is still there.</summary>
    public static PlateMaker? InstanceOf(MACHINE_IDS kind) =>
        Run.Current.Locals.Get<Registry>().Makers.TryGetValue(kind, out var maker) && !maker.IsDestroyed ? maker : null;

    protected override void Awake()
    {
        var makers = Run.Locals.Get<Registry>().Makers;
        if (!makers.TryGetValue(Kind.Kind, out var known) || known.IsDestroyed)
            makers[Kind.Kind] = this;
    }

    /// <summary>Shows the trays whose pieces the event level offers, and an empty plate.</summary>
    public override void Init(bool isLocked, int upgradeLevel)
    {
        base.Init(isLocked, upgradeLevel);
        if (isLocked)
            return;
        var level = Seams.EventLevelDesigner_EventLevelIndex() + 1;
        foreach (var source in sources)
        {
            source.SetActive(level >= Seams.EventUpgradeDesigner_GetIngredientUnlockLevel(source.Source.Ingredient));
            source.Init(source.Source.Ingredient);
        }
        dish.SetActive(true);
        dish.reset();
    }

    public override void OnClicked(CLICKED_IDS clickId, int index = 0)
    {
        if (!IsTapAccepted(clickId))
            return;
        TavikConstant.ResetclickCounter(machineId, clickId);
        MachineClickSound();
        if (clickId == Kind.PlateTap)
            dish.setClicked();
        else if (Array.FindIndex(sources, s => s.Source.Tap == clickId) is var i and >= 0)
        {
            sources[i].setClicked();
            AddIngredient(sources[i].Source.Ingredient);
        }
        Seams.Chef_AddTarget(this, CLICKED_IDS.NONE);
    }

    /// <summary>A piece joins the dish: the first makes its single dish, a later one the set's dish when it is open.</summary>
    public void AddIngredient(INGREDIENTS_IDS piece)
    {
        var current = dish.RecObject.id;
        if (current == RECEIPE_ID.NONE)
        {
            if (Kind.Singles.TryGetValue(piece, out var single))
                dish.SetRecObject(single);
            return;
        }
        if (IsValidAndUnlockedReceipe(current, piece))
            dish.SetRecObject(getReceipe(current, piece));
    }

    /// <summary>The piece combines with the dish and the set's dish is open at the event level.</summary>
    public bool IsValidAndUnlockedReceipe(RECEIPE_ID dishRecId, INGREDIENTS_IDS piece)
    {
        var result = getReceipe(dishRecId, piece);
        return result != RECEIPE_ID.NONE && ReceipeDeseigner.Instance.IsRecipeUnlocked(result);
    }

    public RECEIPE_ID getReceipe(RECEIPE_ID dishRecId, INGREDIENTS_IDS piece) => Kind.Combinations.ResultOf(dishRecId, piece);

    sealed class Registry
    {
        public readonly Dictionary<MACHINE_IDS, PlateMaker> Makers = [];
    }
}

/// <summary>The picnic restaurant's fruit plate: grapes, pineapple and watermelon in any mix.</summary>
public sealed class FruitPlateMaker() : PlateMaker(PlateMakerKind.FruitPlateMaker, "kitchens/event_e/fruit_stand")
{
    public static FruitPlateMaker? Instance => InstanceOf(MACHINE_IDS.E_FRUIT_PLATE_MAKER) as FruitPlateMaker;
}

/// <summary>The lodge's pastry plate: mango, strawberry and chocolate slices in any mix.</summary>
public sealed class PestryPlateMaker() : PlateMaker(PlateMakerKind.PestryPlateMaker, "kitchens/event_i/pastry_stand")
{
    public static PestryPlateMaker? Instance => InstanceOf(MACHINE_IDS.I_PESTRY_WORKBOARD) as PestryPlateMaker;
}

/// <summary>The lodge's cake plate: the tree, cup and shoe cakes in any mix.</summary>
public sealed class CakePlateMaker() : PlateMaker(PlateMakerKind.CakePlateMaker, "kitchens/event_i/cake_stand")
{
    public static CakePlateMaker? Instance => InstanceOf(MACHINE_IDS.I_CAKE_WORKBOARD) as CakePlateMaker;
}
