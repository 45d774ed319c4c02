using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Chests;

/// <summary>
/// The shared reward popup's requests: one pending request (a level's first win, a gift, a chest), the wait before
/// it shows, and its hand-over to the hub's reward panel. Each request replaces the one before; none queues.
/// </summary>
public sealed partial class GameRewardDesigner : Singleton<GameRewardDesigner>
{
    // The waits before each kind of popup shows.
    public const float LevelPopUpWait = 0.5f;
    public const float ChestPopUpWait = 0.1f;

    public REWARD_POPUP_TYPE popUpType = REWARD_POPUP_TYPE.NONE;
    public REWARD_BOX_TYPE boxType = REWARD_BOX_TYPE.NONE;
    public string popUpText = "";
    public int giftValue = -1;

    // A generic request: the requester fills these before it asks.
    public List<GAME_REWARD_TYPE> GenericRewardsList = [];
    public int GenericCoinRewardValue;
    public int GenericGemRewardValue;
    public POWERUP_ID GenericBoosterId = POWERUP_ID.None;
    public int GenericBoosterCount;
    public int genericEnergyCount;
    public int genericLollipopCount;
    public int genericCustomerCount;
    public int genericTimeCount;

    /// <summary>The level button to tell after a chest's reward.</summary>
    public Node? subLevelListner;

    /// <summary>After a chest's reward, switch to the chest's world.</summary>
    public bool GotoWorld;

    /// <summary>Told when the next generic request is paid; set after <see cref="CreateGenericPopUp"/>.</summary>
    public Action? GenericPaid;

    /// <summary>The request shown by the open popup and not yet paid; what OK pays, once.</summary>
    public RewardRequest? Showing { get; private set; }

    // An armed request that no popup has taken yet; quitting pays it.
    bool armedUnpaid;

    static ChestSeams Seams => ChestSeams.Current;

    /// <summary>A sub-level's first win: the gift box with its row of the level reward table, and the key check.</summary>
    public void CreateLevelPopUp(int AreaIndex, int LevelIndex, int SubLevelIndex, bool transitKey)
    {
        popUpType = REWARD_POPUP_TYPE.LEVEL;
        boxType = REWARD_BOX_TYPE.GIFT_BOX_TYPE;
        popUpText = "";
        areaIndex = AreaIndex;
        levelIndex = LevelIndex;
        subLevelIndex = SubLevelIndex;
        if (LevelRewardList().Count > 0)
            Arm(LevelPopUpWait);
        TransitKey = TransitingKey = transitKey;
        var nonKey = !DinnerDashCustomerTransitKey && !TransitKey;
        CheckNonKeyTransition = CheckingNonKeyTransition = nonKey;
    }

    /// <summary>The dinner-dash customers served in the level fly from this sub-level to their counter.</summary>
    public void CreateCustomerTransfer(int AreaIndex, int LevelIndex, int SubLevelIndex, bool transitKey)
    {
        DinnerDashCustomerAreaIndex = AreaIndex;
        DinnerDashCustomerLevelIndex = LevelIndex;
        DinnerDashCustomerSubLevelIndex = SubLevelIndex;
        DinnerDashCustomerTransitKey = DinnerDashCustomerTransitingKey = transitKey;
    }

    /// <summary>A gift box of the kinds in <see cref="GenericRewardsList"/>; nothing when the list is empty.</summary>
    public void CreateGenericPopUp(float wait, string text)
    {
        popUpType = REWARD_POPUP_TYPE.Generic;
        boxType = REWARD_BOX_TYPE.GIFT_BOX_TYPE;
        if (GenericRewardsList.Count > 0)
        {
            Arm(wait);
            popUpText = text;
        }
        subLevelListner = null;
        GotoWorld = false;
        GenericPaid = null;
    }

    /// <summary>A map chest's reward, with the chest's level button to tell once it is paid.</summary>
    public void CreateChestPopUp(float wait, string text, Node? listner, bool value)
    {
        popUpType = REWARD_POPUP_TYPE.Generic;
        boxType = REWARD_BOX_TYPE.CHEST_TYPE;
        popUpText = "";
        if (GenericRewardsList.Count > 0)
        {
            Arm(wait);
            popUpText = text;
        }
        subLevelListner = listner;
        GotoWorld = value;
        GenericPaid = null;
    }

    /// <summary>A single-kind request (coins, gems, supplies) of <paramref name="Value"/>, armed whatever it holds.</summary>
    public void CreatePopUp(REWARD_BOX_TYPE box, REWARD_POPUP_TYPE type, int Value, float wait, string text)
    {
        boxType = box;
        popUpType = type;
        giftValue = Value;
        popUpText = text;
        Arm(wait);
    }

    void Arm(float wait)
    {
        createPopUp = true;
        waitTime = wait;
        armedUnpaid = true;
    }

    /// <summary>The kinds of the level reward position's row.</summary>
    public List<GAME_REWARD_TYPE> LevelRewardList() => GetLevelInfo().LevelRewardType;

    /// <summary>The row of the level reward position; a position without a row raises an out-of-range error.</summary>
    public REWARD_DATA GetLevelInfo() => RewardTables.Current.RewardOf(areaIndex, levelIndex, subLevelIndex);

    /// <summary>False on the logo and in every level-scene state: a request made there waits for the hub.</summary>
    public static bool IsCreatePopUpAllowed() => Constant.currentState switch
    {
        ScreenState.LOGO_STATE or ScreenState.START_SCREEN or ScreenState.GAMEPLAY or ScreenState.OBJECTIVE_SCREEN
            or ScreenState.PAUSE_SCREEN or ScreenState.RESULT_SCREEN or ScreenState.SO_CLOSE_SCREEN
            or ScreenState.SECOND_CHANCE_SCREEN or ScreenState.RATE_US_SCREEN or ScreenState.LEAVE_LEVEL_POPUP_SCREEN
            or ScreenState.RECBOOK_SCREEN => false,
        _ => true,
    };

    /// <summary>A map help is about to show or shows; the popup holds back meanwhile.</summary>
    public static bool IsMapHelpInTheWay => Seams.MapHelpGenerator_IsGoingToShowHelp() || Seams.MapHelpGenerator_isShowingHelp();

    /// <summary>The wheel's or the event's reward popup is open; the three exclude each other.</summary>
    static bool OtherRewardPopUpOpen => Seams.SpinRewardDesigner_PopUpOpened() || Seams.EventRewardDesigner_PopUpOpened();

    // Counts an armed request down, then shows the hub's reward panel; the panel opens the popup itself.
    protected override void Update(float dt)
    {
        if (!createPopUp || PopUpOpened || OtherRewardPopUpOpen || !IsCreatePopUpAllowed())
            return;
        if (waitTime > 0)
        {
            waitTime -= dt;
            return;
        }
        waitTime = 0;
        if (GameManager.Instance is not { } hub || IsMapHelpInTheWay)
            return;
        var panel = hub.GameRewardPanel;
        if (!panel.ActiveSelf)
            hub.Show(panel);
    }

    /// <summary>Takes a copy of the armed request as the one the opening popup shows and pays.</summary>
    public RewardRequest TakeRequest()
    {
        armedUnpaid = false;
        var level = popUpType == REWARD_POPUP_TYPE.LEVEL ? GetLevelInfo() : null;
        Showing = new RewardRequest
        {
            PopUpType = popUpType,
            BoxType = boxType,
            PopUpText = popUpText,
            GiftValue = giftValue,
            Level = level,
            Kinds = popUpType == REWARD_POPUP_TYPE.LEVEL ? [.. level!.LevelRewardType] : [.. GenericRewardsList],
            Coins = GenericCoinRewardValue,
            Gems = GenericGemRewardValue,
            BoosterId = GenericBoosterId,
            BoosterCount = GenericBoosterCount,
            Energy = genericEnergyCount,
            Lollipops = genericLollipopCount,
            Customers = genericCustomerCount,
            Time = genericTimeCount,
            Listener = subLevelListner,
            GotoWorld = GotoWorld,
            Paid = GenericPaid,
        };
        GenericPaid = null;
        return Showing;
    }
}
