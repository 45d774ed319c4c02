using System.Numerics;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Stations;

/// <summary>
/// The cantina's beer cooler: a run fills every empty glass at once, and a tap on the bottle serves as a tap
/// on the first glass would. The bottle on top shows the beer's upgrade, the cooler itself the station's.
/// </summary>
public sealed class BeerBottle : CupMachine
{
    /// <summary>The bottle's three looks, by the beer's upgrade level.</summary>
    public const int BottleLooks = 3;

    readonly Sprite bottle;

    public BeerBottle()
        : base(CupKind.BeerBottle)
    {
        // The bottle stands in the cooler's crushed ice, above the glasses.
        bottle = new Sprite(KitchenArt.AtLevel(BottleLook, 0, BottleLooks), new Vector2(84, 150)) { Name = "Bottle", Position = new Vector2(-62, -66) };
        Add(bottle);
    }

    const string BottleLook = "kitchens/area6/beer_bottle";

    protected override string MachineLook => "kitchens/area6/beer_cooler";

    protected override string EmptyCupLook => "food/area6/glass_empty";

    /// <summary>The bottle look shown: 0 for the plain beer, 1 and 2 for its upgrades.</summary>
    public int ShownBottle { get; private set; }

    public override void Init(bool isLocked, int upgradeLevel)
    {
        base.Init(isLocked, upgradeLevel);
        ShownBottle = ingredientUpgradeLevel <= 0 ? 0 : ingredientUpgradeLevel == 1 ? 1 : 2;
        bottle.Art = KitchenArt.AtLevel(BottleLook, ShownBottle, BottleLooks);
    }
}
