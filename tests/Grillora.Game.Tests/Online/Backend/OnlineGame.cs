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

    // Replies come back on the wall clock, not the game's: a wait for one gives the workers real time too.
    const int RealTimeLimitMs = 30_000;

    /// <summary>Steps until a condition holds, failing after a span of game time once no exchange is in flight (or after 30 s of real time).</summary>
    public void StepUntil(Func<bool> condition, float seconds = 10, string? what = null)
    {
        var steps = (int)(seconds / Run.StepSeconds);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var step = 0; clock.ElapsedMilliseconds < RealTimeLimitMs; step++)
        {
            if (In(condition))
                return;
            var waiting = In(InFlight) > 0;
            if (step >= steps && !waiting)
                break;
            Game.Host.Step();
            if (waiting)
                Thread.Sleep(1);
        }
        Assert.Fail($"Not reached in {seconds} s of game time: {what ?? "the condition"}.");
    }

    /// <summary>Exchanges of either backend sent and not yet back.</summary>
    static int InFlight() =>
        (HttpRequestHandler.Exists ? HttpRequestHandler.Instance.InFlight : 0) + Grillora.Game.Online.Backend.Analytics.AnalyticsTransport.Instance.InFlight;

    /// <summary>Up to the first screen over the map, with the welcome in.</summary>
    public OnlineGame ToFirstScreen()
    {
        Game.FinishStartupWork();
        StepUntil(() => HttpRequestHandler.WelcomeSettled && GameData.loadedGameData, 15, "the welcome");
        StepUntil(() => Run.Scenes.Current is HubScene { IsReady: true } && GameManager.Instance is { FaceBookPopOpen: true }, 15, "the hub's first screen");
        return this;
    }

    /// <summary>On to the map, the first screen closed by its button.</summary>
    public OnlineGame ToMap()
    {
        ToFirstScreen();
        Game.Host.Tap(In(() => GameManager.Instance!.FirstScreen.CloseButton));
        StepUntil(() => GameManager.Instance is { FaceBookPopOpen: false }, 2, "the first screen closing");
        Settle(0);
        return this;
    }

    /// <summary>On the map: taps the settings, their sign-in, types the account's name and signs in, and closes the settings.</summary>
    public void SignInByName(string name)
    {
        Game.Host.Tap(In(() => Grillora.Game.Map.MapScreen.instance!.SettingsButton));
        StepUntil(() => GameManager.Instance is { SettingPanelOpen: true }, 2, "the settings");
        Game.Host.Wait(0.4f);
        Game.Host.Tap(In(() => GameManager.Instance!.SettingPanel.SignInButton));
        TypeAccountName(name);
        StepUntil(() => Grillora.Game.Online.SignIn.FirebaseGoogleSignIn.Instance.IsSignIn(), 2, "the sign-in");
        Game.Host.Wait(0.4f);
        Game.Host.Tap(In(() => GameManager.Instance!.SettingPanel.CloseButton!));
        StepUntil(() => GameManager.Instance is { SettingPanelOpen: false }, 2, "the settings closing");
    }

    /// <summary>In the account popup that a sign-in button opened: types the name over the one filled in, and taps its sign-in.</summary>
    public void TypeAccountName(string name)
    {
        StepUntil(() => Run.Scenes.FindFirst<Grillora.Game.Online.SignIn.AccountPopup>() is { IsOpen: true, IsAnimating: false }, 2, "the account popup");
        var popup = In(() => Run.Scenes.FindFirst<Grillora.Game.Online.SignIn.AccountPopup>()!);
        Game.Host.Tap(popup.NameField);
        Do(() => popup.NameField.Text = "");
        Game.Host.Type(name);
        Game.Host.Tap(popup.SignInButton);
    }

    /// <summary>Lets a span of game time pass, and then every exchange still in flight come back and be applied.</summary>
    public void Settle(float seconds = 1f)
    {
        Game.Host.Wait(seconds);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (In(InFlight) > 0 && clock.ElapsedMilliseconds < RealTimeLimitMs)
        {
            Game.Host.Step();
            Thread.Sleep(1);
        }
    }

    // What is still in flight lands first, so the backend inside the game is done with its folder.
    public void Dispose()
    {
        if (!Run.IsDisposed)
            Settle(0);
        Game.Quit();
        for (var attempt = 0; Directory.Exists(Game.DataDirectory); attempt++)
        {
            try
            {
                Directory.Delete(Game.DataDirectory, recursive: true);
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(50);
            }
        }
    }
}
