using Grillora.Engine;

namespace Grillora.Game.Shell;

/// <summary>The window's shape as the camera fits read it: width over height, rounded to two places.</summary>
public static class AspectRatio
{
    /// <summary>Rounded half to even on the double value, then kept as a float, so 1.334 is 1.33 and 1.336 is 1.34.</summary>
    public static float Of(double width, double height) => (float)Math.Round(width / height, 2, MidpointRounding.ToEven);

    public static float Of(Viewport viewport) => Of(viewport.PixelSize.X, viewport.PixelSize.Y);
}
