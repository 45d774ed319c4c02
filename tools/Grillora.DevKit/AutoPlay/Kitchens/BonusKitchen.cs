using System.Globalization;
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game;
using Grillora.Game.Bonus;
using Grillora.Game.Level.Ids;
using Grillora.Game.State;
using Grillora.Platform.Settings;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.DevKit.AutoPlay.Kitchens;

/// <summary>How one bonus play went: the coins taken, the gems they earn, the taps and the customers served.</summary>
public sealed record BonusOutcome(int Seed, int Coins, int Gems, int TopThreshold, int Taps, int Served, int Left)
{
    public bool ReachedTop => Coins >= TopThreshold;
}

/// <summary>
/// The auto-player in the bonus hall. It reads what the screen shows (the bubbles, the patience bars, the dishes
/// on the buttons and on the tray) and taps at a person's pace: the dishes of the least patient order it can
/// still fill, the trash when the tray holds something no one wants.
/// </summary>
public sealed class BonusKitchen(Action<Node> tap, BonusScene scene)
{
    const float GiveUpSeconds = 400;
    const int TapSteps = 2;

    public int Taps { get; private set; }

    int stepsSinceTap = AutoPlayer.MinTapGapSteps;

    /// <summary>Plays the bonus level with each seed, side by side, and prints a line per play and the result.</summary>
    public static int Run(TextWriter output, int seeds, int jobs)
    {
        var outcomes = new System.Collections.Concurrent.ConcurrentBag<BonusOutcome>();
        Parallel.For(1, seeds + 1, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, seed => outcomes.Add(Play(seed)));
        var sorted = outcomes.OrderBy(o => o.Seed).ToList();
        foreach (var o in sorted)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  bonus seed {o.Seed}: {o.Coins} coins of {o.TopThreshold} for the third gem, {o.Gems} gems, {o.Served} served, {o.Left} left unserved, {o.Taps} taps"));
        var reached = sorted.Count(o => o.ReachedTop);
        output.WriteLine($"autoplay --bonus: {sorted.Count} plays, {reached} reached the top threshold");
        return reached == sorted.Count ? 0 : 1;
    }

    /// <summary>One free play of the bonus level from its start popup to its result, in a run of its own.</summary>
    public static BonusOutcome Play(int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), "grillora-autoplay", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var run = new Grillora.Engine.Run(new RunOptions
            {
                Seed = seed,
                DataDirectory = folder,
                ContentDirectory = ContentLocator.Find(),
                SceneFactory = _ => new BonusScene(),
            });
            using var scope = run.Enter();
            run.Locals.Set(SettingsStore.Open(Path.Combine(folder, "settings.json")));
            var game = GameData.Instance;
            game.gameData.Init();
            game.BuildRecords();
            GameData.loadedGameData = true;
            // A player who has seen both helps: the hall as a regular plays it.
            GameData.Prefs.SetString(BonusGameLoader.IntroKey, "True");
            GameData.Prefs.SetString(BonusGameLoader.TrashKey, "True");
            TavikConstant.IsBonusLevel = true;
            TavikConstant.IS_GOLDEN_SERVE = false;
            var host = new HeadlessHost(run);
            run.Scenes.LoadNow(SceneIds.Bonus);
            var scene = (BonusScene)run.Scenes.Current!;
            var limit = (int)(GiveUpSeconds / Grillora.Engine.Run.StepSeconds);
            var step = 0;
            for (; step < limit && !scene.Screens.startscreenOpened; step++)
                host.Step();
            host.Wait(0.4f);
            host.Tap(((IngameStartBonusLevel)scene.Screens.AllPanel[BonusUIManager.StartSlot]).PlayFree);
            var player = new BonusKitchen(node => host.Tap(node), scene);
            var served = new HashSet<Node>();
            var seen = new HashSet<Node>();
            for (; step < limit && Constant.currentState != ScreenState.RESULT_SCREEN; step++)
            {
                if (Constant.currentState == ScreenState.GAMEPLAY)
                    player.Step();
                foreach (var c in scene.Customers.Customers.OfType<BonusCustomer>())
                {
                    seen.Add(c);
                    if (c.moneyCollected)
                        served.Add(c);
                }
                host.Step();
            }
            var data = BonusLevelDeseigner.Instance.bonusLevelData;
            var coins = Constant.getCurrentLevelTarget();
            return new BonusOutcome(seed, coins, BonusResultScreen.GemsFor(coins, data, premium: false), data.Gem3Target, player.Taps, served.Count, seen.Count - served.Count);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Looks once and taps when it is time to; called once per step in play.</summary>
    public void Step()
    {
        stepsSinceTap++;
        if (stepsSinceTap < AutoPlayer.MinTapGapSteps)
            return;
        if (Choose() is not { } target)
            return;
        tap(target);
        Taps++;
        stepsSinceTap = -TapSteps;
    }

    Node? Choose()
    {
        var tray = scene.Tray;
        var onTray = tray.RecipeObjects.Where(s => s.ActiveSelf).Select(s => s.RecId).ToList();
        // A tray on its way to a customer takes nothing; a full one goes by itself.
        if (tray.WaitServing || onTray.Count == TrayHandler.Capacity && Fits(onTray).Any())
            return null;
        var waiting = scene.Customers.Customers.OfType<BonusCustomer>()
            .Where(c => c.IsWaitingForOrder && c.isArrivedAtStandPostion && c.Bubble.Shown.Count > 0)
            .OrderBy(c => c.ProgressBar.Fill)
            .ToList();
        if (waiting.Count == 0)
            return onTray.Count > 0 && !Fits(onTray).Any() ? tray.DeleteTrayGameObject : null;
        // The least patient order the tray can still grow into; else the trash, to start that order afresh.
        foreach (var customer in waiting)
        {
            var order = customer.Bubble.Shown.ToList();
            if (!Contains(order, onTray))
                continue;
            foreach (var dish in onTray)
                order.Remove(dish);
            if (order.Count == 0)
                return null;
            return Button(order[0]);
        }
        return tray.DeleteTrayGameObject;
    }

    IEnumerable<BonusCustomer> Fits(List<RECEIPE_ID> tray) =>
        scene.Customers.Customers.OfType<BonusCustomer>().Where(c => c.IsWaitingForOrder && c.Bubble.Shown.Count == tray.Count && Contains(c.Bubble.Shown.ToList(), tray));

    static bool Contains(List<RECEIPE_ID> order, List<RECEIPE_ID> dishes)
    {
        var left = order.ToList();
        foreach (var dish in dishes)
        {
            if (!left.Remove(dish))
                return false;
        }
        return true;
    }

    // The button whose picture shows the dish.
    Node? Button(RECEIPE_ID dish) => scene.Buttons.RecipeObjects.FirstOrDefault(b => b.ActiveSelf && b.RecipeObject.RecId == dish);
}
