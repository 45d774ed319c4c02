using System.Numerics;
using Grillora.Engine.Input;

namespace Grillora.Engine.Widgets;

/// <summary>
/// A clipped window onto a larger content node, moved by drag (with inertia), by the wheel, or by code.
/// A drag that starts on a button inside it becomes a scroll once it moves past the drag threshold.
/// </summary>
public class ScrollView : Node
{
    const float Deceleration = 4.5f;
    const float WheelStep = 90f;
    Vector2 velocity;
    Vector2 dragStartOffset;
    Vector2 lastDrag;
    bool dragging;
    Tween? scrollTween;

    public ScrollView(Vector2 size, bool vertical = true)
    {
        Size = size;
        Vertical = vertical;
        ClipChildren = true;
        Interactive = true;
        Content = new Node("Content") { Pivot = Vector2.Zero };
        Add(Content);
    }

    /// <summary>The node that scrolls; put the items here, laid out from its top-left corner.</summary>
    public Node Content { get; }

    public bool Vertical { get; }

    /// <summary>The size of the content; the scrolling range is what exceeds the view.</summary>
    public Vector2 ContentSize { get; set; }

    /// <summary>A disabled view neither drags nor takes the wheel; code can still move it.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// When set, the content moves in whole pixels of the screen, so what it holds keeps its place on the pixel
    /// grid while it scrolls: text is not laid out again for each new fraction of a pixel.
    /// </summary>
    public bool WholePixels { get; set; }

    /// <summary>How far the content has scrolled, 0 at the start.</summary>
    public float Offset { get; private set; }

    public float MaxOffset => MathF.Max(0, Vertical ? ContentSize.Y - Size.Y : ContentSize.X - Size.X);

    protected override bool WantsDrag => Enabled;

    /// <summary>Scrolls to an offset, at once or with a short glide.</summary>
    public void ScrollTo(float offset, float duration = 0)
    {
        scrollTween?.Kill();
        velocity = Vector2.Zero;
        var target = Math.Clamp(offset, 0, MaxOffset);
        if (duration <= 0)
        {
            SetOffset(target);
            return;
        }
        scrollTween = TweenValue(() => Offset, SetOffset, target, duration).SetEase(Ease.InOutCubic);
    }

    /// <summary>Scrolls so that a point of the content is in the middle of the view.</summary>
    public void CenterOn(Vector2 contentPoint, float duration = 0) =>
        ScrollTo((Vertical ? contentPoint.Y - Size.Y / 2 : contentPoint.X - Size.X / 2), duration);

    void SetOffset(float value)
    {
        Offset = value;
        var shown = WholePixels ? OnPixels(value) : value;
        var r = LocalRect;
        Content.Position = Vertical ? new Vector2(r.Left, r.Top - shown) : new Vector2(r.Left - shown, r.Top);
    }

    // The offset rounded to the screen's pixels, through the view's own scale and the window's.
    float OnPixels(float offset)
    {
        var m = WorldMatrix;
        var pixels = (Vertical ? MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22) : MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12))
            * (Run.CurrentOrNull?.Viewport.PixelScale ?? 1);
        return pixels > 0 ? MathF.Round(offset * pixels) / pixels : offset;
    }

    protected override void OnShown() => SetOffset(Math.Clamp(Offset, 0, MaxOffset));

    protected override void OnPointerDown(PointerEvent e)
    {
        if (!Enabled)
            return;
        scrollTween?.Kill();
        dragging = true;
        velocity = Vector2.Zero;
        dragStartOffset = new Vector2(Offset);
        lastDrag = e.Start;
    }

    protected override void OnPointerDrag(PointerEvent e)
    {
        if (!dragging || !Enabled)
            return;
        var moved = e.Position - e.Start;
        var along = Vertical ? moved.Y : moved.X;
        var step = e.Position - lastDrag;
        lastDrag = e.Position;
        velocity = Vector2.Lerp(velocity, step / Run.StepSeconds, 0.5f);
        SetOffset(Rubber(dragStartOffset.X - along));
    }

    protected override void OnPointerUp(PointerEvent e) => dragging = false;

    protected override void OnPointerCancel() => dragging = false;

    protected override bool OnWheel(PointerEvent e, float delta)
    {
        if (!Enabled || MaxOffset <= 0)
            return false;
        ScrollTo(Offset - delta * WheelStep, 0.12f);
        return true;
    }

    protected override void Update(float dt)
    {
        if (dragging || scrollTween is { IsDone: false })
            return;
        var speed = Vertical ? velocity.Y : velocity.X;
        var target = Offset;
        if (MathF.Abs(speed) > 1f)
        {
            target -= speed * dt;
            velocity *= MathF.Max(0, 1 - Deceleration * dt);
        }
        else
        {
            velocity = Vector2.Zero;
        }
        // Spring back inside the range after an overscroll.
        var clamped = Math.Clamp(target, 0, MaxOffset);
        if (clamped != target || Offset != clamped)
        {
            target += (clamped - target) * MathF.Min(1, dt * 12);
            if (MathF.Abs(clamped - target) < 0.5f)
                target = clamped;
            if (target != clamped)
                velocity = Vector2.Zero;
        }
        if (target != Offset)
            SetOffset(target);
    }

    float Rubber(float offset)
    {
        if (offset < 0)
            return offset * 0.35f;
        var max = MaxOffset;
        return offset > max ? max + (offset - max) * 0.35f : offset;
    }
}
