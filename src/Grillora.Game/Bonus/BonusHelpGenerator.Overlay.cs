using Grillora.Game.Tutorial;

namespace Grillora.Game.Bonus;

// The drawing of the bonus helps on the tutorial's overlay: the intro points at the first customer's two dishes
// and then at the tray, the trash help at the trash can; a step with nothing to point at shows nothing.
public sealed partial class BonusHelpGenerator
{
    HelpOverlay? overlay;

    /// <summary>The overlay the steps are drawn on; made with the first step. No bonus help can be skipped.</summary>
    public HelpOverlay Overlay
    {
        get
        {
            if (overlay is null)
            {
                overlay = new HelpOverlay(onSkip: () => { }, onTouch: TouchToContinue) { KeepInView = KeepTrayAndOrdersInView };
                Add(overlay);
            }
            return overlay;
        }
    }

    // Every step is about filling the tray for what the customer asked: the girl speaks beside both, not over them.
    static void KeepTrayAndOrdersInView(List<Engine.Rect> rects)
    {
        if (ReciepeUiManager.Instance.tray is { } tray)
        {
            rects.Add(tray.TrayGameObject.WorldRect);
            rects.Add(tray.DeleteTrayGameObject.WorldRect);
        }
        if (BonusCustomerManager.instance is not { } customers)
            return;
        foreach (var customer in customers.Customers)
        {
            if (customer.IsWaitingForOrder)
                rects.Add(customer.Bubble.WorldRect);
        }
    }

    partial void DrawStep(BONUS_HELP_STEPS step)
    {
        var view = Overlay;
        view.HideAll();
        switch (helpId, step.Step_Id)
        {
            case (BONUS_HELP_ID.HELP_TRASH, BONUS_HELP_POSTION_ID.HELP_POS_TRASH):
                view.Point(ReciepeUiManager.Instance.tray.DeleteTrayGameObject, step.HandId, round: true);
                view.Say(StringConstant.TrashMsg, GIRL_ANIM_ID.SAD);
                break;
            case (BONUS_HELP_ID.HELP_INTRO, BONUS_HELP_POSTION_ID.HELP_POS_RECIPE):
                var buttons = ReciepeUiManager.Instance;
                switch (stepCount)
                {
                    case 1:
                        view.Point(buttons.ButtonAt(BonusLevelDeseigner.TutorialFirstDish), step.HandId, round: false);
                        view.Say(StringConstant.Recipe1Msg, GIRL_ANIM_ID.IDLE);
                        break;
                    case 2:
                        view.Point(buttons.ButtonAt(BonusLevelDeseigner.TutorialSecondDish), step.HandId, round: false);
                        view.Say(StringConstant.Recipe2Msg, GIRL_ANIM_ID.THREE_FINGER);
                        break;
                    default:
                        view.Point(buttons.tray.TrayGameObject, HAND_ID.NONE, round: false);
                        view.Say(StringConstant.Recipe3Msg, GIRL_ANIM_ID.THUMPS_UP_THREE_FINGER);
                        break;
                }
                break;
        }
        view.Refresh();
    }

    partial void HideOverlay() => overlay?.HideAll();

    partial void ShowPrompt() => Overlay.ShowPrompt(StringConstant.Touch_To_Continue);
}
