using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;
using SkiaSharp;

namespace Grillora.Game.Stations;

/// <summary>The small moving pieces the stations share: steam, smoke, a poof for a dish thrown away, sparkles, a squash.</summary>
public static class LookBits
{
    public static readonly ParticleStyle Steam = new()
    {
        Colors = [new SKColor(0xff, 0xff, 0xff, 0xc0), new SKColor(0xf4, 0xf0, 0xe8, 0xb0)],
        Rate = 5,
        Life = 1.3f,
        Speed = 34,
        SpeedJitter = 10,
        Direction = -90,
        Spread = 14,
        StartSize = 10,
        EndSize = 30,
        StartAlpha = 0.55f,
        Area = new Vector2(46, 6),
        Capacity = 16,
    };

    public static readonly ParticleStyle Smoke = new()
    {
        Colors = [new SKColor(0x5a, 0x52, 0x4c), new SKColor(0x3e, 0x38, 0x34)],
        Rate = 7,
        Life = 1.6f,
        Speed = 40,
        SpeedJitter = 12,
        Direction = -90,
        Spread = 18,
        StartSize = 14,
        EndSize = 42,
        StartAlpha = 0.6f,
        Area = new Vector2(50, 8),
        Capacity = 20,
    };

    /// <summary>Thin grey smoke of a dish about to burn.</summary>
    public static readonly ParticleStyle Wisps = new()
    {
        Colors = [new SKColor(0x8a, 0x80, 0x78), new SKColor(0x6a, 0x62, 0x5c)],
        Rate = 4,
        Life = 1.2f,
        Speed = 30,
        SpeedJitter = 8,
        Direction = -90,
        Spread = 12,
        StartSize = 8,
        EndSize = 26,
        StartAlpha = 0.45f,
        Area = new Vector2(30, 4),
        Capacity = 12,
    };

    public static readonly ParticleStyle Poof = new()
    {
        Colors = [new SKColor(0xd8, 0xd0, 0xc8), new SKColor(0x9a, 0x90, 0x88), new SKColor(0xff, 0xff, 0xff)],
        Rate = 0,
        Life = 0.45f,
        LifeJitter = 0.1f,
        Speed = 150,
        SpeedJitter = 60,
        Direction = -90,
        Spread = 180,
        StartSize = 16,
        EndSize = 6,
        StartAlpha = 0.9f,
        Area = new Vector2(30, 16),
        Capacity = 24,
    };

    public static readonly ParticleStyle Sparkle = new()
    {
        Colors = [new SKColor(0xff, 0xe5, 0x5f), new SKColor(0xff, 0xff, 0xff)],
        Rate = 0,
        Life = 0.5f,
        LifeJitter = 0.15f,
        Speed = 90,
        SpeedJitter = 30,
        Direction = -90,
        Spread = 180,
        StartSize = 8,
        EndSize = 2,
        StartAlpha = 1f,
        Area = new Vector2(40, 16),
        Capacity = 16,
    };

    /// <summary>A burst emitter that stays quiet until told.</summary>
    public static Particles Burst(ParticleStyle style, int seed) => new(style, seed) { Emitting = false };

    /// <summary>The squash every tap answers with: wider and flatter for a moment, then back.</summary>
    public static void Squash(Node node, float strength = 0.14f)
    {
        node.KillTweens(complete: true);
        node.PunchScale(new Vector2(strength, -strength * 0.8f), 0.3f, 4);
    }

    /// <summary>A pop as something lands: from small up past its size and back.</summary>
    public static void Pop(Node node, float from = 0.7f)
    {
        node.KillTweens(complete: true);
        node.Scale = new Vector2(from);
        node.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
    }
}

/// <summary>A picture that flickers like a flame: it stretches and sways from its foot.</summary>
public sealed class Flicker : Sprite
{
    float t;

    public Flicker(string art, Vector2 size)
        : base(art, size) => Pivot = new Vector2(0.5f, 1);

    protected override void Update(float dt)
    {
        t += dt;
        Scale = new Vector2(1 + 0.06f * MathF.Sin(t * 23), 1 + 0.14f * MathF.Sin(t * 17 + 1));
        Rotation = 4 * MathF.Sin(t * 11);
    }
}

/// <summary>A glint that twinkles over ready food: it swells, turns and fades in a slow beat.</summary>
public sealed class Twinkle(string art, Vector2 size, float phase = 0) : Sprite(art, size)
{
    const float DegreesPerSecond = 40;
    const float Period = MathF.Tau / 3.2f;

    protected override void Start()
    {
        Rotation = phase * DegreesPerSecond;
        Run.Loops.Add(this, Loop.Glint(DegreesPerSecond, Period), phase);
    }
}
