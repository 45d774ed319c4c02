/*
 * Builds the node tree of the wheel popup once, in the constructor, and keeps its parts in
 * get-only properties, so later changes of look go through the same nodes: their text, image, tint
 * or visibility. Labels start with a single space and show no words until a text is set. Control
 * leaves through callbacks: the two buttons call Spin with false or true, and the wheel calls
 * ShowResult through its Stopped hook. AnimateLady works on the host node afterwards and needs the
 * time passed since its last call.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.Wheel;

// The look: the wheel on its stand in front of turning rays on the left; the host and the spin buttons of the
// two looks on the right. No rules here.
public sealed partial class FortuneWheel
{
    /// <summary>
    /// Centred at x -230, the wheel spans -455 to -5, which keeps it clear of the right-hand column
    /// around x 260.
    /// </summary>
    const float WheelDiameter = 450;
    static readonly Vector2 WheelAt = new(-230, -22);

    readonly SpinWheel spinWheel;
    float ladyTime;

    public FortuneWheel()
        : base(PopupSize.Large, " ")
    {
        Name = nameof(FortuneWheel);
        RayImage = new Sprite("shell/logo_rays", new Vector2(640)) { Name = "RayImage", Position = WheelAt, Alpha = 0.5f };
        Add(RayImage);
        // Wheel and stand share this node, so they move together; the rays stay outside it at the
        // same centre and can turn alone.
        Holder = new Node("Holder") { Position = WheelAt };
        // Added before the wheel, so the wheel's lower rim covers the top of the stand.
        BaseStandImage = new Sprite(StandImages[0], new Vector2(280, 170)) { Name = "Stand", Position = new Vector2(0, 205) };
        Holder.Add(BaseStandImage);
        spinWheel = new SpinWheel(WheelDiameter) { IsUnlocked = IsUnlocked };
        spinWheel.Stopped = ShowResult;
        Holder.Add(spinWheel);
        Add(Holder);

        Lady = new Node("Lady") { Position = new Vector2(260, -120) };
        // The layers are stacked in array order at one size and origin, so back hair must come
        // first and front hair after the face.
        foreach (var layer in LadyLayers)
            Lady.Add(new Sprite("customers/" + layer, new Vector2(200)));
        Add(Lady);

        GradientObject = new Sprite("shell/logo_rays", new Vector2(360)) { Name = "GradientObject", Position = new Vector2(260, 70), Alpha = 0.35f, Tint = new SkiaSharp.SKColor(0xff, 0xd5, 0x4a) };
        Add(GradientObject);
        XBetter = new Node("XBetter") { Position = new Vector2(260, 40) };
        XBetter.Add(new Image("ui/tile_gold", new Vector2(360, 64)));
        Now2XBetter = new Label(" ", Theme.ButtonText) { Size = new Vector2(330, 44) };
        XBetter.Add(Now2XBetter);
        Add(XBetter);

        Normal = new Node("Normal") { Position = new Vector2(260, 170) };
        NormalButton = new KitButton(" ", Tone.Green, () => Spin(false), new Vector2(300, 96)) { Name = "NormalSpin" };
        NormalSpin = NormalButton.Label;
        Normal.Add(NormalButton);
        Add(Normal);

        // Sits exactly where Normal does, and neither is hidden here, so only one of the two
        // should be active at a time.
        Upgraded = new Node("Upgraded") { Position = new Vector2(260, 170) };
        UpgradeButton = new KitButton(" ", Tone.Gold, () => Spin(true), new Vector2(320, 96)) { Name = "UpgradeSpin" };
        // The button's own content is hidden because FreeMark and PriceMessage, which share one
        // spot, take its place.
        UpgradeButton.Content.SetActive(false);
        FreeMark = new Node("FreeMark");
        UpgradeSpin = new Label(" ", Theme.ButtonText) { Size = new Vector2(260, 56), Position = new Vector2(0, -4) };
        FreeMark.Add(UpgradeSpin);
        UpgradeButton.Add(FreeMark);
        // The words close up to the price at the button's middle, however long either is in the language.
        PriceMessage = new Row(gap: 12) { Name = "PriceMessage", Position = new Vector2(0, -4) };
        SpinFor = new Label(" ", Theme.ButtonText with { Align = TextAlign.Right }) { Size = new Vector2(150, 52) };
        // The row needs at most 150 + 12 + 120 = 282, inside the button's 320.
        PriceText = new Label(" ", Theme.ButtonText with { Font = FontRole.English, Align = TextAlign.Left }) { Size = new Vector2(120, 52) };
        PriceMessage.Add(SpinFor);
        PriceMessage.Add(PriceText);
        UpgradeButton.Add(PriceMessage);
        Upgraded.Add(UpgradeButton);
        Add(Upgraded);

        TimerText = new Label(" ", Theme.Body) { Name = "TimerText", Size = new Vector2(420, 36), Position = new Vector2(260, 100) };
        Add(TimerText);

        ConflityEffct = SpinRewardScreen.MakeConfetti();
        ConflityEffct.Position = new Vector2(0, -200);
        Box.Add(ConflityEffct);
    }

    // The host is the party girl, smiling.
    static readonly string[] LadyLayers =
    [
        "c6_party_girl/hair_back", "c6_party_girl/head", "face/eyes_happy", "face/brows_happy", "face/mouth_grin",
        "c6_party_girl/hair_front", "c6_party_girl/headwear",
    ];

    // The stand of each look: the daily wheel's, then the lucky wheel's.
    static readonly string[] StandImages = ["live/wheel/stand", "live/wheel/stand_premium"];

    public Sprite BaseStandImage { get; }
    public SpinWheel Wheel => spinWheel;
    public Node Holder { get; }
    public Sprite RayImage { get; }
    public Node Lady { get; }
    public Sprite GradientObject { get; }
    public Node XBetter { get; }
    public Node Normal { get; }
    public Node Upgraded { get; }
    public KitButton NormalButton { get; }
    public KitButton UpgradeButton { get; }
    public Node FreeMark { get; }
    public Row PriceMessage { get; }
    public Label NormalSpin { get; }
    public Label UpgradeSpin { get; }
    public Label SpinFor { get; }
    public Label Now2XBetter { get; }
    public Label PriceText { get; }
    public Label TimerText { get; }
    public Particles ConflityEffct { get; }

    // The host sways while she waits.
    void AnimateLady(float dt)
    {
        // Both waves come from the running total, so the pose never drifts. The bob runs at twice
        // the sway's rate, moving y between -124 and -116; the rest point repeats the
        // constructor's (260, -120), and the two must change together.
        ladyTime += dt;
        Lady.Rotation = 4 * MathF.Sin(ladyTime * 2.2f);
        Lady.Position = new Vector2(260, -120 + 4 * MathF.Sin(ladyTime * 4.4f));
    }
}
