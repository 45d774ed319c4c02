using Grillora.Engine;
using Grillora.Game.Level.Ids;

namespace Grillora.Game.State;

/// <summary>
/// Stand-ins for members of other subsystems that the state calls and that have not landed yet. Each is
/// named after the member it stands for, does nothing (or answers the member's start value) meanwhile,
/// and goes once that member exists. Tests set them to watch the calls.
/// </summary>
internal sealed class StateSeams
{
    public static StateSeams Current => Run.Current.Locals.Get<StateSeams>();

    // Live features: whole seconds between the backend's clock and the device's, 0 until known.
    public Func<double> RewardManager_DifferenceTime = () => 0;

    // Sound: switch the music for a new screen state.
    public Action<int> SoundManager_UpdateSound = _ => { };

    // Daily tasks: count coins toward the task N_COINS.
    public Action<int> TaskDesigner_IncrementObjectiveCount_N_COINS = _ => { };

    // Level tables: the target type of the current level. The real one reads the state manager as the
    // tables' player state, which the start-up registers.
    public Func<LEVEL_TARGET_TYPE> LevelDesigner_LevelTargetType = () => LEVEL_TARGET_TYPE.COIN;
    public Func<LEVEL_TARGET_TYPE> EventLevelDesigner_LevelTargetType = () => LEVEL_TARGET_TYPE.COIN;

    // Feature gates: an unlimited-supply window is open and running.
    public Func<bool> GameData_IsUnlimitedSupplyAvailable = () => false;

    // Timed rewards and notifications.
    public Action<int> TimerRewardsEngine_rewardClaimed = _ => { };
    public Func<long> TimerRewardsEngine_getSupplyFullRemainingTime = () => 0;
    public Action<int> LocalNotificationManager_CancelNotification = _ => { };
    public Action<double, string, string, int> LocalNotificationManager_RegisterLocalNotification = (_, _, _, _) => { };
    public Func<int, string, string> LocalNotificationManager_getMessegeForNotification = (_, _) => "";
    public Func<int, string> LocalNotificationManager_getTitleForNotification = _ => "";

    // Shops: open on a tab (1 gems, 2 coins, 3 boosters) inside a level or on the hub.
    public Action<int> UIManager_OpenShopPanel = _ => { };
    public Action<int> GameManager_OpenShopPanel = _ => { };

    // Sign-in: the service exists and the player is signed in.
    public Func<bool> GoogleSignIn_IsSignIn = () => false;

    // Toasts and texts.
    public Action<string> Toaster_ShowToastMessage = _ => { };
    public Func<string> StringConstant_DATA_SYNC = () => "Your data sync successful.";
}
