using Grillora.Engine;
using Grillora.Game.State;
using Grillora.Platform.Json;
using static Grillora.Game.Online.Backend.QuestrelConstants;

namespace Grillora.Game.Online.Backend;

// The account merge after a sign-in whose Google id another account owns: the account that is further on wins.
// When the other one is, its save is fetched and its id is taken only once that save has read without error, so a
// failed restore never lets this game's next save overwrite the other account's cloud copy.
public sealed partial class HttpRequest
{
    /// <summary>The other account whose save is being fetched, as text; null when no fetch is under way.</summary>
    public static string? MergingUserId
    {
        get => Shared.MergingUserId;
        internal set => Shared.MergingUserId = value;
    }

    static void GoogleIdAccepted()
    {
        if (!GameData.loadedGameData)
            return;
        if (GameData.GoogleAutoGameStartEnable)
        {
            Map.LevelManager.instance?.Reset();
            GameData.GoogleAutoGameStartEnable = false;
        }
    }

    static void OtherAccountProfile(JsonNode reply)
    {
        var data = Reply.Object(reply, "Data");
        var id = Reply.Number(data, ATTRIBUTE_USER_ID);
        var server = (Reply.Number(data, AREA_ATTRIBUTE_STRING), Reply.Number(data, KEY_ATTRIBUTE_STRING),
            Reply.Number(data, LEVEL_ATTRIBUTE_STRING), Reply.Number(data, SUBLEVEL_ATTRIBUTE_STRING));
        var local = HttpRequestHandler.LocalProgress();
        var profile = PlayerProfile.Instance;
        if (IsAhead(server, (local.Area, local.Key, local.Level, local.SubLevel)))
        {
            MergingUserId = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            (profile.area, profile.key, profile.level, profile.subLevel) = ((int)server.Item1, (int)server.Item2, (int)server.Item3, (int)server.Item4);
            HttpRequestHandler.Send(TAVIK_HTTP_STATE.FETCH_DATA_API);
        }
        else
        {
            GameData.Instance.IsFacebookRewardGiven = true;
            HttpRequestHandler.Send(TAVIK_HTTP_STATE.DELETE_PROFILE_API);
        }
        profile.saveData();
    }

    /// <summary>Whether the backend's progress is further on, compared area, keys, level, sub-level in turn.</summary>
    public static bool IsAhead((long Area, long Key, long Level, long SubLevel) server, (long Area, long Key, long Level, long SubLevel) local) =>
        server.CompareTo(local) > 0;

    static void RestoreCloudCopy(JsonNode reply)
    {
        var merging = MergingUserId;
        MergingUserId = null;
        var item = Reply.Object(Reply.Object(reply, "Data"), SAVE_STORAGE_KEY);
        var payload = Reply.Text(item, "data").Replace("\\", "", StringComparison.Ordinal);
        string json;
        try
        {
            json = HttpRequestHandler.Unpack(payload);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            throw new BadReplyException("the cloud copy does not unpack: " + e.Message);
        }
        if (GAME_DATA.CheckJson(json) != SaveReadOutcome.Read)
            throw new BadReplyException("the cloud copy is not a save that reads.");
        if (merging is not null)
        {
            var profile = PlayerProfile.Instance;
            profile.userid = merging;
            profile.saveData();
        }
        GameData.Instance.SetGameData(json);
    }

    static void OtherAccountDeleted()
    {
        Log.Line("DELETE_PROFILE_API");
        HttpRequestHandler.Send(TAVIK_HTTP_STATE.UPDATE_PROFILE_GOOGLE_ID);
        HttpRequestHandler.Send(TAVIK_HTTP_STATE.STORE_DATA_API);
    }
}
