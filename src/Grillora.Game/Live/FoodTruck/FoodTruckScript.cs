using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.FoodTruck;

/// <summary>
/// The food truck: every half hour a delivery of pastries waits to be collected into the storage, which gems make
/// bigger in five steps; gems also bring the next delivery at once. Each press that pays or spends saves at once,
/// with what it paid for.
/// </summary>
public sealed partial class FoodTruckScript : Popup
{
    const int Timer = TimerRewardsEngine.FOOD_TRUCK_TIME;

    /// <summary>The popup of this run once made; absent outside the hub.</summary>
    public static FoodTruckScript? Instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Screen is { IsDestroyed: false } screen ? screen : null;

    /// <summary>The storage level the screen shows; a copy of the saved one.</summary>
    public int currentStorageLevel { get; private set; }

    /// <summary>The top storage level: one less than the gauge's blocks.</summary>
    public int MaxUpgrade { get; private set; } = StorageSteps - 1;

    static GameData State => GameData.Instance;

    protected override void Awake() => Run.Locals.Get<Slot>().Screen = this;

    protected override void OnShown()
    {
        Run.Locals.Get<Slot>().Screen = this;
        ResetValues();
        StartRoutine(DriveIn());
    }

    /// <summary>Redraws the whole screen from the saved state and the delivery timer.</summary>
    public void ResetValues()
    {
        TittleText = StringConstant.Food_Truck;
        DeliverNowText.Text = StringConstant.Deliver_Now;
        StorageLevelText.Text = StringConstant.Storage_Level;
        UpgradeText.Text = StringConstant.Upgrade;
        MaxText.Text = StringConstant.Max;
        currentStorageLevel = State.PESTRY_LEVEL;
        MaxUpgrade = GreenBarObjects.Count - 1;
        for (var i = 0; i < GreenBarObjects.Count; i++)
        {
            GreenBarObjects[i].Art = currentStorageLevel >= i ? BarOn : BarOff;
            ArrowObjects[i].SetActive(i == currentStorageLevel);
        }
        var belowMax = currentStorageLevel < MaxUpgrade;
        UpgradeLimitText.Text = belowMax ? StringConstant.Upgrade_storage_limit : StringConstant.Max_storage_limit;
        CurrentStorageText.Text = Plain(State.getPestryMaxCount(currentStorageLevel));
        if (belowMax)
            UpgradeStorageText.Text = Plain(State.getPestryMaxCount(currentStorageLevel + 1));
        MaxStorageText.Text = CurrentStorageText.Text;
        NotMaxView.SetActive(belowMax);
        UpgradeButton.SetActive(belowMax);
        MaxView.SetActive(!belowMax);
        MaxButton.SetActive(!belowMax);

        var ready = IsDeliveryReady;
        DeliverNowGroup.SetActive(!ready);
        CollectGroup.SetActive(ready);
        if (!ready)
            SetTimerText();
        barText.Text = StockText;
        CollectValueText.Text = StringConstant.Collect + " " + Symbol("+") + Plain(State.getPestryCollectValue(currentStorageLevel));
        UpgradeValueText.Text = Plain(State.getPestryUpgradeValue(Math.Min(currentStorageLevel, MaxUpgrade)));
        DeliverNowValueText.Text = Plain(State.getPestryPurchaseValue(currentStorageLevel));
    }

    // The map tutorial's pastry step shows the collect view whether or not a delivery waits.
    static bool IsDeliveryReady => TimerRewardsEngine.getStatus(Timer) == TimerRewardsEngine.STATUS_AVAIABLE_TO_CLAIM || IsPastryStep;

    static bool IsPastryStep =>
        !State.IsGameMapPestryHelpCompleted && Tutorial.MapHelpGenerator.Instance is { IsShowingHelp: true, HelpId: Tutorial.MAP_HELP_ID.HELP_GAME_PESTRY };

    static string StockText => Plain(State.PESTRY) + "/" + Plain(State.getPestryMaxCount(State.PESTRY_LEVEL));

    void SetTimerText() =>
        TimerText.Text = StringConstant.Captioned(StringConstant.Next_delivery_in, TimerRewardsEngine.getCurrentTimeText(Timer, true));

    protected override void Update(float dt)
    {
        AnimateTruck(dt);
        if (!GameData.loadedGameData)
            return;
        if (!CollectGroup.ActiveSelf && (IsDeliveryReady || TimerRewardsEngine.Instance.CheckDue(Timer)))
            ResetValues();
        if (DeliverNowGroup.ActiveSelf)
            SetTimerText();
        barText.Text = StockText;
    }

    /// <summary>Buys the next storage step with gems.</summary>
    public void OnUpgradePressed()
    {
        if (GameManager.IsInvalidPress())
            return;
        GameManager.ClickSound();
        if (currentStorageLevel >= MaxUpgrade)
            return;
        var cost = State.getPestryUpgradeValue(currentStorageLevel);
        if (State.GEM < cost)
        {
            State.NotEnoughGems();
            return;
        }
        State.SubGems(cost);
        State.PESTRY_LEVEL = currentStorageLevel + 1;
        GameData.UpdateHud();
        State.saveData();
        ResetValues();
        GreenBarObjects[State.PESTRY_LEVEL].PunchScale(new Vector2(0.35f), 0.4f);
        GameManager.PlaySound(SoundId.UPGRADE_SOUND);
        CustomAnalytics.Instance.logSinkEvent(CustomAnalytics.Gems_Key, cost, "Upgrade_FoodTruckScreen");
    }

    /// <summary>Brings the next delivery at once for gems; it stays ready across a restart.</summary>
    public void OnDeliverNowPressed()
    {
        if (GameManager.IsInvalidPress())
            return;
        GameManager.ClickSound();
        var cost = State.getPestryPurchaseValue(currentStorageLevel);
        if (State.GEM < cost)
        {
            State.NotEnoughGems();
            return;
        }
        State.SubGems(cost);
        TimerRewardsEngine.Instance.SkipTimeKept(Timer);
        GameData.UpdateHud();
        State.saveData();
        ResetValues();
        StartRoutine(DriveIn());
        CustomAnalytics.Instance.logSinkEvent(CustomAnalytics.Gems_Key, cost, "DeliverNow_FoodTruckScreen");
    }

    /// <summary>Takes the waiting delivery into the storage, up to its capacity, and starts the next one.</summary>
    public void OnCollectPressed()
    {
        if (GameManager.IsInvalidPress(Tutorial.MAP_HELP_POSTION_ID.HELP_POS_PESTRY_COLLECT))
            return;
        GameManager.ClickSound();
        if (State.IsPestryStorageFull)
        {
            var message = State.PESTRY_LEVEL < MaxUpgrade ? StringConstant.Pestry_Limit_Msg : StringConstant.Pestry_storage_Full;
            GameManager.Instance?.OpenAlertPanel(StringConstant.Notice, message, Localise.getFont(), false);
            return;
        }
        if (!IsDeliveryReady)
            return;
        State.AddPestry(State.getPestryCollectValue(currentStorageLevel));
        TimerRewardsEngine.Instance.rewardClaimed(Timer);
        GameData.UpdateHud();
        State.saveData();
        ResetValues();
        FlyPastries();
    }

    public void OnClosePressed_() => GameManager.Instance?.CloseFoodTruckPanel();

    protected override void OnClosePressed() => OnClosePressed_();

    static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Symbol(string sign) => StringConstant.ReplaceSymbol(sign);

    sealed class Slot
    {
        public FoodTruckScript? Screen;
    }

    // The truck comes in from the left, slowing to a stop, its wheels turning as it goes.
    IEnumerator DriveIn()
    {
        Truck.KillTweens();
        Truck.Position = TruckParked - new Vector2(DriveDistance, 0);
        driving = true;
        Truck.MoveTo(TruckParked, DriveSeconds).SetEase(Ease.OutCubic);
        yield return Wait.ForSeconds(DriveSeconds);
        driving = false;
        Truck.PunchScale(new Vector2(0.04f, -0.04f), 0.35f, 3);
    }
}
