/*
 * Checks through a weak reference that a scene becomes collectable once another has been loaded
 * and drawn in its place.
 */
namespace Grillora.Engine.Tests.Core;

public class RendererTests
{
    [Fact]
    public void A_scene_changed_away_from_is_let_go_once_the_next_is_drawn()
    {
        using var host = TestRun.Start(() => new Scene(0, "Scene") { new Node("a") { new Node("b") } });
        var first = DrawAndChangeScene(host);

        host.Render().Dispose();
        GC.Collect();
        // Finalizers run between the two collections, so whatever they release is collected too.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(first.IsAlive);
    }

    // Kept out of the test's own frame, so that no local of it keeps the scene alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference DrawAndChangeScene(Engine.Hosting.HeadlessHost host)
    {
        host.Render().Dispose();
        // Only a weak reference leaves this method, and LoadNow changes the scene without a step.
        var scene = new WeakReference(host.Run.Scenes.Current);
        using (host.Run.Enter())
            host.Run.Scenes.LoadNow(0);
        return scene;
    }
}
