/*
 * Checks how guests served in the dinner dash turn into milestones and gems. Each test starts the
 * event on the map, closes its panel and adds guests to GameData; the bar is then filled by
 * opening it from the counter or by calling SetInfo. A regular filling arms the gift box through
 * the shared flag GameRewardDesigner.createPopUp, and DinnerDashRewardCount records how many
 * milestones are paid and so which one is next. Relaunching from the same save shows that the
 * count and the gems are kept together.
 */
using Grillora.Game.Chests;
using Grillora.Game.DinnerDash;
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tests.Map;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Bonus;

/// <summary>The dinner dash's milestones, reached on the map's counter and paid with their gems.</summary>
public class DinnerDashTests
{
    [Fact]
    public void The_map_s_counter_opens_the_bar_and_a_reached_milestone_is_paid_with_its_gems_which_survive_a_restart()
    {
        using var map = BonusGame.OnTheMap(progress: () => MapScreen.instance!.StartDinnerDashEvent());
        var game = map.Game;
        game.In(() =>
        {
            // The panel is closed first, so the bar seen later is the one the counter opens.
            GameManager.Instance!.CloseDinnerDashPanel();
            GameData.Instance.AddDinnerDashCustomer(130);
            return 0;
        });
        map.Wait(1);
        // The balance is taken before the bar opens, since opening it leads to the gift.
        var gems = game.In(() => GameData.Instance.GEM);
        var counter = game.In(() => MapScreen.instance!.DinnerDashCounter);
        map.StepUntil(() => counter.ActiveInHierarchy, 2, "the dinner-dash counter");
        map.Tap(counter);
        map.StepUntil(() => DinnerDashScript.Instance is { ActiveInHierarchy: true, IsSpecial: false }, 2, "the dinner-dash bar");
        // 130 guests of 750 fill about 17.333 percent, and they are past the first milestone at
        // 125.
        Assert.Equal(130 / 750f * 100, game.In(() => DinnerDashScript.Instance!.Percent), 3);
        // Opening the bar pays nothing by itself; the count moves only once the gift box has been
        // accepted.
        Assert.Equal(0, game.In(() => TavikConstant.DinnerDashRewardCount));

        // The gift box comes over the popup; its gems and the milestone's mark land together.
        map.StepUntil(() => GameRewardDesigner.PopUpOpened, 4, "the gift box");
        var reward = game.In(() => GameManager.Instance!.GameRewardPanel);
        map.Wait(0.8f);
        map.Tap(game.In(() => reward.Ok));
        map.StepUntil(() => TavikConstant.DinnerDashRewardCount == 1, 3, "the milestone paid");
        Assert.Equal(gems + DinnerDashScript.GiftGems, game.In(() => GameData.Instance.GEM));

        using var again = BonusGame.Relaunched(map);
        Assert.Equal(1, again.In(() => TavikConstant.DinnerDashRewardCount));
        Assert.Equal(gems + DinnerDashScript.GiftGems, again.In(() => GameData.Instance.GEM));
    }

    [Theory]
    [InlineData(124, 0, -1)]
    [InlineData(125, 0, 0)]
    [InlineData(400, 0, 0)]
    [InlineData(400, 1, 1)]
    [InlineData(900, 2, 2)]
    [InlineData(900, 3, -1)]
    public void A_regular_filling_arms_the_next_milestone_reached_and_only_that_one(double served, int paid, int armed)
    {
        using var map = BonusGame.OnTheMap(progress: () => MapScreen.instance!.StartDinnerDashEvent());
        var game = map.Game;
        game.In(() =>
        {
            GameManager.Instance!.CloseDinnerDashPanel();
            // The flag is cleared so that its value below comes from this SetInfo call alone.
            GameRewardDesigner.createPopUp = false;
            GameData.Instance.AddDinnerDashCustomer(served);
            for (var i = 0; i < paid; i++)
                TavikConstant.IncrementDinnerDashCount();
            GameManager.Instance!.DinnerDashPanel.SetInfo(false);
            return 0;
        });
        // At 124 guests the first milestone is one short and nothing is armed; at 125 it is. With
        // 400 served and one paid the second is armed, and with 900 served and three paid none is
        // left.
        Assert.Equal(armed >= 0, game.In(() => GameRewardDesigner.createPopUp));
        // The bar is capped: 900 of 750 would be 120 percent but shows 100, while 400 shows about
        // 53.333.
        Assert.Equal(Math.Min(100, served / 750 * 100), game.In(() => GameManager.Instance!.DinnerDashPanel.Percent), 3);
        // Arming a gift doesn't pay it, so the count stays as the setup left it.
        Assert.Equal(paid, game.In(() => TavikConstant.DinnerDashRewardCount));
    }

    [Fact]
    public void The_announcement_pays_nothing_and_a_gift_left_open_at_quit_is_paid_and_marked_together()
    {
        using var map = BonusGame.OnTheMap(progress: () => MapScreen.instance!.StartDinnerDashEvent());
        var game = map.Game;
        var gems = game.In(() => GameData.Instance.GEM);
        game.In(() =>
        {
            GameManager.Instance!.CloseDinnerDashPanel();
            // 200 guests are past the first milestone, so the announcement has something it could
            // arm and must still leave the flag down.
            GameData.Instance.AddDinnerDashCustomer(200);
            GameRewardDesigner.createPopUp = false;
            GameManager.Instance!.DinnerDashPanel.SetInfo(true);
            return 0;
        });
        Assert.False(game.In(() => GameRewardDesigner.createPopUp));

        game.In(() =>
        {
            GameManager.Instance!.DinnerDashPanel.SetInfo(false);
            return 0;
        });
        Assert.True(game.In(() => GameRewardDesigner.createPopUp));
        // The box is armed but never accepted here, so the payment has to come from the restart.
        using var again = BonusGame.Relaunched(map);
        Assert.Equal(1, again.In(() => TavikConstant.DinnerDashRewardCount));
        // One gift exactly: the gems rise by GiftGems just as the count rises to 1, so neither is
        // lost or paid twice.
        Assert.Equal(gems + DinnerDashScript.GiftGems, again.In(() => GameData.Instance.GEM));
    }
}
