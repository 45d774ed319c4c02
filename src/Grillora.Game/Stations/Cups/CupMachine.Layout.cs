using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Stations;

/// <summary>The look of a cup station: its body at its upgrade level, the cups under it, a ring while a run lasts, steam from full cups.</summary>
public partial class CupMachine
{
    public static readonly Vector2 MachineSize = new(250, 230);
    public static readonly Vector2 CupSize = new(100, 80);
    const float CupSpacing = 74;
    const float CupDrop = 66;

    protected Node progressBarObject = null!;
    protected CircularProgressBar progressBar = null!;

    /// <summary>The cup objects, cup 0 first; the drink starts its flight from them.</summary>
    public readonly Node[] cups = new Node[MaxCups];

    readonly Sprite[] cupPictures = new Sprite[MaxCups];
    readonly Twinkle[] glints = new Twinkle[MaxCups];
    Sprite body = null!;
    Particles steam = null!;
    string[] fullCupArt = [];
    string emptyCupArt = "";

    /// <summary>The body's picture stem, one picture per upgrade level.</summary>
    protected virtual string MachineLook => "stations/" + Kind.Name + "/machine";

    protected virtual string EmptyCupLook => "food/" + Kind.Name + "/cup_empty";

    /// <summary>The body's picture at an upgrade level: one per level unless the kind draws fewer.</summary>
    protected virtual string MachineArt(int level) => KitchenArt.AtLevel(MachineLook, level, 6);

    void Build()
    {
        Size = MachineSize;
        body = new Sprite(MachineArt(0), MachineSize) { Name = "Body" };
        Add(body);
        emptyCupArt = EmptyCupLook;
        fullCupArt = [FoodArt.Dish(Kind.Serves, 0), FoodArt.Dish(Kind.Serves, 1), FoodArt.Dish(Kind.Serves, 2)];
        for (var i = 0; i < MaxCups; i++)
        {
            var cup = new Node("Cup" + i) { Size = CupSize, Position = new Vector2((i - 1) * CupSpacing, CupDrop) };
            cupPictures[i] = new Sprite(emptyCupArt, CupSize);
            glints[i] = new Twinkle(KitchenArt.Glint, new Vector2(22), i * 1.3f) { Position = new Vector2(18, -20) };
            glints[i].SetActive(false);
            cup.Add(cupPictures[i]);
            cup.Add(glints[i]);
            cup.Add(new ClicKDetector(this, Kind.CupTaps[i], new Vector2(72, CupSize.Y)));
            cups[i] = cup;
            Add(cup);
        }
        if (Kind.BodyTapId != Level.Ids.CLICKED_IDS.NONE)
            Add(new ClicKDetector(this, Kind.BodyTapId, new Vector2(MachineSize.X, MachineSize.Y * 0.5f)) { Position = new Vector2(0, -MachineSize.Y * 0.2f) });
        steam = new Particles(LookBits.Steam, (int)Kind.Kind) { Position = new Vector2(0, 40), Emitting = false };
        Add(steam);
        progressBar = new CircularProgressBar();
        progressBarObject = new Node("Ring") { Position = new Vector2(MachineSize.X / 2 - 20, -10) };
        progressBarObject.Add(progressBar);
        progressBarObject.SetActive(false);
        Add(progressBarObject);
        TickObject = new Sprite(KitchenArt.Tick, new Vector2(34)) { Name = "Tick", Position = new Vector2(MachineSize.X / 2 - 20, -MachineSize.Y / 2 + 16) };
        TickObject.SetActive(false);
        Add(TickObject);
    }

    /// <summary>Shows the cups in play; the others stay hidden.</summary>
    void ShowCupsInPlay()
    {
        body.Art = MachineArt(upgradeLevel);
        if (machineCount < 1)
            return;
        // The cups in play stand centred under the spouts.
        for (var i = 0; i < MaxCups; i++)
        {
            cups[i].SetActive(i < machineCount);
            cups[i].Position = new Vector2((i - (machineCount - 1) / 2f) * CupSpacing, CupDrop);
        }
    }

    /// <summary>Poses the station: steam while a run lasts.</summary>
    protected void setStationAnimator(int cupIndex) => steam.Emitting = machineState == MACHINE_STATE.START_COOKING;

    /// <summary>Poses one cup: empty, or full of the drink at the served ingredient's upgrade look, with a glint.</summary>
    protected void setCupAnimator(int index)
    {
        var full = teaPotState[index] == MACHINE_STATE.READY;
        cupPictures[index].Art = full ? fullCupArt[Math.Clamp(ingredientUpgradeLevel, 0, fullCupArt.Length - 1)] : emptyCupArt;
        glints[index].SetActive(full);
        if (full)
            LookBits.Pop(cupPictures[index], 0.85f);
    }

    /// <summary>A tapped cup squashes, unless its last squash still runs.</summary>
    void ShowCupTapped(int index)
    {
        var cup = cups[index];
        if (cup.ActiveInHierarchy && cup.Scale == Vector2.One)
            cup.PunchScale(new Vector2(0.1f, 0.1f), 0.3f, 10);
    }

    Vector2 CupHandOff(int index) => cups[index].WorldPosition;
}
