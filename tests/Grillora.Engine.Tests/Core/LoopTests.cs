/*
 * Checks the repeating motions a node registers with Run.Loops: they move a property, come back
 * after a period, wait while the node is hidden and go when its scene does. Looping registers its
 * motion in Start, so a step must pass before there is one. Read picks the property to watch for
 * each kind, which lets one theory cover the whole table.
 */
namespace Grillora.Engine.Tests.Core;

public class LoopTests
{
    sealed class Looping(Loop loop) : Node("looping")
    {
        protected override void Start() => Run.Loops.Add(this, loop);
    }

    // What each kind moves, read as one number.
    static float Read(Node n, LoopKind kind) => kind switch
    {
        LoopKind.Pulse or LoopKind.Glint => n.Alpha,
        LoopKind.Bob => n.Position.Y,
        _ => n.Rotation,
    };

    /// <summary>
    /// The theory counts on each of these coming round in one second; Turn does so by making 360
    /// degrees in that time.
    /// </summary>
    static readonly Loop[] Loops = [Loop.Pulse(1, low: 0.4f), Loop.Sway(degrees: 10, 1), Loop.Bob(height: 6, 1), Loop.Turn(degreesPerSecond: 360), Loop.Glint(degreesPerSecond: 40, 1)];

    /// <summary>
    /// Indexes into Loops. A motion added there goes untested until its index is added here.
    /// </summary>
    public static TheoryData<int> Kinds => [0, 1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_motion_moves_comes_round_after_its_period_and_waits_while_hidden(int index)
    {
        var loop = Loops[index];
        var node = new Looping(loop) { Position = new(100, 50) };
        using var host = TestRun.Start(() => new Scene(0, "s") { node });
        host.Step();
        var first = Read(node, loop.Kind);
        // Fifteen steps are a quarter of the period, where the value must differ from the first.
        host.Step(15);
        var quarter = Read(node, loop.Kind);
        Assert.NotEqual(first, quarter, 2);

        using (host.Run.Enter())
            node.SetActive(false);
        host.Step(20);
        // No tolerance here: a hidden node's motion must not advance at all in those 20 steps.
        Assert.Equal(quarter, Read(node, loop.Kind));

        using (host.Run.Enter())
            node.SetActive(true);
        host.Step(45); // with the 15 before the pause, a whole second since the first step
        Assert.Equal(first, Read(node, loop.Kind), 2);
    }

    [Fact]
    public void A_bob_rides_about_where_the_node_stood_and_a_pulse_stays_between_its_low_and_full()
    {
        var bob = new Looping(Loop.Bob(height: 6, 2)) { Position = new(100, 50) };
        var pulse = new Looping(Loop.Pulse(2, low: 0.4f));
        using var host = TestRun.Start(() => new Scene(0, "s") { bob, pulse });
        var ys = new List<float>();
        var alphas = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            ys.Add(bob.Position.Y);
            alphas.Add(pulse.Alpha);
        }

        // The node stood at 50 and the bob goes 6 either way, which gives 44 to 56. The 120 steps
        // span one whole period of 2 seconds, so both ends are reached.
        Assert.Equal(56, ys.Max(), 1);
        Assert.Equal(44, ys.Min(), 1);
        Assert.All(ys, _ => Assert.Equal(100, bob.Position.X));
        Assert.Equal(1, alphas.Max(), 2);
        Assert.Equal(0.4f, alphas.Min(), 2);
    }

    [Fact]
    public void The_motions_of_a_left_scene_are_let_go_with_it()
    {
        using var host = TestRun.Start(() => new Scene(0, "s") { new Looping(Loop.Turn(90)), new Node("room") { new Looping(Loop.Sway(5, 1)) } });
        host.Step();
        // The second motion belongs to a child of room, so the count also covers nodes deeper than
        // the scene's own children.
        Assert.Equal(2, host.Run.Loops.Count);

        using (host.Run.Enter())
            host.Run.Scenes.Load(0);
        host.Step(); // the change comes at the step's end: the new scene's nodes start in the next
        Assert.Equal(0, host.Run.Loops.Count);
        host.Step();
        Assert.Equal(2, host.Run.Loops.Count);
    }
}
