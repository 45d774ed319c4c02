using Grillora.Engine.Audio;

namespace Grillora.Engine.Tests.Audio;

public sealed class RenderedSoundsTests : IDisposable
{
    const string Tone = """
        patch tone
          osc sine
          env 0.001 0.05 0.8 0.02
        volume 0.7
        at 0 tone C4 0.25

        """;

    readonly string folder = Directory.CreateTempSubdirectory("grillora-rendered-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_rendered_file_reads_back_the_clip_it_was_written_from()
    {
        var clip = Synthesiser.Render("TONE", Tone);
        var path = RenderedSounds.PathOf(folder, "TONE");
        RenderedSounds.Write(path, Tone, clip);

        var read = RenderedSounds.TryRead(path, "TONE", Tone);

        Assert.NotNull(read);
        Assert.Equal(clip.Pcm, read.Pcm);
        Assert.Equal((clip.Bus, clip.Loop, clip.Volume, clip.Pitch), (read.Bus, read.Loop, read.Volume, read.Pitch));
    }

    [Fact]
    public void A_clip_read_from_its_file_mixes_as_the_clip_it_was_written_from()
    {
        var clip = Synthesiser.Render("TONE", Tone);
        var path = RenderedSounds.PathOf(folder, "TONE");
        RenderedSounds.Write(path, Tone, clip);
        var read = RenderedSounds.TryRead(path, "TONE", Tone)!;

        Assert.True(read.IsMapped);
        Assert.Equal(Mix(clip, pitch: 1.3f), Mix(read, pitch: 1.3f));
    }

    static float[] Mix(SoundClip clip, float pitch)
    {
        var mixer = new Mixer();
        var voice = mixer.Add(1, clip);
        voice.Pitch = pitch;
        voice.Play();
        var buffer = new float[clip.Frames * 2];
        mixer.Read(buffer);
        return buffer;
    }

    public static TheoryData<string, Action<string>> Unusable => new()
    {
        { "no file", File.Delete },
        { "cut short", path => Truncate(path, new FileInfo(path).Length - 3) },
        { "only half a header", path => Truncate(path, 20) },
        { "another layout", path => Patch(path, 0, (byte)'X') },
        { "a sample count past the file", path => Patch(path, 8 + 32 + 16, 0xff) },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_damaged_or_missing_file_is_passed_over(string what, Action<string> damage)
    {
        var path = RenderedSounds.PathOf(folder, "TONE");
        RenderedSounds.Write(path, Tone, Synthesiser.Render("TONE", Tone));
        damage(path);

        Assert.True(RenderedSounds.TryRead(path, "TONE", Tone) is null, what);
    }

    [Fact]
    public void A_file_rendered_from_other_score_text_is_passed_over()
    {
        var path = RenderedSounds.PathOf(folder, "TONE");
        RenderedSounds.Write(path, Tone, Synthesiser.Render("TONE", Tone));

        Assert.Null(RenderedSounds.TryRead(path, "TONE", Tone.Replace("C4", "D4")));
    }

    [Fact]
    public void The_library_reads_a_rendered_file_for_its_score_and_synthesises_one_that_has_none()
    {
        // Unique names and texts, so the process's render cache knows neither score yet.
        var name = "READ_" + Guid.NewGuid().ToString("N");
        var other = "SYNTH_" + Guid.NewGuid().ToString("N");
        var text = Tone + "# " + name + "\n";
        var otherText = Tone + "# " + other + "\n";
        File.WriteAllText(Path.Combine(folder, name + SoundLibrary.Extension), text);
        File.WriteAllText(Path.Combine(folder, other + SoundLibrary.Extension), otherText);
        var real = Synthesiser.Render(name, text);
        // Silence of the right length stands for the rendered file, so the test can tell which was used.
        var silence = SoundClip.FromPcm(name, new short[real.Pcm.Length], real.Bus, real.Loop, real.Volume, real.Pitch);
        RenderedSounds.Write(RenderedSounds.PathOf(folder, name), text, silence);

        var library = SoundLibrary.Load(folder);

        Assert.All(library.Find(name)!.Pcm, s => Assert.Equal(0, s));
        Assert.Equal(Synthesiser.Render(other, otherText).Pcm, library.Find(other)!.Pcm);
    }

    static void Truncate(string path, long length)
    {
        using var file = File.OpenWrite(path);
        file.SetLength(length);
    }

    static void Patch(string path, int at, byte value)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[at] = value;
        File.WriteAllBytes(path, bytes);
    }
}
