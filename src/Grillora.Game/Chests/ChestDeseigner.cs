using Grillora.Game.Level;
using Grillora.Game.State;

namespace Grillora.Game.Chests;

/// <summary>
/// The map's chests: the table in map order, and every chest question of the map. A chest is won when every key
/// of its span is won, and rewarded once opened; the first chest that is not both is the current one, and hides
/// every level beyond it. Everything is worked out from the save on each call.
/// </summary>
public sealed class ChestDeseigner : Singleton<ChestDeseigner>
{
    List<CHEST_DATA>? chestdata;

    /// <summary>The chest rows in map order; the content's table unless a test sets its own.</summary>
    public List<CHEST_DATA> Chestdata
    {
        get => chestdata ??= [.. RewardTables.Current.Chests];
        set => chestdata = value;
    }

    static GameData State => GameData.Instance;
    static LevelDesigner Levels => LevelDesigner.Instance;

    // The map asks these every frame, so they walk the table without allocating.
    CHEST_DATA? RowAt(int area, int level)
    {
        foreach (var row in Chestdata)
            if (row.CurrentLevelAreaIndex == area && row.CurrentLevelIndex == level)
                return row;
        return null;
    }

    public bool IsChestAvailable(int area, int level) => RowAt(area, level) is not null;

    public GAME_REWARD_TYPE GetReawrdType(int area, int level) => RowAt(area, level)?.rewardType ?? GAME_REWARD_TYPE.NONE;

    public int GetReawrdValue(int area, int level) => RowAt(area, level)?.rewardValue ?? 0;

    public int GetWinKeyCount(int area, int level) => RowAt(area, level) is { } row ? WinKeys(row) : 0;

    public int GetMaxKeyCount(int area, int level) => RowAt(area, level) is { } row ? MaxKeys(row) : 0;

    /// <summary>A row stands there and every key of its span is won; a span without keys is won at once.</summary>
    public bool IsWon(int area, int level) => RowAt(area, level) is { } row && IsWon(row);

    public bool IsChestAvailableAndNotRewarded(int area, int level) => IsChestAvailable(area, level) && !State.IsChestRewarded(area, level);

    public bool IsChestAvailableAndRewarded(int area, int level) => IsChestAvailable(area, level) && State.IsChestRewarded(area, level);

    static int WinKeys(CHEST_DATA row) =>
        Levels.GetWinKeyCount(row.PrevousLevelAreaIndex, row.CurrentLevelAreaIndex, row.PrevousLevelIndex, row.CurrentLevelIndex);

    static int MaxKeys(CHEST_DATA row) =>
        Levels.GetMaxKeyCount(row.PrevousLevelAreaIndex, row.CurrentLevelAreaIndex, row.PrevousLevelIndex, row.CurrentLevelIndex);

    static bool IsWon(CHEST_DATA row) => WinKeys(row) >= MaxKeys(row);

    static bool IsDone(CHEST_DATA row) => IsWon(row) && State.IsChestRewarded(row.CurrentLevelAreaIndex, row.CurrentLevelIndex);

    // The current chest: the first row not both won and rewarded. With every row done, the answers mix the first
    // and the last rows, so callers that can meet that case ask IsAllChestRewarded first.
    CHEST_DATA? Current
    {
        get
        {
            foreach (var row in Chestdata)
                if (!IsDone(row))
                    return row;
            return null;
        }
    }

    public int getChestAreaIndex() => Current?.CurrentLevelAreaIndex ?? Chestdata[0].CurrentLevelAreaIndex;

    public int getChestCurrentLevelIndex() => Current?.CurrentLevelIndex ?? Chestdata[^1].CurrentLevelIndex;

    public int getChestPrevousAreaIndex() => Current?.PrevousLevelAreaIndex ?? Chestdata[0].PrevousLevelAreaIndex;

    public int getChestPrevousLevelIndex() => Current?.PrevousLevelIndex ?? Chestdata[^1].PrevousLevelIndex;

    /// <summary>The current chest can be opened now: it exists, is won and is not yet rewarded.</summary>
    public bool IsChestRewardAvailable()
    {
        var row = Current;
        return row is not null && IsWon(row) && !State.IsChestRewarded(row.CurrentLevelAreaIndex, row.CurrentLevelIndex);
    }

    public bool IsAllChestRewarded()
    {
        foreach (var row in Chestdata)
            if (!State.IsChestRewarded(row.CurrentLevelAreaIndex, row.CurrentLevelIndex))
                return false;
        return true;
    }

    public int GetLastChestAreaIndex() => Chestdata[^1].CurrentLevelAreaIndex;

    public int GetLastChestLevelIndex() => Chestdata[^1].CurrentLevelIndex;

    public bool IsGamesLastChest(int area, int level) =>
        area + 1 == TavikConstant.MaxAreaOpen && level + 1 == State.getAreaMaxLevels(area);

    /// <summary>The bridge chest at area 4, level 0 opens the second world.</summary>
    public bool IsNewWorldChest(int area, int level) => area == BridgeArea && level == 0;

    public const int BridgeArea = 4;

    IEnumerable<CHEST_DATA> WorldRows(int world) => Chestdata.Where(row => row.WorldIndex == world);

    /// <summary>The current chest of one world: its first row not both won and rewarded.</summary>
    public int getWorldChestAreaIndex(int world) =>
        WorldRows(world).FirstOrDefault(row => !IsDone(row))?.CurrentLevelAreaIndex ?? Chestdata[0].CurrentLevelAreaIndex;

    public int getWorldChestCurrentLevelIndex(int world)
    {
        var rows = WorldRows(world).ToList();
        if (rows.FirstOrDefault(row => !IsDone(row)) is { } open)
            return open.CurrentLevelIndex;
        return rows.LastOrDefault(IsDone)?.CurrentLevelIndex ?? Chestdata[0].CurrentLevelIndex;
    }

    public bool IsWorldAllChestRewarded(int world) =>
        WorldRows(world).All(row => State.IsChestRewarded(row.CurrentLevelAreaIndex, row.CurrentLevelIndex));

    public int GetWorldFirstChestAreaIndex(int world) => (WorldRows(world).FirstOrDefault() ?? Chestdata[0]).CurrentLevelAreaIndex;

    public int GetWorldFirstChestLevelIndex(int world) => (WorldRows(world).FirstOrDefault() ?? Chestdata[0]).CurrentLevelIndex;

    public int GetWorldLastChestAreaIndex(int world) => (WorldRows(world).LastOrDefault() ?? Chestdata[^1]).CurrentLevelAreaIndex;

    public int GetWorldLastChestLevelIndex(int world) => (WorldRows(world).LastOrDefault() ?? Chestdata[^1]).CurrentLevelIndex;

    public int GetWorldLastLevelIndex(int world) =>
        WorldRows(world).LastOrDefault() is { } row ? State.getAreaMaxLevels(row.CurrentLevelAreaIndex) - 1 : 0;

    public bool IsWorldLastChest(int area, int level) =>
        area == GetWorldLastChestAreaIndex(State.getCurrentWorld(area)) && level == State.getAreaMaxLevels(area) - 1;

    /// <summary>
    /// Makes the level of the next key to win in the current chest's span the current one: its area first, then
    /// its level, since the key can lie in another area than the current one. False when no key is left to win.
    /// </summary>
    public bool SelectNextKeyLevel()
    {
        int fromArea = getChestPrevousAreaIndex(), toArea = getChestAreaIndex();
        int fromLevel = getChestPrevousLevelIndex(), toLevel = getChestCurrentLevelIndex();
        var area = Levels.GetNextKeyArea(fromArea, toArea, fromLevel, toLevel);
        var level = Levels.GetNextKeyLevel(fromArea, toArea, fromLevel, toLevel);
        if (area < 0 || level < 0)
            return false;
        Levels.AreaIndex = area;
        Levels.LevelIndex = level;
        return true;
    }
}
