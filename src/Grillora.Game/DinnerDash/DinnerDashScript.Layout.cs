/*
 * Builds the popup's whole node tree once, in the constructor, with two faces side by side: one
 * for the announcement and one for the served count. Nearly all labels start empty and both fills
 * start at 0; SetInfo in the other half of the class writes the texts, sets the fills and switches
 * one face on and the other off, so it has to run before the popup reads correctly. Update there
 * keeps the time label current. Milestone nodes take their state from ShowMilestones and animate
 * themselves.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Ui;

namespace Grillora.Game.DinnerDash;

// The dinner dash's look: the announcement with its racing waiter, and the regular face with the served count,
// the bar and its three gifts, and the time left. No rules here.
public sealed partial class DinnerDashScript : Popup
{
    const float BarWidth = 500;
    /// <summary>
    /// Each milestone's place as a fraction of the bar, which also fixes how many milestones are
    /// built. The counts printed below them come from TavikConstant, so if those change these
    /// fractions must change too, or the fill will reach a marker at the wrong count.
    /// </summary>
    static readonly float[] MilestoneShare = [125 / 750f, 375 / 750f, 1f];

    public DinnerDashScript()
        : base(PopupSize.Medium, StringConstant.Dinner_Dash)
    {
        Name = nameof(DinnerDashScript);
        Msg = new Label("", Theme.Body, new Vector2(640, 96)) { Name = "Msg", Position = new Vector2(0, 64) };
        PlayText = new Label("", Theme.ButtonText);
        SpecialGameObject = new Node("Special")
        {
            new Sprite("hub/halo", new Vector2(280)) { Position = new Vector2(0, -90) },
            new Sprite("bonus/dinner_dash", new Vector2(200)) { Name = "Emblem", Position = new Vector2(0, -90) },
            Msg,
        };
        Add(SpecialGameObject);

        GoalMsg = new Label("", Theme.Body with { Size = 24 }, new Vector2(320, 34)) { Name = "GoalMsg", Position = new Vector2(-150, -176) };
        Goal = new Label("", Theme.Body with { Size = 28 }, new Vector2(320, 38)) { Name = "Goal", Position = new Vector2(150, -176) };
        barText = new Label("0", Theme.BigAmount, new Vector2(200, 60)) { Name = "Served" };
        var served = new Row(gap: 10) { Position = new Vector2(0, -110), Children = { new Sprite("bonus/dinner_dash", new Vector2(72)), barText } };
        // 16 wider than the fills, which leaves a rim of 8 at each end.
        var track = new Image("ui/bar_track", new Vector2(BarWidth + 16, 44)) { Name = "Track" };
        progressBar1 = new Image("ui/bar_fill_gold", new Vector2(BarWidth, 30)) { Name = "Bar1", FillMode = FillMode.Horizontal, Fill = 0 };
        // A thin, faint strip laid over the upper part of the first bar; SetWidth gives both the
        // same fill, so they must keep the same width to end at the same point.
        progressBar2 = new Image("ui/bar_fill_green", new Vector2(BarWidth, 12)) { Name = "Bar2", FillMode = FillMode.Horizontal, Fill = 0, Position = new Vector2(0, -6), Alpha = 0.35f };
        var bar = new Node("Bar") { Position = new Vector2(0, 0), Children = { track, progressBar1, progressBar2 } };
        Milestones = new Milestone[MilestoneShare.Length];
        GiftValues = new Label[MilestoneShare.Length];
        for (var i = 0; i < Milestones.Length; i++)
        {
            // Positions are measured from the bar's centre, so the shares give x = -250 + 500 *
            // share: about -167, 0 and 250.
            Milestones[i] = new Milestone { Position = new Vector2(-BarWidth / 2 + BarWidth * MilestoneShare[i], 0) };
            // The same label object as the milestone's own, so the text SetInfo writes here
            // appears under the marker.
            GiftValues[i] = Milestones[i].Value;
            bar.Add(Milestones[i]);
        }
        TimerText = new Label("", Theme.Body with { Size = 24 }, new Vector2(560, 34)) { Name = "Timer", Position = new Vector2(0, 110) };
        RegularGameObject = new Node("Regular") { GoalMsg, Goal, served, bar, TimerText };
        Add(RegularGameObject);

        // Added to the popup itself and not to a face, so it stays when SetInfo swaps them;
        // OnPlayPressed picks its action from IsSpecial.
        PlayButton = new KitButton(StringConstant.Play, Tone.Green, OnPlayPressed, new Vector2(260, 84)) { Name = "Play", Position = new Vector2(0, 180) };
        Add(PlayButton);
    }

    public Node SpecialGameObject { get; }
    public Node RegularGameObject { get; }
    public Label Msg { get; }
    public Label Goal { get; }
    public Label PlayText { get; }
    public Label GoalMsg { get; }
    public Label barText { get; }
    public Label[] GiftValues { get; }
    public Image progressBar1 { get; }
    public Image progressBar2 { get; }
    public Label TimerText { get; }
    public KitButton PlayButton { get; }
    public Milestone[] Milestones { get; }

    /// <summary>One milestone on the bar: its gift of gems above, its count below, a tick once it is paid.</summary>
    public sealed class Milestone : Node
    {
        float clock;

        public Milestone()
        {
            Name = "Milestone";
            // The gem figure is GiftGems, the same constant GiveGift pays from, so the picture and
            // the payment agree.
            Gift = new Node("Gift")
            {
                Position = new Vector2(0, -52),
                Children =
                {
                    new Sprite("icons/gift", new Vector2(62)),
                    new Row(gap: 2) { Position = new Vector2(0, 30), Children = { new Sprite("icons/gem", new Vector2(26)), new Label(GiftGems.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.Badge, new Vector2(26, 28)) } },
                },
            };
            Add(Gift);
            // Shares the gift's position, as ShowMilestones activates either the tick or the gift,
            // never both.
            Paid = new Sprite("ui/checkmark", new Vector2(50)) { Name = "Paid", Position = new Vector2(0, -52) };
            Add(Paid);
            Add(new Sprite("ui/badge", new Vector2(22)) { Name = "Notch" });
            Value = new Label("", Theme.Amount with { Size = 24 }, new Vector2(90, 32)) { Name = "Value", Position = new Vector2(0, 40) };
            Add(Value);
        }

        public Node Gift { get; }
        public Sprite Paid { get; }
        public Label Value { get; }

        /// <summary>Reached and not yet paid: the gift bobs to be taken.</summary>
        public bool Reached { get; set; }

        protected override void Update(float dt)
        {
            clock += dt;
            // While reached, the scale swings between 0.92 and 1.08, one cycle in about 1.05
            // seconds (2π / 6). Otherwise it is set back to 1, so a gift does not stay frozen
            // mid-swing. The scale is rewritten on each update, so a scale set from elsewhere
            // would not last.
            Gift.Scale = new Vector2(Reached ? 1 + 0.08f * MathF.Sin(clock * 6) : 1);
        }
    }
}
