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
/// Values are read and changed on the game thread only.
/// </summary>
public sealed partial class SettingsStore
{
    // A text is held as made, or as a Lazy whose making waits for the writer's thread (or a read, whichever comes first).
    readonly record struct Entry(object? Made, int Number)
    {
        public bool IsText => Made is not null;

        public string? Text => Made as string ?? (Made as Lazy<string>)?.Value;
    }

    readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    readonly List<string> setAside = [];
    readonly FileOps files;

    bool saveAsked;
    bool retryPending;
    int failuresInARow;
    int flushesUntilRetry;

    SettingsStore(string path, FileOps files)
    {
        FilePath = Path.GetFullPath(path);
        this.files = files;
    }

    /// <summary>Opens the store kept in <paramref name="path"/>, reading the file or its backup.</summary>
    public static SettingsStore Open(string path, FileOps? files = null)
    {
        var store = new SettingsStore(path, files ?? FileOps.Real);
        store.Load();
        return store;
    }

    /// <summary>The file the store lives in.</summary>
    public string FilePath { get; }

    /// <summary>The checksum of the file or backup the values were read from at open; empty when none was read.</summary>
    public string LoadedChecksum { get; private set; } = "";

    /// <summary>
    /// Told on the writer's thread as each write begins (false) and once it has replaced the file (true), with
    /// the checksum of what it writes; the desktop's log keeps them, so a run cut short shows its last whole save.
    /// </summary>
    public event Action<string, bool>? WriteProgress;

    /// <summary>The backup beside it: the last good version before the latest write.</summary>
    public string BackupPath => FilePath + ".bak";

    /// <summary>Where the store's values came from when it opened.</summary>
    public SettingsOrigin Origin { get; private set; }

    /// <summary>True when the file was damaged or missing and older values (or none) were used: the player is to be told.</summary>
    public bool WasRecovered => Origin is SettingsOrigin.Backup or SettingsOrigin.Lost;

    /// <summary>Files that were found damaged and set aside when the store opened.</summary>
    public IReadOnlyList<string> SetAside => setAside;

    /// <summary>
    /// Raised on the thread that calls <see cref="Flush"/> or <see cref="WaitForWrites"/> (the game thread)
    /// when a write has failed; the store tries again at a later flush.
    /// </summary>
    public event Action<Exception>? WriteFailed;

    /// <summary>The error of the last write, or null once a write has succeeded.</summary>
    public Exception? LastWriteError { get; private set; }

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var entry) && entry.IsText ? entry.Text! : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = new Entry(value, 0);
    }

    /// <summary>
    /// Sets a text that is costly to make (the save's packed form) and made off the game thread: the writer makes
    /// it as it writes the snapshot that holds it, so <paramref name="make"/> must read nothing that the game goes on
    /// changing. A read of the key before that makes it at once, on the reader's thread; it is made only once.
    /// </summary>
    public void SetStringLater(string key, Func<string> make)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(make);
        values[key] = new Entry(new Lazy<string>(make, LazyThreadSafetyMode.ExecutionAndPublication), 0);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var entry) && !entry.IsText ? entry.Number : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = new Entry(null, value);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>Asks for the current values to be written at the next flush.</summary>
    public void Save() => saveAsked = true;

    /// <summary>
    /// When a save was asked for, or a failed write is due for another try, snapshots the values and starts
    /// writing them off this thread. Cheap when there is nothing to do; the run calls it after every step.
    /// </summary>
    public void Flush()
    {
        ReportFailures();
        var retryDue = retryPending && flushesUntilRetry-- <= 0;
        if (!saveAsked && !retryDue)
            return;
        saveAsked = false;
        retryPending = false;
        StartWrite([.. values.Select(v => KeyValuePair.Create(v.Key, v.Value))]);
    }

    /// <summary>Blocks until every write started so far has finished, then reports any that failed.</summary>
    public void WaitForWrites()
    {
        Task running;
        lock (gate)
            running = worker;
        running.Wait();
        ReportFailures();
    }

    /// <summary>Flushes and waits: what the host calls last, after the quit handlers have saved.</summary>
    public void Close()
    {
        Flush();
        WaitForWrites();
    }

    /// <summary>
    /// Ties the store to a run: a flush at the end of every step, and a flush that waits for the disk when the
    /// game pauses or quits. Saves made by handlers of those events that run after the store's own are
    /// written by <see cref="Close"/>, which the host calls last.
    /// </summary>
    public void Attach(Run run)
    {
        run.EndOfStep += Flush;
        run.PauseChanged += paused =>
        {
            if (paused)
                Close();
        };
        run.Quitting += Close;
    }

    // The game thread learns of failed writes here, so events never fire on the writer's thread.
    void ReportFailures()
    {
        List<Exception> failed;
        lock (gate)
        {
            if (succeededSinceReport)
            {
                succeededSinceReport = false;
                LastWriteError = null;
                failuresInARow = 0;
            }
            if (failures.Count == 0)
                return;
            failed = [.. failures];
            failures.Clear();
        }
        foreach (var error in failed)
        {
            LastWriteError = error;
            failuresInARow++;
            // Try again at the next flush, then ever less often while the disk keeps refusing (at most every ten seconds).
            flushesUntilRetry = Math.Min((1 << Math.Min(failuresInARow - 1, 10)) - 1, 600);
            retryPending = true;
            WriteFailed?.Invoke(error);
        }
    }
}
