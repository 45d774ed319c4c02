using Grillora.Engine.Audio;

namespace Grillora.Game.Shell;

/// <summary>One entry of the sound table: the id it answers to, what it plays, and its voice once made.</summary>
public sealed class Sound
{
    public SoundId SoundId;

    /// <summary>The rendered clip; null until rendering has reached it.</summary>
    public SoundClip? SoundClip;

    public bool loop;
    public float SoundVolume = 1;
    public float SoundPitch = 1;

    /// <summary>The mixer's voice for the entry; made when the clip arrives.</summary>
    public Voice? SoundSource;
}
