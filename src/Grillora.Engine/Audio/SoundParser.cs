using System.Globalization;

namespace Grillora.Engine.Audio;

/// <summary>Reads the text of a sound file into a score.</summary>
/// <remarks>
/// One sound per file, named for its id. A line is a keyword and its values; a word starting with
/// '#' starts a comment;
/// lines indented under `patch` or `pattern` belong to it. Times are seconds, levels dB.
/// <code>
/// bus music                 effects (default) or music
/// loop                      the clip repeats without a seam
/// length 48                 loop length in seconds (a looping score may take it from its tracks)
/// crossfade 0.5             a texture loop: render this much past the end and fade it into the start
/// loudness -18              level of the loudest 400 ms after rendering ("none" keeps the levels
///                           as written, for comparing parts; the peak ceiling still holds)
/// volume 1 / pitch 1        the voice's defaults
/// room 0.6 0.4              reverb size and damping, 0 to 1
/// delay 0.375 0.35          echo time and feedback
/// tempo 112 / steps 4 / swing 0.1
///                           beats a minute, pattern steps a beat, delay of the off-steps (0 to 0.5)
///
/// patch keys
///   osc saw ratio 1 detune 7 level -6 pan -0.3 width 0.5 density 40
///                           sine triangle saw square pulse white pink brown crackle bubbles
///                           (crackle and bubbles take a density, events a second; bubbles sit
///                           within an octave of the note)
///   env 0.01 0.3 0.5 0.4    attack, decay, sustain level, release
///   filter lowpass 1800 q 0.8 env 2 0.25 key 0.5 wander 1 3
///                           lowpass, highpass or bandpass at a cutoff; the envelope opens it by
///                           some octaves and falls back over its time; key follows the note;
///                           wander drifts it at random, so many octaves, so many times a second
///   fm ratio 2 index 1.5 decay 0.3
///   glide -12 0.05          starts off the note and slides onto it
///   sweep 7 0.3             leaves the note and slides away from it
///   vibrato 5 12 0.2        rate, depth in cents, delay
///   tremolo 6 0.3           rate, depth
///   vowel oai / formant 1.2 formant voice through these vowels (a e i o u m), shifted
///   arp 0.25 updown octaves 2
///                           breaks held chords into notes this many beats apart
///   level -6 / pan 0.2 / reverb 0.3 / echo 0.2 / strum 0.01 / base C2 / velocity 0.5 / humanize 0.004
///
/// at 0.12 keys A4+C5 0.3 vel 0.8 vowel ai bend 2
///                           one note (or chord, or "x" for the patch's base note)
///
/// pattern verse keys every 1 one token a step (or every so many beats): a note or chord ("A3m7"), "x" "X" "o" hits,
///   A3m7 - - . | F3maj - .  "-" holds, "." rests, "|" is only for the eye; "!" after a note
///                           accents it and "?" softens it
/// track verse*2 chorus      patterns one after another from the start of the score
/// </code>
/// </remarks>
internal static class SoundParser
{
    const double NormalVelocity = 0.8;
    const double AccentVelocity = 1.0;
    const double SoftVelocity = 0.5;

    sealed class Pattern(string name, Patch patch, double every, int line)
    {
        public string Name { get; } = name;
        public Patch Patch { get; } = patch;

        /// <summary>Beats a token lasts.</summary>
        public double Every { get; } = every;

        public int Line { get; } = line;
        public List<string> Steps { get; } = [];

        public double Beats => Steps.Count * Every;
    }

    public static SoundScore Parse(string name, string text)
    {
        var score = new SoundScore { Name = name };
        var patterns = new Dictionary<string, Pattern>(StringComparer.Ordinal);
        var tracks = new List<(string[] Items, int Line)>();
        double tempo = 120, steps = 4, swing = 0;
        var explicitLength = false;
        Patch? patch = null;
        Pattern? pattern = null;

        var lines = text.Split('\n');
        for (var number = 1; number <= lines.Length; number++)
        {
            var raw = lines[number - 1];
            var content = StripComment(raw).TrimEnd();
            if (content.Trim().Length == 0)
                continue;
            var line = new Line(name, number, content.Trim().Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries));
            var indented = char.IsWhiteSpace(content[0]);

            if (indented && patch != null)
            {
                ReadPatchLine(patch, line);
                continue;
            }
            if (indented && pattern != null)
            {
                pattern.Steps.AddRange(line.Words.Where(w => w != "|"));
                continue;
            }
            if (indented)
                throw line.Error("an indented line belongs under a patch or a pattern");

            patch = null;
            pattern = null;
            switch (line.Keyword)
            {
                case "bus":
                    score.Bus = line.Word(1) switch
                    {
                        "music" => SoundBus.Music,
                        "effects" => SoundBus.Effects,
                        _ => throw line.Error("bus is 'effects' or 'music'"),
                    };
                    break;
                case "loop":
                    score.Loop = true;
                    break;
                case "length":
                    score.Length = line.Positive(1);
                    explicitLength = true;
                    break;
                case "crossfade":
                    score.Crossfade = line.Positive(1);
                    break;
                case "loudness":
                    score.Loudness = line.Word(1) == "none" ? null : line.Number(1);
                    break;
                case "volume":
                    score.Volume = line.Number(1);
                    break;
                case "pitch":
                    score.Pitch = line.Positive(1);
                    break;
                case "room":
                    score.RoomSize = line.Fraction(1);
                    score.RoomDamp = line.Words.Length > 2 ? line.Fraction(2) : score.RoomDamp;
                    break;
                case "delay":
                    score.EchoTime = line.Positive(1);
                    score.EchoFeedback = line.Words.Length > 2 ? line.Fraction(2) : score.EchoFeedback;
                    if (score.EchoFeedback > 0.9)
                        throw line.Error("echo feedback above 0.9 never dies away");
                    break;
                case "tempo":
                    tempo = line.Positive(1);
                    break;
                case "steps":
                    steps = line.Positive(1);
                    break;
                case "swing":
                    swing = line.Number(1);
                    if (swing is < 0 or > 0.5)
                        throw line.Error("swing runs from 0 to 0.5");
                    break;
                case "patch":
                    var patchName = line.Word(1);
                    if (score.Patches.ContainsKey(patchName))
                        throw line.Error($"patch '{patchName}' is defined twice");
                    patch = new Patch { Name = patchName };
                    score.Patches.Add(patchName, patch);
                    break;
                case "pattern":
                    var patternName = line.Word(1);
                    if (patterns.ContainsKey(patternName))
                        throw line.Error($"pattern '{patternName}' is defined twice");
                    var every = line.Words.Contains("every") ? line.Option("every", 0) : 1 / steps;
                    if (every <= 0)
                        throw line.Error("a pattern's tokens last more than 0 beats");
                    pattern = new Pattern(patternName, FindPatch(score, line, line.Word(2)), every, number);
                    patterns.Add(patternName, pattern);
                    break;
                case "track":
                    tracks.Add((line.Words[1..], number));
                    if (tracks[^1].Items.Length == 0)
                        throw line.Error("a track lists at least one pattern");
                    break;
                case "at":
                    ReadNoteLine(score, line, 60.0 / tempo);
                    break;
                default:
                    throw line.Error($"unknown keyword '{line.Keyword}'");
            }
        }

        foreach (var defined in patterns.Values)
            Check(name, defined);

        var beatTime = 60.0 / tempo;
        var trackBeats = -1.0;
        foreach (var (items, lineNumber) in tracks)
        {
            var beats = ReadTrack(score, patterns, items, new Line(name, lineNumber, ["track", .. items]), beatTime, steps, swing);
            if (trackBeats >= 0 && Math.Abs(beats - trackBeats) > 1e-9)
            {
                var parts = string.Join(", ", items.Select(i => i.Split('*')[0]).Distinct().Select(p => $"{p} {patterns[p].Beats.ToString(CultureInfo.InvariantCulture)}"));
                throw new SoundFormatException(name, lineNumber, $"this track runs {beats.ToString(CultureInfo.InvariantCulture)} beats ({parts}), the first runs {trackBeats.ToString(CultureInfo.InvariantCulture)}");
            }
            trackBeats = beats;
        }

        if (trackBeats > 0 && score.Loop)
        {
            var fromTracks = trackBeats * beatTime;
            if (explicitLength && Math.Abs(fromTracks - score.Length) > 1e-6)
                throw new SoundFormatException(name, 1, $"length is {score.Length} s but the tracks run {fromTracks:0.###} s");
            score.Length = fromTracks;
        }
        if (score.Loop && score.Length <= 0)
            throw new SoundFormatException(name, 1, "a loop needs a length, or tracks to take it from");
        if (score.Crossfade > 0 && (!score.Loop || score.Crossfade > score.Length / 2))
            throw new SoundFormatException(name, 1, "a crossfade belongs to a loop, and is at most half its length");
        if (score.Notes.Count == 0)
            throw new SoundFormatException(name, 1, "the sound plays no note");
        return score;
    }

    /// <summary>A '#' that begins a word begins a comment; inside a word it is a sharp ("F#3").</summary>
    static string StripComment(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
                return line[..i];
        }
        return line;
    }

    /// <summary>Every pattern is checked, even one no track plays yet.</summary>
    static void Check(string sound, Pattern pattern)
    {
        var line = new Line(sound, pattern.Line, ["pattern"]);
        if (pattern.Steps.Count == 0)
            throw line.Error($"pattern '{pattern.Name}' has no steps");
        if (pattern.Steps[0] == "-")
            throw line.Error($"pattern '{pattern.Name}' starts by holding nothing");
        foreach (var token in pattern.Steps.Where(t => t is not ("." or "-")))
            ReadNotes(line, pattern.Patch, token, out _);
    }

    static Patch FindPatch(SoundScore score, Line line, string name) =>
        score.Patches.TryGetValue(name, out var patch) ? patch : throw line.Error($"no patch '{name}' above this line");

    static void ReadNoteLine(SoundScore score, Line line, double beatTime)
    {
        var time = line.NonNegative(1);
        var patch = FindPatch(score, line, line.Word(2));
        var notes = ReadNotes(line, patch, line.Word(3), out _);
        var duration = line.Positive(4);
        var velocity = line.Option("vel", NormalVelocity);
        var vowels = line.Words.Contains("vowel") ? line.Text("vowel") : null;
        if (vowels != null && vowels.Any(c => !Formants.IsVowel(c)))
            throw line.Error($"vowels are a e i o u m, not '{vowels}'");
        var bend = line.Option("bend", 0);
        AddChord(score, patch, time, notes, duration, velocity, vowels, bend, beatTime);
    }

    static void AddChord(SoundScore score, Patch patch, double time, int[] notes, double duration, double velocity, string? vowels, double bend, double beatTime)
    {
        if (patch.ArpBeats > 0)
        {
            Arpeggiate(score, patch, time, notes, duration, velocity, beatTime);
            return;
        }
        for (var i = 0; i < notes.Length; i++)
        {
            var start = time + i * patch.Strum;
            score.Notes.Add(new NoteEvent(start, patch, notes[i], Math.Max(0.001, duration - i * patch.Strum), velocity, vowels, bend));
        }
    }

    /// <summary>Breaks a held chord into single notes, one every so many beats, for as long as it is held.</summary>
    static void Arpeggiate(SoundScore score, Patch patch, double time, int[] chord, double duration, double velocity, double beatTime)
    {
        var rising = Enumerable.Range(0, patch.ArpOctaves).SelectMany(o => chord.Order().Select(n => n + 12 * o)).ToList();
        var order = patch.ArpUpDown && rising.Count > 2 ? [.. rising, .. rising[1..^1].AsEnumerable().Reverse()] : rising;
        var step = patch.ArpBeats * beatTime;
        var count = Math.Max(1, (int)Math.Round(duration / step));
        for (var i = 0; i < count; i++)
        {
            // The first note of each round leans in a little, so the pattern is felt.
            var accent = i % order.Count == 0 ? 1.0 : 0.85;
            score.Notes.Add(new NoteEvent(time + i * step, patch, order[i % order.Count], step, velocity * accent, null, 0));
        }
    }

    static int[] ReadNotes(Line line, Patch patch, string token, out double velocity)
    {
        velocity = NormalVelocity;
        switch (token)
        {
            case "x":
                return [patch.BaseNote];
            case "X":
                velocity = AccentVelocity;
                return [patch.BaseNote];
            case "o":
                velocity = SoftVelocity;
                return [patch.BaseNote];
        }
        if (token.EndsWith('!'))
        {
            velocity = AccentVelocity;
            token = token[..^1];
        }
        else if (token.EndsWith('?'))
        {
            velocity = SoftVelocity;
            token = token[..^1];
        }
        return NoteNames.TryParse(token, out var notes) ? notes : throw line.Error($"'{token}' is no note, chord or hit");
    }

    /// <summary>Lays a track's patterns end to end; returns its length in beats.</summary>
    static double ReadTrack(SoundScore score, Dictionary<string, Pattern> patterns, string[] items, Line line, double beatTime, double stepsPerBeat, double swing)
    {
        var beat = 0.0;
        foreach (var item in items)
        {
            var star = item.IndexOf('*');
            var patternName = star >= 0 ? item[..star] : item;
            var repeats = 1;
            if (star >= 0 && (!int.TryParse(item[(star + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out repeats) || repeats < 1))
                throw line.Error($"'{item}' repeats a pattern a whole number of times");
            if (!patterns.TryGetValue(patternName, out var pattern))
                throw line.Error($"no pattern '{patternName}'");
            for (var repeat = 0; repeat < repeats; repeat++)
            {
                PlacePattern(score, pattern, beat, beatTime, stepsPerBeat, swing);
                beat += pattern.Beats;
            }
        }
        return beat;
    }

    static void PlacePattern(SoundScore score, Pattern pattern, double firstBeat, double beatTime, double stepsPerBeat, double swing)
    {
        var steps = pattern.Steps;
        var patternLine = new Line(score.Name, pattern.Line, ["pattern"]);
        for (var i = 0; i < steps.Count; i++)
        {
            var token = steps[i];
            if (token is "." or "-")
                continue;
            var notes = ReadNotes(patternLine, pattern.Patch, token, out var velocity);
            var held = 1;
            while (i + held < steps.Count && steps[i + held] == "-")
                held++;
            // Swing pushes back whatever starts on an odd step of the score's grid.
            var beat = firstBeat + i * pattern.Every;
            var gridStep = beat * stepsPerBeat;
            var onOddStep = Math.Abs(gridStep - Math.Round(gridStep)) < 1e-9 && (long)Math.Round(gridStep) % 2 == 1;
            var time = (beat + (onOddStep ? swing / stepsPerBeat : 0)) * beatTime;
            AddChord(score, pattern.Patch, time, notes, held * pattern.Every * beatTime, velocity, null, 0, beatTime);
        }
    }

    static void ReadPatchLine(Patch patch, Line line)
    {
        switch (line.Keyword)
        {
            case "osc":
                var wave = line.Word(1) switch
                {
                    "sine" => Wave.Sine,
                    "triangle" => Wave.Triangle,
                    "saw" => Wave.Saw,
                    "square" => Wave.Square,
                    "pulse" => Wave.Pulse,
                    "white" => Wave.White,
                    "pink" => Wave.Pink,
                    "brown" => Wave.Brown,
                    "crackle" => Wave.Crackle,
                    "bubbles" => Wave.Bubbles,
                    _ => throw line.Error($"unknown wave '{line.Word(1)}'"),
                };
                patch.Oscillators.Add(new Oscillator(
                    wave,
                    line.Option("ratio", 1),
                    line.Option("detune", 0),
                    Decibels(line.Option("level", 0)),
                    line.Option("pan", 0),
                    line.Option("width", 0.5),
                    line.Option("density", 30)));
                break;
            case "env":
                patch.Amp = new Envelope(line.NonNegative(1), line.NonNegative(2), line.Fraction(3), line.NonNegative(4));
                break;
            case "filter":
                var kind = line.Word(1) switch
                {
                    "lowpass" => FilterKind.Lowpass,
                    "highpass" => FilterKind.Highpass,
                    "bandpass" => FilterKind.Bandpass,
                    _ => throw line.Error($"unknown filter '{line.Word(1)}'"),
                };
                var env = Array.IndexOf(line.Words, "env");
                var wander = Array.IndexOf(line.Words, "wander");
                patch.Filters.Add(new FilterSettings(
                    kind,
                    line.Positive(2),
                    line.Option("q", 0.707),
                    env > 0 ? line.Number(env + 1) : 0,
                    env > 0 ? line.Positive(env + 2) : 0.1,
                    line.Option("key", 0),
                    wander > 0 ? line.NonNegative(wander + 1) : 0,
                    wander > 0 ? line.Positive(wander + 2) : 1));
                break;
            case "fm":
                patch.Fm = new FmSettings(line.Option("ratio", 1), line.Option("index", 1), line.Option("decay", 0));
                break;
            case "glide":
                patch.GlideSemitones = line.Number(1);
                patch.GlideTime = line.Positive(2);
                break;
            case "sweep":
                patch.SweepSemitones = line.Number(1);
                patch.SweepTime = line.Positive(2);
                break;
            case "vibrato":
                patch.VibratoRate = line.Positive(1);
                patch.VibratoCents = line.Number(2);
                patch.VibratoDelay = line.Words.Length > 3 ? line.NonNegative(3) : 0;
                break;
            case "tremolo":
                patch.TremoloRate = line.Positive(1);
                patch.TremoloDepth = line.Fraction(2);
                break;
            case "vowel":
                var vowels = line.Word(1);
                if (vowels.Any(c => !Formants.IsVowel(c)))
                    throw line.Error($"vowels are a e i o u m, not '{vowels}'");
                patch.Vowels = vowels;
                break;
            case "formant":
                patch.FormantShift = line.Positive(1);
                break;
            case "level":
                patch.Gain = Decibels(line.Number(1));
                break;
            case "pan":
                patch.Pan = Math.Clamp(line.Number(1), -1, 1);
                break;
            case "reverb":
                patch.ReverbSend = line.NonNegative(1);
                break;
            case "echo":
                patch.EchoSend = line.NonNegative(1);
                break;
            case "strum":
                patch.Strum = line.NonNegative(1);
                break;
            case "base":
                if (!NoteNames.TryParse(line.Word(1), out var notes) || notes.Length != 1)
                    throw line.Error($"'{line.Word(1)}' is no single note");
                patch.BaseNote = notes[0];
                break;
            case "velocity":
                patch.VelocitySense = line.Fraction(1);
                break;
            case "arp":
                patch.ArpBeats = line.Positive(1);
                patch.ArpUpDown = line.Words.Contains("updown");
                patch.ArpOctaves = (int)line.Option("octaves", 1);
                if (patch.ArpOctaves is < 1 or > 4)
                    throw line.Error("an arpeggio spans 1 to 4 octaves");
                break;
            case "humanize":
                patch.Humanize = line.NonNegative(1);
                break;
            default:
                throw line.Error($"unknown patch line '{line.Keyword}'");
        }
    }

    static double Decibels(double db) => Math.Pow(10, db / 20);

    /// <summary>The words of one line, with readers that name the line when a value is wrong.</summary>
    readonly struct Line(string sound, int number, string[] words)
    {
        public string[] Words { get; } = words;

        public string Keyword => Words[0];

        public SoundFormatException Error(string message) => new(sound, number, message);

        public string Word(int index) =>
            index < Words.Length ? Words[index] : throw Error($"'{Keyword}' needs more values");

        public double Number(int index)
        {
            var word = Word(index);
            return double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
                ? value
                : throw Error($"'{word}' is not a number");
        }

        public double Positive(int index)
        {
            var value = Number(index);
            return value > 0 ? value : throw Error($"'{Keyword}' needs a value above 0");
        }

        public double NonNegative(int index)
        {
            var value = Number(index);
            return value >= 0 ? value : throw Error($"'{Keyword}' needs a value of 0 or more");
        }

        public double Fraction(int index)
        {
            var value = Number(index);
            return value is >= 0 and <= 1 ? value : throw Error($"'{Keyword}' needs a value from 0 to 1");
        }

        /// <summary>The number after a named option, such as "q 0.8", or the default.</summary>
        public double Option(string key, double fallback)
        {
            var at = Array.IndexOf(Words, key, 1);
            return at < 0 ? fallback : Number(at + 1);
        }

        public string Text(string key)
        {
            var at = Array.IndexOf(Words, key, 1);
            return Word(at + 1);
        }
    }
}
