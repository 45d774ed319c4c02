/*
 * Follows score text all the way to a playable clip. Note tokens are checked as MIDI numbers,
 * parsed scores by the times of their notes in seconds, and rendered clips by measuring their
 * samples: level, pitch, length and how the end of a loop meets its start. Bad text must fail with
 * the sound's name and the line at fault. The library tests then load whole folders of scores and
 * hand the clips to a mixer by enum name. The check for a smooth join is shared with the tests of
 * the game's own sounds.
 */
using Grillora.Engine.Audio;

namespace Grillora.Engine.Tests.Audio;

public class SoundFileTests
{
    const int Rate = Synthesiser.SampleRate;

    const string Tone = """
        patch tone
          osc sine
          env 0.001 0.1 1 0.01

        """;

    [Theory]
    [InlineData("C4", new[] { 60 })]
    [InlineData("A4", new[] { 69 })]
    [InlineData("F#3", new[] { 54 })]
    [InlineData("Bb2", new[] { 46 })]
    [InlineData("A3m7", new[] { 57, 60, 64, 67 })]
    [InlineData("F3maj", new[] { 53, 57, 60 })]
    [InlineData("E25", new[] { 40, 47 })]
    [InlineData("C4+E4+G4", new[] { 60, 64, 67 })]
    public void Notes_and_chords_read_as_midi_numbers(string token, int[] expected)
    {
        // C4 is 60, so A4 is 60 + 9 = 69. The first digit is the octave and the rest names the
        // chord: E25 is E2 with its fifth, 40 and 47, not octave 25.
        Assert.True(NoteNames.TryParse(token, out var notes));
        Assert.Equal(expected, notes);
    }

    /// <summary>
    /// Each token breaks one rule: a letter that is no note, a missing octave, with or without a
    /// chord, an unknown chord name, and a plus with nothing after it.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cm")]
    [InlineData("C4wobble")]
    [InlineData("C4+")]
    public void Nonsense_is_no_note(string token) => Assert.False(NoteNames.TryParse(token, out _));

    [Theory]
    [InlineData("wobble 3", 1, "unknown keyword 'wobble'")]
    [InlineData("at 0 nobody C4 1", 1, "no patch 'nobody'")]
    [InlineData(Tone + "at 0 tone C4 zero", 4, "'zero' is not a number")]
    [InlineData(Tone + "at 0 tone Q4 1", 4, "'Q4' is no note")]
    [InlineData(Tone + "at 0 tone C4 0", 4, "above 0")]
    [InlineData("patch a\n  osc kazoo", 2, "unknown wave 'kazoo'")]
    [InlineData("patch a\n  env 0.1 0.1 2 0.1", 2, "from 0 to 1")]
    [InlineData("patch a\n  vowel axe", 2, "vowels are")]
    [InlineData("  osc sine", 1, "belongs under a patch")]
    [InlineData(Tone + "pattern p tone\n  C4 - .\npattern q tone\n  C4\ntrack p\ntrack q", 9, "runs 0.25 beats (q 0.25), the first runs 0.75")]
    [InlineData(Tone + "pattern p tone\n  - C4", 4, "starts by holding nothing")]
    [InlineData(Tone + "track p", 4, "no pattern 'p'")]
    [InlineData(Tone + "loop\nat 0 tone C4 1", 1, "a loop needs a length")]
    [InlineData(Tone + "delay 0.3 0.95\nat 0 tone C4 1", 4, "never dies away")]
    [InlineData(Tone, 1, "plays no note")]
    public void A_bad_line_is_named_with_its_number(string text, int line, string message)
    {
        var error = Assert.Throws<SoundFormatException>(() => Synthesiser.Render("TEST", text));

        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
        Assert.StartsWith($"TEST:{line}:", error.Message);
    }

    [Fact]
    public void Patterns_lay_steps_on_the_beat_and_holds_lengthen_notes()
    {
        var score = SoundParser.Parse("TEST", Tone + """
            tempo 120
            pattern p tone every 0.5
              C4 - . E4 | G4 . . .
            track p*2
            """);

        var notes = score.Notes.Select(n => (n.Time, n.Midi, n.Duration)).ToArray();

        // At 120 beats a minute a half-beat step lasts 0.25 s. C4 and its hold take two steps, the
        // dot rests, and E4 comes on step 3, at 0.75 s. The bar line takes no time, so G4 is on
        // step 4, at 1.0 s. Eight steps make 2 s, where the repeat begins.
        Assert.Equal(
            [(0.0, 60.0, 0.5), (0.75, 64.0, 0.25), (1.0, 67.0, 0.25), (2.0, 60.0, 0.5), (2.75, 64.0, 0.25), (3.0, 67.0, 0.25)],
            notes);
    }

    [Fact]
    public void Swing_pushes_back_only_the_off_steps()
    {
        var score = SoundParser.Parse("TEST", Tone + """
            tempo 60
            steps 2
            swing 0.2
            pattern p tone
              C4 D4 E4 F4
            track p
            """);

        // Two steps to a one-second beat are 0.5 s each, and a swing of 0.2 delays every second
        // one by 0.2 * 0.5 = 0.1 s: 0.5 becomes 0.6 and 1.5 becomes 1.6. Rounding takes off
        // floating-point noise.
        Assert.Equal([0.0, 0.6, 1.0, 1.6], score.Notes.Select(n => Math.Round(n.Time, 9)));
    }

    [Fact]
    public void A_looping_score_takes_its_length_from_its_tracks()
    {
        var score = SoundParser.Parse("TEST", Tone + """
            loop
            tempo 90
            pattern chords tone every 4
              C4maj F3maj
            track chords*3
            """);

        // Two chords of 4 beats played three times make 24 beats, which is 16 s at 90 a minute.
        // Three notes a chord give 3 * 2 * 3 = 18.
        Assert.Equal(24 * 60.0 / 90, score.Length, 9);
        Assert.Equal(18, score.Notes.Count);
    }

    [Fact]
    public void A_sine_note_sounds_at_its_pitch()
    {
        var clip = Synthesiser.Render("TEST", Tone + "at 0 tone A4 1");

        // Measured for half a second from 0.1 s in, past the attack. A sine crosses zero twice a
        // cycle, so 440 Hz gives 440 crossings, and 440 / 2 / 0.5 is 440 again.
        Assert.InRange(ZeroCrossings(clip.ToFloats(), Rate / 10, Rate / 2) / 2.0 / 0.5, 438, 442);
    }

    [Fact]
    public void A_note_that_runs_past_a_loops_end_rings_on_at_its_start()
    {
        var clip = Synthesiser.Render("TEST", """
            loop
            length 2
            patch bell
              osc sine
              env 0.001 1 0 0.5
            at 1.9 bell C5 0.05
            """);

        // The ringing bell must not make the loop longer: what runs past 2 s is added to the
        // start, where no note of its own begins.
        Assert.Equal(2 * Rate, clip.Frames);
        // Nothing but that tail can sound in the first tenth of a second, so its level shows that
        // it was carried round and not cut off.
        Assert.True(Rms(clip.ToFloats(), 0, Rate / 10) > 0.1 * Rms(clip.ToFloats(), (int)(1.9 * Rate), Rate / 10));
        AssertJoinIsSmooth(clip);
    }

    [Fact]
    public void A_texture_loop_crossfades_its_tail_into_its_head()
    {
        var clip = Synthesiser.Render("TEST", """
            loop
            length 2
            crossfade 0.5
            patch hiss
              osc pink
              filter lowpass 800
              env 0.001 0.1 1 0.1
            at 0 hiss C4 2.6
            """);

        Assert.Equal(2 * Rate, clip.Frames);
        // The first quarter second lies inside the half-second crossfade, the second stretch well
        // outside it. Their levels must be near each other, or the loop would be heard to dip or
        // swell on each round.
        var head = Rms(clip.ToFloats(), 0, Rate / 4);
        var middle = Rms(clip.ToFloats(), Rate, Rate / 4);
        Assert.InRange(head / middle, 0.7, 1.4);
        AssertJoinIsSmooth(clip);
    }

    [Fact]
    public void Rendering_is_the_same_every_time_and_lands_on_its_loudness()
    {
        const string text = """
            loudness -20
            room 0.4 0.5
            patch noisy
              osc saw detune 9 pan -0.5
              osc saw detune -9 pan 0.5
              osc pink level -12
              filter lowpass 1500 env 2 0.1
              env 0.01 0.2 0.5 0.3
              humanize 0.01
              reverb 0.3
            at 0 noisy C3m7 0.5
            at 0.5 noisy F3maj 0.5
            """;

        // The patch uses noise and humanized timing on purpose: whatever chance they bring in has
        // to come out the same in both renders.
        var first = Synthesiser.Render("TEST", text);
        var second = Synthesiser.Render("TEST", text);

        Assert.Equal(first.Pcm, second.Pcm);
        Assert.Equal(-20, Loudness.MomentaryMaxDb(first.ToFloats(), Rate), 1);
        // Within half a step of 16-bit rounding.
        Assert.True(Loudness.PeakDb(first.ToFloats()) <= Synthesiser.PeakCeilingDb + 1e-3);
    }

    [Fact]
    public void A_loud_target_is_held_back_by_the_peak_ceiling()
    {
        var clip = Synthesiser.Render("TEST", "loudness 0\n" + Tone + "at 0 tone C4 0.02");

        // Reaching a loudness of 0 would lift the peak over the ceiling, so the ceiling sets the
        // gain and the peak lands right on it.
        Assert.Equal(Synthesiser.PeakCeilingDb, Loudness.PeakDb(clip.ToFloats()), 2);
    }

    [Fact]
    public void A_one_shot_ends_after_its_last_sound_with_no_click()
    {
        var clip = Synthesiser.Render("TEST", """
            patch blip
              osc triangle
              env 0.001 0.05 0 0.05
            at 0 blip C5 0.05
            """);

        Assert.InRange(clip.Seconds, 0.05, 0.2);
        // The last frame, right and then left, is exactly zero, so the sound does not jump when it
        // stops.
        Assert.Equal(0, clip.Pcm[^1]);
        Assert.Equal(0, clip.Pcm[^2]);
    }

    [Fact]
    public void The_library_renders_every_file_of_a_folder_once()
    {
        var folder = Directory.CreateTempSubdirectory("sounds");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "ONE.sound"), Tone + "at 0 tone C4 0.1");
            File.WriteAllText(Path.Combine(folder.FullName, "TWO.sound"), "bus music\nloop\nlength 1\n" + Tone + "at 0 tone E4 0.5");
            File.WriteAllText(Path.Combine(folder.FullName, "notes.txt"), "not a sound");

            var library = SoundLibrary.Load(folder.FullName);
            var again = SoundLibrary.Load(folder.FullName);

            // Names come from the file names without their extension, and the text file is left
            // out. Sorted, so that the order of loading does not matter.
            Assert.Equal(["ONE", "TWO"], library.Names.Order());
            Assert.Equal(SoundBus.Music, library.Find("TWO")!.Bus);
            Assert.True(library.Find("TWO")!.Loop);
            Assert.Null(library.Find("THREE"));
            // The very same object, not an equal one: a second load of an unchanged score must not
            // render it again.
            Assert.Same(library.Find("ONE"), again.Find("ONE"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Has one id below zero, and one, TWO, for which the test writes no file.
    /// </summary>
    enum TestSound
    {
        NONE = -1,
        ONE = 0,
        TWO = 1,
        THREE = 2,
    }

    [Fact]
    public void Every_id_of_an_enum_gets_the_clip_of_its_name_and_the_missing_are_named()
    {
        var folder = Directory.CreateTempSubdirectory("sounds");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "ONE.sound"), Tone + "at 0 tone C4 0.1");
            File.WriteAllText(Path.Combine(folder.FullName, "THREE.sound"), Tone + "at 0 tone E4 0.1");
            var library = SoundLibrary.Load(folder.FullName);
            var mixer = new Mixer();

            // The enum's name picks the clip and its number becomes the voice's id. NONE gets no
            // voice, and is not listed as missing either.
            var missing = mixer.AddAll<TestSound>(library);

            Assert.Equal(["TWO"], missing);
            Assert.Same(library.Find("ONE"), mixer.Find((int)TestSound.ONE)!.Clip);
            Assert.Same(library.Find("THREE"), mixer.Find((int)TestSound.THREE)!.Clip);
            Assert.Null(mixer.Find((int)TestSound.TWO));
            Assert.Null(mixer.Find((int)TestSound.NONE));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_bad_file_fails_the_load_and_names_itself()
    {
        var folder = Directory.CreateTempSubdirectory("sounds");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "GOOD.sound"), Tone + "at 0 tone C4 0.1");
            File.WriteAllText(Path.Combine(folder.FullName, "BAD.sound"), Tone + "at 0 tone C4 forever");

            // One bad file fails the whole load, though the other is good. Check goes over the
            // same folder and returns the errors as a list instead of throwing.
            var error = await Assert.ThrowsAsync<SoundFormatException>(() => SoundLibrary.LoadAsync(folder.FullName));
            var found = SoundLibrary.Check(folder.FullName);

            Assert.Equal("BAD", error.Sound);
            Assert.Equal(("BAD", 4), (Assert.Single(found).Sound, found[0].Line));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Needs a clip of at least two frames, as there is no step to measure in a shorter one.
    /// </summary>
    internal static void AssertJoinIsSmooth(SoundClip clip)
    {
        // The step from the last frame to the first is no bigger than the steps the clip takes anyway.
        var s = clip.ToFloats();
        var steps = new List<float>();
        // Compares with two floats back, the same channel of the frame before.
        for (var i = 2; i < s.Length; i++)
            steps.Add(Math.Abs(s[i] - s[i - 2]));
        steps.Sort();
        // Leaves out the largest thousandth of the steps, so that a few sharp attacks in the clip
        // cannot excuse a click at the join.
        var usual = steps[(int)(steps.Count * 0.999)];
        var join = Math.Max(Math.Abs(s[0] - s[^2]), Math.Abs(s[1] - s[^1]));
        Assert.True(join <= usual, $"{clip.Name}: the join steps {join:0.0000}, the clip's steps reach {usual:0.0000}");
    }

    /// <summary>
    /// Counts changes of sign in the left channel. Zero counts as not negative, so a run of -1, 0,
    /// 1 is one crossing and not two. The count starts one frame in, as each frame is compared with
    /// the one before.
    /// </summary>
    static int ZeroCrossings(float[] samples, int from, int frames)
    {
        var count = 0;
        for (var f = from + 1; f < from + frames; f++)
        {
            if (samples[f * 2 - 2] < 0 != samples[f * 2] < 0)
                count++;
        }
        return count;
    }

    /// <summary>
    /// The level of the left channel alone over a stretch that must lie inside the clip and hold at
    /// least one frame, since zero frames would give NaN.
    /// </summary>
    static double Rms(float[] samples, int from, int frames)
    {
        var sum = 0.0;
        for (var f = from; f < from + frames; f++)
            sum += samples[f * 2] * samples[f * 2];
        return Math.Sqrt(sum / frames);
    }
}
