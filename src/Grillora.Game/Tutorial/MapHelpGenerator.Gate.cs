using Grillora.Game.Chests;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Map;
using H = Grillora.Game.Tutorial.MAP_HELP_ID;
using P = Grillora.Game.Tutorial.MAP_HELP_POSTION_ID;

namespace Grillora.Game.Tutorial;

// The hub's press gate: true refuses the press. While a help runs only the press its step teaches passes.
public sealed partial class MapHelpGenerator
{
    /// <summary>The gate as the hub's buttons ask it; away from the hub (in a level) every press passes.</summary>
    public static bool IsInValidPressAnywhere(P position, int item) => Instance?.IsInValidPress(position, (UPGRADE_ITEM)item) ?? false;

    /// <summary>Whether a hub help shows; none does away from the hub.</summary>
    public static bool IsShowingHelpAnywhere => Instance?.IsShowingHelp ?? false;

    /// <summary>A press on a hub button that names what it is.</summary>
    public bool IsInValidPress(P position, UPGRADE_ITEM item)
    {
        if (isShowingHelp)
            return !PassesStep(position, item);
        if (IsDownloading())
            return true;
        var rewardPopupUp = GameRewardDesigner.createPopUp || GameRewardDesigner.PopUpOpened
            || GameRewardDesigner.OpeningDecorativePurchasePopUp || OtherRewardPopupUp();
        return !rewardPopupUp && GameRewardDesigner.TransitingKey;
    }

    // Whether the press is the one the step waits for; if so the step is passed (and the player sent on).
    bool PassesStep(P position, UPGRADE_ITEM item)
    {
        var step = GetStepID();
        if (step != position)
            return false;
        var area = LevelDesigner.Instance.AreaIndex;
        switch (position)
        {
            // The area shown, not the last card pressed: a refused press on another area's card must not lock Play.
            case P.HELP_POS_PLAY when helpId is H.HELP_GAME_START or H.HELP_GAME_REPLAY && area == 0:
                Walk();
                return true;
            case P.HELP_POS_LEVEL when helpId == H.HELP_GAME_CHEST_REWARD && area == 0:
                Walk();
                LevelManager.instance?.StartScroll();
                return true;
            case P.HELP_POS_UPGRADE when helpId is H.HELP_GAME_UPGRADE or H.HELP_GAME_UPGRADE_PLATE:
                Walk();
                return true;
            case P.HELP_POS_MACHINE_ITEM when stepCount == 1 && UpgradeItemOfHelp() == item:
                IncrementStep();
                return true;
            case P.HELP_POS_UPGRADE_BUTTON when UpgradeItemOfHelp() == item && item != UPGRADE_ITEM.NONE:
                Walk();
                return true;
            case P.HELP_POS_NO_BURN when helpId == H.HELP_GAME_NO_BURN:
            case P.HELP_POS_EXTRA_TIP when helpId == H.HELP_GAME_EXTRA_TIP:
            case P.HELP_POS_INSTANT_COOK when helpId == H.HELP_GAME_INSTANT_COOK:
            case P.HELP_POS_LEVEL_REPLAY when helpId == H.HELP_GAME_REPLAY && area == 0:
            case P.HELP_POS_PESTRY when helpId == H.HELP_GAME_PESTRY && area >= 1:
            case P.HELP_POS_PICNIC_EVENT_BUTTON when helpId == H.HELP_GAME_PICNIC && area >= 2:
                Walk();
                return true;
            case P.HELP_POS_PESTRY_COLLECT when helpId == H.HELP_GAME_PESTRY && area >= 1:
                IncrementStep();
                return true;
            default:
                return false;
        }
    }

    UPGRADE_ITEM UpgradeItemOfHelp() => helpId switch
    {
        H.HELP_GAME_UPGRADE => UPGRADE_ITEM.A_OMLET_FRYER,
        H.HELP_GAME_UPGRADE_PLATE => UPGRADE_ITEM.A_WORKBOARD,
        _ => UPGRADE_ITEM.NONE,
    };

    void Walk()
    {
        IsWalking = true;
        IncrementStep();
    }

    /// <summary>The steps a press can pass, for the table check.</summary>
    public static bool PressCanPass(H help, P step, int stepIndex) => (step, help) switch
    {
        (P.HELP_POS_PLAY, H.HELP_GAME_START or H.HELP_GAME_REPLAY) => true,
        (P.HELP_POS_LEVEL, H.HELP_GAME_CHEST_REWARD) => true,
        (P.HELP_POS_UPGRADE, H.HELP_GAME_UPGRADE or H.HELP_GAME_UPGRADE_PLATE) => true,
        (P.HELP_POS_MACHINE_ITEM, H.HELP_GAME_UPGRADE or H.HELP_GAME_UPGRADE_PLATE) => stepIndex == 1,
        (P.HELP_POS_UPGRADE_BUTTON, H.HELP_GAME_UPGRADE or H.HELP_GAME_UPGRADE_PLATE) => true,
        (P.HELP_POS_NO_BURN, H.HELP_GAME_NO_BURN) => true,
        (P.HELP_POS_EXTRA_TIP, H.HELP_GAME_EXTRA_TIP) => true,
        (P.HELP_POS_INSTANT_COOK, H.HELP_GAME_INSTANT_COOK) => true,
        (P.HELP_POS_LEVEL_REPLAY, H.HELP_GAME_REPLAY) => true,
        (P.HELP_POS_PESTRY or P.HELP_POS_PESTRY_COLLECT, H.HELP_GAME_PESTRY) => true,
        (P.HELP_POS_PICNIC_EVENT_BUTTON, H.HELP_GAME_PICNIC) => true,
        (P.HELP_POS_MACHINE_ITEM_INFO, _) => true,
        _ => false,
    };

    /// <summary>Area content is downloading; the hub wiring sets it.</summary>
    public Func<bool> IsDownloading { get; set; } = () => false;

    /// <summary>The wheel's or the event's reward popup is being prepared or is open; the hub wiring sets it.</summary>
    public Func<bool> OtherRewardPopupUp { get; set; } = () => false;
}
