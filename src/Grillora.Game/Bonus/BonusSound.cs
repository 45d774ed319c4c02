using Grillora.Game.Shell;

namespace Grillora.Game.Bonus;

/// <summary>The bonus level's sounds go straight to the sound manager.</summary>
internal static class BonusSound
{
    public static void Play(SoundId id) => SoundManager.Instance.PlaySound(id);
}
