/*
 * Starts the flights owed to the level just played. Tick calls StartFlights on the button at the
 * reward position once no reward popup is pending or open, and the static flags of
 * GameRewardDesigner then choose at most one of three routines. Each routine checks the reward
 * sub-level, lowers its own request flag and waits before going on. The key's flight is handed to
 * GameManager, the customers' flight is animated here and credited on landing, and the non-key
 * check only waits. The last two finish by asking the hub for its required popups, provided
 * nothing is still travelling.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Shell;
using Grillora.Game.State;

namespace Grillora.Game.Map;

// After a level: the won key flies from its button to the chest, or the won dinner-dash customers to their counter,
// and only then do the automatic popups of the map start.
public sealed partial class SubLevelData
{
    const float FlightDelay = 0.5f;

    bool IsRewardPosition => GameRewardDesigner.areaIndex == area && GameRewardDesigner.levelIndex == levelNumber;

    void StartFlights()
    {
        // The flag is tested before the position, so a raised TransitKey holds back the customers
        // and the non-key check even when this button is not at the reward position.
        if (GameRewardDesigner.TransitKey)
        {
            if (IsRewardPosition)
                StartRoutine(KeyCheck());
        }
        else if (GameRewardDesigner.DinnerDashCustomerTransitKey && !GameRewardDesigner.TransitingKey)
        {
            if (IsRewardPosition)
                StartRoutine(CustomerCheck());
        }
        // The first win's reward arms both non-key flags together, so the check waits only for the other flights.
        else if (GameRewardDesigner.CheckNonKeyTransition && !GameRewardDesigner.TransitingKey && !GameRewardDesigner.DinnerDashCustomerTransitingKey
            && IsRewardPosition)
        {
            StartRoutine(NonKeyCheck());
        }
    }

    bool IsRewardSubLevelOpen(out int sub)
    {
        sub = GameRewardDesigner.subLevelIndex;
        // A negative index means there is no reward sub-level, so it must not reach the status
        // lookup.
        if (sub < 0)
            return false;
        // Either status is enough: a LOCKED sub-level still passes when its level is
        // GOING_TO_UNLOCK.
        return State.GetSubLevelStatus(area, levelNumber, sub) != LEVEL_STATUS.LOCKED || State.GetLevelStatus(area, levelNumber) != LEVEL_STATUS.LOCKED;
    }

    IEnumerator KeyCheck()
    {
        // Leaving here keeps TransitKey raised, so a later step asks again.
        if (!IsRewardSubLevelOpen(out var sub) || State.GetSubLevelStarCount(area, levelNumber, sub) == 0 || !Levels.IsKeyPresent(area, levelNumber, sub))
            yield break;
        GameRewardDesigner.TransitKey = false;
        LevelManager.instance?.ShowChestLevel(false, -1);
        yield return Wait.ForSeconds(FlightDelay);
        var (chestArea, chestLevel) = (Chests.getChestAreaIndex(), Chests.getChestCurrentLevelIndex());
        // With no level list the key's target falls back to this button's own place.
        var target = LevelManager.instance?.getChestPosition(World, chestArea, chestLevel) ?? getActualPosition();
        GameManager.Instance?.StartRoutine(GameManager.Instance.TransitKey(true, getActualPosition(), target, World, chestArea, chestLevel));
    }

    IEnumerator NonKeyCheck()
    {
        if (!IsRewardSubLevelOpen(out var sub) || State.GetSubLevelStarCount(area, levelNumber, sub) == 0)
            yield break;
        GameRewardDesigner.CheckNonKeyTransition = false;
        GameRewardDesigner.CheckingRequiredPopUp = true;
        GameRewardDesigner.CheckingNonKeyTransition = true;
        yield return Wait.ForSeconds(FlightDelay);
        // Raised only for the length of the wait, and down again before the travelling check
        // below.
        GameRewardDesigner.CheckingNonKeyTransition = false;
        if (GameRewardDesigner.IsAnyObjectNotTravelling() && GameManager.Instance is { } hub)
            hub.StartRoutine(hub.OpenRequiredPopUp());
    }

    IEnumerator CustomerCheck()
    {
        if (!IsRewardSubLevelOpen(out _))
            yield break;
        GameRewardDesigner.DinnerDashCustomerTransitKey = false;
        // Stays raised through CustomerFlight, which lowers it at the end; until then StartFlights
        // withholds the non-key check.
        GameRewardDesigner.DinnerDashCustomerTransitingKey = true;
        LevelManager.instance?.ShowCurrentLevel(false);
        yield return Wait.ForSeconds(FlightDelay);
        StartRoutine(CustomerFlight());
    }

    IEnumerator CustomerFlight()
    {
        var list = LevelManager.instance;
        if (list is null)
            yield break;
        var icon = list.CustomerKeyTransform;
        var start = WorldPosition;
        var target = list.CustomerKeyIcon.WorldPosition;
        icon.WorldPosition = start;
        icon.SetActive(true);
        list.CustomerValueText.Text = "+" + Constant.TransitDinnerDashCustomerCount.ToString(CultureInfo.InvariantCulture);
        icon.Scale = new Vector2(0.3f);
        yield return Wait.ForFrames(1);
        Hub.GameManager.PlaySound(SoundId.KEY_UNLOCK_SOUND);
        // The waits repeat the tween lengths, 0.4 s to grow and 1 s to jump and shrink, so change
        // them together.
        icon.ScaleTo(0.8f, 0.4f);
        yield return Wait.ForSeconds(0.4f);
        icon.ScaleTo(0.4f, 1f);
        // The target is a world position, while the jump is given a point in the icon's parent's
        // space.
        icon.JumpTo(icon.Parent is { } parent ? parent.ToLocal(target) : target, 60f, 1f);
        yield return Wait.ForSeconds(1f);
        icon.SetActive(false);
        // Kept in a local because the shared count is zeroed before the analytics call: with 3
        // customers, 3 are added, the count and its saved copy become 0, and 3 is still reported.
        var count = Constant.TransitDinnerDashCustomerCount;
        State.AddDinnerDashCustomer(count);
        Constant.TransitDinnerDashCustomerCount = 0;
        GameData.Prefs.SetString("TransitDinnerDashCustomerCount", "0");
        GameRewardDesigner.CheckingRequiredPopUp = true;
        yield return Wait.ForFrames(1);
        yield return Wait.ForSeconds(FlightDelay);
        GameRewardDesigner.DinnerDashCustomerTransitingKey = false;
        if (GameRewardDesigner.IsAnyObjectNotTravelling() && GameManager.Instance is { } hub)
            hub.StartRoutine(hub.OpenRequiredPopUp());
        // Comes last and only logs a failure, so the customers are already credited and the popups
        // already requested if it throws.
        try
        {
            StateSeams.Current.CustomAnalytics_logAddDinnerDashCustomerEvent(count);
        }
        catch (Exception e)
        {
            Log.Line("map: the dinner-dash analytics call failed: " + e);
        }
    }
}
