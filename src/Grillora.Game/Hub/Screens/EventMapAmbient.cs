/*
 * Scatters seven clouds over the landscape at construction, adds a snow emitter for event index 1
 * only, and from then on moves each cloud rightward every frame, wrapping it round past the right
 * end.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Widgets;
using SkiaSharp;

namespace Grillora.Game.Hub;

/// <summary>
/// The life of an event's landscape: clouds drift across its sky, and over the winter fair snow falls. The clouds
/// are stepped by hand, so a frame where nothing new happens allocates nothing.
/// </summary>
public sealed class EventMapAmbient : Node
{
    const int CloudCount = 7;
    const float CloudTop = 60;
    const float CloudBand = 170;
    /// <summary>
    /// Wrapping happens this far outside the landscape, wider than half the largest cloud (220 / 2
    /// = 110), so the jump stays out of sight.
    /// </summary>
    const float Margin = 200;

    readonly Sprite[] clouds = new Sprite[CloudCount];
    readonly float[] speeds = new float[CloudCount];
    readonly float width;

    public EventMapAmbient(int eventIndex, float width)
    {
        Name = "Ambient";
        Pivot = Vector2.Zero;
        this.width = width;
        var random = Run.Current.Random;
        for (var i = 0; i < CloudCount; i++)
        {
            // Even indices are large, which gives four large clouds and three small ones.
            var large = i % 2 == 0;
            clouds[i] = new Sprite(large ? "map/cloud_large" : "map/cloud_small", large ? new Vector2(220, 90) : new Vector2(140, 60))
            {
                Name = "Cloud",
                Position = new Vector2((float)random.NextDouble() * width, CloudTop + (float)random.NextDouble() * CloudBand),
                Alpha = 0.85f,
            };
            // From 6 up to just under 16 units a second, so clouds drift apart instead of moving
            // as one sheet.
            speeds[i] = 6 + (float)random.NextDouble() * 10;
            Add(clouds[i]);
        }
        if (eventIndex == 1)
            Add(Snow(width));
    }

    protected override void Update(float dt)
    {
        for (var i = 0; i < clouds.Length; i++)
        {
            // Position yields a copy of the vector, so the moved value has to be written back.
            var at = clouds[i].Position;
            at.X += speeds[i] * dt;
            if (at.X > width + Margin)
                at.X = -Margin;
            clouds[i].Position = at;
        }
    }

    /// <summary>
    /// Rate times Life is about 360 flakes alive, under the Capacity of 420; raise them together.
    /// </summary>
    static Particles Snow(float width) => new(new ParticleStyle
    {
        Colors = [SKColors.White, new SKColor(0xe8, 0xf3, 0xff)],
        Rate = 40,
        Life = 9,
        LifeJitter = 2,
        Speed = 45,
        SpeedJitter = 15,
        Direction = 95,
        Spread = 20,
        StartSize = 7,
        EndSize = 4,
        StartAlpha = 0.9f,
        Area = new Vector2(width, 10),
        Capacity = 420,
    })
    { Name = "Snow", Position = new Vector2(width / 2, -10) };
}
