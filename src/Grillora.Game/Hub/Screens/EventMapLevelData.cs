using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.State;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Hub;

/// <summary>
/// One level on the event map: a disc on the road in one of three looks (the level to play, another open level,
/// locked), its number, a star once won, and the group's gift above the last level of a group of five.
/// </summary>
public sealed class EventMapLevelData : Node
{
    static readonly TextStyle NumberStyle = TextStyle.Outlined with { Size = 32, Font = FontRole.English, OutlineWidth = 4, Wrap = false };
    static readonly TextStyle LockedNumberStyle = NumberStyle with { Fill = new SkiaSharp.SKColor(0xf3, 0xf4, 0xf7), Outline = new SkiaSharp.SKColor(0x5d, 0x64, 0x70) };
    const float GiftBobHeight = 6;

    readonly Sprite glow;
    readonly Sprite star;
    readonly Label[] levelText = new Label[3];
    float clock;

    public EventMapLevelData(int level)
    {
        eventLevelIndex = level;
        Name = "EventLevel" + level.ToString(CultureInfo.InvariantCulture);
        Size = new Vector2(96);
        Body = new Button(new Vector2(96), OnLevelButtonClick) { Name = "Body" };
        glow = new Sprite("map/level_button_current", new Vector2(150)) { Name = "Glow", Alpha = 0.45f, Position = new Vector2(0, 3) };
        SelBg = Look("map/level_button_current", NumberStyle, 0);
        UnSelBg = Look("map/level_button_played", NumberStyle, 1);
        LockBg = Look("map/level_button_locked", LockedNumberStyle, 2);
        SelBg.Insert(0, glow);
        star = new Sprite("map/star_full", new Vector2(42)) { Name = "Star", Position = new Vector2(0, -54) };
        giftGameObject = new Node("Gift") { Size = new Vector2(76), Position = new Vector2(0, -104) };
        giftGameObject.Add(new Sprite("hub/halo", new Vector2(130)) { Name = "Halo", Alpha = 0.8f });
        giftGameObject.Add(new Sprite("icons/gift", new Vector2(76)) { Name = "Box" });
        Body.Add(SelBg);
        Body.Add(UnSelBg);
        Body.Add(LockBg);
        Body.Add(star);
        Body.Add(giftGameObject);
        Add(Body);
    }

    Sprite Look(string art, TextStyle style, int text)
    {
        var look = new Sprite(art, new Vector2(128)) { Name = art[(art.LastIndexOf('/') + 1)..], Position = new Vector2(0, 4) };
        levelText[text] = new Label((eventLevelIndex + 1).ToString(CultureInfo.InvariantCulture), style, new Vector2(70, 40)) { Position = new Vector2(0, -3) };
        look.Add(levelText[text]);
        return look;
    }

    public int eventLevelIndex { get; }

    /// <summary>The node's button; the node's first child.</summary>
    public Button Body { get; }

    public Sprite SelBg { get; }
    public Sprite UnSelBg { get; }
    public Sprite LockBg { get; }
    public Node giftGameObject { get; }

    public LEVEL_STATUS levelStatus { get; private set; }

    /// <summary>The unlock step has started for this node.</summary>
    public bool unlocked { get; private set; }

    public string NumberText => levelText[0].Text;

    protected override void OnShown() => setLevelData();

    /// <summary>Draws the node from the save: its look by status and its gift mark.</summary>
    public void setLevelData()
    {
        var state = GameData.Instance;
        var number = (eventLevelIndex + 1).ToString(CultureInfo.InvariantCulture);
        foreach (var text in levelText)
            text.Text = number;
        levelStatus = state.GetEventLevelStatus(TavikConstant.ActiveEventIndex, eventLevelIndex);
        SelBg.SetActive(false);
        UnSelBg.SetActive(false);
        LockBg.SetActive(false);
        ResetGift();
        var won = state.GetEventLevelStarCount(TavikConstant.ActiveEventIndex, eventLevelIndex) > 0;
        var current = eventLevelIndex == state.UserEventCurrentLevel;
        switch (levelStatus)
        {
            case LEVEL_STATUS.LOCKED or LEVEL_STATUS.GOING_TO_UNLOCK:
                LockBg.SetActive(true);
                break;
            case LEVEL_STATUS.UNLOCKED_NOT_PLAYED or LEVEL_STATUS.UNLOCKED_PLAYED:
                (current && !won ? SelBg : UnSelBg).SetActive(true);
                break;
        }
        star.SetActive(won && !LockBg.ActiveSelf);
    }

    /// <summary>
    /// The gift mark stands on a group's last level of the current group or an earlier one until its gift is
    /// taken, so a gift that was won but never shown keeps its mark.
    /// </summary>
    public void ResetGift()
    {
        var state = GameData.Instance;
        giftGameObject.SetActive(eventLevelIndex % GameData.EventGroupSize == GameData.EventGroupSize - 1
            && eventLevelIndex <= state.UserEventCurrentGroupIndex * GameData.EventGroupSize + GameData.EventGroupSize - 1
            && !state.IsEventsGiftRewarded(TavikConstant.ActiveEventIndex, eventLevelIndex));
    }

    /// <summary>Scrolls the map to this node when it is <paramref name="level"/>.</summary>
    public bool ShowLevel(int level)
    {
        if (eventLevelIndex != level)
            return false;
        Hub.EventLevelManager.Instance?.setItemTobeVisibleInPanel(this, false);
        return true;
    }

    public Vector2 getActualPosition() => Position;

    protected override void Update(float dt)
    {
        clock += dt;
        if (glow.ActiveInHierarchy)
        {
            var k = 1f + 0.08f * MathF.Sin(clock * 4f);
            glow.Scale = new Vector2(k);
            glow.Alpha = 0.35f + 0.2f * MathF.Sin(clock * 4f);
        }
        if (giftGameObject.ActiveSelf)
        {
            giftGameObject.Children[0].Rotation = clock * 40 % 360;
            giftGameObject.Position = new Vector2(0, -104 - GiftBobHeight * MathF.Abs(MathF.Sin(clock * 3f)));
        }
        // A level reached by the last win turns from locked to current on the first frame the map shows it.
        if (GameData.loadedGameData && Body.ActiveSelf && GameManager.Instance is { EventMapOpen: true }
            && !unlocked && levelStatus == LEVEL_STATUS.GOING_TO_UNLOCK)
        {
            unlocked = true;
            StartRoutine(UnlockLevel());
        }
    }

    public IEnumerator UnlockLevel()
    {
        levelStatus = LEVEL_STATUS.UNLOCKED_NOT_PLAYED;
        GameData.Instance.setEventLevelStatus(TavikConstant.ActiveEventIndex, eventLevelIndex, levelStatus);
        setLevelData();
        Body.KillTweens(complete: true);
        Body.PunchScale(new Vector2(0.25f), 0.45f, 5);
        yield return Wait.EndOfFrame;
    }

    /// <summary>Locked, about-to-open and won levels take no tap; an open one opens its start popup.</summary>
    public void OnLevelButtonClick()
    {
        if (GameManager.IsInvalidPress(MAP_HELP_POSTION_ID.HELP_POS_LEVEL_REPLAY))
            return;
        if (levelStatus is LEVEL_STATUS.LOCKED or LEVEL_STATUS.GOING_TO_UNLOCK)
        {
            Body.Shake(5, 0.3f);
            return;
        }
        if (GameData.Instance.GetEventLevelStarCount(eventLevelIndex) > 0)
            return;
        GameManager.Instance?.OpenEventLevelPanel(TavikConstant.ActiveEventIndex, eventLevelIndex, false);
    }
}
