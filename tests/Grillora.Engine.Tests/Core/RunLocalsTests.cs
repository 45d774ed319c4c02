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
        Assert.False(locals.TryGet<Counter>(out _));
        Assert.NotSame(first, locals.Get<Counter>());
        Assert.NotSame(second, locals.Get<Counter>());
    }
}
