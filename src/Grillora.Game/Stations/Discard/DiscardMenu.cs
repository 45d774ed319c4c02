using Grillora.Engine;
using Grillora.Game.State;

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
        var seams = StationSeams.Current;
        Title = seams.StringConstant_DiscardMode();
        DoubleTapText.Text = seams.StringConstant_DOUBLE_TAP();
        TripleTapText.Text = seams.StringConstant_TRIPLE_TAP();
        ShowChoice(Machine.MaxDeleteCount);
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
