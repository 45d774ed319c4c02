namespace Grillora.Desktop;

/// <summary>Where the save, the settings overrides and the crash log live for this user.</summary>
public static class DataFolder
{
    /// <summary>
    /// The folder given by <c>--data-dir</c>, else the system's usual place for per-user application data:
    /// <c>$XDG_DATA_HOME/grillora</c> (or <c>~/.local/share/grillora</c>) on Linux, <c>%APPDATA%\Grillora</c>
    /// on Windows and <c>~/Library/Application Support/Grillora</c> on macOS.
    /// </summary>
    public static string Resolve(string? chosen) =>
        Resolve(chosen, CurrentSystem(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? chosen, HostSystem system, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(chosen))
            return Path.GetFullPath(chosen);
        return system switch
        {
            HostSystem.Windows => Path.Combine(Absolute(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), "Grillora"),
            HostSystem.MacOS => Path.Combine(home, "Library", "Application Support", "Grillora"),
            _ => Path.Combine(Absolute(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"), "grillora"),
        };
    }

    // The XDG rules say a relative value is to be ignored.
    static string? Absolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;

    static HostSystem CurrentSystem() =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;
}

/// <summary>The desktop systems whose folder conventions differ.</summary>
public enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}
