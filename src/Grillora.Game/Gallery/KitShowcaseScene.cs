/*
 * Builds a fixed preview screen of the interface kit entirely in its constructor, with literal
 * sample values in place of game state. The counters, buttons and switch report through the Toast
 * method, which writes a log line and shows the same word on screen. The level popup is assembled
 * with the rest but opened only in Start, when the whole tree is in place.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.Gallery;

/// <summary>
/// Every piece of the interface kit on one screen: the HUD counters, a level popup as the map shows it,
/// the five button tones, a bar, a switch, a text field and a toast. It is the kit's preview, and the
/// window test clicks its buttons.
/// </summary>
public sealed class KitShowcaseScene : Scene
{
    /// <summary>
    /// The handlers made here use ToastBox, which is assigned near the end. That works because they
    /// read it when pressed, after the constructor has finished; calling Toast during construction
    /// would fail on null.
    /// </summary>
    public KitShowcaseScene()
        : base(SceneIds.KitShowcase, "KitShowcase")
    {
        // Opened straight by the tools, past the logo that takes the language and its texts.
        Shell.Localise.EnsureStarted();
        Add(new Backdrop("shell/loading_backdrop"));
        Add(new Row(gap: 24)
        {
            ScreenAnchor = Anchor.TopLeft,
            AnchorOffset = new Vector2(400, 44),
            Children =
            {
                new CounterPill("icons/energy", "4 / 5", () => Toast("energy")) { Name = "Energy" },
                new CounterPill("icons/coin", "1,240", () => Toast("coins")) { Name = "Coins" },
                new CounterPill("icons/gem", "56", () => Toast("gems")) { Name = "Gems" },
            },
        });
        Add(new Column(gap: 18)
        {
            Position = new Vector2(250, 420),
            Children =
            {
                new KitButton(StringConstant.Play, Tone.Green, () => Toast("play")),
                new KitButton("Info", Tone.Blue, () => Toast("info")),
                new KitButton("Leave", Tone.Red, () => Toast("leave")),
                new KitButton("Buy", Tone.Gold, () => Toast("buy"), icon: "icons/gem"),
                new KitButton(StringConstant.Locked, Tone.Grey, () => Toast("locked")) { Enabled = false },
            },
        });
        // Assigned before it is added because the start button below and Start both reach the
        // popup through this property.
        LevelPopup = new Popup(PopupSize.Medium, "Level 7")
        {
            new Row(gap: 44)
            {
                Position = new Vector2(0, -178),
                Children =
                {
                    new Sprite("icons/star", new Vector2(72)),
                    new Sprite("icons/star", new Vector2(72)),
                    new Sprite("icons/star_empty", new Vector2(72)),
                },
            },
            new Image("ui/panel_inner", new Vector2(440, 140)) { Position = new Vector2(0, -60) },
            new Engine.Text.Label(StringConstant.Goal, Theme.Small with { Size = 24 }) { Size = new Vector2(300, 30), Position = new Vector2(0, -106) },
            new Row(gap: 14)
            {
                Position = new Vector2(0, -46),
                Children =
                {
                    new Sprite("icons/coin", new Vector2(60)),
                    new Engine.Text.Label("140", Theme.BigAmount) { Size = new Vector2(140, 60) },
                },
            },
            new Row(gap: 26)
            {
                Position = new Vector2(0, 78),
                Children =
                {
                    Booster("icons/booster_no_burn", "3", "ui/tile_blue"),
                    Booster("icons/booster_double_tip", "2", "ui/tile_blue"),
                    Booster("icons/booster_instant_cook", null, "ui/tile_grey"),
                },
            },
        };
        Add(LevelPopup);
        // Built apart from the popup's initialiser because ShowPrice is a method call, which an
        // object initialiser cannot hold. It goes into the popup's Body, so it belongs to the
        // popup and not to the scene.
        var start = new KitButton(StringConstant.Start, Tone.Green, () => Toast("start"), new Vector2(300, 88)) { Name = "Start", Position = new Vector2(0, 192) };
        start.ShowPrice("icons/energy", "1");
        LevelPopup.Body.Add(start);
        Add(new ProgressBar(new Vector2(360, 40), "ui/bar_fill_green", "icons/coin") { Position = new Vector2(640, 672), Value = 0.6f });
        // The handler receives the switch's state, so switching it off reports "off".
        Add(new ToggleSwitch(true, on => Toast(on ? "on" : "off")) { Name = "Toggle", Position = new Vector2(1140, 600) });
        Add(new TextField(new Vector2(300, 64), Online.Backend.OnlineTexts.AccountHint) { Name = "Name", Position = new Vector2(1080, 680) });
        ToastBox = new Toast();
        Add(ToastBox);
    }

    public Popup LevelPopup { get; }
    public Toast ToastBox { get; }

    /// <summary>
    /// Makes one booster tile, with a count badge towards a corner only when a count is given: "3"
    /// gets a badge, null gets none. An empty string is not null and would still get one. The node
    /// name is built from the icon, such as "Booster:icons/booster_no_burn", so changing an icon
    /// path also changes the name that lookups see.
    /// </summary>
    static Node Booster(string icon, string? count, string tile)
    {
        var b = new IconButton(tile, new Vector2(100), null, icon) { Name = "Booster:" + icon };
        if (count is not null)
            b.Add(new Badge(count) { Position = new Vector2(38, 38) });
        return b;
    }

    /// <summary>
    /// Shares its name with the Toast widget: Toast("play") calls this method, while new Toast()
    /// creates the widget, which is why the property is called ToastBox. A press on play logs "kit:
    /// pressed play" and shows "Pressed: play".
    /// </summary>
    void Toast(string what)
    {
        Log.Line($"kit: pressed {what}");
        ToastBox.Show($"Pressed: {what}");
    }

    /// <summary>
    /// Relies on LevelPopup being set and filled by the constructor, so the popup opens complete
    /// with its start button.
    /// </summary>
    protected override void Start() => LevelPopup.Open();
}
