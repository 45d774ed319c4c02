using System.Collections.Concurrent;
using System.Globalization;
using Grillora.Engine;
using Grillora.Game;
using Grillora.Game.Events;
using Grillora.Game.Level;
using Grillora.Game.Level.Ids;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Stations;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.DevKit.AutoPlay.Kitchens;

/// <summary>
/// What the player knows of the event restaurants beyond the shared families: the plate makers, where each piece
/// joins the dish once and the plate is served whole; the corn grill, tapped itself; and the ice-cream scoop,
/// whose cups go to a customer or onto a waffle.
/// </summary>
public class EventKitchen : AreaKitchen
{
    /// <summary>The corn grill starts on its own tap; the other stoves from their board's base tray.</summary>
    public override Node? Starter(KitchenView view, StoveKind kind) =>
        kind == StoveKind.CornFryerScript ? view.Find<CornWorkBoard>()?.CornFryer : base.Starter(view, kind);

    public override IEnumerable<Move> Moves(KitchenView view, Wants wants)
    {
        foreach (var maker in view.All<PlateMaker>().Where(m => !m.IsLocked))
        {
            if (PlateMakerMove(maker, wants) is { } move)
                yield return move;
        }
        if (view.Find<WaffleWorkBoard>() is { IceCreamMachine: { IsLocked: false } scoop } board && ScoopMove(view, board, scoop, wants) is { } scoopMove)
            yield return scoopMove;
    }

    // The plate's dish when someone waits for it; else the piece that brings it closer to the most impatient order
    // it can still become; a dish no order can become is thrown away.
    static Move? PlateMakerMove(PlateMaker maker, Wants wants)
    {
        var dish = maker.dish.RecObject.id;
        if (dish != RECEIPE_ID.NONE && wants.Any(w => w.Dish == dish))
            return new Move(maker.dish, Urgency.Serve);
        var pieces = dish == RECEIPE_ID.NONE ? [] : DishIngredients.Of(dish);
        foreach (var want in wants)
        {
            if (!maker.Kind.Singles.ContainsKey(DishIngredients.Of(want.Dish)[0]))
                continue;
            var needed = DishIngredients.Of(want.Dish);
            if (!pieces.All(needed.Contains))
                continue;
            var next = needed.FirstOrDefault(p => !pieces.Contains(p));
            if (maker.sources.FirstOrDefault(s => s.Source.Ingredient == next && s.ActiveInHierarchy) is { } tray)
                return new Move(tray, Urgency.Topping);
        }
        return dish != RECEIPE_ID.NONE ? new Move(maker.dish, Urgency.ThrowAway) : null;
    }

    // A full cup goes out when a waffle on the board would take its scoop toward an order; a run starts when one would.
    static Move? ScoopMove(KitchenView view, WaffleWorkBoard board, ScoopIceCreamMaker scoop, Wants wants)
    {
        var plates = view.PlatesOf(board).Select(p => p.RecObject.id).ToArray();
        var before = view.Menu.Match(plates, wants);
        var at = Array.FindIndex(plates, d => d != RECEIPE_ID.NONE && board.IsValidAndUnlockedReceipe(d, INGREDIENTS_IDS.E_ICE_CREAM));
        if (at < 0)
            return null;
        var after = (RECEIPE_ID[])plates.Clone();
        after[at] = board.getReceipe(plates[at], INGREDIENTS_IDS.E_ICE_CREAM);
        if (view.Menu.Match(after, wants) <= before)
            return null;
        if (view.FullCups().FirstOrDefault(c => c.Machine == scoop) is { Node: { } cup })
            return new Move(cup, Urgency.Topping);
        if (scoop.MachineState == MACHINE_STATE.IDLE && scoop.getIdleCupIndex() >= 0 && view.Part(scoop, scoop.Kind.BodyTapId) is { } body)
            return new Move(body, Urgency.StartBatch);
        return null;
    }

    /// <summary>The picnic restaurant's kitchen, by its builder's key.</summary>
    public static AreaKitchen? ForKey(int key) => key is EventBuilder.PicnicKey or EventBuilder.LodgeKey ? new EventKitchen() : null;
}

/// <summary>
/// Plays one event level from the objective to its first end screen in a run of its own on the headless host: a
/// player's save at that level with the event's earlier levels won, the real event scene, and the auto-player.
/// </summary>
public static class EventLevelRun
{
    public static LevelOutcome Play(int eventIndex, int level, int seed, bool idle = false) =>
        LevelRun.PlayAlone(new LevelRun.LevelScene(eventIndex, level, 0, eventIndex == 0 ? SceneIds.EventE : SceneIds.EventI, RestaurantScene.PlayableEvent,
            () => EventLevelDesigner.Instance.MaxLevelTarget, () => EventLevelDesigner.Instance.IsDontWaste), seed, idle, (_, _) => SetUpSave(eventIndex, level));

    /// <summary>A player who has won every earlier level of the event, at the start of the level's group or further.</summary>
    public static void SetUpSave(int eventIndex, int level)
    {
        var game = GameData.Instance;
        game.gameData.Init();
        game.BuildRecords();
        GameData.loadedGameData = true;
        TavikConstant.ActiveEventIndex = eventIndex;
        TavikConstant.IsEvent = true;
        game.UserEventCurrentGroupIndex = level / GameData.EventGroupSize;
        for (var l = 0; l < level; l++)
        {
            game.SetEventLevelStarCount(l, 1);
            game.setEventLevelStatus(eventIndex, l, LEVEL_STATUS.UNLOCKED_PLAYED);
        }
        game.setEventLevelStatus(eventIndex, level, LEVEL_STATUS.UNLOCKED_NOT_PLAYED);
        game.UserEventCurrentLevel = level;
        game.EventUnlockedLevel = level + 1;
    }

    /// <summary>Plays every level of the events, side by side; prints a line per event and a one-line result.</summary>
    public static int RunAll(TextWriter output, IReadOnlyList<int> events, int seeds, int jobs, bool all)
    {
        var content = ContentLocator.Find();
        var tables = EventLevelDesigner.Load(content);
        var runs = new List<(int Event, int Level, int Seed)>();
        foreach (var e in events)
        {
            for (var l = 0; l < tables.LevelCount(e); l++)
            {
                for (var s = 1; s <= seeds; s++)
                    runs.Add((e, l, s));
            }
        }
        var results = new ConcurrentBag<LevelOutcome>();
        var done = 0;
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, r =>
        {
            results.Add(Play(r.Event, r.Level, r.Seed));
            if (Interlocked.Increment(ref done) % 15 == 0)
                output.WriteLine($"  {done} of {runs.Count} played");
        });
        var outcomes = results.OrderBy(o => o.Area).ThenBy(o => o.Level).ThenBy(o => o.Seed).ToList();
        output.WriteLine("| event level | seed | target | reached | coins | end | taps/s | time |");
        output.WriteLine("| --- | --- | --- | --- | --- | --- | --- | --- |");
        foreach (var o in outcomes.Where(o => all || !o.Won))
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {o.Area}/{o.Level + 1} | {o.Seed} | {o.Target} | {o.Progress} | {o.Coins} | {(o.Won ? "won" : o.End)} | {o.TapsPerSecond:0.00} | {(int)o.Seconds / 60}:{(int)o.Seconds % 60:00} |"));
        foreach (var e in events)
        {
            var mine = outcomes.Where(o => o.Area == e).ToList();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"event {e}: {mine.Count(o => o.Won)}/{mine.Count} won, at most {mine.Select(o => o.TapsPerSecond).DefaultIfEmpty(0).Max():0.00} taps/s"));
        }
        var won = outcomes.Count(o => o.Won);
        output.WriteLine($"autoplay --events: {outcomes.Count} runs, {won} won, {outcomes.Count - won} lost");
        return won == outcomes.Count ? 0 : 1;
    }

    /// <summary>
    /// Share of the weakest play that a level's target asks for, by the level's place in its group. As in the
    /// restaurants, the first asks least; and since a loss puts the whole group back, none asks as much as a
    /// restaurant's last sub-level does.
    /// </summary>
    static readonly double[] TargetShare = [0.70, 0.72, 0.74, 0.76, 0.78];

    /// <summary>Plays of each level whose weakest sets its target.</summary>
    const int CalibrationSeeds = 8;

    /// <summary>
    /// Plays every event level with a few seeds and sets its target to a share of the weakest play, so each
    /// level is won by a steady player with room to spare; writes the event files unless told not to.
    /// </summary>
    public static int Calibrate(TextWriter output, int jobs, bool write)
    {
        var content = ContentLocator.Find();
        var tables = EventLevelDesigner.Load(content);
        var runs = new List<(int Event, int Level, int Seed)>();
        for (var e = 0; e < EventFiles.EventCount; e++)
        {
            for (var l = 0; l < tables.LevelCount(e); l++)
            {
                for (var s = 1; s <= CalibrationSeeds; s++)
                    runs.Add((e, l, s));
            }
        }
        var results = new ConcurrentBag<LevelOutcome>();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, r => results.Add(Play(r.Event, r.Level, r.Seed)));
        for (var e = 0; e < EventFiles.EventCount; e++)
        {
            var targets = new Dictionary<int, int>();
            for (var l = 0; l < tables.LevelCount(e); l++)
            {
                var weakest = results.Where(o => o.Area == e && o.Level == l).Min(o => o.Progress);
                var row = tables.Row(e, l);
                var share = weakest * TargetShare[l % GameData.EventGroupSize];
                targets[l] = row.LevelTargetType == LEVEL_TARGET_TYPE.COIN ? Math.Max(5, (int)(share / 5) * 5) : Math.Max(3, (int)share);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  event {e} level {l + 1}: {row.LevelTargetType} {row.MaxLevelTarget} -> {targets[l]} (weakest play {weakest})"));
            }
            if (write)
                WriteTargets(Path.Combine(content, EventFiles.NameOf(e)), targets);
        }
        output.WriteLine($"levels --events: {runs.Count} plays, targets {(write ? "written" : "not written")}");
        return 0;
    }

    // Replaces each level line's target, leaving every other character of the file as it was.
    static void WriteTargets(string path, IReadOnlyDictionary<int, int> targets)
    {
        var lines = File.ReadAllLines(path);
        for (var i = 0; i < lines.Length; i++)
        {
            var match = System.Text.RegularExpressions.Regex.Match(lines[i], "^\\{\"eventLevel\":(\\d+),");
            if (!match.Success)
                continue;
            var level = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            lines[i] = System.Text.RegularExpressions.Regex.Replace(lines[i], "\"MaxLevelTarget\":\\d+", $"\"MaxLevelTarget\":{targets[level].ToString(CultureInfo.InvariantCulture)}");
        }
        File.WriteAllText(path, string.Join('\n', lines) + "\n");
    }
}
