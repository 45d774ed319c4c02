using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.LevelUi;
using Grillora.Game.State;

namespace Grillora.Game.LevelStart;

/// <summary>
/// Stand-ins for members of other subsystems that the level start, the supplies, the first screen, the
/// settings and the special customers call and that have not landed yet. Each is named after the member it
/// stands for, does nothing (or answers the member's start value) meanwhile, and goes once that member exists.
/// Tests set them to watch the calls.
/// </summary>
internal sealed class StartSeams
{
    public static StartSeams Current => Run.Current.Locals.Get<StartSeams>();

    // Map tutorial: the area a play press is about to open.
    public Action<int> MapHelpGenerator_tempAreaIndex = _ => { };

    // Level lists: the upgrade hint, which the in-level screens refresh too.
    public Action LevelManager_checkRecommendation = () => Map.LevelManager.instance?.checkRecommendation();

    // Downloadable areas.
    public Func<bool> LoadAssetBundle_DownLoadingAssetBundle = () => Shell.LoadAssetBundle.DownLoadingAssetBundle;
    public Func<int, bool> LoadAssetBundle_IsAssetBundleAvailable = slot => Shell.LoadAssetBundle.Instance.IsAssetBundleAvailable(slot);
    public Func<bool> Device_IsNetworkAvailable = Online.OnlineServices.IsNetWorkAvailable;

    // Daily tasks: the current task's count for this try.
    public Action TaskDesigner_ResetTempCurrentCount = () => Live.DailyTasks.TaskDesigner.Instance.ResetTempCurrentCount();

    // The easy-level flag that the level's customers read.
    public bool AnalyticsData_IsEasyLevel { get => Online.Analytics.AnalyticsData.IsEasyLevel; set => Online.Analytics.AnalyticsData.IsEasyLevel = value; }

    // Ads: a rewarded video is loaded (the in-level leave screen asks).
    public Func<bool> AdsManager_IsRewardedAdAvailable = () => Online.Ads.AdsManager.Instance.IsRewardedAdAvailable();

    // Sign-in: the component exists and has set itself up (or does it again); the last run ended signed in, so this
    // one signs in by itself; sign in and out; the backend's user id ("-1" for none).
    public Func<bool> FirebaseGoogleSignIn_Exists = () => Online.SignIn.FirebaseGoogleSignIn.Exists;
    public Func<bool> FirebaseGoogleSignIn_Inited = () => Online.SignIn.FirebaseGoogleSignIn.Inited;
    public Action FirebaseGoogleSignIn_Init = () => Online.SignIn.FirebaseGoogleSignIn.Instance.Init();
    public Func<bool> FirebaseGoogleSignIn_SignsInByItself = () => Online.SignIn.FirebaseGoogleSignIn.SignInStatus == Online.SignIn.FirebaseGoogleSignIn.SUCESS;
    public Action FirebaseGoogleSignIn_SignIn = () => Online.SignIn.FirebaseGoogleSignIn.Instance.SignIn();
    public Action FirebaseGoogleSignIn_SignOut = () => Online.SignIn.FirebaseGoogleSignIn.Instance.SignOut();
    public Func<string> PlayerProfile_userid = () => Online.Backend.PlayerProfile.Instance.userid;

    // The settings panel's developer shortcut: the current level won once with one star, then the map.
    public Action SettingManager_DebugWinLevel = () => { };

    // Analytics events.
    public Action CustomAnalytics_logSupplyPurchasedEvent = () => Online.Analytics.CustomAnalytics.Instance.logSupplyPurchasedEvent();
    public Action CustomAnalytics_logSupplyRefilledEvent = () => Online.Analytics.CustomAnalytics.Instance.logSupplyRefilledEvent();
    public Action<int> CustomAnalytics_SpecialCustomerPurchased = index => Online.Analytics.CustomAnalytics.Instance.SpecialCustomerPurchased(index);
    public Action CustomAnalytics_GuestLogin = () => Online.Analytics.CustomAnalytics.Instance.GuestLogin();
    public Action CustomAnalytics_GoogleLoginCancel = () => Online.Analytics.CustomAnalytics.Instance.GoogleLoginCancel();
    public Action<string> CustomAnalytics_GoogleLoginAttempt = place => Online.Analytics.CustomAnalytics.Instance.GoogleLoginAttempt(place);
}
