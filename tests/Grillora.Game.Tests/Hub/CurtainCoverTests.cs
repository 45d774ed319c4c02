using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Hosting;
using Grillora.Game.Hub;
using Grillora.Game.Tests.Level;

namespace Grillora.Game.Tests.Hub;

/// <summary>The hub's curtain, while shut, covers the screen: the map behind it is made ready, not drawn.</summary>
public class CurtainCoverTests
{
    // Marked as hiding the map, the shut curtain must hide every pixel of it at every window shape: the frame drawn
    // with the map left out is the frame drawn whole.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 960)]
    [InlineData(1680, 720)]
    public void The_shut_curtain_draws_the_same_frame_as_the_map_and_the_curtain_drawn_whole(int width, int height)
    {
        LoadingCurtain? curtain = null;
        var run = UnderCurtain(made => curtain = made,
            () => new Sprite("map/map_area0_breakfast_farm", new Vector2(2400, 720)) { Position = new Vector2(640, 360), KeepAspect = false });
        using var host = new HeadlessHost(run, width, height);
        using var scope = run.Enter();
        run.Scenes.LoadNow(0);
        host.Step();
        Assert.True(curtain!.IsShut);
        Assert.True(curtain.CoversScreen);
        using var covered = host.Render();

        curtain.CoversScreen = false;
        using var whole = host.Render();

        Assert.Equal(whole.Bytes, covered.Bytes);
    }

    // Drawing apart, the curtain stops covering in the very step its halves begin to part.
    [Fact]
    public void The_curtain_stops_covering_as_its_halves_part()
    {
        LoadingCurtain? curtain = null;
        var run = UnderCurtain(made => curtain = made);
        using var host = new HeadlessHost(run);
        using var scope = run.Enter();
        run.Scenes.LoadNow(0);
        host.Step();
        curtain!.SetTrigger(LoadingCurtain.OpenGame);
        for (var i = 0; i < 120 && curtain.IsShut; i++)
        {
            Assert.True(curtain.CoversScreen);
            host.Step();
        }

        Assert.False(curtain.IsShut);
        Assert.False(curtain.CoversScreen);
    }

    // A run whose scene is the hub's curtain, shut from the start, over what the scene's maker adds under it; the
    // curtain is handed over as the scene is made.
    static Run UnderCurtain(Action<LoadingCurtain> made, Func<Node>? under = null) => new(new RunOptions
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "grillora-curtain-tests", Guid.NewGuid().ToString("N")),
        ContentDirectory = TableRun.ContentRoot,
        SceneFactory = _ =>
        {
            var curtain = new LoadingCurtain("LoadingMap", shuts: false);
            curtain.SetActive(true);
            made(curtain);
            var scene = new Scene(0, "Map");
            if (under is not null)
                scene.Add(under());
            scene.Add(curtain);
            return scene;
        },
    });
}
