using Grillora.Game.Hub;
using Grillora.Game.SalePacks;
using Grillora.Game.Tutorial;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Tutorial;

using static HubHelpRoads;

public class PacksWaitForHelpsTests
{
    [Fact]
    public void A_pack_that_comes_due_during_a_map_help_opens_only_once_the_help_is_finished()
    {
        using var before = JustBefore(Road.Pastry);
        using var game = Relaunched(before, Road.Pastry);
        // The welcome pack greeted the player at the arrival and was put away; it runs on behind its sale button.
        Assert.True(game.In(() => Constant.IS_WelCOME_PACK_OPENED));
        Bring(game, Road.Pastry);
        Assert.True(game.In(() => MapHelpGenerator.Instance!.IsShowingHelp));

        // Its time runs out during the help: the starter pack follows, its popup held back.
        game.In(() =>
        {
            SalePackScheduler.WelcomePackTimeCompleted(true);
            return 0;
        });
        game.Host.Step(30);
        Assert.True(game.In(() => Constant.IS_STARTER_PACK_OPENED && SalePackScheduler.PopupHeld));
        Assert.False(game.In(() => GameManager.Instance!.StarterPackOpen));

        var overTheHelp = false;
        TutorialPlayer.Of(game.Host).PlayUntil(() => game.In(() =>
        {
            overTheHelp |= GameManager.Instance is { StarterPackOpen: true } && MapHelpGenerator.Instance is { IsShowingHelp: true };
            return Learnt(Road.Pastry);
        }), 60, "the pastry help");
        Assert.False(overTheHelp, "the starter pack opened over the help");
        // The help leaves the food truck's popup up; the pack waits for it too, and follows once it is closed.
        game.Host.Step(30);
        Assert.True(game.In(() => GameManager.Instance!.FoodTruckPopupOpen && SalePackScheduler.PopupHeld));
        Assert.False(game.In(() => GameManager.Instance!.StarterPackOpen));
        game.Host.Tap(game.In(() => GameManager.Instance!.FoodTruckPanel.CloseButton!));
        game.StepUntil(() => GameManager.Instance is { StarterPackOpen: true, FoodTruckPopupOpen: false }, 5, "the starter pack, once the truck's popup is closed");
    }
}
