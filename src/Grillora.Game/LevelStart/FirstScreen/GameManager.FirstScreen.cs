using System.Collections;
using Grillora.Engine;
using Grillora.Game.LevelStart;
using Grillora.Game.State;

namespace Grillora.Game.Hub;

// The first screen: shown over the map when the game starts, gone once play starts or it is closed.
public sealed partial class GameManager
{
    FbLoginPopUp? firstScreen;

    /// <summary>The first screen, made on first use.</summary>
    public FbLoginPopUp FirstScreen
    {
        get
        {
            var panel = Panel(ref firstScreen, () => new FbLoginPopUp());
            FaceBookPanel = panel;
            return panel;
        }
    }

    /// <summary>The first screen as the game starts: no press to gate and no click.</summary>
    public void ShowFirstScreen() => OpenOperation(OpenFaceBookPopUpMenu(), () => FaceBookPopOpen = true, gate: false, click: false);

    public void OpenFacebookPopUpPanel() => OpenOperation(OpenFaceBookPopUpMenu(), () => FaceBookPopOpen = true);

    public void CloseFacebookPopUpPanel() => CloseOperation(CloseFacebookPopUpMenu());

    IEnumerator OpenFaceBookPopUpMenu()
    {
        Show(FirstScreen);
        yield return Wait.ForSeconds(GrowSeconds);
    }

    IEnumerator CloseFacebookPopUpMenu()
    {
        PlaySound(Shell.SoundId.POPUP_OPEN_CLOSE_SOUND);
        if (GameData.RemoveScaleDown)
        {
            FirstScreen.ScaleTo(Shrunk, ShrinkSeconds);
            yield return Wait.ForSeconds(ShrinkSeconds);
        }
        FirstScreen.SetActive(false);
        FaceBookPopOpen = false;
        Map.MapScreen.instance?.RotateWheel();
    }
}
