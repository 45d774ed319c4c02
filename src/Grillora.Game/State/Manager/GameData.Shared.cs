namespace Grillora.Game.State;

/// <summary>
/// The manager's class-wide values. They belong to the run, so each reads and writes a field of the run's
/// <see cref="Shared"/>; the property returns the field itself, so <c>GameData.IsPaused = true</c> works as usual.
/// </summary>
public sealed partial class GameData
{
    public static ref bool isDebugOn => ref Values.isDebugOn;
    public static ref bool IsDebugLogOn => ref Values.IsDebugLogOn;
    public static ref bool FacebookEnable => ref Values.FacebookEnable;
    public static ref bool GoogleEnable => ref Values.GoogleEnable;

    /// <summary>The application is paused or has no focus.</summary>
    public static ref bool IsPaused => ref Values.IsPaused;

    /// <summary>When set, a closing popup first shrinks its body to nothing.</summary>
    public static ref bool RemoveScaleDown => ref Values.RemoveScaleDown;

    /// <summary>A sign-in was started; the map refreshes once the account is linked. A cloud restore clears both.</summary>
    public static ref bool FacebookAutoGameStartEnable => ref Values.FacebookAutoGameStartEnable;
    public static ref bool GoogleAutoGameStartEnable => ref Values.GoogleAutoGameStartEnable;

    /// <summary>Whether the energy cost of the current play was taken, so that a win refunds it.</summary>
    public static ref bool IsEnergyDeductedForPlay => ref Values.IsEnergyDeductedForPlay;

    /// <summary>The area level the map shows as selected, and the same for the event map.</summary>
    public static ref int SelectionLevel => ref Values.SelectionLevel;
    public static ref int EventSelectionLevel => ref Values.EventSelectionLevel;

    /// <summary>Start-up has finished and the state may be read; never cleared.</summary>
    public static ref bool loadedGameData => ref Values.loadedGameData;

    public static ref int rateCounter => ref Values.rateCounter;
    public static ref bool rateActivated => ref Values.rateActivated;
    public static ref bool rateNever => ref Values.rateNever;

    public static ref bool PurchaseHelpShown => ref Values.PurchaseHelpShown;

    /// <summary>Per area 0 to 5: bought.</summary>
    public static bool[] IsPurchasedArea => Values.IsPurchasedArea;

    /// <summary>Seconds a scene change waits before loading the next scene.</summary>
    public static ref float OpeningTime => ref Values.OpeningTime;

    /// <summary>Seconds waited after a scene is set up before its first screen shows.</summary>
    public static ref float ClosingTime => ref Values.ClosingTime;

    /// <summary>Launches counted for the cross-promotion.</summary>
    public static ref int CrossPromoCounter => ref Values.CrossPromoCounter;

    public const string _CrossPromoCounter = "CrossPromoCounter";

    /// <summary>Achievements waiting for their popup, first in first out; not saved.</summary>
    public static List<int> AchievementIndexes => Values.AchievementIndexes;

    public static ref bool InviteGiftSend => ref Values.InviteGiftSend;

    static Shared Values => Run.Locals.Get<Shared>();

    sealed class Shared
    {
        public bool isDebugOn;
        public bool IsDebugLogOn;
        public bool FacebookEnable = true;
        public bool GoogleEnable = true;
        public bool IsPaused;
        public bool RemoveScaleDown;
        public bool FacebookAutoGameStartEnable;
        public bool GoogleAutoGameStartEnable;
        public bool IsEnergyDeductedForPlay = true;
        public int SelectionLevel;
        public int EventSelectionLevel;
        public bool loadedGameData;
        public int rateCounter;
        public bool rateActivated;
        public bool rateNever;
        public bool PurchaseHelpShown;
        public readonly bool[] IsPurchasedArea = [true, true, true, false, false, false];
        public float OpeningTime = 1.5f;
        public float ClosingTime = 0.5f;
        public int CrossPromoCounter;
        public readonly List<int> AchievementIndexes = [];
        public bool InviteGiftSend;
    }
}
