using Grillora.Platform.Json;

namespace Grillora.Services;

/// <summary>
/// One JSON object kept in a file: read once, written whole after each change through a temporary file that then
/// replaces it, so a crash mid-write leaves the last good copy. A file that does not read is set aside, never
/// overwritten, and the backend starts that file afresh.
/// </summary>
sealed class JsonFile
{
    readonly string path;

    public JsonFile(string path)
    {
        this.path = path;
        Root = Read(path);
    }

    public JsonObject Root { get; private set; }

    public void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(Root.ToJson());
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    static JsonObject Read(string path)
    {
        if (!File.Exists(path))
            return new JsonObject();
        try
        {
            if (JsonNode.Parse(File.ReadAllBytes(path)) is JsonObject root)
                return root;
        }
        catch (JsonParseException)
        {
        }
        var aside = path + ".damaged-" + DateTime.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        File.Move(path, aside);
        return new JsonObject();
    }
}
