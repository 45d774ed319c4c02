/*
 * Announces a newly reached area with its landmark picture and pays a one-off reward. The
 * constructor builds a picture for each area and both booster icons; setting AreaIndex then picks
 * which of them are visible and arms the button. Pressing the button or closing the popup both end
 * in OnAwesomePressed, which pays, records the popup as shown and asks GameManager to close it.
 * AreaIndex has to be set before a press counts, because allowClick starts false. Landmark, the
 * second class, draws part of an area's landscape from a cached image.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Map;

/// <summary>
/// The new-restaurant popup, shown once per area when every key of the area before it is won: the new restaurant's
/// landmark, and a reward of 10 gems, a booster and half an hour of unlimited supplies, paid once by its button.
/// </summary>
public sealed class NewAreaUnlock : Popup, IEffectListner
{
    public const int RewardGems = 10;
    public const int RewardCustomers = 3;
    public const float RewardSeconds = 30;

    readonly Label awesomeLabel;

    public NewAreaUnlock()
        : base(PopupSize.Medium, " ")
    {
        Name = nameof(NewAreaUnlock);
        // AreaList keeps the order of LevelManager.Areas, so a picture's index is its area index;
        // the AreaIndex setter depends on this. The pictures share one position, and the setter
        // leaves at most one active.
        for (var area = 0; area < LevelManager.Areas.Length; area++)
        {
            var picture = new Landmark(LevelManager.Areas[area].Tile) { Name = "Area " + area, Position = new Vector2(0, -92) };
            AreaList.Add(picture);
            Add(picture);
        }
        RewardText = new Label("", Theme.Body with { Size = 24 }, new Vector2(180, 36)) { Name = "Rewards", Position = new Vector2(-220, 92) };
        Add(RewardText);
        var gem = new Sprite("icons/gem", new Vector2(64)) { Position = new Vector2(-72, 92) };
        GemText = new Label("", Theme.Amount with { Fill = new SKColor(0xff, 0xf4, 0xdc) }, new Vector2(80, 36)) { Position = new Vector2(-8, 92) };
        // Customer and Timer stand on the same spot, so one of them must be hidden: the AreaIndex
        // setter chooses by the area's parity.
        Customer = new Sprite("icons/extra_customers", new Vector2(64)) { Name = "Customer", Position = new Vector2(78, 92) };
        Timer = new Sprite("icons/extra_time", new Vector2(64)) { Name = "Timer", Position = new Vector2(78, 92) };
        var supplies = new Sprite("icons/energy", new Vector2(64)) { Name = "Supplies", Position = new Vector2(170, 92) };
        supplies.Add(new Label("5h", Theme.Badge, new Vector2(60, 30)) { Position = new Vector2(20, 24) });
        Add(gem);
        Add(GemText);
        Add(Customer);
        Add(Timer);
        Add(supplies);
        Awesome = new KitButton(StringConstant.AweSome, Tone.Green, OnAwesomePressed, new Vector2(260, 84)) { Name = "Awesome", Position = new Vector2(0, 190) };
        awesomeLabel = Awesome.Label;
        Add(Awesome);
        ConflityEffect = Confetti.Burst(7);
        ConflityEffect.Position = new Vector2(0, -40);
        Box.Add(ConflityEffect);
    }

    /// <summary>The popup of this run, once shown.</summary>
    public static NewAreaUnlock? instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.Popup : null;

    public List<Node> AreaList { get; } = [];
    public Label RewardText { get; }
    public Label GemText { get; }
    public Sprite Customer { get; }
    public Sprite Timer { get; }
    public KitButton Awesome { get; }
    public Particles ConflityEffect { get; }

    /// <summary>The area whose keys were completed; the popup announces the one after it.</summary>
    public int areaIndex { get; private set; } = -1;

    /// <summary>
    /// True from the moment AreaIndex is set until the reward is paid. Setting AreaIndex again arms
    /// the payment again, even for the same area.
    /// </summary>
    public bool allowClick { get; private set; }

    static GameData State => GameData.Instance;

    /// <summary>
    /// The texts and the font are read again at each showing, not only in the constructor, so they
    /// follow what StringConstant returns at that moment. Storing the popup in the run's Slot is
    /// what makes instance non-null.
    /// </summary>
    protected override void OnShown()
    {
        base.OnShown();
        Run.Locals.Get<Slot>().Popup = this;
        Title = StringConstant.New_Restaurant;
        Awesome.Text = StringConstant.AweSome;
        awesomeLabel.Style = awesomeLabel.Style with { Font = StringConstant.getFont() };
        RewardText.Text = StringConstant.Captioned(StringConstant.Rewards);
    }

    /// <summary>Prepares the popup for the area whose keys were completed: the next area's picture and its reward.</summary>
    public int AreaIndex
    {
        set
        {
            areaIndex = value;
            allowClick = true;
            // The picture shown is that of the area after the completed one: value 2 activates
            // AreaList[3] and hides the rest. A value whose successor has no picture hides them
            // all.
            for (var i = 0; i < AreaList.Count; i++)
                AreaList[i].SetActive(i == value + 1);
            // Only areas 0 to 5 carry a booster; for other values the gem text and booster icons
            // stay as they were.
            if (value is < 0 or > 5)
                return;
            GemText.Text = "x " + RewardGems;
            // Odd areas give extra customers and even ones extra time, so 3 shows Customer and 2
            // shows Timer. OnAwesomePressed repeats this split when paying, and the two must agree
            // or the icon would promise the wrong booster.
            var customers = value % 2 == 1;
            Customer.SetActive(customers);
            Timer.SetActive(!customers);
        }
    }

    public void playEffect() => ConflityEffect.Burst(90);

    /// <summary>Pays the reward once: gems fly to the counter, the booster and half an hour of unlimited supplies are added.</summary>
    public void OnAwesomePressed()
    {
        if (!allowClick)
            return;
        // Cleared before anything is paid, so a second press, or a close following the press,
        // returns at the check above.
        allowClick = false;
        GameManager.ClickSound();
        var seams = MapSeams.Current;
        // The gems are credited through the seam, whose default adds them and saves at once;
        // adding them here as well would pay twice.
        seams.GameHudEffect_AddEffect_GEMS(GemText, RewardGems);
        var a = areaIndex;
        if (a is 1 or 3 or 5)
            State.AddExtraCustomers(RewardCustomers);
        else if (a is 0 or 2 or 4)
            State.AddExtraTime(RewardSeconds);
        Live.TimerRewardsEngine.Instance.StartHalfHourUnlimitedSupplies();
        // Recorded under the announced area, not the completed one: completing area 2 marks area
        // 3.
        State.setNewAreaUnlockPopupShown(a + 1);
        GameManager.Instance?.ClosenNewAreaUnlockPopup();
        Online.Analytics.CustomAnalytics.Instance.logSourceEvent(Online.Analytics.CustomAnalytics.Gems_Key, RewardGems, "NewAreaUnlockScreen");
    }

    public void EffectOver(EFFECT_TYPE type) { }

    /// <summary>
    /// Closing counts as accepting, so the player cannot lose the reward by dismissing the popup.
    /// </summary>
    protected override void OnClosePressed() => OnAwesomePressed();

    sealed class Slot
    {
        public NewAreaUnlock? Popup;
    }
}

/// <summary>A window onto the start of an area's landscape, where its restaurant stands, framed as a picture.</summary>
public sealed class Landmark : Node
{
    static readonly SKRect Source = new(120, 40, 1140, 560);
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    readonly string art;
    /// <summary>
    /// Owned by this node: disposed when a sharper one replaces it and when the node is destroyed.
    /// </summary>
    SKImage? image;
    float madeAt;

    public Landmark(string art)
        : base("Landmark")
    {
        this.art = art;
        Size = new Vector2(500, 255);
    }

    protected override void Draw(DrawContext dc)
    {
        if (!dc.Art.Exists(art))
            return;
        var m = dc.Canvas.TotalMatrix;
        // The length of the transformed x axis, which gives the true scale even when the canvas is
        // rotated.
        var scale = MathF.Max(0.25f, MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY));
        // Rasterise once at full size; a growing popup only scales the image.
        if (image is null || (scale > madeAt * 1.01f && scale <= 4))
        {
            image?.Dispose();
            // Never made below scale 1, so a popup growing from 0.2 to 1 rasterises once. After
            // that only growth of more than 1% remakes the image, and an existing one is merely
            // stretched beyond scale 4.
            madeAt = Math.Max(scale, 1);
            image = Rasterise(dc.Art.Picture(art).Vector, madeAt);
        }
        var r = LocalRect;
        var rect = new SKRect(r.Left, r.Top, r.Right, r.Bottom);
        var canvas = dc.Canvas;
        canvas.Save();
        using (var clip = new SKRoundRect(rect, 22))
            canvas.ClipRoundRect(clip, antialias: true);
        canvas.DrawImage(image, rect, Sampling, dc.ImagePaint());
        canvas.Restore();
        // Drawn after the clip is restored: the stroke is 4 wide and centred on the edge, so the
        // clip would cut off its outer half.
        var frame = dc.FreshPaint(Theme.Ink);
        frame.Style = SKPaintStyle.Stroke;
        frame.StrokeWidth = 4;
        canvas.DrawRoundRect(rect, 22, 22, frame);
    }

    SKImage Rasterise(SKPicture picture, float scale)
    {
        var info = new SKImageInfo((int)MathF.Ceiling(Size.X * scale), (int)MathF.Ceiling(Size.Y * scale), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        // Maps the Source window onto the whole image: its corner (120, 40) lands on pixel (0, 0),
        // and its 1020 by 520 units fill 500 by 255 pixels at scale 1. The clip that follows is
        // therefore in picture coordinates.
        canvas.Scale(info.Width / Source.Width, info.Height / Source.Height);
        canvas.Translate(-Source.Left, -Source.Top);
        canvas.ClipRect(Source);
        canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    protected override void OnDestroyed()
    {
        image?.Dispose();
        image = null;
    }
}
