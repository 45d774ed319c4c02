using Grillora.Engine;
using Grillora.Game.Level;

namespace Grillora.Game.State;

/// <summary>Taking over a save fetched from the backend after sign-in, and refreshing what shows the state.</summary>
public sealed partial class GameData
{
    const int SecondWorld = 1;

    /// <summary>
    /// Replaces the record with a fetched save and moves the map to the newest open area. A fetched save that
    /// does not read cleanly is refused and the game keeps its own; the map's wait flag is always cleared.
    /// </summary>
    public void SetGameData(string json)
    {
        TavikConstant.WaitForDataFetch = true;
        try
        {
            var areasBefore = GetUnlockedAreaCardCount();
            var outcome = GAME_DATA.CheckJson(json);
            if (outcome != SaveReadOutcome.Read)
            {
                Log.Line($"GameData: the fetched save does not read ({outcome}); the game keeps its own.");
                return;
            }
            gameData.ReadJson(json);
            Log.Line("Fetched User Start Game----");
            setGoogleReward();
            var seams = StateSeams.Current;
            seams.LevelManager_Reset();
            FacebookAutoGameStartEnable = false;
            GoogleAutoGameStartEnable = false;
            saveData();
            ResetHud();

            var areas = GetUnlockedAreaCardCount();
            var newest = areas - 1;
            LevelDesigner.Instance.AreaIndex = newest;
            SelectionLevel = GetAreaUnlockedLevel(newest) - 1;
            var wasInSecondWorld = areasBefore is 5 or 6 or 7;
            if (getCurrentWorld(newest) == SecondWorld && !wasInSecondWorld)
            {
                TavikConstant.NewWorldIsOpening = true;
                if (seams.GameManager_SettingPanelOpen())
                    seams.GameManager_CloseSettingPanel();
                seams.LevelManager_GoToWorld(SecondWorld);
            }
        }
        finally
        {
            TavikConstant.WaitForDataFetch = false;
        }
    }

    /// <summary>Forgets the deciphered amounts, lets the screens redraw and refreshes the map's chest counter.</summary>
    public void ResetHud()
    {
        gameData.ResetValues();
        var seams = StateSeams.Current;
        seams.SettingManager_ResetGoogle(false);
        if (seams.ChestDeseigner_Exists() && seams.LevelManager_Exists())
        {
            if (seams.ChestDeseigner_IsAllChestRewarded())
                seams.LevelManager_SetText(seams.ChestDeseigner_GetLastChestAreaIndex(), seams.ChestDeseigner_GetLastChestLevelIndex());
            else
                seams.LevelManager_SetText(seams.ChestDeseigner_getChestAreaIndex(), seams.ChestDeseigner_getChestCurrentLevelIndex());
        }
        Log.Line("ResetHud ----");
    }
}
