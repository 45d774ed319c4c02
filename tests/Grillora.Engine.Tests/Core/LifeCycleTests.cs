/*
 * Checks what happens in which step of a run: the order of wake, show, start and update calls,
 * scene changes, routine waits and tweens. Tests pass a scene factory to TestRun.Start, advance
 * the host by whole steps and compare logs or positions. Where they change a started run's nodes
 * or scenes, a host.Run.Enter() scope is open. Expected step counts rest on 60 steps to a second.
 */
using System.Collections;

namespace Grillora.Engine.Tests.Core;

public class LifeCycleTests
{
    [Fact]
    public void Every_object_of_a_scene_wakes_before_any_starts()
    {
        var log = new List<string>();
        using var host = TestRun.Start(() => new Scene(0, "s") { new Probe("a", log) { new Probe("b", log) } });
        host.Step();

        // Each phase goes through the whole tree, parent before child, before the next begins: b
        // wakes before a is shown. A single step is enough to reach the first updates.
        Assert.Equal(["a.awake", "b.awake", "a.shown", "b.shown", "a.start", "b.start", "a.update", "b.update"], log);
    }

    [Fact]
    public void Shown_fires_on_every_activation_and_start_only_once()
    {
        var log = new List<string>();
        var probe = new Probe("p", log);
        using var host = TestRun.Start(() => new Scene(0, "s") { probe });
        using var scope = host.Run.Enter();
        host.Step();
        // The step above has already started the probe. Hiding and showing it adds one hidden and
        // a second shown, and the step after that must not start it again.
        probe.SetActive(false);
        probe.SetActive(true);
        host.Step();

        Assert.Equal(2, log.Count(l => l == "p.shown"));
        Assert.Single(log, l => l == "p.start");
        Assert.Single(log, l => l == "p.hidden");
    }

    [Fact]
    public void A_scene_change_takes_effect_after_the_current_step()
    {
        var built = 0;
        // The factory numbers scenes by its own calls, and each call gives a new object, so the
        // identity checks below can tell the scenes apart.
        var run = TestRun.Start(() => new Scene(built++, "s"));
        using var scope = run.Run.Enter();
        var first = run.Run.Scenes.Current!;
        run.Run.Scenes.Load(1);

        Assert.Same(first, run.Run.Scenes.Current);
        run.Step();
        Assert.NotSame(first, run.Run.Scenes.Current);
        Assert.True(first.IsDestroyed);
        run.Dispose();
    }

    // A scene built in parts: one part a step, nothing of it awake or stepped till the last is in, and then the same
    // calls in the same order as a scene loaded at once.
    [Fact]
    public void A_scene_built_in_parts_wakes_once_every_part_is_in_as_one_built_at_once()
    {
        // Brings in the same three probes either at once through LoadNow or over several steps
        // through Load. One more step then lets both logs end with the first updates.
        List<string> Played(bool inParts)
        {
            var log = new List<string>();
            Scene Build(int index)
            {
                var scene = new Scene(index, "s") { new Probe("a", log) };
                scene.BuildLater(() => scene.Add(new Probe("b", log)));
                // Find meets a first, so c goes under a. That is why c comes before b in the
                // expected log, although its part is queued last.
                scene.BuildLater(() => scene.Find<Probe>()!.Add(new Probe("c", log)));
                return scene;
            }
            var made = 0;
            // The first call makes the empty opening scene; later calls make the scene under test.
            using var host = TestRun.Start(() => made++ == 0 ? new Scene(0, "first") : Build(1));
            using var scope = host.Run.Enter();
            var built = 0;
            // Subscribed once the run has started, so the opening scene is not counted.
            host.Run.Scenes.SceneLoaded += _ => built++;
            if (!inParts)
            {
                host.Run.Scenes.LoadNow(1);
                Assert.Equal(1, built);
            }
            else
            {
                host.Run.Scenes.Load(1);
                host.Step();
                // After one step the scene is reachable only as Building: Current is null and
                // FindFirst does not see its probe. Two more steps pass before SceneLoaded fires
                // and Building is null again.
                Assert.Equal("s", host.Run.Scenes.Building!.Name);
                Assert.Null(host.Run.Scenes.Current);
                Assert.Null(host.Run.Scenes.FindFirst<Probe>());
                host.Step();
                Assert.Empty(log);
                host.Step();
                Assert.Equal(1, built);
                Assert.Null(host.Run.Scenes.Building);
            }
            host.Step();
            return [.. log];
        }

        var atOnce = Played(inParts: false);
        Assert.Equal(["a.awake", "c.awake", "b.awake", "a.shown", "c.shown", "b.shown", "a.start", "c.start", "b.start", "a.update", "c.update", "b.update"], atOnce);
        Assert.Equal(atOnce, Played(inParts: true));
    }

    [Fact]
    public void Persistent_objects_outlive_scene_changes()
    {
        var log = new List<string>();
        using var host = TestRun.Start(() => new Scene(0, "s"));
        using var scope = host.Run.Enter();
        var keeper = new Probe("keeper", log);
        host.Run.Scenes.KeepAcrossScenes(keeper);
        host.Run.Scenes.Load(0);
        // The first step makes the change at its end, and the second runs the new scene with
        // keeper still in reach.
        host.Step(2);

        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, host.Run.Scenes.FindFirst<Probe>());
    }

    [Fact]
    public void Two_runs_in_one_process_share_nothing()
    {
        using var a = TestRun.Start(() => new Scene(0, "a"));
        using var b = TestRun.Start(() => new Scene(0, "b"));
        using (a.Run.Enter())
            a.Run.Locals.Get<List<int>>().Add(1);

        // Only a is stepped and only its list was filled, so a shared clock or store would show up
        // in b.
        a.Step(3);
        Assert.Empty(b.Run.Locals.Get<List<int>>());
        Assert.Equal(3, a.Run.Clock.FrameCount);
        Assert.Equal(0, b.Run.Clock.FrameCount);
        Assert.NotSame(a.Run.Scenes.Current, b.Run.Scenes.Current);
    }
}

public class RoutineTests
{
    sealed class Host : Node
    {
        public List<string> Log { get; } = [];
    }

    /// <summary>
    /// Starts a run with the node already in its scene. The caller owns the host and must dispose
    /// it.
    /// </summary>
    static (Engine.Hosting.HeadlessHost, Host) Make()
    {
        var node = new Host();
        return (TestRun.Start(() => new Scene(0, "s") { node }), node);
    }

    [Fact]
    public void A_routine_runs_its_first_stretch_at_once_and_waits_in_game_time()
    {
        var (host, node) = Make();
        // A deconstructed tuple cannot be declared with using, so this second variable takes on
        // the host's disposal.
        using var _ = host;
        using var scope = host.Run.Enter();
        host.Step();
        IEnumerator Body()
        {
            node.Log.Add("first");
            yield return Wait.ForSeconds(0.5f);
            node.Log.Add("after");
        }
        node.StartRoutine(Body());
        Assert.Equal(["first"], node.Log);
        // Half a second is 30 steps: after 29 the wait still holds, and the next one ends it.
        host.Step(29);
        Assert.Equal(["first"], node.Log);
        host.Step(1);
        Assert.Equal(["first", "after"], node.Log);
    }

    [Fact]
    public void Time_scale_zero_stops_waits_but_not_realtime_ones()
    {
        var (host, node) = Make();
        using var _ = host;
        using var scope = host.Run.Enter();
        host.Run.Clock.TimeScale = 0;
        IEnumerator Scaled()
        {
            yield return Wait.ForSeconds(0.1f);
            node.Log.Add("scaled");
        }
        IEnumerator Real()
        {
            yield return Wait.Realtime(0.1f);
            node.Log.Add("real");
        }
        node.StartRoutine(Scaled());
        node.StartRoutine(Real());
        // Twenty steps are a third of a second, well past the 0.1 that both waits ask for, so only
        // the stopped clock can be holding the scaled one.
        host.Step(20);
        Assert.Equal(["real"], node.Log);
    }

    [Fact]
    public void A_routine_dies_when_its_owner_is_hidden_but_a_delayed_call_survives()
    {
        var (host, node) = Make();
        using var _ = host;
        using var scope = host.Run.Enter();
        IEnumerator Body()
        {
            yield return null;
            node.Log.Add("routine");
        }
        node.StartRoutine(Body());
        node.Invoke("later", () => node.Log.Add("invoke"), 0.05f);
        // Hiding ends the routine at its first yield. The delayed call is due after 0.05 seconds,
        // about 3 steps, and still runs within the ten below.
        node.SetActive(false);
        host.Step(10);
        Assert.Equal(["invoke"], node.Log);
    }

    [Fact]
    public void A_cancelled_delayed_call_never_runs()
    {
        var (host, node) = Make();
        using var _ = host;
        using var scope = host.Run.Enter();
        node.Invoke("x", () => node.Log.Add("x"), 0.05f);
        // The name given to Invoke is the handle for cancelling and for IsInvoking.
        node.CancelInvoke("x");
        host.Step(10);
        Assert.Empty(node.Log);
        Assert.False(node.IsInvoking("x"));
    }

    [Fact]
    public void An_end_of_frame_wait_made_at_the_end_of_frame_resumes_at_the_next_end()
    {
        var (host, node) = Make();
        using var _ = host;
        using var scope = host.Run.Enter();
        IEnumerator Body()
        {
            yield return Wait.EndOfFrame;
            node.Log.Add($"end {host.Run.Clock.FrameCount}");
            yield return Wait.EndOfFrame;
            node.Log.Add($"end {host.Run.Clock.FrameCount}");
        }
        node.StartRoutine(Body());
        // The first wait ends with frame 1. The second is made during that same end and must not
        // be met by it, or both entries would read "end 1".
        host.Step(3);
        Assert.Equal(["end 1", "end 2"], node.Log);
    }
}

public class TweenTests
{
    [Fact]
    public void A_tween_ends_exactly_on_its_target_and_goes_on_while_hidden()
    {
        var node = new Node("n") { Position = new(0.1f, 0.3f) };
        using var host = TestRun.Start(() => new Scene(0, "s") { node });
        using var scope = host.Run.Enter();
        var done = false;
        node.MoveTo(new(123.456f, -7.89f), 0.37f).SetEase(Ease.OutBack).OnComplete(() => done = true);
        node.SetActive(false);
        // The tween lasts 0.37 seconds, about 23 steps, so 40 take it past its end although the
        // node is hidden throughout.
        host.Step(40);

        Assert.True(done);
        // Compared without tolerance: OutBack overshoots on its way, yet the last step must leave
        // the target's own floats.
        Assert.Equal(new System.Numerics.Vector2(123.456f, -7.89f), node.Position);
    }

    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-0.0001f, 359.9999f)]
    public void Rotation_reads_back_in_0_to_360(float set, float expected)
    {
        var node = new Node { Rotation = set };
        Assert.InRange(node.Rotation, 0f, 359.99999f);
        // 725 loses two whole turns and leaves 5, while -0.0001 comes round to just under 360.
        // Three decimals allow for the coarser float steps up there.
        Assert.Equal(expected, node.Rotation, 3);
    }

    // Played again after it finished, or straight after a kill in the same step, while the runner still holds it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restarted_tween_moves_as_a_new_one_to_the_same_target_would(bool killedFirst)
    {
        var replayed = new Node("replayed");
        var fresh = new Node("fresh");
        using var host = TestRun.Start(() => new Scene(0, "s") { replayed, fresh });
        using var scope = host.Run.Enter();
        var target = new System.Numerics.Vector2(100, 40);
        var tween = replayed.MoveTo(target, 0.5f);
        fresh.MoveTo(target, 0.5f);
        // The tween takes 30 steps, so 10 leave it a third of the way through and 40 take it past
        // its end.
        host.Step(killedFirst ? 10 : 40);
        tween.Kill();
        // In the unfinished case fresh's first tween is still running and would pull against the
        // one made below.
        host.Run.Tweens.Kill(fresh);
        // Both nodes move to a place neither tween began from, so a restart that kept its old
        // starting point would part from the fresh tween on the way.
        replayed.Position = fresh.Position = new System.Numerics.Vector2(-20, 5);

        tween.Restart();
        fresh.MoveTo(target, 0.5f);
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            Assert.Equal(fresh.Position, replayed.Position);
        }
        Assert.Equal(target, replayed.Position);
    }

    [Fact]
    public void A_punch_settles_back_where_it_started()
    {
        var node = new Node("n");
        using var host = TestRun.Start(() => new Scene(0, "s") { node });
        using var scope = host.Run.Enter();
        node.PunchScale(new(0.3f), 0.3f);
        host.Step(5);
        // The first punch lasts 18 steps, so this one begins while the scale may be off its rest
        // value. Taking that scale as the base would leave the node away from 1 at the end.
        node.PunchScale(new(0.3f), 0.3f);
        host.Step(30);
        Assert.Equal(System.Numerics.Vector2.One, node.Scale);
    }
}
