using System.Collections;
using Grillora.Game.Map;
using Grillora.Game.Shell;

namespace Grillora.Game.Hub;

// The world map in the hub, and the new-restaurant popup: shown after a frame with a fanfare and confetti.
public sealed partial class GameManager
{
    MapScreen? mapScreen;
    NewAreaUnlock? newAreaUnlockPanel;

    /// <summary>The world map with its overlay of buttons; made the first time the hub shows it.</summary>
    public MapScreen WorldMap
    {
        get
        {
            if (mapScreen is { IsDestroyed: false })
                return mapScreen;
            mapScreen = new MapScreen { Layer = HubLayers.Map };
            Insert(0, mapScreen);
            return mapScreen;
        }
    }

    public NewAreaUnlock NewAreaUnlockPanel => Panel(ref newAreaUnlockPanel, () => new NewAreaUnlock());

    /// <summary>Opens the new-restaurant popup for the area whose keys were just completed.</summary>
    public void OpenNewAreaUnlockPopup(int area) =>
        OpenOperation(OpenNewAreaUnlock(area), () => NewAreaUnlockPopupOpen = true, gate: false, click: false);

    // The confirm button has already paid the reward, so the close takes no gate that could leave the popup stuck.
    public void ClosenNewAreaUnlockPopup() =>
        CloseOperation(CloseRoutine(NewAreaUnlockPanel, CloseForm.AlwaysShrink, () => NewAreaUnlockPopupOpen = false), gate: false, click: false, wheel: false);

    IEnumerator OpenNewAreaUnlock(int area) =>
        OpenRoutine(NewAreaUnlockPanel, OpenForm.GrowAfterFrame, () =>
        {
            NewAreaUnlockPanel.AreaIndex = area;
            NewAreaUnlockPanel.playEffect();
        }, extraSound: SoundId.LEVEL_UP_SOUND);
}
