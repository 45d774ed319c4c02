namespace Grillora.Game.Hub;

/// <summary>The map helps the hub starts, by the ids the map tutorial knows them by.</summary>
public enum MAP_HELP_ID
{
    HELP_GAME_CHEST_REWARD = 1,
    HELP_GAME_UPGRADE = 2,
    HELP_GAME_UPGRADE_FOOD = 3,
    HELP_GAME_REPLAY = 7,
    HELP_GAME_PESTRY = 8,
    HELP_GAME_PICNIC = 9,
    HELP_GAME_UPGRADE_PLATE = 10,
}
