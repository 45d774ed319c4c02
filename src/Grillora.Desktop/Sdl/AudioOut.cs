using SDL;
using static SDL.SDL3;

namespace Grillora.Desktop.Sdl;

/// <summary>Fills <paramref name="samples"/> with interleaved stereo floats and returns how many it wrote.</summary>
public delegate int SampleSource(Span<float> samples);

/// <summary>
/// The sound device. A feeder thread of our own pulls samples from the mixer and pushes them into an
/// SDL audio stream, keeping it a little ahead of the device; no callback runs on SDL's audio thread,
/// and a slow frame on the game thread does not starve the sound.
/// </summary>
public sealed unsafe class AudioOut : IDisposable
{
    public const int Channels = 2;

    /// <summary>How far ahead of the device the queue is kept.</summary>
    public const int LeadMilliseconds = 40;

    const int FeedIntervalMilliseconds = 5;

    // A paused device takes nothing, so the feeder need hardly wake.
    const int PausedIntervalMilliseconds = 100;

    readonly SDL_AudioStream* stream;
    readonly SampleSource source;
    readonly float[] scratch;
    readonly Thread feeder;
    volatile bool closing;
    volatile bool paused;

    AudioOut(SDL_AudioStream* stream, SampleSource source, int sampleRate)
    {
        this.stream = stream;
        this.source = source;
        SampleRate = sampleRate;
        scratch = new float[sampleRate * LeadMilliseconds / 1000 * Channels];
        feeder = new Thread(Feed) { Name = "Grillora audio feeder", IsBackground = true, Priority = ThreadPriority.AboveNormal };
    }

    /// <summary>The SDL driver in use, such as "pulseaudio" or "dummy".</summary>
    public static string Driver => SDL_GetCurrentAudioDriver() ?? "none";

    /// <summary>Opens the default playback device, or returns null and the reason when there is none: the game then plays silent.</summary>
    public static AudioOut? TryOpen(SampleSource source, int sampleRate, out string why)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            why = SDL_GetError() ?? "the audio system did not start";
            return null;
        }
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = sampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, IntPtr.Zero);
        if (stream == null)
        {
            why = SDL_GetError() ?? "no playback device";
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        why = "";
        var audio = new AudioOut(stream, source, sampleRate);
        audio.TopUp();
        audio.feeder.Start();
        // A device stream starts paused.
        SDL_ResumeAudioStreamDevice(stream);
        return audio;
    }

    public int SampleRate { get; }

    /// <summary>How much sound has been handed to the device so far; the window test checks that it flows.</summary>
    public TimeSpan Pushed => TimeSpan.FromSeconds(Interlocked.Read(ref floatsPushed) / (double)(SampleRate * Channels));

    long floatsPushed;

    void Feed()
    {
        while (!closing)
        {
            TopUp();
            Thread.Sleep(paused ? PausedIntervalMilliseconds : FeedIntervalMilliseconds);
        }
    }

    void TopUp()
    {
        int queuedFloats = SDL_GetAudioStreamQueued(stream) / sizeof(float);
        int wanted = scratch.Length - queuedFloats;
        wanted -= wanted % Channels;
        if (wanted <= 0)
            return;
        var span = scratch.AsSpan(0, wanted);
        int written = Math.Clamp(source(span), 0, wanted);
        // A source that runs short is padded with silence, so the device never starves into a click.
        span[written..].Clear();
        fixed (float* data = span)
            SDL_PutAudioStreamData(stream, (IntPtr)data, wanted * sizeof(float));
        Interlocked.Add(ref floatsPushed, wanted);
    }

    /// <summary>Stops the device while the game is paused; the queue stays full, so nothing more is pulled.</summary>
    public void Pause()
    {
        paused = true;
        SDL_PauseAudioStreamDevice(stream);
    }

    public void Resume()
    {
        paused = false;
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        closing = true;
        feeder.Join();
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
