/*
 * Throws paper strips from three particle cannons along the bottom of a won level's screen. The
 * constructor builds the cannons once, and they emit nothing until PlayEffect starts a routine
 * that fires them in turn. Cannon holds the look and physics they share, so they differ only in
 * place, direction and seed.
 */
using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Widgets;
using SkiaSharp;

namespace Grillora.Game.LevelUi;

/// <summary>The paper burst of a won level: confetti from the middle, then the left, then the right, 0.3 s apart.</summary>
public sealed class PaperEffect : Node
{
    const float Gap = 0.3f;
    const int PiecesPerBurst = 70;

    static readonly SKColor[] Papers =
    [
        new(0xff, 0xd5, 0x4a), new(0xe8, 0x4b, 0x3c), new(0x5c, 0xc1, 0x3b), new(0x4a, 0x9b, 0xe8), new(0xff, 0x8a, 0xc8),
    ];

    public PaperEffect()
        : base(nameof(PaperEffect))
    {
        Layer = LevelCanvas.PopupLayer + 30;
        // Y grows downwards, so -90 shoots straight up, while -60 from the left edge and -120 from
        // the right lean inwards. Room for 140 pieces lets a second burst of 70 start while the
        // first is still falling.
        middlePaperEffect = Cannon(new Vector2(640, 760), -90, 0, PiecesPerBurst * 2);
        leftPaperEffect = Cannon(new Vector2(0, 720), -60, 1, PiecesPerBurst * 2);
        rightPaperEffect = Cannon(new Vector2(1280, 720), -120, 2, PiecesPerBurst * 2);
        Add(middlePaperEffect);
        Add(leftPaperEffect);
        Add(rightPaperEffect);
    }

    readonly Particles middlePaperEffect;
    readonly Particles leftPaperEffect;
    readonly Particles rightPaperEffect;

    /// <summary>Bursts played so far, by each of the three cannons.</summary>
    public int Bursts { get; private set; }

    public int Pieces => middlePaperEffect.Alive + leftPaperEffect.Alive + rightPaperEffect.Alive;

    public void PlayEffect() => StartRoutine(Burst());

    IEnumerator Burst()
    {
        middlePaperEffect.Burst(PiecesPerBurst);
        // Counted as the middle cannon fires, so the number rises 0.6 s before the right one has
        // played.
        Bursts++;
        yield return Wait.ForSeconds(Gap);
        leftPaperEffect.Burst(PiecesPerBurst);
        yield return Wait.ForSeconds(Gap);
        rightPaperEffect.Burst(PiecesPerBurst);
    }

    /// <summary>A cannon of paper strips that waits for its burst, shooting towards <paramref name="direction"/> degrees.</summary>
    public static Particles Cannon(Vector2 at, float direction, int seed, int capacity)
    {
        // With a rate of 0, pieces come only from Burst calls. Leaving jitter aside, a strip shot
        // straight up at 820 against a gravity of 620 turns after about 1.3 s, some 540 units up,
        // and falls for the rest of its 2.4 s life.
        return new Particles(
            new ParticleStyle
            {
                Colors = Papers,
                Paper = true,
                Rate = 0,
                Life = 2.4f,
                LifeJitter = 0.6f,
                Speed = 820,
                SpeedJitter = 260,
                Direction = direction,
                Spread = 28,
                Gravity = new Vector2(0, 620),
                StartSize = 16,
                EndSize = 12,
                StartAlpha = 1,
                Spin = 540,
                Capacity = capacity,
            },
            seed)
        { Position = at };
    }
}
