/*
 * Checks the bonus tutorial's two helps: the intro, reached from the map through the play popup,
 * and the trash help, brought on in a hall by a wrong dish. The tests follow BonusHelpGenerator's
 * shared state (IsShowingHelp, StepCount, HelpId) and wait for a step before they tap, because
 * during a help only the thing pointed at counts. They start with tutorialDone false so that the
 * helps can come, and the marks kept in the prefs stop them from coming again. The last theory
 * walks the same intro steps at several screen sizes and compares rectangles.
 */
using Grillora.Game.Bonus;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Bonus;

/// <summary>The bonus level's tutorial: the intro with the first customer's two dishes, and the trash help.</summary>
public class BonusTutorialTests
{
    [Fact]
    public void The_first_play_walks_the_first_customer_s_two_dishes_onto_the_tray_and_the_intro_never_comes_back()
    {
        using var game = BonusGame.OnTheMap(tutorialDone: false);
        game.StartFreePlay();
        game.TapPlay();
        var customer = game.WaitForCustomer();
        var menu = game.In(() => BonusLevelDeseigner.Instance.SelectedRecipes.ToList());
        Assert.Equal(BonusCustomerManager.TutorialSpot, game.In(() => customer.positionId));
        // The order is taken from fixed places in the menu, indexes 1 and 10 counted from 0, so
        // the drawn menu must hold at least 11 dishes.
        Assert.Equal([menu[1], menu[10]], game.In(() => customer.PlacedOrder.ToList()));
        game.StepUntil(() => BonusHelpGenerator.IsShowingHelp && BonusHelpGenerator.StepCount == 1, 2, "the first dish's step");
        var pointed = game.In(() => BonusHelpGenerator.Instance.Overlay.Target);
        // The cast is part of the check: it fails if the overlay points at anything but a dish
        // button.
        Assert.Equal(menu[1], game.In(() => ((ReceipeButtonHandler)pointed!).RecId));
        // The intro's mark is already stored at its first step, not when the help ends.
        Assert.Equal("True", game.Game.Prefs.GetString(BonusGameLoader.IntroKey));

        // Only the pointed dish counts; the clock and patience stand still meanwhile.
        var clock = game.In(() => game.Scene.Customers.getCurrentTime());
        // This dish is in the order but belongs to the second step, and the next one is not
        // ordered at all; both must be ignored while the first step points at menu[1].
        game.TapDish(menu[10]);
        game.TapDish(menu[3]);
        Assert.Empty(game.In(() => game.Scene.Tray.RecipeList));
        game.TapDish(menu[1]);
        Assert.Equal(2, game.In(() => BonusHelpGenerator.StepCount));
        game.TapDish(menu[10]);
        Assert.Equal(3, game.In(() => BonusHelpGenerator.StepCount));
        // The tray now equals the order, so without the help holding things still this wait would
        // let the clock run and the customer pay.
        game.Wait(1.5f);
        Assert.Equal(clock, game.In(() => game.Scene.Customers.getCurrentTime()));
        Assert.False(game.In(() => customer.moneyCollected), "the tray waits for the help to end");

        TouchToContinue(game);
        Assert.False(game.In(() => BonusHelpGenerator.IsShowingHelp));
        game.StepUntil(() => customer.moneyCollected, 3, "the first customer paying");

        // Leaving and coming back: the intro has been shown.
        game.Do(() => BonusUIManager.Instance.GotoMapScene());
        // The way back has two stages: the hub scene must be current before the map screen inside
        // it can be waited for.
        game.StepUntil(() => game.In(() => game.Game.Run.Scenes.Current is Grillora.Game.Shell.HubScene), 5, "the hub");
        game.Game.StepUntil(() => Grillora.Game.Map.MapScreen.instance is { ActiveInHierarchy: true }, 5, "the map");
        game.Wait(2);
        // The free play is made available again by hand so that a second one can start in the same
        // run, with the intro's mark kept.
        game.Do(() => TavikConstant.FREE_BONUS_LEVEL_AVAILABLE = true);
        game.StartFreePlay();
        game.TapPlay();
        // The help would need time to appear, so checking at once would prove nothing.
        game.Wait(2);
        Assert.False(game.In(() => BonusHelpGenerator.IsShowingHelp));
    }

    [Fact]
    public void The_first_wrong_tray_shows_the_trash_help_whose_tap_empties_it_and_it_shows_once()
    {
        using var hall = BonusHall.InPlay(tutorialDone: false);
        // With the intro marked as over, the trash help is the one left to come.
        hall.Do(() => BonusGameLoader.IsGamePlayIntroductionOver = true);
        hall.Menu(RECEIPE_ID.A_COFFEE, RECEIPE_ID.B_FRIES);
        hall.Seat(0, RECEIPE_ID.A_COFFEE);
        // The customer wants only coffee, so fries alone make a wrong tray.
        hall.TapDish(RECEIPE_ID.B_FRIES);
        hall.Game.StepUntil(() => BonusHelpGenerator.HelpId == BONUS_HELP_ID.HELP_TRASH, 2, "the trash help");
        // The mark is set as soon as the help shows, before the trash is tapped.
        Assert.True(hall.In(() => BonusGameLoader.IsTrashIntroductionOver));

        // During the help only the trash counts.
        hall.TapDish(RECEIPE_ID.A_COFFEE);
        // Coffee is refused although the customer ordered it; the single dish left is the fries.
        Assert.Single(hall.In(() => hall.Tray.RecipeList));
        hall.Game.Host.Tap(hall.In(() => hall.Tray.DeleteTrayGameObject));
        Assert.False(hall.In(() => BonusHelpGenerator.IsShowingHelp));
        Assert.Empty(hall.In(() => hall.Tray.RecipeList));

        // The same mistake is made again with the customer still waiting, and this time the mark
        // keeps the help away.
        hall.TapDish(RECEIPE_ID.B_FRIES);
        hall.Wait(1);
        Assert.False(hall.In(() => BonusHelpGenerator.IsShowingHelp));
    }

    [Fact]
    public void With_the_first_time_helps_off_neither_help_starts_nor_is_its_mark_written()
    {
        using var hall = BonusHall.InPlay(tutorialDone: false);
        hall.Do(() =>
        {
            // The key is removed first so that HasKey below tells whether this run wrote it.
            GameData.Prefs.DeleteKey(BonusGameLoader.TrashKey);
            GameData.Instance.FTUE = false;
        });
        hall.Menu(RECEIPE_ID.A_COFFEE, RECEIPE_ID.B_FRIES);
        hall.Seat(0, RECEIPE_ID.A_COFFEE);
        hall.TapDish(RECEIPE_ID.B_FRIES);
        hall.Wait(1);
        Assert.False(hall.In(() => BonusHelpGenerator.IsShowingHelp));
        Assert.False(hall.In(() => GameData.Prefs.HasKey(BonusGameLoader.TrashKey)));
    }

    // The girl stood in the bottom right, her bubble over the very tray she talks of.
    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void The_intros_girl_speaks_beside_the_tray_and_the_order_not_over_them(int width, int height)
    {
        using var game = BonusGame.OnTheMap(tutorialDone: false);
        // The size is set before play starts, so the whole intro is laid out for it. The three
        // widths give 4:3, 16:9 and 21:9 at the same height.
        game.Host.Resize(width, height);
        game.StartFreePlay();
        game.TapPlay();
        var customer = game.WaitForCustomer();
        var menu = game.In(() => BonusLevelDeseigner.Instance.SelectedRecipes.ToList());
        var overlay = game.In(() => BonusHelpGenerator.Instance.Overlay);
        // The third step has no dish because it waits for a touch to continue, so the loop ends
        // there with the help still open.
        foreach (var (step, dish) in (ReadOnlySpan<(int, RECEIPE_ID?)>)[(1, menu[1]), (2, menu[10]), (3, null)])
        {
            game.StepUntil(() => BonusHelpGenerator.IsShowingHelp && BonusHelpGenerator.StepCount == step, 2, $"step {step}");
            game.Wait(0.3f);
            // The four rectangles are read in one call so that they belong to the same moment; the
            // bubble is given time to settle first.
            var (speech, tray, trash, order) = game.In(() =>
                (overlay.SpeechRect, game.Scene.Tray.TrayGameObject.WorldRect, game.Scene.Tray.DeleteTrayGameObject.WorldRect, customer.Bubble.WorldRect));
            foreach (var kept in (ReadOnlySpan<Grillora.Engine.Rect>)[tray, trash, order])
                Assert.False(Overlap(speech, kept), $"step {step}: the bubble {speech} covers {kept}");
            if (dish is { } next)
                game.TapDish(next);
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch don't overlap: one ending at 100
    /// and another starting at 100 are apart. Top is the smaller value, as y grows downwards.
    /// </summary>
    static bool Overlap(Grillora.Engine.Rect a, Grillora.Engine.Rect b) =>
        a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    static void TouchToContinue(BonusGame game)
    {
        var overlay = game.In(() => BonusHelpGenerator.Instance.Overlay);
        // The prompt is checked before the tap, so a touch that does nothing isn't mistaken for a
        // help that won't close.
        Assert.True(game.In(() => overlay.PromptShown), "the prompt is offered");
        game.Host.TapDesign(game.In(() => game.Game.Run.Viewport.Visible.Center));
    }
}
