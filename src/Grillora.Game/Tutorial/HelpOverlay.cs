using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.Tutorial;

/// <summary>
/// The tutorial's overlay, shared by the kitchen and the hub: a dim veil with a hole over the thing a step points
/// at, a glowing lens round it, the pointing hand, the tutorial girl with her speech panel, the skip button, the
/// touch-to-continue prompt and the please-wait panel. Everything that points follows its live target each frame.
/// </summary>
public sealed class HelpOverlay : Node
{
    const float HandSize = 92;
    const float HandBob = 14;
    const float GirlHeight = 250;
    static readonly Vector2 SpeechSize = new(470, 170);
    const float ScreenMargin = 16;
    const float GirlStepAside = 90;
    // The inner edge of the lens's ring, as a share of its picture's half side.
    const float LensHoleShare = 0.81f;
    // The lens's picture is made in steps of this many units, and it pulses by this share of its size.
    const float LensStep = 32;
    const float LensPulse = 0.04f;
    // The ring keeps this far inside the screen's edge, and moves at most so far off its target's centre to do so.
    const float LensEdgeMargin = 3;
    const float LensMostNudge = 24;
    static readonly (bool Left, bool Bottom)[] Corners = [(true, true), (false, true), (true, false), (false, false)];
    static readonly float[] Margins = [HandSize + 20, GirlStepAside + 8];

    readonly DimLayer veil = new(0.62f) { Name = "HelpVeil" };
    readonly Sprite lens = new("tutorial/lens", new Vector2(100)) { Name = "HelpLens" };
    readonly Sprite hand = new("tutorial/hand", new Vector2(HandSize)) { Name = "HelpHand" };
    readonly Node girlGroup = new("HelpGirl");
    readonly Sprite girl = new("tutorial/girl_idle", new Vector2(GirlHeight * 0.7f, GirlHeight)) { Name = "Girl" };
    readonly Image speech = new("tutorial/speech", SpeechSize) { Name = "Speech" };
    readonly Label message = new("", Theme.Body with { Size = 26 }, SpeechSize - new Vector2(64, 40)) { Name = "Message" };
    readonly Button touchAnywhere;
    readonly Label touchText = new("", TextStyle.Outlined with { Size = 30, Wrap = false }, new Vector2(600, 44)) { Name = "TouchToContinue" };
    readonly Node pleaseWait = new("PleaseWait");
    // The wait line keeps inside its bubble's outline as the girl's message does inside hers.
    static readonly Vector2 PleaseWaitSize = new(380, 84);
    readonly Image pleaseWaitBubble = new("tutorial/speech", PleaseWaitSize) { Name = "PleaseWaitBubble" };
    readonly Label pleaseWaitText = new("", TextStyle.Outlined with { Size = 30, Wrap = false }, PleaseWaitSize - new Vector2(64, 40));
    readonly KitButton skip;

    readonly List<Rect> keepInView = [];
    Node? target;
    HAND_ID handId = HAND_ID.NONE;
    float handAlong = 0.5f;
    float clock;
    float lensWidest;
    double parkedAt;
    // Set while every part is hidden: the step then leaves them where they are, and a part is placed as it shows.
    bool parked;

    public HelpOverlay(Action onSkip, Action onTouch)
    {
        Name = "HelpOverlay";
        Add(veil);
        Add(lens);
        Add(hand);
        girlGroup.Add(speech);
        girlGroup.Add(message);
        girlGroup.Add(girl);
        Add(girlGroup);
        touchAnywhere = new Button(new Vector2(Viewport.DesignWidth, Viewport.DesignHeight), onTouch) { Name = "TouchAnywhere", ActOnPress = true, Squash = Vector2.Zero };
        Add(touchAnywhere);
        Add(touchText);
        pleaseWait.Add(pleaseWaitBubble);
        pleaseWaitText.Style = Theme.Body with { Size = 28, Wrap = false };
        pleaseWait.Add(pleaseWaitText);
        Add(pleaseWait);
        skip = new KitButton("Skip", Tone.Red, onSkip, new Vector2(190, 64)) { Name = "HelpSkip" };
        Add(skip);
        HideAll();
    }

    /// <summary>The live thing the current step points at, or none.</summary>
    public Node? Target => target;

    /// <summary>Adds, in scene space, what the girl should leave in view besides the target: in a kitchen, the orders.</summary>
    public Action<List<Rect>>? KeepInView { get; set; }

    public bool VeilShown => veil.ActiveSelf;
    public bool GirlShown => girlGroup.ActiveSelf;
    public bool HandShown => hand.ActiveSelf;

    /// <summary>The lens ring's square at its widest pulse, in scene space.</summary>
    public Rect LensRect
    {
        get
        {
            var a = ToWorld(lens.Position - new Vector2(lensWidest / 2));
            var b = ToWorld(lens.Position + new Vector2(lensWidest / 2));
            return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        }
    }

    /// <summary>The hand's fingertip and wrist this frame, in scene space.</summary>
    public (Vector2 Tip, Vector2 Wrist) HandLine
    {
        get
        {
            var away = HandAway(handId) * (HandSize * 0.5f);
            return (ToWorld(hand.Position - away), ToWorld(hand.Position + away));
        }
    }

    /// <summary>The lens's middle, inside its ring, this frame, in scene space; none while it is hidden.</summary>
    public (Vector2 Centre, float Radius)? LensHole =>
        lens.ActiveInHierarchy ? (lens.WorldRect.Center, lens.WorldRect.Width / 2 * LensHoleShare) : null;

    public bool SkipShown => skip.ActiveSelf;
    public bool PromptShown => touchAnywhere.ActiveSelf;
    public bool PleaseWaitShown => pleaseWait.ActiveSelf;

    /// <summary>Where the wait line's bubble and its text stand.</summary>
    public (Rect Bubble, Rect Text) PleaseWaitRects => (pleaseWaitBubble.WorldRect, pleaseWaitText.WorldRect);
    public string Message => message.Text;

    /// <summary>Where the speech panel stands this frame, in scene space.</summary>
    public Rect SpeechRect => speech.WorldRect;

    /// <summary>The skip button, for the player who taps it.</summary>
    public Node SkipButton => skip;

    /// <summary>The layer that takes a touch anywhere while the prompt shows.</summary>
    public Node TouchAnywhere => touchAnywhere;

    /// <summary>Hides every part: no veil, nothing pointed at, nothing said.</summary>
    public void HideAll()
    {
        veil.ClearCutOuts();
        veil.SetActive(false);
        lens.SetActive(false);
        hand.SetActive(false);
        girlGroup.SetActive(false);
        touchAnywhere.SetActive(false);
        touchText.SetActive(false);
        pleaseWait.SetActive(false);
        skip.SetActive(false);
        target = null;
    }

    /// <summary>Hides what points and speaks, keeping the prompt and the please-wait panel as they are.</summary>
    public void HidePointing()
    {
        veil.ClearCutOuts();
        veil.SetActive(false);
        lens.SetActive(false);
        hand.SetActive(false);
        girlGroup.SetActive(false);
        skip.SetActive(false);
        target = null;
    }

    /// <summary>
    /// Dims the screen and opens a hole over the target (none: the whole screen stays dim). A hand that points
    /// straight up or down stands <paramref name="along"/> of the way along the target's edge, from its left.
    /// </summary>
    public void Point(Node? at, HAND_ID direction, bool round, float along = 0.5f)
    {
        handAlong = along;
        if (parked)
            Resume();
        veil.ClearCutOuts();
        veil.SetActive(true);
        target = at;
        handId = at is null ? HAND_ID.NONE : direction;
        if (at is not null)
            veil.Cut(at, padding: 14, round: round);
        lens.SetActive(at is not null);
        hand.SetActive(handId != HAND_ID.NONE);
        Follow();
    }

    /// <summary>The girl says a line, in a pose, standing where she covers nothing that is pointed at.</summary>
    public void Say(string text, GIRL_ANIM_ID pose)
    {
        Unpark();
        message.Text = text;
        girl.Art = "tutorial/girl_" + pose switch
        {
            GIRL_ANIM_ID.THUMPS_UP_THREE_FINGER => "thumbs_up",
            GIRL_ANIM_ID.THREE_FINGER => "three_fingers",
            GIRL_ANIM_ID.SAD => "sad",
            _ => "idle",
        };
        girlGroup.SetActive(true);
        PlaceGirl();
    }

    public void Quiet() => girlGroup.SetActive(false);

    public void ShowSkip(string text)
    {
        Unpark();
        skip.Text = text;
        skip.SetActive(true);
    }

    public void HideSkip() => skip.SetActive(false);

    public void ShowPrompt(string text)
    {
        Unpark();
        touchText.Text = text;
        touchAnywhere.SetActive(true);
        touchText.SetActive(true);
    }

    public void HidePrompt()
    {
        touchAnywhere.SetActive(false);
        touchText.SetActive(false);
    }

    public void ShowPleaseWait(string text)
    {
        Unpark();
        pleaseWaitText.Text = text;
        pleaseWait.SetActive(true);
    }

    public void HidePleaseWait() => pleaseWait.SetActive(false);

    protected override void Update(float dt)
    {
        clock += dt;
        if (parked)
            return;
        Follow();
        parked = !veil.ActiveSelf && !lens.ActiveSelf && !hand.ActiveSelf && !girlGroup.ActiveSelf && !touchAnywhere.ActiveSelf
            && !touchText.ActiveSelf && !pleaseWait.ActiveSelf && !skip.ActiveSelf;
        // Parked, the overlay has nothing to step but its clock, which catches up when it unparks.
        if (parked)
        {
            parkedAt = Run.Clock.Time;
            SleepUpdates();
        }
    }

    // A part about to show stands where the step would have put it had the overlay never parked.
    void Unpark()
    {
        if (!parked)
            return;
        Resume();
        Follow();
    }

    void Resume()
    {
        parked = false;
        clock += (float)(Run.Clock.Time - parkedAt);
        WakeUpdates();
    }

    /// <summary>Puts everything back on its target now, for a tutorial that has just moved its step on this frame.</summary>
    public void Refresh() => Follow();

    // The lens and the hand stay on the target as it moves; the girl steps aside if it moves under her.
    void Follow()
    {
        var visible = ToLocalRect(Run.Current.Viewport.Visible);
        PlaceSkip(visible);
        touchText.Position = new Vector2(visible.Center.X, visible.Bottom - 40);
        touchAnywhere.Position = visible.Center;
        touchAnywhere.Size = visible.Size;
        pleaseWait.Position = new Vector2(visible.Center.X, visible.Top + 150);
        if (target is null || !target.ActiveInHierarchy)
        {
            lens.SetActive(false);
            hand.SetActive(false);
            return;
        }
        var box = ToLocalRect(target.WorldRect);
        // Targets grow as their popup opens, and customers walk in and order while she speaks: she steps aside
        // before the panel would touch one.
        if (girlGroup.ActiveSelf && KeepInView is not null)
            GatherKept();
        if (girlGroup.ActiveSelf && (Overlaps(Rect.FromCenter(speech.Position, speech.Size), box.Inflate(GirlStepAside)) || CoversKept(SpeechAndGirl())))
            PlaceGirl();
        lens.SetActive(veil.ActiveSelf);
        var side = MathF.Max(box.Width, box.Height) + 40;
        // The picture is made at a size in steps as large as the pulse's widest, and the pulse only ever shrinks it,
        // so a target that grows as its popup opens, or the pulse, does not make a picture of the lens each frame.
        var held = MathF.Ceiling(side * (1 + LensPulse) / LensStep) * LensStep;
        if (held != lens.Size.X)
        {
            Run.Current.Art.LetGoOf(lens.Art);
            lens.Size = new Vector2(held);
        }
        lensWidest = side * (1 + LensPulse);
        lens.Position = box.Center + LensNudge(box, lensWidest, visible);
        lens.Scale = new Vector2(side * (1 + LensPulse * MathF.Sin(clock * 5)) / held);
        if (handId == HAND_ID.NONE || !veil.ActiveSelf)
        {
            hand.SetActive(false);
            return;
        }
        hand.SetActive(true);
        var bob = HandBob * (0.5f + 0.5f * MathF.Sin(clock * 6));
        var (tip, rotation) = HandPlacement(box, handId, handAlong);
        var away = HandAway(handId);
        hand.Rotation = rotation;
        hand.Position = tip + away * (HandSize * 0.5f + bob);

    }

    // A target against the screen's edge, as the egg tray is, would have its ring cut by a few pixels: the ring
    // steps that little way inward, as long as it still goes round the target. One that would leave the screen by
    // more keeps centred on its hole, so it plainly runs off rather than sitting lopsided.
    static Vector2 LensNudge(Rect box, float widest, Rect visible)
    {
        var reach = widest / 2 + LensEdgeMargin;
        return new Vector2(
            Nudge(box.Center.X - reach - visible.Left, visible.Right - box.Center.X - reach, (widest - box.Width) / 2),
            Nudge(box.Center.Y - reach - visible.Top, visible.Bottom - box.Center.Y - reach, (widest - box.Height) / 2));

        // Room on either side (negative: over the edge) and how far the ring may move off the target's centre.
        static float Nudge(float roomBefore, float roomAfter, float slack)
        {
            slack = MathF.Min(slack, LensMostNudge);
            if (roomAfter < 0 && roomBefore + roomAfter >= 0 && -roomAfter <= slack)
                return roomAfter;
            if (roomBefore < 0 && roomBefore + roomAfter >= 0 && -roomBefore <= slack)
                return -roomBefore;
            return 0;
        }
    }

    // The skip button takes the bottom right away from what is pointed at and from the girl, else the top right
    // under the HUD, and the bottom left only when both are taken: that corner is the girl's, and pushed from it
    // above the counter she would hide the customers and what they order.
    void PlaceSkip(Rect visible)
    {
        Rect? girlRect = girlGroup.ActiveSelf ? SpeechAndGirl() : null;
        skip.Position = SkipSpot(visible, girlRect) ?? SkipSpot(visible, null) ?? new Vector2(visible.Left + 110, visible.Bottom - 56);
    }

    // The first spot clear of the target (with room for the hand) and of the girl, or none.
    Vector2? SkipSpot(Rect visible, Rect? girlRect)
    {
        // On the stack: the overlay places its button every step.
        ReadOnlySpan<Vector2> spots =
        [
            new Vector2(visible.Right - 110, visible.Bottom - 56),
            new Vector2(visible.Right - 110, visible.Top + 130),
            new Vector2(visible.Left + 110, visible.Bottom - 56),
        ];
        Rect? clear = target is { ActiveInHierarchy: true } t ? ToLocalRect(t.WorldRect).Inflate(HandSize) : null;
        foreach (var spot in spots)
        {
            var rect = Rect.FromCenter(spot, skip.Size);
            if ((clear is not { } c || !Overlaps(rect, c)) && (girlRect is not { } g || !Overlaps(rect, g)))
                return spot;
        }
        return null;
    }

    // The hand's picture points down; it is turned to point the step's way and stands off the target's edge.
    static (Vector2 Tip, float Rotation) HandPlacement(Rect box, HAND_ID id, float along) => id switch
    {
        HAND_ID.UP => (new Vector2(box.Left + box.Width * along, box.Bottom), 180),
        HAND_ID.LEFT_TOP => (new Vector2(box.Right, box.Bottom), 135),
        HAND_ID.LEFT_BOTTOM => (new Vector2(box.Right, box.Top), 45),
        HAND_ID.RIGHT_TOP => (new Vector2(box.Left, box.Bottom), 225),
        HAND_ID.RIGHT_BOTOM => (new Vector2(box.Left, box.Top), 315),
        _ => (new Vector2(box.Left + box.Width * along, box.Top), 0),
    };

    // From the tip toward the hand's wrist.
    static Vector2 HandAway(HAND_ID id) => id switch
    {
        HAND_ID.UP => new Vector2(0, 1),
        HAND_ID.LEFT_TOP => Vector2.Normalize(new Vector2(1, 1)),
        HAND_ID.LEFT_BOTTOM => Vector2.Normalize(new Vector2(1, -1)),
        HAND_ID.RIGHT_TOP => Vector2.Normalize(new Vector2(-1, 1)),
        HAND_ID.RIGHT_BOTOM => Vector2.Normalize(new Vector2(-1, -1)),
        _ => new Vector2(0, -1),
    };

    // The girl takes the first corner of the screen where she and her panel leave the target, the hand, the skip
    // button and what else must stay in view: bottom left first, where a first-time reader looks for her. The skip
    // button moves out of her corner when it has another place. Only when no corner leaves the orders in view does
    // she stand over one, and then where she covers least of what is pointed at.
    void PlaceGirl()
    {
        var visible = ToLocalRect(Run.Current.Viewport.Visible);
        Rect? pointed = target is not null && target.ActiveInHierarchy ? ToLocalRect(target.WorldRect) : null;
        GatherKept();
        var corners = Corners;
        // Clear of the target with room for the hand first, then with a little room, else the least overlap.
        foreach (var keep in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var margin in Margins)
            {
                foreach (var (left, bottom) in corners)
                {
                    PutGirl(visible, left, bottom);
                    var rect = SpeechAndGirl();
                    if ((pointed is not { } p || !Overlaps(rect, p.Inflate(margin))) && (!keep || !CoversKept(rect))
                        && !(skip.ActiveSelf && SkipSpot(visible, rect) is null))
                    {
                        PlaceSkip(visible);
                        return;
                    }
                }
            }
        }
        var best = corners[0];
        var least = float.MaxValue;
        foreach (var corner in corners)
        {
            PutGirl(visible, corner.Left, corner.Bottom);
            var covered = pointed is { } p ? OverlapArea(Rect.FromCenter(speech.Position, speech.Size), p) : 0;
            if (covered < least)
                (best, least) = (corner, covered);
        }
        PutGirl(visible, best.Left, best.Bottom);
        PlaceSkip(visible);
    }

    void GatherKept()
    {
        keepInView.Clear();
        KeepInView?.Invoke(keepInView);
        for (var i = 0; i < keepInView.Count; i++)
            keepInView[i] = ToLocalRect(keepInView[i]);
    }

    bool CoversKept(Rect rect)
    {
        foreach (var kept in keepInView)
        {
            if (Overlaps(rect, kept))
                return true;
        }
        return false;
    }

    static float OverlapArea(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left)) * MathF.Max(0, MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Top, b.Top));

    void PutGirl(Rect visible, bool left, bool bottom)
    {
        var girlX = left ? visible.Left + ScreenMargin + girl.Size.X / 2 : visible.Right - ScreenMargin - girl.Size.X / 2;
        var girlY = bottom ? visible.Bottom - girl.Size.Y / 2 : visible.Top + 90 + girl.Size.Y / 2;
        girl.Position = new Vector2(girlX, girlY);
        girl.FlipX = !left;
        var speechX = left ? girlX + girl.Size.X / 2 + SpeechSize.X / 2 - 10 : girlX - girl.Size.X / 2 - SpeechSize.X / 2 + 10;
        speech.Position = new Vector2(speechX, girlY - girl.Size.Y * 0.18f);
        speech.FlipX = !left;
        message.Position = speech.Position + new Vector2(left ? 8 : -8, 0);
    }

    Rect SpeechAndGirl()
    {
        var a = Rect.FromCenter(girl.Position, girl.Size);
        var b = Rect.FromCenter(speech.Position, speech.Size);
        var l = MathF.Min(a.Left, b.Left);
        var t = MathF.Min(a.Top, b.Top);
        return new Rect(l, t, MathF.Max(a.Right, b.Right) - l, MathF.Max(a.Bottom, b.Bottom) - t);
    }

    static bool Overlaps(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    Rect ToLocalRect(Rect world)
    {
        var a = ToLocal(new Vector2(world.Left, world.Top));
        var b = ToLocal(new Vector2(world.Right, world.Bottom));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}
