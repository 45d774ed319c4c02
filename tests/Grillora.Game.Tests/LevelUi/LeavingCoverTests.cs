using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.State;
using Grillora.Game.Tests.Level;
using SkiaSharp;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

/// <summary>The covers that hide the kitchen as a level is made ready and as it is left hide the HUD with it.</summary>
public class LeavingCoverTests
{
    // Level 3 teaches nothing new, so no lesson holds the pause button.
    static DinerRun Level()
    {
        var diner = new DinerRun(5, "grillora-cover-tests");
        diner.StartLevel(3, 0);
        return diner;
    }

    // Left from the pause panel, the level shows its leaving cover for a second and a half before the map loads.
    [Fact]
    public void Home_from_the_pause_panel_hides_the_HUD_under_the_leaving_cover()
    {
        using var diner = Level();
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

        AssertHidden(diner.Host, hud.PauseButton, hud.PestryButton, hud.RecBookObject, hud.CustomerObject, hud.ComboPanel);
    }

    // The goal comes up over the starting cover; the HUD waits under it.
    [Fact]
    public void The_starting_cover_hides_the_HUD_and_the_goal_shows_over_it()
    {
        using var diner = Level();
        diner.Host.Wait(1);
        Assert.True(diner.Scene.LoadingPanel.ActiveInHierarchy, "the starting cover is not up");
        Assert.Equal(ScreenState.OBJECTIVE_SCREEN, Constant.currentState);
        var hud = diner.Scene.Canvas!.Hud;

        AssertHidden(diner.Host, hud.CustomerObject, hud.ComboPanel);
        using var withGoal = diner.Host.Render();
        var goal = hud.ObjectivePanel.WorldRect.Center;
        hud.ObjectivePanel.SetActive(false);
        using var withoutGoal = diner.Host.Render();
        Assert.NotEqual(withoutGoal.GetPixel((int)goal.X, (int)goal.Y), withGoal.GetPixel((int)goal.X, (int)goal.Y));
    }

    // Hiding a part under the cover changes no pixel at its middle.
    static void AssertHidden(HeadlessHost host, params Node[] parts)
    {
        using var shown = host.Render();
        var middles = parts.Select(p => p.WorldRect.Center).ToArray();
        foreach (var part in parts)
            part.SetActive(false);
        using var hidden = host.Render();
        for (var i = 0; i < parts.Length; i++)
        {
            var (x, y) = ((int)middles[i].X, (int)middles[i].Y);
            Assert.True(shown.GetPixel(x, y) == hidden.GetPixel(x, y), $"{parts[i].Name} shows over the cover at {x}, {y}");
        }
    }
}
