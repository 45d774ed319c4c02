using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using SkiaSharp;

namespace Grillora.Game.LevelUi;

/// <summary>
/// The level's heads-up display: the target bar and counter, the rule mark, the clock or the customers still
/// to come, the combo, the pause, recipe-book, pastry and lollipop buttons and the end banner. It also runs the
/// level's intro, which ends by letting the customers come.
/// </summary>
public sealed partial class HudMenu : Singleton<HudMenu>
{
    const float WarningDelay = 0.1f;
    const float WarningBlink = 0.3f;
    const string WarningCall = "AnimateColor";
    const string NoCombo = "C ";

    /// <summary>The clock's colours: [0] normal, [1] warning.</summary>
    public SKColor[] TextColor { get; set; } = [SKColors.White, new(0xff, 0x5a, 0x4a)];

    int count;
    int currentLevelTargetValue;
    int currentCustomerCount;
    int maxtarget;
    bool changeColor;
    bool isPausedOnOpening;
    bool bonusLevel;

    // What the combo and the clock show, so a frame that changes neither formats no text.
    float comboShown;
    float clockShown = float.NaN;
    int dinnerDashShown = -1;

    static LevelUiSeams Seams => LevelUiSeams.Current;

    static ILevelCustomers? Customers => Seams.CustomerManager_instance();

    /// <summary>The target value the counter shows now; it chases the shown level target a step per frame.</summary>
    public int CurrentLevelTargetValue => currentLevelTargetValue;

    public int CurrentCustomerCount => currentCustomerCount;

    /// <summary>The level start of a normal or event level.</summary>
    public void ResetHud()
    {
        bonusLevel = false;
        ComboPanel.SetActive(true);
        var level = Seams.LevelDesigner_Current();
        currentLevelTargetValue = 0;
        ShowTargetIcon(level.LevelTargetType);
        SetRuleLine(level);
        maxtarget = level.MaxLevelTarget;
        setCurrentWidth(0);
        coinText.Text = CounterText(0);
        ShowNoCombo();
        comboBar.Reset();
        ShowClockOrCustomers(Customers);
        SetPestryPopUpInfo();
        SetLollipopPopUpInfo();
        Constant.Reset();
        Seams.ResultScreen_Reset();
        changeColor = false;
        CancelInvoke(WarningCall);
        TimerObject.Color = TextColor[0];
        ClosedBaner.SetActive(false);
    }

    /// <summary>The bonus level's start: no rule, only a clock, a counter without its target, five times the target when premium.</summary>
    public void ResetBonusHud(bool saveWidth)
    {
        bonusLevel = true;
        var premium = Seams.BonusLevelDeseigner_Ispremium();
        GoldenServeHud.SetActive(premium);
        ComboPanel.SetActive(false);
        ClosedBaner.SetActive(false);
        currentLevelTargetValue = 0;
        var level = Seams.LevelDesigner_Current();
        ShowTargetIcon(level.LevelTargetType);
        SetRuleLine(new LevelGoal());
        maxtarget = premium ? level.MaxLevelTarget * 5 : level.MaxLevelTarget;
        setCurrentWidth(0);
        coinText.Text = CounterText(0);
        ShowNoCombo();
        comboBar.Reset();
        ShowClock(Customers?.getCurrentTime ?? 0);
        TimerObject.SetActive(true);
        CustomerObject.SetActive(false);
        SetPestryPopUpInfo();
        SetLollipopPopUpInfo();
        Constant.Reset();
    }

    protected override void Update(float dt)
    {
        SetPestryPopUpInfo();
        SetLollipopPopUpInfo();
        var customers = Customers;
        StepCombo(customers);
        StepTargetCounter();
        StepClockOrCustomers(customers);
        var dinnerDash = Constant.IS_DINNERDASH_EVENT_OPEN && !bonusLevel;
        DinnerDashCustomerObject.SetActive(dinnerDash);
        var served = Constant.CurrentLevelDinnerDashCustomerCount;
        if (dinnerDash && served != dinnerDashShown)
        {
            dinnerDashShown = served;
            DinnerDashCustomerObject.Text = served.ToString(CultureInfo.InvariantCulture);
        }
    }

    void StepCombo(ILevelCustomers? customers)
    {
        if (bonusLevel || customers is null)
        {
            ShowNoCombo();
            return;
        }
        var combo = customers.CurrentComboCount;
        if (combo != comboShown)
        {
            comboShown = combo;
            comboText.Text = combo != 0 ? "x" + combo.ToString("0", CultureInfo.InvariantCulture) : NoCombo;
            ShowComboMark(combo != 0);
        }
        var max = customers.MaxComboResetTime;
        if (max > 0)
            comboBar.setCurrentWidth(max - Math.Clamp(customers.comboResetTime, 0, max), max);
        comboBar.BarType = customers.comboResetTime > max / 2 ? ProgressBar.GREEN : customers.comboResetTime > max / 5 ? ProgressBar.YELLOW : ProgressBar.RED;
    }

    // The counter chases the shown target by 10, 5 or 1 a frame and never passes it.
    void StepTargetCounter()
    {
        var target = Constant.CurrentDisplayLevelTarget;
        var gap = Math.Abs(target - currentLevelTargetValue);
        if (gap == 0)
            return;
        var step = gap >= 20 ? 10 : gap >= 10 ? 5 : 1;
        currentLevelTargetValue += target > currentLevelTargetValue ? step : -step;
        setCurrentWidth(currentLevelTargetValue);
        coinText.Text = CounterText(currentLevelTargetValue);
        if (!bonusLevel)
            UIManager.Instance.UpdateBar();
    }

    void StepClockOrCustomers(ILevelCustomers? customers)
    {
        if (customers is null)
            return;
        if (bonusLevel || customers.isTimeBaseLevel)
        {
            ShowClock(customers.getCurrentTime);
            return;
        }
        var left = customers.MaxCustomer - customers.SpawnCount;
        if (left == currentCustomerCount)
            return;
        currentCustomerCount = Math.Max(0, left);
        CustomerObject.Text = currentCustomerCount.ToString(CultureInfo.InvariantCulture);
        CustomerObject.Bump();
    }

    string CounterText(int value) =>
        bonusLevel
            ? value.ToString(CultureInfo.InvariantCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{value} / {maxtarget}");

    void ShowClockOrCustomers(ILevelCustomers? customers)
    {
        var timed = customers?.isTimeBaseLevel ?? true;
        if (timed)
            ShowClock(customers?.getCurrentTime ?? 0);
        else
        {
            currentCustomerCount = customers!.MaxCustomer;
            CustomerObject.Text = currentCustomerCount.ToString(CultureInfo.InvariantCulture);
        }
        TimerObject.SetActive(timed);
        CustomerObject.SetActive(!timed);
    }

    /// <summary>The target bar for a value: full at the target, never past it.</summary>
    void setCurrentWidth(int value) => targetBar.Value = maxtarget <= 0 ? 0 : Math.Clamp(value / (float)maxtarget, 0, 1);

    /// <summary>
    /// The clock as a whole number of seconds: the minutes times 60 plus the seconds rounded to even, never
    /// below 0 (75.4 s shows 75, 59.6 s shows 60).
    /// </summary>
    public static string GetTime(float seconds) => ClockText(WholeSeconds(seconds));

    static float WholeSeconds(float seconds) => MathF.Floor(seconds / 60) * 60 + MathF.Round(seconds % 60, MidpointRounding.ToEven);

    static string ClockText(float whole) => whole < 0 ? "0" : MathF.Round(whole, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);

    void ShowClock(float seconds)
    {
        var whole = WholeSeconds(seconds);
        if (whole == clockShown)
            return;
        clockShown = whole;
        TimerObject.Text = ClockText(whole);
    }

    void ShowNoCombo()
    {
        comboShown = 0;
        comboText.Text = NoCombo;
        ShowComboMark(false);
    }

    // The no-combo text stays "C " for whoever reads it; on screen the chain stands in for it.
    void ShowComboMark(bool counting)
    {
        comboText.SetActive(counting);
        comboIdle.SetActive(!counting);
    }

    static string StockText(int stock) => stock <= 0 ? "+" : stock.ToString(CultureInfo.InvariantCulture);

    // The badges are written only when the stock moves: each step reads two numbers, not four nodes.
    void SetPestryPopUpInfo()
    {
        var stock = GameData.Instance.PESTRY;
        if (stock == pestryShown)
            return;
        pestryShown = stock;
        PestryButton.Count = StockText(stock);
    }

    void SetLollipopPopUpInfo()
    {
        var stock = GameData.Instance.LOLLIPOP;
        if (stock == lollipopShown)
            return;
        lollipopShown = stock;
        LollipopButton.Count = StockText(stock);
    }

    int pestryShown = int.MinValue, lollipopShown = int.MinValue;

    /// <summary>Ten seconds or less remain: the clock blinks its warning until the time is over.</summary>
    public void ChangeColor()
    {
        if (changeColor)
            return;
        changeColor = true;
        count = 1;
        Invoke(WarningCall, AnimateColor, WarningDelay);
    }

    // The clock blinks between its normal and its warning colour every 0.3 s, with a bump on each warning.
    void AnimateColor()
    {
        var customers = Customers;
        if (customers is null || !(bonusLevel || customers.isTimeBaseLevel))
            return;
        if (customers.IsTimeOver)
        {
            TimerObject.Color = TextColor[0];
            changeColor = false;
            return;
        }
        TimerObject.Color = TextColor[count];
        if (count == 1)
            TimerObject.Bump();
        count = (count + 1) % TextColor.Length;
        Invoke(WarningCall, AnimateColor, WarningBlink);
    }

    /// <summary>The clock ran out, or the customer quota has come.</summary>
    public void ShowClosedBaner(bool IsTimeBase)
    {
        ClosedBaner.Text = IsTimeBase ? LevelTexts.TIME_UP : LevelTexts.CLOSED;
        ClosedBaner.SetActive(true);
        ClosedBaner.Scale = new Vector2(0.2f);
        ClosedBaner.ScaleTo(1, 0.35f).SetEase(Ease.OutBack);
    }

    public void ResetClosedBaner() => ClosedBaner.SetActive(false);

    /// <summary>A collected coin reached the HUD.</summary>
    public void playCoinEffct()
    {
        Seams.SoundManager_PlaySound(LevelSound.COIN_ADD_SOUND);
        CoinEffect.Burst(12);
        targetBar.Icon?.PunchScale(new Vector2(0.3f), 0.35f);
        coinText.PunchScale(new Vector2(0.12f), 0.3f);
    }

    /// <summary>The HUD's pause button: the pause opens, unless a hint is showing or about to.</summary>
    public void PauseButtonPressed()
    {
        if (Seams.HelpGenerator_IsGoingToShowHelp() || Seams.HelpGenerator_IsShowingHelp())
            return;
        StartRoutine(OpenPausePanel(showAd: true));
    }

    /// <summary>The pause opening without an ad, for the back key and the loss of focus.</summary>
    public void InitPausePanel() => StartRoutine(OpenPausePanel(showAd: false));

    IEnumerator OpenPausePanel(bool showAd)
    {
        if (Constant.currentState != ScreenState.GAMEPLAY || isPausedOnOpening)
            yield break;
        isPausedOnOpening = true;
        PauseListPanel.SetActive(true);
        yield return Wait.EndOfFrame;
        var panel = UIManager.Instance.PauseMenu;
        if (showAd && Seams.AdsManager_IsInterstialAdLoaded())
        {
            Seams.AdsManager_ShowInterstitialAd("PauseScreen");
            Invoke("EnableAd", () => panel?.PauseButtonPressed(true), 1f);
        }
        else
            panel?.PauseButtonPressed(showAd);
        isPausedOnOpening = false;
    }

    /// <summary>A resume button over the pause.</summary>
    public void playButtonPreesed()
    {
        if (Constant.currentState == ScreenState.PAUSE_SCREEN)
            UIManager.Instance.PauseMenu?.PlayButtonPressed();
    }

    public void onPestryClicked() => Refill(pastry: true);

    public void onLollipopClicked() => Refill(pastry: false);

    void Refill(bool pastry)
    {
        var customers = Customers;
        var heldBack = pastry ? Seams.HelpGenerator_IsInValidPestryPress() : Seams.HelpGenerator_IsInValidLollipopPress();
        if (customers is null || heldBack || !customers.IsRefillCustomerAvailable)
            return;
        Seams.SoundManager_PlaySound(LevelSound.STAR_AT_HUD_SOUND);
        var stock = pastry ? GameData.Instance.PESTRY : GameData.Instance.LOLLIPOP;
        if (stock < 1)
        {
            Seams.GameData_NotEnoughBoosters();
            return;
        }
        if (pastry)
            customers.RefillSingleCustomer();
        else
            customers.RefillCustomerBar();
    }

    /// <summary>The pause panel opens: the recipe-book, pastry and lollipop buttons go.</summary>
    public void HideButtons()
    {
        RecBookObject.SetActive(false);
        PestryButton.SetActive(false);
        LollipopButton.SetActive(false);
    }

    /// <summary>The pause panel closed: the buttons come back, the pastry and lollipop ones once they are unlocked.</summary>
    public void ShowButtons()
    {
        PauseListPanel.SetActive(false);
        ShowPlayButtons();
    }

    void ShowPlayButtons()
    {
        RecBookObject.SetActive(true);
        PestryButton.SetActive(Seams.GameData_IsFoodTruckUnlocked());
        LollipopButton.SetActive(Seams.PowerUpManager_IsBoosterUnlocked(LollipopBooster));
    }

    /// <summary>The level has ended: the top bar and the buttons give way to the result.</summary>
    public void HideDetails()
    {
        HideButtons();
        ClosedBaner.SetActive(false);
        HudBar.SetActive(false);
    }

    const int LollipopBooster = 3;

    void ShowTargetIcon(LEVEL_TARGET_TYPE type)
    {
        if (targetBar.Icon is { } icon)
            icon.Art = TargetIcon(type);
    }

    /// <summary>The icon of a target type: coins, hearts or dishes.</summary>
    public static string TargetIcon(LEVEL_TARGET_TYPE type) => type switch
    {
        LEVEL_TARGET_TYPE.HEART => "icons/heart",
        LEVEL_TARGET_TYPE.DISH => "icons/recipe_book",
        _ => "icons/coin",
    };

    // The rule line names one rule, the first of: no throwing away, no burning, no unhappy customer.
    void SetRuleLine(LevelGoal level)
    {
        var mark = level.IsDontWaste ? DontWaste : level.IsDontBurn ? DontBurn : level.IsDontLeaveCustomer ? DontLeave : null;
        DontWaste.SetActive(mark == DontWaste);
        DontBurn.SetActive(mark == DontBurn);
        DontLeave.SetActive(mark == DontLeave);
        whitebar.Size = new Vector2(mark is null ? 360 : 400, whitebar.Size.Y);
    }
}
