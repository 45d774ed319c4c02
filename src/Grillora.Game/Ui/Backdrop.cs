using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Ui;

/// <summary>A backdrop picture that bleeds to fill the whole window, whatever its shape, keeping its proportions.</summary>
public class Backdrop : Sprite
{
    public Backdrop(string art)
        : base(art)
    {
        Name = "Backdrop:" + art;
        Layer = -100;
    }

    protected override void Update(float dt) => Cover();

    protected override void OnShown() => Cover();

    void Cover()
    {
        var v = Run.Viewport.Visible;
        var natural = Run.Art.Exists(Art) ? Run.Art.Picture(Art).Size : new Vector2(Viewport.DesignWidth, Viewport.DesignHeight);
        var k = MathF.Max(v.Width / natural.X, v.Height / natural.Y);
        Size = natural * k;
        WorldPosition = v.Center;
    }
}
