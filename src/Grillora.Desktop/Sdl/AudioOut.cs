using SDL;
using static SDL.SDL3;

namespace Grillora.Desktop.Sdl;

/// <summary>Fills <paramref name="samples"/> with interleaved stereo floats and returns how many it wrote.</summary>
public delegate int SampleSource(Span<float> samples);

/// <summary>
/// The sound device. Each frame <see cref="Pump"/> pulls as many samples from the mixer as keep the
/// device a little ahead, and pushes them into an SDL audio stream; nothing runs on SDL's audio thread.
/// </summary>
public sealed unsafe class AudioOut : IDisposable
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>How far ahead of the device the queue is kept: a few frames, enough to ride out a slow one.</summary>
    public const int LeadFrames = SampleRate * 60 / 1000;

    readonly SDL_AudioStream* stream;
    readonly SampleSource source;
    readonly float[] scratch = new float[LeadFrames * Channels];

    AudioOut(SDL_AudioStream* stream, SampleSource source)
    {
        this.stream = stream;
        this.source = source;
    }

    /// <summary>The SDL driver in use, such as "pulseaudio" or "dummy".</summary>
    public string Driver => SDL_GetCurrentAudioDriver() ?? "none";

    /// <summary>Opens the default playback device, or returns null and the reason when there is none: the game then plays silent.</summary>
    public static AudioOut? TryOpen(SampleSource source, out string why)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            why = SDL_GetError() ?? "the audio system did not start";
            return null;
        }
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, IntPtr.Zero);
        if (stream == null)
        {
            why = SDL_GetError() ?? "no playback device";
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        why = "";
        var audio = new AudioOut(stream, source);
        audio.Pump();
        // A device stream starts paused.
        SDL_ResumeAudioStreamDevice(stream);
        return audio;
    }

    /// <summary>Tops the device's queue up to <see cref="LeadFrames"/>.</summary>
    public void Pump()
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
    }

    /// <summary>Stops the device while the game is paused; what is queued plays on after <see cref="Resume"/>.</summary>
    public void Pause() => SDL_PauseAudioStreamDevice(stream);

    public void Resume()
    {
        Pump();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
