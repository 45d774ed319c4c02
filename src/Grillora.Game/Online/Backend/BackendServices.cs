using Grillora.Engine;
using Grillora.Platform;
using Grillora.Platform.Net;
using Grillora.Services;

namespace Grillora.Game.Online.Backend;

/// <summary>
/// The run's way to its two backends: the addresses and keys from the settings, and one HTTP client that speaks
/// real HTTP either to the backends inside the game (the default, with no socket opened) or to the configured
/// addresses. Replies come back on the game thread at the start of a later step.
/// </summary>
public sealed class BackendServices : IDisposable
{
    /// <summary>The folder in the data folder where the backends inside the game keep their files.</summary>
    public const string EmbeddedFolder = "backend";

    /// <summary>The most bytes a backend reply may carry; a larger one is a failed exchange.</summary>
    public const long MaxReplyBytes = 2 << 20;

    // The embedded backends answer under this address, which no network resolves.
    const string EmbeddedBaseUrl = "http://backend.invalid/{0}/";

    HttpService http;

    // The exchanges go to the backends inside the game, through their own transport.
    bool inProcess;

    BackendServices(Run run, AppSettings settings)
    {
        Environment = (ENV_QUESTREL)Math.Clamp(settings.GetInt(QuestrelConstants.EnvironmentSetting, (int)ENV_QUESTREL.PRODUCTION), 0, 1);
        var game = Configured(settings, QuestrelConstants.BaseUrlsSetting, Environment);
        var analytics = Configured(settings, QuestrelConstants.AnalyticsBaseUrlsSetting, Environment);
        GameKeys = new BackendKeys(QuestrelConstants.AppId_TavikService, settings.GetString(QuestrelConstants.ServiceKeySetting));
        AnalyticsKeys = new BackendKeys(QuestrelConstants.app_ID_analytics, settings.GetString(QuestrelConstants.AnalyticsServiceKeySetting));
        // Both addresses or none: one backend at an address and the other inside the game would split the player.
        IsEmbedded = game is null || analytics is null;
        if (IsEmbedded)
            Router = BackendRouter.Open(Path.Combine(run.DataDirectory, EmbeddedFolder), run.ContentDirectory, GameKeys, AnalyticsKeys, run.Wall);
        GameBaseUrl = IsEmbedded ? EmbeddedBaseUrl : game!;
        AnalyticsBaseUrl = IsEmbedded ? EmbeddedBaseUrl : analytics!;
        http = Client(run, Router is null ? null : new EmbeddedHandler(Router));
        inProcess = Router is not null;
    }

    public ENV_QUESTREL Environment { get; }

    /// <summary>The game backend's base address; "{0}" in it stands for the app id.</summary>
    public string GameBaseUrl { get; }

    public string AnalyticsBaseUrl { get; }

    public BackendKeys GameKeys { get; }
    public BackendKeys AnalyticsKeys { get; }

    /// <summary>No address is set: the backends inside the game answer, in this process.</summary>
    public bool IsEmbedded { get; }

    /// <summary>The backends inside the game, when they are in use.</summary>
    public BackendRouter? Router { get; }

    public HttpService Http => http;

    /// <summary>The run's backends; they are opened with the run's settings on first use.</summary>
    public static BackendServices Of(Run run)
    {
        if (run.Locals.TryGet<BackendServices>(out var open) && open is not null)
            return open;
        run.Locals.TryGet<AppSettings>(out var settings);
        var made = new BackendServices(run, settings ?? AppSettings.FromJson("{}"));
        run.Locals.Set(made);
        return made;
    }

    public static BackendServices Current => Of(Run.Current);

    /// <summary>The run's settings, where the addresses, keys and link domain live.</summary>
    public static AppSettings Settings =>
        Run.Current.Locals.TryGet<AppSettings>(out var settings) && settings is not null ? settings : AppSettings.FromJson("{}");

    /// <summary>Sends this run's exchanges through another transport from now on; tests put failing or slow ones here.</summary>
    public void UseTransport(HttpMessageHandler handler)
    {
        http.Dispose();
        http = Client(Run.Current, handler);
        inProcess = false;
    }

    /// <summary>
    /// For a host with no window, at the end of each step: waits until the exchanges begun so far have handed their
    /// outcome to the game thread, so each reply is applied at the start of the next step whatever the machine's
    /// load, and the same taps give the same frames. Exchanges with the backends inside the game are always waited
    /// for; through another transport only those of the welcome's chain, which the hub waits behind.
    /// </summary>
    public static void AwaitReplies()
    {
        if (!HttpRequestHandler.Exists)
            return;
        var services = Current;
        if (!services.inProcess && HttpRequestHandler.WelcomeChainEnded)
            return;
        while (services.http.Unposted > 0)
            Thread.Sleep(1);
    }

    static HttpService Client(Run run, HttpMessageHandler? handler) =>
        new(run.Post, handler) { MaxReplyBytes = MaxReplyBytes };

    // An address is taken only when it is set and is http or https.
    static string? Configured(AppSettings settings, string key, ENV_QUESTREL environment)
    {
        var url = settings.Find(key)?[(int)environment].AsString() ?? "";
        return Uri.TryCreate(url.Replace("{0}", "0", StringComparison.Ordinal), UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? url
            : null;
    }

    public void Dispose() => http.Dispose();
}
