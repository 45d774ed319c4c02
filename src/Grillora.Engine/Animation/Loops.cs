using System.Numerics;

namespace Grillora.Engine;

/// <summary>How a looping motion moves its node.</summary>
public enum LoopKind
{
    /// <summary>Opacity breathes between a low level and full.</summary>
    Pulse,

    /// <summary>Rocks about the pivot, so many degrees either way.</summary>
    Sway,

    /// <summary>Turns steadily about the pivot, so many degrees a second.</summary>
    Turn,

    /// <summary>Rides up and down about where it stood when it started.</summary>
    Bob,

    /// <summary>Grows and shows on the wave's upper half, hidden on the lower, turning steadily all the while.</summary>
    Glint,
}

/// <summary>A motion that goes round for as long as its node lives: a glow that pulses, a lamp that sways.</summary>
public readonly record struct Loop(LoopKind Kind, float Amount, float Period = 1, float Low = 0)
{
    public static Loop Pulse(float period, float low) => new(LoopKind.Pulse, 0, period, low);

    public static Loop Sway(float degrees, float period) => new(LoopKind.Sway, degrees, period);

    public static Loop Turn(float degreesPerSecond) => new(LoopKind.Turn, degreesPerSecond);

    public static Loop Bob(float height, float period) => new(LoopKind.Bob, height, period);

    public static Loop Glint(float degreesPerSecond, float period) => new(LoopKind.Glint, degreesPerSecond, period);
}

/// <summary>
/// The run's looping motions, stepped together in one pass over a dense array after the nodes' updates. A step
/// that follows a drawn frame pays for every node and every piece of code it visits, so the props that only go
/// round are not nodes of the update list each with a routine of its own; what they move is only drawn.
/// </summary>
public sealed class LoopRunner
{
    struct Entry
    {
        public Node Node;
        public Loop Loop;
        public float Time;
        public Vector2 Rest;
    }

    Entry[] entries = new Entry[8];
    int count;

    public int Count => count;

    /// <summary>
    /// Starts a node's motion, <paramref name="time"/> seconds into its period; the node should call this from its
    /// Start, so it is live and shown.
    /// </summary>
    public void Add(Node node, Loop loop, float time = 0)
    {
        if (count == entries.Length)
            Array.Resize(ref entries, count * 2);
        entries[count++] = new Entry { Node = node, Loop = loop, Rest = node.Position, Time = Cycle.Wrap(time, loop.Period) };
    }

    internal void Step(float dt) => Pass(dt, move: true);

    /// <summary>Lets go of the motions of destroyed nodes at once, so a scene that left is not kept alive by them.</summary>
    internal void DropDestroyed() => Pass(0, move: false);

    void Pass(float dt, bool move)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            var node = e.Node;
            if (node.IsDestroyed)
                continue;
            // A hidden node's motion waits, as its own update would.
            if (move && node.ActiveInHierarchy)
                Move(ref e, node, dt);
            if (kept != i)
                entries[kept] = e;
            kept++;
        }
        Array.Clear(entries, kept, count - kept);
        count = kept;
    }

    static void Move(ref Entry e, Node node, float dt)
    {
        var loop = e.Loop;
        if (loop.Kind == LoopKind.Turn)
        {
            node.Rotation += loop.Amount * dt;
            return;
        }
        e.Time = Cycle.Wrap(e.Time + dt, loop.Period);
        var wave = MathF.Sin(e.Time / loop.Period * MathF.Tau);
        switch (loop.Kind)
        {
            case LoopKind.Pulse:
                node.Alpha = loop.Low + (1 - loop.Low) * (0.5f + 0.5f * wave);
                break;
            case LoopKind.Sway:
                node.Rotation = loop.Amount * wave;
                break;
            case LoopKind.Bob:
                node.Position = e.Rest + new Vector2(0, loop.Amount * wave);
                break;
            case LoopKind.Glint:
                var beat = MathF.Max(0, wave);
                node.Scale = new Vector2(0.4f + 0.8f * beat);
                node.Alpha = beat;
                node.Rotation += loop.Amount * dt;
                break;
        }
    }
}
