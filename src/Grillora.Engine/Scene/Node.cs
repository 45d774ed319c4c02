using System.Collections;
using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Input;

namespace Grillora.Engine;

/// <summary>An object of the retained scene tree: a transform, children, a life cycle and optional drawing.</summary>
public partial class Node : IEnumerable<Node>
{
    readonly List<Node> children = [];
    float rotation;
    bool activeSelf = true;
    bool persistentRoot;
    // Whether this node and every ancestor are active, kept up to date on every change that can move it, so a
    // query reads one field instead of walking up the parents.
    bool inHierarchy;

    public Node()
    {
        Name = GetType().Name;
        Children = new ChildList(this, children);
        Updates = UpdateOverrides.Has(GetType());
        inHierarchy = this is Scene;
    }

    public Node(string name)
    {
        Name = name;
        Children = new ChildList(this, children);
        Updates = UpdateOverrides.Has(GetType());
        inHierarchy = this is Scene;
    }

    /// <summary>Whether the node's type has an <see cref="Update"/> of its own; the step only visits those.</summary>
    internal bool Updates { get; }

    // Where the node sits in the tree's update list, and whether the step passes it by (see SleepUpdates).
    internal int updateSlot = -1;
    internal bool updateAsleep;

    /// <summary>
    /// Leaves the node out of the steps until <see cref="WakeUpdates"/>, for a node whose Update would do nothing
    /// until something else changes it. The step then does not touch it at all. Waking takes effect at once: a node
    /// woken by one earlier in the same step is updated in that step, as it would have been had it never slept.
    /// </summary>
    protected void SleepUpdates()
    {
        if (updateAsleep)
            return;
        updateAsleep = true;
        Run.CurrentOrNull?.Scenes.SetAsleep(this, true);
    }

    /// <summary>Puts a sleeping node back into the steps.</summary>
    protected void WakeUpdates()
    {
        if (!updateAsleep)
            return;
        updateAsleep = false;
        Run.CurrentOrNull?.Scenes.SetAsleep(this, false);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    /// <summary>The children in order; <c>Children = { a, b }</c> in an initialiser adds them.</summary>
    public ChildList Children { get; }

    /// <summary>Where the pivot sits in the parent's space, in design units.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The node's own rectangle size in design units; drawing and hits use it.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Where within its own rectangle the pivot lies, 0..1 on each axis.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Rotation in degrees; always reads back in [0, 360).</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            var r = Cycle.Wrap(value, 360f);
            rotation = r < 0 ? r + 360f : r;
            if (rotation >= 360f)
                rotation = 0;
        }
    }

    /// <summary>Opacity, multiplied down the tree.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Sorting layer; when null the parent's applies. Higher layers draw on top.</summary>
    public int? Layer { get; set; }

    /// <summary>Order among siblings; higher draws later. Ties keep the order of addition.</summary>
    public int Order { get; set; }

    /// <summary>When set, the node takes pointer input inside its rectangle.</summary>
    public bool Interactive { get; set; }

    /// <summary>When set, the node swallows every press anywhere on screen (a modal layer).</summary>
    public bool BlocksAllInput { get; set; }

    /// <summary>When set, children are clipped to this node's rectangle.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>
    /// When set, the node and its children hide the whole screen with opaque pixels while it is shown at full
    /// opacity (a loading cover): what draws before it is not drawn, only made ready (see ArtLibrary.Deferring).
    /// </summary>
    public bool CoversScreen { get; set; }

    /// <summary>Where the node is anchored to the visible screen, for nodes placed directly in a scene.</summary>
    public Anchor? ScreenAnchor
    {
        get => screenAnchor;
        set
        {
            screenAnchor = value;
            // The tree keeps its anchored nodes in a list; a live node's change of anchor has it gathered anew.
            if (IsLive)
                Run.CurrentOrNull?.Scenes.MarkListsStale();
        }
    }

    Anchor? screenAnchor;

    /// <summary>The offset from the anchor point, in design units, when <see cref="ScreenAnchor"/> is set.</summary>
    public Vector2 AnchorOffset { get; set; }

    public bool IsDestroyed { get; private set; }
    public bool ActiveSelf => activeSelf;
    /// <summary>Active itself, not destroyed, and under active parents up to a scene or the persistent root.</summary>
    public bool ActiveInHierarchy => inHierarchy;

    internal bool IsPersistentRoot
    {
        get => persistentRoot;
        set
        {
            persistentRoot = value;
            RefreshInHierarchy();
        }
    }
    internal bool Awoken { get; private set; }
    internal bool Started { get; private set; }
    internal bool IsLive { get; private set; }

    /// <summary>The rectangle in local space, around the pivot.</summary>
    public Rect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The scene this node belongs to, if any.</summary>
    public Scene? Scene
    {
        get
        {
            var n = this;
            while (n.Parent is not null)
                n = n.Parent;
            return n as Scene;
        }
    }

    /// <summary>The run that owns the tree this node is in.</summary>
    protected static Run Run => Run.Current;

    public void Add(Node child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child.Parent == this)
            return;
        child.Parent?.RemoveChild(child);
        child.Parent = this;
        children.Add(child);
        child.RefreshInHierarchy();
        TreeChanged();
        if (IsLive)
            child.GoLive();
    }

    public void Insert(int index, Node child)
    {
        Add(child);
        children.Remove(child);
        children.Insert(Math.Clamp(index, 0, children.Count), child);
    }

    /// <summary>Adds several children; handy in collection initialisers.</summary>
    public void Add(IEnumerable<Node> many)
    {
        foreach (var n in many.ToList())
            Add(n);
    }

    void RemoveChild(Node child)
    {
        children.Remove(child);
        child.Parent = null;
        child.RefreshInHierarchy();
        TreeChanged();
    }

    /// <summary>Takes the node out of its parent without destroying it.</summary>
    public void Detach()
    {
        if (Parent is null)
            return;
        var wasActive = ActiveInHierarchy;
        Parent.RemoveChild(this);
        if (wasActive)
            DeactivateSubtree();
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
            return;
        var was = ActiveInHierarchy;
        activeSelf = active;
        RefreshInHierarchy();
        TreeChanged();
        if (!IsLive)
            return;
        var now = ActiveInHierarchy;
        if (was && !now)
            DeactivateSubtree();
        else if (!was && now)
            ActivateSubtree();
    }

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        if (wasActive && IsLive)
            DeactivateSubtree();
        Parent?.RemoveChild(this);
        DestroySubtree();
    }

    void DestroySubtree()
    {
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].DestroySubtree();
        IsDestroyed = true;
        inHierarchy = false;
        StopAllRoutines();
        CancelAllInvokes();
        Run.CurrentOrNull?.Tweens.KillOwnedBy(this);
        if (IsLive)
        {
            IsLive = false;
            OnDestroyed();
        }
    }

    /// <summary>Cuts a destroyed tree apart, every node from its parent and children, so a node of it kept by
    /// something that outlives the tree keeps no more than itself alive.</summary>
    internal void Sever()
    {
        for (var i = 0; i < children.Count; i++)
            children[i].Sever();
        children.Clear();
        Parent = null;
    }

    /// <summary>Called once the node joins a live scene: wakes it and, when active, shows it.</summary>
    internal void GoLive()
    {
        WakeSubtree();
        if (ActiveInHierarchy)
            ActivateSubtree();
    }

    internal void WakeSubtree()
    {
        IsLive = true;
        if (!Awoken)
        {
            Awoken = true;
            Awake();
        }
        for (var i = 0; i < children.Count; i++)
            children[i].WakeSubtree();
    }

    internal void ActivateSubtree()
    {
        if (!activeSelf || IsDestroyed)
            return;
        OnShown();
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.IsLive)
                c.ActivateSubtree();
        }
    }

    void DeactivateSubtree()
    {
        StopAllRoutines();
        if (Run.CurrentOrNull?.Input is { } input)
            input.Forget(this);
        OnHidden();
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].activeSelf)
                children[i].DeactivateSubtree();
        }
    }

    internal void RunStart()
    {
        if (Started)
            return;
        Started = true;
        Start();
    }

    // Works the flag out from the parent's and passes a change down; where it did not change, nothing below can have.
    void RefreshInHierarchy()
    {
        var now = activeSelf && !IsDestroyed && (Parent is null ? this is Scene || persistentRoot : Parent.inHierarchy);
        if (now == inHierarchy)
            return;
        inHierarchy = now;
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshInHierarchy();
    }

    void TreeChanged() => Run.CurrentOrNull?.Scenes.MarkDirty();

    /// <summary>Finds the first descendant (or this) of type T, depth first.</summary>
    public T? Find<T>(bool includeInactive = false) where T : Node
    {
        if (this is T self && (includeInactive || ActiveInHierarchy))
            return self;
        foreach (var c in children)
        {
            if (!includeInactive && !c.activeSelf)
                continue;
            if (c.Find<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by name, depth first.</summary>
    public Node? FindNamed(string name)
    {
        if (Name == name)
            return this;
        foreach (var c in children)
        {
            if (c.FindNamed(name) is { } found)
                return found;
        }
        return null;
    }

    public IEnumerator<Node> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    // Life cycle, in the order the engine calls them.
    protected virtual void Awake() { }

    protected virtual void OnShown() { }

    protected virtual void Start() { }

    protected virtual void Update(float dt) { }

    protected virtual void OnHidden() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    // The engine calls the overridables through these, so games override them as plain protected members.
    internal void CallUpdate(float dt) => Update(dt);

    internal void CallDraw(DrawContext dc) => Draw(dc);

    internal void CallPointerDown(PointerEvent e) => OnPointerDown(e);

    internal void CallPointerUp(PointerEvent e) => OnPointerUp(e);

    internal void CallPointerDrag(PointerEvent e) => OnPointerDrag(e);

    internal void CallClick(PointerEvent e) => OnClick(e);

    internal void CallPointerEnter() => OnPointerEnter();

    internal void CallPointerExit() => OnPointerExit();

    internal void CallPointerCancel() => OnPointerCancel();

    internal bool CallWheel(PointerEvent e, float delta) => OnWheel(e, delta);

    internal bool CallWantsDrag => WantsDrag;

    internal bool CallHitLocal(Vector2 local) => HitLocal(local);

    internal bool CallBlocksAt(Vector2 world) => BlocksAt(world);

    internal void CallKey(Grillora.Engine.Input.Key key) => OnKey(key);

    internal void CallText(string text) => OnText(text);

    internal void ApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void ApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void ApplicationQuit() => OnApplicationQuit();

    /// <summary>Draws the node in its local space. Drawing only reads state.</summary>
    protected virtual void Draw(DrawContext dc) { }

    // Pointer input; only when Interactive.
    protected virtual void OnPointerDown(PointerEvent e) { }

    protected virtual void OnPointerUp(PointerEvent e) { }

    protected virtual void OnPointerDrag(PointerEvent e) { }

    protected virtual void OnClick(PointerEvent e) { }

    protected virtual void OnPointerEnter() { }

    protected virtual void OnPointerExit() { }

    protected virtual void OnPointerCancel() { }

    protected virtual bool OnWheel(PointerEvent e, float delta) => false;

    /// <summary>Whether this node takes a drag that started on one of its descendants (a scroll view).</summary>
    protected virtual bool WantsDrag => false;

    /// <summary>For a modal layer: whether it swallows a press at a scene point (a cut-out lets it through).</summary>
    protected virtual bool BlocksAt(Vector2 world) => true;

    /// <summary>Whether a point in local space hits the node.</summary>
    protected virtual bool HitLocal(Vector2 local) => LocalRect.Contains(local);

    public override string ToString() => Name;
}

public partial class Node
{
    /// <summary>A key press while this node has the input focus.</summary>
    protected virtual void OnKey(Grillora.Engine.Input.Key key) { }

    /// <summary>Typed text while this node has the input focus.</summary>
    protected virtual void OnText(string text) { }
}
