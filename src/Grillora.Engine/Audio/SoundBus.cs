namespace Grillora.Engine.Audio;

/// <summary>The two groups the mixer sums separately: effects at full level, music under them.</summary>
public enum SoundBus
{
    Effects,
    Music,
}
