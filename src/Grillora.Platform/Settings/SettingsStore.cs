using Grillora.Engine;

namespace Grillora.Platform.Settings;

/// <summary>How the store found its file when it opened.</summary>
public enum SettingsOrigin
{
    /// <summary>No file yet: a first launch.</summary>
    Fresh,

    /// <summary>The file was read.</summary>
    File,

    /// <summary>The file was missing or damaged and the backup was read.</summary>
    Backup,

    /// <summary>The file and its backup were both unusable: the store starts empty.</summary>
    Lost,
}

/// <summary>
/// The key-value settings store: strings and integers in one file. <see cref="Save"/> only marks the store;
/// <see cref="Flush"/> (at the end of a step) snapshots it and writes it off the game thread, so what one step
/// changed lands together; <see cref="WaitForWrites"/> blocks until the disk has it (pause and quit).
/// Each write goes to a temporary file flushed to disk and then replaces the file, whose last good version is
/// kept as a backup. A damaged file is set aside under a new name and the backup is used.
/// </summary>
public sealed partial class SettingsStore
{
    readonly List<string> setAside = [];

    SettingsStore(string path, FileOps files)
    {
        FilePath = Path.GetFullPath(path);
        this.files = files;
    }

    readonly FileOps files;

    /// <summary>Opens the store kept in <paramref name="path"/>, reading the file or its backup.</summary>
    public static SettingsStore Open(string path, FileOps? files = null)
    {
        throw new NotImplementedException();
    }

    /// <summary>The file the store lives in.</summary>
    public string FilePath { get; }

    /// <summary>The backup beside it: the version before the last write.</summary>
    public string BackupPath => FilePath + ".bak";

    /// <summary>Where the store's values came from when it opened.</summary>
    public SettingsOrigin Origin { get; private set; }

    /// <summary>True when the file was damaged or missing and older values were used: the player is to be told.</summary>
    public bool WasRecovered => Origin is SettingsOrigin.Backup or SettingsOrigin.Lost;

    /// <summary>Files that were found damaged and set aside when the store opened.</summary>
    public IReadOnlyList<string> SetAside => setAside;

    /// <summary>Raised when a write fails (on the game thread once attached to a run); the next flush tries again.</summary>
    public event Action<Exception>? WriteFailed;

    /// <summary>The error of the last write, or null once a write has succeeded.</summary>
    public Exception? LastWriteError { get; private set; }

    public string GetString(string key, string defaultValue = "") => throw new NotImplementedException();
    public void SetString(string key, string value) => throw new NotImplementedException();
    public int GetInt(string key, int defaultValue = 0) => throw new NotImplementedException();
    public void SetInt(string key, int value) => throw new NotImplementedException();
    public bool HasKey(string key) => throw new NotImplementedException();
    public void DeleteKey(string key) => throw new NotImplementedException();
    public void DeleteAll() => throw new NotImplementedException();

    /// <summary>Asks for the current values to be written at the next flush.</summary>
    public void Save() => throw new NotImplementedException();

    /// <summary>When a save was asked for (or the last write failed), snapshots the values and starts writing them.</summary>
    public void Flush() => WriteFailed?.Invoke(new NotImplementedException());

    /// <summary>Blocks until every write started so far has finished.</summary>
    public void WaitForWrites() => throw new NotImplementedException();

    /// <summary>
    /// Ties the store to a run: flushes at the end of every step, writes and waits on pause and quit,
    /// and raises <see cref="WriteFailed"/> on the game thread.
    /// </summary>
    public void Attach(Run run) => throw new NotImplementedException();
}
