/*
 * Checks how an event level ends, pauses and resumes by driving the scene that EventRun loads.
 * Each test starts a level, waits for GAMEPLAY, then either plays through AutoPlayer or calls
 * UIManager and sets shared state directly to reach the moment it needs. Constant, TavikConstant
 * and GameData carry the outcome, so assertions read them rather than return values. A new
 * instance, and with it a new run and save, serves each test.
 */
using Grillora.DevKit.AutoPlay;
using Grillora.Engine.Input;
using Grillora.Game.Events;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Events;

/// <summary>The rules of an event level's end and of its application pauses, on the real event scene.</summary>
public sealed class EventRulesTests : IDisposable
{
    readonly EventRun run = new(seed: 5);

    /// <summary>
    /// Plays until the condition holds, play ends, or 60 * 300 = 18,000 host steps have passed. It
    /// returns silently in all three cases, so a caller must check afterwards that its condition
    /// was really met.
    /// </summary>
    void Play(Func<bool> until)
    {
        var player = new AutoPlayer(node => run.Host.Tap(node), run.Scene, mayThrowAway: false);
        for (var i = 0; i < 60 * 300 && !until() && Constant.currentState == ScreenState.GAMEPLAY; i++)
        {
            player.Step();
            run.Host.Step();
        }
    }

    [Fact]
    public void A_level_that_met_its_target_but_ended_on_a_declined_second_chance_is_lost()
    {
        // The fifth level of the third group forbids burning.
        const int Level = 14;
        run.StartLevel(0, Level);
        run.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        Assert.True(EventLevelDesigner.Instance.IsDontBurn);
        Play(() => Constant.getCurrentLevelTarget() >= EventLevelDesigner.Instance.MaxLevelTarget);
        Assert.True(Constant.getCurrentLevelTarget() >= EventLevelDesigner.Instance.MaxLevelTarget);

        Constant.DishBurned = true;
        run.Until(() => run.Scene.EndScreens!.SecondChance.ActiveInHierarchy, "the second-chance offer", 5);
        run.Host.Wait(0.5f);
        run.Host.Tap(run.Scene.EndScreens!.SecondChance.CloseButton!);
        run.Until(() => run.Scene.EventResult!.IsOpen, "the result", 20);

        Assert.False(run.Scene.EventResult!.IsWon);
        // Index 14 lies in the group 10 to 14, so losing it returns the player to 10 although the
        // target was met.
        Assert.Equal(10, GameData.Instance.UserEventCurrentLevel);
        Assert.Equal(0, GameData.Instance.GetEventLevelStarCount(Level));
    }

    [Fact]
    public void An_event_customer_loses_patience_even_on_a_save_new_to_the_first_restaurant()
    {
        run.StartLevel(0, 0);
        run.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        Assert.True(GameData.Instance.GetAreaUnlockedLevel(0) < 5);
        Grillora.Game.Level.Loop.Customer? waiting = null;
        run.Until(() => (waiting = run.Scene.Customers.getActiveCustomers().FirstOrDefault(c => c.IsWaitingForOrder)) is not null, "a waiting customer", 30);
        var before = waiting!.CurrentWaitTime;

        run.Host.Wait(3);

        // Patience falls by about one for each second: after three seconds the drop must be 3,
        // give or take a half.
        Assert.InRange(waiting.CurrentWaitTime, before - 3.5f, before - 2.5f);
    }

    [Fact]
    public void The_back_key_is_ignored_until_the_event_result_shows()
    {
        run.StartLevel(0, 1);
        run.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        UIManager.Instance.OnGameOver(true);
        // A few steps let the end of the level begin, but not its result, so the key falls in the
        // gap between them.
        run.Host.Step(3);
        run.Host.Key(Key.Escape);
        run.Host.Step(3);
        Assert.False(Constant.OnResultEventClosePressed);
        run.Until(() => run.Scene.EventResult!.IsOpen && !run.Scene.EventResult.IsAnimating, "the result", 20);
        run.Host.Wait(0.5f);
        run.Host.Key(Key.Escape);
        run.Host.Step(3);
        Assert.True(Constant.OnResultEventClosePressed);
    }

    [Fact]
    public void A_second_pause_keeps_the_first_backup_and_a_resume_without_a_pause_restores_nothing()
    {
        run.StartLevel(2, 7);
        run.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        var manager = UIManager.Instance;

        manager.CheckEventStatus(false);
        Assert.Equal(7, GameData.Instance.UserEventCurrentLevel);

        manager.CheckEventStatus(true);
        Assert.True(TavikConstant.IsEventPaused);
        Assert.Equal(5, GameData.Instance.UserEventCurrentLevel);
        // By now the save already stands at 5. A second backup would store that 5 over the first,
        // and the resume would restore 5 instead of 7.
        manager.CheckEventStatus(true);
        manager.CheckEventStatus(false);

        Assert.False(TavikConstant.IsEventPaused);
        Assert.Equal(7, GameData.Instance.UserEventCurrentLevel);
        Assert.Equal(1, GameData.Instance.GetEventLevelStarCount(2, 6));
    }

    [Fact]
    public void Nothing_moves_between_a_pause_and_its_resume()
    {
        run.StartLevel(0, 3);
        run.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        var spawner = run.Scene.Customers;
        UIManager.Instance.CheckEventStatus(true);
        // The state is put back to GAMEPLAY by hand, so the clock standing still below is owed to
        // the event's pause and not to the screen state.
        Constant.CurrentState = ScreenState.GAMEPLAY;
        var clock = spawner.getCurrentTime();
        run.Host.Step(120);
        Assert.Equal(clock, spawner.getCurrentTime());
        UIManager.Instance.CheckEventStatus(false);
        run.Host.Step(120);
        Assert.NotEqual(clock, spawner.getCurrentTime());
    }

    /// <summary>
    /// Events 1 and 2 share one scene and one machine designer, so both indexes must lead to the
    /// same result.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Resuming_play_gives_the_lodge_stations_the_power_ups_in_both_of_its_events(int eventIndex)
    {
        run.StartLevel(eventIndex, 29);
        run.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        var grill = EventMachineDeseigner2.Instance!.SteakMachines.First(m => !m.IsLocked);
        Assert.False(((Stove)grill).IsSuperStove);
        StationSeams.Current.PowerUpManager_IsPowerUpEnabled = id => id == POWERUP_ID.NO_BURN;

        UIManager.Instance.CheckEventMachinesForBoosters();

        Assert.True(((Stove)grill).IsSuperStove);
    }

    [Fact]
    public void The_lock_sign_of_the_skewer_grills_shows_in_the_winter_event_as_in_the_sweetheart_one()
    {
        run.StartLevel(1, 0);
        run.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 15);
        var grills = EventMachineDeseigner2.Instance!.SteakMachines;
        // Assert.All passes on an empty list, so this first makes sure that at least one grill is
        // locked.
        Assert.Contains(grills, g => g.IsLocked);
        Assert.All(grills.Where(g => g.IsLocked), g => Assert.True(((Stove)g).ShowsLocked));
    }

    public void Dispose() => run.Dispose();
}
