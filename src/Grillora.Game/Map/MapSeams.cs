using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.State;

namespace Grillora.Game.Map;

/// <summary>
/// Stand-ins for members of other subsystems that the map calls and that have not landed yet. Each is named after
/// the member it stands for and does nothing (or answers the member's start value), except where noted: the chest
/// questions answer from a provisional chest table, and opening an area's level list shows it, so the map can be
/// walked meanwhile. Each goes once its member exists. Tests set them to watch the calls.
/// </summary>
internal sealed class MapSeams
{
    public static MapSeams Current => Run.Current.Locals.Get<MapSeams>();

    // Level start: the start popup of a level (an alert when all three sub-levels are starred); opening an area's
    // level list with or without the click; showing a built-in area; whether the hub takes clicks now.
    public Action<int, int> GameManager_OpenTargetLevelPanel = (_, _) => { };
    public Action<int> GameManager_OnMapPlayPressedWithOutSound = area => OpenAreaList(area);
    public Action<int> GameManager_OnMapPlayPressed = area => OpenAreaList(area);
    public Action<int> GameManager_SetAreaBackGroung = area => OpenAreaList(area);
    public Func<bool> GameManager_ISAllowClick = () => true;

    // Hub: the key's flight from a button to its chest (from, to, world, chest area, chest level); the automatic
    // popups after a level; the panels the map's buttons open.
    public Action<Vector2, Vector2, int, int, int> GameManager_TransitKey = (_, _, _, _, _) => { };
    public Action GameManager_OpenRequiredPopUp = () => { };
    public Action<int, bool, SubLevelData?> GameManager_OpenGlovesHelpPopUpPanel = (_, _, _) => { };
    public Action GameManager_OpenFoodUpgradePanel = () => { };
    public Action<int> GameManager_OpenShopPanel = _ => { };
    public Action GameManager_OpenQuitPanel = () => { };
    public Action GameManager_OpenSettingPanel = () => { };
    public Action GameManager_OpenSpinWheelPopUpPanel = () => { };
    public Action<bool> GameManager_OpenForceUpdatePanel = _ => { };
    public Action GameManager_OpenGemsWatchVideoPopUpPanel = () => { };
    public Action GameManager_OpenAchievemwntPopup = () => { };
    public Action GameManager_OpenDailyTaskPanel = () => { };

    // Ads: a rewarded video is loaded. Achievements: a reward waits to be claimed.
    public Func<bool> AdsManager_IsRewardedAdAvailable = () => false;
    public Func<bool> Achievement_IsAchievementAvailable = () => false;

    // The map tutorial's per-frame chain, and the level lists' part in it.
    public Action MapHelpGenerator_CheckForHelp = () => { };
    public Func<bool> MapHelpGenerator_isShowingHelp = () => false;

    // Shared reward popup: nothing travels, and the flags of the flights after a level.
    public Func<bool> GameRewardDesigner_IsAnyObjectNotTravelling = () => true;
    public RewardFlights GameRewardDesigner_Flags = new();

    // The other two reward popups (event and wheel): pending or open.
    public Func<bool> EventRewardDesigner_PendingOrOpen = () => false;
    public Func<bool> SpinRewardDesigner_PendingOrOpen = () => false;

    // Hud effects: gems flying to the counter (credited and saved on landing).
    public Action<Node, int> GameHudEffect_AddEffect_GEMS = (_, amount) =>
    {
        GameData.Instance.AddGems(amount);
        GameData.Instance.saveData();
    };

    // Timed rewards: start a timer by its id.
    public Action<int> TimerRewardsEngine_initRewardTimer = _ => { };

    // Analytics.
    public Action<string, int, string> CustomAnalytics_logSourceEvent = (_, _, _) => { };

    // Chests: every question the map asks, answered from the provisional table below.
    public ChestTable Chests = ChestTable.Provisional();

    // Until the level start flow lands, opening an area's list is what its opener ends in.
    static void OpenAreaList(int area)
    {
        LevelDesigner.Instance.loadArea(area);
        Constant.CurrentState = Constant.LEVEL_SCREEN;
        LevelManager.instance?.OpenlevelPanel(area);
    }
}

/// <summary>The shared reward popup's flags that drive the flights from a level button after a level.</summary>
internal sealed class RewardFlights
{
    public int areaIndex = -1;
    public int levelIndex = -1;
    public int subLevelIndex = -1;
    public bool TransitKey;
    public bool TransitingKey;
    public bool DinnerDashCustomerTransitKey;
    public bool DinnerDashCustomerTransitingKey;
    public bool CheckNonKeyTransition;
    public bool CheckingNonKeyTransition;
    public bool CheckingRequiredPopUp;
    public bool createPopUp;
    public bool PopUpOpened;

    public bool IsLevelPositionSet => areaIndex != -1 || levelIndex != -1 || subLevelIndex != -1;
}

/// <summary>One chest of the map: where its key span starts, where it stands, and its world.</summary>
internal readonly record struct ChestRow(int WorldIndex, int PrevousLevelAreaIndex, int CurrentLevelAreaIndex, int PrevousLevelIndex, int CurrentLevelIndex);

/// <summary>
/// The chest questions of the map over a chest table, computed from the save on every call. Stands in for the chest
/// designer until it lands; the rows are the provisional layout (a chest after every stretch of five levels).
/// </summary>
internal sealed class ChestTable(IReadOnlyList<ChestRow> rows)
{
    public const int BridgeArea = 4;

    public IReadOnlyList<ChestRow> Rows { get; } = rows;

    static GameData State => GameData.Instance;

    static LevelDesigner Levels => LevelDesigner.Instance;

    public static ChestTable Provisional()
    {
        var rows = new List<ChestRow>();
        var (prevArea, prevLevel) = (0, 0);
        void Chest(int area, int level)
        {
            rows.Add(new ChestRow(area is >= 4 and <= 6 ? 1 : 0, prevArea, area, prevLevel, level));
            (prevArea, prevLevel) = (area, level);
        }
        Chest(0, 2);
        Chest(0, 5);
        Chest(0, 11);
        for (var area = 1; area <= 6; area++)
        {
            Chest(area, 0);
            var levels = area == 1 ? 25 : 40;
            for (var level = 5; level < levels; level += 5)
                Chest(area, level);
        }
        Chest(6, 39);
        return new ChestTable(rows);
    }

    int Find(int area, int level)
    {
        for (var i = 0; i < Rows.Count; i++)
            if (Rows[i].CurrentLevelAreaIndex == area && Rows[i].CurrentLevelIndex == level)
                return i;
        return -1;
    }

    public bool IsChestAvailable(int area, int level) => Find(area, level) >= 0;

    public int GetMaxKeyCount(int area, int level) =>
        Find(area, level) is var i and >= 0 ? Levels.GetMaxKeyCount(Rows[i].PrevousLevelAreaIndex, area, Rows[i].PrevousLevelIndex, level) : 0;

    public int GetWinKeyCount(int area, int level) =>
        Find(area, level) is var i and >= 0 ? Levels.GetWinKeyCount(Rows[i].PrevousLevelAreaIndex, area, Rows[i].PrevousLevelIndex, level) : 0;

    public bool IsWon(int area, int level) => IsChestAvailable(area, level) && GetWinKeyCount(area, level) >= GetMaxKeyCount(area, level);

    bool IsRewarded(ChestRow row) =>
        row.CurrentLevelAreaIndex < TavikConstant.MaxAreaOpen && State.IsChestRewarded(row.CurrentLevelAreaIndex, row.CurrentLevelIndex);

    bool IsOpen(ChestRow row) => !(IsWon(row.CurrentLevelAreaIndex, row.CurrentLevelIndex) && IsRewarded(row));

    public bool IsChestAvailableAndRewarded(int area, int level) => Find(area, level) is var i and >= 0 && IsRewarded(Rows[i]);

    // Asked every frame by the map's chest button, so these two walk the table without allocating.
    public bool IsAllChestRewarded()
    {
        for (var i = 0; i < Rows.Count; i++)
            if (!IsRewarded(Rows[i]))
                return false;
        return true;
    }

    ChestRow Current
    {
        get
        {
            for (var i = 0; i < Rows.Count; i++)
                if (IsOpen(Rows[i]))
                    return Rows[i];
            return Rows[^1];
        }
    }

    public int getChestAreaIndex() => Current.CurrentLevelAreaIndex;

    public int getChestCurrentLevelIndex() => Current.CurrentLevelIndex;

    public int getChestPrevousAreaIndex() => Current.PrevousLevelAreaIndex;

    public int getChestPrevousLevelIndex() => Current.PrevousLevelIndex;

    public bool IsChestRewardAvailable() =>
        !IsAllChestRewarded() && IsWon(getChestAreaIndex(), getChestCurrentLevelIndex()) && !IsRewarded(Current);

    public int GetLastChestAreaIndex() => Rows[^1].CurrentLevelAreaIndex;

    public int GetLastChestLevelIndex() => Rows[^1].CurrentLevelIndex;

    public bool IsGamesLastChest(int area, int level) =>
        area + 1 == TavikConstant.MaxAreaOpen && level + 1 == State.getAreaMaxLevels(area);

    public bool IsNewWorldChest(int area, int level) => area == BridgeArea && level == 0;

    IEnumerable<ChestRow> OfWorld(int world) => Rows.Where(r => r.WorldIndex == world);

    public bool IsWorldAllChestRewarded(int world) => OfWorld(world).All(IsRewarded);

    public int getWorldChestAreaIndex(int world) => OfWorld(world).FirstOrDefault(IsOpen, Rows[0]).CurrentLevelAreaIndex;

    public int getWorldChestCurrentLevelIndex(int world)
    {
        var open = OfWorld(world).Where(IsOpen).ToList();
        if (open.Count > 0)
            return open[0].CurrentLevelIndex;
        return OfWorld(world).LastOrDefault(r => !IsOpen(r), Rows[0]).CurrentLevelIndex;
    }

    public int GetWorldFirstChestAreaIndex(int world) => OfWorld(world).FirstOrDefault(Rows[0]).CurrentLevelAreaIndex;

    public int GetWorldFirstChestLevelIndex(int world) => OfWorld(world).FirstOrDefault(Rows[0]).CurrentLevelIndex;

    public int GetWorldLastChestAreaIndex(int world) => OfWorld(world).LastOrDefault(Rows[^1]).CurrentLevelAreaIndex;

    public int GetWorldLastLevelIndex(int world) =>
        OfWorld(world).Any() ? State.getAreaMaxLevels(GetWorldLastChestAreaIndex(world)) - 1 : 0;
}
