namespace Grillora.Engine.Text;

/// <summary>Finds font files by file name in the folders where fonts are usually installed, without asking fontconfig.</summary>
public static class FontFolders
{
    /// <summary>The game's own font folder first (release builds carry their faces there), then the system's.</summary>
    public static IReadOnlyList<string> Usual()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var list = new List<string> { Path.Combine(AppContext.BaseDirectory, "fonts") };
        if (Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg)
            list.Add(Path.Combine(xdg, "fonts"));
        list.Add(Path.Combine(home, ".local", "share", "fonts"));
        list.Add(Path.Combine(home, ".fonts"));
        var dataDirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS") is { Length: > 0 } dirs
            ? dirs.Split(':', StringSplitOptions.RemoveEmptyEntries)
            : ["/usr/local/share", "/usr/share"];
        list.AddRange(dataDirs.Select(d => Path.Combine(d, "fonts")));
        list.Add(Environment.GetFolderPath(Environment.SpecialFolder.Fonts));
        list.Add("/Library/Fonts");
        list.Add("/System/Library/Fonts");
        return list.Where(d => d.Length > 0).Distinct().ToList();
    }

    /// <summary>Every font file below the folders, by file name; the first folder that has a name wins.</summary>
    public static Dictionary<string, string> Index(IEnumerable<string> folders)
    {
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 };
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder))
                continue;
            foreach (var file in Directory.EnumerateFiles(folder, "*", options))
            {
                var ext = Path.GetExtension(file);
                if (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase))
                    found.TryAdd(Path.GetFileName(file), file);
            }
        }
        return found;
    }
}
