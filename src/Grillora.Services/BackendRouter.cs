using System.Security.Cryptography;
using Grillora.Platform.Json;

namespace Grillora.Services;

/// <summary>One answer of the backends as it goes back over HTTP: a status, a JSON text and the headers to set.</summary>
public sealed record BackendAnswer(int Status, string Json, IReadOnlyList<KeyValuePair<string, string>> Headers);

/// <summary>
/// Both backends behind one door: a request goes to the one whose script its path ends with. A game backend reply
/// opens a session cookie when the request carries none; an analytics reply names its session in a header of its own.
/// </summary>
public sealed class BackendRouter(GameBackend game, AnalyticsBackend analytics)
{
    /// <summary>The most bytes a request body may have.</summary>
    public const int MaxRequestBytes = 8 << 20;

    public GameBackend Game { get; } = game;
    public AnalyticsBackend Analytics { get; } = analytics;

    /// <summary>Opens both backends on a folder, with the folder's own configuration or the game's content file, and the keys.</summary>
    public static BackendRouter Open(string folder, string contentDirectory, BackendKeys gameKeys, BackendKeys analyticsKeys, TimeProvider clock)
    {
        Directory.CreateDirectory(folder);
        var config = BackendConfig.Load(contentDirectory, folder);
        return new BackendRouter(new GameBackend(folder, config, gameKeys, clock), new AnalyticsBackend(folder, analyticsKeys));
    }

    /// <summary>Answers one request; never throws for anything the request holds.</summary>
    public BackendAnswer Handle(string method, string path, string? cookie, ReadOnlySpan<byte> body)
    {
        if (body.Length > MaxRequestBytes)
            return Fail(413, "The request is too large.");
        JsonNode json;
        try
        {
            json = body.IsEmpty ? new JsonObject() : JsonNode.Parse(body);
        }
        catch (JsonParseException)
        {
            return Fail(400, "The request is not JSON.");
        }
        if (method != "POST" || json is not JsonObject)
            return Fail(405, "Post a JSON object.");
        foreach (var script in GameBackend.Paths.All)
        {
            if (path.EndsWith("/" + script, StringComparison.Ordinal))
            {
                var headers = new List<KeyValuePair<string, string>>();
                if (string.IsNullOrEmpty(cookie))
                    headers.Add(new("Set-Cookie", "PHPSESSID=" + NewSession() + "; path=/; HttpOnly"));
                return new BackendAnswer(200, Game.Answer(script, json).ToJson(), headers);
            }
        }
        foreach (var script in AnalyticsBackend.Paths.All)
        {
            if (path.EndsWith("/" + script, StringComparison.Ordinal))
                return new BackendAnswer(200, Analytics.Answer(script, json).ToJson(), [new("PHPSESSID", NewSession())]);
        }
        return Fail(404, "No such script.");
    }

    static BackendAnswer Fail(int status, string message) =>
        new(status, new JsonObject { ["Result"] = "Error", ["Error"] = message }.ToJson(), []);

    static string NewSession() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
}
