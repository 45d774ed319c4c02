using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Online.Analytics;

namespace Grillora.Game.Shell;

/// <summary>
/// The members of other subsystems that the shell calls, each named after the member it reaches, so that tests
/// can watch the calls.
/// </summary>
internal sealed class ShellSeams
{
    public static ShellSeams Current => Run.Current.Locals.Get<ShellSeams>();

    // Live features: the reward manager's switch that wipes every stored setting at start-up.
    public Func<bool> RewardManager_CLEAR_DATA = () => Live.RewardManager.CLEAR_DATA;

    // The shared reward popup: its queue is emptied when a level starts.
    public Action GameRewardDesigner_ResetValues = GameRewardDesigner.ResetValues;

    // Analytics: a language was chosen; the loading of the hub began, at the last played level.
    public Action<string> CustomAnalytics_logGameLanguageSelectedEvent = language => CustomAnalytics.Instance.logGameLanguageSelectedEvent(language);
    public Action CustomAnalytics_GameLoadingStarted = () => CustomAnalytics.Instance.GameLoadingStarted();

    // Analytics: a level (area, level, sub-level) or an event level (event, level) was started.
    public Action<int, int, int> CustomAnalytics_LevelStarted = (area, level, subLevel) =>
    {
        CustomAnalytics.Instance.LocationStarted(area);
        CustomAnalytics.Instance.LevelStarted(area, level, subLevel);
    };
    public Action<int, int> CustomAnalytics_EventLevelStarted = (eventIndex, level) => CustomAnalytics.Instance.EventLevelStarted(eventIndex, level);
}
