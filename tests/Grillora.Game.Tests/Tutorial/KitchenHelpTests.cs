using Grillora.Game.Level.Loop;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tests.Kitchens;
using Grillora.Game.Tutorial;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Tutorial;

/// <summary>The helps of the restaurants after the diner, each played in its own kitchen by a player who only follows the hand.</summary>
public class KitchenHelpTests
{
    // Where each help comes, the help it ends on (a first level hands over to a second lesson), and how many
    // customers the lessons serve along the way.
    static readonly (int Area, int Level, HELP_ID Last, int Served)[] Helps =
    [
        (1, 0, HELP_ID.B_COKE, 2), (1, 2, HELP_ID.B_CHICKEN, 1), (1, 3, HELP_ID.HELP_PESTRY_ID, 0),
        (1, 5, HELP_ID.HELP_LOLLIPOP_ID, 0), (1, 7, HELP_ID.B_CHICKEN_CUCUMBER_SAUCE, 1), (1, 11, HELP_ID.B_BURGER_CHEESE, 1),
        (1, 15, HELP_ID.B_FRIES, 1), (1, 20, HELP_ID.B_BURGER_LETTUCE, 1),
        (2, 0, HELP_ID.C_FISH, 2), (2, 3, HELP_ID.C_CRAB_LETTUCE, 1), (2, 6, HELP_ID.C_FISH_LEMON, 1),
        (2, 10, HELP_ID.C_FISH_GREEN_VEG, 1), (2, 20, HELP_ID.C_SOUP, 1), (2, 30, HELP_ID.C_CRAB_CORN, 1),
        (3, 0, HELP_ID.D_SUDAE_ICE_CREAM, 1), (3, 1, HELP_ID.D_COCONUT_DRINK, 1), (3, 2, HELP_ID.D_FRUIT_SALAD, 1),
        (3, 10, HELP_ID.D_SUDAE_ICE_CREAM_WITH_HOT_CHOCAOLATE_AND_CHERRIES, 1), (3, 20, HELP_ID.D_MOCTAIL, 1),
        (3, 30, HELP_ID.D_MOCTAIL_WITH_UMBRELLA, 1),
        (4, 0, HELP_ID.F_PANCAKE, 1), (4, 5, HELP_ID.F_MILKSHAKE, 1),
        (5, 0, HELP_ID.G_GULAB_JAMUN, 1),
        (6, 0, HELP_ID.H_DONUT_CREAM, 1),
    ];

    public static TheoryData<int, int, HELP_ID, int, int, int> Rows()
    {
        var rows = new TheoryData<int, int, HELP_ID, int, int, int>();
        foreach (var (area, level, last, served) in Helps)
        {
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1680, 720) })
                rows.Add(area, level, last, served, w, h);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_first_time_player_finishes_each_restaurants_help_in_its_kitchen_by_following_the_hand(int area, int level, HELP_ID last, int served, int width, int height)
    {
        using var kitchen = new KitchenRun(area, 7, "grillora-kitchen-help-tests");
        kitchen.Host.Resize(width, height);
        // A player who got here by winning every level before, and has met none of this restaurant's lessons.
        kitchen.StartLevel(level, 0, _ => MapStates.ReachLevel(area, level));
        kitchen.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 20);
        var help = HelpGenerator.Instance!;

        TutorialPlayer.Of(kitchen.Host).PlayUntil(() => help.HelpId == last, 120, last.ToString());

        Assert.Equal(help.MaxCount, help.StepCount);
        Assert.False(help.Overlay.VeilShown || help.Overlay.PromptShown || help.Overlay.PleaseWaitShown);
        // What the hand taught reached its customers, who pay for it.
        kitchen.Until(() => Constant.ServedCustomerCount >= served, $"{served} taught customers to pay", 10);
        // The level plays on: no press is held back any more.
        Assert.False(help.IsInValidCustomerPress());
    }

    [Fact]
    public void Without_the_pastry_button_on_the_HUD_the_pastry_lesson_neither_starts_nor_holds_the_level()
    {
        using var kitchen = new KitchenRun(1, 7, "grillora-kitchen-help-tests");
        // Only this restaurant's levels are open, so the food truck and the HUD's pastry button are not.
        kitchen.StartLevel(3, 0);
        kitchen.Until(() => Constant.currentState == ScreenState.GAMEPLAY, "play", 20);
        kitchen.Until(() => kitchen.Scene.Customers.getActiveCustomers().Any(c => c.IsWaitingForOrder), "a waiting customer", 30);
        kitchen.Host.Wait(2);
        var help = HelpGenerator.Instance!;

        Assert.False(help.IsShowingHelp || help.IsGoingToShowHelp);
        Assert.False(help.IsInValidCustomerPress());
    }
}
