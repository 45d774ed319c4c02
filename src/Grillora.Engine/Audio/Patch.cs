namespace Grillora.Engine.Audio;

/// <summary>Waveforms of an oscillator line; from White on they are noises.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pulse,
    White,
    Pink,
    Brown,
    Crackle,
    Bubbles,
}

/// <summary>One oscillator of a patch, tuned relative to the note.</summary>
internal sealed record Oscillator(Wave Wave, double Ratio, double DetuneCents, double Gain, double Pan, double Width, double Density)
{
    public bool IsNoise => Wave >= Wave.White;
}

/// <summary>Attack, decay and release in seconds; sustain as a level from 0 to 1.</summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public static readonly Envelope Default = new(0.005, 0.2, 0.7, 0.2);

    /// <summary>The level at time t of a note held for gate seconds.</summary>
    public double Level(double t, double gate)
    {
        if (t < 0)
            return 0;
        if (t <= gate)
            return Held(t);
        var fromRelease = t - gate;
        if (fromRelease >= Release)
            return 0;
        // Exponential fall to -60 dB over the release, with the last part eased to exactly zero.
        var fall = Math.Exp(-6.9 * fromRelease / Math.Max(Release, 1e-4));
        var tail = 1 - fromRelease / Release;
        return Held(gate) * fall * Math.Min(1, tail * 8);
    }

    double Held(double t)
    {
        if (t < Attack)
        {
            var x = t / Attack;
            return x * (2 - x); // eases in without a corner at the peak
        }
        var d = t - Attack;
        return Sustain + (1 - Sustain) * Math.Exp(-4.6 * d / Math.Max(Decay, 1e-4));
    }

    /// <summary>How long a note of this gate stays audible.</summary>
    public double Length(double gate) => Sustain <= 0 ? Math.Min(gate + Release, Attack + Decay * 1.5 + Release) : gate + Release;
}

/// <summary>State-variable filter kinds.</summary>
internal enum FilterKind
{
    Lowpass,
    Highpass,
    Bandpass,
}

/// <summary>
/// A filter whose cutoff follows the note (key), an envelope that falls from Octaves above to
/// nothing, and a slow random wander (for running water, wind, breath).
/// </summary>
internal sealed record FilterSettings(FilterKind Kind, double Cutoff, double Q, double EnvelopeOctaves, double EnvelopeDecay, double KeyTracking, double WanderOctaves, double WanderRate);

/// <summary>A sine that modulates the phase of the tonal oscillators; its depth can fall away.</summary>
internal sealed record FmSettings(double Ratio, double Index, double Decay);

/// <summary>An instrument: everything that turns one note into sound.</summary>
internal sealed class Patch
{
    public required string Name { get; init; }

    public List<Oscillator> Oscillators { get; } = [];

    public Envelope Amp { get; set; } = Envelope.Default;

    public List<FilterSettings> Filters { get; } = [];

    public FmSettings? Fm { get; set; }

    /// <summary>The pitch starts this many semitones off and settles on the note.</summary>
    public double GlideSemitones { get; set; }

    public double GlideTime { get; set; } = 0.05;

    /// <summary>The pitch leaves the note and travels this many semitones over the sweep time.</summary>
    public double SweepSemitones { get; set; }

    public double SweepTime { get; set; } = 0.2;

    public double VibratoRate { get; set; }

    public double VibratoCents { get; set; }

    public double VibratoDelay { get; set; }

    /// <summary>Amplitude wobble: rate in Hz and depth from 0 to 1.</summary>
    public double TremoloRate { get; set; }

    public double TremoloDepth { get; set; }

    public double Pan { get; set; }

    public double Gain { get; set; } = 1;

    public double ReverbSend { get; set; }

    public double EchoSend { get; set; }

    /// <summary>Seconds between the notes of a chord, low to high, like a strummed or rolled chord.</summary>
    public double Strum { get; set; }

    /// <summary>Beats between the notes of a broken chord; 0 plays chords whole.</summary>
    public double ArpBeats { get; set; }

    /// <summary>The broken chord climbs and comes back down, instead of only climbing.</summary>
    public bool ArpUpDown { get; set; }

    /// <summary>How many octaves the broken chord spans.</summary>
    public int ArpOctaves { get; set; } = 1;

    /// <summary>The note a drum hit ("x" in a pattern) plays.</summary>
    public int BaseNote { get; set; } = NoteNames.MiddleC;

    /// <summary>Vowels the formant filter moves through over a note; empty means no formants.</summary>
    public string Vowels { get; set; } = "";

    /// <summary>Scales the formant frequencies: above 1 for a child, below for a large adult.</summary>
    public double FormantShift { get; set; } = 1;

    /// <summary>How far velocity changes loudness: 0 not at all, 1 fully.</summary>
    public double VelocitySense { get; set; } = 1;

    /// <summary>Random spread of each note's start (seconds) and level (0 to 1), so repeats don't sound stamped.</summary>
    public double Humanize { get; set; }
}

/// <summary>One note to render: when, on which patch, at what pitch, for how long.</summary>
internal readonly record struct NoteEvent(double Time, Patch Patch, double Midi, double Duration, double Velocity, string? Vowels, double Bend);
