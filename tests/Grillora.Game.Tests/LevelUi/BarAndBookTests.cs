/*
 * Checks the two kinds of progress bar and the recipe book of a level. The bars are built on their
 * own and fed values, while the book is the one on the level's canvas, opened by tapping its HUD
 * button and read through its entries, its page and the run state. The chosen dish is kept per
 * area in Constant.CurrentSelectedRecipe, which is how it outlives a closed book.
 */
using Grillora.Engine;
using Grillora.Engine.Widgets;
using Grillora.Game.Level.Ids;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;
using TimeBar = Grillora.Game.LevelUi.ProgressBar;

namespace Grillora.Game.Tests.LevelUi;

public class BarAndBookTests
{
    /// <summary>
    /// The width is the unspent share of the time: 2.5 of 10 leaves 0.75 of maxRect, and a full 10
    /// leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2.5f, 0.75f)]
    [InlineData(10f, 0f)]
    public void A_time_bar_shrinks_as_its_time_grows(float time, float share)
    {
        using var level = new LevelScreens();
        var bar = new TimeBar(new System.Numerics.Vector2(204, 24));
        bar.setCurrentWidth(time, 10);
        Assert.Equal(bar.maxRect.Width * share, bar.Width, 3);
    }

    /// <summary>
    /// A type that matches none of the three colours, such as 3 here, shows no fill at all.
    /// </summary>
    [Theory]
    [InlineData(TimeBar.RED, new[] { false, true, false })]
    [InlineData(TimeBar.YELLOW, new[] { false, false, true })]
    [InlineData(3, new[] { false, false, false })]
    public void A_time_bar_shows_only_the_fill_of_its_colour(int type, bool[] shown)
    {
        using var level = new LevelScreens();
        var bar = new TimeBar(new System.Numerics.Vector2(204, 24)) { BarType = type };
        Assert.Equal(shown, new[] { bar.IsShowing(TimeBar.GREEN), bar.IsShowing(TimeBar.RED), bar.IsShowing(TimeBar.YELLOW) });
    }

    /// <summary>
    /// The text rounds up while the width does not: 1 of 3 is 33.3 percent, shown as 34%, yet the
    /// bar is 84 wide, exactly a third of 252. A maximum of 0 gives an empty bar and 0%, not a
    /// failed division.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 84f, "34%")]
    [InlineData(3f, 3f, 252f, "100%")]
    [InlineData(0f, 5f, 0f, "0%")]
    [InlineData(0f, 0f, 0f, "0%")]
    public void A_labelled_bar_shows_its_share_rounded_up(float value, float max, float width, string text)
    {
        using var level = new LevelScreens();
        var bar = new LabelProgressBar();
        bar.setUpgradeWidth(value, max);
        Assert.Equal(width, bar.Width, 2);
        Assert.Equal(text, bar.Text);
        Assert.False(bar.recommended.ActiveSelf);
    }

    [Fact]
    public void The_book_lists_each_ordered_dish_once_in_menu_order()
    {
        using var level = new LevelScreens();
        var book = level.Canvas.Book;
        // LevelRecipeIds keeps the order in which dishes were ordered, and only the visible
        // entries are sorted by menu. The dish chosen at first is the first ordered one, the
        // omelet, although coffee stands above it in the list.
        Assert.Equal([RECEIPE_ID.A_OMLET, RECEIPE_ID.A_COFFEE, RECEIPE_ID.A_OMLET_WITH_BREAD, RECEIPE_ID.A_OMLET_WITH_BACCON], book.LevelRecipeIds);
        Assert.Equal(
            [RECEIPE_ID.A_COFFEE, RECEIPE_ID.A_OMLET, RECEIPE_ID.A_OMLET_WITH_BREAD, RECEIPE_ID.A_OMLET_WITH_BACCON],
            book.Entries.Where(e => e.ActiveSelf).Select(e => e.RecId));
        Assert.Equal(RECEIPE_ID.A_OMLET, Constant.CurrentSelectedRecipe[0]);
    }

    [Fact]
    public void A_chosen_dish_shows_its_page_and_stays_chosen_when_the_book_opens_again()
    {
        var sounds = new List<LevelSound>();
        using var level = new LevelScreens(s => s.SoundManager_PlaySound = sounds.Add).Playing();
        var book = level.Canvas.Book;
        level.Tap(level.Hud.RecBookObject);
        level.Wait(0.5f);
        Assert.Equal(RECEIPE_ID.A_OMLET, book.RecId);
        var omlet = book.Entries.First(e => e.RecId == RECEIPE_ID.A_OMLET);
        Assert.True(omlet.isSelected);

        // Clearing the sounds here means the press sound found below can only come from the tap on
        // the dish.
        sounds.Clear();
        level.Tap(book.Entries.First(e => e.RecId == RECEIPE_ID.A_COFFEE));

        Assert.Equal(RECEIPE_ID.A_COFFEE, book.RecId);
        Assert.Equal("Coffee", book.PageTitle);
        Assert.Contains(LevelSound.BUTTON_PRESS_SOUND, sounds);
        Assert.False(omlet.isSelected);

        level.Tap(book.Panel.CloseButton!);
        level.Wait(0.5f);
        Assert.Equal(ScreenState.GAMEPLAY, level.State);
        // Opening the book again must not fall back to the omelet it started with.
        level.Tap(level.Hud.RecBookObject);
        level.Wait(0.5f);
        Assert.Equal(RECEIPE_ID.A_COFFEE, book.RecId);
    }

    [Fact]
    public void The_book_opens_only_in_play()
    {
        // Playing is not called, so the level still stands on its objective screen and the request
        // to open the book must be ignored.
        using var level = new LevelScreens();
        level.Wait(1f);
        level.Canvas.Pause.RecipeBookPressed();
        level.Wait(0.5f);
        Assert.False(level.Canvas.Book.Panel.IsOpen);
        Assert.Equal(ScreenState.OBJECTIVE_SCREEN, level.State);
    }

    [Fact]
    public void A_long_list_scrolls_its_chosen_dish_into_view_and_keeps_every_entry_in_reach()
    {
        using var level = new LevelScreens().Playing();
        var book = level.Canvas.Book;
        // The goal moves to area 2 first, because the choice set further down is stored under that
        // area's index.
        level.Seams.LevelDesigner_Current = () => new LevelGoal { AreaIndex = 2 };
        RECEIPE_ID[] shack =
        [
            RECEIPE_ID.C_FISH, RECEIPE_ID.C_FISH_LEMON, RECEIPE_ID.C_FISH_GREEN_VEG, RECEIPE_ID.C_FISH_LEMON_GREEN_VEG,
            RECEIPE_ID.C_CRAB, RECEIPE_ID.C_CRAB_LETTUCE, RECEIPE_ID.C_CRAB_CORN, RECEIPE_ID.C_CRAB_LETTUCE_CORN,
            RECEIPE_ID.C_SOUP, RECEIPE_ID.C_JUICE,
        ];
        // Reset drops the level's own dishes, the loop adds ten others, and setList then builds
        // the entries from them. The choice has to be in place before the book opens, since
        // opening is what scrolls to it.
        book.Reset();
        foreach (var dish in shack)
            book.AddReceipeToList(dish);
        book.setList();
        Constant.CurrentSelectedRecipe[2] = RECEIPE_ID.C_SOUP;

        level.Tap(level.Hud.RecBookObject);
        level.Wait(0.5f);

        var view = (ScrollView)book.Panel.FindNamed("RecipeScroll")!;
        Assert.True(view.MaxOffset > 0);
        var shown = view.WorldRect;
        var soup = book.Entries.First(e => e.RecId == RECEIPE_ID.C_SOUP).WorldRect;
        // The soup is ninth of ten, so it is in view only if the list has scrolled. One unit of
        // slack absorbs rounding.
        Assert.True(soup.Top >= shown.Top - 1 && soup.Bottom <= shown.Bottom + 1);
        // Entries keep their height of 80 in a long list, which scrolls and does not squeeze them.
        Assert.Equal(80, book.Entries.First().Size.Y);

        level.Tap(book.Entries.First(e => e.RecId == RECEIPE_ID.C_JUICE));
        Assert.Equal(RECEIPE_ID.C_JUICE, book.RecId);
    }
}
