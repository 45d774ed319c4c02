/*
 * Covers the discard menu, which sets how many taps throw a dish away, and the stations whose
 * visits leave the dishes alone. The menu tests open it through OpenMenu in a chosen screen state,
 * because Onclose picks its behaviour from that state. The choice is checked both in the saved
 * game data and through Machine.MaxDeleteCount, the value that stations count taps against. The
 * station tests add their nodes to the Kitchen by hand and compare the recorded sounds and chef
 * visits.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Stations;

public class DiscardTests
{
    /// <summary>
    /// The menu joins the current scene and the screen state is set before Open runs. The wait then
    /// lets the opening play out, so callers get a menu that can be tapped.
    /// </summary>
    static DiscardMenu OpenMenu(Kitchen k, int state = ScreenState.DISCARD_MENU)
    {
        var menu = new DiscardMenu();
        k.Host.Run.Scenes.Current!.Add(menu);
        k.SetScreen(state);
        menu.Open();
        k.Wait(0.3f);
        return menu;
    }

    /// <summary>
    /// A saved 0 stands for no choice yet and must read as 2, with the double tap ticked.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_menu_ticks_the_saved_choice_and_a_missing_one_reads_as_double_tap(int saved, bool triple)
    {
        using var k = new Kitchen();
        GameData.Instance.gameData.MaxDeleteCount = saved;

        var menu = OpenMenu(k);

        Assert.Equal(!triple, menu.DoubleTapTick.ActiveSelf);
        Assert.Equal(triple, menu.TripleTapTick.ActiveSelf);
        Assert.Equal(triple ? 3 : 2, Machine.MaxDeleteCount);
        Assert.Same(menu, DiscardMenu.Instance);
    }

    [Theory]
    [InlineData(Languages.English, "Discard Mode", "DOUBLE TAP", "Taps on a dish that throw it away")]
    [InlineData(Languages.German, "Wegwerfmodus", "DOPPELTIPPEN", "Tipper auf ein Gericht zum Wegwerfen")]
    [InlineData(Languages.Japanese, "廃棄モード", "ダブルタップ", "料理を捨てるタップの回数")]
    public void The_menu_speaks_the_players_language(string language, string title, string doubleTap, string hint)
    {
        using var k = new Kitchen();
        // The language has to be set before the menu is built and opened; a switch while it is
        // open is not covered here.
        Localise.selectLanguage(language);

        var menu = OpenMenu(k);

        Assert.Equal(title, menu.Ribbon!.Text);
        Assert.Equal(doubleTap, menu.DoubleTapText.Text);
        Assert.Equal(hint, menu.DiscardModeText.Text);
    }

    [Fact]
    public void Choosing_triple_tap_makes_three_taps_throw_a_dish_away_and_a_second_press_keeps_it()
    {
        using var k = new Kitchen();
        var menu = OpenMenu(k);

        k.Tap(menu.TripleTapButton);
        // The second press shows that the buttons select and do not toggle: the count stays 3 and
        // the tick stays on.
        k.Tap(menu.TripleTapButton);

        Assert.Equal(3, GameData.Instance.gameData.MaxDeleteCount);
        Assert.True(menu.TripleTapTick.ActiveSelf);
        Assert.False(menu.DoubleTapTick.ActiveSelf);
        k.Tap(menu.DoubleTapButton);
        // This reads the count through Machine, so it also proves that the new choice reaches the
        // stations without a restart.
        Assert.Equal(2, Machine.MaxDeleteCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_in_a_level_goes_back_to_play_and_puts_the_power_ups_back(bool withSound)
    {
        using var k = new Kitchen();
        var menu = OpenMenu(k);
        var boosters = 0;
        k.Seams.UIManager_CheckMachinesForBoosters = () => boosters++;
        // Time is stopped first, so the later check for 1 proves that closing sets the clock
        // running again.
        k.Host.Run.Clock.TimeScale = 0;
        k.Sounds.Clear();

        menu.Onclose(withSound);
        k.Wait(0.2f);

        Assert.Equal(ScreenState.GAMEPLAY, Constant.currentState);
        Assert.Equal(1, boosters);
        Assert.Equal(1, k.Host.Run.Clock.TimeScale);
        Assert.Equal(withSound, k.Sounds.Contains(StationSound.BUTTON_PRESS_SOUND));
        Assert.False(menu.ActiveSelf);
    }

    [Fact]
    public void A_close_in_a_level_outside_the_discard_state_does_nothing()
    {
        using var k = new Kitchen();
        var menu = OpenMenu(k, ScreenState.PAUSE_SCREEN);

        // The state is neither the discard menu nor the map, so the call must leave both the state
        // and the open menu as they were.
        menu.Onclose(true);

        Assert.Equal(ScreenState.PAUSE_SCREEN, Constant.currentState);
        Assert.True(menu.IsOpen);
    }

    [Fact]
    public void On_the_hub_the_hub_closes_the_menu_and_the_screen_state_stays()
    {
        using var k = new Kitchen();
        var menu = OpenMenu(k, ScreenState.MAP_SCREEN);
        DiscardMenu? closedByHub = null;
        // The seam stands in for the hub. It only notes which menu it was handed, so the screen
        // state could change here through Onclose alone.
        k.Seams.GameManager_CloseDiscardPopup = m => closedByHub = m;

        menu.Onclose(true);

        Assert.Same(menu, closedByHub);
        Assert.Equal(ScreenState.MAP_SCREEN, Constant.currentState);
    }
}

public class IdleStationTests
{
    [Fact]
    public void The_dustbin_answers_a_tap_but_refuses_one_while_its_squash_runs()
    {
        using var k = new Kitchen();
        var bin = new Dustbin { Position = new System.Numerics.Vector2(640, 200) };
        k.Builder.Add(bin);
        bin.Init(false, 0);
        k.Sounds.Clear();

        k.PressTogether(bin);
        // The second press lands one step after the first, while the squash still runs, so it must
        // add neither a sound nor a visit.
        k.PressTogether(bin);

        Assert.Equal([StationSound.FOOD_CLICK_SOUND], k.Sounds);
        Assert.Equal([bin], k.Chef.Visits);
    }

    [Fact]
    public void The_storage_spot_and_the_topping_tray_take_taps_and_their_visits_change_nothing()
    {
        using var k = new Kitchen();
        // An omelette lies on the first plate so that the tomato visit has a dish it could wrongly
        // change.
        k.CookOmelette();
        var spot = new StorageHandler { Position = new System.Numerics.Vector2(400, 200) };
        var tomato = new OmletFryerToppingIngredientScript { Position = new System.Numerics.Vector2(800, 200), IngredientId = INGREDIENTS_IDS.A_TOMATO };
        k.Builder.Add(spot);
        k.Builder.Add(tomato);
        spot.Init(false, 0);
        tomato.Init(false, 0);
        k.Sounds.Clear();

        k.Tap(spot);
        k.Tap(tomato);

        Assert.Equal([StationSound.FOOD_CLICK_SOUND, StationSound.FOOD_CLICK_SOUND], k.Sounds);
        Assert.Equal(StorageHandler.EMPTY, spot.StorageState);
        Assert.Equal(RECEIPE_ID.A_OMLET, k.Plate(0).RecObject.id);
    }

    /// <summary>
    /// The look is not simply the level: bread at level 3 gives look 2 and at -1 gives look 0,
    /// while grapes stay at 0 even at level 2. The id cast from 81 gives -1 instead of a look.
    /// </summary>
    [Theory]
    [InlineData(INGREDIENTS_IDS.A_BREAD, 0, 0)]
    [InlineData(INGREDIENTS_IDS.A_BREAD, 1, 1)]
    [InlineData(INGREDIENTS_IDS.A_BREAD, 3, 2)]
    [InlineData(INGREDIENTS_IDS.A_BREAD, -1, 0)]
    [InlineData(INGREDIENTS_IDS.E_GRAPES, 2, 0)]
    [InlineData((INGREDIENTS_IDS)81, 0, -1)]
    public void An_ingredient_picture_shows_the_look_of_its_upgrade_level(INGREDIENTS_IDS id, int level, int look) =>
        Assert.Equal(look, IngredientDish.LookOf(id, level));
}
