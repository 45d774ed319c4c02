using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Game.Shell;

namespace Grillora.Game.Upgrades;

/// <summary>
/// The upgrade flourish on a picture: the upgrade sound, a burst of sparkles and a squash. It reports twice, as
/// the screens expect: shortly before its end, when the picture changes under the sparkles, and at its end.
/// It runs on real time, so a paused level does not hold it.
/// </summary>
public sealed class UpgradeEffect : Node
{
    public const float GoingToOverSeconds = 0.45f;
    public const float OverSeconds = 0.8f;
    const int Sparkles = 6;

    readonly Sprite[] sparkles = new Sprite[Sparkles];

    public UpgradeEffect(float radius)
    {
        Name = nameof(UpgradeEffect);
        Radius = radius;
        for (var i = 0; i < Sparkles; i++)
        {
            sparkles[i] = new Sprite("logo/sparkle", new Vector2(radius * 0.5f)) { Alpha = 0 };
            Add(sparkles[i]);
        }
    }

    public float Radius { get; }

    /// <summary>Whether the flourish is under way.</summary>
    public bool IsPlaying { get; private set; }

    // The step taken shortly before the end, until it has been taken.
    Action? pendingGoingToOver;

    /// <summary>Forgets a flourish whose screen was closed under it: its routine ended with the screen.</summary>
    public void Reset()
    {
        IsPlaying = false;
        pendingGoingToOver = null;
    }

    /// <summary>
    /// The screen was closed under the flourish and its routine ended with it: the step due shortly before the end
    /// is taken now, if it was not yet. Answers whether a flourish was under way.
    /// </summary>
    public bool CutShort()
    {
        if (!IsPlaying)
            return false;
        var step = pendingGoingToOver;
        Reset();
        step?.Invoke();
        return true;
    }

    /// <summary>Plays on <paramref name="picture"/>; the owner's routine runs it, so it ends with its screen.</summary>
    public IEnumerator Play(Node picture, Action goingToOver, Action over)
    {
        IsPlaying = true;
        pendingGoingToOver = goingToOver;
        SoundManager.Instance.PlaySound(SoundId.UPGRADE_SOUND);
        picture.KillTweens();
        picture.Scale = Vector2.One;
        picture.PunchScale(new Vector2(0.25f), GoingToOverSeconds).Unscaled();
        for (var i = 0; i < Sparkles; i++)
        {
            var angle = MathF.Tau * i / Sparkles;
            var s = sparkles[i];
            s.KillTweens();
            s.Position = Vector2.Zero;
            s.Scale = new Vector2(0.3f);
            s.Alpha = 1;
            s.MoveTo(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius, OverSeconds).SetEase(Ease.OutCubic).Unscaled();
            s.ScaleTo(1.2f, OverSeconds * 0.5f).Unscaled();
            s.FadeTo(0, OverSeconds).SetEase(Ease.InQuad).Unscaled();
        }
        yield return Wait.Realtime(GoingToOverSeconds);
        pendingGoingToOver = null;
        goingToOver();
        yield return Wait.Realtime(OverSeconds - GoingToOverSeconds);
        IsPlaying = false;
        over();
    }
}
