/*
 * Builds the HUD's nodes once, in the constructor, and exposes them as properties, so that the
 * rest of the class only has to show, hide, move or write to them. BuildObjective makes the
 * intro's panel and the lady, and FlyingIcon the power-up icons; these start hidden. StockButton,
 * RuleMark and NoSign are small nodes the layout is made from. Where nodes share a place, such as
 * the clock and the customer counter, the reset methods choose which one shows.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.LevelUi;

// The HUD's look: the clock top left, the target bar at the top, the pause button top right, the buttons
// down the sides, and the objective panel of the intro. No rules here.
public sealed partial class HudMenu
{
    /// <summary>
    /// Each pair differs on one axis: the panel drops along y from -440 to 330, and the lady comes
    /// in along x from -520 to 300. Changing the other coordinate at one end alone would make the
    /// slide diagonal.
    /// </summary>
    static readonly Vector2 ObjectiveRest = new(640, 330);
    static readonly Vector2 ObjectiveAway = new(640, -440);
    static readonly Vector2 LadyRest = new(300, 360);
    static readonly Vector2 LadyAway = new(-520, 360);
    static readonly Vector2 FlightStart = new(640, 430);

    /// <summary>
    /// The qualified name picks the bar of Grillora.Game.Ui, which is driven through Value and has
    /// a Label and an Icon; comboBar is driven through setCurrentWidth, Reset and BarType.
    /// </summary>
    readonly Ui.ProgressBar targetBar;
    readonly Label coinText;
    readonly Label comboText;
    readonly ProgressBar comboBar;

    /// <summary>
    /// The get-only properties can be set only here, while BuildObjective fills those with a
    /// private setter, which hold null until it has run.
    /// </summary>
    public HudMenu()
    {
        Layer = LevelCanvas.HudLayer;
        targetBar = new Ui.ProgressBar(new Vector2(340, 44), "ui/bar_fill_green", "icons/coin") { Name = "TargetBar", Position = new Vector2(-6, 0) };
        // The counter is the target bar's own label, so it is not added to a parent here.
        coinText = targetBar.Label;
        // The pivot is the middle of the left edge, so when SetRuleLine widens the pill only its
        // right end moves: from -190 + 360 = 170 to -190 + 400 = 210, out behind the rule mark at
        // 188.
        whitebar = new Image("ui/hud_pill", new Vector2(360, 62)) { Pivot = new Vector2(0, 0.5f), Position = new Vector2(-190, 0) };
        DontBurn = new RuleMark("icons/fire") { Name = "DontBurn" };
        DontWaste = new RuleMark("icons/trash_bin") { Name = "DontWaste" };
        DontLeave = new RuleMark("icons/heart") { Name = "DontLeave" };
        comboText = new Label(NoCombo, Theme.Amount with { Size = 30, Fill = Theme.Gold }) { Size = new Vector2(90, 40), Position = new Vector2(0, -6) };
        comboBar = new ProgressBar(new Vector2(84, 12)) { Position = new Vector2(0, 20) };
        // With a rate of 0 and Emitting off, coins come from a Burst, as in playCoinEffct, and not
        // by themselves. The x of -176 is the target bar's left end, -6 - 340 / 2.
        CoinEffect = new Particles(new ParticleStyle
        {
            Art = "icons/coin",
            Rate = 0,
            Life = 0.6f,
            Speed = 220,
            SpeedJitter = 80,
            Spread = 180,
            Gravity = new Vector2(0, 500),
            StartSize = 26,
            EndSize = 10,
            StartAlpha = 1,
        })
        { Position = new Vector2(-176, 0), Emitting = false };
        GoldenServeHud = new Sprite("icons/crown", new Vector2(64)) { Name = "GoldenServeHud", Position = new Vector2(-176, -40) };
        GoldenServeHud.SetActive(false);

        ComboPanel = new Node("Combo")
        {
            Position = new Vector2(290, 0),
            Children = { new Image("ui/hud_pill", new Vector2(110, 62)), comboText, comboBar },
        };
        HudBar = new Node("HudBar")
        {
            ScreenAnchor = Anchor.Top,
            AnchorOffset = new Vector2(0, 46),
            Children =
            {
                whitebar,
                targetBar,
                new Node("RuleMarks") { Position = new Vector2(188, 0), Children = { DontBurn, DontWaste, DontLeave } },
                ComboPanel,
                CoinEffect,
                GoldenServeHud,
            },
        };
        Add(HudBar);

        // The clock and the customer counter have the same anchor and offset. ShowClockOrCustomers
        // and ResetBonusHud leave one of the two on; showing both would draw one over the other.
        TimerObject = new HudCounter("icons/clock") { Name = "Clock", ScreenAnchor = Anchor.TopLeft, AnchorOffset = new Vector2(132, 50) };
        CustomerObject = new HudCounter("icons/friends") { Name = "Customers", ScreenAnchor = Anchor.TopLeft, AnchorOffset = new Vector2(132, 50) };
        DinnerDashCustomerObject = new HudCounter("icons/friends", 150) { Name = "DinnerDash", ScreenAnchor = Anchor.TopLeft, AnchorOffset = new Vector2(100, 214) };
        PauseButton = new IconButton("ui/icon_button_blue", new Vector2(92), PauseButtonPressed, "icons/pause")
        {
            Name = "Pause",
            ScreenAnchor = Anchor.TopRight,
            AnchorOffset = new Vector2(-62, 50),
        };
        // PauseMenu is looked up at the press and not here, so the menu may be set after the HUD
        // is built; with none, a press does nothing.
        RecBookObject = new IconButton("ui/icon_button_green", new Vector2(84), () => UIManager.Instance.PauseMenu?.RecipeBookPressed(), "icons/recipe_book")
        {
            Name = "RecipeBook",
            ScreenAnchor = Anchor.TopLeft,
            // In the top bar beside the customer counter: below it stands the leftmost customer's head.
            AnchorOffset = new Vector2(290, 50),
        };
        // The boosters sit in the top bar, between the combo and the pause button: below it, the rightmost
        // customer's order bubble reaches the screen's edge.
        PestryButton = new StockButton("icons/pastry", onPestryClicked) { Name = "Pastry", ScreenAnchor = Anchor.TopRight, AnchorOffset = new Vector2(-246, 50) };
        LollipopButton = new StockButton("icons/lollipop", onLollipopClicked) { Name = "Lollipop", ScreenAnchor = Anchor.TopRight, AnchorOffset = new Vector2(-152, 50) };
        // These are children of the HUD and not of HudBar, so switching HudBar off leaves them as
        // they are; HideButtons turns off the recipe book, pastry and lollipop buttons itself.
        Add(TimerObject);
        Add(CustomerObject);
        Add(DinnerDashCustomerObject);
        Add(RecBookObject);
        Add(PestryButton);
        Add(LollipopButton);
        Add(PauseButton);

        ClosedBaner = new Ribbon(LevelTexts.TIME_UP, 600) { Name = "ClosedBaner", Position = new Vector2(640, 300), Layer = LevelCanvas.BannerLayer };
        ClosedBaner.SetActive(false);
        Add(ClosedBaner);

        // One layer under the popups, to lie below a panel shown on PopupLayer. OpenPausePanel
        // switches it on and ShowButtons switches it off; left on, it would go on blocking input.
        PauseListPanel = new Node("PauseListPanel") { BlocksAllInput = true, Layer = LevelCanvas.PopupLayer - 1 };
        PauseListPanel.SetActive(false);
        Add(PauseListPanel);

        BuildObjective();
        PowerUpDontBurn = FlyingIcon("icons/booster_no_burn");
        PowerUpInstantCook = FlyingIcon("icons/booster_instant_cook");
        PowerUpExtraTip = FlyingIcon("icons/booster_double_tip");
    }

    public Node HudBar { get; }
    public Image whitebar { get; }
    public Node DontBurn { get; }
    public Node DontWaste { get; }
    public Node DontLeave { get; }
    public HudCounter TimerObject { get; }
    public HudCounter CustomerObject { get; }
    public HudCounter DinnerDashCustomerObject { get; }
    public IconButton PauseButton { get; }
    public IconButton RecBookObject { get; }

    /// <summary>Where the recipe book grows from and shrinks back to.</summary>
    public Node ReciepeBookButtonPosition => RecBookObject;

    public StockButton PestryButton { get; }
    public StockButton LollipopButton { get; }
    public Ribbon ClosedBaner { get; }
    public Particles CoinEffect { get; }
    public Node GoldenServeHud { get; }

    /// <summary>Holds presses back from the frame a pause starts until the panel is up.</summary>
    public Node PauseListPanel { get; }

    /// <summary>Where collected coins fly to.</summary>
    public Vector2 CoinTarget => targetBar.Icon?.WorldPosition ?? HudBar.WorldPosition;

    public Vector2 PestryPopTarget => PestryButton.WorldPosition;
    public Vector2 LollipopPopTarget => LollipopButton.WorldPosition;

    /// <summary>The target bar's counter text, such as "86 / 140".</summary>
    public string CoinText => coinText.Text;

    public string ComboText => comboText.Text;

    /// <summary>The combo's pill; the bonus level, which has no combos, hides it.</summary>
    public Node ComboPanel { get; }
    public float TargetBarValue => targetBar.Value;

    public Node ObjectivePanel { get; private set; } = null!;
    /// <summary>
    /// The same node as ObjectivePanel: the intro switches it by that name and moves it by this
    /// one. LadyObject and LadyRect are such a pair too.
    /// </summary>
    public Node ObjectivePanelRect => ObjectivePanel;
    public DimLayer ObjectivePanelBlackScreen { get; private set; } = null!;
    public Node LadyObject { get; private set; } = null!;
    public Node LadyRect => LadyObject;
    public Column ObjectiveLayout { get; private set; } = null!;
    public Node ObjectiveNormal { get; private set; } = null!;
    public Node ObjectiveDontBurn { get; private set; } = null!;
    public Node ObjectiveDontWaste { get; private set; } = null!;
    public Node ObjectiveDontLeave { get; private set; } = null!;
    public Node CustomerGoalObject { get; private set; } = null!;
    public Node TimerGoalObject { get; private set; } = null!;
    public Sprite TargetGoalIcon { get; private set; } = null!;
    public Label TargetGoalText { get; private set; } = null!;
    public Label customerGoalText { get; private set; } = null!;
    public Label TimerGoalText { get; private set; } = null!;
    public Label DontBurnText { get; private set; } = null!;
    public Label DontTrowText { get; private set; } = null!;
    public Label DontLeaveText { get; private set; } = null!;
    Sprite LadyIcon { get; set; } = null!;

    public Node PowerUpDontBurn { get; }
    public Node PowerUpInstantCook { get; }
    public Node PowerUpExtraTip { get; }

    /// <summary>The single icon's slot, and the HUD point every icon vanishes into.</summary>
    public Vector2[] OnePowerUpTargetPos { get; } = [new(640, 300), new(640, 46)];
    /// <summary>
    /// Slots lie 140 apart and centred on x 640: 640 - 70 and 640 + 70 here, and 640 - 140, 640 and
    /// 640 + 140 for three. PowerUpFlight indexes these arrays directly, so neither may get
    /// shorter.
    /// </summary>
    public Vector2[] TwoPowerUpTargetPos { get; } = [new(570, 300), new(710, 300)];
    public Vector2[] ThreePowerUpTargetPos { get; } = [new(500, 300), new(640, 300), new(780, 300)];

    /// <summary>
    /// Labels and icons are made first, as the rows and the panel take them as children. The texts
    /// stay empty until ShowObjective writes them.
    /// </summary>
    void BuildObjective()
    {
        ObjectivePanelBlackScreen = new DimLayer(0.45f) { Name = "ObjectiveBlackScreen", Layer = LevelCanvas.IntroLayer };
        TargetGoalIcon = new Sprite("icons/coin", new Vector2(64));
        TargetGoalText = new Label("", Theme.Body with { Size = 30, Align = TextAlign.Left }) { Size = new Vector2(400, 56) };
        TimerGoalText = new Label("", Theme.Body with { Size = 30, Align = TextAlign.Left }) { Size = new Vector2(400, 56) };
        customerGoalText = new Label("", Theme.Body with { Size = 30, Align = TextAlign.Left }) { Size = new Vector2(400, 56) };
        DontBurnText = new Label("", Theme.Body with { Align = TextAlign.Left, Fill = Theme.Red }) { Size = new Vector2(400, 50) };
        DontTrowText = new Label("", Theme.Body with { Align = TextAlign.Left, Fill = Theme.Red }) { Size = new Vector2(400, 50) };
        DontLeaveText = new Label("", Theme.Body with { Align = TextAlign.Left, Fill = Theme.Red }) { Size = new Vector2(400, 50) };
        ObjectiveNormal = GoalRow(TargetGoalIcon, TargetGoalText);
        TimerGoalObject = GoalRow(new Sprite("icons/clock", new Vector2(64)), TimerGoalText);
        CustomerGoalObject = GoalRow(new Sprite("icons/friends", new Vector2(64)), customerGoalText);
        ObjectiveDontBurn = GoalRow(new RuleMark("icons/fire"), DontBurnText);
        ObjectiveDontWaste = GoalRow(new RuleMark("icons/trash_bin"), DontTrowText);
        ObjectiveDontLeave = GoalRow(new RuleMark("icons/heart"), DontLeaveText);
        // Holds all six rows, of which ShowObjective leaves two or three on: the target, the time
        // or the customers, and at most one rule. A timed level whose one rule is no burning shows
        // the first, second and fourth.
        ObjectiveLayout = new Column(gap: 6) { Position = new Vector2(0, 30), Children = { ObjectiveNormal, TimerGoalObject, CustomerGoalObject, ObjectiveDontBurn, ObjectiveDontWaste, ObjectiveDontLeave } };
        ObjectivePanel = new Node("ObjectivePanel")
        {
            Position = ObjectiveAway,
            Size = new Vector2(620, 380),
            Layer = LevelCanvas.IntroLayer,
            Children =
            {
                new Image("ui/panel", new Vector2(620, 380)),
                new Image("ui/panel_inner", new Vector2(540, 270)) { Position = new Vector2(0, 34) },
                new Ribbon(LevelTexts.Goal, 440) { Position = new Vector2(0, -184) },
                ObjectiveLayout,
            },
        };
        LadyIcon = new Sprite("icons/coin", new Vector2(200));
        LadyObject = new Node("Lady")
        {
            Position = LadyAway,
            Layer = LevelCanvas.IntroLayer + 1,
            Children = { new Sprite("icons/star", new Vector2(280)) { Alpha = 0.35f }, LadyIcon },
        };
        // Hidden but already at their away points, so ShowObjective can switch the panel and the
        // lady on before their slide starts.
        ObjectivePanelBlackScreen.SetActive(false);
        ObjectivePanel.SetActive(false);
        LadyObject.SetActive(false);
        Add(ObjectivePanelBlackScreen);
        Add(ObjectivePanel);
        Add(LadyObject);
    }

    static Node GoalRow(Node icon, Label text) => new Row(gap: 16) { Children = { icon, text } };

    /// <summary>
    /// Makes a hidden icon on a layer above the panel and the lady, which lie on IntroLayer and one
    /// above it. FlyGroup gives it its position and scale, so none is set here.
    /// </summary>
    Node FlyingIcon(string art)
    {
        var icon = new Sprite(art, new Vector2(96)) { Layer = LevelCanvas.IntroLayer + 2 };
        icon.SetActive(false);
        Add(icon);
        return icon;
    }

    /// <summary>A round HUD button with its stock on a badge, such as the pastry button.</summary>
    public sealed class StockButton : IconButton
    {
        readonly Badge badge;

        public StockButton(string icon, Action pressed)
            : base("ui/icon_button_green", new Vector2(84), pressed, icon)
        {
            // Until a stock is written, the badge shows the same + that StockText gives for 0 or
            // less. It sits off the middle by 30 of the button's 42 units each way.
            badge = new Badge("+", 40) { Position = new Vector2(30, 30) };
            Add(badge);
        }

        public string Count
        {
            get => badge.Text;
            set => badge.Text = value;
        }
    }

    /// <summary>A rule of the level: its picture in a round badge, crossed out.</summary>
    public sealed class RuleMark : Node
    {
        public RuleMark(string icon)
        {
            // Size is set first because the badge image below reads it. The sizes nest: badge 56,
            // sign 46, picture 38.
            Size = new Vector2(56);
            Add(new Image("ui/icon_button_blue", Size) { Tint = new SKColor(0xff, 0xf4, 0xdc) });
            Add(new Sprite(icon, new Vector2(38)));
            Add(new NoSign { Size = new Vector2(46) });
        }
    }

    /// <summary>The red ring and bar that cross a forbidden thing out.</summary>
    sealed class NoSign : Node
    {
        const float Stroke = 6;

        protected override void Draw(DrawContext dc)
        {
            // A stroke straddles its line, so half of it is taken off the radius to keep the ring
            // within Size: at 46, r is 23 - 3 = 20 and the ring covers 17 to 23.
            var r = Size.X / 2 - Stroke / 2;
            var paint = dc.FreshPaint(Theme.Red);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = Stroke;
            var canvas = dc.Canvas;
            canvas.DrawCircle(0, 0, r, paint);
            // The bar is a round-ended box turned a quarter: a stroked line with round ends would be drawn as a
            // path, which on the GPU goes through the path atlas at every frame.
            paint.Style = SKPaintStyle.Fill;
            // Save and Restore keep the turn from whatever is drawn on this canvas next.
            canvas.Save();
            canvas.RotateDegrees(45);
            // With r at 20 the bar runs from -23 to 23, as far as the ring's outer edge, and is 6
            // high; the corner radius of 3 is half of that, which makes the ends round.
            canvas.DrawRoundRect(new SKRect(-r - Stroke / 2, -Stroke / 2, r + Stroke / 2, Stroke / 2), Stroke / 2, Stroke / 2, paint);
            canvas.Restore();
        }
    }
}
