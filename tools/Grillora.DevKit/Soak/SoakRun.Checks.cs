using Grillora.Engine.Input;
using Grillora.Game.State;
using Grillora.Platform.Settings;

namespace Grillora.DevKit.Soak;

// The checks: errors, balances, the way back to the map, and the save across a relaunch.
public sealed partial class SoakRun
{
    /// <summary>What a player holds, as the save keeps it; none may go below zero, and a relaunch must bring it all back.</summary>
    sealed record Holdings(double Coins, double Gems, double Supplies, int Customers, int SecondChances, int Lollipops, int Pastries,
        float ExtraTime, double NoBurn, double DoubleMoney, double InstantCook, double DinnerDash, int Stars, string OpenLevels)
    {
        public static Holdings Now()
        {
            var game = GameData.Instance;
            var data = game.gameData;
            var stars = data.areas.Sum(a => a.levelInfo.Sum(l => l.subLevelInfo.Sum(s => s.starValue)));
            // A result's dinner-dash customers wait for the map to credit them, or for the next launch.
            var dinnerDash = game.DINNERDASH_CUSTOMER + Math.Max(0, GameData.Prefs.GetInt(GameData.TransitDinnerDashCustomerCountKey));
            return new Holdings(game.COIN, game.GEM, game.ENERGY, game.EXTRA_CUTOMERS, game.SECOND_CHANCE, game.LOLLIPOP, game.PESTRY,
                game.EXTRA_TIME, data.PowerDontBurn, data.PowerDoubleMoney, data.PowerInstantCook, dinnerDash, stars,
                string.Join(",", data.areas.Select(a => a.unlockedLevel)));
        }

        public IEnumerable<(string Name, double Value)> Balances() =>
        [
            ("coins", Coins), ("gems", Gems), ("supplies", Supplies), ("extra customers", Customers), ("second chances", SecondChances),
            ("lollipops", Lollipops), ("pastries", Pastries), ("extra time", ExtraTime), ("no-burn boosters", NoBurn),
            ("double-money boosters", DoubleMoney), ("instant-cook boosters", InstantCook), ("dinner-dash customers", DinnerDash),
        ];
    }

    void Check()
    {
        var game = Game;
        lock (game.Errors)
        {
            if (game.Errors.Count > 0)
                throw new SoakFault("the game logged an error: " + game.Errors[0]);
        }
        if (game.Run.IsDisposed || !game.In(() => GameData.loadedGameData))
            return;
        var held = game.In(Holdings.Now);
        foreach (var (name, value) in held.Balances())
        {
            if (value < 0 || double.IsNaN(value))
                throw new SoakFault($"a negative balance: {name} {value}");
        }
    }

    /// <summary>
    /// Makes for the map as a player who wants out would: Escape, and the buttons that lead back (close, Ok,
    /// Continue, home...) before any other, following a lesson's hand when one holds the screen. A screen that
    /// still stands after <see cref="HomeTries"/> goes is a trap.
    /// </summary>
    void WalkHome()
    {
        HomeWalks++;
        var game = Game;
        using var scope = game.Run.Enter();
        var trail = new List<string>();
        var tried = new Dictionary<(string Screen, string Button), int>();
        for (var go = 0; go < HomeTries; go++)
        {
            if (game.Host.Closed)
            {
                Relaunch(TimeSpan.FromMinutes(random.Next(1, 30)));
                WalkHome();
                return;
            }
            if (Screen.IsMap())
                return;
            var tappables = Screen.Tappables();
            var name = Screen.Name(tappables);
            screens.Add(name);
            if (HelpShowing() is { } help)
            {
                // A lesson waiting on the kitchen (a dish to cook or burn) is given time, not taps.
                FollowHelp(help);
                if (!help.PromptShown && !help.HandShown)
                    game.Host.Wait(1.5f);
                continue;
            }
            var best = tappables.Count == 0 ? -1 : tappables.Max(Screen.WayOut);
            if (Screen.IsKitchenInPlay() || Screen.IsBonusInPlay() || (best <= 0 ? go % 2 == 0 : go % 4 == 3))
            {
                trail.Add($"{name} Escape");
                game.Host.Key(Key.Escape);
                game.Host.Step(40);
                continue;
            }
            if (best < 0)
            {
                game.Host.Wait(1);
                continue;
            }
            // Mostly the surest way out, now and then another, as a hurried player's finger goes.
            var tier = random.NextDouble() < 0.8 ? best : random.Next(best + 1);
            // A button that has led back to this same screen three times is passed over, as a player learns.
            var fresh = tappables.Where(n => tried.GetValueOrDefault((name, n.Name)) < 3).ToList();
            if (fresh.Count > 0)
                tappables = fresh;
            var pick = tappables.Where(n => Screen.WayOut(n) == tier).ToList();
            if (pick.Count == 0)
                pick = tappables;
            var tapped = pick[random.Next(pick.Count)];
            trail.Add($"{name} [{string.Join(" ", tappables.Select(n => n.Name))}] tap {tapped.Name}");
            tried[(name, tapped.Name)] = tried.GetValueOrDefault((name, tapped.Name)) + 1;
            Tap(tapped);
            game.Host.Step(40);
            Check();
        }
        if (Screen.IsMap())
            return;
        var names = string.Join(", ", Screen.Tappables().Select(n => n.Name).Distinct().Take(12));
        throw new SoakFault($"no way back to the map in {HomeTries} goes; the way it went:\n    {string.Join("\n    ", trail.TakeLast(12))}\n  tappable now: [{names}]; a tap in the middle reaches {Screen.Describe(game.Run.Input.HitTest(new System.Numerics.Vector2(640, 360)))}");
    }

    /// <summary>Closes the game as a player does, lets time pass, and opens it again: the save must read back whole.</summary>
    void Relaunch(TimeSpan away)
    {
        var game = Game;
        Holdings? before = null;
        if (!game.Run.IsDisposed)
        {
            if (!game.Host.Closed)
                game.Run.RaiseQuit();
            if (game.In(() => GameData.loadedGameData))
                before = game.In(Holdings.Now);
            game.Host.Dispose();
        }
        Relaunches++;
        Note($"relaunch after {away.TotalMinutes:0} min");
        clock.Jump(away);
        Launch();
        game = Game;
        if (game.Store.Origin != SettingsOrigin.File || game.Store.SetAside.Count > 0)
            throw new SoakFault($"the save did not read back after the relaunch: it came from {game.Store.Origin}, set aside [{string.Join(", ", game.Store.SetAside)}]");
        if (!game.StepUntil(() => GameData.loadedGameData, 10))
            throw new SoakFault("the save never loaded after the relaunch");
        var after = game.In(Holdings.Now);
        // Supplies refill while the game is closed, up to the cap; everything else comes back as it was.
        var cap = Math.Max(before?.Supplies ?? 0, game.In(() => GameData.Instance.EnergyMaxValue));
        if (before is not null && after.Supplies >= before.Supplies && after.Supplies <= cap)
            after = after with { Supplies = before.Supplies };
        if (before is not null && before != after)
            throw new SoakFault($"the relaunch did not bring back what was saved:\n    before {before}\n    after  {after}");
    }
}
