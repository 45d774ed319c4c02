/*
 * Checks three behaviours of live nodes: updates that can be put to sleep and woken, particle
 * emitters that rely on that sleep, and nodes anchored to a window corner. The tests build a small
 * scene through TestRun.Start, advance it with host.Step, and compare update counts, particle
 * counts or positions between steps. Sleeper and Waker share one Sleeper instance, so their order
 * in the scene decides whether a wake takes effect within the same step.
 */
namespace Grillora.Engine.Tests.Core;

public class SleepingUpdateTests
{
    // Counts its updates and sleeps whenever it is told to; a waker, updated before it, wakes it on a given step.
    sealed class Sleeper(string name) : Node(name)
    {
        /// <summary>
        /// Raised before the node goes to sleep, so the update that puts it to sleep is counted
        /// too.
        /// </summary>
        public int Updated;
        public bool SleepNow;

        public void Wake() => WakeUpdates();

        protected override void Update(float dt)
        {
            Updated++;
            if (SleepNow)
                SleepUpdates();
        }
    }

    sealed class Waker(Sleeper sleeper) : Node("waker")
    {
        /// <summary>
        /// The default matches no step, because step is raised to 1 before the first comparison.
        /// </summary>
        public int WakeOnStep = -1;
        int step;

        protected override void Update(float dt)
        {
            if (++step == WakeOnStep)
                sleeper.Wake();
        }
    }

    [Fact]
    public void A_sleeping_node_is_passed_over_and_one_woken_earlier_in_a_step_is_updated_in_it()
    {
        var sleeper = new Sleeper("sleeper") { SleepNow = true };
        var waker = new Waker(sleeper) { WakeOnStep = 4 };
        // The waker must stand before the sleeper: the wake then comes before the sleeper's turn
        // in that step, and the count of 2 below depends on it.
        using var host = TestRun.Start(() => new Scene(0, "s") { waker, sleeper });
        host.Step(3);
        // Three steps but one update: the first step counts and falls asleep, and the other two
        // pass the node over.
        Assert.Equal(1, sleeper.Updated);

        sleeper.SleepNow = false;
        host.Step(); // the waker, first in the tree, wakes it on the fourth step
        Assert.Equal(2, sleeper.Updated);
        // With SleepNow off the node stays awake, so two more steps take the count from 2 to 4.
        host.Step(2);
        Assert.Equal(4, sleeper.Updated);
    }

    [Theory]
    [InlineData("add a sibling")]
    [InlineData("hide and show it")]
    [InlineData("move it")]
    public void Sleep_outlasts_changes_of_the_tree(string change)
    {
        var sleeper = new Sleeper("sleeper") { SleepNow = true };
        var other = new Node("other");
        using var host = TestRun.Start(() => new Scene(0, "s") { other, sleeper });
        using var scope = host.Run.Enter();
        host.Step(2);
        switch (change)
        {
            case "add a sibling":
                // The newcomer has SleepNow off and keeps updating, so the tree changes while the
                // older sleeper must stay asleep.
                host.Run.Scenes.Current!.Add(new Sleeper("newcomer"));
                break;
            case "hide and show it":
                sleeper.SetActive(false);
                // A step is run while the node is hidden, so that hiding and showing are not
                // merged into one change.
                host.Step();
                sleeper.SetActive(true);
                break;
            case "move it":
                other.Add(sleeper);
                break;
        }
        host.Step(3);
        Assert.Equal(1, sleeper.Updated);

        sleeper.SleepNow = false;
        // The sleep must also still be breakable after the change: one update before it plus two
        // steps now make 3.
        sleeper.Wake();
        host.Step(2);
        Assert.Equal(3, sleeper.Updated);
    }

    [Fact]
    public void An_emitter_sleeps_once_its_last_particle_has_gone_and_wakes_for_a_burst_or_a_restart()
    {
        var style = new Widgets.ParticleStyle { Life = 0.1f, LifeJitter = 0, Rate = 60 };
        var emitter = new Widgets.Particles(style) { Emitting = false };
        using var host = TestRun.Start(() => new Scene(0, "s") { emitter });
        using var scope = host.Run.Enter();
        emitter.Burst(3);
        host.Step();
        Assert.Equal(3, emitter.Alive);
        // One step is shorter than the 0.1 second life and ten are longer, so the burst is first
        // whole and then gone.
        host.Step(10);
        Assert.Equal(0, emitter.Alive);

        emitter.Burst(2);
        // The burst counts at once, before a step has run.
        Assert.Equal(2, emitter.Alive);
        host.Step(10);
        Assert.Equal(0, emitter.Alive);

        emitter.Emitting = true;
        host.Step(3);
        Assert.True(emitter.Alive > 0);
    }

    [Fact]
    public void An_emitter_that_only_bursts_sleeps_between_bursts()
    {
        // With a rate of 0 nothing is emitted between bursts, so the emitter can sleep without
        // Emitting being turned off.
        var style = new Widgets.ParticleStyle { Life = 0.1f, LifeJitter = 0, Rate = 0 };
        var emitter = new Widgets.Particles(style);
        using var host = TestRun.Start(() => new Scene(0, "s") { emitter });
        using var scope = host.Run.Enter();
        host.Step(2);
        Assert.True(emitter.updateAsleep);

        emitter.Burst(3);
        // Burst itself must clear the sleep flag; otherwise the next steps would pass the emitter
        // over and its particles would never age.
        Assert.False(emitter.updateAsleep);
        host.Step();
        Assert.Equal(3, emitter.Alive);
        host.Step(10);
        Assert.Equal(0, emitter.Alive);
        Assert.True(emitter.updateAsleep);
    }
}

public class AnchorTests
{
    [Theory]
    [InlineData("anchored from the start")]
    [InlineData("anchored once live")]
    [InlineData("added once live")]
    public void An_anchored_node_follows_the_windows_edge_on_a_resize(string how)
    {
        var hud = new Node("hud");
        if (how == "anchored from the start")
            hud.ScreenAnchor = Anchor.TopRight;
        var scene = new Scene(0, "s");
        if (how != "added once live")
            scene.Add(hud);
        using var host = TestRun.Start(() => scene, width: 1280, height: 720);
        using var scope = host.Run.Enter();
        host.Step();
        if (how == "added once live")
            scene.Add(hud);
        // Both late cases set the anchor on a node already in the running scene; they differ in
        // whether the node was there from the load.
        if (how != "anchored from the start")
            hud.ScreenAnchor = Anchor.TopRight;
        host.Step();

        host.Resize(1680, 720);
        host.Step();

        Assert.Equal(host.Run.Viewport.PointAt(Anchor.TopRight), hud.WorldPosition);
        // Guards against both sides of the comparison above keeping the old width: the corner has
        // to lie beyond the former 1280.
        Assert.True(hud.WorldPosition.X > 1280);
    }
}
