using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Live.Wheel;

/// <summary>
/// Holds the wheel's prize between the stop and the player's OK, and shows the prize popup once the map is free:
/// it waits while the shared or the event reward popup is pending or open, in the level's states, and for a map help.
/// </summary>
public sealed class SpinRewardDesigner : Singleton<SpinRewardDesigner>
{
    public const float PopUpWait = 0.1f;

    public List<GAME_REWARD_TYPE> GenericRewardsList = [];
    public int GenericCoinRewardValue;
    public int GenericGemRewardValue;
    public POWERUP_ID GenericBoosterId = POWERUP_ID.None;
    public int GenericBoosterCount;
    public int genericLollipopCount;
    public int genericEnergyCount;
    public int genericCustomerCount;
    public int genericTimeCount;
    public FortuneWheel? fortuneListner;
    public bool Ispremium;

    /// <summary>The event restaurant's reward popup is pending or open; its own designer answers once it exists.</summary>
    public static Func<bool> EventRewardPopUpBusy { get; set; } = () => false;

    /// <summary>A prize waits for its popup.</summary>
    public static bool createPopUp { get => S.createPopUp; set => S.createPopUp = value; }

    /// <summary>The prize popup is open.</summary>
    public static bool PopUpOpened { get => S.PopUpOpened; set => S.PopUpOpened = value; }

    public static float waitTime { get => S.waitTime; set => S.waitTime = value; }

    /// <summary>A prize is pending or on screen: the other reward popups wait, and so does the wheel's Spin.</summary>
    public static bool PendingOrOpen => createPopUp || PopUpOpened;

    static Flags S => Run.Current.Locals.Get<Flags>();

    public List<GAME_REWARD_TYPE> GenericRewardList => GenericRewardsList;
    public int GenericCoins => GenericCoinRewardValue;
    public int GenericGems => GenericGemRewardValue;
    public POWERUP_ID GenericBoostersId => GenericBoosterId;
    public int GenericBoostesrCount => GenericBoosterCount;
    public int GenericEnergyCount => genericEnergyCount;
    public int GenericCustomerCount => genericCustomerCount;
    public int GenericTimeCount => genericTimeCount;
    public int GenericLollipopCount => genericLollipopCount;

    public void SetGenericCoins(int coins) => GenericCoinRewardValue = coins;
    public void SetGenericGems(int gems) => GenericGemRewardValue = gems;

    public void SetGenericBoostersId(POWERUP_ID id, int count)
    {
        GenericBoosterId = id;
        GenericBoosterCount = count;
    }

    /// <summary>Arms the prize in the list for its popup, after a short wait.</summary>
    public void CreateFortunePopUp(float wait, FortuneWheel listener, bool premium)
    {
        if (GenericRewardsList.Count > 0)
        {
            createPopUp = true;
            waitTime = wait;
        }
        fortuneListner = listener;
        Ispremium = premium;
    }

    /// <summary>The prize was paid: the wheel uses up its spin.</summary>
    public void OncloseGenricPopUp() => fortuneListner?.AfterReceivingReward(Ispremium);

    /// <summary>False in the logo's state and in a level's; true on the map and its screens.</summary>
    public static bool IsCreatePopUpAllowed() => GameRewardDesigner.IsCreatePopUpAllowed();

    static bool OtherRewardPopUpBusy => GameRewardDesigner.createPopUp || GameRewardDesigner.PopUpOpened || EventRewardPopUpBusy();

    protected override void Update(float dt)
    {
        if (!createPopUp || PopUpOpened || OtherRewardPopUpBusy || !IsCreatePopUpAllowed())
            return;
        if (waitTime > 0)
        {
            waitTime -= dt;
            return;
        }
        waitTime = 0;
        if (GameManager.Instance is not { } hub || GameRewardDesigner.IsMapHelpInTheWay)
            return;
        var panel = hub.SpinRewardPanel;
        if (!panel.ActiveSelf)
            hub.Show(panel);
    }

    sealed class Flags
    {
        public bool createPopUp;
        public bool PopUpOpened;
        public float waitTime;
    }
}
