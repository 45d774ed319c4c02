using Grillora.Engine;
using Grillora.Platform;
using Grillora.Platform.Settings;

namespace Grillora.Game.Tests.Shell;

/// <summary>A bare run, current while it lives, with a settings store and a content folder of its own to put tables and sounds in.</summary>
sealed class ShellRun : IDisposable
{
    readonly Run.Scope scope;

    public ShellRun(bool hindiLegacyFont = false)
    {
        Folder = Path.Combine(Path.GetTempPath(), "grillora-shell-runs", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Content);
        Run = new Run(new RunOptions
        {
            DataDirectory = Folder,
            ContentDirectory = Content,
            SceneFactory = index => new Scene(index, "scene " + index),
        });
        scope = Run.Enter();
        Run.Scenes.LoadNow(0);
        Store = SettingsStore.Open(Path.Combine(Folder, "settings.json"));
        Run.Locals.Set(Store);
        Run.Locals.Set(AppSettings.FromJson($$"""{ "PassPhrase": "test", "Text": { "HindiLegacyFont": {{(hindiLegacyFont ? "true" : "false")}} } }"""));
        Run.LogSink = Lines.Add;
    }

    public Run Run { get; }
    public SettingsStore Store { get; }
    public string Folder { get; }
    public string Content => Path.Combine(Folder, "content");
    public List<string> Lines { get; } = [];

    /// <summary>Writes a text table into the content's "Localization" folder.</summary>
    public void Table(string name, string text)
    {
        var folder = Path.Combine(Content, "Localization");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name), text);
    }

    public void Dispose()
    {
        scope.Dispose();
        Run.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
