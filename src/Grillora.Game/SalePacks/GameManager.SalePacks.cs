/*
 * Opens and closes the five sale-pack popups of the map hub. For each pack a public Open method
 * hands OpenOperation an opening routine and a lambda that raises the pack's open flag, and the
 * matching Close method hands CloseOperation a routine whose callback lowers that flag again. The
 * routines reach the popup through its Panel property, and the opening one passes the popup's own
 * fill method as afterWait.
 */
using System.Collections;
using Grillora.Game.SalePacks;

namespace Grillora.Game.Hub;

// The five sale-pack popups: each grows at once, fills itself from the catalogue once grown, and hides at once
// when closed, spinning the map's wheel. The starter, grand and mega packs close without asking the press gate.
public sealed partial class GameManager
{
    /// <summary>
    /// Any of these may still be null, so read a popup through its property below, which gives
    /// Panel the field by ref and a factory to fill it.
    /// </summary>
    WelcomePack? welcomePackPanel;
    StarterPack? starterPackPanel;
    MegaPack? megaPackPanel;
    MinisPack? minisPackPanel;
    GrandPack? grandPackPanel;

    public WelcomePack WelcomePackPanel => Panel(ref welcomePackPanel, () => new WelcomePack());
    public StarterPack StarterPackPanel => Panel(ref starterPackPanel, () => new StarterPack());
    public MegaPack MegaPackPanel => Panel(ref megaPackPanel, () => new MegaPack());
    public MinisPack MinisPackPanel => Panel(ref minisPackPanel, () => new MinisPack());
    public GrandPack GrandPackPanel => Panel(ref grandPackPanel, () => new GrandPack());

    /// <summary>
    /// OpenWelcomePack is a plain method, not an iterator, and its call is an argument, so
    /// WelcomePackPanel is looked up here before OpenOperation starts, whatever that then does with
    /// the routine.
    /// </summary>
    public void OpenWelcomePackPanel() => OpenOperation(OpenWelcomePack(), () => WelcomePackOpen = true);

    public void CloseWelcomePackPanel() => CloseOperation(CloseWelcomePack(), wheel: true);

    public void OpenStarterPackPanel() => OpenOperation(OpenStarterPack(), () => StarterPackOpen = true);

    public void CloseStarterPackPanel() => CloseOperation(CloseStarterPack(), gate: false, wheel: true);

    public void OpenMegaPackPanel() => OpenOperation(OpenMegaPack(), () => MegaPackOpen = true);

    public void CloseMegaPackPanel() => CloseOperation(CloseMegaPack(), gate: false, wheel: true);

    /// <summary>
    /// The minis pack keeps its state in AvatarPackOpen. MinisPack.OnAvatarPackPurchase tests the
    /// same flag before it closes the popup.
    /// </summary>
    public void OpenMinisPackPanel() => OpenOperation(OpenMinisPack(), () => AvatarPackOpen = true);

    public void CloseMinisPackPanel() => CloseOperation(CloseMinisPack(), wheel: true);

    public void OpenGrandPackPanel() => OpenOperation(OpenGrandPack(), () => GrandPackOpen = true);

    public void CloseGrandPackPanel() => CloseOperation(CloseGrandPack(), gate: false, wheel: true);

    IEnumerator OpenWelcomePack() =>
        OpenRoutine(WelcomePackPanel, OpenForm.GrowAtOnce, afterWait: WelcomePackPanel.OpenWelcomePanel);

    /// <summary>
    /// The flag is lowered by the routine's callback and not by CloseWelcomePackPanel, so it stays
    /// raised until CloseRoutine runs that callback.
    /// </summary>
    IEnumerator CloseWelcomePack() => CloseRoutine(WelcomePackPanel, CloseForm.ShrinkWhenSwitched, () => WelcomePackOpen = false);

    IEnumerator OpenStarterPack() =>
        OpenRoutine(StarterPackPanel, OpenForm.GrowAtOnce, scale: BodyScale(0.85f), afterWait: StarterPackPanel.OpenStarterPanel);

    IEnumerator CloseStarterPack() => CloseRoutine(StarterPackPanel, CloseForm.ShrinkWhenSwitched, () => StarterPackOpen = false);

    IEnumerator OpenMegaPack() =>
        OpenRoutine(MegaPackPanel, OpenForm.GrowAtOnce, scale: BodyScale(0.85f), afterWait: MegaPackPanel.OpenMegaPanel);

    IEnumerator CloseMegaPack() => CloseRoutine(MegaPackPanel, CloseForm.ShrinkWhenSwitched, () => MegaPackOpen = false);

    IEnumerator OpenMinisPack() =>
        OpenRoutine(MinisPackPanel, OpenForm.GrowAtOnce, afterWait: MinisPackPanel.OpenAvatarPanel);

    IEnumerator CloseMinisPack() => CloseRoutine(MinisPackPanel, CloseForm.ShrinkWhenSwitched, () => AvatarPackOpen = false);

    /// <summary>
    /// Grand asks for a body scale of 0.8 where starter and mega ask for 0.85; welcome and minis
    /// leave the argument out.
    /// </summary>
    IEnumerator OpenGrandPack() =>
        OpenRoutine(GrandPackPanel, OpenForm.GrowAtOnce, scale: BodyScale(0.8f), afterWait: GrandPackPanel.OpenGrandPanel);

    IEnumerator CloseGrandPack() => CloseRoutine(GrandPackPanel, CloseForm.ShrinkWhenSwitched, () => GrandPackOpen = false);
}
