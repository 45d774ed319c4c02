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
