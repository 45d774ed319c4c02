using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>
/// The taco plate. A plain taco lands its own way, the shell dropping flat onto the plate and springing up
/// ("TacoAdd"); a filled taco arrives with the usual pop ("Add").
/// </summary>
public sealed class TacoDishHandler : Plate
{
    public const string TacoAdd = "TacoAdd";
    public const string AddArrival = "Add";

    public TacoDishHandler(Machine owner, CLICKED_IDS tapId)
        : base(PlateKind.TacoDishHandler, owner, tapId)
    {
        Dish = new TacoDish(this);
        Add(Dish);
    }

    /// <summary>The plate's dish piece, which redraws the plate whenever it is shown.</summary>
    public TacoDish Dish { get; }

    /// <summary>The last arrival the plate played.</summary>
    public string LastArrival { get; private set; } = "";

    protected override void ShowArrival()
    {
        if (RecObject.id != RECEIPE_ID.H_TACO)
        {
            LastArrival = AddArrival;
            base.ShowArrival();
            return;
        }
        LastArrival = TacoAdd;
        KillTweens(complete: true);
        Scale = new Vector2(1.22f, 0.72f);
        ScaleTo(1f, 0.32f).SetEase(Ease.OutBack);
    }
}

/// <summary>The taco plate's dish piece: whenever it is shown, the plate's dish is drawn afresh.</summary>
public sealed class TacoDish : Engine.Node
{
    public TacoDish(TacoDishHandler plate)
        : base("TacoDish") => Plate = plate;

    /// <summary>The plate the piece belongs to.</summary>
    public TacoDishHandler Plate { get; }

    protected override void OnShown() => Plate.setRecipeAnimator();
}
