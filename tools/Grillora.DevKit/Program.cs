/*
 * Builds the command tree, one subcommand per verb, then parses the arguments and runs the chosen
 * verb's action. An action reads its options, if it has any, decides which of them win and hands
 * them to a runner along with Console.Out; the number the runner returns becomes the exit code. An
 * option object is both the declaration and the key its value is read by, so it has to be in its
 * command's list as well as in the action. The actions are only stored while the tree is built;
 * nothing runs before the last line.
 */
using System.CommandLine;
using Grillora.DevKit.Lint;
using Grillora.DevKit.Shots;

namespace Grillora.DevKit;

/// <summary>The developers' tool: lint, shots, autoplay, levels, bench, serve and publish. Never shipped.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Grillora's developer tool. Each verb exits 0 when all is well and ends on a one-line result.");

        var lint = new Command("lint", "Checks all content: every cross-reference and every rule the code relies on.");
        lint.SetAction(_ => LintRunner.Run(Console.Out));
        root.Subcommands.Add(lint);

        root.Subcommands.Add(ShotsCommand.Create(request => ShotRunner.Run(request, Console.Out)));

        var areas = new Option<int[]>("--area") { Description = "The areas to play, repeatable (default: every area).", AllowMultipleArgumentsPerToken = true };
        var idle = new Option<bool>("--idle") { Description = "Nobody plays: every sub-level must be lost." };
        var noUpgrades = new Option<bool>("--no-upgrades") { Description = "Plays with no upgrade at all: the last third of each area from the second on must be mostly lost." };
        // Shared by all the autoplay modes, but each sets its own lower bound when it reads the
        // value, so the default of 1 does not mean one run everywhere.
        var seeds = new Option<int>("--seeds") { Description = "Runs per sub-level, each with its own seed (default 1).", DefaultValueFactory = _ => 1 };
        var jobs = new Option<int>("--jobs") { Description = "Runs played side by side (default: the core count).", DefaultValueFactory = _ => Environment.ProcessorCount };
        var events = new Option<bool>("--events") { Description = "Plays every level of the three events (alone, unless areas are named too)." };
        var bonus = new Option<bool>("--bonus") { Description = "Plays the daily bonus level: each play must reach its top gem threshold (alone, unless areas or events are named too)." };
        var journey = new Option<bool>("--journey") { Description = "One new player's whole game on one save, by taps alone, from the first launch to the last restaurant's last level." };
        // Areas count from zero, so the last built-in one is the count less one: with seven areas
        // the default is 6.
        var journeyTo = new Option<int>("--to-area") { Description = "With --journey: the restaurant whose last level ends the journey (default the last).", DefaultValueFactory = _ => Grillora.Game.Level.AREA_DATA.BuiltInAreaCount - 1 };
        var stuckMinutes = new Option<float>("--stuck-minutes") { Description = "With --journey: the game time with no level ended after which the player counts as stuck (default 20).", DefaultValueFactory = _ => 20 };
        var verbose = new Option<bool>("--verbose") { Description = "With --journey: a line for every level, upgrade, relaunch and new screen." };
        var autoplay = new Command("autoplay", "Plays every sub-level of the areas by taps at a person's pace, side by side on all cores.") { areas, idle, noUpgrades, seeds, jobs, events, bonus, journey, journeyTo, stuckMinutes, verbose };
        autoplay.SetAction(r =>
        {
            // The journey comes first and returns at once, so areas, idle, no-upgrades, jobs,
            // events and bonus have no effect beside it. A seed count of 0 or less is raised to 1.
            if (r.GetValue(journey))
                return AutoPlay.Journey.JourneyRunner.Run(Console.Out, r.GetValue(journeyTo), r.GetValue(stuckMinutes), Math.Max(1, r.GetValue(seeds)), r.GetValue(verbose));
            // Both results start at 0, the code for success, so a part that was not asked for
            // cannot change the combined result below.
            var eventsResult = 0;
            var bonusResult = 0;
            // Naming areas is what keeps the ordinary area run going after the bonus level or the
            // events; without it, those flags end the action early.
            var areasNamed = (r.GetValue(areas) ?? []).Length > 0;
            if (r.GetValue(bonus))
            {
                // At least three runs are played: the default of 1 becomes 3, while --seeds 5
                // stays 5.
                bonusResult = AutoPlay.Kitchens.BonusKitchen.Run(Console.Out, Math.Max(3, r.GetValue(seeds)), r.GetValue(jobs));
                if (!areasNamed && !r.GetValue(events))
                    return bonusResult;
            }
            if (r.GetValue(events))
            {
                eventsResult = AutoPlay.Kitchens.EventLevelRun.RunAll(Console.Out, [0, 1, 2], Math.Max(1, r.GetValue(seeds)), r.GetValue(jobs), all: false);
                // With no area named the action ends here, and the larger code wins: a bonus run
                // that gave 1 followed by events that gave 0 still exits with 1.
                if (!areasNamed)
                    return Math.Max(eventsResult, bonusResult);
            }
            // Idle wins when both flags are given, since it is tested first; with neither, the run
            // uses Afforded.
            var mode = r.GetValue(idle) ? AutoPlay.PlayMode.Idle : r.GetValue(noUpgrades) ? AutoPlay.PlayMode.NoUpgrades : AutoPlay.PlayMode.Afforded;
            // Reached when areas are named, or when neither events nor bonus is asked for. An
            // empty area list is passed on as it is and stands for every area. The highest of the
            // three codes is returned, so a later success cannot cover an earlier failure.
            return Math.Max(Math.Max(eventsResult, bonusResult), AutoPlay.AutoPlayRunner.Run(Console.Out, r.GetValue(areas) ?? [], mode, Math.Max(1, r.GetValue(seeds)), r.GetValue(jobs)));
        });
        root.Subcommands.Add(autoplay);

        // A separate option from autoplay's of the same name: this one takes a single area, and
        // leaving it out means area 0, not every area.
        var levelsArea = new Option<int>("--area") { Description = "The area to calibrate (default 0).", DefaultValueFactory = _ => 0 };
        var dryRun = new Option<bool>("--dry-run") { Description = "Plays and plots, but leaves the level file and the plot as they are." };
        var levelsJobs = new Option<int>("--jobs") { Description = "Runs played side by side (default: the core count).", DefaultValueFactory = _ => Environment.ProcessorCount };
        var plotOnly = new Option<bool>("--plot-only") { Description = "Keeps the targets as written; plays them and plots the curve." };
        var levelsEvents = new Option<bool>("--events") { Description = "Calibrates the three events' targets instead of an area's." };
        var levels = new Command("levels", "Calibrates the area's targets with the auto-player, writes them and plots the difficulty curve under docs/.") { levelsArea, dryRun, plotOnly, levelsJobs, levelsEvents };
        // With --events, neither the area nor --plot-only is passed on. The dry-run flag is turned
        // round for both branches: --dry-run gives write: false.
        levels.SetAction(r => r.GetValue(levelsEvents)
            ? AutoPlay.Kitchens.EventLevelRun.Calibrate(Console.Out, r.GetValue(levelsJobs), write: !r.GetValue(dryRun))
            : AutoPlay.LevelsRunner.Run(Console.Out, r.GetValue(levelsArea), write: !r.GetValue(dryRun), r.GetValue(plotOnly), r.GetValue(levelsJobs)));
        root.Subcommands.Add(levels);

        var soakHours = new Option<double>("--hours") { Description = "Game hours from each save (default 24).", DefaultValueFactory = _ => 24 };
        var soakSeed = new Option<int>("--seed") { Description = "The seed of the taps and of the game (default 1).", DefaultValueFactory = _ => 1 };
        var soakSave = new Option<Soak.SoakSave[]>("--save") { Description = "early, middle or late, repeatable (default: all three).", AllowMultipleArgumentsPerToken = true };
        var soakWrite = new Option<string?>("--write") { Description = "Only writes the starting saves, each in a folder of its own under DIR, to play with the game's --data-dir.", HelpName = "DIR" };
        var soak = new Command("soak", "Random taps, keys, focus changes, clock jumps and relaunches from early, middle and late saves; prints the seed of a failure.") { soakHours, soakSeed, soakSave, soakWrite };
        // A missing --save becomes an empty array, which stands for all three saves, and a missing
        // --write stays null, so the runner can tell it from a named folder.
        soak.SetAction(r => Soak.SoakRunner.Run(Console.Out, r.GetValue(soakHours), r.GetValue(soakSeed), r.GetValue(soakSave) ?? [], r.GetValue(soakWrite)));
        root.Subcommands.Add(soak);

        // The five child options are kept out of the help text. Each carries a backend name as its
        // value and makes the bench action below run one measurement in place of the whole table.
        var child = new Option<string?>("--floor-child") { Hidden = true };
        var engineChild = new Option<string?>("--engine-child") { Hidden = true };
        var mapChild = new Option<string?>("--map-child") { Hidden = true };
        var kitchenChild = new Option<string?>("--kitchen-child") { Hidden = true };
        var scenesChild = new Option<string?>("--scenes-child") { Hidden = true };
        var backend = new Option<string?>("--backend") { Description = "gl or software for every window; by default the game's scenes draw as the game would choose, and the floor on GL." };
        var game = new Option<string?>("--game")
        {
            Description = "Also measure the published game in DIR (from ./devkit.sh publish): its launch, memory and minimised window.",
            HelpName = "DIR",
        };
        var readyToRun = new Option<bool>("--ready-to-run")
        {
            Description = "Runs the map-to-level changes from a ReadyToRun publish of this tool, so their first trip runs the game's code compiled as published.",
        };
        var bench = new Command("bench", "Measures the budgets against the floor and prints them as a table.") { child, engineChild, mapChild, kitchenChild, scenesChild, backend, game, readyToRun };
        bench.SetAction(r =>
        {
            // The child options are tried in turn and the first one present decides the run. With
            // --engine-child gl, the runner gets the engine bench's flag and "gl"; --backend,
            // --game and --ready-to-run are not read on these paths.
            if (r.GetValue(child) is { } floorBackend)
                return Bench.BenchRunner.Run(Console.Out, Bench.FloorBench.ChildFlag, floorBackend);
            if (r.GetValue(engineChild) is { } engineBackend)
                return Bench.BenchRunner.Run(Console.Out, Bench.EngineBench.ChildFlag, engineBackend);
            if (r.GetValue(mapChild) is { } mapBackend)
                return Bench.BenchRunner.Run(Console.Out, Bench.EngineBench.MapChildFlag, mapBackend);
            if (r.GetValue(kitchenChild) is { } kitchenBackend)
                return Bench.BenchRunner.Run(Console.Out, Bench.KitchenBench.ChildFlag, kitchenBackend);
            if (r.GetValue(scenesChild) is { } scenesBackend)
                return Bench.BenchRunner.Run(Console.Out, Bench.SceneChangeBench.ChildFlag, scenesBackend);
            // Null in the flag's place asks for the full bench. Backend and game may be null too,
            // when their options are left out.
            return Bench.BenchRunner.Run(Console.Out, null, r.GetValue(backend), r.GetValue(game), r.GetValue(readyToRun));
        });
        root.Subcommands.Add(bench);

        var port = new Option<int>("--port") { Description = $"The loopback port (default {Serve.ServeRunner.DefaultPort}).", DefaultValueFactory = _ => Serve.ServeRunner.DefaultPort };
        var serveDir = new Option<string>("--data-dir") { Description = "Where the backends keep their files (default out/serve).", DefaultValueFactory = _ => "out/serve" };
        var serve = new Command("serve", "Puts the game's own backends on a loopback port, so that two copies of the game can be friends.") { port, serveDir };
        // The server's Run holds this thread until the token is cancelled, or returns 1 at once if
        // the port cannot be opened. The task is therefore already finished when it is handed
        // back.
        serve.SetAction((r, token) => Task.FromResult(Serve.ServeRunner.Run(Console.Out, r.GetValue(port), r.GetValue(serveDir)!, token)));
        root.Subcommands.Add(serve);

        var publishDir = new Argument<string>("DIR") { Description = "Where the builds go (default out/publish).", DefaultValueFactory = _ => "out/publish" };
        // One --rid can take several words, as in --rid linux-x64 win-x64, so DIR belongs before
        // it. Left out, it gives an empty list, which the publish runner replaces with its own
        // platforms.
        var rid = new Option<string[]>("--rid") { Description = $"Only these platforms (default: {string.Join(", ", Publish.PublishRunner.Platforms)}).", AllowMultipleArgumentsPerToken = true };
        var publish = new Command("publish", "Builds the game self-contained for each platform, with its content, faces and licences, and archives each build.") { publishDir, rid };
        publish.SetAction(r => Publish.PublishRunner.Run(Console.Out, r.GetValue(publishDir)!, r.GetValue(rid) ?? []));
        root.Subcommands.Add(publish);

        // Parsing picks the verb, and Invoke runs its stored action and returns that action's
        // number to the shell.
        return root.Parse(args).Invoke();
    }
}
