using System.Collections;
using Grillora.Engine;
using Grillora.Game.Chests;

namespace Grillora.Game.Hub;

// The shared reward popup's panel, and the chest key popup: opened at once with its set-up, closed in one frame.
public sealed partial class GameManager
{
    GameRewardScreen? gameRewardPanel;
    GlovesHelpPopUp? glowsHelpPanel;

    /// <summary>The shared reward popup; the reward designer shows it and the popup opens itself.</summary>
    public GameRewardScreen GameRewardPanel => Panel(ref gameRewardPanel, () => new GameRewardScreen());

    /// <summary>The reward panel is made and shows.</summary>
    public bool GameRewardPanelShowing => gameRewardPanel is { IsDestroyed: false, ActiveSelf: true };

    public GlovesHelpPopUp GlowsHelpPanel => Panel(ref glowsHelpPanel, () => new GlovesHelpPopUp());

    /// <summary>The chest key popup: 0 information, 1 claim, 2 find the next key; <paramref name="_listner"/> is the chest's level button.</summary>
    public void OpenGlovesHelpPopUpPanel(int type, bool GotoWorld, Node? _listner) =>
        OpenOperation(OpenGlovesHelpPopUpMenu(type, GotoWorld, _listner), () => GlowsHelpPanelOpen = true);

    public bool CloseGlovesHelpPopUpPanel() => CloseOperation(CloseGlovesHelpPopUpMenu());

    IEnumerator OpenGlovesHelpPopUpMenu(int type, bool GotoWorld, Node? listner) =>
        OpenRoutine(GlowsHelpPanel, OpenForm.GrowAtOnce, () => GlowsHelpPanel.IconClicked(type, GotoWorld, listner));

    IEnumerator CloseGlovesHelpPopUpMenu() => CloseRoutine(GlowsHelpPanel, CloseForm.ShrinkWhenSwitched, () => GlowsHelpPanelOpen = false);
}
