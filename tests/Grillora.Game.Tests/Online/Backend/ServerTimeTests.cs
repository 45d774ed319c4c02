/*
 * Checks that the game corrects its clock from the backend's time reply. A handler around the
 * embedded backend moves that reply an hour ahead; the game is started through it, left to settle,
 * and its corrected time is compared with the device's.
 */
using System.Globalization;
using System.Text;
using Grillora.Game.Live;
using Grillora.Game.Online.Backend;
using Grillora.Platform.Json;
using Grillora.Services;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>The backend's clock: its time reply corrects the game's time.</summary>
public class ServerTimeTests
{
    const long HourMs = 3_600_000;

    // A backend whose clock runs an hour ahead of the device's.
    sealed class HourAhead(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var response = await base.SendAsync(request, cancellationToken);
            // Only the country reply carries the time that is changed here; other replies pass
            // through untouched.
            if (!request.RequestUri!.AbsolutePath.EndsWith(GameBackend.Paths.Country, StringComparison.Ordinal))
                return response;
            var reply = (JsonObject)JsonNode.Parse(await response.Content.ReadAsStringAsync(cancellationToken));
            // The time travels as a string of milliseconds, so it is parsed, moved by 3,600,000
            // and written back as a string.
            var time = long.Parse(reply["Time"].AsString(), CultureInfo.InvariantCulture) + HourMs;
            reply["Time"] = time.ToString(CultureInfo.InvariantCulture);
            response.Content = new StringContent(reply.ToJson(), Encoding.UTF8, "application/json");
            return response;
        }
    }

    [Fact]
    public void The_start_asks_the_backend_for_its_clock_and_its_reply_corrects_the_games_time()
    {
        using var game = OnlineGame.Launch(run =>
        {
            var services = BackendServices.Of(run);
            services.UseTransport(new HourAhead(new EmbeddedHandler(services.Router!)));
        }).ToMap();
        // The login bonus asks for the backend's clock as the game starts; nobody else sends the request.
        game.Settle();

        Assert.True(game.In(() => RewardManager.SERVER_TIME_READY && TavikConstant.IS_SERVER_ACTIVE));
        // DifferenceTime is in seconds: 3,600,000 ms makes 3600, give or take one for the time the
        // exchange takes.
        Assert.Equal(3600, game.In(() => RewardManager.DifferenceTime), 1.0);
        var ahead = game.In(() => RewardEngine.getServerCurrentMillis() - RewardEngine.getSystemCurrentMillis());
        // The same hour in milliseconds, so a result from 3,599,000 to 3,601,000 passes.
        Assert.InRange(ahead, HourMs - 1000, HourMs + 1000);
    }
}
