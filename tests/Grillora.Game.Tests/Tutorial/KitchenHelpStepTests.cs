using System.Numerics;
using Grillora.DevKit.AutoPlay;
using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tests.Kitchens;
using Grillora.Game.Tests.Level;
using Grillora.Game.Tutorial;
using static Grillora.Game.State.RunStateAccess;
using P = Grillora.Game.Tutorial.HELP_POSTION_ID;

namespace Grillora.Game.Tests.Tutorial;

/// <summary>
/// Every step of every kitchen help, taken from the help table, against what a player may do instead of following
/// the hand: a wrong tap, Escape, a pause or a lost focus leave the help where it was and it can be finished; Skip,
/// wherever it is offered, ends it and the level plays on.
/// </summary>
public class KitchenHelpStepTests
{
    public enum Upset { WrongTap, Escape, Pause, FocusLoss }

    static readonly HelpTables Table = HelpTables.Load(TableRun.ContentRoot);

    // The levels that bring helps, each with its helps in the order they come.
    static readonly (int Area, int Level, HELP_ID[] Helps)[] Levels = HelpGenerator.StartedHelps()
        .GroupBy(h => (h.Area, h.Level))
        .Select(g => (g.Key.Area, g.Key.Level, g.Select(h => h.Help).ToArray()))
        .ToArray();

    static int StepCountOf(int area, HELP_ID help) => Table.AllHelpData[area].HelpData[Table.GetHelpStepsIndex(area, help)].HelpSteps.Count;

    static List<(HELP_ID Help, int Step)> StepsOf(int area, HELP_ID[] helps) =>
        helps.SelectMany(help => Enumerable.Range(0, StepCountOf(area, help)).Select(step => (help, step))).ToList();

    public static TheoryData<int, int, Upset> Upsets()
    {
        var rows = new TheoryData<int, int, Upset>();
        foreach (var (area, level, _) in Levels)
        {
            foreach (var upset in Enum.GetValues<Upset>())
                rows.Add(area, level, upset);
        }
        return rows;
    }

    public static TheoryData<int, int, HELP_ID, int> Steps()
    {
        var rows = new TheoryData<int, int, HELP_ID, int>();
        foreach (var (area, level, helps) in Levels)
        {
            foreach (var (help, step) in StepsOf(area, helps))
                rows.Add(area, level, help, step);
        }
        return rows;
    }

    // A player who won every level before this one and has met none of its lessons, in play.
    static KitchenRun InPlay(int area, int level)
    {
        var kitchen = new KitchenRun(area, 7, "grillora-kitchen-help-steps");
        kitchen.StartLevel(level, 0, _ => MapStates.ReachLevel(area, level));
        kitchen.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 20);
        return kitchen;
    }

    static (HELP_ID Help, int Step)? Showing() =>
        HelpGenerator.Instance is { IsShowingHelp: true } help ? (help.HelpId, help.StepCount) : null;

    static void Do(KitchenRun kitchen, Upset upset)
    {
        var host = kitchen.Host;
        var run = kitchen.Run;
        switch (upset)
        {
            case Upset.WrongTap:
                host.TapDesign(AwayFromTheHand());
                break;
            case Upset.Escape:
                host.Key(Grillora.Engine.Input.Key.Escape);
                break;
            case Upset.Pause:
                run.RaisePause(true);
                host.Step(5);
                run.RaisePause(false);
                break;
            case Upset.FocusLoss:
                run.RaiseFocus(false);
                host.Step(5);
                run.RaiseFocus(true);
                break;
        }
        host.Step(10);
    }

    // A spot of the screen that is neither what the hand points at nor the skip button.
    static Vector2 AwayFromTheHand()
    {
        var overlay = HelpGenerator.Instance!.Overlay;
        var screen = Run.Current.Viewport.Visible;
        Vector2[] spots = [new(screen.Left + 60, screen.Center.Y), new(screen.Center.X, screen.Top + 120), new(screen.Right - 60, screen.Center.Y)];
        return spots.First(spot => !Contains(overlay.Target, spot) && !Contains(overlay.SkipShown ? overlay.SkipButton : null, spot));
    }

    static bool Contains(Node? node, Vector2 spot) =>
        node is { ActiveInHierarchy: true } && node.WorldRect.Left - 20 <= spot.X && spot.X <= node.WorldRect.Right + 20
        && node.WorldRect.Top - 20 <= spot.Y && spot.Y <= node.WorldRect.Bottom + 20;

    [Theory]
    [MemberData(nameof(Upsets))]
    public void At_every_step_an_upset_leaves_the_help_where_it_was_and_it_can_be_finished(int area, int level, Upset upset)
    {
        var helps = Levels.Single(l => l.Area == area && l.Level == level).Helps;
        using var kitchen = InPlay(area, level);
        var player = TutorialPlayer.Of(kitchen.Host);
        var seen = new List<(HELP_ID, int)>();
        bool Over() => seen.Count > 0 && Showing() is null && HelpGenerator.Instance!.HelpId == helps[^1];
        for (var i = 0; i < 60 * 180 && !Over(); i++)
        {
            if (Showing() is { } at && !seen.Contains(at))
            {
                seen.Add(at);
                Do(kitchen, upset);
                Assert.Equal(at, Showing());
                Assert.Equal(ScreenState.GAMEPLAY, Constant.currentState);
            }
            player.PlayUntil(() => false, 0, "a frame", failIfNotDone: false);
        }

        Assert.True(Over(), $"not finished after {string.Join(", ", seen)}");
        Assert.True(StepsOf(area, helps).SequenceEqual(seen), $"seen {string.Join(", ", seen)}");
        PlaysOn(kitchen);
    }

    // The steps that draw a highlight over the HUD, or wait unseen, and offer no Skip.
    static readonly P[] NoSkipSteps = [P.HELP_POS_TIMER, P.HELP_POS_HEART, P.HELP_POS_TARGET, P.HELP_POS_LOLLIPOP, P.HELP_POS_RECIPEBOOK, P.HELP_POS_PESTRY, P.HELP_POS_NONE, P.HELP_POS_COOKING];

    [Theory]
    [MemberData(nameof(Steps))]
    public void At_every_step_Skip_where_it_is_offered_ends_the_help_and_the_level_plays_on(int area, int level, HELP_ID help, int step)
    {
        using var kitchen = InPlay(area, level);
        TutorialPlayer.Of(kitchen.Host).PlayUntil(() => Showing() == (help, step), 120, $"{help} step {step}", whileHelping: true);
        var generator = HelpGenerator.Instance!;
        // The step is drawn before Skip is looked for: one that serves a dish waits for its customer to order.
        kitchen.Until(() => generator.stepActive || Showing() != (help, step), "the step drawn", 30);
        kitchen.Host.Step(2);
        Assert.Equal((help, step), Showing());
        if (!generator.Overlay.SkipShown)
        {
            Assert.True(NoSkipSteps.Contains(generator.GetStepID()), $"{generator.GetStepID()} offers no Skip; drawn {generator.stepActive}, veil {generator.Overlay.VeilShown}, girl {generator.Overlay.GirlShown}");
            return;
        }

        kitchen.Host.Tap(generator.Overlay.SkipButton);
        kitchen.Host.Step(2);

        Assert.Null(Showing());
        var overlay = generator.Overlay;
        Assert.False(overlay.VeilShown || overlay.GirlShown || overlay.HandShown || overlay.SkipShown || overlay.PromptShown || overlay.PleaseWaitShown);
        // No later help of the level comes by itself.
        kitchen.Host.Wait(3);
        Assert.Null(Showing());
        PlaysOn(kitchen);
    }

    // The level goes on as play: nothing holds a press back, and the player serves another customer.
    static void PlaysOn(KitchenRun kitchen)
    {
        Assert.Equal(ScreenState.GAMEPLAY, Constant.currentState);
        var help = HelpGenerator.Instance!;
        Assert.False(help.IsInValidCustomerPress() || help.IsInValidPestryPress() || help.IsInValidLollipopPress());
        var served = Constant.ServedCustomerCount;
        var player = new AutoPlayer(node => kitchen.Host.Tap(node), kitchen.Scene, mayThrowAway: !LevelDesigner.Instance.IsDontWaste);
        for (var i = 0; i < 60 * 90 && Constant.ServedCustomerCount == served && Constant.currentState == ScreenState.GAMEPLAY; i++)
        {
            player.Step();
            kitchen.Host.Step();
        }
        Assert.True(Constant.ServedCustomerCount > served, $"no customer served after the help; the level is at {Constant.currentState}");
    }
}
