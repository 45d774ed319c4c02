using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.State;

namespace Grillora.Game.Map;

/// <summary>
/// Stand-ins for members of later features that the map calls: the wheel, achievements, daily tasks, the map
/// tutorial and the event and wheel reward popups. Each is named after the member it stands for and does nothing
/// (or answers the member's start value) meanwhile. Tests set them to watch the calls.
/// </summary>
internal sealed class MapSeams
{
    public static MapSeams Current => Run.Current.Locals.Get<MapSeams>();

    // The panels of later features that the map's buttons open.
    public Action GameManager_OpenAchievemwntPopup = () => Hub.GameManager.Instance?.OpenAchievemwntPopup();
    public Action GameManager_OpenDailyTaskPanel = () => Hub.GameManager.Instance?.OpenDailyTaskPanel();

    // Daily tasks: a task waits to be done or claimed.
    public Func<bool> TaskDesigner_IsTaskAvailable = () => Live.DailyTasks.TaskDesigner.Instance.IsTaskAvailable();

    // Achievements: a reward waits to be claimed.
    public Func<bool> Achievement_IsAchievementAvailable = () => Live.Achievements.AchievementRules.IsAnyAchievementAvailable(GameData.Instance.gameData.achievementdata);

    // The map tutorial's per-frame chain, and the level lists' part in it. Until the tutorial lands, the chain's
    // entry for the start popup that a first win without a key asks for runs on its own.
    public Action MapHelpGenerator_CheckForHelp = () => Hub.GameManager.Instance?.OpenRequestedObjectiveScreen();
    public Func<bool> MapHelpGenerator_isShowingHelp = () => false;

    // The event reward popup: pending or open.
    public Func<bool> EventRewardDesigner_PendingOrOpen = () => Events.EventRewardDesigner.Instance.createPopUp || Events.EventRewardDesigner.Instance.PopUpOpened;

    // Hud effects: gems flying to the counter (credited and saved on landing).
    public Action<Node, int> GameHudEffect_AddEffect_GEMS = (_, amount) =>
    {
        GameData.Instance.AddGems(amount);
        GameData.Instance.saveData();
    };
}
