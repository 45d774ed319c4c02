using System.Numerics;
using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.Tests.Level;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tutorial;
using Grillora.Game.Ui;

namespace Grillora.Game.Tests.Tutorial;

using static HubHelpRoads;

/// <summary>
/// Every step of every hub help, taken from the help table, against what a player may do instead of following the
/// hand: the help stays where it was and can be finished, a quit cuts it off so it comes again from its start, and a
/// finished one stays done.
/// </summary>
public class HubHelpStepTests
{
    public enum Upset { WrongTap, Escape, Pause, FocusLoss }

    static readonly HelpTables Table = HelpTables.Load(TableRun.ContentRoot);

    static IReadOnlyList<MAP_HELP_STEPS> StepsOf(MAP_HELP_ID help) => Table.MapHelpData[Table.GetMapHelpStepsIndex(help)].MapHelpSteps;

    /// <summary>The steps a road shows, in order: the upgrade help hands over to the plate's, which starts at its second step.</summary>
    static List<(MAP_HELP_ID Help, int Step)> StepsOf(Road road)
    {
        var help = HelpOf(road);
        var steps = Enumerable.Range(0, StepsOf(help).Count).Select(i => (help, i)).ToList();
        if (road == Road.Upgrade)
            steps.AddRange(Enumerable.Range(1, StepsOf(MAP_HELP_ID.HELP_GAME_UPGRADE_PLATE).Count - 1).Select(i => (MAP_HELP_ID.HELP_GAME_UPGRADE_PLATE, i)));
        return steps;
    }

    public static TheoryData<Road, Upset> Upsets()
    {
        var rows = new TheoryData<Road, Upset>();
        foreach (var road in Enum.GetValues<Road>())
        {
            foreach (var upset in Enum.GetValues<Upset>())
                rows.Add(road, upset);
        }
        return rows;
    }

    static (MAP_HELP_ID Help, int Step)? Showing(ShellGame game) =>
        game.In(() => MapHelpGenerator.Instance is { IsShowingHelp: true } help ? (help.HelpId, help.StepCount) : ((MAP_HELP_ID, int)?)null);

    static void Do(ShellGame game, Upset upset)
    {
        switch (upset)
        {
            case Upset.WrongTap:
                // The far left of the screen, where no help of the hub points.
                game.Host.TapDesign(new Vector2(40, 360));
                break;
            case Upset.Escape:
                game.Host.Key(Grillora.Engine.Input.Key.Escape);
                break;
            case Upset.Pause:
                game.Run.RaisePause(true);
                game.Host.Step(5);
                game.Run.RaisePause(false);
                break;
            case Upset.FocusLoss:
                game.Run.RaiseFocus(false);
                game.Host.Step(5);
                game.Run.RaiseFocus(true);
                break;
        }
        game.Host.Step(10);
    }

    [Theory]
    [MemberData(nameof(Upsets))]
    public void At_every_step_an_upset_leaves_the_help_where_it_was_and_it_can_be_finished(Road road, Upset upset)
    {
        using var before = JustBefore(road);
        using var game = Relaunched(before, road);
        Bring(game, road);
        var player = TutorialPlayer.Of(game.Host);
        var seen = new List<(MAP_HELP_ID, int)>();
        for (var i = 0; i < 60 * 60 && !game.In(() => Done(road)); i++)
        {
            if (Showing(game) is { } at && !seen.Contains(at))
            {
                seen.Add(at);
                // The hub's helps offer no way around them.
                Assert.False(game.In(() => MapHelpGenerator.Instance!.Overlay.SkipShown), $"{at}: a skip button");
                Do(game, upset);
                Assert.Equal(at, Showing(game));
            }
            player.PlayUntil(() => false, 0, "a frame", failIfNotDone: false);
        }

        Assert.True(game.In(() => Done(road)), $"not finished after {string.Join(", ", seen)}");
        Assert.Equal(StepsOf(road), seen);
    }

    public static TheoryData<Road, MAP_HELP_ID, int> Cuts()
    {
        var rows = new TheoryData<Road, MAP_HELP_ID, int>();
        foreach (var road in Enum.GetValues<Road>())
        {
            foreach (var (help, step) in StepsOf(road))
                rows.Add(road, help, step);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_help_cut_off_by_a_quit_at_any_step_comes_again_from_its_start_after_the_relaunch(Road road, MAP_HELP_ID help, int step)
    {
        using var before = JustBefore(road);
        using var game = Relaunched(before, road);
        Bring(game, road);
        TutorialPlayer.Of(game.Host).PlayUntil(() => Showing(game) == (help, step), 60, $"{help} step {step}", whileHelping: true);

        using var again = Relaunched(game, road);
        Assert.False(again.In(() => Learnt(road)));
        // The same way brings it back: a help that follows a win comes after the next one.
        Bring(again, road);

        // The plate's help, cut off, comes again by itself at its first step, the upgrade's being done.
        var first = help == MAP_HELP_ID.HELP_GAME_UPGRADE_PLATE ? help : HelpOf(road);
        Assert.Equal((first, 0), Showing(again));
        TutorialPlayer.Of(again.Host).PlayUntil(() => again.In(() => Done(road)), 60, $"{road} again");
    }

    // The hand shows what it points at: its picture stands on no other text of the screen, such as the level a
    // locked booster opens at right above the start popup's upgrade button.
    [Theory]
    [MemberData(nameof(Roads))]
    public void At_every_step_the_hand_stands_clear_of_every_text_beside_what_it_points_at(Road road)
    {
        using var before = JustBefore(road);
        using var game = Relaunched(before, road);
        Bring(game, road);
        var player = TutorialPlayer.Of(game.Host);
        var (checkedSteps, settled, last) = (0, 0, ((MAP_HELP_ID, int)?)null);
        for (var i = 0; i < 60 * 60 && !game.In(() => Done(road)); i++)
        {
            var at = Showing(game);
            settled = at == last ? settled + 1 : 0;
            last = at;
            // Popups grow in for a few frames; a step is judged once it stands.
            if (at is not null && settled == 20 && game.In(() => MapHelpGenerator.Instance!.Overlay) is { HandShown: true, Target: { } target } overlay)
            {
                checkedSteps++;
                // The hand's picture is a band some 40 units wide from the fingertip to the wrist.
                var (tip, wrist) = game.In(() => overlay.HandLine);
                var covered = Enumerable.Range(0, 9).Select(k => Vector2.Lerp(tip, wrist, k / 8f))
                    .SelectMany(p => game.In(() => TextsUnder(game.Run.Scenes.Current!, Rect.FromCenter(p, new Vector2(40)), target, overlay)))
                    .Distinct().ToList();
                Assert.True(covered.Count == 0, $"{at}: the hand from {tip} to {wrist} covers {string.Join(", ", covered)}");
            }
            player.PlayUntil(() => false, 0, "a frame", failIfNotDone: false);
        }
        Assert.True(checkedSteps > 0, "no step showed the hand");
    }

    // The event's countdown hangs over its button's rim: the lens rings the two as one and runs across neither.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_event_help_rings_the_event_button_with_its_days_left(int width, int height)
    {
        using var before = JustBefore(Road.Picnic);
        using var game = Relaunched(before, Road.Picnic, width, height);
        Bring(game, Road.Picnic);
        game.Host.Step(30);
        Assert.False(string.IsNullOrEmpty(game.In(() => MapScreen.instance!.PicnicEventText.Text)));

        // Over a whole beat of the lens's pulse.
        for (var frame = 0; frame < 80; frame++)
        {
            var (button, countdown, hole) = game.In(() =>
                (MapScreen.instance!.EventButton.WorldRect, TextInk.Of(MapScreen.instance.PicnicEventText), MapHelpGenerator.Instance!.Overlay.LensHole));
            Assert.NotNull(hole);
            var (centre, radius) = hole.Value;
            Vector2[] held = [new(button.Center.X, button.Top), new(countdown.Left, countdown.Bottom), new(countdown.Right, countdown.Bottom)];
            Assert.All(held, p => Assert.True(Vector2.Distance(p, centre) < radius, $"{p} lies under the ring of radius {radius} round {centre}"));
            game.Host.Step();
        }
    }

    // The food's upgrade points with no hand.
    public static TheoryData<Road> Roads() => [.. Enum.GetValues<Road>().Except([Road.UpgradeFood])];

    // The drawn texts whose ink the rectangle touches, leaving out the target's own, the tutorial's and those of
    // other popups than the target's, which it hides or which hide it.
    static List<string> TextsUnder(Node node, Rect rect, Node target, Node overlay)
    {
        var found = new List<string>();
        var popup = Popup.Around(target);
        void Visit(Node n)
        {
            if (!n.ActiveSelf || ReferenceEquals(n, target) || ReferenceEquals(n, overlay))
                return;
            if (n is Label { Text.Length: > 0 } label && label.Alpha > 0.1f && ReferenceEquals(Popup.Around(label), popup))
            {
                var text = TextInk.Of(label);
                if (TextInk.Overlap(text, rect))
                    found.Add($"\"{label.Text}\" at {text}");
            }
            foreach (var child in n)
                Visit(child);
        }
        Visit(node);
        return found;
    }

    [Fact]
    public void The_hub_tables_steps_are_all_met_by_the_roads()
    {
        var met = Enum.GetValues<Road>().SelectMany(StepsOf).Select(s => s.Help).Distinct().Order();
        Assert.Equal(HelpRules.StartedMapHelps.Order(), met);
    }
}
