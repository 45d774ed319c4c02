namespace Grillora.Game.Chests;

/// <summary>The kinds of reward a gift box, a chest or the wheel's prize popup can hold.</summary>
public enum GAME_REWARD_TYPE
{
    NONE = -1,
    AVATAR = 0,
    BOOSTER = 1,
    COINS = 2,
    GEMS = 3,
    ENERGY = 4,
    LOllIPOP = 5,
    CUSTOMER = 6,
    TIME = 7,
}

/// <summary>The forms of request the shared reward popup takes.</summary>
public enum REWARD_POPUP_TYPE
{
    NONE = -1,
    LEVEL = 0,
    COINS = 1,
    GEMS = 2,
    ENERGY = 3,
    Decorative = 4,
    Generic = 5,
}

/// <summary>What the shared reward popup's box looks like.</summary>
public enum REWARD_BOX_TYPE
{
    NONE = -1,
    GIFT_BOX_TYPE = 0,
    CHEST_TYPE = 1,
}
