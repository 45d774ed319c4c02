/*
 * Plays one free serve and then the golden replay offered on its result screen, comparing the
 * hall's decoration in both. The same look object is read throughout, so the test also shows that
 * the replay dresses the existing hall. The way to the replay has a fixed order: the result must
 * finish its animation before collecting, and the coins theirs before the offer is tapped.
 */
using Grillora.Game.Bonus;
using Grillora.Game.State;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Bonus;

/// <summary>The hall and the HUD dress in gold for the golden serve, and only for it.</summary>
public sealed class GoldenServeLookTests
{
    [Fact]
    public void A_free_play_keeps_the_hall_plain_and_the_golden_replay_dresses_it_in_gold()
    {
        using var game = BonusGame.OnTheMap();
        game.StartFreePlay();
        game.TapPlay();
        var look = game.In(() => game.Scene.GoldenServe);
        // None of the four golden signs may show in a free play, so they are joined with "or" here
        // and with "and" after the replay starts.
        Assert.False(game.In(() => look.Shown || look.Badge.ActiveSelf || look.Garland.ActiveSelf || look.Glitter.Emitting));
        Assert.True(game.In(() => look.RegularGarland.ActiveInHierarchy));

        game.Do(() => BonusUIManager.Instance.OnGameOver(false));
        var result = game.In(() => game.Scene.Screens.Result);
        game.StepUntil(() => result.AnimOver && !result.IsAnimating, 1, "the result");
        game.Tap(game.In(() => result.CollectButton));
        game.Tap(game.In(() => result.CollectButton));
        game.StepUntil(() => result.CoinAnimOver, 4, "the offer");
        game.Tap(game.In(() => result.PremiumButton));
        game.StepUntil(() => game.State == ScreenState.GAMEPLAY, 5, "the golden replay");

        Assert.True(game.In(() => look.Shown && look.Badge.ActiveInHierarchy && look.Garland.ActiveInHierarchy && look.Glitter.Emitting));
        Assert.False(game.In(() => look.RegularGarland.ActiveSelf));
        Assert.Equal("×5", game.In(() => look.Badge.Children.OfType<Grillora.Engine.Text.Label>().Single().Text));
        // Emitting is true before a particle exists, so some time must pass before live ones can
        // be counted.
        game.Wait(0.5f);
        Assert.True(game.In(() => look.Glitter.Alive) > 0, "gold glitter drifts down");
    }
}
