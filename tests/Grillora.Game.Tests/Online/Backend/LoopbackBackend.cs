using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Grillora.Game.Online.Backend;
using Grillora.Platform;
using Grillora.Platform.Json;
using Grillora.Services;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>The game's own backends on a free loopback port, as <c>./devkit.sh serve</c> runs them, recording every request.</summary>
sealed class LoopbackBackend : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "grillora-serve-tests", Guid.NewGuid().ToString("N"));
    readonly LoopbackServer server;

    public LoopbackBackend()
    {
        var settings = AppSettings.Load(AppContext.BaseDirectory, dataFolder: null);
        Router = BackendRouter.Open(folder, ContentLocator.Find(),
            new BackendKeys(QuestrelConstants.AppId_TavikService, settings.GetString(QuestrelConstants.ServiceKeySetting)),
            new BackendKeys(QuestrelConstants.app_ID_analytics, settings.GetString(QuestrelConstants.AnalyticsServiceKeySetting)), TimeProvider.System);
        server = new LoopbackServer(Router, FreePort());
        server.Answered += Requests.Enqueue;
    }

    public BackendRouter Router { get; }

    public ConcurrentQueue<LoopbackRequest> Requests { get; } = new();

    /// <summary>The data folder's settings that point a game at this backend.</summary>
    public string SettingsJson =>
        new JsonObject
        {
            ["Backend"] = new JsonObject
            {
                ["BaseUrls"] = new JsonArray { server.BaseUrl, server.BaseUrl },
                ["AnalyticsBaseUrls"] = new JsonArray { server.BaseUrl, server.BaseUrl },
            },
        }.ToJson();

    /// <summary>The requests whose path ends with a script, in the order they were answered.</summary>
    public List<LoopbackRequest> To(string script) => [.. Requests.Where(r => r.Path.EndsWith("/" + script, StringComparison.Ordinal))];

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        server.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
