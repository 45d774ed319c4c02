using Grillora.Engine;
using Grillora.Game.Shell;

namespace Grillora.Game.Bonus;

// The drawing of the bonus helps: the intro points at the first customer's two dishes and then at the tray,
// the trash help at the trash can; a step with nothing to point at shows nothing.
public sealed partial class BonusHelpGenerator
{
    BonusHelpOverlay? overlay;

    /// <summary>The overlay the steps are drawn on; made with the first step.</summary>
    public BonusHelpOverlay Overlay
    {
        get
        {
            if (overlay is null)
            {
                overlay = new BonusHelpOverlay(TouchToContinue);
                Add(overlay);
            }
            return overlay;
        }
    }

    partial void DrawStep(BONUS_HELP_STEPS step)
    {
        var view = Overlay;
        view.HideAll();
        var hand = step.Hand.Length > 0 && step.Hand != "NONE";
        switch (helpId, step.Step_Id)
        {
            case (BONUS_HELP_ID.HELP_TRASH, BONUS_HELP_POSTION_ID.HELP_POS_TRASH):
                view.Point(ReciepeUiManager.Instance.tray.DeleteTrayGameObject, hand);
                view.Say(StringConstant.TrashMsg);
                break;
            case (BONUS_HELP_ID.HELP_INTRO, BONUS_HELP_POSTION_ID.HELP_POS_RECIPE):
                var buttons = ReciepeUiManager.Instance;
                switch (stepCount)
                {
                    case 1:
                        view.Point(buttons.ButtonAt(BonusLevelDeseigner.TutorialFirstDish), hand);
                        view.Say(StringConstant.Recipe1Msg);
                        break;
                    case 2:
                        view.Point(buttons.ButtonAt(BonusLevelDeseigner.TutorialSecondDish), hand);
                        view.Say(StringConstant.Recipe2Msg);
                        break;
                    default:
                        view.Point(buttons.tray.TrayGameObject, false);
                        view.Say(StringConstant.Recipe3Msg);
                        break;
                }
                break;
        }
    }

    partial void HideOverlay() => overlay?.HideAll();

    partial void ShowPrompt() => Overlay.ShowPrompt(StringConstant.Touch_To_Continue);
}
