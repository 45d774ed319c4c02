/*
 * Main settles what must be in place before a window opens: the allocator, the culture, the parsed
 * options and the lock on the data folder. It then hands over to Play, which builds the window,
 * the run and the audio and blocks in DesktopHost.Run until the game closes. StartRun picks the
 * real game or the window-test scene, and LogSaves ties the run's saves to its log. Exceptions
 * leaving Play come back to Main, which turns them into an exit code, a crash log entry and a
 * message.
 */
using System.Globalization;
using Grillora.Desktop.Sdl;
using Grillora.Desktop.Testing;
using Grillora.Engine;
using Grillora.Engine.Audio;
using Grillora.Game;
using static SDL.SDL3;

namespace Grillora.Desktop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    /// <summary>
    /// LaunchOptions.Parse already ends a launch with 0 or 2, so these codes keep clear of both.
    /// </summary>
    public const int ExitNoDisplay = 3;
    public const int ExitAlreadyRunning = 4;
    public const int ExitCrashed = 70;
    const int IconSize = 64;

    public static int Main(string[] args)
    {
        // Comes first so the threshold is fixed before the window, the driver and the loading
        // threads start allocating.
        NativeHeap.KeepLargeBlocksApart();
        // Numbers and dates in files and logs never follow the player's regional settings.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        // The default above serves threads with no culture of their own; this sets the main
        // thread's explicitly.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var options = LaunchOptions.Parse(args, Console.Out, Console.Error, out var exitCode);
        if (options is null)
            return exitCode;

        var dataDirectory = DataFolder.Resolve(options.DataDirectory);
        // Taken before either log is opened, so a refused second copy writes nothing to the crash
        // log. It is held until Main returns, after Play has disposed the run and the window, so
        // saves made while quitting are still covered.
        using var instance = InstanceLock.TryTake(dataDirectory);
        if (instance is null)
        {
            Console.Error.WriteLine($"Grillora is already running on {dataDirectory}; close that copy first, or give this one another --data-dir.");
            return ExitAlreadyRunning;
        }

        var crashLog = new CrashLog(dataDirectory);
        using var testLog = options.TestLog is null ? null : new TestLog(options.TestLog);
        bool testing = testLog is not null;
        // This only records the exception; the runtime still ends the process afterwards.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            crashLog.Write((Exception)e.ExceptionObject, "unhandled exception on a background thread", DateTimeOffset.UtcNow);
        // Raised when a faulted task is collected unobserved. The process carries on, but the
        // entry raises Count, so a test run that otherwise ends well still returns 70.
        TaskScheduler.UnobservedTaskException += (_, e) =>
            crashLog.Write(e.Exception, "task failed and nobody looked", DateTimeOffset.UtcNow);

        try
        {
            Play(options, dataDirectory, testLog);
        }
        catch (NoDisplayException e)
        {
            // The exception's own full stop is trimmed because the sentence adds one after the
            // bracket.
            Console.Error.WriteLine($"Grillora needs a display to open its window on, and found none ({e.Message.TrimEnd('.')}).");
            return ExitNoDisplay;
        }
        catch (Exception e)
        {
            crashLog.Write(e, "unexpected exception on the game thread", DateTimeOffset.UtcNow);
            var what = $"{e.GetType().Name}: {e.Message}".ReplaceLineEndings(" ");
            Console.Error.WriteLine($"Grillora stopped on an unexpected error ({what}); the details are in {crashLog.Path}.");
            // The box waits for someone to dismiss it, which would hang an unattended test.
            if (!testing)
                ShowError($"Grillora stopped on an unexpected error. The details are in {crashLog.Path}.");
            return ExitCrashed;
        }
        finally
        {
            // Runs last on each path out of the try, once Play has disposed its window and any
            // error box has closed.
            SDL_Quit();
        }
        // Under test every logged error fails the run, even one the game carried on from.
        return testing && crashLog.Count > 0 ? ExitCrashed : 0;
    }

    static string RendererReason(Window window) =>
        window.GlFailure is { } why ? $" (no GL: {why})"
        : window.SoftwareGl is { } driver ? $" (GL draws on the processor: {driver})"
        : "";

    /// <summary>
    /// The using declarations unwind in reverse: audio closes before the run whose mixer it reads,
    /// then the run, its log and finally the window.
    /// </summary>
    static void Play(LaunchOptions options, string dataDirectory, TestLog? testLog)
    {
        SDL_SetAppMetadata("Grillora", LaunchOptions.Version, "games.grillora");
        // The match is exact and case-sensitive; an unset variable or another value passes null,
        // which forces neither backend.
        var backend = Environment.GetEnvironmentVariable("GRILLORA_RENDERER") switch
        {
            "software" => DrawingBackend.Software,
            "gl" => DrawingBackend.Gl,
            _ => (DrawingBackend?)null,
        };
        testLog?.Startup("main");
        // The icon's drawing is the process's first vector art, and reading the first costs a good part of a second:
        // it is drawn on another core while the window opens, and set once the first frame is up.
        var icon = Task.Run(() => Grillora.Game.Shell.WindowIcon.Rgba(Grillora.Game.ContentLocator.Find(), IconSize));
        using var window = Window.Open(new WindowOptions("Grillora", options.Width, options.Height)
        {
            Fullscreen = options.Fullscreen,
            FitToScreen = !options.SizeChosen,
            Backend = backend,
        });
        testLog?.Startup("window");
        testLog?.Line($"renderer {window.Backend.ToString().ToLowerInvariant()}{RendererReason(window)}");

        using var runLog = new RunLog(dataDirectory, testLog is null ? null : line => testLog.Line($"log {line}"));
        using var run = StartRun(options, dataDirectory, testLog);
        run.LogSink = runLog.Line;
        testLog?.Startup("run");
        if (run.Locals.TryGet<Grillora.Game.Shell.StartupWork>(out var work))
        {
            if (testLog is not null)
                work!.Finished += what => testLog.Startup(what);
            // The continuation runs on a pool thread however the work ended, even if it had
            // already completed by now.
            work!.Completion.ContinueWith(_ =>
            {
                var took = StartupLeftovers.Release();
                testLog?.Startup($"leftovers released in {took.TotalMilliseconds:0} ms,");
            }, TaskScheduler.Default);
        }
        LogSaves(run, runLog);
        NativeHeap.TrimAfterSceneChanges(run);
        // The run's one mixer: whatever plays a sound in this run plays it through this.
        var gameAudio = Grillora.Game.Shell.GameAudio.Of(run);
        // Having no sound device is not an error: audio is then null, the reason goes to the test
        // log and the host plays on without it.
        using var audio = AudioOut.TryOpen(gameAudio.Mixer.Read, Mixer.SampleRate, out var noAudio);
        gameAudio.DevicePulls = audio is not null;
        testLog?.Line($"audio {(audio is null ? "none (" + noAudio + ")" : AudioOut.Driver)}");
        testLog?.Startup("audio");

        new DesktopHost(run, window, audio, testLog) { Icon = (icon, IconSize) }.Run();
    }

    static Run StartRun(LaunchOptions options, string dataDirectory, TestLog? testLog)
    {
        // With --test-log alone the window-test scene runs; adding --scene 2 runs the real game
        // from scene 2 while still logging.
        if (testLog is null || options.Scene is not null)
            return GrilloraGame.Start(new GameStart
            {
                DataDirectory = dataDirectory,
                FirstScene = options.Scene ?? SceneIds.Logo,
                Links = options.Link is { } link ? [link] : [],
                CopyToClipboard = text => Clipboard.Text = text,
            });
        var run = new Run(new RunOptions
        {
            DataDirectory = dataDirectory,
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
            SceneFactory = _ => new WindowTestScene(testLog),
        });
        // The scene loads with this thread entered as the game thread; the scope ends here, and
        // DesktopHost.Run enters again for the loop.
        using (run.Enter())
            run.Scenes.LoadNow(WindowTestScene.SceneIndex);
        return run;
    }

    // The log says which save a launch read and each one it wrote, so a launch cut short can be held to the last
    // save that was whole on disk.
    static void LogSaves(Run run, RunLog log)
    {
        if (!run.Locals.TryGet<Grillora.Platform.Settings.SettingsStore>(out var store) || store is null)
            return;
        log.Line($"save read from {store.Origin.ToString().ToLowerInvariant()} {(store.LoadedChecksum is "" ? "-" : store.LoadedChecksum)}");
        // Each save logs "writing" and then "written" with its checksum, so a "writing" line
        // without its partner marks a save that was cut short.
        store.WriteProgress += (checksum, done) => log.Line($"save {(done ? "written" : "writing")} {checksum}");
    }

    // A player who started the game from a menu sees no console.
    static unsafe void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Grillora", message, null);
}
