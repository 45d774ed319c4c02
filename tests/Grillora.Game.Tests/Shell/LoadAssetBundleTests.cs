using System.Runtime.CompilerServices;
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Tests.Shell;

public class LoadAssetBundleTests
{
    static HeadlessHost Hub()
    {
        var dir = Path.Combine(Path.GetTempPath(), "grillora-tests", Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(GrilloraGame.Start(new GameStart { DataDirectory = dir, Seed = 1, FirstScene = SceneIds.Hub }));
        host.Wait(0.5f);
        return host;
    }

    [Theory]
    [InlineData(0, SceneIds.FirstRestaurant)]
    [InlineData(6, SceneIds.FirstRestaurant + 6)]
    [InlineData(7, null)]
    [InlineData(-1, null)]
    public void A_level_start_loads_its_area_scene_and_no_other(int area, int? scene)
    {
        using var host = Hub();
        using var _ = host.Run.Enter();
        LoadAssetBundle.Instance.LoadGamePLay(area);

        Assert.Equal(scene, host.Run.Scenes.PendingLoad);
        Assert.Equal(area, LevelDesigner.Instance.PlayedAreaIndex);
    }

    [Fact]
    public void An_event_play_is_counted_on_the_event_level_not_on_the_regular_sub_level()
    {
        using var host = Hub();
        using var _ = host.Run.Enter();
        var game = GameData.Instance;
        var regular = game.LevelPlayedCount;
        int EventPlays() => game.gameData.events[RunStateAccess.TavikConstant.ActiveEventIndex].levelInfo[game.gameData.events[RunStateAccess.TavikConstant.ActiveEventIndex].eventCurrentLevel].levelPlayedCount;
        var evented = EventPlays();

        LoadAssetBundle.Instance.LoadEventGamePLay(1);

        Assert.Equal(regular, game.LevelPlayedCount);
        Assert.Equal(evented + 1, EventPlays());
        Assert.Equal(RunStateAccess.TavikConstant.EVENT_2, host.Run.Scenes.PendingLoad);
    }

    // Held only weakly, so the test itself keeps nothing of the scene alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Scene> Watch(HeadlessHost host) => new(host.Run.Scenes.Current!);

    static void Change(HeadlessHost host, Action ask, float seconds)
    {
        using (host.Run.Enter())
            ask();
        host.Wait(seconds);
    }

    static void ToLevel(HeadlessHost host) => Change(host, () => LoadAssetBundle.Instance.LoadGamePLay(0), 3);

    static void ToHub(HeadlessHost host) => Change(host, () => host.Run.Scenes.Load(SceneIds.Hub), 2);

    // On the hub after a first trip each way, so what is made once per run is made.
    static HeadlessHost HubAfterFirstTrip()
    {
        var host = Hub();
        ToLevel(host);
        ToHub(host);
        return host;
    }

    // A left scene that stays reachable is carried into the older generations by every collection in the next
    // trip, until a full collection clears it in the middle of one: a long frame, and memory that creeps.
    [Fact]
    public void A_scene_left_behind_is_garbage_once_the_next_scene_is_up()
    {
        using var host = HubAfterFirstTrip();
        var hub = Watch(host);
        ToLevel(host);
        Assert.False(Reachable(hub), "the hub left for the level is still reachable");
        var level = Watch(host);
        ToHub(host);
        Assert.False(Reachable(level), "the level left for the hub is still reachable");
    }

    // Every node of a left scene, not only its root: cut from its tree, a node that a handler or a slot of the run
    // still holds keeps its own pictures and fields alive, trip after trip. One trip later the run's slots hold the
    // next scene's objects, so by then nothing of the left one may be reachable.
    [Fact]
    public void No_node_of_a_scene_left_a_trip_ago_is_still_reachable()
    {
        using var host = HubAfterFirstTrip();
        var hub = WatchEveryNode(host);
        ToLevel(host);
        var level = WatchEveryNode(host);
        ToHub(host);
        ToLevel(host);
        Assert.Equal("", StillReachable(hub));
        ToHub(host);
        Assert.Equal("", StillReachable(level));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<WeakReference<Node>> WatchEveryNode(HeadlessHost host)
    {
        var watched = new List<WeakReference<Node>>();
        void Add(Node n)
        {
            watched.Add(new WeakReference<Node>(n));
            foreach (var c in n.Children)
                Add(c);
        }
        Add(host.Run.Scenes.Current!);
        return watched;
    }

    // The kinds of node still reachable, with their counts, or nothing.
    static string StillReachable(List<WeakReference<Node>> watched)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var alive = watched.Select(w => w.TryGetTarget(out var n) ? n : null).OfType<Node>();
        return string.Join(", ", alive.GroupBy(n => n.GetType().Name + " " + n.Name).Select(g => $"{g.Key} x{g.Count()}"));
    }

    static bool Reachable(WeakReference<Scene> scene)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return scene.TryGetTarget(out _);
    }
}
