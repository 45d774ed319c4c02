using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using Grillora.Game.Hub;
using Grillora.Game.Online.Backend;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Online.Backend;

// The process's sockets and name lookups are watched, so nothing else may run beside this test.
[CollectionDefinition(nameof(NoConnectionTests), DisableParallelization = true)]
public sealed class NoConnectionCollection;

/// <summary>With no address set, the game plays its online side to the end without a socket or a name lookup.</summary>
[Collection(nameof(NoConnectionTests))]
public class NoConnectionTests
{
    /// <summary>Records every outgoing connection, accepted connection and name lookup the runtime starts.</summary>
    sealed class NetworkWatch : EventListener
    {
        public ConcurrentQueue<string> Seen { get; } = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name is "System.Net.Sockets" or "System.Net.NameResolution")
                EnableEvents(source, EventLevel.Informational);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is "ConnectStart" or "AcceptStart" or "ResolutionStart")
                Seen.Enqueue(e.EventSource.Name + " " + e.EventName + " " + string.Join(", ", e.Payload ?? []));
        }
    }

    [Fact]
    public void By_default_the_game_opens_no_connection_while_it_starts_signs_in_saves_and_plays()
    {
        using var watch = new NetworkWatch();
        using var game = OnlineGame.Launch().ToMap();
        game.SignInByName("Sol");
        game.Do(() => CloudSaveTests.Win(0));
        game.Do(() => HttpRequestHandler.Send(TAVIK_HTTP_STATE.FEEDBACK_API));
        game.Settle();
        game.Game.Host.Tap(game.In(() => Grillora.Game.Map.LevelManager.instance!.getSubLevelData(0, 1).Body));
        game.StepUntil(() => GameManager.Instance is { TargetPanel.ActiveInHierarchy: true }, 2, "the start popup");
        game.Game.Host.Wait(0.5f);
        game.Game.Host.Tap(game.In(() => GameManager.Instance!.TargetPanel.StartButton));
        game.StepUntil(() => Constant.currentState == ScreenState.GAMEPLAY, 15, "the level under way");
        game.Settle();

        Assert.True(game.In(() => BackendServices.Current.IsEmbedded && TavikConstant.ServerDataLoaded && GameData.loadedGameData));
        Assert.Contains(game.Game.Lines, l => l.StartsWith("STORE_DATA_API ", StringComparison.Ordinal));
        Assert.Empty(watch.Seen);
    }
}
