using Grillora.Game.Level.Loop;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.LevelStart;
using Grillora.Game.Tests.Shell;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Tests.Tutorial;

/// <summary>
/// The girl's lines in every language and on every screen shape: the test player, who fails the moment her speech
/// panel covers what the hand points at, follows the start help on the map and the next level's lesson in the kitchen.
/// </summary>
public class HelpLanguageTests
{
    public static TheoryData<string, int, int> AllLanguages()
    {
        var rows = new TheoryData<string, int, int>();
        foreach (var language in Languages.All)
        {
            foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1680, 720) })
                rows.Add(language, width, height);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void In_every_language_the_speech_panel_leaves_what_the_hand_points_at_in_view(string language, int width, int height)
    {
        using var game = ShellGame.Launch(language, run => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"), width, height);
        game.FinishStartupWork();
        game.ArriveOnTheMap();
        game.In(() =>
        {
            var state = GameData.Instance;
            state.gameData.areas[0].unlockedLevel = 2;
            state.setLevelStatus(0, 0, LEVEL_STATUS.UNLOCKED_PLAYED);
            state.setLevelStatus(0, 1, LEVEL_STATUS.UNLOCKED_NOT_PLAYED);
            state.UserCurrentLevel = 1;
            StartRoadTests.Manager(game).OpenTargetLevelPanel(0, 1);
            return 0;
        });
        game.Host.Step(40);
        Assert.Equal(language, game.In(() => LocalizationManager.Language));
        Assert.True(game.In(() => MapHelpGenerator.Instance is { IsShowingHelp: true }));

        var player = TutorialPlayer.Of(game.Host);
        player.PlayUntil(() => game.Run.Scenes.Current is RestaurantScene, 20, "the start help");
        game.StepUntil(() => HelpGenerator.Instance is { IsShowingHelp: true }, 30, "the bread lesson");
        player.PlayUntil(() => game.In(() => HelpGenerator.Instance is { IsShowingHelp: false }), 120, "the bread lesson");

        Assert.Equal(HELP_ID.A_OMLET_WITH_BREAD, game.In(() => HelpGenerator.Instance!.HelpId));
    }
}
