using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Tests.Level;
using SkiaSharp;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

public class LeavingCoverTests
{
    // Left from the pause panel, the level shows its leaving cover for a second and a half before the map loads.
    // The HUD must be under that cover, not floating on it: hiding the HUD then changes no pixel where it stands.
    [Fact]
    public void Home_from_the_pause_panel_hides_the_HUD_under_the_leaving_cover()
    {
        using var diner = new DinerRun(5, "grillora-leave-cover");
        diner.StartLevel(3, 0);
        for (var i = 0; i < 60 * 20 && Constant.currentState != ScreenState.GAMEPLAY; i++)
            diner.Host.Step();
        Assert.Equal(ScreenState.GAMEPLAY, Constant.currentState);
        var canvas = diner.Scene.Canvas!;
        var hud = canvas.Hud;

        diner.Host.Tap(hud.PauseButton);
        diner.Host.Wait(0.4f);
        Assert.Equal(ScreenState.PAUSE_SCREEN, Constant.currentState);
        diner.Host.Tap(canvas.Pause.HomeButton);
        diner.Host.Wait(0.4f);
        Assert.Equal(ScreenState.LEAVE_LEVEL_POPUP_SCREEN, Constant.currentState);
        diner.Host.Tap(canvas.Leave.Ok);
        diner.Host.Wait(0.5f);
        Assert.True(diner.Scene.MapPanel.ActiveInHierarchy, "the leaving cover is not up");

        using var covered = diner.Host.Render();
        hud.SetActive(false);
        using var bare = diner.Host.Render();
        foreach (var part in new[] { hud.PauseButton, hud.PestryButton, hud.RecBookObject })
        {
            var at = part.WorldRect.Center;
            Assert.Equal(Pixel(bare, at), Pixel(covered, at));
        }
    }

    static SKColor Pixel(SKBitmap frame, System.Numerics.Vector2 at) => frame.GetPixel((int)at.X, (int)at.Y);
}
