using Grillora.Engine;
using Grillora.Game.Tutorial;

namespace Grillora.Game.Hub;

/// <summary>
/// Stand-ins for members of other subsystems that the hub calls and that have not landed yet. Each is named after
/// the member it stands for, does nothing (or answers the member's start value) meanwhile, and goes once that
/// member exists. Tests set them to watch the calls.
/// </summary>
internal sealed class HubSeams
{
    public static HubSeams Current => Run.Current.Locals.Get<HubSeams>();

    // The map tutorial: its press gate (true refuses), and the walking mark an accepted press leaves.
    public Func<MAP_HELP_POSTION_ID, int, bool> MapHelpGenerator_IsInValidPress = (_, _) => false;
    public Action MapHelpGenerator_ResetWalking = () => { };

    // The map screen: the wheel spun after a popup over the map closes.
    public Action MapScreen_RotateWheel = () => { };
}
