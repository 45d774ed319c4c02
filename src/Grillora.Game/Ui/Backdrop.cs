using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;

namespace Grillora.Game.Ui;

/// <summary>A backdrop picture that bleeds to fill the whole window, whatever its shape, keeping its proportions.</summary>
public class Backdrop : Sprite
{
    /// <summary>The loading screens' picture, which also covers a restaurant while its level is prepared or left.</summary>
    public const string Loading = "shell/loading_backdrop";

    /// <summary>The logo's picture, which also stands behind the map.</summary>
    public const string Logo = "shell/logo_backdrop";

    public Backdrop(string art)
        : base(art)
    {
        Name = "Backdrop:" + art;
        Layer = -100;
    }

    protected override void Update(float dt) => Cover();

    protected override void OnShown() => Cover();

    /// <summary>Fills the window as it is now; a shown backdrop does so on every step.</summary>
    public void Cover()
    {
        Size = CoverSize(Run, Art);
        WorldPosition = Run.Viewport.Visible.Center;
    }

    static Vector2 CoverSize(Run run, string art)
    {
        var v = run.Viewport.Visible;
        var natural = run.Art.Exists(art) ? run.Art.Picture(art).Size : new Vector2(Viewport.DesignWidth, Viewport.DesignHeight);
        var k = MathF.Max(v.Width / natural.X, v.Height / natural.Y);
        return natural * k;
    }

    /// <summary>Has a backdrop's picture made on another core at the size the window gives it, before a screen to come shows it.</summary>
    public static void PrepareAside(Run run, string art)
    {
        var size = CoverSize(run, art) * run.Viewport.PixelScale;
        run.Art.PrepareAside(art, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }
}
