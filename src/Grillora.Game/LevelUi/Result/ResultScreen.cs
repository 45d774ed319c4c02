using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The result of a normal level. Showing it ends the level: it decides win or loss, pays the coins, gems, the
/// supplies' refund and the star, moves the progress on and saves, all at once. Its buttons then lead on: next
/// or retry, back to the map, and double coins for a video. Each way out is taken once.
/// </summary>
public sealed partial class ResultScreen
{
    /// <summary>Percent of the coins the double-coins video pays: 70 after a loss, 100 after a win.</summary>
    public int CurrentPercentage { get; private set; } = 70;

    public bool isWon { get; private set; }
    public int CoinEarnedValue { get; private set; }
    public int GemsEarned { get; private set; }

    /// <summary>A way out was chosen; every later press is ignored.</summary>
    public bool Leaving { get; private set; }

    /// <summary>The double-coins video has paid and its coins are flying.</summary>
    public bool DoubledCoinsPaid { get; private set; }

    static LevelUiSeams Seams => LevelUiSeams.Current;

    /// <summary>The result has been worked out and paid; a panel shown again (after a popup over it) pays nothing more.</summary>
    public bool ResultIsSet { get; private set; }

    protected override void OnShown()
    {
        Leaving = false;
        if (ResultIsSet)
            return;
        ResultIsSet = true;
        var level = Seams.LevelDesigner_Current();
        var coins = level.LevelTargetType == LEVEL_TARGET_TYPE.COIN ? Constant.getCurrentLevelTarget() : Constant.getCurrentLevelCoins();
        SetResult(coins, level);
        Seams.GameData_saveData();
        if (isWon)
            Invoke(StarCall, ActivateStar, StarDelay);
    }

    const string StarCall = "ActivateStar";
    const float StarDelay = 0.5f;
    const float RateUsWait = 0.2f;

    /// <summary>The place the result's coins and gems are reported as gained at.</summary>
    const string AnalyticsPlace = "ResultScreen";

    /// <summary>Half a second after a won result: the player may be asked to rate the game.</summary>
    public void ActivateStar() => UIManager.Instance.CheckRateUs(RateUsWait);

    /// <summary>Decides, pays and records the result, and lays the panel out for it.</summary>
    public void SetResult(int coinsEarned, LevelGoal level)
    {
        var data = GameData.Instance;
        // The map counts levels played in a row, to give the player a break now and then.
        TavikConstant.ContinuesPlayedLevelCount++;
        Constant.OnResultRetryPressed = false;
        Constant.OnResultNextPressed = false;
        var ruleBroken = (level.IsDontWaste && Constant.DishWasted) || (level.IsDontBurn && Constant.DishBurned)
            || (level.IsDontLeaveCustomer && Constant.CustomerLeavedUnHapply);
        isWon = Constant.getCurrentLevelTarget() >= level.MaxLevelTarget && !ruleBroken;
        CoinEarnedValue = coinsEarned;
        GemsEarned = 0;
        // A sub-level's first win arms the map's reward popup and key flight for the way back.
        var firstWin = isWon && !TavikConstant.IsEvent && data.GetSubLevelStarCount(level.AreaIndex, level.LevelIndex, level.SubLevelIndex) == 0;
        if (isWon)
        {
            if (GameData.IsEnergyDeductedForPlay)
                data.AddEnergy(data.EnergyToPlayLevel);
            GameData.IsEnergyDeductedForPlay = false;
            if (data.TargetEarned < coinsEarned)
                data.TargetEarned = coinsEarned;
            data.AddCoins(coinsEarned);
            // The richest-chef total counts what was earned, once per win.
            data.AddRichestChefCoins(coinsEarned);
            GemsEarned = level.SubLevelIndex switch { 1 => 3, 2 => 5, _ => 0 };
            if (!KeyBeforeThisSubLevel(level))
                GemsEarned = 0;
            if (GemsEarned > 0)
                data.AddGems(GemsEarned);
            CurrentPercentage = 100;
            data.StarCount = 1;
            data.MoveToNextLevel();
            Live.DailyTasks.TaskDesigner.Instance.OnLevelWon(level.AreaIndex, level.LevelIndex, level.SubLevelIndex);
        }
        else
        {
            GameData.IsEnergyDeductedForPlay = false;
            // Back on the map a lost level may offer the replay hint.
            data.CheckForHint = true;
        }
        SetExtras(coinsEarned, level);
        Online.Analytics.CustomAnalytics.Instance.LevelResultDecided(level.AreaIndex, level.LevelIndex, level.SubLevelIndex, isWon, KeyWon,
            isWon ? coinsEarned : 0, GemsEarned, AnalyticsPlace);
        if (firstWin)
            Chests.GameRewardDesigner.Instance.CreateLevelPopUp(level.AreaIndex, level.LevelIndex, level.SubLevelIndex, KeyWon);
        LayOutFor(level);
    }

    // Gems are paid on the sub-levels after the one that holds the level's key.
    static bool KeyBeforeThisSubLevel(LevelGoal level)
    {
        for (var s = 0; s < 3; s++)
        {
            if (Level.LevelDesigner.Instance.IsKeyPresent(level.AreaIndex, level.LevelIndex, s))
                return level.SubLevelIndex > s;
        }
        return false;
    }

    bool CanPress => IsOpen && !Leaving && ComboAnimOver && Constant.currentState == ScreenState.RESULT_SCREEN;

    void OnNextPressed()
    {
        if (!CanPress)
            return;
        if (!isWon)
        {
            OnRetry();
            return;
        }
        Seams.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        Leaving = true;
        Constant.OnResultNextPressed = true;
        UIManager.Instance.OnResultClosePressed();
    }

    /// <summary>The close button, also reached by the back key: back to the map.</summary>
    public void OnResultClose() => OnClosePressed();

    protected override void OnClosePressed()
    {
        if (!CanPress)
            return;
        Seams.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        Leaving = true;
        Constant.OnResultClosePressed = true;
        UIManager.Instance.OnResultClosePressed();
    }

    /// <summary>A retry costs a play's supplies, unless an unlimited window runs; short of them, the supplies popup opens.</summary>
    void OnRetry()
    {
        Seams.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        var data = GameData.Instance;
        data.CheckForHint = false;
        if (!GameData.Instance.IsUnlimitedSupplyAvailable)
        {
            if (data.ENERGY < data.EnergyToPlayLevel)
            {
                UIManager.Instance.OpenGetEnergyPanel();
                return;
            }
            Constant.DeductSupply();
        }
        Leaving = true;
        var level = Seams.LevelDesigner_Current();
        CheckLevelDifficulty(level);
        Online.Analytics.CustomAnalytics.Instance.logLevelRetry(level.AreaIndex + 1, level.LevelIndex + 1, level.SubLevelIndex + 1);
        Constant.OnResultRetryPressed = true;
        UIManager.Instance.OnResultClosePressed();
    }

    /// <summary>A retry of the very sub-level lost enough times in a row is played the easy way.</summary>
    static void CheckLevelDifficulty(LevelGoal level) =>
        Online.Analytics.AnalyticsData.CheckEasyLevel(level.AreaIndex + 1, level.LevelIndex + 1, level.SubLevelIndex + 1,
            Level.LevelDesigner.Instance.MaxCountForLevelEasy);

    /// <summary>The upgrade button of a lost level: the upgrade list opens over the panel.</summary>
    void OnUpgradePressed()
    {
        if (!CanPress)
            return;
        GameData.Instance.CheckForHint = false;
        UIManager.Instance.OpenFoodUpgradePanel();
    }

    /// <summary>Works out the upgrade to suggest and marks the upgrade button while there is one.</summary>
    public void checkRecommendation()
    {
        Constant.CurrentRecommendedUpgradeItem = Level.UpgradeDeseigner.Instance.GetRecommendedUpgradeItem();
        UpgardeAlert.SetActive(Constant.CurrentRecommendedUpgradeItem != -1);
        if (UpgardeAlert.ActiveSelf)
            UpgardeAlert.PunchScale(new Vector2(1, 1), 2f);
    }

    public bool IsRewardedVideoAdAvailable()
    {
        var state = ResultVideoQuota.Current;
        return (state.ResultScreenServerRewardedVideoCount == -1 || state.ResultScreenCurrentRewardedVideoCount > 0)
            && OfferVideo.Current.IsRewardedAdAvailable();
    }

    public const string TriggerAdPlacement = "ResultScreenTrigered";

    void OnTriggerAdsPressed()
    {
        if (!CanPress)
            return;
        Seams.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        Online.Ads.AdsManager.Instance.ShowTrigerAd(TriggerAdPlacement);
    }

    void OnDoubleCoinPressed()
    {
        if (!CanPress || DoubledCoinsPaid || !IsRewardedVideoAdAvailable())
            return;
        Seams.SoundManager_PlaySound(LevelSound.BUTTON_PRESS_SOUND);
        VideoButton.SetActive(false);
        OfferVideo.Current.ShowRewardedAd("ResultScreen", Online.Ads.RewardType.RESULT_COINS, CurrentPercentage * CoinEarnedValue / 100, CoinRow);
    }

    /// <summary>The video paid: the coins fly to the wallet and are credited (and saved) as they land.</summary>
    public void PlayRewardEffect(int value)
    {
        if (DoubledCoinsPaid || value <= 0)
            return;
        DoubledCoinsPaid = true;
        var state = ResultVideoQuota.Current;
        if (state.ResultScreenServerRewardedVideoCount != -1 && state.ResultScreenCurrentRewardedVideoCount > 0)
            state.ResultScreenCurrentRewardedVideoCount--;
        Flights.AddEffect(CoinRow.WorldPosition, new ReportOnLanding(value), RewardKind.COINS, value);
    }

    // The video's coins are reported as gained once they have landed in the wallet.
    sealed class ReportOnLanding(int amount) : IEffectListner
    {
        public void EffectOver(EFFECT_TYPE type) =>
            Online.Analytics.CustomAnalytics.Instance.logSourceEvent(Online.Analytics.CustomAnalytics.Coins_Key, amount, AnalyticsPlace);
    }

    static string Whole(double value) => ((long)value).ToString(CultureInfo.InvariantCulture);
}
