using System.Net;
using System.Net.Http.Headers;
using System.Text;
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
    int unposted;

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

    /// <summary>Exchanges begun whose outcome has not yet been handed to the game thread.</summary>
    public int Unposted => Volatile.Read(ref unposted);

    /// <summary>How long an exchange may take, from sending to the last byte.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>The most bytes a GET or POST reply may carry.</summary>
    public long MaxReplyBytes { get; set; } = 16 << 20;

    /// <summary>GETs an address. The returned task ends once the outcome has been posted; the game thread ignores it.</summary>
    public Task Get(string url, Action<HttpReply> onReply, IReadOnlyDictionary<string, string>? headers = null) =>
        Exchange(url, () => Request(HttpMethod.Get, url, headers), MaxReplyBytes, onReply);

    /// <summary>POSTs a JSON text (content type "application/json").</summary>
    public Task PostJson(string url, string json, Action<HttpReply> onReply, IReadOnlyDictionary<string, string>? headers = null) =>
        Exchange(url, () =>
        {
            var content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
            content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            return Request(HttpMethod.Post, url, headers, content);
        }, MaxReplyBytes, onReply);

    /// <summary>POSTs a JSON tree as compact text.</summary>
    public Task PostJson(string url, JsonNode body, Action<HttpReply> onReply, IReadOnlyDictionary<string, string>? headers = null) =>
        PostJson(url, body.ToJson(), onReply, headers);

    /// <summary>
    /// Downloads to a file (through a ".part" file, so a failed download leaves no half file). Refuses replies over
    /// <paramref name="maxBytes"/>. <paramref name="onProgress"/> gets 0 to 1 on the game thread when the reply tells its size.
    /// The reply's body is empty: the bytes are in the file.
    /// </summary>
    public Task DownloadFile(string url, string path, long maxBytes, Action<HttpReply> onDone, Action<float>? onProgress = null) =>
        Counted(() => Download(url, path, maxBytes, onDone, onProgress));

    async Task Download(string url, string path, long maxBytes, Action<HttpReply> onDone, Action<float>? onProgress)
    {
        var part = path + ".part";
        HttpReply? reply = null;
        try
        {
            await using (var file = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None, 1, useAsync: true))
                reply = await Send(url, () => Request(HttpMethod.Get, url, null), maxBytes, file, onProgress);
            if (reply.Ok)
                File.Move(part, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reply = HttpReply.Failure($"The download cannot be written to {path}: {e.Message}");
        }
        finally
        {
            if (reply is not { Ok: true })
                TryDelete(part);
        }
        Deliver(() => onDone(reply));
    }

    /// <summary>Downloads a picture and decodes it; the picture is null when the download failed or was not a picture.</summary>
    public Task DownloadPicture(string url, long maxBytes, Action<HttpReply, SKImage?> onDone) =>
        Counted(() => Picture(url, maxBytes, onDone));

    async Task Picture(string url, long maxBytes, Action<HttpReply, SKImage?> onDone)
    {
        var reply = await Send(url, () => Request(HttpMethod.Get, url, null), maxBytes, sink: null, onProgress: null);
        SKImage? picture = null;
        if (reply.Ok)
        {
            picture = SKImage.FromEncodedData(reply.Body);
            if (picture is null)
                reply = HttpReply.Failure("The download is not a picture.", reply.Status);
        }
        Deliver(() => onDone(reply, picture));
    }

    // Everything, even building the request, runs off the game thread.
    Task Exchange(string url, Func<HttpRequestMessage> request, long maxBytes, Action<HttpReply> onReply) =>
        Counted(async () =>
        {
            var reply = await Send(url, request, maxBytes, sink: null, onProgress: null);
            Deliver(() => onReply(reply));
        });

    // Counted from the call, so no moment passes when an exchange is neither counted nor posted.
    Task Counted(Func<Task> exchange)
    {
        Interlocked.Increment(ref unposted);
        return Task.Run(async () =>
        {
            try
            {
                await exchange();
            }
            finally
            {
                Interlocked.Decrement(ref unposted);
            }
        });
    }

    // Runs one exchange to its outcome; never throws. With a sink the body goes there instead of into the reply.
    async Task<HttpReply> Send(string url, Func<HttpRequestMessage> makeRequest, long maxBytes, Stream? sink, Action<float>? onProgress)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return HttpReply.Failure($"Only http and https addresses are allowed: \"{url}\".");
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        timeout.CancelAfter(Timeout);
        try
        {
            using var request = makeRequest();
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            var headers = Headers(response);
            var length = response.Content.Headers.ContentLength;
            if (length > maxBytes)
                return HttpReply.Failure($"The reply is {length} bytes, over the limit of {maxBytes}.", (int)response.StatusCode);
            var body = await ReadBody(response, maxBytes, length, sink, onProgress, timeout.Token);
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}";
            return new HttpReply(status, body, headers, error);
        }
        catch (OperationCanceledException) when (!closing.IsCancellationRequested)
        {
            return HttpReply.Failure($"No reply within {Timeout.TotalSeconds:0.##} s.");
        }
        catch (OperationCanceledException)
        {
            return HttpReply.Failure("The client was closed.");
        }
        catch (ReplyTooLargeException e)
        {
            return HttpReply.Failure(e.Message, e.Status);
        }
        catch (Exception e)
        {
            // Whatever the transport throws is this exchange's failure, never the game's.
            return HttpReply.Failure(e.Message);
        }
    }

    async Task<byte[]> ReadBody(HttpResponseMessage response, long maxBytes, long? length, Stream? sink, Action<float>? onProgress, CancellationToken token)
    {
        await using var input = await response.Content.ReadAsStreamAsync(token);
        var memory = sink is null ? new MemoryStream() : null;
        var output = sink ?? memory!;
        var buffer = new byte[81920];
        long received = 0;
        var lastShown = -1;
        int read;
        while ((read = await input.ReadAsync(buffer, token)) > 0)
        {
            received += read;
            if (received > maxBytes)
                throw new ReplyTooLargeException($"The reply runs past the limit of {maxBytes} bytes.", (int)response.StatusCode);
            await output.WriteAsync(buffer.AsMemory(0, read), token);
            if (onProgress is not null && length > 0)
            {
                // Whole percents only, so a big download posts at most a hundred updates.
                var percent = (int)(received * 100 / length.Value);
                if (percent != lastShown)
                {
                    lastShown = percent;
                    var fraction = Math.Min(1f, received / (float)length.Value);
                    Deliver(() => onProgress(fraction));
                }
            }
        }
        return memory?.ToArray() ?? [];
    }

    static HttpRequestMessage Request(HttpMethod method, string url, IReadOnlyDictionary<string, string>? headers, HttpContent? content = null)
    {
        var request = new HttpRequestMessage(method, url) { Content = content };
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
        {
            if (content is not null && name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
            {
                content.Headers.Remove(name);
                content.Headers.TryAddWithoutValidation(name, value);
            }
            else if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                throw new InvalidOperationException($"The header \"{name}\" cannot be sent on a request.");
            }
        }
        return request;
    }

    static Dictionary<string, IReadOnlyList<string>> Headers(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, IReadOnlyList<string>>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            headers[name] = [.. values];
        return headers;
    }

    void Deliver(Action action)
    {
        if (!closing.IsCancellationRequested)
            post(action);
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    sealed class ReplyTooLargeException(string message, int status) : Exception(message)
    {
        public int Status { get; } = status;
    }

    /// <summary>Cancels every exchange in flight; their outcomes are no longer delivered.</summary>
    public void Dispose()
    {
        closing.Cancel();
        client.Dispose();
    }
}
