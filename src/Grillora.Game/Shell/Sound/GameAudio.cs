using Grillora.Engine;
using Grillora.Engine.Audio;

namespace Grillora.Game.Shell;

/// <summary>The run's mixer, and whether an audio device pulls from it; without one the game moves it on itself.</summary>
public sealed class GameAudio
{
    public Mixer Mixer { get; } = new();

    /// <summary>Set by a host whose audio device reads the mixer.</summary>
    public bool DevicePulls { get; set; }

    public static GameAudio Of(Run run) => run.Locals.Get<GameAudio>();
}
