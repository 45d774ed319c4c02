/*
 * Plays the way from launch or hub into the breakfast level with taps and frame steps, and checks
 * when a supply is spent, spared, given back or refilled. AtTheHub, Manager and
 * OpenFirstStartPopup set the scene, and the other test classes of this namespace build on them,
 * so a change there reaches beyond this class. The tests change game state inside game.In and then
 * step frames, because popups, scene changes and returned supplies only show after the game has
 * run on.
 */
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelStart;
using Grillora.Game.LevelUi;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelStart;

/// <summary>The road from the map into a level: the first screen, the start popup and its Start, the supplies.</summary>
public class StartRoadTests
{
    /// <summary>
    /// Writes the language pref before the game starts, so the logo does not stop at the language
    /// popup that an empty folder brings up. The caller's action runs after that write and can
    /// therefore override it. Startup work has to finish before the arrival on the map. The caller
    /// owns the returned game and disposes it.
    /// </summary>
    internal static ShellGame AtTheHub(Action<Grillora.Engine.Run>? before = null)
    {
        var game = ShellGame.Launch(Languages.English, run =>
        {
            GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True");
            before?.Invoke(run);
        });
        game.FinishStartupWork();
        game.ArriveOnTheMap();
        return game;
    }

    /// <summary>
    /// Takes Instance as non-null, so call it only once the hub has been reached.
    /// </summary>
    internal static GameManager Manager(ShellGame game) => game.In(() => GameManager.Instance!);

    /// <summary>Opens the first level's start popup from the hub and lets it settle; the hub's manager, for what follows.</summary>
    internal static GameManager OpenFirstStartPopup(ShellGame game)
    {
        var manager = Manager(game);
        game.In(() =>
        {
            manager.OpenTargetLevelPanel(0, 0);
            return 0;
        });
        game.Host.Step(20);
        return manager;
    }

    /// <summary>
    /// Needs both the scene type and the index to match, so another restaurant does not count, and
    /// neither does a moment without a current scene.
    /// </summary>
    static bool InTheBreakfastLevel(ShellGame game) => game.Run.Scenes.Current is RestaurantScene { Index: SceneIds.FirstRestaurant };

    [Fact]
    public void From_an_empty_folder_the_logo_leads_to_the_first_screen_whose_bar_starts_the_first_level_by_itself()
    {
        // Launches without AtTheHub, whose stored language pref would skip the popup this test has
        // to go through.
        using var game = ShellGame.Launch();
        game.FinishStartupWork();
        // Waits for the popup to stop moving as well as to open, so the taps below aim at rows
        // that are at rest.
        game.StepUntil(() => game.Run.Scenes.Current is LogoScene { LanguagePopup.IsOpen: true, LanguagePopup.IsAnimating: false }, what: "the language popup");
        var popup = game.Logo.LanguagePopup;
        game.Host.Tap(popup.Rows[Languages.English]);
        game.Host.Tap(popup.UseButton);
        game.StepUntil(() => game.Run.Scenes.Current is HubScene { IsReady: true }, what: "the hub");
        var manager = Manager(game);
        // The hub shows the first screen on arrival from the logo, with its bar at the start.
        game.StepUntil(() => manager.FaceBookPopOpen, 1, "the first screen");
        var first = manager.FirstScreen;
        Assert.True(game.In(() => manager.AnyPopUpOpen));
        Assert.False(first.PlayPressed);
        // Kept for the comparison at the end: a level started by the bar must leave the supply
        // count as it was.
        var supplies = game.In(() => GameData.Instance.ENERGY);

        // Once the loading screen has gone, it fills by a step a frame and starts play by itself on the 81st.
        game.StepUntil(() => game.Run.Scenes.FindFirst<LoadingPanel>() is not { IsGone: false }, 5, "the loading screen leaving");
        Assert.Equal(FbLoginPopUp.StartWidth, first.currentWidth);
        // Counts the steps left to the full width, rounded up because a last partial step still
        // takes a frame. The two checks sit on either side of that count: were it 81, Play must be
        // unpressed after 79 frames and pressed after 82.
        var frames = (int)MathF.Ceiling((FbLoginPopUp.FullWidth - first.currentWidth) / FbLoginPopUp.Step);
        game.Host.Step(frames - 2);
        Assert.False(first.PlayPressed);
        game.Host.Step(3);
        Assert.True(first.PlayPressed);
        game.StepUntil(() => InTheBreakfastLevel(game), what: "the breakfast level");

        Assert.Equal(supplies, game.In(() => GameData.Instance.ENERGY));
        Assert.Equal((0, 0, 0), game.In(() => (LevelDesigner.Instance.AreaIndex, LevelDesigner.Instance.LevelIndex, LevelDesigner.Instance.SubLevelIndex)));
    }

    [Fact]
    public void Start_spends_one_supply_once_however_often_it_is_pressed_and_a_won_level_gives_it_back()
    {
        using var game = AtTheHub();
        var manager = OpenFirstStartPopup(game);
        var start = manager.TargetPanel;
        Assert.True(start.ActiveInHierarchy);
        Assert.Equal(ScreenState.START_SCREEN, game.In(() => Constant.currentState));
        var full = game.In(() => GameData.Instance.EnergyMaxValue);
        Assert.Equal(full, game.In(() => GameData.Instance.ENERGY));

        // Presses twice in a row and once more after a further frame, so a repeat is caught both
        // straight away and when the start is already under way.
        game.Host.Tap(start.StartButton);
        game.Host.Tap(start.StartButton);
        game.Host.Step();
        game.Host.Tap(start.StartButton);

        Assert.Equal(full - 1, game.In(() => GameData.Instance.ENERGY));
        Assert.True(game.In(() => GameData.IsEnergyDeductedForPlay));
        // The log shows how often Start went through. Single fails on no such line as well as on
        // two, so it also proves that the first press counted.
        Assert.Single(game.Lines, l => l == "Target Screen called At 5");
        game.StepUntil(() => InTheBreakfastLevel(game), what: "the breakfast level");
        Assert.Equal(1, game.In(() => GameData.Instance.LevelStartCount(0, 0, 0)));
        Assert.Equal("1", game.Prefs.GetString("lastLevelIndex"));

        // The level may open on its objective screen or go straight to play, and either one means
        // it is running.
        game.StepUntil(() => Constant.currentState == ScreenState.GAMEPLAY || Constant.currentState == ScreenState.OBJECTIVE_SCREEN, what: "the level under way");
        game.In(() =>
        {
            // Reaches the level's full target before the level is ended as won. The supply count
            // then has to climb from full - 1 back to full within the eight seconds.
            Constant.AddLevelTarget(LevelDesigner.Instance.MaxLevelTarget);
            UIManager.Instance.OnGameOver(true);
            return 0;
        });
        game.StepUntil(() => GameData.Instance.ENERGY == full, seconds: 8, what: "the supply given back");
    }

    [Fact]
    public void The_start_popups_share_button_opens_the_invite_over_it_and_its_invite_copies_the_link()
    {
        using var game = AtTheHub();
        var manager = OpenFirstStartPopup(game);
        var start = manager.TargetPanel;

        game.Host.Tap(start.ShareButton);
        game.StepUntil(() => manager.SharePanelOpen, 1, "the invite popup");
        game.Host.Wait(0.4f);
        game.Host.Tap(game.In(() => manager.SharePanel.InviteText));

        // Reads the text last handed to sharing and looks only for the inviter key, so the rest of
        // the wording can change freely.
        var shared = game.In(() => Grillora.Game.Online.Backend.NativeSharing.getInstance().LastShared);
        Assert.Contains("InvitedBy=", shared);
        Assert.True(start.ActiveInHierarchy);
    }

    [Fact]
    public void During_an_unlimited_supplies_window_Start_spends_nothing_even_with_none_held()
    {
        var reminders = 0;
        using var game = AtTheHub();
        var manager = Manager(game);
        game.In(() =>
        {
            var data = GameData.Instance;
            // Marks the new player's one-time refill as already done. Without it, opening the
            // start popup this low on supplies would fill them up and spoil the empty count the
            // test needs.
            data.setEnergyRefillCompleted(true);
            data.SubEnergy(data.ENERGY);
            Constant.IS_UNLIMITED_SUPPLY_1H_OPEN = true;
            StateSeams.Current.TimerRewardsEngine_CURRENCY_STATUS = timer => timer == 7 ? 3 : 0;
            // Counts cancelled notifications. Start must leave the count at 0 here, as it spends
            // no supply.
            StateSeams.Current.LocalNotificationManager_CancelNotification = _ => reminders++;
            manager.OpenTargetLevelPanel(0, 0);
            return 0;
        });
        game.Host.Step(20);

        game.Host.Tap(manager.TargetPanel.StartButton);

        Assert.True(manager.PlayingStarted);
        Assert.False(manager.EnergyPopOpen);
        Assert.Equal(0, reminders);
        game.StepUntil(() => InTheBreakfastLevel(game), what: "the breakfast level");
        Assert.Equal(0, game.In(() => GameData.Instance.ENERGY));
        // The flag stays down because nothing was taken, even though the level did start.
        Assert.False(game.In(() => GameData.IsEnergyDeductedForPlay));
    }

    [Fact]
    public void Without_supplies_Start_opens_the_supplies_popup_and_nothing_else()
    {
        using var game = AtTheHub();
        var manager = Manager(game);
        game.In(() =>
        {
            var data = GameData.Instance;
            // Rules out the one-time refill, so the popup really opens with no supplies.
            data.setEnergyRefillCompleted(true);
            data.SubEnergy(data.ENERGY);
            manager.OpenTargetLevelPanel(0, 0);
            return 0;
        });
        game.Host.Step(20);

        game.Host.Tap(manager.TargetPanel.StartButton);
        game.Host.Step(20);

        Assert.True(manager.EnergyPopOpen);
        Assert.False(manager.PlayingStarted);
        Assert.True(manager.GetEnergyScreen().ActiveInHierarchy);
        Assert.Equal(0, game.In(() => GameData.Instance.ENERGY));
        // Runs 120 more frames to show that no level start was merely delayed: the hub must still
        // be the current scene.
        game.Host.Step(120);
        Assert.IsType<HubScene>(game.Run.Scenes.Current);
    }

    [Fact]
    public void A_new_player_low_on_supplies_gets_them_filled_once_with_the_gift_notice()
    {
        using var game = AtTheHub();
        var manager = Manager(game);
        game.In(() =>
        {
            // Leaves 2 of 5, which is low enough to bring the gift when the start popup opens.
            GameData.Instance.SubEnergy(3);
            manager.OpenTargetLevelPanel(0, 0);
            return 0;
        });
        game.Host.Step(20);
        Assert.True(manager.SupplyGiftOpen);
        var data = game.In(() => GameData.Instance);
        Assert.Equal(data.EnergyMaxValue, data.ENERGY);
        Assert.True(data.IsEnergyRefillCompleted);
        game.Host.Tap(manager.SupplyGiftPanel.Sure);
        Assert.False(manager.SupplyGiftOpen);

        game.In(() =>
        {
            // Leaves 1 of 5, fewer than the 2 that brought the gift. The frames that follow must
            // neither fill the supplies nor show the notice again.
            data.SubEnergy(4);
            return 0;
        });
        game.Host.Step(20);
        Assert.Equal(1, data.ENERGY);
        Assert.False(manager.SupplyGiftOpen);
    }

    /// <summary>
    /// Times round to the nearest second, not always up or down: 89.6 reads 90 and 150.4 reads 150.
    /// A time below zero reads 0.
    /// </summary>
    [Theory]
    [InlineData(90f, "90")]
    [InlineData(89.6f, "90")]
    [InlineData(150.4f, "150")]
    [InlineData(-3f, "0")]
    public void A_level_time_reads_in_whole_seconds(float seconds, string shown) => Assert.Equal(shown, StartScreen.TimeText(seconds));
}
