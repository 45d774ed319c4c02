using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Tests.Shell;

public class LoadAssetBundleTests
{
    static HeadlessHost Hub()
    {
        var dir = Path.Combine(Path.GetTempPath(), "grillora-tests", Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(GrilloraGame.Start(new GameStart { DataDirectory = dir, Seed = 1, FirstScene = SceneIds.Hub }));
        host.Wait(0.5f);
        return host;
    }

    [Theory]
    [InlineData(0, SceneIds.FirstRestaurant)]
    [InlineData(6, SceneIds.FirstRestaurant + 6)]
    [InlineData(7, null)]
    [InlineData(-1, null)]
    public void A_level_start_loads_its_area_scene_and_no_other(int area, int? scene)
    {
        using var host = Hub();
        using var _ = host.Run.Enter();
        LoadAssetBundle.Instance.LoadGamePLay(area);

        Assert.Equal(scene, host.Run.Scenes.PendingLoad);
        Assert.Equal(area, LevelDesigner.Instance.PlayedAreaIndex);
    }

    [Fact]
    public void An_event_play_is_counted_on_the_event_level_not_on_the_regular_sub_level()
    {
        using var host = Hub();
        using var _ = host.Run.Enter();
        var game = GameData.Instance;
        var regular = game.LevelPlayedCount;
        int EventPlays() => game.gameData.events[RunStateAccess.TavikConstant.ActiveEventIndex].levelInfo[game.gameData.events[RunStateAccess.TavikConstant.ActiveEventIndex].eventCurrentLevel].levelPlayedCount;
        var evented = EventPlays();

        LoadAssetBundle.Instance.LoadEventGamePLay(1);

        Assert.Equal(regular, game.LevelPlayedCount);
        Assert.Equal(evented + 1, EventPlays());
        Assert.Equal(RunStateAccess.TavikConstant.EVENT_2, host.Run.Scenes.PendingLoad);
    }
}
