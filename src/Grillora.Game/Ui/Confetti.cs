using System.Numerics;
using Grillora.Engine.Widgets;
using SkiaSharp;

namespace Grillora.Game.Ui;

/// <summary>The burst of paper that good news throws up from a popup: a new restaurant, an update, a prize.</summary>
public static class Confetti
{
    static readonly SKColor[] Colors =
    [
        new(0xff, 0x7a, 0x62), new(0xff, 0xd5, 0x4a), new(0x68, 0xc9, 0xf8), new(0xa4, 0xe3, 0x5a), new(0xf0, 0x8c, 0xd8),
    ];

    /// <summary>A burst that waits for its <c>Emit</c>; the seed keeps each popup's paper its own.</summary>
    public static Particles Burst(int seed) => new(new ParticleStyle
    {
        Colors = Colors,
        Rate = 0,
        Life = 2.2f,
        Speed = 700,
        SpeedJitter = 240,
        Direction = -90,
        Spread = 70,
        Gravity = new Vector2(0, 700),
        StartSize = 16,
        EndSize = 12,
        StartAlpha = 1,
        Spin = 540,
        Capacity = 120,
    }, seed);
}
