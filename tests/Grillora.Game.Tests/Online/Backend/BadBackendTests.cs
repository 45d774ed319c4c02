using System.Diagnostics;
using System.Net;
using System.Text;
using Grillora.Game.Online.Backend;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>A backend that is down, slow past the time-out, or answers garbage, a wrong type or a huge body never freezes a frame, crashes the game or harms the save.</summary>
public class BadBackendTests
{
    public enum Fault
    {
        Down,
        Slow,
        Garbage,
        WrongType,
        Huge,
        ServerError,
    }

    sealed class FaultyHandler(Fault fault) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            switch (fault)
            {
                case Fault.Down:
                    throw new HttpRequestException("Connection refused");
                case Fault.Slow:
                    await Task.Delay(TimeSpan.FromSeconds(20), cancellationToken);
                    return Reply("{\"Result\":\"OK\"}");
                case Fault.Garbage:
                    return Reply("<html>\u0000\u00ff not json");
                case Fault.WrongType:
                    return Reply("{\"Result\":\"OK\",\"Country\":7,\"Data\":[1,2],\"Time\":{\"x\":1}}");
                case Fault.Huge:
                    return Reply("{\"Result\":\"OK\",\"Pad\":\"" + new string('x', 3 << 20) + "\"}");
                default:
                    return new HttpResponseMessage(HttpStatusCode.InternalServerError) { Content = new StringContent("{\"Result\":\"OK\"}") };
            }
        }

        static HttpResponseMessage Reply(string text) => new(HttpStatusCode.OK) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(text)) };
    }

    [Theory]
    [InlineData(Fault.Down)]
    [InlineData(Fault.Slow)]
    [InlineData(Fault.Garbage)]
    [InlineData(Fault.WrongType)]
    [InlineData(Fault.Huge)]
    [InlineData(Fault.ServerError)]
    public void A_bad_backend_leaves_the_game_on_its_defaults_and_the_save_whole(Fault fault)
    {
        var timeout = TimeSpan.FromSeconds(3);
        using var game = OnlineGame.Launch(run =>
        {
            var services = BackendServices.Of(run);
            services.UseTransport(new FaultyHandler(fault));
            services.Http.Timeout = timeout;
        });
        game.Game.FinishStartupWork();
        game.StepUntil(() => Grillora.Game.Hub.GameManager.Instance is { FaceBookPopOpen: true }, 15, "the map without the backend");
        game.Do(() =>
        {
            GameData.Instance.AddCoins(55);
            GameData.Instance.saveData();
        });
        var coins = game.In(() => GameData.Instance.COIN);

        // More requests go to the bad backend while the game goes on; no step waits for them.
        game.Do(() =>
        {
            HttpRequestHandler.Send(TAVIK_HTTP_STATE.RECIEVE_GIFTS_WITH_USER_ID);
            HttpRequestHandler.Send(TAVIK_HTTP_STATE.GET_TAVIK_CURRENT_TIME);
            HttpRequest.MergingUserId = "5";
            HttpRequestHandler.Send(TAVIK_HTTP_STATE.FETCH_DATA_API);
        });
        var slowest = TimeSpan.Zero;
        var clock = new Stopwatch();
        for (var step = 0; step < 60 * 2 || game.In(() => HttpRequestHandler.Instance.InFlight) > 0; step++)
        {
            clock.Restart();
            game.Game.Host.Step();
            slowest = clock.Elapsed > slowest ? clock.Elapsed : slowest;
            Thread.Sleep(1);
        }

        Assert.False(game.In(() => TavikConstant.ServerDataLoaded));
        Assert.Equal(-1, game.In(() => TavikConstant.SUPPLIES_MAX_LIMIT));
        Assert.Equal("-1", game.In(() => PlayerProfile.Instance.userid));
        Assert.Null(game.In(() => HttpRequest.MergingUserId));
        Assert.Equal(coins, game.In(() => GameData.Instance.COIN));
        Assert.Equal(SaveReadOutcome.Read, game.In(() => GAME_DATA.CheckStored(GameData.Prefs.GetString(SaveEnvelope.StorageKey))));
        // A step that waited on the backend would stand still until the time-out; a shorter stall is the machine's, and
        // a loaded run has shown steps of 1.7 s with no wait in them.
        Assert.True(slowest < timeout, $"a step took {slowest.TotalMilliseconds:0} ms");
    }
}
