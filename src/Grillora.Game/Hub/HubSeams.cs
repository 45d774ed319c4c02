using Grillora.Engine;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Hub;

/// <summary>
/// Stand-ins for members of other subsystems that the hub calls and that have not landed yet. Each is named after
/// the member it stands for, does nothing (or answers the member's start value) meanwhile, and goes once that
/// member exists. Tests set them to watch the calls.
/// </summary>
internal sealed class HubSeams
{
    public static HubSeams Current => Run.Current.Locals.Get<HubSeams>();

    // The map tutorial: its press gate (true refuses), the walking mark an accepted press leaves, whether a help
    // shows, and starting a help by its id.
    public Func<MAP_HELP_POSTION_ID, int, bool> MapHelpGenerator_IsInValidPress = (_, _) => false;
    public Action MapHelpGenerator_ResetWalking = () => { };
    public Func<bool> MapHelpGenerator_isShowingHelp = () => false;
    public Action<int> MapHelpGenerator_CreateHelp = _ => { };

    // The daily login bonus: the day's check at start, the day pending (-1 none), its menu, the doubled reward.
    public Action RewardManager_CheckReward = () => Live.RewardManager.Instance.CheckReward();
    public Func<int> RewardManager_rewardDay = () => Live.RewardManager.Instance.RewardDay;
    public Action<int> RewardManager_setRewardDay = day => Live.RewardManager.Instance.RewardDay = day;
    public Func<bool> RewardManager_rewardDayChanged = () => Live.RewardManager.Instance.RewardDayChanged;
    public Action<int, bool> RewardManager_showRewardMenu = (day, changed) => Live.RewardManager.Instance.showRewardMenu(day, changed);
    public Action<bool> RewardManager_setREWARD_2X = twice => Live.RewardManager.REWARD_2X = twice;

    // The platform: whether any way to the internet is open.
    public Func<bool> Application_IsInternetReachable = Online.OnlineServices.IsNetWorkAvailable;

    // Sign-in.
    public Func<bool> AutoSignInEnable = () => Online.SignIn.FirebaseGoogleSignIn.Instance.AutoSignInEnable();
    public Func<bool> SignIn_Exists = () => Online.SignIn.FirebaseGoogleSignIn.Exists;
    public Action SignIn = () => Online.SignIn.FirebaseGoogleSignIn.Instance.SignIn(ask: false);

    // The event reward popup: pending or open.
    public Func<bool> EventRewardDesigner_createPopUp = () => Events.EventRewardDesigner.Instance.createPopUp;
    public Func<bool> EventRewardDesigner_PopUpOpened = () => Events.EventRewardDesigner.Instance.PopUpOpened;

    // Daily tasks: switched on, opening by themselves, today's gift received.
    public Func<bool> TaskDesigner_DailyTaskEnable = () => Live.DailyTasks.TaskDesigner.DailyTaskEnable;
    public Func<bool> TaskDesigner_IsAutoOpenTaskMenu = () => Live.DailyTasks.TaskDesigner.Instance.IsAutoOpenTaskMenu();
    public Func<bool> TaskDesigner_IsTodayGiftReceived = () => Live.DailyTasks.TaskDesigner.Instance.getTasks().IsGiftReceived;

    // The analytics of the hub's popups.
    public Action CustomAnalytics_BlessingRewardClaimed = () => Online.Analytics.CustomAnalytics.Instance.BlessingRewardClaimed();
}
