/*
 * Checks the first size of the window: the wanted size times the desktop scale, shrunk in
 * proportion when the screen is too small.
 */
using Grillora.Desktop.Sdl;

namespace Grillora.Desktop.Tests;

public class WindowSizeTests
{
    /// <summary>
    /// A usable area of 0 sets no limit, and a scale of 0 or NaN counts as 1. On 1366x728 the
    /// height becomes 90% of 728, about 655, and the width follows at 16:9 as 1165.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1.0f, 0, 0, 1280, 720)]
    [InlineData(1280, 720, 2.0f, 0, 0, 2560, 1440)]
    [InlineData(1280, 720, 1.5f, 3840, 2100, 1920, 1080)]
    [InlineData(1280, 720, 1.0f, 1366, 728, 1165, 655)]
    [InlineData(1280, 720, 2.0f, 1920, 1040, 1664, 936)]
    [InlineData(1280, 720, 1.0f, 640, 480, 576, 324)]
    [InlineData(1280, 720, 1.0f, 300, 200, Window.MinimumWidth, Window.MinimumHeight)]
    [InlineData(1280, 720, 0.0f, 0, 0, 1280, 720)]
    [InlineData(1280, 720, float.NaN, 0, 0, 1280, 720)]
    public void A_new_window_follows_the_desktop_scale_and_fits_the_screen(int width, int height, float contentScale, int usableWidth, int usableHeight, int expectedWidth, int expectedHeight)
    {
        Assert.Equal((expectedWidth, expectedHeight), Window.InitialSize(width, height, contentScale, usableWidth, usableHeight));
    }
}
