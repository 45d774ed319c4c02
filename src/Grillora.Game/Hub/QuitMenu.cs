using Grillora.Engine;
using Grillora.Game.Ui;

namespace Grillora.Game.Hub;

/// <summary>The exit confirmation: No goes back to the map, Yes leaves the game.</summary>
public sealed class QuitMenu : HubScreen
{
    public QuitMenu()
        : base(StringConstant.Exit, "icons/home", StringConstant.Do_you_want_to_quit_the_game, PopupSize.Small)
    {
        // Staying comes first, as in the level's leave question, so a hand used to one does not quit from the other.
        No = AddButton(StringConstant.No, Tone.Green, OnNoPressed, "No", 200);
        Yes = AddButton(StringConstant.Yes, Tone.Red, OnYesPressed, "Yes", 200);
    }

    /// <summary>The quit popup of this run, stored when it starts.</summary>
    public static QuitMenu? instance => Run.Current.Locals.TryGet<Slot>(out var slot) ? slot!.Menu : null;

    public KitButton Yes { get; }
    public KitButton No { get; }

    protected override void Start() => Run.Locals.Get<Slot>().Menu = this;

    protected override void OnShown()
    {
        Title = StringConstant.Exit;
        Message.Text = StringConstant.Do_you_want_to_quit_the_game;
        Yes.Text = StringConstant.Yes;
        No.Text = StringConstant.No;
        SetFont(StringConstant.getFont());
    }

    public void OnNoPressed() => GameManager.Instance?.CloseQuitPanel();

    public void OnYesPressed()
    {
        GameManager.ClickSound();
        TavikConstant.CloseGame();
    }

    protected override void OnClosePressed() => OnNoPressed();

    sealed class Slot
    {
        public QuitMenu? Menu;
    }
}
