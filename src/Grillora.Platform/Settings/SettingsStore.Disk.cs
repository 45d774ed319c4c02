using Grillora.Platform.Crypto;
using Grillora.Platform.Json;

namespace Grillora.Platform.Settings;

// The file side of the store: its format, reading at open, and the writer that runs off the game thread.
public sealed partial class SettingsStore
{
    // The first line names the format and carries the checksum and length of what follows it,
    // so a cut-off or scrambled file is told from a good one.
    const string Magic = "grillora-settings";
    const int FormatVersion = 1;

    readonly object gate = new();
    readonly List<Exception> failures = [];
    KeyValuePair<string, Entry>[]? pending;
    bool writing;
    Task worker = Task.CompletedTask;
    bool succeededSinceReport;

    // Only a file known to be good may become the backup; set at open, then by the writer alone.
    volatile bool fileIsGood;

    string TempPath => FilePath + ".tmp";
    string BackupTempPath => BackupPath + ".tmp";

    void Load()
    {
        if (TryRead(FilePath, out var fromFile, out var fileExists, out var fileChecksum))
        {
            Fill(fromFile);
            LoadedChecksum = fileChecksum;
            Origin = SettingsOrigin.File;
            fileIsGood = true;
            return;
        }
        if (fileExists)
            PutAside(FilePath);

        if (TryRead(BackupPath, out var fromBackup, out var backupExists, out var backupChecksum))
        {
            Fill(fromBackup);
            LoadedChecksum = backupChecksum;
            Origin = SettingsOrigin.Backup;
            return;
        }
        if (backupExists)
            PutAside(BackupPath);
        Origin = fileExists || backupExists ? SettingsOrigin.Lost : SettingsOrigin.Fresh;
    }

    void Fill(Dictionary<string, Entry> read)
    {
        foreach (var (key, entry) in read)
            values[key] = entry;
    }

    bool TryRead(string path, out Dictionary<string, Entry> read, out bool exists, out string checksum)
    {
        read = [];
        exists = true;
        checksum = "";
        try
        {
            if (!files.Exists(path))
            {
                exists = false;
                return false;
            }
            return TryDecode(files.Read(path), read, out checksum);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A damaged file is kept for whoever wants to look at it, under a name no later write uses.
    void PutAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        for (var n = 0; n < 100; n++)
        {
            var aside = $"{path}.damaged-{stamp}" + (n == 0 ? "" : $"-{n}");
            try
            {
                if (files.Exists(aside))
                    continue;
                files.Move(path, aside, overwrite: false);
                setAside.Add(aside);
                return;
            }
            catch (IOException)
            {
                // Cannot move it: leave it where it is; it is never made the backup (fileIsGood stays false).
                return;
            }
            catch (UnauthorizedAccessException)
            {
                return;
            }
        }
    }

    void StartWrite(KeyValuePair<string, Entry>[] snapshot)
    {
        lock (gate)
        {
            // A newer snapshot replaces one not yet taken: it holds all that the older one did.
            pending = snapshot;
            if (writing)
                return;
            writing = true;
            worker = Task.Run(WriteLoop);
        }
    }

    void WriteLoop()
    {
        while (true)
        {
            KeyValuePair<string, Entry>[] snapshot;
            lock (gate)
            {
                if (pending is null)
                {
                    writing = false;
                    return;
                }
                snapshot = pending;
                pending = null;
            }
            try
            {
                var bytes = Encode(snapshot);
                var checksum = ChecksumOf(bytes);
                WriteProgress?.Invoke(checksum, false);
                Write(bytes);
                WriteProgress?.Invoke(checksum, true);
                lock (gate)
                {
                    failures.Clear();
                    succeededSinceReport = true;
                }
            }
            catch (Exception e)
            {
                lock (gate)
                    failures.Add(e);
            }
        }
    }

    // Any fault of the disk ends up here; the loop itself must never die, or later saves would wait forever.
    void Write(byte[] bytes)
    {
        files.WriteDurably(TempPath, bytes);
        if (fileIsGood && files.Exists(FilePath))
        {
            // Copied first and renamed, so the backup is always whole.
            files.CopyDurably(FilePath, BackupTempPath);
            files.Move(BackupTempPath, BackupPath, overwrite: true);
        }
        files.Move(TempPath, FilePath, overwrite: true);
        fileIsGood = true;
        files.SyncFolder(Path.GetDirectoryName(FilePath)!);
    }

    static byte[] Encode(KeyValuePair<string, Entry>[] snapshot)
    {
        Array.Sort(snapshot, (a, b) => string.CompareOrdinal(a.Key, b.Key));
        var body = new JsonObject();
        foreach (var (key, entry) in snapshot)
            body[key] = entry.IsText ? new JsonString(entry.Text!) : new JsonNumber(entry.Number);
        var bodyBytes = System.Text.Encoding.UTF8.GetBytes(body.ToJson(indented: true) + "\n");
        var header = $"{Magic} {FormatVersion} crc32={Checksum.Crc32(bodyBytes):x8} length={bodyBytes.Length}\n";
        return [.. System.Text.Encoding.ASCII.GetBytes(header), .. bodyBytes];
    }

    // The header's checksum field, as the file carries it.
    static string ChecksumOf(byte[] bytes)
    {
        var newline = Array.IndexOf(bytes, (byte)'\n');
        var header = System.Text.Encoding.ASCII.GetString(bytes, 0, newline).Split(' ');
        return header[2]["crc32=".Length..];
    }

    static bool TryDecode(byte[] bytes, Dictionary<string, Entry> read, out string checksum)
    {
        checksum = "";
        var newline = Array.IndexOf(bytes, (byte)'\n');
        if (newline < 0 || newline > 200)
            return false;
        var header = System.Text.Encoding.ASCII.GetString(bytes, 0, newline).Split(' ');
        if (header.Length != 4 || header[0] != Magic || header[1] != FormatVersion.ToString(System.Globalization.CultureInfo.InvariantCulture))
            return false;
        var body = bytes.AsSpan(newline + 1);
        if (header[3] != $"length={body.Length}" || header[2] != $"crc32={Checksum.Crc32(body):x8}")
            return false;
        JsonNode root;
        try
        {
            root = JsonNode.Parse(body);
        }
        catch (JsonParseException)
        {
            return false;
        }
        if (root is not JsonObject members)
            return false;
        checksum = header[2]["crc32=".Length..];
        foreach (var (key, value) in members)
        {
            switch (value)
            {
                case JsonString text:
                    read[key] = new Entry(text.Value, 0);
                    break;
                case JsonNumber { IsInteger: true } number when number.AsLong() is >= int.MinValue and <= int.MaxValue:
                    read[key] = new Entry(null, (int)number.AsLong());
                    break;
                default:
                    return false;
            }
        }
        return true;
    }
}
