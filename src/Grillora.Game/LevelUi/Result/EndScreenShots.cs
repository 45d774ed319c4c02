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
        // The first so-close of a new player: the upgrade hint comes before the offer.
        Add(new Shot("so-close-hint", "level-end", h => Ended(h, 60, () =>
        {
            LevelUiSeams.Current.GameData_socloseHelpShown = () => false;
            UIManager.Instance.OnSoCloseOpen();
        }))
        { Settle = 0.8f });
        Add(new Shot("second-chance", "level-end", h => Ended(h, 80, () =>
        {
            Constant.DishBurned = true;
            UIManager.Instance.OnSecondChance(0);
        }))
        { Settle = 0.5f });
        Add(new Shot("level-complete", "level-end", h => Ended(h, 150, () => UIManager.Instance.OnGameOver(true))) { Settle = 0.9f });
        // Target met, yet a dish burned on a no-burn level: the rule's line carries its cross.
        Add(new Shot("level-complete-lost", "level-end", h =>
        {
            Do(h, () =>
            {
                var seams = LevelUiSeams.Current;
                seams.LevelGoalSet = true;
                seams.LevelDesigner_Current = () => LevelScreensScene.Goal with { IsDontBurn = true };
            });
            Ended(h, 150, () =>
            {
                Constant.DishBurned = true;
                UIManager.Instance.OnGameOver(false);
            });
        })
        { Settle = 3.6f });
        Add(new Shot("result-won", "level-end", h => Ended(h, 150, () => UIManager.Instance.OnGameOver(true))) { Settle = 6.2f });
        // A key sub-level won while the dinner-dash event runs: the key and the customers stand under the coins.
        Add(new Shot("result-won-key", "level-end", h =>
        {
            Do(h, () =>
            {
                var seams = LevelUiSeams.Current;
                seams.LevelGoalSet = true;
                seams.LevelDesigner_Current = () => LevelScreensScene.Goal with { LevelIndex = 10, SubLevelIndex = 1 };
            });
            Ended(h, 150, () =>
            {
                Constant.IS_DINNERDASH_EVENT_OPEN = true;
                Constant.CurrentLevelDinnerDashCustomerCount = 4;
                UIManager.Instance.OnGameOver(true);
            });
        })
        { Settle = 6.2f });
        Add(new Shot("result-lost", "level-end", h => Ended(h, 90, () => UIManager.Instance.OnGameOver(false))) { Settle = 6.2f });
        // Lost while the free booster window runs: each tile counts down its minutes instead of its stock.
        Add(new Shot("result-lost-unlimited", "level-end", h =>
        {
            Do(h, () =>
            {
                var seams = LevelUiSeams.Current;
                seams.PowerUpManager_IsPowerUpForInfiniteTimeEnable = _ => true;
                seams.PowerUpManager_GetPowerUpInfiniteTime = _ => "09:58";
            });
            Ended(h, 90, () => UIManager.Instance.OnGameOver(false));
        })
        { Settle = 6.2f });
        Add(new Shot("result-double-coins", "level-end", h =>
        {
            Ended(h, 150, () => UIManager.Instance.OnGameOver(true));
            h.Wait(6.2f);
            Do(h, () => ResultScreen().Flights.AddEffect(ResultScreen().CoinRow.WorldPosition, null, RewardKind.COINS, 150));
        })
        { Settle = 0.35f });
        Add(new Shot("reward-burst", "level-end", h =>
        {
            Ended(h, 60, () => { });
            Do(h, () =>
            {
                var canvas = ((LevelScreensScene)h.Run.Scenes.Current!).Canvas;
                var adder = new CoinAdder { CoinEndPOint = canvas.Hud, GemEndPOint = canvas.Hud };
                canvas.Add(adder);
                adder.poolObjects();
                adder.addCoin(new System.Numerics.Vector2(640, 420), EffectType.TYPE_STAR_ONJ_TO_HUD, 8, 250);
            });
        })
        { Settle = 0.6f });
    }

    static ResultScreen ResultScreen() => (ResultScreen)UIManager.Instance.AllPanel[UIManager.ResultSlot]!;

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
