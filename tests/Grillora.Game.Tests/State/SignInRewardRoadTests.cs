using Grillora.DevKit.AutoPlay;
using Grillora.Game.Chests;
using Grillora.Game.Map;
using Grillora.Game.Online.Backend;
using Grillora.Game.Online.SignIn;
using Grillora.Game.State;
using Grillora.Game.Tests.Map;
using Grillora.Game.Tests.Tutorial;

namespace Grillora.Game.Tests.State;

/// <summary>The one-time sign-in reward on the map: owed, and stored as owed, until the reward popup has paid its gems.</summary>
public sealed class SignInRewardRoadTests
{
    [Fact]
    public void The_sign_in_reward_stays_owed_while_its_popup_shows_and_is_cleared_with_the_gems()
    {
        using var game = MapFixture.AtTheMap(() =>
        {
            MapStates.ReachLevel(2, 20);
            HelpsDone.Mark(GameData.Instance);
            _ = FCMHandler.Instance;
            // Signed in under a remembered local account, as a player who signed in last time is at launch.
            GameData.Prefs.SetString(LocalAccounts.RememberedNameKey, "Test Chef");
            FirebaseGoogleSignIn.Instance.SignIn(ask: false);
            GameData.GiveGoogleReward = true;
        });
        var gems = game.In(() => GameData.Instance.GEM);

        // The map's other popups come first and are put away; the reward's own has no close button.
        HubPopups.PutAway(game, 30);
        // It comes a breath after the last of them.
        game.StepUntil(() => GameRewardScreen.Instance is { ActiveInHierarchy: true }, 5, "the sign-in reward");
        // A game stopped now still owes the reward at its next launch.
        Assert.Equal("True", game.In(() => GameData.Prefs.GetString(GameData.GiveGoogleRewardKey)));

        game.Host.Step(20);
        game.Host.Tap(game.In(() => GameRewardScreen.Instance!.Ok));
        game.Host.Wait(3);

        Assert.Equal(gems + GameData.GoogleRewardGems, game.In(() => GameData.Instance.GEM));
        Assert.False(game.In(() => GameData.GiveGoogleReward));
    }
}
