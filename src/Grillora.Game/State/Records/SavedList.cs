using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>How saved lists of records are written and read back: by position, never grown or shrunk.</summary>
static class SavedList
{
    public static JsonArray Write<T>(IEnumerable<T> records, Func<T, JsonNode> write)
    {
        var array = new JsonArray();
        foreach (var record in records)
            array.Add(write(record));
        return array;
    }

    /// <summary>Reads entry i into record i; extra entries are ignored, records without an entry keep their values.</summary>
    public static void ReadInto<T>(IReadOnlyList<T> records, JsonArray entries, Action<T, JsonObject> read)
    {
        var count = Math.Min(records.Count, entries.Count);
        for (var i = 0; i < count; i++)
            read(records[i], entries[i].AsObject());
    }
}
