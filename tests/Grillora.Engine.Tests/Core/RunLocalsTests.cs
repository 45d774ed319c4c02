/*
 * Checks RunLocals, a store that holds one object per type: Get makes it on first request, Set
 * replaces it, Remove forgets it, and disposing the store disposes what it holds.
 */
namespace Grillora.Engine.Tests.Core;

public class RunLocalsTests
{
    sealed class Counter
    {
        public int Value;
    }

    [Fact]
    public void Each_run_has_its_own_object_of_a_type_made_once()
    {
        using var one = new RunLocals();
        using var two = new RunLocals();

        one.Get<Counter>().Value = 3;

        Assert.Same(one.Get<Counter>(), one.Get<Counter>());
        Assert.Equal(3, one.Get<Counter>().Value);
        Assert.Equal(0, two.Get<Counter>().Value);
    }

    [Fact]
    public void A_set_object_replaces_the_old_and_a_removed_one_is_gone()
    {
        using var locals = new RunLocals();
        var first = locals.Get<Counter>();
        var second = new Counter { Value = 7 };

        locals.Set(second);
        Assert.Same(second, locals.Get<Counter>());

        locals.Remove<Counter>();
        // TryGet is asked first because Get would make a new object, as the next line shows.
        Assert.False(locals.TryGet<Counter>(out _));
        Assert.NotSame(first, locals.Get<Counter>());
        Assert.NotSame(second, locals.Get<Counter>());
    }

    sealed class FailsToClose : IDisposable
    {
        public void Dispose() => throw new IOException("No space left on device");
    }

    class Closes : IDisposable
    {
        public bool Closed;

        public void Dispose() => Closed = true;
    }

    /// <summary>
    /// Objects are held by type, so a second Closes would replace the first; a type of its own lets
    /// both stay.
    /// </summary>
    sealed class ClosesToo : Closes;

    [Fact]
    public void Every_object_is_disposed_even_when_one_fails_and_the_failure_still_surfaces()
    {
        var locals = new RunLocals();
        var before = new Closes();
        var after = new ClosesToo();
        locals.Set(before);
        // Set between the other two, so that one of them still follows the failure whether the
        // store goes forwards or backwards.
        locals.Set(new FailsToClose());
        locals.Set(after);

        // The save's closer is one of a run's objects: another's failure must not keep it from writing.
        var failure = Assert.Throws<AggregateException>(locals.Dispose);
        // Even a single failure arrives wrapped in an AggregateException, after the remaining
        // objects have been closed.
        Assert.IsType<IOException>(Assert.Single(failure.InnerExceptions));
        Assert.True(before.Closed && after.Closed);
    }
}
