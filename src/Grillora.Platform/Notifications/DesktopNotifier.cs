using System.Diagnostics;

namespace Grillora.Platform.Notifications;

/// <summary>
/// Shows a notification by the desktop's own means: the freedesktop "notify-send" tool where one is installed.
/// Where there is none, or it fails, the notification is simply not shown; nothing here ever throws.
/// </summary>
public static class DesktopNotifier
{
    const string Tool = "notify-send";

    static readonly Lazy<string?> ToolPath = new(() => Links.LinkOpener.Find(Tool));

    /// <summary>Whether this desktop can show notifications at all.</summary>
    public static bool Available => ToolPath.Value is not null;

    /// <summary>Asks the desktop to show a notification; false when it could not be handed over.</summary>
    public static bool Show(string appName, string title, string text)
    {
        if (ToolPath.Value is not { } tool)
            return false;
        try
        {
            // The texts travel as separate arguments, never through a shell.
            var start = new ProcessStartInfo(tool) { UseShellExecute = false, CreateNoWindow = true };
            start.ArgumentList.Add("--app-name=" + appName);
            start.ArgumentList.Add("--");
            start.ArgumentList.Add(title);
            start.ArgumentList.Add(text);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }
}
