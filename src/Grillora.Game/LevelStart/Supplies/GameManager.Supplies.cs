using System.Collections;
using Grillora.Game.HubHud;
using Grillora.Game.LevelStart;
using Grillora.Game.LevelUi;

namespace Grillora.Game.Hub;

// The get-more-supplies popup, one of the fixed group that pushes the other three aside, and the free-refill notice.
public sealed partial class GameManager
{
    EnergyScreen? energyPanel;
    SupplyGift? supplyGiftPanel;
    GameHudEffect? supplyFlights;

    /// <summary>The supplies popup's panel, slot 3 of the fixed group.</summary>
    public EnergyScreen GetEnergyScreen()
    {
        var panel = Panel(ref energyPanel, () => new EnergyScreen());
        AllPanel[GetSuppliesSlot] = panel;
        return panel;
    }

    public SupplyGift SupplyGiftPanel => Panel(ref supplyGiftPanel, () => new SupplyGift());

    /// <summary>
    /// The hub's wallet flights for supplies: those of the counter strip, so supplies land on its supplies counter
    /// (a hub without the strip keeps flights of its own). A landing refreshes the popup when it is open.
    /// </summary>
    public GameHudEffect SupplyFlights
    {
        get
        {
            if (GameHud.instance is { } hud)
            {
                hud.Flights.EnergyPopupRefresh ??= RefreshEnergyPopup;
                return hud.Flights;
            }
            if (supplyFlights is { IsDestroyed: false })
                return supplyFlights;
            supplyFlights = new GameHudEffect { Layer = HubLayers.Toast - 10, EnergyPopupRefresh = RefreshEnergyPopup };
            Add(supplyFlights);
            return supplyFlights;
        }
    }

    void RefreshEnergyPopup()
    {
        if (EnergyPopOpen)
            GetEnergyScreen().Reset();
    }

    /// <summary>Opens the supplies popup; refused, silently, when supplies are full (flying ones counted).</summary>
    public void OpenGetEnergyPanel()
    {
        if (IsInvalidPress() || SupplyBook.Full)
            return;
        ClickSound();
        StartRoutine(OpenGetEnergy());
        EnergyPopOpen = true;
    }

    public void CloseGetEnergyPanel() =>
        CloseOperation(CloseRoutine(GetEnergyScreen(), CloseForm.ShrinkWhenSwitched, () => EnergyPopOpen = false), wheel: true);

    IEnumerator OpenGetEnergy()
    {
        HideFixedGroupBut(GetSuppliesSlot);
        var panel = GetEnergyScreen();
        return OpenRoutine(panel, OpenForm.BackdropLast, panel.Reset);
    }

    public void OpenSupplyGiftPanel() =>
        OpenOperation(OpenRoutine(SupplyGiftPanel, OpenForm.GrowAtOnce, SupplyGiftPanel.Fill), () => SupplyGiftOpen = true);

    public void CloseSupplyGiftPanel() =>
        CloseOperation(CloseRoutine(SupplyGiftPanel, CloseForm.ShrinkWhenSwitched, () => SupplyGiftOpen = false));
}
