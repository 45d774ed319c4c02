/*
 * Drives a launched game step by step from the logo to the hub and checks what the player is asked
 * and shown on the way. A test launches a ShellGame, finishes its startup work, then uses
 * StepUntil with a condition on the current scene. Static state such as the current language is
 * read through In. Relaunch starts a second game from the first, which shows what was stored: the
 * chosen language and the mark that the question was asked. Tests that must skip the question
 * store that mark in the callback given to Launch.
 */
using Grillora.Game.Shell;
using Grillora.Game.State;
using static Grillora.Game.Shell.ShellAccess;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Shell;

public class StartupFlowTests
{
    /// <summary>
    /// IsOpen is already true while the popup is still animating, so a test that taps its rows has
    /// to wait for both conditions.
    /// </summary>
    static bool PopupUp(ShellGame game) => game.Run.Scenes.Current is LogoScene logo && logo.LanguagePopup.IsOpen && !logo.LanguagePopup.IsAnimating;

    /// <summary>
    /// The hub scene becomes current before it is ready, so its type alone does not tell that
    /// loading is over.
    /// </summary>
    static bool HubReady(ShellGame game) => game.Run.Scenes.Current is HubScene { IsReady: true };

    /// <summary>Plays on to the hub, telling whether the language popup opened on the way.</summary>
    static bool AskedOnTheWayToTheHub(ShellGame game)
    {
        var asked = false;
        game.FinishStartupWork();
        // The popup is looked for inside the condition, while the logo is still current; once the
        // hub is ready there is no logo scene left to ask. The |= keeps a single sighting through
        // all later steps.
        game.StepUntil(() =>
        {
            asked |= game.Run.Scenes.Current is LogoScene { LanguagePopup.IsOpen: true };
            return HubReady(game);
        }, what: "the hub");
        return asked;
    }

    [Fact]
    public void The_logo_lets_the_pictures_be_read_once_its_first_frame_is_up_and_its_story_waits_for_them()
    {
        using var game = ShellGame.Launch();
        var work = game.In(() => StartupWork.Of(game.Run));
        // Launching alone must not begin the pictures; only the two steps below may do that.
        Assert.False(work.PicturesBegun);

        game.Host.Step();
        game.Host.Step();

        Assert.True(work.PicturesBegun);
        game.FinishStartupWork();
        // The popup opening is the sign that the logo went on after the work was finished.
        game.StepUntil(() => game.Logo.LanguagePopup.IsOpen, what: "the language popup after the loading");
    }

    [Fact]
    public void A_first_launch_asks_for_the_language_once_and_the_choice_carries_to_the_loading_panel_and_the_hub()
    {
        using var first = ShellGame.Launch();
        first.FinishStartupWork();
        first.StepUntil(() => first.Logo.LanguagePopup.IsOpen, what: "the language popup opening");
        // Stored before the popup has even finished opening.
        Assert.Equal("True", first.Prefs.GetString(SplashLoader.LangSelectedKey));
        first.StepUntil(() => PopupUp(first), what: "the popup open with its rows");

        var popup = first.Logo.LanguagePopup;
        first.Host.Tap(popup.Rows[Languages.German]);
        Assert.True(popup.Rows[Languages.German].Marked);
        // The mark is exclusive, so choosing German has to clear English.
        Assert.False(popup.Rows[Languages.English].Marked);
        first.Host.Tap(popup.UseButton);

        first.StepUntil(() => first.Run.Scenes.Current is HubScene, what: "the hub loading");
        // The panel is fetched while it is still up and the reference kept, because the end of
        // this game's run waits for that same panel to be gone.
        var panel = first.In(() => first.Run.Scenes.FindFirst<LoadingPanel>());
        Assert.NotNull(panel);
        Assert.Equal("   " + first.In(() => StringConstant.Loading) + "...", panel.LoadingText.Text);
        // Both sides of the check above read the same constant, so it would also pass in English.
        // A text other than the English one shows that German was applied before the panel
        // appeared.
        Assert.NotEqual("Loading", first.In(() => StringConstant.Loading));
        first.StepUntil(() => HubReady(first), what: "the hub ready");
        Assert.True(first.Logged("hub: ready"));
        // The logo scene set the origin, and the hub's arrival has acted on it and cleared it.
        Assert.False(first.In(() => Constant.FromLogo));
        first.ArriveOnTheMap();
        first.StepUntil(() => panel.IsGone, what: "the loading panel leaving");

        using var second = first.Relaunch();
        Assert.False(AskedOnTheWayToTheHub(second));
        Assert.Equal(Languages.German, second.In(() => LocalizationManager.Language));
        // The log line names the language as the text tables head its column, Germany, and the
        // match includes the two blanks after Loaded.
        Assert.True(second.Logged("Loaded  Language ------ Germany"));
    }

    [Fact]
    public void A_launch_cut_off_while_the_popup_is_up_does_not_ask_again()
    {
        using var first = ShellGame.Launch();
        first.FinishStartupWork();
        // The first game is left with no language chosen. The mark is stored when the popup opens,
        // not when a choice is made, so the relaunch goes straight on to the hub and stays in
        // English.
        first.StepUntil(() => PopupUp(first), what: "the popup");

        using var second = first.Relaunch();
        Assert.False(AskedOnTheWayToTheHub(second));
        Assert.Equal(Languages.English, second.In(() => LocalizationManager.Language));
    }

    [Fact]
    public void With_the_clear_data_switch_on_every_launch_is_a_first_one()
    {
        // The switch is a seam of the current run, so the same callback is passed to Relaunch as
        // well to set it for the second game.
        static void ClearData(Grillora.Engine.Run run) => ShellSeams.Current.RewardManager_CLEAR_DATA = () => true;
        using var first = ShellGame.Launch(beforeFirstStep: ClearData);
        first.FinishStartupWork();
        first.StepUntil(() => PopupUp(first), what: "the popup");

        using var second = first.Relaunch(ClearData);
        second.FinishStartupWork();
        second.StepUntil(() => PopupUp(second), what: "the popup again");
    }

    [Theory]
    [InlineData(Languages.Hindi, false)]
    [InlineData(Languages.English, true)]
    [InlineData(Languages.Japanese, true)]
    public void The_loading_label_is_bare_in_Hindi_and_padded_with_dots_otherwise(string language, bool padded)
    {
        // With the mark already stored the popup stays away, and the loading panel is reached
        // without a tap.
        using var game = ShellGame.Launch(language, run => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        game.FinishStartupWork();
        game.StepUntil(() => game.Run.Scenes.FindFirst<LoadingPanel>() is not null, what: "the loading panel");
        var loading = game.In(() => StringConstant.Loading);
        var label = game.In(() => game.Run.Scenes.FindFirst<LoadingPanel>()!.LoadingText.Text);
        // In English the label is three blanks, Loading and three dots; in Hindi it is the bare
        // text.
        Assert.Equal(padded ? "   " + loading + "..." : loading, label);
    }

    [Fact]
    public void The_intro_raises_its_events_in_order_on_the_same_steps_every_time()
    {
        List<(int Step, string Event)> Play()
        {
            using var game = ShellGame.Launch();
            game.FinishStartupWork();
            var events = new List<(int, string)>();
            var step = 0;
            // The handler reads the shared step variable, so an event is stamped with the
            // zero-based step under way: one raised in the first Step call gets 0.
            game.Logo.Stage.Animator.Event += e => events.Add((step, e));
            for (; step < 200; step++)
                game.Host.Step();
            return events;
        }

        var first = Play();
        Assert.Equal(["PlayLogoSound", "BadgeBurst", "NameBurst", "ShowStory"], first.Select(e => e.Event));
        // The tuples compare by value, so a second game must match in both the event names and
        // their step numbers.
        Assert.Equal(first, Play());
    }

    [Fact]
    public void The_texts_are_in_the_stored_language_by_the_time_the_story_goes_on()
    {
        using var game = ShellGame.Launch(Languages.French, run => GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True"));
        game.FinishStartupWork();
        // The language is read at the very moment ShowStory is raised; a check made only at the
        // hub would not notice texts that loaded late.
        game.Logo.Stage.Animator.Event += e =>
        {
            if (e == "ShowStory")
                Assert.Equal(Languages.French, game.In(() => LocalizationManager.Language));
        };
        game.StepUntil(() => HubReady(game), what: "the hub");
        Assert.True(game.Logged("Loaded  Language ------ French"));
    }
}
