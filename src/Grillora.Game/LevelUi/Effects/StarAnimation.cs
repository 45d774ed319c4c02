using System.Collections;
using System.Numerics;
using Grillora.Engine;

namespace Grillora.Game.LevelUi;

/// <summary>A star that flies to its place and pops with a sound each time it shows, and heads back when hidden.</summary>
public sealed class StarAnimation : Node
{
    const float FlySeconds = 0.2f;

    // The sound table's victory star, until the level's sound list names it.
    const LevelSound VICTORY_STAR_SOUND = (LevelSound)9;

    public StarAnimation(Vector2 startPosition, Vector2 targetPosition)
    {
        StartPosition = startPosition;
        TargetPosition = targetPosition;
        Position = startPosition;
    }

    public Vector2 StartPosition { get; }
    public Vector2 TargetPosition { get; }

    /// <summary>Pops so far, one per showing.</summary>
    public int Pops { get; private set; }

    protected override void OnShown() => StartRoutine(FlyIn());

    protected override void OnHidden() => MoveTo(StartPosition, FlySeconds);

    IEnumerator FlyIn()
    {
        MoveTo(TargetPosition, FlySeconds);
        yield return Wait.ForSeconds(FlySeconds);
        PunchScale(new Vector2(0.1f), 0.5f, 10);
        Pops++;
        LevelUiSeams.Current.SoundManager_PlaySound(VICTORY_STAR_SOUND);
    }
}
