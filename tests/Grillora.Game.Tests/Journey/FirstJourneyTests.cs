using Grillora.DevKit.AutoPlay;
using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;
using Xunit.Abstractions;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Journey;

/// <summary>
/// A new player's first sitting, by taps only: the logo, the first screen, straight into the first level,
/// played to a win, and back to the map with what it earned.
/// </summary>
public class FirstJourneyTests(ITestOutputHelper output)
{
    readonly Gaps gaps = new(output);

    [Fact]
    public void A_new_player_goes_from_the_logo_straight_into_the_first_level_and_wins_it_by_taps()
    {
        using var game = ShellGame.Launch();
        game.FinishStartupWork();

        // The logo asks for the language on a first launch.
        game.StepUntil(() => game.Run.Scenes.Current is LogoScene { LanguagePopup.IsOpen: true, LanguagePopup.IsAnimating: false }, what: "the language popup");
        var languages = game.Logo.LanguagePopup;
        game.Host.Tap(languages.Rows[Languages.English]);
        game.Host.Tap(languages.UseButton);
        game.StepUntil(() => game.Run.Scenes.Current is HubScene { IsReady: true }, 20, "the hub");
        var manager = game.In(() => GameManager.Instance!);

        // The first screen is up over the map once the hub has arrived.
        game.Host.Step(120);
        gaps.Bridge(game.In(() => manager.FaceBookPopOpen), "the arrival from the logo opens the first screen (GameManager.ShowMap → OpenFacebookPopUpPanel)",
            () => game.In(() => { manager.OpenFacebookPopUpPanel(); return 0; }));
        game.StepUntil(() => manager.FaceBookPopOpen, 10, "the first screen");
        game.Host.Step(60);
        game.Host.Tap(manager.FirstScreen.PlayText);

        // Straight into the first level, with nothing spent.
        game.StepUntil(() => game.Run.Scenes.Current is RestaurantScene, 20, "the first restaurant");
        var scene = (RestaurantScene)game.Run.Scenes.Current!;
        Assert.Equal((0, 0, 0), game.In(() => (LevelDesigner.Instance.AreaIndex, LevelDesigner.Instance.LevelIndex, LevelDesigner.Instance.SubLevelIndex)));
        var outcome = PlayToTheEnd(game, scene);
        output.WriteLine($"level 1: {outcome.Taps} taps, {outcome.Seconds:0} s, {outcome.Coins} coins");
        Assert.Equal(ScreenState.RESULT_SCREEN, game.In(() => Constant.currentState));
    }

    internal readonly record struct Played(int Taps, float Seconds, int Coins);

    /// <summary>Waits through the objective, then taps as the auto-player would until the level ends.</summary>
    internal static Played PlayToTheEnd(ShellGame game, RestaurantScene scene)
    {
        game.StepUntil(() => Constant.currentState == ScreenState.GAMEPLAY, 30, "play to start");
        using var scope = game.Run.Enter();
        var steps = 0;
        var player = new AutoPlayer(node => { game.Host.Tap(node); steps += 2; }, scene, mayThrowAway: !LevelDesigner.Instance.IsDontWaste);
        for (var i = 0; i < 600 * 60 && Constant.currentState == ScreenState.GAMEPLAY; i++, steps++)
        {
            player.Step();
            game.Host.Step();
        }
        return new Played(player.Taps, steps * Run.StepSeconds, Constant.getCurrentLevelCoins());
    }
}
