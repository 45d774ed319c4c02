using System.Globalization;
using System.Text;
using Grillora.Game.Live;
using Grillora.Game.Online.Backend;
using Grillora.Platform.Json;
using Grillora.Services;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>The backend's clock: asked for once when the login bonus first makes its engine, and the game's corrected time follows it.</summary>
public class ServerTimeTests
{
    const long HourMs = 3_600_000;

    // A backend whose clock runs an hour ahead of the device's.
    sealed class HourAhead(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var response = await base.SendAsync(request, cancellationToken);
            if (!request.RequestUri!.AbsolutePath.EndsWith(GameBackend.Paths.Country, StringComparison.Ordinal))
                return response;
            var reply = (JsonObject)JsonNode.Parse(await response.Content.ReadAsStringAsync(cancellationToken));
            var time = long.Parse(reply["Time"].AsString(), CultureInfo.InvariantCulture) + HourMs;
            reply["Time"] = time.ToString(CultureInfo.InvariantCulture);
            response.Content = new StringContent(reply.ToJson(), Encoding.UTF8, "application/json");
            return response;
        }
    }

    [Fact]
    public void The_login_bonus_asks_the_backends_clock_once_and_the_corrected_time_runs_by_it()
    {
        using var game = OnlineGame.Launch(run =>
        {
            var services = BackendServices.Of(run);
            services.UseTransport(new HourAhead(new EmbeddedHandler(services.Router!)));
        }).ToMap();
        game.Settle();

        Assert.Single(game.Game.Lines, l => l.StartsWith("GET_TAVIK_CURRENT_TIME ", StringComparison.Ordinal));
        Assert.True(game.In(() => RewardManager.SERVER_TIME_READY && TavikConstant.IS_SERVER_ACTIVE));
        Assert.Equal(3600, game.In(() => RewardManager.DifferenceTime), 1.0);
        var ahead = game.In(() => RewardEngine.getServerCurrentMillis() - RewardEngine.getSystemCurrentMillis());
        Assert.InRange(ahead, HourMs - 1000, HourMs + 1000);
    }
}
