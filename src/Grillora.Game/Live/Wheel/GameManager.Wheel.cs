using Grillora.Game.Live.Wheel;

namespace Grillora.Game.Hub;

// The wheel's prize popup: the prize designer shows the panel and the popup opens itself.
public sealed partial class GameManager
{
    SpinRewardScreen? spinRewardPanel;

    public SpinRewardScreen SpinRewardPanel => Panel(ref spinRewardPanel, () => new SpinRewardScreen());

    /// <summary>The prize panel is made and shows.</summary>
    public bool SpinRewardPanelShowing => spinRewardPanel is { IsDestroyed: false, ActiveSelf: true };
}
