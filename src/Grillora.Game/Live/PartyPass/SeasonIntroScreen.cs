/*
 * Shows the season's opening message and leaves opening and closing to GameManager, so without an
 * instance its buttons do nothing.
 */
using Grillora.Game.Hub;
using Grillora.Game.Ui;

namespace Grillora.Game.Live.PartyPass;

/// <summary>The season's introduction: its Go opens the pass.</summary>
public sealed class SeasonIntroScreen : HubScreen
{
    public SeasonIntroScreen()
        : base(StringConstant.HalloweenPartyTittle, "live/pass/hat", StringConstant.HalloweenPartyMsg) =>
        Go = AddButton(StringConstant.GO, Tone.Green, OnGoPressed, "Go");

    public KitButton Go { get; }

    /// <summary>
    /// Reads the texts again, because the constructor took them only once.
    /// </summary>
    public void setText()
    {
        Title = StringConstant.HalloweenPartyTittle;
        Message.Text = StringConstant.HalloweenPartyMsg;
        Go.Text = StringConstant.GO;
    }

    public void OnGoPressed()
    {
        // The introduction closes before the pass popup is opened.
        GameManager.Instance?.CloseSeasonIntroPanel();
        GameManager.Instance?.OpenDancePartyPopup();
    }

    public void OnClose() => GameManager.Instance?.CloseSeasonIntroPanel();

    protected override void OnClosePressed() => OnClose();
}
