using Grillora.DevKit.AutoPlay.Kitchens;
using Grillora.Engine;
using Grillora.Engine.Hosting;
using Grillora.Game.Level;
using Grillora.Game.Level.Loop;
using Grillora.Game.State;
using Grillora.Game.Tests.Level;
using Grillora.Platform.Settings;
using static Grillora.Game.State.RunStateAccess;

namespace Grillora.Game.Tests.Events;

/// <summary>
/// An event restaurant's real scene on the headless host, over a fresh data folder and the shipped tables; a
/// level opens with <see cref="StartLevel"/> on a new player's save with the event's levels open to it.
/// </summary>
sealed class EventRun : IDisposable
{
    readonly Run.Scope scope;
    readonly string folder;

    public EventRun(int seed)
    {
        folder = Path.Combine(Path.GetTempPath(), "grillora-event-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Run = new Run(new RunOptions
        {
            Seed = seed,
            DataDirectory = folder,
            ContentDirectory = TableRun.ContentRoot,
            SceneFactory = RestaurantScene.PlayableEvent,
        });
        scope = Run.Enter();
        Run.Locals.Set(SettingsStore.Open(Path.Combine(folder, "settings.json")));
        Host = new HeadlessHost(Run);
    }

    public Run Run { get; }
    public HeadlessHost Host { get; }
    public RestaurantScene Scene => (RestaurantScene)Run.Scenes.Current!;

    /// <summary>A new player's save at a level of an event, then the event's scene.</summary>
    public void StartLevel(int eventIndex, int level, Action<GameData>? arrange = null)
    {
        EventLevelRun.SetUpSave(eventIndex, level);
        var game = GameData.Instance;
        arrange?.Invoke(game);
        Run.Scenes.LoadNow(eventIndex == 0 ? SceneIds.EventE : SceneIds.EventI);
    }

    /// <summary>Steps until the condition holds; fails after the given seconds of play.</summary>
    public void Until(Func<bool> condition, string what, float seconds)
    {
        for (var i = 0; i < seconds / HeadlessHost.StepSeconds; i++)
        {
            if (condition())
                return;
            Host.Step();
        }
        throw new TimeoutException("Waited in vain for " + what);
    }

    public void Dispose()
    {
        scope.Dispose();
        Run.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
