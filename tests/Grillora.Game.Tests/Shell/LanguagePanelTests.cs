/*
 * Opens the language panel in a bare run and checks which row it marks and when a choice takes
 * effect. OpenPanel sets up a small text table and the current language before it opens the panel.
 * The tests then tap rows and buttons and compare the live language with the stored one.
 */
using Grillora.Engine.Hosting;
using Grillora.Game.Shell;

namespace Grillora.Game.Tests.Shell;

public class LanguagePanelTests
{
    static (ShellRun Run, HeadlessHost Host, LanguageSelectionHandler Panel) OpenPanel(string language)
    {
        var run = new ShellRun();
        run.Table("Texts.csv", "key,English,French\nLanguage,Language,Langue\nOk,Ok,D'accord\n");
        Localise.SetLocalization(language);
        var host = new HeadlessHost(run.Run);
        var panel = new LanguageSelectionHandler();
        // The panel must be in the scene to be stepped and tapped, and the wait lets its opening
        // finish.
        run.Run.Scenes.Current!.Add(panel);
        panel.Open();
        host.Wait(0.3f);
        return (run, host, panel);
    }

    [Theory]
    [InlineData("", Languages.English)]
    [InlineData("Klingon", Languages.English)]
    [InlineData(Languages.Korean, Languages.Korean)]
    public void The_panel_marks_exactly_the_current_language_or_else_English(string current, string marked)
    {
        var (run, host, panel) = OpenPanel(current);
        using var _ = run;
        Assert.Equal([marked], panel.Rows.Values.Where(r => r.Marked).Select(r => r.Language));
        // The visible tick is checked apart from the row's own mark, so the two cannot drift
        // apart.
        Assert.Equal([marked], panel.Rows.Values.Where(r => r.Tick.ActiveSelf).Select(r => r.Language));
    }

    [Fact]
    public void In_the_hub_a_tapped_row_and_the_confirm_apply_the_language_at_once_and_close_the_panel()
    {
        var (run, host, panel) = OpenPanel(Languages.English);
        using var _ = run;
        var applied = 0;
        panel.LanguageApplied += () => applied++;

        host.Tap(panel.Rows[Languages.French]);
        // Tapping a row only selects it; the language changes when UseButton is tapped.
        Assert.Equal(Languages.English, LocalizationManager.Language);
        host.Tap(panel.UseButton);
        host.Wait(0.3f);

        Assert.Equal((Languages.French, Languages.French, 1), (LocalizationManager.Language, run.Store.GetString(Localise.LangKey), applied));
        Assert.False(panel.IsOpen);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_close_control_leaves_the_language_as_it_was()
    {
        var (run, host, panel) = OpenPanel(Languages.English);
        using var _ = run;
        host.Tap(panel.Rows[Languages.French]);
        host.Tap(panel.CloseButton!);
        host.Wait(0.3f);
        Assert.Equal(Languages.English, LocalizationManager.Language);
        // No language key is stored, so neither the setup nor the abandoned choice has written
        // one.
        Assert.False(run.Store.HasKey(Localise.LangKey));
        Assert.False(panel.IsOpen);
    }
}
