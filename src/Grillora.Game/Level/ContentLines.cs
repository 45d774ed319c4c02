using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Grillora.Game.Level;

/// <summary>Reads the table files: one JSON object per line, blank lines and lines starting with '#' skipped.</summary>
/// <remarks>Ids are written by name, and a key the record does not have is an error, so a typo never passes silently.</remarks>
public static class ContentLines
{
    public static readonly JsonSerializerOptions Options = new()
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Disallow,
    };

    /// <summary>One object line of a table file, with where it came from.</summary>
    public readonly record struct Line(string File, int Number, JsonObject Json)
    {
        public InvalidDataException Error(string message) => new($"{File} line {Number}: {message}");

        public bool Has(string key) => Json.ContainsKey(key);

        /// <summary>Takes an int key out of the line, so the rest can be read as a record.</summary>
        public int TakeInt(string key)
        {
            if (!Json.Remove(key, out var node) || node is not JsonValue value || !value.TryGetValue(out int result))
                throw Error($"needs a whole number \"{key}\".");
            return result;
        }

        /// <summary>Takes a name key out of the line and reads it as an enum member.</summary>
        public T TakeEnum<T>(string key) where T : struct, Enum
        {
            if (!Json.Remove(key, out var node) || node is not JsonValue value || !value.TryGetValue(out string? name))
                throw Error($"needs a name \"{key}\".");
            if (!Enum.TryParse<T>(name, ignoreCase: false, out var result) || !Enum.IsDefined(result) || int.TryParse(name, out _))
                throw Error($"\"{name}\" is not a {typeof(T).Name}.");
            return result;
        }

        /// <summary>Reads what is left of the line as a record.</summary>
        public T As<T>()
        {
            try
            {
                return Json.Deserialize<T>(Options) ?? throw Error("is empty.");
            }
            catch (JsonException e)
            {
                throw Error(e.Message);
            }
        }
    }

    /// <summary>The object lines of a file; <paramref name="name"/> is how messages call it.</summary>
    public static IEnumerable<Line> Read(string path, string name)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"The table file {name} is missing.", path);
        var number = 0;
        foreach (var text in File.ReadLines(path))
        {
            number++;
            var trimmed = text.Trim();
            if (trimmed.Length == 0 || trimmed[0] == '#')
                continue;
            JsonNode? node;
            try
            {
                node = JsonNode.Parse(trimmed);
            }
            catch (JsonException e)
            {
                throw new InvalidDataException($"{name} line {number}: {e.Message}");
            }
            if (node is not JsonObject json)
                throw new InvalidDataException($"{name} line {number}: a line holds one {{...}} object.");
            yield return new Line(name, number, json);
        }
    }
}
