using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Level;

/// <summary>
/// The player's state for a table test, set by hand on the real state manager of the test's run. It starts blank
/// (every level locked, nothing open, no stars); what is set before the run exists is applied when it starts.
/// </summary>
sealed class PlayerSetup
{
    readonly List<Action<GameData>> pending = [];
    GameData? state;

    public PlayerSetup()
    {
        UnlockedLevels = new((area, count) => Do(s => s.gameData.areas[area].unlockedLevel = count));
        CurrentSubLevels = new((at, subLevel) => Do(s => s.gameData.areas[at.Area].levelInfo[at.Level].userCurrentSubLevel = subLevel));
        IngredientLevels = new((ingredient, level) => Do(s => SetUpgradeLevel(s, ingredient, level)));
        MachineLevels = new((machine, level) => Do(s => SetMachineLevel(s, machine, level)));
    }

    /// <summary>The level count of each built-in area; the state's own counts when not set.</summary>
    public IReadOnlyList<int>? maxLevels { get; init; }

    public int CurrentArea => State.CurrentArea;
    public int UserCurrentLevel { set => Do(s => s.UserCurrentLevel = value); }
    public int UnlockedLevel { set => Do(s => s.UnlockedLevel = value); }
    public int UserEventCurrentLevel { set => Do(s => s.UserEventCurrentLevel = value); }
    public int MaxAreaOpen { set => Do(_ => TavikConstant.MaxAreaOpen = value); }
    public bool IsEvent { set => Do(_ => TavikConstant.IsEvent = value); }
    public bool IsBonusLevel { set => Do(_ => TavikConstant.IsBonusLevel = value); }

    /// <summary>Open levels per area.</summary>
    public Setter<int> UnlockedLevels { get; }

    /// <summary>The current sub-level of an area's level.</summary>
    public Setter<(int Area, int Level)> CurrentSubLevels { get; }

    /// <summary>Upgrade levels of ingredients in the current area.</summary>
    public Setter<INGREDIENTS_IDS> IngredientLevels { get; }

    /// <summary>Upgrade levels of stations in the current area.</summary>
    public Setter<MACHINE_IDS> MachineLevels { get; }

    GameData State => state ?? throw new InvalidOperationException("The run has not started yet.");

    /// <summary>Opens a sub-level, and stars it when <paramref name="won"/>.</summary>
    public PlayerSetup Open(int area, int level, int subLevel, bool won = false)
    {
        Do(s =>
        {
            var sub = s.gameData.areas[area].levelInfo[level].subLevelInfo[subLevel];
            sub.subLevelStatus = LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
            if (won)
                sub.starValue = 1;
        });
        return this;
    }

    /// <summary>A star on a sub-level that is still locked, as a restored or cheated save can have.</summary>
    public PlayerSetup StarLocked(int area, int level, int subLevel)
    {
        Do(s => s.gameData.areas[area].levelInfo[level].subLevelInfo[subLevel].starValue = 1);
        return this;
    }

    /// <summary>Builds the state manager's records in the current run, blanks them and applies what was set so far.</summary>
    public void Start()
    {
        var game = GameData.Instance;
        if (maxLevels is not null)
        {
            game.maxLevels.Clear();
            game.maxLevels.AddRange(maxLevels);
        }
        game.BuildRecords();
        foreach (var area in game.gameData.areas)
        {
            area.unlockedLevel = 0;
            foreach (var level in area.levelInfo)
            {
                level.levelStatus = LEVEL_STATUS.LOCKED;
                foreach (var sub in level.subLevelInfo)
                    sub.subLevelStatus = LEVEL_STATUS.LOCKED;
            }
        }
        Attach(game);
    }

    /// <summary>Takes the state manager's records as they are and applies what was set so far.</summary>
    public void Attach(GameData game)
    {
        state = game;
        foreach (var step in pending)
            step(game);
        pending.Clear();
    }

    void Do(Action<GameData> step)
    {
        if (state is null)
            pending.Add(step);
        else
            step(state);
    }

    static void SetUpgradeLevel(GameData state, INGREDIENTS_IDS ingredient, int level)
    {
        var area = state.gameData.areas[LevelDesigner.Instance.AreaIndex];
        area[area.Upgrades.First(field => field.Ingredient == ingredient).Key] = level;
    }

    static void SetMachineLevel(GameData state, MACHINE_IDS machine, int level)
    {
        var area = state.gameData.areas[LevelDesigner.Instance.AreaIndex];
        area[area.Upgrades.First(field => field.Machine == machine).Key] = level;
    }

    /// <summary>An indexer that only writes, so a test reads <c>setup.UnlockedLevels[0] = 3</c>.</summary>
    public sealed class Setter<TKey>(Action<TKey, int> set)
    {
        public int this[TKey key] { set => set(key, value); }
    }
}
