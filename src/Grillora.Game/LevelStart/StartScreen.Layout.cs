/*
 * Builds the start popup's nodes once, when the constructor calls Build, and keeps them in
 * properties for the rest of the class to fill. Most captions start blank: SetLevelInfo and the
 * methods it calls write the texts and choose which pictures show, and SetPowerInfo keeps the
 * booster slots up to date. Markers, keys, gems, bars and boosters are found by index, so the
 * order in these arrays is part of the contract with that code. Several nodes share one place and
 * rely on it to show the right one.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.LevelStart;

// The start popup's look: the sub-level track and goal card on the left, the boosters, upgrades and Start on the right.
public sealed partial class StartScreen
{
    /// <summary>
    /// Counts both the sub-levels and the boosters. SubLevelX, SlotX, SlotArt and the slots table
    /// have three entries each, so a higher count would run past their ends.
    /// </summary>
    public const int Slots = 3;
    const float TrackY = -178;
    const float LeftX = -236;
    const float RightX = 250;
    /// <summary>
    /// Upper limit for the width of the time label: setGoal fits the label to its measured text
    /// plus 2, but goes no wider than this.
    /// </summary>
    const float TimerTextMost = 100;
    /// <summary>
    /// Marker centres at -376, -236 and -96, grouped around the middle of the left column.
    /// </summary>
    static readonly float[] SubLevelX = [LeftX - 140, LeftX, LeftX + 140];
    // Far enough apart that two neighbours' "Recommended!" tags stand side by side at full size.
    static readonly float[] SlotX = [RightX - 158, RightX, RightX + 158];
    /// <summary>
    /// Same order as the slots table, since one index picks both the picture and the power-up: no
    /// burn, tip, instant cook.
    /// </summary>
    static readonly string[] SlotArt = ["icons/booster_no_burn", "icons/booster_double_tip", "icons/booster_instant_cook"];

    /// <summary>Per sub-level: open, done (starred) and locked pictures.</summary>
    public Node[][] LevelStatusImage { get; } = new Node[Slots][];
    public Sprite[] Keys { get; } = new Sprite[Slots];
    public Sprite[] KeysTick { get; } = new Sprite[Slots];
    /// <summary>
    /// Shown on sub-levels without a star that come after one holding a key: with the key on
    /// sub-level 0 and no stars yet, 1 and 2 show gems. A sub-level with its own key shows no gem,
    /// so key, tick and gem can share a place.
    /// </summary>
    public Sprite[] Gems { get; } = new Sprite[Slots];
    public Sprite[] Arrows { get; } = new Sprite[Slots];
    /// <summary>
    /// Bar i joins sub-levels i and i + 1, hence one fewer than the markers; unlocking sub-level 2
    /// fills bar 1.
    /// </summary>
    public Ui.ProgressBar[] StatusBars { get; } = new Ui.ProgressBar[Slots - 1];
    public Particles[] UnlockEffect { get; } = new Particles[Slots];
    public Particles[] SelEffect { get; } = new Particles[Slots];

    /// <summary>
    /// This and the other null! properties get their nodes in Build, which the constructor runs, so
    /// they are set by the time the popup can be shown.
    /// </summary>
    public Node GoalCard { get; private set; } = null!;
    public Sprite targetIcon { get; private set; } = null!;
    public Label targetText { get; private set; } = null!;
    public Label TargetTagText { get; private set; } = null!;
    public Label CooseBoosterText { get; private set; } = null!;
    public Node DontBurnBadge { get; private set; } = null!;
    public Node DontWasteBadge { get; private set; } = null!;
    public Node DontLeaveBadge { get; private set; } = null!;
    public Row TimerRow { get; private set; } = null!;
    public Label Timertext { get; private set; } = null!;
    public Label TimerUnitText { get; private set; } = null!;
    public KitButton UpgradeButton { get; private set; } = null!;
    public Badge UpgardeAlert { get; private set; } = null!;
    public IconButton ShareButton { get; private set; } = null!;
    public KitButton StartButton { get; private set; } = null!;
    public Sprite EnergyIcon { get; private set; } = null!;
    /// <summary>
    /// Resting place of the energy icon: SpendSupplyEffect starts its lift here and
    /// ResetSuppliesIcon brings the icon back here.
    /// </summary>
    public Vector2 startPosOfSupplies { get; private set; }
    public BoosterSlot[] Boosters { get; } = new BoosterSlot[Slots];
    public Node[] BoosterInfoBubbles { get; } = new Node[Slots];
    public Label[] boosterInfoText { get; } = new Label[Slots];
    public Node ExtraHudObject { get; private set; } = null!;
    public Node DinnerDashCustomerObject { get; private set; } = null!;
    public Label DinnerDashCustomerText { get; private set; } = null!;
    public Node HatObject { get; private set; } = null!;
    public Label HatText { get; private set; } = null!;
    public Node SpecialHatObject { get; private set; } = null!;
    public Label SpecialHatText { get; private set; } = null!;

    /// <summary>The title on the ribbon: "Level 17-2".</summary>
    public string levelText => Ribbon?.Text ?? "";

    void Build()
    {
        BuildTrack();
        BuildGoal();
        BuildBoosters();
        BuildExtras();
        UpgradeButton = new KitButton(" ", Tone.Blue, () => GameManager.Instance?.OpenFoodUpgradePanel(), new Vector2(250, 72))
        {
            Name = "Upgrades",
            Position = new Vector2(RightX, 92),
        };
        // Placed relative to the button, near its upper right corner; checkRecommendation shows it
        // only while there is an item to recommend.
        UpgardeAlert = new Badge("!", 40) { Position = new Vector2(112, -30) };
        UpgradeButton.Add(UpgardeAlert);
        Add(UpgradeButton);
        // Between the goal card and the upgrades: invite a friend to this restaurant.
        ShareButton = new IconButton("ui/icon_button_blue", new Vector2(84), OnShareClick, "icons/friends")
        {
            Name = "ShareButton",
            Position = new Vector2(RightX - 196, 92),
        };
        Add(ShareButton);
        StartButton = new KitButton(" ", Tone.Green, () => GameManager.Instance?.Button_TargetPanel_Start(), new Vector2(320, 100))
        {
            Name = "Start",
            Position = new Vector2(RightX, 196),
        };
        // The 1 is a fixed caption here, not a cost read from the state.
        StartButton.ShowPrice("icons/energy", "1");
        Add(StartButton);
        // Works out at (340, 192), from the button's (250, 196), so moving the button takes the
        // icon's start along.
        startPosOfSupplies = StartButton.Position + new Vector2(90, -4);
        EnergyIcon = new Sprite("icons/energy", new Vector2(56)) { Name = "EnergyIcon", Position = startPosOfSupplies };
        // Stays hidden until SpendSupplyEffect turns it on.
        EnergyIcon.SetActive(false);
        Add(EnergyIcon);
    }

    void BuildTrack()
    {
        for (var i = 0; i < Slots - 1; i++)
        {
            // Each bar is centred between two markers, at -306 and -166. At 96 wide it reaches 26
            // under the marker on either side, which is why the bars are added before the markers.
            StatusBars[i] = new Ui.ProgressBar(new Vector2(96, 24), "ui/bar_fill_gold") { Position = new Vector2((SubLevelX[i] + SubLevelX[i + 1]) / 2, TrackY) };
            Add(StatusBars[i]);
        }
        for (var i = 0; i < Slots; i++)
        {
            var at = new Vector2(SubLevelX[i], TrackY);
            // Runs steadily at its own rate and is added before the marker pictures; Update
            // switches it on only for the current sub-level while its open picture shows.
            SelEffect[i] = Sparkle(at, rate: 10);
            Add(SelEffect[i]);
            var open = new Node("Open") { Position = at };
            open.Add(new Image("ui/star_slot", new Vector2(96)));
            open.Add(new Sprite("icons/star_empty", new Vector2(56)));
            var done = new Node("Done") { Position = at };
            done.Add(new Image("ui/star_slot", new Vector2(96)));
            done.Add(new Sprite("icons/star", new Vector2(64)));
            var locked = new Node("Locked") { Position = at };
            locked.Add(new Image("ui/star_slot", new Vector2(96)) { Grey = true });
            locked.Add(new Sprite("icons/lock", new Vector2(48)));
            // The order is used as plain numbers elsewhere: ShowSubLevel picks 0 for open, 1 for
            // done and 2 for locked, and PlayBarEffect swaps 2 for 0. Changing it here means
            // changing it there.
            LevelStatusImage[i] = [open, done, locked];
            Add(open);
            Add(done);
            Add(locked);
            Keys[i] = new Sprite("icons/key", new Vector2(46)) { Position = at + new Vector2(34, 32) };
            KeysTick[i] = new Sprite("ui/checkmark", new Vector2(40)) { Position = at + new Vector2(34, 32) };
            Gems[i] = new Sprite("icons/gem", new Vector2(40)) { Position = at + new Vector2(34, 32) };
            // Hangs 70 below the marker; setGoal turns it on for the sub-level whose goal the card
            // shows, which during an unlock is still the one before.
            Arrows[i] = new Sprite("icons/arrow", new Vector2(40)) { Position = at + new Vector2(0, 70), Rotation = 90 };
            // With a rate of 0 it gives off nothing by itself; PlayBarEffect sets off a burst of
            // 30.
            UnlockEffect[i] = Sparkle(at, rate: 0);
            Add(Keys[i]);
            Add(KeysTick[i]);
            Add(Gems[i]);
            Add(Arrows[i]);
            Add(UnlockEffect[i]);
        }
    }

    void BuildGoal()
    {
        GoalCard = new Node("GoalCard") { Position = new Vector2(LeftX, 70) };
        GoalCard.Add(new Image("ui/panel_inner", new Vector2(420, 250)));
        TargetTagText = new Label(" ", Theme.Body with { Size = 28 }) { Size = new Vector2(360, 40), Position = new Vector2(0, -90) };
        GoalCard.Add(TargetTagText);
        // The height is only a start: setGoal uses -24 when a timer or rule shows and 10 when none
        // does. It reaches this row as targetIcon's parent, so the icon must stay a direct child.
        var amount = new Row(gap: 14) { Position = new Vector2(0, -24) };
        targetIcon = new Sprite("icons/coin", new Vector2(72));
        targetText = new Label("0", Theme.BigAmount with { Size = 56 }) { Size = new Vector2(150, 70) };
        amount.Add(targetIcon);
        amount.Add(targetText);
        GoalCard.Add(amount);
        TimerRow = new Row(gap: 8) { Position = new Vector2(0, 44) };
        TimerRow.Add(new Sprite("icons/clock", new Vector2(40)));
        // Starts at the full width, and setGoal narrows it to the measured time so that the unit
        // follows closely.
        Timertext = new Label("0", Theme.Body with { Font = FontRole.English, Size = 30, Wrap = false }) { Size = new Vector2(TimerTextMost, 40) };
        TimerRow.Add(Timertext);
        TimerUnitText = new Label("s", Theme.Body with { Font = FontRole.English, Size = 26, Wrap = false });
        // Measured once, as the unit's text is not changed afterwards.
        TimerUnitText.Size = new Vector2(TimerUnitText.Measure().X + 2, 40);
        TimerRow.Add(TimerUnitText);
        GoalCard.Add(TimerRow);
        // setGoal finds this row as DontBurnBadge's parent and arranges it again after hiding or
        // showing badges, so the badge must stay a direct child.
        var badges = new Row(gap: 18) { Position = new Vector2(0, 96) };
        DontBurnBadge = RuleBadge("icons/fire");
        DontWasteBadge = RuleBadge("icons/trash_bin");
        DontLeaveBadge = RuleBadge("icons/heart");
        badges.Add(DontBurnBadge);
        badges.Add(DontWasteBadge);
        badges.Add(DontLeaveBadge);
        GoalCard.Add(badges);
        Add(GoalCard);
    }

    void BuildBoosters()
    {
        CooseBoosterText = new Label(" ", Theme.Body with { Size = 28 }) { Size = new Vector2(420, 40), Position = new Vector2(RightX, -206) };
        Add(CooseBoosterText);
        for (var i = 0; i < Slots; i++)
        {
            // Copied for the two lambdas, which would otherwise all see the loop's final value of
            // 3.
            var slot = i;
            // The first action is the press on the slot itself, the second the press on its small
            // info button.
            Boosters[i] = new BoosterSlot(SlotArt[i], () => TogglePowerUp(slot), () => OpenBoosterInfoClick(slot))
            {
                Name = "Booster" + i,
                Position = new Vector2(SlotX[i], -96),
            };
            Add(Boosters[i]);
        }
        // A second loop, so that all bubbles are added after all slots.
        for (var i = 0; i < Slots; i++)
        {
            // The bubbles share one place and are hidden by scale, not switched off: InfoBubble
            // grows one from 0.01 to 1 and shrinks it again, and Show raises its order above the
            // others.
            var bubble = new Node("InfoBubble" + i) { Position = new Vector2(RightX, -10), Scale = new Vector2(0.01f) };
            bubble.Add(new Image("ui/toast", new Vector2(430, 96)));
            boosterInfoText[i] = new Label(" ", Theme.Small with { Fill = SKColors.White, Size = 22 }) { Size = new Vector2(390, 80) };
            bubble.Add(boosterInfoText[i]);
            BoosterInfoBubbles[i] = bubble;
            Add(bubble);
        }
    }

    void BuildExtras()
    {
        // Made as a Row though the property is a Node: ShowExtras casts it back to arrange the
        // parts that are showing.
        ExtraHudObject = new Row(gap: 24) { Name = "Extras", Position = new Vector2(RightX + 40, 30) };
        (DinnerDashCustomerObject, DinnerDashCustomerText) = Extra("icons/friends");
        (HatObject, HatText) = Extra("icons/crown");
        (SpecialHatObject, SpecialHatText) = Extra("icons/trophy");
        ExtraHudObject.Add(DinnerDashCustomerObject);
        ExtraHudObject.Add(HatObject);
        // Takes the place of HatObject while the dinner event is open; ShowExtras shows at most
        // one of the two.
        ExtraHudObject.Add(SpecialHatObject);
        Add(ExtraHudObject);
    }

    static (Node, Label) Extra(string art)
    {
        var row = new Row(gap: 4);
        row.Add(new Sprite(art, new Vector2(40)));
        var label = new Label("5", Theme.Amount) { Size = new Vector2(60, 36) };
        row.Add(label);
        return (row, label);
    }

    static Node RuleBadge(string art)
    {
        // Needs a size of its own, because the row spaces its parts by their boxes.
        var badge = new Node("Rule") { Size = new Vector2(56) };
        badge.Add(new Image("ui/tile_gold", new Vector2(56)));
        badge.Add(new Sprite(art, new Vector2(36)));
        return badge;
    }

    static Particles Sparkle(Vector2 at, float rate) => new(new ParticleStyle
    {
        Art = "icons/star",
        Colors = [new SKColor(0xff, 0xe0, 0x6a), SKColors.White],
        Rate = rate,
        Life = 0.7f,
        Speed = 110,
        Spread = 360,
        StartSize = 16,
        EndSize = 3,
    })
    { Position = at };

    /// <summary>One booster: its tile, picture, stock badge, selected tick, free-window clock, recommendation and info button.</summary>
    public sealed class BoosterSlot : Button
    {
        public BoosterSlot(string art, Action pressed, Action info)
            : base(new Vector2(120), pressed)
        {
            // Takes its size, 120 by 120, from the base button, which is set before this body
            // runs.
            Tile = new Image("ui/tile_blue", Size);
            Add(Tile);
            Picture = new Sprite(art, new Vector2(84));
            Add(Picture);
            Lock = new Sprite("icons/lock", new Vector2(44)) { Position = new Vector2(36, 36) };
            Add(Lock);
            StockBackground = new Badge("0", 46) { Position = new Vector2(46, 44) };
            Add(StockBackground);
            Tick = new Sprite("ui/checkmark", new Vector2(48)) { Position = new Vector2(44, 42) };
            Add(Tick);
            // Stock badge, tick and this panel crowd the same lower edge. SetPowerInfo shows one
            // of them on an unlocked booster: the panel in a free window, the tick when switched
            // on, otherwise the stock.
            InfinitePanel = new Node("Free") { Position = new Vector2(0, 44) };
            InfinitePanel.Add(new Image("ui/hud_pill", new Vector2(110, 36)));
            InfiniteTimeText = new Label("00:00", Theme.Amount with { Size = 22 }) { Size = new Vector2(96, 30) };
            InfinitePanel.Add(InfiniteTimeText);
            Add(InfinitePanel);
            Recommended = new Node("Recommended") { Position = new Vector2(0, -74) };
            Recommended.Add(new Image("ui/tile_green", new Vector2(154, 34)));
            RecommendedText = new Label(" ", Theme.Badge with { Size = 18 }) { Size = new Vector2(146, 28) };
            Recommended.Add(RecommendedText);
            Add(Recommended);
            Info = new IconButton("ui/icon_button_blue", new Vector2(40), info, "icons/info") { Name = "Info", Position = new Vector2(-48, -48) };
            Add(Info);
            // Sits below the tile: the tile ends at 60 and this label spans 66 to 94.
            LockText = new Label(" ", Theme.Small) { Size = new Vector2(128, 28), Position = new Vector2(0, 80) };
            Add(LockText);
        }

        public Image Tile { get; }
        public Sprite Picture { get; }
        public Sprite Lock { get; }
        public Badge StockBackground { get; }
        public Sprite Tick { get; }
        public Node InfinitePanel { get; }
        public Label InfiniteTimeText { get; }
        public Node Recommended { get; }
        public Label RecommendedText { get; }
        public IconButton Info { get; }

        /// <summary>Under a locked booster: the level that opens it.</summary>
        public Label LockText { get; }

        /// <summary>
        /// Starts at a value no real stock has, so the first ShowStock gets past the comparison and
        /// writes the badge.
        /// </summary>
        int stockShown = int.MinValue;

        /// <summary>The stock on the badge, "+" when there is none to take.</summary>
        public void ShowStock(int stock)
        {
            // Update reaches this through SetPowerInfo on every frame of the start screen, so an
            // unchanged stock returns before a new string is made.
            if (stock == stockShown)
                return;
            stockShown = stock;
            // A stock of 3 reads "3"; 0 or less reads "+".
            StockBackground.Text = stock <= 0 ? "+" : stock.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        /// <summary>Locked boosters are drawn grey with a lock; open ones in colour.</summary>
        public bool Locked
        {
            // Must be set before SetPowerInfo runs, as SetBoosterInfo does: unlocking puts the
            // tile back to blue, which would wipe out the green of a booster that is switched on.
            set
            {
                Picture.Grey = value;
                Tile.Art = value ? "ui/tile_grey" : "ui/tile_blue";
                Lock.SetActive(value);
            }
        }
    }
}
