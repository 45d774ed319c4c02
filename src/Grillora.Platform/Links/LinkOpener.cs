using System.Diagnostics;

namespace Grillora.Platform.Links;

/// <summary>
/// Opens a web page in the desktop's browser through the freedesktop "xdg-open" tool. Only http and https
/// addresses are handed over, as one argument and never through a shell; where there is no such tool, nothing
/// opens and the caller hears so.
/// </summary>
public static class LinkOpener
{
    const string Tool = "xdg-open";

    static readonly Lazy<string?> ToolPath = new(() => Find(Tool));

    /// <summary>Hands the address to the desktop; false when it is not a web address or nothing can open it.</summary>
    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return false;
        if (ToolPath.Value is not { } tool)
            return false;
        try
        {
            var start = new ProcessStartInfo(tool) { UseShellExecute = false, CreateNoWindow = true };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }

    internal static string? Find(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
