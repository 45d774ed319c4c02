using System.Numerics;
using Grillora.Engine.Drawing;
using SkiaSharp;

namespace Grillora.Engine.Widgets;

/// <summary>How a particle emitter behaves: steam, smoke, sparkles, confetti.</summary>
public sealed record ParticleStyle
{
    /// <summary>Art for each particle, or null for a soft round blob.</summary>
    public string? Art { get; init; }

    /// <summary>Coloured paper strips that flip as they spin, instead of blobs (when there is no art).</summary>
    public bool Paper { get; init; }
    public SKColor[] Colors { get; init; } = [SKColors.White];
    public float Rate { get; init; } = 10;
    public float Life { get; init; } = 1;
    public float LifeJitter { get; init; } = 0.3f;
    public float Speed { get; init; } = 60;
    public float SpeedJitter { get; init; } = 20;

    /// <summary>Direction of travel in degrees (0 right, 90 down) and the spread around it.</summary>
    public float Direction { get; init; } = -90;
    public float Spread { get; init; } = 30;
    public Vector2 Gravity { get; init; }
    public float StartSize { get; init; } = 12;
    public float EndSize { get; init; } = 24;
    public float StartAlpha { get; init; } = 0.8f;
    public float Spin { get; init; }

    /// <summary>The area new particles appear in, around the emitter.</summary>
    public Vector2 Area { get; init; }
    public int Capacity { get; init; } = 64;
}

/// <summary>A pooled particle emitter; it allocates nothing once made.</summary>
public class Particles : Node
{
    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Rotation, Spin;
        public int Color;
    }

    readonly Particle[] pool;
    readonly Random random;
    int count;
    float toEmit;

    public Particles(ParticleStyle style, int seed = 0)
    {
        Style = style;
        pool = new Particle[style.Capacity];
        random = new Random(seed);
        Size = new Vector2(1, 1);
    }

    public ParticleStyle Style { get; }

    /// <summary>Whether it emits continuously.</summary>
    public bool Emitting
    {
        get => emitting;
        set
        {
            emitting = value;
            if (value)
                WakeUpdates();
        }
    }

    bool emitting = true;

    public int Alive => count;

    /// <summary>Throws out a number of particles at once.</summary>
    public void Burst(int n)
    {
        WakeUpdates();
        for (var i = 0; i < n; i++)
            Spawn();
    }

    protected override void Update(float dt)
    {
        if (Emitting)
        {
            toEmit += Style.Rate * dt;
            while (toEmit >= 1)
            {
                toEmit -= 1;
                Spawn();
            }
        }
        for (var i = 0; i < count; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                pool[i] = pool[--count];
                i--;
                continue;
            }
            p.Velocity += Style.Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
        // An emitter with nothing in the air and nothing to throw out (stopped, or one that only bursts) has nothing to
        // step until it is started again or bursts.
        if ((!Emitting || Style.Rate <= 0) && count == 0)
            SleepUpdates();
    }

    void Spawn()
    {
        if (count >= pool.Length)
            return;
        var s = Style;
        var angle = (s.Direction + (float)(random.NextDouble() * 2 - 1) * s.Spread) * MathF.PI / 180;
        var speed = s.Speed + (float)(random.NextDouble() * 2 - 1) * s.SpeedJitter;
        pool[count++] = new Particle
        {
            Position = new Vector2((float)(random.NextDouble() - 0.5) * s.Area.X, (float)(random.NextDouble() - 0.5) * s.Area.Y),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = MathF.Max(0.05f, s.Life + (float)(random.NextDouble() * 2 - 1) * s.LifeJitter),
            Spin = s.Spin * (float)(random.NextDouble() * 2 - 1),
            Color = random.Next(s.Colors.Length),
        };
    }

    protected override void Draw(DrawContext dc)
    {
        var canvas = dc.Canvas;
        var s = Style;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref pool[i];
            var t = p.Age / p.Life;
            var size = s.StartSize + (s.EndSize - s.StartSize) * t;
            var alpha = s.StartAlpha * (1 - t) * MathF.Min(1, t * 6);
            var color = s.Colors[p.Color];
            var paint = dc.FreshPaint(color.WithAlpha((byte)(color.Alpha * alpha)));
            if (s.Art is null && s.Paper)
            {
                // A strip twice as long as wide; its width follows the spin, so it seems to flip over.
                var half = size / 2 * MathF.Max(0.15f, MathF.Abs(MathF.Cos(p.Rotation * 1.7f * MathF.PI / 180)));
                canvas.Save();
                canvas.Translate(p.Position.X, p.Position.Y);
                canvas.RotateDegrees(p.Rotation);
                canvas.DrawRect(-half, -size / 4, half * 2, size / 2, paint);
                canvas.Restore();
                continue;
            }
            if (s.Art is null)
            {
                canvas.DrawCircle(p.Position.X, p.Position.Y, size / 2, paint);
                continue;
            }
            var px = (int)MathF.Ceiling(size * dc.PixelScale);
            var image = dc.Art.Image(s.Art, Math.Max(4, (px + 7) / 8 * 8), Math.Max(4, (px + 7) / 8 * 8));
            canvas.Save();
            canvas.Translate(p.Position.X, p.Position.Y);
            canvas.RotateDegrees(p.Rotation);
            canvas.DrawImage(image, new SKRect(-size / 2, -size / 2, size / 2, size / 2), new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }
    }
}
