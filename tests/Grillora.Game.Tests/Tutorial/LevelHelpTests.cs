using Grillora.Engine;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Tests.Level;
using Grillora.Game.Tutorial;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Tutorial;

/// <summary>The diner's helps played by a first-time player, and the ways out of a help that must leave a playable game.</summary>
public class LevelHelpTests
{
    static DinerRun Diner(int level, int subLevel, int width = 1280, int height = 720, Action<GameData>? arrange = null)
    {
        var diner = new DinerRun(7, "grillora-help-tests");
        diner.Host.Resize(width, height);
        diner.StartLevel(level, subLevel, arrange);
        return diner;
    }

    static HelpGenerator Help(DinerRun diner) => diner.Run.Scenes.FindFirst<HelpGenerator>()!;

    static void WaitForPlay(DinerRun diner)
    {
        for (var i = 0; i < 60 * 20 && Constant.currentState != ScreenState.GAMEPLAY; i++)
            diner.Host.Step();
        Assert.Equal(ScreenState.GAMEPLAY, Constant.currentState);
    }

    static TutorialPlayer Player(DinerRun diner) =>
        new(diner.Host, () => Help(diner).Overlay, () => Help(diner).IsShowingHelp, () => Where(Help(diner)));

    static string Where(HelpGenerator help) => help.IsShowingHelp
        ? $"{help.HelpId}#{help.StepCount} {help.GetStepID()} target={help.Overlay.Target?.Name ?? "-"} hand={help.Overlay.HandShown} prompt={help.Overlay.PromptShown}"
        : "no help";

    // The lessons must hold at 16:9, 4:3 and 21:9 alike.
    public static TheoryData<int, int> WindowShapes() => new() { { 1280, 720 }, { 1024, 768 }, { 1680, 720 } };

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void A_first_time_player_finishes_the_first_omelette_and_the_coffee_by_following_the_hand(int width, int height)
    {
        using var diner = Diner(0, 0, width, height);
        WaitForPlay(diner);
        var help = Help(diner);
        diner.Host.Step(10);
        Assert.True(help.IsShowingHelp);
        Assert.Equal(HELP_ID.A_OMLET, help.HelpId);

        Player(diner).PlayUntil(() => help.HelpId == HELP_ID.A_COFFEE, 90, "the omelette and coffee helps");

        Assert.False(help.IsShowingHelp);
        Assert.False(help.Overlay.VeilShown);
        // What the hand taught reached both customers: each pays for the dish they were served.
        for (var i = 0; i < 60 * 5 && Constant.ServedCustomerCount < 2; i++)
            diner.Host.Step();
        Assert.Equal(2, Constant.ServedCustomerCount);
    }

    // The first thing a new player reads: the girl speaks while the first customers order. The eggs she points at
    // are in the bottom right; the skip button must not push her up over the counter.
    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_first_line_leaves_the_customers_orders_in_view(int width, int height)
    {
        using var diner = FirstLessonWithTwoOrders(width, height);
        var help = Help(diner);
        var customers = diner.Scene.Customers;
        Assert.Equal((HELP_ID.A_OMLET, 0), (help.HelpId, help.StepCount));
        Assert.True(help.Overlay.GirlShown);

        Assert.Null(Covered(help.Overlay.SpeechRect, customers.getActiveCustomers()));
    }

    // Through the whole first lesson, as the second customer walks in and asks for her coffee, the girl's panel
    // leaves every order readable: pointed at the plate in the middle, she takes the bottom right and the skip
    // button moves up rather than send her over the counter.
    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_girl_leaves_every_order_in_view_through_the_first_lesson(int width, int height)
    {
        using var diner = FirstLessonWithTwoOrders(width, height);
        var help = Help(diner);
        var customers = diner.Scene.Customers;
        var (coveredFor, spoke) = (0, 0);
        bool Finished()
        {
            var covered = help.Overlay.GirlShown ? Covered(help.Overlay.SpeechRect, customers.getActiveCustomers()) : null;
            coveredFor = covered is null ? 0 : coveredFor + 1;
            spoke += help.Overlay.GirlShown ? 1 : 0;
            // She may stand over an order for the frames a customer takes to sit down before she steps aside.
            Assert.True(coveredFor <= 6, $"at {help.HelpId}#{help.StepCount} the speech panel {help.Overlay.SpeechRect} covers {covered}");
            return help.HelpId == HELP_ID.A_COFFEE && !help.IsShowingHelp;
        }

        Player(diner).PlayUntil(Finished, 90, "the omelette and coffee helps", whileHelping: true);

        Assert.True(spoke > 60, "the girl never spoke");
    }

    // The first lesson at this window shape, played on while the girl reads her first line, till both customers
    // have come in and their orders show.
    static DinerRun FirstLessonWithTwoOrders(int width, int height)
    {
        var diner = Diner(0, 0, width, height);
        WaitForPlay(diner);
        var customers = diner.Scene.Customers;
        bool Ordered() => customers.getActiveCustomers().Count(c => c.IsWaitingForOrder && c.Bubble.RecipeCount > 0) >= 2;
        for (var i = 0; i < 60 * 20 && !Ordered(); i++)
            diner.Host.Step();
        Assert.True(Ordered(), "two customers never ordered");
        return diner;
    }

    static string? Covered(Rect speech, IEnumerable<Customer> present)
    {
        foreach (var customer in present.Where(c => c.IsWaitingForOrder))
        {
            for (var slot = 0; slot < customer.Bubble.RecipeCount; slot++)
            {
                var dish = customer.Bubble.Slot(slot).WorldRect;
                if (speech.Left < dish.Right && dish.Left < speech.Right && speech.Top < dish.Bottom && dish.Top < speech.Bottom)
                    return $"{customer.Bubble.Shown[slot]} at {dish}";
            }
        }
        return null;
    }

    public static TheoryData<int, HELP_ID, int, int> DinerHelps()
    {
        var rows = new TheoryData<int, HELP_ID, int, int>();
        var helps = new (int Level, HELP_ID Help)[]
        {
            (1, HELP_ID.A_OMLET_WITH_BREAD), (4, HELP_ID.A_OMLET_WITH_TOMATO), (5, HELP_ID.HELP_TIMER_ID),
            (6, HELP_ID.HELP_HEART_ID), (7, HELP_ID.A_OMLET_WITH_BREAD_AND_BUTTER), (8, HELP_ID.HELP_DUSTBIN_ID),
            (11, HELP_ID.A_OMLET_WITH_BACCON_AND_TOMATO),
        };
        foreach (var (level, help) in helps)
        {
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1680, 720) })
                rows.Add(level, help, w, h);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(DinerHelps))]
    public void A_first_time_player_finishes_each_of_the_diners_helps_by_following_the_hand(int level, HELP_ID expected, int width, int height)
    {
        using var diner = Diner(level, 0, width, height);
        WaitForPlay(diner);
        var help = Help(diner);

        Player(diner).PlayUntil(() => help.HelpId == expected, 120, expected.ToString());

        // Every step was passed, none skipped.
        Assert.Equal(help.MaxCount, help.StepCount);
        Assert.False(help.IsShowingHelp);
        Assert.False(help.Overlay.VeilShown || help.Overlay.PromptShown || help.Overlay.PleaseWaitShown);
        // The level plays on: a press on the eggs is let through again.
        Assert.False(help.IsInValidMachinePress(Grillora.Game.Level.Ids.MACHINE_IDS.A_EGG_INGREDIENT_MACHINE, Grillora.Game.Stations.ALL_MACHINE_IDS.A_EGG_INGREDIENT_MACHINE, null));
    }

    [Fact]
    public void The_first_lesson_reports_its_start_with_the_level_and_its_end_as_the_omelette_s_help_hands_over_to_the_coffee_s_once_each()
    {
        using var diner = new DinerRun(7, "grillora-help-tests");
        var sink = new Grillora.Game.Online.Analytics.MemoryAnalyticsSink();
        Grillora.Game.Online.Analytics.CustomAnalytics.Sinks.Add(sink);
        diner.StartLevel(0, 0);
        WaitForPlay(diner);
        Assert.Equal(["FTUE-1 Start(Level 1)"], sink.Names.Where(n => n.StartsWith("FTUE", StringComparison.Ordinal)));
        var help = Help(diner);
        var player = Player(diner);

        // The omelette's help has just ended and the coffee's taken over: the first level's lesson is reported done.
        player.PlayUntil(() => help.HelpId == HELP_ID.A_COFFEE, 90, "the omelette help", whileHelping: true);
        Assert.True(help.IsShowingHelp);
        Assert.Equal(["FTUE-1 Start(Level 1)", "FTUE-1 Finish(Level 1)"], sink.Names.Where(n => n.StartsWith("FTUE", StringComparison.Ordinal)));
        var finish = sink.Events.Single(e => e.Name == "FTUE-1 Finish(Level 1)");
        Assert.Contains(finish.Parameters, p => p.Key == "Level Index" && Equals(p.Value, 1));

        // The coffee's own end reports nothing more.
        player.PlayUntil(() => true, 90, "the coffee help");
        Assert.Equal(["FTUE-1 Start(Level 1)", "FTUE-1 Finish(Level 1)"], sink.Names.Where(n => n.StartsWith("FTUE", StringComparison.Ordinal)));
    }
}
