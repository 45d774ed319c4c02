/*
 * Checks that text survives packing into a zlib stream and Base64, and that bad input is refused.
 * ZipText and UnzipText work on the stream's bytes, while PackText and UnpackText add the Base64
 * layer. Some tests use the platform's ZLibStream as the other side, so that a matching mistake in
 * both directions would show.
 */
using System.IO.Compression;
using System.Text;
using CsCheck;
using Grillora.Platform.Text;

namespace Grillora.Platform.Tests.Text;

public class ZlibTests
{
    /// <summary>
    /// Repetitive, so it compresses well, and with accented letters, so its UTF-8 bytes outnumber
    /// its characters.
    /// </summary>
    static readonly string Save = string.Concat(Enumerable.Range(0, 60).Select(i =>
        $"{{\"level\":{i},\"stars\":{i % 4},\"name\":\"Crêpe n°{i}\"}},"));

    [Fact]
    public void Any_text_unpacks_to_itself() =>
        Gens.Text.Sample(text => Assert.Equal(text, Zlib.UnpackText(Zlib.PackText(text))));

    [Fact]
    public void The_empty_text_packs_to_a_real_stream()
    {
        using var inflater = new ZLibStream(new MemoryStream(Zlib.ZipText("")), CompressionMode.Decompress);

        Assert.Equal(-1, inflater.ReadByte());
        Assert.Equal("", Zlib.UnpackText(Zlib.PackText("")));
    }

    [Fact]
    public void Texts_are_compressed_at_the_best_level_in_one_line_of_base64()
    {
        var stream = Zlib.ZipText(Save);
        var packed = Zlib.PackText(Save);

        // The two-byte zlib header: 0x78 is deflate with a 32 KB window, and 0xDA marks the
        // highest compression level.
        Assert.Equal([0x78, 0xDA], stream[..2]);
        Assert.Equal(Convert.ToBase64String(stream), packed);
        Assert.DoesNotContain('\n', packed);
    }

    [Theory]
    [InlineData(CompressionLevel.Fastest)]
    [InlineData(CompressionLevel.Optimal)]
    [InlineData(CompressionLevel.NoCompression)]
    public void Streams_of_any_level_inflate(CompressionLevel level)
    {
        using var output = new MemoryStream();
        // Disposing the ZLibStream writes the last block and the checksum, so it must end before
        // ToArray is called.
        using (var zlib = new ZLibStream(output, level))
            zlib.Write(Encoding.UTF8.GetBytes(Save));

        Assert.Equal(Save, Zlib.UnzipText(output.ToArray()));
    }

    [Fact]
    public void A_stream_cut_anywhere_is_refused()
    {
        var stream = Zlib.ZipText(Save);

        // Runs from no bytes at all to one byte short, so a cut inside the closing checksum is
        // covered too.
        for (var length = 0; length < stream.Length; length++)
            Assert.Throws<InvalidDataException>(() => Zlib.Decompress(stream.AsSpan(0, length)));
    }

    [Fact]
    public void A_damaged_stream_is_refused_or_still_gives_the_text()
    {
        var stream = Zlib.ZipText(Save);

        for (var i = 0; i < stream.Length; i++)
        {
            foreach (var bit in new[] { 0x01, 0x80 })
            {
                var damaged = (byte[])stream.Clone();
                damaged[i] ^= (byte)bit;
                // Passes on the right text or on InvalidDataException; a wrong text or another
                // exception type fails the test.
                try
                {
                    // A flip in the unused bits at the end of the deflate data changes nothing.
                    Assert.Equal(Save, Zlib.UnzipText(damaged));
                }
                catch (InvalidDataException)
                {
                }
            }
        }
    }

    [Fact]
    public void Bytes_after_the_stream_are_refused()
    {
        var stream = Zlib.ZipText("hello");

        Assert.Throws<InvalidDataException>(() => Zlib.Decompress([.. stream, 0]));
    }

    [Fact]
    public void Inflating_past_the_cap_is_refused()
    {
        var stream = Zlib.Compress(new byte[1 << 20]);

        // The cap is inclusive: 1,048,576 bytes pass under a cap of the same number.
        Assert.Equal(1 << 20, Zlib.Decompress(stream, maxBytes: 1 << 20).Length);
        var error = Assert.Throws<InvalidDataException>(() => Zlib.Decompress(stream, maxBytes: 1000));
        Assert.Contains("limit", error.Message);
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("aGVsbG8=")] // Base64, but of "hello", no zlib stream
    [InlineData("")]
    public void Text_that_is_not_a_packed_text_is_refused(string packed) =>
        Assert.Throws<InvalidDataException>(() => Zlib.UnpackText(packed));

    /// <summary>
    /// For "a", byte 97: the low sum is 1 + 97 = 98 and the high sum 0 + 98 = 98, or 0x62 in each
    /// half.
    /// </summary>
    [Theory]
    [InlineData("", 1u)]
    [InlineData("a", 0x00620062u)]
    [InlineData("Wikipedia", 0x11E60398u)]
    public void Adler32_matches_known_values(string text, uint expected) =>
        Assert.Equal(expected, Zlib.Adler32(Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void Adler32_stays_right_over_long_runs()
    {
        // Unreduced, the second sum would reach about 1.3 trillion, far past 32 bits. The loop
        // below reduces after each byte, so it cannot overflow and serves as the reference.
        var data = Enumerable.Repeat((byte)0xFF, 100_000).ToArray();
        uint a = 1, b = 0;
        foreach (var x in data)
        {
            a = (a + x) % 65521;
            b = (b + a) % 65521;
        }
        Assert.Equal(b << 16 | a, Zlib.Adler32(data));
    }
}
