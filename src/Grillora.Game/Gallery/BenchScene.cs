using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Ui;

namespace Grillora.Game.Gallery;

/// <summary>
/// The bench's scene, drawn through the engine: the floor's backdrop, 150 moving sprites and four lines of
/// text. It allocates nothing once it runs, so the bench can count bytes per frame.
/// </summary>
public sealed class BenchScene : Scene
{
    public const int SpriteCount = 150;

    static readonly string[] Pictures = ["icons/coin", "icons/gem", "icons/star", "icons/heart", "icons/energy", "icons/key"];

    public static readonly string[] Lines =
    [
        "Grillora bench: 150 sprites",
        "Coins 1,240  Gems 56  Supplies 4 / 5",
        "Customers order; the chef cooks and serves.",
        "Level 7 - Goal 140",
    ];

    public BenchScene()
        : base(SceneIds.Bench, "Bench")
    {
        Add(new Backdrop("shell/loading_backdrop"));
        for (var i = 0; i < SpriteCount; i++)
            Add(new Mover(Pictures[i % Pictures.Length], i));
        for (var i = 0; i < Lines.Length; i++)
            Add(new Label(Lines[i], TextStyle.Outlined with { Size = 32 }) { Size = new Vector2(900, 48), Position = new Vector2(640, 80 + i * 56) });
    }

    /// <summary>A sprite that drifts on a fixed path, so every run of the bench draws the same frames.</summary>
    sealed class Mover : Sprite
    {
        readonly int index;
        float t;

        public Mover(string art, int index)
            : base(art, new Vector2(64))
        {
            this.index = index;
            t = index * 0.37f;
        }

        protected override void Update(float dt)
        {
            t += dt;
            var col = index % 15;
            var row = index / 15;
            Position = new Vector2(60 + col * 83 + 20 * MathF.Sin(t * 1.3f + row), 120 + row * 58 + 14 * MathF.Cos(t * 1.7f + col));
            Rotation = 10 * MathF.Sin(t + index);
        }
    }
}
