using Grillora.Game.Online.Backend;
using Grillora.Platform;
using Grillora.Services;

namespace Grillora.DevKit.Serve;

/// <summary>
/// The game's two backends on a loopback port, so that copies of the game on this machine share accounts and can be
/// friends: each copy gets an <c>appsettings.json</c> in its data folder that points at the port.
/// </summary>
public static class ServeRunner
{
    public const int DefaultPort = 7750;

    public static int Run(TextWriter output, int port, string folder, CancellationToken stop)
    {
        var settings = AppSettings.Load(AppContext.BaseDirectory, dataFolder: null);
        var router = BackendRouter.Open(folder, Game.ContentLocator.Find(),
            new BackendKeys(QuestrelConstants.AppId_TavikService, settings.GetString(QuestrelConstants.ServiceKeySetting)),
            new BackendKeys(QuestrelConstants.app_ID_analytics, settings.GetString(QuestrelConstants.AnalyticsServiceKeySetting)), TimeProvider.System);
        LoopbackServer server;
        try
        {
            server = new LoopbackServer(router, port);
        }
        catch (System.Net.HttpListenerException e)
        {
            output.WriteLine($"serve: port {port} cannot be opened ({e.Message}); try --port.");
            return 1;
        }
        using (server)
        {
            server.Answered += r => output.WriteLine($"{r.Method} {r.Path} {r.Status}");
            output.WriteLine($"The backends keep their files in {Path.GetFullPath(folder)}.");
            output.WriteLine("Give each copy of the game a data folder with this appsettings.json, then start it with --data-dir:");
            var url = server.BaseUrl;
            output.WriteLine("  {\"Backend\": {\"BaseUrls\": [\"" + url + "\", \"" + url + "\"], \"AnalyticsBaseUrls\": [\"" + url + "\", \"" + url + "\"]}}");
            output.WriteLine($"serving on 127.0.0.1:{port}; Ctrl+C stops.");
            stop.WaitHandle.WaitOne();
        }
        output.WriteLine("serve: stopped.");
        return 0;
    }
}
