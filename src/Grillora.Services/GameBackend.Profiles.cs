/*
 * Updates, reads and deletes accounts held in Users, which is keyed by the account number as text.
 * An update finds its account through User and changes only the fields the request carries in the
 * expected form. Reading and deleting go through NumberedUser, which takes only a whole JSON
 * number, so a number sent as a string is answered with 404.
 */
using Grillora.Platform.Json;

namespace Grillora.Services;

// Profiles: progress, the Google id, the push token, the invite flag; reading and deleting an account.
public sealed partial class GameBackend
{
    JsonObject UpdateProfile(JsonNode body)
    {
        if (User(body) is not { } user)
            return Error(404, "No such user.");
        var id = user["userId"].AsString();
        if (body["g_id"] is JsonString { Value.Length: > 0 } google)
        {
            // This check comes before any field is set, so a refusal leaves the account as it was.
            // An account may send its own Google id again.
            if (OwnerOf(google.Value) is { } owner && owner != id)
                return new JsonObject
                {
                    ["Result"] = "Error",
                    ["Code"] = CodeGoogleIdTaken,
                    ["Error"] = "This Google id belongs to another account.",
                    ["User Id Found"] = long.Parse(owner, System.Globalization.CultureInfo.InvariantCulture),
                };
            user["g_id"] = google.Value;
        }
        if (body["mode"] is JsonString { Value.Length: > 0 } mode)
            user["mode"] = mode.Value;
        // A request without a numeric area, such as one that only sets a name, skips the progress
        // copy.
        if (body["area"].IsNumber)
            CopyProgress(body, user);
        foreach (var name in new[] { "name", "picUrl", "android_notificaion_id" })
        {
            if (body[name] is JsonString { Value.Length: > 0 } value)
                user[name] = value.Value;
        }
        // Once true, the flag stays true: a stored true and a sent false give true.
        if (body["InviteRewardGiven"] is JsonBool given)
            user["InviteRewardGiven"] = given.Value || user["InviteRewardGiven"].AsBool();
        Save();
        return Ok();
    }

    string? OwnerOf(string googleId)
    {
        // Scans the accounts in turn and returns the key of the first match; the caller passes
        // only non-empty ids.
        foreach (var (id, user) in Users)
        {
            if (user["g_id"].AsString() == googleId)
                return id;
        }
        return null;
    }

    JsonObject GetProfile(JsonNode body)
    {
        if (NumberedUser(body) is not { } user)
            return Error(404, "No such user.");
        return Ok(new JsonObject
        {
            ["Data"] = new JsonObject
            {
                ["userId"] = user["userId"].AsLong(),
                ["area"] = user["area"].AsInt(),
                ["key"] = user["key"].AsInt(),
                ["level"] = user["level"].AsInt(),
                ["sublevel"] = user["sublevel"].AsInt(),
            },
        });
    }

    JsonObject DeleteProfile(JsonNode body)
    {
        if (NumberedUser(body) is not { } user)
            return Error(404, "No such user.");
        var id = user["userId"].AsString();
        // The account and its entry in Saves share one key and go together, before a single Save.
        Users.Remove(id);
        Saves.Remove(id);
        Save();
        return Ok();
    }

    // Requests 5, 6 and 7 name the account by number.
    JsonObject? NumberedUser(JsonNode body) =>
        body["userId"] is JsonNumber { IsInteger: true } number ? Users[number.AsLong().ToString(System.Globalization.CultureInfo.InvariantCulture)] as JsonObject : null;
}
