using System.Collections;
using Grillora.Game.LevelStart;

namespace Grillora.Game.Hub;

// The settings panel: opened by the map's settings button after a frame, hidden at once when closed.
public sealed partial class GameManager
{
    SettingManager? settingPanel;

    public SettingManager SettingPanel => Panel(ref settingPanel, () => new SettingManager());

    public void OpenSettingPanel() => OpenOperation(OpenSettingMenu(), () => SettingPanelOpen = true);

    public void CloseSettingPanel() => CloseOperation(CloseSettingMenu(), wheel: true);

    IEnumerator OpenSettingMenu() => OpenRoutine(SettingPanel, OpenForm.GrowAfterFrame);

    IEnumerator CloseSettingMenu() => CloseRoutine(SettingPanel, CloseForm.ShrinkWhenSwitched, () => SettingPanelOpen = false);
}
