using System.Globalization;
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game;
using Grillora.Game.HubHud;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.Online.Analytics;
using Grillora.Game.Online.Backend;
using Grillora.Game.Shell;

namespace Grillora.DevKit.AutoPlay.Journey;

/// <summary>
/// One player's whole game on one save, by taps alone: from the first launch (logo, language) through every
/// lesson, popup, chest and unlock, each level played with the auto-player's kitchen play, upgrades bought with the
/// coins earned (the recommended one first), supplies waited for on the clock, and the game quit and launched again
/// on the same data folder now and then. It decides from what the screen shows and nothing else.
/// </summary>
public sealed partial class Journey : IDisposable
{
    /// <summary>Steps a person takes to read a screen before tapping it: half a second.</summary>
    const int ReadSteps = 30;

    /// <summary>The kitchen's bar shows this crossed-out bin while the level forbids throwing anything away.</summary>
    const string NoWasteMark = "DontWaste";

    /// <summary>Steps between looks at the screen while a level is in play.</summary>
    const int LookSteps = 15;

    /// <summary>Level wins between two relaunches.</summary>
    const int WinsBetweenRelaunches = 12;

    /// <summary>How long the player puts the game down when the supplies run out.</summary>
    static readonly TimeSpan SupplyNap = TimeSpan.FromMinutes(20);

    /// <summary>Game time with nothing to tap, after which the player tries the back key.</summary>
    const float PuzzledSeconds = 8;

    readonly JourneyClock clock = new(new DateTimeOffset(2026, 6, 15, 9, 0, 0, TimeSpan.Zero));
    readonly string folder;
    readonly int seed;
    readonly float stuckSeconds;
    readonly int lastArea;
    readonly Action<string> say;
    readonly List<AreaTally> tallies = [];
    readonly List<string> errors = [];
    HeadlessHost host = null!;
    Run run = null!;
    AutoPlayer? cook;
    Scene? cookScene;
    int sinceTap = ReadSteps;
    int sinceAction;
    int sinceProgress;
    int winsSinceRelaunch;
    bool wantsRelaunch;
    string lastScreen = "";
    int area;
    bool inEvent;
    bool done;

    readonly string finalTitle;
    readonly IReadOnlyList<int> firstLevels;

    /// <summary>A new player on an empty <paramref name="folder"/>, who means to win the last level of restaurant <paramref name="lastArea"/>.</summary>
    public static Journey NewPlayer(string folder, int lastArea, int seed, float stuckSeconds, Action<string> say, bool verbose = false, string? stuckPicture = null)
    {
        // What the player knows from the box: how many levels each restaurant has, so which title is the last.
        var levels = LevelDesigner.Load(ContentLocator.Find()).areaData[lastArea].levelData;
        var finalTitle = string.Create(CultureInfo.InvariantCulture,
            $"Level {CustomAnalytics.getActualLevelIndex(lastArea + 1, levels.Count)}-{levels[^1].subLevelData.Count}");
        var firstLevels = Enumerable.Range(0, AREA_DATA.BuiltInAreaCount).Select(a => CustomAnalytics.getActualLevelIndex(a + 1, 1)).ToList();
        return new Journey(folder, seed, stuckSeconds, lastArea, finalTitle, firstLevels, say, verbose)
        {
            StuckPicture = stuckPicture ?? Path.Combine("out", "journey-stuck.png"),
        };
    }

    Journey(string folder, int seed, float stuckSeconds, int lastArea, string finalTitle, IReadOnlyList<int> firstLevels, Action<string> say, bool verbose)
    {
        Verbose = verbose;
        this.finalTitle = finalTitle;
        this.firstLevels = firstLevels;
        this.folder = folder;
        this.seed = seed;
        this.stuckSeconds = stuckSeconds;
        this.lastArea = lastArea;
        this.say = say;
        Launch();
    }

    /// <summary>Whether every level, upgrade, relaunch and new screen gets a line.</summary>
    public bool Verbose { get; }

    /// <summary>The title of the level whose win ends the journey, "Level 240-3".</summary>
    public string FinalTitle => finalTitle;

    /// <summary>The game as it runs now; a new one after each relaunch.</summary>
    public Run Run => run;

    /// <summary>The wall clock the game reads.</summary>
    public JourneyClock Clock => clock;

    void Detail(string line)
    {
        if (Verbose)
            say(line);
    }

    /// <summary>Raised with a restaurant's figures once the player has moved on to the next.</summary>
    public event Action<AreaTally>? AreaDone;

    // The restaurant of a level by its global number: the last whose first level is not after it.
    void ReadTitle(OnScreen screen)
    {
        if (screen.Words().FirstOrDefault(w => TitleShape().IsMatch(w)) is not { } title)
            return;
        LevelTitle = title;
        var number = Amount(title.Split(' ', '-')[1]) ?? 1;
        var now = 0;
        while (now + 1 < firstLevels.Count && firstLevels[now + 1] <= number)
            now++;
        MoveTo(now);
    }

    // The journey's restaurant only moves on; a level replayed in an earlier one counts toward the present one.
    void MoveTo(int next)
    {
        if (next <= area)
            return;
        var done = Tally;
        area = next;
        AreaDone?.Invoke(done);
    }

    /// <summary>Where the screen the player got stuck on is drawn.</summary>
    public string StuckPicture { get; private init; } = "";

    /// <summary>The figures of each restaurant reached so far.</summary>
    public IReadOnlyList<AreaTally> Tallies => tallies;

    readonly AreaTally events = new(-1);

    /// <summary>What the journey did in the events' kitchens a lesson led it into.</summary>
    public AreaTally Events => events;

    AreaTally Tally
    {
        get
        {
            if (inEvent)
                return events;
            while (tallies.Count <= area)
                tallies.Add(new AreaTally(tallies.Count));
            return tallies[area];
        }
    }

    /// <summary>The game time the whole journey has played.</summary>
    public float Seconds => (tallies.Sum(t => t.Steps) + events.Steps) * Run.StepSeconds;

    /// <summary>
    /// Plays on until the last restaurant's last level is won (or <paramref name="until"/> holds), or nothing moves
    /// on for too long; null when done, else where it stuck.
    /// </summary>
    public string? Play(Func<bool>? until = null)
    {
        var limit = (int)(stuckSeconds / Run.StepSeconds);
        while (!done && until?.Invoke() != true)
        {
            if (sinceProgress > limit)
            {
                host.RenderPng(StuckPicture);
                return $"no progress in {stuckSeconds / 60:0} minutes of game time, on {lastScreen} (the screen is in {StuckPicture})";
            }
            if (host.Closed)
                return "the game closed by itself";
            if (errors.Count > 0)
                return $"the game logged an error on {lastScreen}: {errors[0]}";
            Tick();
        }
        return null;
    }

    void Tick()
    {
        using (run.Enter())
        {
            if (run.Scenes.Current is RestaurantScene kitchen)
                InTheKitchen(kitchen);
            else
                OnTheMap();
        }
        Step();
    }

    void Step()
    {
        host.Step();
        clock.Advance(TimeSpan.FromSeconds(Run.StepSeconds));
        sinceTap++;
        sinceAction++;
        sinceProgress++;
        Tally.Steps++;
    }

    void Tap(Node node)
    {
        host.Tap(node);
        clock.Advance(TimeSpan.FromSeconds(Run.StepSeconds * 2));
        Tally.Taps++;
        Tally.Steps += 2;
        sinceTap = 0;
        sinceAction = 0;
    }

    OnScreen Look()
    {
        var screen = new OnScreen(run);
        var seen = screen.Describe();
        if (seen != lastScreen)
        {
            lastScreen = seen;
            Detail($"    {Seconds:0}s {seen}");
        }
        return screen;
    }

    // The supplies counter on the hub's strip, as it reads now; null when it is not shown.
    static long? Supplies(OnScreen screen) => screen.Shown<GameHud>().FirstOrDefault() is { } hud ? Amount(hud.CurrentEnergy.Text) : null;

    static long? Coins(OnScreen screen) => screen.Shown<GameHud>().FirstOrDefault() is { } hud ? Amount(hud.CurrentCoins.Text) : null;

    // Out of supplies: the player closes the start popup, puts the game down and comes back later.
    void WaitForSupplies()
    {
        var waited = TimeSpan.Zero;
        for (var naps = 0; naps < 12; naps++)
        {
            clock.Advance(SupplyNap);
            waited += SupplyNap;
            for (var i = 0; i < 60; i++)
                Step();
            using (run.Enter())
            {
                if (Supplies(Look()) > 0)
                    break;
            }
        }
        Tally.SuppliesWaited += waited;
        sinceProgress = 0;
    }

    /// <summary>A number as the game writes it, with separators, "+" in front or words around it; null when it has no digits.</summary>
    public static long? Amount(string? text)
    {
        if (text is null)
            return null;
        var digits = new string([.. text.Where(char.IsAsciiDigit)]);
        return digits.Length is > 0 and < 18 ? long.Parse(digits, CultureInfo.InvariantCulture) : null;
    }

    void Launch()
    {
        run = GrilloraGame.Start(new GameStart { DataDirectory = folder, Seed = seed, Wall = clock });
        // The backend's exchanges answer before each step, so the journey's steps never depend on how busy the
        // machine is.
        run.EndOfStep += BackendServices.AwaitReplies;
        host = new HeadlessHost(run);
        using (run.Enter())
        {
            // Plain lines are dropped; an error the game logs and carries on from still fails the journey.
            run.LogSink = errors.Add;
            LogOutput.SwitchOff();
            // The player looks at the logo while the game loads behind it.
            StartupWork.Of(run).WaitUntilDone();
        }
        cook = null;
        cookScene = null;
        sinceTap = 0;
        sinceAction = 0;
    }

    // Quits as a player does, from the map, and launches the game again on the same folder.
    void Relaunch()
    {
        wantsRelaunch = false;
        winsSinceRelaunch = 0;
        Tally.Relaunches++;
        Detail($"  relaunch after {LevelTitle}");
        End();
        Launch();
    }

    /// <summary>Quits the game as the window's close does, leaving the data folder for a later launch.</summary>
    public void Quit() => End();

    void End()
    {
        if (!run.IsDisposed)
        {
            run.RaiseQuit();
            host.Dispose();
        }
    }

    public void Dispose()
    {
        End();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
