using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Ui;

/// <summary>A glint that grows from nothing, shines, turns and fades again, over and over, around a win or a prize.</summary>
public sealed class Twinkle : Sprite
{
    // One twinkle lasts this long; the phase staggers a group of them so they never blink together.
    const float Period = 1.3f;

    float age;

    public Twinkle(float size, float phase)
        : base("ui/twinkle", new Vector2(size))
    {
        age = phase * Period;
        Scale = new Vector2(0.01f);
    }

    protected override void Update(float dt)
    {
        age = Cycle.Wrap(age + dt, Period);
        // Half the period shining (a sine hump), half resting unseen.
        var t = age / Period * 2;
        var s = t < 1 ? MathF.Sin(t * MathF.PI) : 0;
        Scale = new Vector2(MathF.Max(0.01f, s));
        Rotation = t < 1 ? t * 90 : 0;
    }
}
