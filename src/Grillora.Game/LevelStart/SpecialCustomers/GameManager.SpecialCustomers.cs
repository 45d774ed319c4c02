/*
 * Opens and closes the special customers' popup through the manager's shared routines.
 * SpecialCustomerPanelOpen is set by the callback given to OpenOperation and cleared by the one
 * given to CloseRoutine. The panel's field goes by ref to Panel, together with the factory.
 */
using System.Collections;
using Grillora.Game.LevelStart;

namespace Grillora.Game.Hub;

// The special customers' popup: grows at once, hidden at once when closed.
public sealed partial class GameManager
{
    IAPCustomers? specialCustomerPanel;

    public IAPCustomers SpecialCustomerPanel => Panel(ref specialCustomerPanel, () => new IAPCustomers());

    public void OpenSpecialCustomerPanel() => OpenOperation(OpenSpecialCustomerPack(), () => SpecialCustomerPanelOpen = true);

    public void CloseSpecialCustomerPanel() => CloseOperation(CloseSpecialCustomerPack(), wheel: true);

    IEnumerator OpenSpecialCustomerPack() => OpenRoutine(SpecialCustomerPanel, OpenForm.GrowAtOnce);

    IEnumerator CloseSpecialCustomerPack() => CloseRoutine(SpecialCustomerPanel, CloseForm.ShrinkWhenSwitched, () => SpecialCustomerPanelOpen = false);
}
