using Grillora.Engine;

namespace Grillora.Game.Chests;

/// <summary>
/// Stand-ins for members of other subsystems that the chests and the shared reward popup call and that have not
/// landed yet. Each is named after the member it stands for, does nothing (or answers the member's start value)
/// meanwhile, and goes once that member exists. Tests set them to watch the calls.
/// </summary>
internal sealed class ChestSeams
{
    public static ChestSeams Current => Run.Current.Locals.Get<ChestSeams>();

    // The map tutorial: a help is about to show, or shows; the reward popups wait for neither.
    public Func<bool> MapHelpGenerator_IsGoingToShowHelp = () => false;
    public Func<bool> MapHelpGenerator_isShowingHelp = () => false;

    // The wheel's and the event's reward popups: open (the three reward popups exclude each other).
    public Func<bool> SpinRewardDesigner_PopUpOpened = () => false;
    public Func<bool> EventRewardDesigner_PopUpOpened = () => false;

    // The map's level button that carries a chest: the chest's reward was paid (hide it, reveal what follows,
    // or switch to the second world).
    public Action<Node, bool> SubLevelData_OnRewardComplete = (_, _) => { };

    // The level start flow: opens the start popup of the current area and level.
    public Action GameManager_OpenObjectiveScreen = () => { };
}
