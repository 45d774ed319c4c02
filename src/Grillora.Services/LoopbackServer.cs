using System.Net;
using System.Text;

namespace Grillora.Services;

/// <summary>
/// Both backends on a loopback port, so that copies of the game on one machine share accounts and can be friends.
/// It listens on 127.0.0.1 only and answers one request at a time.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly BackendRouter router;
    readonly Task loop;

    public LoopbackServer(BackendRouter router, int port)
    {
        this.router = router;
        Port = port;
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        loop = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The address the games' settings point at; "{0}" becomes the app id of each backend.</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}/{{0}}/";

    /// <summary>Each request as it arrived, raised once it has been answered; on the server's own thread.</summary>
    public event Action<LoopbackRequest>? Answered;

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            try
            {
                Answer(context);
            }
            catch (Exception e) when (e is HttpListenerException or IOException)
            {
                // The game went away mid-reply; the next request is unaffected.
            }
        }
    }

    void Answer(HttpListenerContext context)
    {
        var request = context.Request;
        var body = ReadBody(request.InputStream);
        var answer = body is null
            ? new BackendAnswer(413, "{\"Result\":\"Error\",\"Error\":\"The request is too large.\"}", [])
            : router.Handle(request.HttpMethod, request.Url?.AbsolutePath ?? "", request.Headers["Cookie"], body);
        var response = context.Response;
        response.StatusCode = answer.Status;
        response.ContentType = "application/json; charset=utf-8";
        foreach (var (name, value) in answer.Headers)
            response.AppendHeader(name, value);
        var bytes = Encoding.UTF8.GetBytes(answer.Json);
        response.ContentLength64 = bytes.Length;
        response.OutputStream.Write(bytes);
        response.Close();
        Answered?.Invoke(new LoopbackRequest(request.HttpMethod, request.Url?.AbsolutePath ?? "", request.Headers["Cookie"], request.ContentType,
            body is null ? "" : Encoding.UTF8.GetString(body), answer.Status));
    }

    static byte[]? ReadBody(Stream input)
    {
        using var memory = new MemoryStream();
        var buffer = new byte[65536];
        int read;
        while ((read = input.Read(buffer)) > 0)
        {
            if (memory.Length + read > BackendRouter.MaxRequestBytes)
                return null;
            memory.Write(buffer, 0, read);
        }
        return memory.ToArray();
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }
}

/// <summary>One request the loopback server answered: what came in, and the status that went back.</summary>
public sealed record LoopbackRequest(string Method, string Path, string? Cookie, string? ContentType, string Body, int Status);
