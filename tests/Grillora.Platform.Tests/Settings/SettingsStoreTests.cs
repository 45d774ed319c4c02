/*
 * Checks the settings store against real files: what it keeps, when and on which thread it writes,
 * and what a reopened store finds after damage or a failed operation. A typical test sets values,
 * saves them, then opens a second store on the same path, since only that shows what reached the
 * disk. Save asks for a write, Flush starts it in the background and WaitForWrites blocks until it
 * is over, so they must be called in that order. Some tests pass in their own file operations, to
 * fail a write or hold it back.
 */
using Grillora.Engine;
using Grillora.Platform.Settings;

namespace Grillora.Platform.Tests.Settings;

public class SettingsStoreTests
{
    /// <summary>
    /// Save alone writes nothing and Flush can return before the write ends, so without the wait a
    /// test could look at the folder too early.
    /// </summary>
    static void SaveNow(SettingsStore store)
    {
        store.Save();
        store.Flush();
        store.WaitForWrites();
    }

    /// <summary>
    /// Returns the store still open, so that a caller can write a second time; the first write
    /// leaves no backup, the second does.
    /// </summary>
    static SettingsStore SavedWith(string path, string coins, FileOps? files = null)
    {
        var store = SettingsStore.Open(path, files);
        store.SetString("GrilloraGameData", coins);
        store.SetInt("TransitDinnerDashCustomerCount", coins.Length);
        SaveNow(store);
        return store;
    }

    [Fact]
    public void Saved_values_read_back_after_a_restart()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.File("settings"));
        Assert.Equal(SettingsOrigin.Fresh, store.Origin);

        store.SetString("lang", "Français");
        store.SetString("odd", "line\n\"quoted\" 🍳 \\");
        store.SetInt("SoundOn", 1);
        store.SetInt("min", int.MinValue);
        // Set and deleted before the save, so the key must not reach the file at all.
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        SaveNow(store);

        var again = SettingsStore.Open(folder.File("settings"));
        Assert.Equal(SettingsOrigin.File, again.Origin);
        Assert.False(again.WasRecovered);
        Assert.Equal("Français", again.GetString("lang"));
        Assert.Equal("line\n\"quoted\" 🍳 \\", again.GetString("odd"));
        Assert.Equal(1, again.GetInt("SoundOn"));
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.False(again.HasKey("gone"));
    }

    // A text set to be made later is made by the writer, not the thread that set it, once however often it is
    // read; and saves in a row each land what they held, in order.
    [Fact]
    public void A_text_made_later_is_made_once_by_the_writer_and_saves_in_a_row_land_in_order()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.File("settings"));
        var game = Environment.CurrentManagedThreadId;
        // Holds one thread id for each making, so its count tells how often a text was made and
        // its content tells where. The writer adds to it while the test reads, hence the
        // concurrent type.
        var makers = new System.Collections.Concurrent.ConcurrentBag<int>();
        string Made(string text)
        {
            makers.Add(Environment.CurrentManagedThreadId);
            return text;
        }

        store.SetStringLater("GrilloraGameData", () => Made("first"));
        store.Save();
        store.Flush();
        // Waiting at once could run a writer not yet started on this thread; the game goes on instead.
        Assert.True(SpinWait.SpinUntil(() => !makers.IsEmpty, TimeSpan.FromSeconds(10)));
        store.WaitForWrites();
        Assert.Equal("first", store.GetString("GrilloraGameData"));
        Assert.Equal("first", SettingsStore.Open(folder.File("settings")).GetString("GrilloraGameData"));
        // The write and the read from the same store shared one making; the reopened store read
        // the file and has no maker.
        Assert.Single(makers);
        Assert.DoesNotContain(game, makers);

        // Holds the writer inside the second text's maker, if it has got that far, while the third
        // text is set and flushed. The second Flush must therefore return without waiting for the
        // first, or the gate would never be opened.
        var gate = new ManualResetEventSlim();
        store.SetStringLater("GrilloraGameData", () => { gate.Wait(); return Made("second"); });
        store.Save();
        store.Flush();
        store.SetStringLater("GrilloraGameData", () => Made("third"));
        store.SetInt("after", 3);
        store.Save();
        store.Flush();
        gate.Set();
        store.WaitForWrites();

        var reopened = SettingsStore.Open(folder.File("settings"));
        Assert.Equal("third", reopened.GetString("GrilloraGameData"));
        Assert.Equal(3, reopened.GetInt("after"));
        Assert.Equal("third", store.GetString("GrilloraGameData"));
        // The second is skipped when the third replaced it before the writer took it.
        Assert.InRange(makers.Count, 2, 3);
    }

    [Fact]
    public void A_text_made_later_and_read_before_the_write_is_made_there_and_written_as_read()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.File("settings"));
        var made = 0;
        // The number in the text tells which making it came from: a second one would write "packed
        // 2".
        store.SetStringLater("GrilloraGameData", () => "packed " + Interlocked.Increment(ref made));

        Assert.Equal("packed 1", store.GetString("GrilloraGameData"));
        Assert.True(store.HasKey("GrilloraGameData"));
        // A text read as an integer gives the default, and asking must not make the text again.
        Assert.Equal(0, store.GetInt("GrilloraGameData"));
        SaveNow(store);

        Assert.Equal("packed 1", SettingsStore.Open(folder.File("settings")).GetString("GrilloraGameData"));
        Assert.Equal(1, made);
    }

    [Fact]
    public void Strings_and_integers_are_kept_apart()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.File("settings"));
        store.SetString("text", "5");
        store.SetInt("number", 5);

        // The text "5" is not parsed. A value of the other kind reads as a missing one, giving 0
        // or the caller's default, although HasKey finds a key of either kind.
        Assert.Equal(0, store.GetInt("text"));
        Assert.Equal(-1, store.GetInt("text", -1));
        Assert.Equal("none", store.GetString("number", "none"));
        Assert.True(store.HasKey("number"));
        store.DeleteAll();
        Assert.False(store.HasKey("text"));
    }

    [Fact]
    public void Nothing_is_written_until_a_save_is_asked_for_and_flushed()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.File("settings"));
        store.SetInt("a", 1);
        // A changed value is not enough: with no Save before it, this Flush has nothing to write.
        store.Flush();
        store.WaitForWrites();
        Assert.Empty(folder.Names());

        store.Save();
        Assert.Empty(folder.Names());
        store.Flush();
        store.WaitForWrites();
        Assert.Equal(["settings"], folder.Names());
    }

    [Fact]
    public void An_attached_store_writes_at_the_end_of_a_step_and_before_quitting()
    {
        using var folder = new TempFolder();
        using var run = new Run(new RunOptions { DataDirectory = folder.Path, ContentDirectory = folder.Path, SceneFactory = i => new Scene(i, "empty") });
        var store = SettingsStore.Open(folder.File("settings"));
        store.Attach(run);

        store.SetInt("coins", 1);
        store.Save();
        // The attached store flushes at the end of the step, so the test only has to wait for the
        // write.
        run.Step();
        store.WaitForWrites();
        Assert.Equal(1, SettingsStore.Open(folder.File("settings")).GetInt("coins"));

        store.SetInt("coins", 2);
        store.Save();
        // There is no wait after this call on purpose: the write must be finished when RaiseQuit
        // returns, or the reopened store would still read 1.
        run.RaiseQuit();
        Assert.Equal(2, SettingsStore.Open(folder.File("settings")).GetInt("coins"));
    }

    [Fact]
    public void A_flush_writes_the_values_of_its_moment_off_the_game_thread()
    {
        using var folder = new TempFolder();
        using var gate = new ManualResetEventSlim();
        var files = new GatedFileOps(gate);
        var store = SettingsStore.Open(folder.File("settings"), files);
        store.SetInt("coins", 1);
        store.Save();

        store.Flush(); // returns while the write waits at the gate
        // Changed after the flush and never saved, so the 2 must not slip into the write that is
        // still held at the gate.
        store.SetInt("coins", 2);
        gate.Set();
        store.WaitForWrites();

        Assert.Equal(1, SettingsStore.Open(folder.File("settings")).GetInt("coins"));
    }

    sealed class GatedFileOps(ManualResetEventSlim gate) : FileOps
    {
        public override void WriteDurably(string path, ReadOnlySpan<byte> bytes)
        {
            // The gate opens only after Flush has returned. The time limit turns a Flush that
            // waits for its own write into an exception instead of a test that hangs.
            if (!gate.Wait(TimeSpan.FromSeconds(10)))
                throw new TimeoutException("The flush waited for its own write.");
            base.WriteDurably(path, bytes);
        }
    }

    [Fact]
    public void Each_write_keeps_the_one_before_as_the_backup()
    {
        using var folder = new TempFolder();
        var store = SavedWith(folder.File("settings"), "first");
        store.SetString("GrilloraGameData", "second");
        SaveNow(store);

        // The exact list also shows that a finished write leaves no working file behind.
        Assert.Equal(["settings", "settings.bak"], folder.Names());
        File.Delete(folder.File("settings"));
        var fromBackup = SettingsStore.Open(folder.File("settings"));
        Assert.Equal(SettingsOrigin.Backup, fromBackup.Origin);
        Assert.Equal("first", fromBackup.GetString("GrilloraGameData"));
    }

    [Fact]
    public void Each_write_tells_its_checksum_before_and_after_and_the_next_open_reads_the_last_whole_one()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings");
        var store = SettingsStore.Open(path);
        Assert.Equal("", store.LoadedChecksum);
        var told = new List<(string Checksum, bool Done)>();
        store.WriteProgress += (checksum, done) =>
        {
            // The event can be raised on the writer's thread, so the list is locked while it
            // grows.
            lock (told)
                told.Add((checksum, done));
        };
        store.SetString("GrilloraGameData", "first");
        SaveNow(store);
        store.SetString("GrilloraGameData", "second");
        SaveNow(store);

        Assert.Equal(4, told.Count);
        // Two writes give four calls: entries 0 and 1 are the first save before and after its
        // write, entries 2 and 3 the second.
        Assert.Equal([false, true, false, true], told.Select(t => t.Done));
        Assert.Equal(told[0].Checksum, told[1].Checksum);
        Assert.NotEqual(told[1].Checksum, told[3].Checksum);
        Assert.Matches("^[0-9a-f]{8}$", told[3].Checksum);
        Assert.Equal(told[3].Checksum, SettingsStore.Open(path).LoadedChecksum);

        // Read from the backup, the store names the backup's save.
        File.Delete(path);
        Assert.Equal(told[1].Checksum, SettingsStore.Open(path).LoadedChecksum);
    }

    /// <summary>
    /// Each name selects an arm in Damage; a name added here without an arm there ends in an
    /// ArgumentException.
    /// </summary>
    public static TheoryData<string> Damages => ["cut in half", "cut by one byte", "empty", "garbage", "one byte changed", "not the format"];

    /// <summary>
    /// Returns a new array and leaves the good bytes alone. "one byte changed" keeps the length and
    /// flips the lowest bit of the fifth byte from the end: in a file of 100 bytes, bytes 0 to 94
    /// are kept, byte 95 is changed and bytes 96 to 99 follow. In "garbage" the cast wraps at 256,
    /// so i = 7 gives 259, stored as 3.
    /// </summary>
    static byte[] Damage(byte[] good, string how) => how switch
    {
        "cut in half" => good[..(good.Length / 2)],
        "cut by one byte" => good[..^1],
        "empty" => [],
        "garbage" => [.. Enumerable.Range(0, 500).Select(i => (byte)(i * 37))],
        "one byte changed" => [.. good[..^5], (byte)(good[^5] ^ 1), .. good[^4..]],
        "not the format" => "{\"GrilloraGameData\":\"cheat\"}"u8.ToArray(),
        _ => throw new ArgumentException(how),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_set_aside_and_the_backup_used(string how)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings");
        // Two saves are needed: writing "newer" turns the file with "older" into the backup that
        // the recovery falls back on.
        SavedWith(path, "older");
        var store = SettingsStore.Open(path);
        store.SetString("GrilloraGameData", "newer");
        SaveNow(store);
        var damaged = Damage(File.ReadAllBytes(path), how);
        File.WriteAllBytes(path, damaged);

        var recovered = SettingsStore.Open(path);

        Assert.Equal(SettingsOrigin.Backup, recovered.Origin);
        Assert.True(recovered.WasRecovered);
        Assert.Equal("older", recovered.GetString("GrilloraGameData"));
        // Setting aside means a new name with the bytes untouched, which leaves the settings path
        // itself vacant.
        var aside = Assert.Single(recovered.SetAside);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.False(File.Exists(path));

        // The next save neither overwrites the damaged file nor replaces the good backup with it.
        recovered.SetString("GrilloraGameData", "latest");
        SaveNow(recovered);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal("older", SettingsStoreFromBackup(folder));
        Assert.Equal("latest", SettingsStore.Open(path).GetString("GrilloraGameData"));
    }

    /// <summary>
    /// Opens a copy of the backup under a name of its own, so it is read as a main file and the
    /// fallback to a backup plays no part. File.Copy does not overwrite, so this works once per
    /// folder.
    /// </summary>
    static string SettingsStoreFromBackup(TempFolder folder)
    {
        File.Copy(folder.File("settings.bak"), folder.File("check"));
        return SettingsStore.Open(folder.File("check")).GetString("GrilloraGameData");
    }

    [Fact]
    public void With_file_and_backup_both_damaged_the_store_starts_empty_and_says_so()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("settings"), "junk");
        File.WriteAllText(folder.File("settings.bak"), "more junk");

        var store = SettingsStore.Open(folder.File("settings"));

        // Lost differs from Fresh: files were there, but neither could be read. Both are kept
        // aside.
        Assert.Equal(SettingsOrigin.Lost, store.Origin);
        Assert.Equal(2, store.SetAside.Count);
        Assert.False(store.HasKey("GrilloraGameData"));
    }

    [Fact]
    public void No_completed_save_is_lost_when_any_file_operation_of_a_write_fails()
    {
        // A first run without failures counts the operations of a second write, the kind that also
        // has a backup to keep. If Calls stands at 6 before it and at 12 after, the count is 6.
        // FailAt of a new object merely carries that number out of the block.
        var clean = new FailingFileOps();
        using (var folder = new TempFolder())
        {
            var store = SavedWith(folder.File("settings"), "A", clean);
            var before = clean.Calls;
            store.SetString("GrilloraGameData", "B");
            SaveNow(store);
            clean = new FailingFileOps { FailAt = clean.Calls - before };
        }
        var operations = clean.FailAt;
        // Keeps the test from passing emptily: with a count of 0 the loop below would not run
        // once.
        Assert.True(operations >= 5, $"a write makes {operations} file operations");

        for (var failAt = 1; failAt <= operations; failAt++)
        {
            using var folder = new TempFolder();
            var files = new FailingFileOps();
            var store = SavedWith(folder.File("settings"), "A", files);
            var failures = new List<Exception>();
            store.WriteFailed += failures.Add;

            // Calls already includes the opening and the first save. With Calls at 6 and failAt at
            // 2, the eighth call fails, which is the second operation of the write of "B".
            files.FailAt = files.Calls + failAt;
            store.SetString("GrilloraGameData", "B");
            SaveNow(store);

            var failed = Assert.Single(failures);
            Assert.Contains("No space left", failed.Message);
            Assert.Same(failed, store.LastWriteError);
            var afterFailure = SettingsStore.Open(folder.File("settings"));
            // Wherever the write broke off, the main file must be whole, so the backup is not
            // needed here.
            Assert.Equal(SettingsOrigin.File, afterFailure.Origin);
            // Either text is right: "A" if the failure came before the new file took its place,
            // "B" if it came after.
            Assert.Contains(afterFailure.GetString("GrilloraGameData"), new[] { "A", "B" });

            // Tried again at the next flush, with no new save asked for.
            store.Flush();
            store.WaitForWrites();
            // The count has moved past FailAt, so the retry runs without a failure and clears the
            // error.
            Assert.Null(store.LastWriteError);
            Assert.Equal("B", SettingsStore.Open(folder.File("settings")).GetString("GrilloraGameData"));
        }
    }

    [Fact]
    public void A_failed_read_at_opening_falls_back_without_losing_the_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings");
        var store = SavedWith(path, "A");
        store.SetString("GrilloraGameData", "B");
        SaveNow(store);
        var good = File.ReadAllBytes(path);

        for (var failAt = 1; failAt <= 3; failAt++)
        {
            // An earlier round may have moved the file aside. Putting it back and deleting the
            // set-aside copies gives each round the same start, and lets Assert.Single below count
            // this round's copy alone.
            File.WriteAllBytes(path, good);
            foreach (var aside in Directory.GetFiles(folder.Path, "*.damaged-*"))
                File.Delete(aside);

            var opened = SettingsStore.Open(path, new FailingFileOps { FailAt = failAt });

            // "B" comes from the main file, "A" from the backup when the main file could not be
            // read.
            Assert.Contains(opened.GetString("GrilloraGameData"), new[] { "A", "B" });
            // The read failed, not the file, so what was set aside must still hold the good bytes.
            if (opened.WasRecovered)
                Assert.Equal(good, File.ReadAllBytes(Assert.Single(opened.SetAside)));
        }
    }
}
