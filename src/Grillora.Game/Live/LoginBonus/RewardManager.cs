using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.LevelUi;
using Grillora.Game.Live.Achievements;
using Grillora.Game.State;

namespace Grillora.Game.Live;

/// <summary>
/// The daily login bonus: holds what the day's check found, opens the bonus popup for it and pays the day's
/// coins once. The day is stored before its gift is paid, so a gift still on offer is paid when the game quits.
/// </summary>
public sealed partial class RewardManager : Singleton<RewardManager>, RewardCallBack, IEffectListner
{
    int rewardDay = -1;
    bool rewardDayChanged;
    int presentDay = -1;
    RewardEngine? rewardEngine;

    public RewardManager() => Name = nameof(RewardManager);

    /// <summary>A developer's switch that wipes every stored setting at start-up; off in every build.</summary>
    public static bool CLEAR_DATA => false;

    /// <summary>The day the check found and no popup has shown yet; -1 for none.</summary>
    public int RewardDay
    {
        get => rewardDay;
        set => rewardDay = value;
    }

    public bool RewardDayChanged => rewardDayChanged;

    /// <summary>The slot on offer, 1 to 6; -1 once paid or when nothing is offered.</summary>
    public int PresentDay => presentDay;

    /// <summary>Pay the day twice: the congratulation after a watched video.</summary>
    public static bool REWARD_2X
    {
        get => Run.Current.Locals.Get<Switches>().Double;
        set => Run.Current.Locals.Get<Switches>().Double = value;
    }

    /// <summary>The first upgrade after the plate tutorial lets day 1's gift show.</summary>
    public static bool ShowFirstReward
    {
        get => Run.Current.Locals.Get<Switches>().ShowFirst;
        set => Run.Current.Locals.Get<Switches>().ShowFirst = value;
    }

    public RewardEngine RewardEngineInstance => rewardEngine ??= NewEngine();

    // The engine is made once a run, and making it asks the backend for its clock.
    static RewardEngine NewEngine()
    {
        Online.Backend.HttpRequestHandler.Send(Online.Backend.TAVIK_HTTP_STATE.GET_TAVIK_CURRENT_TIME);
        return new RewardEngine();
    }

    /// <summary>The coins of days 1 to 6.</summary>
    public static IReadOnlyList<int> RewardsDaily => LoginBonusTable.Current.RewardsDaily;

    /// <summary>The coins the slot on offer pays now, doubled after a video.</summary>
    public int OfferedCoins => presentDay < 1 ? 0 : RewardsDaily[presentDay - 1] * (REWARD_2X ? 2 : 1);

    /// <summary>The check of this start, as the hub runs it on arrival from the logo.</summary>
    public void CheckReward() => RewardEngineInstance.checkReward(this, true);

    public void showReward(int day, bool dayChanged)
    {
        Log.Line("Show Day = " + LiveTexts.Number(day));
        rewardDayChanged = dayChanged;
        rewardDay = day;
    }

    public void nothingRetured() { }

    /// <summary>Puts a day's slot on offer and opens the bonus popup; a new day counts for the days achievement.</summary>
    public void showRewardMenu(int day, bool dayChanged)
    {
        presentDay = Math.Clamp(day, 1, LoginBonusTable.Days);
        if (dayChanged)
            GameData.Instance.gameData.achievementdata.setAchievementValue(1, ACHIEVEMNT_ID.DAYS, Level.Ids.RECEIPE_ID.NONE);
        GameManager.Instance?.OpenDailyBounsPanel();
    }

    /// <summary>Pays the slot on offer: its coins fly from the picture to the counter. Nothing when already paid.</summary>
    public void CollectReward(Node src)
    {
        if (presentDay == -1)
            return;
        var coins = OfferedCoins;
        presentDay = -1;
        LiveRewards.Fly(src, RewardKind.COINS, coins, this, "DailyBonus");
    }

    public void EffectOver(EFFECT_TYPE type) => GameData.Instance.saveData();

    // Day 1's gift waits for the first upgrade after the plate tutorial, then for the map to be free of popups,
    // so it never lands on the upgrade screen or a start popup.
    protected override void Update(float dt)
    {
        if (!ShowFirstReward || rewardDay != 1)
            return;
        if (Constant.currentState is not (ScreenState.MAP_SCREEN or ScreenState.LEVEL_SCREEN) || GameManager.Instance is not { AnyPopUpOpen: false })
            return;
        if (Map.MapScreen.instance is { } map)
            map.CheckForHearthlyCrossPromotion = true;
        showRewardMenu(1, rewardDayChanged);
        ShowFirstReward = false;
    }

    // Coins in the air land; a gift still on offer is paid, since its day is already stored.
    protected override void OnApplicationQuit()
    {
        try
        {
            LiveRewards.SettleAll();
            if (presentDay == -1)
                return;
            var coins = OfferedCoins;
            presentDay = -1;
            GameData.Instance.AddCoins(coins);
            GameData.Instance.saveData();
        }
        catch (Exception e)
        {
            Log.Error("RewardManager.OnApplicationQuit: ", e);
        }
    }

    sealed class Switches
    {
        public bool Double;
        public bool ShowFirst;
    }
}
