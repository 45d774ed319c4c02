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

    // Daily tasks: whether they are switched on, and their stored first-time switch, read back at start.
    public Func<bool> TaskDesigner_DailyTaskEnable = () => false;
    public Action<bool> TaskDesigner_SetTaskFirstTime = _ => { };
}
