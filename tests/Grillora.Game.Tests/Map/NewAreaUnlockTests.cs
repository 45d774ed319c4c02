/*
 * Opens the popup that announces a new restaurant and checks what its confirm button pays and how
 * it closes. The first class compares the stock before and after the popup, the second looks one
 * step after the tap. Game state is read and changed inside game.In, and the host is stepped
 * between calls so that the popup can open and close.
 */
using Grillora.Game.Hub;
using Grillora.Game.Map;
using Grillora.Game.State;
using static Grillora.Game.Tests.Map.MapFixture;

namespace Grillora.Game.Tests.Map;

public class NewAreaUnlockTests
{
    [Theory]
    [InlineData(0, 0, 30f)]
    [InlineData(1, 3, 0f)]
    public void The_new_restaurant_popup_pays_gems_a_booster_and_unlimited_supplies_once(int area, int customers, float seconds)
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(area + 1, 0));
        var manager = game.In(() => GameManager.Instance!);
        // The stock is read before the popup opens, so the checks below compare gains and do not
        // depend on what a new game starts with.
        var (gems, extraCustomers, extraTime) = game.In(() => (GameData.Instance.GEM, GameData.Instance.EXTRA_CUTOMERS, GameData.Instance.EXTRA_TIME));
        game.In(() =>
        {
            manager.OpenNewAreaUnlockPopup(area);
            return 0;
        });
        game.Host.Step(20);
        var popup = game.In(() => manager.NewAreaUnlockPanel);
        // The popup for an area shows the picture of the next one: area 0 lights entry 1 and
        // leaves entry 0 dark.
        Assert.True(game.In(() => popup.AreaList[area + 1].ActiveSelf && !popup.AreaList[area].ActiveSelf));
        Assert.Equal(customers > 0, game.In(() => popup.Customer.ActiveSelf));

        game.Host.Tap(popup.Awesome);
        game.In(() =>
        {
            // A second press straight after the tap must pay nothing more. For area 1 the extra
            // customers must end 3 higher, not 6.
            popup.OnAwesomePressed();
            return 0;
        });
        game.Host.Step(20);

        Assert.False(manager.NewAreaUnlockPopupOpen);
        Assert.Equal(gems + NewAreaUnlock.RewardGems, game.In(() => GameData.Instance.GEM));
        Assert.Equal(extraCustomers + customers, game.In(() => GameData.Instance.EXTRA_CUTOMERS));
        Assert.Equal(extraTime + seconds, game.In(() => GameData.Instance.EXTRA_TIME));
        // The unlimited supply must be open both in the running state and in the stored
        // preferences, where it is kept as the text "True".
        Assert.True(game.In(() => Grillora.Game.State.RunStateAccess.Constant.IS_UNLIMITED_SUPPLY_5H_OPEN && GameData.Prefs.GetString("IS_UNLIMITED_SUPPLY_5H_OPEN") == "True"));
        Assert.True(game.In(() => GameData.Instance.IsNewAreaUnlockPopUpShown(area + 1)));
    }
}

public class NewAreaUnlockCloseTests
{
    // The confirm closes with a plain shrink: no click, no wheel, and the panel hides at once when scaling down is off.
    [Fact]
    public void The_confirm_hides_the_popup_at_once_and_leaves_the_wheel_alone()
    {
        using var game = AtTheMap(() => MapStates.ReachLevel(1, 0));
        var manager = game.In(() => GameManager.Instance!);
        game.In(() =>
        {
            GameData.RemoveScaleDown = false;
            // A count other than zero shows a reset as well as an increase when it is read again
            // at the end.
            Grillora.Game.State.RunStateAccess.TavikConstant.ContinuesPlayedLevelCount = 4;
            manager.OpenNewAreaUnlockPopup(0);
            return 0;
        });
        game.Host.Step(20);
        var popup = game.In(() => manager.NewAreaUnlockPanel);

        game.Host.Tap(popup.Awesome);
        // One step is all the popup gets: a closing animation that lasted longer would leave it
        // active and fail the check below.
        game.Host.Step(1);

        Assert.False(manager.NewAreaUnlockPopupOpen);
        Assert.False(game.In(() => popup.ActiveSelf));
        Assert.Equal(4, game.In(() => Grillora.Game.State.RunStateAccess.TavikConstant.ContinuesPlayedLevelCount));
    }
}
