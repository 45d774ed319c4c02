/*
 * Checks how EventRewardScreen.setInfo splits a gift's rewards over two rows. Each case lists
 * reward names in one string, which becomes reward data of value 2; the screen is filled, then its
 * two panels and its Shown list are compared with the case.
 */
using Grillora.Game.Events;
using Grillora.Game.Tests.State;
using T = Grillora.Game.Events.EVENT_REWARD_TYPE;

namespace Grillora.Game.Tests.Events;

public class GroupGiftLayoutTests
{
    [Theory]
    [InlineData("COINS GEMS ENERGY", 3, 0, false)]
    [InlineData("COINS GEMS ENERGY PESTRY LOllIPOP", 5, 0, false)]
    [InlineData("COINS GEMS ENERGY PESTRY LOllIPOP NO_BURN EXTRA_TIME", 5, 2, true)]
    // An entry that shows nothing still counts toward the split, and leaves no gap in the first row.
    [InlineData("SPECIAL_CUSTOMER COINS GEMS ENERGY PESTRY LOllIPOP", 5, 0, true)]
    [InlineData("NONE COINS SPECIAL_CUSTOMER GEMS ENERGY PESTRY LOllIPOP INFINITE_ENERGY", 5, 1, true)]
    public void A_gift_s_rewards_fill_the_first_row_with_five_shown_and_the_second_with_the_rest(string kinds, int firstRow, int secondRow, bool secondShown)
    {
        using var run = StateRun.Start();
        run.NewGame();
        var screen = new EventRewardScreen();
        // Enum.Parse is case sensitive here, so each name must match the enum's own spelling, and
        // a double space would give an empty name that throws.
        var rewards = kinds.Split(' ').Select(k => new EVENT_REWARD_DATA { rewardType = Enum.Parse<T>(k), rewardValue = 2 }).ToList();

        screen.setInfo(rewards);

        Assert.Equal(firstRow, screen.Panel1.Children.Count);
        Assert.Equal(secondRow, screen.Panel2.Children.Count);
        // The second row is switched on by entries, not by pictures: six entries with
        // SPECIAL_CUSTOMER among them leave it active with no children.
        Assert.Equal(secondShown, screen.Panel2.ActiveSelf);
        Assert.Equal(firstRow + secondRow, screen.Shown.Count);
        Assert.All(screen.Shown, s => Assert.Equal(s.Art == "icons/unlimited_supplies" ? "2 Hr" : "x2", s.Amount));
    }
}
