using Grillora.Engine;
using Grillora.Game.Online.Analytics;

namespace Grillora.Game.Online;

/// <summary>
/// Starts the services that live on this machine for the whole run, once the save is open: analytics with its
/// counters and local files, the install tracker and the reminders.
/// </summary>
public static class LocalServices
{
    /// <summary>Starts them on the run's first step, so nothing of theirs is said before the game is up.</summary>
    public static void Launch(Run run) => run.Post(() =>
    {
        _ = CustomAnalytics.Instance;
        // Our mobile analytics service is a file: ready as soon as it exists.
        CustomAnalytics.isFirebaseInitialized = true;
        _ = ClickTrackingEvent.Instance;
        _ = LocalNotificationManager.Instance;
    });
}
