using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;

namespace Grillora.Game.Events;

/// <summary>What an event gift, a party-pass tier or a flying reward effect gives.</summary>
public enum EVENT_REWARD_TYPE
{
    NONE = -1,
    NO_BURN = 0,
    EXTRA_TIP = 1,
    INSTANT_COOK = 2,
    ENERGY = 3,
    PESTRY = 4,
    LOllIPOP = 5,
    EXTRA_CUSTOMER = 6,
    EXTRA_TIME = 7,
    COINS = 8,
    GEMS = 9,
    SECOND_CHANCE = 10,

    /// <summary>A window of unlimited supplies; its value is the hours the window lasts.</summary>
    INFINITE_ENERGY = 11,
    SPECIAL_CUSTOMER = 12,
}

/// <summary>One reward of a gift: its kind and amount.</summary>
public sealed record EVENT_REWARD_DATA
{
    public EVENT_REWARD_TYPE rewardType { get; init; } = EVENT_REWARD_TYPE.NONE;
    public float rewardValue { get; init; }
}

/// <summary>One upgrade step of an event station: cooking and burning in percent of the dish's times, and the cups or slots open.</summary>
public sealed record EVENT_UPGRADE_DATA
{
    public int CookingPer { get; init; } = 100;
    public int BurnPer { get; init; } = 100;
    public int Quantity { get; init; } = 1;
}

/// <summary>What the kinds of reward that event gifts and the party pass share give.</summary>
public static class RewardGrant
{
    /// <summary>
    /// Gives a reward of one of the kinds from no-burn to second chance; power-ups, boosters and supplies come
    /// whole (the value cut toward zero), coins and gems exactly, reported as coming from <paramref name="source"/>.
    /// False for the kinds each giver grants its own way.
    /// </summary>
    public static bool Grant(EVENT_REWARD_TYPE kind, double value, string source)
    {
        var state = GameData.Instance;
        var n = (int)value;
        switch (kind)
        {
            case EVENT_REWARD_TYPE.NO_BURN:
                PowerUpManager.Instance.AddPowerUpCount(POWERUP_ID.NO_BURN, n);
                return true;
            case EVENT_REWARD_TYPE.EXTRA_TIP:
                PowerUpManager.Instance.AddPowerUpCount(POWERUP_ID.TIP, n);
                return true;
            case EVENT_REWARD_TYPE.INSTANT_COOK:
                PowerUpManager.Instance.AddPowerUpCount(POWERUP_ID.INSTANT_COOK, n);
                return true;
            case EVENT_REWARD_TYPE.ENERGY:
                state.AddEnergy(n);
                return true;
            case EVENT_REWARD_TYPE.PESTRY:
                state.AddPestry(n);
                return true;
            case EVENT_REWARD_TYPE.LOllIPOP:
                state.AddLollipop(n);
                return true;
            case EVENT_REWARD_TYPE.EXTRA_CUSTOMER:
                state.AddExtraCustomers(n * ExtraCustomersPerReward);
                return true;
            case EVENT_REWARD_TYPE.EXTRA_TIME:
                state.AddExtraTime(n * ExtraSecondsPerReward);
                return true;
            case EVENT_REWARD_TYPE.COINS:
                state.AddCoins(value);
                CustomAnalytics.Instance.logSourceEvent(CustomAnalytics.Coins_Key, value, source);
                return true;
            case EVENT_REWARD_TYPE.GEMS:
                state.AddGems(value);
                CustomAnalytics.Instance.logSourceEvent(CustomAnalytics.Gems_Key, value, source);
                return true;
            case EVENT_REWARD_TYPE.SECOND_CHANCE:
                state.AddSecondChance(n);
                return true;
            default:
                return false;
        }
    }

    /// <summary>An extra-customers reward of 1 is this many customers; an extra-time reward of 1 this many seconds.</summary>
    public const int ExtraCustomersPerReward = 3;
    public const int ExtraSecondsPerReward = 30;
}
