using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.State;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Upgrades;

/// <summary>
/// Stand-ins for members of other subsystems that the upgrade screens call and that have not landed yet. Each is
/// named after the member it stands for and does nothing (or answers the member's start value) meanwhile; the
/// press gate and the walking mark go to the hub's own stand-ins, so one switch in a test gates every screen.
/// </summary>
internal sealed class UpgradeSeams
{
    // The map helps that make a machine upgrade free, and the food help the single-upgrade popup starts.
    public const int HELP_GAME_UPGRADE = 2;
    public const int HELP_GAME_UPGRADE_FOOD = 3;
    public const int HELP_GAME_UPGRADE_PLATE = 10;

    public static UpgradeSeams Current => Run.Current.Locals.Get<UpgradeSeams>();

    // The map tutorial.
    public Func<bool> MapHelpGenerator_isShowingHelp = () => false;
    public Func<int> MapHelpGenerator_helpId = () => -1;
    public Func<MAP_HELP_POSTION_ID, int, bool> MapHelpGenerator_IsInValidPress = GameManager.IsInvalidPress;
    public Action MapHelpGenerator_ResetWalking = () => HubSeams.Current.MapHelpGenerator_ResetWalking();
    public Action<int> MapHelpGenerator_CreateHelp = _ => { };

    // Analytics: the sink event (key, amount, location) and the upgrade event (item, area, new level, price).
    public Action<string, string, int, int> CustomAnalytics_logUpgradeEvent = (item, area, level, price) => Online.Analytics.CustomAnalytics.Instance.logUpgradeEvent(item, area, level, price);
    public Func<Level.Ids.MACHINE_IDS, string> CustomAnalytics_GetMachineTittle = Online.Analytics.CustomAnalytics.GetMachineTittle;
    public Func<Level.Ids.INGREDIENTS_IDS, string> CustomAnalytics_GetIngreDientTittle = Online.Analytics.CustomAnalytics.GetIngreDientTittle;

    // The hub shop, by tab: 1 gems, 2 coins.
    public Action<int> GameManager_OpenShopPanel = tab => StateSeams.Current.GameManager_OpenShopPanel(tab);

    // The daily bonus waits for the first upgrade before its first reward.
    public Func<int> RewardManager_rewardDay = () => Live.RewardManager.Instance.RewardDay;
    public Action RewardManager_ShowFirstReward = () => Live.RewardManager.ShowFirstReward = true;
}
