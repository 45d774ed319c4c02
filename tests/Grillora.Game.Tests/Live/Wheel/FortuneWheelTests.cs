/*
 * Plays the fortune wheel inside a running hub: taps and waits go through the host, while In reads
 * game state and Do changes it. Opened brings a game to the open wheel with a free spin due, and
 * each test goes on from there to a spin, a purchase or a quit. Wealth folds the player's balances
 * into one number, so a test can tell whether a prize was paid without knowing which one came up.
 * Relaunching shows what had reached the store.
 */
using Grillora.Game.Live;
using Grillora.Game.Live.Wheel;
using Grillora.Game.Map;
using Grillora.Game.Shell;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Live.Wheel;

public class FortuneWheelTests
{
    // The hub with the free spin due (its first period is 2 s) and the wheel opened by the map's wheel button.
    static (LiveHub Game, FortuneWheel Wheel) Opened(LiveHub? relaunched = null)
    {
        // A relaunched game can be passed in, which lets a test open the wheel again on the same
        // save.
        var game = relaunched ?? LiveHub.Launch();
        LiveMap.Settle(game);
        game.Pass(TimeSpan.FromSeconds(3));
        game.Host.Step();
        Assert.True(game.In(() => TavikConstant.FREE_SPIN_AVAILABLE));
        game.Host.Tap(game.In(() => MapScreen.instance!.SpinButton));
        game.Host.Wait(0.5f);
        Assert.True(game.Manager.SpinWheelOpen);
        return (game, game.In(() => FortuneWheel.Instance!));
    }

    static double Wealth(LiveHub game) => game.In(() =>
    {
        // The sum is a change detector, not a breakdown: 500 coins, 20 gems and 3 lollipops give
        // 500 + 20,000 + 3,000,000 = 3,020,500. A prize of a kind not counted here would look like
        // no payment.
        var state = GameData.Instance;
        return state.COIN + state.GEM * 1000 + state.LOLLIPOP * 1e6 + state.EXTRA_TIME * 1e7
            + Grillora.Game.Level.Loop.PowerUpManager.Count(Grillora.Game.Level.Ids.POWERUP_ID.TIP) * 1e9
            + Grillora.Game.Level.Loop.PowerUpManager.Count(Grillora.Game.Level.Ids.POWERUP_ID.INSTANT_COOK) * 1e10;
    });

    [Fact]
    public void A_free_spin_lands_on_its_segment_pays_on_OK_once_and_swaps_to_the_lucky_wheel()
    {
        var (game, wheel) = Opened();
        var before = Wealth(game);
        game.Host.Tap(wheel.NormalButton);
        game.Host.Step();
        Assert.True(game.In(() => wheel.Wheel.IsSpinning));
        // Spin is refused while the wheel turns and until the prize is paid.
        game.Host.Tap(wheel.NormalButton);
        game.Host.Wait(8f);
        var segment = game.In(() => wheel.Wheel.itemNumber);
        Assert.False(game.In(() => wheel.Wheel.IsSpinning));
        // Each segment is 45 degrees and the disc turns the negative way. Segment 3 gives -135,
        // which the second remainder brings to 225, so the expected angle lies from 0 up to 360.
        Assert.Equal(((-45f * segment) % 360 + 360) % 360, game.In(() => wheel.Wheel.Disc.Rotation), 0.01f);
        Assert.True(game.In(() => wheel.Wheel.Knocks) >= 8 * 12);
        Assert.True(game.Manager.SpinRewardPanelShowing);
        game.Host.Tap(wheel.NormalButton);
        Assert.Equal(before, Wealth(game));

        var prize = game.In(() => game.Manager.SpinRewardPanel);
        game.Host.Tap(prize.Ok);
        game.Host.Step();
        Assert.NotEqual(before, Wealth(game));
        var paid = Wealth(game);
        // Calls the handler directly instead of tapping, so paying once has to hold in the handler
        // itself and not just because the button is gone.
        game.Do(() => prize.OkPressed());
        Assert.Equal(paid, Wealth(game));
        Assert.False(game.In(() => TavikConstant.FREE_SPIN_AVAILABLE));
        game.Host.Wait(2f);
        Assert.True(game.In(() => wheel.IsPremiumLook));
        Assert.True(game.In(() => wheel.AllowClick));

        // The prize and the used spin were saved together.
        using var again = game.Relaunch(TimeSpan.FromMinutes(1));
        Assert.Equal(paid, Wealth(again));
        again.Host.Step();
        Assert.False(again.In(() => TavikConstant.FREE_SPIN_AVAILABLE));
    }

    [Fact]
    public void A_peg_click_still_sounding_is_let_ring_and_the_next_knock_after_it_plays_again()
    {
        var (game, wheel) = Opened();
        // The game came out of a tuple, which cannot be declared with using, so this second
        // variable is what disposes it.
        using var _ = game;
        // The sounds are rendered in the background; the click's source and clip length are needed
        // below, so the rendering has to be finished first.
        game.Do(() => SoundRendering.Of(game.Run).Done.Wait());
        game.Host.Step();
        var click = game.In(() => SoundManager.Instance.Sounds[SoundManager.Instance.GetSoundIndex(SoundId.WHEEL_COLLIDE_SOUND)].SoundSource!);

        // A knock sets the click's volume as it plays it; a marked volume shows whether the next knock played again.
        game.Do(() =>
        {
            wheel.Wheel.PlayCollideSound();
            click.Volume = 0.9f;
            wheel.Wheel.PlayCollideSound();
        });
        Assert.True(click.IsPlaying);
        Assert.Equal(0.9f, click.Volume);

        // The clip's own length plus a small margin, so the click has run out.
        game.Host.Wait((float)click.Clip.Seconds + 0.05f);
        Assert.False(click.IsPlaying);
        game.Do(() => wheel.Wheel.PlayCollideSound());
        Assert.True(click.IsPlaying);
        Assert.NotEqual(0.9f, click.Volume);
    }

    [Fact]
    public void A_quit_before_the_prize_opens_pays_nothing_and_leaves_the_free_spin_to_take_again()
    {
        var (game, wheel) = Opened();
        var before = Wealth(game);
        game.Host.Tap(wheel.NormalButton);
        game.Host.Step();
        // Steps to the moment the wheel stops instead of waiting a fixed time, which could run
        // past the short gap before the popup.
        game.StepUntil(() => !wheel.Wheel.IsSpinning, "the wheel stopping");
        // Stopped, with the prize waiting for its popup: the quit's focus loss must not pay it.
        Assert.True(game.In(() => SpinRewardDesigner.createPopUp && !SpinRewardDesigner.PopUpOpened));
        game.Do(() => game.Run.RaiseFocus(false));
        Assert.Equal(before, Wealth(game));

        using var again = game.Relaunch(TimeSpan.FromSeconds(1));
        Assert.Equal(before, Wealth(again));
        // Opened itself asserts that the free spin is available, so reaching the next line already
        // shows it was not used up.
        var (_, reopened) = Opened(again);
        Assert.False(again.In(() => reopened.IsPremiumLook));
    }

    [Fact]
    public void The_lucky_wheel_without_a_spin_pack_only_buys_one_and_its_prize_uses_the_pack()
    {
        var (game, wheel) = Opened();
        game.Do(() => TavikConstant.FREE_SPIN_AVAILABLE = false);
        // Opened again after the flag is cleared, so that the wheel takes its look from having no
        // free spin.
        game.Do(() => wheel.OpenSpinWheel());
        game.Host.Tap(wheel.UpgradeButton);
        game.Host.Step(3);
        // The tap neither spins nor buys; it brings up the store card whose button is tapped
        // below.
        Assert.False(game.In(() => wheel.Wheel.IsSpinning));
        Assert.False(game.In(() => TavikConstant.SPIN_PACK_PURCHASED));
        game.Host.Tap(game.In(() => Grillora.Engine.Run.Current.Scenes.Current!.Find<Grillora.Game.Shops.StoreCard>()!.BuyButton));
        game.Host.Step();
        Assert.Equal("True", game.In(() => GameData.Prefs.GetString("SPIN_PACK_PURCHASED")));
        Assert.True(game.In(() => wheel.FreeMark.ActiveSelf));
        game.Host.Wait(0.5f);
        game.Host.Tap(wheel.UpgradeButton);
        game.Host.Wait(8f);
        var segment = game.In(() => wheel.Wheel.itemNumber);
        var prize = game.In(() => game.Manager.SpinRewardPanel);
        var row = game.In(() => WheelPrizes.RowOf(segment));
        Assert.Equal("+" + row.UpgradedRewardValue, game.In(() => prize.Children.Count > 0 ? FirstShownValue(prize) : ""));
        game.Host.Tap(prize.Ok);
        game.Host.Step();
        // The pack is used up when the prize is accepted, and the stored value must follow the one
        // in memory.
        Assert.False(game.In(() => TavikConstant.SPIN_PACK_PURCHASED));
        Assert.Equal("False", game.In(() => GameData.Prefs.GetString("SPIN_PACK_PURCHASED")));
    }

    static string FirstShownValue(SpinRewardScreen prize)
    {
        // Returns the text of the first reward kind on show, skipping the two kinds excluded
        // below. With none shown the result is empty, which cannot equal a text starting with a
        // plus, so the caller's assertion fails.
        foreach (var kind in Enum.GetValues<Grillora.Game.Chests.GAME_REWARD_TYPE>())
        {
            if (kind is not Grillora.Game.Chests.GAME_REWARD_TYPE.NONE and not Grillora.Game.Chests.GAME_REWARD_TYPE.AVATAR && prize.Shows(kind))
                return prize.ValueOf(kind).Text;
        }
        return "";
    }
}
