/*
 * Starts the game on its embedded backend and checks that the welcome reply has configured it
 * before the player sees a screen. The first test launches through OnlineGame, reads the
 * configured values at the first screen and then plays into a level. The second puts a delaying
 * handler in front of the same backend and steps the shell game directly, to see that a late reply
 * still comes before the first screen.
 */
using Grillora.Game.Hub;
using Grillora.Game.Online.Ads;
using Grillora.Game.Online.Backend;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>With no address set, the game's own backend answers in this process: the game starts, is configured and plays.</summary>
public class OfflineStartTests
{
    [Fact]
    public void With_no_network_the_welcome_configures_the_game_before_the_map_shows()
    {
        // ToFirstScreen waits for the welcome to settle and then for the hub's first screen, so
        // the values below can be read at once.
        using var game = OnlineGame.Launch().ToFirstScreen();

        var services = game.In(() => BackendServices.Current);
        Assert.True(services.IsEmbedded);
        Assert.True(game.In(() => TavikConstant.ServerDataLoaded), "the welcome was in before the map showed");
        Assert.Equal(5, game.In(() => TavikConstant.SUPPLIES_MAX_LIMIT));
        Assert.Equal(180_000, game.In(() => AdsManager.Instance.MIDDLE_AD_TIME_DELAY));
        Assert.Equal(10, game.In(() => TavikConstant.CountryWiseRewardedVideoCount));
        Assert.True(game.In(() => TavikConstant.COIN_SHOP_ACTIVE));
        Assert.True(game.In(() => TavikConstant.IsEventActive()), "a rolling event window is always open");
        Assert.True(game.In(() => TavikConstant.IsSeasonActive()), "a rolling season window is always open");
        var id = game.In(() => PlayerProfile.Instance.userid);
        // The id isn't known beforehand, so only its form is checked. The length counts too, since
        // All is true for an empty string.
        Assert.True(id.All(char.IsAsciiDigit) && id.Length > 0, id);
        Assert.Contains(game.Game.Lines, l => l.StartsWith("url http://backend.invalid/22/util/GetCountry.php", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Game.Lines, l => l.Contains(services.GameKeys.ServiceKey, StringComparison.Ordinal));

        // And it plays: the first level's start popup spends a supply of the configured five and opens the kitchen.
        game.ToMap();
        game.Game.Host.Wait(3f);
        game.Game.Host.Tap(game.In(() => Grillora.Game.Map.LevelManager.instance!.getSubLevelData(0, 0).Body));
        game.StepUntil(() => GameManager.Instance is { TargetPanel.ActiveInHierarchy: true }, 2, "the start popup");
        game.Game.Host.Wait(0.5f);
        game.Game.Host.Tap(game.In(() => GameManager.Instance!.TargetPanel.StartButton));
        game.StepUntil(() => Constant.currentState == ScreenState.GAMEPLAY, 15, "the level under way");
        Assert.Equal(4, game.In(() => GameData.Instance.ENERGY));
    }

    // Holds the welcome back in real time, as a busy machine does, while the steps run as fast as they can.
    sealed class SlowWelcome(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Only the welcome waits; other requests go straight to the inner handler.
            if (request.RequestUri!.AbsolutePath.EndsWith("WelcomeAPI.php", StringComparison.Ordinal))
                await Task.Delay(TimeSpan.FromSeconds(6), cancellationToken);
            return await base.SendAsync(request, cancellationToken);
        }
    }

    [Fact]
    public void A_welcome_slower_than_the_steps_is_still_in_before_the_first_screen()
    {
        using var game = OnlineGame.Launch(run =>
        {
            var services = BackendServices.Of(run);
            // The wrapped handler uses the run's own router, so the welcome's content is the usual
            // one, only six real seconds late. It is set before the first step, so the start's
            // requests already pass through it.
            services.UseTransport(new SlowWelcome(new Grillora.Services.EmbeddedHandler(services.Router!)));
        });
        game.Game.FinishStartupWork();
        // ToFirstScreen would wait for the welcome itself and so hide a first screen that opened
        // too early; this wait looks at the screen alone.
        game.Game.StepUntil(() => GameManager.Instance is { FaceBookPopOpen: true }, 15, "the hub's first screen");

        Assert.True(game.In(() => TavikConstant.ServerDataLoaded), "the welcome was in before the first screen showed");
        Assert.Equal(5, game.In(() => TavikConstant.SUPPLIES_MAX_LIMIT));
    }
}
