/*
 * Works out the sizes from the span's length first, so the 44-byte header and then the samples go
 * out in one forward pass.
 */
namespace Grillora.Engine.Audio;

/// <summary>Writes a clip as a 16-bit stereo WAV file, for listening to and looking at renders.</summary>
public static class WaveFile
{
    public static void Write(string path, ReadOnlySpan<float> interleavedStereo, int sampleRate = Synthesiser.SampleRate)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        var dataBytes = interleavedStereo.Length * 2;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // chunk's header.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)2);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 4);
        writer.Write((short)4);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping first keeps 1.2 at 32767 instead of overflowing the short.
        foreach (var sample in interleavedStereo)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
