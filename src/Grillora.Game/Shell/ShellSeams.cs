using Grillora.Engine;

namespace Grillora.Game.Shell;

/// <summary>
/// Stand-ins for members of other subsystems that the shell calls and that have not landed yet. Each is named
/// after the member it stands for, does nothing (or answers the member's start value) meanwhile, and goes once
/// that member exists. Tests set them to watch the calls.
/// </summary>
internal sealed class ShellSeams
{
    public static ShellSeams Current => Run.Current.Locals.Get<ShellSeams>();

    // Live features: the reward manager's switch that wipes every stored setting at start-up.
    public Func<bool> RewardManager_CLEAR_DATA = () => false;

    // State manager: start-up has finished loading the save. Until its start-up lands the hub finds it done.
    public Func<bool> GameData_loadedGameData = () => true;

    // Remote configuration: the level being played is the bonus level.
    public Func<bool> TavikConstant_IsBonusLevel = () => false;

    // Analytics: a language was chosen; the loading of the hub began, at the last played level.
    public Action<string> CustomAnalytics_logGameLanguageSelectedEvent = _ => { };
    public Action CustomAnalytics_GameLoadingStarted = () => { };
}
