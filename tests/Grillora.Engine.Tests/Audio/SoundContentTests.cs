using Grillora.Engine.Audio;

namespace Grillora.Engine.Tests.Audio;

/// <summary>
/// Rendering every sound is heavy on the cores and the collector, and would disturb other tests'
/// allocation counts, so these run on their own.
/// </summary>
[CollectionDefinition(nameof(SoundContentTests), DisableParallelization = true)]
public sealed class SoundContentCollection;

/// <summary>Every sound the game plays, rendered from its file and measured.</summary>
[Collection(nameof(SoundContentTests))]
public class SoundContentTests
{
    enum Kind
    {
        Effect,
        MachineLoop,
        Music,
    }

    /// <summary>The game's sound ids and what each must be.</summary>
    static readonly (string Id, Kind Kind)[] Sounds =
    [
        ("SPLASH_MUSIC", Kind.Music), ("INGAME_MUSIC", Kind.Music), ("BUTTON_PRESS_SOUND", Kind.Effect),
        ("UNLOCK_SOUND", Kind.Effect), ("UPGRADE_SOUND", Kind.Effect), ("DISH_READY_SOUND", Kind.Effect),
        ("TIMER_RED_SOUND", Kind.Effect), ("LEVEL_UP_SOUND", Kind.Effect), ("CONFLTY_BLAST_SOUND", Kind.Effect),
        ("VICTORY_STAR_SOUND", Kind.Effect), ("GARBAGE_SOUND", Kind.Effect), ("POPUP_OPEN_CLOSE_SOUND", Kind.Effect),
        ("FRYER_START_COOKING_SOUND", Kind.Effect), ("FRYER_STOP_SOUND", Kind.Effect), ("FRYER_COOKING_SOUND", Kind.MachineLoop),
        ("FRYER_BURNT_SOUND", Kind.MachineLoop), ("COFFEE_FEELING_SOUND", Kind.MachineLoop), ("COIN_COLLECT_SOUND", Kind.Effect),
        ("COIN_ADD_SOUND", Kind.Effect), ("COFFEE_PROCESSED_SOUND", Kind.Effect), ("WIN_SOUND", Kind.Effect),
        ("LOOSE_SOUND", Kind.Effect), ("STAR_AT_HUD_SOUND", Kind.Effect), ("OBJECTIVE_SOUND", Kind.Effect),
        ("GIRL_1", Kind.Effect), ("GIRL_2", Kind.Effect), ("GIRL_3", Kind.Effect), ("MAN_1", Kind.Effect),
        ("MAN_2", Kind.Effect), ("WOMEN_1", Kind.Effect), ("WOMEN_2", Kind.Effect), ("WOMEN_3", Kind.Effect),
        ("SENIOR_MAN_1", Kind.Effect), ("SENIOR_MAN_2", Kind.Effect), ("CHEER_UP_SOUND", Kind.Effect),
        ("LOADING_SOUND", Kind.Effect), ("LOGO_SOUND", Kind.Effect), ("KEY_UNLOCK_SOUND", Kind.Effect),
        ("FOOD_SHOW_SOUND", Kind.Effect), ("FOOD_DELIVERY_SOUND", Kind.Effect), ("FOOD_CLICK_SOUND", Kind.Effect),
        ("GLASS_CLICK_SOUND", Kind.Effect), ("DISH_FEEL_SOUND", Kind.Effect), ("COMBO3_SOUND", Kind.Effect),
        ("COMBO4_SOUND", Kind.Effect), ("COMBO5_SOUND", Kind.Effect), ("UPGRADE_MUSIC", Kind.Music),
        ("WHEEL_COLLIDE_SOUND", Kind.Effect), ("ReceipeAdd_SOUND", Kind.Effect), ("Dustbin_SOUND", Kind.Effect),
        ("ItemDelivery_SOUND", Kind.Effect), ("StartPopup_SOUND", Kind.Effect), ("Tap_SOUND", Kind.Effect),
        ("BONUS_GAMEPLAY_SOUND", Kind.Music), ("BONUS_PREMIUM_PACK_SOUND", Kind.Effect), ("ERROR_SOUND", Kind.Effect),
    ];

    static readonly Lazy<SoundLibrary> Library = new(() => SoundLibrary.Load(ContentFolder()));

    public static TheoryData<string> Ids() => [.. Sounds.Select(s => s.Id)];

    public static TheoryData<string> LoopIds() => [.. Sounds.Where(s => s.Kind != Kind.Effect).Select(s => s.Id)];

    static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var sound = Path.Combine(dir.FullName, "content", "sound");
            if (Directory.Exists(sound))
                return sound;
        }
        throw new DirectoryNotFoundException("content/sound above the test's folder");
    }

    static SoundClip Clip(string id) => Library.Value.Find(id) ?? throw new Xunit.Sdk.XunitException($"{id} has no sound file");

    /// <summary>Plays clips through a mixer, from their start, for some seconds; returns the mix.</summary>
    static float[] Mix(double seconds, params SoundClip[] clips)
    {
        var mixer = new Mixer();
        for (var i = 0; i < clips.Length; i++)
            mixer.Add(i, clips[i]).Play();
        var output = new float[(int)(seconds * Mixer.SampleRate) * 2];
        mixer.Read(output);
        return output;
    }

    [Fact]
    public void The_folder_holds_a_sound_for_every_id_and_nothing_else()
    {
        Assert.Equal(Sounds.Select(s => s.Id).Order(StringComparer.Ordinal), Library.Value.Names.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_sound_is_clean_audible_and_never_clips(string id)
    {
        var clip = Clip(id);
        var kind = Sounds.Single(s => s.Id == id).Kind;

        var samples = clip.ToFloats();
        Assert.True(Loudness.PeakDb(samples) <= Synthesiser.PeakCeilingDb + 1e-3, $"peak {Loudness.PeakDb(samples):0.0} dBFS");
        Assert.True(Loudness.MomentaryMaxDb(samples, Mixer.SampleRate, clip.Loop) > -30, "too quiet to hear over the music");
        var mixed = Mix(Math.Min(clip.Seconds, 10), clip);
        Assert.True(Loudness.PeakDb(mixed) < 0, "clips after the mixer");
        Assert.True(Drift(samples, clip.Loop) < MostDrift, $"drifts off zero by {Drift(samples, clip.Loop):0.0000} (rumble or an offset)");

        switch (kind)
        {
            case Kind.Music:
                Assert.Equal(SoundBus.Music, clip.Bus);
                Assert.True(clip.Loop);
                Assert.True(clip.Seconds >= 45, $"runs {clip.Seconds:0.0} s");
                break;
            case Kind.MachineLoop:
                Assert.Equal(SoundBus.Effects, clip.Bus);
                Assert.True(clip.Loop);
                Assert.InRange(clip.Seconds, 2, 10);
                break;
            default:
                Assert.Equal(SoundBus.Effects, clip.Bus);
                Assert.False(clip.Loop);
                Assert.InRange(clip.Seconds, 0.02, 5);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(LoopIds))]
    public void A_loop_goes_round_without_a_seam(string id)
    {
        var clip = Clip(id);

        Assert.True(clip.Loop);
        SoundFileTests.AssertJoinIsSmooth(clip);
        if (clip.Bus == SoundBus.Music)
            return; // a tune's first beat is meant to be louder than the end of its last bar

        // A texture has no jump in level either: the 50 ms either side of the join are alike.
        var window = Mixer.SampleRate / 20;
        var samples = clip.ToFloats();
        var end = Rms(samples, clip.Frames - window, window);
        var start = Rms(samples, 0, window);
        Assert.InRange(Loudness.ToDecibels(start) - Loudness.ToDecibels(end), -6, 6);
    }

    [Fact]
    public void Music_sits_about_ten_decibels_under_the_effects()
    {
        var music = Sounds.Where(s => s.Kind == Kind.Music)
            .Select(s => Loudness.MomentaryMaxDb(Mix(Clip(s.Id).Seconds, Clip(s.Id)), Mixer.SampleRate))
            .ToArray();
        var effects = Sounds.Where(s => s.Kind != Kind.Music)
            .Select(s => Loudness.MomentaryMaxDb(Mix(Math.Min(Clip(s.Id).Seconds, 10), Clip(s.Id)), Mixer.SampleRate))
            .Order()
            .ToArray();
        var typicalEffect = effects[effects.Length / 2];

        Assert.All(music, m => Assert.InRange(typicalEffect - m, 8, 12));
    }

    [Fact]
    public void A_busy_moment_with_everything_at_once_does_not_clip()
    {
        var all = Sounds.Select(s => Clip(s.Id)).ToArray();

        var mixed = Mix(3, all);

        Assert.All(mixed, s => Assert.True(float.IsFinite(s)));
        Assert.True(Loudness.PeakDb(mixed) < 0);
    }

    /// <summary>How far a sound may wander off zero below 10 Hz: a speaker plays none of it, and the mix loses that much room.</summary>
    const double MostDrift = 0.003; // -50 dBFS

    /// <summary>
    /// The largest level of a channel under 10 Hz, through four one-pole low-passes, which hold a 40 Hz bass back by
    /// some 48 dB: what is left is an offset or a slow wander, not the sound. A loop goes round once unmeasured first.
    /// </summary>
    static double Drift(float[] samples, bool loop)
    {
        var pole = Math.Exp(-2 * Math.PI * 10 / Mixer.SampleRate);
        var most = 0.0;
        for (var channel = 0; channel < 2; channel++)
        {
            var stages = new double[4];
            for (var round = loop ? 0 : 1; round < 2; round++)
            {
                for (var i = channel; i < samples.Length; i += 2)
                {
                    double value = samples[i];
                    for (var s = 0; s < stages.Length; s++)
                        value = stages[s] += (1 - pole) * (value - stages[s]);
                    if (round == 1)
                        most = Math.Max(most, Math.Abs(value));
                }
            }
        }
        return most;
    }

    static double Rms(float[] samples, int from, int frames)
    {
        var sum = 0.0;
        for (var i = from * 2; i < (from + frames) * 2; i++)
            sum += samples[i] * samples[i];
        return Math.Sqrt(sum / (frames * 2));
    }
}
