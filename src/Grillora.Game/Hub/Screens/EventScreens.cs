using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Level.Ids;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>The event restaurant's introduction; OK goes on to its map.</summary>
public sealed class EventIntroScreen : HubScreen
{
    public EventIntroScreen()
        : base(" ", "events/banner_2", StringConstant.Event_Msg) =>
        Ok = AddButton(StringConstant.Ok, Tone.Green, OnOkPressed, "Ok");

    public KitButton Ok { get; }

    protected override void OnShown()
    {
        Title = StringConstant.GetEventName(TavikConstant.ActiveEventIndex);
        Picture.Art = "events/banner_" + TavikConstant.ActiveEventIndex.ToString(CultureInfo.InvariantCulture);
        Message.Text = StringConstant.Event_Msg;
        Ok.Text = StringConstant.Ok;
    }

    public void OnOkPressed()
    {
        var manager = GameManager.Instance;
        manager?.CloseEventIntroPanel();
        manager?.OnEventMapPlayPressed(TavikConstant.ActiveEventIndex, true);
    }

    protected override void OnClosePressed() => GameManager.Instance?.CloseEventIntroPanel();
}

/// <summary>Shown when the event restaurant has closed.</summary>
public sealed class EventClosedScreen : HubScreen
{
    public EventClosedScreen()
        : base(StringConstant.GoodBye, "icons/lock", StringConstant.ClosedEventMsg) =>
        AddButton(StringConstant.Ok, Tone.Green, () => GameManager.Instance?.CloseEventClosedPanel(), "Ok");

    protected override void OnShown()
    {
        Title = StringConstant.GoodBye;
        Message.Text = StringConstant.ClosedEventMsg;
    }

    protected override void OnClosePressed() => GameManager.Instance?.CloseEventClosedPanel();
}

/// <summary>
/// The event restaurant's map: its thirty levels in six groups of five, each group ending on its gift. Won levels
/// show their star, the current one glows, the rest stay locked; a tap on an open, unwon level opens its start
/// popup. While it shows, a gift won and not yet taken comes up, and the closing of the event is watched.
/// </summary>
public sealed class EventLevelManager : Popup
{
    const float NodeSpacing = 82;
    const float NodeScale = 0.78f;
    const float FirstNodeX = -80;
    const float FirstRowY = -178;
    const float RowSpacing = 74;

    readonly List<EventMapLevelData> nodes = [];
    readonly Sprite[] gifts;
    bool checkFired;

    public EventLevelManager()
        : base(PopupSize.Large, " ")
    {
        Name = nameof(EventLevelManager);
        var groups = Events.EventFiles.EventCount > 0 ? GameData.Instance.EventMaxLevels / GameData.EventGroupSize : 0;
        gifts = new Sprite[groups];
        Banner = new Sprite("events/banner_" + TavikConstant.ActiveEventIndex.ToString(CultureInfo.InvariantCulture), new Vector2(220, 132)) { Name = "Banner", Position = new Vector2(-350, -110) };
        Add(Banner);
        TimeText = new Label("", Theme.Small) { Size = new Vector2(220, 30), Position = new Vector2(-350, -28) };
        Add(TimeText);
        // One row per group of five, the group's gift at the end of its row.
        for (var g = 0; g < groups; g++)
        {
            var row = new Vector2(FirstNodeX, FirstRowY + g * RowSpacing);
            for (var p = 0; p < GameData.EventGroupSize; p++)
            {
                var node = new EventMapLevelData(g * GameData.EventGroupSize + p) { Position = row + new Vector2(p * NodeSpacing, 0), Scale = new Vector2(NodeScale) };
                nodes.Add(node);
                Add(node);
            }
            gifts[g] = new Sprite("icons/gift", new Vector2(56)) { Name = "Gift" + g, Position = row + new Vector2(GameData.EventGroupSize * NodeSpacing, -4) };
            Add(gifts[g]);
        }
        Play = new KitButton(StringConstant.Play, Tone.Green, OnPlayPressed, new Vector2(240, 84)) { Name = "Play", Position = new Vector2(-350, 150) };
        Add(Play);
    }

    public KitButton Play { get; }
    public Sprite Banner { get; }
    public Label TimeText { get; }

    /// <summary>The level nodes, level 0 first.</summary>
    public IReadOnlyList<EventMapLevelData> Nodes => nodes;

    /// <summary>The map watches each frame whether the event has closed, once this is called.</summary>
    public bool Checking { get; private set; }

    public void ShowCurrentLevel()
    {
        Title = StringConstant.GetEventName(TavikConstant.ActiveEventIndex);
        Banner.Art = "events/banner_" + TavikConstant.ActiveEventIndex.ToString(CultureInfo.InvariantCulture);
        Checking = false;
        checkFired = false;
        ResetGift();
        // A gift won but never taken (the game quit before it showed) comes up again now.
        Events.EventRewardDesigner.Instance.RearmUntakenGift();
    }

    public void EnableChecking() => Checking = true;

    /// <summary>Redraws every node and gift mark from the save.</summary>
    public void ResetGift()
    {
        foreach (var node in nodes)
            node.setLevelData();
        var state = GameData.Instance;
        var active = TavikConstant.ActiveEventIndex;
        for (var g = 0; g < gifts.Length; g++)
        {
            var last = g * GameData.EventGroupSize + GameData.EventGroupSize - 1;
            gifts[g].SetActive(last <= state.UserEventCurrentGroupIndex * GameData.EventGroupSize + GameData.EventGroupSize - 1
                && !state.IsEventsGiftRewarded(active, last));
        }
    }

    protected override void Update(float dt)
    {
        TimeText.Text = TavikConstant.getEventTime(true) ?? "";
        var manager = GameManager.Instance;
        if (manager is null)
            return;
        var gifts = Events.EventRewardDesigner.Instance;
        var mayShow = manager.EventMapOpen && !HubSeams.Current.MapHelpGenerator_isShowingHelp()
            && !manager.EventRewardPanel.ActiveSelf;
        if (gifts.Step(dt, mayShow))
            manager.OpenEventRewardPanel();
        if (!checkFired && Checking && !TavikConstant.IsEventActive() && manager.IsAnyEventPopUpNotOpen)
        {
            checkFired = true;
            manager.OpenEventClosedPanel();
        }
    }

    void OnPlayPressed() => GameManager.Instance?.OpenEventLevelPanel(TavikConstant.ActiveEventIndex, GameData.Instance.UserEventCurrentLevel, false);

    /// <summary>The map's close, behind the map tutorial's gate.</summary>
    public void OnClose()
    {
        if (GameManager.IsInvalidPress())
            return;
        GameManager.ClickSound();
        GameManager.Instance?.CloseEventMap();
    }

    protected override void OnClosePressed() => OnClose();
}

/// <summary>One level of the event map: its number on a round tile, gold while it is the one to play, green with a star once won, grey while locked.</summary>
public sealed class EventMapLevelData : Button
{
    readonly Image tile;
    readonly Label number;
    readonly Sprite star;
    readonly Sprite padlock;
    readonly Sprite glow;

    public EventMapLevelData(int level)
        : base(new Vector2(84))
    {
        eventLevelIndex = level;
        Name = "EventLevel" + level.ToString(CultureInfo.InvariantCulture);
        glow = new Sprite("hub/halo", new Vector2(124)) { Name = "Glow" };
        tile = new Image("ui/tile_blue", Size);
        number = new Label((level + 1).ToString(CultureInfo.InvariantCulture), Theme.Amount with { Size = 32 }) { Size = new Vector2(64, 44) };
        star = new Sprite("icons/star", new Vector2(38)) { Position = new Vector2(28, -30) };
        padlock = new Sprite("icons/lock", new Vector2(44));
        Add(glow);
        Add(tile);
        Add(number);
        Add(star);
        Add(padlock);
        Pressed += OnLevelButtonClick;
    }

    public int eventLevelIndex { get; }

    public LEVEL_STATUS levelStatus { get; private set; }

    public bool IsCurrent { get; private set; }

    public void setLevelData()
    {
        var state = GameData.Instance;
        var active = TavikConstant.ActiveEventIndex;
        levelStatus = state.GetEventLevelStatus(active, eventLevelIndex);
        // A level reached by the last win opens on the map's first frame.
        if (levelStatus == LEVEL_STATUS.GOING_TO_UNLOCK && GameManager.Instance is { EventMapOpen: true })
        {
            levelStatus = LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
            state.setEventLevelStatus(active, eventLevelIndex, levelStatus);
            LookBits.Pop(this);
        }
        var won = state.GetEventLevelStarCount(active, eventLevelIndex) > 0;
        var locked = levelStatus is LEVEL_STATUS.LOCKED or LEVEL_STATUS.GOING_TO_UNLOCK;
        IsCurrent = !locked && !won && eventLevelIndex == state.UserEventCurrentLevel;
        tile.Art = locked ? "ui/tile_grey" : IsCurrent ? "ui/tile_gold" : won ? "ui/tile_green" : "ui/tile_blue";
        number.SetActive(!locked);
        padlock.SetActive(locked);
        star.SetActive(won);
        glow.SetActive(IsCurrent);
    }

    protected override void Update(float dt)
    {
        base.Update(dt);
        if (glow.ActiveSelf)
            glow.Rotation = (glow.Rotation + dt * 30) % 360;
        if (levelStatus == LEVEL_STATUS.GOING_TO_UNLOCK && GameManager.Instance is { EventMapOpen: true })
            setLevelData();
    }

    /// <summary>Locked and won levels take no tap; an open one opens its start popup.</summary>
    public void OnLevelButtonClick()
    {
        if (GameManager.IsInvalidPress(Tutorial.MAP_HELP_POSTION_ID.HELP_POS_LEVEL_REPLAY))
            return;
        if (levelStatus is LEVEL_STATUS.LOCKED or LEVEL_STATUS.GOING_TO_UNLOCK)
            return;
        if (GameData.Instance.GetEventLevelStarCount(eventLevelIndex) > 0)
            return;
        GameManager.Instance?.OpenEventLevelPanel(TavikConstant.ActiveEventIndex, eventLevelIndex, false);
    }
}

/// <summary>
/// The start popup of an event level: its goal, rules and time, the player's place in the group, and the three
/// boosters to take in. Its introductory (special) variant presents the event first. Starting costs no energy.
/// </summary>
public sealed class EventStartScreen : Popup
{
    static readonly (POWERUP_ID Power, string Art)[] Boosters =
    [
        (POWERUP_ID.NO_BURN, "icons/booster_no_burn"), (POWERUP_ID.TIP, "icons/booster_double_tip"), (POWERUP_ID.INSTANT_COOK, "icons/booster_instant_cook"),
    ];

    readonly LevelUi.LeaveGameScreen.EventLevelDataInfo[] leveldata;
    readonly KitButton[] boosterButtons = new KitButton[3];
    readonly Label[] boosterCounts = new Label[3];
    readonly Sprite[] boosterTicks = new Sprite[3];

    public EventStartScreen()
        : base(PopupSize.Medium, StringConstant.Level)
    {
        Name = nameof(EventStartScreen);
        Special = new Node("Special");
        Special.Add(new Sprite("events/banner_" + TavikConstant.ActiveEventIndex.ToString(CultureInfo.InvariantCulture), new Vector2(260, 156)) { Name = "Banner", Position = new Vector2(0, -90) });
        EventMsgText = new Label(StringConstant.Event_Msg, Theme.Body) { Size = new Vector2(560, 110), Position = new Vector2(0, 50) };
        Special.Add(EventMsgText);
        Add(Special);

        Regular = new Node("Regular");
        leveldata = [.. Enumerable.Range(0, GameData.EventGroupSize).Select(_ => new LevelUi.LeaveGameScreen.EventLevelDataInfo())];
        Regular.Add(new Row(gap: 12) { Position = new Vector2(0, -150), Children = { leveldata[0], leveldata[1], leveldata[2], leveldata[3], leveldata[4] } });
        TargetTagText = new Label(StringConstant.Objective, Theme.Small) { Size = new Vector2(200, 30), Position = new Vector2(0, -84) };
        Regular.Add(TargetTagText);
        targetIcon = new Sprite("icons/coin", new Vector2(58));
        targetText = new Label("0", Theme.BigAmount) { Size = new Vector2(150, 60) };
        TimerText = new Label("", Theme.Amount) { Size = new Vector2(80, 40) };
        TimerGameObject = new Row(gap: 6) { Children = { new Sprite("icons/clock", new Vector2(40)), TimerText } };
        DontBurnGameObject = new Sprite("icons/fire", new Vector2(48)) { Name = "DontBurn" };
        DontWasteGameObject = new Sprite("icons/trash_bin", new Vector2(48)) { Name = "DontWaste" };
        DontLeaveGameObject = new Sprite("icons/heart", new Vector2(48)) { Name = "DontLeave" };
        Regular.Add(new Row(gap: 14) { Position = new Vector2(0, -36), Children = { targetIcon, targetText, TimerGameObject, DontBurnGameObject, DontWasteGameObject, DontLeaveGameObject } });
        CooseBoosterText = new Label(StringConstant.Choose_Boosters, Theme.Small) { Size = new Vector2(260, 30), Position = new Vector2(0, 22) };
        Regular.Add(CooseBoosterText);
        var row = new Row(gap: 22) { Position = new Vector2(0, 84) };
        for (var i = 0; i < Boosters.Length; i++)
        {
            var slot = i;
            var button = new KitButton("", Tone.Blue, () => TogglePowerUp(slot), new Vector2(104, 96), Boosters[i].Art) { Name = "Booster" + i };
            boosterCounts[i] = new Label("0", Theme.Badge) { Size = new Vector2(40, 30), Position = new Vector2(34, 30) };
            boosterTicks[i] = new Sprite("stations/common/tick", new Vector2(36)) { Position = new Vector2(34, 30) };
            button.Add(boosterCounts[i]);
            button.Add(boosterTicks[i]);
            boosterButtons[i] = button;
            row.Add(button);
        }
        Regular.Add(row);
        Add(Regular);
        Ok = new KitButton(StringConstant.Start, Tone.Green, OnOkPressed, new Vector2(260, 88)) { Name = "Ok", Position = new Vector2(0, 186) };
        Add(Ok);
    }

    public KitButton Ok { get; }
    public Node Special { get; }
    public Node Regular { get; }
    public Label EventMsgText { get; }
    public Label TargetTagText { get; }
    public Label CooseBoosterText { get; }
    public Sprite targetIcon { get; }
    public Label targetText { get; }
    public Node TimerGameObject { get; }
    public Label TimerText { get; }
    public Node DontBurnGameObject { get; }
    public Node DontWasteGameObject { get; }
    public Node DontLeaveGameObject { get; }

    /// <summary>The booster buttons: no burn, double tip, instant cook.</summary>
    public IReadOnlyList<KitButton> BoosterButtons => boosterButtons;

    public bool IsSpecial { get; private set; }

    public void SetInfo(bool isSpecial)
    {
        IsSpecial = isSpecial;
        Special.SetActive(isSpecial);
        Regular.SetActive(!isSpecial);
        var level = Events.EventLevelDesigner.EventLevelIndex;
        Constant.PlayingDailyTaskLevel = false;
        Title = isSpecial ? StringConstant.GetEventName(TavikConstant.ActiveEventIndex) : StringConstant.Level + " " + (level + 1).ToString(CultureInfo.InvariantCulture);
        Ok.Text = isSpecial ? StringConstant.Ok : StringConstant.Start;
        setGoal(level);
        var state = GameData.Instance;
        var active = TavikConstant.ActiveEventIndex;
        var first = state.UserEventCurrentGroupIndex * GameData.EventGroupSize;
        for (var i = 0; i < leveldata.Length; i++)
            leveldata[i].setLevelData(first + i, state.GetEventLevelStatus(active, first + i), state.GetEventLevelStarCount(active, first + i), first + i == level);
        SetBoosterInfo();
    }

    /// <summary>The goal, rules and clock of a level of the active event.</summary>
    public void setGoal(int level)
    {
        var designer = Events.EventLevelDesigner.Instance;
        var active = TavikConstant.ActiveEventIndex;
        targetIcon.Art = designer.getLevelTargetType(level) switch
        {
            LEVEL_TARGET_TYPE.HEART => "icons/heart",
            LEVEL_TARGET_TYPE.DISH => TavikConstant.ActiveEventIndex == 0 ? "food/event_e/dish_lemon_tea_0" : "food/event_i/dish_wine_0",
            _ => "icons/coin",
        };
        targetText.Text = designer.getMaxLevelTarget(level).ToString(CultureInfo.InvariantCulture);
        DontBurnGameObject.SetActive(designer.IsDontBurnActive(level));
        DontWasteGameObject.SetActive(designer.IsDontWasteActive(level));
        DontLeaveGameObject.SetActive(designer.IsDontLeaveCustomerActive(level));
        var timed = designer.IsTimerLevel(active, level);
        TimerGameObject.SetActive(timed);
        if (timed)
            TimerText.Text = GetTime(designer.getMaxLevelTime(active, level));
    }

    /// <summary>A level's time in whole seconds, as the popup shows it.</summary>
    public static string GetTime(float seconds)
    {
        var whole = Math.Round(Math.Floor(seconds / 60) * 60 + Math.Round(seconds % 60, MidpointRounding.ToEven), MidpointRounding.ToEven);
        return whole < 0 ? "0" : whole.ToString("0", CultureInfo.InvariantCulture);
    }

    void SetBoosterInfo()
    {
        var powers = Level.Loop.PowerUpManager.Instance;
        for (var i = 0; i < Boosters.Length; i++)
        {
            var stock = Stock(Boosters[i].Power);
            if (stock <= 0)
                Select(Boosters[i].Power, false);
            var selected = powers.IsPowerUpEnabled(Boosters[i].Power);
            boosterTicks[i].SetActive(selected);
            boosterCounts[i].SetActive(!selected);
            boosterCounts[i].Text = stock <= 0 ? "+" : stock.ToString("0", CultureInfo.InvariantCulture);
            boosterButtons[i].Tone = selected ? Tone.Green : Tone.Blue;
        }
    }

    public void reset() => SetBoosterInfo();

    /// <summary>A booster's button: a booster in stock is taken in or left out; none in stock opens the shop.</summary>
    public void TogglePowerUp(int slot)
    {
        GameManager.ClickSound();
        if ((uint)slot >= (uint)Boosters.Length || GameManager.IsInvalidPress())
            return;
        var power = Boosters[slot].Power;
        if (Stock(power) <= 0)
        {
            GameData.Instance.NotEnoughBoosters();
            SetBoosterInfo();
            return;
        }
        Select(power, !Level.Loop.PowerUpManager.Instance.IsPowerUpEnabled(power));
        SetBoosterInfo();
    }

    static double Stock(POWERUP_ID power)
    {
        var data = GameData.Instance.gameData;
        return power switch
        {
            POWERUP_ID.NO_BURN => data.PowerDontBurn,
            POWERUP_ID.TIP => data.PowerDoubleMoney,
            _ => data.PowerInstantCook,
        };
    }

    static void Select(POWERUP_ID power, bool on)
    {
        var data = GameData.Instance.gameData;
        switch (power)
        {
            case POWERUP_ID.NO_BURN:
                data.PowerDontBurnIsActive = on;
                break;
            case POWERUP_ID.TIP:
                data.PowerDoubleMoneyIsActive = on;
                break;
            default:
                data.PowerInstantCookIsActive = on;
                break;
        }
    }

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
}
