namespace Grillora.Desktop.Sdl;

/// <summary>
/// Tells a GL driver that rasterises on the processor by its renderer name. On such a driver Skia's own raster
/// drawing is as quick and needs far less memory: no shader compiler, and no texture copies of pictures already
/// in memory.
/// </summary>
internal static class GlDriver
{
    static readonly string[] Rasterisers = ["llvmpipe", "softpipe", "swrast"];

    public static bool DrawsOnProcessor(string renderer) =>
        Rasterisers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
