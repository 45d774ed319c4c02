/*
 * Checks small pieces of the shell's screens: progress bars, gradients, toasts, the keep-alive
 * node, the loading tips and the window icon. Bars, tips and the keep-alive need only a bare
 * ShellRun, whose scene is there to add nodes to. Toasts run on a whole ShellGame, where calls go
 * through In so that they happen inside the run, and Host.Wait moves game time on between checks.
 * Gradients and the icon are plain calculations and need no run.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.Shell;
using SkiaSharp;

namespace Grillora.Game.Tests.Shell;

public class ScreenPiecesTests
{
    /// <summary>
    /// The width is current / max * maxWidth, cut at maxWidth: 150 of 100 over 300 would be 450 and
    /// stays at 300.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 300, 150)]
    [InlineData(150, 100, 300, 300)]
    [InlineData(0, 100, 300, 0)]
    public void The_three_argument_bar_is_capped_at_the_width_it_is_given(float current, float max, float maxWidth, float width)
    {
        using var run = new ShellRun();
        var bar = new HorizontalProgressBar(new Vector2(212, 40), inset: 6);
        bar.setCurrentWidth(current, max, maxWidth);
        Assert.Equal(width, bar.CurrentWidth);
    }

    /// <summary>
    /// The full width is the bar's own width less the inset on both sides: 212 - 2 * 6 = 200. So 50
    /// of 100 gives 100, and 150 of 100 gives 300, past the full width.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 100)]
    [InlineData(150, 100, 300)]
    public void The_two_argument_bar_measures_against_its_full_width_and_may_grow_past_it(float current, float max, float width)
    {
        using var run = new ShellRun();
        var bar = new HorizontalProgressBar(new Vector2(212, 40), inset: 6);
        run.Run.Scenes.Current!.Add(bar);
        bar.setCurrentWidth(current, max);
        Assert.Equal(width, bar.CurrentWidth);
    }

    [Fact]
    public void A_bar_shown_again_part_filled_still_measures_against_its_full_width()
    {
        using var run = new ShellRun();
        var bar = new HorizontalProgressBar(new Vector2(212, 40), inset: 6);
        run.Run.Scenes.Current!.Add(bar);
        // A quarter of 200 leaves the bar at 50. Had hiding and showing it taken that 50 as the
        // new full width, Reset could not bring back 200.
        bar.setCurrentWidth(1, 4);
        bar.SetActive(false);
        bar.SetActive(true);
        bar.Reset();
        Assert.Equal(200, bar.CurrentWidth);
    }

    [Fact]
    public void A_vertical_gradient_shifted_by_half_is_all_end_colour_below_the_middle_and_mid_blend_at_the_top()
    {
        var gradient = new CustomGradient { Offset = 0.5f, StartColor = new SKColor(200, 100, 0, 255), EndColor = new SKColor(0, 0, 100, 55) };
        Assert.Equal(gradient.EndColor, gradient.ColourAt(0));
        Assert.Equal(gradient.EndColor, gradient.ColourAt(0.5f));
        // Position 0 is the bottom and 1 the top. With the offset of 0.5 the top is an even mix:
        // red (200 + 0) / 2 = 100, alpha (255 + 55) / 2 = 155.
        Assert.Equal(new SKColor(100, 50, 50, 155), gradient.ColourAt(1));
    }

    [Fact]
    public void A_horizontal_gradient_runs_from_the_start_colour_on_the_left()
    {
        var gradient = new CustomGradient { GradientType = CustomGradient.Type.Horizontal };
        Assert.Equal((SKColors.White, SKColors.Black), (gradient.ColourAt(0), gradient.ColourAt(1)));
        gradient.SetEndColorAlpha(0.5f);
        // Half of 255 is 127.5, and the fraction is dropped.
        Assert.Equal(127, gradient.EndColor.Alpha);
    }

    [Fact]
    public void A_second_toast_replaces_the_first_at_once_and_keeps_its_full_time()
    {
        using var game = ShellGame.Launch();
        game.Host.Step();
        var toaster = game.In(() => Toaster.Instance);
        game.In(() => { toaster.ShowToastMessage("first"); return 0; });
        game.Host.Wait(1.5f);
        game.In(() => { toaster.ShowToastMessage("second"); return 0; });
        Assert.Equal("second", toaster.Panel.Text);
        // This ends 3 s after the first toast and 1.5 s after the second. A timer left over from
        // the first would have hidden the panel by now; the second is gone 2.7 s after it was
        // shown.
        game.Host.Wait(1.5f);
        Assert.True(toaster.Panel.IsShowing);
        game.Host.Wait(1.2f);
        Assert.False(toaster.Panel.IsShowing);
    }

    [Fact]
    public void An_english_only_toast_is_set_in_the_english_face_and_stays_twice_as_long()
    {
        using var game = ShellGame.Launch();
        game.Host.Step();
        var toaster = game.In(() => Toaster.Instance);
        game.In(() => { toaster.ShowEnglishToastMessage("Sale ends soon"); return 0; });
        Assert.Equal(FontRole.English, toaster.Panel.Font);
        // A plain toast is gone after 2.7 s, so still showing at 3.5 s proves the longer stay.
        game.Host.Wait(3.5f);
        Assert.True(toaster.Panel.IsShowing);
        // The panel is shared, so a plain toast has to set the main face again after an English
        // one.
        game.In(() => { toaster.ShowToastMessage("Ok"); return 0; });
        Assert.Equal(FontRole.Main, toaster.Panel.Font);
    }

    [Fact]
    public void A_keep_alive_arriving_with_a_later_scene_removes_itself()
    {
        using var run = new ShellRun();
        var first = new DontDestroy { Name = "first" };
        run.Run.Scenes.Current!.Add(first);
        run.Run.Step();
        // The first node must outlive this scene change, or the second would have nothing to give
        // way to.
        run.Run.Scenes.LoadNow(0);
        var second = new DontDestroy { Name = "second" };
        run.Run.Scenes.Current!.Add(second);
        run.Run.Step();
        Assert.False(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, DontDestroy.instance);
    }

    [Fact]
    public void Tips_are_drawn_evenly_over_the_nine()
    {
        using var run = new ShellRun();
        var tips = new Loading(new Grillora.Engine.Text.Label(""));
        var counts = new int[9];
        for (var i = 0; i < 9000; i++)
        {
            tips.SetTipIndex();
            counts[ShellAccess.StringConstant.TipIndex]++;
        }
        // An even draw gives 1000 a tip with a standard deviation of about 30, so a margin of 150
        // is hardly ever missed by chance, while a tip left out would count zero.
        Assert.All(counts, c => Assert.InRange(c, 850, 1150));
    }
}

/// <summary>
/// Checks which drawing is chosen for an icon size, with the largest one serving sizes above it,
/// and the pixels drawn from it.
/// </summary>
public class WindowIconTests
{
    [Theory]
    [InlineData(16, "window_icon_32.svg")]
    [InlineData(48, "window_icon_64.svg")]
    [InlineData(128, "window_icon_256.svg")]
    [InlineData(512, "window_icon_256.svg")]
    public void Each_size_takes_the_nearest_drawing_at_or_above_it(int size, string file) =>
        Assert.Equal(file, Path.GetFileName(WindowIcon.ArtFor("content", size)));

    [Fact]
    public void The_icon_is_opaque_in_the_middle_and_clear_in_the_corner()
    {
        var pixels = WindowIcon.Rgba(ContentLocator.Find(), 64);
        Assert.Equal(64 * 64 * 4, pixels.Length);
        Assert.Equal(0, pixels[3]);
        // Each pixel is four bytes with alpha last, so index 3 is the alpha of the first pixel and
        // this is the alpha at row 32, column 32.
        Assert.Equal(255, pixels[((32 * 64) + 32) * 4 + 3]);
    }
}
