namespace Grillora.Game;

/// <summary>Finds the game's content folder: beside the program when published, else up the source tree.</summary>
public static class ContentLocator
{
    public static string Find()
    {
        var fromEnv = Environment.GetEnvironmentVariable("GRILLORA_CONTENT");
        if (!string.IsNullOrEmpty(fromEnv) && Directory.Exists(fromEnv))
            return Path.GetFullPath(fromEnv);
        for (var dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
        {
            var candidate = Path.Combine(dir, "content");
            if (Directory.Exists(Path.Combine(candidate, "art")))
                return candidate;
        }
        throw new DirectoryNotFoundException("The game's content folder was not found beside the program or above it.");
    }
}
