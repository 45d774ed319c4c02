using Grillora.Game.Hub;
using Grillora.Game.LevelStart;
using Grillora.Game.Online.Backend;
using Grillora.Game.Online.SignIn;
using Grillora.Game.State;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>The first screen's sign-in and play buttons, as a returning player who has not signed in meets them.</summary>
public class FirstScreenSignInTests
{
    // A player who has won the first level and quit, launched again up to the first screen.
    static OnlineGame Returning()
    {
        var first = OnlineGame.Launch().ToMap();
        first.Do(() => CloudSaveTests.Win(0));
        first.Settle();
        first.Game.Quit();
        var again = OnlineGame.Launch(dataDirectory: first.Game.DataDirectory).ToFirstScreen();
        again.StepUntil(() => GameManager.Instance!.FirstScreen.ButtonPannel.ActiveInHierarchy, 3, "the first screen's buttons");
        return again;
    }

    [Fact]
    public void A_returning_guest_signs_in_from_the_first_screen_then_plays_and_the_next_launch_goes_on_by_itself()
    {
        using var game = Returning();
        var screen = game.In(() => GameManager.Instance!.FirstScreen);
        Assert.True(game.In(() => screen.FaceBookbutton.ActiveInHierarchy));
        // The choice waits for the player: the bar is gone, so nothing starts play by itself.
        game.Game.Host.Wait(3f);
        Assert.False(game.In(() => screen.PlayPressed));

        game.Game.Host.Tap(screen.FaceBookbutton);
        game.TypeAccountName("Noor Haddad");
        game.StepUntil(() => FirebaseGoogleSignIn.Instance.IsSignIn(), 2, "the sign-in");
        game.StepUntil(() => !screen.FaceBookbutton.ActiveSelf, 2, "the sign-in button going");
        Assert.False(game.In(() => FbLoginPopUp.GoogleLoginPressed));
        Assert.Equal(("Noor Haddad", PlayerProfile.ModeGoogle), game.In(() => (GameData.Instance.googleProfileName, PlayerProfile.Instance.mode)));

        AccountPopupGone(game);
        game.Game.Host.Tap(screen.PlayText);
        game.StepUntil(() => GameManager.Instance is { FaceBookPopOpen: false }, 8, "the map after Play");
        game.Settle();

        // Signed in at the end of the run: the next launch signs in by itself, and its bar starts play.
        using var next = game.Relaunch().ToFirstScreen();
        next.StepUntil(() => GameManager.Instance!.FirstScreen.PlayPressed, 5, "the bar starting play");
        Assert.True(next.In(() => FirebaseGoogleSignIn.Instance.IsSignIn()));
        Assert.False(next.In(() => GameManager.Instance!.FirstScreen.ButtonPannel.ActiveSelf));
    }

    [Fact]
    public void A_sign_in_canceled_from_the_first_screen_leaves_both_buttons_working()
    {
        using var game = Returning();
        var screen = game.In(() => GameManager.Instance!.FirstScreen);

        game.Game.Host.Tap(screen.FaceBookbutton);
        game.StepUntil(() => Run(game).Scenes.FindFirst<AccountPopup>() is { IsOpen: true, IsAnimating: false }, 2, "the account popup");
        Assert.True(game.In(() => FbLoginPopUp.GoogleLoginPressed));
        game.Game.Host.Tap(game.In(() => Run(game).Scenes.FindFirst<AccountPopup>()!.CancelButton));
        AccountPopupGone(game);

        Assert.False(game.In(() => FbLoginPopUp.GoogleLoginPressed));
        Assert.True(game.In(() => screen.FaceBookbutton.ActiveInHierarchy));
        Assert.Equal("0", game.In(() => GameData.Prefs.HasKey("SignInStatus") ? GameData.Prefs.GetString("SignInStatus") : "0"));
        game.Game.Host.Tap(screen.PlayText);
        game.StepUntil(() => GameManager.Instance is { FaceBookPopOpen: false }, 8, "the map after Play");
    }

    static Grillora.Engine.Run Run(OnlineGame game) => game.Run;

    static void AccountPopupGone(OnlineGame game) =>
        game.StepUntil(() => Run(game).Scenes.FindFirst<AccountPopup>() is not { ActiveInHierarchy: true }, 2, "the account popup gone");
}
