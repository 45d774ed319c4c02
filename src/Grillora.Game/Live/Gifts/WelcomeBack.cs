/*
 * Shows the returning player's booster gift and hands it out on one tap. The constructor builds
 * the widgets once, OnShown resets the texts and re-arms the button at each showing, and
 * TapToClaim turns the boosters on, reports the claim and asks GameManager to close the panel. The
 * claimClicked flag, shared by the last two, keeps a showing to a single gift.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.Hub;
using Grillora.Game.Level.Loop;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.Gifts;

/// <summary>The gift of a player back after days away: the three boosters free for ten minutes. It closes only by its claim.</summary>
public sealed class WelcomeBack : Popup
{
    /// <summary>
    /// Only the text drawn under each icon: TapToClaim passes no duration, so changing this alters
    /// the label and not the gift.
    /// </summary>
    const string TenMinutes = "10m";
    static readonly string[] Boosters = ["icons/booster_no_burn", "icons/booster_double_tip", "icons/booster_instant_cook"];

    /// <summary>
    /// Entry i belongs to Boosters[i]; kept so that OnShown can rewrite the texts.
    /// </summary>
    readonly Label[] booterTimesText = new Label[Boosters.Length];
    readonly Sprite chef;
    bool claimClicked;

    public WelcomeBack()
        : base(PopupSize.Medium, StringConstant.WelcomeBackTittle, closeButton: false)
    {
        Add(new Sprite("hub/halo", new Vector2(230)) { Position = new Vector2(0, -118) });
        chef = new Sprite("live/gifts/welcome_back", new Vector2(170)) { Name = "Picture", Position = new Vector2(0, -118) };
        Add(chef);
        var row = new Row(gap: 36) { Name = "Boosters", Position = new Vector2(0, 40) };
        for (var i = 0; i < Boosters.Length; i++)
        {
            var slot = new Node("Booster" + LiveTexts.Number(i)) { Size = new Vector2(120, 130) };
            slot.Add(new Image("ui/panel_inner", new Vector2(120, 130)));
            slot.Add(new Sprite(Boosters[i], new Vector2(86)) { Position = new Vector2(0, -14) });
            var badge = new Sprite("icons/unlimited_supplies", new Vector2(38)) { Position = new Vector2(40, -46) };
            slot.Add(badge);
            booterTimesText[i] = new Label(TenMinutes, Theme.Amount with { Size = 26 }, new Vector2(100, 32)) { Position = new Vector2(0, 44) };
            slot.Add(booterTimesText[i]);
            row.Add(slot);
        }
        Add(row);
        Collect = new KitButton(StringConstant.TapToClaim, Tone.Green, TapToClaim, new Vector2(340, 84)) { Name = "Collect", Position = new Vector2(0, 176) };
        Add(Collect);
    }

    public KitButton Collect { get; }

    protected override void OnShown()
    {
        // Without this reset, a second showing would ignore the tap.
        claimClicked = false;
        Title = StringConstant.WelcomeBackTittle;
        Collect.Text = StringConstant.TapToClaim;
        foreach (var label in booterTimesText)
            label.Text = TenMinutes;
    }

    /// <summary>Starts the ten free minutes of the three boosters, once per showing, and closes.</summary>
    public void TapToClaim()
    {
        if (claimClicked)
            return;
        // Set before the calls below, so a further tap while the panel is closing returns early.
        claimClicked = true;
        GameManager.ClickSound();
        PowerUpManager.Instance.EnablePowerUpForInfiniteTime();
        Online.Analytics.CustomAnalytics.Instance.WelcomeBackGiftClaimed();
        GameManager.Instance?.CloseWelcomeBackPanel();
    }

    /// <summary>
    /// Swings between -4 and 4 about every 2.1 seconds (2π / 3), computed from the clock rather
    /// than summed from dt, so it can't drift.
    /// </summary>
    protected override void Update(float dt) => chef.Rotation = 4 * MathF.Sin((float)Run.Clock.UnscaledTime * 3f);
}
