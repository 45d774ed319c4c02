using System.Net;
using System.Net.Http.Headers;
using Grillora.Platform.Json;
using SkiaSharp;

namespace Grillora.Platform.Net;

/// <summary>
/// The game's HTTP client. Exchanges run off the game thread; every outcome, success or failure, is handed to
/// the game thread through the <c>post</c> delegate given at construction (the run's <c>Post</c>), and nothing
/// is ever thrown there. Only http and https addresses are accepted.
/// </summary>
public sealed class HttpService : IDisposable
{
    /// <summary>The time-out of an exchange unless another is set.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    readonly Action<Action> post;
    readonly HttpClient client;
    readonly CancellationTokenSource closing = new();

    /// <param name="post">Queues work for the game thread.</param>
    /// <param name="handler">The transport; by default a real socket handler that leaves cookies to the caller.</param>
    public HttpService(Action<Action> post, HttpMessageHandler? handler = null)
    {
        this.post = post;
        handler ??= new SocketsHttpHandler
        {
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
            ConnectTimeout = DefaultTimeout,
        };
        client = new HttpClient(handler, disposeHandler: true) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    /// <summary>How long an exchange may take, from sending to the last byte.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>The most bytes a GET or POST reply may carry.</summary>
    public long MaxReplyBytes { get; set; } = 16 << 20;

    /// <summary>GETs an address. The returned task ends once the reply has been posted; the game thread ignores it.</summary>
    public Task Get(string url, Action<HttpReply> onReply, IReadOnlyDictionary<string, string>? headers = null) =>
        throw new NotImplementedException();

    /// <summary>POSTs a JSON text (content type "application/json").</summary>
    public Task PostJson(string url, string json, Action<HttpReply> onReply, IReadOnlyDictionary<string, string>? headers = null) =>
        throw new NotImplementedException();

    /// <summary>POSTs a JSON tree as compact text.</summary>
    public Task PostJson(string url, JsonNode body, Action<HttpReply> onReply, IReadOnlyDictionary<string, string>? headers = null) =>
        PostJson(url, body.ToJson(), onReply, headers);

    /// <summary>
    /// Downloads to a file (through a ".part" file, so a failed download leaves no half file). Refuses replies over
    /// <paramref name="maxBytes"/>. <paramref name="onProgress"/> gets 0 to 1 on the game thread (0 while the size is unknown).
    /// The reply's body is empty: the bytes are in the file.
    /// </summary>
    public Task DownloadFile(string url, string path, long maxBytes, Action<HttpReply> onDone, Action<float>? onProgress = null) =>
        throw new NotImplementedException();

    /// <summary>Downloads a picture and decodes it; the picture is null when the download failed or was not a picture.</summary>
    public Task DownloadPicture(string url, long maxBytes, Action<HttpReply, SKImage?> onDone) =>
        throw new NotImplementedException();

    /// <summary>Cancels every exchange in flight; their outcomes are no longer delivered.</summary>
    public void Dispose()
    {
        closing.Cancel();
        client.Dispose();
    }
}
