using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.Map;

// The look of the map's overlay: the level lists fill the screen, and the buttons sit in a ring at its edges,
// clear of the counters along the top.
public sealed partial class MapScreen
{
    const float Round = 92;

    /// <summary>
    /// How far in from the window's left and right edges the button columns reach: the chest button, the widest,
    /// stands 66 in and is 120 wide; a little air beyond it.
    /// </summary>
    public const float ColumnReach = 66 + 120 / 2 + 10;

    /// <summary>
    /// How far the left column reaches in from the window's left edge: its round buttons stand 62 in and are 92
    /// wide; a little air beyond them, where their badges hang.
    /// </summary>
    public const float LeftColumnReach = 62 + Round / 2 + 10;

    public LevelManager Levels { get; private set; } = null!;
    public IconButton SettingsButton { get; private set; } = null!;
    public IconButton QuitButton { get; private set; } = null!;
    public IconButton ShopButton { get; private set; } = null!;
    public IconButton SpinButton { get; private set; } = null!;
    public Sprite WheelPicture { get; private set; } = null!;
    public IconButton TaskButton { get; private set; } = null!;
    public Sprite TaskCaution { get; private set; } = null!;
    public Sprite TaskLock { get; private set; } = null!;
    public IconButton AchievementButton { get; private set; } = null!;
    public Sprite AchievementCaution { get; private set; } = null!;
    public IconButton VideoButton { get; private set; } = null!;
    public Button ChestButton { get; private set; } = null!;
    public Label ChestText { get; private set; } = null!;
    public NextLocData NextLocation { get; private set; } = null!;
    public Node NewWorldButton { get; private set; } = null!;

    void Build()
    {
        Size = new Vector2(Viewport.DesignWidth, Viewport.DesignHeight);
        Levels = new LevelManager { Position = new Vector2(Viewport.DesignWidth / 2, Viewport.DesignHeight / 2) };
        Add(Levels);

        var ring = new Node("Buttons") { Layer = 200 };
        Add(ring);
        SettingsButton = Round2(ring, "icons/settings", OnSettings, Anchor.TopLeft, new Vector2(62, 140));
        QuitButton = Round2(ring, "icons/home", OnQuit, Anchor.BottomLeft, new Vector2(62, -62));
        SpinButton = Round2(ring, null, OnSpinPressed, Anchor.TopLeft, new Vector2(62, 250));
        WheelPicture = new Sprite("icons/wheel", new Vector2(70)) { Name = "Wheel" };
        SpinButton.Add(WheelPicture);
        TaskButton = Round2(ring, "icons/calendar", OnTaskButtonPressed, Anchor.TopLeft, new Vector2(62, 360));
        TaskCaution = Caution(TaskButton);
        TaskLock = new Sprite("icons/lock", new Vector2(34)) { Name = "Lock", Position = new Vector2(26, 26) };
        TaskButton.Add(TaskLock);
        TaskCaution.SetActive(false);
        AchievementButton = Round2(ring, "icons/trophy", OnAchievementClick, Anchor.TopRight, new Vector2(-62, 250));
        AchievementCaution = Caution(AchievementButton);
        ShopButton = Round2(ring, "icons/shop_cart", OnShopClick, Anchor.TopRight, new Vector2(-62, 140));
        VideoButton = Round2(ring, "icons/video", OnWatchVideo, Anchor.TopRight, new Vector2(-62, 360));
        VideoButton.SetActive(false);

        ChestButton = new Button(new Vector2(120, 110), OnChestClick)
        {
            Name = "Chest button",
            ScreenAnchor = Anchor.TopRight,
            AnchorOffset = new Vector2(-66, 480),
        };
        ChestButton.Add(new Image("ui/icon_button_blue", new Vector2(110)) { Name = "Face" });
        ChestButton.Add(new Sprite("icons/chest_closed", new Vector2(84)) { Position = new Vector2(0, -6) });
        var pill = new Image("ui/hud_pill", new Vector2(92, 34)) { Position = new Vector2(0, 58) };
        pill.Add(new Sprite("icons/key", new Vector2(28)) { Position = new Vector2(-28, 0) });
        ChestText = new Label("", Theme.Badge, new Vector2(54, 28)) { Position = new Vector2(12, 0) };
        pill.Add(ChestText);
        ChestButton.Add(pill);
        ChestButton.SetActive(false);
        ring.Add(ChestButton);

        BuildFeatureButtons(ring);

        NextLocation = new NextLocData { ScreenAnchor = Anchor.BottomRight, AnchorOffset = new Vector2(-130, -48) };
        ring.Add(NextLocation);

        // The new-world button stands in the first world's end meadow, beside its gate.
        NewWorldButton = Levels.NewWorldScripts.Count > 0 ? Levels.NewWorldScripts[0] : new Node("New world");
    }

    static IconButton Round2(Node ring, string? icon, Action pressed, Anchor anchor, Vector2 offset)
    {
        var button = new IconButton("ui/icon_button_blue", new Vector2(Round), pressed, icon)
        {
            ScreenAnchor = anchor,
            AnchorOffset = offset,
        };
        if (icon is not null)
            button.Name = icon;
        ring.Add(button);
        return button;
    }

    static Sprite Caution(Node button)
    {
        var mark = new Sprite("ui/badge", new Vector2(34)) { Name = "Caution", Position = new Vector2(30, -30) };
        mark.Add(new Label("!", TextStyle.Outlined with { Size = 22, Wrap = false }, new Vector2(24)));
        mark.SetActive(false);
        button.Add(mark);
        return mark;
    }
}
