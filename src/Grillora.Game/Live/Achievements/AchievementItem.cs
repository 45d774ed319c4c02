/*
 * Builds one achievement row and runs its claim. The constructor only lays out the widgets with
 * placeholder art and blank texts, so setAchievementInfo has to run before the row shows real
 * data. That method works out the tier from the saved entry and stores it in RewardIndex and
 * RewardValue, which the claim then uses. OnRewardClick raises this row's flag and the one shared
 * through AchievementManager, then starts the gem flight with the row as listener. EffectOver
 * lowers both flags, records the claim, saves and redraws the row for its next tier.
 */
using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Engine.Widgets;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Ui;
using Achievement = Grillora.Game.State.GAME_DATA.Achievement;
using ProgressBar = Grillora.Game.Ui.ProgressBar;

namespace Grillora.Game.Live.Achievements;

/// <summary>One row of the achievements list: its trophy, title, next target with a bar, stars earned, and the claim.</summary>
public sealed class AchievementItem : Node, IEffectListner
{
    public static readonly Vector2 RowSize = new(900, 118);
    const float BarWidth = 340;

    readonly Sprite trophy;
    readonly Sprite[] stars = new Sprite[AchievementRules.TierCount];
    readonly Label tittle;
    readonly Label targetText;
    readonly ProgressBar progressBar;
    readonly Label gemValue;
    readonly Sprite gemIcon;
    readonly Sprite shine;

    public AchievementItem(int index)
    {
        Name = "Achievement:" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Index = index;
        Size = RowSize;
        Add(new Image("ui/panel_inner", RowSize - new Vector2(0, 8)));
        // Shares the trophy's centre and goes in before it; at 150 against 96 the glow reaches out
        // around the trophy.
        shine = new Sprite("live/achievements/row_shine", new Vector2(150)) { Position = new Vector2(-372, 0) };
        Add(shine);
        trophy = new Sprite("live/achievements/trophy_1", new Vector2(96)) { Position = new Vector2(-372, 0) };
        Add(trophy);
        tittle = new Label("", Theme.Body with { Size = 28 }, new Vector2(436, 36)) { Position = new Vector2(-86, -30) };
        Add(tittle);
        targetText = new Label("", Theme.Small, new Vector2(436, 28)) { Position = new Vector2(-86, 2) };
        Add(targetText);
        progressBar = new ProgressBar(new Vector2(BarWidth, 32)) { Name = "Bar", Position = new Vector2(-130, 36) };
        Add(progressBar);
        for (var i = 0; i < stars.Length; i++)
        {
            // A 40 step for 38-wide stars leaves a gap of 2: x is 148, 188, 228.
            stars[i] = new Sprite("icons/star_empty", new Vector2(38)) { Position = new Vector2(148 + i * 40, -24) };
            Add(stars[i]);
        }
        gemIcon = new Sprite("icons/gem", new Vector2(34)) { Position = new Vector2(156, 24) };
        Add(gemIcon);
        gemValue = new Label("", Theme.Amount, new Vector2(80, 32)) { Position = new Vector2(212, 24) };
        Add(gemValue);
        ClaimButton = new KitButton(StringConstant.Take_Reward, Tone.Gold, OnRewardClick, new Vector2(200, 72)) { Name = "Claim", Position = new Vector2(345, 0) };
        // "Take Reward" runs long in some languages.
        ClaimButton.AllowSecondLine();
        Add(ClaimButton);
    }

    /// <summary>The row's place in the saved list.</summary>
    public int Index { get; }

    public KitButton ClaimButton { get; }

    /// <summary>The tier the row shows, 0 to 2.</summary>
    public int RewardIndex { get; private set; }

    /// <summary>The gems of the tier shown.</summary>
    public int RewardValue { get; private set; }

    /// <summary>A reward of this row is flying; the claim waits for it.</summary>
    public bool AddingGem { get; private set; }

    /// <summary>
    /// Looked up on each access, so the row keeps no reference of its own to an entry; Index must
    /// stay valid in the saved list.
    /// </summary>
    Achievement Entry => GameData.Instance.gameData.getAchievementList()[Index];

    /// <summary>Something of this row can be claimed now.</summary>
    public bool CheckItemVisibility() => Entry.IsAchievementAvailable();

    /// <summary>Draws the row from its saved entry.</summary>
    public void setAchievementInfo()
    {
        var a = Entry;
        tittle.Text = a.getAchievementTittle();
        ClaimButton.Text = StringConstant.Take_Reward;
        var next = a.NextTier();
        var done = next >= AchievementRules.TierCount;
        // With every tier claimed, next is past the end, so the last tier stands in to keep the
        // lookups below in range.
        RewardIndex = done ? AchievementRules.TierCount - 1 : next;
        var target = a.getMaxStarValues(RewardIndex);
        RewardValue = a.GemValue(RewardIndex);
        targetText.Text = a.getAchievementTarget(RewardIndex);
        gemValue.Text = LiveTexts.Number(RewardValue);
        trophy.Art = "live/achievements/trophy_" + (done ? "done" : (RewardIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Stars count claimed tiers, not reached ones: next = 2 fills two, and a tier waiting to
        // be claimed still shows an empty star.
        for (var i = 0; i < stars.Length; i++)
            stars[i].Art = i < next ? "icons/star" : "icons/star_empty";
        // Reaching the target exactly is enough: 50 of 50 swaps the bar for the claim button, 49
        // keeps the bar. A finished row keeps the bar too, filled and marked completed.
        var claimable = !done && a.currentValue >= target;
        progressBar.SetActive(!claimable);
        ClaimButton.SetActive(claimable);
        shine.SetActive(claimable);
        gemIcon.SetActive(!done);
        gemValue.SetActive(!done);
        if (done)
        {
            progressBar.Value = 1;
            progressBar.Label.Text = StringConstant.Completed;
            progressBar.Label.Style = progressBar.Label.Style with { Font = FontRole.Main };
        }
        else
        {
            // A target of zero or less counts as full, which avoids dividing by zero. Otherwise 30
            // of 120 gives 0.25, and the Min caps the bar at 1.
            progressBar.Value = target <= 0 ? 1 : Math.Min(a.currentValue, target) / (float)target;
            progressBar.Label.Text = LiveTexts.Number(a.currentValue) + "/" + LiveTexts.Number(target);
            // Both branches set the font, because the same label switches between digits and the
            // translated word as the row is redrawn.
            progressBar.Label.Style = progressBar.Label.Style with { Font = FontRole.English };
        }
        progressBar.Snap();
    }

    /// <summary>The claim: the tier's gems fly to the counter; the tier is marked claimed when they land.</summary>
    public void OnRewardClick()
    {
        // The shared flag lets one row claim at a time, so a tap on another row is dropped while
        // gems fly.
        if (AddingGem || AchievementManager.AddingGem || !CheckItemVisibility())
            return;
        Hub.GameManager.ClickSound();
        // Both flags go up before the flight starts, since EffectOver ignores a landing reported
        // while AddingGem is false.
        AddingGem = true;
        AchievementManager.AddingGem = true;
        LiveRewards.Fly(gemIcon, RewardKind.GEMS, RewardValue, this, "AchievementScreen");
    }

    public void EffectOver(EFFECT_TYPE type)
    {
        // Without a claim under way there is nothing to record, so a repeated call cannot claim a
        // second tier.
        if (!AddingGem)
            return;
        AddingGem = false;
        AchievementManager.AddingGem = false;
        // Must come before the redraw, which moves RewardIndex on to the next tier.
        Entry.Claim(RewardIndex);
        GameData.Instance.saveData();
        setAchievementInfo();
        trophy.PunchScale(new Vector2(0.25f), 0.4f);
        if (Map.MapScreen.instance is { } map)
            map.CheckAchievement = true;
    }

    // A claimable row glows, so the eye finds it in a long list.
    protected override void Update(float dt)
    {
        // Turns 40 degrees a second, a full circle in 9 seconds; the remainder keeps the angle
        // below 360.
        if (shine.ActiveSelf)
            shine.Rotation = (shine.Rotation + dt * 40) % 360;
    }
}
