using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Hub;
using Grillora.Game.Live;
using Grillora.Game.Shell;
using Grillora.Game.State;
using Microsoft.Extensions.Time.Testing;

namespace Grillora.Game.Tests.Live;

/// <summary>
/// The game on the headless host on a fake wall clock, opened again and again on one save folder with days going
/// by in between, as a player who comes back does. Each start arrives on the hub from the logo, so the day's checks
/// run; the daily bonus, when it comes, is over the first screen and is dealt with first.
/// </summary>
sealed class DayHub : IDisposable
{
    readonly string folder;
    HeadlessHost? host;

    public DayHub(DateTimeOffset start, TimeZoneInfo? zone = null, Action? config = null)
    {
        Clock = new FakeTimeProvider(start);
        Clock.SetLocalTimeZone(zone ?? TimeZoneInfo.Utc);
        Wall = new DeviceClock(Clock);
        folder = Path.Combine(Path.GetTempPath(), "grillora-live-tests", Guid.NewGuid().ToString("N"));
        Config = config;
        Open();
    }

    public FakeTimeProvider Clock { get; }

    /// <summary>The device's clock: the fake time plus whatever the player set it back or forward by.</summary>
    public DeviceClock Wall { get; }
    public Action? Config { get; set; }
    public HeadlessHost Host => host!;
    public Run Run => Host.Run;
    public GameManager Manager => In(() => GameManager.Instance!);

    /// <summary>Starts the game on the folder and steps until the hub shows, with whatever popups the start brings.</summary>
    public void Open()
    {
        var run = GrilloraGame.Start(new GameStart { DataDirectory = folder, Seed = 7, Wall = Wall, Language = Languages.English, DebugLog = true });
        host = new HeadlessHost(run);
        // Each step lets the backend's replies in first, so a busy machine can't move them to another frame.
        run.EndOfStep += Grillora.Game.Online.Backend.BackendServices.AwaitReplies;
        using (run.Enter())
        {
            GameData.Prefs.SetString(SplashLoader.LangSelectedKey, "True");
            StartupWork.Of(run).WaitUntilDone();
        }
        StepUntil(() => Run.Scenes.Current is HubScene { IsReady: true } && GameManager.Instance is { FaceBookPopOpen: true }, "the hub");
        Host.Step(40);
        if (Config is { } config)
            Do(config);
    }

    /// <summary>Quits, lets the time pass with the game closed, and opens it again.</summary>
    public void Reopen(TimeSpan closedFor)
    {
        Quit();
        Clock.Advance(closedFor);
        Open();
    }

    public void Quit()
    {
        if (host is { } h && !h.Run.IsDisposed)
        {
            h.Run.RaiseQuit();
            h.Dispose();
        }
    }

    /// <summary>Taps the first screen's close, once nothing is over it.</summary>
    public void CloseFirstScreen()
    {
        if (!Manager.FaceBookPopOpen)
            return;
        Tap(In(() => Manager.FirstScreen.CloseButton!));
        StepUntil(() => GameManager.Instance is { FaceBookPopOpen: false }, "the first screen closing");
        Host.Step(20);
    }

    /// <summary>Takes the day's bonus by its buttons, without a video; answers the coins it paid.</summary>
    public double TakeDailyBonus()
    {
        var manager = Manager;
        var before = In(() => GameData.Instance.COIN);
        StepUntil(() => manager.DailyBonusPanel.Box.Scale.X > 0.99f, "the bonus grown");
        Tap(In(() => manager.DailyBonusPanel.Claim));
        StepUntil(() => manager.ExtraRewardPopOpen || manager.CongratulationPopOpen, "the offer or the reward");
        Host.Step(30);
        if (manager.ExtraRewardPopOpen)
        {
            Tap(In(() => manager.ExtraRewardPanel.Take));
            StepUntil(() => manager.CongratulationPopOpen, "the congratulation");
            Host.Step(30);
        }
        Tap(In(() => manager.CongratulationPanel.Ok));
        StepUntil(() => !manager.CongratulationPopOpen && !LiveRewards.AnyInFlight, "the coins landing");
        Host.Step(20);
        return In(() => GameData.Instance.COIN) - before;
    }

    public void Tap(Node node) => Host.Tap(node);

    public T In<T>(Func<T> read)
    {
        using (Run.Enter())
            return read();
    }

    public void Do(Action act)
    {
        using (Run.Enter())
            act();
    }

    public void StepUntil(Func<bool> condition, string what, float seconds = 10)
    {
        var steps = (int)(seconds / Run.StepSeconds);
        for (var i = 0; i < steps; i++)
        {
            if (In(condition))
                return;
            Host.Step();
        }
        Assert.Fail($"Not reached in {seconds} s of game time: {what}.");
    }

    public void Dispose()
    {
        Quit();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>A device clock over the fake time that the player can set back, as a phone's settings allow.</summary>
    public sealed class DeviceClock(FakeTimeProvider time) : TimeProvider
    {
        public TimeSpan Shift { get; set; }

        public override DateTimeOffset GetUtcNow() => time.GetUtcNow() + Shift;

        public override TimeZoneInfo LocalTimeZone => time.LocalTimeZone;

        public override long GetTimestamp() => time.GetTimestamp();

        public override long TimestampFrequency => time.TimestampFrequency;
    }
}
