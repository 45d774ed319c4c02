using Grillora.Engine;
using Grillora.Game.Hub;
using Grillora.Game.Online.Backend;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Grillora.Game.Tests.Shell;

namespace Grillora.Game.Tests.Online.Backend;

/// <summary>The game on the headless host with its online side: launched to the hub's first screen, on a data folder a relaunch keeps.</summary>
sealed class OnlineGame : IDisposable
{
    OnlineGame(ShellGame game) => Game = game;

    public ShellGame Game { get; }
    public Run Run => Game.Run;

    /// <summary>A new game; <paramref name="beforeFirstStep"/> may set the transport or the data folder's settings.</summary>
    public static OnlineGame Launch(Action<Run>? beforeFirstStep = null, string? dataDirectory = null, string? settingsJson = null, IReadOnlyList<string>? links = null)
    {
        var folder = dataDirectory ?? Path.Combine(Path.GetTempPath(), "grillora-online-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (settingsJson is not null)
            File.WriteAllText(Path.Combine(folder, Platform.AppSettings.FileName), settingsJson);
        var game = ShellGame.LaunchIn(folder, Languages.English, run =>
        {
            GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True");
            beforeFirstStep?.Invoke(run);
        }, links ?? []);
        return new OnlineGame(game);
    }

    /// <summary>The next launch on the same folder.</summary>
    public OnlineGame Relaunch(Action<Run>? beforeFirstStep = null, IReadOnlyList<string>? links = null) =>
        new(Game.Relaunch(run =>
        {
            GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True");
            beforeFirstStep?.Invoke(run);
        }, links ?? []));

    public T In<T>(Func<T> read) => Game.In(read);

    public void Do(Action act) => Game.In(() =>
    {
        act();
        return 0;
    });

    public void StepUntil(Func<bool> condition, float seconds = 10, string? what = null) => Game.StepUntil(condition, seconds, what);

    /// <summary>Up to the first screen over the map, with the welcome in.</summary>
    public OnlineGame ToFirstScreen()
    {
        Game.FinishStartupWork();
        StepUntil(() => Run.Scenes.Current is HubScene { IsReady: true } && GameManager.Instance is { FaceBookPopOpen: true }, 15, "the hub's first screen");
        return this;
    }

    /// <summary>On to the map, the first screen closed by its button.</summary>
    public OnlineGame ToMap()
    {
        ToFirstScreen();
        Game.Host.Tap(In(() => GameManager.Instance!.FirstScreen.CloseButton));
        StepUntil(() => GameManager.Instance is { FaceBookPopOpen: false }, 2, "the first screen closing");
        return this;
    }

    /// <summary>On the map: taps the settings, their sign-in, types the account's name and signs in, and closes the settings.</summary>
    public void SignInByName(string name)
    {
        Game.Host.Tap(In(() => Grillora.Game.Map.MapScreen.instance!.SettingsButton));
        StepUntil(() => GameManager.Instance is { SettingPanelOpen: true }, 2, "the settings");
        Game.Host.Wait(0.4f);
        Game.Host.Tap(In(() => GameManager.Instance!.SettingPanel.SignInButton));
        StepUntil(() => Run.Scenes.FindFirst<Grillora.Game.Online.SignIn.AccountPopup>() is { IsOpen: true, IsAnimating: false }, 2, "the account popup");
        var popup = In(() => Run.Scenes.FindFirst<Grillora.Game.Online.SignIn.AccountPopup>()!);
        Game.Host.Tap(popup.NameField);
        Do(() => popup.NameField.Text = "");
        Game.Host.Type(name);
        Game.Host.Tap(popup.SignInButton);
        StepUntil(() => Grillora.Game.Online.SignIn.FirebaseGoogleSignIn.Instance.IsSignIn(), 2, "the sign-in");
        Game.Host.Wait(0.4f);
        Game.Host.Tap(In(() => GameManager.Instance!.SettingPanel.CloseButton!));
        StepUntil(() => GameManager.Instance is { SettingPanelOpen: false }, 2, "the settings closing");
    }

    /// <summary>Steps until every exchange in flight has been answered and applied (nothing new for a moment).</summary>
    public void Settle(float seconds = 1f) => Game.Host.Wait(seconds);

    public void Dispose() => Game.Dispose();
}
