using System.Collections;
using System.Globalization;
using Grillora.Engine;
using Grillora.Game.Events;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelStart;
using Grillora.Game.State;
using Grillora.Game.Tutorial;
using Grillora.Game.Ui;
using SkiaSharp;

namespace Grillora.Game.Hub;

/// <summary>
/// The start popup of an event level: its number, goal, rules and time, the player's place in the group of five,
/// and the three boosters to take in; Start loads the event restaurant and costs no energy. Its special layout
/// presents the event, and its OK turns it into the regular layout.
/// </summary>
public sealed partial class EventStartScreen : Popup
{
    const float BubbleSeconds = 0.1f;
    const float BubbleStays = 5f;

    // The slots are the level start screen's: the same boosters, opened at the same levels.
    static readonly (BOOSTER_PACK_ID Pack, POWERUP_ID Power, MAP_HELP_POSTION_ID Help, int Area, int Level)[] slots = StartScreen.slots;

    /// <summary>[0] a booster selected or in a free window, [1] one left out.</summary>
    static readonly SKColor[] BoosterColor = [SKColors.White, new(0xd8, 0xd0, 0xc4)];

    static readonly string[] targetIconImages = ["icons/coin", "icons/heart", "icons/recipe_book"];

    public EventStartScreen()
        : base(PopupSize.Large, " ")
    {
        Name = nameof(EventStartScreen);
        Build();
    }

    public bool IsSpecial { get; private set; }

    /// <summary>Which info bubbles are open.</summary>
    public bool[] InfoPopUpOpen { get; } = new bool[Slots];

    /// <summary>The ribbon's text: the event's name in the special layout, "Level 7" in the regular one.</summary>
    public string levelText { get; private set; } = "";

    public string TittleText { get; private set; } = "";

    public void SetInfo(bool isSpecial)
    {
        IsSpecial = isSpecial;
        SpecialGameObject.SetActive(isSpecial);
        RegularGameObject.SetActive(!isSpecial);
        SetLevelInfo();
        Title = isSpecial ? TittleText : levelText;
    }

    public void SetLevelInfo()
    {
        var level = EventLevelDesigner.EventLevelIndex;
        var active = TavikConstant.ActiveEventIndex;
        Constant.PlayingDailyTaskLevel = false;
        setGoal(level);
        SetBoosterInfo();
        Ok.Text = StringConstant.Start;
        TargetTagText.Text = StringConstant.Objective;
        CooseBoosterText.Text = StringConstant.Choose_Boosters;
        levelText = StringConstant.Level + " " + (level + 1).ToString(CultureInfo.InvariantCulture);
        TittleText = StringConstant.GetEventName(active);
        EventMsgText.Text = StringConstant.Event_Msg;
        EventOk.Text = StringConstant.Ok;
        EventBanner.Art = "events/banner_" + active.ToString(CultureInfo.InvariantCulture);
        var group = GameData.Instance.UserEventCurrentGroupIndex;
        for (var i = 0; i < leveldata.Length; i++)
            leveldata[i].setLevelData(active, group, i, false);
        var last = group * GameData.EventGroupSize + GameData.EventGroupSize - 1;
        GroupGift.SetActive(!GameData.Instance.IsEventsGiftRewarded(active, last));
    }

    /// <summary>The goal, rules and clock of a level of the active event.</summary>
    public void setGoal(int level)
    {
        var designer = EventLevelDesigner.Instance;
        var active = TavikConstant.ActiveEventIndex;
        var type = designer.getLevelTargetType(level);
        if (type is LEVEL_TARGET_TYPE.COIN or LEVEL_TARGET_TYPE.HEART or LEVEL_TARGET_TYPE.DISH)
        {
            targetIcon.Art = targetIconImages[(int)type];
            targetText.Text = designer.getMaxLevelTarget(level).ToString(CultureInfo.InvariantCulture);
        }
        DontBurnGameObject.SetActive(designer.IsDontBurnActive(level));
        DontWasteGameObject.SetActive(designer.IsDontWasteActive(level));
        DontLeaveGameObject.SetActive(designer.IsDontLeaveCustomerActive(level));
        RulesRow.SetActive(DontBurnGameObject.ActiveSelf || DontWasteGameObject.ActiveSelf || DontLeaveGameObject.ActiveSelf);
        var timed = designer.IsTimerLevel(active, level);
        TimerGameObject.SetActive(timed);
        if (timed)
            TimerText.Text = GetTime(designer.getMaxLevelTime(active, level));
        SetTargetLayout();
    }

    /// <summary>A level's time in whole seconds, as the popup shows it.</summary>
    public static string GetTime(float seconds)
    {
        var whole = Math.Round(Math.Floor(seconds / 60) * 60 + Math.Round(seconds % 60, MidpointRounding.ToEven), MidpointRounding.ToEven);
        return whole < 0 ? "0" : whole.ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>The clock's row measures its new text afresh (rows also do so every step).</summary>
    public void SetTargetLayout()
    {
        TimerGameObject.Arrange();
        RulesRow.Arrange();
        ((Engine.Widgets.Row)TimerGameObject.Parent!).Arrange();
    }

    /// <summary>Locked boosters are drawn grey with the level that opens them; an open one with no stock is left out.</summary>
    public void SetBoosterInfo()
    {
        StartScreen.ShowBoosterLocks(Boosters);
        PowerUpGameObject.SetActive(true);
        SetPowerInfo();
    }

    /// <summary>Each open slot's state: a free window's clock, the tick of a selected booster, or its stock.</summary>
    public void SetPowerInfo()
    {
        var powers = PowerUpManager.Instance;
        foreach (var slot in Boosters)
            slot.Recommended.SetActive(false);
        for (var i = 0; i < Slots; i++)
        {
            if (!powers.IsBoosterUnlocked(slots[i].Pack))
                continue;
            var slot = Boosters[i];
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
            var selected = powers.IsPowerUpEnabled(power);
            slot.Picture.Tint = BoosterColor[selected ? 0 : 1];
            slot.Tick.SetActive(selected);
            slot.StockBackground.SetActive(!selected);
            slot.Tile.Art = selected ? "ui/tile_green" : "ui/tile_blue";
            if (selected)
                continue;
            slot.ShowStock(PowerUpManager.Count(power));
            SetPowerUpRecommended(i);
        }
    }

    /// <summary>After the shop sold boosters.</summary>
    public void reset() => SetPowerInfo();

    protected override void Update(float dt) => SetPowerInfo();

    /// <summary>In a recommended level, the booster that suits its rule, its coin goal or its clock says so.</summary>
    public void SetPowerUpRecommended(int slot)
    {
        var designer = EventLevelDesigner.Instance;
        var badge = Boosters[slot];
        if (!TavikConstant.IsEventLevelRecommended(TavikConstant.ActiveEventIndex + 1, EventLevelDesigner.EventLevelIndex + 1))
        {
            badge.Recommended.SetActive(false);
            return;
        }
        var shown = slot switch
        {
            0 => designer.IsDontBurn,
            1 => designer.getLevelTargetType(EventLevelDesigner.EventLevelIndex) == LEVEL_TARGET_TYPE.COIN,
            _ => designer.MaxLevelTime > 0,
        };
        badge.Recommended.SetActive(shown);
        if (shown)
            badge.RecommendedText.Text = StringConstant.Recommended;
    }

    /// <summary>A booster press: a locked one says where it opens, an empty stock leads to the shop, otherwise it flips.</summary>
    public void TogglePowerUp(int slot)
    {
        var press = StartScreen.PressBooster(slot);
        if (press == StartScreen.BoosterPress.Refused)
            return;
        if (press == StartScreen.BoosterPress.Flipped)
            Boosters[slot].PunchScale(new System.Numerics.Vector2(0.15f), 0.3f, 4);
        SetPowerInfo();
    }

    public void OpenBoosterInfoClick(int slot) => StartRoutine(InfoPopUpOpen[slot] ? CloseInfo(slot) : OpenInfo(slot));

    public IEnumerator OpenInfo(int slot)
    {
        var closedOther = false;
        for (var i = 0; i < Slots; i++)
        {
            if (!InfoPopUpOpen[i])
                continue;
            InfoPopUpOpen[i] = false;
            BoosterInfoPopUpGameObject[i].ScaleTo(0.01f, BubbleSeconds);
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
        var bubble = BoosterInfoPopUpGameObject[slot];
        bubble.Order = ++bubbleOrder;
        bubble.ScaleTo(1, BubbleSeconds);
        yield return Wait.ForSeconds(BubbleStays);
        if (!InfoPopUpOpen[slot])
            yield break;
        InfoPopUpOpen[slot] = false;
        bubble.ScaleTo(0.01f, BubbleSeconds);
        yield return Wait.ForSeconds(BubbleSeconds);
    }

    public IEnumerator CloseInfo(int slot)
    {
        InfoPopUpOpen[slot] = false;
        BoosterInfoPopUpGameObject[slot].ScaleTo(0.01f, BubbleSeconds);
        yield return Wait.ForSeconds(BubbleSeconds);
    }

    int bubbleOrder;

    /// <summary>Start loads the level; the special layout's OK turns into the regular one, or closes on a won level.</summary>
    public void OnOkPressed()
    {
        var manager = GameManager.Instance;
        if (manager is null)
            return;
        if (!IsSpecial)
            manager.OpenEventGamePlay();
        else if (GameData.Instance.GetEventLevelStarCount(GameData.Instance.UserEventCurrentLevel) > 0)
            manager.CloseEventLevelPanel();
        else
            manager.StartRoutine(manager.OpenRegularEventFromSpecial());
    }

    protected override void OnClosePressed() => GameManager.Instance?.CloseEventLevelPanel();

    protected override void OnHidden()
    {
        for (var i = 0; i < Slots; i++)
        {
            InfoPopUpOpen[i] = false;
            BoosterInfoPopUpGameObject[i].Scale = new System.Numerics.Vector2(0.01f);
        }
    }
}
