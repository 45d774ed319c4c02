using Grillora.Game.Shell;

namespace Grillora.Game.State;

// The camera fit's results in the run state; they live here until the run state takes them in.
public sealed partial class RunState
{
    /// <summary>The window-shape class of the last level camera fit; the in-level help places its pointer by it.</summary>
    public CameraType CameraRatio = CameraType.Default;
}

public sealed partial class TavikState
{
    /// <summary>The logo's window-shape step: 0 wide, 1 tablet, 2 tall phone, 3 very tall phone; the sign-in popup repeats its look.</summary>
    public int isSplashChnage;
}
