using Grillora.Engine;

namespace Grillora.Game.Chests;

// The state the reward popup shares with the map's flights, the level buttons, the automatic popups and the map
// tutorial. It reads as static, but belongs to the run.
public sealed partial class GameRewardDesigner
{
    static Shared S => Run.Current.Locals.Get<Shared>();

    /// <summary>The sub-level whose first win armed the popup and the key check; -1 when none.</summary>
    public static int areaIndex { get => S.areaIndex; set => S.areaIndex = value; }

    public static int levelIndex { get => S.levelIndex; set => S.levelIndex = value; }
    public static int subLevelIndex { get => S.subLevelIndex; set => S.subLevelIndex = value; }

    /// <summary>A request waits to be shown.</summary>
    public static bool createPopUp { get => S.createPopUp; set => S.createPopUp = value; }

    /// <summary>The popup is on screen.</summary>
    public static bool PopUpOpened { get => S.PopUpOpened; set => S.PopUpOpened = value; }

    /// <summary>Seconds left before an armed request shows.</summary>
    public static float waitTime { get => S.waitTime; set => S.waitTime = value; }

    public static int DinnerDashCustomerAreaIndex { get => S.DinnerDashCustomerAreaIndex; set => S.DinnerDashCustomerAreaIndex = value; }
    public static int DinnerDashCustomerLevelIndex { get => S.DinnerDashCustomerLevelIndex; set => S.DinnerDashCustomerLevelIndex = value; }
    public static int DinnerDashCustomerSubLevelIndex { get => S.DinnerDashCustomerSubLevelIndex; set => S.DinnerDashCustomerSubLevelIndex = value; }

    /// <summary>A won key's flight to its chest is to start / is running.</summary>
    public static bool TransitKey { get => S.TransitKey; set => S.TransitKey = value; }

    public static bool TransitingKey { get => S.TransitingKey; set => S.TransitingKey = value; }

    /// <summary>The won dinner-dash customers' flight is to start / is running.</summary>
    public static bool DinnerDashCustomerTransitKey { get => S.DinnerDashCustomerTransitKey; set => S.DinnerDashCustomerTransitKey = value; }

    public static bool DinnerDashCustomerTransitingKey { get => S.DinnerDashCustomerTransitingKey; set => S.DinnerDashCustomerTransitingKey = value; }

    /// <summary>The check of a first win without a key is to start / is running.</summary>
    public static bool CheckNonKeyTransition { get => S.CheckNonKeyTransition; set => S.CheckNonKeyTransition = value; }

    public static bool CheckingNonKeyTransition { get => S.CheckingNonKeyTransition; set => S.CheckingNonKeyTransition = value; }

    /// <summary>A flight has just ended and the automatic popups are being decided; the flights set it, the chain clears it.</summary>
    public static bool CheckingRequiredPopUp { get => S.CheckingRequiredPopUp; set => S.CheckingRequiredPopUp = value; }

    /// <summary>The progress step opened the next sub-level after a won sub-level without a key; the start popup's close clears it.</summary>
    public static bool OpenObjectiveScreen { get => S.OpenObjectiveScreen; set => S.OpenObjectiveScreen = value; }

    /// <summary>Read by the map tutorial's press gate; nothing sets it.</summary>
    public static bool OpeningDecorativePurchasePopUp { get => S.OpeningDecorativePurchasePopUp; set => S.OpeningDecorativePurchasePopUp = value; }

    /// <summary>No key, customer or first-win flight is armed or under way; map buttons and the automatic popups wait for it.</summary>
    public static bool IsAnyObjectNotTravelling()
    {
        var s = S;
        return !s.CheckNonKeyTransition && !s.CheckingNonKeyTransition && !s.TransitKey && !s.TransitingKey
            && !s.DinnerDashCustomerTransitKey && !s.DinnerDashCustomerTransitingKey;
    }

    /// <summary>The level reward position goes back to none; a level, event level or the bonus level is being loaded.</summary>
    public static void ResetValues()
    {
        var s = S;
        s.areaIndex = s.levelIndex = s.subLevelIndex = -1;
    }

    sealed class Shared
    {
        public int areaIndex = -1, levelIndex = -1, subLevelIndex = -1;
        public bool createPopUp, PopUpOpened;
        public float waitTime;
        public int DinnerDashCustomerAreaIndex = -1, DinnerDashCustomerLevelIndex = -1, DinnerDashCustomerSubLevelIndex = -1;
        public bool TransitKey, TransitingKey, DinnerDashCustomerTransitKey, DinnerDashCustomerTransitingKey;
        public bool CheckNonKeyTransition, CheckingNonKeyTransition, CheckingRequiredPopUp;
        public bool OpenObjectiveScreen, OpeningDecorativePurchasePopUp;
    }
}
