using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Engine;

/// <summary>The run's scenes: the current one, the objects that outlive scenes, and the step over both.</summary>
public sealed class SceneTree : IDisposable
{
    readonly Run run;
    readonly Func<int, Scene> factory;
    // Every live, active node in tree order; walked only when the tree changes (anchors, broadcasts).
    readonly List<Node> stepList = [];
    // The nodes that have not started yet, and the ones with an Update of their own: all a step visits.
    readonly List<Node> startList = [];
    readonly List<Node> updateList = [];
    // Beside each entry of the update list, whether that node sleeps: the step reads this dense row and leaves a
    // sleeping node's own memory untouched, since what it touches after a frame has evicted it is the step's cost.
    bool[] asleep = new bool[64];
    readonly List<Node> aside = [];
    // The live nodes anchored to the screen's edges, in tree order, gathered with the step list.
    readonly List<Node> anchored = [];
    bool stepping;
    readonly List<Node> timedNodes = [];
    readonly HashSet<Node> timedSet = [];
    readonly List<Routine> endOfFrame = [];
    readonly List<Routine> endOfFrameNow = [];
    readonly Node persistent = new("(persistent)") { IsPersistentRoot = true };
    bool dirty = true;
    int anchorVersion = -1;
    int anchorTreeVersion = -1;
    int? pendingLoad;
    Scene? current;

    // Every second or so, the GPU lets go of textures not drawn for one: kept for five, the pictures a scene change
    // left behind and the art pages' earlier images held up to 40 MB more on a software GL as the next scene began.
    const int TidyFrames = 60;
    const long UnusedMilliseconds = 1000;
    int drawnFrames;
    // The renderer that drew last, told when a scene goes.
    Renderer? drawnBy;

    readonly Predicate<Node> dropIdle;

    internal SceneTree(Run run, Func<int, Scene> factory)
    {
        dropIdle = n =>
        {
            var gone = n.IsDestroyed || (!n.HasRoutines && !n.HasInvokes);
            if (gone)
                timedSet.Remove(n);
            return gone;
        };
        this.run = run;
        this.factory = factory;
        run.Viewport.Resized += ApplyAnchors;
    }

    /// <summary>Places the nodes that are anchored to the screen's edges.</summary>
    public void ApplyAnchors()
    {
        var vp = run.Viewport;
        // The anchored nodes are gathered with the step list, so a change of the tree does not walk it twice.
        var nodes = LiveNodes();
        if (ReferenceEquals(nodes, stepList))
            nodes = anchored;
        foreach (var n in nodes)
        {
            if (n.ScreenAnchor is { } anchor)
                n.WorldPosition = vp.PointAt(anchor, n.AnchorOffset);
        }
    }

    /// <summary>The scene on screen, once it has woken: null before the first load and while one is built in parts.</summary>
    public Scene? Current => current == building ? null : current;

    /// <summary>The root of the objects that outlive scene changes.</summary>
    public Node Persistent => persistent;

    /// <summary>The index of the scene asked for and not yet loaded, if any.</summary>
    public int? PendingLoad => pendingLoad;

    /// <summary>Bumped on every change of the tree; the renderer rebuilds its list when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>Raised after a new scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Asks for a scene; it replaces the current one after the current step.</summary>
    public void Load(int index) => pendingLoad = index;

    /// <summary>Loads a scene at once, every part of it; for the first scene and for tests.</summary>
    public void LoadNow(int index)
    {
        pendingLoad = index;
        ApplyPendingLoad();
        while (building is not null)
            ApplyPendingLoad();
    }

    /// <summary>The scene on screen whose later parts are still being built, one a step; it wakes, and becomes current, once they all are.</summary>
    public Scene? Building => building;

    /// <summary>Keeps a node across scene changes.</summary>
    public void KeepAcrossScenes(Node node)
    {
        persistent.Add(node);
        if (!persistent.IsLive)
            persistent.GoLive();
    }

    internal void ApplyPendingLoad()
    {
        if (pendingLoad is not { } index)
        {
            if (building is { } rest)
                BuildNextPart(rest);
            return;
        }
        pendingLoad = null;
        building = null;
        if (!persistent.IsLive)
            persistent.GoLive();
        if (current is { } left)
        {
            left.Destroy();
            Forget(left);
        }
        var scene = factory(index);
        current = scene;
        run.Art.SceneBegins(scene.Name);
        MarkDirty();
        if (scene.HasPartsToBuild)
        {
            // Drawn as far as it is built, while nothing of it steps; its other parts follow, one a step.
            building = scene;
            return;
        }
        Wake(scene);
    }

    // The scene being built in parts: drawn as far as it is built, but neither live, current nor in the step's lists till it wakes.
    Scene? building;

    void BuildNextPart(Scene scene)
    {
        scene.BuildNextPart();
        MarkDirty();
        if (scene.HasPartsToBuild)
            return;
        building = null;
        Wake(scene);
    }

    void Wake(Scene scene)
    {
        // Every object of the scene wakes before any starts; shown follows for the active ones.
        scene.WakeSubtree();
        scene.ActivateSubtree();
        ApplyAnchors();
        run.Input.Reset();
        SceneLoaded?.Invoke(scene);
    }

    // The left scene must be garbage before the next one is built: a collection that falls in the build would
    // otherwise find all of it alive and carry it into the older generations, a long pause there and a full
    // collection later to clear it. Objects of the run that outlive the scene may still hold one of its nodes
    // (a manager's slot, a seam's delegate); cut from its tree, such a node keeps only itself alive.
    void Forget(Scene left)
    {
        current = null;
        left.Sever();
        if (!stepping)
        {
            stepList.Clear();
            startList.Clear();
            updateList.Clear();
            anchored.Clear();
            aside.Clear();
            timedNodes.RemoveAll(dropIdle);
        }
        run.Loops.DropDestroyed();
        drawnBy?.Forget(left);
        // Left to itself, the collector's next young collection falls in the next scene's build, the densest
        // allocation of the trip, and finds the half-built scene alive: a pause of 10 to 30 ms in that frame.
        // Collected here, with the left scene dead and little else young, it costs about a millisecond, and the
        // build then fits in the young generation's room.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }

    /// <summary>Has the lists gathered anew before they are next used, with no change of the tree's version.</summary>
    internal void MarkListsStale() => dirty = true;

    internal void MarkDirty()
    {
        dirty = true;
        Version++;
    }

    internal void TrackRoutines(Node node)
    {
        if (timedSet.Add(node))
            timedNodes.Add(node);
    }

    /// <summary>Marks a node's place in the update list as sleeping or awake; a rebuild reads the node's own flag.</summary>
    internal void SetAsleep(Node node, bool sleeps)
    {
        var slot = node.updateSlot;
        if ((uint)slot < (uint)updateList.Count && updateList[slot] == node)
            asleep[slot] = sleeps;
    }

    internal void QueueEndOfFrame(Routine r) => endOfFrame.Add(r);

    /// <summary>The first live, active object of type T in the current scene or the persistent root.</summary>
    public T? FindFirst<T>() where T : Node => Current?.Find<T>() ?? persistent.Find<T>();

    internal void Step(float dt)
    {
        stepping = true;
        try
        {
            StepNodes(dt);
        }
        finally
        {
            stepping = false;
        }
    }

    void StepNodes(float dt)
    {
        if (dirty)
            RebuildStepList();
        var unscaled = run.Clock.UnscaledDeltaTime;
        if (anchorVersion != run.Viewport.Version || anchorTreeVersion != Version)
        {
            anchorVersion = run.Viewport.Version;
            anchorTreeVersion = Version;
            ApplyAnchors();
        }
        if (startList.Count > 0)
            StartNewcomers();
        var count = updateList.Count;
        var sleeping = asleep;
        for (var i = 0; i < count; i++)
        {
            if (sleeping[i])
                continue;
            var n = updateList[i];
            if (n.ActiveInHierarchy && n.Started)
                n.CallUpdate(dt);
        }
        for (var i = 0; i < timedNodes.Count; i++)
        {
            var n = timedNodes[i];
            if (n.IsDestroyed)
                continue;
            if (n.HasRoutines && n.ActiveInHierarchy)
                n.StepRoutines(dt, unscaled);
            if (n.HasInvokes)
                n.StepInvokes(dt);
        }
        timedNodes.RemoveAll(dropIdle);
    }

    internal void EndOfFrame()
    {
        // Waits made during this pass resume at the next step's end.
        endOfFrameNow.AddRange(endOfFrame);
        endOfFrame.Clear();
        foreach (var r in endOfFrameNow)
        {
            if (r.IsDone || !r.Owner.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }
            r.atEndOfFrame = false;
            r.Advance();
            if (!r.IsDone && r.atEndOfFrame)
                endOfFrame.Add(r);
        }
        endOfFrameNow.Clear();
    }

    void StartNewcomers()
    {
        var count = startList.Count;
        for (var i = 0; i < count; i++)
        {
            var n = startList[i];
            if (n.ActiveInHierarchy)
                n.RunStart();
        }
        // A node skipped while hidden keeps its place until it starts or the list is rebuilt.
        var kept = 0;
        for (var i = 0; i < startList.Count; i++)
        {
            if (!startList[i].Started)
                startList[kept++] = startList[i];
        }
        startList.RemoveRange(kept, startList.Count - kept);
    }

    // The live nodes in tree order. While a step walks its lists they stay as they are (a pause raised by a node's
    // update must not pull them from under the walk), so a changed tree is collected aside then.
    List<Node> LiveNodes()
    {
        if (!dirty)
            return stepList;
        if (!stepping)
        {
            RebuildStepList();
            return stepList;
        }
        aside.Clear();
        CollectAside(persistent);
        if (current is not null && current != building)
            CollectAside(current);
        return aside;
    }

    void CollectAside(Node n)
    {
        if (!n.ActiveSelf || n.IsDestroyed)
            return;
        aside.Add(n);
        foreach (var c in n.Children)
            CollectAside(c);
    }

    void RebuildStepList()
    {
        dirty = false;
        stepList.Clear();
        startList.Clear();
        updateList.Clear();
        anchored.Clear();
        Collect(persistent);
        if (current is not null && current != building)
            Collect(current);
    }

    void Collect(Node n)
    {
        if (!n.ActiveSelf || n.IsDestroyed)
            return;
        stepList.Add(n);
        if (n.ScreenAnchor is not null)
            anchored.Add(n);
        if (!n.Started)
            startList.Add(n);
        if (n.Updates)
        {
            n.updateSlot = updateList.Count;
            if (updateList.Count == asleep.Length)
                Array.Resize(ref asleep, asleep.Length * 2);
            asleep[updateList.Count] = n.updateAsleep;
            updateList.Add(n);
        }
        foreach (var c in n.Children)
            Collect(c);
    }

    /// <summary>Calls an action on every live node, persistent ones first.</summary>
    internal void Broadcast(Action<Node> action)
    {
        foreach (var n in LiveNodes().ToArray())
        {
            if (n.ActiveInHierarchy)
                action(n);
        }
    }

    readonly List<Node> toPrepare = [];

    /// <summary>
    /// Has the pictures of a tree that is not on screen yet (a popup built ahead of its first opening) made on other
    /// cores, from the next frame's drawing; its first showing then only draws them.
    /// </summary>
    public void PrepareAside(Node tree) => toPrepare.Add(tree);

    /// <summary>Draws the persistent objects over the current scene.</summary>
    public void Draw(DrawContext dc, Renderer renderer)
    {
        run.Art.NextFrame(dc.Canvas.Context as GRContext);
        drawnBy = renderer;
        if (toPrepare.Count > 0)
        {
            foreach (var tree in toPrepare)
                renderer.PrepareAside(dc, tree);
            toPrepare.Clear();
        }
        if (current is not null)
            renderer.DrawTree(dc, current, Version);
        renderer.DrawTree(dc, persistent, Version);
        // Textures of pictures no longer drawn (a stretch of map scrolled by, a page's earlier image) would stay in
        // the GPU's cache up to its whole budget, which on a software GL is the game's own memory.
        if (++drawnFrames % TidyFrames == 0 && dc.Canvas.Context is GRContext gpu)
            gpu.PurgeUnusedResources(UnusedMilliseconds);
    }

    public void Dispose()
    {
        current?.Destroy();
        persistent.Destroy();
        current = null;
    }
}
