using System.Numerics;

namespace Grillora.Engine;

public partial class Node
{
    /// <summary>Animates any float from its value when the tween begins to a target.</summary>
    public Tween TweenValue(Func<float> get, Action<float> set, float to, float duration)
    {
        var from = 0f;
        var t = new Tween(this, duration, () => from = get(), e => set(from + (to - from) * e), () => set(to));
        Run.Current.Tweens.Add(t);
        return t;
    }

    Tween TweenVector(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration)
    {
        var from = Vector2.Zero;
        var t = new Tween(this, duration, () => from = get(), e => set(Vector2.Lerp(from, to, e)), () => set(to));
        Run.Current.Tweens.Add(t);
        return t;
    }

    public Tween MoveTo(Vector2 to, float duration) => TweenVector(() => Position, v => Position = v, to, duration);

    public Tween ScaleTo(Vector2 to, float duration) => TweenVector(() => Scale, v => Scale = v, to, duration);

    public Tween ScaleTo(float to, float duration) => ScaleTo(new Vector2(to), duration);

    public Tween FadeTo(float to, float duration) => TweenValue(() => Alpha, a => Alpha = a, to, duration);

    /// <summary>Turns to an angle in degrees, the short way round.</summary>
    public Tween RotateTo(float degrees, float duration)
    {
        var from = 0f;
        var delta = 0f;
        var t = new Tween(this, duration,
            () =>
            {
                from = Rotation;
                delta = ((degrees - from) % 360 + 540) % 360 - 180;
            },
            e => Rotation = from + delta * e,
            () => Rotation = degrees);
        Run.Current.Tweens.Add(t);
        return t;
    }

    /// <summary>Moves to a target on an arc that rises by a height; a jump between equal points goes straight up and down.</summary>
    public Tween JumpTo(Vector2 to, float height, float duration)
    {
        var from = Vector2.Zero;
        var t = new Tween(this, duration,
            () => from = Position,
            e => Position = Vector2.Lerp(from, to, e) - new Vector2(0, height * 4 * e * (1 - e)),
            () => Position = to);
        t.SetEase(Ease.Linear);
        Run.Current.Tweens.Add(t);
        return t;
    }

    /// <summary>Flies along a quadratic arc through a control point; a flight between equal points stays put.</summary>
    public Tween ArcTo(Vector2 to, Vector2 control, float duration)
    {
        var from = Vector2.Zero;
        var t = new Tween(this, duration,
            () => from = Position,
            e =>
            {
                var u = 1 - e;
                Position = u * u * from + 2 * u * e * control + e * e * to;
            },
            () => Position = to);
        Run.Current.Tweens.Add(t);
        return t;
    }

    /// <summary>A springy squash of the scale that settles back where it started.</summary>
    public Tween PunchScale(Vector2 amount, float duration, int vibrato = 6)
    {
        var start = Vector2.One;
        var t = new Tween(this, duration,
            () => start = Scale,
            e => Scale = start + amount * MathF.Sin(e * MathF.PI * vibrato / 2) * (1 - e),
            () => Scale = start);
        t.SetEase(Ease.Linear).SetTag("punch");
        Run.Current.Tweens.Kill(this, "punch", complete: true);
        Run.Current.Tweens.Add(t);
        return t;
    }

    /// <summary>A springy nudge of the position that settles back where it started.</summary>
    public Tween PunchPosition(Vector2 amount, float duration, int vibrato = 6)
    {
        var start = Vector2.Zero;
        var t = new Tween(this, duration,
            () => start = Position,
            e => Position = start + amount * MathF.Sin(e * MathF.PI * vibrato / 2) * (1 - e),
            () => Position = start);
        t.SetEase(Ease.Linear);
        Run.Current.Tweens.Add(t);
        return t;
    }

    /// <summary>Shakes the position by up to a strength, dying away, and returns to where it started.</summary>
    public Tween Shake(float strength, float duration, int seed = 0)
    {
        var start = Vector2.Zero;
        var t = new Tween(this, duration,
            () => start = Position,
            e =>
            {
                var phase = e * 40 + seed;
                var offset = new Vector2(MathF.Sin(phase * 1.7f), MathF.Cos(phase * 2.3f)) * strength * (1 - e);
                Position = start + offset;
            },
            () => Position = start);
        t.SetEase(Ease.Linear);
        Run.Current.Tweens.Add(t);
        return t;
    }

    /// <summary>Kills this node's tweens; with complete, they jump to their ends.</summary>
    public void KillTweens(bool complete = false) => Run.Current.Tweens.Kill(this, null, complete);
}
