namespace Grillora.Engine;

/// <summary>A value animated over time. It ends exactly on its target and goes on while its node is hidden.</summary>
public sealed class Tween
{
    readonly Action begin;
    readonly Action<float> apply;
    readonly Action finish;
    float elapsed;
    bool begun;
    Action? onComplete;

    internal Tween(Node owner, float duration, Action begin, Action<float> apply, Action finish)
    {
        Owner = owner;
        Duration = Math.Max(0, duration);
        this.begin = begin;
        this.apply = apply;
        this.finish = finish;
    }

    public Node Owner { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool UsesUnscaledTime { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>A name to find and kill the tween by, such as "punch".</summary>
    public string? Tag { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    /// <summary>Runs on real time, so it moves while the game is paused.</summary>
    public Tween Unscaled()
    {
        UsesUnscaledTime = true;
        return this;
    }

    public Tween SetTag(string tag)
    {
        Tag = tag;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Stops the tween where it is; its completion does not run.</summary>
    public void Kill() => IsDone = true;

    /// <summary>
    /// Plays the tween again from the value it finds when it next steps, as a new one to the same target would,
    /// but without making one: a loop that tweens every beat costs its frames nothing.
    /// </summary>
    public void Restart()
    {
        elapsed = 0;
        begun = false;
        IsDone = false;
        if (!Listed)
            Run.Current.Tweens.Add(this);
    }

    /// <summary>Whether the runner holds the tween; it lets go of a finished one at the end of its step.</summary>
    internal bool Listed { get; set; }

    /// <summary>Jumps to the end and runs the completion.</summary>
    public void Complete()
    {
        if (IsDone)
            return;
        if (!begun)
        {
            begun = true;
            begin();
        }
        Finish();
    }

    internal void Step(float dt)
    {
        if (IsDone)
            return;
        if (Delay > 0)
        {
            Delay -= dt;
            if (Delay > 0)
                return;
            dt = -Delay;
            Delay = 0;
        }
        if (!begun)
        {
            begun = true;
            begin();
        }
        elapsed += dt;
        if (elapsed >= Duration)
        {
            Finish();
            return;
        }
        apply(Easing.Apply(Ease, elapsed / Duration));
    }

    void Finish()
    {
        IsDone = true;
        finish();
        onComplete?.Invoke();
    }
}

/// <summary>Steps the run's tweens.</summary>
public sealed class TweenRunner
{
    readonly List<Tween> active = [];
    readonly List<Tween> adding = [];
    bool stepping;

    public int Count => active.Count + adding.Count;

    internal void Add(Tween t)
    {
        t.Listed = true;
        if (stepping)
            adding.Add(t);
        else
            active.Add(t);
    }

    internal void Step(float dt, float unscaledDt)
    {
        stepping = true;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.Owner.IsDestroyed)
                t.Kill();
            t.Step(t.UsesUnscaledTime ? unscaledDt : dt);
        }
        stepping = false;
        if (active.Count > 0)
            active.RemoveAll(static t => LetGo(t));
        if (adding.Count > 0)
        {
            active.AddRange(adding);
            adding.Clear();
        }
    }

    static bool LetGo(Tween t)
    {
        if (t.IsDone)
            t.Listed = false;
        return t.IsDone;
    }

    internal void KillOwnedBy(Node node)
    {
        foreach (var t in active)
        {
            if (t.Owner == node)
                t.Kill();
        }
        foreach (var t in adding)
        {
            if (t.Owner == node)
                t.Kill();
        }
    }

    /// <summary>Kills a node's tweens, all of them or those with a tag.</summary>
    public void Kill(Node node, string? tag = null, bool complete = false)
    {
        foreach (var t in active.Concat(adding).ToList())
        {
            if (t.Owner != node || (tag is not null && t.Tag != tag))
                continue;
            if (complete)
                t.Complete();
            else
                t.Kill();
        }
    }

    public bool IsTweening(Node node, string? tag = null) =>
        active.Exists(t => !t.IsDone && t.Owner == node && (tag is null || t.Tag == tag)) ||
        adding.Exists(t => !t.IsDone && t.Owner == node && (tag is null || t.Tag == tag));
}
