/*
 * Checks how the window's shape decides the camera's fit, from the rounded aspect number to the
 * zoom seen on screen. The first tests feed numbers to the rounding and to the two bucket
 * functions, one for levels and one for the logo screen. The later ones build a headless window,
 * add the camera script or launch the game, and read the scale and shared state it leaves, also
 * after a resize.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Shell;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Shell;

public class CameraFitTests
{
    /// <summary>
    /// Ties go to the even digit: 1.125 becomes 1.12 and 1.135 becomes 1.14.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1.33f)]
    [InlineData(1334, 1000, 1.33f)]
    [InlineData(1336, 1000, 1.34f)]
    [InlineData(1125, 1000, 1.12f)]
    [InlineData(1135, 1000, 1.14f)]
    [InlineData(1920, 1080, 1.78f)]
    public void The_aspect_is_rounded_to_two_places_half_to_even(int width, int height, float aspect) =>
        Assert.Equal(aspect, AspectRatio.Of(width, height));

    /// <summary>
    /// The edges are tight: 1.33 is still four-three but 1.34 is not, and 1.5 belongs to three-two
    /// while 1.51 falls to the default.
    /// </summary>
    [Theory]
    [InlineData(1.33f, CameraScript.FourThree)]
    [InlineData(1.34f, CameraScript.ThreeTwo)]
    [InlineData(1.5f, CameraScript.ThreeTwo)]
    [InlineData(1.51f, CameraScript.Default)]
    [InlineData(1.78f, CameraScript.Default)]
    public void A_level_sorts_the_aspect_into_three_buckets(float aspect, string bucket) =>
        Assert.Equal(bucket, CameraScript.GetAspectRatio(aspect));

    /// <summary>
    /// The bucket alone does not settle the splash mark: Default comes with true at 1.5 and with
    /// false at 2.78.
    /// </summary>
    [Theory]
    [InlineData(1.33f, LogoCameraScript.Tablet, true)]
    [InlineData(1.5f, LogoCameraScript.Default, true)]
    [InlineData(1.78f, LogoCameraScript.TallPhone, false)]
    [InlineData(2.22f, LogoCameraScript.TallPhone, false)]
    [InlineData(2.33f, LogoCameraScript.VeryTallPhone, false)]
    [InlineData(2.78f, LogoCameraScript.Default, false)]
    public void The_logo_sorts_the_aspect_into_its_buckets(float aspect, string bucket, bool marksSplash) =>
        Assert.Equal((bucket, marksSplash), LogoCameraScript.GetAspectRatio(aspect));

    [Theory]
    [InlineData(1024, 768, CameraType.Type_4_3, true, 3.3f / 4)]
    [InlineData(1500, 1000, CameraType.Type_3_2, true, 3.3f / 3.5f)]
    [InlineData(1280, 720, CameraType.Default, false, 1f)]
    public void A_level_zooms_its_kitchen_and_publishes_the_shape(int width, int height, CameraType ratio, bool changed, float zoom)
    {
        using var run = new ShellRun();
        using var host = new HeadlessHost(run.Run, width, height);
        var kitchen = new Node("Kitchen") { Position = new Vector2(640, 360) };
        run.Run.Scenes.Current!.Add(kitchen);
        // Adding the script fits the kitchen at once, with no step needed. At 1024 by 768 the
        // scale is 3.3 / 4 = 0.825.
        run.Run.Scenes.Current.Add(new CameraScript(kitchen, CameraSizes.Standard));
        Assert.Equal((ratio, changed), (Constant.CameraRatio, Constant.CameraSizeChanged));
        Assert.Equal(zoom, kitchen.Scale.X, 4);
        Assert.Contains(run.Lines, l => l.StartsWith("GamePlay ASpect Ratio = ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_window_that_changes_shape_is_fitted_again()
    {
        using var run = new ShellRun();
        using var host = new HeadlessHost(run.Run, 1024, 768);
        var kitchen = new Node("Kitchen");
        run.Run.Scenes.Current!.Add(kitchen);
        run.Run.Scenes.Current.Add(new CameraScript(kitchen, CameraSizes.Christmas));
        Assert.Equal(3.5f / 4, kitchen.Scale.X, 4);
        // The new shape is taken up on the next step, where the scale returns from 0.875 to 1.
        host.Resize(1920, 1080);
        host.Step();
        Assert.Equal((CameraType.Default, false, 1f), (Constant.CameraRatio, Constant.CameraSizeChanged, kitchen.Scale.X));
    }

    [Fact]
    public void The_logo_screen_on_a_tablet_shows_the_tablet_name_and_marks_the_splash_for_good()
    {
        using var game = ShellGame.Launch(width: 1024, height: 768);
        game.Host.Step();
        var stage = game.Logo.Stage;
        Assert.True(stage.NameTablet.ActiveSelf);
        Assert.False(stage.NameWide.ActiveSelf);
        Assert.Equal((true, 1), game.In(() => (LogoCameraScript.isSplashChnage, TavikConstant.isSplashChnage)));

        game.Host.Resize(2330, 1000);
        game.Host.Step();
        Assert.True(stage.NameWide.ActiveSelf);
        // An aspect of 2.33 does not mark the splash itself, yet the flag set by the tablet shape
        // stays true; only the number moves, from 1 to 3.
        Assert.Equal((true, 3), game.In(() => (LogoCameraScript.isSplashChnage, TavikConstant.isSplashChnage)));
        Assert.Equal(1.18f, stage.Mark.Scale.X, 3);
    }
}
