/*
 * Checks the questions the game asks GameData about what the player may see or use: feature gates,
 * locked boosters, help flags, the rating popup, the replay hint, cross promotion and special
 * customers. Opened builds a game with a chosen number of open areas and levels for the gate
 * tests, and the others set the few fields they need on a new game. Seams record what would be
 * shown, and the store shows what was saved. Several answers are not pure reads: isRateUsAvailable
 * and CheckHearthlyInfo each move a counter, so the number and order of calls matter.
 */
using Grillora.Game.Level;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.State;

public class GateTests
{
    /// <summary>Seven areas of 25 levels, a key on the first; the first <paramref name="areas"/> open, and the given open level counts.</summary>
    static GameData Opened(StateRun game, int areas, params int[] openLevels)
    {
        // Every area has 25 levels of three sub-levels, and the K stands on the third sub-level of
        // the first level.
        var state = game.NewGame(StateRun.Levels([.. Enumerable.Repeat<string[]>(["..K", .. Enumerable.Repeat("...", 24)], 7)]));
        // An area opens through the key of the one before it, so n open areas take n - 1 keys. The
        // key counts as won with both the played status and the star, at index 2 where the K
        // stands.
        for (var area = 0; area < areas - 1; area++)
            state.gameData.areas[area].levelInfo[0].subLevelInfo[2] = new SUB_LEVEL_INFO { subLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED, starValue = 1 };
        // Areas beyond the given counts keep what the new game gave them.
        for (var area = 0; area < openLevels.Length; area++)
            state.gameData.areas[area].unlockedLevel = openLevels[area];
        return state;
    }

    /// <summary>
    /// Most gates come as rows on either side of their limit: upgrades are shut at 4 open levels of
    /// the first area and open at 5. Others vary the number of open areas: events need a third one,
    /// so the counts 15, 25, 2 pass with three areas and fail with two.
    /// </summary>
    public static TheoryData<string, Func<GameData, bool>, int, int[], bool> Gates => new()
    {
        { "upgrades", s => s.IsUpgradesEnabled, 1, [4], false },
        { "upgrades", s => s.IsUpgradesEnabled, 1, [5], true },
        { "map upgrades", s => s.IsUpgradesEnabledForMap, 1, [5], false },
        { "map upgrades", s => s.IsUpgradesEnabledForMap, 1, [6], true },
        { "special customers", s => s.IsIAPUnlocked, 1, [13], true },
        { "food truck", s => s.IsFoodTruckUnlocked, 1, [15, 9], false },
        { "food truck", s => s.IsFoodTruckUnlocked, 2, [15, 4], true },
        { "season", s => s.IsSeasonUnlocked, 2, [15, 10], true },
        { "welcome back", s => s.IsWelcomeBackUnlocked, 2, [15, 9], false },
        { "blessing", s => s.IsBlessingUnlocked, 2, [15, 12], true },
        { "daily tasks", s => s.IsDailyTaskUnlocked, 2, [15, 14], false },
        { "daily tasks", s => s.IsDailyTaskUnlocked, 2, [15, 15], true },
        { "events", s => s.IsEventUnlocked, 3, [15, 25, 1], false },
        { "events", s => s.IsEventUnlocked, 3, [15, 25, 2], true },
        { "events", s => s.IsEventUnlocked, 2, [15, 25, 2], false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_feature_opens_with_the_players_progress(string feature, Func<GameData, bool> gate, int areas, int[] openLevels, bool open)
    {
        using var game = StateRun.Start();

        Assert.True(open == gate(Opened(game, areas, openLevels)), feature);
    }

    [Theory]
    [InlineData(false, 3, false)]
    [InlineData(true, 2, false)]
    [InlineData(true, 3, true)]
    public void Unlimited_supplies_need_the_offer_open_and_its_timer_running(bool open, int status, bool unlimited)
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        Constant.IS_UNLIMITED_SUPPLY_6H_OPEN = open;
        // Only timer 16 reports the status under test. The others report 3, so a check of the
        // wrong timer would pass the row with status 2 and be caught.
        game.Seams.TimerRewardsEngine_CURRENCY_STATUS = timer => timer == 16 ? status : 3;

        Assert.Equal(unlimited, state.IsUnlimitedSupplyAvailable);
    }

    [Theory]
    [InlineData(3, ScreenState.MAP_SCREEN, "alert Locked Booster: Unlocks at level 21")]
    [InlineData(5, ScreenState.MAP_SCREEN, "alert Locked Booster: Unlocks at level 13")]
    [InlineData(9, ScreenState.GAMEPLAY, "toast Unlocks at level 19")]
    [InlineData(10, ScreenState.MAP_SCREEN, "")]
    public void A_locked_booster_names_the_level_that_opens_it(int pack, int screen, string shown)
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        Constant.CurrentState = screen;
        // Toasts and alerts go into one list, each with its own prefix, so the comparison also
        // shows which of the two was used and that nothing else was said.
        var said = new List<string>();
        game.Seams.Toaster_ShowToastMessage = text => said.Add("toast " + text);
        game.Seams.GameManager_OpenAlertPanel = (title, text, _) => said.Add($"alert {title}: {text}");

        state.OnLockObjectPressed(pack);

        Assert.Equal(shown, string.Concat(said));
    }

    [Fact]
    public void A_new_game_has_seen_no_help_and_boosters_without_one_count_as_seen()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();

        Assert.False(state.IsGameStartHelpCompleted || state.IsGameDustbinHelpCompleted || state.IsDailyTaskHelpCompleted);
        // Boosters 3 and 9 have no help of their own and read as seen from the start, whereas 4, 5
        // and 6 start unseen.
        Assert.Equal([true, false, false, false, true], new[] { 3, 4, 5, 6, 9 }.Select(state.IsBoosterHelpCompleted));
        state.setBoosterHelpCompleted(5, true);
        state.setBoosterHelpCompleted(9, false);
        Assert.True(state.IsBoosterHelpCompleted(5));
        // The false set on booster 9 above has no effect.
        Assert.True(state.IsBoosterHelpCompleted(9));
    }

    [Fact]
    public void Some_tutorial_flags_save_when_they_come_on_and_others_wait_for_the_next_save()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();

        // This flag only changes the record in memory; nothing is in the store yet.
        state.setGameTimerHelpCompleted(true);
        Assert.False(game.Store.HasKey(SaveEnvelope.StorageKey));
        // The upgrade flag saves only when it is turned on, so setting it to false writes nothing
        // either.
        state.setGameUpgrade1HelpCompleted(false);
        Assert.False(game.Store.HasKey(SaveEnvelope.StorageKey));
        state.setGameUpgrade1HelpCompleted(true);

        // Reads the store into a separate record, so the check sees what was written and not what
        // is in memory. The timer flag is there too, since the later save writes the whole record.
        var read = StateRun.BuiltRecord();
        read.ReadStored(game.Store.GetString(SaveEnvelope.StorageKey));
        var first = (ZELVANTA1_DATA)read.areas[0];
        Assert.True(first.GameUpgrade1HelpCompleted && first.GameTimerHelpCompleted);
    }

    [Fact]
    public void A_new_area_popup_outside_the_built_in_areas_still_reports_the_area()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        var reported = new List<int>();
        game.Seams.CustomAnalytics_NewAreaUnlocked = reported.Add;

        state.setNewAreaUnlockPopupShown(2);
        // The areas are 0 to 6. Area 7 has nowhere to keep the flag and goes on reading as not
        // shown, yet the report is sent.
        state.setNewAreaUnlockPopupShown(7);

        Assert.Equal([false, false, true, false, false, false, false, false], Enumerable.Range(0, 8).Select(state.IsNewAreaUnlockPopUpShown));
        Assert.Equal([2, 7], reported);
    }

    [Fact]
    public void Once_activated_the_rating_is_asked_on_the_first_call_then_every_third()
    {
        using var game = StateRun.Start();
        var state = game.NewGame(StateRun.Levels([.. Enumerable.Repeat<string[]>([.. Enumerable.Repeat("...", 10)], 7)]));
        var levels = LevelDesigner.Instance;

        levels.LevelIndex = 6;
        // Level index 6 is one short of the limit, and a refusal there must not activate the
        // rating either.
        Assert.False(state.isRateUsAvailable());
        Assert.False(GameData.rateActivated);

        levels.LevelIndex = 7;
        // Calls 1, 4 and 7 ask. ToList runs the seven calls once, here; left lazy, every pass over
        // the sequence would move the counter on.
        var asked = Enumerable.Range(0, 7).Select(_ => state.isRateUsAvailable()).ToList();

        Assert.Equal([true, false, false, true, false, false, true], asked);
        // The seventh call asked, and the counter is then 1, as it is after the first call.
        Assert.Equal(("True", "1"), (game.Store.GetString(GameData.RateActivatedKey), game.Store.GetString(GameData.RateCounterKey)));
    }

    [Fact]
    public void The_rating_is_not_counted_right_after_its_popup_nor_asked_once_the_player_rated()
    {
        using var game = StateRun.Start();
        var state = game.NewGame(StateRun.Levels([.. Enumerable.Repeat<string[]>([.. Enumerable.Repeat("...", 10)], 7)]));
        LevelDesigner.Instance.LevelIndex = 9;
        Assert.True(state.isRateUsAvailable());

        // Going through the rating screen and on to the result screen puts the game in the state
        // just after the popup, where the next call must neither ask nor count.
        Constant.CurrentState = ScreenState.RATE_US_SCREEN;
        Constant.CurrentState = ScreenState.RESULT_SCREEN;
        Assert.False(state.isRateUsAvailable());
        Assert.Equal(1, GameData.rateCounter);

        state.SetRateNever();
        GameData.rateCounter = 0;
        Assert.False(state.isRateUsAvailable());
        Assert.Equal("True", game.Store.GetString(GameData.RateNeverKey));
    }

    /// <summary>
    /// An even counter with a loss shows the hint and an odd one does not. The last row has an even
    /// counter but no loss, so the loss alone decides it.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    public void The_replay_hint_shows_after_a_loss_on_every_other_launch(int launches, bool lost, bool shown)
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        state.hintCounter = launches;
        state.CheckForHint = lost;

        Assert.Equal(shown, state.IsHintPopUpAvailable);
        // The switch overrides the counter and the loss, also in the row where the hint was due.
        state.HintEnabeled = false;
        Assert.False(state.IsHintPopUpAvailable);
    }

    /// <summary>
    /// The expected ids are 0 for the first game and 1 for the second. They alternate when both or
    /// neither are installed; with one installed, the other is shown all the time.
    /// </summary>
    [Theory]
    [InlineData(new[] { "first", "second" }, new[] { 0, 1, 0, 1 })]
    [InlineData(new[] { "first" }, new[] { 1, 1, 1, 1 })]
    [InlineData(new[] { "second" }, new[] { 0, 0, 0, 0 })]
    [InlineData(new string[0], new[] { 0, 1, 0, 1 })]
    public void The_cross_promotion_takes_turns_and_skips_a_game_that_is_installed(string[] installed, int[] advertised)
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        // The package names come from the settings of the run, so these have to be in place before
        // the first CheckHearthlyInfo call.
        game.Run.Locals.Set(Grillora.Platform.AppSettings.FromJson("""
            { "PassPhrase": "GrilloraKey@spoon", "CrossPromo": { "FirstGamePackage": "first", "SecondGamePackage": "second" } }
            """));
        game.Seams.Device_InstalledPackages = () => installed;

        // Select is lazy: the four calls happen when the first assertion below goes through the
        // sequence, so the check of the stored counter has to come after it.
        var shown = Enumerable.Range(0, 4).Select(_ =>
        {
            state.CheckHearthlyInfo();
            return TavikConstant.CROSS_PROMO_ID;
        });

        Assert.Equal(advertised, shown);
        // The counter is the same in all four rows, so it moves on even when the game whose turn
        // it is gets skipped.
        Assert.Equal("3", game.Store.GetString(GameData._CrossPromoCounter));
    }

    [Fact]
    public void A_rewarded_sibling_game_counts_as_present_and_is_saved()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();

        // One call marks the game as both present and rewarded and also writes the save.
        state.SaveBazzleInfo(true);

        Assert.True(state.IsBazzleGamePresent && state.IsBazzleGameRewarded);
        Assert.True(game.Store.HasKey(SaveEnvelope.StorageKey));
        state.CheckHearthlyInfo();
        Assert.Equal(0, TavikConstant.CROSS_PROMO_ID);
    }

    [Fact]
    public void Achievements_wait_for_their_popup_in_order_for_the_run_only()
    {
        var first = StateRun.Start();
        var state = first.NewGame();
        state.addAchievementPopUpIndex(4);
        state.addAchievementPopUpIndex(1);
        // The order is that of adding, not of the index.
        Assert.Equal([4, 1], state.getAchievementIndexList());

        using var game = first.Relaunch();
        Assert.Empty(game.NewGame().getAchievementIndexList());
    }

    [Fact]
    public void Special_customers_are_owned_one_by_one()
    {
        using var game = StateRun.Start();
        var state = game.NewGame();
        // Customers 0 and 4 lie outside the range that can be owned, and setting them is ignored
        // without an error.
        foreach (var customer in new[] { 0, 1, 2, 3, 4 })
            state.SetIapCustomerPurchased(customer, true);
        Assert.Equal([false, true, true, true, false], Enumerable.Range(0, 5).Select(state.IsIapCustomerPurchased));
        // The three customers are not enough: the dance party girl has a setter of her own and is
        // needed for the whole set.
        Assert.False(state.IsAllCustomerPurchased);

        state.setDancePartyGirlPurchased(true);
        Assert.True(state.IsAllCustomerPurchased);
    }
}
