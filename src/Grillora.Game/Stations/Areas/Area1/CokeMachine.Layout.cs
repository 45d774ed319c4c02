using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Stations;

/// <summary>The fountain's look: its cabinet at its upgrade level, a spout and a cup per place, the soda pouring while a cup fills.</summary>
public sealed partial class CokeMachine
{
    public static readonly Vector2 MachineSize = new(200, 290);
    public static readonly Vector2 CupSize = new(100, 80);
    const float CupSpacing = 58;
    const float CupRow = 78;
    const float SpoutRow = 6;

    /// <summary>The spouts' rest scales, one per cup: the nearer spouts stand a touch larger.</summary>
    public static readonly Vector2[] SpoutRestScales = [Vector2.One, new(0.95f), new(0.9f)];

    /// <summary>The spouts, one per cup; they squash when tapped.</summary>
    public readonly Node[] MachineObjectList = new Node[MaxCups];

    /// <summary>The cups, cup 0 first; the soda starts its flight from them.</summary>
    public readonly Node[] cups = new Node[MaxCups];

    readonly Sprite[] cupPictures = new Sprite[MaxCups];
    readonly Sprite[] pours = new Sprite[MaxCups];
    readonly Twinkle[] glints = new Twinkle[MaxCups];
    readonly string[] fullCupArt = [FoodArt.Dish(Level.Ids.RECEIPE_ID.B_COKE, 0), FoodArt.Dish(Level.Ids.RECEIPE_ID.B_COKE, 1), FoodArt.Dish(Level.Ids.RECEIPE_ID.B_COKE, 2)];
    Sprite body = null!;
    Particles fizz = null!;

    const string MachineLook = "kitchens/area1/coke_machine";
    const string EmptyCupArt = "food/area1/cup_empty";
    const string FillingCupArt = "kitchens/area1/cup_filling";
    const string PourArt = "kitchens/area1/coke_pour";
    const string SpoutArt = "kitchens/area1/coke_spout";

    void Build()
    {
        Size = MachineSize;
        body = new Sprite(KitchenArt.AtLevel(MachineLook, 0, 6), MachineSize) { Name = "Body" };
        Add(body);
        for (var i = 0; i < MaxCups; i++)
        {
            var spout = new Sprite(SpoutArt, new Vector2(44, 40)) { Name = "Spout" + i, Position = new Vector2(SpoutX(i, MaxCups), SpoutRow), Scale = SpoutRestScales[i] };
            MachineObjectList[i] = spout;
            Add(spout);
            pours[i] = new Sprite(PourArt, new Vector2(14, 50)) { Name = "Pour" + i, Position = new Vector2(SpoutX(i, MaxCups), SpoutRow + 40) };
            pours[i].SetActive(false);
            Add(pours[i]);
            var cup = new Node("Cup" + i) { Size = CupSize, Position = new Vector2(SpoutX(i, MaxCups), CupRow) };
            cupPictures[i] = new Sprite(EmptyCupArt, CupSize);
            glints[i] = new Twinkle(KitchenArt.Glint, new Vector2(20), i * 1.3f) { Position = new Vector2(14, -26) };
            glints[i].SetActive(false);
            cup.Add(cupPictures[i]);
            cup.Add(glints[i]);
            cup.Add(new ClicKDetector(this, CupTaps[i], new Vector2(CupSpacing, CupSize.Y + 60)) { Position = new Vector2(0, -24) });
            cups[i] = cup;
            Add(cup);
        }
        fizz = new Particles(LookBits.Sparkle, 44) { Position = new Vector2(0, CupRow - 30), Emitting = false };
        Add(fizz);
        TickObject = new Sprite(KitchenArt.Tick, new Vector2(34)) { Name = "Tick", Position = new Vector2(MachineSize.X / 2 - 20, -MachineSize.Y / 2 + 20) };
        TickObject.SetActive(false);
        Add(TickObject);
    }

    static float SpoutX(int i, int count) => (i - (count - 1) / 2f) * CupSpacing;

    /// <summary>The cabinet at its level; the spouts and cups in play, centred under the cabinet.</summary>
    void ShowCupsInPlay()
    {
        body.Art = KitchenArt.AtLevel(MachineLook, upgradeLevel, 6);
        if (machineCount < 1)
            return;
        for (var i = 0; i < MaxCups; i++)
        {
            var shown = i < machineCount;
            cups[i].SetActive(shown);
            MachineObjectList[i].SetActive(shown);
            var x = SpoutX(i, machineCount);
            cups[i].Position = new Vector2(x, CupRow);
            MachineObjectList[i].Position = new Vector2(x, SpoutRow);
            pours[i].Position = new Vector2(x, SpoutRow + 40);
        }
    }

    /// <summary>Poses a cup: empty, filling under a stream of soda, or full with a glint.</summary>
    void setCupAnimator(int index)
    {
        var state = teaPotState[index];
        cupPictures[index].Art = state switch
        {
            MACHINE_STATE.READY => fullCupArt[Math.Clamp(CokeUpgradeLevel, 0, fullCupArt.Length - 1)],
            MACHINE_STATE.START_COOKING => FillingCupArt,
            _ => EmptyCupArt,
        };
        pours[index].SetActive(state == MACHINE_STATE.START_COOKING);
        glints[index].SetActive(state == MACHINE_STATE.READY);
        if (state == MACHINE_STATE.READY)
        {
            LookBits.Pop(cupPictures[index], 0.85f);
            fizz.Position = new Vector2(cups[index].Position.X, CupRow - 30);
            fizz.Burst(6);
        }
    }

    /// <summary>A tapped spout squashes, unless its last squash still runs.</summary>
    void ShowSpoutTapped(int index)
    {
        var spout = MachineObjectList[index];
        if (spout.ActiveInHierarchy && spout.Scale == SpoutRestScales[index])
            spout.PunchScale(new Vector2(0.2f, 0.2f), 0.3f, 10);
        LookBits.Squash(cupPictures[index], 0.12f);
    }

    /// <summary>Whether a cup shows the soda pouring into it.</summary>
    public bool ShowsPour(int index) => pours[index].ActiveSelf;
}
