using Grillora.DevKit.AutoPlay;
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Tests.Tutorial;
using Grillora.Platform.Settings;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Level.Loop;

/// <summary>
/// Nobody at the counter: the breakfast diner's real levels, screens and all. Once area 0 has five open levels
/// customers run out of patience, so every target is missed and the so-close offer comes up.
/// </summary>
public sealed class IdlePlayerTests : IDisposable
{
    readonly DinerRun diner = new(seed: 11, "grillora-idle-tests");

    public IdlePlayerTests()
    {
        LevelUiSeams.Current.GameData_RoutesLevelInput = false;
    }

    Run run => diner.Run;
    HeadlessHost host => diner.Host;

    // A player past the helps: these levels' lessons are not what is tested here.
    void Start(int level, int subLevel, int openLevels) =>
        diner.StartLevel(level, subLevel, game =>
        {
            game.gameData.areas[0].unlockedLevel = openLevels;
            HelpsDone.Mark(game);
        });

    RestaurantScene Scene => diner.Scene;

    [Theory]
    [InlineData(0, 0)] // the first level: coins, customers one after another
    [InlineData(5, 0)] // on the clock
    [InlineData(6, 0)] // hearts
    [InlineData(9, 0)] // dishes
    [InlineData(14, 2)] // the last sub-level: hearts on the clock, four spots
    public void With_five_open_levels_an_idle_player_misses_the_target_and_is_offered_more(int level, int subLevel)
    {
        Start(level, subLevel, openLevels: 5);

        Until(() => Constant.currentState is ScreenState.SO_CLOSE_SCREEN or ScreenState.RESULT_SCREEN, "the end of the level", 600);
        host.Wait(0.5f);
        // A new player is first shown the upgrade hint; a touch goes on to the offer.
        var hint = (SoCloseupgradeHelpScreen)UIManager.Instance.SocloseUpgradeHelp!;
        Assert.True(hint.IsOpen);
        Assert.Same(hint.Touch, host.Run.Input.HitTest(hint.Touch.WorldRect.Center));
        host.Tap(hint.Touch);
        host.Wait(0.5f);

        Assert.Equal(ScreenState.SO_CLOSE_SCREEN, Constant.currentState);
        Assert.True(Scene.EndScreens!.SoClose.IsOpen);
        Assert.Equal(0, Constant.getCurrentLevelTarget());
        Assert.True(Scene.Customers.SpawnCount > 0);
    }

    [Fact]
    public void Before_five_open_levels_customers_wait_for_ever_and_the_level_stays_open()
    {
        Start(0, 0, openLevels: 4);
        Until(() => Scene.Customers.getActiveCustomers().Any(c => c.isArrivedAtStandPostion && c.IsWaitingForOrder), "a waiting customer", 30);
        var waiting = Scene.Customers.getActiveCustomers().First(c => c.IsWaitingForOrder);

        host.Wait(120);

        Assert.Equal(ScreenState.GAMEPLAY, Constant.currentState);
        Assert.Equal(waiting.MaxWaitTime, waiting.CurrentWaitTime);
        Assert.True(waiting.IsWaitingForOrder);
    }

    void Until(Func<bool> condition, string what, float seconds)
    {
        for (var i = 0; i < seconds / Run.StepSeconds; i++)
        {
            if (condition())
                return;
            host.Step();
        }
        throw new TimeoutException("Waited in vain for " + what);
    }

    public void Dispose() => diner.Dispose();
}
