using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tutorial;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.LevelStart;

/// <summary>
/// The level start popup: the level's three sub-levels with stars, keys and gems, the goal of the one to play,
/// the three boosters to take along, the upgrade hint and Start. It fills itself each time it shows, plays a
/// sub-level's unlock once, and gives a brand-new player one free refill of supplies.
/// </summary>
public sealed partial class StartScreen : Popup
{
    public const float MaxWidth = 90;
    const float BarStep = 3;
    const float UnlockHold = 1.3f;
    const float TurnSeconds = 0.3f;
    const float BubbleSeconds = 0.1f;
    const float BubbleStays = 5f;
    const double RefillAtOrBelow = 2;
    const string SeasonHats = "5";

    // Slot by slot: the booster's pack id, its power-up, the tutorial position its press is asked with, and the
    // level (area and level, from 1) whose opening unlocks it, as a press on a locked booster tells.
    internal static readonly (BOOSTER_PACK_ID Pack, POWERUP_ID Power, MAP_HELP_POSTION_ID Help, int Area, int Level)[] slots =
    [
        (BOOSTER_PACK_ID.NOBURN, POWERUP_ID.NO_BURN, MAP_HELP_POSTION_ID.HELP_POS_NO_BURN, 1, 13),
        (BOOSTER_PACK_ID.EXTRA_TIP, POWERUP_ID.TIP, MAP_HELP_POSTION_ID.HELP_POS_EXTRA_TIP, 2, 2),
        (BOOSTER_PACK_ID.INSTANT_COOK, POWERUP_ID.INSTANT_COOK, MAP_HELP_POSTION_ID.HELP_POS_INSTANT_COOK, 2, 9),
    ];

    static readonly SKColor[] BoosterColor = [SKColors.White, new(0xd8, 0xd0, 0xc4)];

    public StartScreen()
        : base(PopupSize.Large, " ")
    {
        Name = nameof(StartScreen);
        Build();
    }

    /// <summary>The start screen of this run, set when it is made.</summary>
    public static StartScreen? Instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.Screen : null;

    public int SubLevelIndex { get; private set; }
    public bool PlayEffect { get; private set; }
    public bool PlayingEffect { get; private set; }
    public bool[] InfoPopUpOpen { get; } = new bool[Slots];

    static GameData State => GameData.Instance;
    static LevelDesigner Designer => LevelDesigner.Instance;

    protected override void Awake() => Run.Locals.Get<Slot>().Screen = this;

    protected override void OnShown()
    {
        // The level's first frame is its loading cover: made now, on other cores, it is ready when Play is pressed.
        Ui.Backdrop.PrepareAside(Run, Ui.Backdrop.Loading);
        PlayEffect = false;
        PlayingEffect = false;
        GoalCard.Scale = Vector2.One;
        foreach (var burst in UnlockEffect)
            burst.SetActive(false);
        SetLevelInfo();
    }

    public void SetLevelInfo()
    {
        var area = Designer.AreaIndex;
        var level = Designer.LevelIndex;
        if (Constant.CameFromDailyTaskScreen)
        {
            Constant.PlayingDailyTaskLevel = true;
            StartSeams.Current.TaskDesigner_ResetTempCurrentCount();
            var sub = Designer.SubLevelIndex;
            if (sub > 0 && !State.IsStarUnlockEffectPlayed(area, level, sub) && State.GetSubLevelStarCount(area, level, sub) == 0)
                PlayEffect = PlayingEffect = true;
            ShowSubLevel(sub, dailyTask: true);
            Constant.CameFromDailyTaskScreen = false;
        }
        else
        {
            for (var sub = 0; sub < Slots; sub++)
            {
                if (State.GetSubLevelStarCount(area, level, sub) != 0)
                    continue;
                if (sub > 0 && !State.IsStarUnlockEffectPlayed(area, level, sub))
                    PlayEffect = PlayingEffect = true;
                Designer.SubLevelIndex = sub;
                SubLevelIndex = sub;
                break;
            }
            Constant.PlayingDailyTaskLevel = false;
            ShowSubLevel(SubLevelIndex, dailyTask: false);
        }
        setBarInfo();
        SetBoosterInfo();
        StartButton.Text = StringConstant.Start;
        TargetTagText.Text = StringConstant.Objective;
        CooseBoosterText.Text = StringConstant.Choose_Boosters;
        UpgradeButton.Text = StringConstant.Upgrades;
        var global = StateSeams.Current.CustomAnalytics_getActualLevelIndex(area + 1, level + 1);
        Title = StringConstant.Level + " " + global.ToString(CultureInfo.InvariantCulture)
            + StateSeams.Current.StringConstant_ReplaceSymbol("-") + (SubLevelIndex + 1).ToString(CultureInfo.InvariantCulture);
        checkRecommendation();
        ShowExtras();
        UpgradeButton.SetActive(State.IsUpgradesEnabled);
    }

    void ShowExtras()
    {
        DinnerDashCustomerObject.SetActive(false);
        ExtraHudObject.SetActive(false);
        HatObject.SetActive(false);
        SpecialHatObject.SetActive(false);
        if (Constant.IS_DINNERDASH_EVENT_OPEN)
        {
            ExtraHudObject.SetActive(true);
            DinnerDashCustomerObject.SetActive(true);
            DinnerDashCustomerText.Text = ((int)State.DINNERDASH_CUSTOMER).ToString(CultureInfo.InvariantCulture);
        }
        if (State.IsSeasonUnlocked && TavikConstant.IsSeasonActive() && !State.GAME_XP_MAXUPGRADED)
        {
            ExtraHudObject.SetActive(true);
            var hat = Constant.IS_DINNERDASH_EVENT_OPEN ? SpecialHatObject : HatObject;
            hat.SetActive(true);
            (Constant.IS_DINNERDASH_EVENT_OPEN ? SpecialHatText : HatText).Text = SeasonHats;
        }
        (ExtraHudObject as Row)?.Arrange();
    }

    /// <summary>Shows the markers of all three sub-levels and the goal; a locked sub-level (or a starred one, outside daily tasks) leaves them.</summary>
    void ShowSubLevel(int sub, bool dailyTask)
    {
        var area = Designer.AreaIndex;
        var level = Designer.LevelIndex;
        var locked = State.GetSubLevelStatus(area, level, sub) == LEVEL_STATUS.LOCKED;
        if (dailyTask ? locked : (sub > 0 && locked) || State.GetSubLevelStarCount(area, level, sub) != 0)
            return;
        SubLevelIndex = sub;
        var keyHolder = -1;
        for (var i = 0; i < Slots; i++)
        {
            var starred = State.GetSubLevelStarCount(area, level, i) != 0;
            var key = Designer.IsKeyPresent(area, level, i);
            KeysTick[i].SetActive(key && starred);
            Keys[i].SetActive(key && !starred);
            if (key)
                keyHolder = i;
            Gems[i].SetActive(!starred && keyHolder != -1 && keyHolder < i);
            Arrows[i].SetActive(false);
            var pictures = LevelStatusImage[i];
            foreach (var picture in pictures)
                picture.SetActive(false);
            var iLocked = State.GetSubLevelStatus(area, level, i) == LEVEL_STATUS.LOCKED;
            var shown = starred ? 1 : iLocked ? 2 : i == 0 || State.IsStarUnlockEffectPlayed(area, level, i) ? 0 : 2;
            pictures[shown].SetActive(true);
        }
        setGoal(level, PlayEffect ? SubLevelIndex - 1 : SubLevelIndex);
    }

    void setGoal(int level, int sub)
    {
        Arrows[sub].SetActive(true);
        // The same icon as the level's goal and HUD, in every restaurant.
        var type = Designer.getLevelTargetType(level, sub);
        if (type is LEVEL_TARGET_TYPE.COIN or LEVEL_TARGET_TYPE.HEART or LEVEL_TARGET_TYPE.DISH)
        {
            targetIcon.Art = HudMenu.TargetIcon(type);
            targetText.Text = Designer.getMaxLevelTarget(level, sub).ToString(CultureInfo.InvariantCulture);
        }
        DontBurnBadge.SetActive(Designer.IsDontBurnActive(level, sub));
        DontWasteBadge.SetActive(Designer.IsDontWasteActive(level, sub));
        DontLeaveBadge.SetActive(Designer.IsDontLeaveCustomerActive(level, sub));
        var area = Designer.AreaIndex;
        TimerRow.SetActive(Designer.IsTimerLevel(area, level, sub));
        Timertext.Text = TimeText(Designer.getMaxLevelTime(area, level, sub));
        // The row lays out its parts by their boxes: a box as wide as the time keeps its unit one space away.
        Timertext.Size = new Vector2(MathF.Min(Timertext.Measure().X + 2, TimerTextMost), Timertext.Size.Y);
        TimerRow.Arrange();
        (DontBurnBadge.Parent as Row)?.Arrange();
        // With no time limit and no rule, the amount sits in the middle of the card.
        var extras = TimerRow.ActiveSelf || DontBurnBadge.ActiveSelf || DontWasteBadge.ActiveSelf || DontLeaveBadge.ActiveSelf;
        if (targetIcon.Parent is Row amount)
        {
            amount.Position = new Vector2(0, extras ? -24 : 10);
            amount.Arrange();
        }
    }

    /// <summary>A level's time as whole seconds: 89.6 reads "90"; a negative time reads "0".</summary>
    public static string TimeText(float seconds)
    {
        var whole = MathF.Floor(seconds / 60) * 60 + MathF.Round(seconds % 60, MidpointRounding.AwayFromZero);
        var rounded = (int)MathF.Round(whole, MidpointRounding.AwayFromZero);
        return Math.Max(0, rounded).ToString(CultureInfo.InvariantCulture);
    }

    void setBarInfo()
    {
        StatusBars[0].Value = SubLevelIndex >= 1 && !(SubLevelIndex == 1 && PlayEffect) ? 1 : 0;
        StatusBars[1].Value = SubLevelIndex == 2 && !PlayEffect ? 1 : 0;
        foreach (var bar in StatusBars)
            bar.Snap();
    }

    protected override void Update(float dt)
    {
        CheckRefill();
        if (!ActiveInHierarchy || Box.Scale != Vector2.One)
            return;
        if (PlayEffect && PlayingEffect && !State.IsStarUnlockEffectPlayed(Designer.AreaIndex, Designer.LevelIndex, SubLevelIndex))
        {
            PlayEffect = false;
            StartRoutine(PlayBarEffect());
        }
        var sparkle = SelEffect[SubLevelIndex];
        var open = LevelStatusImage[SubLevelIndex][0].ActiveSelf;
        if (Constant.currentState == ScreenState.START_SCREEN)
        {
            SetPowerInfo();
            sparkle.SetActive(open);
        }
        else if (open)
            sparkle.SetActive(false);
    }

    /// <summary>A brand-new player low on supplies gets them filled, once, with a word of congratulation.</summary>
    void CheckRefill()
    {
        var manager = GameManager.Instance;
        if (manager is null || manager.PlayingStarted || State.ENERGY > RefillAtOrBelow
            || State.GetUnlockedAreaCardCount() != 1 || State.IsEnergyRefillCompleted)
            return;
        State.AddEnergy(State.EnergyMaxValue);
        GameData.UpdateHud();
        manager.OpenSupplyGiftPanel();
        State.setEnergyRefillCompleted(true);
        State.saveData();
    }

    IEnumerator PlayBarEffect()
    {
        var sub = SubLevelIndex;
        if (sub is 1 or 2)
        {
            var bar = StatusBars[sub - 1];
            for (var width = 0f; width < MaxWidth; width += BarStep)
            {
                bar.Value = width / MaxWidth;
                bar.Snap();
                yield return Wait.ForFrames(1);
            }
            bar.Value = 1;
            bar.Snap();
            yield return Wait.ForFrames(1);
        }
        UnlockEffect[sub].SetActive(true);
        UnlockEffect[sub].Burst(30);
        GameManager.PlaySound(SoundId.UNLOCK_SOUND);
        LevelStatusImage[sub][0].SetActive(true);
        LevelStatusImage[sub][1].SetActive(false);
        LevelStatusImage[sub][2].SetActive(false);
        yield return Wait.ForSeconds(UnlockHold);
        // The card turns edge-on, shows the new goal, and turns back.
        GoalCard.ScaleTo(new Vector2(0.01f, 1), TurnSeconds);
        yield return Wait.ForSeconds(TurnSeconds);
        UnlockEffect[sub].SetActive(false);
        State.SetStarUnlockEffectPlayed(Designer.AreaIndex, Designer.LevelIndex, sub, true);
        PlayingEffect = false;
        SetLevelInfo();
        GoalCard.ScaleTo(Vector2.One, TurnSeconds);
        yield return Wait.ForSeconds(TurnSeconds);
    }

    /// <summary>
    /// Greys out each locked booster with the level that opens it, and puts an open one's stock back to what the
    /// player holds; the level's and the event's start screens share the slots.
    /// </summary>
    internal static void ShowBoosterLocks(BoosterSlot[] boosters)
    {
        var powers = PowerUpManager.Instance;
        for (var i = 0; i < Slots; i++)
        {
            var slot = boosters[i];
            var unlocked = powers.IsBoosterUnlocked(slots[i].Pack);
            slot.Locked = !unlocked;
            slot.Tick.SetActive(unlocked);
            slot.StockBackground.SetActive(unlocked);
            slot.Info.SetActive(unlocked);
            slot.LockText.SetActive(!unlocked);
            if (!unlocked)
            {
                var opensAt = StateSeams.Current.CustomAnalytics_getActualLevelIndex(slots[i].Area, slots[i].Level);
                slot.LockText.Text = StringConstant.Level + " " + opensAt.ToString(CultureInfo.InvariantCulture);
                slot.Recommended.SetActive(false);
                slot.InfinitePanel.SetActive(false);
                continue;
            }
            switch (slots[i].Power)
            {
                case POWERUP_ID.NO_BURN:
                    powers.ResetDontBurnPowerUps();
                    break;
                case POWERUP_ID.TIP:
                    powers.ResetDoubleMoneyPowerUps();
                    break;
                default:
                    powers.ResetInstantCookPowerUps();
                    break;
            }
        }
    }

    void SetBoosterInfo()
    {
        ShowBoosterLocks(Boosters);
        SetPowerInfo();
    }

    /// <summary>Refreshes the booster slots, after the shop sold boosters.</summary>
    public void reset() => SetPowerInfo();

    void SetPowerInfo()
    {
        var powers = PowerUpManager.Instance;
        for (var i = 0; i < Slots; i++)
        {
            var slot = Boosters[i];
            slot.Recommended.SetActive(false);
            if (!powers.IsBoosterUnlocked(slots[i].Pack))
                continue;
            var power = slots[i].Power;
            if (powers.IsPowerUpForInfiniteTimeEnable(power))
            {
                slot.Picture.Tint = BoosterColor[0];
                slot.InfinitePanel.SetActive(true);
                slot.StockBackground.SetActive(false);
                slot.Tick.SetActive(false);
                slot.InfiniteTimeText.Text = powers.GetPowerUpInfiniteTime(power);
                continue;
            }
            slot.InfinitePanel.SetActive(false);
            if (powers.IsPowerUpEnabled(power))
            {
                slot.Picture.Tint = BoosterColor[0];
                slot.Tick.SetActive(true);
                slot.StockBackground.SetActive(false);
                slot.Tile.Art = "ui/tile_green";
            }
            else
            {
                slot.Picture.Tint = BoosterColor[1];
                slot.StockBackground.SetActive(true);
                slot.Tick.SetActive(false);
                slot.Tile.Art = "ui/tile_blue";
                slot.ShowStock(PowerUpManager.Count(power));
                SetPowerUpRecommended(i);
            }
        }
    }

    void SetPowerUpRecommended(int slot)
    {
        var area = Designer.AreaIndex;
        var level = Designer.LevelIndex;
        if (!TavikConstant.IsLevelRecommended(area + 1, level + 1, SubLevelIndex + 1))
            return;
        var shown = slot switch
        {
            0 => Designer.IsDontBurnActive(level, SubLevelIndex),
            1 => Designer.getLevelTargetType(level, SubLevelIndex) == LEVEL_TARGET_TYPE.COIN,
            _ => Designer.IsTimerLevel(area, level, SubLevelIndex),
        };
        var badge = Boosters[slot];
        badge.Recommended.SetActive(shown);
        if (shown)
            badge.RecommendedText.Text = StringConstant.Recommended;
    }

    /// <summary>A booster press: locked ones say where they open, an empty stock leads to the shop, otherwise it flips.</summary>
    public void TogglePowerUp(int id)
    {
        if (PressBooster(id) != BoosterPress.Refused)
            SetPowerInfo();
    }

    /// <summary>What a press on a booster slot came to.</summary>
    internal enum BoosterPress
    {
        Refused,
        NoneInStock,
        Flipped,
    }

    /// <summary>
    /// The press on a booster slot that the level's and the event's start screens share: refused while a help
    /// asks elsewhere, while locked (saying where it opens) or in a free window; with none in stock it tells the
    /// player so; otherwise the booster is switched on or off for the next level.
    /// </summary>
    internal static BoosterPress PressBooster(int slot)
    {
        GameManager.ClickSound();
        if (slot is < 0 or >= Slots)
            return BoosterPress.Refused;
        var (pack, power, help, _, _) = slots[slot];
        if (GameManager.IsInvalidPress(help))
            return BoosterPress.Refused;
        var powers = PowerUpManager.Instance;
        var state = GameData.Instance;
        if (!powers.IsBoosterUnlocked(pack))
        {
            state.OnLockObjectPressed((int)pack);
            return BoosterPress.Refused;
        }
        if (powers.IsPowerUpForInfiniteTimeEnable(power))
            return BoosterPress.Refused;
        if (PowerUpManager.Count(power) <= 0)
        {
            state.NotEnoughBoosters();
            return BoosterPress.NoneInStock;
        }
        var record = state.gameData;
        switch (power)
        {
            case POWERUP_ID.NO_BURN:
                record.PowerDontBurnIsActive = !record.PowerDontBurnIsActive;
                break;
            case POWERUP_ID.TIP:
                record.PowerDoubleMoneyIsActive = !record.PowerDoubleMoneyIsActive;
                break;
            default:
                record.PowerInstantCookIsActive = !record.PowerInstantCookIsActive;
                break;
        }
        return BoosterPress.Flipped;
    }

    /// <summary>Refreshes the upgrade hint: the mark shows and pulses while an upgrade is recommended.</summary>
    public void checkRecommendation()
    {
        Constant.CurrentRecommendedUpgradeItem = UpgradeDeseigner.Instance.GetRecommendedUpgradeItem();
        UpgardeAlert.SetActive(false);
        if (Constant.CurrentRecommendedUpgradeItem == -1)
            return;
        UpgardeAlert.SetActive(true);
        UpgardeAlert.PunchScale(new Vector2(0.3f, 0.3f), 1.5f, 3);
    }

    public void OnShareClick()
    {
        if (GameManager.IsInvalidPress())
            return;
        GameManager.ClickSound();
        GameManager.Instance?.OpenSharePopup();
    }

    public void OpenBoosterInfoClick(int slot) => StartRoutine(InfoBubble(slot));

    IEnumerator InfoBubble(int slot)
    {
        var bubble = BoosterInfoBubbles[slot];
        if (InfoPopUpOpen[slot])
        {
            InfoPopUpOpen[slot] = false;
            bubble.ScaleTo(0.01f, BubbleSeconds);
            yield return Wait.ForSeconds(BubbleSeconds);
            yield break;
        }
        var closedOther = false;
        for (var i = 0; i < Slots; i++)
        {
            if (i == slot || !InfoPopUpOpen[i])
                continue;
            InfoPopUpOpen[i] = false;
            BoosterInfoBubbles[i].ScaleTo(0.01f, BubbleSeconds);
            closedOther = true;
        }
        if (closedOther)
            yield return Wait.ForSeconds(BubbleSeconds);
        InfoPopUpOpen[slot] = true;
        boosterInfoText[slot].Text = slot switch
        {
            0 => StringConstant.NoBurnBoosterInfo,
            1 => StringConstant.ExtraTipBoosterInfo,
            _ => StringConstant.InstantCookBoosterInfo,
        };
        Show(bubble);
        bubble.ScaleTo(1, BubbleSeconds);
        yield return Wait.ForSeconds(BubbleStays);
        if (!InfoPopUpOpen[slot])
            yield break;
        InfoPopUpOpen[slot] = false;
        bubble.ScaleTo(0.01f, BubbleSeconds);
        yield return Wait.ForSeconds(BubbleSeconds);
    }

    // The newest bubble is drawn over the others.
    void Show(Node bubble) => bubble.Order = ++bubbleOrder;

    int bubbleOrder;

    /// <summary>The supply being spent lifts off the Start button.</summary>
    public void SpendSupplyEffect()
    {
        EnergyIcon.KillTweens();
        EnergyIcon.Position = startPosOfSupplies;
        EnergyIcon.SetActive(true);
        EnergyIcon.MoveTo(startPosOfSupplies + new Vector2(0, -120), 0.6f).SetEase(Ease.OutQuad);
    }

    /// <summary>Hides the supplies icon and glides it back to its resting place.</summary>
    public void ResetSuppliesIcon(float seconds)
    {
        EnergyIcon.SetActive(false);
        EnergyIcon.KillTweens();
        EnergyIcon.MoveTo(startPosOfSupplies, seconds);
    }

    protected override void OnClosePressed() => GameManager.Instance?.CloseTargetLevelPanel();

    sealed class Slot
    {
        public StartScreen? Screen;
    }
}
