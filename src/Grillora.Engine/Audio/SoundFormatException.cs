namespace Grillora.Engine.Audio;

/// <summary>A sound file that can't be read, with the file and line to mend.</summary>
public sealed class SoundFormatException(string sound, int line, string message)
    : FormatException($"{sound}:{line}: {message}")
{
    public string Sound { get; } = sound;

    public int Line { get; } = line;
}
