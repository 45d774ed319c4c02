using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.Level;

/// <summary>The level table of the built-in areas, the player's current area, and the customer constants.</summary>
/// <remarks>One per run: the area chosen on the map stays current across level scenes.</remarks>
public sealed partial class LevelDesigner
{
    public const int LOGO_SCENE_INDEX = 0;
    public const int MAP_SCENE_INDEX = 1;
    public const int CAFE_1_INDEX = 2;
    public const int CAFE_2_INDEX = 3;
    public const int CAFE_3_INDEX = 4;
    public const int CAFE_4_INDEX = 5;
    public const int CAFE_5_INDEX = 6;
    public const int CAFE_6_INDEX = 7;
    public const int CAFE_7_INDEX = 8;

    int areaIndex;

    public LevelDesigner()
        : this([], new CustomerTuning())
    {
    }

    public LevelDesigner(IReadOnlyList<AREA_DATA> areaData, CustomerTuning tuning)
    {
        this.areaData = areaData;
        Tuning = tuning;
    }

    /// <summary>The designer of the current run, its tables read from the run's content on first use.</summary>
    public static LevelDesigner Instance => Tables.OfCurrentRun(Load);

    /// <summary>A designer over the content's tables, with sub-level lists of its own for the insertion tool.</summary>
    public static LevelDesigner Load(string contentDirectory)
    {
        var (areas, tuning) = Tables.Parsed(contentDirectory, LevelFiles.All, () => Tuple.Create(LevelFiles.Load(contentDirectory), LevelFiles.LoadTuning(contentDirectory)));
        return new([.. areas.Select(area => area with { levelData = [.. area.levelData.Select(level => level with { subLevelData = [.. level.subLevelData] })] })], tuning);
    }

    /// <summary>One entry per built-in area, in area order.</summary>
    public IReadOnlyList<AREA_DATA> areaData { get; }

    public CustomerTuning Tuning { get; }

    public IReadOnlyList<float> CustomerWalkSpeed => Tuning.CustomerWalkSpeed;
    public float CutomerWaitTime => Tuning.CutomerWaitTime;
    public int PurchasedCutomerExtraWaitTime => Tuning.PurchasedCutomerExtraWaitTime;
    public int PurchasedCutomerExtraTipPercentage => Tuning.PurchasedCutomerExtraTipPercentage;
    public float CustomerSpawnDelayForExtraCustomer => Tuning.CustomerSpawnDelayForExtraCustomer;

    static GameData State => GameData.Instance;

    /// <summary>The current area; setting it also stores it in the saved state.</summary>
    public int AreaIndex
    {
        get => areaIndex;
        set
        {
            areaIndex = value;
            State.CurrentArea = value;
        }
    }

    /// <summary>Area of the level started last, so the map can come back to it.</summary>
    public int PlayedAreaIndex { get; set; }

    /// <summary>The current level of the current area, kept in the saved state.</summary>
    public int LevelIndex
    {
        get => State.UserCurrentLevel;
        set => State.UserCurrentLevel = value;
    }

    /// <summary>The current sub-level of the current level, kept in the saved state.</summary>
    public int SubLevelIndex
    {
        get => State.UserCurrentSubLevel;
        set => State.UserCurrentSubLevel = value;
    }

    public void loadArea(int area) => AreaIndex = area;

    /// <summary>The record of a sub-level; a position outside the table throws, naming the content file.</summary>
    public SUB_LEVEL_DATA GetSubLevel(int area, int level, int subLevel)
    {
        if ((uint)area >= (uint)areaData.Count)
            throw new ArgumentOutOfRangeException(nameof(area), area, $"No level table for area {area}: the table holds areas 0 to {areaData.Count - 1}.");
        var levels = areaData[area].levelData;
        if ((uint)level >= (uint)levels.Count)
            throw new ArgumentOutOfRangeException(nameof(level), level, $"No record for level {level} of area {area}: {LevelFiles.NameOf(area)} holds {levels.Count} levels.");
        var subLevels = levels[level].subLevelData;
        if ((uint)subLevel >= (uint)subLevels.Count)
            throw new ArgumentOutOfRangeException(nameof(subLevel), subLevel, $"No record for sub-level {subLevel} of level {level} of area {area}: it has {subLevels.Count}.");
        return subLevels[subLevel];
    }

    /// <summary>The sub-level being played: current area, level and sub-level.</summary>
    public SUB_LEVEL_DATA CurrentSubLevel => GetSubLevel(areaIndex, LevelIndex, SubLevelIndex);

    public int MaxCountForLevelEasy => CurrentSubLevel.LevelEasyMaxRetryCount;
    public bool IsRandomCutomerId => CurrentSubLevel.AllowRandomCustomerId;
    public bool IsRandomStandLoction => CurrentSubLevel.AllowRandomCustomerLocID;
    public bool ISShuffleCustomerListPermission => CurrentSubLevel.ShuffleCustomerListPermission;
    public float MaxLevelTime => CurrentSubLevel.MaxLevelTime;
    public float CustomerMinLongerDelay => CurrentSubLevel.CustomerMinLongerDelay;
    public float CustomerMaxLongerDelay => CurrentSubLevel.CustomerMaxLongerDelay;
    public float CustomerShorterDelay => CurrentSubLevel.CustomerShorterDelay;
    public float CustomerShorterDelayAddOn => CurrentSubLevel.CustomerShorterDelayAddOn;
    public int CustomerMaxSlotOpen => CurrentSubLevel.CustomerMaxSlotOpen;
    public int MaxCustomerToSPawnAtFirstTime => CurrentSubLevel.MaxCustomerToSpawnAtFirstTime;
    public LEVEL_TARGET_TYPE LevelTargetType => CurrentSubLevel.LevelTargetType;
    public int MaxLevelTarget => CurrentSubLevel.MaxLevelTarget;
    public bool IsDontBurn => CurrentSubLevel.DontBurn;
    public bool IsDontWaste => CurrentSubLevel.DontWaste;
    public bool IsDontLeaveCustomer => CurrentSubLevel.DontLeaveCustomer;
    public bool IsKeyAvailable => CurrentSubLevel.IsKeyAvailable;
    public IReadOnlyList<CUSTOMER_DATA> GetCustomerData => CurrentSubLevel.currentCustomers;
    public float ComboResetTime => CurrentSubLevel.ComboTime;
    public IReadOnlyList<int> ComboValuesList => CurrentSubLevel.ComboValues;

    // Single fields of any sub-level, for the map, the start and result screens and the daily tasks.
    public int getMaxLevelTarget(int level, int subLevel) => GetSubLevel(areaIndex, level, subLevel).MaxLevelTarget;
    public LEVEL_TARGET_TYPE getLevelTargetType(int level, int subLevel) => GetSubLevel(areaIndex, level, subLevel).LevelTargetType;
    public bool IsDontBurnActive(int level, int subLevel) => GetSubLevel(areaIndex, level, subLevel).DontBurn;
    public bool IsDontWasteActive(int level, int subLevel) => GetSubLevel(areaIndex, level, subLevel).DontWaste;
    public bool IsDontLeaveCustomerActive(int level, int subLevel) => GetSubLevel(areaIndex, level, subLevel).DontLeaveCustomer;
    public float getMaxLevelTime(int area, int level, int subLevel) => GetSubLevel(area, level, subLevel).MaxLevelTime;
    public bool IsTimerLevel(int area, int level, int subLevel) => getMaxLevelTime(area, level, subLevel) > 0;
    public bool IsKeyPresent(int area, int level, int subLevel) => GetSubLevel(area, level, subLevel).IsKeyAvailable;
}
