/*
 * Checks that progress reaches the backend under the player's account and comes back from it. The
 * tests launch the game, go to the map, sign in by name and save, and launch again on the same
 * data folder to act as a later session. Settle lets the requests under way finish, so it comes
 * before a quit or a check that depends on them. The last test puts a slow transport under the
 * game to see which of several saves stays at the backend.
 */
using Grillora.Game.Level;
using Grillora.Game.Online.Backend;
using Grillora.Game.Online.SignIn;
using Grillora.Game.State;
using Grillora.Platform.Json;
using Grillora.Services;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>The cloud copy of the save and the account merge, played by taps on the first screen's sign-in.</summary>
public class CloudSaveTests
{
    // What the result screen does with a win: the star, then the move on, then the save.
    internal static void Win(int level)
    {
        // The place, status and star are set first because MoveToNextLevel works on the current
        // level; saving comes last so that the stored state already includes the move.
        var state = GameData.Instance;
        LevelDesigner.Instance.AreaIndex = 0;
        state.UserCurrentLevel = level;
        state.UserCurrentSubLevel = 0;
        state.SubLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
        state.StarCount = 1;
        state.MoveToNextLevel();
        state.saveData();
    }

    [Fact]
    public void Signing_in_under_the_same_name_after_the_settings_are_lost_brings_the_progress_back()
    {
        using var first = OnlineGame.Launch().ToMap();
        first.SignInByName("Mira Santos");
        first.Settle();
        var account = first.In(() => PlayerProfile.Instance.userid);
        first.Do(() =>
        {
            for (var level = 0; level < 4; level++)
                Win(level);
        });
        first.Settle();
        // A new game has one level unlocked and each of the four wins opens the next, which makes
        // 5.
        Assert.Equal(5, first.In(() => GameData.Instance.GetAreaUnlockedLevel(0)));

        // The settings store and its backup go; the backend's own files in the data folder stay.
        var folder = first.Game.DataDirectory;
        // The game quits before its files are deleted, so that nothing it still holds or writes
        // can bring them back.
        first.Game.Quit();
        File.Delete(Path.Combine(folder, GrilloraGame.SettingsFile));
        File.Delete(Path.Combine(folder, GrilloraGame.SettingsFile + ".bak"));
        using var third = OnlineGame.Launch(dataDirectory: folder).ToMap();
        // Before signing in, the third launch must be a stranger: one level, another user id and
        // no remembered name. Otherwise the progress below might come from local data and not from
        // the cloud.
        Assert.Equal(1, third.In(() => GameData.Instance.GetAreaUnlockedLevel(0)));
        Assert.NotEqual(account, third.In(() => PlayerProfile.Instance.userid));
        Assert.Equal("", third.In(() => LocalAccounts.RememberedName));

        // The name is typed in lower case and must still lead to the account made as "Mira
        // Santos".
        third.SignInByName("mira santos");
        third.StepUntil(() => GameData.Instance.GetAreaUnlockedLevel(0) == 5, 5, "the cloud copy restored");
        third.Settle();

        Assert.Equal(account, third.In(() => PlayerProfile.Instance.userid));
    }

    [Fact]
    public void A_player_still_signed_in_is_signed_in_again_at_launch_without_being_asked_and_one_signed_out_is_not()
    {
        using var first = OnlineGame.Launch().ToMap();
        first.SignInByName("Ana");
        first.Settle();
        var folder = first.Game.DataDirectory;
        first.Game.Quit();

        var second = OnlineGame.Launch(dataDirectory: folder).ToMap();
        second.StepUntil(() => FirebaseGoogleSignIn.Instance.IsSignIn(), 2, "the automatic sign-in");
        Assert.False(second.In(() => AccountPopup.IsShowing));
        Assert.Equal("Ana", second.In(() => GameData.Instance.googleProfileName));
        // The first session ended while signed in, this one ends signed out; that difference
        // decides what the next launch does.
        second.Do(() => FirebaseGoogleSignIn.Instance.SignOut());
        second.Game.Quit();

        using var third = OnlineGame.Launch(dataDirectory: folder).ToMap();
        // Time for an automatic sign-in to happen, without which its absence would prove nothing.
        third.Settle();
        Assert.False(third.In(() => FirebaseGoogleSignIn.Instance.IsSignIn()));
        Assert.Equal(PlayerProfile.ModeGuest, third.In(() => PlayerProfile.Instance.mode));
    }

    // Holds the first cloud copy back in real time, so the saves made after it would land first if they were sent.
    sealed class FirstCopyLate(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        /// <summary>
        /// Counted with Interlocked, since requests may be sent from different threads; only the
        /// request that brings it to 1 is delayed.
        /// </summary>
        int copies;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (request.RequestUri!.AbsolutePath.EndsWith(GameBackend.Paths.StoreData, StringComparison.Ordinal) && Interlocked.Increment(ref copies) == 1)
                await Task.Delay(400, cancellationToken);
            return await base.SendAsync(request, cancellationToken);
        }
    }

    [Fact]
    public void Saves_made_while_a_cloud_copy_is_on_its_way_leave_the_newest_one_at_the_backend()
    {
        using var game = OnlineGame.Launch(run =>
        {
            var services = BackendServices.Of(run);
            // The delay wraps the embedded backend's own handler, so the requests are still
            // answered by the real router.
            services.UseTransport(new FirstCopyLate(new EmbeddedHandler(services.Router!)));
        }).ToMap();
        game.SignInByName("Ines");
        game.Settle();
        game.Do(() =>
        {
            for (var level = 0; level < 4; level++)
                Win(level);
        });
        // Four saves made in one go leave two requests waiting, not four.
        Assert.Equal(2, game.In(() => HttpRequestHandler.Instance.Waiting));
        game.Settle();

        var (services, userId, newest) = game.In(() => (BackendServices.Current, PlayerProfile.Instance.userid, GameData.Instance.gameData.getJsonObject().ToJson()));
        // The backend's router is asked directly, past the game's request queue, so the answer
        // shows what is really stored. Once unpacked, it must equal the game's current data as
        // JSON, character for character.
        var fetched = services.Router!.Game.Answer(GameBackend.Paths.FetchData, new JsonObject
        {
            ["appId"] = services.GameKeys.AppId,
            ["secretKey"] = services.GameKeys.ServiceKey,
            ["userId"] = userId,
            ["keys"] = new JsonArray { "gameData" },
        });
        Assert.Equal(newest, HttpRequestHandler.Unpack(fetched["Data"]["gameData"]["data"].AsString()));
    }
}
