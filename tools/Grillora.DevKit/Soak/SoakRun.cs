using System.Globalization;
using Grillora.DevKit.AutoPlay;
using Grillora.DevKit.AutoPlay.Kitchens;
using Grillora.Engine;
using Grillora.Engine.Input;
using Grillora.Game.Bonus;
using Grillora.Game.Hub;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.Map;
using Grillora.Game.State;
using Grillora.Game.Tutorial;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.DevKit.Soak;

/// <summary>A fault the soak found: what, and the move it came at, so the run can be replayed to it.</summary>
public sealed class SoakFault(string message) : Exception(message);

/// <summary>
/// One soak: a player who starts from a save and keeps at it for hours of game time. Between moves it taps what it
/// finds, presses Escape, plays levels with the auto-player's kitchen play, follows the lessons, loses the focus,
/// minimises, lets the clock run on, and quits and relaunches. After every move it looks for an exception and a
/// negative balance; every so often it makes its way back to the map, and after every relaunch it reads the save.
/// </summary>
public sealed partial class SoakRun(SoakSave save, int seed, double hours, TextWriter output)
{
    /// <summary>Moves between two walks back to the map.</summary>
    const int HomeEvery = 40;

    /// <summary>Taps and presses of Escape a walk back to the map may take before the screen counts as a trap.</summary>
    const int HomeTries = 60;

    /// <summary>Game time a kitchen is played in one move.</summary>
    const float KitchenStretchSeconds = 20;

    readonly Random random = new(seed);
    readonly SoakClock clock = new(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));
    readonly HashSet<string> screens = [];
    readonly Queue<string> recent = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "grillora-soak", Guid.NewGuid().ToString("N"));
    SoakLaunch? launch;
    Node? playedScene;
    AutoPlayer? kitchenPlayer;
    BonusKitchen? bonusPlayer;
    int launches;

    public int Moves { get; private set; }
    public int Taps { get; private set; }
    public int Levels { get; private set; }
    public int Relaunches { get; private set; }
    public int HomeWalks { get; private set; }
    public IReadOnlyCollection<string> Screens => screens;
    public TimeSpan GameTime => clock.Elapsed;
    public TimeSpan Jumped => clock.Jumped;

    SoakLaunch Game => launch ?? throw new InvalidOperationException("no launch");

    /// <summary>Plays until the hours are up; returns null, or the fault with where it came.</summary>
    public string? Play()
    {
        try
        {
            SoakSaves.Write(save, folder, clock, seed);
            Launch();
            var last = DateTime.UtcNow;
            while (clock.Elapsed.TotalHours < hours)
            {
                Moves++;
                Move();
                Check();
                if (Moves % HomeEvery == 0)
                    WalkHome();
                if ((DateTime.UtcNow - last).TotalSeconds >= 10)
                {
                    last = DateTime.UtcNow;
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"  {save.ToString().ToLowerInvariant()}: {clock.Elapsed.TotalHours:0.0} of {hours:0.#} h, {Moves} moves, {Levels} levels, {Relaunches} relaunches"));
                }
            }
            WalkHome();
            return null;
        }
        catch (SoakFault fault)
        {
            return Where(fault.Message);
        }
        catch (Exception e)
        {
            return Where($"exception: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
        finally
        {
            launch?.Dispose();
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    string Where(string what)
    {
        var screen = launch is { Run.IsDisposed: false } ? Game.In(() => Screen.Name(Screen.Tappables()) + Playing()) : "no launch";
        return string.Create(CultureInfo.InvariantCulture,
            $"{what}\n  the moves before it:\n    {string.Join("\n    ", recent)}\n  at move {Moves} ({clock.Elapsed.TotalHours:0.00} game hours, launch {launches}), on {screen}\n  replay: ./devkit.sh soak --save {save.ToString().ToLowerInvariant()} --seed {seed} --hours {hours.ToString(CultureInfo.InvariantCulture)}");
    }

    // Which level the game thinks it is in, and which kitchen the scene is.
    static string Playing()
    {
        var levels = LevelDesigner.Instance;
        var scene = Run.Current.Scenes.Current is RestaurantScene restaurant ? $", the kitchen of area {restaurant.Area}" : "";
        var help = MapHelpGenerator.Instance is { IsShowingHelp: true } map
            ? $", the map's help {map.HelpId} at step {map.StepCount} ({map.GetStepID()}), walking {map.IsWalking}, pointing at {Screen.Describe(map.Overlay.Target)} at {map.Overlay.Target?.WorldRect} active {map.Overlay.Target?.ActiveInHierarchy} reached {Screen.Describe(map.Overlay.Target is { } t ? Run.Current.Input.HitTest(t.WorldRect.Center) : null)}, hand {map.Overlay.HandShown}, prompt {map.Overlay.PromptShown}"
            : HelpGenerator.Instance is { IsShowingHelp: true } kitchen
            ? $", the kitchen's help {kitchen.HelpId} at step {kitchen.StepCount} ({kitchen.GetStepID()}), pointing at {Screen.Describe(kitchen.Overlay.Target)}, hand {kitchen.Overlay.HandShown}"
            : BonusHelpGenerator.IsShowingHelp
            ? $", the bonus level's help {BonusHelpGenerator.HelpId} at step {BonusHelpGenerator.StepCount}, pointing at {Screen.Describe(BonusHelpGenerator.Instance.Overlay.Target)} reached {Screen.Describe(BonusHelpGenerator.Instance.Overlay.Target is { } b ? Run.Current.Input.HitTest(b.WorldRect.Center) : null)}, hand {BonusHelpGenerator.Instance.Overlay.HandShown}, prompt {BonusHelpGenerator.Instance.Overlay.PromptShown}"
            : "";
        return $" (level {levels.AreaIndex}/{levels.LevelIndex}/{levels.SubLevelIndex}{(TavikConstant.IsEvent ? ", an event" : "")}{scene}{help})";
    }

    void Launch()
    {
        launches++;
        launch = new SoakLaunch(folder, clock, seed * 1000 + launches);
        launch.Run.Scenes.SceneLoaded += scene => Note($"{scene.GetType().Name} loaded{Playing()}");
        playedScene = null;
    }

    void Move()
    {
        var game = Game;
        using var scope = game.Run.Enter();
        if (game.Host.Closed)
        {
            // The quit popup's Yes: the player opens the game again a little later.
            Relaunch(TimeSpan.FromMinutes(random.Next(1, 90)));
            return;
        }
        var tappables = Screen.Tappables();
        screens.Add(Screen.Name(tappables));
        if (HelpShowing() is { } help && random.NextDouble() < 0.9)
        {
            FollowHelp(help);
            return;
        }
        if (Screen.IsKitchenInPlay() && random.NextDouble() < 0.95)
        {
            PlayKitchen();
            return;
        }
        if (Screen.IsBonusInPlay() && random.NextDouble() < 0.95)
        {
            PlayBonus();
            return;
        }
        if (Screen.IsMap() && random.NextDouble() < 0.5 && NextLevelButton() is { ActiveInHierarchy: true } level)
        {
            if (tappables.Contains(level))
            {
                Note($"map: tap level {level.Parent?.Name}");
                Tap(level);
            }
            else
            {
                // Off the screen: the map is swiped toward it, as a player looks for where they left off.
                var offset = level.WorldRect.Center - new System.Numerics.Vector2(640, 360);
                var swipe = new System.Numerics.Vector2(-Math.Clamp(offset.X, -700, 700), -Math.Clamp(offset.Y, -300, 300));
                Note("map: swipe toward the next level");
                Game.Host.Drag(new System.Numerics.Vector2(640, 360) - swipe / 2, new System.Numerics.Vector2(640, 360) + swipe / 2, steps: 12);
            }
            Settle();
            return;
        }
        if (GameManager.Instance?.TargetPanel is { ActiveInHierarchy: true, StartButton: var start } && tappables.Contains(start) && random.NextDouble() < 0.6)
        {
            Note("start popup: Start");
            Tap(start);
            Settle();
            return;
        }
        var roll = random.NextDouble();
        if (roll < 0.70)
            TapOneOf(tappables);
        else if (roll < 0.80)
            Escape();
        else if (roll < 0.84)
            DragTheMap();
        else if (roll < 0.87)
            LoseFocus();
        else if (roll < 0.90)
            Minimise();
        else if (roll < 0.91)
            JumpTheClock();
        else if (roll < 0.92)
            Relaunch(Away());
        else
            game.Host.Wait(1 + random.NextSingle() * 4);
    }

    // The furthest open level of the furthest open restaurant, where a player goes on from.
    static Node? NextLevelButton()
    {
        var areas = GameData.Instance.gameData.areas;
        var area = Enumerable.Range(0, AREA_DATA.BuiltInAreaCount).LastOrDefault(a => areas[a].unlockedLevel > 0);
        var level = Math.Max(0, areas[area].unlockedLevel - 1);
        if (LevelManager.instance is not { } map || level >= map.AreaLevelList[area].Children.Count)
            return null;
        var button = map.getSubLevelData(area, level).Body;
        if (button.ActiveInHierarchy)
            return button;
        // In the other world: its signpost leads there.
        return FindAll<NewWorldUnlock>(Run.Current.Scenes.Current!).FirstOrDefault(s => s.ActiveInHierarchy && !s.IsGoBack)?.Go;
    }

    static IEnumerable<T> FindAll<T>(Node root) where T : Node
    {
        foreach (var child in root.Children)
        {
            if (child is T found)
                yield return found;
            foreach (var deeper in FindAll<T>(child))
                yield return deeper;
        }
    }

    static HelpOverlay? HelpShowing() =>
        HelpGenerator.Instance is { IsShowingHelp: true } level ? level.Overlay
        : MapHelpGenerator.Instance is { IsShowingHelp: true } map ? map.Overlay
        : BonusHelpGenerator.IsShowingHelp ? BonusHelpGenerator.Instance.Overlay
        : null;

    // As a new player does: touch anywhere when asked, else where the hand points, else wait a moment.
    void FollowHelp(HelpOverlay help)
    {
        var target = help.PromptShown ? help.TouchAnywhere : help is { HandShown: true, Target.ActiveInHierarchy: true } ? help.Target : null;
        if (target is not null)
            Tap(target);
        Game.Host.Wait(0.5f);
    }

    void PlayKitchen()
    {
        Note("kitchen: play");
        var scene = (RestaurantScene)Game.Run.Scenes.Current!;
        if (!ReferenceEquals(playedScene, scene))
        {
            playedScene = scene;
            Levels++;
            kitchenPlayer = new AutoPlayer(Tap, scene, mayThrowAway: !LevelDesigner.Instance.IsDontWaste);
        }
        var steps = (int)(KitchenStretchSeconds / Run.StepSeconds);
        for (var i = 0; i < steps && Screen.IsKitchenInPlay() && HelpShowing() is null && !Game.Host.Closed; i++)
        {
            kitchenPlayer!.Step();
            Game.Host.Step();
        }
    }

    void PlayBonus()
    {
        Note("bonus: play");
        var scene = (BonusScene)Game.Run.Scenes.Current!;
        if (!ReferenceEquals(playedScene, scene))
        {
            playedScene = scene;
            Levels++;
            bonusPlayer = new BonusKitchen(Tap, scene);
        }
        var steps = (int)(KitchenStretchSeconds / Run.StepSeconds);
        for (var i = 0; i < steps && Screen.IsBonusInPlay() && HelpShowing() is null && !Game.Host.Closed; i++)
        {
            bonusPlayer!.Step();
            Game.Host.Step();
        }
    }

    /// <summary>Keeps the last moves for a fault's report.</summary>
    void Note(string what)
    {
        if (recent.Count > 0 && recent.Last() == what)
            return;
        recent.Enqueue(what);
        while (recent.Count > 10)
            recent.Dequeue();
    }

    void Tap(Node node)
    {
        Game.Host.Tap(node);
        Taps++;
    }

    void TapOneOf(List<Node> tappables)
    {
        if (tappables.Count == 0)
        {
            Game.Host.Wait(0.5f);
            return;
        }
        var node = tappables[random.Next(tappables.Count)];
        Note($"{Screen.Name(tappables)}: tap {node.Name}");
        Tap(node);
        Settle();
    }

    void Escape()
    {
        Note($"{Screen.Name(Screen.Tappables())}: Escape");
        Game.Host.Key(Key.Escape);
        Settle();
    }

    // A swipe across the middle of the screen, as a player scrolls the map (or brushes a kitchen).
    void DragTheMap()
    {
        Note($"{Screen.Name(Screen.Tappables())}: drag");
        var from = new System.Numerics.Vector2(640 + random.Next(-200, 200), 360 + random.Next(-150, 150));
        var to = from + new System.Numerics.Vector2(random.Next(-500, 500), random.Next(-250, 250));
        Game.Host.Drag(from, to, steps: 12);
        Settle();
    }

    void LoseFocus()
    {
        Note($"{Screen.Name(Screen.Tappables())}: focus lost and back");
        Game.Run.RaiseFocus(false);
        Game.Host.Wait(random.NextSingle() * 3);
        Game.Run.RaiseFocus(true);
        Settle();
    }

    // The window goes to the task bar for a while, and the wall clock goes on without it.
    void Minimise()
    {
        Note($"{Screen.Name(Screen.Tappables())}: minimised");
        Game.Run.RaiseFocus(false);
        Game.Run.RaisePause(true);
        clock.Jump(TimeSpan.FromSeconds(10 + random.Next(5 * 60)));
        Game.Run.RaisePause(false);
        Game.Run.RaiseFocus(true);
        Settle();
    }

    void JumpTheClock()
    {
        Note($"{Screen.Name(Screen.Tappables())}: clock jump");
        clock.Jump(Away());
        Game.Host.Step();
        Settle();
    }

    // Mostly short breaks, now and then an evening or a night, so supplies refill and the day's features turn over.
    TimeSpan Away() => Min(random.NextDouble() switch
    {
        < 0.6 => TimeSpan.FromMinutes(random.Next(1, 10)),
        < 0.9 => TimeSpan.FromMinutes(random.Next(10, 60)),
        < 0.98 => TimeSpan.FromHours(1 + random.NextDouble() * 2),
        _ => TimeSpan.FromHours(4 + random.NextDouble() * 6),
    }, TimeSpan.FromHours(hours) - clock.Elapsed + TimeSpan.FromMinutes(1));

    static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    void Settle() => Game.Host.Step(20 + random.Next(40));
}
