using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.Stations;

/// <summary>The look of the donut fryer: its body at its upgrade level, the donut in the oil, bubbles while it fries, a glint when done.</summary>
public sealed partial class DonutMaker
{
    public static readonly Vector2 FryerSize = new(190, 170);
    static readonly Vector2 DonutSize = new(96, 64);

    // Where the oil is on the fryer's picture, from its middle.
    static readonly Vector2 OilPlace = new(0, -18);

    Node progressBarObject = null!;
    CircularProgressBar progressBar = null!;
    Node body = null!;
    Sprite fryer = null!;
    Sprite donut = null!;
    Particles bubbles = null!;
    Twinkle glint = null!;

    const string FryerLook = "kitchens/area6/donut_fryer";
    const string FryingLook = "kitchens/area6/donut_frying";
    const string FriedLook = "kitchens/area6/donut_fried";

    void Build()
    {
        Size = FryerSize;
        body = new Node("Body") { Size = FryerSize };
        Add(body);
        fryer = new Sprite(KitchenArt.AtLevel(FryerLook, 0, 6), FryerSize) { Name = "Fryer" };
        donut = new Sprite(FryingLook, DonutSize) { Name = "Donut", Position = OilPlace };
        donut.SetActive(false);
        body.Add(fryer);
        body.Add(donut);
        glint = new Twinkle(KitchenArt.Glint, new Vector2(28), 0.7f) { Position = OilPlace + new Vector2(30, -20) };
        glint.SetActive(false);
        body.Add(glint);
        bubbles = new Particles(LookBits.Steam, 461) { Position = OilPlace + new Vector2(0, -10), Emitting = false };
        Add(bubbles);
        progressBar = new CircularProgressBar();
        progressBarObject = new Node("Ring") { Position = new Vector2(-FryerSize.X / 2 + 26, -FryerSize.Y / 2 + 24) };
        progressBarObject.Add(progressBar);
        progressBarObject.SetActive(false);
        Add(progressBarObject);
        TickObject = new Sprite(KitchenArt.Tick, new Vector2(34)) { Name = "Tick", Position = new Vector2(FryerSize.X / 2 - 22, -FryerSize.Y / 2 + 20) };
        TickObject.SetActive(false);
        Add(TickObject);
        Add(new ClicKDetector(this, CLICKED_IDS.H_DONUT_MAKER, FryerSize));
    }

    /// <summary>Poses the fryer for its state: an empty pot, a donut frying with bubbles, or a golden donut with a glint.</summary>
    void setAnimator()
    {
        fryer.Art = KitchenArt.AtLevel(FryerLook, upgradeLevel, 6);
        donut.SetActive(machineState is MACHINE_STATE.START_COOKING or MACHINE_STATE.READY);
        donut.Art = machineState == MACHINE_STATE.READY ? FriedLook : FryingLook;
        bubbles.Emitting = machineState == MACHINE_STATE.START_COOKING;
        glint.SetActive(machineState == MACHINE_STATE.READY);
        if (machineState == MACHINE_STATE.READY)
            LookBits.Pop(donut, 0.85f);
    }

    void ShowTapped() => LookBits.Squash(body, 0.12f);

    /// <summary>The ring over the fryer, shown while a donut fries.</summary>
    public CircularProgressBar Ring => progressBar;
    public bool ShowsRing => progressBarObject.ActiveSelf;
}
