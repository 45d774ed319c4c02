/*
 * Brings a player with progress to the hub, lets the loading bar press Play, and compares a run
 * that has an ad ready with one that has none. Twelve frames after Play, the ad run must still
 * have its card, the popup flag and the coroutine flag up, while the other run has already dropped
 * them. Both runs must end with the first screen gone and no ad visible.
 */
using Grillora.Game.Map;
using Grillora.Game.Online.Ads;
using Grillora.Game.Shell;
using static Grillora.Game.State.RunStateAccess;
using static Grillora.Game.Tests.LevelStart.StartRoadTests;

namespace Grillora.Game.Tests.LevelStart;

/// <summary>A returning player's Play on the first screen: the main-menu interstitial, then the map.</summary>
public class MenuAdTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_screen_stays_until_the_menu_interstitial_has_closed(bool adReady)
    {
        using var game = AtTheHub();
        var manager = Manager(game);
        game.In(() =>
        {
            MapStates.ReachLevel(0, 5);
            TavikConstant.IsAdEnableFromServer = adReady;
            AdsManager.Instance.IsAdEnable = true;
            AdsManager.Instance.MIDDLE_AD_TIME_DELAY = 0;
            manager.OpenFacebookPopUpPanel();
            return 0;
        });
        // The loading bar presses Play by itself once it is full.
        game.StepUntil(() => manager.FirstScreen.PlayPressed, what: "Play");
        game.Host.Step(12);

        var card = game.In(() => game.Run.Scenes.Current!.Find<AdCard>());
        Assert.Equal(adReady, card is { ActiveInHierarchy: true });
        Assert.Equal(adReady, manager.FaceBookPopOpen);
        Assert.Equal(adReady, manager.isCouroutineStarted);

        // Frames run at 60 a second here, so this waits one second longer than the interstitial
        // lasts.
        game.Host.Step((int)((AdCard.InterstitialSeconds + 1) * 60));
        Assert.False(manager.FaceBookPopOpen);
        Assert.False(manager.isCouroutineStarted);
        Assert.False(game.In(() => manager.FirstScreen.ActiveSelf));
        Assert.False(game.In(() => AdsManager.ISAdVisible));
    }
}
