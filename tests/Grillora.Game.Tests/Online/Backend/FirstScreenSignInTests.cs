/*
 * Drives the first screen in a running game to check what starts play: a finished sign-in, a
 * canceled one, or the play button. Each test begins from Returning, which plays one run, quits it
 * and launches a second on the same data directory. Taps go to the host, StepUntil advances the
 * game until a condition holds or its limit runs out, and game state is read through In. The
 * account popup must be open and no longer animating before a test types into it or taps it.
 */
using Grillora.Game.Hub;
using Grillora.Game.LevelStart;
using Grillora.Game.Online.Backend;
using Grillora.Game.Online.SignIn;
using Grillora.Game.State;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>The first screen's sign-in and play buttons, as a returning player who has not signed in meets them.</summary>
public class FirstScreenSignInTests
{
    // A player who has won the first level and quit, launched again up to the first screen's buttons.
    static OnlineGame Returning()
    {
        // The second launch counts as a returning player only because it reuses the first run's
        // data directory, so the win has to settle before Quit.
        var first = OnlineGame.Launch().ToMap();
        first.Do(() => CloudSaveTests.Win(0));
        first.Settle();
        first.Game.Quit();
        var again = OnlineGame.Launch(dataDirectory: first.Game.DataDirectory).ToFirstScreen();
        again.StepUntil(() => GameManager.Instance!.FirstScreen.ButtonPannel.ActiveInHierarchy, 3, "the first screen's buttons");
        return again;
    }

    static AccountPopup? Picker(OnlineGame game) => game.Run.Scenes.FindFirst<AccountPopup>();

    [Fact]
    public void A_sign_in_from_the_first_screen_holds_play_until_it_ends_and_the_next_launch_signs_in_by_itself()
    {
        using var game = Returning();
        var screen = game.In(() => GameManager.Instance!.FirstScreen);
        Assert.True(game.In(() => screen.FaceBookbutton.ActiveInHierarchy && screen.PlayText.ActiveInHierarchy));

        game.Game.Host.Tap(screen.FaceBookbutton);
        game.StepUntil(() => Picker(game) is { IsOpen: true, IsAnimating: false }, 2, "the account popup");
        // The bar fills behind the picker, but play waits for the sign-in.
        game.Game.Host.Wait(3f);
        // A full bar with PlayPressed still false shows that the pending sign-in is what holds
        // play, since a full bar starts play by itself in the relaunch below.
        Assert.Equal(FbLoginPopUp.FullWidth, game.In(() => screen.currentWidth));
        Assert.False(game.In(() => screen.PlayPressed));

        game.TypeAccountName("Noor Haddad");
        game.StepUntil(() => screen.PlayPressed, 2, "play once signed in");
        Assert.True(game.In(() => FirebaseGoogleSignIn.Instance.IsSignIn()));
        Assert.Equal(("Noor Haddad", PlayerProfile.ModeGoogle), game.In(() => (GameData.Instance.googleProfileName, PlayerProfile.Instance.mode)));
        game.StepUntil(() => GameManager.Instance is { FaceBookPopOpen: false }, 8, "the map");
        game.Settle();

        // Signed in at the end of the run: the next launch signs in by itself and shows no buttons.
        using var next = game.Relaunch().ToFirstScreen();
        next.StepUntil(() => GameManager.Instance!.FirstScreen.PlayPressed, 5, "the bar starting play");
        Assert.True(next.In(() => FirebaseGoogleSignIn.Instance.IsSignIn()));
        Assert.False(next.In(() => GameManager.Instance!.FirstScreen.ButtonPannel.ActiveSelf));
    }

    [Fact]
    public void A_sign_in_canceled_from_the_first_screen_lets_play_go_on_and_keeps_the_stored_status()
    {
        using var game = Returning();
        var screen = game.In(() => GameManager.Instance!.FirstScreen);

        game.Game.Host.Tap(screen.FaceBookbutton);
        game.StepUntil(() => Picker(game) is { IsOpen: true, IsAnimating: false }, 2, "the account popup");
        // Checked before the cancel so that the false reading afterwards proves the cancel cleared
        // the flag.
        Assert.True(game.In(() => FbLoginPopUp.GoogleLoginPressed));
        game.Game.Host.Tap(game.In(() => Picker(game)!.CancelButton));

        game.StepUntil(() => screen.PlayPressed, 3, "play after the cancel");
        Assert.False(game.In(() => FbLoginPopUp.GoogleLoginPressed || FirebaseGoogleSignIn.Instance.IsSignIn()));
        Assert.False(game.In(() => GameData.Prefs.GetString("SignInStatus") == "1"));
    }

    [Fact]
    public void A_returning_guests_play_button_starts_play_before_the_bar_is_full()
    {
        using var game = Returning();
        var screen = game.In(() => GameManager.Instance!.FirstScreen);
        // A full bar can start play without a tap, so the test would prove nothing about the
        // button unless the bar is still short here.
        Assert.True(game.In(() => screen.currentWidth < FbLoginPopUp.FullWidth));

        game.Game.Host.Tap(screen.PlayText);

        Assert.True(game.In(() => screen.PlayPressed));
        game.StepUntil(() => GameManager.Instance is { FaceBookPopOpen: false }, 8, "the map");
    }
}
