using Grillora.Game.State;
using Grillora.Game.Tests.Events;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.State;

/// <summary>The run state asks the event tables, not the regular ones, for the rules of the event level being played.</summary>
public sealed class EventLevelRuleTests : IDisposable
{
    readonly EventRun run = new(seed: 5);

    [Theory]
    // Picnic level 7 wants hearts: a combo's coins are coins, not progress.
    [InlineData(6, 0)]
    // Picnic level 25 wants coins: a combo's coins are progress.
    [InlineData(24, 10)]
    public void A_combo_counts_toward_the_event_levels_own_target(int level, int progress)
    {
        Play(level);
        var target = Constant.CurrentLevelTarget;

        Constant.AddLevelComboCoins(10);

        Assert.Equal(progress, Constant.CurrentLevelTarget - target);
    }

    [Theory]
    [InlineData(24, true)]
    [InlineData(6, false)]
    public void A_dish_thrown_away_breaks_only_an_event_levels_no_waste_rule(int level, bool wasted)
    {
        Play(level);

        TavikConstant.DeletedRecipe();

        Assert.Equal(wasted, Constant.DishWasted);
    }

    void Play(int level)
    {
        run.StartLevel(0, level);
        run.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
    }

    public void Dispose() => run.Dispose();
}
