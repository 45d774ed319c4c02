using Grillora.Engine;

namespace Grillora.Game.HubHud;

/// <summary>
/// Stand-ins for members of other subsystems that the hub counters call and that have not landed yet. Each is
/// named after the member it stands for and does nothing meanwhile. Tests set them to watch the calls.
/// </summary>
internal sealed class HubHudSeams
{
    public static HubHudSeams Current => Run.Current.Locals.Get<HubHudSeams>();

    // The get-more-supplies popup.
    public Action GameManager_OpenGetEnergyPanel = () => { };
}
