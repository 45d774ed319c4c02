/*
 * Checks the order in which DrawOrder.Collect lists a tree: by layer across the whole tree, then
 * by Order among siblings, then as added. Both tests walk the same tree, and the second measures
 * what repeated walks allocate.
 */
using Grillora.Engine.Drawing;

namespace Grillora.Engine.Tests.Core;

public class DrawOrderTests
{
    // A root with siblings out of order and nodes on three layers, some inheriting theirs from a parent.
    static Node Tree()
    {
        var root = new Scene(0, "Scene");
        var back = new Node("back") { Order = 2 };
        var front = new Node("front") { Layer = 5 };
        var middle = new Node("middle") { Order = 1, Layer = 1 };
        front.Add(new Node("front.child"));
        middle.Add(new Node("middle.b") { Order = 3 });
        middle.Add(new Node("middle.a") { Order = -1 });
        middle.Add(new Node("middle.top") { Layer = 9 });
        root.Add(back);
        root.Add(front);
        root.Add(middle);
        root.Add(new Node("first") { Order = -4 });
        return root;
    }

    [Fact]
    public void Nodes_draw_by_layer_then_by_order_then_as_added()
    {
        var order = new List<Node>();

        DrawOrder.Collect(Tree(), order);

        // middle has a lower Order than back yet follows it, because its layer is higher.
        // front.child takes layer 5 from front, while middle.top leaves its parent's group for
        // layer 9.
        Assert.Equal(
            ["Scene", "first", "back", "middle", "middle.a", "middle.b", "front", "front.child", "middle.top"],
            order.Select(n => n.Name));
    }

    [Fact]
    public void Collecting_a_changed_tree_again_allocates_nothing()
    {
        var tree = Tree();
        var order = new List<Node>();
        // This walk grows the list before the meter starts. Later walks reuse it, so one that only
        // appended would outgrow it and show as bytes.
        DrawOrder.Collect(tree, order);

        var meter = AllocationMeter.Start();
        for (var i = 0; i < 100; i++)
            DrawOrder.Collect(tree, order);

        Assert.Equal(0, meter.Bytes);
    }
}
