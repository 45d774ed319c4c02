using System.Runtime.CompilerServices;

namespace Grillora.Engine.Audio;

/// <summary>Turns the text of a sound file into a clip: notes, then room and echo, then level.</summary>
public static class Synthesiser
{
    public const int SampleRate = 48000;

    /// <summary>No clip peaks above this, leaving the mixer room to sum a few.</summary>
    public const double PeakCeilingDb = -1;

    /// <summary>
    /// Below this a sound keeps nothing: what a score puts there is drift (brown noise wanders far under it, an
    /// uneven envelope leaves an offset) that no speaker plays and that only eats the mix's headroom.
    /// </summary>
    public const double LowCutHz = 20;

    /// <summary>Changes whenever the same score text renders to other samples, so files rendered before are passed over.</summary>
    public const string Revision = "2";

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

        var crossfade = score.Loop ? (int)Math.Round(score.Crossfade * SampleRate) : 0;
        using var target = RenderNotes(score, frames + crossfade, wrap: score.Loop && crossfade == 0, usesRoom, usesEcho);

        if (usesRoom)
            ApplyLooped(score, target.Reverb, target.Dry, roomTail, new Reverb(score.RoomSize, score.RoomDamp, SampleRate).Process);
        if (usesEcho)
            ApplyLooped(score, target.Echo, target.Dry, echoTail, new Echo(score.EchoTime, score.EchoFeedback, SampleRate).Process);

        var samples = target.Dry;
        if (crossfade > 0)
            samples = Crossfade(samples, frames, crossfade);
        CutRumble(samples, score.Loop);
        if (HasBrokenSamples(samples))
            throw new SoundFormatException(score.Name, 1, "the sound renders broken samples (a filter or level out of range?)");
        Normalise(score, samples);
        if (!score.Loop)
            samples = Trim(samples);
        return new SoundClip(score.Name, samples, score.Bus, score.Loop, (float)score.Volume, (float)score.Pitch);
    }

    /// <summary>An effect that adds what it makes of a send into an output.</summary>
    delegate void Effect(ReadOnlySpan<float> send, Span<float> output);

    /// <summary>
    /// Renders the notes on all cores: the score is cut into stretches of time, each core renders
    /// the notes that start in its stretch into a buffer of its own, and the buffers are summed.
    /// </summary>
    static RenderTarget RenderNotes(SoundScore score, int frames, bool wrap, bool reverb, bool echo)
    {
        var target = new RenderTarget(frames, reverb, echo);
        var notes = score.Notes;
        var slack = (int)Math.Ceiling(notes.Max(n => n.Patch.Humanize) * SampleRate) + 1;
        var lastStart = notes.Max(n => NoteRenderer.StartFrame(n));
        // A fixed count, not the machine's cores, so every machine sums in the same order, to the bit.
        const int parts = 16;
        var partFrames = Math.Max(1, (lastStart + parts) / parts);
        var byPart = new List<int>[parts];
        for (var p = 0; p < parts; p++)
            byPart[p] = [];
        for (var i = 0; i < notes.Count; i++)
            byPart[Math.Clamp(NoteRenderer.StartFrame(notes[i]) / partFrames, 0, parts - 1)].Add(i);

        // Parts are summed in their order whatever order they finish in, and each is let go of once it is in.
        var rendered = new RenderTarget?[parts];
        var finished = new bool[parts];
        var next = 0;
        var gate = new Lock();
        try
        {
            Parallel.For(0, parts, p =>
            {
                RenderTarget? part = null;
                if (byPart[p].Count > 0)
                {
                    var origin = p * partFrames - slack;
                    var extent = byPart[p].Max(i => NoteRenderer.StartFrame(notes[i]) + (int)Math.Ceiling(NoteRenderer.Length(notes[i]) * SampleRate)) - origin + slack + 1;
                    part = new RenderTarget(extent, reverb && byPart[p].Any(i => notes[i].Patch.ReverbSend > 0), echo && byPart[p].Any(i => notes[i].Patch.EchoSend > 0));
                    foreach (var i in byPart[p])
                        NoteRenderer.Render(notes[i], NoiseSource.Seed(score.Name, i), part, origin);
                }
                lock (gate)
                {
                    rendered[p] = part;
                    finished[p] = true;
                    for (; next < parts && finished[next]; next++)
                    {
                        if (rendered[next] is not { } done)
                            continue;
                        target.Add(done, next * partFrames - slack, wrap);
                        done.Dispose();
                        rendered[next] = null;
                    }
                }
            });
        }
        catch
        {
            foreach (var part in rendered)
                part?.Dispose();
            target.Dispose();
            throw;
        }
        return target;
    }

    /// <summary>
    /// Adds an effect's output over a send. A loop first feeds the effect its own last stretch, so
    /// the tail of the loop's end is already ringing under its start.
    /// </summary>
    static void ApplyLooped(SoundScore score, Span<float> send, Span<float> output, double tailSeconds, Effect effect)
    {
        if (score.Loop && score.Crossfade == 0)
        {
            var loopFrames = send.Length / 2;
            var warmFrames = Math.Min((int)Math.Ceiling(tailSeconds * SampleRate), loopFrames);
            using var unheard = new SampleScratch(warmFrames * 2);
            effect(send[((loopFrames - warmFrames) * 2)..], unheard.Span);
        }
        effect(send, output);
    }

    /// <summary>
    /// Fades the part past the loop's end into its start, keeping the power of a noisy texture even; returns the
    /// loop, which is the start of the rendered span.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Span<float> Crossfade(Span<float> rendered, int frames, int crossfade)
    {
        for (var f = 0; f < crossfade; f++)
        {
            var x = (f + 0.5) / crossfade;
            var fadeIn = (float)Math.Sin(x * Math.PI / 2);
            var fadeOut = (float)Math.Cos(x * Math.PI / 2);
            for (var c = 0; c < 2; c++)
                rendered[f * 2 + c] = rendered[f * 2 + c] * fadeIn + rendered[(frames + f) * 2 + c] * fadeOut;
        }
        return rendered[..(frames * 2)];
    }

    /// <summary>
    /// High-passes both channels at <see cref="LowCutHz"/> with four poles, steep enough to hold back brown noise's wander.
    /// A loop is first run through once unheard, so the filter meets its start as it would coming round from the end,
    /// and the join stays smooth.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void CutRumble(Span<float> samples, bool loop)
    {
        Span<StateVariableFilter> filters = stackalloc StateVariableFilter[4]; // two for each channel
        for (var i = 0; i < filters.Length; i++)
            filters[i].Set(LowCutHz, Math.Sqrt(0.5), SampleRate);
        for (var round = loop ? 0 : 1; round < 2; round++)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                var channel = (i & 1) * 2;
                var value = filters[channel + 1].Process(filters[channel].Process(samples[i], FilterKind.Highpass), FilterKind.Highpass);
                if (round == 1)
                    samples[i] = (float)value;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool HasBrokenSamples(ReadOnlySpan<float> samples)
    {
        foreach (var s in samples)
        {
            if (!float.IsFinite(s))
                return true;
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Normalise(SoundScore score, Span<float> samples)
    {
        var loudness = Loudness.MomentaryMaxDb(samples, SampleRate, score.Loop);
        if (loudness <= Loudness.Silence)
            throw new SoundFormatException(score.Name, 1, "the sound renders as silence");
        var gain = score.Loudness is { } target ? Math.Pow(10, (target - loudness) / 20) : 1;
        var peak = Math.Pow(10, Loudness.PeakDb(samples) / 20);
        gain = Math.Min(gain, Math.Pow(10, PeakCeilingDb / 20) / peak);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)(samples[i] * gain);
    }

    /// <summary>Cuts a one-shot after its last audible sample, with a short fade so it ends softly; returns what is kept.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Span<float> Trim(Span<float> samples)
    {
        var last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) < TrimFloor)
            last--;
        var frames = Math.Min(samples.Length / 2, last / 2 + 1 + EndFadeFrames);
        var trimmed = samples[..(frames * 2)];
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
