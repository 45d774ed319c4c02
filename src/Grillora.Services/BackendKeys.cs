namespace Grillora.Services;

/// <summary>The app id and service key a backend accepts; a request that carries others is refused.</summary>
public sealed record BackendKeys(int AppId, string ServiceKey)
{
    /// <summary>Whether a request body names this app with this key. The key is compared in constant time.</summary>
    public bool Accepts(Platform.Json.JsonNode body)
    {
        if (body["appId"] is not Platform.Json.JsonNumber { IsInteger: true } id || id.AsLong() != AppId)
            return false;
        if (body["secretKey"] is not Platform.Json.JsonString key)
            return false;
        var given = System.Text.Encoding.UTF8.GetBytes(key.Value);
        var wanted = System.Text.Encoding.UTF8.GetBytes(ServiceKey);
        return System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(given, wanted);
    }
}
