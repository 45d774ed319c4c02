namespace Grillora.Game.Online.Ads;

/// <summary>What a rewarded video pays once the player has watched it to the end; the screen that offers it picks one.</summary>
public enum RewardType
{
    None = -1,
    COINS = 0,
    GEMS = 1,
    ENERGY = 2,
    RESULT_COINS = 3,
    REWARD_SCREEN_COINS = 4,
    REWARD_CUSTOMER = 5,
    REWARD_SECOND_CHANCE = 6,
    REWARD_DRESS = 7,
    REWARD_HAIR = 8,
    REWARD_HAT = 9,
    REWARD_GOGGLE = 10,
    SHOP_GEMS = 11,
    INGAME_SHOP_GEMS = 12,
    SHOP_COINS = 13,
    INGAME_SHOP_COINS = 14,
    DECOR_UNLOCK = 15,
    EVENT_RETRY = 16,
}
