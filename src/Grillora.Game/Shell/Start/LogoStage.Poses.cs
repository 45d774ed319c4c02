using System.Numerics;
using Grillora.Engine;

namespace Grillora.Game.Shell;

// How the logo moves: the intro's entrances, then an idle that keeps the fire, the steam and the glint alive.
public sealed partial class LogoStage
{
    static float Seg(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0, 1);

    static float Ease(Engine.Ease ease, float u) => Easing.Apply(ease, u);

    void PoseIntro(float t)
    {
        // The badge pops in with a little turn.
        var pop = Seg(t, 0.05f, 0.55f);
        badge.Scale = new Vector2(t < 0.05f ? 0 : Ease(Engine.Ease.OutBack, pop));
        badge.Rotation = -16 * (1 - Ease(Engine.Ease.OutCubic, pop));

        // The fire catches from its base.
        var fire = Seg(t, 0.3f, 0.62f);
        Flicker(t, Ease(Engine.Ease.OutBack, fire), 0.55f + 0.45f * Ease(Engine.Ease.OutCubic, fire));

        // The pan and the hat drop in, bounce, and squash as they land.
        var drop = Seg(t, 0.42f, 0.86f);
        var land = Seg(t, 0.8f, 1.05f);
        var squash = 0.09f * MathF.Sin(MathF.PI * land);
        emblem.Position = new Vector2(0, 100 - 170 * (1 - Ease(Engine.Ease.OutBounce, drop)));
        emblem.Alpha = Seg(t, 0.42f, 0.5f);
        emblem.Scale = new Vector2(1 + squash, 1 - squash);

        Steam(t - 0.95f, Seg(t, 0.95f, 1.3f));
        Glint(t, 1.55f, 2.35f);

        // The name stamps in, overshooting a little.
        var stamp = Seg(t, 1.0f, 1.45f);
        NameGroup.Scale = new Vector2(t < 1.0f ? 0 : 0.3f + 0.7f * Ease(Engine.Ease.OutBack, stamp));
        NameGroup.Alpha = Seg(t, 1.0f, 1.12f);
        NameGroup.Rotation = -7 * (1 - Ease(Engine.Ease.OutCubic, stamp));
    }

    void PoseIdle(float t)
    {
        var total = IntroSeconds + t;
        badge.Scale = Vector2.One;
        badge.Rotation = 0;
        Flicker(total, 1, 1);
        emblem.Alpha = 1;
        emblem.Position = new Vector2(0, 100 + 3 * MathF.Sin(total * 2.2f));
        emblem.Scale = Vector2.One;
        Steam(total - 0.95f, 1);
        Glint(t, 0.6f, 2.6f);
        NameGroup.Alpha = 1;
        NameGroup.Rotation = 0;
        NameGroup.Scale = new Vector2(1 + 0.015f * MathF.Sin(total * 2.4f));
    }

    void Flicker(float t, float height, float width)
    {
        var lick = 0.05f * MathF.Sin(t * 17) + 0.03f * MathF.Sin(t * 29 + 1);
        flame.Scale = new Vector2(width * (1 - lick * 0.5f), height * (1 + lick));
    }

    // Three wisps rise in turn, growing and fading, from the food.
    void Steam(float t, float strength)
    {
        for (var i = 0; i < steam.Length; i++)
        {
            var phase = t < 0 ? 0 : (t / 1.7f + i / 3f) % 1f;
            var wisp = steam[i];
            wisp.Position = new Vector2(wisp.Position.X, PivotY(i) - 200 - 50 * phase);
            wisp.Scale = new Vector2(0.85f + 0.35f * phase);
            wisp.Alpha = t < 0 ? 0 : strength * 0.9f * MathF.Sin(MathF.PI * phase);
        }
    }

    static float PivotY(int wisp) => wisp switch
    {
        0 => 212,
        1 => 204,
        _ => 214,
    };

    // The glint on the pan's rim grows, turns a quarter and goes, once from each start time.
    void Glint(float t, float first, float second)
    {
        const float Length = 0.42f;
        var u = t >= second ? Seg(t, second, second + Length) : Seg(t, first, first + Length);
        var on = u > 0 && u < 1;
        sparkle.Scale = new Vector2(on ? MathF.Sin(MathF.PI * u) : 0);
        sparkle.Rotation = on ? 90 * u : 0;
    }
}
