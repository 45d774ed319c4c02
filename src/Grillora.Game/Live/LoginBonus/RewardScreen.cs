/*
 * Displays the login ladder as six cards and leads on to the reward. The constructor builds the
 * cards and buttons once; SetCurrentDay then picks the day, has each card redraw itself against it
 * and starts the pulse of the video button if a video is available. Both buttons only hand over to
 * GameManager, and the coins are paid later through RewardManager.
 */
using System.Collections;
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Online.Ads;
using Grillora.Game.Ui;

namespace Grillora.Game.Live;

/// <summary>The daily bonus: the six days of the ladder, today's card glowing, past days ticked, the days to come locked.</summary>
public sealed class RewardScreen : Popup
{
    const float CardGap = 14;
    /// <summary>
    /// Half a beat: growing takes this long and shrinking as long again, so a full pulse lasts one
    /// second.
    /// </summary>
    const float PulseSeconds = 0.5f;
    static readonly Vector2 CardSize = new(150, 196);

    /// <summary>
    /// Zero-based: cards[0] is day 1 and cards[5] is day 6.
    /// </summary>
    readonly DayCard[] cards = new DayCard[LoginBonusTable.Days];
    readonly Label message;
    bool checkDoubleButtonAnim;

    public RewardScreen()
        : base(PopupSize.Large, StringConstant.DAILY_BONUS, closeButton: false)
    {
        message = new Label(StringConstant.Login_every_day_to_get_bigger_rewards, Theme.Body, new Vector2(900, 44)) { Name = "Message", Position = new Vector2(0, -208) };
        Add(message);
        var row = new Row(gap: CardGap) { Name = "Days", Position = new Vector2(0, -20) };
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i] = new DayCard(i);
            row.Add(cards[i]);
        }
        Add(row);
        var buttons = new Row(gap: 32) { Name = "Buttons", Position = new Vector2(0, 196) };
        Watch = new KitButton(StringConstant.Watch, Tone.Gold, OnWatchPressed, new Vector2(250, 84), icon: "icons/video") { Name = "Watch" };
        Claim = new KitButton(StringConstant.CLAIM, Tone.Green, OnClaimPressed, new Vector2(250, 84)) { Name = "Claim" };
        buttons.Add(Watch);
        buttons.Add(Claim);
        Add(buttons);
    }

    public KitButton Claim { get; }

    /// <summary>The video that doubles today's coins; shown only while a video is loaded.</summary>
    public KitButton Watch { get; }

    /// <summary>Today's slot, 1 to 6.</summary>
    public int Day { get; private set; }

    public IReadOnlyList<DayCard> Cards => cards;

    /// <summary>Draws the six slots around today's; the hub calls it while the popup opens.</summary>
    public void SetCurrentDay(int day)
    {
        // The slot RewardManager has on offer wins over the argument, so the glowing card matches
        // what will be paid; the argument counts only when nothing is on offer (-1).
        var offered = RewardManager.Instance.PresentDay;
        // Later days stay on the last card: day 9 becomes 6, and a 0 would become 1.
        Day = Math.Clamp(offered != -1 ? offered : day, 1, LoginBonusTable.Days);
        Title = StringConstant.DAILY_BONUS;
        message.Text = StringConstant.Login_every_day_to_get_bigger_rewards;
        Claim.Text = StringConstant.CLAIM;
        Watch.Text = StringConstant.Watch;
        // Availability is read once per call, so a video that loads afterwards doesn't bring the
        // button up until the next call.
        Watch.SetActive(AdsManager.Instance.IsRewardedAdAvailable());
        checkDoubleButtonAnim = true;
        foreach (var card in cards)
            card.Draw(Day);
        if (Watch.ActiveSelf && checkDoubleButtonAnim)
        {
            checkDoubleButtonAnim = false;
            StartRoutine(PulseWatch());
        }
    }

    /// <summary>
    /// Runs until the button or a parent of it goes inactive. That is tested only at the top of the
    /// loop, so a beat already begun plays to its end.
    /// </summary>
    IEnumerator PulseWatch()
    {
        while (Watch.ActiveInHierarchy)
        {
            Watch.ScaleTo(new Vector2(1.05f, 1.05f), PulseSeconds);
            // Waits as long as the scaling takes, so the button has finished growing before it is
            // told to shrink.
            yield return Wait.ForSeconds(PulseSeconds);
            Watch.ScaleTo(Vector2.One, PulseSeconds);
            yield return Wait.ForSeconds(PulseSeconds);
        }
    }

    // Going on without a video leads to the offer of a doubled reward, or straight to the reward.
    void OnClaimPressed() => GameManager.Instance?.OpenExtraRewardPanel();

    void OnWatchPressed() => GameManager.Instance?.WatchRewardedVideo();

    /// <summary>One day of the ladder: its day, its coins, and whether it is past, today or to come.</summary>
    public sealed class DayCard : Node
    {
        /// <summary>
        /// Zero-based slot, used as it stands to look up RewardsDaily and the picture; the day
        /// shown is one more.
        /// </summary>
        readonly int index;
        readonly Image face;
        readonly Sprite picture;
        readonly Sprite mark;
        readonly Label dayText;
        readonly Label valueText;
        readonly Sprite glow;

        public DayCard(int index)
        {
            this.index = index;
            Name = "Day" + LiveTexts.Number(index + 1);
            Size = CardSize;
            // At 1.35 times the card it measures 202.5 by 264.6, which leaves a rim of about 26 at
            // the sides and 34 above and below the face added after it.
            glow = new Sprite("live/login/today_glow", CardSize * 1.35f);
            Add(glow);
            face = new Image("live/login/day_card", CardSize);
            Add(face);
            dayText = new Label("", Theme.Title with { Size = 26, OutlineWidth = 3 }, new Vector2(134, 34)) { Position = new Vector2(0, -74) };
            Add(dayText);
            // Chosen once from the slot; Draw changes only its grey tint, never its art.
            picture = new Sprite(PictureOf(index), new Vector2(92)) { Position = new Vector2(0, -6) };
            Add(picture);
            valueText = new Label("", Theme.Amount with { Size = 26 }, new Vector2(120, 32)) { Position = new Vector2(8, 66) };
            Add(valueText);
            Add(new Sprite("icons/coin", new Vector2(28)) { Position = new Vector2(-50, 66) });
            mark = new Sprite("live/login/tick", new Vector2(62)) { Position = new Vector2(44, 18) };
            Add(mark);
        }

        /// <summary>Past, today or to come.</summary>
        public string State { get; private set; } = "";

        /// <summary>
        /// Can be called again with another day, since each branch sets the face and the mark's
        /// visibility anew. With today = 3, index 1 (day 2) is past, index 2 (day 3) is today and
        /// index 5 (day 6) is to come.
        /// </summary>
        public void Draw(int today)
        {
            var day = index + 1;
            var label = LiveTexts.Fill(StringConstant.DAY_XX, day);
            // The last slot gets a plus because it stands for day 6 and every day after it.
            dayText.Text = day >= LoginBonusTable.Days ? label + "+" : label;
            valueText.Text = LiveTexts.Number(RewardManager.RewardsDaily[index]);
            // Also the switch for Update, which animates only a card whose glow is active.
            glow.SetActive(day == today);
            // Clears the tint left by an earlier draw as a past day; only the past branch sets it
            // again.
            picture.Grey = false;
            if (day == today)
            {
                State = "today";
                face.Art = "live/login/day_card_today";
                mark.SetActive(false);
            }
            else if (day > today)
            {
                State = "to come";
                face.Art = "live/login/day_card";
                // The mark is one sprite shared by two states, so its art is set each time before
                // it is shown: a lock here, a tick for past days.
                mark.Art = "icons/lock";
                mark.SetActive(true);
            }
            else
            {
                State = "past";
                face.Art = "live/login/day_card_past";
                picture.Grey = true;
                mark.Art = "live/login/tick";
                mark.SetActive(true);
            }
        }

        /// <summary>
        /// Takes the zero-based index, so day 6 (index 5) falls through to the default chest.
        /// </summary>
        static string PictureOf(int index) => index switch
        {
            0 or 1 => "icons/coin_pile_small",
            2 or 3 => "icons/coin_pile_medium",
            4 => "icons/coin_pile_large",
            _ => "live/login/day6_chest",
        };

        // Today's card breathes and its glow turns, so the eye goes to it.
        protected override void Update(float dt)
        {
            if (!glow.ActiveSelf)
                return;
            // Turns 25 per second, a full circle in 14.4 seconds. The remainder keeps the angle
            // below 360: 359 plus 2.5 becomes 1.5.
            glow.Rotation = (glow.Rotation + dt * 25) % 360;
            // Scales both axes between 0.94 and 1.06, one breath taking about 2.1 seconds.
            picture.Scale = new Vector2(1 + 0.06f * MathF.Sin((float)Run.Clock.UnscaledTime * 3f));
        }
    }
}
