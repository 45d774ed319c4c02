namespace Grillora.Engine.Audio;

/// <summary>A parsed sound file: its patches, the notes they play and how the result is finished.</summary>
internal sealed class SoundScore
{
    public required string Name { get; init; }

    public SoundBus Bus { get; set; } = SoundBus.Effects;

    public bool Loop { get; set; }

    /// <summary>Loop length in seconds; 0 lets a one-shot run until its last note has died away.</summary>
    public double Length { get; set; }

    /// <summary>
    /// For textures (a sizzle, a pour): the loop is rendered this much longer and its end is
    /// crossfaded into its start. Without it, notes running past the end are folded onto the start,
    /// which is exact for a score of notes.
    /// </summary>
    public double Crossfade { get; set; }

    /// <summary>The loudest 400 ms of the result is brought to this level (dB).</summary>
    public double? Loudness { get; set; } = -18;

    public double Volume { get; set; } = 1;

    public double Pitch { get; set; } = 1;

    public double RoomSize { get; set; } = 0.5;

    public double RoomDamp { get; set; } = 0.4;

    public double EchoTime { get; set; } = 0.25;

    public double EchoFeedback { get; set; } = 0.3;

    public Dictionary<string, Patch> Patches { get; } = new(StringComparer.Ordinal);

    public List<NoteEvent> Notes { get; } = [];
}
