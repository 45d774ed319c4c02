/*
 * Part of the run-wide state that game code reaches as Constant, holding plain switches that other
 * code sets and tests. The navigation flags can be used under two names, a field and a forwarding
 * property, which share one stored value. Reset clears none of the flags here, so they carry over
 * from one level to the next until something assigns them.
 */
namespace Grillora.Game.State;

/// <summary>Navigation flags, read by the hub after a scene change, and the sale and offer window flags.</summary>
public sealed partial class RunState
{
    /// <summary>
    /// These fields are the real storage and start false with a new RunState. Clearing one after
    /// use is up to the code that handles it.
    /// </summary>
    public bool OnHomePressed;
    public bool OnEventPauseExitPressed;
    public bool FromIngame;
    public bool FromBonusIngame;
    public bool FromIngameEvent;
    public bool FromLogo;
    public bool FromLivingRoom;
    public bool FromLivingRoomOpenLevel;
    public bool OnResultNextPressed;
    public bool OnResultRetryPressed;
    public bool OnResultClosePressed;
    public bool OnResultEventClosePressed;
    public bool OnResultEventContinuePressed;
    public bool OnPauseReplayPressed;
    public bool OnEventPauseReplayPressed;
    /// <summary>
    /// This and PlayingDailyTaskLevel have no second name below; despite its CameFrom prefix, this
    /// one is itself the stored value.
    /// </summary>
    public bool CameFromDailyTaskScreen;
    public bool PlayingDailyTaskLevel;

    /// <summary>
    /// The properties from here on only forward to the fields above: setting CameFromInGame to true
    /// makes FromIngame true at once, and clearing either clears both.
    /// </summary>
    public bool HomePressed { get => OnHomePressed; set => OnHomePressed = value; }
    public bool EventPauseExitPressed { get => OnEventPauseExitPressed; set => OnEventPauseExitPressed = value; }
    public bool CameFromInGame { get => FromIngame; set => FromIngame = value; }
    public bool CameFromBonusInGame { get => FromBonusIngame; set => FromBonusIngame = value; }
    public bool CameFromInGameEvent { get => FromIngameEvent; set => FromIngameEvent = value; }
    public bool CameFromLogoScreen { get => FromLogo; set => FromLogo = value; }
    public bool CameFromLivingRoom { get => FromLivingRoom; set => FromLivingRoom = value; }
    public bool CameFromLivingRoomOpenLevel { get => FromLivingRoomOpenLevel; set => FromLivingRoomOpenLevel = value; }
    public bool ResultNextPressed { get => OnResultNextPressed; set => OnResultNextPressed = value; }
    public bool ResultRetryPressed { get => OnResultRetryPressed; set => OnResultRetryPressed = value; }
    public bool ResultClosePressed { get => OnResultClosePressed; set => OnResultClosePressed = value; }
    public bool ResultEventClosePressed { get => OnResultEventClosePressed; set => OnResultEventClosePressed = value; }
    public bool ResultEventContinuePressed { get => OnResultEventContinuePressed; set => OnResultEventContinuePressed = value; }
    public bool PauseReplayPressed { get => OnPauseReplayPressed; set => OnPauseReplayPressed = value; }
    public bool EventPauseReplayPressed { get => OnEventPauseReplayPressed; set => OnEventPauseReplayPressed = value; }

    // Each is mirrored in the settings store under its own name; its countdown runs only while it is set.
    public int SalePackID = -1;
    /// <summary>
    /// Assigning one of these fields only changes memory; the code that assigns it must also update
    /// the mirrored setting.
    /// </summary>
    public bool IS_SHOWN_WELCOME_PACK;
    public bool IS_WelCOME_PACK_OPENED;
    public bool IS_SHOWN_ALL_STARTER_PACK;
    public bool IS_STARTER_PACK_OPENED;
    public bool IS_AVATAR_PACK_OPENED;
    public bool IS_LIMITED_OFFER_PACK_OPENED;
    public bool IS_MEGA_OFFER_PACK_OPENED;
    public bool IS_WAIT_TIME_FOR_OFFER_PACK_START;
    public bool IS_LIMITED_OFFER_PACK_PURCHASED;
    public bool IS_MEGA_OFFER_PACK_PURCHASED;
    /// <summary>
    /// Each length has its own flag, so setting one leaves the other five unchanged.
    /// </summary>
    public bool IS_UNLIMITED_SUPPLY_1H_OPEN;
    public bool IS_UNLIMITED_SUPPLY_2H_OPEN;
    public bool IS_UNLIMITED_SUPPLY_3H_OPEN;
    public bool IS_UNLIMITED_SUPPLY_4H_OPEN;
    public bool IS_UNLIMITED_SUPPLY_5H_OPEN;
    public bool IS_UNLIMITED_SUPPLY_6H_OPEN;
    /// <summary>
    /// AddLevelDinnerDashCustomer counts customers only while this is true; calls made while it is
    /// false are dropped, not kept for later.
    /// </summary>
    public bool IS_DINNERDASH_EVENT_OPEN;

    public bool CameraSizeChanged;
}
