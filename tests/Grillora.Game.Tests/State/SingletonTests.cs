/*
 * Checks how Singleton finds or makes its one instance: one placed in the current scene is used,
 * otherwise a persistent one is made, and a destroyed one is replaced. The instance belongs to the
 * run entered at the time, so each test opens its own StateRun and Mixer serves as the sample
 * manager.
 */
using Grillora.Engine;
using Grillora.Game.State;

namespace Grillora.Game.Tests.State;

public class SingletonTests
{
    sealed class Mixer : Singleton<Mixer>
    {
        public Mixer? SeenWhileWaking;

        /// <summary>
        /// Asks for Instance while the manager is still waking. It must get itself back; a lookup
        /// that made another here would wake that one too, without end.
        /// </summary>
        protected override void Awake() => SeenWhileWaking = Instance;
    }

    [Fact]
    public void A_manager_in_the_scene_is_found_and_nothing_is_made()
    {
        using var game = StateRun.Start();
        var placed = new Mixer();
        game.Run.Scenes.Current!.Add(placed);

        Assert.Same(placed, Mixer.Instance);
        Assert.Same(placed, Mixer.Instance);
        Assert.Empty(game.Run.Scenes.Persistent.Children);
    }

    [Fact]
    public void With_none_anywhere_one_is_made_that_outlives_the_scene()
    {
        using var game = StateRun.Start();

        var made = Mixer.Instance;
        // Loading another scene destroys what the old one held, so surviving this shows that the
        // made manager lives outside it.
        game.Run.Scenes.LoadNow(1);

        Assert.Equal("(singleton) Mixer", made.Name);
        Assert.Same(made, Mixer.Instance);
        Assert.False(made.IsDestroyed);
        Assert.Same(made, made.SeenWhileWaking);
    }

    [Fact]
    public void With_two_in_the_scene_the_first_is_kept()
    {
        using var game = StateRun.Start();
        var first = new Mixer();
        game.Run.Scenes.Current!.Add(first);
        game.Run.Scenes.Current!.Add(new Mixer());

        Assert.Same(first, Mixer.Instance);
    }

    [Fact]
    public void A_manager_gone_with_its_scene_is_replaced_by_a_fresh_one()
    {
        using var game = StateRun.Start();
        var placed = new Mixer();
        game.Run.Scenes.Current!.Add(placed);
        _ = Mixer.Instance;

        game.Run.Scenes.LoadNow(1);
        var next = Mixer.Instance;

        Assert.True(placed.IsDestroyed);
        Assert.NotSame(placed, next);
        Assert.Equal("(singleton) Mixer", next.Name);
    }

    [Fact]
    public void Two_runs_side_by_side_share_no_manager()
    {
        Mixer first, second;
        // Run b is entered while a is still open and is disposed first, at the end of the block,
        // so the scopes close in reverse order.
        using (var a = StateRun.Start())
        {
            first = Mixer.Instance;
            using var b = StateRun.Start();
            second = Mixer.Instance;
        }

        Assert.NotSame(first, second);
    }
}
