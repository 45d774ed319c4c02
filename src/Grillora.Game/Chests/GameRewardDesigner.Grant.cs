/*
 * Turns a RewardRequest into goods in GameData and PowerUpManager. GameRewardScreen's OK reaches
 * Pay through PayShowing, and shutdown reaches it through OnApplicationQuit; Pay then chooses by
 * popup type, handing a level's row to PayLevel and the kinds of a generic request to PayGeneric.
 * Both entries work on Showing, which TakeRequest fills, and clear it so that a request is paid
 * once. Pay does not save, so its caller has to call saveData afterwards.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;

namespace Grillora.Game.Chests;

// Paying a reward: once per request, then a save. Quitting pays whatever is still armed or open.
public sealed partial class GameRewardDesigner
{
    /// <summary>Where the analytics say the popup's currency came from.</summary>
    public const string GiftBoxSource = "GiftBox";

    // A generic request's customers come in threes and its time in half minutes.
    const int CustomersPerPack = 3;
    const float SecondsPerPack = 30;

    /// <summary>Pays the request the open popup shows, if it has not been paid; true when it paid.</summary>
    public bool PayShowing()
    {
        if (Showing is not { } request)
            return false;
        // Cleared before paying, because Pay runs the Paid callback and the listener: a call back
        // into PayShowing from there finds null and returns false.
        Showing = null;
        Pay(request, tellListener: true);
        GameData.Instance.saveData();
        return true;
    }

    protected override void OnApplicationQuit()
    {
        try
        {
            // Both blocks below can pay in one quit, as a newer request may be armed while a popup
            // is still open. The flag gathers them into one save and skips it when nothing was
            // owed.
            var paid = false;
            if (Showing is { } open)
            {
                Showing = null;
                Pay(open, tellListener: false);
                paid = true;
            }
            // GameRewardScreen lowers createPopUp as it starts to open and TakeRequest lowers
            // armedUnpaid, so a request already taken is not paid again here.
            if (armedUnpaid && createPopUp)
            {
                createPopUp = false;
                Pay(TakeRequest(), tellListener: false);
                // TakeRequest has just put this request into Showing, so it is cleared once paid.
                Showing = null;
                paid = true;
            }
            if (paid)
                GameData.Instance.saveData();
        }
        catch (Exception e)
        {
            Shell.LogOutput.Error("GameRewardDesigner.OnApplicationQuit: ", e);
        }
    }

    static void Pay(RewardRequest request, bool tellListener)
    {
        var data = GameData.Instance;
        switch (request.PopUpType)
        {
            case REWARD_POPUP_TYPE.LEVEL:
                // Level is set here, since TakeRequest looks the row up for this popup type alone.
                PayLevel(request.Level!, data);
                break;
            case REWARD_POPUP_TYPE.Generic:
                // Each entry pays its kind's full amount: COINS listed twice with Coins = 50 pays
                // 100.
                foreach (var kind in request.Kinds)
                    PayGeneric(kind, request, data);
                request.Paid?.Invoke();
                // The pattern also rejects a null listener. On quitting, Paid above still runs,
                // but no map node is woken or told.
                if (tellListener && request.Listener is { IsDestroyed: false } listener)
                {
                    if (request.GotoWorld && !listener.ActiveSelf)
                        listener.SetActive(true);
                    (listener as Map.SubLevelData)?.OnRewardComplete(request.GotoWorld);
                }
                break;
            case REWARD_POPUP_TYPE.COINS:
                AddCoins(data, request.GiftValue);
                break;
            case REWARD_POPUP_TYPE.GEMS:
                AddGems(data, request.GiftValue);
                break;
            case REWARD_POPUP_TYPE.ENERGY:
                // One unit whatever GiftValue holds; the popup shows no number for this type.
                data.AddEnergy(1);
                break;
        }
    }

    static void PayLevel(REWARD_DATA row, GameData data)
    {
        foreach (var kind in row.LevelRewardType)
        {
            switch (kind)
            {
                case GAME_REWARD_TYPE.BOOSTER:
                    PowerUpManager.Instance.AddPowerUpCount(row.BoosterId, 1);
                    break;
                case GAME_REWARD_TYPE.COINS:
                    AddCoins(data, row.CoinRewardValue);
                    break;
                case GAME_REWARD_TYPE.GEMS:
                    AddGems(data, row.GemRewardValue);
                    break;
                case GAME_REWARD_TYPE.ENERGY:
                    data.AddEnergy(1);
                    break;
            }
        }
    }

    static void PayGeneric(GAME_REWARD_TYPE kind, RewardRequest request, GameData data)
    {
        switch (kind)
        {
            case GAME_REWARD_TYPE.BOOSTER:
                PowerUpManager.Instance.AddPowerUpCount(request.BoosterId, request.BoosterCount);
                break;
            case GAME_REWARD_TYPE.COINS:
                AddCoins(data, request.Coins);
                break;
            case GAME_REWARD_TYPE.GEMS:
                AddGems(data, request.Gems);
                break;
            case GAME_REWARD_TYPE.ENERGY:
                data.AddEnergy(request.Energy);
                break;
            case GAME_REWARD_TYPE.LOllIPOP:
                data.AddLollipop(request.Lollipops);
                break;
            case GAME_REWARD_TYPE.CUSTOMER:
                // The request counts packs: Customers = 2 adds 2 * 3 = 6.
                data.AddExtraCustomers(request.Customers * CustomersPerPack);
                break;
            case GAME_REWARD_TYPE.TIME:
                // Packs again: Time = 2 adds 2 * 30 = 60 seconds.
                data.AddExtraTime(request.Time * SecondsPerPack);
                break;
        }
    }

    static void AddCoins(GameData data, int amount)
    {
        data.AddCoins(amount);
        CustomAnalytics.Instance.logSourceEvent(CustomAnalytics.Coins_Key, amount, GiftBoxSource);
    }

    static void AddGems(GameData data, int amount)
    {
        data.AddGems(amount);
        CustomAnalytics.Instance.logSourceEvent(CustomAnalytics.Gems_Key, amount, GiftBoxSource);
    }
}
