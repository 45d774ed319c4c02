/*
 * Checks what SetGameData does with the JSON of a save fetched from elsewhere: replace the local
 * record and move the map, or leave all as it was. FetchedSave builds such JSON by changing the
 * live record through OpenAreas and AddGems, taking its text and reading the local text back. The
 * tests then set the local state, run the restore and look at the gems, the area index and the
 * seams that stand for the level manager. The flag WaitForDataFetch is on during a restore and has
 * to be off again however it ends. The last test covers ResetHud and its chest counter.
 */
using Grillora.Game.Level;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.State;

public class CloudRestoreTests
{
    /// <summary>Seven one-level areas, each with its key on the last sub-level.</summary>
    static GameData Game(StateRun game) => game.NewGame(StateRun.Levels([.. Enumerable.Repeat<string[]>(["..K"], 7)]));

    /// <summary>The keys of the first <paramref name="areas"/> - 1 areas won, so that many areas are open.</summary>
    static void OpenAreas(GameData state, int areas)
    {
        // Runs over all seven areas rather than just the open ones, so a later call with a smaller
        // count closes again what an earlier call opened.
        for (var area = 0; area < 7; area++)
        {
            var record = state.gameData.areas[area];
            var open = area < areas;
            record.unlockedLevel = open ? 1 : 0;
            // The newest open area gets no star. With areas = 3, areas 0 and 1 have their key,
            // area 2 is open without it and areas 3 to 6 are locked.
            record.levelInfo[0].subLevelInfo[2] = new SUB_LEVEL_INFO
            {
                subLevelStatus = open ? LEVEL_STATUS.UNLOCKED_PLAYED : LEVEL_STATUS.LOCKED,
                starValue = open && area < areas - 1 ? 1 : 0,
            };
        }
    }

    /// <summary>The JSON of a save with that many areas open and some gems, made from the record and then undone.</summary>
    static string FetchedSave(GameData state, int areas, double gems)
    {
        var local = state.gameData.getJsonObject().ToJson();
        OpenAreas(state, areas);
        // AddGems takes a change, not a total, so the difference brings the count to exactly the
        // wanted number.
        state.AddGems(gems - state.GEM);
        var fetched = state.gameData.getJsonObject().ToJson();
        Assert.Equal(SaveReadOutcome.Read, state.gameData.ReadJson(local));
        state.ResetValues();
        return fetched;
    }

    /// <summary>
    /// The second world begins at area index 4. Going from 1 to 5 open areas moves the newest index
    /// from 0 to 4 and crosses over; 5 to 7 moves it from 4 to 6 and does not.
    /// </summary>
    [Theory]
    [InlineData(1, 5, true)] // from the first world into the second
    [InlineData(4, 6, true)]
    [InlineData(5, 7, false)] // already in the second world
    [InlineData(1, 3, false)]
    public void A_fetched_save_replaces_the_local_one_and_the_map_moves_to_the_newest_area(int before, int after, bool newWorld)
    {
        using var game = StateRun.Start();
        var state = Game(game);
        var fetched = FetchedSave(state, after, gems: 321);
        OpenAreas(state, before);
        var worlds = new List<int>();
        game.Seams.LevelManager_GoToWorld = worlds.Add;
        var waitedDuring = false;
        // Samples the flag while the restore is running, since by the time SetGameData returns it
        // is off again.
        game.Seams.LevelManager_Reset = () => waitedDuring = TavikConstant.WaitForDataFetch;

        state.SetGameData(fetched);

        Assert.Equal(321, state.GEM);
        Assert.Equal(after - 1, LevelDesigner.Instance.AreaIndex);
        Assert.Equal(after - 1, state.CurrentArea);
        Assert.Equal(0, GameData.SelectionLevel);
        Assert.Equal(newWorld, TavikConstant.NewWorldIsOpening);
        Assert.Equal(newWorld ? [1] : [], worlds);
        Assert.True(waitedDuring);
        Assert.False(TavikConstant.WaitForDataFetch);
        // The restored record must also have been written to the store, in a form that reads,
        // without a separate saveData call.
        Assert.Equal(SaveReadOutcome.Read, GAME_DATA.CheckStored(game.Store.GetString(SaveEnvelope.StorageKey)));
    }

    [Theory]
    [InlineData("{\"CurrentArea\": 3, ")]
    [InlineData("[]")]
    [InlineData("{\"GAME_GEMS\": \"not enciphered\"}")]
    public void A_fetched_save_that_does_not_read_leaves_the_local_state_and_the_map_waits_no_more(string fetched)
    {
        using var game = StateRun.Start();
        var state = Game(game);
        state.AddGems(10);
        var local = state.gameData.getJsonObject().ToJson();

        state.SetGameData(fetched);

        Assert.Equal(local, state.gameData.getJsonObject().ToJson());
        // A new game starts with 50 gems, so 60 is that plus the 10 added above.
        Assert.Equal(60, state.GEM);
        Assert.False(TavikConstant.WaitForDataFetch);
    }

    [Fact]
    public void A_restore_that_fails_midway_still_lets_the_map_go_on()
    {
        using var game = StateRun.Start();
        var state = Game(game);
        var fetched = FetchedSave(state, 2, gems: 80);
        // The throw comes from inside the restore. It must reach the caller, yet the flag still
        // has to be cleared on the way out.
        game.Seams.LevelManager_Reset = () => throw new InvalidOperationException("no map");

        Assert.Throws<InvalidOperationException>(() => state.SetGameData(fetched));

        Assert.False(TavikConstant.WaitForDataFetch);
    }

    [Fact]
    public void The_hud_reset_refreshes_the_chest_counter_of_the_current_or_the_last_chest()
    {
        using var game = StateRun.Start();
        var state = Game(game);
        var counters = new List<(int, int)>();
        game.Seams.ChestDeseigner_Exists = () => true;
        game.Seams.LevelManager_Exists = () => true;
        game.Seams.LevelManager_SetText = (area, level) => counters.Add((area, level));
        game.Seams.ChestDeseigner_getChestAreaIndex = () => 1;
        game.Seams.ChestDeseigner_getChestCurrentLevelIndex = () => 9;
        game.Seams.ChestDeseigner_GetLastChestAreaIndex = () => 6;
        game.Seams.ChestDeseigner_GetLastChestLevelIndex = () => 39;
        var allRewarded = false;
        // The lambda reads the variable at each call, so setting it to true below changes the
        // answer for the second reset.
        game.Seams.ChestDeseigner_IsAllChestRewarded = () => allRewarded;
        var hud = GameData.HudVersion;

        state.ResetHud();
        allRewarded = true;
        state.ResetHud();

        Assert.Equal([(1, 9), (6, 39)], counters);
        // HudVersion is static and may start at some other number, so it is compared with the
        // value read before the resets.
        Assert.True(GameData.HudVersion > hud);
    }
}
