using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.PartyPass;

/// <summary>
/// The party pass: the season's hat bar over twenty tiers, each with a free reward and a Gold Pass reward. The bar
/// waits on the lowest tier whose free reward is unclaimed; claims pay and save at once and then play their show.
/// </summary>
public sealed partial class DanceParty : Popup
{
    const float BarWidth = 250;

    readonly List<PartyRewards> rewardList = [];
    int danceStep;

    /// <summary>The pass of this run once made; absent outside the hub.</summary>
    public static DanceParty? Instance =>
        Run.Current.Locals.TryGet<Slot>(out var slot) && slot!.Screen is { IsDestroyed: false } screen ? screen : null;

    /// <summary>A claim's show runs; the rows and buttons wait for it.</summary>
    public bool isclaimPressed { get; set; }

    public bool IsclaimPressed => isclaimPressed;

    /// <summary>The first-experience effect has been started on this screen.</summary>
    public bool StartFtue { get; set; }

    /// <summary>The first-time help shows, or a claim runs: every button of the screen waits.</summary>
    public bool IsBusy => isclaimPressed || Help.IsShowingHelp;

    public List<PartyRewards> getPartyRewardList() => rewardList;

    public IReadOnlyList<PartyItem> Rows => rows;

    static GameData State => GameData.Instance;

    protected override void Awake() => Run.Locals.Get<Slot>().Screen = this;

    /// <summary>Fills the whole screen: texts, the purchase button, the bar and every tier.</summary>
    public void SetInfo()
    {
        Run.Locals.Get<Slot>().Screen = this;
        isclaimPressed = false;
        DebugHat.SetActive(GameData.isDebugOn);
        Title = StringConstant.Dance_Party_Pass;
        GoldPassText.Text = StringConstant.Gold_Pass;
        FreeText.Text = StringConstant.Dance_Party_Free;
        PurchaseButton.Text = StringConstant.Purchase;
        PurchaseButton.SetActive(!State.IsDancePartyPassPurchased);
        for (var i = 0; i < rows.Count; i++)
            rewardList[i].loadData(i);
        SetXpBar();
        for (var i = 0; i < rows.Count; i++)
            rows[i].setInfo(rewardList[i], true);
    }

    /// <summary>The tier the bar shows: the lowest one up to the hat level whose free reward waits.</summary>
    public int getXpLevel()
    {
        for (var i = 0; i < rewardList.Count; i++)
        {
            if (!rewardList[i].IsLoadedData)
                rewardList[i].loadData(i);
            if (!rewardList[i].IsFreeClaimed && i <= State.GAME_XP_LEVEL)
                return i;
        }
        return State.GAME_XP_LEVEL;
    }

    /// <summary>The hats the bar shows: the real ones on the hat level, a full bar below it.</summary>
    public int getXp()
    {
        var shown = getXpLevel();
        return shown >= State.GAME_XP_LEVEL ? State.GAME_XP : TavikConstant.XP_BAR_VALUES[shown];
    }

    public void SetXpBar()
    {
        var shown = getXpLevel();
        ShowBar(getXp(), TavikConstant.XP_BAR_VALUES[shown], shown + 1);
    }

    void ShowBar(int hats, int full, int levelNumber)
    {
        xpText.Text = hats.ToString(CultureInfo.InvariantCulture) + "/" + full.ToString(CultureInfo.InvariantCulture);
        xp_LevelText.Text = levelNumber.ToString(CultureInfo.InvariantCulture);
        setCurrentXpWidth(hats, full);
    }

    /// <summary>The bar's fill: its full width times current over max.</summary>
    public void setCurrentXpWidth(float current, float max) => currentXpProgressBar.Value = max <= 0 ? 0 : Math.Clamp(current / max, 0, 1);

    /// <summary>The fill width in bar units, as the bar is drawn.</summary>
    public float FillWidth => BarWidth * currentXpProgressBar.Value;

    /// <summary>Scrolls to the current tier and plays the tier effects after the scroll; at the end when none is current.</summary>
    public void ResetItem()
    {
        var current = rows.FirstOrDefault(row => row.IsCurrentItem());
        if (current is null)
        {
            ScrollRectObject.ScrollTo(ScrollRectObject.MaxOffset);
            PlayUnlockEffect();
            return;
        }
        ScrollToCurrentElement(current);
        CancelInvoke(nameof(PlayUnlockEffect));
        Invoke(nameof(PlayUnlockEffect), PlayUnlockEffect, 1f);
    }

    /// <summary>The displayed tier and the one after it play their burst or shake.</summary>
    public void PlayUnlockEffect()
    {
        var shown = getXpLevel();
        if (shown < rows.Count)
            rows[shown].PlayEffect();
        if (shown + 1 < rows.Count)
            rows[shown + 1].PlayEffect();
    }

    public void ScrollToCurrentElement(PartyItem row)
    {
        var target = Math.Clamp(row.TireIndex * PartyItem.Width - (ScrollRectObject.Size.X - PartyItem.Width) / 2, 0, ScrollRectObject.MaxOffset);
        if (MathF.Abs(target - ScrollRectObject.Offset) > 0.5f)
            ScrollRectObject.ScrollTo(target, 1f);
    }

    /// <summary>Refills a tier's column from its record with no effects; nothing past the last tier.</summary>
    public void RefillRow(int tier)
    {
        if (tier < rows.Count)
            rows[tier].setInfo(rewardList[tier], false);
    }

    /// <summary>After a free claim that moved the bar on: the hats count up to the next tier's.</summary>
    public IEnumerator PlayXpEffect(int from, bool animate)
    {
        var shown = getXpLevel();
        if (!animate || shown != from + 1 || State.GAME_XP_LEVEL < shown)
        {
            SetXpBar();
            yield break;
        }
        var full = TavikConstant.XP_BAR_VALUES[from];
        var limit = shown < State.GAME_XP_LEVEL ? full : State.GAME_XP;
        for (var c = 0; c <= limit; c++)
        {
            ShowBar(c, full, shown + 1);
            yield return Wait.ForSeconds(0.01f);
        }
        yield return null;
        SetXpBar();
    }

    protected override void Update(float dt)
    {
        AnimateGirl(dt);
        Girl.SetActive(!Purchase.ActiveSelf && !HelpPopup.ActiveSelf);
        if (!Help.IsShowingHelp)
        {
            if (!State.IsDancePartyHelpShown)
                Help.CreatePartyHelp();
            else if (!TavikConstant.SEASON_PURCHASE_POPUP_OPENED && !State.IsDancePartyPassPurchased && !Purchase.ActiveSelf
                && !HelpPopup.ActiveSelf && rewardList.Count > 2 && rewardList[2].IsLoadedData && rewardList[2].IsFreeClaimed)
            {
                OpencePurchasePopup();
                TavikConstant.SEASON_PURCHASE_POPUP_OPENED = true;
            }
        }
        TimerText.Text = TavikConstant.getSeasonTime(true) ?? "";
    }

    public void OnGirlClick()
    {
        if (Help.IsShowingHelp)
            return;
        GameManager.ClickSound();
        Dance(ref danceStep, Girl);
    }

    /// <summary>The girl's two dances, in turn.</summary>
    public static void Dance(ref int step, Node girl)
    {
        girl.KillTweens();
        girl.Scale = Vector2.One;
        if (step % 2 == 0)
            girl.PunchScale(new Vector2(0.15f, -0.1f), 0.6f, 4);
        else
            girl.Shake(8, 0.6f);
        step++;
    }

    public void OnCloseClick()
    {
        if (IsBusy)
            return;
        GameManager.ClickSound();
        GameManager.Instance?.CloseDancePartyPopup();
    }

    protected override void OnClosePressed() => OnCloseClick();

    /// <summary>The back key: the purchase popup first, then the help popup, then the pass.</summary>
    public void OnBackPressed()
    {
        if (IsBusy)
            return;
        if (Purchase.ActiveSelf)
            CloseDancePartyPurchasePopup();
        else if (HelpPopup.ActiveSelf)
            CloseDancePartyHelpPopup();
        else
            GameManager.Instance?.CloseDancePartyPopup();
    }

    public void OnPurchaseClick()
    {
        if (IsBusy)
            return;
        GameManager.ClickSound();
        OpencePurchasePopup();
    }

    public void OnHelpClick()
    {
        if (IsBusy)
            return;
        GameManager.ClickSound();
        OpenceHelpPopup();
    }

    public void OnDebugPressed()
    {
        State.AddXp(5);
        SetXpBar();
    }

    public void OpencePurchasePopup()
    {
        if (Purchase.ActiveSelf)
            return;
        StartRoutine(OpenInner(Purchase));
        Purchase.SetInfo();
    }

    public void CloseDancePartyPurchasePopup()
    {
        SetInfo();
        CloseInner(Purchase);
        ResetItem();
    }

    public void OpenceHelpPopup()
    {
        if (HelpPopup.ActiveSelf)
            return;
        StartRoutine(OpenInner(HelpPopup));
    }

    public void CloseDancePartyHelpPopup()
    {
        HelpPopup.ResetAnim();
        CloseInner(HelpPopup);
    }

    static IEnumerator OpenInner(Popup inner)
    {
        inner.SetActive(true);
        inner.Backdrop.SetActive(true);
        inner.Box.KillTweens();
        inner.Box.Scale = new Vector2(0.01f);
        inner.Box.ScaleTo(1, GameManager.GrowSeconds).SetEase(Ease.OutBack);
        GameManager.PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        yield return Wait.ForSeconds(GameManager.GrowSeconds);
    }

    static void CloseInner(Popup inner)
    {
        inner.Backdrop.SetActive(false);
        GameManager.PlaySound(SoundId.POPUP_OPEN_CLOSE_SOUND);
        inner.Box.KillTweens();
        inner.Box.Scale = new Vector2(0.01f);
        inner.SetActive(false);
    }

    /// <summary>The store reports the Gold Pass: it is owned and saved at once, and the pass shows its new side.</summary>
    public static void OnGoldPassPurchase()
    {
        State.setDancePartyPassPurchased(true);
        State.saveData();
        if (Instance is { ActiveInHierarchy: true } pass && pass.Purchase.ActiveSelf)
            pass.CloseDancePartyPurchasePopup();
        else
            Instance?.SetInfo();
    }

    /// <summary>Clears every tier's flags for the current season; the settings' debug reset.</summary>
    public void ResetSeason()
    {
        for (var i = 0; i < rewardList.Count; i++)
            rewardList[i].deleteData(i);
    }

    sealed class Slot
    {
        public DanceParty? Screen;
    }
}
