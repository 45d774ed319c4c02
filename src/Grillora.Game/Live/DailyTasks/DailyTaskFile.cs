using Grillora.Engine;
using Grillora.Platform.Json;
using Grillora.Platform.Settings;
using Grillora.Platform.Text;

namespace Grillora.Game.Live.DailyTasks;

/// <summary>
/// The daily tasks' own file in the save folder: the zlib stream of the tasks' JSON, in Base64. It is written to
/// a temporary file first and then put in place, so a quit mid-write leaves the old file whole.
/// </summary>
public static class DailyTaskFile
{
    public const string FileName = "SimmeraDailyTask.json";

    public static string dataPath => Path.Combine(Run.Current.DataDirectory, FileName);

    /// <summary>The saved tasks, or none when the file is missing or cannot be read (a damaged file counts as absent).</summary>
    public static JsonObject? Read()
    {
        var path = dataPath;
        var files = FileOps.Real;
        if (!files.Exists(path))
            return null;
        try
        {
            var text = System.Text.Encoding.UTF8.GetString(files.Read(path));
            var json = Zlib.UnpackText(text.Trim());
            Log.Line("Loded Daily Task Data " + json);
            return JsonNode.Parse(json) as JsonObject;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Line("DailyTaskFile: the task file cannot be read, so new tasks are picked: " + e.Message);
            return null;
        }
    }

    public static void Write(JsonObject tasks)
    {
        var json = tasks.ToJson();
        Log.Line("Saved Data " + json);
        var path = dataPath;
        var temporary = path + ".tmp";
        var files = FileOps.Real;
        try
        {
            files.WriteDurably(temporary, System.Text.Encoding.UTF8.GetBytes(Zlib.PackText(json)));
            files.Move(temporary, path, overwrite: true);
            files.SyncFolder(Run.Current.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line("DailyTaskFile: the task file could not be written: " + e.Message);
        }
    }
}
