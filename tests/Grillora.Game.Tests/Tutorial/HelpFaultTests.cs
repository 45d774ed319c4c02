/*
 * Runs the kitchen's tutorial helps inside a simulated diner and checks how a help starts,
 * advances, is skipped or is held back, and which presses it refuses meanwhile. Most tests reach
 * play through InPlay, drive the HelpGenerator directly or by taps, let the host's clock run, then
 * read the step count, the help's id and the overlay. Game state sits in statics such as Constant
 * and GameData.Instance, so the order of state changes and host steps matters.
 */
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.LevelUi;
using Grillora.Game.State;
using Grillora.Game.Stations;
using Grillora.Game.Tests.Level;
using Grillora.Game.Tutorial;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Tutorial;

/// <summary>The ways out of a help, and the gates while one shows, on the diner's real kitchen.</summary>
public sealed class HelpFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own diner
    /// and disposes of it at the end.
    /// </summary>
    readonly DinerRun diner = new(7, "grillora-help-faults");

    public void Dispose() => diner.Dispose();

    /// <summary>
    /// Looked up on each read, because loading the restaurant again brings another generator; a
    /// reference kept from before the load would still be the earlier one.
    /// </summary>
    HelpGenerator Help => diner.Run.Scenes.FindFirst<HelpGenerator>()!;

    // A level of the diner in play; its own first-time help, if any, is already running.
    HelpGenerator InPlay(int level, int subLevel = 0, Action<GameData>? arrange = null)
    {
        diner.StartLevel(level, subLevel, arrange);
        // Steps until play begins, for 1200 steps at the most. The five steps after it give the
        // level's own help time to start.
        for (var i = 0; i < 60 * 20 && Constant.currentState != ScreenState.GAMEPLAY; i++)
            diner.Host.Step();
        diner.Host.Step(5);
        return Help;
    }

    [Fact]
    public void A_prompt_shown_after_the_overlay_has_idled_through_a_resize_covers_the_new_window()
    {
        // A level with no help of its own: the overlay sits idle with every part hidden.
        var help = InPlay(3, 1);
        Assert.False(help.IsShowingHelp);
        diner.Run.Viewport.Resize(2520, 1080);
        diner.Host.Step(3);

        help.Overlay.ShowPrompt("go on");

        var visible = diner.Run.Viewport.Visible;
        Assert.True(help.Overlay.PromptShown);
        Assert.Equal(visible.Size, help.Overlay.TouchAnywhere.WorldRect.Size);
        Assert.Equal(visible.Center, help.Overlay.TouchAnywhere.WorldRect.Center);
    }

    // The long Spanish "the omelette is cooking" used to run over the bubble's rounded ends.
    [Fact]
    public void The_wait_line_keeps_inside_its_bubble_as_the_girls_message_does()
    {
        var help = InPlay(0);
        help.Overlay.ShowPleaseWait("La tortilla se está cocinando...");
        diner.Host.Step();

        var (bubble, text) = help.Overlay.PleaseWaitRects;
        Assert.True(help.Overlay.PleaseWaitShown);
        // The text needs at least 32 units free at both ends: in a bubble from 0 to 400 it may run
        // from 32 to 368.
        Assert.True(text.Left - bubble.Left >= 32 && bubble.Right - text.Right >= 32, $"{text} in {bubble}");
    }

    // The egg tray stands against the window's right edge at every shape; its ring used to run a few pixels past it.
    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void The_first_lessons_ring_round_the_eggs_stays_inside_the_window(int width, int height)
    {
        diner.Run.Viewport.Resize(width, height);
        var help = InPlay(0);
        diner.Host.Step(30);

        var ring = help.Overlay.LensRect;
        var eggs = help.Overlay.Target!.WorldRect;
        var visible = diner.Run.Viewport.Visible;
        Assert.True(ring.Right <= visible.Right && ring.Left >= visible.Left, $"{ring} in {visible}");
        // The ring must also span the eggs from left to right, so shrinking or shifting it to fit
        // the window would not pass.
        Assert.True(ring.Left <= eggs.Left && eggs.Right <= ring.Right, $"{eggs} in {ring}");
    }

    [Fact]
    public void Skip_clears_every_part_of_the_overlay_and_starts_no_chained_help()
    {
        var help = InPlay(0);
        // Puts the wait line up first, so that the skip has that part to clear as well.
        help.EnablePleaseWait();
        diner.Host.Tap(help.Overlay.SkipButton);

        Assert.False(help.IsShowingHelp);
        // The id keeps naming the skipped help, so IsShowingHelp is what tells whether one is
        // running.
        Assert.Equal(HELP_ID.A_OMLET, help.HelpId);
        Assert.False(help.Overlay.VeilShown || help.Overlay.GirlShown || help.Overlay.HandShown || help.Overlay.SkipShown
            || help.Overlay.PromptShown || help.Overlay.PleaseWaitShown);
        diner.Host.Wait(5);
        Assert.False(help.IsShowingHelp);
    }

    [Fact]
    public void A_timed_step_redrawn_after_the_chef_moves_passes_once_and_never_passes_the_next_step()
    {
        var help = InPlay(0);
        // The level's own help is put away first, so that the coffee help starts alone and from
        // step 0.
        help.SkipTutorial();
        help.CreateHelp(HELP_ID.A_COFFEE);
        Assert.Equal(0, help.StepCount);
        var wait = help.GetStep().waitTime;
        // The step is drawn again several times before its wait is up, as when the chef keeps moving.
        for (var i = 0; i < 4; i++)
        {
            // Four waits of a fifth leave the step at 0.8 of its time when last redrawn. Had each
            // drawing kept its own timer, they would fall due at 1, 1.2, 1.4, 1.6 and 1.8 times
            // the wait, all before the check below, and the count would pass 1.
            diner.Host.Wait(wait / 5);
            // The method is private and found by its name as text, so renaming it breaks this test
            // at run time and not at compile time.
            help.GetType().GetMethod("GenerateStep", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.Invoke(help, null);
        }
        diner.Host.Wait(wait + 0.1f);
        Assert.Equal(1, help.StepCount);
        // The cup step waits for its tap however long the player reads.
        diner.Host.Wait(6);
        Assert.Equal(1, help.StepCount);
    }

    [Fact]
    public void A_step_passed_by_its_tap_before_its_time_leaves_no_timer_to_pass_the_next()
    {
        var help = InPlay(0);
        help.SkipTutorial();
        help.CreateHelp(HELP_ID.A_COFFEE);
        help.IncrementStep();
        help.IncrementStep();
        Assert.Equal(2, help.StepCount);
        // Shows that the third step really has a timer pending; without one the rest of the test
        // would prove nothing.
        Assert.True(help.IsInvoking("IncrementStep"));
        help.IncrementStep();
        // Long enough for a leftover timer to show itself: it would move the count from 3 to 4.
        diner.Host.Wait(3);
        Assert.Equal(3, help.StepCount);
        Assert.True(help.IsShowingHelp);
    }

    [Fact]
    public void Skip_cancels_the_steps_timers()
    {
        var help = InPlay(0);
        help.SkipTutorial();
        help.CreateHelp(HELP_ID.A_COFFEE);
        help.SkipTutorial();
        // Checked straight after the skip with no host step between, so the skip itself has to
        // cancel both timers.
        Assert.False(help.IsInvoking("IncrementStep") || help.IsInvoking("AllowTouchToContinue"));
    }

    [Fact]
    public void A_customer_help_due_during_a_pause_waits_for_play_and_then_starts()
    {
        var help = InPlay(6, 0);
        Assert.False(help.IsShowingHelp);
        Constant.CurrentState = ScreenState.PAUSE_SCREEN;
        // Asked for during the pause, the help is kept and not dropped: thirty steps do not show
        // it, and it appears within two steps of play resuming.
        help.CreateHelp(HELP_ID.HELP_HEART_ID);
        diner.Host.Step(30);
        Assert.False(help.IsShowingHelp);

        Constant.CurrentState = ScreenState.GAMEPLAY;
        diner.Host.Step(2);
        Assert.True(help.IsShowingHelp);
        Assert.Equal(HELP_ID.HELP_HEART_ID, help.HelpId);
    }

    /// <summary>
    /// Columns are the machine, its kind, the tapped part (null when the station is asked about as
    /// a whole) and whether the press is refused.
    /// </summary>
    public static TheoryData<ALL_MACHINE_IDS, MACHINE_IDS, CLICKED_IDS?, bool> OmeletteTaps => new()
    {
        // The egg basket is what the first step teaches; the toast and the second pan are not.
        { ALL_MACHINE_IDS.A_EGG_INGREDIENT_MACHINE, MACHINE_IDS.A_EGG_INGREDIENT_MACHINE, null, false },
        { ALL_MACHINE_IDS.A_WORKBOARD, MACHINE_IDS.A_WORKBOARD, CLICKED_IDS.A_BREAD, true },
        { ALL_MACHINE_IDS.A_OMLET_FRYER_2, MACHINE_IDS.A_OMLET_FRYER, null, true },
        { ALL_MACHINE_IDS.A_COFFEE_MACHINE, MACHINE_IDS.A_COFFEE_MACHINE, CLICKED_IDS.A_COFFEE_CUP1, true },
    };

    [Theory]
    [MemberData(nameof(OmeletteTaps))]
    public void On_the_first_step_only_the_egg_basket_gets_through_and_passes_the_step(ALL_MACHINE_IDS sub, MACHINE_IDS kind, CLICKED_IDS? part, bool refused)
    {
        var help = InPlay(0);
        Assert.Equal(HELP_POSTION_ID.HELP_POS_A_EGG, help.GetStepID());

        // The question has a side effect: true means refused and leaves the step alone, while
        // false lets the press through and passes the step. Ask it once per press.
        Assert.Equal(refused, help.IsInValidMachinePress(kind, sub, part));
        Assert.Equal(refused ? 0 : 1, help.StepCount);
        // Customers stay refused in every row, including the one where the egg tap has just moved
        // the help to its second step.
        Assert.True(help.IsInValidCustomerPress());
    }

    [Fact]
    public void The_pan_step_takes_the_first_pan_only()
    {
        var help = InPlay(0);
        // Two steps are passed by hand to reach the pan step, at count 2.
        help.IncrementStep();
        help.IncrementStep();
        Assert.Equal(HELP_POSTION_ID.HELP_POS_A_OMLET_FRYER, help.GetStepID());
        // The wrong pan is tried first: its refusal must leave the step standing, so that the
        // right pan then takes the count from 2 to 3.
        Assert.True(help.IsInValidMachinePress(MACHINE_IDS.A_OMLET_FRYER, ALL_MACHINE_IDS.A_OMLET_FRYER_2, null));
        Assert.False(help.IsInValidMachinePress(MACHINE_IDS.A_OMLET_FRYER, ALL_MACHINE_IDS.A_OMLET_FRYER_1, null));
        Assert.Equal(3, help.StepCount);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_heart_level_holds_every_press_until_its_help_has_shown(int subLevel, bool held)
    {
        var help = InPlay(6, subLevel);
        // No help is showing in either case, so the presses are held only because one is still to
        // come.
        Assert.False(help.IsShowingHelp);
        Assert.Equal(held, help.IsInValidCustomerPress());
        Assert.Equal(held, help.IsInValidMachinePress(MACHINE_IDS.A_EGG_INGREDIENT_MACHINE, ALL_MACHINE_IDS.A_EGG_INGREDIENT_MACHINE, null));
        Assert.Equal(held, help.IsInValidLollipopPress());
        Assert.Equal(held, help.IsGoingToShowHelp);
    }

    [Fact]
    public void A_finished_help_is_not_shown_again_on_the_next_play()
    {
        var help = InPlay(5);
        Assert.Equal(HELP_ID.HELP_TIMER_ID, help.HelpId);
        Assert.True(GameData.Instance.IsGameTimerHelpCompleted);
        var save = GameData.Instance;
        // Loads the scene directly, without StartLevel, so the same save with its finished mark
        // carries over; the last assertion confirms that.
        diner.Run.Scenes.LoadNow(SceneIds.FirstRestaurant);
        for (var i = 0; i < 60 * 20 && Constant.currentState != ScreenState.GAMEPLAY; i++)
            diner.Host.Step();
        diner.Host.Step(5);
        Assert.False(Help.IsShowingHelp);
        Assert.Same(save, GameData.Instance);
    }

    [Fact]
    public void Escape_focus_loss_and_a_pause_at_every_step_of_the_first_help_leave_it_where_it_was_and_it_can_be_finished()
    {
        var help = InPlay(0);
        var player = new TutorialPlayer(diner.Host, () => Help.Overlay, () => Help.IsShowingHelp);
        var seen = new HashSet<(HELP_ID, int)>();
        // Runs until the coffee help has ended. The second condition keeps the loop going through
        // the gap between the omelette help and the coffee help, when nothing is showing.
        for (var i = 0; i < 60 * 90 && (help.IsShowingHelp || help.HelpId != HELP_ID.A_COFFEE); i++)
        {
            // Add returns true only for a pair not seen before, so each step is interrupted once
            // and then played on normally.
            if (help.IsShowingHelp && seen.Add((help.HelpId, help.StepCount)))
            {
                var at = (help.HelpId, help.StepCount);
                diner.Host.Key(Grillora.Engine.Input.Key.Escape);
                diner.Run.RaiseFocus(false);
                diner.Run.RaisePause(true);
                diner.Run.RaisePause(false);
                diner.Run.RaiseFocus(true);
                diner.Host.Step(3);
                Assert.Equal(at, (help.HelpId, help.StepCount));
                Assert.Equal(ScreenState.GAMEPLAY, Constant.currentState);
            }
            // The condition is never met and the time is zero, so the player acts for one frame
            // and hands control back without failing.
            player.PlayUntil(() => false, 0, "a frame of play", failIfNotDone: false);
        }
        Assert.False(help.IsShowingHelp);
        Assert.Equal(HELP_ID.A_COFFEE, help.HelpId);
        // Guards against a run that ended early: fewer than eight distinct steps would mean the
        // interruptions were hardly tried.
        Assert.True(seen.Count >= 8, string.Join(", ", seen));
    }
}
