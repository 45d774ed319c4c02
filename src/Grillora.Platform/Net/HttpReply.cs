using System.Text;
using Grillora.Platform.Json;

namespace Grillora.Platform.Net;

/// <summary>The outcome of one exchange: a reply, or a failure with its reason. Never thrown.</summary>
public sealed class HttpReply
{
    static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> NoHeaders =
        new Dictionary<string, IReadOnlyList<string>>(StringComparer.OrdinalIgnoreCase);

    internal HttpReply(int status, byte[] body, IReadOnlyDictionary<string, IReadOnlyList<string>> headers, string? error)
    {
        Status = status;
        Body = body;
        Headers = headers;
        Error = error;
    }

    internal static HttpReply Failure(string error, int status = 0) => new(status, [], NoHeaders, error);

    /// <summary>True when the exchange completed with a success status (2xx).</summary>
    public bool Ok => Error is null;

    /// <summary>The HTTP status, or 0 when no reply came.</summary>
    public int Status { get; }

    /// <summary>Why the exchange failed (connection, time-out, error status, size cap, bad picture); null on success.</summary>
    public string? Error { get; }

    /// <summary>The reply's bytes (also for an error status, when the server sent any).</summary>
    public byte[] Body { get; }

    /// <summary>The reply's bytes as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>Reply and content headers, by case-insensitive name.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Headers { get; }

    /// <summary>The first value of a header, or null.</summary>
    public string? Header(string name) => Headers.TryGetValue(name, out var values) && values.Count > 0 ? values[0] : null;

    /// <summary>The cookies the reply sets ("Set-Cookie"), name to value; a later one of the same name wins.</summary>
    public IReadOnlyDictionary<string, string> Cookies
    {
        get
        {
            var cookies = new Dictionary<string, string>(StringComparer.Ordinal);
            if (!Headers.TryGetValue("Set-Cookie", out var lines))
                return cookies;
            foreach (var line in lines)
            {
                var pair = line.Split(';', 2)[0];
                var eq = pair.IndexOf('=');
                if (eq > 0)
                    cookies[pair[..eq].Trim()] = pair[(eq + 1)..].Trim();
            }
            return cookies;
        }
    }

    /// <summary>The reply parsed as JSON; throws <see cref="JsonParseException"/> when it is not.</summary>
    public JsonNode Json() => JsonNode.Parse(Body);
}
