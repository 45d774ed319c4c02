using System.Collections;
using Grillora.Engine;
using Grillora.Game.Level;
using Grillora.Game.State;

namespace Grillora.Game.Hub;

// The fixed slots: the shop, supplies, game services and quit popups push one another aside, and "close all"
// hides every slot but the map's level list. A panel hidden this way is closed for good: its flag clears with it.
public sealed partial class GameManager
{
    LevelStart.GooglePlayServiceScreen? gpsPanel;
    QuitMenu? quitPanel;

    public LevelStart.GooglePlayServiceScreen GpsPanel => FixedSlot(GpsSlot, ref gpsPanel, () => new LevelStart.GooglePlayServiceScreen());
    public QuitMenu QuitPanel => FixedSlot(QuitSlot, ref quitPanel, () => new QuitMenu());

    // A fixed-slot panel is made like any other and kept in its slot too.
    T FixedSlot<T>(int slot, ref T? field, Func<T> make)
        where T : Node
    {
        var panel = Panel(ref field, make);
        AllPanel[slot] = panel;
        return panel;
    }

    public void OpenGpsPanel() => OpenOperation(OpenGps(), () => GPSPopOpen = true);

    IEnumerator OpenGps()
    {
        HideFixedGroupBut(GpsSlot);
        yield return OpenRoutine(GpsPanel, OpenForm.BackdropLast);
    }

    public void CloseGpsPanel() => CloseOperation(CloseRoutine(GpsPanel, CloseForm.ShrinkWhenSwitched, () => GPSPopOpen = false), wheel: true);

    public void OpenQuitPanel() => OpenOperation(OpenQuitMenu(), () => QuitPopOpen = true);

    IEnumerator OpenQuitMenu()
    {
        HideFixedGroupBut(QuitSlot);
        yield return OpenRoutine(QuitPanel, OpenForm.BackdropLast);
    }

    public void CloseQuitPanel() => CloseOperation(CloseRoutine(QuitPanel, CloseForm.ShrinkWhenSwitched, () => QuitPopOpen = false), wheel: true);

    /// <summary>
    /// Hides the other panels of the fixed group (shop, supplies, game services, quit) before one of them opens;
    /// each hidden panel's flag clears, and a hidden shop also hides its tabs and gives the counters back.
    /// </summary>
    public void HideFixedGroupBut(int slot)
    {
        foreach (var other in (ReadOnlySpan<int>)[ShopSlot, GetSuppliesSlot, GpsSlot, QuitSlot])
        {
            if (other != slot)
                HideSlot(other);
        }
    }

    /// <summary>
    /// Notes whether the current level was played before, clears the high score and hides every fixed slot but
    /// the map's level list, clearing the flag of each panel it hides.
    /// </summary>
    public void CloseAllPanel()
    {
        var status = State.GetSubLevelStatus(LevelDesigner.Instance.AreaIndex, LevelDesigner.Instance.LevelIndex, LevelDesigner.Instance.SubLevelIndex);
        Constant.CurrentLevelPlayed = status is not (LEVEL_STATUS.UNLOCKED_NOT_PLAYED or LEVEL_STATUS.GOING_TO_UNLOCK);
        Constant.CurrentLevelHighScore = false;
        CloseAllPanelExceptLevel();
    }

    /// <summary>Hides every fixed slot but the level list, clearing the flag of each panel hidden.</summary>
    public void CloseAllPanelExceptLevel()
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (slot != LevelListSlot)
                HideSlot(slot);
        }
    }

    // One slot hidden at once, with no close routine and no sound; the panels others own hide through their own call.
    void HideSlot(int slot)
    {
        switch (slot)
        {
            case ShopSlot:
                if (ShopPopOpen || AllPanel[ShopSlot] is { ActiveSelf: true })
                    HideShopAside();
                return;
            case UpgradeSlot:
                AllPanel[UpgradeSlot]?.SetActive(false);
                return;
            case GetSuppliesSlot:
                AllPanel[GetSuppliesSlot]?.SetActive(false);
                EnergyPopOpen = false;
                return;
        }
        AllPanel[slot]?.SetActive(false);
        switch (slot)
        {
            case DailyBonusSlot:
                DailyBonusPopOpen = false;
                break;
            case CongratulationSlot:
                CongratulationPopOpen = false;
                break;
            case GpsSlot:
                GPSPopOpen = false;
                break;
            case QuitSlot:
                QuitPopOpen = false;
                break;
        }
    }
}
