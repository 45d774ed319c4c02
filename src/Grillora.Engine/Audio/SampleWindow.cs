namespace Grillora.Engine.Audio;

/// <summary>
/// A voice's view of a streamed clip: a few thousand frames of it, read from the clip's file around where the voice
/// plays and read again when it moves past them. Touched only under the mixer's lock, by the voice that owns it.
/// </summary>
internal sealed class SampleWindow
{
    /// <summary>Frames read at a time: some 85 ms of sound, a read every few of the device's pulls.</summary>
    public const int Frames = 4096;

    readonly SoundClip clip;
    readonly short[] buffer;
    readonly int frames;
    int start = -1;

    public SampleWindow(SoundClip clip)
    {
        this.clip = clip;
        frames = Math.Min(Frames, clip.Frames);
        buffer = new short[frames * 2];
    }

    /// <summary>The frame's left and right samples, read from the file first when the window does not hold it.</summary>
    public (short Left, short Right) this[int frame]
    {
        get
        {
            if (start < 0 || (uint)(frame - start) >= (uint)frames)
            {
                // The window starts at the frame, or ends at the clip's end when fewer are left, so a voice nearing
                // the end reads once rather than for every frame it moves.
                start = Math.Min(frame, clip.Frames - frames);
                clip.ReadFrames(start, buffer);
            }
            var at = (frame - start) * 2;
            return (buffer[at], buffer[at + 1]);
        }
    }
}
