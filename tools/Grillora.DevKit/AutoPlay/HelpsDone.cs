using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;

namespace Grillora.DevKit.AutoPlay;

/// <summary>
/// A save whose player has had every help, written as the game itself records them: each lesson's flag set, and
/// every dish a lesson teaches already among the dishes its restaurant has met. Tests about something other than
/// the helps start from here, and so does the auto-player, which plays each level as a player who has had its lesson.
/// </summary>
public static class HelpsDone
{
    public static void Mark(GameData game)
    {
        game.setGameStartHelpCompleted(true);
        game.setGameUpgrade1HelpCompleted(true);
        game.setGameUpgradePlateHelpCompleted(true);
        game.setGameUpgrade2HelpCompleted(true);
        game.setReplayHelpCompleted(true);
        game.setGameTimerHelpCompleted(true);
        game.setGameHeartHelpCompleted(true);
        game.setGameMapPestryHelpCompleted(true);
        game.setGameIngamePestryHelpCompleted(true);
        game.setGameLollipopHelpCompleted(true);
        game.setGameDustbinHelpCompleted(true);
        game.setGameMapPinicHelpHelpCompleted(true);
        game.setDailyTaskHelpCompleted(true);
        foreach (var booster in new[] { BOOSTER_PACK_ID.INSTANT_COOK, BOOSTER_PACK_ID.NOBURN, BOOSTER_PACK_ID.EXTRA_TIP })
            game.setBoosterHelpCompleted((int)booster, true);

        foreach (var (area, _, dish) in LevelRules.TaughtDishes)
            Meet(game, area, dish);
        for (var area = 0; area < LevelRules.ChainedSecondDish.Length; area++)
            Meet(game, area, LevelRules.ChainedSecondDish[area]);
    }

    static void Meet(GameData game, int area, RECEIPE_ID dish)
    {
        var used = game.gameData.areas[area].usedRecipeIds;
        if (!used.Contains(dish))
            used.Add(dish);
    }
}
