using Grillora.Platform.Settings;

namespace Grillora.Platform.Tests.Settings;

/// <summary>The child process of the kill test: saves a growing counter for ever, telling each completed save.</summary>
static class SaveLoop
{
    public const string CounterKey = "counter";
    public const string BodyKey = "body";

    /// <summary>A big value tied to the counter, so a write takes long enough to be killed midway.</summary>
    public static string Body(int counter) => string.Create(1 << 20, counter, (span, n) =>
    {
        var digits = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < span.Length; i++)
            span[i] = digits[i % digits.Length];
    });

    public static void Run(string path)
    {
        var store = SettingsStore.Open(path, new SlowDisk());
        for (var counter = store.GetInt(CounterKey) + 1; ; counter++)
        {
            store.SetInt(CounterKey, counter);
            store.SetString(BodyKey, Body(counter));
            store.Save();
            store.Flush();
            store.WaitForWrites();
            if (store.LastWriteError is { } error)
                throw error;
            Console.Out.WriteLine(counter);
            Console.Out.Flush();
        }
    }

    /// <summary>A disk that takes its time, so a kill often finds a file half written.</summary>
    sealed class SlowDisk : FileOps
    {
        const int Chunk = 64 * 1024;

        public override void WriteDurably(string path, ReadOnlySpan<byte> bytes)
        {
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
            for (var at = 0; at < bytes.Length; at += Chunk)
            {
                file.Write(bytes[at..Math.Min(bytes.Length, at + Chunk)]);
                file.Flush();
                Thread.Sleep(1);
            }
            file.Flush(flushToDisk: true);
        }

        public override void CopyDurably(string from, string to) => WriteDurably(to, File.ReadAllBytes(from));
    }
}
