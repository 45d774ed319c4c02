/*
 * Makes the screens and effects that follow play, swaps four of them into the popup manager's
 * slots, and assigns their methods to the delegates of the two seam objects, so a call through a
 * seam reaches these instances. Install is the way in, and the private constructor does the work
 * in that order. The seams are reached through Current, so a later Install on the same objects
 * points them at the newer screens.
 */
using Grillora.Game.Level.Loop;

namespace Grillora.Game.LevelUi;

/// <summary>
/// Puts the end screens, the offers and the reward effects into a level's canvas in place of its stand-ins,
/// and points the popup manager's and the level loop's calls at them.
/// </summary>
public sealed class LevelEndScreens
{
    LevelEndScreens(LevelCanvas canvas)
    {
        Complete = new LevelCompleteScreen();
        Result = new ResultScreen();
        SoClose = new SoCloseMenu();
        SecondChance = new SecondChance();
        Effects = new HudEffect();
        Paper = new PaperEffect();
        var slots = canvas.Manager.AllPanel;
        Replace(canvas, slots, UIManager.LevelCompleteSlot, Complete);
        Replace(canvas, slots, UIManager.ResultSlot, Result);
        Replace(canvas, slots, UIManager.SoCloseSlot, SoClose);
        Replace(canvas, slots, UIManager.SecondChanceSlot, SecondChance);
        // The complete screen builds this mark without adding it to itself; as a child of the
        // canvas it can play while that panel is hidden.
        canvas.Add(Complete.RuleMark);
        canvas.Add(Paper);
        canvas.Add(Effects);

        // Assigned only now because the delegates bind to instances made above.
        var seams = LevelUiSeams.Current;
        seams.SoCloseMenu_ResetHud = SoClose.ResetHud;
        seams.SoCloseMenu_SetBarText = SoClose.Strip.SetBarText;
        seams.SoCloseMenu_OnClosePressed = SoClose.OnClosePressedFromOutside;
        seams.SecondChance_ResetHud = SecondChance.ResetHud;
        seams.SecondChance_SetBarText = SecondChance.Strip.SetBarText;
        seams.SecondChance_OnClosePressed = SecondChance.OnClosePressedFromOutside;
        seams.LevelCompleteScreen_SetDontBurnAnim = Complete.SetDontBurnAnim;
        seams.LevelCompleteScreen_SetDontWasteAnim = Complete.SetDontWasteAnim;
        seams.LevelCompleteScreen_SetDontLeaveAnim = Complete.SetDontLeaveAnim;
        seams.ResultScreen_OnClosePressed = Result.OnResultClose;
        seams.ResultScreen_Reset = Result.Reset;
        seams.ResultScreen_RateAnimOver = () => Result.RateAnimOver = true;
        seams.PaperEffect_PlayEffect = Paper.PlayEffect;
        // A static method, so unlike its neighbours it is not tied to the Effects made here.
        seams.RewardEffects_SettleInFlight = HudEffect.SettleAll;
        LevelSeams.Current.HudEffect_AddEffect = (from, to, listener, type, text) => Effects.AddEffect(from, to, listener, type, text);
    }

    public LevelCompleteScreen Complete { get; }
    public ResultScreen Result { get; }
    public SoCloseMenu SoClose { get; }
    public SecondChance SecondChance { get; }
    public HudEffect Effects { get; }
    public PaperEffect Paper { get; }

    /// <summary>Installs the screens in a canvas; the level scene calls it once it has made its canvas.</summary>
    public static LevelEndScreens Install(LevelCanvas canvas) => new(canvas);

    /// <summary>
    /// Destroys the slot's present popup, if there is one, before the new screen takes its index
    /// and joins the canvas on the popup layer.
    /// </summary>
    static void Replace(LevelCanvas canvas, Ui.Popup?[] slots, int slot, Ui.Popup screen)
    {
        slots[slot]?.Destroy();
        slots[slot] = screen;
        screen.Layer = LevelCanvas.PopupLayer;
        canvas.Add(screen);
    }
}
