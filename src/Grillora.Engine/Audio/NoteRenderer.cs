/*
 * Turns notes into samples and sums them into interleaved stereo buffers. Render places a note
 * relative to its target's origin, sets up oscillators, filters and gains from the patch, then
 * goes through it in short blocks: slow values are worked out per block, while each sample runs
 * through oscillators, filters, formants, gain and pan into the dry mix and the sends. Tone and
 * Noise make the raw waves. Output is added, not assigned, so notes can overlap in one target and
 * RenderTarget.Add can lay one target over another. Random choices come from the seed, so equal
 * notes and seeds give equal samples.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Grillora.Engine.Audio;

/// <summary>A stretch of sound being built: dry mix and reverb and echo sends, interleaved stereo.</summary>
internal sealed class RenderTarget(int frames, bool reverb, bool echo) : IDisposable
{
    /// <summary>
    /// Two floats per frame. A send that is not wanted has length zero, and that emptiness is what
    /// Add and the note renderer test for.
    /// </summary>
    readonly SampleScratch dry = new(frames * 2);
    readonly SampleScratch reverb = new(reverb ? frames * 2 : 0);
    readonly SampleScratch echo = new(echo ? frames * 2 : 0);

    public int Frames { get; } = frames;

    public Span<float> Dry => dry.Span;

    /// <summary>Empty when no patch of the score sends to the reverb.</summary>
    public Span<float> Reverb => reverb.Span;

    public Span<float> Echo => echo.Span;

    public void Dispose()
    {
        dry.Dispose();
        reverb.Dispose();
        echo.Dispose();
    }

    /// <summary>Adds another target's sound starting at a frame; with wrap, what runs past the end lands on the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(RenderTarget part, int at, bool wrap)
    {
        // With wrap, this target needs every send the part has, because AddInto takes remainders
        // by the target's length.
        AddInto(Dry, part.Dry, at, wrap);
        if (part.Reverb.Length > 0)
            AddInto(Reverb, part.Reverb, at, wrap);
        if (part.Echo.Length > 0)
            AddInto(Echo, part.Echo, at, wrap);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddInto(Span<float> into, ReadOnlySpan<float> from, int at, bool wrap)
    {
        var total = into.Length;
        var offset = at * 2;
        var done = 0;
        // Without wrap, whatever falls before the target's start is skipped: at = -3 gives an
        // offset of -6, so six floats of the source are passed over and writing begins at 0.
        if (!wrap && offset < 0)
        {
            done = -offset;
            offset = 0;
        }
        while (done < from.Length)
        {
            // The second remainder brings negative offsets into range: with a total of 100, -6
            // becomes 94. After a run that reaches the end, the offset equals the total and
            // becomes 0, so a source longer than the target goes round more than once.
            if (wrap)
                offset = ((offset % total) + total) % total;
            else if (offset >= total)
                return;
            var count = Math.Min(from.Length - done, total - offset);
            var source = from.Slice(done, count);
            var destination = into.Slice(offset, count);
            // Whole vectors first, then the leftovers one by one: 20 floats with vectors of 8 give
            // 16 and 4.
            var vectors = count - count % Vector<float>.Count;
            for (var i = 0; i < vectors; i += Vector<float>.Count)
                (new Vector<float>(destination[i..]) + new Vector<float>(source[i..])).CopyTo(destination[i..]);
            for (var i = vectors; i < count; i++)
                destination[i] += source[i];
            done += count;
            offset += count;
        }
    }
}

/// <summary>Synthesises one note of a patch into a render target.</summary>
internal static class NoteRenderer
{
    const int SampleRate = Synthesiser.SampleRate;
    const int ControlRate = 16; // envelopes, pitch and cutoffs are worked out every 16 samples
    const double TwoPi = Math.PI * 2;

    /// <summary>How long the note sounds, release included.</summary>
    public static double Length(in NoteEvent note) => note.Patch.Amp.Length(note.Duration) + 0.002;

    /// <summary>Adds one note into a target whose first frame is at origin (in frames of the score).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(in NoteEvent note, ulong seed, RenderTarget target, int origin)
    {
        var patch = note.Patch;
        // One generator serves the timing, phases, filter wander and noise of the note, so the
        // order of draws is part of the sound: an added or removed draw changes everything drawn
        // after it.
        var random = new NoiseSource(seed);
        var start = (int)Math.Round(note.Time * SampleRate);
        var velocity = note.Velocity;
        if (patch.Humanize > 0)
        {
            // Humanize is a time in seconds, applied to either side of the written start; the
            // velocity is only ever scaled down, by less than 15 percent.
            start += (int)(random.Signed() * patch.Humanize * SampleRate);
            velocity *= 1 - random.Next() * 0.15;
        }
        var length = (int)(Length(note) * SampleRate);
        var first = start - origin;
        // The target is laid out to hold every note that starts in it; clip only as a guard.
        if (first < 0)
        {
            // The length shrinks by the frames cut off, so the note still ends on the same target
            // frame.
            length += first;
            first = 0;
        }
        length = Math.Min(length, target.Frames - first);
        // A note wholly outside the target ends up with no length, and must leave before the
        // slices below, which would throw on a negative one.
        if (length <= 0)
            return;
        var dry = target.Dry.Slice(first * 2, length * 2);
        // A default span is empty, which the sample loop reads as no send; both the patch and the
        // target must have one.
        var reverb = patch.ReverbSend > 0 && target.Reverb.Length > 0 ? target.Reverb.Slice(first * 2, length * 2) : default;
        var echo = patch.EchoSend > 0 && target.Echo.Length > 0 ? target.Echo.Slice(first * 2, length * 2) : default;

        var oscillators = patch.Oscillators.ToArray();
        var count = oscillators.Length;
        Span<double> phase = stackalloc double[count];
        Span<double> step = stackalloc double[count];
        Span<double> panLeft = stackalloc double[count];
        Span<double> panRight = stackalloc double[count];
        Span<double> noiseState = stackalloc double[count * 3];
        for (var o = 0; o < count; o++)
        {
            var osc = oscillators[o];
            // Detuned copies start at scattered phases so they beat softly instead of flanging.
            phase[o] = osc.DetuneCents != 0 ? random.Next() : 0;
            // A multiplier on the note's frequency: a ratio of 1 with 1200 cents gives 2, an
            // octave up.
            step[o] = osc.Ratio * Math.Pow(2, osc.DetuneCents / 1200.0);
            // Constant-power panning, scaled so the middle leaves the level alone: pan 0 gives
            // 0.707 * 1.414 = 1 on both sides, and hard left gives 1.414 and 0.
            var angle = (Math.Clamp(osc.Pan, -1, 1) + 1) * Math.PI / 4;
            panLeft[o] = Math.Cos(angle) * Math.Sqrt(2);
            panRight[o] = Math.Sin(angle) * Math.Sqrt(2);
        }

        // A patch whose oscillators all sit in the middle is rendered once and panned after.
        var stereo = oscillators.Any(o => o.Pan != 0);
        var filters = patch.Filters.ToArray();
        var wanderFrom = new double[filters.Length];
        var wanderTo = new double[filters.Length];
        var wanderAt = new double[filters.Length];
        for (var f = 0; f < filters.Length; f++)
        {
            wanderFrom[f] = random.Signed();
            wanderTo[f] = random.Signed();
        }
        // The sides keep separate filter memories; the right-hand ones only process samples when
        // some oscillator is panned.
        var left = new StateVariableFilter[filters.Length];
        var right = new StateVariableFilter[filters.Length];
        var vowels = note.Vowels ?? patch.Vowels;
        var formantLeft = new StateVariableFilter[3];
        var formantRight = new StateVariableFilter[3];
        var vowel = default(Formants.Vowel);

        var baseFrequency = NoteNames.Frequency(note.Midi);
        // Octaves above middle C, so a cutoff can follow the keyboard: note 72 gives 1.
        var keyOctaves = (note.Midi - NoteNames.MiddleC) / 12.0;
        // VelocitySense sets how much velocity matters, from not at all at 0 to fully at 1: a
        // sense of 0.5 and a velocity of 0.6 give 0.5 + 0.3 = 0.8.
        var velocityGain = 1 - patch.VelocitySense + patch.VelocitySense * velocity;
        var outGain = patch.Gain * velocityGain;
        var outAngle = (patch.Pan + 1) * Math.PI / 4;
        var outLeft = Math.Cos(outAngle) * Math.Sqrt(2);
        var outRight = Math.Sin(outAngle) * Math.Sqrt(2);
        var modulatorPhase = 0.0;

        // Slow-moving values (envelopes, pitch, cutoffs) are worked out once a block and eased across it.
        var envelope = patch.Amp.Level(0, note.Duration);
        for (var blockStart = 0; blockStart < length; blockStart += ControlRate)
        {
            var t = (double)blockStart / SampleRate;
            var blockLength = Math.Min(ControlRate, length - blockStart);
            // The level is taken at the block's end and approached in equal steps, since one level
            // held for the whole block would make audible stairs. The last block may be shorter,
            // so its own length is used.
            var envelopeEnd = patch.Amp.Level(t + (double)blockLength / SampleRate, note.Duration);
            var envelopeStep = (envelopeEnd - envelope) / blockLength;

            for (var f = 0; f < filters.Length; f++)
            {
                var settings = filters[f];
                var octaves = settings.KeyTracking * keyOctaves;
                if (settings.EnvelopeOctaves != 0)
                    octaves += settings.EnvelopeOctaves * Math.Exp(-t / settings.EnvelopeDecay);
                if (settings.WanderOctaves != 0)
                {
                    // A smoothed random walk between fresh points, WanderRate of them a second.
                    wanderAt[f] += settings.WanderRate * ControlRate / SampleRate;
                    // The excess over 1 is kept so the rate stays true, and the old goal becomes
                    // the new start so the cutoff does not jump.
                    if (wanderAt[f] >= 1)
                    {
                        wanderAt[f] -= 1;
                        wanderFrom[f] = wanderTo[f];
                        wanderTo[f] = random.Signed();
                    }
                    var x = Smooth(wanderAt[f]);
                    octaves += settings.WanderOctaves * (wanderFrom[f] + (wanderTo[f] - wanderFrom[f]) * x);
                }
                var cutoff = settings.Cutoff * Math.Pow(2, octaves);
                left[f].Set(cutoff, settings.Q, SampleRate);
                right[f].Set(cutoff, settings.Q, SampleRate);
            }
            if (vowels.Length > 0)
            {
                // The vowels spread over the held duration; during the release the position passes
                // 1 and Formants.At holds the last vowel. The floor avoids dividing by a zero
                // duration.
                vowel = Formants.At(vowels, t / Math.Max(note.Duration, 1e-3));
                SetFormants(formantLeft, vowel, patch.FormantShift);
                SetFormants(formantRight, vowel, patch.FormantShift);
            }

            // The pitch movements add up in semitones and become one frequency factor below. The
            // glide starts at its full offset and dies away: at GlideTime about 5 percent is left,
            // so 12 semitones have shrunk to 0.6.
            var semitones = 0.0;
            if (patch.GlideSemitones != 0)
                semitones += patch.GlideSemitones * Math.Exp(-3 * t / patch.GlideTime);
            // Opposite to the glide, the sweep starts on the note and keeps its full offset once
            // SweepTime has passed; halfway, -12 semitones stand at -6.
            if (patch.SweepSemitones != 0)
                semitones += patch.SweepSemitones * Smooth(t / patch.SweepTime);
            if (note.Bend != 0)
                semitones += note.Bend * Smooth(t / Math.Max(note.Duration, 1e-3));
            if (patch.VibratoCents != 0)
            {
                // The vibrato waits for the delay, then fades in over the same time again: with
                // 0.2 s it is absent until 0.2, half deep at 0.3 and full from 0.4.
                var fadeIn = patch.VibratoDelay > 0 ? Math.Clamp((t - patch.VibratoDelay) / patch.VibratoDelay, 0, 1) : 1;
                semitones += patch.VibratoCents / 100 * fadeIn * Math.Sin(TwoPi * patch.VibratoRate * t);
            }
            var frequency = baseFrequency * Math.Pow(2, semitones / 12);
            // The index is in radians while phases here count cycles, hence the division by two
            // pi.
            var fmDepth = patch.Fm is { } fm ? (fm.Decay > 0 ? fm.Index * Math.Exp(-t / fm.Decay) : fm.Index) / TwoPi : 0;
            var fmStep = patch.Fm is { } modulator ? frequency * modulator.Ratio / SampleRate : 0;
            // The tremolo only lowers the level: a depth of 0.4 swings the factor between 0.6 and
            // 1, starting at 0.8.
            var tremolo = patch.TremoloDepth > 0 ? 1 - patch.TremoloDepth * (0.5 + 0.5 * Math.Sin(TwoPi * patch.TremoloRate * t)) : 1;
            var blockGain = outGain * tremolo;

            for (var i = blockStart; i < blockStart + blockLength; i++)
            {
                var modulation = 0.0;
                if (fmDepth != 0)
                {
                    modulation = fmDepth * SineTable.Sin(modulatorPhase);
                    modulatorPhase += fmStep;
                    if (modulatorPhase >= 1)
                        modulatorPhase -= 1;
                }

                double l = 0, r = 0;
                for (var o = 0; o < count; o++)
                {
                    var osc = oscillators[o];
                    double value;
                    if (osc.IsNoise)
                    {
                        // The generator is a struct and is passed by reference, so its draws move
                        // the note's own sequence on; a copy would repeat the same values.
                        value = Noise(osc, frequency, ref random, noiseState.Slice(o * 3, 3));
                    }
                    else
                    {
                        var increment = frequency * step[o] / SampleRate;
                        // Modulation shifts only the point that is read, not the stored phase, so
                        // the pitch does not drift. Floor also wraps negative results: -0.3
                        // becomes 0.7.
                        var p = phase[o] + modulation;
                        p -= Math.Floor(p);
                        value = Tone(osc.Wave, p, increment, osc.Width);
                        phase[o] += increment;
                        if (phase[o] >= 1)
                            phase[o] -= 1;
                    }
                    l += value * osc.Gain * panLeft[o];
                    if (stereo)
                        r += value * osc.Gain * panRight[o];
                }

                // The filters run in series, each taking the one before's output, so their order
                // in the patch matters.
                for (var f = 0; f < filters.Length; f++)
                {
                    l = left[f].Process(l, filters[f].Kind);
                    if (stereo)
                        r = right[f].Process(r, filters[f].Kind);
                }
                if (vowels.Length > 0)
                {
                    l = Formant(formantLeft, l, vowel);
                    if (stereo)
                        r = Formant(formantRight, r, vowel);
                }

                var gain = envelope * blockGain;
                envelope += envelopeStep;
                // With every oscillator in the middle the left gain is 1, so the left result
                // serves as both sides until the patch's pan is applied.
                if (!stereo)
                    r = l;
                l *= gain * outLeft;
                r *= gain * outRight;

                var index = i * 2;
                dry[index] += (float)l;
                dry[index + 1] += (float)r;
                // Sends are taken after the envelope, gain and pan, so reverb and echo follow the
                // note's level and place.
                if (!reverb.IsEmpty)
                {
                    reverb[index] += (float)(l * patch.ReverbSend);
                    reverb[index + 1] += (float)(r * patch.ReverbSend);
                }
                if (!echo.IsEmpty)
                {
                    echo[index] += (float)(l * patch.EchoSend);
                    echo[index + 1] += (float)(r * patch.EchoSend);
                }
            }
            // Set to the exact level so rounding in the steps does not build up over a long note.
            envelope = envelopeEnd;
        }
    }

    /// <summary>The frame a note starts on, before any humanising.</summary>
    public static int StartFrame(in NoteEvent note) => (int)Math.Round(note.Time * SampleRate);

    /// <summary>
    /// An S-curve that is flat at both ends and holds 0 or 1 outside them; 0.25 gives 0.0625 * 2.5,
    /// about 0.156.
    /// </summary>
    static double Smooth(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }

    /// <summary>
    /// Phase is in cycles from 0 up to 1, and increment is the part of a cycle covered by one
    /// sample, which tells Blep how wide to smooth.
    /// </summary>
    static double Tone(Wave wave, double phase, double increment, double width)
    {
        switch (wave)
        {
            case Wave.Sine:
                return SineTable.Sin(phase);
            case Wave.Triangle:
                return 4 * Math.Abs(phase - 0.5) - 1;
            case Wave.Saw:
                // The raw saw falls from 1 to -1 where the phase wraps; the correction takes both
                // ends to 0 there, so they meet.
                return 2 * phase - 1 - Blep(phase, increment);
            case Wave.Square:
                width = 0.5;
                goto case Wave.Pulse;
            case Wave.Pulse:
                var value = phase < width ? 1.0 : -1.0;
                var fall = phase - width;
                // The phase counted from the falling edge, wrapped into a cycle: phase 0.1 with
                // width 0.3 gives 0.8.
                if (fall < 0)
                    fall += 1;
                // The rising edge adds its correction and the falling one subtracts it. The last
                // term removes the constant offset of an uneven pulse: a width of 0.25 averages
                // -0.5, so the levels become 1.5 and -0.5.
                return value + Blep(phase, increment) - Blep(fall, increment) - (2 * width - 1);
            default:
                return 0;
        }
    }

    /// <summary>Rounds off the jump of a saw or pulse, so bright notes don't alias into whistles.</summary>
    static double Blep(double phase, double increment)
    {
        if (phase < increment)
        {
            // Just after the jump the correction climbs from -1 to 0 over one sample's step; just
            // before it, below, it climbs from 0 to 1. Elsewhere the wave is left untouched.
            var x = phase / increment;
            return x + x - x * x - 1;
        }
        if (phase > 1 - increment)
        {
            var x = (phase - 1) / increment;
            return x * x + x + x + 1;
        }
        return 0;
    }

    static double Noise(Oscillator osc, double frequency, ref NoiseSource random, Span<double> state)
    {
        var white = random.Signed();
        switch (osc.Wave)
        {
            case Wave.Pink:
                // Three leaky stages at spread corners approximate a -3 dB per octave slope.
                state[0] = 0.997 * state[0] + 0.029 * white;
                state[1] = 0.963 * state[1] + 0.032 * white;
                state[2] = 0.57 * state[2] + 0.11 * white;
                return (state[0] + state[1] + state[2] + 0.18 * white) * 2.2;
            case Wave.Brown:
                // The small leak pulls the running sum back towards zero, so it cannot wander off
                // without limit.
                state[0] = 0.995 * state[0] + 0.06 * white;
                return state[0] * 1.6;
            case Wave.Crackle:
                // Sparse pops, each a fast-dying click: fat in a pan, drips, bubbles.
                if (random.Next() < osc.Density / SampleRate)
                    state[0] = (random.Next() < 0.5 ? -1 : 1) * (0.4 + 0.6 * random.Next());
                // Density is the average number of pops a second, spread as a chance per sample. A
                // pop falls below 1 percent in 24 samples, and a new one replaces whatever is
                // left.
                var pop = state[0];
                state[0] *= 0.82;
                return pop;
            case Wave.Bubbles:
                // Each bubble rings a few milliseconds and rises as it closes: state is phase, pitch, level.
                if (random.Next() < osc.Density / SampleRate)
                {
                    // Each bubble's pitch lies within an octave either side of the note's current
                    // frequency.
                    state[1] = frequency * Math.Pow(2, random.Signed());
                    state[2] = 0.5 + 0.5 * random.Next();
                    state[0] = 0;
                }
                // Silent before the first bubble and once one has died away.
                if (state[2] < 1e-4)
                    return 0;
                state[0] += state[1] / SampleRate;
                if (state[0] >= 1)
                    state[0] -= 1;
                // From a level of 1 a bubble would last about 6,600 samples, its pitch rising by
                // some 39 percent; a new one cuts it short.
                state[1] *= 1.00005;
                state[2] *= 0.9986;
                return state[2] * SineTable.Sin(state[0]);
            default:
                return white;
        }
    }

    static void SetFormants(StateVariableFilter[] formants, Formants.Vowel vowel, double shift)
    {
        // Narrow bands: about 90, 110 and 150 Hz wide for an adult, wider as they are shifted up.
        formants[0].Set(vowel.F1 * shift, vowel.F1 * shift / (90 * shift), SampleRate);
        // The Q is centre over bandwidth, so the shift cancels out of it: for 'a' the first is 760
        // / 90, about 8.4, whatever the shift.
        formants[1].Set(vowel.F2 * shift, vowel.F2 * shift / (110 * shift), SampleRate);
        formants[2].Set(vowel.F3 * shift, vowel.F3 * shift / (150 * shift), SampleRate);
    }

    /// <summary>
    /// The three bands hear the same input side by side and their outputs are summed, unlike the
    /// patch's filters, which run one after another.
    /// </summary>
    static double Formant(StateVariableFilter[] formants, double input, Formants.Vowel vowel) =>
        formants[0].Process(input, FilterKind.Bandpass) * vowel.G1
        + formants[1].Process(input, FilterKind.Bandpass) * vowel.G2
        + formants[2].Process(input, FilterKind.Bandpass) * vowel.G3;
}
