using Grillora.Engine.Hosting;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

namespace Grillora.Game.Gallery;

// The end of a level in the gallery: both offers, the level-complete panel, the result won and lost, and the
// confetti of a win.
public static partial class GalleryShots
{
    static void RegisterEndScreens()
    {
        Add(new Shot("so-close", "level-end", h => Ended(h, 60, () => UIManager.Instance.OnSoCloseOpen())) { Settle = 0.5f });
        Add(new Shot("second-chance", "level-end", h => Ended(h, 80, () =>
        {
            Constant.DishBurned = true;
            UIManager.Instance.OnSecondChance(0);
        }))
        { Settle = 0.5f });
        Add(new Shot("level-complete", "level-end", h => Ended(h, 150, () => UIManager.Instance.OnGameOver(true))) { Settle = 0.9f });
        Add(new Shot("result-won", "level-end", h => Ended(h, 150, () => UIManager.Instance.OnGameOver(true))) { Settle = 6.2f });
        Add(new Shot("result-lost", "level-end", h => Ended(h, 90, () => UIManager.Instance.OnGameOver(false))) { Settle = 6.2f });
    }

    /// <summary>The preview level with its end screens, played to a target and then ended as the spawner would.</summary>
    static void Ended(HeadlessHost host, int target, Action end)
    {
        Do(host, () => host.Run.Scenes.LoadNow(SceneIds.LevelScreens));
        Do(host, () => LevelEndScreens.Install(((LevelScreensScene)host.Run.Scenes.Current!).Canvas));
        host.Step();
        host.Wait(4.2f);
        Do(host, () =>
        {
            Constant.AddLevelTarget(target);
            Constant.AddDisplayLevelTarget(target);
            end();
        });
    }
}
