using Grillora.DevKit.AutoPlay;
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Bonus;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Platform.Settings;

namespace Grillora.Game.Tests.Level.Loop;

/// <summary>
/// The bonus level and the events put their own level into the run's level screens; a restaurant played after
/// them reads its own again, or a retry there reloads the diner's kitchen with the shack's level.
/// </summary>
public sealed class AfterTheBonusTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "grillora-after-bonus-tests", Guid.NewGuid().ToString("N"));
    readonly Run run;

    public AfterTheBonusTests()
    {
        Directory.CreateDirectory(folder);
        run = new Run(new RunOptions
        {
            Seed = 3,
            DataDirectory = folder,
            ContentDirectory = ContentLocator.Find(),
            SceneFactory = index => index == SceneIds.Bonus ? new BonusScene() : RestaurantScene.Playable(index - SceneIds.FirstRestaurant),
        });
    }

    [Fact]
    public void A_restaurant_after_the_bonus_level_shows_and_retries_its_own_level()
    {
        using var scope = run.Enter();
        run.Locals.Set(SettingsStore.Open(Path.Combine(folder, "settings.dat")));
        LevelRun.SetUpSave(area: 2, level: 12, subLevel: 1, new Dictionary<MACHINE_IDS, int>(), idle: false);
        var host = new HeadlessHost(run);
        run.Scenes.LoadNow(SceneIds.Bonus);
        host.Step(3);

        run.Scenes.LoadNow(SceneIds.FirstRestaurant + 2);
        host.Step(3);

        var goal = LevelUiSeams.Current.LevelDesigner_Current();
        Assert.Equal((2, 12, 1), (goal.AreaIndex, goal.LevelIndex, goal.SubLevelIndex));
    }

    public void Dispose()
    {
        run.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
