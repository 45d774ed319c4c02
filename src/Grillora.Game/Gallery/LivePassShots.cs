using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.Live.PartyPass;
using Grillora.Game.Live.Wheel;
using Grillora.Game.State;

namespace Grillora.Game.Gallery;

// The live features in their telling states: the pass part way through a season, its first-time help, its offer;
// the lucky wheel counting down, the daily wheel mid-spin and its prize; the food truck on its way and with a
// delivery waiting.
public static partial class GalleryShots
{
    static void RegisterLivePass()
    {
        // Both countdowns after their first reward was taken, so each shows a whole period to go.
        HubShot("food-truck", m =>
        {
            GameData.Instance.AddPestry(3);
            TimerRewardsEngine.Instance.rewardClaimed(TimerRewardsEngine.FOOD_TRUCK_TIME);
            m.OpenFoodTruckPanel();
        });
        HubShot("fortune-wheel", m =>
        {
            TimerRewardsEngine.Instance.rewardClaimed(TimerRewardsEngine.SPIN_WHEEL_TIME);
            TavikConstant.FREE_SPIN_AVAILABLE = false;
            m.OpenSpinWheelPopUpPanel();
        });
        HubShot("party-pass-season", m =>
        {
            OpenSeason(helpShown: true);
            GameData.Instance.AddXp(60);
            new PartyRewards(PassTiers.Current[0]).setFreeClaimed(0);
            GameData.Instance.setDancePartyPassPurchased(true);
            new PartyRewards(PassTiers.Current[0]).setPremiumClaimed(0);
            m.OpenDancePartyPopup();
        }, settle: 2.5f);
        HubShot("party-pass-help", m =>
        {
            OpenSeason(helpShown: false);
            m.OpenDancePartyPopup();
        }, settle: 3.5f);
        // The help's second step, which frames the tiers and speaks above them.
        Add(new Shot("party-pass-help-tiers", "hub", h =>
        {
            Open(h, SceneIds.Hub);
            for (var i = 0; i < 600 && !InHub(h); i++)
                h.Step();
            Do(h, () =>
            {
                OpenSeason(helpShown: false);
                GameManager.Instance!.OpenDancePartyPopup();
            });
            h.Wait(3.5f);
            Do(h, () => DanceParty.Instance!.Help.IncrementStep());
        })
        { Settle = 2f });
        HubShot("party-pass-offer", m =>
        {
            OpenSeason(helpShown: true);
            m.OpenDancePartyPopup();
            m.DancePartyPanel.OpencePurchasePopup();
        }, settle: 1f);
        HubShot("wheel-spinning", m =>
        {
            TavikConstant.FREE_SPIN_AVAILABLE = true;
            m.OpenSpinWheelPopUpPanel();
            m.SpinWheelPanel.StartRoutine(SpinAfterOpening(m.SpinWheelPanel));
        }, settle: 2.5f);
        HubShot("wheel-prize", m =>
        {
            TavikConstant.FREE_SPIN_AVAILABLE = true;
            m.OpenSpinWheelPopUpPanel();
            m.SpinWheelPanel.OpenSpinWheel();
            m.SpinWheelPanel.ShowResult((int)SpinRewardId.COIN_ID2, false);
        }, settle: 1f);
        HubShot("map-food-truck", _ =>
        {
            Map.MapStates.ReachLevel(1, 5);
            // A player who has seen this launch's offers and the truck's lesson.
            LaunchPopupsSeen();
            GameData.Instance.setGameMapPestryHelpCompleted(true);
            TimerRewardsEngine.Instance.rewardClaimed(TimerRewardsEngine.FOOD_TRUCK_TIME);
            Map.LevelManager.instance?.Reset();
            Map.LevelManager.instance?.ShowCurrentLevel(true);
        }, settle: 1f);
        HubShot("food-truck-delivery", m =>
        {
            GameData.Instance.AddPestry(6);
            TimerRewardsEngine.Instance.SkipTime(TimerRewardsEngine.FOOD_TRUCK_TIME);
            m.OpenFoodTruckPanel();
        }, settle: 1.5f);
    }

    static System.Collections.IEnumerator SpinAfterOpening(FortuneWheel wheel)
    {
        yield return Engine.Wait.ForSeconds(0.3f);
        wheel.Spin(false);
    }

    // A season window round now, with the second area far enough on for the pass to be open.
    static void OpenSeason(bool helpShown)
    {
        var now = TavikConstant.getCurrentTimeInMillis();
        TavikConstant.SetSeasonStartEndTime(now - 86_400_000, now + 6 * 86_400_000, TavikConstant.PartySeasonId);
        GameData.Instance.setDancePartyHelpShown(helpShown);
    }
}
