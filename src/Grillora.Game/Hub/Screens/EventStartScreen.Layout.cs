/*
 * Builds the event start popup's node tree once, from the constructor, and keeps references to the
 * nodes that change later. Two sibling subtrees hang under the popup, special and regular, and
 * SetInfo activates one and deactivates the other. Text labels mostly start as a blank and are
 * filled by SetLevelInfo, which also calls setGoal for the goal card and SetBoosterInfo for the
 * slots. Both OK and Start call OnOkPressed, which tells them apart by IsSpecial rather than by
 * the button pressed.
 */
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.LevelStart;
using Grillora.Game.State;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

// The look of the event level's start popup. The regular layout: the group's row of five across the top, the
// goal card on the left, the boosters and Start on the right. The special layout: the event's badge, its message
// and OK.
public sealed partial class EventStartScreen
{
    /// <summary>
    /// Sizes the booster, bubble and open-flag arrays and bounds the loops over them, so SlotX,
    /// SlotArt and the slots table need an entry for each index below it.
    /// </summary>
    public const int Slots = 3;
    const float RowY = -176;
    const float LeftX = -250;
    /// <summary>
    /// Centre of the right-hand column, shared by the heading, slots, bubbles and Start, so they
    /// move together. The slots land at x 92, 250 and 408.
    /// </summary>
    const float RightX = 250;
    // Far enough apart that two neighbours' "Recommended!" tags stand side by side at full size.
    static readonly float[] SlotX = [RightX - 158, RightX, RightX + 158];
    /// <summary>
    /// The order must match the slots table and the switches in OpenInfo and SetPowerUpRecommended:
    /// index 1 is the tip booster in the picture, the info text and the coin-goal recommendation
    /// alike.
    /// </summary>
    static readonly string[] SlotArt = ["icons/booster_no_burn", "icons/booster_double_tip", "icons/booster_instant_cook"];

    /// <summary>
    /// Null only until Build has run in the constructor; the same holds for the other nodes with a
    /// private setter here.
    /// </summary>
    public Node SpecialGameObject { get; private set; } = null!;
    public Node RegularGameObject { get; private set; } = null!;
    public Sprite EventBanner { get; private set; } = null!;
    public Label EventMsgText { get; private set; } = null!;
    public KitButton EventOk { get; private set; } = null!;
    public Label EventOkText => EventOk.Label;

    /// <summary>
    /// Handed to EventLevelDataInfo.Row in BuildRow; SetLevelInfo then calls setLevelData on each
    /// entry, so none may be null by that time.
    /// </summary>
    public EventLevelDataInfo[] leveldata { get; } = new EventLevelDataInfo[GameData.EventGroupSize];
    /// <summary>
    /// Hidden once the gift of the group's last level is rewarded. With groups of five, group 2
    /// looks up level index 2 * 5 + 5 - 1 = 14.
    /// </summary>
    public Sprite GroupGift { get; private set; } = null!;
    public Node GoalGameObject { get; private set; } = null!;
    public Label TargetTagText { get; private set; } = null!;
    public Sprite targetIcon { get; private set; } = null!;
    public Label targetText { get; private set; } = null!;
    public Node DontBurnGameObject { get; private set; } = null!;
    public Node DontWasteGameObject { get; private set; } = null!;
    public Node DontLeaveGameObject { get; private set; } = null!;
    public Row TimerGameObject { get; private set; } = null!;
    /// <summary>
    /// Switched off as a whole when none of its three badges is active, so that an empty row takes
    /// no place in the goal card.
    /// </summary>
    public Row RulesRow { get; private set; } = null!;
    /// <summary>
    /// Holds total seconds, not minutes and seconds: GetTime turns 90 into 60 + 30 and shows "90".
    /// </summary>
    public Label TimerText { get; private set; } = null!;

    public Node PowerUpGameObject { get; private set; } = null!;
    public Label CooseBoosterText { get; private set; } = null!;
    public StartScreen.BoosterSlot[] Boosters { get; } = new StartScreen.BoosterSlot[Slots];
    public Node[] BoosterInfoPopUpGameObject { get; } = new Node[Slots];
    public Label[] boosterInfoText { get; } = new Label[Slots];

    public KitButton Ok { get; private set; } = null!;
    public Label StartText => Ok.Label;

    void Build()
    {
        BuildSpecial();
        // Must exist before the three calls below, since each adds its nodes to it.
        RegularGameObject = new Node("Regular");
        BuildRow();
        BuildGoal();
        BuildBoosters();
        Ok = new KitButton(" ", Tone.Green, OnOkPressed, new Vector2(320, 100)) { Name = "Ok", Position = new Vector2(RightX, 214) };
        RegularGameObject.Add(Ok);
        Add(RegularGameObject);
    }

    void BuildSpecial()
    {
        SpecialGameObject = new Node("Special");
        // The picture chosen here is only the first one; SetLevelInfo sets Art again from the
        // event active at that time.
        EventBanner = new Sprite("events/banner_" + TavikConstant.ActiveEventIndex.ToString(CultureInfo.InvariantCulture), new Vector2(330, 198)) { Name = "Banner", Position = new Vector2(0, -130) };
        SpecialGameObject.Add(EventBanner);
        var card = new Image("ui/panel_inner", new Vector2(760, 150)) { Position = new Vector2(0, 50) };
        EventMsgText = new Label(" ", Theme.Body) { Size = new Vector2(710, 130) };
        card.Add(EventMsgText);
        SpecialGameObject.Add(card);
        EventOk = new KitButton(" ", Tone.Green, OnOkPressed, new Vector2(280, 96)) { Name = "EventOk", Position = new Vector2(0, 204) };
        SpecialGameObject.Add(EventOk);
        Add(SpecialGameObject);
    }

    void BuildRow()
    {
        var row = EventLevelDataInfo.Row(leveldata);
        row.Position = new Vector2(-48, RowY);
        // A child of the row, placed three spacings and 10 units right of its origin, so moving
        // the row carries the gift along.
        GroupGift = new Sprite("icons/gift", new Vector2(84)) { Name = "Group gift", Position = new Vector2(3 * EventLevelDataInfo.Spacing + 10, -6) };
        row.Add(GroupGift);
        RegularGameObject.Add(row);
    }

    void BuildGoal()
    {
        GoalGameObject = new Node("Goal") { Position = new Vector2(LeftX, 60) };
        GoalGameObject.Add(new Image("ui/panel_inner", new Vector2(430, 290)));
        // The card's lines close up around what the level has: a level with no clock and no rules shows its goal alone.
        var lines = new Column(gap: 18);
        TargetTagText = new Label(" ", Theme.Body with { Size = 28 }) { Size = new Vector2(380, 40) };
        lines.Add(TargetTagText);
        var amount = new Row(gap: 14);
        // setGoal replaces this icon and the amount for coin, heart and dish goals; for another
        // target type both keep what they last showed.
        targetIcon = new Sprite("icons/coin", new Vector2(72));
        targetText = new Label("0", Theme.BigAmount with { Size = 56 }) { Size = new Vector2(160, 70) };
        amount.Add(targetIcon);
        amount.Add(targetText);
        lines.Add(amount);
        // Has to stay a direct child of the column: SetTargetLayout reaches the column through
        // this row's Parent and casts it to Row to arrange it again.
        TimerGameObject = new Row(gap: 4) { Name = "Timer" };
        TimerGameObject.Add(new Sprite("icons/clock", new Vector2(44)));
        TimerText = new Label("0", Theme.Body with { Font = FontRole.English, Size = 32, Wrap = false }) { Size = new Vector2(52, 44) };
        TimerGameObject.Add(TimerText);
        // A fixed unit in the English font, like the digits beside it, so it does not follow the
        // chosen language.
        TimerGameObject.Add(new Label("s", Theme.Body with { Font = FontRole.English, Size = 28, Wrap = false }) { Size = new Vector2(24, 44) });
        lines.Add(TimerGameObject);
        RulesRow = new Row(gap: 18) { Name = "Rules" };
        DontBurnGameObject = RuleBadge("DontBurn", "icons/fire");
        DontWasteGameObject = RuleBadge("DontWaste", "icons/trash_bin");
        DontLeaveGameObject = RuleBadge("DontLeave", "icons/heart");
        RulesRow.Add(DontBurnGameObject);
        RulesRow.Add(DontWasteGameObject);
        RulesRow.Add(DontLeaveGameObject);
        lines.Add(RulesRow);
        GoalGameObject.Add(lines);
        RegularGameObject.Add(GoalGameObject);
    }

    // A rule of the level: the thing not to do, crossed out.
    static Node RuleBadge(string name, string art)
    {
        var badge = new Node(name) { Size = new Vector2(64) };
        badge.Add(new Image("ui/tile_gold", new Vector2(64)));
        badge.Add(new Sprite(art, new Vector2(40)));
        // Added after the tile and the picture so that the tilted bar lies across both.
        badge.Add(new Image("ui/bar_fill_red", new Vector2(56, 8)) { Rotation = -40 });
        return badge;
    }

    void BuildBoosters()
    {
        PowerUpGameObject = new Node("Boosters");
        CooseBoosterText = new Label(" ", Theme.Body with { Size = 28 }) { Size = new Vector2(420, 40), Position = new Vector2(RightX, -96) };
        PowerUpGameObject.Add(CooseBoosterText);
        for (var i = 0; i < Slots; i++)
        {
            // The lambdas need their own copy. A for loop has one shared i, which is 3 by the time
            // a booster is pressed, and that would index past the last slot.
            var slot = i;
            Boosters[i] = new StartScreen.BoosterSlot(SlotArt[i], () => TogglePowerUp(slot), () => OpenBoosterInfoClick(slot))
            {
                Name = "Booster" + i,
                Position = new Vector2(SlotX[i], 16),
            };
            PowerUpGameObject.Add(Boosters[i]);
        }
        for (var i = 0; i < Slots; i++)
        {
            // The bubbles share one spot under the slots, which works because OpenInfo shrinks an
            // open one before growing the next and raises its Order. The scale of 0.01 is the
            // closed size used by CloseInfo and OnHidden too, and matches InfoPopUpOpen starting
            // out false. At full size a bubble spans y 78 to 162, just above Start's top edge at
            // 164.
            var bubble = new Node("InfoBubble" + i) { Position = new Vector2(RightX, 120), Scale = new Vector2(0.01f) };
            bubble.Add(new Image("ui/toast", new Vector2(440, 84)));
            boosterInfoText[i] = new Label(" ", Theme.Small with { Size = 22 }) { Size = new Vector2(400, 70) };
            bubble.Add(boosterInfoText[i]);
            BoosterInfoPopUpGameObject[i] = bubble;
            PowerUpGameObject.Add(bubble);
        }
        RegularGameObject.Add(PowerUpGameObject);
    }
}
