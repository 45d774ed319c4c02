/*
 * Runs a node's routines and delayed calls, each kept in a list made on first use. A delayed call,
 * or a routine that outlasts its first stretch, registers the node through TrackRoutines;
 * StepRoutines and StepInvokes then move them on by the time passed in. Hiding the node stops its
 * routines but leaves delayed calls in place, while destroying it ends both.
 */
using System.Collections;

namespace Grillora.Engine;

public partial class Node
{
    List<Routine>? routines;
    List<DelayedCall>? invokes;

    internal bool HasRoutines => routines is { Count: > 0 };
    internal bool HasInvokes => invokes is { Count: > 0 };

    /// <summary>Starts a routine; its first stretch runs at once. It dies when this node is hidden.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var r = new Routine(this, body);
        // An inactive node still hands back a routine, already stopped, so the caller never gets
        // null.
        if (!ActiveInHierarchy)
        {
            r.Stop();
            return r;
        }
        if (!r.Advance())
            return r;
        (routines ??= []).Add(r);
        Run.Current.Scenes.TrackRoutines(this);
        if (r.atEndOfFrame)
            Run.Current.Scenes.QueueEndOfFrame(r);
        return r;
    }

    public void StopRoutine(Routine? r) => r?.Stop();

    public void StopAllRoutines()
    {
        if (routines is null)
            return;
        foreach (var r in routines)
            r.Stop();
        routines.Clear();
    }

    internal void StepRoutines(float dt, float unscaledDt)
    {
        if (routines is null)
            return;
        var count = routines.Count;
        // A routine may hide its node, and StopAllRoutines then empties the list mid-loop, so the
        // current count is checked besides the starting one.
        for (var i = 0; i < count && i < routines.Count; i++)
        {
            var r = routines[i];
            if (!r.IsDone && !r.atEndOfFrame && r.Ready(dt, unscaledDt))
            {
                r.Advance();
                if (!r.IsDone && r.atEndOfFrame)
                    Run.Current.Scenes.QueueEndOfFrame(r);
            }
        }
        routines?.RemoveAll(static r => r.IsDone);
    }

    /// <summary>Calls an action after a delay in game time. Survives hiding; dies with the node.</summary>
    public void Invoke(string name, Action action, float delay, float repeatEvery = -1)
    {
        (invokes ??= []).Add(new DelayedCall(name, action, delay, repeatEvery));
        Run.Current.Scenes.TrackRoutines(this);
    }

    public void CancelInvoke(string name)
    {
        if (invokes is null)
            return;
        // Calls are only marked here, since an action may cancel while StepInvokes walks the list
        // by index; the sweep there removes them.
        foreach (var c in invokes)
        {
            if (c.Name == name)
                c.Cancelled = true;
        }
    }

    public void CancelAllInvokes()
    {
        if (invokes is null)
            return;
        foreach (var c in invokes)
            c.Cancelled = true;
    }

    public bool IsInvoking(string name) => invokes?.Exists(c => c.Name == name && !c.Cancelled) ?? false;

    internal void StepInvokes(float dt)
    {
        if (invokes is null || invokes.Count == 0)
            return;
        // A call added by an action lands past this count and waits for the next pass.
        var count = invokes.Count;
        for (var i = 0; i < count; i++)
        {
            var call = invokes[i];
            if (call.Cancelled)
                continue;
            call.Left -= dt;
            if (call.Left > 0)
                continue;
            // Settled before the action runs, so the action can cancel its own repeat. Adding
            // keeps the overshoot: 0.01 left, a step of 0.02 and a repeat of 0.5 leave 0.49. A
            // repeat of zero or less means one call.
            if (call.Repeat > 0)
                call.Left += call.Repeat;
            else
                call.Cancelled = true;
            call.Action();
            if (IsDestroyed)
                return;
        }
        invokes.RemoveAll(static c => c.Cancelled);
    }

    sealed class DelayedCall(string name, Action action, float delay, float repeat)
    {
        public string Name { get; } = name;
        public Action Action { get; } = action;
        public float Left { get; set; } = delay;
        public float Repeat { get; } = repeat;
        public bool Cancelled { get; set; }
    }
}
