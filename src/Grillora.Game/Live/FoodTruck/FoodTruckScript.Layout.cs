/*
 * Builds the popup's widgets once, in the constructor, and moves them afterwards. Labels start
 * blank and the groups that exclude each other share a place; ResetValues, run on each showing and
 * after each paid or collecting press, writes the texts and picks which group is active. Update
 * calls AnimateTruck every frame, which turns the wheels and releases puffs according to the
 * driving flag that DriveIn sets and clears. FlyPastries runs only after a collected delivery has
 * been counted and saved, so it is pure show.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.FoodTruck;

// The look: on the left the truck parked on its strip of road with the stock above it and the delivery below; on
// the right the storage gauge of six blocks, what the next step holds, and its price. No rules here.
public sealed partial class FoodTruckScript
{
    /// <summary>
    /// Six blocks stand for storage levels 0 to 5. The constructor makes this many, and ResetValues
    /// takes the top level from the number made.
    /// </summary>
    const int StorageSteps = 6;
    const string BarOn = "live/truck/bar_on";
    const string BarOff = "live/truck/bar_off";
    const float DriveSeconds = 1.1f;
    const float DriveDistance = 520;
    /// <summary>
    /// Sets both the wheel sprite's size and its turning rate, so a wheel rolls over the road
    /// without slipping when this changes.
    /// </summary>
    const float WheelRadius = 34;
    const float PuffEverySeconds = 0.45f;
    static readonly Vector2 TruckParked = new(-250, -10);
    static readonly Vector2 TruckSize = new(360, 220);

    readonly Sprite[] wheels;
    readonly Sprite[] puffs = new Sprite[3];
    /// <summary>
    /// True from the start of DriveIn until its wait ends; AnimateTruck reads it to choose between
    /// rolling and idling.
    /// </summary>
    bool driving;
    float idleTime;
    float puffClock;
    int nextPuff;

    /// <summary>
    /// Button handlers and the texts' values live with the rules; everything here must exist before
    /// OnShown calls ResetValues, which writes to nearly all of it.
    /// </summary>
    public FoodTruckScript()
        : base(PopupSize.Large, " ")
    {
        Name = nameof(FoodTruckScript);
        Add(new Image("live/truck/road", new Vector2(460, 60)) { Name = "Road", Position = new Vector2(-250, 118) });
        for (var i = 0; i < puffs.Length; i++)
        {
            puffs[i] = new Sprite("live/truck/puff", new Vector2(48, 40)) { Name = "Puff", Alpha = 0 };
            Add(puffs[i]);
        }
        Truck = new Sprite("live/truck/truck", TruckSize) { Name = "Truck", Position = TruckParked };
        // Wheel places are measured from the top left of the 360 by 220 truck picture, then
        // shifted by half its size to be relative to its centre: 92 - 180 = -88 and 186 - 110 =
        // 76. A new TruckSize needs new halves here.
        wheels =
        [
            new Sprite("live/truck/wheel", new Vector2(2 * WheelRadius)) { Position = new Vector2(92 - 180, 186 - 110) },
            new Sprite("live/truck/wheel", new Vector2(2 * WheelRadius)) { Position = new Vector2(272 - 180, 186 - 110) },
        ];
        // As children of the truck the wheels travel with it, so AnimateTruck only has to rotate
        // them.
        Truck.Add(wheels[0]);
        Truck.Add(wheels[1]);
        Add(Truck);

        Stock = new Node("Stock") { Position = new Vector2(-250, -196), Size = new Vector2(220, 56) };
        Stock.Add(new Image("ui/hud_pill", Stock.Size));
        StockIcon = new Sprite("icons/pastry", new Vector2(72)) { Position = new Vector2(-100, -4) };
        Stock.Add(StockIcon);
        barText = new Label(" ", Theme.Amount) { Name = "barText", Size = new Vector2(140, 44), Position = new Vector2(14, 0) };
        Stock.Add(barText);
        Add(Stock);

        DeliverNowGroup = new Node("DeliverNowGroup") { Position = new Vector2(-250, 178) };
        TimerText = new Label(" ", Theme.Body) { Name = "TimerText", Size = new Vector2(440, 36), Position = new Vector2(0, -18) };
        DeliverNowButton = new KitButton(" ", Tone.Gold, OnDeliverNowPressed, new Vector2(330, 76)) { Name = "DeliverNow", Position = new Vector2(0, 34) };
        DeliverNowText = DeliverNowButton.Label;
        DeliverNowValueText = PriceOn(DeliverNowButton);
        DeliverNowGroup.Add(TimerText);
        DeliverNowGroup.Add(DeliverNowButton);
        Add(DeliverNowGroup);

        // Overlaps DeliverNowGroup, so the two must not be active together; ResetValues switches
        // them with opposite values.
        CollectGroup = new Node("CollectGroup") { Position = new Vector2(-250, 196) };
        CollectButton = new KitButton(" ", Tone.Green, OnCollectPressed, new Vector2(320, 88), icon: "icons/pastry") { Name = "Collect" };
        CollectValueText = CollectButton.Label;
        CollectGroup.Add(CollectButton);
        Add(CollectGroup);

        StorageLevelText = new Label(" ", Theme.Body with { Size = 30 }) { Name = "StorageLevelText", Size = new Vector2(420, 40), Position = new Vector2(250, -210) };
        Add(StorageLevelText);
        var gauge = new Node("Gauge") { Position = new Vector2(250, -120) };
        for (var i = 0; i < StorageSteps; i++)
        {
            // Centres the row on the gauge: block 0 sits at -2.5 * 58 = -145 and block 5 at 145.
            // The 2f matters, since whole-number division would give 2 and push the row off
            // centre.
            var x = (i - (StorageSteps - 1) / 2f) * 58;
            var bar = new Sprite(BarOff, new Vector2(44, 80)) { Name = "Bar" + i, Position = new Vector2(x, 0) };
            // The index in this list is the storage level, and ArrowObjects must keep the same
            // order and length, because ResetValues walks both with one index.
            GreenBarObjects.Add(bar);
            gauge.Add(bar);
            var arrow = new Sprite("icons/arrow", new Vector2(44)) { Name = "Arrow" + i, Position = new Vector2(x, 64), Rotation = 270 };
            ArrowObjects.Add(arrow);
            gauge.Add(arrow);
        }
        Add(gauge);

        UpgradeLimitText = new Label(" ", Theme.Body) { Name = "UpgradeLimitText", Size = new Vector2(440, 36), Position = new Vector2(250, -6) };
        Add(UpgradeLimitText);
        NotMaxView = new Node("NotMaxView") { Position = new Vector2(250, 54) };
        CurrentStorageText = new Label(" ", Theme.Amount with { Size = 34 }) { Name = "CurrentStorageText", Size = new Vector2(80, 44), Position = new Vector2(-70, 0) };
        UpgradeStorageText = new Label(" ", Theme.Amount with { Size = 34, Fill = Theme.Gold }) { Name = "UpgradeStorageText", Size = new Vector2(80, 44), Position = new Vector2(120, 0) };
        NotMaxView.Add(new Sprite("icons/pastry", new Vector2(60)) { Position = new Vector2(-130, 0) });
        NotMaxView.Add(CurrentStorageText);
        NotMaxView.Add(new Sprite("icons/arrow", new Vector2(54)) { Position = new Vector2(0, 0) });
        NotMaxView.Add(new Sprite("icons/pastry", new Vector2(60)) { Position = new Vector2(60, 0) });
        NotMaxView.Add(UpgradeStorageText);
        Add(NotMaxView);
        // Takes the same place as NotMaxView, and MaxButton that of UpgradeButton; ResetValues
        // shows one of each pair, depending on whether a further level exists.
        MaxView = new Node("MaxView") { Position = new Vector2(250, 54) };
        MaxStorageText = new Label(" ", Theme.Amount with { Size = 34, Fill = Theme.Gold }) { Name = "MaxStorageText", Size = new Vector2(80, 44), Position = new Vector2(40, 0) };
        MaxView.Add(new Sprite("icons/pastry", new Vector2(60)) { Position = new Vector2(-30, 0) });
        MaxView.Add(MaxStorageText);
        Add(MaxView);

        UpgradeButton = new KitButton(" ", Tone.Gold, OnUpgradePressed, new Vector2(300, 84)) { Name = "Upgrade", Position = new Vector2(250, 170) };
        UpgradeText = UpgradeButton.Label;
        UpgradeValueText = PriceOn(UpgradeButton);
        Add(UpgradeButton);
        // Has no press handler, as there is nothing left to buy at the top level.
        MaxButton = new KitButton(" ", Tone.Grey, null, new Vector2(300, 84)) { Name = "MaxButton", Position = new Vector2(250, 170) };
        MaxText = MaxButton.Label;
        Add(MaxButton);
    }

    public Sprite Truck { get; }
    public Node Stock { get; }
    public Sprite StockIcon { get; }
    public Node DeliverNowGroup { get; }
    public Node CollectGroup { get; }
    public Node NotMaxView { get; }
    public Node MaxView { get; }
    public KitButton DeliverNowButton { get; }
    public KitButton CollectButton { get; }
    public KitButton UpgradeButton { get; }
    public KitButton MaxButton { get; }
    public List<Sprite> GreenBarObjects { get; } = [];
    public List<Sprite> ArrowObjects { get; } = [];

    string TittleText
    {
        set => Title = value;
    }

    public Label DeliverNowText { get; }
    public Label StorageLevelText { get; }
    public Label UpgradeText { get; }
    public Label MaxText { get; }
    public Label TimerText { get; }
    public Label barText { get; }
    public Label CollectValueText { get; }
    public Label UpgradeValueText { get; }
    public Label DeliverNowValueText { get; }
    public Label UpgradeLimitText { get; }
    public Label CurrentStorageText { get; }
    public Label UpgradeStorageText { get; }
    public Label MaxStorageText { get; }

    // A gem and its amount after a button's label.
    static Label PriceOn(KitButton button)
    {
        // Narrows the label to make room for the 40 wide gem and the 60 wide price: a 330 wide
        // button keeps 200 for its words.
        button.Label.Size = new Vector2(button.Size.X - 130, button.Label.Size.Y);
        var price = new Label(" ", Theme.Amount) { Size = new Vector2(60, 40) };
        button.Content.Add(new Sprite("icons/gem", new Vector2(40)));
        button.Content.Add(price);
        return price;
    }

    // The wheels turn with the truck's speed; parked, it idles on its springs and puffs now and then.
    void AnimateTruck(float dt)
    {
        var before = Truck.Position.X;
        idleTime += dt;
        // The height swings by 1.2 percent, once in about 0.7 seconds (2π / 9).
        if (!driving)
            Truck.Scale = new Vector2(1, 1 + 0.012f * MathF.Sin(idleTime * 9));
        // Distance covered since the last frame. The floor of zero swallows the jump back to the
        // left when DriveIn restarts the truck, which would otherwise spin the wheels backwards.
        var moved = driving ? MathF.Max(0, Truck.Position.X - lastTruckX) : 0;
        lastTruckX = before;
        // Distance over radius is the angle in radians, then turned into degrees: 34 units of road
        // give about 57.3 degrees.
        foreach (var wheel in wheels)
            wheel.Rotation = (wheel.Rotation + moved / WheelRadius * 180 / MathF.PI) % 360;
        puffClock += dt;
        // A puff every 0.15 seconds on the move and every 0.9 when parked.
        if (puffClock >= (driving ? PuffEverySeconds / 3 : PuffEverySeconds * 2))
        {
            puffClock = 0;
            Puff(puffs[nextPuff]);
            nextPuff = (nextPuff + 1) % puffs.Length;
        }
    }

    /// <summary>
    /// Updated on parked frames too, so a drive never starts from a stale position.
    /// </summary>
    float lastTruckX;

    void Puff(Sprite puff)
    {
        // With three sprites taking turns, a moving truck reuses one after about 0.45 seconds,
        // well inside its 1.2 second fade; the old tweens would fight the new ones.
        puff.KillTweens();
        // Near the truck's left end, behind it as it drives right. The puff belongs to the popup
        // rather than the truck, so it stays behind where it was released.
        var exhaust = Truck.Position + new Vector2(-TruckSize.X / 2 + 10, 56);
        puff.Position = exhaust;
        puff.Scale = new Vector2(0.5f);
        puff.Alpha = 0.9f;
        puff.MoveTo(exhaust + new Vector2(-30, -50), 1.2f);
        puff.ScaleTo(1.3f, 1.2f);
        puff.FadeTo(0, 1.2f);
    }

    // Pastries hop from the truck's counter to the stock.
    void FlyPastries()
    {
        // Five whatever the amount collected; the stock's number does not depend on them.
        for (var i = 0; i < 5; i++)
        {
            var pastry = new Sprite("icons/pastry", new Vector2(48)) { Position = Truck.Position + new Vector2(-40 + 30 * i, -10) };
            Add(pastry);
            // Starts are staggered, the last at 0.24 seconds, so the pastries follow one another.
            var delay = 0.06f * i;
            pastry.ArcTo(Stock.Position + new Vector2(-90, 0), Stock.Position + new Vector2(-40 + 30 * i, -160), 0.55f).SetDelay(delay)
                .OnComplete(() =>
                {
                    // Each pastry is made for a single flight and removes itself on landing; the
                    // icon jumps once per arrival.
                    pastry.Destroy();
                    StockIcon.PunchScale(new Vector2(0.3f), 0.35f);
                });
        }
    }
}
