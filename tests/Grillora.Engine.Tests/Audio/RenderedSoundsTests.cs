/*
 * Checks that a clip rendered from score text can be kept in a file and used in place of a new
 * render. The usual path is to render the text, write the clip under the path made from its name,
 * and read it back with the same text; a read that cannot use the file gives null. Clips that are
 * read back stream their samples while they play, so the same steps are played on a held and a
 * streamed clip and the two mixes compared. The last test goes through the library, which picks
 * between file and synthesis.
 */
using Grillora.Engine.Audio;

namespace Grillora.Engine.Tests.Audio;

public sealed class RenderedSoundsTests : IDisposable
{
    /// <summary>
    /// The blank line at the end leaves the text ending in a newline, so that a test can add
    /// further lines to it.
    /// </summary>
    const string Tone = """
        patch tone
          osc sine
          env 0.001 0.05 0.8 0.02
        volume 0.7
        at 0 tone C4 0.25

        """;

    /// <summary>
    /// The test runner makes a new instance for each test, so each has a folder of its own and
    /// files named TONE never meet.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("grillora-rendered-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_rendered_file_reads_back_the_clip_it_was_written_from()
    {
        var clip = Synthesiser.Render("TONE", Tone);
        var path = RenderedSounds.PathOf(folder, "TONE");
        RenderedSounds.Write(path, Tone, clip);

        // The text is passed again because a file only counts for the score it was rendered from.
        var read = RenderedSounds.TryRead(path, "TONE", Tone);

        Assert.NotNull(read);
        Assert.Equal(clip.Pcm, read.Pcm);
        Assert.Equal((clip.Bus, clip.Loop, clip.Volume, clip.Pitch), (read.Bus, read.Loop, read.Volume, read.Pitch));
    }

    // How a voice is played, step by step: each reads a stretch of the mix, some change the voice between them.
    public static TheoryData<string, Func<Mixer, Voice, float[]>> Plays => new()
    {
        { "a one-shot at a bent pitch, to past its end", (mixer, voice) =>
            {
                // The clip under test is written as a loop, so a one-shot has to be asked for.
                voice.Loop = false;
                voice.Pitch = 1.3f;
                voice.Play();
                // At 1.3 times the rate the clip ends after Frames / 1.3 output frames; the rest
                // of the read covers the end and the silence after it.
                return Read(mixer, voice.Clip.Frames + 700);
            }
        },
        { "a loop round its join three times, in odd pulls", (mixer, voice) =>
            {
                voice.Play();
                // Forty pulls of 3/40 of the clip plus 37 frames make three rounds and some 1,450
                // frames more, with pull edges that do not line up with the join.
                return [.. Enumerable.Range(0, 40).SelectMany(_ => Read(mixer, voice.Clip.Frames * 3 / 40 + 37))];
            }
        },
        { "a loop at eight times its rate", (mixer, voice) =>
            {
                voice.Pitch = 8;
                voice.Play();
                // As many output frames as the clip has, at eight times the rate, go round it
                // eight times.
                return Read(mixer, voice.Clip.Frames);
            }
        },
        { "restarted while it plays, the old sound fading beside the new", (mixer, voice) =>
            {
                voice.Play();
                var first = Read(mixer, 5000);
                // From here the voice needs samples from two places at once, the old position
                // fading out and the new start.
                voice.Play();
                return [.. first, .. Read(mixer, 7000)];
            }
        },
        { "a glide in volume and pitch, then stopped", (mixer, voice) =>
            {
                voice.Play();
                var first = Read(mixer, 3000);
                voice.Volume = 0.3f;
                voice.Pitch = 0.7f;
                var second = Read(mixer, 9000);
                voice.Stop();
                // The last 600 frames take in the fade-out after the stop.
                return [.. first, .. second, .. Read(mixer, 600)];
            }
        },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_clip_streamed_from_its_file_mixes_as_the_clip_it_was_written_from(string what, Func<Mixer, Voice, float[]> play)
    {
        var rendered = Synthesiser.Render("TONE", Tone);
        // The same samples marked as a loop, so that reads also have to cross from the clip's end
        // back to its start.
        var held = SoundClip.FromPcm("TONE", rendered.Pcm, rendered.Bus, loop: true, rendered.Volume, rendered.Pitch);
        var path = RenderedSounds.PathOf(folder, "TONE");
        RenderedSounds.Write(path, Tone, held);
        var streamed = RenderedSounds.TryRead(path, "TONE", Tone)!;

        Assert.True(streamed.IsStreamed);
        // A clip that fitted into a window or two would hardly test the refilling as it plays.
        Assert.True(streamed.Frames > 2 * SampleWindow.Frames, "the clip spans several of a voice's windows");
        // Sample for sample, with no tolerance: streaming may not change the sound at all. The
        // message names the case instead of printing long arrays.
        Assert.True(Mix(held, play).SequenceEqual(Mix(streamed, play)), what);
    }

    [Fact]
    public void A_streamed_file_cut_short_as_it_plays_goes_silent_rather_than_failing_the_sound()
    {
        var clip = Synthesiser.Render("TONE", Tone);
        var path = RenderedSounds.PathOf(folder, "TONE");
        RenderedSounds.Write(path, Tone, clip);
        var streamed = RenderedSounds.TryRead(path, "TONE", Tone)!;
        // Must come after the read above, which would turn down a file already cut short.
        Truncate(path, new FileInfo(path).Length / 2);

        var heard = Mix(streamed, (mixer, voice) =>
        {
            voice.Play();
            return Read(mixer, clip.Frames);
        });

        Assert.Contains(heard, s => s != 0);
        // The last few thousand frames lay in the half cut away.
        Assert.All(heard[^4000..], s => Assert.Equal(0, s));
    }

    /// <summary>
    /// Each run gets a new mixer, so two mixes of the same steps start from the same state and can
    /// be compared exactly.
    /// </summary>
    static float[] Mix(SoundClip clip, Func<Mixer, Voice, float[]> play)
    {
        var mixer = new Mixer();
        return play(mixer, mixer.Add(1, clip));
    }

    static float[] Read(Mixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Read(buffer);
        return buffer;
    }

    /// <summary>
    /// Ways to spoil a good file, each done right after it is written. The byte positions follow
    /// the layout the file is written in, so a change to its header has to be carried over here.
    /// </summary>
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

        // A spoiled file must give null and not an exception, so that the caller can still render
        // the sound.
        Assert.True(RenderedSounds.TryRead(path, "TONE", Tone) is null, what);
    }

    [Fact]
    public void A_file_rendered_from_other_score_text_is_passed_over()
    {
        var path = RenderedSounds.PathOf(folder, "TONE");
        RenderedSounds.Write(path, Tone, Synthesiser.Render("TONE", Tone));

        // The changed text is exactly as long as the old one, so only its content can give the
        // difference away.
        Assert.Null(RenderedSounds.TryRead(path, "TONE", Tone.Replace("C4", "D4")));
    }

    [Fact]
    public void The_library_reads_a_rendered_file_for_its_score_and_synthesises_one_that_has_none()
    {
        // Unique names and texts, so the process's render cache knows neither score yet.
        var name = "READ_" + Guid.NewGuid().ToString("N");
        var other = "SYNTH_" + Guid.NewGuid().ToString("N");
        // The added line makes the text unique but leaves the notes as they are.
        var text = Tone + "# " + name + "\n";
        var otherText = Tone + "# " + other + "\n";
        File.WriteAllText(Path.Combine(folder, name + SoundLibrary.Extension), text);
        File.WriteAllText(Path.Combine(folder, other + SoundLibrary.Extension), otherText);
        var real = Synthesiser.Render(name, text);
        // Silence of the right length stands for the rendered file, so the test can tell which was used.
        var silence = SoundClip.FromPcm(name, new short[real.Pcm.Length], real.Bus, real.Loop, real.Volume, real.Pitch);
        // Only the first score gets a rendered file; the other has to be synthesised.
        RenderedSounds.Write(RenderedSounds.PathOf(folder, name), text, silence);

        var library = SoundLibrary.Load(folder);

        // All zeros can only have come from the file, since the score itself would sound.
        Assert.All(library.Find(name)!.Pcm, s => Assert.Equal(0, s));
        Assert.Equal(Synthesiser.Render(other, otherText).Pcm, library.Find(other)!.Pcm);
    }

    static void Truncate(string path, long length)
    {
        // Shared, as the game's own reader holds the file open.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        file.SetLength(length);
    }

    /// <summary>
    /// Overwrites one byte and keeps the file's length, so that only the content is wrong. The
    /// position must lie inside the file.
    /// </summary>
    static void Patch(string path, int at, byte value)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[at] = value;
        File.WriteAllBytes(path, bytes);
    }
}
