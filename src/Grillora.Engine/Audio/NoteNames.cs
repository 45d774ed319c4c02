namespace Grillora.Engine.Audio;

/// <summary>Reads note names ("C4", "F#3", "Bb2") and chord symbols ("A3m7", "F3maj") as MIDI note numbers.</summary>
internal static class NoteNames
{
    public const int MiddleC = 60;

    static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    static readonly Dictionary<string, int[]> Chords = new(StringComparer.Ordinal)
    {
        ["maj"] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["5"] = [0, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["9"] = [0, 4, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14],
        ["m9"] = [0, 3, 7, 10, 14],
        ["add9"] = [0, 4, 7, 14],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["7sus4"] = [0, 5, 7, 10],
        ["dim"] = [0, 3, 6],
        ["m7b5"] = [0, 3, 6, 10],
        ["aug"] = [0, 4, 8],
    };

    /// <summary>One note, a chord symbol, or notes joined by '+' ("C4+E4+G4").</summary>
    public static bool TryParse(string token, out int[] notes)
    {
        if (token.Contains('+'))
        {
            var parts = token.Split('+');
            notes = new int[parts.Length];
            for (var i = 0; i < parts.Length; i++)
            {
                if (!TryParseNote(parts[i], out notes[i], out var rest) || rest.Length != 0)
                    return false;
            }
            return true;
        }

        notes = [];
        if (!TryParseNote(token, out var root, out var quality))
            return false;
        if (quality.Length == 0)
        {
            notes = [root];
            return true;
        }
        if (!Chords.TryGetValue(quality, out var intervals))
            return false;
        notes = intervals.Select(i => root + i).ToArray();
        return true;
    }

    /// <summary>A letter, an optional '#' or 'b', an octave; whatever follows is returned as the rest.</summary>
    static bool TryParseNote(string token, out int midi, out string rest)
    {
        midi = 0;
        rest = "";
        if (token.Length < 2 || token[0] < 'A' || token[0] > 'G')
            return false;
        var semitone = Letters[token[0] - 'A'];
        var at = 1;
        if (token[at] == '#')
        {
            semitone++;
            at++;
        }
        else if (token[at] == 'b')
        {
            semitone--;
            at++;
        }
        // One digit of octave, so a power chord reads "E25".
        if (at >= token.Length || !char.IsAsciiDigit(token[at]))
            return false;
        var octave = token[at] - '0';
        midi = (octave + 1) * 12 + semitone;
        rest = token[(at + 1)..];
        return true;
    }

    public static double Frequency(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);
}
