using System.Collections;

namespace Grillora.Engine;

/// <summary>A sequence run across steps. It dies when its owner is hidden or its scene goes.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    internal object? waiting;
    internal float waitLeft;
    internal int framesLeft;
    internal bool atEndOfFrame;

    internal Routine(Node owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Node Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs the routine until its next wait. Returns false when it has finished.</summary>
    internal bool Advance()
    {
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case null:
                    waiting = null;
                    framesLeft = 1;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Wait w:
                    waiting = w;
                    waitLeft = w.Seconds;
                    framesLeft = w.Frames;
                    atEndOfFrame = w.Kind == WaitKind.EndOfFrame;
                    if (w.Kind == WaitKind.Until && w.Condition!())
                        continue;
                    if ((w.Kind is WaitKind.Seconds or WaitKind.Realtime) && w.Seconds <= 0)
                        continue;
                    return true;
                case Routine other:
                    waiting = other;
                    if (other.IsDone)
                        continue;
                    return true;
                default:
                    waiting = null;
                    framesLeft = 1;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }

    /// <summary>Whether the routine's wait is over in this step.</summary>
    internal bool Ready(float dt, float unscaledDt)
    {
        switch (waiting)
        {
            case Wait { Kind: WaitKind.Seconds }:
                waitLeft -= dt;
                return waitLeft <= 0;
            case Wait { Kind: WaitKind.Realtime }:
                waitLeft -= unscaledDt;
                return waitLeft <= 0;
            case Wait { Kind: WaitKind.Frames }:
                return --framesLeft <= 0;
            case Wait { Kind: WaitKind.Until } w:
                return w.Condition!();
            case Wait { Kind: WaitKind.EndOfFrame }:
                return false;
            case Routine other:
                return other.IsDone;
            default:
                return --framesLeft <= 0;
        }
    }
}

/// <summary>What a routine can wait for.</summary>
public enum WaitKind
{
    Seconds,
    Realtime,
    Frames,
    EndOfFrame,
    Until,
}

/// <summary>A wait yielded by a routine.</summary>
public sealed class Wait
{
    Wait(WaitKind kind) => Kind = kind;

    public WaitKind Kind { get; }
    public float Seconds { get; private init; }
    public int Frames { get; private init; }
    public Func<bool>? Condition { get; private init; }

    /// <summary>Waits for game time; stands still while the time scale is 0.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds) { Seconds = seconds };

    /// <summary>Waits for real time, whatever the time scale.</summary>
    public static Wait Realtime(float seconds) => new(WaitKind.Realtime) { Seconds = seconds };

    public static Wait ForFrames(int frames) => new(WaitKind.Frames) { Frames = Math.Max(1, frames) };

    /// <summary>Resumes at the end of this step (or of the next, when asked during the end of a step).</summary>
    public static readonly Wait EndOfFrame = new(WaitKind.EndOfFrame);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until) { Condition = condition };

    public static Wait While(Func<bool> condition) => new(WaitKind.Until) { Condition = () => !condition() };
}
