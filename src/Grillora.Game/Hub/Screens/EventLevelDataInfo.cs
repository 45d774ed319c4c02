using System.Collections;
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>
/// One mark of a group's row of five on the event popups: the level's number on a tile (the level to play,
/// another open level, locked), a green bar toward the next mark once the level is passed, and the player's pin
/// on the level to play. On the result popup the pin can jump forward from the previous mark.
/// </summary>
public sealed class EventLevelDataInfo : Node
{
    public const float Spacing = 96;
    static readonly Vector2 MarkerSpot = new(0, -62);
    const float JumpHeight = 40;
    const float JumpSeconds = 0.5f;
    const float ResultPopupScale = 1.1f;

    readonly Label[] levelText = new Label[3];

    public EventLevelDataInfo(int position)
    {
        index = position;
        Name = "Mark" + position.ToString(CultureInfo.InvariantCulture);
        Size = new Vector2(80);
        GreenBar = new Image("ui/bar_fill_green", new Vector2(Spacing - 40, 22)) { Name = "GreenBar", Position = new Vector2(Spacing / 2, 0) };
        Add(GreenBar);
        SelBg = Tile("ui/tile_gold", 0);
        UnSelBg = Tile("ui/tile_blue", 1);
        LockBg = Tile("ui/tile_grey", 2);
        LockBg.Add(new Sprite("icons/lock", new Vector2(30)) { Position = new Vector2(24, 24) });
        PositionGameObject = new Sprite("events/position_marker", new Vector2(48, 60)) { Name = "Marker", Position = MarkerSpot };
        Add(PositionGameObject);
        TargetlocationTranform = MarkerSpot;
    }

    /// <summary>
    /// A group's row: the track with the five marks along it, centred on the middle mark, each mark knowing the one
    /// before it. Later marks are drawn first, so each mark's bar runs under the next one's tile.
    /// </summary>
    public static Node Row(EventLevelDataInfo[] marks)
    {
        var row = new Node("Group row");
        row.Add(new Image("ui/bar_track", new Vector2(Spacing * (marks.Length - 1), 26)));
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i] = new EventLevelDataInfo(i) { Position = new Vector2((i - (marks.Length - 1) / 2f) * Spacing, 0) };
            if (i > 0)
                marks[i].Previous = marks[i - 1];
        }
        for (var i = marks.Length - 1; i >= 0; i--)
            row.Add(marks[i]);
        return row;
    }

    Image Tile(string art, int text)
    {
        var tile = new Image(art, new Vector2(80)) { Name = art[(art.LastIndexOf('/') + 1)..] };
        levelText[text] = new Label("1", Theme.Amount with { Size = 30 }, new Vector2(60, 40));
        tile.Add(levelText[text]);
        Add(tile);
        return tile;
    }

    public Image SelBg { get; }
    public Image UnSelBg { get; }
    public Image LockBg { get; }
    public Image GreenBar { get; }
    public Sprite PositionGameObject { get; }

    /// <summary>The mark before this one in its row, whose bar the step forward lights; none at position 0.</summary>
    public EventLevelDataInfo? Previous { get; set; }

    /// <summary>Where the pin starts its jump: the previous mark's pin spot, in this mark's space.</summary>
    public Vector2 PrevouslocationTranform => MarkerSpot - new Vector2(Spacing, 0);

    public Vector2 TargetlocationTranform { get; private set; }

    public int eventIndex { get; private set; }
    public int eventLevelIndex { get; private set; }
    public int index { get; }
    public LEVEL_STATUS levelStatus { get; private set; }
    public bool isJump { get; private set; }
    public bool animated { get; private set; }

    public bool IsCurrent => eventLevelIndex == CurrentLevel;

    // Where the mark reads the player's event progress: the save, or the level's own view of it on the leave popup.
    LevelUi.EventProgress? progress;

    int CurrentLevel => progress?.UserEventCurrentLevel ?? GameData.Instance.UserEventCurrentLevel;

    LEVEL_STATUS StatusOf(int eventNumber, int level) =>
        progress?.GetEventLevelStatus(eventNumber, level) ?? GameData.Instance.GetEventLevelStatus(eventNumber, level);

    public string NumberText => levelText[0].Text;

    /// <summary>Draws the mark of position <paramref name="position"/> in group <paramref name="group"/> of event <paramref name="eventNumber"/>.</summary>
    public void setLevelData(int eventNumber, int group, int position, bool resetProgress)
    {
        progress = null;
        Draw(eventNumber, group, position, resetProgress);
    }

    /// <summary>The same mark drawn from the level's view of the event progress.</summary>
    internal void setLevelData(LevelUi.EventProgress events, int eventNumber, int group, int position, bool resetProgress)
    {
        progress = events;
        Draw(eventNumber, group, position, resetProgress);
    }

    void Draw(int eventNumber, int group, int position, bool resetProgress)
    {
        eventIndex = eventNumber;
        eventLevelIndex = group * GameData.EventGroupSize + position;
        var number = (eventLevelIndex + 1).ToString(CultureInfo.InvariantCulture);
        foreach (var text in levelText)
            text.Text = number;
        levelStatus = StatusOf(eventNumber, eventLevelIndex);
        UnSelBg.SetActive(false);
        SelBg.SetActive(false);
        LockBg.SetActive(false);
        PositionGameObject.SetActive(false);
        GreenBar.SetActive(eventLevelIndex < CurrentLevel && position < GameData.EventGroupSize - 1);
        switch (levelStatus)
        {
            case LEVEL_STATUS.LOCKED:
                LockBg.SetActive(true);
                break;
            case LEVEL_STATUS.UNLOCKED_NOT_PLAYED or LEVEL_STATUS.UNLOCKED_PLAYED or LEVEL_STATUS.GOING_TO_UNLOCK:
                if (!IsCurrent)
                    UnSelBg.SetActive(true);
                else if (resetProgress)
                {
                    SelBg.SetActive(true);
                    PositionGameObject.SetActive(position >= 1);
                }
                else if (isJump)
                {
                    LockBg.SetActive(true);
                    Previous?.GreenBar.SetActive(false);
                }
                else
                {
                    SelBg.SetActive(true);
                    PositionGameObject.SetActive(true);
                }
                break;
        }
    }

    /// <summary>The result popup's form: the pin steps forward to this mark when <paramref name="jump"/> is set.</summary>
    public void setResultLevelData(int eventNumber, int group, int position, bool jump)
    {
        isJump = jump;
        setLevelData(eventNumber, group, position, false);
    }

    protected override void Update(float dt)
    {
        if (TavikConstant.IsEventPaused || !isJump || animated || !IsCurrent || !ResultPopupStands())
            return;
        animated = true;
        StartRoutine(isActiveLocation());
    }

    // The step forward waits until the result popup's body has grown to its full size.
    static bool ResultPopupStands() =>
        LevelUi.UIManager.Exists && LevelUi.UIManager.Instance.EventResultPopup is { ActiveInHierarchy: true } popup
        && popup.Box.Scale.X >= ResultPopupScale && popup.Box.Scale.Y >= ResultPopupScale;

    IEnumerator isActiveLocation()
    {
        TargetlocationTranform = PositionGameObject.Position;
        PositionGameObject.Position = PrevouslocationTranform;
        PositionGameObject.SetActive(true);
        yield return Wait.ForSeconds(0.5f);
        PositionGameObject.JumpTo(TargetlocationTranform, JumpHeight, JumpSeconds);
        yield return Wait.ForSeconds(JumpSeconds + 0.5f);
        LockBg.SetActive(false);
        SelBg.SetActive(true);
        SelBg.PunchScale(new Vector2(0.2f), 0.35f, 4);
        if (index > 0)
            Previous?.GreenBar.SetActive(true);
    }
}
