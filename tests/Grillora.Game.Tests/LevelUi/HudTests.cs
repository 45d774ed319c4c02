using Grillora.Game.LevelUi;
using Grillora.Game.State;

using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.LevelUi;

public class HudTests
{
    /// <summary>
    /// The step depends on the gap left: 10 for the gaps of 25 and 22 here, 5 for gaps from 10 to
    /// 15, and 1 for 9 or less. From 30 to 8 the gap of 22 gives 20, the gap of 12 gives 15, and
    /// then it counts down by ones. The repeated last value shows that the counter stops without
    /// overshooting.
    /// </summary>
    [Theory]
    [InlineData(0, 25, new[] { 10, 15, 20, 21, 22, 23, 24, 25, 25 })]
    [InlineData(0, 14, new[] { 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 14 })]
    [InlineData(30, 8, new[] { 20, 15, 14, 13, 12, 11, 10, 9, 8, 8 })]
    public void The_target_counter_chases_the_shown_target_a_step_a_frame(int from, int to, int[] frames)
    {
        using var level = new LevelScreens().Playing();
        Constant.AddDisplayLevelTarget(from);
        // Forty steps let the counter settle on its starting value, so the frames recorded below
        // belong to the second change alone.
        level.Host.Step(40);
        Assert.Equal(from, level.Hud.CurrentLevelTargetValue);

        // The call adds to the target, so a difference is passed, which is negative when the
        // target falls.
        Constant.AddDisplayLevelTarget(to - from);
        var seen = new List<int>();
        foreach (var _ in frames)
        {
            level.Host.Step();
            seen.Add(level.Hud.CurrentLevelTargetValue);
        }

        Assert.Equal(frames, seen);
        Assert.Equal($"{to} / 140", level.Hud.CoinText);
    }

    // The grey look follows the switch itself, so a button disabled or enabled while hidden, or late in a step,
    // never shows the old look.
    [Fact]
    public void An_icon_button_greys_when_disabled_and_takes_its_colour_back_when_enabled()
    {
        var button = new Ui.IconButton("ui/icon_button_green", new System.Numerics.Vector2(84));
        Assert.False(button.Face.Grey);

        button.Enabled = false;
        Assert.True(button.Face.Grey);
        button.Enabled = false;
        Assert.True(button.Face.Grey);
        button.Enabled = true;
        Assert.False(button.Face.Grey);
    }

    /// <summary>
    /// Seconds round to the nearest whole number, and an exact half goes to the even one, so 84.5
    /// shows 84. A time just below zero shows a plain 0 without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(75.4f, "75")]
    [InlineData(59.6f, "60")]
    [InlineData(-0.3f, "0")]
    [InlineData(84.5f, "84")]
    [InlineData(0f, "0")]
    public void The_clock_shows_whole_seconds(float seconds, string text) => Assert.Equal(text, HudMenu.GetTime(seconds));

    [Fact]
    public void Customers_past_the_quota_show_none_left_rather_than_minus_one()
    {
        using var level = new LevelScreens();
        level.Customers.isTimeBaseLevel = false;
        level.Customers.MaxCustomer = 12;
        // The level is switched to a customer quota first, and ResetHud then makes the HUD swap
        // the clock for the customer counter.
        level.Hud.ResetHud();
        level.Playing();
        // Thirteen spawned against a quota of 12 would give minus one, which the counter holds at
        // 0.
        level.Customers.SpawnCount = 13;
        level.Host.Step();
        Assert.Equal("0", level.Hud.CustomerObject.Text);
        Assert.True(level.Hud.CustomerObject.ActiveSelf);
        Assert.False(level.Hud.TimerObject.ActiveSelf);
    }

    [Fact]
    public void The_clock_warning_blinks_until_the_time_is_over_and_starts_once()
    {
        using var level = new LevelScreens().Playing();
        var hud = level.Hud;
        level.Customers.getCurrentTime = 9;
        var colours = new List<bool>();
        for (var i = 0; i < 90; i++)
        {
            // Asking again in each frame must not restart the blink, or it would never reach its
            // first change.
            hud.ChangeColor();
            level.Host.Step();
            colours.Add(hud.TimerObject.Color == hud.TextColor[1]);
        }

        // On 0.1 s after the start, then a change every 0.3 s: five in 1.5 s, however often it was asked.
        var changes = colours.Zip(colours.Skip(1)).Count(p => p.First != p.Second);
        // At 60 steps a second, entry 4 falls before the 0.1 s mark and entry 8 after it.
        Assert.False(colours[4]);
        Assert.True(colours[8]);
        Assert.Equal(5, changes);

        // The clock must end in its normal colour, whichever phase of the blink the end of time
        // falls in.
        level.Customers.getCurrentTime = 0;
        level.Wait(0.4f);
        Assert.Equal(hud.TextColor[0], hud.TimerObject.Color);
    }

    [Fact]
    public void The_rule_line_names_only_the_first_rule_of_the_level()
    {
        // Both rules are set before the scene is built, and the waste rule wins over the burn
        // rule, on the HUD and on the objective screen alike.
        using var level = new LevelScreens(s =>
        {
            s.LevelGoalSet = true;
            s.LevelDesigner_Current = () => new LevelGoal { IsDontBurn = true, IsDontWaste = true };
        });
        Assert.True(level.Hud.DontWaste.ActiveSelf);
        Assert.False(level.Hud.DontBurn.ActiveSelf);
        Assert.Equal(400, level.Hud.whitebar.Size.X);
        level.Wait(1f);
        Assert.True(level.Hud.ObjectiveDontWaste.ActiveSelf);
        Assert.False(level.Hud.ObjectiveDontBurn.ActiveSelf);
    }

    [Fact]
    public void A_pastry_with_none_in_stock_sends_the_player_to_the_boosters_shop()
    {
        var sounds = new List<LevelSound>();
        using var level = new LevelScreens(s => s.SoundManager_PlaySound = sounds.Add).Playing();
        // Taking away the whole stock leaves exactly none, whatever the player started with.
        GameData.Instance.SubPestry(GameData.Instance.PESTRY);
        sounds.Clear();

        level.Hud.onPestryClicked();
        level.Wait(0.3f);

        Assert.Equal(LevelSound.STAR_AT_HUD_SOUND, sounds[0]);
        Assert.True(level.Manager.ShopPopOpen);
        // No refill may happen, since there was no pastry to spend.
        Assert.Equal(0, level.Customers.Refills);
    }

    [Fact]
    public void A_lollipop_tapped_on_the_hud_refills_the_customers()
    {
        using var level = new LevelScreens(s => s.PowerUpManager_IsBoosterUnlocked = _ => true).Playing();
        Assert.True(level.Hud.LollipopButton.ActiveSelf);
        level.Tap(level.Hud.LollipopButton);
        Assert.Equal(1, level.Customers.Refills);
    }

    [Fact]
    public void With_no_combo_the_pill_keeps_the_text_but_shows_the_chain_instead_of_a_bare_letter()
    {
        using var level = new LevelScreens().Playing();
        var count = level.Hud.ComboPanel.FindNamed("ComboCount")!;
        var chain = level.Hud.ComboPanel.FindNamed("ComboIdle")!;
        var seen = new List<(string, bool, bool)>();
        // Going from 0 to 3 and back checks both directions. At 0 the text is still set to the
        // letter, but its node is hidden and the chain stands in its place.
        foreach (var combo in new[] { 0f, 3f, 0f })
        {
            level.Customers.CurrentComboCount = combo;
            level.Customers.comboResetTime = combo == 0 ? 0 : 6;
            level.Host.Step();
            seen.Add((level.Hud.ComboText, count.ActiveSelf, chain.ActiveSelf));
        }

        Assert.Equal([("C ", false, true), ("x3", true, false), ("C ", false, true)], seen);
    }
    [Fact]
    public void The_combo_bar_follows_the_reset_time_in_width_and_colour_and_comes_back_when_it_refills()
    {
        using var level = new LevelScreens().Playing();
        var bar = level.Hud.ComboPanel.Children.OfType<ProgressBar>().Single();
        level.Customers.MaxComboResetTime = 6;
        level.Customers.CurrentComboCount = 3;
        var seen = new List<(int, float)>();
        foreach (var time in new[] { 5.9f, 5.9f, 2f, 0.5f, 5.9f })
        {
            level.Customers.comboResetTime = time;
            level.Host.Step();
            // Single also fails when two fills show at once or none does.
            var shown = new[] { ProgressBar.GREEN, ProgressBar.YELLOW, ProgressBar.RED }.Where(bar.IsShowing).Single();
            // Multiplying the width share by the maximum of 6 turns the bar back into seconds,
            // which can be compared with the time that was set.
            seen.Add((shown, bar.Width / bar.maxRect.Width * 6));
        }

        Assert.Equal([ProgressBar.GREEN, ProgressBar.GREEN, ProgressBar.YELLOW, ProgressBar.RED, ProgressBar.GREEN], seen.Select(s => s.Item1));
        // The bar may lag by up to 0.05 s but may hardly run ahead of the time.
        Assert.All(seen.Zip(new[] { 5.9f, 5.9f, 2f, 0.5f, 5.9f }), pair => Assert.InRange(pair.First.Item2, pair.Second - 0.05f, pair.Second + 0.001f));
    }

    [Fact]
    public void The_dinner_dash_counter_shows_each_new_count_and_the_count_it_had_when_shown_again()
    {
        using var level = new LevelScreens().Playing();
        Constant.IS_DINNERDASH_EVENT_OPEN = true;
        var seen = new List<string?>();
        // The count changes to 7 while the counter is hidden, so the last step checks that a
        // change made out of sight is there when the counter returns.
        foreach (var (count, open) in new[] { (2, true), (2, true), (5, true), (7, false), (7, true) })
        {
            Constant.IS_DINNERDASH_EVENT_OPEN = open;
            Constant.CurrentLevelDinnerDashCustomerCount = count;
            level.Host.Step();
            seen.Add(level.Hud.DinnerDashCustomerObject.ActiveSelf ? level.Hud.DinnerDashCustomerObject.Text : null);
        }

        Assert.Equal(["2", "2", "5", null, "7"], seen);
    }
}
