using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Grillora.Services;

/// <summary>
/// Carries the game's real HTTP messages to the backends in this process: the request is read as a server would
/// read it and the answer comes back as an HTTP reply, headers and all. No socket is opened.
/// </summary>
public sealed class EmbeddedHandler(BackendRouter router) : HttpMessageHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken);
        var cookie = request.Headers.TryGetValues("Cookie", out var cookies) ? string.Join("; ", cookies) : null;
        var answer = router.Handle(request.Method.Method, request.RequestUri?.AbsolutePath ?? "", cookie, body);
        cancellationToken.ThrowIfCancellationRequested();
        var response = new HttpResponseMessage((HttpStatusCode)answer.Status)
        {
            RequestMessage = request,
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(answer.Json)),
        };
        response.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json") { CharSet = "utf-8" };
        foreach (var (name, value) in answer.Headers)
            response.Headers.TryAddWithoutValidation(name, value);
        return response;
    }
}
