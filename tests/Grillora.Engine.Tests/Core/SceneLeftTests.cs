using System.Runtime.CompilerServices;
using Grillora.Engine.Hosting;

namespace Grillora.Engine.Tests.Core;

public class SceneLeftTests
{
    // A collection that falls while the next scene is built must find the left one dead, or it carries all of it
    // into the older generations: the long pause of that frame, and a full collection later.
    [Fact]
    public void The_left_scene_is_garbage_while_the_next_is_built_though_the_run_still_holds_one_of_its_nodes()
    {
        var kept = new List<Node>();
        WeakReference? left = null;
        bool? aliveInBuild = null;
        var built = 0;
        Scene Build()
        {
            if (++built == 3)
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
                aliveInBuild = left!.IsAlive;
            }
            var scene = new Scene(0, "Scene " + built) { new Node("room") { new Node("stove") } };
            // Something that outlives the scene, such as a manager's slot, holds a node deep in it.
            kept.Add(scene.Children[0].Children[0]);
            return scene;
        }
        using var host = TestRun.Start(Build);
        left = ChangeAfterDrawing(host);

        ChangeAfterDrawing(host);

        Assert.False(aliveInBuild);
        Assert.Null(kept[1].Parent);
        Assert.Empty(kept[1].Children);
    }

    // Kept out of the test's own frame, so that no local of it keeps the scene alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference ChangeAfterDrawing(HeadlessHost host)
    {
        host.Step();
        host.Render().Dispose();
        var scene = new WeakReference(host.Run.Scenes.Current);
        using (host.Run.Enter())
            host.Run.Scenes.Load(0);
        host.Step();
        return scene;
    }
}
