/*
 * Drives a mixer by hand, with no sound device, and checks what its voices do. A test adds clips
 * under ids, sends commands to the voices it gets back, and moves time on in one of two ways:
 * pulling frames of interleaved stereo out, or advancing the voices with no output. Ramp clips
 * tell where a voice stands, constant clips tell its gain, and sines stand in for real sound.
 * Every test builds its own mixer, so nothing carries over, and the expected figures count each
 * frame pulled or advanced since the voice was started.
 */
using Grillora.Engine.Audio;

namespace Grillora.Engine.Tests.Audio;

public class MixerTests
{
    const int Rate = Mixer.SampleRate;

    /// <summary>A clip that starts mid-sound, as the constant clips here do, has reached its volume after these.</summary>
    const int FadeInFrames = 240;

    /// <summary>One step of a stored sample: a ramp of these reads back exactly.</summary>
    const float Step = SoundClip.ToUnit;

    /// <summary>A clip whose every frame holds its own index (scaled), so a read shows where a voice is.</summary>
    static SoundClip Ramp(int frames, SoundBus bus = SoundBus.Effects, bool loop = false, float scale = Step)
    {
        // Two floats a frame, left then right, so frame f lies at f * 2 and f * 2 + 1.
        var samples = new float[frames * 2];
        // Frame 0 holds one step, not zero, so a read of 0 means silence and not the clip's start.
        // Samples are stored as 16-bit numbers, so positions read back exactly only up to a value
        // of 32,767 steps.
        for (var f = 0; f < frames; f++)
            samples[f * 2] = samples[f * 2 + 1] = (f + 1) * scale;
        return new SoundClip("ramp", samples, bus, loop);
    }

    static SoundClip Constant(int frames, float level, SoundBus bus = SoundBus.Effects, bool loop = false) =>
        new("constant", Enumerable.Repeat(level, frames * 2).ToArray(), bus, loop);

    /// <summary>
    /// The whole-number i / 2 gives both channels of a frame the same phase.
    /// </summary>
    static SoundClip Sine(double hz, int frames, float amplitude, SoundBus bus = SoundBus.Effects) =>
        new("sine", Enumerable.Range(0, frames * 2).Select(i => amplitude * (float)Math.Sin(2 * Math.PI * hz * (i / 2) / Rate)).ToArray(), bus, loop: true);

    /// <summary>
    /// Pulls frames as a device would. The mixer counts floats, not frames, and must fill the whole
    /// buffer even when no voice has anything left to play.
    /// </summary>
    static float[] Read(Mixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        Assert.Equal(buffer.Length, mixer.Read(buffer));
        return buffer;
    }

    [Fact]
    public void Playing_again_restarts_the_voice_from_its_start()
    {
        var mixer = new Mixer();
        var voice = mixer.Add(1, Ramp(10_000));
        voice.Play();
        Read(mixer, 1_000);

        // Had the voice simply gone on from frame 1,000, frame 500 of the next read would hold
        // 1,501 steps instead of 501.
        voice.Play();
        var after = Read(mixer, 1_000);

        // The new start sits under a 5 ms fade of the old position; past the fade only the new one is heard.
        Assert.Equal(501 * Step, after[500 * 2], 6);
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void A_one_shot_stops_playing_at_its_end_and_a_loop_goes_round()
    {
        var mixer = new Mixer();
        var shot = mixer.Add(1, Ramp(1_000));
        var loop = mixer.Add(2, Ramp(1_000, loop: true));
        shot.Play();
        loop.Play();

        // One frame short of the clip's 1,000; the two after it carry the one-shot past its end.
        mixer.Advance(999);
        Assert.True(shot.IsPlaying);
        mixer.Advance(2);
        Assert.False(shot.IsPlaying);

        // The loop has now moved 999 + 2 + 1,499 = 2,500 frames; 2,500 mod 1,000 is frame 500,
        // which holds 501 steps.
        mixer.Advance(1_499);
        Assert.True(loop.IsPlaying);
        var next = Read(mixer, 1);
        Assert.Equal(501 * Step, next[0], 6); // 2,500 frames in: half way round the second time
    }

    [Fact]
    public void A_voice_played_again_after_it_ended_with_no_device_moves_on_and_ends_again()
    {
        var mixer = new Mixer();
        var shot = mixer.Add(1, Ramp(1_000));
        var other = mixer.Add(2, Ramp(500));
        shot.Play();
        mixer.Advance(1_001);
        Assert.False(shot.IsPlaying);

        // The 500-frame voice runs out inside the same 999-frame advance, so one voice ending must
        // not disturb where the other stands.
        other.Play();
        shot.Play();
        mixer.Advance(999);
        Assert.True(shot.IsPlaying);
        Assert.False(other.IsPlaying);
        mixer.Advance(2);
        Assert.False(shot.IsPlaying);
    }

    [Fact]
    public void Turning_loop_off_lets_the_voice_finish_its_current_round()
    {
        var mixer = new Mixer();
        var voice = mixer.Add(1, Ramp(1_000, loop: true));
        voice.Play();
        // Half way through the second round. With the loop off, 400 more frames reach frame 900
        // and a further 200 would reach 1,100, past the end.
        mixer.Advance(1_500);

        voice.Loop = false;
        mixer.Advance(400);
        Assert.True(voice.IsPlaying);
        mixer.Advance(200);
        Assert.False(voice.IsPlaying);
    }

    /// <summary>Frames one logic step moves the voices on by, with no device.</summary>
    const int StepFrames = Rate / 60;

    // A voice that plays on unlooked-at is not stepped (it coasts); looked at after many steps, it must stand where
    // step after step would have put it: a one-shot ends on the same step, a loop comes round to the same frame.
    [Theory]
    [InlineData(StepFrames * 12 + 100, false, 12, true, StepFrames * 12)]
    [InlineData(StepFrames * 12 + 100, false, 13, false, 0)]
    [InlineData(1_000, true, 7, true, StepFrames * 7 % 1_000)]
    [InlineData(1_000, true, 600, true, 0)]
    [InlineData(StepFrames * 3, false, 3, true, StepFrames * 3)]
    [InlineData(StepFrames * 3 - 1, false, 3, false, 0)]
    public void A_voice_left_alone_for_many_steps_stands_where_stepping_would_put_it(int frames, bool loop, int steps, bool playing, int atFrame)
    {
        var mixer = new Mixer();
        var voice = mixer.Add(1, Ramp(frames, loop: loop));
        voice.Play();

        // The voice is not asked anything inside the loop: a look would bring it up to date and
        // take away the coasting that is tested here.
        for (var i = 0; i < steps; i++)
            mixer.Advance(StepFrames);

        // A one-shot standing exactly on its end still counts as playing and stops only once moved
        // past it. So after three steps a clip of just three steps is playing, and one a single
        // frame shorter is not.
        Assert.Equal(playing, voice.IsPlaying);
        var next = Read(mixer, 1)[0];
        // The ramp holds each frame's index plus one; a one-shot that has just reached its end reads silence.
        Assert.Equal(playing && atFrame < frames ? (atFrame + 1) * Step : 0f, next, 6);
    }

    [Fact]
    public void Commands_to_a_voice_left_alone_act_from_where_it_stands()
    {
        var mixer = new Mixer();
        var looped = mixer.Add(1, Ramp(1_000, loop: true));
        var glided = mixer.Add(2, Ramp(100_000));
        looped.Play();
        glided.Play();
        // Both voices move together, so every advance below, meant for the loop, also counts
        // towards the position of the other.
        for (var i = 0; i < 2; i++)
            mixer.Advance(StepFrames);

        // Two steps into a 1,000-frame loop: turned off, it finishes the round it is in, and no more.
        looped.Loop = false;
        // With steps of 800 frames, two steps reach 1,600, which is in the second round, so it
        // ends at (1 + 1) * 1,000 = 2,000. The advances below then stop at 1,999 and 2,001.
        var roundEnds = (2 * StepFrames / 1_000 + 1) * 1_000;
        mixer.Advance(roundEnds - 2 * StepFrames - 1);
        Assert.True(looped.IsPlaying);
        mixer.Advance(2);
        Assert.False(looped.IsPlaying);

        // A glide to half volume walks frame by frame, then the voice coasts again from where the glide left it.
        glided.Volume = 0.5f;
        for (var i = 0; i < 10; i++)
            mixer.Advance(StepFrames);
        // With steps of 800 frames this is 2,000 + 1 + 8,000 = 10,001, where the ramp holds 10,002
        // steps, heard at half volume as 5,001.
        var at = roundEnds + 1 + 10 * StepFrames;
        Assert.Equal((at + 1) * Step * 0.5f, Read(mixer, 1)[0], 6);
    }

    [Fact]
    public void Stop_fades_out_in_a_few_milliseconds_instead_of_cutting()
    {
        var mixer = new Mixer();
        var voice = mixer.Add(1, Constant(48_000, 0.375f, loop: true));
        voice.Play();
        // Gets the fade-in over with, so the stop starts from the settled 0.375.
        Read(mixer, FadeInFrames);

        voice.Stop();
        // The voice reports itself stopped at once, though its tail is still to be read.
        Assert.False(voice.IsPlaying);
        var tail = Read(mixer, 480);

        Assert.InRange(tail[0], 0.33f, 0.375f);
        // A straight fade over 240 frames would stand at half of 0.375, or 0.1875, at frame 120.
        Assert.InRange(tail[120 * 2], 0.14f, 0.23f);
        Assert.Equal(0f, tail[300 * 2]);
        // Such a fade moves about 0.0016 a frame, well inside the limit, where a hard cut would
        // jump by up to 0.375.
        for (var f = 1; f < 480; f++)
            Assert.True(Math.Abs(tail[f * 2] - tail[(f - 1) * 2]) < 0.01f, $"step at frame {f}");
    }

    [Theory]
    [InlineData(SoundBus.Effects, 1f)]
    [InlineData(SoundBus.Music, 0.5f)]
    public void A_loop_that_starts_in_the_middle_of_its_sound_fades_in_instead_of_clicking(SoundBus bus, float volume)
    {
        // A loop's first frame is where its end runs into it, mid-wave: started from silence at full gain it jumps.
        var mixer = new Mixer();
        var voice = mixer.Add(1, Constant(48_000, 0.5f, bus, loop: true));
        voice.Volume = volume;
        voice.Play();

        var start = Read(mixer, FadeInFrames * 2);

        // The left sample of the last frame, long after the fade. The bounds below are shares of
        // it because bus and volume both change the level.
        var settled = start[^2];
        Assert.True(start[0] < settled / 50, $"first sample {start[0]} of {settled}");
        // A straight fade over 240 frames climbs 1/240 of the level each frame, under the 1/100
        // allowed; a start at full gain would take it all in one.
        for (var f = 1; f < FadeInFrames * 2; f++)
            Assert.True(Math.Abs(start[f * 2] - start[(f - 1) * 2]) < settled / 100, $"step at frame {f}");
        Assert.True(voice.Clip.StartsInSound);
    }

    [Fact]
    public void A_sound_that_starts_from_silence_keeps_its_attack()
    {
        var mixer = new Mixer();
        var samples = new float[4_800 * 2];
        // Starts at 1 so that frame 0 stays silent. The jump at frame 1 is the sound's own attack,
        // and must come through whole.
        for (var f = 1; f < 4_800; f++)
            samples[f * 2] = samples[f * 2 + 1] = 0.5f;
        var voice = mixer.Add(1, new SoundClip("click", samples, SoundBus.Effects, loop: false));
        voice.Play();

        var start = Read(mixer, 4);

        Assert.False(voice.Clip.StartsInSound);
        Assert.Equal([0f, 0f, 0.5f, 0.5f], start[..4]);
    }

    [Fact]
    public void Volume_is_kept_for_later_plays_and_changes_glide()
    {
        var mixer = new Mixer();
        var voice = mixer.Add(1, Constant(48_000, 0.375f));
        voice.Volume = 0.5f;
        voice.Play();
        // 0.375 * 0.5. A volume set before the play is not glided to; only the clip's fade-in has
        // to pass, and the last of 240 frames is at full level.
        Assert.Equal(0.1875f, Read(mixer, FadeInFrames)[^2], 5);

        voice.Volume = 1f;
        var glide = Read(mixer, 480);
        // The first frame after the change may move at most 0.01 from the old level, while the
        // last of the 480 must have arrived.
        Assert.InRange(glide[0], 0.1875f, 0.1975f);
        Assert.Equal(0.375f, glide[479 * 2], 5);

        voice.Volume = 0.25f;
        voice.Play();
        // Volume gives back the value that was set, even before any frame has been read and while
        // the sound is still on its way there.
        Assert.Equal(0.25f, voice.Volume);
        Assert.Equal(0.09375f, Read(mixer, 600)[599 * 2], 5);
    }

    [Theory]
    [InlineData(2f, 500)]
    [InlineData(0.5f, 2_000)]
    public void Pitch_changes_the_rate_so_a_one_shot_lasts_less_or_longer(float pitch, int expectedFrames)
    {
        var mixer = new Mixer();
        var voice = mixer.Add(1, Ramp(1_000));
        voice.Pitch = pitch;
        voice.Play();

        // A clip of 1,000 frames lasts 1,000 / pitch. At pitch 2, 498 frames reach position 996
        // and 502 reach 1,004, so the end falls between the two checks.
        mixer.Advance(expectedFrames - 2);
        Assert.True(voice.IsPlaying);
        mixer.Advance(4);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void The_music_bus_sits_ten_decibels_under_the_effects()
    {
        var effects = new Mixer();
        effects.Add(1, Constant(4_800, 0.1f)).Play();
        var music = new Mixer();
        music.Add(1, Constant(4_800, 0.1f, SoundBus.Music)).Play();

        // Index 50 is the left sample of frame 25, still inside the fade-in. As both clips are
        // read at the same frame, a fade they share cancels out of the ratio.
        var ratio = Read(music, 100)[50] / Read(effects, 100)[50];

        Assert.Equal(Mixer.MusicBusDb, 20 * Math.Log10(ratio), 3);
    }

    [Fact]
    public void One_sound_at_the_synthesisers_peak_ceiling_plays_untouched()
    {
        var mixer = new Mixer();
        var clip = Sine(440, 4_800, SoftLimiter.Knee);
        mixer.Add(1, clip).Play();

        var output = Read(mixer, 4_800);

        // Compared with the clip's stored samples, since the sine was rounded on its way in, and
        // exactly: neither limiter nor gain may touch a sound no louder than the knee. The sine
        // starts at zero, so no fade-in is due either.
        Assert.Equal(clip.ToFloats(), output);
    }

    [Fact]
    public void However_many_loud_voices_play_the_mix_stays_under_full_scale()
    {
        var mixer = new Mixer();
        // Seven pitches from 110 to 770 Hz are shared by 24 voices. Ids 0, 7, 14 and 21 run in
        // step, so their peaks add up to 3.6 on their own.
        for (var id = 0; id < 24; id++)
            mixer.Add(id, Sine(110 * (1 + id % 7), 48_000, 0.9f)).Play();

        var output = Read(mixer, 24_000);

        Assert.All(output, s => Assert.True(float.IsFinite(s) && Math.Abs(s) < 1f));
        // Without this, a mixer that turned everything down to nothing would pass.
        Assert.True(output.Max(Math.Abs) > 0.9f, "the limiter still lets the mix be loud");
    }

    [Fact]
    public void A_bad_sample_in_a_clip_is_dropped_not_spread()
    {
        var samples = new float[2_000];
        // Indexes 10 and 11 are the left and right of frame 5.
        samples[10] = float.NaN;
        samples[11] = float.PositiveInfinity;
        var mixer = new Mixer();
        mixer.Add(1, new SoundClip("bad", samples, SoundBus.Effects, loop: false)).Play();
        mixer.Add(2, Constant(1_000, 0.25f)).Play();

        var output = Read(mixer, 1_000);

        Assert.All(output, s => Assert.True(float.IsFinite(s)));
        // The bad frame lies before this stretch, so a NaN kept in any running state would show
        // here as a lasting error in the other voice.
        Assert.All(output[(FadeInFrames * 2)..], s => Assert.Equal(0.25f, s, 5));
    }

    [Fact]
    public void Reading_allocates_nothing()
    {
        var mixer = new Mixer();
        mixer.Add(1, Sine(220, 48_000, 0.5f)).Play();
        mixer.Add(2, Ramp(48_000, SoundBus.Music)).Play();
        mixer.Add(3, Constant(100, 0.9f)).Play();
        var buffer = new float[1_024];
        // Warm up past the runtime's first compilations, which may allocate on the calling thread.
        for (var i = 0; i < 100; i++)
        {
            mixer.Read(buffer);
            mixer.Advance(256);
        }

        // Pulls and advances alternate, so both ways of moving time on are held to allocating
        // nothing.
        var meter = AllocationMeter.Start();
        for (var i = 0; i < 200; i++)
        {
            mixer.Read(buffer);
            mixer.Advance(256);
        }

        Assert.Equal(0, meter.Bytes);
    }

    [Fact]
    public void With_no_device_nothing_pulls_and_commands_still_work()
    {
        var mixer = new Mixer();
        var voice = mixer.Add(1, Ramp(1_000));

        // Nothing reads or advances here, so IsPlaying has to follow the last command by itself.
        voice.Play();
        voice.Play();
        voice.Stop();
        voice.Play();

        Assert.True(voice.IsPlaying);
        Assert.Same(voice, mixer.Find(1));
        Assert.Null(mixer.Find(2));
    }

    [Fact]
    public void An_id_has_one_voice()
    {
        var mixer = new Mixer();
        mixer.Add(7, Ramp(10));

        // A second clip under a taken id is refused, not swapped in.
        Assert.Throws<InvalidOperationException>(() => mixer.Add(7, Ramp(10)));
    }

    [Fact]
    public async Task The_device_thread_can_pull_while_the_game_thread_sends_commands()
    {
        var mixer = new Mixer();
        var voices = Enumerable.Range(0, 8).Select(id => mixer.Add(id, Sine(200 + id * 50, 9_600, 0.5f))).ToArray();
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        // Both counters are changed only by the device task and read after it has been awaited, so
        // they need no lock.
        var bad = 0;
        var reads = 0;
        var device = Task.Run(() =>
        {
            var buffer = new float[512];
            while (!stop.IsCancellationRequested && reads < 4_000)
            {
                mixer.Read(buffer);
                foreach (var s in buffer)
                {
                    if (!float.IsFinite(s) || Math.Abs(s) >= 1)
                        bad++;
                }
                reads++;
            }
        });

        // The seed repeats the order of the commands, not how they fall between the reads.
        var random = new Random(5);
        while (!device.IsCompleted)
        {
            var voice = voices[random.Next(voices.Length)];
            switch (random.Next(5))
            {
                case 0: voice.Play(); break;
                case 1: voice.Stop(); break;
                case 2: voice.Volume = (float)random.NextDouble(); break;
                case 3: voice.Pitch = 0.5f + (float)random.NextDouble(); break;
                default: voice.Loop = !voice.Loop; break;
            }
            // Asking a voice for its state is part of what must work beside a running read.
            _ = voice.IsPlaying;
        }
        // Awaiting also rethrows whatever failed on the device task.
        await device;

        // Fewer means that the ten seconds ran out first.
        Assert.Equal(4_000, reads);
        Assert.Equal(0, bad);
    }
}
