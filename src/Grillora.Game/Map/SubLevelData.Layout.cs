using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.Map;

/// <summary>The three looks of a level button's disc.</summary>
public enum ButtonLook
{
    Locked,
    Open,
    Current,
}

// The look of a level button. Its origin is the disc's centre on the road; child 0 is the body.
public sealed partial class SubLevelData
{
    static readonly Vector2[] StarSpots = [new(-30, -50), new(0, -62), new(30, -50)];
    static readonly TextStyle NumberStyle = TextStyle.Outlined with { Size = 32, Font = FontRole.English, OutlineWidth = 4, Wrap = false };
    static readonly TextStyle LockedNumberStyle = NumberStyle with { Fill = new SkiaSharp.SKColor(0xf3, 0xf4, 0xf7), Outline = new SkiaSharp.SKColor(0x5d, 0x64, 0x70) };
    static readonly TextStyle CountStyle = Theme.Badge with { Size = 22 };

    Sprite disc = null!;
    Sprite glow = null!;
    readonly Sprite[] stars = new Sprite[3];
    Label levelText = null!;
    Label CommingSoonText = null!;

    /// <summary>
    /// Holds what the button draws: the body (its child 0), the chest and the coming-soon label. It is put away
    /// while the button is far outside the view, so a scrolling world only draws the buttons near the screen.
    /// </summary>
    public Node View { get; private set; } = null!;

    /// <summary>The visible button: disc, number, stars and key. Hidden beyond the chest that waits to be opened.</summary>
    public Button Body { get; private set; } = null!;

    public Sprite KeyIcon { get; private set; } = null!;

    /// <summary>The chest on this level, with its counter; pressing it opens the chest's popup.</summary>
    public Button Chest { get; private set; } = null!;

    public Label ChestText { get; private set; } = null!;

    public Node CommingSoonObject { get; private set; } = null!;

    Node CommingSoonBg = null!;

    public ButtonLook Look { get; private set; }

    public int StarsShown { get; private set; }

    public string NumberText => levelText.Text;

    void Build()
    {
        Size = new Vector2(96);
        View = new Node("View");
        Add(View);
        Body = new Button(new Vector2(92), OnButtonClick) { Name = "Body" };
        glow = new Sprite("map/level_button_current", new Vector2(150)) { Name = "Glow", Alpha = 0.45f, Position = new Vector2(0, 3) };
        disc = new Sprite("map/level_button_locked", new Vector2(128)) { Name = "Disc", Position = new Vector2(0, 4) };
        levelText = new Label("", NumberStyle, new Vector2(70, 40)) { Name = "Number", Position = new Vector2(0, 1) };
        Body.Add(glow);
        Body.Add(disc);
        Body.Add(levelText);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = new Sprite("map/star_empty", new Vector2(StarSize(i))) { Name = "Star" + i, Position = StarSpots[i] };
            Body.Add(stars[i]);
        }
        KeyIcon = new Sprite("map/key_marker", new Vector2(52)) { Name = "Key", Position = new Vector2(40, -8) };
        Body.Add(KeyIcon);
        // Hidden until the save is read: a button shows only once it knows it lies before the chest that waits.
        Body.SetActive(false);
        View.Add(Body);

        Chest = new Button(new Vector2(100, 96), OnChestClick) { Name = "Chest" };
        Chest.Add(new Sprite("map/chest_closed", new Vector2(ChestWidth, 105)) { Name = "Box", Position = new Vector2(0, -6) });
        var pill = new Image("ui/hud_pill", new Vector2(86, PillHeight)) { Name = "Pill", Position = new Vector2(0, PillY) };
        pill.Add(new Sprite("icons/key", new Vector2(28)) { Position = new Vector2(-26, 0) });
        ChestText = new Label("0/0", CountStyle, new Vector2(52, 28)) { Name = "Count", Position = new Vector2(11, 0) };
        pill.Add(ChestText);
        Chest.Add(pill);
        Chest.SetActive(false);
        View.Add(Chest);

        CommingSoonObject = new Node("ComingSoon") { Position = new Vector2(0, -200) };
        CommingSoonBg = new Image("ui/ribbon", new Vector2(330, 70)) { Name = "Ribbon" };
        CommingSoonText = new Label("", Theme.ButtonText, new Vector2(250, 44)) { Name = "Text", Position = new Vector2(0, -6) };
        CommingSoonBg.Add(CommingSoonText);
        CommingSoonObject.Add(CommingSoonBg);
        CommingSoonObject.SetActive(false);
        View.Add(CommingSoonObject);
    }

    /// <summary>How wide the chest is drawn; its tap area is a little narrower.</summary>
    public const float ChestWidth = 112;

    /// <summary>How far a chest whose keys are all won grows as it breathes.</summary>
    public const float ChestPulse = 1.05f;

    /// <summary>How wide the chest is drawn at the top of its breath: what must keep clear of the screen's edges.</summary>
    public const float ChestReach = ChestWidth * ChestPulse;

    // The key counter's pill tucks under the chest's foot.
    const float PillY = 50;
    const float PillHeight = 30;

    /// <summary>Where each of the button's stars is drawn, relative to its centre.</summary>
    public static readonly Rect[] StarRects = [.. StarSpots.Select((spot, i) => Rect.FromCenter(spot, new Vector2(StarSize(i))))];

    // The middle star is the largest.
    static float StarSize(int star) => star == 1 ? 40 : 36;

    /// <summary>
    /// The parts of the chest that reach lowest, relative to its centre, at the top of its breath: the box, then the
    /// key counter's pill under it. A chest above a button keeps these clear of its stars.
    /// </summary>
    public static readonly Rect[] ChestFoot =
    [
        Rect.FromCenter(new Vector2(0, -6), new Vector2(ChestWidth, 105) * ChestPulse),
        Rect.FromCenter(new Vector2(0, PillY) * ChestPulse, new Vector2(86, PillHeight) * ChestPulse),
    ];

    /// <summary>Where the chest stands, relative to the button, along the road before it.</summary>
    public void PlaceChest(Vector2 offset) => Chest.Position = offset;

    /// <summary>Where the coming-soon ribbon hangs, relative to the button.</summary>
    public void PlaceComingSoon(Vector2 offset) => CommingSoonObject.Position = offset;

    void ShowLook(ButtonLook look)
    {
        Look = look;
        disc.Art = look switch
        {
            ButtonLook.Locked => "map/level_button_locked",
            ButtonLook.Current => "map/level_button_current",
            _ => "map/level_button_played",
        };
        levelText.Style = look == ButtonLook.Locked ? LockedNumberStyle : NumberStyle;
        glow.SetActive(look == ButtonLook.Current);
    }

    void ShowStars(int count, bool visible)
    {
        StarsShown = visible ? count : 0;
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(visible);
            stars[i].Art = i < count ? "map/star_full" : "map/star_empty";
        }
    }

    void ShowChestCount(int won, int max)
    {
        ChestText.Text = won.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        ((Sprite)Chest.Children[0]).Art = won >= max ? "map/chest_open_gems" : "map/chest_closed";
    }

    // A button that appears after a chest was opened pops in.
    void PopIn()
    {
        Body.Scale = new Vector2(0.2f);
        Body.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
    }

    void PlayUnlock()
    {
        Body.KillTweens(complete: true);
        Body.PunchScale(new Vector2(0.25f), 0.45f, 5);
    }

    // The level behind a closed chest answers with a wobble of the chest, which is what opens it.
    void NudgeChest()
    {
        if (Chest.ActiveSelf)
            Chest.Shake(6, 0.35f);
        else
            Body.Shake(5, 0.3f);
    }

    float glowClock;

    // The current level breathes, so the eye finds it; the body's own tweens stay free for presses.
    void AnimateGlow(float dt)
    {
        if (!glow.ActiveInHierarchy)
            return;
        glowClock += dt;
        var k = 1f + 0.08f * MathF.Sin(glowClock * 4f);
        glow.Scale = new Vector2(k);
        glow.Alpha = 0.35f + 0.2f * MathF.Sin(glowClock * 4f);
    }
}
