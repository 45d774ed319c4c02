using Grillora.Engine;
using Grillora.Engine.Text;
using Grillora.Game.Shell;
using Grillora.Game.State;
using static Grillora.Game.Shell.ShellAccess;

namespace Grillora.Game.Stations;

/// <summary>
/// The discard menu: whether two or three consecutive taps throw a dish away. It opens from the pause panel
/// in a level and from the settings on the hub; the choice is saved with the player's record.
/// </summary>
public sealed partial class DiscardMenu : Ui.Popup
{
    public const int DoubleTapCount = 2;
    public const int TripleTapCount = 3;

    public DiscardMenu()
        : base(Ui.PopupSize.Small, "Discard Mode") => Build();

    /// <summary>The menu of this run, stored each time it is shown.</summary>
    public static DiscardMenu? Instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.Menu : null;

    protected override void OnShown()
    {
        Run.Locals.Get<Slot>().Menu = this;
        var texts = StringConstant;
        var font = texts.getFont();
        Title = texts.DiscardMode;
        SetText(DoubleTapText, texts.DOUBLE_TAP, font);
        SetText(TripleTapText, texts.TRIPLE_TAP, font);
        SetText(DiscardModeText, Hint, font);
        ShowChoice(Machine.MaxDeleteCount);
    }

    /// <summary>The line under the title, in the player's language.</summary>
    static string Hint
    {
        get
        {
            try
            {
                return LocalizationManager.Localize(HintKey, changeGlyph: true);
            }
            catch (KeyNotFoundException)
            {
                return HintEnglish;
            }
        }
    }

    static void SetText(Label label, string text, FontRole font)
    {
        label.Text = text;
        label.Style = label.Style with { Font = font };
    }

    public void DoubleTap() => Choose(DoubleTapCount);

    public void TripleTap() => Choose(TripleTapCount);

    void Choose(int taps)
    {
        GameData.Instance.gameData.MaxDeleteCount = taps;
        ShowChoice(taps);
    }

    protected override void OnClosePressed() => Onclose(true);

    /// <summary>
    /// Closes the menu. On the hub the hub closes it; in a level only from the discard state, back to play
    /// with the power-ups put back on the stations. The back key closes it without the button sound.
    /// </summary>
    public void Onclose(bool playSound)
    {
        var seams = StationSeams.Current;
        if (!GameData.IsInGame)
        {
            seams.GameManager_CloseDiscardPopup(this);
            return;
        }
        if (Constant.currentState != ScreenState.DISCARD_MENU)
            return;
        Run.Clock.TimeScale = 1;
        if (playSound)
            seams.SoundManager_PlaySound(StationSound.BUTTON_PRESS_SOUND);
        seams.UIManager_CloseDiscardPopup(this);
        Constant.CurrentState = ScreenState.GAMEPLAY;
        if (TavikConstant.IsEvent)
            seams.UIManager_CheckEventMachinesForBoosters();
        else
            seams.UIManager_CheckMachinesForBoosters();
    }

    sealed class Slot
    {
        public DiscardMenu? Menu;
    }
}
