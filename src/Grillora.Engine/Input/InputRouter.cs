using System.Numerics;
using Grillora.Engine.Drawing;

namespace Grillora.Engine.Input;

/// <summary>Takes raw events from the host and delivers them at the start of the next step, topmost target first.</summary>
public sealed class InputRouter
{
    /// <summary>How far a press may move, in design units, before it becomes a drag.</summary>
    public const float DragThreshold = 10f;

    readonly Run run;
    readonly Lock gate = new();
    readonly List<RawInput> queued = [];
    readonly List<RawInput> delivering = [];
    readonly List<Node> order = [];
    readonly List<Node> scratch = [];
    readonly HashSet<Key> keysThisStep = [];
    // Whether the key set holds anything, and whether anything waits in the queue (set under the lock, read
    // without it: an event pushed as the step starts is delivered by this step or the next, as before).
    bool keysHeld;
    volatile bool anyQueued;
    int orderVersion = -1;
    Node? pressed;
    Node? hovered;
    Vector2 pressStart;
    bool dragging;

    internal InputRouter(Run run) => this.run = run;

    /// <summary>The pointer's last position in design units.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerIsDown { get; private set; }

    /// <summary>The node that takes typed text and editing keys, such as a text field.</summary>
    public Node? Focused { get; set; }

    /// <summary>Raised for every key press, after the focused node has seen it.</summary>
    public event Action<Key>? KeyPressed;

    /// <summary>Raised with text typed while a node has the focus.</summary>
    public event Action<string>? TextTyped;

    /// <summary>Raised for every press that reaches the game, with its target (null when it hit nothing).</summary>
    public event Action<Node?, Vector2>? Pressed;

    /// <summary>Queues an event from the host; safe from any thread.</summary>
    public void Push(RawInput e)
    {
        lock (gate)
        {
            queued.Add(e);
            anyQueued = true;
        }
    }

    /// <summary>Whether a key went down since the last step; polled by the game once a step.</summary>
    public bool GetKeyDown(Key key) => keysHeld && keysThisStep.Contains(key);

    /// <summary>Takes a key that went down this step for its taker alone: polls later in the step no longer see it.</summary>
    public void TakeKeyDown(Key key) => keysThisStep.Remove(key);

    internal void Reset()
    {
        pressed = null;
        hovered = null;
        dragging = false;
        PointerIsDown = false;
        Focused = null;
        orderVersion = -1;
    }

    internal void Forget(Node node)
    {
        if (pressed == node)
        {
            pressed = null;
            dragging = false;
        }
        if (hovered == node)
            hovered = null;
        if (Focused == node)
            Focused = null;
    }

    internal void Dispatch()
    {
        // A step with no input reads the router's own flags and leaves its lists, key set and lock alone.
        if (keysHeld)
        {
            keysThisStep.Clear();
            keysHeld = false;
        }
        if (!anyQueued)
            return;
        lock (gate)
        {
            anyQueued = false;
            if (queued.Count == 0)
                return;
            delivering.AddRange(queued);
            queued.Clear();
        }
        foreach (var e in delivering)
            Deliver(e);
        delivering.Clear();
    }

    void Deliver(RawInput e)
    {
        switch (e.Kind)
        {
            case RawInputKind.PointerDown:
                Down(run.Viewport.PixelsToDesign(e.Pixels));
                break;
            case RawInputKind.PointerMove:
                Move(run.Viewport.PixelsToDesign(e.Pixels));
                break;
            case RawInputKind.PointerUp:
                Up(run.Viewport.PixelsToDesign(e.Pixels));
                break;
            case RawInputKind.PointerLeave:
                SetHover(null);
                break;
            case RawInputKind.Wheel:
                Wheel(run.Viewport.PixelsToDesign(e.Pixels), e.Wheel);
                break;
            case RawInputKind.KeyDown:
                keysThisStep.Add(e.Key);
                keysHeld = true;
                if (Focused is { } f && f.ActiveInHierarchy)
                    f.CallKey(e.Key);
                KeyPressed?.Invoke(e.Key);
                break;
            case RawInputKind.Text when e.Text is not null:
                if (Focused is { } t && t.ActiveInHierarchy)
                    t.CallText(e.Text);
                TextTyped?.Invoke(e.Text);
                break;
        }
    }

    void Down(Vector2 p)
    {
        PointerPosition = p;
        PointerIsDown = true;
        dragging = false;
        pressStart = p;
        var target = HitTest(p);
        pressed = target;
        if (Focused is not null && Focused != target)
            Focused = null;
        Pressed?.Invoke(target, p);
        target?.CallPointerDown(new PointerEvent(p, p));
    }

    void Move(Vector2 p)
    {
        PointerPosition = p;
        if (!PointerIsDown)
        {
            SetHover(HitTest(p));
            return;
        }
        if (pressed is null)
            return;
        if (!dragging && Vector2.Distance(p, pressStart) > DragThreshold)
        {
            dragging = true;
            // A scroll view above the pressed button takes the drag over.
            for (var n = pressed.Parent; n is not null; n = n.Parent)
            {
                if (n.CallWantsDrag && n.ActiveInHierarchy)
                {
                    pressed.CallPointerCancel();
                    pressed = n;
                    n.CallPointerDown(new PointerEvent(pressStart, pressStart));
                    break;
                }
            }
        }
        pressed.CallPointerDrag(new PointerEvent(p, pressStart));
    }

    void Up(Vector2 p)
    {
        PointerPosition = p;
        PointerIsDown = false;
        var target = pressed;
        pressed = null;
        if (target is null || !target.ActiveInHierarchy)
            return;
        var e = new PointerEvent(p, pressStart);
        target.CallPointerUp(e);
        if (!dragging && target.ActiveInHierarchy && Hits(target, p))
            target.CallClick(e);
    }

    void Wheel(Vector2 p, float delta)
    {
        for (var n = HitTest(p, includeBlockers: false); n is not null; n = n.Parent)
        {
            if (n.ActiveInHierarchy && n.CallWheel(new PointerEvent(p, p), delta))
                return;
        }
    }

    void SetHover(Node? target)
    {
        if (hovered == target)
            return;
        hovered?.CallPointerExit();
        hovered = target;
        hovered?.CallPointerEnter();
    }

    /// <summary>The topmost node that takes a press at a design point, or a blocking layer, or null.</summary>
    public Node? HitTest(Vector2 p, bool includeBlockers = true)
    {
        RefreshOrder();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var n = order[i];
            if (!n.ActiveInHierarchy)
                continue;
            if (n.BlocksAllInput && n.CallBlocksAt(p))
                return includeBlockers ? n : null;
            if (n.Interactive && Hits(n, p))
                return n;
        }
        return null;
    }

    static bool Hits(Node n, Vector2 p)
    {
        var local = n.ToLocal(p);
        if (float.IsNaN(local.X) || !n.CallHitLocal(local))
            return false;
        for (var a = n.Parent; a is not null; a = a.Parent)
        {
            if (a.ClipChildren && !a.LocalRect.Contains(a.ToLocal(p)))
                return false;
        }
        return true;
    }

    void RefreshOrder()
    {
        var version = run.Scenes.Version;
        if (version == orderVersion)
            return;
        orderVersion = version;
        order.Clear();
        if (run.Scenes.Current is { } scene)
        {
            CollectAll(scene, scratch);
            order.AddRange(scratch);
        }
        CollectAll(run.Scenes.Persistent, scratch);
        order.AddRange(scratch);
    }

    // Input needs the nodes inside clipping parents too, in the order they draw.
    static void CollectAll(Node root, List<Node> into)
    {
        DrawOrder.Collect(root, into);
        for (var i = 0; i < into.Count; i++)
        {
            if (into[i].ClipChildren)
            {
                var inner = new List<Node>();
                foreach (var c in into[i].Children)
                {
                    var sub = new List<Node>();
                    CollectAll(c, sub);
                    inner.AddRange(sub);
                }
                into.InsertRange(i + 1, inner);
                i += inner.Count;
            }
        }
    }
}
