namespace Grillora.Game.Tests.Hub;

public class QuitMenuTests
{
    // The level's leave question has No on the left and Yes on the right; the map's must not swap them, or a hand
    // used to one quits the game from the other.
    [Fact]
    public void The_exit_questions_left_button_stays_in_the_game()
    {
        using var hub = HubGame.Launch();
        var manager = hub.Manager;
        hub.Escape();
        hub.Settle();
        var quit = manager.QuitPanel;
        Assert.True(quit.No.WorldRect.Center.X < quit.Yes.WorldRect.Center.X, $"No at {quit.No.WorldRect}, Yes at {quit.Yes.WorldRect}");
        Assert.Equal(quit.No.WorldRect.Center.Y, quit.Yes.WorldRect.Center.Y, 1);

        var left = quit.No.WorldRect.Center.X < quit.Yes.WorldRect.Center.X ? quit.No : quit.Yes;
        hub.Tap(left);
        hub.Settle();
        Assert.False(hub.Game.Host.Closed);
        Assert.False(manager.QuitPopOpen);
    }
}
