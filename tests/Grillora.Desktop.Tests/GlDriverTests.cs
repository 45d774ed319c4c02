/*
 * Checks that software renderers are recognised by the name the graphics driver reports.
 */
using Grillora.Desktop.Sdl;

namespace Grillora.Desktop.Tests;

public class GlDriverTests
{
    /// <summary>
    /// The AMD name contains "LLVM" yet is a real graphics card, so that word alone must not
    /// decide. Letter case must not matter, and an empty name counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa DRI swrast", true)]
    [InlineData("LLVMPIPE (LLVM 19.1.7, 128 bits)", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("virgl (Intel(R) Iris(R) Xe Graphics)", false)]
    [InlineData("", false)]
    public void Only_a_driver_that_rasterises_on_the_processor_is_drawn_past(string renderer, bool onProcessor)
    {
        Assert.Equal(onProcessor, GlDriver.DrawsOnProcessor(renderer));
    }
}
