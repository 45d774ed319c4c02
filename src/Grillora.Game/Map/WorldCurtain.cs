using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Map;

/// <summary>
/// The curtain between the two worlds: clouds roll in from both sides on "CloseWorld" and part again on
/// "OpenWorld". While it shows it swallows every press.
/// </summary>
public sealed class WorldCurtain : Node
{
    const float Roll = 0.45f;
    readonly Sprite[] clouds = new Sprite[8];

    public WorldCurtain()
        : base(nameof(WorldCurtain))
    {
        Size = new Vector2(Viewport.DesignWidth, Viewport.DesignHeight);
        Layer = 40;
        BlocksAllInput = true;
        for (var i = 0; i < clouds.Length; i++)
        {
            clouds[i] = new Sprite("map/cloud_large", new Vector2(900, 380)) { Name = "Cloud " + i };
            Add(clouds[i]);
        }
        Part(at: 1);
        SetActive(false);
    }

    /// <summary>The cloud cover, 0 parted to 1 closed.</summary>
    public float Cover { get; private set; }

    public void Trigger(string name)
    {
        var to = name == "CloseWorld" ? 1f : 0f;
        this.KillTweens();
        TweenValue(() => Cover, Part, to, name == "CloseWorld" ? Roll : Roll * 2).SetEase(Ease.InOutCubic);
    }

    void Part(float at)
    {
        Cover = at;
        for (var i = 0; i < clouds.Length; i++)
        {
            var left = i % 2 == 0;
            var row = i / 2;
            var rest = new Vector2((left ? -1 : 1) * (120 + 60 * (row % 2)), -300 + row * 200);
            var away = rest + new Vector2((left ? -1 : 1) * 1100, 0);
            clouds[i].Position = Vector2.Lerp(away, rest, at);
            clouds[i].FlipX = !left;
        }
    }
}
