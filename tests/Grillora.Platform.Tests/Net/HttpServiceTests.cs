/*
 * Checks the HTTP client without a network: a stub handler answers each request and records what
 * was sent. The service hands its callbacks to game.Post, and they run only when the test calls
 * RunPosted, which plays the part of the game thread. The usual order is therefore to await the
 * exchange, run the posted work, and then look at the reply. Failures arrive as replies with Ok
 * false and an error text, not as exceptions from the awaited call.
 */
using System.Net;
using System.Text;
using Grillora.Platform.Json;
using Grillora.Platform.Net;
using Grillora.Platform.Tests.Settings;
using SkiaSharp;

namespace Grillora.Platform.Tests.Net;

public class HttpServiceTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with its own
    /// queue.
    /// </summary>
    readonly GameThread game = new();

    [Fact]
    public async Task A_json_post_carries_its_headers_and_its_reply_arrives_on_the_game_thread()
    {
        var handler = new StubHandler(_ =>
        {
            var reply = new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("{\"Result\":\"OK\"}") };
            // Two cookies under one header name. The reply must split them by name and drop
            // attributes such as path, leaving only "abc123" for the first.
            reply.Headers.Add("Set-Cookie", ["PHPSESSID=abc123; path=/", "theme=dark"]);
            reply.Headers.Add("X-Server-Time", "1700000000");
            return reply;
        });
        using var http = new HttpService(game.Post, handler);
        HttpReply? got = null;

        // Awaiting covers the exchange and the posting of the callback, not the running of it.
        await http.PostJson("https://backend.test/com/api/WelcomeAPI.php", new JsonObject { ["appId"] = 22, ["userId"] = "-1" },
            reply => got = reply, new Dictionary<string, string> { ["Cookie"] = "PHPSESSID=old" });

        Assert.Null(got); // not until the game thread runs what was posted
        game.RunPosted();
        Assert.NotNull(got);
        Assert.True(got.Ok);
        Assert.Equal(200, got.Status);
        Assert.Equal("OK", got.Json()["Result"].AsString());
        // Looked up in lower case though sent in mixed case, because header names do not depend on
        // case.
        Assert.Equal("1700000000", got.Header("x-server-time"));
        Assert.Equal("abc123", got.Cookies["PHPSESSID"]);
        Assert.Equal("dark", got.Cookies["theme"]);

        var (request, body) = Assert.Single(handler.Sent);
        Assert.Equal(HttpMethod.Post, request.Method);
        // The whole header is compared, so an added charset, which StringContent appends by
        // default, would fail this.
        Assert.Equal("application/json", request.Content!.Headers.ContentType!.ToString());
        Assert.Equal("{\"appId\":22,\"userId\":\"-1\"}", body);
        Assert.Equal("PHPSESSID=old", string.Join(";", request.Headers.GetValues("Cookie")));
    }

    [Fact]
    public async Task A_get_sends_no_body()
    {
        var handler = new StubHandler(_ => new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("CA") });
        using var http = new HttpService(game.Post, handler);
        HttpReply? got = null;

        // The callback only stores the reply; got is still null until RunPosted.
        await http.Get("http://backend.test/util/GetCountry.php", reply => got = reply);
        game.RunPosted();

        Assert.Equal("CA", got!.Text);
        Assert.Equal(HttpMethod.Get, handler.Sent[0].Request.Method);
        Assert.Null(handler.Sent[0].Request.Content);
    }

    /// <summary>
    /// The kind picks the stub's behaviour and the extra checks below. Kinds without an arm of
    /// their own in the switch, "other scheme" and "no address", get a plain OK from the stub, so
    /// their failure has to come from the service.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "refused", "http://backend.test/a" },
        { "server error", "http://backend.test/a" },
        { "time-out", "http://backend.test/a" },
        { "too big", "http://backend.test/a" },
        { "broken transport", "http://backend.test/a" },
        { "other scheme", "file:///etc/passwd" },
        { "other scheme", "ftp://backend.test/a" },
        { "no address", "not an address" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_failure_is_delivered_as_a_failure(string kind, string url)
    {
        // In the time-out case the delay ends when the token is cancelled, but the continuation
        // still returns an ordinary response. A reply that turns up after the time-out must
        // therefore count as a failure too. NotSupportedException stands for errors that are not
        // HTTP errors.
        var handler = new StubHandler(async (_, token) => kind switch
        {
            "refused" => throw new HttpRequestException("Connection refused"),
            "server error" => new HttpResponseMessage(HttpStatusCode.InternalServerError) { Content = new StringContent("oops") },
            "time-out" => await Task.Delay(Timeout.Infinite, token).ContinueWith(_ => new HttpResponseMessage(), TaskScheduler.Default),
            "too big" => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(new byte[2000]) },
            "broken transport" => throw new NotSupportedException("something odd"),
            _ => new HttpResponseMessage(HttpStatusCode.OK),
        });
        // Only the time-out case waits out its clock; the others get one that a loaded machine never reaches.
        var timeout = kind == "time-out" ? TimeSpan.FromMilliseconds(100) : TimeSpan.FromSeconds(30);
        // The reply cap of 1000 bytes is half of what the "too big" case sends, and far above the
        // other bodies.
        using var http = new HttpService(game.Post, handler) { Timeout = timeout, MaxReplyBytes = 1000 };
        var replies = new List<HttpReply>();

        await http.Get(url, replies.Add);
        game.RunPosted();

        // Exactly one callback per request, also on failure, so a caller waiting for an answer
        // gets one and does not get two.
        var reply = Assert.Single(replies);
        Assert.False(reply.Ok);
        Assert.False(string.IsNullOrEmpty(reply.Error));
        // An error status still carries the server's code and body, so the caller can read them
        // although Ok is false.
        if (kind == "server error")
            Assert.Equal((500, "oops"), (reply.Status, reply.Text));
        // Addresses with a scheme other than HTTP must be turned away before the handler is
        // reached.
        if (kind == "other scheme")
            Assert.Empty(handler.Sent);
    }

    [Fact]
    public async Task A_file_downloads_with_progress_through_a_part_file()
    {
        // The cast wraps, so the bytes run 0 to 255 over and over, and a lost or swapped chunk is
        // likely to show. The 300,000 bytes stay below the cap of 1 << 20, or 1,048,576.
        var data = Enumerable.Range(0, 300_000).Select(i => (byte)i).ToArray();
        var handler = new StubHandler(_ => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(data) });
        using var http = new HttpService(game.Post, handler);
        using var folder = new TempFolder();
        var progress = new List<float>();
        HttpReply? got = null;

        await http.DownloadFile("https://mirror.test/Simmera/cafe6.zip", folder.File("cafe6.zip"), maxBytes: 1 << 20, r => got = r, progress.Add);
        game.RunPosted();

        Assert.True(got!.Ok);
        Assert.Equal(data, File.ReadAllBytes(folder.File("cafe6.zip")));
        // Only the finished file may remain, so the part file has to be gone by the time the reply
        // is delivered.
        Assert.Equal(["cafe6.zip"], folder.Names());
        Assert.NotEmpty(progress);
        // Comparing with the sorted list shows that progress does not go backwards; the last
        // report must be exactly 1.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1f, progress[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // no length given: the bytes are counted as they come
    public async Task A_download_over_its_cap_leaves_no_file(bool withLength)
    {
        // The byte array announces 300,000 bytes up front, so it can be refused by its header. The
        // stream gives no length, so the cap of 100,000 has to be applied while reading.
        var handler = new StubHandler(_ => new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = withLength ? new ByteArrayContent(new byte[300_000]) : new StreamContent(new UnknownLengthStream(300_000)),
        });
        using var http = new HttpService(game.Post, handler);
        using var folder = new TempFolder();
        // An earlier download under the same name must survive the failed one, which rules out
        // writing straight to the target.
        File.WriteAllText(folder.File("cafe6.zip"), "the earlier download");
        HttpReply? got = null;

        await http.DownloadFile("https://mirror.test/cafe6.zip", folder.File("cafe6.zip"), maxBytes: 100_000, r => got = r);
        game.RunPosted();

        Assert.False(got!.Ok);
        Assert.Contains("limit", got.Error);
        Assert.Equal(["cafe6.zip"], folder.Names());
        Assert.Equal("the earlier download", File.ReadAllText(folder.File("cafe6.zip")));
    }

    /// <summary>
    /// StreamContent works out a length only from a seekable stream, so refusing to seek leaves the
    /// reply without Content-Length.
    /// </summary>
    sealed class UnknownLengthStream(int length) : MemoryStream(new byte[length])
    {
        public override bool CanSeek => false;
    }

    [Fact]
    public async Task A_picture_downloads_decoded_and_anything_else_fails()
    {
        using var bitmap = new SKBitmap(4, 3);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Both addresses answer with status 200. The second one fails only because its bytes are
        // no picture, which must turn Ok false.
        var handler = new StubHandler(request => new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new ByteArrayContent(request.RequestUri!.AbsolutePath.EndsWith(".png") ? png.ToArray() : Encoding.UTF8.GetBytes("<html>")),
        });
        using var http = new HttpService(game.Post, handler);
        var results = new List<(HttpReply Reply, SKImage? Picture)>();

        await http.DownloadPicture("https://pics.test/friend.png", 1 << 20, (r, p) => results.Add((r, p)));
        await http.DownloadPicture("https://pics.test/friend.html", 1 << 20, (r, p) => results.Add((r, p)));
        game.RunPosted();

        // Results come in the order of the requests because each download was awaited in turn. The
        // 4 by 3 size shows that the picture was really decoded.
        Assert.Equal((4, 3), (results[0].Picture!.Width, results[0].Picture!.Height));
        Assert.True(results[0].Reply.Ok);
        Assert.Null(results[1].Picture);
        Assert.False(results[1].Reply.Ok);
        results[0].Picture!.Dispose();
    }

    [Fact]
    public async Task Nothing_is_delivered_once_the_client_is_closed()
    {
        // Completed by the handler once the request is under way, so that Dispose is sure to hit a
        // running exchange and not one that has yet to start.
        var started = new TaskCompletionSource();
        var handler = new StubHandler(async (_, token) =>
        {
            started.SetResult();
            // Ends only through the token, so closing the service has to cancel it or the test
            // would hang at the await below.
            await Task.Delay(Timeout.Infinite, token);
            return new HttpResponseMessage();
        });
        var http = new HttpService(game.Post, handler);

        var exchange = http.Get("http://backend.test/a", _ => Assert.Fail("delivered after closing"));
        await started.Task;
        http.Dispose();
        // The cancelled exchange must finish without throwing, as callers may still be awaiting
        // it.
        await exchange;

        // The posted work is not run here, so a late callback would sit unseen in the queue; the
        // empty queue is the proof that none was posted.
        Assert.Equal(0, game.Pending);
    }
}
