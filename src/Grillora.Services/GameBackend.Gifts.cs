/*
 * Keeps friend gifts, push requests and feedback as JSON lists in the backend's stored state. A
 * gift passes through three requests: SendGift adds it under a fresh number, ReceiveGifts lists it
 * for its recipient, and ConsumeGift marks it by that number so that it is listed no more. These
 * three first find the account through User and answer 404 without one. Handlers that change a
 * list call Save before they answer.
 */
using System.Globalization;
using Grillora.Platform.Json;

namespace Grillora.Services;

// Friend gifts: sent to accounts by number, listed for their recipient until consumed; push requests and feedback.
public sealed partial class GameBackend
{
    JsonObject SendGift(JsonNode body)
    {
        if (User(body) is not { } sender)
            return Error(404, "No such user.");
        var sent = 0;
        foreach (var to in body["toUserId"].AsArray())
        {
            var recipient = to.AsLong().ToString(CultureInfo.InvariantCulture);
            // Unusable recipients are skipped, not refused: anything but a JSON number, an unknown
            // account, or the sender. With one good number among three, one gift is added and the
            // answer is OK.
            if (to is not JsonNumber || Users[recipient] is not JsonObject || recipient == sender["userId"].AsString())
                continue;
            // Numbering starts at 1: a stored counter of 0 gives gift 1 and leaves 2 for the next.
            var autoId = Math.Max(Root["NextGiftId"].AsLong(), 1);
            Root["NextGiftId"] = autoId + 1;
            Gifts.Add(new JsonObject
            {
                ["giftAutoId"] = autoId,
                ["toUserId"] = recipient,
                ["giftId"] = body["giftId"].AsInt(),
                ["giftOtherInformation"] = body["giftOtherInformation"].AsObject(),
                ["consumed"] = false,
            });
            sent++;
        }
        // Nothing was added and the counter did not move, so there is nothing to save.
        if (sent == 0)
            return Error(404, "No such recipient.");
        Trim(Gifts);
        Save();
        return Ok();
    }

    JsonObject ReceiveGifts(JsonNode body)
    {
        if (User(body) is not { } user)
            return Error(404, "No such user.");
        var id = user["userId"].AsString();
        var list = new JsonArray();
        foreach (var gift in Gifts)
        {
            if (gift["toUserId"].AsString() == id && !gift["consumed"].AsBool())
                list.Add(new JsonObject { ["giftAutoId"] = gift["giftAutoId"], ["giftId"] = gift["giftId"], ["giftOtherInformation"] = gift["giftOtherInformation"] });
        }
        return Ok(new JsonObject { ["gifts"] = list });
    }

    JsonObject ConsumeGift(JsonNode body)
    {
        if (User(body) is not { } user)
            return Error(404, "No such user.");
        var id = user["userId"].AsString();
        var wanted = body["giftAutoIds"].AsArray().Select(g => g.AsLong()).ToHashSet();
        foreach (var gift in Gifts)
        {
            // The recipient check keeps an account from consuming another's gift by its number;
            // numbers that match nothing are ignored.
            if (gift["toUserId"].AsString() == id && wanted.Contains(gift["giftAutoId"].AsLong()))
                gift["consumed"] = true;
        }
        Save();
        return Ok();
    }

    JsonObject Push(JsonNode body)
    {
        var pushes = List("Pushes");
        pushes.Add(new JsonObject
        {
            ["toUserId"] = body["userId"].AsString(),
            ["title"] = body["title"].AsString(),
            ["body"] = body["body"].AsString(),
            ["additionalData"] = body["additionalData"].AsObject(),
        });
        Trim(pushes);
        Save();
        return Ok();
    }

    JsonObject Feedback(JsonNode body)
    {
        var message = body["message"].AsString();
        if (message.Length > MaxFeedbackChars)
            message = message[..MaxFeedbackChars];
        var feedback = List("Feedback");
        feedback.Add(new JsonObject { ["userId"] = body["userId"].AsString(), ["message"] = message });
        Trim(feedback);
        Save();
        return Ok();
    }

    /// <summary>The push requests made for an account, oldest first; for the devkit and tests.</summary>
    public IReadOnlyList<JsonObject> PushesFor(string userId)
    {
        // The list is filled under the lock, so the caller does not enumerate the live one; its
        // items are the stored objects themselves.
        lock (gate)
            return [.. List("Pushes").OfType<JsonObject>().Where(p => p["toUserId"].AsString() == userId)];
    }
}
