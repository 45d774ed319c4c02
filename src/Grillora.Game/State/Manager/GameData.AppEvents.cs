using Grillora.Engine;
using Grillora.Engine.Input;
using Grillora.Platform.Json;

namespace Grillora.Game.State;

/// <summary>Focus, pause and quit: save, settle a reward on screen, pause play. Plus the back key and the save notice, in the steps that bring them.</summary>
public sealed partial class GameData
{
    public const string AnalyticsUserIdKey = "questrelUserID";

    // The analytics request that asks for the player's profile again.
    const int UPDATE_OR_GET_ANALYTICS_PROFILE = 1;
    const int NoAnalyticsUser = -1;

    protected override void Update(float dt)
    {
        if (!loadedGameData)
            return;
        if (PendingSaveNotice != SaveNotice.None && Constant.currentState == ScreenState.MAP_SCREEN)
            TellSaveNotice();
        // With no notice waiting, only a key can give the manager work: it sleeps until one is pressed.
        if (PendingSaveNotice == SaveNotice.None)
            SleepUpdates();
        if (!Run.Input.GetKeyDown(Key.Escape))
            return;
        var seams = StateSeams.Current;
        if (!IsInGame)
            seams.GameManager_OnBackPressed();
        else if (TavikConstant.IsBonusLevel)
            seams.BonusUIManager_OnBackPressed();
        else
            seams.UIManager_OnBackPressed();
    }

    // The back key is the one input the manager answers; a press wakes it for the step that delivers the key.
    void WakeOnKey(Key key) => WakeUpdates();

    protected override void OnDestroyed()
    {
        if (Run.CurrentOrNull is { } run)
            run.Input.KeyPressed -= WakeOnKey;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        IsPaused = !focused;
        if (focused)
            return;
        try
        {
            if (loadedGameData)
                saveData();
            var seams = StateSeams.Current;
            // A reward on screen is granted before the game goes to the background.
            if (!IsInGame && Constant.currentState != ScreenState.LIVING_DECOR_ROOM)
            {
                if (seams.GameManager_SpinRewardPanelShowing())
                    seams.SpinRewardScreen_OkPressed();
                if (seams.GameManager_GameRewardPanelShowing())
                    seams.GameRewardScreen_OkPressed();
            }
            if (Constant.currentState == ScreenState.GAMEPLAY)
                CheckGameFocus();
        }
        catch (Exception e)
        {
            Log.Error("GameData.OnApplicationFocus: ", e);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        try
        {
            var seams = StateSeams.Current;
            if (seams.CustomAnalytics_IsAnalyticsStarted() && !seams.CustomAnalytics_IsShowingAd()
                && Prefs.GetInt(AnalyticsUserIdKey, NoAnalyticsUser) != NoAnalyticsUser)
            {
                if (paused)
                    seams.CustomAnalytics_CloseSession(false);
                else
                    seams.CustomAnalytics_addHttpRequest(UPDATE_OR_GET_ANALYTICS_PROFILE, new JsonObject());
            }
            IsPaused = paused;
            if (TavikConstant.IsEvent && IsInGame)
                seams.UIManager_CheckEventStatus(IsPaused);
            if (paused)
            {
                if (loadedGameData)
                    saveData();
                if (Constant.currentState == ScreenState.GAMEPLAY)
                    CheckGameFocus();
            }
            else if (seams.CustomAnalytics_IsShowingAd())
            {
                // The pause came from the rewarded video.
                seams.CustomAnalytics_SetIsShowingAd(false);
            }
        }
        catch (Exception e)
        {
            Log.Error("GameData.OnApplicationPause: ", e);
        }
    }

    /// <summary>Saves on the way out, but never a record that start-up has not loaded yet.</summary>
    protected override void OnApplicationQuit()
    {
        try
        {
            if (loadedGameData)
                Instance.saveData();
        }
        catch (Exception e)
        {
            Log.Error("GameData.OnApplicationQuit: ", e);
        }
    }

    static void CheckGameFocus()
    {
        var seams = StateSeams.Current;
        if (TavikConstant.IsBonusLevel)
            seams.BonusUIManager_CheckGameFocus();
        else
            seams.UIManager_CheckGameFocus();
    }

    void TellSaveNotice()
    {
        var seams = StateSeams.Current;
        seams.Toaster_ShowToastMessage(seams.StringConstant_Text(SaveNoticeText(PendingSaveNotice)));
        ClearSaveNotice();
    }

    /// <summary>The text-table name of the message for a notice.</summary>
    public static string SaveNoticeText(SaveNotice notice) => notice switch
    {
        SaveNotice.RestoredLastGood => "Save_Restored_Last_Good",
        SaveNotice.StartedAfresh => "Save_Started_Afresh",
        SaveNotice.AmountsRestarted => "Save_Amounts_Restarted",
        SaveNotice.SettingsFromBackup => "Save_Settings_From_Backup",
        SaveNotice.SettingsLost => "Save_Settings_Lost",
        _ => "",
    };
}
