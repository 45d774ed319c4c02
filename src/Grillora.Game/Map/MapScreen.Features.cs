/*
 * Builds the map's feature buttons once, hidden except for the share button, and then keeps them
 * in step with the game's state. UpdateFeatureButtons shows or hides each one through Follow and
 * refreshes its countdown or count. Presses go through Pressed, which can refuse them, before a
 * popup is opened by GameManager. The dinner-dash event also has its whole course here: it is
 * started, checked for its end by the update, closed, and its open flag saved to the preferences
 * on both changes.
 */
using System.Globalization;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.Online.Ads;
using Grillora.Game.Online.Analytics;
using Grillora.Game.State;
using Grillora.Game.Tutorial;
using Grillora.Game.Ui;

namespace Grillora.Game.Map;

// The buttons of the timed features, a row under the counters at each side, beside the first button of the ring:
// up there they stay clear of the area signs and the road, whose height grows with the screen's. Each shows while
// its feature is open and leads to its popup.
public sealed partial class MapScreen
{
    public const string TriggerAdPlacement = "MapScreenTrigered";
    public const string DinnerDashOpenKey = "IS_DINNERDASH_EVENT_OPEN";
    /// <summary>
    /// The bar's width at 100 %. With its left end at -37 it then reaches 69, which centres the
    /// full bar on 16, under the customer count.
    /// </summary>
    const float DinnerDashBarWidth = 106;
    const float FeatureRowY = 150;
    const float FeatureRowFirstX = 176;
    const float FeatureRowStep = 110;

    public IconButton BlessingSaleButton { get; private set; } = null!;
    public Label BlessingTimerText { get; private set; } = null!;
    public IconButton IapCustomerButton { get; private set; } = null!;
    public IconButton DailyServeButton { get; private set; } = null!;
    public Sprite FreeBonusMark { get; private set; } = null!;
    public IconButton EventButton { get; private set; } = null!;
    /// <summary>The event button with its countdown, which the event's help rings as one.</summary>
    public Node EventHelpFrame { get; private set; } = null!;
    public Label PicnicEventText { get; private set; } = null!;
    public IconButton DancePartyButton { get; private set; } = null!;
    public Label PartyEventText { get; private set; } = null!;
    public IconButton FoodTruckButton { get; private set; } = null!;
    public Sprite FoodTruckCaution { get; private set; } = null!;
    public Label FoodTruckText { get; private set; } = null!;
    public Label FoodTruckTimerText { get; private set; } = null!;
    public IconButton ShareButton { get; private set; } = null!;
    public IconButton TriggerAdButton { get; private set; } = null!;
    public Button DinnerDashCounter { get; private set; } = null!;
    public Label DinnerDashCustomerText { get; private set; } = null!;
    public Label DinnerDashTimerText { get; private set; } = null!;
    public Image DinnerDashProgressBar { get; private set; } = null!;

    /// <summary>
    /// Creates the nodes that the properties above hold, so it must run before UpdateFeatureButtons
    /// or the event methods touch them.
    /// </summary>
    void BuildFeatureButtons(Node ring)
    {
        EventButton = Round2(ring, "icons/fire", OnEventPressed, Anchor.TopLeft, FeatureSlot(0, left: true));
        PicnicEventText = Caption(EventButton);
        EventHelpFrame = CaptionedFrame(EventButton);
        DancePartyButton = Round2(ring, "icons/music_on", OnDancePartyPressed, Anchor.TopLeft, FeatureSlot(2, left: true));
        PartyEventText = Caption(DancePartyButton);
        FoodTruckButton = Round2(ring, "icons/pastry", OnFoodTruckClick, Anchor.TopLeft, FeatureSlot(1, left: true));
        FoodTruckCaution = Caution(FoodTruckButton);
        FoodTruckText = Caption(FoodTruckButton);
        // The delivery countdown sits on a pill of its own below the stock, so it reads over the map's path.
        FoodTruckButton.Add(new Image("ui/hud_pill", new Vector2(112, 30)) { Name = "TimerPill", Position = new Vector2(0, 82) });
        // A second caption on the same button; it is moved down from the usual 52 to sit on the
        // pill, while the first keeps the stock.
        FoodTruckTimerText = Caption(FoodTruckButton);
        FoodTruckTimerText.Position = new Vector2(0, 82);
        IapCustomerButton = Round2(ring, "icons/extra_customers", OnIapCustomerPressed, Anchor.TopRight, FeatureSlot(0, left: false));
        DailyServeButton = Round2(ring, "icons/crown", OnDailyServePressed, Anchor.TopRight, FeatureSlot(1, left: false));
        FreeBonusMark = new Sprite("icons/star", new Vector2(34)) { Name = "Free", Position = new Vector2(30, -30) };
        DailyServeButton.Add(FreeBonusMark);
        BlessingSaleButton = Round2(ring, "icons/sale_burst", BlessingSaleClick, Anchor.TopRight, FeatureSlot(2, left: false));
        BlessingTimerText = Caption(BlessingSaleButton);
        ShareButton = Round2(ring, "icons/friends", OnShareClick, Anchor.BottomLeft, new Vector2(172, -62));
        TriggerAdButton = Round2(ring, "icons/play", OnTriggerAdsPressed, Anchor.BottomLeft, new Vector2(282, -62));

        DinnerDashCounter = new Button(new Vector2(220, 86), OnDinnerDashButtonclick)
        {
            Name = "Dinner dash",
            ScreenAnchor = Anchor.Top,
            AnchorOffset = new Vector2(0, 150),
        };
        DinnerDashCounter.Add(new Image("ui/hud_pill", new Vector2(220, 50)) { Name = "Face" });
        DinnerDashCounter.Add(new Sprite("icons/extra_customers", new Vector2(46)) { Position = new Vector2(-86, 0) });
        DinnerDashCustomerText = new Label("", Theme.Badge, new Vector2(150, 30)) { Position = new Vector2(16, -4) };
        DinnerDashCounter.Add(DinnerDashCustomerText);
        // The pivot is at the left end, so a change of width in SetWidth makes the bar grow to the
        // right from a fixed start. It begins with no width.
        DinnerDashProgressBar = new Image("ui/hud_pill", new Vector2(0, 8)) { Name = "Bar", Position = new Vector2(-37, 16), Pivot = new Vector2(0, 0.5f) };
        DinnerDashCounter.Add(DinnerDashProgressBar);
        DinnerDashTimerText = new Label("", Theme.Badge, new Vector2(180, 28)) { Position = new Vector2(0, 40) };
        DinnerDashCounter.Add(DinnerDashTimerText);
        ring.Add(DinnerDashCounter);

        // These wait for the first update to show them, so a closed feature does not flash up.
        // ShareButton is not among them and stays as built.
        foreach (var button in new Node[] { EventButton, DancePartyButton, FoodTruckButton, IapCustomerButton, DailyServeButton, BlessingSaleButton, TriggerAdButton, DinnerDashCounter })
            button.SetActive(false);
    }

    // The food truck takes the middle slot on the left: its timer pill hangs lowest, and there it clears both the ring's
    // second button and the upgrade button above an area's sign.
    static Vector2 FeatureSlot(int slot, bool left)
    {
        // Slots run inwards from the screen's side: 176, 286 and 396 for 0, 1 and 2. On the right
        // the same distances are negative, as they are measured from the right edge.
        var x = FeatureRowFirstX + slot * FeatureRowStep;
        return new Vector2(left ? x : -x, FeatureRowY);
    }

    static Label Caption(Node button)
    {
        var label = new Label("", Theme.Badge, new Vector2(130, 28)) { Name = "Caption", Position = new Vector2(0, 52) };
        button.Add(label);
        return label;
    }

    /// <summary>
    /// Starts at the button's own size; FitCaptionedFrame enlarges it once the caption has text.
    /// </summary>
    static Node CaptionedFrame(Node button)
    {
        var frame = new Node { Name = "CaptionedFrame", Size = new Vector2(Round) };
        button.Add(frame);
        return frame;
    }

    // The caption hangs over the button's rim, so a ring round the button alone runs across it. The frame is the
    // square round the smallest circle on the button's axis that holds the button and the caption's letters, and a
    // ring round its middle runs across neither, whatever the caption's length.
    static void FitCaptionedFrame(Node frame, Label caption)
    {
        var layout = caption.Layout;
        var ink = layout.InkBounds;
        // The pivot's place within the text area. The ink edges are measured from it, and half is
        // the farther of the two, so letters that are not centred still fit.
        var left = caption.Pivot.X * layout.Area.Width;
        var half = MathF.Max(MathF.Abs(ink.Left - left), MathF.Abs(ink.Right - left));
        // The bottom of the letters, measured down from the button's centre.
        var foot = caption.Position.Y + ink.Bottom - caption.Pivot.Y * layout.Area.Height;
        const float top = Round / 2;
        // The circle touches the button's top and passes through the caption's lower corner, so
        // its radius is centre + top. Solving half² + (foot - centre)² = (centre + top)² gives
        // this line. With top 50, foot 64 and half 60, centre is about 22.8 and the frame about
        // 145.6 wide. The zero keeps the frame at least as large as the button when the caption is
        // short.
        var centre = MathF.Max(0, (half * half + foot * foot - top * top) / (2 * (top + foot)));
        var size = new Vector2(2 * (centre + top));
        // The caption is measured on each update, but the frame is touched only when its size
        // differs.
        if (frame.Size != size)
        {
            frame.Size = size;
            frame.Position = new Vector2(0, centre);
        }
    }

    /// <summary>
    /// Calls SetActive on a change alone, so it can run every frame for each button without
    /// switching nodes that are already right.
    /// </summary>
    static void Follow(Node node, bool shown)
    {
        if (node.ActiveSelf != shown)
            node.SetActive(shown);
    }

    // The feature steps of the frame, in the order the ring reads.
    void UpdateFeatureButtons()
    {
        var state = GameData.Instance;
        var blessing = state.IsBlessingUnlocked && TavikConstant.IsBlessingActive();
        Follow(BlessingSaleButton, blessing);
        // The countdown is asked for only while the sale is on; an absent text becomes an empty
        // one.
        if (blessing)
            BlessingTimerText.Text = TavikConstant.getBlessingTime(false) ?? "";
        Follow(IapCustomerButton, state.IsIAPUnlocked);
        Follow(DailyServeButton, TavikConstant.IsBonusLevelUnlocked());
        if (DailyServeButton.ActiveSelf)
            Follow(FreeBonusMark, TavikConstant.FREE_BONUS_LEVEL_AVAILABLE);
        UpdateEventButtons(state);
        UpdateFoodTruck(state);
        UpdateDinnerDashCounter();
        // The event is ended from the map and level screens only, so time that runs out on another
        // screen takes effect on the return to one of these.
        if (Constant.currentState is ScreenState.MAP_SCREEN or ScreenState.LEVEL_SCREEN)
            CheckDinnerDashEnd();
        Follow(TriggerAdButton, AdsManager.Instance.IsTrigerAdLoaded());
    }

    void UpdateEventButtons(GameData state)
    {
        if (state.IsEventUnlocked && TavikConstant.IsEventActive())
        {
            PicnicEventText.Text = TavikConstant.getEventTime(true) ?? "";
            // Must follow the text above, because the frame is measured from the caption's present
            // letters.
            FitCaptionedFrame(EventHelpFrame, PicnicEventText);
            // The button stays until the last gift is taken.
            Follow(EventButton, !state.IsPicnicLastLevelWon(TavikConstant.ActiveEventIndex) || Events.EventRewardDesigner.Instance.IsAnyGiftPending());
        }
        else
        {
            PicnicEventText.Text = StringConstant.CLOSED;
            Follow(EventButton, false);
        }
        var season = state.IsSeasonUnlocked && TavikConstant.IsSeasonActive();
        PartyEventText.Text = season ? TavikConstant.getSeasonTime(true) ?? "" : StringConstant.CLOSED;
        Follow(DancePartyButton, season);
        // The request stays set until the button is really on screen, and is then cleared before
        // the routine starts, so one request starts one pulse.
        if (CheckEventButtonAnim && EventButton.ActiveInHierarchy)
        {
            CheckEventButtonAnim = false;
            StartRoutine(Pulse(EventButton, 1f, 0.95f));
        }
        if (CheckPartyEventButtonAnim && DancePartyButton.ActiveInHierarchy)
        {
            CheckPartyEventButtonAnim = false;
            StartRoutine(Pulse(DancePartyButton, 1f, 0.95f));
        }
    }

    void UpdateFoodTruck(GameData state)
    {
        Follow(FoodTruckButton, state.IsFoodTruckUnlocked);
        if (FoodTruckButton.ActiveSelf)
        {
            Follow(FoodTruckCaution, IsPestryCautionAvailable());
            var ready = IsTimerReady(TimerRewardsEngine.FOOD_TRUCK_TIME);
            FoodTruckTimerText.Text = ready ? StringConstant.Collect : TimerRewardsEngine.getCurrentTimeText(TimerRewardsEngine.FOOD_TRUCK_TIME, false);
            // The word to collect needs the font of the chosen language, while the countdown uses
            // the English one. The style is replaced only when the font changes, not each frame.
            var font = ready ? StringConstant.getFont() : StringConstant.getEnglishFont();
            if (FoodTruckTimerText.Style.Font != font)
                FoodTruckTimerText.Style = FoodTruckTimerText.Style with { Font = font };
        }
        var (stored, room) = (state.PESTRY, state.getPestryMaxCount(state.PESTRY_LEVEL));
        // Starting from -1 for both numbers makes the first update write the label.
        if (stored != shownPastries || room != shownPastryRoom)
        {
            (shownPastries, shownPastryRoom) = (stored, room);
            FoodTruckText.Text = stored.ToString(CultureInfo.InvariantCulture) + "/" + room.ToString(CultureInfo.InvariantCulture);
        }
    }

    // The pastry count as last written, so the label is written again only when a number changes.
    int shownPastries = -1;
    int shownPastryRoom = -1;

    /// <summary>The map is about to open the bonus level's popup by itself: once per run, while a free play waits.</summary>
    public static bool IsGoingToShowBonusLevel =>
        !TavikConstant.DAILY_SERVE_OPENDED && TavikConstant.IsBonusLevelUnlocked() && TavikConstant.FREE_BONUS_LEVEL_AVAILABLE;

    static bool IsTimerReady(int id) => TimerRewardsEngine.Instance.isRewardAvaiable(id);

    /// <summary>
    /// Tells whether the truck's button carries its caution mark. A full store silences it only
    /// above level 4: full at level 5 gives false, but full at level 4 still gives true once the
    /// timer is ready.
    /// </summary>
    public static bool IsPestryCautionAvailable()
    {
        var state = GameData.Instance;
        if (state.IsPestryStorageFull && state.PESTRY_LEVEL > 4)
            return false;
        return IsTimerReady(TimerRewardsEngine.FOOD_TRUCK_TIME);
    }

    static int DinnerDashMilestone()
    {
        // Capped at the last milestone: with 5 milestones, reward counts 0 to 4 pick their own
        // index and 5 stays on 4, so the counter still has a goal after the last reward.
        var index = Math.Min(TavikConstant.DinnerDashRewardCount, TavikConstant.getMaxDinnerDashBarValueLength() - 1);
        return TavikConstant.getMaxDinnerDashBarValue(index);
    }

    void UpdateDinnerDashCounter()
    {
        Follow(DinnerDashCounter, Constant.IS_DINNERDASH_EVENT_OPEN);
        // While the event is closed the texts and the bar are left as they were, since the counter
        // is hidden.
        if (!Constant.IS_DINNERDASH_EVENT_OPEN)
            return;
        var served = GameData.Instance.DINNERDASH_CUSTOMER;
        var milestone = DinnerDashMilestone();
        DinnerDashCustomerText.Text = served.ToString(CultureInfo.InvariantCulture) + "/" + milestone.ToString(CultureInfo.InvariantCulture);
        DinnerDashTimerText.Text = TimerRewardsEngine.getCurrentTimeText(TimerRewardsEngine.DINNER_DASH_TIME, false) ?? "";
        SetWidth((float)(served / milestone * 100));
    }

    /// <summary>The dinner-dash bar at a percentage of the current milestone.</summary>
    public void SetWidth(float percentage) =>
        DinnerDashProgressBar.Size = new Vector2(Math.Min(percentage, 100) * DinnerDashBarWidth / 100, DinnerDashProgressBar.Size.Y);

    /// <summary>
    /// Two things end the event: its timer, or the last milestone reached with every reward
    /// counted. Closing clears the open flag, so the next update returns at the first test.
    /// </summary>
    void CheckDinnerDashEnd()
    {
        if (!Constant.IS_DINNERDASH_EVENT_OPEN)
            return;
        var timeUp = IsTimerReady(TimerRewardsEngine.DINNER_DASH_TIME);
        var length = TavikConstant.getMaxDinnerDashBarValueLength();
        // The reward count is tested as well as the customers, so reaching the last milestone does
        // not close the event before its reward is counted.
        var allServed = TavikConstant.DinnerDashRewardCount >= length
            && GameData.Instance.DINNERDASH_CUSTOMER >= TavikConstant.getMaxDinnerDashBarValue(length - 1);
        if (timeUp || allServed)
            CloseDinnerDashEvent();
    }

    /// <summary>Opens the dinner-dash event: the milestones start over, its timer runs and its popup shows as a start.</summary>
    public void StartDinnerDashEvent()
    {
        // A second start during a running event is ignored, which keeps its progress and timer.
        if (Constant.IS_DINNERDASH_EVENT_OPEN)
            return;
        TavikConstant.ResetDinnerDashCount();
        // Set before SaveDinnerDashEvent, which writes whatever the flag holds at that moment.
        Constant.IS_DINNERDASH_EVENT_OPEN = true;
        TimerRewardsEngine.Instance.initRewardTimer(TimerRewardsEngine.DINNER_DASH_TIME);
        SaveDinnerDashEvent();
        GameManager.Instance?.OpenDinnerDashPanel(true);
        CustomAnalytics.Instance.logDinnerDashEvent("DinnerDashEventStarted", GameData.Instance.DINNERDASH_CUSTOMER);
    }

    /// <summary>Ends the dinner-dash event and puts its counter and popup away.</summary>
    public void CloseDinnerDashEvent()
    {
        // Hidden here at once instead of at the next update of the counter.
        DinnerDashCounter.SetActive(false);
        Constant.IS_DINNERDASH_EVENT_OPEN = false;
        // Settles the timer however the event ended, also when all customers were served before
        // the time was up.
        TimerRewardsEngine.Instance.rewardClaimed(TimerRewardsEngine.DINNER_DASH_TIME);
        SaveDinnerDashEvent();
        if (GameManager.Instance is { DinnerDashPopupOpen: true } manager)
            manager.CloseDinnerDashPanel();
        CustomAnalytics.Instance.logDinnerDashEvent("DinnerDashEventEnded", GameData.Instance.DINNERDASH_CUSTOMER);
    }

    /// <summary>
    /// Saves the flag as the text True or False under DinnerDashOpenKey. Other code reading that
    /// key has to compare with these exact words.
    /// </summary>
    public static void SaveDinnerDashEvent()
    {
        GameData.Prefs.SetString(DinnerDashOpenKey, Constant.IS_DINNERDASH_EVENT_OPEN ? "True" : "False");
        GameData.Prefs.Save();
    }

    /// <summary>
    /// The common gate for the buttons: a refused press returns false in silence, and an accepted
    /// one clicks and returns true. The position names the button to Refused; buttons without a
    /// help position of their own pass HELP_POS_NONE.
    /// </summary>
    bool Pressed(MAP_HELP_POSTION_ID position = MAP_HELP_POSTION_ID.HELP_POS_NONE)
    {
        if (Refused(position))
            return false;
        GameManager.ClickSound();
        return true;
    }

    public void OnIapCustomerPressed()
    {
        if (Pressed())
            GameManager.Instance?.OpenSpecialCustomerPanel();
    }

    public void OnDailyServePressed()
    {
        // Pressed comes first, so an accepted press clicks even if the bonus level is not
        // unlocked; the second test then keeps the popup shut.
        if (Pressed() && TavikConstant.IsBonusLevelUnlocked())
            GameManager.Instance?.OpenBonusPanel();
    }

    public void OnEventPressed()
    {
        if (!Pressed(MAP_HELP_POSTION_ID.HELP_POS_PICNIC_EVENT_BUTTON))
            return;
        // The event can run out between the update that showed the button and the press, so it is
        // tested again and a closed event gets its own panel.
        if (TavikConstant.IsEventActive())
            GameManager.Instance?.OpenEvent(TavikConstant.ActiveEventIndex);
        else
            GameManager.Instance?.OpenEventClosedPanel();
    }

    public void OnDancePartyPressed()
    {
        if (Pressed() && TavikConstant.IsSeasonActive())
            GameManager.Instance?.OpenDancePartyPopup();
    }

    public void OnFoodTruckClick()
    {
        if (Pressed(MAP_HELP_POSTION_ID.HELP_POS_PESTRY))
            GameManager.Instance?.OpenFoodTruckPanel();
    }

    public void OnDinnerDashButtonclick()
    {
        // False marks this as a look at the running event; StartDinnerDashEvent passes true for
        // the start.
        if (Pressed())
            GameManager.Instance?.OpenDinnerDashPanel(false);
    }

    public void BlessingSaleClick()
    {
        // The sale is tested again at the press, as its time may have ended since the button was
        // shown.
        if (Pressed() && TavikConstant.IsBlessingActive())
            GameManager.Instance?.OpenBlessingSalePack(false);
    }

    public void OnShareClick()
    {
        if (Pressed())
            GameManager.Instance?.OpenSharePopup();
    }

    public void OnTriggerAdsPressed()
    {
        if (Pressed())
            AdsManager.Instance.ShowTrigerAd(TriggerAdPlacement);
    }
}
