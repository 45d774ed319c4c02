/*
 * Drives the rating popup of a level through taps, typing and the back key, up to the point where
 * both the popup and its feedback form are gone. The form comes up from a tap on the popup's star
 * button, and two messages go out through a seam that the test wraps to record them. The waits
 * between taps let each screen change finish before the next input.
 */
using Grillora.Game.LevelUi;
using Grillora.Game.Online;
using Grillora.Game.State;
using Grillora.Game.Tests.LevelUi;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Online;

public class FeedbackTests
{
    [Fact]
    public void Feedback_typed_and_submitted_is_stored_and_sent_each_time_the_thanks_close_the_rating_and_it_never_asks_again()
    {
        using var level = new LevelScreens();
        var sent = new List<string>();
        var send = FeedbackSeams.Current.SendFeedback;
        // The wrapper records the message and then calls the seam it replaced, so the ordinary
        // sending still runs.
        FeedbackSeams.Current.SendFeedback = message =>
        {
            sent.Add(message);
            send(message);
        };
        Constant.CurrentState = ScreenState.RATE_US_SCREEN;
        var popup = (RateUs)level.Manager.AllPanel[UIManager.RateUsSlot]!;
        popup.Open();
        level.Host.Wait(0.4f);
        level.Tap(popup.Star1_4Button);
        level.Host.Wait(0.3f);
        var form = popup.Feedback;
        // With nothing typed the button is grey; typing turns it green.
        Assert.Equal(Ui.Tone.Grey, form.Submit.Tone);

        level.Tap(form.txtFeedBackMsg);
        level.Host.Type("More soup");
        level.Host.Step(2);
        Assert.Equal(Ui.Tone.Green, form.Submit.Tone);
        level.Tap(form.Submit);
        level.Host.Wait(0.3f);
        Assert.True(form.ThanksShown);

        // A second message from the same form replaces the first and goes out too.
        form.menuFeedBackThanks.SetActive(false);
        form.txtFeedBackMsg.Text = "";
        level.Tap(form.txtFeedBackMsg);
        level.Host.Type("and pancakes");
        level.Tap(form.Submit);
        level.Host.Wait(0.3f);

        Assert.Equal(["More soup", "and pancakes"], sent);
        // The stored key holds only the latest message, while the sent list keeps both in order.
        Assert.Equal("and pancakes", GameData.Prefs.GetString(MenuFeedBack.FeedbackKey));
        Assert.Equal("True", GameData.Prefs.GetString("QZ_rate"));

        // Back with the thanks up is their OK: the form and the rating go.
        level.Manager.OnBackPressed();
        level.Host.Wait(0.4f);
        Assert.False(popup.ActiveInHierarchy);
        Assert.False(form.ActiveInHierarchy);
    }
}
