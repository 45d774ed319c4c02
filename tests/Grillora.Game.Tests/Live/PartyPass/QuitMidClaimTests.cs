/*
 * Runs one claim per case: it builds a saved state, measures the player's wealth, presses the
 * claim, plays a set number of frames and relaunches. Start makes the press and PlayOn counts the
 * frames from there. Wealth and StillClaimable, read on the relaunched game, then decide which
 * outcome must hold. If nothing was paid, Start and PlayOn run again on the new game to take the
 * claim to its end.
 */
using Grillora.DevKit.AutoPlay;
using Grillora.Game.Live;
using Grillora.Game.Live.FoodTruck;
using Grillora.Game.Live.PartyPass;
using Grillora.Game.Live.Wheel;
using Grillora.Game.Map;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live.PartyPass;

/// <summary>
/// The game closed at a frame of a claim's show: on the next launch the reward is either paid once, with its claim
/// used, or still waits to be claimed and pays once then.
/// </summary>
public class QuitMidClaimTests
{
    /// <summary>
    /// PassFree and PassGoldSide share the default case of Start, and the last arm of
    /// StillClaimable stands for PassGoldSide, so a new value needs its own case in both.
    /// </summary>
    public enum Claim { TruckCollect, WheelSpin, PassFree, PassGoldSide }

    [Theory]
    [InlineData(Claim.TruckCollect, 0)]
    [InlineData(Claim.TruckCollect, 1)]
    [InlineData(Claim.TruckCollect, 40)]
    [InlineData(Claim.WheelSpin, 0)]
    [InlineData(Claim.WheelSpin, 60)]
    [InlineData(Claim.WheelSpin, 400)]
    [InlineData(Claim.WheelSpin, 430)]
    [InlineData(Claim.WheelSpin, 470)]
    [InlineData(Claim.WheelSpin, 600)]
    [InlineData(Claim.PassFree, 0)]
    [InlineData(Claim.PassFree, 1)]
    [InlineData(Claim.PassFree, 60)]
    [InlineData(Claim.PassFree, 120)]
    [InlineData(Claim.PassGoldSide, 0)]
    [InlineData(Claim.PassGoldSide, 95)]
    public void A_quit_at_any_frame_of_a_claim_leaves_it_paid_once_or_still_claimable(Claim claim, int framesBeforeQuit)
    {
        var game = LiveHub.Launch();
        game.Do(() =>
        {
            var now = TavikConstant.getCurrentTimeInMillis();
            TavikConstant.SetSeasonStartEndTime(now - 86_400_000, now + 6 * 86_400_000, TavikConstant.PartySeasonId);
            MapStates.ReachLevel(1, 11);
            var state = GameData.Instance;
            HelpsDone.Mark(state);
            state.setDancePartyHelpShown(true);
            state.ResetXp();
            state.AddXp(5);
            state.setDancePartyPassPurchased(claim == Claim.PassGoldSide);
            state.SubPestry(state.PESTRY);
            // Saved before the measuring, or the relaunch could come back without this setup and
            // its wealth differ for no reason of the claim.
            state.saveData();
        });
        game.Pass(TimeSpan.FromSeconds(3));
        LiveMap.Settle(game);
        var before = Wealth(game);

        Start(game, claim);
        PlayOn(game, framesBeforeQuit);
        var paidBeforeQuit = Wealth(game) != before;

        using var again = game.Relaunch(TimeSpan.FromSeconds(2), () =>
        {
            var now = TavikConstant.getCurrentTimeInMillis();
            TavikConstant.SetSeasonStartEndTime(now - 86_400_000, now + 6 * 86_400_000, TavikConstant.PartySeasonId);
        });
        // Read before the map is played on, so it holds what was saved plus anything the launch
        // itself paid.
        var afterRestart = Wealth(again);
        var claimable = StillClaimable(again, claim);
        if (afterRestart == before)
        {
            Assert.True(claimable, "nothing was paid, so the claim must still wait");
            again.Pass(TimeSpan.FromSeconds(1));
            LiveMap.Settle(again);
            Start(again, claim);
            PlayOn(again, 900);
            Assert.NotEqual(before, Wealth(again));
            Assert.False(StillClaimable(again, claim));
        }
        else
        {
            Assert.False(claimable, "paid, so the claim is used");
            // The wheel is excepted because its prize may be paid by the relaunch, with the wealth
            // unchanged at the quit and changed after it. For the truck and the pass, a gain seen
            // now must have been there before the quit.
            Assert.True(paidBeforeQuit || claim == Claim.WheelSpin, "a quit pays only a prize that was on screen");
        }
    }

    // Everything a claim can pay, weighed so that no two rewards can cancel out.
    static double Wealth(LiveHub game) => game.In(() =>
    {
        // The sums are compared for equality, so the weights just keep the kinds apart: 5 pastries
        // add 5e9, 100 coins add 100. A double holds whole numbers exactly up to 2^53, about 9e15,
        // which energy at 1e14 each reaches near 90.
        var state = GameData.Instance;
        return state.COIN + state.GEM * 1e3 + state.LOLLIPOP * 1e6 + state.EXTRA_TIME * 1e7 + state.PESTRY * 1e9
            + Grillora.Game.Level.Loop.PowerUpManager.Count(Grillora.Game.Level.Ids.POWERUP_ID.TIP) * 1e11
            + Grillora.Game.Level.Loop.PowerUpManager.Count(Grillora.Game.Level.Ids.POWERUP_ID.INSTANT_COOK) * 1e12
            + Grillora.Game.Level.Loop.PowerUpManager.Count(Grillora.Game.Level.Ids.POWERUP_ID.NO_BURN) * 1e13
            + state.ENERGY * 1e14;
    });

    // Opens the feature from the map and presses its claim; the wheel's claim is its spin, paid by OK on the prize.
    static void Start(LiveHub game, Claim claim)
    {
        // Needs a settled map. It ends on the claim's tap with no step after it, so a quit at 0
        // frames meets the state the tap itself leaves.
        switch (claim)
        {
            case Claim.TruckCollect:
                game.Host.Tap(game.In(() => MapScreen.instance!.FoodTruckButton));
                game.Host.Wait(0.5f);
                game.Host.Tap(game.In(() => FoodTruckScript.Instance!.CollectButton));
                break;
            case Claim.WheelSpin:
                game.Host.Tap(game.In(() => MapScreen.instance!.SpinButton));
                game.Host.Wait(0.5f);
                game.Host.Tap(game.In(() => FortuneWheel.Instance!.NormalButton));
                break;
            default:
                game.Host.Tap(game.In(() => MapScreen.instance!.DancePartyButton));
                game.Host.Wait(2.5f);
                var side = claim == Claim.PassFree ? PartyItem.FreeSide : PartyItem.PassSide;
                game.Host.Tap(game.In(() => DanceParty.Instance!.Rows[0].ClaimButton(side)));
                break;
        }
    }

    // Frame by frame; the player taps the wheel prize's OK as soon as its popup has opened.
    static void PlayOn(LiveHub game, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Looked at before each step, and OkButtonPressed keeps OK from being tapped twice. A
            // popup that opens in the last step is left untapped, so the quit then falls on an
            // unanswered prize.
            if (game.In(() => SpinRewardDesigner.PopUpOpened && game.Manager.SpinRewardPanel.Backdrop.ActiveSelf && !game.Manager.SpinRewardPanel.OkButtonPressed))
                game.Host.Tap(game.In(() => game.Manager.SpinRewardPanel.Ok));
            game.Host.Step();
        }
    }

    static bool StillClaimable(LiveHub game, Claim claim) => game.In(() => claim switch
    {
        Claim.TruckCollect => TimerRewardsEngine.Instance.isRewardAvaiable(TimerRewardsEngine.FOOD_TRUCK_TIME),
        Claim.WheelSpin => TavikConstant.FREE_SPIN_AVAILABLE || TimerRewardsEngine.Instance.CheckDue(TimerRewardsEngine.SPIN_WHEEL_TIME),
        Claim.PassFree => !Read("isFreeClaimed_0_"),
        _ => !Read("isPremiumClaimed_0_"),
    });

    /// <summary>
    /// A key that was never written reads as unclaimed. The prefixes passed in carry tier index 0,
    /// the row Start taps, and the season's id completes them.
    /// </summary>
    static bool Read(string prefix) =>
        GameData.Prefs.HasKey(prefix + TavikConstant.PartySeasonId) && GameData.Prefs.GetString(prefix + TavikConstant.PartySeasonId) == "True";
}
