using Grillora.Engine;

namespace Grillora.Game.Live;

/// <summary>
/// Stand-ins for members of other subsystems that the timed rewards call and that have not landed yet. Each is
/// named after the member it stands for, does nothing (or answers the member's start value) meanwhile, and goes
/// once that member exists. Tests set them to watch the calls.
/// </summary>
internal sealed class LiveSeams
{
    public static LiveSeams Current => Run.Current.Locals.Get<LiveSeams>();

    // Analytics: the welcome-back gift was claimed.
    public Action CustomAnalytics_WelcomeBackGiftClaimed = () => { };
}
