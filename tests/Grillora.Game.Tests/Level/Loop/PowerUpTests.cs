/*
 * Checks how power-ups are paid for and timed, when boosters open, and how the loader brings up a
 * level. WithStock prepares stock, selection and server clock before the level exists, and the
 * first step then lets the loader charge for what is selected. PowerUpManager holds the counts and
 * the free window, the game record holds the selection flags, and GameLoader.CheckPowerUps
 * connects them by spending one of a selected power-up. Both singletons are read while the
 * LevelPlay of the test is alive.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Level.Loop;

public class PowerUpTests
{
    /// <summary>
    /// Gives a level whose power-up has exactly the wanted stock and selection. The server clock is
    /// fixed at now, in milliseconds, so window results do not depend on real time.
    /// </summary>
    static LevelPlay WithStock(POWERUP_ID id, int stock, bool selected, long? windowStartedAgo = null, long now = 10_000_000) =>
        LevelPlay.Level(1, 0, before: g =>
        {
            g.Seams.RewardEngine_getServerCurrentMillis = () => now;
            var record = g.Game.gameData;
            var powerUps = PowerUpManager.Instance;
            // The call adds a difference, so the current count is subtracted first. With 2 owned
            // and 3 wanted it adds 1, and the amount turns negative when fewer are wanted.
            powerUps.AddPowerUpCount(id, stock - PowerUpManager.Count(id));
            record.PowerDontBurnIsActive = id == POWERUP_ID.NO_BURN && selected;
            record.PowerDoubleMoneyIsActive = id == POWERUP_ID.TIP && selected;
            record.PowerInstantCookIsActive = id == POWERUP_ID.INSTANT_COOK && selected;
            if (windowStartedAgo is { } ago)
            {
                // The window takes its start from the server clock. The clock is turned back by
                // ago while the window opens and then restored, which leaves a window that is
                // already ago old.
                g.Seams.RewardEngine_getServerCurrentMillis = () => now - ago;
                powerUps.EnablePowerUpForInfiniteTime();
                g.Seams.RewardEngine_getServerCurrentMillis = () => now;
            }
        });

    /// <summary>
    /// The payment happens in the first step, and a later CheckPowerUps must leave the count as it
    /// is. Spending stops at zero stock, but the selection alone decides whether the power-up acts.
    /// </summary>
    [Theory]
    [InlineData(POWERUP_ID.NO_BURN, 2, true, 1, true)]
    [InlineData(POWERUP_ID.TIP, 1, true, 0, true)] // the last one is spent and the power-up acts all level
    [InlineData(POWERUP_ID.INSTANT_COOK, 3, false, 3, false)]
    [InlineData(POWERUP_ID.NO_BURN, 0, true, 0, true)] // a selection without stock spends nothing, yet acts
    public void A_selected_power_up_is_paid_once_when_the_level_starts(POWERUP_ID id, int stock, bool selected, int left, bool acts)
    {
        using var game = WithStock(id, stock, selected);
        game.Step();
        var powerUps = PowerUpManager.Instance;
        Assert.Equal(left, PowerUpManager.Count(id));

        GameLoader.instance!.CheckPowerUps();
        Assert.Equal(left, PowerUpManager.Count(id));
        Assert.Equal(acts, powerUps.IsPowerUpEnabled(id));
    }

    /// <summary>
    /// The window is 600,000 ms long and its last millisecond still counts. At 540,500 ms 59.5
    /// seconds remain, shown as 00:59 because the fraction is dropped. A start 5 seconds in the
    /// future leaves 605 seconds, or 10:05.
    /// </summary>
    [Theory]
    [InlineData(600_000, true, "00:00")]
    [InlineData(600_001, false, "00:00")]
    [InlineData(540_500, true, "00:59")]
    [InlineData(-5_000, true, "10:05")] // a server clock behind the start counts as inside
    public void The_welcome_back_window_lasts_ten_minutes_and_spends_nothing(long startedAgo, bool runs, string left)
    {
        using var game = WithStock(POWERUP_ID.TIP, 2, selected: true, windowStartedAgo: startedAgo);
        game.Step();
        var powerUps = PowerUpManager.Instance;

        // Just TIP was selected, yet the open window also switches on NO_BURN and INSTANT_COOK.
        // SPEED_UP_CHEF stays off even inside it.
        Assert.Equal(runs, powerUps.IsPowerUpForInfiniteTimeEnable(POWERUP_ID.NO_BURN));
        Assert.Equal(runs, powerUps.IsPowerUpEnabled(POWERUP_ID.INSTANT_COOK));
        Assert.Equal(left, powerUps.GetPowerUpInfiniteTime(POWERUP_ID.TIP));
        // Inside the window the selected power-up is free and the stock stays 2. One millisecond
        // after it, the normal price of one applies. Either way it is marked as used for the
        // level.
        Assert.Equal(runs ? 2 : 1, PowerUpManager.Count(POWERUP_ID.TIP));
        Assert.True(GameLoader.PowerDoubleMoneyUsed);
        Assert.False(powerUps.IsPowerUpEnabled(POWERUP_ID.SPEED_UP_CHEF));
    }

    /// <summary>
    /// CheckPowerUps is called directly, as on resuming play. Switching the selection off and on
    /// again must not charge a second time in the same level, so the stock goes from 2 to 1 and
    /// stays there.
    /// </summary>
    [Fact]
    public void A_power_up_switched_on_during_a_pause_is_paid_when_play_resumes_and_only_once()
    {
        using var game = WithStock(POWERUP_ID.INSTANT_COOK, 2, selected: false);
        game.Step();
        game.Game.gameData.PowerInstantCookIsActive = true;

        GameLoader.instance!.CheckPowerUps();
        game.Game.gameData.PowerInstantCookIsActive = false;
        GameLoader.instance!.CheckPowerUps();
        game.Game.gameData.PowerInstantCookIsActive = true;
        GameLoader.instance!.CheckPowerUps();

        Assert.Equal(1, PowerUpManager.Count(POWERUP_ID.INSTANT_COOK));
    }

    [Fact]
    public void The_window_survives_a_relaunch_through_the_settings_store()
    {
        using var game = WithStock(POWERUP_ID.TIP, 0, selected: false, windowStartedAgo: 1000);
        var powerUps = PowerUpManager.Instance;
        var start = powerUps.PowerDoubleMoneyStartTime;
        // The value in memory is spoiled on purpose, so that the assertion can hold only if
        // LoadRms brings the start back from the store.
        powerUps.PowerDoubleMoneyStartTime = -1;

        powerUps.LoadRms();

        Assert.Equal(start, powerUps.PowerDoubleMoneyStartTime);
    }

    /// <summary>
    /// Opening depends on the unlocked level count of a particular area, given in the second
    /// column. The two lollipop rows pin its threshold: closed at 5 levels of area 1, open at 6.
    /// </summary>
    [Theory]
    [InlineData(BOOSTER_PACK_ID.LOLLIPOP, 1, 5, false)]
    [InlineData(BOOSTER_PACK_ID.LOLLIPOP, 1, 6, true)]
    [InlineData(BOOSTER_PACK_ID.NOBURN, 0, 13, true)]
    [InlineData(BOOSTER_PACK_ID.PESTRY, 1, 3, false)]
    [InlineData(BOOSTER_PACK_ID.SECOND_CHANCE, 0, 0, true)]
    public void Boosters_open_with_the_levels_opened(BOOSTER_PACK_ID id, int area, int unlocked, bool open)
    {
        using var game = LevelPlay.Level(1, 0);
        game.State.UnlockedLevels[area] = unlocked;
        Assert.Equal(open, PowerUpManager.Instance.IsBoosterUnlocked(id));
    }

    /// <summary>
    /// The checks sit either side of each moment: nothing asked at about 0.45 s, asked at 0.55 s
    /// with the panel still up, and the panel gone by 1.55 s. Customers must not start spawning
    /// while the objective is on screen.
    /// </summary>
    [Fact]
    public void The_loader_asks_for_the_objective_half_a_second_in_and_uncovers_the_room_at_one_and_a_half()
    {
        var asked = new List<int>();
        // Recording the screen state at the moment of the call proves both that the objective was
        // asked for once and that the game was already on the objective screen.
        using var game = LevelPlay.Level(1, 0, before: g => g.Seams.HudMenu_ShowObjective = () => asked.Add(Constant.currentState));
        game.Step();
        Assert.Equal(ScreenState.OBJECTIVE_SCREEN, game.Screen);
        game.Wait(0.45f);
        Assert.Empty(asked);
        game.Wait(0.1f);
        Assert.Equal([ScreenState.OBJECTIVE_SCREEN], asked);
        Assert.True(game.Scene.LoadingPanel.ActiveSelf);
        game.Wait(1f);
        Assert.False(game.Scene.LoadingPanel.ActiveSelf);
        Assert.False(game.Spawner.StartSpwaning);
        Assert.Equal(0, game.Spawner.SpawnCount);
    }
}
