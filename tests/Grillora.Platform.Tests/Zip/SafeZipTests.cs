/*
 * Checks that SafeZip.ExtractInto either replaces a target folder with the content of a zip or
 * refuses the zip with a ZipRefusedException and changes nothing. Installed sets up a target
 * holding version 3, MakeZip builds a zip in memory, and the test then looks at both the target
 * and the folder around it. A root that lists only the target shows that no working folder or
 * escaped file was left beside it.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Grillora.Platform.Tests.Settings;
using Grillora.Platform.Zip;

namespace Grillora.Platform.Tests.Zip;

public class SafeZipTests
{
    /// <summary>
    /// The total is less than three full entries, so three entries of 90,000 bytes each pass the
    /// entry limit but together, at 270,000, break the total.
    /// </summary>
    static readonly ZipLimits Small = new(MaxEntryBytes: 100_000, MaxTotalBytes: 250_000);

    static MemoryStream MakeZip(params (string Name, byte[] Data)[] entries) => MakeZip(entries, unixMode: null);

    static MemoryStream MakeZip((string Name, byte[] Data)[] entries, int? unixMode)
    {
        var stream = new MemoryStream();
        // Disposing the archive writes the central directory, so it must happen before the stream
        // is rewound; leaveOpen keeps the stream usable afterwards.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, data) in entries)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
                // Zip keeps the Unix mode in the upper 16 bits of these attributes. A mode such as
                // 0xA1FF makes the int negative, but the bits stay right.
                if (unixMode is { } mode)
                    entry.ExternalAttributes = mode << 16;
                // Closed at the end of each round, because an archive being created allows one
                // open entry at a time.
                using var output = entry.Open();
                output.Write(data);
            }
        }
        stream.Position = 0;
        return stream;
    }

    static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    // The target holds an earlier, accepted content; a refused zip must leave it, and everything around it, as it was.
    static (TempFolder Root, string Target) Installed()
    {
        // The caller owns the returned root and must dispose it, which deletes the target with it.
        var root = new TempFolder();
        var target = root.File("SimmeraLoc6");
        Directory.CreateDirectory(target);
        File.WriteAllText(Path.Combine(target, "Version.json"), "{\"Version\":3}");
        return (root, target);
    }

    [Fact]
    public void A_good_zip_replaces_the_folder()
    {
        var (root, target) = Installed();
        using var _ = root;

        // Covers a folder entry, a file inside that folder and a name starting with "./", which
        // must land directly in the target.
        SafeZip.ExtractInto(MakeZip(("Version.json", Bytes("{\"Version\":4}")), ("bundles/", []), ("bundles/cafe6scene", new byte[5000]), ("./cafe6asset", Bytes("asset"))), target, Small);

        Assert.Equal("{\"Version\":4}", File.ReadAllText(Path.Combine(target, "Version.json")));
        Assert.Equal(5000, new FileInfo(Path.Combine(target, "bundles", "cafe6scene")).Length);
        Assert.Equal("asset", File.ReadAllText(Path.Combine(target, "cafe6asset")));
        Assert.Equal(["SimmeraLoc6"], root.Names());
    }

    [Theory]
    [InlineData("../evil.txt")]
    [InlineData("bundles/../../evil.txt")]
    [InlineData("..\\evil.txt")]
    [InlineData("/tmp/evil.txt")]
    [InlineData("\\evil.txt")]
    [InlineData("C:/evil.txt")]
    [InlineData("C:evil.txt")]
    [InlineData("..")]
    public void An_entry_that_climbs_out_is_refused_and_changes_nothing(string name)
    {
        var (root, target) = Installed();
        using var _ = root;
        // The harmless entry comes first, so unpacking straight into the target would already have
        // changed the version before the bad name was met.
        var zip = MakeZip(("Version.json", Bytes("{\"Version\":4}")), (name, Bytes("gotcha")));

        var error = Assert.Throws<ZipRefusedException>(() => SafeZip.ExtractInto(zip, target, Small));

        // The exception carries the name just as the zip spells it, not a cleaned-up path.
        Assert.Equal(name, error.Entry);
        Assert.Contains(name, error.Message);
        Assert.Equal("{\"Version\":3}", File.ReadAllText(Path.Combine(target, "Version.json")));
        Assert.Equal(["SimmeraLoc6"], root.Names());
        Assert.False(File.Exists(Path.Combine(Path.GetTempPath(), "evil.txt")));
    }

    [Theory]
    [InlineData(0xA1FF)] // a symbolic link
    [InlineData(0x11B6)] // a named pipe
    public void A_link_or_special_file_is_refused(int unixMode)
    {
        var (root, target) = Installed();
        using var _ = root;
        // The top four bits of the mode give the file type, 0xA for a link and 0x1 for a pipe. The
        // data of a link entry is the path it points to.
        var zip = MakeZip([("cafe6scene", Bytes("/etc/passwd"))], unixMode);

        var error = Assert.Throws<ZipRefusedException>(() => SafeZip.ExtractInto(zip, target, Small));

        Assert.Contains("link", error.Message);
        Assert.Equal(["SimmeraLoc6"], root.Names());
    }

    [Theory]
    [InlineData(new[] { 100_001 })] // one entry over the entry limit
    [InlineData(new[] { 90_000, 90_000, 90_000 })] // entries over the total limit
    public void A_zip_that_unpacks_past_the_limits_is_refused(int[] sizes)
    {
        var (root, target) = Installed();
        using var _ = root;
        var zip = MakeZip([.. sizes.Select((size, i) => ($"part{i}", new byte[size]))], unixMode: null);

        var error = Assert.Throws<ZipRefusedException>(() => SafeZip.ExtractInto(zip, target, Small));

        Assert.Contains("limit", error.Message);
        Assert.Equal(["SimmeraLoc6"], root.Names());
    }

    [Fact]
    public void An_entry_whose_header_understates_its_size_is_refused()
    {
        var (root, target) = Installed();
        using var _ = root;
        // Really twice the entry limit of 100,000, but the patched headers claim far less, so a
        // check of the claimed sizes alone would let it through.
        var zip = MakeZip(("cafe6scene", new byte[200_000])).ToArray();
        // Claim 1,000 bytes in both the local and the central header.
        PatchUncompressedSize(zip, signature: 0x04034b50, offset: 22, size: 1000);
        PatchUncompressedSize(zip, signature: 0x02014b50, offset: 24, size: 1000);

        Assert.Throws<ZipRefusedException>(() => SafeZip.ExtractInto(new MemoryStream(zip), target, Small));
        Assert.Equal(["SimmeraLoc6"], root.Names());
    }

    /// <summary>
    /// Changes the array in place, at the first header with this signature, which is enough for a
    /// zip with one entry. Throws when there is none, so the test cannot go on with an unpatched
    /// zip.
    /// </summary>
    static void PatchUncompressedSize(byte[] zip, uint signature, int offset, uint size)
    {
        for (var i = 0; i + 4 <= zip.Length; i++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(zip.AsSpan(i)) == signature)
            {
                BinaryPrimitives.WriteUInt32LittleEndian(zip.AsSpan(i + offset), size);
                return;
            }
        }
        throw new InvalidOperationException("No such header.");
    }

    [Fact]
    public void Damaged_or_odd_zips_are_refused()
    {
        var (root, target) = Installed();
        using var _ = root;
        var good = MakeZip(("a.txt", new byte[10_000]), ("b.txt", Bytes("bee"))).ToArray();
        var flipped = (byte[])good.Clone();
        flipped[38] ^= 0xFF; // inside the first entry's deflate data (its local header and name take 35 bytes)

        // Four separate reasons to refuse: no zip structure, damaged compressed data, the same
        // name twice, and one entry where the limit allows none.
        Assert.Throws<ZipRefusedException>(() => SafeZip.ExtractInto(new MemoryStream(Bytes("not a zip at all")), target, Small));
        Assert.Throws<ZipRefusedException>(() => SafeZip.ExtractInto(new MemoryStream(flipped), target, Small));
        Assert.Throws<ZipRefusedException>(() => SafeZip.ExtractInto(MakeZip(("a.txt", [1]), ("a.txt", [2])), target, Small));
        Assert.Throws<ZipRefusedException>(() => SafeZip.ExtractInto(MakeZip(("a.txt", [1])), target, Small with { MaxEntries = 0 }));
        // Checked once after all four refusals, which shared this target.
        Assert.Equal("{\"Version\":3}", File.ReadAllText(Path.Combine(target, "Version.json")));
        Assert.Equal(["SimmeraLoc6"], root.Names());
    }
}
