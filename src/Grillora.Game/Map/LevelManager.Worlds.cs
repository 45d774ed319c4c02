/*
 * Switches the map between its worlds and uncovers levels, as coroutines started by the GoTo
 * methods and ResetLevels. Both switches share CloseAndOpen, which swaps the views while the
 * curtain is shut and leaves the curtain active for its caller to hide. The plain switch ends
 * there; the other may open the new-area popup, waits until it is closed, and then runs Reveal.
 */
using System.Collections;
using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.State;

namespace Grillora.Game.Map;

// Moving between the two worlds behind the world curtain, and revealing the levels beyond an opened chest.
public sealed partial class LevelManager
{
    /// <summary>Shows one world's view and hides the other.</summary>
    public void ShowWorld(int worldId)
    {
        for (var w = 0; w < ScrollRectObject.Length; w++)
            ScrollRectObject[w].SetActive(w == worldId);
    }

    public void GoToWorld(int WorldId) => StartRoutine(SwitchWorld(WorldId));

    public void GoToWorldAndResetLevels(int WorldId, int area, int levelNumber) => StartRoutine(SwitchWorldAndReveal(WorldId, area, levelNumber));

    IEnumerator SwitchWorld(int worldId)
    {
        yield return CloseAndOpen(worldId);
        WorldCurtain.SetActive(false);
        // Cleared last, after the opening time has passed, so code testing the flag sees a switch
        // in progress until the curtain is gone.
        TavikConstant.NewWorldIsOpening = false;
    }

    // The curtain closes, the other world is put behind it at its chest, and the curtain opens again.
    IEnumerator CloseAndOpen(int worldId)
    {
        WorldCurtain.SetActive(true);
        yield return Wait.EndOfFrame;
        WorldCurtain.Trigger("CloseWorld");
        yield return Wait.ForSeconds(GameData.ClosingTime);
        ShowWorld(worldId);
        yield return Wait.EndOfFrame;
        // Scrolls while the curtain is still shut, so the jump to the chest is not seen.
        ShowWorldChestLevel(worldId);
        WorldCurtain.Trigger("OpenWorld");
        yield return Wait.ForSeconds(GameData.OpeningTime);
    }

    IEnumerator SwitchWorldAndReveal(int worldId, int area, int levelNumber)
    {
        TavikConstant.IsOpeningWorld = true;
        yield return CloseAndOpen(worldId);
        WorldCurtain.SetActive(false);
        var manager = GameManager.Instance;
        // The keys tested are those of the area before: for area 3, area 2 must have its full
        // count, and 2 is what the popup receives.
        if (manager is not null && !State.IsNewAreaUnlockPopUpShown(area) && area < TavikConstant.MaxAreaOpen
            && Levels.GetAreaWinKeyCount(area - 1) >= Levels.GetAreaMaxKeyCount(area - 1))
        {
            yield return Wait.EndOfFrame;
            manager.OpenNewAreaUnlockPopup(area - 1);
        }
        while (manager is { NewAreaUnlockPopupOpen: true })
            yield return Wait.ForFrames(1);
        TavikConstant.IsOpeningWorld = false;
        yield return Reveal(area, levelNumber, inWorldSwitch: true);
    }

    /// <summary>Re-tests the buttons from a level on, one every 0.2 s, so newly opened levels appear one by one.</summary>
    public void ResetLevels(int area, int level) => StartRoutine(Reveal(area, level, inWorldSwitch: false));

    /// <summary>
    /// Starts at fromLevel in the first area and at 0 in later ones: from area 2, level 5, with the
    /// chest in area 3, it tests area 2 from button 5 on and then area 3 from button 0.
    /// </summary>
    IEnumerator Reveal(int fromArea, int fromLevel, bool inWorldSwitch)
    {
        var (chestArea, chestLevel) = (Chests.getChestAreaIndex(), Chests.getChestCurrentLevelIndex());
        var (targetArea, targetLevel) = (chestArea, chestLevel);
        // With no chest left to open, or one beyond the open areas during a switch, the buttons
        // are tested against the last chest instead.
        if (Chests.IsAllChestRewarded() || (inWorldSwitch && chestArea >= TavikConstant.MaxAreaOpen))
            (targetArea, targetLevel) = (Chests.GetLastChestAreaIndex(), Chests.GetLastChestLevelIndex());
        for (var i = fromArea; i <= chestArea && i < AreaLevelList.Count; i++)
        {
            if (inWorldSwitch && i >= TavikConstant.MaxAreaOpen)
                break;
            if (i > fromArea && targetArea == ChestDeseigner.BridgeArea && targetLevel == 0 && i < world1LevelList.Count)
            {
                ((SubLevelData)world1LevelList[i].Children[0]).CheckVisibility(targetArea, targetLevel, true);
                yield return Wait.ForSeconds(RevealStep);
            }
            var buttons = AreaLevelList[i].Children;
            for (var level = i == fromArea ? fromLevel : 0; level < buttons.Count; level++)
            {
                ((SubLevelData)buttons[level]).CheckVisibility(targetArea, targetLevel, true);
                yield return Wait.ForSeconds(RevealStep);
            }
        }
    }
}
