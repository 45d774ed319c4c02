namespace Grillora.Engine.Audio;

/// <summary>Turns the text of a sound file into a clip: notes, then room and echo, then level.</summary>
public static class Synthesiser
{
    public const int SampleRate = 48000;

    /// <summary>No clip peaks above this, leaving the mixer room to sum a few.</summary>
    public const double PeakCeilingDb = -1;

    const float TrimFloor = 1e-4f; // -80 dB
    const int EndFadeFrames = 96;

    /// <summary>Parses and renders one sound file's text; throws <see cref="SoundFormatException"/> on a bad line.</summary>
    public static SoundClip Render(string name, string text) => Render(SoundParser.Parse(name, text));

    internal static SoundClip Render(SoundScore score)
    {
        var roomTail = Reverb.TailSeconds(score.RoomSize);
        var echoTail = Echo.TailSeconds(score.EchoTime, score.EchoFeedback);
        var usesRoom = score.Notes.Any(n => n.Patch.ReverbSend > 0);
        var usesEcho = score.Notes.Any(n => n.Patch.EchoSend > 0);

        int frames;
        if (score.Loop)
        {
            frames = (int)Math.Round(score.Length * SampleRate);
        }
        else
        {
            var end = score.Notes.Max(n => n.Time + NoteRenderer.Length(n) + n.Patch.Humanize);
            end += Math.Max(usesRoom ? roomTail : 0, usesEcho ? echoTail : 0);
            frames = (int)Math.Ceiling(end * SampleRate) + 1;
        }

        var target = new RenderTarget(frames, score.Loop);
        for (var i = 0; i < score.Notes.Count; i++)
            NoteRenderer.Render(score.Notes[i], target, NoiseSource.Seed(score.Name, i));

        if (usesRoom)
            ApplyLooped(score, target, target.Reverb, roomTail, (send, output) => new Reverb(score.RoomSize, score.RoomDamp, SampleRate).Process(send, output));
        if (usesEcho)
            ApplyLooped(score, target, target.Echo, echoTail, (send, output) => new Echo(score.EchoTime, score.EchoFeedback, SampleRate).Process(send, output));

        var samples = target.Dry;
        Normalise(score, samples);
        if (!score.Loop)
            samples = Trim(samples);
        return new SoundClip(score.Name, samples, score.Bus, score.Loop, (float)score.Volume, (float)score.Pitch);
    }

    /// <summary>
    /// Runs an effect over a send. A loop is fed through it several times round and only the last
    /// round is kept, so the tail of the loop's end is already ringing under its start.
    /// </summary>
    static void ApplyLooped(SoundScore score, RenderTarget target, float[] send, double tailSeconds, Action<float[], float[]> effect)
    {
        if (!score.Loop)
        {
            effect(send, target.Dry);
            return;
        }
        var rounds = 1 + (int)Math.Ceiling(tailSeconds / score.Length);
        var longSend = new float[send.Length * (rounds + 1)];
        for (var r = 0; r <= rounds; r++)
            send.CopyTo(longSend, r * send.Length);
        var wet = new float[longSend.Length];
        effect(longSend, wet);
        var last = wet.AsSpan(rounds * send.Length, send.Length);
        for (var i = 0; i < last.Length; i++)
            target.Dry[i] += last[i];
    }

    static void Normalise(SoundScore score, float[] samples)
    {
        var loudness = Loudness.MomentaryMaxDb(samples, SampleRate, score.Loop);
        if (loudness <= Loudness.Silence)
            throw new SoundFormatException(score.Name, 1, "the sound renders as silence");
        var gain = Math.Pow(10, (score.Loudness - loudness) / 20);
        var peak = Math.Pow(10, Loudness.PeakDb(samples) / 20);
        gain = Math.Min(gain, Math.Pow(10, PeakCeilingDb / 20) / peak);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)(samples[i] * gain);
    }

    /// <summary>Cuts a one-shot after its last audible sample, with a short fade so it ends softly.</summary>
    static float[] Trim(float[] samples)
    {
        var last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) < TrimFloor)
            last--;
        var frames = Math.Min(samples.Length / 2, last / 2 + 1 + EndFadeFrames);
        var trimmed = samples.AsSpan(0, frames * 2).ToArray();
        var fade = Math.Min(EndFadeFrames, frames);
        for (var f = 0; f < fade; f++)
        {
            var gain = (float)f / fade;
            var at = (frames - 1 - f) * 2;
            trimmed[at] *= gain;
            trimmed[at + 1] *= gain;
        }
        return trimmed;
    }
}
