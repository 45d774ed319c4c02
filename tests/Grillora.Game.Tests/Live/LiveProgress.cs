using Grillora.Game.Level;
using Grillora.Game.State;

namespace Grillora.Game.Tests.Live;

/// <summary>Sets a player's progress by hand: every level of the areas before, and some of one area, won with all stars.</summary>
static class LiveProgress
{
    /// <summary>Wins every sub-level of areas before <paramref name="area"/> and its first <paramref name="levels"/> levels, and opens the next one.</summary>
    public static void WinThrough(int area, int levels)
    {
        var state = GameData.Instance;
        Grillora.DevKit.AutoPlay.HelpsDone.Mark(state);
        for (var a = 0; a <= area; a++)
        {
            var record = state.gameData.areas[a];
            var won = a < area ? state.maxLevels[a] : levels;
            for (var l = 0; l < won; l++)
                Win(record.levelInfo[l]);
            if (won < state.maxLevels[a])
            {
                record.levelInfo[won].levelStatus = LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
                record.levelInfo[won].subLevelInfo[0].subLevelStatus = LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
            }
            record.unlockedLevel = Math.Min(won + 1, state.maxLevels[a]);
        }
        state.saveData();
    }

    /// <summary>A player who has had every help and won the first levels of the diner.</summary>
    public static void PlayedBefore() => WinThrough(0, 3);

    static void Win(LEVEL_INFO level)
    {
        level.levelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
        foreach (var sub in level.subLevelInfo)
        {
            sub.subLevelStatus = LEVEL_STATUS.UNLOCKED_PLAYED;
            sub.starValue = 1;
        }
    }
}
