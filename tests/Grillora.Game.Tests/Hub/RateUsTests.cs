/*
 * Tests the rating popup on the level screens, from its star buttons to the feedback note, the
 * store call and the saved answer.
 */
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Tests.LevelUi;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Hub;

public class RateUsTests
{
    /// <summary>
    /// Sets the screen state before opening, takes the popup from the manager's slot, and waits 0.4
    /// s so that taps meet a settled popup.
    /// </summary>
    static RateUs Open(LevelScreens level)
    {
        Constant.CurrentState = ScreenState.RATE_US_SCREEN;
        var popup = (RateUs)level.Manager.AllPanel[UIManager.RateUsSlot]!;
        popup.Open();
        level.Host.Wait(0.4f);
        return popup;
    }

    [Fact]
    public void Four_stars_or_fewer_open_the_feedback_note_and_the_back_key_steps_out_of_it_first()
    {
        using var level = new LevelScreens();
        var popup = Open(level);
        Assert.Equal("1-4 Star", popup.Star1_4.Text);

        level.Tap(popup.Star1_4Button);
        Assert.True(popup.IsFeedbackShown);

        // Back peels off one layer at a time: the first press hides only the note, the second
        // closes the popup and returns to the result screen.
        level.Manager.OnBackPressed();
        Assert.False(popup.IsFeedbackShown);
        Assert.True(popup.IsOpen);

        level.Manager.OnBackPressed();
        level.Host.Wait(0.3f);
        Assert.False(popup.ActiveInHierarchy);
        Assert.Equal(ScreenState.RESULT_SCREEN, level.State);
    }

    [Fact]
    public void Five_stars_go_to_the_store_and_never_ask_again()
    {
        // The seam counts store visits instead of making one, so a double call would fail too.
        var store = 0;
        using var level = new LevelScreens(seams => seams.TavikConstant_RateUsPressed = () => store++);
        var popup = Open(level);

        level.Tap(popup.Star5Button);
        level.Host.Wait(0.3f);
        Assert.Equal(1, store);
        Assert.False(popup.ActiveInHierarchy);
        Assert.Equal("True", GameData.Prefs.GetString("QZ_rate"));
    }
}
