using System.Numerics;
using Grillora.Engine.Drawing;
using Grillora.Engine.Text;
using Grillora.Game.Ui;

namespace Grillora.Game.Stations;

/// <summary>The look of the discard menu: a line of explanation and the two choices, the chosen one ticked.</summary>
public sealed partial class DiscardMenu
{
    public Label DiscardModeText { get; private set; } = null!;
    public KitButton DoubleTapButton { get; private set; } = null!;
    public KitButton TripleTapButton { get; private set; } = null!;
    public Label DoubleTapText => DoubleTapButton.Label;
    public Label TripleTapText => TripleTapButton.Label;
    public Sprite DoubleTapTick { get; private set; } = null!;
    public Sprite TripleTapTick { get; private set; } = null!;

    const string HintKey = "Discard_Mode_Hint";
    const string HintEnglish = "Taps on a dish that throw it away";

    const float BinSize = 132, ButtonX = 124, ButtonY = 100, TickX = 100;

    void Build()
    {
        DiscardModeText = new Label(HintEnglish, Theme.Body) { Size = new Vector2(480, 40), Position = new Vector2(0, -110) };
        Add(DiscardModeText);
        Add(new Sprite("icons/trash_bin", new Vector2(BinSize)) { Name = "Bin", Position = new Vector2(0, -18) });
        DoubleTapButton = new KitButton("DOUBLE TAP", Tone.Blue, DoubleTap, new Vector2(230, 84)) { Name = "DoubleTap", Position = new Vector2(-ButtonX, ButtonY) };
        TripleTapButton = new KitButton("TRIPLE TAP", Tone.Blue, TripleTap, new Vector2(230, 84)) { Name = "TripleTap", Position = new Vector2(ButtonX, ButtonY) };
        // A choice of two words takes two lines rather than shrinking.
        DoubleTapButton.AllowSecondLine();
        TripleTapButton.AllowSecondLine();
        Add(DoubleTapButton);
        Add(TripleTapButton);
        // Each tick perches on its button's outer top corner, above the caption so it never covers a letter and
        // away from the bin between the two.
        DoubleTapTick = new Sprite("ui/checkmark", new Vector2(56)) { Name = "DoubleTapTick", Position = new Vector2(-ButtonX - TickX, ButtonY - 44) };
        TripleTapTick = new Sprite("ui/checkmark", new Vector2(56)) { Name = "TripleTapTick", Position = new Vector2(ButtonX + TickX, ButtonY - 44) };
        Add(DoubleTapTick);
        Add(TripleTapTick);
    }

    /// <summary>Ticks the choice in force; the chosen button turns green.</summary>
    void ShowChoice(int taps)
    {
        var triple = taps == TripleTapCount;
        DoubleTapTick.SetActive(!triple);
        TripleTapTick.SetActive(triple);
        DoubleTapButton.Tone = triple ? Tone.Blue : Tone.Green;
        TripleTapButton.Tone = triple ? Tone.Green : Tone.Blue;
    }
}
