using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Chests;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.Shell;
using Grillora.Game.Shops;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.Wheel;

/// <summary>
/// The fortune wheel's popup: the free daily wheel once per period, else the lucky wheel, whose spin costs a spin
/// pack and pays double. A spin is refused from its start until its prize is paid and the look has swapped.
/// </summary>
public sealed partial class FortuneWheel : Popup
{
    const int Timer = TimerRewardsEngine.SPIN_WHEEL_TIME;
    const int SpinHelpLevel = 5;

    /// <summary>The popup of this run once made; absent outside the hub.</summary>
    public static FortuneWheel? Instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Screen is { IsDestroyed: false } screen ? screen : null;

    /// <summary>The close button works; off during the look swap.</summary>
    public bool AllowClick { get; private set; } = true;

    /// <summary>The look on screen: the lucky wheel's, or the daily one's.</summary>
    public bool IsPremiumLook { get; private set; }

    /// <summary>The look swap runs.</summary>
    public bool IsSwapping { get; private set; }

    static TavikState Tavik => TavikConstant;

    protected override void Awake() => Run.Locals.Get<Slot>().Screen = this;

    protected override void OnShown()
    {
        Run.Locals.Get<Slot>().Screen = this;
        NormalSpin.Text = StringConstant.Spin;
        UpgradeSpin.Text = StringConstant.Spin;
        SpinFor.Text = StringConstant.Spin_for;
        Now2XBetter.Text = StringConstant.Now_2X_Better;
    }

    /// <summary>Sets the wheel up for the look in force; as the popup opens, after a spin pack, after a lucky prize and in the swap.</summary>
    public void OpenSpinWheel()
    {
        Run.Locals.Get<Slot>().Screen = this;
        spinWheel.StopSpin();
        AllowClick = !IsSwapping;
        Lady.SetActive(true);
        HubHud.GameHud.instance?.DeActivateHud();
        IsPremiumLook = !Tavik.FREE_SPIN_AVAILABLE;
        Title = IsPremiumLook ? StringConstant.LuckyWheel : StringConstant.DailyWheel;
        GradientObject.SetActive(IsPremiumLook);
        XBetter.SetActive(IsPremiumLook);
        Normal.SetActive(!IsPremiumLook);
        Upgraded.SetActive(IsPremiumLook);
        TimerText.SetActive(IsPremiumLook && !Tavik.SPIN_PACK_PURCHASED);
        FreeMark.SetActive(IsPremiumLook && Tavik.SPIN_PACK_PURCHASED);
        PriceMessage.SetActive(IsPremiumLook && !Tavik.SPIN_PACK_PURCHASED);
        if (TimerText.ActiveSelf)
        {
            setTimerText();
            PriceText.Text = StoreService.Current.getProduct(PURCHASE_ID.SPIN_PACK).ShownPrice;
        }
        spinWheel.SetLook(IsPremiumLook);
        BaseStandImage.Art = StandImages[IsPremiumLook ? 1 : 0];
    }

    /// <summary>The two spin buttons: the lucky one without a spin pack only starts its purchase.</summary>
    public void Spin(bool premium)
    {
        if (spinWheel.IsSpinning || SpinRewardDesigner.PendingOrOpen || IsSwapping || premium != IsPremiumLook)
            return;
        if (premium && !Tavik.SPIN_PACK_PURCHASED)
        {
            GameManager.ClickSound();
            StoreService.Current.Buy(PURCHASE_ID.SPIN_PACK);
            return;
        }
        spinWheel.StartSpin(premium);
    }

    /// <summary>The store reports a spin pack: it is kept until a lucky prize uses it.</summary>
    public static void OnSpinPackPurchase()
    {
        Tavik.SPIN_PACK_PURCHASED = true;
        Tavik.saveSpinPack();
        if (Instance is { ActiveInHierarchy: true } wheel)
            wheel.OpenSpinWheel();
    }

    /// <summary>
    /// The map is about to open the wheel for its free spin: not yet opened this run, a free spin due, and the
    /// player past the first restaurant's fifth level. The sale packs hold back meanwhile.
    /// </summary>
    public static bool IsGoingToShowSpinHelp
    {
        get
        {
            if (Tavik.FREE_SPIN_OPENED || !Tavik.FREE_SPIN_AVAILABLE)
                return false;
            var state = GameData.Instance;
            return state.UnlockedLevel > SpinHelpLevel || state.GetUnlockedAreaCardCount() > 1;
        }
    }

    /// <summary>The segments the wheel may land on: the boosters once unlocked, lollipops past the first levels.</summary>
    public static bool IsUnlocked(int segment) => (SpinRewardId)segment switch
    {
        SpinRewardId.EXTRA_TIP => PowerUpManager.Instance.IsBoosterUnlocked(BOOSTER_PACK_ID.EXTRA_TIP),
        SpinRewardId.INSTANT_COOK => PowerUpManager.Instance.IsBoosterUnlocked(BOOSTER_PACK_ID.INSTANT_COOK),
        SpinRewardId.LOLLIPOP => GameData.Instance.GetUnlockedAreaCardCount() != 1 || LevelDesigner.Instance.LevelIndex > 6,
        _ => segment is >= 0 and < SpinWheel.SlotCount,
    };

    /// <summary>The spin stopped on a segment: its prize waits for the prize popup.</summary>
    public void ShowResult(int segment, bool premium)
    {
        var row = WheelPrizes.RowOf(segment);
        var value = premium ? row.UpgradedRewardValue : row.NormalRewardValue;
        var designer = SpinRewardDesigner.Instance;
        designer.GenericRewardsList.Clear();
        switch ((SpinRewardId)segment)
        {
            case SpinRewardId.COIN_ID1 or SpinRewardId.COIN_ID2:
                designer.GenericRewardsList.Add(GAME_REWARD_TYPE.COINS);
                designer.SetGenericCoins(value);
                break;
            case SpinRewardId.EXTRA_TIP:
                designer.GenericRewardsList.Add(GAME_REWARD_TYPE.BOOSTER);
                designer.SetGenericBoostersId(POWERUP_ID.TIP, value);
                break;
            case SpinRewardId.INSTANT_COOK:
                designer.GenericRewardsList.Add(GAME_REWARD_TYPE.BOOSTER);
                designer.SetGenericBoostersId(POWERUP_ID.INSTANT_COOK, value);
                break;
            case SpinRewardId.TIME:
                designer.GenericRewardsList.Add(GAME_REWARD_TYPE.TIME);
                designer.genericTimeCount = value;
                break;
            case SpinRewardId.LOLLIPOP:
                designer.GenericRewardsList.Add(GAME_REWARD_TYPE.LOllIPOP);
                designer.genericLollipopCount = value;
                break;
            default:
                designer.GenericRewardsList.Add(GAME_REWARD_TYPE.GEMS);
                designer.SetGenericGems(value);
                break;
        }
        designer.CreateFortunePopUp(SpinRewardDesigner.PopUpWait, this, premium);
    }

    /// <summary>The prize was paid: a lucky spin uses up its pack; a daily spin starts the next period and swaps to the lucky wheel.</summary>
    public void AfterReceivingReward(bool premium)
    {
        if (premium)
        {
            Tavik.SPIN_PACK_PURCHASED = false;
            Tavik.saveSpinPack();
            if (ActiveInHierarchy)
                OpenSpinWheel();
            return;
        }
        TimerRewardsEngine.Instance.rewardClaimed(Timer);
        Tavik.FREE_SPIN_AVAILABLE = false;
        Log.Line("After Normal Spin : Aniamte Wheel");
        StartAnimateSpinWheel(true);
    }

    /// <summary>Starts the look swap when the wheel is on screen; otherwise the next opening shows the new look.</summary>
    public void StartAnimateSpinWheel(bool toPremium)
    {
        if (!ActiveInHierarchy)
            return;
        StartRoutine(AnimateSpinWheel(toPremium));
    }

    /// <summary>The look swap: the wheel sinks, changes its dress, and rises again.</summary>
    public IEnumerator AnimateSpinWheel(bool toPremium)
    {
        IsSwapping = true;
        AllowClick = false;
        yield return Wait.ForSeconds(0.2f);
        var rest = Holder.Position;
        Holder.MoveTo(rest + new Vector2(0, 25), 0.5f);
        yield return Wait.ForSeconds(0.4f);
        if (toPremium)
        {
            GradientObject.ScaleTo(0.01f, 0.01f);
            yield return Wait.ForSeconds(0.1f);
            OpenSpinWheel();
            Holder.MoveTo(rest, 0.5f);
            yield return Wait.ForSeconds(0.4f);
            GradientObject.ScaleTo(1f, 0.1f);
            yield return Wait.ForSeconds(0.1f);
            ConflityEffct.Burst(80);
        }
        else
        {
            GradientObject.ScaleTo(0.01f, 0.1f);
            yield return Wait.ForSeconds(0.1f);
            OpenSpinWheel();
            Holder.MoveTo(rest, 0.5f);
            GradientObject.ScaleTo(1f, 0.01f);
            yield return Wait.ForSeconds(0.5f);
        }
        IsSwapping = false;
        AllowClick = true;
    }

    /// <summary>"Next free spin in" the free-spin countdown.</summary>
    public void setTimerText()
    {
        var time = TimerRewardsEngine.getCurrentTimeText(Timer, false);
        if (LocalizationManager.Language == Languages.Hindi)
            time = time.Replace(":", "%", StringComparison.Ordinal);
        TimerText.Text = StringConstant.NextFreeSpinIn.Replace("XX", time, StringComparison.Ordinal);
    }

    /// <summary>The hub's counters come back once the wheel has gone.</summary>
    public void ActivateHud() => HubHud.GameHud.instance?.ActivateHud();

    /// <summary>The close button: refused during the look swap.</summary>
    public void CloseWheel()
    {
        if (GameManager.IsInvalidPress() || !AllowClick)
            return;
        GameManager.Instance?.CloseSpinWheelPopUpPanel();
    }

    protected override void OnClosePressed() => CloseWheel();

    protected override void Update(float dt)
    {
        if (!Tavik.FREE_SPIN_AVAILABLE && TimerText.ActiveSelf)
            setTimerText();
        else if (!Tavik.FREE_SPIN_AVAILABLE)
            _ = TimerRewardsEngine.getCurrentTimeText(Timer, false);
        RayImage.Rotation = (RayImage.Rotation + 10 * 6 * dt) % 360;
        Lady.SetActive(!(GameManager.Instance?.SpinRewardPanelShowing ?? false));
        AnimateLady(dt);
    }

    sealed class Slot
    {
        public FortuneWheel? Screen;
    }
}
