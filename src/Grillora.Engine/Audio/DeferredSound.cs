namespace Grillora.Engine.Audio;

/// <summary>
/// A sound file read but not rendered, with the voice defaults its clip will have. Each render is made afresh
/// and belongs to the caller, so letting go of it frees its samples; the same text always renders the same.
/// </summary>
public sealed record DeferredSound(string Name, string Text, bool Loop, float Volume, float Pitch)
{
    /// <summary>Renders the sound on the thread pool (a minute of music takes a second or two of every core).</summary>
    public Task<SoundClip> RenderAsync() => Task.Run(() => Synthesiser.Render(Name, Text));
}
