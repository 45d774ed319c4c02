using System.Collections;
using Grillora.Engine.Text;

namespace Grillora.Game.Hub;

// The general alert: opened after a frame, filled before it grows; closed with a shrink and a wait.
public sealed partial class GameManager
{
    AlertMenu? alertPanel;

    public AlertMenu AlertPanel => Panel(ref alertPanel, () => new AlertMenu());

    public void OpenAlertPanel(string title, string message, FontRole font, bool showAd) =>
        OpenOperation(OpenAlertMenu(title, message, font, showAd), () => AlertPopOpen = true);

    public void CloseAlertPanel() => CloseOperation(CloseAlertMenu());

    IEnumerator OpenAlertMenu(string title, string message, FontRole font, bool showAd) =>
        OpenRoutine(AlertPanel, OpenForm.GrowAfterFrame, () => AlertPanel.setMessage(title, message, font, showAd));

    IEnumerator CloseAlertMenu() => CloseRoutine(AlertPanel, CloseForm.ShrinkAndWait, () => AlertPopOpen = false);
}
