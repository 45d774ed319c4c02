using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;

namespace Grillora.Game.Stations;

/// <summary>The look of a stove slot: its pan and the food in it, the ring, the flame, steam and smoke, the glint of ready food.</summary>
public partial class Stove
{
    public static readonly Vector2 SlotSize = new(170, 96);

    // Named as the scene objects that the rules show and hide.
    protected Node BurnFlameObject = null!;
    protected Node progressBarObject = null!;
    protected CircularProgressBar progressBar = null!;
    protected Particles RemoveEffect = null!;
    protected Node LockObject = null!;

    Node body = null!;
    Sprite pan = null!;
    Sprite food = null!;
    Particles steam = null!;
    Particles smoke = null!;
    Twinkle glint = null!;
    string cookingArt = "";
    string readyArt = "";
    string burntArt = "";

    /// <summary>The slot's picture stems: its pan and the food in it (with "_cooking", "_ready_N", "_burnt").</summary>
    protected virtual string PanLook => "stations/" + Kind.Name + "/pan";

    /// <summary>The pan's picture at a stove upgrade level.</summary>
    protected virtual string PanArt(int level) => KitchenArt.AtLevel(PanLook, level, 6);

    protected virtual string FoodLook => "food/" + Kind.Name;

    void Build()
    {
        Size = SlotSize;
        Interactive = true;
        var seed = (int)Kind.Kind * 7;
        cookingArt = FoodLook + "_cooking";
        readyArt = FoodLook + "_ready";
        burntArt = FoodLook + "_burnt";
        body = new Node("Body") { Size = SlotSize };
        Add(body);
        pan = new Sprite(PanLook, SlotSize) { Name = "Pan" };
        food = new Sprite("", new Vector2(92, 60)) { Name = "Food", Position = new Vector2(-18, -4) };
        body.Add(pan);
        body.Add(food);
        glint = new Twinkle(KitchenArt.Glint, new Vector2(30), seed) { Position = new Vector2(6, -24) };
        body.Add(glint);
        steam = new Particles(LookBits.Steam, seed) { Position = new Vector2(-18, -18), Emitting = false };
        smoke = new Particles(LookBits.Smoke, seed + 1) { Position = new Vector2(-18, -18), Emitting = false };
        Add(steam);
        Add(smoke);
        // The warning beside the red ring: a flame with wisps of smoke over the pan.
        BurnFlameObject = new Flicker(KitchenArt.Flame, new Vector2(30, 40)) { Name = "Flame", Position = new Vector2(-SlotSize.X / 2 + 52, -SlotSize.Y / 2 + 28) };
        BurnFlameObject.Add(new Particles(LookBits.Wisps, seed + 3) { Position = new Vector2(36, 4) });
        BurnFlameObject.SetActive(false);
        Add(BurnFlameObject);
        progressBar = new CircularProgressBar();
        progressBarObject = new Node("Ring") { Position = new Vector2(-SlotSize.X / 2 + 22, -SlotSize.Y / 2 + 8) };
        progressBarObject.Add(progressBar);
        progressBarObject.SetActive(false);
        Add(progressBarObject);
        RemoveEffect = LookBits.Burst(LookBits.Poof, seed + 2);
        RemoveEffect.Position = new Vector2(-18, -6);
        Add(RemoveEffect);
        LockObject = new Sprite(KitchenArt.Lock, new Vector2(56)) { Name = "Lock" };
        LockObject.SetActive(false);
        Add(LockObject);
        TickObject = new Sprite(KitchenArt.Tick, new Vector2(34)) { Name = "Tick", Position = new Vector2(SlotSize.X / 2 - 30, -SlotSize.Y / 2 + 6) };
        TickObject.SetActive(false);
        Add(TickObject);
        setAnimator();
    }

    /// <summary>Poses the slot for its state: food by cooking look, steam while hot, smoke once burnt, a glint while ready.</summary>
    public void setAnimator()
    {
        pan.Art = PanArt(upgradeLevel);
        food.SetActive(machineState != MACHINE_STATE.IDLE);
        food.Art = machineState switch
        {
            MACHINE_STATE.READY => KitchenArt.AtLevel(readyArt, ingredientUpgradeLevel, FoodArt.LookCount),
            MACHINE_STATE.BURNED => burntArt,
            _ => cookingArt,
        };
        steam.Emitting = machineState is MACHINE_STATE.START_COOKING or MACHINE_STATE.READY;
        smoke.Emitting = machineState == MACHINE_STATE.BURNED;
        glint.SetActive(machineState == MACHINE_STATE.READY);
    }

    /// <summary>The lock display of the kind: a hidden slot, the lock in its place, or a lock sign on it.</summary>
    void ShowLock(bool locked)
    {
        switch (Kind.LockDisplay)
        {
            case LockDisplay.Hide:
                body.SetActive(!locked);
                break;
            case LockDisplay.Icon:
                body.SetActive(!locked);
                LockObject.SetActive(locked);
                break;
            case LockDisplay.Sign:
                LockObject.SetActive(locked);
                break;
        }
    }

    /// <summary>The ring over the slot, shown while a cycle runs.</summary>
    public CircularProgressBar Ring => progressBar;
    public bool ShowsRing => progressBarObject.ActiveSelf;
    public bool ShowsFlame => BurnFlameObject.ActiveSelf;
    public bool ShowsSmoke => smoke.Emitting;

    /// <summary>Whether the slot shows as locked.</summary>
    public bool ShowsLocked => LockObject.ActiveSelf || !body.ActiveSelf;

    void ShowTapped() => LookBits.Squash(body, 0.2f);

    void ShowCooked()
    {
        LookBits.Squash(body, 0.2f);
    }

    void ShowThrownAway() => RemoveEffect.Burst(18);
}
