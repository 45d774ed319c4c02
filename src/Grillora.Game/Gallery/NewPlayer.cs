using Grillora.Game.State;

namespace Grillora.Game.Gallery;

/// <summary>The save every picture starts from: a new player's record, its areas and events built, marked loaded.</summary>
public static class NewPlayer
{
    /// <summary>Makes the save once per run and hands it back; a second call keeps what the first one set.</summary>
    public static GameData Save()
    {
        var game = GameData.Instance;
        if (string.IsNullOrEmpty(game.gameData.GAME_COINS))
            game.gameData.Init();
        if (game.gameData.areas.Count == 0)
            game.BuildRecords();
        GameData.loadedGameData = true;
        return game;
    }
}
