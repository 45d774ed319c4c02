using Grillora.Engine;

namespace Grillora.Game.Chests;

/// <summary>
/// Stand-ins for members of later features that the chests and the shared reward popup call: the map tutorial and
/// the wheel's and the event's reward popups. Each is named after the member it stands for and answers the
/// member's start value meanwhile. Tests set them to watch the calls.
/// </summary>
internal sealed class ChestSeams
{
    public static ChestSeams Current => Run.Current.Locals.Get<ChestSeams>();

    // The map tutorial: a help is about to show, or shows; the reward popups wait for neither.
    public Func<bool> MapHelpGenerator_IsGoingToShowHelp = () => false;
    public Func<bool> MapHelpGenerator_isShowingHelp = () => false;

    // The wheel's and the event's reward popups: open (the three reward popups exclude each other).
    public Func<bool> SpinRewardDesigner_PopUpOpened = () => Live.Wheel.SpinRewardDesigner.PopUpOpened;
    public Func<bool> EventRewardDesigner_PopUpOpened = () => Events.EventRewardDesigner.Instance.PopUpOpened;
}
