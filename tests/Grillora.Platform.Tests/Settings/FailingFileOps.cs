/*
 * Makes one chosen file operation of a settings store fail. Each override passes through Next
 * before the real operation; Next counts and logs the call and throws when the count equals
 * FailAt. The count is never reset, so a test aims at a later operation by adding to Calls.
 */
using Grillora.Platform.Settings;

namespace Grillora.Platform.Tests.Settings;

/// <summary>Real file operations, except that the one numbered <see cref="FailAt"/> fails as a full disk would.</summary>
sealed class FailingFileOps : FileOps
{
    /// <summary>
    /// Calls is at least 1 when compared, so -1 means no failure.
    /// </summary>
    public int FailAt { get; set; } = -1;
    public int Calls { get; private set; }
    public List<string> Log { get; } = [];

    void Next(string what)
    {
        Calls++;
        Log.Add(what);
        if (Calls == FailAt)
            throw new IOException($"No space left on device ({what})");
    }

    public override bool Exists(string path)
    {
        Next("exists");
        return base.Exists(path);
    }

    public override byte[] Read(string path)
    {
        Next("read");
        return base.Read(path);
    }

    public override void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        // Next has not counted this call yet, hence the + 1; the half file must land before it
        // throws.
        if (Calls + 1 == FailAt)
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)].ToArray()); // the disk filled up halfway
        Next("write");
        base.WriteDurably(path, bytes);
    }

    public override void CopyDurably(string from, string to)
    {
        if (Calls + 1 == FailAt)
            File.WriteAllBytes(to, [.. File.ReadAllBytes(from).Take(10)]);
        Next("copy");
        base.CopyDurably(from, to);
    }

    public override void Move(string from, string to, bool overwrite)
    {
        Next("move");
        base.Move(from, to, overwrite);
    }

    public override void SyncFolder(string folder)
    {
        Next("sync");
        base.SyncFolder(folder);
    }
}
