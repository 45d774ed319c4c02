using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;
using Grillora.Game.Level;

namespace Grillora.Game.Stations;

/// <summary>The look of a plate: the dish drawn in layers, one per ingredient at its upgrade look; a squash on a tap, a pop on arrival.</summary>
public partial class Plate
{
    /// <summary>The frame every dish picture and layer shares; the plate's foot is near its bottom.</summary>
    public static readonly Vector2 PlateSize = new(150, 120);
    const int MaxLayers = 4;

    readonly Sprite[] layers = new Sprite[MaxLayers];
    Node body = null!;
    Particles sparkle = null!;

    /// <summary>Played when the dish is thrown away.</summary>
    public Particles RemoveEffect { get; private set; } = null!;

    void Build()
    {
        Size = PlateSize;
        body = new Node("Body") { Size = PlateSize };
        Add(body);
        body.Add(new Sprite(FoodArt.PlateOf(Owner.MachineType.ToString()[0]), PlateSize) { Name = "Plate" });
        for (var i = 0; i < MaxLayers; i++)
        {
            layers[i] = new Sprite("", PlateSize) { Name = "Layer" + i };
            layers[i].SetActive(false);
            body.Add(layers[i]);
        }
        var seed = (int)TapId * 13;
        sparkle = LookBits.Burst(LookBits.Sparkle, seed);
        RemoveEffect = LookBits.Burst(LookBits.Poof, seed + 1);
        Add(sparkle);
        Add(RemoveEffect);
        Add(new ClicKDetector(Owner, TapId, PlateSize));
    }

    /// <summary>Draws the dish: its ingredients in order, each at the look its upgrade gives on this plate.</summary>
    public void setRecipeAnimator()
    {
        var parts = recObject.IsEmpty ? [] : DishIngredients.Of(recObject.id);
        for (var i = 0; i < MaxLayers; i++)
            layers[i].SetActive(i < parts.Count);
        // Each layer goes to its place in the stack: as many layers below it as there are parts that stack further back.
        for (var i = 0; i < parts.Count && i < MaxLayers; i++)
        {
            var rank = FoodArt.StackRank(parts[i], i);
            var below = 0;
            for (var j = 0; j < parts.Count; j++)
            {
                if (FoodArt.StackRank(parts[j], j) < rank)
                    below++;
            }
            layers[below].Art = FoodArt.Layer(parts[i], Kind.LookLevelOf(parts[i]));
        }
    }

    void ShowClicked() => LookBits.Squash(body);

    /// <summary>How a dish lands on the plate: a pop and a sparkle; the taco plate lands a plain shell its own way.</summary>
    protected virtual void ShowArrival()
    {
        LookBits.Pop(body);
        sparkle.Burst(8);
    }

    void ShowThrownAway() => RemoveEffect.Burst(16);
}
