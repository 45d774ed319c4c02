namespace Grillora.Engine;

/// <summary>One clip of an animator: how long it runs, whether it loops, what it does to the node and which events it raises.</summary>
public sealed class AnimClip
{
    public AnimClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = Math.Max(0.0001f, length);
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>Poses the node for a time in the clip, 0..1; drawing reads what it sets.</summary>
    public Action<Node, float>? Pose { get; init; }

    /// <summary>Named events and the clip time (seconds) at which they fire.</summary>
    public List<(float Time, string Name)> Events { get; } = [];

    public AnimClip WithEvent(float time, string name)
    {
        Events.Add((time, name));
        return this;
    }
}

/// <summary>A transition from one state (or any, when From is null) to another when a condition holds.</summary>
public sealed record AnimTransition(string? From, string To, Func<Animator, bool> When, bool AtEnd = false);

/// <summary>
/// Plays clips by named parameters and triggers and raises named events. It steps with the logic, so its
/// events fire the same whether or not anything is drawn.
/// </summary>
public sealed class Animator : Node
{
    readonly Dictionary<string, AnimClip> clips = [];
    readonly List<AnimTransition> transitions = [];
    readonly Dictionary<string, float> numbers = [];
    readonly HashSet<string> triggers = [];
    float time;

    public Animator(Node target)
        : base("Animator") => Target = target;

    /// <summary>The node the clips pose.</summary>
    public Node Target { get; }

    public AnimClip? State { get; private set; }
    public float StateTime => time;

    /// <summary>Raised by the clips' events, with the event's name.</summary>
    public event Action<string>? Event;

    /// <summary>Speed multiplier; 0 freezes the animation.</summary>
    public float Speed { get; set; } = 1f;

    public Animator AddClip(AnimClip clip)
    {
        clips[clip.Name] = clip;
        State ??= clip;
        return this;
    }

    public Animator AddTransition(AnimTransition t)
    {
        transitions.Add(t);
        return this;
    }

    public void SetInteger(string name, int value) => numbers[name] = value;

    public void SetFloat(string name, float value) => numbers[name] = value;

    public void SetBool(string name, bool value) => numbers[name] = value ? 1 : 0;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public int GetInteger(string name) => (int)numbers.GetValueOrDefault(name);

    public float GetFloat(string name) => numbers.GetValueOrDefault(name);

    public bool GetBool(string name) => numbers.GetValueOrDefault(name) != 0;

    /// <summary>Consumes a trigger if it is set; for transition conditions.</summary>
    public bool Consume(string trigger) => triggers.Remove(trigger);

    /// <summary>Starts a clip from its beginning.</summary>
    public void Play(string clip)
    {
        State = clips[clip];
        time = 0;
        State.Pose?.Invoke(Target, 0);
    }

    protected override void Update(float dt)
    {
        if (State is null)
            return;
        var atEnd = !State.Loop && time >= State.Length;
        foreach (var t in transitions)
        {
            if ((t.From is null || t.From == State.Name) && t.To != State.Name && (!t.AtEnd || atEnd) && t.When(this))
            {
                Play(t.To);
                return;
            }
        }
        var before = time;
        time += dt * Speed;
        var clip = State;
        if (clip.Loop && time >= clip.Length)
        {
            RaiseEvents(clip, before, clip.Length);
            time %= clip.Length;
            before = -1e-6f;
        }
        else if (!clip.Loop)
        {
            time = MathF.Min(time, clip.Length);
        }
        RaiseEvents(clip, before, time);
        clip.Pose?.Invoke(Target, time / clip.Length);
    }

    void RaiseEvents(AnimClip clip, float from, float to)
    {
        foreach (var (at, name) in clip.Events)
        {
            if (at > from && at <= to)
                Event?.Invoke(name);
        }
    }
}
